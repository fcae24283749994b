namespace Halden.Desktop;

/// <summary>Adds the playing sounds up into one stereo stream, which the device pulls from a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100, Channels = 2;

    /// <summary>A change of volume is spread over a hundredth of a second, or it would click.</summary>
    const float VolumeStep = 100f / SampleRate;

    readonly List<Track> tracks = [];

    public void Start(object key, Sound sound, bool loop, float volume)
    {
        if (sound.FrameCount == 0) return;
        var track = new Track(key, sound, loop) { Volume = volume, Target = volume };
        lock (tracks) tracks.Add(track);
    }

    public void SetVolume(object key, float volume, bool thenStop = false)
    {
        lock (tracks)
            foreach (var track in tracks)
                if (track.Key == key) (track.Target, track.Stopping) = (volume, thenStop);
    }

    public void Stop(object key) => SetVolume(key, 0, thenStop: true);

    /// <summary>Fills the buffer with pairs of left and right samples from -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (tracks)
            for (var i = tracks.Count - 1; i >= 0; i--)
                if (!tracks[i].AddTo(output)) tracks.RemoveAt(i);
        foreach (ref var sample in output) sample = Limit(sample);
    }

    /// <summary>Bends a loud moment under the ceiling instead of cutting it off.</summary>
    static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var over = MathF.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(over / (1 - Knee)), sample);
    }

    sealed class Track(object key, Sound sound, bool loop)
    {
        readonly short[] samples = sound.Samples;
        double position;

        public object Key => key;
        public float Volume, Target;
        public bool Stopping;

        /// <summary>Answers whether there is more to play.</summary>
        public bool AddTo(Span<float> output)
        {
            var frames = samples.Length / sound.Channels;
            for (var i = 0; i < output.Length; i += Channels)
            {
                if (loop) position %= frames;
                if (position >= frames || (Stopping && Volume == 0)) return false;
                var frame = (int)position;
                var next = frame + 1 < frames ? frame + 1 : loop ? 0 : frame;
                for (var side = 0; side < Channels; side++)
                    output[i + side] += float.Lerp(At(frame, side), At(next, side), (float)(position - frame)) * Volume;
                position += (double)sound.SampleRate / SampleRate;
                Volume = Maths.MoveTowards(Volume, Target, VolumeStep);
            }
            return true;
        }

        float At(int frame, int side) => samples[frame * sound.Channels + side % sound.Channels] / 32768f;
    }
}
