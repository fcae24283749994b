/*
 * Shows how an expedition ended. Show looks up its rows, picks the success or failure item and
 * passes it, then the bonus, through Section, which fills one column and returns the item for
 * later taps. Confirming hides the window and runs the callback, if one was given.
 */
namespace Halden.Client;

/// <summary>What an ended expedition brought: its success or failure reward, and the bonus when it came.</summary>
[Template(UIManager.Bundle)]
public sealed partial class SuccessReward_Popup : UIBase
{
    [Transient] Callback? callback;
    public long rewardId, bonusId, expId;

    public void Show(long exp, bool success, bool bonus, Callback? done)
    {
        Show();
        // Set before Section runs, because Section finds the quantity by expId.
        expId = exp;
        var rows = ExpeditionRows.Of(exp);
        lpTitle.SetSelectParameter(success ? 0 : 1);
        long reward = rows == null ? 0 : success ? rows.SuccessItem : rows.FailureItem;
        rewardId = Section(reward, success ? ExpeditionRows.SuccessReward : ExpeditionRows.FailureReward, texReward, lblRewardNum,
            btnReward);
        // Without a bonus the column still goes through Section, with item 0, which clears what an
        // earlier showing left there.
        bonusId = bonus ? Section(rows?.BonusItem ?? 0, ExpeditionRows.BonusReward, texBonus, lblBonusNum, btnBonus)
            : Section(0, ExpeditionRows.BonusReward, texBonus, lblBonusNum, btnBonus);
        bonusRoot.SetActive(bonus);
        lpTime.SetParameterValue(Common.GetTimerFormat(rows?.Duration ?? 0), 0);
        lpZone.Text = rows?.Title ?? "";
        callback = done;
    }

    long Section(long item, long type, Picture picture, Label count, UIButtonHalden button)
    {
        // Item 0 means no reward: no picture, no text and no button. Otherwise a quantity of 3
        // reads "x3", and a missing reward row "x0".
        picture.Texture = item == 0 ? null : ResourceUtil.GetItemIco(item);
        count.Text = item == 0 ? "" : "x" + (GameDataModel.instance.expeditionReward.data
            .Find(row => row.expedition_id == expId && row.reward_type == type)?.item_qty ?? 0);
        button.Object.SetActive(ExpeditionRows.IsBox(item, orRandom: false));
        return item;
    }

    public void onConfirmClick()
    {
        Hide();
        callback?.Invoke();
    }

    public void onClickRewardItem() => showItemBox(rewardId);

    public void onClickBonusItem() => showItemBox(bonusId);

    public void showItemBox(long item) => UIManager.Instance.GetUI<ClanReward_Popup>(UI_NAME.ClanReward_Popup)
        .Show(item, ExpeditionRows.Of(expId)?.Expedition.difficulty ?? 0);
}
