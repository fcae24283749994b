/*
 * Blends the two keys around a given time with cubic Hermite weights, so that neighbouring
 * segments meet at the value of the key they share.
 */
namespace Halden.Engine;

public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A Hermite curve through keys in time order, level before the first and after the last.</summary>
[SharedByCopies]
public sealed class Curve(params CurveKey[] keys)
{
    public static Curve Linear { get; } = Line(0, 0, 1, 1);
    public static Curve EaseInOut { get; } = new(new(0, 0), new(1, 1));
    /// <summary>
    /// The end slope of 2 reduces the cubic to t * t: 0.25 at 0.5.
    /// </summary>
    public static Curve EaseIn { get; } = new(new(0, 0), new(1, 1, 2));
    public static Curve EaseOut { get; } = new(new(0, 0, 0, 2), new(1, 1));

    public IReadOnlyList<CurveKey> Keys => keys;

    public static Curve Line(float fromTime, float from, float toTime, float to)
    {
        // The times must differ; with the chord's slope at both ends the cubic becomes a straight
        // line.
        var slope = (to - from) / (toTime - fromTime);
        return new(new(fromTime, from, slope, slope), new(toTime, to, slope, slope));
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (a, b) = (keys[i - 1], keys[i]);
            // Moving on at equality keeps span above zero when two later keys share a time, which
            // makes a step.
            if (time >= b.Time) continue;
            float span = b.Time - a.Time, t = (time - a.Time) / span, u = 1 - t;
            // Slopes are per unit of time, so span scales them to the segment.
            return u * u * ((1 + 2 * t) * a.Value + t * span * a.OutSlope)
                + t * t * ((1 + 2 * u) * b.Value - u * span * b.InSlope);
        }
        return keys[^1].Value;
    }
}
