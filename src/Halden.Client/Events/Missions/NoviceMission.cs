/*
 * Fills one popup with the missions of the group that GetCurrentNovice returns, and with a last
 * row for the group's own reward. SetList does all the drawing: Show calls it once, and
 * MissionUpdate calls it again for as long as the popup is enabled. Rows are reused between those
 * calls and destroyed when the popup is disabled.
 */
using static Halden.Shared.Constant;
using MissionDTO = Halden.Shared.UserData.MissionDTO;

namespace Halden.Client;

/// <summary>The current group of novice missions, and the group's own reward for finishing them all.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.NoviceMission))]
public sealed partial class NoviceMission : UIBase
{
    public LocalizationParamsManager lblTitle, lblDesc;
    public Grid gridList;
    public ScrollView viewList;
    public MissionItem sampleListItem, finalMission;
    public readonly List<MissionItem> items = [];

    NoviceMissionSlotDTO slotDt = new();

    static MissionDTO Missions => UserDataModel.instance.mission;

    public override void Show()
    {
        base.Show();
        SetList();
    }

    public void SetList()
    {
        // With no current group left, the last row is marked as rewarded and the popup closes
        // itself, also when an update brings this about while it is open.
        if (Missions.GetCurrentNovice() is not { } group)
        {
            finalMission.SetStatus(MISSION_STATUS.REWARDED, 0);
            Hide();
            return;
        }
        slotDt = group;
        lblTitle.SetParameterValue(group.group_id);
        lblDesc.SetParameterValue(group.group_id);
        items.ForEach(row => row.SetActive(false));
        // The remainder puts status 2 first, then 1, then 3, which becomes 0; equal ones go by id.
        // A group without a mission list gives no rows instead of failing.
        var slots = (Missions.GetNoviceMissionList(group.group_id) ?? [])
            .OrderByDescending(slot => slot.status % 3).ThenBy(slot => slot.id).ToList();
        foreach (var (i, slot) in slots.Index())
        {
            // Rows are added only when the group needs more than there are. After a group of five,
            // a group of three fills the first three, and the other two stay hidden from the step
            // above.
            if (i == items.Count) items.Add(sampleListItem.Instantiate(gridList.Object));
            items[i].SetActive(true);
            items[i].InitSetting(slot, OnMoveTarget, true);
            items[i].lblDesc.SetActive(false);
        }
        gridList.Reposition();
        viewList.ResetPosition();

        // The group's reward is no mission slot, so this row is filled piece by piece and not
        // through InitSetting as the others are. It gets no move callback, as it leads nowhere.
        finalMission.onMoveTarget = null;
        finalMission.SetRewardItems(group.group_id);
        finalMission.SetStatus((MISSION_STATUS)group.status, 0);
        // A stage's reward is done nowhere but above it, so its row has no way to lead there.
        finalMission.btnGo.SetActive(false);
        // The name takes the group's term, the current count and the number of its missions, such
        // as 3 and 5 with three of five done.
        finalMission.lblName.SetParameterValue([TermModel.instance.getTerm("mission_group_desc_" + group.group_id),
            $"{group.current}", $"{group.sub_ids.Count}"]);
        finalMission.lblName.SetLabelColor(group.status == (long)MISSION_STATUS.COMPLETE ? finalMission.colorComplete : Color.White);
        var icon = GameDataModel.instance.missionNovice.data.Find(row => row.group_id == group.group_id)?.group_icon ?? "";
        finalMission.iconMission.Texture = ResourceUtil.GetMissionIco(icon);
        finalMission.objRecommend.SetActive(false);
        finalMission.lblDesc.Text = TermModel.instance.getTerm("novice_final_desc");
    }

    /// <summary>
    /// The guide's jobs run on MissionManager, which outlives the scenes, so they go on after this
    /// popup hides.
    /// </summary>
    public void OnMoveTarget(long slotID)
    {
        MissionManager.GoMoveMission(slotID);
        Hide();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        sampleListItem.SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.MissionUpdate, SetList);
    }

    /// <summary>
    /// The list is emptied with its rows, since SetList would otherwise try to show destroyed ones
    /// the next time.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var row in items) row.Object.DestroyNow();
        items.Clear();
        EventManager.Remove(EventEnum.MissionUpdate, SetList);
    }
}
