namespace Halden.Client;

/// <summary>
/// Keeps the overview's captions and cards off its rings and off each other. Both are measured where they lie on the map's
/// plane, which the overview's camera looks down on, so that a label keeps its side however the camera pans or zooms.
/// </summary>
static class OverviewLabels
{
    /// <summary>A ring on the plane, x and z of the map.</summary>
    public readonly record struct Ring(Vector2 Centre, float Radius);

    // Above, below, to either side and on the diagonals; up the screen is north.
    static readonly Vector2[] Sides =
    [
        new(0, 1), new(0, -1), new(1, 0), new(-1, 0),
        .. ((ReadOnlySpan<Vector2>)[new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)]).ToArray().Select(Vector2.Normalize),
    ];

    /// <summary>
    /// Where the labels go, each beside its own ring, in order: where it was put if that is clear of every ring and of the
    /// labels before it, else on the first clear side of its ring as far from it, else where it touches least. Answers
    /// how far each label moves on the plane.
    /// </summary>
    public static Vector2[] Arrange(IReadOnlyList<(Rect Label, Ring Own)> labels, IReadOnlyList<Ring> rings)
    {
        var (moves, placed) = (new Vector2[labels.Count], new List<Rect>(labels.Count));
        for (var i = 0; i < labels.Count; i++)
        {
            var (label, own) = labels[i];
            var (best, least) = (label, Touching(label, rings, placed));
            if (least > 0)
                foreach (var side in Around(label, own))
                {
                    var touching = Touching(side, rings, placed);
                    if (touching < least) (best, least) = (side, touching);
                    if (touching == 0) break;
                }
            placed.Add(best);
            moves[i] = best.Centre - label.Centre;
        }
        return moves;
    }

    // The label as far outside its ring as it was put, on each side in turn.
    static IEnumerable<Rect> Around(Rect label, Ring own)
    {
        var half = label.Size / 2;
        var reach = own.Radius + MathF.Max(Distance(own.Centre, label) - own.Radius, own.Radius / 10);
        foreach (var side in Sides)
        {
            var nearest = own.Centre + side * reach;
            var centre = nearest + new Vector2(MathF.Sign(side.X) * half.X, MathF.Sign(side.Y) * half.Y);
            yield return new Rect(centre.X - half.X, centre.Y - half.Y, label.Width, label.Height);
        }
    }

    /// <summary>How deep the label reaches into rings and overlaps the labels placed before it; 0 where it is clear.</summary>
    static float Touching(Rect label, IReadOnlyList<Ring> rings, List<Rect> placed)
    {
        var touching = 0f;
        foreach (var ring in rings) touching += MathF.Max(0, ring.Radius - Distance(ring.Centre, label));
        foreach (var other in placed)
            if (other.Overlaps(label))
                touching += MathF.Min(MathF.Min(other.Right, label.Right) - MathF.Max(other.X, label.X),
                    MathF.Min(other.Top, label.Top) - MathF.Max(other.Y, label.Y));
        return touching;
    }

    static float Distance(Vector2 point, Rect area) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));
}
