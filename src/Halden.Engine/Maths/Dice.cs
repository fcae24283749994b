/*
 * Every value comes from one static Random, so after Seed the same calls in the same order give
 * the same results.
 */
namespace Halden.Engine;

/// <summary>The game's one source of chance.</summary>
public static class Dice
{
    static Random source = new();

    public static float Value => source.NextSingle();
    /// <summary>
    /// Area grows with the square of the radius, so the square root keeps points from crowding the
    /// centre.
    /// </summary>
    public static Vector2 InsideUnitCircle => OnUnitSphere.XY.Normalized * MathF.Sqrt(Value);
    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);
    public static Quaternion Rotation => Quaternion.Look(OnUnitSphere, OnUnitSphere);

    public static Vector3 OnUnitSphere
    {
        get
        {
            // Equal slices of height cover equal areas of a sphere, so an even height gives even
            // directions.
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(new Vector2(cos, sin) * MathF.Sqrt(1 - height * height), height);
        }
    }

    public static void Seed(int seed) => source = new(seed);

    /// <summary>Never the maximum, unless it equals the minimum.</summary>
    public static int Range(int min, int max) => max >= min ? source.Next(min, max) : min - source.Next(min - max);

    public static float Range(float min, float max) => min + (max - min) * Value;
    /// <summary>
    /// An empty list throws, as index 0 is still read.
    /// </summary>
    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
