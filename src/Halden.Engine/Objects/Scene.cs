namespace Halden.Engine;

/// <summary>Marks a static method that answers the root objects of the named scene, freshly built for each load.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneLayoutAttribute(string name) : Attribute
{
    public string Name => name;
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
