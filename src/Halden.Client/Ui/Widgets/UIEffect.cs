namespace Halden.Client;

/// <summary>
/// An animation directly under a popup, which answers the popup's begin events with end events and locks its buttons in
/// between. This one answers at once; subclasses play their tweens first.
/// </summary>
public class UIEffect : Behaviour
{
    public bool IsUIEffectTarget(SceneObject panel) => panel == Object.Parent;

    protected override void OnCreated()
    {
        EventManager.Register<BeginShowDirection>(OnBeginShowDirection);
        EventManager.Register<BeginHideDirection>(OnBeginHideDirection);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    protected virtual void OnBeginShowDirection(BeginShowDirection begun)
    {
        if (!IsUIEffectTarget(begun.Panel)) return;
        SetActiveChildButton(false);
        NotifyEndShowDirection();
    }

    protected virtual void OnBeginHideDirection(BeginHideDirection begun)
    {
        if (!IsUIEffectTarget(begun.Panel)) return;
        SetActiveChildButton(false);
        NotifyEndHideDirection();
    }

    protected void SetActiveChildButton(bool active)
    {
        foreach (var button in Object.GetAllInChildren<UIButtonHalden>()) button.SetDirection(!active);
    }

    protected void NotifyEndShowDirection() => End(new EndShowDirection(Object.Parent));
    protected void NotifyEndHideDirection() => End(new EndHideDirection(Object.Parent));

    void End<T>(T ended) where T : IEventData<EventEnum>
    {
        SetActiveChildButton(true);
        EventManager.Notify(ended);
    }
}
