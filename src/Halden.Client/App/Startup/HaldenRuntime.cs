namespace Halden.Client;

/// <summary>The client's entry point.</summary>
public static class HaldenRuntime
{
    /// <summary>
    /// Loads the first scene. The host has set the storage, <see cref="ClientSettings"/> and the built-in assets.
    /// </summary>
    public static void Start()
    {
        Templates.Register(typeof(HaldenRuntime).Assembly);
        Sprites.Lookup = AssetBundleUtil.FindSprite;
        Announce("OnRuntimeMethodBeforeLoad");
        Scenes.SceneLoaded += OnRuntimeMethodAfterLoad;
        Scenes.Load(ObbScenePresenter.SceneName);
    }

    static void OnRuntimeMethodAfterLoad(Scene first)
    {
        Scenes.SceneLoaded -= OnRuntimeMethodAfterLoad;
        Announce(nameof(OnRuntimeMethodAfterLoad));
    }

    static void Announce(string hook)
    {
        Log.Info($"---------- RuntimeInitialize.{hook} ---------- ");
        Log.Info($"---------- End of RuntimeInitialize.{hook} ---------- ");
    }
}
