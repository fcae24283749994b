using Halden.Content;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>
/// Listens to every baked sound by measure. HALDEN_SOUNDS names a folder to write them to as WAV files, for an ear.
/// </summary>
public sealed class SoundCheck
{
    const float Ceiling = 0.891f; // 1 dB below full scale
    const float MostOffCentre = 0.002f;
    const float QuietEdge = 0.01f, SoftStart = 0.1f, SoftEnd = 0.02f;

    /// <summary>The loudest moment of each bundle's sounds, in LUFS; softer clicks and hums reach down to the lower end.</summary>
    static readonly Dictionary<string, (float Quietest, float Loudest)> Loudness = new()
    {
        ["sound_ui"] = (-27, -19),
        ["sound_ambience"] = (-27, -21),
        ["sound_battle"] = (-23, -21),
        ["sound_battleexplosion"] = (-21, -19),
        ["sound_voice"] = (-21, -19),
        ["bgm"] = (-23, -21),
    };

    [Fact]
    public void EveryClipIsLevelledCentredAndSoftAtItsEnds()
    {
        List<string> faults = [];
        foreach (var (bundle, name, sound) in Clips())
        {
            var ears = Channels(sound);
            var clip = $"{bundle}/{name}";
            var (quietest, loudest) = Loudness[bundle];
            var loudness = Clip.Loudness([.. ears.Select(ear => new Clip(ear))]);
            if (ears.Max(ear => ear.Max(MathF.Abs)) > Ceiling) faults.Add($"{clip} clips");
            if (ears.Any(ear => MathF.Abs(ear.Average()) > MostOffCentre)) faults.Add($"{clip} is off centre");
            if (loudness < quietest || loudness > loudest) faults.Add($"{clip} is {loudness:0.0} LUFS");
            if (bundle == "bgm" ? ears.Any(ear => MathF.Abs(ear[^1] - ear[0]) > QuietEdge) : ears.Any(ClicksAtAnEnd))
                faults.Add($"{clip} clicks at an end");
        }
        Assert.Empty(faults);

        static bool ClicksAtAnEnd(float[] ear) => MathF.Max(MathF.Abs(ear[0]), MathF.Abs(ear[^1])) > QuietEdge
            || ear[..(Clip.Rate / 1000)].Max(MathF.Abs) > SoftStart || ear[^(Clip.Rate / 200)..].Max(MathF.Abs) > SoftEnd;
    }

    [Theory]
    [InlineData(1, 1, false, 0)]
    [InlineData(1, 0.1f, false, -20)]
    [InlineData(1, 1, true, -3.01f)] // one ear only
    [InlineData(0.1f, 1, false, -6.02f)] // a tenth of a second counts a quarter of the window
    public void LoudnessIsMeasuredAsTheEarHears(float seconds, float amplitude, bool oneEar, float lufs)
    {
        var tone = Synth.Tone(1000, seconds) * amplitude;
        var silence = Clip.Of(seconds, _ => 0);
        // The ear's weighting is drawn for twice the clip rate, which shifts it by a quarter of a decibel at 1 kHz.
        Assert.Equal(lufs, oneEar ? Clip.Loudness(tone, silence) : Clip.Loudness(tone), 0.3f);
    }

    [Fact]
    public void EveryClipIsWrittenOnRequest()
    {
        var folder = Environment.GetEnvironmentVariable("HALDEN_SOUNDS");
        var clips = Clips().ToList();
        Assert.NotEmpty(clips);
        if (folder == null) return;
        Directory.CreateDirectory(folder);
        foreach (var (bundle, name, sound) in clips)
            File.WriteAllBytes(Path.Combine(folder, $"{bundle}.{name}.wav"),
                AssetFormat.WriteWave(sound.Samples, sound.SampleRate, sound.Channels));
    }

    static IEnumerable<(string Bundle, string Name, Sound Sound)> Clips() =>
        from bundle in Baked.Bundles
        from asset in bundle.Contents
        where asset.Type == typeof(Sound)
        select (bundle.Name, asset.Name, bundle.Load<Sound>(asset.Name)!);

    static float[][] Channels(Sound sound) =>
    [
        .. Enumerable.Range(0, sound.Channels).Select(channel =>
            sound.Samples.Where((_, i) => i % sound.Channels == channel).Select(sample => sample / 32768f).ToArray()),
    ];
}
