namespace Halden.Engine;

/// <summary>A band through points that its owner sets: a beam, a route, a range ring.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public LineRenderer() => Width = 1;

    public List<Vector3> Points { get; } = [];

    /// <summary>Otherwise the points are in the object's own space, and move with it.</summary>
    public bool InWorldSpace { get; set; } = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Closed { get; set; }

    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected override void Trace(List<Vector3> path)
    {
        foreach (var point in Points) path.Add(InWorldSpace ? point : Object.ToWorld(point));
        if (Closed && path.Count > 2) path.Add(path[0]);
    }
}
