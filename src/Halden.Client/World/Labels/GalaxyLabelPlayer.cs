/*
 * SetInfo takes the tile number from the record, fills in level, clan tag and name, and closes the
 * label; Select opens the coordinates.
 */
namespace Halden.Client;

/// <summary>The label of a player's planet.</summary>
public sealed class GalaxyLabelPlayer : GalaxyLabelRoot
{
    public LocalizationParamsManager lpName, lpPosition;

    public void SetInfo(Galaxy_Player_DTO dto, string? simpleClanName)
    {
        no = dto.no;
        // Wraps the player's own texts in a colour code, after escaping, so that this code still
        // works: Ann becomes [FFFF33]Ann[-]. An empty tag stays empty.
        string Marked(string text) => text != "" && WorldUtil.IsMe_id(dto.user_no) ? $"[FFFF33]{text}[-]" : text;
        lpName.SetParameterValue([$"{dto.hq_level}", Marked(Tag(simpleClanName)), Marked(Markup.Escape(dto.name))]);
        Select(false);
    }

    public override void Select(bool bSelect)
    {
        base.Select(bSelect);
        ShowPosition(lpPosition, bSelect);
    }

    protected override SceneObject Layout() => Ui.MapLabel(
        Ui.MapTag(Ui.Text("map_label_player", "level", "clan", "name").FontSize(15).As(out lpName)),
        PositionLine(out lpPosition));
}
