namespace Halden.Engine;

/// <summary>Loads and unloads scenes, and searches across them.</summary>
public static class Scenes
{
    [ProcessWide]
    static readonly Dictionary<string, List<(int Order, Func<IEnumerable<SceneObject>> Build)>> layouts = [];
    static readonly List<Scene> loaded = [];
    static readonly List<SceneLoad> loads = [];

    internal static Scene Survivors { get; } = new("");

    public static IReadOnlyList<Scene> Loaded => loaded;
    public static IEnumerable<string> Defined => layouts.Keys;

    /// <summary>Where new objects without a parent go.</summary>
    public static Scene? Active { get; set; }

    /// <summary>Raised after the scene's objects are created and enabled, before they start.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>The roots of all loaded scenes, then the survivors.</summary>
    public static SceneObject[] Roots => [.. loaded.Append(Survivors).SelectMany(scene => scene.RootList)];

    public static void Define(string name, Func<IEnumerable<SceneObject>> layout) => layouts[name] = [(0, layout)];

    /// <summary>Adds roots to what the scene is made of already.</summary>
    public static void Extend(string name, int order, Func<IEnumerable<SceneObject>> layout) =>
        layouts[name] = [.. layouts.GetValueOrDefault(name, []).Append((Order: order, layout)).OrderBy(part => part.Order)];

    /// <summary>The scene's roots, detached.</summary>
    public static IEnumerable<SceneObject> Build(string name) => layouts[name].SelectMany(part => part.Build());
    public static Scene? Named(string name) => loaded.Find(scene => scene.Name == name);

    /// <summary>Loads over the next frames. Unless additive, the scene replaces all others and becomes active.</summary>
    public static SceneLoad Load(string name, bool additive = false)
    {
        loads.Add(new(name, additive));
        return loads[^1];
    }

    public static void Unload(Scene scene)
    {
        if (!loaded.Remove(scene)) return;
        if (Active == scene) Active = loaded.FirstOrDefault();
        DestroyRoots(scene);
    }

    /// <summary>Moves the roots of one scene into another, and drops the first.</summary>
    public static void Merge(Scene source, Scene target)
    {
        foreach (var root in source.Roots) target.Add(root);
        if (Active == source) Active = target;
        Unload(source);
    }

    /// <summary>Takes the object's whole tree out of its scene, so that it survives scene loads.</summary>
    public static SceneObject Keep(SceneObject survivor) => Survivors.Add(survivor.Root);

    /// <summary>The first active object with the name, or at the end of the "a/b" path.</summary>
    public static SceneObject? Find(string path) => path.Split('/', 2) switch
    {
        [var head, var rest] => ActiveObjects().Where(o => o.Name == head).Select(o => o.Find(rest))
            .FirstOrDefault(o => o is not null),
        _ => ActiveObjects().FirstOrDefault(o => o.Name == path),
    };

    public static List<SceneObject> WithTag(string tag) => [.. ActiveObjects().Where(o => o.Tag == tag)];

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Roots.Where(root => includeInactive || root.Active).Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Roots.Where(root => includeInactive || root.Active).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    internal static void Advance()
    {
        for (int i = 0, count = loads.Count; i < count; i++)
        {
            var load = loads[i];
            if (load.Progress < SceneLoad.Ready) load.Progress = SceneLoad.Ready;
            else if (load.AllowActivation) Activate(load);
        }
        loads.RemoveAll(static load => load.IsDone);
    }

    internal static void DestroyAll()
    {
        loads.Clear();
        foreach (var scene in loaded.ToArray()) Unload(scene);
        // The newest first: what was kept early, such as the application, is what the later ones reach for as they go.
        foreach (var root in Survivors.Roots.Reverse()) root.DestroyNow();
    }

    static void Activate(SceneLoad load)
    {
        load.Progress = 1;
        if (!layouts.ContainsKey(load.Name))
        {
            Log.Error($"No scene is named '{load.Name}'.");
            return;
        }
        if (!load.Additive)
        {
            foreach (var old in loaded.ToArray()) Unload(old);
            Audio.OnScenesReplaced();
        }
        var scene = new Scene(load.Name);
        loaded.Add(scene);
        if (!load.Additive || Active is null) Active = scene;
        foreach (var (_, build) in layouts[load.Name])
        {
            Log.Guard(() =>
            {
                foreach (var root in build()) root.Link(null, scene);
            });
        }
        SceneObject.Settle(scene.Roots);
        Log.Guard(() => SceneLoaded?.Invoke(scene));
    }

    static void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.Roots) root.DestroyNow();
    }

    static IEnumerable<SceneObject> ActiveObjects() =>
        Roots.Where(root => root.Active).SelectMany(root => root.Tree(includeInactive: false));
}
