/*
 * Fills a table with one row per building level and scrolls it to the player's own. Show sets the
 * title and the header's columns, copies the sample row for each level that has values, and then
 * works out the scroll position. It also hides the MPManager display, which OnDisabled brings back
 * if the building popup beneath still shows its hero image.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The table of what a building grants at each of its levels, with the player's level marked.</summary>
[Template(UIManager.Bundle)]
public sealed partial class BuildingMoreDetailPopup : UIBase
{
    public LocalizationParamsManager lblTitle;
    public MoreDetailItem topItem, sampleItem;
    public ScrollView viewList;
    public Grid gridList;
    public ScrollBox listBox;
    public SceneObject headerBarRoom;

    static TermModel Terms => TermModel.instance;

    /// <summary>The cells of one level, worded as the building's lines word them.</summary>
    public static List<string> ConvertString(List<long> values, BUILDING_LIST buildingID) =>
    [
        .. values.Select((value, column) => buildingID == BUILDING_LIST.RESEARCHINSTITUTE
            ? Terms.getResearchName(value, oneLine: true)
            : GameDataModel.FormatLevelValue(buildingID, value, column, values.Count)),
    ];

    public void Show(BUILDING_LIST buildingID)
    {
        Show();
        if (MPManager.IsInstance) MPManager.instance.Hide();
        // A building the player does not have counts as level 0, which marks no row, since the
        // rows start at 1.
        var level = UserDataModel.instance.GetBuildingSlot(buildingID)?.building_level ?? 0;
        lblTitle.SetParameterValue((long)buildingID);
        lblTitle.SetParameterValue(level.ToString(), 1);
        // The column headings are the bracketed pieces of the building's info text; without them
        // the header keeps only its level column.
        topItem.SetLabels(Terms.getTerm("lv"),
            UIUtil.SpliteRegex(Terms.getBuildingInfo((long)buildingID), @"\[.*?\]", 1, 1) ?? []);

        var tables = GameDataModel.instance;
        var max = tables.GetBuildingMaxLev(buildingID);
        gridList.Object.DestroyChildren();
        for (long listed = 1; listed <= max; listed++)
        {
            // A level without values gets no row, but the rest are still listed.
            if (tables.GetBuildingLevelData(buildingID)?.GetUIBaseValues(listed) is not { } values) continue;
            var row = sampleItem.Instantiate(gridList.Object);
            row.SetActive(true);
            row.SetLabels(listed.ToString(), ConvertString(values, buildingID));
            row.objSelect.SetActive(listed == level);
        }
        gridList.Reposition();
        // With 30 levels and room for 10 rows, 20 are out of view: level 11 scrolls to 10 / 20 =
        // 0.5, level 25 is clamped to 1 and level 0 to 0. When every row fits, the list stays at
        // the top.
        var rowsOutOfView = max - viewList.Panel.Size.Y / gridList.CellHeight;
        viewList.SetDragAmount(0, rowsOutOfView > 0 ? Math.Clamp((level - 1) / rowsOutOfView, 0, 1) : 0, updateBars: true);
    }

    protected override void OnDisabled()
    {
        if (UIManager.Instance.OrNull()?.Showing<BuildingPopup>(UI_NAME.Building_Popup) is { } actions
            && actions.imgHero.Object.ActiveInHierarchy && actions.imgHero.Texture != null)
            MPManager.instance.Show_OnUI(actions.imgHero);
        gridList.Object.DestroyChildren();
        base.OnDisabled();
    }
}
