namespace Halden.Client;

/// <summary>Owns the UI root, and finds, loads, shows and hides every panel and popup by its name.</summary>
public sealed partial class UIManager : UIBase
{
    /// <summary>The bundle of the screens that are loaded on demand: <c>[Template(UIManager.Bundle)]</c>.</summary>
    public const string Bundle = "prefab_ui";

    /// <summary>Templates published under these names are built into the root instead, and outlive the game's scenes.</summary>
    public const string CommonPanels = "common_panels", CommonPopups = "common_popups";

    const string LanguageSourceName = "LanguageSource";

    public SceneObject UserPanel, PopupPanel;

    /// <summary>For Korean, and for English. The typeface borrows its Hangul from the system, so one cut serves both.</summary>
    public Font[] Font = [Engine.Font.Regular, Engine.Font.Regular];

    readonly Dictionary<UI_NAME, SceneObject> common = [], loaded = [];
    SceneObject _scene_panel, _scene_popup;
    int langFontIndex;

    public static UIManager Instance { get; private set; }

    public Camera UICamera { get; private set; }

    public SceneObject? GetUI(UI_NAME uiName) => common.GetValueOrDefault(uiName).OrNull() ?? Loaded(uiName) ?? loadUI(uiName);

    /// <summary>The screen's behaviour. A screen that doesn't exist is an error, and answers null.</summary>
    public T GetUI<T>(UI_NAME uiName) where T : class
    {
        var ui = GetUI(uiName);
        if (ui == null) Log.Error($"UIManager.GetUI<{typeof(T).Name}> in {uiName}");
        return ui?.Get<T>()!;
    }

    /// <summary>The behaviour of a screen that is showing; loads nothing.</summary>
    public T? Showing<T>(UI_NAME uiName) where T : class => IsActive(uiName) ? loaded[uiName].Get<T>() : null;

    /// <summary>The behaviour of a screen that is loaded, shown or not; loads nothing.</summary>
    public T? Loaded<T>(UI_NAME uiName) where T : class => Loaded(uiName)?.Get<T>();

    public SceneObject? ShowUI(UI_NAME uiName, bool hideOthers = false)
    {
        var ui = GetUI(uiName);
        if (ui == null) Log.Error($"ShowUI Error, {uiName} not found");
        else if (ui.Get<UIBase>() is { } popup) popup.Show();
        else ui.SetActive(true);
        return ui;
    }

    public static bool IsBuilt(UI_NAME uiName) => ResourceUtil.LoadAsset<SceneObject>(Bundle, uiName.ToString()) != null;

    /// <summary>Shows the screen, or tells the player that it does not exist yet.</summary>
    public void ShowIfBuilt(UI_NAME uiName)
    {
        if (IsBuilt(uiName)) ShowUI(uiName);
        else MessageUtil.NotYet();
    }

    /// <summary>Deactivates the screen, without its own closing steps.</summary>
    public void HideUI(UI_NAME uiName)
    {
        var ui = IsScenePanel(uiName) || IsScenePopup(uiName) ? Loaded(uiName) : common.GetValueOrDefault(uiName);
        if (ui == null) Log.Info($"HideUI.... {uiName} not found");
        else ui.SetActive(false);
    }

    /// <summary>Only panels can be destroyed by name.</summary>
    public void DestroyUI(UI_NAME uiName)
    {
        if (IsScenePanel(uiName) && loaded.Remove(uiName, out var panel)) panel.Destroy();
    }

    public void HideAllPopup() => Deactivate(loaded.Where(entry => IsScenePopup(entry.Key)));

    public void HideAllUI() => Deactivate(
        common.Where(entry => entry.Value.Parent == UserPanel).Concat(loaded.Where(entry => IsScenePanel(entry.Key))));

    /// <summary>Always false for a common object.</summary>
    public bool IsActive(UI_NAME uiName) => Loaded(uiName) is { Active: true };

    public void DestroySceneUI()
    {
        loaded.Clear();
        _scene_panel.DestroyChildren();
        _scene_popup.DestroyChildren();
    }

    public void DestroyUIEffect()
    {
        foreach (var effect in Object.GetAllInChildren<ParticleEmitter>()) effect.Object.DestroyNow();
    }

