/*
 * Shows the player's missions on a daily and a normal page, and sends claims and guides on to
 * MissionManager. Show and every MissionUpdate event go through InitSetting, which sorts the
 * holdings into two lists, redraws the weekly bar and sets the badges. SetPage only switches what
 * is visible and which badge governs the claim-all button. The recycling lists ask for rows by
 * index, so they are refreshed after the sorted lists have been replaced. Hide destroys the weekly
 * markers and stops listening, and Show starts again from that empty state.
 */
using static Halden.Shared.Constant;
using MissionDTO = Halden.Shared.UserData.MissionDTO;

namespace Halden.Client;

/// <summary>The daily missions with the weekly bonus, and the normal missions, on two pages; claims and guides.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.Mission))]
public sealed partial class MissionPopup : UIBase
{
    public Button btnDaily, btnNormal, btnAllRecive;
    public SceneObject iconNotiDaily, iconNotiNormal, objDaily, objNormal, objWeekBonus, objWeekReward, objWeekBar;
    public CUIListView viewDaily, viewNormal;
    public MissionWeeklyItem sampleWeekReward;
    public LocalizationParamsManager lblWeekGoal, lblCurrentGoal;
    public Bar progWeekly;

    /// <summary>
    /// SetMissionItem replaces these lists whole instead of changing them, and the row callbacks
    /// read the fields anew on each call, so they pick up the latest order.
    /// </summary>
    List<MissionSlotDTO> dailyMissions = [], normalMissions = [];
    readonly List<MissionWeeklyItem> weekListItem = [];
    bool isDailyPage;

    static MissionDTO Missions => UserDataModel.instance.mission;
    /// <summary>
    /// Gives 0 while the HUD or its mission guide is missing, and the normal page then sorts
    /// without a recommended mission.
    /// </summary>
    static long RecommendedId => Planet_Panel.instance.OrNull()?.missionGuide.OrNull()?.RecMissionID ?? 0;

    /// <summary>
    /// Opens on the daily page, whose rows are made once its missions are sorted and bound once; the normal page's rows are
    /// made as it first shows.
    /// </summary>
    public override void Show()
    {
        // Clearing comes first, so that markers and rows left from an earlier showing are gone
        // before InitSetting fills the popup.
        Clear();
        base.Show();
        EventManager.Register(EventEnum.MissionUpdate, UpdateScreen);
        InitSetting();
        SetPage(daily: true);
        viewDaily.Init();
    }

    public override void Hide()
    {
        Clear();
        EventManager.Remove(EventEnum.MissionUpdate, UpdateScreen);
        base.Hide();
    }

    public void UpdateScreen() => InitSetting();

    public void OnClickDaily()
    {
        Log.Info("OnClickDaily");
        SetPage(daily: true);
        viewDaily.Reset();
    }

    public void OnClickNormal()
    {
        Log.Info("OnClickNormal");
        SetPage(daily: false);
        // Clear leaves the normal list without rows, so the first visit after opening has to make
        // them, while later visits only reset the list.
        if (viewNormal.m_MaxItemCount == 0) viewNormal.Init();
        else viewNormal.Reset();
    }

    /// <summary>Claims everything complete on the page; the next mission update frees the button.</summary>
    public void OnClickAllRecive()
    {
        Log.Info("OnClickAllRecieve");
        // ReqRecieveComplete enables the button again if the storage would overflow, as no request
        // is sent then and no update would follow.
        btnAllRecive.IsEnabled = false;
        // The last condition picks the page's missions: on the daily page a NORMAL slot gives true
        // != true and is left out, while a DAILY one gives false != true and stays. Complete
        // weekly steps are claimed from the daily page too, though they have no row in its list.
        // This matches what the two badges count, so the button is enabled when there is something
        // to claim.
        var ids = Missions.holdings
            .Where(slot => slot.type != (long)MISSION_TYPE.NOVICE && slot.status == (long)MISSION_STATUS.COMPLETE
                && (slot.type == (long)MISSION_TYPE.NORMAL) != isDailyPage)
            .Select(slot => slot.id).ToList();
        MissionManager.ReqRecieveComplete(ids, btnAllRecive);
    }

    public void OnMoveTarget(long slotID)
    {
        MissionManager.GoMoveMission(slotID);
        Hide();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        sampleWeekReward.SetActive(false);
        (viewDaily.OnGetItemCount, viewDaily.OnUpdateItem) = (() => dailyMissions.Count, OnUpdateDailyItem);
        (viewNormal.OnGetItemCount, viewNormal.OnUpdateItem) = (() => normalMissions.Count, OnUpdateNormalItem);
    }

    void InitSetting()
    {
        // Stopping the job first means that two updates in quick succession leave one pending
        // refresh, not two. The job sorts both lists before its first wait, and the steps below
        // read them: the weekly bar counts daily missions, and the normal badge looks through the
        // normal ones.
        StopJobs(nameof(SetMissionItem));
        StartJob(SetMissionItem());
        SetWeekMission();
        iconNotiDaily.SetActive(Missions.holdings.Exists(slot => slot.type is not ((long)MISSION_TYPE.NORMAL or (long)MISSION_TYPE.NOVICE)
            && slot.status == (long)MISSION_STATUS.COMPLETE));
        iconNotiNormal.SetActive(normalMissions.Exists(slot => slot.status == (long)MISSION_STATUS.COMPLETE));
        // During Show, isDailyPage still holds the page of the last visit here; SetPage follows
        // and sets the button again for the daily page.
        btnAllRecive.IsEnabled = (isDailyPage ? iconNotiDaily : iconNotiNormal).Active;
    }

