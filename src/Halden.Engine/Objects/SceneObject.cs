namespace Halden.Engine;

/// <summary>
/// A named node of the object tree, with a pose and behaviours. A new object is detached: no hook runs until it is
/// placed in a scene or under a live parent. A template is simply a tree that is never placed.
/// </summary>
public sealed partial class SceneObject(string name = "") : Node
{
    /// <summary>Behaviours waiting for their hooks. Hooks re-enter, so each caller owns only the tail it added.</summary>
    static readonly List<Behaviour> unsettled = [];

    readonly List<SceneObject> children = [];
    readonly List<Behaviour> behaviours = [];
    Scene? rootOf;
    bool dying;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>Which cameras show the object's renderers; they are told when it changes.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            foreach (var behaviour in behaviours)
                if (behaviour is Renderer renderer) Drawables.Relayered(renderer);
        }
    }

    /// <summary>The object's own switch.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>Placed, and switched on together with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;
    public int ChildCount => children.Count;
    public bool IsPlaced => Root.rootOf is not null;

    /// <summary>None for detached objects and for survivors.</summary>
    public Scene? Scene => Root.rootOf is { } scene && scene != Scenes.Survivors ? scene : null;

    /// <summary>Rises whenever a child is added, removed or moved anywhere below this object.</summary>
    public int StructureVersion { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.StructureChanged();
        }
    }

    List<SceneObject>? Siblings => Parent?.children ?? rootOf?.RootList;

    /// <summary>A new live object under the parent, or at the root of the active scene.</summary>
    public static SceneObject Spawn(string name, SceneObject? parent = null)
    {
        var spawned = new SceneObject(name) { Layer = parent?.Layer ?? Layers.Default };
        spawned.Place(parent);
        return spawned;
    }

    /// <summary>A detached tree made by the behaviour's own layout, with the behaviour on its root.</summary>
    public static SceneObject Build<T>(out T behaviour) where T : Behaviour, new() => (behaviour = new T()).Assemble();

    /// <summary>A detached deep copy.</summary>
    public SceneObject Copy() => Copier.Copy(this, null, out _);

    /// <summary>
    /// Gets the copying of a behaviour's type ready ahead of its first copy (see <see cref="Copier.Prepare"/>), and the
    /// list of its frame hooks ahead of its first enabling.
    /// </summary>
    public static void PrepareCopying(Type behaviour)
    {
        Copier.Prepare(behaviour);
        Behaviour.FindFrameHooks(behaviour);
    }

    /// <summary>A live deep copy with the same name and local pose, under the parent or in the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = Copy();
        copy.Place(parent);
        return copy;
    }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Copy();
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        copy.Place(parent);
        return copy;
    }

    public void SetActive(bool active)
    {
        if (Active == active || IsDestroyed) return;
        Active = active;
        Settle();
    }

    /// <summary>Moves under another object; with none, to the root of the object's own scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed || ReferenceEquals(parent, Parent)) return;
        if (parent?.IsUnder(this) == true) throw new InvalidOperationException($"'{Path}' cannot be its own descendant.");
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent.OrNull(), parent == null ? Root.rootOf : null);
        if (keepWorldPose) SetWorldPose(position, rotation, scale);
        Settle();
        NotifyParentChanged();
    }

    /// <summary>Adds children with their local poses, for building trees.</summary>
    public SceneObject With(params IEnumerable<SceneObject?> added)
    {
        foreach (var child in added) child?.SetParent(this, keepWorldPose: false);
        return this;
    }

    /// <summary>Adds a behaviour and answers the object, for building trees.</summary>
    public SceneObject With(Behaviour behaviour)
    {
        Add(behaviour);
        return this;
    }

    /// <summary>Adds a behaviour, hands it to a field and answers the object, for building trees.</summary>
    public SceneObject With<T>(T behaviour, out T field) where T : Behaviour => With(field = behaviour);

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    public T Add<T>(T behaviour) where T : Behaviour
    {
        Attach(behaviour, behaviours.Count);
        behaviour.Settle();
        return behaviour;
    }

    public T GetOrAdd<T>() where T : Behaviour, new() => Get<T>() ?? Add<T>();

    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (var child in children) child.SetLayerDeep(layer);
    }

    /// <summary>True for the object itself too.</summary>
    public bool IsUnder(SceneObject ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsUnder(ancestor) == true;

    public void DestroyChildren()
    {
        foreach (var child in children) child.Destroy();
    }

    public override void DestroyNow()
    {
        if (dying) return;
        dying = true;
        Settle();
        foreach (var behaviour in behaviours.ToArray()) behaviour.Retire();
        foreach (var child in children.ToArray()) child.DestroyNow();
        foreach (var behaviour in behaviours) behaviour.MarkDestroyed();
        Link(null, null);
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    internal void Place(SceneObject? parent)
    {
        Link(parent.OrNull(), parent == null ? Scenes.Active ?? Scenes.Survivors : null);
        Settle();
    }

    internal void Link(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent?.StructureChanged();
        (Parent, rootOf) = (parent, scene);
        Siblings?.Add(this);
        Parent?.StructureChanged();
        Moved();
    }

    internal void Attach(Behaviour behaviour, int index)
    {
        if (behaviour.Object is not null) throw new InvalidOperationException($"{behaviour} is attached already.");
        behaviour.Object = this;
        behaviours.Insert(index, behaviour);
    }

    internal void Detach(Behaviour behaviour) => behaviours.Remove(behaviour);

    internal SceneObject CopyBare() => new(Name)
    {
        Tag = Tag, Layer = Layer, Active = Active,
        localPosition = localPosition, localRotation = localRotation, localScale = localScale,
    };

    internal void Settle() => Settle([this]);

    /// <summary>Switches whole trees before any hook runs, so that each hook finds the others' objects active.</summary>
    internal static void Settle(ReadOnlySpan<SceneObject> trees)
    {
        var first = unsettled.Count;
        foreach (var tree in trees) tree.Switch();
        for (int i = first, end = unsettled.Count; i < end; i++) unsettled[i].Settle();
        unsettled.RemoveRange(first, unsettled.Count - first);
    }

    void Switch()
    {
        var active = Active && !dying && (Parent?.ActiveInHierarchy ?? rootOf is not null);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        foreach (var behaviour in behaviours)
        {
            if (!active) behaviour.StopAllJobs();
            unsettled.Add(behaviour);
        }
        foreach (var child in children) child.Switch();
    }

    void StructureChanged()
    {
        for (var above = this; above is not null; above = above.Parent) above.StructureVersion++;
    }

    void NotifyParentChanged()
    {
        if (!ActiveInHierarchy) return;
        for (var i = 0; i < behaviours.Count; i++) behaviours[i].Call(Hook.ParentChanged);
        for (var i = 0; i < children.Count; i++) children[i].NotifyParentChanged();
    }
}
