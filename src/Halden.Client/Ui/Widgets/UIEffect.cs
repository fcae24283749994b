namespace Halden.Client;

/// <summary>
/// An animation directly under a popup, which answers the popup's begin events with end events and locks its buttons in
/// between. This one answers at once; subclasses play their tweens first.
/// </summary>
public class UIEffect : Behaviour
{
    public bool IsUIEffectTarget(object?[] args) => args is [SceneObject popup, ..] && popup == Object.Parent;

    protected override void OnCreated()
    {
        EventManager.Register(EventEnum.BeginShowDirection, OnBeginShowDirection);
        EventManager.Register(EventEnum.BeginHideDirection, OnBeginHideDirection);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    protected virtual void OnBeginShowDirection(object?[] args)
    {
        if (!IsUIEffectTarget(args)) return;
        SetActiveChildButton(false);
        NotifyEndShowDirection();
    }

    protected virtual void OnBeginHideDirection(object?[] args)
    {
        if (!IsUIEffectTarget(args)) return;
        SetActiveChildButton(false);
        NotifyEndHideDirection();
    }

    protected void SetActiveChildButton(bool active)
    {
        foreach (var button in Object.GetAllInChildren<UIButtonHalden>()) button.SetDirection(!active);
    }

    protected void NotifyEndShowDirection() => End(EventEnum.EndShowDirection);
    protected void NotifyEndHideDirection() => End(EventEnum.EndHideDirection);

    void End(EventEnum direction)
    {
        SetActiveChildButton(true);
        EventManager.Notify(direction, Object.Parent);
    }
}
