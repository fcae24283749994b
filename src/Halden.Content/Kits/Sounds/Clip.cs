namespace Halden.Content;

/// <summary>An immutable mono sound. Every effect gives a new clip; <c>+</c> mixes two and <c>*</c> sets the level.</summary>
public sealed class Clip(float[] samples)
{
    public const int Rate = 24_000;
    const float Loudness = 0.16f;
    const float Ceiling = 0.85f;
    const float EdgeSeconds = 0.004f;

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

    /// <summary>Mixes clips that start at different seconds.</summary>
    public static Clip Arrange(params IEnumerable<(float At, Clip Clip)> parts)
    {
        var placed = parts.Select(part => (Start: Count(part.At), part.Clip)).ToList();
        var mix = new float[placed.Select(part => part.Start + part.Clip.Samples.Length).DefaultIfEmpty().Max()];
        foreach (var (start, clip) in placed)
        {
            for (var i = 0; i < clip.Samples.Length; i++) mix[start + i] += clip.Samples[i];
        }
        return new(mix);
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
            .Fade(EdgeSeconds / 2, EdgeSeconds * 3);
    }

    /// <summary>The gain that brings the loudest tenth of a second to the game's one loudness without clipping.</summary>
    internal float LevelGain()
    {
        var loudest = samples.Chunk(Rate / 10).Max(chunk => MathF.Sqrt(chunk.Sum(sample => sample * sample) / chunk.Length));
        return MathF.Min(Loudness / loudest, Ceiling / Peak());
    }

    static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    float Peak() => samples.Max(MathF.Abs);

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
