/*
 * Shows the time left on the clan base's shield and offers the clan's shield items. Show fills the
 * slots from the item table, then starts a one-second timer that redraws the state from ClanModel.
 * Choosing an item hands it to the shared UseItemAction and hides the popup, and hiding also
 * destroys it.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>How long the clan base's shield still runs, and the shield items to use or to buy and use at once.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanShieldPopup : UIBase
{
    const long NotChosen = -999;

    public long itemID = NotChosen;
    [Transient] UseItemAction? action;

    UseItemAction Action => action ??= new();

    public override void Show()
    {
        base.Show();
        var shields = GameDataModel.instance.item.data
            .Where(item => item.category == (long)ITEM_CATEGORY.CLAN && item.type == 1).ToList();
        for (int k = 0; k < slots.Count; k++)
        {
            slots[k].Object.SetActive(k < shields.Count);
            if (k >= shields.Count) continue;
            long held = UserDataModel.instance.item.GetItemCount(shields[k].id);
            slots[k].SetData(shields[k], held);
            // The handler is chosen after SetData has given the slot its item and the count held.
            slots[k].SetSelectEvent(slots[k].isBuyUse ? OnClickBuyUseItem : OnClickUseItem);
        }
        // Show can run again on an open popup, so older timers are dropped first to leave a single
        // tick.
        CancelAllTimers();
        UpdateTimer();
        Every(1, 1, UpdateTimer);
    }

    public void UpdateTimer()
    {
        var vorhold = ClanModel.instance.vorholdDTO;
        // With start 1000, end 4600 and now 3700, 900 of 3600 remain and the gauge stands at 0.25.
        // Without a base record both end and span are 0, and the check on span below avoids
        // dividing by zero.
        long end = vorhold?.protect_attack_t_end ?? 0, span = end - (vorhold?.protect_attack_t_start ?? 0);
        long remaining = Math.Max(0, end - Common.GetNowTime());
        lblState.SetSelectParameter(remaining > 0 ? 1 : 0);
        lblTime.SetParameterValue(Common.GetTimerFormat(remaining), 0);
        // Without a shield, "00:00:00 left" beside "No shield is up" only says it twice.
        lblTime.Object.SetActive(remaining > 0);
        progTime.Value = span > 0 ? (float)remaining / span : 0;
    }

    public void OnClickUseItem(long id)
    {
        Log.Info("OnClickSelectItem");
        itemID = id;
        Action.OnClickUseItem(id, 0, null);
        Hide();
    }

    public void OnClickBuyUseItem(long id)
    {
        Log.Info("OnClickBuyUseItem");
        itemID = id;
        // The gauge, as of the last tick, tells whether a shield is running; if so, the player
        // must confirm overwriting it before anything is bought.
        if (progTime.Value > 0) MessageUtil.OkCancelMessage("msg_use_item_buff_overwrite", BuyAndUse);
        else BuyAndUse();
    }

    void BuyAndUse()
    {
        Action.OnClickSelectBuyUse(itemID, 0, null);
        Hide();
    }

    public void OnClickClose() => Hide();

    public override void Hide()
    {
        base.Hide();
        CancelAllTimers();
        Object.Destroy();
    }
}
