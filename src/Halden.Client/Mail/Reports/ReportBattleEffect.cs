namespace Halden.Client;

/// <summary>
/// Fades and scales the window that it sits on in and out as its popup begins to show or hide, and tells of the end
/// 0.3 seconds later. The popup's buttons stay live meanwhile.
/// </summary>
public sealed class ReportBattleEffect : UIEffect
{
    [Transient] ScaleTween? tweenScale;
    [Transient] AlphaTween? tweenAlpha;

    /// <summary>Puts the effect and its tweens on the window of a popup made with <see cref="Ui.Popup"/>.</summary>
    public static SceneObject Under(SceneObject popup)
    {
        popup.Require<PopupWindow>().Frame.Object.With(new ReportBattleEffect())
            .With(new AlphaTween { From = 0, To = 1, Duration = 0.25f })
            .With(new ScaleTween { From = new(0.92f), To = Vector3.One, Duration = 0.25f, Curve = Curve.EaseOut });
        return popup;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (tweenScale, tweenAlpha) = (Object.Get<ScaleTween>(), Object.Get<AlphaTween>());
    }

    protected override void OnBeginShowDirection(BeginShowDirection begun) => Play(begun.Panel, true, NotifyEndShowDirection);

    protected override void OnBeginHideDirection(BeginHideDirection begun) => Play(begun.Panel, false, NotifyEndHideDirection);

    void Play(SceneObject panel, bool forward, Action ended)
    {
        if (!IsUIEffectTarget(panel)) return;
        CancelAllTimers();
        foreach (var tween in (WidgetTween?[])[tweenAlpha, tweenScale])
            if (forward) tween?.Restart();
            else tween?.Play(false);
        After(ShowHideAction.ClosingSeconds, ended);
    }
}

/// <summary>A window over the battle report, which opens and closes through the <see cref="ReportBattleEffect"/> on it.</summary>
public abstract class ReportBattleOverlay : Behaviour
{
    public virtual void Show()
    {
        SetActive(true);
        EventManager.Notify(new BeginShowDirection(Object));
    }

    /// <summary>An open window plays itself out; one that isn't in view goes at once.</summary>
    public void Hide()
    {
        if (Object.ActiveInHierarchy) EventManager.Notify(new BeginHideDirection(Object));
        else SetActive(false);
    }

    protected override void OnCreated() => EventManager.Register<EndHideDirection>(OnEndHideDirection);

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    void OnEndHideDirection(EndHideDirection hidden)
    {
        if (hidden.Panel == Object) SetActive(false);
    }
}
