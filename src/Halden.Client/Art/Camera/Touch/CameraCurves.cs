namespace Halden.Client.Artkit;

/// <summary>The tuning curves that cameras share.</summary>
public static class CameraCurves
{
    /// <summary>Stays near 1 for most of the way, then drops to almost nothing.</summary>
    public static Curve LateDrop { get; } = new(new(0, 1), new(0.7f, 0.9f, -0.5f, -0.5f), new(1, 0.01f, -0.85f, -0.85f));
}
