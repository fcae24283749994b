/*
 * Decides what a tap on the trading post does, and keeps its balloon, timer and popup button in
 * step with the free item's countdown. It all hangs on Trade.remainFreeTime: below zero the item
 * can be claimed, otherwise the time left is shown. Request_Trade_Data asks for the data with
 * UpdateBuilding as its callback, which lets Setting draw the state on the building. btnFreeTrade
 * ties the popup opened last to its later updates.
 */
using static Halden.Client.BUILDING_STATE;
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The trading post's controller: it opens the offers, and counts down to the free item and hands it out.</summary>
[Site(BUILDING_LIST.TRADINGPOST)]
public sealed class TradeBuildingBuilder : BuildingBuilderBase
{
    const float TooltipSeconds = 5, TooltipRise = 50;

    /// <summary>
    /// True from the sending of a claim until it succeeds or is refused, so a second tap meanwhile
    /// sends nothing.
    /// </summary>
    bool duringReqFreeGet;
    BuildingBTN? btnFreeTrade;

    /// <summary>
    /// At exactly 0 the item can't be claimed yet; it takes a value below zero.
    /// </summary>
    public bool isAbleFreeGet => Trade.remainFreeTime < 0;

    static TradeDataModel Trade => TradeDataModel.instance;

    public override void OnSelectDefault()
    {
        if (isAbleFreeGet) Request_Get_FreeTrade();
        else ShowBuildingPopup();
    }

    public override void OnVisit() => ShowBuildingPopup();

    public void ShowBuildingPopup()
    {
        var popup = GetSelectDefaultPopup();
        btnFreeTrade = AddButtons(popup, enabled: true);
        popup.Show(Object);
    }

    public override void OnSelectUnderConstruction()
    {
        var popup = GetSelectUnderConstructionPopup();
        AddButtons(popup, enabled: false);
        // With no button kept, the popup's updates return early and can't enable the gift during
        // construction.
        btnFreeTrade = null;
        popup.Show(Object);
    }

    public override void OnBulidingPopupUpdate(BuildingPopup popup)
    {
        base.OnBulidingPopupUpdate(popup);
        // The popup's buttons are reused, so the one kept here may be another action by now.
        if (btnFreeTrade == null || popup.Find(BUTTON_TYPE.TRADE_FREE_ITEM) != btnFreeTrade) return;
        // It stays clickable while it looks disabled, so that a tap can bring up the tooltip about
        // the wait.
        btnFreeTrade.SetEnable(isAbleFreeGet, isAbleClick: true);
        btnFreeTrade.lblTime.Text = isAbleFreeGet ? "" : Common.GetTimerFormat(Trade.remainFreeTime);
        btnFreeTrade.icoNew.SetActive(isAbleFreeGet);
    }

    public override void OnCounstructionComplete()
    {
        base.OnCounstructionComplete();
        // Finishing level 2 or above asks for nothing here.
        if (GetData().building_level < 2) Request_Trade_Data();
    }

    public void Request_Trade_Data()
    {
        // At level 0 no request goes out, but isLoaded is set in either case, without waiting for
        // a reply.
        if (GetData().building_level > 0) WebTrade.instance.reqGetTradeInfo(UpdateBuilding);
        Trade.isLoaded = true;
    }

    public void ShowTradePopup() => UIManager.Instance.GetUI<TradeList>(UI_NAME.TradeList).Show(true);

    public void Request_Get_FreeTrade()
    {
        if (!isAbleFreeGet || duringReqFreeGet) return;
        duringReqFreeGet = true;
        WebTrade.instance.reqGetFreeTradeItem(() =>
        {
            duringReqFreeGet = false;
            HideBalloon();
            Audio.Play(Sound_Planet.researchStart);
        }, onRefused: _ => duringReqFreeGet = false);
    }

    public void OnClickPopupFreeTrade()
    {
        // Without a button there is nothing to hang the tooltip on. The request checks the wait
        // itself, so it sends nothing if the item isn't due.
        if (isAbleFreeGet || btnFreeTrade == null) Request_Get_FreeTrade();
        else
            ToolTipPanel.ShowToolTip(btnFreeTrade.Object, Terms.getTerm("msg_trade_free_not_arrive"), null, TooltipSeconds,
                0, TooltipRise);
    }

    protected override void UpdateBuilding()
    {
        // While work is going on, the building's timer and name panel are left alone.
        if (curLv > 0 && GetState() is not (construction_in_progress or upgrade_in_progress)) Setting();
    }

    void Setting()
    {
        if (building == null) return;
        if (isAbleFreeGet)
        {
            building.HideBuildingTimer();
            building.ShowBalloon(OnSelectCommonBuilding);
            topViewNamePanel.OrNull()?.SetState(Terms.getTerm("bl_condition_get_reward"), false);
            return;
        }
        var remaining = Trade.remainFreeTime;
        building.HideBalloon();
        if (remaining > 0)
            building.SetBuildingTimer(building_id, Building_Gauge.GAUGE_TYPE.FREE_TRADE_ITEM, remaining,
                Trade.trade.free_wait_sec);
        topViewNamePanel.OrNull()?.SetState(Common.GetTimerFormat(remaining), false);
    }

    /// <summary>Answers the free item's button.</summary>
    BuildingBTN AddButtons(BuildingPopup popup, bool enabled)
    {
        var offers = popup.AddBTN(BUTTON_TYPE.TRADE, Terms.getTermTerm("trade"), false, ShowTradePopup);
        var gift = popup.AddBTN(BUTTON_TYPE.TRADE_FREE_ITEM, Terms.getTermTerm("free_trade_item"), true, OnClickPopupFreeTrade,
            isNew: isAbleFreeGet);
        offers.isEnabled = gift.isEnabled = enabled;
        return gift;
    }
}
