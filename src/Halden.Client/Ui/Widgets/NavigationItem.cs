/*
 * Shows a small disc that starts in the inactive colour; SetNavState repaints its sprite and keeps
 * no record of the state.
 */
namespace Halden.Client;

/// <summary>One dot of a page indicator.</summary>
public sealed class NavigationItem : Behaviour
{
    public Color _activeColor = Theme.Accent, _inactiveColor = Theme.Disabled;

    public void SetNavState(bool isNavFlag) => Object.Require<Sprite>().Color = isNavFlag ? _activeColor : _inactiveColor;

    protected override SceneObject Layout() => Ui.Icon("disc", 10);
    protected override void OnCreated() => SetNavState(false);
}
