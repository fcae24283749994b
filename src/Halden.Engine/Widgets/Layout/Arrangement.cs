namespace Halden.Engine;

/// <summary>Places the children of its object, skipping those that are inactive or about to be destroyed.</summary>
public abstract class Arrangement : Behaviour
{
    /// <summary>Whether the list around it springs back into view after each arrangement.</summary>
    public bool KeepWithinPanel;

    /// <summary>The order of the children; by default that of the hierarchy.</summary>
    public Comparison<SceneObject>? Sorting;

    public readonly HandlerList Repositioned = new();

    bool waiting = true;

    /// <summary>Whether the children wait to be placed at the frame's end, so that what they cover is not yet known.</summary>
    public bool IsWaiting => waiting && Enabled;

    /// <summary>The children that take a place, in order.</summary>
    public List<SceneObject> Items()
    {
        var items = new List<SceneObject>();
        foreach (var child in Object.Children)
            if (child.Active && !child.IsDoomed) items.Add(child);
        return Sorting is null ? items : [.. items.Order(Comparer<SceneObject>.Create(Sorting))];
    }

    /// <summary>Arranges the children before this frame is drawn. That also happens whenever the object is enabled.</summary>
    public void RepositionLater() => waiting = true;

    public virtual void Reposition() => Reposition(Items());

    /// <summary>Arranges the given objects, in that order.</summary>
    public void Reposition(IReadOnlyList<SceneObject> items)
    {
        waiting = false;
        foreach (var item in items) ArrangeWaitingUnder(item);
        Place(items);
        if (Object.GetInParents<ScrollView>() is { } view)
        {
            view.InvalidateBounds();
            if (KeepWithinPanel) view.RestrictWithinBounds(instant: true);
        }
        Repositioned.Invoke();
    }

    /// <summary>Does now what is waiting for the frame's end, for a caller that is about to measure the result.</summary>
    internal static void ArrangeWaitingUnder(SceneObject item)
    {
        // A row whose layout changed this frame is measured at its new size, not the one that it had.
        item.Get<Box>()?.ArrangeIfWaiting();
        if (item.Get<Arrangement>() is { waiting: true, Enabled: true } arrangement) arrangement.Reposition();
        else
        {
            for (int i = 0; i < item.ChildCount; i++)
                if (item.Child(i).Active) ArrangeWaitingUnder(item.Child(i));
        }
    }

    protected abstract void Place(IReadOnlyList<SceneObject> items);

    protected static void Move(SceneObject item, Vector2 position) =>
        item.LocalPosition = new Vector3(position, item.LocalPosition.Z);

    protected override void OnEnabled() => waiting = true;

    protected override void OnLateUpdate()
    {
        if (waiting) Reposition();
    }
}
