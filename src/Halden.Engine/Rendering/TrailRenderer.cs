namespace Halden.Engine;

/// <summary>A band that follows its object and fades behind it. Disabling it forgets the way it came.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>However long a trail lasts, it is made of about this many pieces.</summary>
    const int Pieces = 10;

    [Transient] readonly List<(Vector3 Point, float Time)> marks = [];

    public TrailRenderer() => EndColor = Color.Clear;

    /// <summary>How long a point of the trail lasts.</summary>
    public float Seconds { get; set; } = 1;

    /// <summary>Call after a jump that should leave no streak.</summary>
    public void Clear() => marks.Clear();

    protected override void OnLateUpdate()
    {
        var now = Clock.Time;
        if (marks.Count == 0 || now - marks[^1].Time >= Seconds / Pieces) marks.Add((Object.Position, now));
        while (marks.Count > 1 && now - marks[1].Time >= Seconds) marks.RemoveAt(0);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void Trace(List<Vector3> path)
    {
        var (newer, newerTime) = (Object.Position, Clock.Time);
        path.Add(newer);
        for (var i = marks.Count - 1; i >= 0; i--)
        {
            // The oldest mark has run out, and the tail slides from it to the next.
            var (point, time) = marks[i];
            var shown = Vector3.Lerp(point, newer, Maths.InverseLerp(time, newerTime, Clock.Time - Seconds));
            if (shown != path[^1]) path.Add(shown);
            (newer, newerTime) = marks[i];
        }
    }
}
