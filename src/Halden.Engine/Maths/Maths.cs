/*
 * Clamps, blends, rounds and wraps numbers, and eases vectors and rotations towards a target.
 * Interpolations pass their parameter through Clamp01, and angle differences go through
 * DeltaAngle, which rests on Repeat. SmoothDamp alone carries state from call to call, in a
 * velocity that the caller must keep, and it reads the clock when given no time step.
 */
namespace Halden.Engine;

/// <summary>Scalar helpers. Angles are in degrees; interpolations clamp their parameter.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180, ToDegrees = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/>, tolerates a maximum below the minimum.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));
    /// <summary>
    /// Goes the short way round and does not wrap the result: halfway from 350 to 10 is 350 + 20 *
    /// 0.5 = 360.
    /// </summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        // Clamped before the cubic, which turns back outside 0..1. A t of 0.25 becomes 0.0625 *
        // 2.5 = 0.156.
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
    /// <summary>
    /// Floor brings negatives up too: -30 over 360 gives 330. Rounding can make the result equal
    /// the length.
    /// </summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);
    /// <summary>
    /// For 7 over a length of 5, Repeat gives 7 of 10, and 5 - |7 - 5| is 3, on the way back.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);
    /// <summary>
    /// The tolerance scales with the larger value, so only zero itself is approximately zero.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>The shortest turn, in -180..180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from, 360) is var turn && turn > 180 ? turn - 360 : turn;

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(1, to - from) * step;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized * step;

    /// <summary>One frame of a critically damped spring that closes most of the gap in <paramref name="smoothTime"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float? delta = null)
    {
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        float time = delta ?? Clock.Delta, stiffness = 2 / smoothTime, decay = MathF.Exp(-stiffness * time);
        // Limiting the gap limits the speed; the spring then pulls towards current - gap rather
        // than the full target.
        var gap = (current - target).ClampLength(maxSpeed * smoothTime);
        var drift = (velocity + gap * stiffness) * time;
        // The exact solution of the spring, so long frames stay stable. From rest with a gap of
        // 10, and both times 0.5, stiffness is 4, drift 20, and (10 + 20) * 0.135 leaves about
        // 4.1.
        var next = current - gap + (gap + drift) * decay;
        // Positive when the step has passed the target, which then becomes the result.
        var overshot = Vector3.Dot(target - current, next - target) > 0;
        velocity = overshot ? Vector3.Zero : (velocity - drift * stiffness) * decay;
        return overshot ? target : next;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float? delta = null)
    {
        var speed = new Vector3(velocity, 0, 0);
        var next = SmoothDamp(new Vector3(current, 0, 0), new Vector3(target, 0, 0), ref speed, smoothTime, maxSpeed, delta);
        velocity = speed.X;
        return next.X;
    }
}
