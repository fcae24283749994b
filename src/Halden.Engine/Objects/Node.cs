using System.Runtime.CompilerServices;

namespace Halden.Engine;

/// <summary>A scene object or a behaviour. Once destroyed it equals null, so that stale references read as absent.</summary>
public abstract class Node
{
    [field: Transient] public bool IsDestroyed { get; private protected set; }

    /// <summary>True from <see cref="Destroy()"/> until the end of the frame carries it out.</summary>
    [field: Transient] public bool IsDoomed { get; private set; }

    /// <summary>Destroys at the end of this frame. Doing it twice is harmless.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDoomed) return;
        IsDoomed = true;
        Loop.Doom(this);
    }

    public void Destroy(float delay)
    {
        if (delay <= 0) Destroy();
        else Timers.Add(this, Destroy, delay, interval: 0);
    }

    public abstract void DestroyNow();

    public static bool operator ==(Node? a, Node? b) => ReferenceEquals(a.OrNull(), b.OrNull());
    public static bool operator !=(Node? a, Node? b) => !(a == b);
    public sealed override bool Equals(object? other) => ReferenceEquals(this, other);
    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

public static class NodeExtensions
{
    /// <summary>A true null for a destroyed node, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? node) where T : Node => node is { IsDestroyed: false } ? node : null;

    /// <summary>An unattached copy of one behaviour; the objects that it refers to stay the same.</summary>
    public static T CopyAlone<T>(this T original) where T : Behaviour => (T)Copier.CopyAlone(original);

    /// <summary>Copies the behaviour's whole object (see <see cref="SceneObject.Instantiate(SceneObject?)"/>).</summary>
    public static T Instantiate<T>(this T original, SceneObject? parent = null) where T : Behaviour
    {
        var copy = Copier.Copy(original.Object, original, out var behaviour);
        copy.Place(parent);
        return (T)behaviour!;
    }
}
