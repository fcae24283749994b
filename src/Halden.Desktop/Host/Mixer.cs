using System.Numerics;
using System.Runtime.CompilerServices;

namespace Halden.Desktop;

/// <summary>Adds the playing sounds up into one stereo stream, which the device pulls from a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100, Channels = 2;

    /// <summary>A change of volume is spread over a hundredth of a second, or it would click.</summary>
    const float VolumeStep = 100f / SampleRate;

    /// <summary>A sound whose first sample lies further from silence than this, as a loop's does, would start with a click.</summary>
    const float Jump = 0.01f;

    /// <summary>Each sound that has been played, as one row of samples from -1 to 1 for each of its channels.</summary>
    static readonly ConditionalWeakTable<Sound, float[][]> Decoded = [];

    readonly List<Track> tracks = [];

    public void Start(object key, Sound sound, bool loop, float volume)
    {
        if (sound.FrameCount == 0) return;
        var rows = Decoded.GetValue(sound, Split);
        // One that begins from silence keeps its attack; one that begins with a jump rises as a change of volume does.
        var track = new Track(key, rows, (double)sound.SampleRate / SampleRate, loop)
        {
            Volume = rows.Any(row => MathF.Abs(row[0]) > Jump) ? 0 : volume, Target = volume,
        };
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

    static float[][] Split(Sound sound)
    {
        var (samples, channels) = (sound.Samples, sound.Channels);
        var split = new float[channels][];
        for (var channel = 0; channel < channels; channel++)
        {
            var row = split[channel] = new float[sound.FrameCount];
            for (var frame = 0; frame < row.Length; frame++) row[frame] = samples[frame * channels + channel] / 32768f;
        }
        return split;
    }

    sealed class Track(object key, float[][] channels, double step, bool loop)
    {
        readonly int frames = channels[0].Length;
        double position;

        public object Key => key;
        public float Volume, Target;
        public bool Stopping;

        /// <summary>Answers whether there is more to play.</summary>
        public bool AddTo(Span<float> output)
        {
            for (var i = 0; i < output.Length; i += Channels)
            {
                if (loop) position %= frames;
                if (position >= frames || (Stopping && Volume == 0)) return false;
                var frame = (int)position;
                var taps = Resampling.Taps(position - frame);
                var left = At(channels[0], frame, taps);
                output[i] += left * Volume;
                output[i + 1] += (channels.Length == 1 ? left : At(channels[1], frame, taps)) * Volume;
                position += step;
                Volume = Maths.MoveTowards(Volume, Target, VolumeStep);
            }
            return true;
        }

        /// <summary>The channel's value between two of its frames, from the frames on either side.</summary>
        float At(float[] channel, int frame, ReadOnlySpan<float> taps)
        {
            var first = frame - Resampling.Reach + 1;
            if (first >= 0 && first + taps.Length <= frames) return Dot(channel.AsSpan(first, taps.Length), taps);
            var sum = 0f;
            for (var tap = 0; tap < taps.Length; tap++)
            {
                var at = first + tap;
                if (at >= 0 && at < frames) sum += channel[at] * taps[tap];
                else if (loop) sum += channel[(at % frames + frames) % frames] * taps[tap];
            }
            return sum;
        }

        static float Dot(ReadOnlySpan<float> samples, ReadOnlySpan<float> taps)
        {
            var (sum, width) = (Vector<float>.Zero, Vector<float>.Count);
            var whole = samples.Length - samples.Length % width;
            for (var i = 0; i < whole; i += width) sum += new Vector<float>(samples[i..]) * new Vector<float>(taps[i..]);
            var result = Vector.Sum(sum);
            for (var i = whole; i < samples.Length; i++) result += samples[i] * taps[i];
            return result;
        }
    }
}
