using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The research institute: times the running research, and reports its end until the server has cleared it.</summary>
[Site(BUILDING_LIST.RESEARCHINSTITUTE)]
public sealed class ResearchBuildingBuilder : FeatureBuildingBuilder
{
    const float ResendSeconds = 10;
    const long EndCommand = 8002;

    bool isEndSending;

    /// <summary>The action popup was opened with the buttons of a running research.</summary>
    bool showsResearch;

    static UserData.ResearchDTO Research => User.research;
    static long Remaining => Research.research_end - Now;
    static bool isRsRunning => Research.research_end > 0 && Remaining > 0;
    static bool isRsEnd => Research.research_end > 0 && Remaining < 0;

    public static long GetCrystalImmedlyResearch() => Common.GetRequireCrystal(Math.Max(0, Remaining));

    public override void OnBulidingPopupUpdate(BuildingPopup popup)
    {
        base.OnBulidingPopupUpdate(popup);
        if (Research.research_id == 0)
        {
            // A research collected while its buttons were up leaves them nothing to act on.
            if (showsResearch) popup.Hide();
            return;
        }
        var price = GetCrystalImmedlyResearch();
        popup.Find(BUTTON_TYPE.IMMEDIATELY)?.lblCost.Text = (price > User.nation.crystal ? Terms.getTerm("c_red") : "") + price;
        if (Remaining <= 0) popup.Hide();
    }

    protected override void UpdateBuilding()
    {
        if (isRsRunning)
            building.OrNull()?.SetBuildingTimer(building_id, Building_Gauge.GAUGE_TYPE.RESEARCH, Remaining,
                Tables.GetTotalRsTime(Research.research_id, Research.research_level));
        else building.OrNull()?.HideBuildingTimer();
        StructArt.OrNull()?.ToggleFX(isRsRunning);
        // A report that waits, for the player to try again after the connection was lost among others, isn't joined by
        // another: the server would refuse that one once the first is in, as nothing would run any more.
        if (!isRsEnd || isEndSending || ServerConnecter.instance.Awaits(EndCommand)) return;
        isEndSending = true;
        WebResearch.instance.reqResearchEnd(Research.research_id, Research.research_level, false, 0, updatePopup);
        After(ResendSeconds, () => isEndSending = false);
    }

    void updatePopup()
    {
        UIManager.Instance.Showing<ResearchTreePopup>(UI_NAME.ResearchTreePopup)?.viewList.Refresh();
        UpdateBuilding();
    }

    protected override void AddButtons(BuildingPopup popup)
    {
        showsResearch = isRsRunning;
        if (isRsRunning)
        {
            AddInstant(popup, OnImmedlyResearchEnd, GetCrystalImmedlyResearch());
            Add(popup, BUTTON_TYPE.ACCELERATE, "speedup", () =>
                ShowSpeedUp(SPEED_UP_TYPE.Research, Research.research_id, Research.research_level));
        }
        AddResearch(popup);
    }

    protected override void AddButtonsUnderConstruction(BuildingPopup popup)
    {
        showsResearch = false;
        if (Stands) AddResearch(popup).isEnabled = false;
    }

    static BuildingBTN AddResearch(BuildingPopup popup) =>
        Add(popup, BUTTON_TYPE.RESEARCH, "research", () => UIManager.Instance.ShowUI(UI_NAME.ResearchCategory_Popup));

    static void OnImmedlyResearchEnd() =>
        WebResearch.instance.reqResearchEnd(Research.research_id, Research.research_level, true, GetCrystalImmedlyResearch());
}
