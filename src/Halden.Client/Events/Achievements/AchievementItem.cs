/*
 * Fills one row of the achievement list from a holding and the game's tables. InitSetting takes
 * the slot and a callback, and sets the row's texts, bar, reward icon and state marks afresh, so
 * that a row given another slot keeps nothing of the last one's state. A tap on the button goes
 * through OnClickReward, which hands the id of the slot set last to that callback.
 */
using static Halden.Shared.Constant;
using AchievementListDTO = Halden.Shared.UserData.AchievementListDTO;

namespace Halden.Client;

/// <summary>One level of an achievement: its goal, progress and reward, and a button that claims it.</summary>
public sealed partial class AchievementItem : Behaviour
{
    public Picture icoAchieve;
    public LocalizationParamsManager lblTitle, lblDesc, lblCurrent, lblButton;
    public Bar progValue;
    public ItemIcon iconItem;
    public Button btnRecieve;
    public SceneObject objComplete, objProcess, objRewarded;
    public long slotID;
    public CallBackID? callBackGetReward;

    public void InitSetting(AchievementListDTO slot, CallBackID? callBackGetReward)
    {
        (slotID, this.callBackGetReward) = (slot.id, callBackGetReward);
        var tables = GameDataModel.instance;
        var row = tables.achievement.data.Find(entry => entry.id == slot.id);
        var rewards = tables.achievementReward.GetRewards(slot.id, slot.level);
        var terms = TermModel.instance;
        icoAchieve.Texture = ResourceUtil.GetMissionIco(row?.achieve_icon ?? "");
        lblTitle.SetParameterValue(terms.GetTermTerm("achievement_name_" + slot.id, slot.level));
        var desc = "achievement_desc_" + slot.id;
        lblDesc.SetParameterValue(terms.HasTerm(desc) ? terms.GetTermTerm(desc, Common.GetCommaFormat(slot.goal)) : "");
        // A goal of zero or less leaves the bar empty instead of dividing by it. The cast comes
        // before the division to keep the fraction: 30 of 120 gives 0.25, and 150 of 120 stops at
        // 1.
        progValue.Value = slot.goal <= 0 ? 0 : Math.Min(1, (float)slot.current / slot.goal);
        lblCurrent.SetParameterValue([Common.GetCommaFormat(Math.Min(slot.current, slot.goal)), Common.GetCommaFormat(slot.goal)]);
        lblButton.SetSelectParameter((int)slot.status - 1);
        iconItem.SetActive(rewards.Count > 0);
        // Only the first reward is drawn: an ITEM by its item id, any other by its reward type.
        if (rewards is [var first, ..])
            iconItem.SetImage(first.reward_type == (long)RESOURCE_TYPE.ITEM ? first.item_id : first.reward_type, first.reward_value);
        var status = (MISSION_STATUS)slot.status;
        btnRecieve.IsEnabled = status == MISSION_STATUS.COMPLETE;
        objComplete.SetActive(status == MISSION_STATUS.COMPLETE);
        objProcess.SetActive(status == MISSION_STATUS.PROCESS);
        objRewarded.SetActive(status == MISSION_STATUS.REWARDED);
        // Button and rewarded mark share one place, so this reads the mark's state after it is
        // set.
        btnRecieve.SetActive(!objRewarded.Active);
    }

    public void OnClickReward()
    {
        Log.Info("OnClickReward");
        callBackGetReward?.Invoke(slotID);
    }
}
