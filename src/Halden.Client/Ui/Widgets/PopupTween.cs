namespace Halden.Client;

/// <summary>Plays the scale and alpha tweens on a popup's root as it opens, if it has both, and closes it.</summary>
public sealed class PopupTween : Behaviour
{
    WidgetTween[] Pair => Get<ScaleTween>() is { } scale && Get<AlphaTween>() is { } alpha ? [scale, alpha] : [];

    public void Hide() => Array.ForEach(Pair, tween => tween.ResetToBeginning());

    public void HideDirection(bool destroy)
    {
        Array.ForEach(Pair, tween => tween.PlayReverse());
        Hide();
        UIManager.Instance.CheckPlayQueue();
        if (destroy) Object.Destroy(ShowHideAction.ClosingSeconds);
        else SetActive(false);
    }

    protected override void OnEnabled() => Array.ForEach(Pair, tween => tween.PlayForward());
}
