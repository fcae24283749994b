namespace Halden.Client;

/// <summary>An exchange event's shop, over the event popup: each ware for the event's currency.</summary>
public sealed partial class EventExchangePopup : UIBase
{
    const long PricedInPoints = 1;

    public Label lblTitle;
    public LocalizationParamsManager lblHave;
    public EventExchangeItem sampleExchangeItem;
    public Grid gridList;
    public ScrollView viewList;
    public readonly List<EventExchangeItem> items = [];
    public long mEventID, myAmount;
    /// <summary>The name of what this shop's wares are paid with, which the question before a trade names.</summary>
    string currency = "";
    public Callback? onUpdateScreen;

    public void Show(long eventID, string exchangeName, long myHave, Callback? onUpdateScreen)
    {
        base.Show();
        (mEventID, myAmount, currency, this.onUpdateScreen) = (eventID, myHave, exchangeName, onUpdateScreen);
        if (GameDataModel.instance.eventMain.GetData(eventID) is not { } main)
        {
            Log.Error("eventDt is Null > " + eventID);
            return;
        }
        lblTitle.Text = TermModel.instance.getTerm(main.title);
        lblHave.SetParameterValue([exchangeName, $"{myHave}"]);
        StopJobs(nameof(Rows));
        StartJob(Rows());
    }

    public override void Hide()
    {
        Clear();
        base.Hide();
    }

    public void Clear()
    {
        foreach (var row in items) row.Object.DestroyNow();
        items.Clear();
    }

    public void OnClickExchangeItem(long shopIdx)
    {
        Log.Info("OnClickExchangeItem > " + shopIdx);
        if (GameDataModel.instance.eventShop.GetShopItem(shopIdx) is not { } ware) return;
        var terms = TermModel.instance;
        // A price in items says which item it takes, as the count held above the wares does.
        var question = ware.price_type == PricedInPoints
            ? terms.GetTermTerm("msg_event_shop_point_buy_confirm", $"{ware.price_value}", terms.getItemName(ware.item_id))
            : terms.GetTermTerm("msg_event_shop_item_buy_confirm", currency, $"{ware.price_value}", terms.getItemName(ware.item_id));
        CommonMsgPopup.ShowOKCancel(question, () => ReqExchangeItem(shopIdx));
    }

    public void ReqExchangeItem(long shopIdx) => WebEvent.instance.ReqChangeItem(shopIdx, () =>
    {
        // The refresh shows this popup again, which would raise it over the notice of what was received.
        onUpdateScreen?.Invoke();
        if (GameDataModel.instance.eventShop.GetShopItem(shopIdx) is { } ware)
            UIManager.Instance.GetUI<Common_Icon_Popup>(UI_NAME.Common_Icon_Popup).ShowOKItemPopup(
                TermModel.instance.getTerm("post_firstkill_reward"), ware.item_id, TermModel.instance.getItemName(ware.item_id), null);
    });

    protected override void OnCreated()
    {
        base.OnCreated();
        sampleExchangeItem.SetActive(false);
    }

    IEnumerable<Wait> Rows()
    {
        var shop = GameDataModel.instance.eventShop.GetShopItemsByEventID(mEventID);
        sampleExchangeItem.SetActive(false);
        items.ForEach(row => row.SetActive(false));
        foreach (var (i, ware) in shop.Index())
        {
            if (i == items.Count) items.Add(sampleExchangeItem.Instantiate(gridList.Object));
            items[i].SetActive(true);
            items[i].InitSetting(ware, OnClickExchangeItem, myAmount >= ware.price_value);
        }
        yield return Wait.FixedStep;
        gridList.Reposition();
        viewList.ResetPosition();
    }
}
