namespace Halden.Client;

/// <summary>One material of a promotion: what the player has of it against what is needed.</summary>
public sealed class FlagShipPromotionMatItem : Behaviour
{
    public Picture _matIcon;
    public Label _matValueLabel, _matName;

    public void SetMatItemData(long iconId, long left, long right)
    {
        _matIcon.Texture = ResourceUtil.GetItemIco(iconId);
        _matName.Text = TermModel.instance.getItemName(iconId);
        _matValueLabel.Text = left < right ? $"[FF6B6B]{left}[-] / {right}" : $"{left} / {right}";
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Tile(out _matIcon, 40),
        Ui.Text().Grow().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out _matName),
        Ui.Text().Bold().As(out _matValueLabel)).Gap(12).Height(52);
}
