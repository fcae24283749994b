namespace Halden.Client;

/// <summary>A behaviour with one instance: a scene's own, or else one made on first use to outlive the scenes.</summary>
public abstract class SingletonBase<T> : Behaviour where T : SingletonBase<T>, new()
{
    static T? _instance;
    static bool applicationIsQuitting;

    public static T instance => _instance != null ? _instance : Create();

    /// <summary>As <see cref="instance"/>, but null once the application is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (!applicationIsQuitting) return instance;
            Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. "
                + "Won't create again - returning null.");
            return null;
        }
    }

    /// <summary>Asks without creating one.</summary>
    public static bool IsInstance => _instance != null && !applicationIsQuitting;

    protected override void OnCreated()
    {
        // Held from here on, so that the rest of its creation can already reach it.
        if (_instance == null) _instance = (T)this;
        else Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
            + "Reopening the scene might fix it.");
        Log.Info($"Awake [{Object.Name}]");
    }

    protected override void OnQuit()
    {
        Log.Info($"OnApplicationQuit [{Object.Name}]");
        applicationIsQuitting = true;
    }

    static T Create() => Scenes.Keep(SceneObject.Spawn("(singleton) " + typeof(T).Name)).Add<T>();
}
