/*
 * Runs the frame's WidgetTweens forward to show and backward to hide, and reports the end
 * ClosingSeconds later either way.
 */
namespace Halden.Client;

/// <summary>Scales and fades the NPC popup's frame in and out.</summary>
public sealed class NpcInfoPopupEffect : UIEffect
{
    protected override void OnBeginShowDirection(BeginShowDirection begun) => Play(begun.Panel, true, NotifyEndShowDirection);
    protected override void OnBeginHideDirection(BeginHideDirection begun) => Play(begun.Panel, false, NotifyEndHideDirection);

    void Play(SceneObject panel, bool forward, Action ended)
    {
        if (!IsUIEffectTarget(panel)) return;
        // Drops the end notice of a direction cut short, which would otherwise arrive during the
        // new one.
        CancelAllTimers();
        SetActiveChildButton(forward);
        Object.GetAll<WidgetTween>().ForEach(tween => tween.Play(forward));
        After(ShowHideAction.ClosingSeconds, ended);
    }
}
