/*
 * Shows one mission slot in a card that can be filled again for another mission. InitSetting looks
 * up the mission's table row and writes its texts, then calls SetRewardItems for the icons and
 * SetStatus for the state marks and buttons. Taps come later and act on the slotId and mStatus
 * stored by then: one calls the callback given to InitSetting, the other claims through
 * MissionManager.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One mission: its task, progress and rewards, a button that leads to where it is done and one that claims it.</summary>
public sealed partial class MissionItem : Behaviour
{
    const int RewardSlots = 7;
    /// <summary>
    /// Plain resources are drawn through the same SetRewardIco call as items, under these ids.
    /// </summary>
    const long ExpIcon = 6, GoldIcon = 2, MetalIcon = 3, CosmentIcon = 5, DarkIcon = 4;

    public SceneObject gridReward;
    public readonly List<ItemIcon> rewards = [];
    public Picture iconMission;
    public LocalizationParamsManager lblName, lblGoBtn;
    public Label lblDesc;
    public SceneObject objProcess, objComplete, objRecieved, objRecommend;
    public Button btnGo, btnGet;
    public long slotId;
    public MISSION_STATUS mStatus;
    public CallBackID? onMoveTarget;
    public Color colorComplete = new(1, 0.9f, 0.6f, 1);

    int rewardIdx;

    /// <summary>
    /// Gives 0 while the planet panel or its mission guide is absent.
    /// </summary>
    static long RecommendedId => Planet_Panel.instance.OrNull()?.missionGuide.OrNull()?.RecMissionID ?? 0;

    public void InitSetting(MissionSlotDTO missionSlot, CallBackID? onMove, bool isNovice)
    {
        (slotId, mStatus, onMoveTarget) = (missionSlot.id, (MISSION_STATUS)missionSlot.status, onMove);
        var row = GameDataModel.instance.GetMissionData(missionSlot.id, (MISSION_TYPE)missionSlot.type);
        // A mission unknown to the tables leaves its row empty, rather than showing, and claiming by its button, the mission
        // that the recycled row showed before.
        foreach (var part in Object.Children) part.SetActive(row is not null);
        if (row is null)
        {
            Log.Error("missionDt is Null > " + missionSlot.id);
            return;
        }
        iconMission.Texture = ResourceUtil.GetMissionIco(row.icon);
        lblDesc.Text = row.GetText(true);
        // Progress past the target is cut to it before it is shown: 12 of 10 becomes 10 of 10.
        missionSlot.current = Math.Min(missionSlot.current, missionSlot.target);
        // The values follow the order of the parameters named in Layout: 0_name, 1_current,
        // 2_target.
        lblName.SetParameterValue([row.GetText(isNovice), Common.GetCommaFormat(missionSlot.current),
            Common.GetCommaFormat(missionSlot.target)]);
        lblName.SetLabelColor(mStatus == MISSION_STATUS.COMPLETE ? colorComplete : Color.White);
        SetRewardItems(missionSlot.id);
        SetStatus(mStatus, row.move_target);
        objRecommend.SetActive(row.id == RecommendedId);
    }

    public void SetRewardItems(long slotID)
    {
        slotId = slotID;
        if (GameDataModel.instance.missionReward.GetReward(slotID) is not { } reward)
        {
            Log.Error("Mission rewardDatas is NULL > " + slotID);
            rewards.ForEach(icon => icon.SetActive(false));
            return;
        }
        // rewardIdx is the next free icon. It starts over and all icons are hidden first, because
        // SetRewardIco touches only the icon at that index and would leave later ones from the
        // previous mission showing.
        rewardIdx = 0;
        rewards.ForEach(icon => icon.SetActive(false));
        SetRewardIco(ExpIcon, reward.exp);
        SetRewardIco(GoldIcon, reward.gold);
        SetRewardIco(MetalIcon, reward.metal);
        SetRewardIco(CosmentIcon, reward.cosment);
        SetRewardIco(DarkIcon, reward.dark);
        SetRewardIco(reward.item_id, reward.item_qty);
    }

    public void SetStatus(MISSION_STATUS status, long moveTarget)
    {
        mStatus = status;
        objComplete.SetActive(status == MISSION_STATUS.COMPLETE);
        objProcess.SetActive(status == MISSION_STATUS.PROCESS);
        objRecieved.SetActive(status == MISSION_STATUS.REWARDED);
        btnGet.IsEnabled = status == MISSION_STATUS.COMPLETE;
        btnGet.SetActive(status != MISSION_STATUS.REWARDED);
        // A mission in progress without a move target keeps its go button visible, but disabled
        // and with the waiting text.
        bool canGo = status == MISSION_STATUS.PROCESS && moveTarget != 0;
        lblGoBtn.SetParameterValue(TermModel.instance.getTerm(canGo ? "navigation_mission" : "waiting_mission"));
        // A card's status is set again on each refill, so the old handlers are cleared first;
        // otherwise one tap would run them several times.
        btnGo.Clicked.Clear();
        btnGo.Clicked.Add(OnClickGo);
        btnGo.IsEnabled = canGo;
        btnGo.SetActive(status != MISSION_STATUS.COMPLETE && status != MISSION_STATUS.REWARDED);
        btnGet.Clicked.Clear();
        btnGet.Clicked.Add(OnClickGet);
    }

    public void SetRewardIco(long id, long amount)
    {
        // Rewards beyond the last icon are dropped.
        if (rewardIdx >= rewards.Count) return;
        // An empty reward doesn't advance the index, so no gap appears: with exp 50, gold 0 and
        // metal 20, exp takes icon 0, gold leaves icon 1 hidden, and metal then takes icon 1.
        if (id == 0 || amount == 0)
        {
            rewards[rewardIdx].SetActive(false);
            return;
        }
        rewards[rewardIdx].SetActive(true);
        rewards[rewardIdx++].SetImage(id, amount);
    }

    public void OnClickGo()
    {
        Log.Info("OnClick Mission Go > " + slotId);
        if (onMoveTarget != null && mStatus == MISSION_STATUS.PROCESS) onMoveTarget(slotId);
    }

    public void OnClickGet()
    {
        if (mStatus == MISSION_STATUS.COMPLETE) MissionManager.OnItemReward(slotId, btnGet);
    }
}
