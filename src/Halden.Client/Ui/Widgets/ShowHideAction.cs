/*
 * Enabling the behaviour plays the tweens forward; BeginHideAction reverses them and, after
 * ClosingSeconds, destroys or deactivates the object. That wait is a fixed time, independent of
 * the tweens' own durations.
 */
namespace Halden.Client;

/// <summary>Plays its object's scale and alpha tweens as it is shown, and backwards before it goes.</summary>
public sealed class ShowHideAction : Behaviour
{
    public const float ClosingSeconds = 0.3f;

    public bool alphaDisable;

    bool destroy;

    /// <summary>
    /// Gathered anew at each use, so a change to alphaDisable counts from the next call.
    /// </summary>
    List<WidgetTween> Tweens => Object.GetAll<WidgetTween>()
        .FindAll(tween => tween is ScaleTween || (tween is AlphaTween && !alphaDisable));

    public void ResetTween() => Tweens.ForEach(tween => tween.ResetToBeginning());

    public void BeginHideAction(bool destroy)
    {
        Tweens.ForEach(tween => tween.PlayReverse());
        this.destroy = destroy;
        After(ClosingSeconds, Close);
    }

    protected override void OnEnabled() => Tweens.ForEach(tween => tween.PlayForward());

    void Close()
    {
        if (destroy) Object.Destroy();
        else SetActive(false);
    }
}
