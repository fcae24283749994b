namespace Halden.Content;

/// <summary>An immutable mono sound. Every effect gives a new clip; <c>+</c> mixes two and <c>*</c> sets the level.</summary>
public sealed class Clip(float[] samples)
{
    public const int Rate = 24_000;

    /// <summary>The loudest a sample may be: 1.5 dB below full scale.</summary>
    internal const float Ceiling = 0.84f;

    const float EdgeSeconds = 0.004f;
    const float LoudnessWindowSeconds = 0.4f, LoudnessStepSeconds = 0.1f;
    const float LowestHertz = 20;

    public ReadOnlySpan<float> Samples => samples;
    public float Seconds => (float)samples.Length / Rate;

    public static Clip operator +(Clip a, Clip b) => Mix(a, b);

    public static Clip operator *(Clip clip, float gain) => clip.Map((sample, _) => sample * gain);

    /// <summary>A clip from a function of the time in seconds, which is called in order.</summary>
    public static Clip Of(float seconds, Func<float, float> sample)
    {
        var result = new float[Count(seconds)];
        for (var i = 0; i < result.Length; i++) result[i] = sample((float)i / Rate);
        return new(result);
    }

    public static Clip Mix(params IEnumerable<Clip> clips) => Arrange(clips.Select(clip => (0f, clip)));

    /// <summary>
    /// Mixes clips that start at different seconds, each as it comes: a score made as it is read holds one note at a time,
    /// where a minute of music held every note of it, about 100 MB.
    /// </summary>
    public static Clip Arrange(params IEnumerable<(float At, Clip Clip)> parts)
    {
        var (mix, length) = (Array.Empty<float>(), 0);
        foreach (var (at, clip) in parts)
        {
            var start = Count(at);
            length = Math.Max(length, start + clip.Samples.Length);
            if (length > mix.Length) Array.Resize(ref mix, Math.Max(length, mix.Length * 2));
            for (var i = 0; i < clip.Samples.Length; i++) mix[start + i] += clip.Samples[i];
        }
        return new(length == mix.Length ? mix : mix[..length]);
    }

    public Clip After(float seconds) => Arrange((seconds, this));

    public Clip Then(Clip next) => Arrange((0, this), (Seconds, next));

    public Clip Repeat(int times, float every) => Arrange(Enumerable.Range(0, times).Select(i => (i * every, this)));

    public Clip Reverse() => new([.. samples.Reverse()]);

    /// <summary>A quick attack, then dying away over the whole clip: anything struck, plucked or fired.</summary>
    public Clip Decay(float steepness = 5, float attack = 0.003f) =>
        Map((sample, t) => sample * MathF.Min(1, t / attack) * MathF.Exp(-steepness * t / Seconds) * (1 - t / Seconds));

    public Clip Fade(float attack, float release) =>
        Map((sample, t) => sample * Noise.Step(0, attack, t) * Noise.Step(0, release, Seconds - t));

    public Clip Tremolo(float hertz, float depth = 0.6f) =>
        Map((sample, t) => sample * (1 - depth * (0.5f - 0.5f * float.CosPi(2 * hertz * t))));

    public Clip Distort(float drive = 3) => Map((sample, _) => MathF.Tanh(sample * drive) / MathF.Tanh(drive));

    /// <summary>Filters at a frequency that glides to <paramref name="to"/>, when given, over the clip.</summary>
    public Clip LowPass(float hertz, float? to = null, float resonance = 0.7f) =>
        Filter(hertz, to ?? hertz, resonance, Vector3.UnitX);

    public Clip BandPass(float hertz, float? to = null, float resonance = 2) =>
        Filter(hertz, to ?? hertz, resonance, Vector3.UnitY);

    public Clip HighPass(float hertz, float? to = null) => Filter(hertz, to ?? hertz, 0.7f, Vector3.UnitZ);

    public Clip Echo(float delay, float feedback = 0.35f, int repeats = 3) =>
        Arrange(Enumerable.Range(0, repeats + 1).Select(i => (i * delay, this * MathF.Pow(feedback, i))));

