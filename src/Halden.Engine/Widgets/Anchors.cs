namespace Halden.Engine;

/// <summary>A line across the target: a share of its width or height from its left or bottom, plus an offset.</summary>
public readonly record struct Edge(float Relative, float Offset = 0);

/// <summary>
/// Ties a rectangle to a target's; by default that is the nearest widget or panel above it. Two opposite edges stretch the
/// rectangle, one edge or a centre line only moves it. The default value ties nothing.
/// </summary>
public readonly record struct Anchors(Edge? Left = null, Edge? Right = null, Edge? Bottom = null, Edge? Top = null,
    Edge? CentreX = null, Edge? CentreY = null, SceneObject? Target = null)
{
    public bool IsSet => (Left ?? Right ?? Bottom ?? Top ?? CentreX ?? CentreY) is not null;

    public static Anchors Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static Anchors Fill(float left, float top, float right, float bottom) =>
        new(new(0, left), new(1, -right), new(0, bottom), new(1, -top));

    /// <summary>Keeps a corner, side or the centre on the same point of the target, shifted right and up.</summary>
    public static Anchors At(Pivot point, float x = 0, float y = 0)
    {
        var at = point.Offset();
        Edge across = new(at.X, x), up = new(at.Y, y);
        return new(at.X == 0 ? across : null, at.X == 1 ? across : null, at.Y == 0 ? up : null, at.Y == 1 ? up : null,
            at.X == 0.5f ? across : null, at.Y == 0.5f ? up : null);
    }

    internal Rect Place(Rect own, Rect target)
    {
        var (x, width) = Span(Left, Right, CentreX, own.X, own.Width, target.X, target.Width);
        var (y, height) = Span(Bottom, Top, CentreY, own.Y, own.Height, target.Y, target.Height);
        return new Rect(x, y, width, height);
    }

    static (float, float) Span(Edge? low, Edge? high, Edge? centre, float start, float length, float from, float extent)
    {
        if (low is { } a && high is { } b) return (At(a), Math.Max(0, At(b) - At(a)));
        return (low is { } l ? At(l) : high is { } h ? At(h) - length : centre is { } c ? At(c) - length / 2 : start, length);

        float At(Edge edge) => from + extent * edge.Relative + edge.Offset;
    }
}
