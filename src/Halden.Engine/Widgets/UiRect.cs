namespace Halden.Engine;

/// <summary>What widgets and panels share: a rectangle that can be anchored, and an alpha that all below them inherit.</summary>
public abstract class UiRect : Behaviour
{
    static readonly List<UiRect> anchored = [];
    static int pass;

    [Transient] bool listed;
    [Transient] int placedInPass;

    /// <summary>Applied when set, when enabled, and before each frame is drawn.</summary>
    public Anchors Anchors
    {
        get;
        set
        {
            field = value;
            UpdateAnchors();
        }
    }

    public bool IsAnchored => Anchors.IsSet;
    public abstract float Alpha { get; set; }
    public abstract Vector2 Size { get; }

    /// <summary>The rectangle in its own object's space.</summary>
    public abstract Rect LocalRect { get; }

    /// <summary>Its alpha times that of every widget and panel above it.</summary>
    public float FinalAlpha
    {
        get
        {
            float alpha = 1;
            for (var item = Object; item is not null; item = item.Parent)
                for (int i = 0; i < item.Behaviours.Count; i++)
                    if (item.Behaviours[i] is UiRect rect) alpha *= rect.Alpha;
            return alpha;
        }
    }

    /// <summary>The box around the rectangle in another object's space.</summary>
    public Rect RectIn(SceneObject space) => RectIn(space, LocalRect);

    /// <summary>A rectangle of this widget's space, such as the part a label prints on, in the space of another object.</summary>
    public Rect RectIn(SceneObject space, Rect local) => Planar.Transform(local, Planar.Between(Object, space));

    /// <summary>Sizes it and moves its object so that it covers the rectangle of its parent's space.</summary>
    public abstract void SetRect(Rect rect);

    public void UpdateAnchors()
    {
        if (!IsAnchored || Object?.Parent is not { } parent) return;
        if (IsRunning && !listed)
        {
            listed = true;
            anchored.Add(this);
        }
        var targetObject = Anchors.Target.OrNull();
        var target = targetObject is null ? Above(parent) : On(targetObject);
        if (target is not null && target.placedInPass != pass) target.PlaceInPass();
        var frame = target?.RectIn(parent)
            ?? (targetObject is null ? UiRoot.ScreenRect : Planar.Transform(default, Planar.Between(targetObject, parent)));
        var own = LocalRect;
        SetRect(Anchors.Place(own with { X = own.X + Object.LocalPosition.X, Y = own.Y + Object.LocalPosition.Y }, frame));
    }

    /// <summary>Sets an object's local position, taking its anchors along so that they don't pull it back.</summary>
    public static void Move(SceneObject item, Vector3 position)
    {
        var shift = position - item.LocalPosition;
        item.LocalPosition = position;
        if (On(item) is not { IsAnchored: true, Anchors: var old } rect) return;
        rect.Anchors = new Anchors(By(old.Left, shift.X), By(old.Right, shift.X), By(old.Bottom, shift.Y), By(old.Top, shift.Y),
            By(old.CentreX, shift.X), By(old.CentreY, shift.Y), old.Target);

        static Edge? By(Edge? edge, float offset) => edge is { } set ? set with { Offset = set.Offset + offset } : null;
    }

    internal static void UpdateAllAnchors()
    {
        pass++;
        for (int i = 0; i < anchored.Count; i++)
            if (anchored[i] is { IsRunning: true } rect && rect.placedInPass != pass) rect.PlaceInPass();
        anchored.RemoveAll(static rect => !(rect.listed = rect.IsRunning && rect.IsAnchored));
    }

    protected override void OnEnabled()
    {
        // Rays into the world leave the interface's layer out, so its hit areas must not stay on the default one.
        if (Object.Layer == Layers.Default && Object.GetInParents<UiRoot>() is { } root) Object.Layer = root.Object.Layer;
        UpdateAnchors();
    }

    static UiRect? On(SceneObject item) => item.Get<Widget>() ?? item.Get<UiRect>();

    static UiRect? Above(SceneObject? item) => item is null ? null : On(item) ?? Above(item.Parent);

    void PlaceInPass()
    {
        placedInPass = pass;
        UpdateAnchors();
    }
}