    /// <summary>The panel of the topmost popup, or of a part of one that has "sub" in its name.</summary>
    public Panel? GetTopPopup() => PopupPanel.GetAllInChildren<Panel>()
        .Where(panel => panel.Object.Name.Contains("sub", StringComparison.OrdinalIgnoreCase) || panel.Get<UIBase>() != null)
        .MaxBy(panel => panel.Depth);

    public Font GetFont() => Font[langFontIndex];

    public void InitFont()
    {
        var language = App.instance.GetLanguage();
        if (language is SystemLanguage.English or SystemLanguage.Korean)
            langFontIndex = language == SystemLanguage.English ? 1 : 0;
        else Log.Error("Error... InitLanguage()");
    }

    public void SetTouchInputCamera()
    {
        UICamera = Object.Require<UiRoot>().Camera;
        Gestures.UiFirst = true;
    }

    public void GenLanguageSource()
    {
        if (UITermParameter.instance == null) AssetBundleUtil.Load<SceneObject>(Bundle, LanguageSourceName)?.Instantiate(Object);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Sprites.Lookup = AssetBundleUtil.FindSprite;
        foreach (var child in UserPanel.Children.Concat(PopupPanel.Children))
        {
            if (Enum.TryParse(child.Name, out UI_NAME name)) common[name] = child;
            else Log.Error($"The UI root's child '{child.Name}' is no UI_NAME.");
        }
        _scene_popup = SceneObject.Spawn("scene_popup", PopupPanel);
        _scene_panel = SceneObject.Spawn("scene_panel", UserPanel);
        SetTouchInputCamera();
        Artkit.UIConsoleDebugUtil.Initialize();
        Scenes.Keep(Object);
    }

    protected override void OnStart() => InitFont();

    protected override void OnEnabled()
    {
        Scenes.SceneLoaded += OnLevelFinishedLoading;
        EventManager.Register(EventEnum.OptionChangeLanguage, Event_OptionChangeLanguage);
    }

    protected override void OnDisabled()
    {
        Scenes.SceneLoaded -= OnLevelFinishedLoading;
        EventManager.Remove(EventEnum.OptionChangeLanguage, Event_OptionChangeLanguage);
    }

    protected override void OnDestroyed() => Log.Info($"{Clock.RealTime} UIManager OnDestroy");

    static bool IsScenePopup(UI_NAME name) => name is > UI_NAME.SCENE_POPUP and < UI_NAME.MAX_SCENE_POPUP;
    static bool IsScenePanel(UI_NAME name) => name is > UI_NAME.SCENE_PANEL and < UI_NAME.MAX_SCENE_PANEL;
    static bool InPlanetOrWorld => App.instance.Mode is App.SceneMode.MYPLANET or App.SceneMode.WORLD;

    static void Deactivate(IEnumerable<KeyValuePair<UI_NAME, SceneObject>> entries)
    {
        foreach (var (_, ui) in entries.ToArray()) ui.SetActive(false);
    }

    SceneObject? Loaded(UI_NAME name) => loaded.GetValueOrDefault(name).OrNull();

    SceneObject? loadUI(UI_NAME name)
    {
        var container = IsScenePopup(name) ? _scene_popup : IsScenePanel(name) ? _scene_panel : null;
        if (container == null || AssetBundleUtil.Load<SceneObject>(Bundle, name.ToString()) is not { } template) return null;
        // Registered before its hooks run, since they may ask for it by name.
        var ui = loaded[name] = template.Copy();
        if (IsScenePopup(name)) Panel.HoldBack(ui);
        IsLoadingUI = true;
        try
        {
            ui.SetParent(container, keepWorldPose: false);
            ui.SetActive(false);
        }
        finally
        {
            IsLoadingUI = false;
        }
        return ui;
    }

    /// <summary>
    /// A popup is being made, which switches it on and off again before it is shown: the HUD needn't step back for it
    /// and forward again meanwhile, which took a large popup's first opening some 10 ms.
    /// </summary>
    public static bool IsLoadingUI { get; private set; }

    void Event_OptionChangeLanguage() => InitFont();

    void OnLevelFinishedLoading(Scene scene)
    {
        SetTouchInputCamera();
        if (InPlanetOrWorld) UIHooks.PlanetOrWorldLoaded?.Invoke();
    }
}
