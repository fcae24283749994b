namespace Halden.Engine;

/// <summary>How a surface's colour meets what is already drawn.</summary>
public enum Blend { Opaque, Alpha, Additive }

/// <summary>Which side of a triangle is left out.</summary>
public enum Cull { Back, Front, None }

/// <summary>Landmarks of the drawing order: lower queues are drawn first.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;

    /// <summary>The sky fills what has written no depth so far, so anything see-through must come later.</summary>
    public const int Sky = 2600;

    /// <summary>The sky drawn before the solids (<see cref="Lighting.SkyFirst"/>), after what a window's plate hides.</summary>
    public const int SkyFirst = int.MinValue + 1;

    /// <summary>
    /// What lies flat below everything of the see-through queue, as a map's grid and the marks, pools and lines on it: drawn
    /// after the solids and before that queue, whose solids and glows all stand above it, so that a software renderer fills
    /// it in while the rest of the frame is still being sent.
    /// </summary>
    public const int Ground = Transparent - 1;

    public const int Transparent = 3000;
    public const int Overlay = 10000;
}

/// <summary>The fixed settings that a surface is drawn with. Without colour, it only writes or tests depth.</summary>
public readonly record struct RenderState(
    Blend Blend, Cull Cull, bool DepthTest, bool DepthWrite, int Queue, bool WritesColour = true)
{
    public static RenderState Opaque => new(Blend.Opaque, Cull.Back, true, true, RenderQueue.Opaque);
    public static RenderState Transparent => new(Blend.Alpha, Cull.None, true, false, RenderQueue.Transparent);
    public static RenderState Additive => Transparent with { Blend = Blend.Additive };
    public static RenderState Sky => new(Blend.Opaque, Cull.None, true, false, RenderQueue.Sky);
}
