/*
 * Shows the story of an exchange or introduction event and, for an exchange, the currency held and
 * the button to the exchange popup. Show fills the page and lets SetExchangePage work out
 * exchangeName and myAmount, which stay in the fields for OnClickExchange to hand on. The popup
 * gets UpdateScreen as its callback, which works both out again and passes them back to it.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The page of an exchange event, with the currency that the player holds and the way to its shop; an introduction shows
/// its story alone.
/// </summary>
public sealed partial class EventPageExchange : Behaviour
{
    public LocalizationParamsManager lblMyCount;
    public Button btnChange;
    public Label lblScenario, lblContent;
    public long eventID;
    public string exchangeName = "";
    public long myAmount;
    public EventExchangePopup? exchangePopup;

    public void Show(EventListDTO eventSlot)
    {
        SetActive(true);
        eventID = eventSlot.e_id;
        if (GameDataModel.instance.eventMain.GetData(eventID) is not { } main)
        {
            Log.Error("Not Event Main Data >> " + eventID);
            return;
        }
        (lblScenario.Text, lblContent.Text) = (TermModel.instance.getTerm(main.scenario), TermModel.instance.getTerm(main.desc));
        bool isExchange = main.event_category == (long)EVENT_CATEGORY.EXCHANGE;
        btnChange.SetActive(isExchange);
        lblMyCount.SetActive(isExchange);
        if (isExchange) SetExchangePage(main);
    }

    /// <summary>
    /// Both values are reset first, so an event type other than ITEM or SCORE shows no name and 0.
    /// A score event without point data also counts as 0.
    /// </summary>
    public void SetExchangePage(EventMainListDTO main)
    {
        (exchangeName, myAmount) = ("", 0);
        var user = UserDataModel.instance;
        if (main.event_type == (long)EVENT_PLAY_TYPE.ITEM)
        {
            long currency = GameDataModel.instance.eventItem.GetEventItemID(main.event_id);
            (exchangeName, myAmount) = (TermModel.instance.getItemName(currency), user.item.GetItemCount(currency));
        }
        else if (main.event_type == (long)EVENT_PLAY_TYPE.SCORE)
            (exchangeName, myAmount) = (TermModel.instance.getTerm(main.point_name), user.event_state.GetPointData(main.event_id)?.event_pt ?? 0);
        lblMyCount.SetParameterValue([exchangeName, $"{myAmount}"]);
    }

    public void OnClickExchange()
    {
        Log.Info("OnClickExchange");
        // EventPopup.OnCreated fills this field; the lookup serves only while it is still null.
        exchangePopup ??= UIManager.Instance.GetUI<EventPopup>(UI_NAME.EventPopup).subPopupExchange;
        exchangePopup.Show(eventID, exchangeName, myAmount, UpdateScreen);
    }

    public void UpdateScreen()
    {
        // Show has to run first, since it renews myAmount, which the open popup is then given.
        if (UserDataModel.instance.sv_event.GetEventByID(eventID) is { } eventSlot) Show(eventSlot);
        if (exchangePopup.OrNull()?.Object.Active == true) exchangePopup!.Show(eventID, exchangeName, myAmount, UpdateScreen);
    }

    protected override void OnCreated()
    {
        btnChange.Clicked.Clear();
        btnChange.Clicked.Add(OnClickExchange);
    }
}
