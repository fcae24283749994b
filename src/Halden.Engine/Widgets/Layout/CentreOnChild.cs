namespace Halden.Engine;

/// <summary>Snaps the scroll view around it so that one of its object's children lies in the middle.</summary>
public class CentreOnChild : Behaviour
{
    public float SpringStrength = 8;

    /// <summary>Whether a child near an end is brought only as near the middle as the view's ends allow.</summary>
    public bool StopsAtEnds;

    /// <summary>Told of the child at once each time one is centred, even if it was centred already.</summary>
    public Action<SceneObject>? Centred;

    /// <summary>Run when the view has come to rest on the child.</summary>
    public Action? Arrived;

    public SceneObject? CentredObject { get; private set; }

    ScrollView? View => field ??= Object.GetInParents<ScrollView>();

    public void CentreOn(SceneObject child)
    {
        if (View is not { } view) return;
        Arrangement.ArrangeWaitingUnder(Object);
        view.Stop();
        var shift = ShiftToCentre(view, child);
        view.Panel.SpringBy(StopsAtEnds ? view.WithinEnds(shift) : shift, SpringStrength, Arrived);
        CentredObject = child;
        Centred?.Invoke(child);
    }

    /// <summary>Centres the child that is nearest to the middle; a flick carries on to the next one, but no further.</summary>
    public void Recentre()
    {
        if (View is not { } view) return;
        Arrangement.ArrangeWaitingUnder(Object);
        var children = Candidates();
        if (children.MinBy(child => ShiftToCentre(view, child).Length()) is not { } nearest) return;
        int index = children.IndexOf(nearest);
        var reachable = nearest == CentredObject ? children.Where((_, i) => Math.Abs(i - index) <= 1) : [nearest];
        CentreOn(reachable.MinBy(child => (ShiftToCentre(view, child) - view.Glide).Length()) ?? nearest);
    }

    internal bool Step(int steps)
    {
        var children = Candidates();
        if (children.Count == 0) return false;
        CentreOn(children[Math.Clamp(children.FindIndex(child => child == CentredObject) + steps, 0, children.Count - 1)]);
        return true;
    }

    protected override void OnStart()
    {
        if (View is not { } view) return;
        view.Centring = this;
        view.DragEnded.Add(OnDragEnded);
        if (CentredObject == null) Recentre();
    }

    void OnDragEnded()
    {
        if (Enabled) Recentre();
    }

    List<SceneObject> Candidates() => [.. Object.Children.Where(child => child.Active && !child.IsDoomed)];

    static Vector2 ShiftToCentre(ScrollView view, SceneObject child) =>
        (view.Panel.LocalRect.Centre - Planar.Between(child, view.Object).Translation.AsVector2()) * view.Axes;
}
