namespace Halden.Client;

/// <summary>Scales and fades the NPC popup's frame in and out.</summary>
public sealed class NpcInfoPopupEffect : UIEffect
{
    protected override void OnBeginShowDirection(object?[] args) => Play(args, forward: true, NotifyEndShowDirection);
    protected override void OnBeginHideDirection(object?[] args) => Play(args, forward: false, NotifyEndHideDirection);

    void Play(object?[] args, bool forward, Action ended)
    {
        if (!IsUIEffectTarget(args)) return;
        CancelAllTimers();
        SetActiveChildButton(forward);
        Object.GetAll<WidgetTween>().ForEach(tween => tween.Play(forward));
        After(ShowHideAction.ClosingSeconds, ended);
    }
}
