namespace Halden.Engine;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InCircular, OutCircular,
    OutBack,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Eases
{
    const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto a blend that starts at 0 and ends at 1.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InCircular => 1 - MathF.Sqrt(1 - t * t),
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.OutCircular => Out(Ease.InCircular, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };

    static float Out(Ease easeIn, float t) => 1 - easeIn.Apply(1 - t);
    static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.Apply(2 * t) / 2 : 1 - easeIn.Apply(2 - 2 * t) / 2;
}
