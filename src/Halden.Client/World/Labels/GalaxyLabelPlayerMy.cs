/*
 * SetInfo fills in only the clan tag, which is empty without a clan, and closes the label; Select
 * adds the coordinates.
 */
namespace Halden.Client;

/// <summary>The label of the player's own planet.</summary>
public sealed class GalaxyLabelPlayerMy : GalaxyLabelRoot
{
    public LocalizationParamsManager lpName, lpPosition;

    public void SetInfo(Galaxy_Player_DTO dto, string? simpleClanName)
    {
        // ShowPosition works out x and y from this number, so it is set before the label can be
        // opened.
        no = dto.no;
        lpName.SetParameterValue(Tag(simpleClanName));
        Select(false);
    }

    public override void Select(bool bSelect)
    {
        base.Select(bSelect);
        ShowPosition(lpPosition, bSelect);
    }

    protected override SceneObject Layout() => Ui.MapLabel(
        Ui.MapTag(Ui.Icon("glyph_home", 16, Theme.Gold),
            Ui.Text("map_label_mine", "clan").FontSize(15).Tint(Theme.Gold).As(out lpName)),
        PositionLine(out lpPosition));
}