    /// <summary>Adds a room that rings for some seconds. Two sizes, one for each ear, make a sound wide.</summary>
    public Clip Reverb(float seconds = 0.5f, float wet = 0.25f, float size = 1)
    {
        var room = new float[samples.Length + Count(seconds)];
        foreach (var delay in new[] { 0.0253f, 0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f })
        {
            var line = new float[Count(delay * size)];
            var (feedback, damped) = (MathF.Pow(0.001f, delay * size / seconds), 0f);
            for (var i = 0; i < room.Length; i++)
            {
                ref var cell = ref line[i % line.Length];
                room[i] += cell * wet / 3;
                damped = float.Lerp(damped, cell, 0.7f);
                cell = (i < samples.Length ? samples[i] : 0) + damped * feedback;
            }
        }
        foreach (var delay in new[] { 0.005f, 0.0017f })
        {
            var line = new float[Count(delay * size)];
            for (var i = 0; i < room.Length; i++)
            {
                var held = line[i % line.Length];
                room[i] = held - 0.6f * (line[i % line.Length] = room[i] + held * 0.6f);
            }
        }
        return this + new Clip(room);
    }

    /// <summary>Cuts to a length and folds the overhang onto the start, so that the clip repeats without a seam.</summary>
    public Clip Loop(float seconds)
    {
        var loop = new float[Count(seconds)];
        for (var i = 0; i < samples.Length; i++) loop[i % loop.Length] += samples[i];
        return new(loop);
    }

    /// <summary>Drops the silent tail and softens both ends, which would otherwise click.</summary>
    internal Clip Trimmed()
    {
        var floor = Peak() * 0.002f;
        return new Clip(samples[..(Array.FindLastIndex(samples, sample => MathF.Abs(sample) > floor) + 1)])
            .Fade(EdgeSeconds * 0.75f, EdgeSeconds * 3);
    }

    /// <summary>
    /// Takes out what lies below hearing, so that no clip sits off centre and the speakers rest where they began.
    /// A loop is filtered as the circle that it is, so that its seam stays closed.
    /// </summary>
    internal Clip Centred(bool loop = false)
    {
        var keep = 1 - MathF.Tau * LowestHertz / Rate;
        var (result, input, output) = (new float[samples.Length], 0f, 0f);
        for (var round = loop ? 2 : 1; round > 0; round--)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                output = samples[i] - input + keep * output;
                input = samples[i];
                result[i] = output;
            }
        }
        return new(result);
    }

    /// <summary>Brings the clip's loudest moment to <paramref name="lufs"/>, or as near as its peaks allow.</summary>
    internal Clip Levelled(float lufs) => this * MathF.Min(MathF.Pow(10, (lufs - Loudness(this)) / 20), Ceiling / Peak());

    /// <summary>
    /// How loud the channels sound together, in LUFS: the loudest 0.4 seconds, weighted as the ear hears. A mono clip
    /// counts for both ears, as it is played.
    /// </summary>
    public static float Loudness(params Clip[] channels)
    {
        var (window, step) = (Count(LoudnessWindowSeconds), Count(LoudnessStepSeconds));
        var power = channels.Select(channel => channel.Weighted()).ToArray();
        var length = power.Max(channel => channel.Length);
        var loudest = 0.0;
        for (var start = 0; start == 0 || start + window <= length; start += step)
        {
            var sum = 0.0;
            foreach (var channel in power)
                for (var i = start; i < Math.Min(start + window, channel.Length); i++) sum += channel[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return -0.691f + 10 * MathF.Log10((float)(loudest * (channels.Length == 1 ? 2 : 1)) + 1e-12f);
    }

    internal float Peak() => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);

    static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>The squared samples after the ear's weighting: a shelf that lifts the highs, and a cut of the lowest bass.</summary>
    double[] Weighted()
    {
        var shelf = Biquad.HighShelf(1681.97f, 4, 0.7072f);
        var cut = Biquad.HighPass(38.135f, 0.5003f);
        var result = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var weighted = cut.Next(shelf.Next(samples[i]));
            result[i] = weighted * weighted;
        }
        return result;
    }

    Clip Map(Func<float, float, float> change)
    {
        var result = new float[samples.Length];
        for (var i = 0; i < result.Length; i++) result[i] = change(samples[i], (float)i / Rate);
        return new(result);
    }

    /// <summary>A state-variable filter; <paramref name="mix"/> weighs its low, band and high outputs.</summary>
    Clip Filter(float from, float to, float resonance, Vector3 mix)
    {
        var (first, second, damping) = (0f, 0f, 1 / resonance);
        return Map((sample, t) =>
        {
            var gain = float.TanPi(MathF.Min(0.45f, from * MathF.Pow(to / from, t / Seconds) / Rate));
            var band = (first + gain * (sample - second)) / (1 + gain * (gain + damping));
            var low = second + gain * band;
            (first, second) = (2 * band - first, 2 * low - second);
            return Vector3.Dot(mix, new(low, band, sample - damping * band - low));
        });
    }
}
