namespace Halden.Engine;

/// <summary>Random numbers for looks alone, so that what is shown never moves the game's own dice.</summary>
struct Scatter(uint seed)
{
    uint state = seed * 0x9E3779B9;

    /// <summary>From 0 up to 1.</summary>
    public float Next()
    {
        state = state * 747796405 + 2891336453;
        var mixed = (state ^ state >> 15) * 0x2C1B3C6D;
        return ((mixed ^ mixed >> 12) * 0x297A2D39 >> 8) / (float)(1 << 24);
    }

    public float Signed() => Next() * 2 - 1;

    /// <summary>A unit vector, at most that many degrees from +Z.</summary>
    public Vector3 Direction(float degrees = 180)
    {
        var z = float.Lerp(1, MathF.Cos(float.DegreesToRadians(degrees)), Next());
        var (sin, cos) = MathF.SinCos(Next() * MathF.Tau);
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(1 - z * z, 0)), z);
    }
}
