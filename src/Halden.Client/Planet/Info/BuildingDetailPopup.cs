/*
 * Lists what a building grants at a given level and, below the top level, at the next one. Show
 * sets the title and description, then rebuilds the rows through AddSection and AddLabelItem,
 * which copy one sample label into the grid. The building it stores is also what OnClickMore hands
 * to the full level table.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>What a building is for, and what its present level and the next one grant.</summary>
[Template(UIManager.Bundle)]
public sealed partial class BuildingDetailPopup : UIBase
{
    public Label lblTitle, lblDesc, sampleLabelItem;
    public ScrollView viewList;
    public Grid gridList;
    public Button btnMoreDetail;
    public BUILDING_LIST buildingID;
    public int fontBigSize = 22;

    static TermModel Terms => TermModel.instance;

    /// <param name="isUpgradeDetail">Whether the title names the level about to be built.</param>
    public void Show(long buildingID, long lev, bool isUpgradeDetail)
    {
        Show();
        this.buildingID = (BUILDING_LIST)buildingID;
        // Neither has numbers to put in a table.
        btnMoreDetail.SetActive(this.buildingID is not (BUILDING_LIST.RESEARCHINSTITUTE or BUILDING_LIST.VIPSHOP));
        var isMax = lev == GameDataModel.instance.GetBuildingMaxLev(this.buildingID);
        // Level 5 of 10 is titled 6 for an upgrade and 5 otherwise; at level 10 the title stays at
        // 10. The sections below keep to the level passed in, whatever the title says.
        var shown = isUpgradeDetail && !isMax ? lev + 1 : lev;
        lblDesc.Text = Terms.getBuildingDesc(buildingID);
        lblTitle.Text = Terms.getBuildingName(buildingID) + (shown != 0 ? Terms.GetTermTerm("bl_title_level", shown) : "");

        // Rows are only ever added below, so those of an earlier Show must go first.
        gridList.Object.DestroyChildren();
        AddSection("bl_current_info", lev);
        if (!isMax)
        {
            AddLabelItem("", false);
            AddSection("bl_next_info", lev + 1);
        }
        // The new rows need their places before the scroll position is reset.
        gridList.Reposition();
        viewList.ResetPosition();
    }

    public void AddLabelItem(string value, bool isFontScaleUp)
    {
        var row = sampleLabelItem.Instantiate(gridList.Object);
        row.SetActive(true);
        row.Text = value;
        if (isFontScaleUp) row.FontSize = fontBigSize;
    }

    public void OnClickMore() =>
        UIManager.Instance.GetUI<BuildingMoreDetailPopup>(UI_NAME.BuildingMoreDetailPopup).Show(buildingID);

    protected override void OnDisabled()
    {
        gridList.Object.DestroyChildren();
        base.OnDisabled();
    }

    void AddSection(string heading, long level)
    {
        var lines = GameDataModel.instance.GetBulidingLevInfoLabels((long)buildingID, level);
        // A level without lines gets no heading either.
        if (lines.Count > 0) AddLabelItem(Terms.getTerm("c_pastel_yellow") + Terms.getTerm(heading), true);
        foreach (var line in lines) AddLabelItem(line, false);
    }
}
