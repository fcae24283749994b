using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The base of every panel and popup: how it opens, sounds and closes.</summary>
public class UIBase : Behaviour
{
    const float BackgroundCloseDelay = 0.3f;

    public Constant.Sound_Popup openSound, closeSound;
    public float ShowDelay, ShowSpeedScale = 1;

    /// <summary>Whether a tap beside the frame closes the popup.</summary>
    public bool isBlockBgClose;

    /// <summary>Whether the HUD is told when this comes and goes.</summary>
    public bool CheckOver = true;

    public bool isAutoArtkitTween = true;
    public UIView? MainView;

    Vector3 _originalPos;

    /// <summary>True for the popups that hold a running tutorial up until they close.</summary>
    protected virtual bool SuspendsTutorial => false;

    /// <summary>Numbers the panels at and below the object, in hierarchy order.</summary>
    public static void SetDepth(SceneObject popup, int depth)
    {
        foreach (var panel in popup.GetAllInChildren<Panel>(includeInactive: true)) panel.Depth = depth++;
    }

    public virtual void Show()
    {
        if (SuspendsTutorial) UIHooks.TutorialHeld?.Invoke();
        if (isAutoArtkitTween) StartArtkitTween();
        Play(openSound);
        if (Object.Active) Get<PopupWindow>()?.Raise();
        SetActive(true);
    }

    public virtual void Hide()
    {
        Play(closeSound);
        if (!Object.Active) return;
        UIManager.Instance.OrNull()?.CheckPlayQueue();
        SetActive(false);
        if (SuspendsTutorial) UIHooks.TutorialReleased?.Invoke();
    }

    /// <summary>What the back key does: it closes the popup, and a page opened from a menu goes back to that menu.</summary>
    public virtual void Back() => Hide();

    /// <summary>Plays the cascade out, if there is one, and then hides if asked to.</summary>
    public virtual Promise PromiseHide(bool isAutoHide) =>
        (MainView == null ? Promise.Resolved() : MainView.PromiseCascadeTweenReverse(0, 1)).Then(() =>
        {
            if (isAutoHide) Hide();
        });

    public void StartArtkitTween()
    {
        if (Get<UIView>() is not { } view) return;
        view.CascadeTween(ShowDelay, ShowSpeedScale);
        MainView = view;
    }

    public void SetDepth(int depth) => SetDepth(Object, depth);
    public bool IsUIEffectTarget(SceneObject? panel) => this != null && panel != null && panel == Object;
    public void BackUpOriginalPos() => _originalPos = Object.Position;
    public void RestoreOriginalPos() => Object.Position = _originalPos;

    protected static void Play(Constant.Sound_Popup sound)
    {
        if (sound != Constant.Sound_Popup.None) Audio.Play(sound);
    }

    protected void NotifyBeginShowDirection() => EventManager.Notify(new BeginShowDirection(Object));
    protected void NotifyBeginHideDirection() => EventManager.Notify(new BeginHideDirection(Object));

    /// <summary>Heard for every popup's effects; see <see cref="IsUIEffectTarget"/>.</summary>
    protected virtual void OnEndShowDirection(EndShowDirection shown) { }

    /// <inheritdoc cref="OnEndShowDirection"/>
    protected virtual void OnEndHideDirection(EndHideDirection hidden) { }

    protected override void OnCreated()
    {
        EventManager.Register<EndShowDirection>(OnEndShowDirection);
        EventManager.Register<EndHideDirection>(OnEndHideDirection);
    }

    protected override void OnEnabled()
    {
        if (CheckOver && !UIManager.IsLoadingUI) UIHooks.PopupsChanged?.Invoke();
        // The delay keeps the second half of a double tap from closing what the first half opened.
        if (isBlockBgClose) After(BackgroundCloseDelay, SetBackgroundClose);
    }

    protected override void OnDisabled()
    {
        if (CheckOver && !UIManager.IsLoadingUI) UIHooks.PopupsChanged?.Invoke();
    }

    /// <summary>Ends every registration of this popup on the app's bus, a subclass's too.</summary>
    protected override void OnDestroyed()
    {
        EventManager.RemoveObserver(this);
        UIHooks.PopupsChanged?.Invoke();
    }

    /// <summary>Catches taps anywhere in a window of any shape: 3000 × 2000 would leave the sides of one wider than 4:1.</summary>
    static readonly Vector3 AnyWindow = new(100_000, 100_000, 1);

    void SetBackgroundClose()
    {
        if (Object.GetInChildren<Panel>() is not { } panel || panel.Widgets() is not [var background, var frame, .. var rest])
            return;
        if (frame.Size == background.Size)
        {
            if (rest.Count == 0) return;
            frame = rest[0];
        }
        background.KeepsColliderFitted = false;
        background.Object.GetOrAdd<BoxCollider>().Size = AnyWindow;
        frame.FitCollider();
        panel.Get<Collider>()?.DestroyNow();
        if (background.Get<Button>() is { Clicked.Count: > 0 }) return;
        var button = background.Object.GetOrAdd<Button>();
        button.ShowsState = false;
        button.Clicked.Set(Hide);
    }
}
