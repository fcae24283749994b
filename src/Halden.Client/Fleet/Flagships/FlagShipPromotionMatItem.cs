namespace Halden.Client;

/// <summary>One material of a promotion: what the player has of it against what is needed, ticked when that is enough.</summary>
public sealed class FlagShipPromotionMatItem : Behaviour
{
    public Picture _matIcon;
    public Label _matValueLabel, _matName;
    public SceneObject _matEnough;

    public void SetMatItemData(long iconId, long left, long right)
    {
        _matIcon.Texture = ResourceUtil.GetItemIco(iconId);
        _matName.Text = TermModel.instance.getItemName(iconId);
        _matValueLabel.Text = left < right ? $"[FF6B6B]{left}[-] / {right}" : $"{left} / {right}";
        _matEnough.SetActive(left >= right);
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Tile(out _matIcon, 40),
        Ui.Text().Grow().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out _matName),
        Ui.Text().Bold().As(out _matValueLabel),
        Ui.Stack(_matEnough = Ui.Tick()).Width(24)).Gap(12).Height(52);
}