    IEnumerable<Wait> SetMissionItem()
    {
        // The remainder orders the statuses: 2 stays 2, 1 stays 1 and 3 becomes 0, so descending
        // order puts 2 first, then 1, then 3. Equal ones follow by id.
        dailyMissions = [.. Missions.holdings
            .Where(slot => slot.type is (long)MISSION_TYPE.BONUS_DAILY or (long)MISSION_TYPE.DAILY)
            .OrderBy(slot => slot.type).ThenByDescending(slot => slot.status % 3).ThenBy(slot => slot.id)];
        long recommended = RecommendedId;
        // The recommended mission leads whatever its status. Among the rest, the status remainder
        // decides, then slots with an order other than 0 come before those with 0, then the lower
        // level and the lower order.
        normalMissions = [.. Missions.holdings
            .Where(slot => slot.type == (long)MISSION_TYPE.NORMAL && slot.status != (long)MISSION_STATUS.REWARDED)
            .OrderByDescending(slot => slot.id == recommended).ThenByDescending(slot => slot.status % 3)
            .ThenByDescending(slot => slot.order != 0).ThenBy(slot => slot.level).ThenBy(slot => slot.order)];
        // The wait lets Show go on to viewDaily.Init before the lists are refreshed.
        yield return Wait.FixedStep;
        viewDaily.Refresh();
        viewNormal.Refresh();
    }

    void SetWeekMission()
    {
        var steps = Missions.GetMissionsByType(MISSION_TYPE.BONUS_WEEK).OrderBy(slot => slot.target).ToList();
        weekListItem.ForEach(marker => marker.SetActive(false));
        // A rebuild while the normal page shows, after a claim there, leaves the section hidden with its page.
        objWeekBonus.SetActive(isDailyPage && steps.Count > 0);
        if (steps is not [.., var largest]) return;
        // Daily missions that are complete but not yet claimed are taken off the weekly count, so
        // progress moves on the claim. With a current of 12 and two such missions, the bar, the
        // label and the markers all use 10.
        long week = largest.current - dailyMissions.Count(slot =>
            slot.type == (long)MISSION_TYPE.DAILY && slot.status == (long)MISSION_STATUS.COMPLETE);
        lblWeekGoal.SetParameterValue([$"{week}", $"{largest.target}"]);
        lblCurrentGoal.SetParameterValue(Common.GetCommaFormat(week));
        progWeekly.Value = (float)week / Math.Max(1, largest.target);

        float width = objWeekBar.Require<Box>().Size.X;
        int index = 0;
        foreach (var step in steps)
        {
            // A step without a reward row uses up no marker, so index counts the markers shown and
            // not the steps. Markers from an earlier call are reused, and new ones are made only
            // when they run out.
            if (GameDataModel.instance.missionReward.GetReward(step.id) is null) continue;
            if (index == weekListItem.Count) weekListItem.Add(sampleWeekReward.Instantiate(objWeekReward));
            var marker = weekListItem[index++];
            marker.SetActive(true);
            // Of the stored status only REWARDED is used; otherwise the adjusted count decides. At
            // 10, a step with target 10 is COMPLETE and one with target 15 is PROCESS.
            var state = step.status == (long)MISSION_STATUS.REWARDED ? MISSION_STATUS.REWARDED
                : week < step.target ? MISSION_STATUS.PROCESS : MISSION_STATUS.COMPLETE;
            // Without a button to pass on, the claim neither disables one nor sends resources
            // flying to the HUD.
            marker.SetData(step.id, state, step.target, id => MissionManager.OnItemReward(id, null));
            // Positions count from the middle of the bar. At a width of 720 and a largest target
            // of 20, a step at 5 lands at 720 / 20 * 5 - 360 = -180, and the step at 20 lands on
            // the right end at 360.
            marker.Object.LocalPosition = new(width / Math.Max(1, largest.target) * step.target - width / 2, 0, 0);
        }
    }

    void SetPage(bool daily)
    {
        isDailyPage = daily;
        objDaily.SetActive(daily);
        objWeekBonus.SetActive(daily && Missions.GetMissionsByType(MISSION_TYPE.BONUS_WEEK).Count > 0);
        objNormal.SetActive(!daily);
        btnDaily.Object.Require<Toggle>().SetSilently(daily);
        btnNormal.Object.Require<Toggle>().SetSilently(!daily);
        btnAllRecive.IsEnabled = (daily ? iconNotiDaily : iconNotiNormal).Active;
    }

    /// <summary>
    /// The marker list must be emptied along with its objects, because SetWeekMission reuses
    /// whatever it still holds.
    /// </summary>
    void Clear()
    {
        sampleWeekReward.SetActive(false);
        viewDaily.Clear();
        viewNormal.Clear();
        foreach (var marker in weekListItem) marker.Object.DestroyNow();
        weekListItem.Clear();
    }

    void OnUpdateDailyItem(int index, SceneObject row) =>
        row.Require<MissionItem>().InitSetting(dailyMissions[index], OnMoveTarget, false);

    void OnUpdateNormalItem(int index, SceneObject row) =>
        row.Require<MissionItem>().InitSetting(normalMissions[index], OnMoveTarget, false);
}
