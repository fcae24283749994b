namespace Halden.Engine;

/// <summary>
/// Adds root objects to the named scene, freshly built for each load. Put it on a behaviour, or on a static method that
/// answers one <see cref="SceneObject"/> or several. A scene is made of all that name it, wherever they are.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class SceneLayoutAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>Roots of a lower order are created first.</summary>
    public int Order { get; set; }
}

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
[SharedByCopies]
public sealed class Scene(string name)
{
    internal readonly List<SceneObject> RootList = [];

    public string Name => name;
    public bool IsLoaded => Scenes.Loaded.Contains(this);

    /// <summary>A snapshot, safe to walk while objects come and go.</summary>
    public SceneObject[] Roots => [.. RootList];

    /// <summary>Makes the object a root of this scene, wherever it was.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.SetParent(null);
        root.Link(null, this);
        root.Settle();
        return root;
    }

    public override string ToString() => name;
}

/// <summary>Work that spans frames; a job can wait for it.</summary>
public interface IOperation
{
    bool IsDone { get; }
}

/// <summary>A scene on its way in. Progress stays at 0.9 for as long as activation is not allowed.</summary>
[SharedByCopies]
public sealed class SceneLoad(string name, bool additive) : IOperation
{
    public const float Ready = 0.9f;

    public string Name => name;
    public bool Additive => additive;
    public bool AllowActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
}
