namespace Halden.Desktop;

/// <summary>
/// Weights for reading a clip between its frames: a windowed sinc, which keeps the mirror images of a clip's highs,
/// that a straight line between two frames would let through above the clip's own rate, some 70 dB down.
/// </summary>
static class Resampling
{
    /// <summary>The frames read on each side of the point.</summary>
    public const int Reach = 16;

    const int Phases = 1024;

    /// <summary>Just below the clip's highest pitch, so that the filter has room to fall.</summary>
    const double Cutoff = 0.88;

    static readonly float[] Weights = Build();

    /// <summary>The weights of the frames from <see cref="Reach"/> - 1 before the point to <see cref="Reach"/> after it.</summary>
    public static ReadOnlySpan<float> Taps(double fraction) =>
        Weights.AsSpan((int)(fraction * Phases) * 2 * Reach, 2 * Reach);

    static float[] Build()
    {
        var weights = new float[(Phases + 1) * 2 * Reach];
        for (var phase = 0; phase <= Phases; phase++)
        {
            var row = weights.AsSpan(phase * 2 * Reach, 2 * Reach);
            for (var tap = 0; tap < row.Length; tap++)
            {
                var distance = tap - (Reach - 1) - (double)phase / Phases;
                var window = 0.42 + 0.5 * Math.Cos(Math.PI * distance / Reach) + 0.08 * Math.Cos(2 * Math.PI * distance / Reach);
                row[tap] = (float)(Cutoff * Sinc(Cutoff * distance) * window);
            }
            var sum = 0f;
            foreach (var weight in row) sum += weight;
            foreach (ref var weight in row) weight /= sum;
        }
        return weights;
    }

    static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
}
