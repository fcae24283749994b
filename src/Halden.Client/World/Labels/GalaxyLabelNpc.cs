/*
 * SetInfo writes the level and name once and closes the label; Select then only shows or hides
 * lines. SetInfo does not set the tile number, so Show has to run for the coordinates to be right.
 */
namespace Halden.Client;

/// <summary>The label of an NPC fleet: its level, and its name when selected.</summary>
public sealed class GalaxyLabelNpc : GalaxyLabelRoot
{
    public LocalizationParamsManager lpGrade, lpName, targetLocation;

    public void SetInfo(Galaxy_NPC_DTO dto, AlienNpcDTO.AlienNpcListDTO dtoInfo)
    {
        lpGrade.SetParameterValue($"{dtoInfo.level}");
        // The name is passed as the NPC's id, not as finished text.
        lpName.SetParameterValue(dto.id);
        Select(false);
    }

    public override void SetGradeColor(Color color) => lpGrade.SetLabelColor(color);

    public override void Select(bool bSelect)
    {
        base.Select(bSelect);
        ShowLine(lpName, bSelect);
        ShowPosition(targetLocation, bSelect);
    }

    protected override SceneObject Layout() => Ui.MapLabel(
        Ui.MapTag(Ui.Text("map_level", "level").FontSize(15).Bold().As(out lpGrade)),
        Ui.MapTag(Ui.Text("", "#npc_name_").FontSize(15).As(out lpName)).Hidden(),
        PositionLine(out targetLocation));
}
