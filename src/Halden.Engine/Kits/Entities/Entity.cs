using System.Runtime.CompilerServices;

namespace Halden.Engine;

/// <summary>A set of components, at most one of each kind. Components are structs; one without fields is a flag.</summary>
[Transient]
public abstract class Entity
{
    Context? context;

    // A box outlives its component, so that setting and clearing one every frame allocates nothing.
    object?[] boxes = [];

    public int CreationIndex { get; private set; }
    public bool IsDestroyed => context == null;

    internal ulong Mask { get; private set; }

    Context Owner => context ?? throw new InvalidOperationException($"{this} is destroyed");

    public bool Has<T>() where T : struct => context != null && Holds(context.Components.IndexOf<T>());

    /// <summary>A copy of the component, or null when the entity lacks it.</summary>
    public T? Find<T>() where T : struct => Has<T>() ? Get<T>() : null;

    /// <summary>The component itself, which must be there. Writing through the reference notifies nobody.</summary>
    public ref T Get<T>() where T : struct => ref Box<T>(Expect<T>(present: true)).Value;

    public void Add<T>(T component) where T : struct => Store(Expect<T>(present: false), component);

    /// <summary>Adds or overwrites the component; collectors hear of it even when its values are the same.</summary>
    public void Replace<T>(T component) where T : struct => Store(Owner.Components.IndexOf<T>(), component);

    public void Remove<T>() where T : struct
    {
        var index = Expect<T>(present: true);
        Box<T>(index).Value = default;
        Mask &= ~(1UL << index);
        Owner.OnChanged(this, index);
    }

    /// <summary>Sets or clears a flag; the value that it already has changes nothing and notifies nobody.</summary>
    public void Set<TFlag>(bool on = true) where TFlag : struct
    {
        if (on == Has<TFlag>()) return;
        if (on) Add(default(TFlag));
        else Remove<TFlag>();
    }

    public void AddListener<TListener>(TListener listener)
    {
        var list = Find<Listeners<TListener>>()?.value ?? [];
        list.Add(listener);
        Replace(new Listeners<TListener>(list));
    }

    public void RemoveListener<TListener>(TListener listener, bool removeComponentWhenEmpty = true)
    {
        if (Find<Listeners<TListener>>() is not { } listeners) return;
        listeners.value.Remove(listener);
        if (removeComponentWhenEmpty && listeners.value.Count == 0) Remove<Listeners<TListener>>();
        else Replace(listeners);
    }

    public void Destroy()
    {
        var owner = Owner;
        (context, boxes, Mask) = (null, [], 0);
        owner.OnDestroyed(this);
    }

    public override string ToString() => $"{GetType().Name} {CreationIndex}";

    internal void Join(Context owner, int creationIndex) =>
        (context, CreationIndex, boxes) = (owner, creationIndex, new object?[owner.Components.Types.Count]);

    bool Holds(int index) => (Mask >> index & 1) != 0;

    StrongBox<T> Box<T>(int index) where T : struct => (StrongBox<T>)(boxes[index] ??= new StrongBox<T>());

    void Store<T>(int index, T component) where T : struct
    {
        Box<T>(index).Value = component;
        Mask |= 1UL << index;
        Owner.OnChanged(this, index);
    }

    int Expect<T>(bool present) where T : struct
    {
        var index = Owner.Components.IndexOf<T>();
        if (Holds(index) == present) return index;
        throw new InvalidOperationException($"{this} {(present ? "has no" : "already has")} {Owner.Components.Names[index]}");
    }
}
