namespace Halden.Engine;

public enum ShadowQuality { None, Hard, Soft }

/// <summary>How much work the picture may take.</summary>
public static class Quality
{
    public const int Highest = 2;

    /// <summary>From 0 to <see cref="Highest"/>: more particles and, where a graphics card draws, smoother edges.</summary>
    public static int Level { get; set; } = Highest;

    public static ShadowQuality Shadows { get; set; } = ShadowQuality.Soft;
}
