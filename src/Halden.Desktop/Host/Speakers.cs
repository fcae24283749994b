using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Halden.Desktop;

/// <summary>The machine's sound device, fed by a <see cref="Mixer"/>.</summary>
public sealed unsafe class Speakers : IAudioOutput, IDisposable
{
    static readonly Mixer Mixer = new();

    readonly AudioStream stream = Raylib.LoadAudioStream(Mixer.SampleRate, sizeof(float) * 8, Mixer.Channels);

    Speakers()
    {
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Null on a machine without a sound device, where the game is silent.</summary>
    public static Speakers? Open()
    {
        // Without a sound card, Linux's sound library would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);

        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public void Start(Voice voice, float volume) => Mixer.Start(voice, voice.Sound, voice.Loop, volume);

    public void SetVolume(Voice voice, float volume) => Mixer.SetVolume(voice, volume);

    public void Stop(Voice voice) => Mixer.Stop(voice);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly]
    static void IgnoreComplaint()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames * Mixer.Channels));
}
