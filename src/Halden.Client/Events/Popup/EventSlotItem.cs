/*
 * Fills and refreshes one row of the event list. InitSetting sets what stays the same and calls
 * UpdateItem for the time text, which EventPopup then calls again on its timer. OnClick marks the
 * event as read and passes its id to onSelect, through which EventPopup changes the page.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>An event in the list: its title and icon, how long it has left or until it starts, and whether it is new.</summary>
public sealed partial class EventSlotItem : Behaviour
{
    public SceneObject objNew, objSelect;
    public Label lblTitle, lblTimeDesc;
    public Picture icoEvent;
    public CallBackID? onSelect;
    public long id;

    public void InitSetting(EventListDTO eventSlot, CallBackID? onSelect)
    {
        (this.onSelect, id) = (onSelect, eventSlot.e_id);
        var main = GameDataModel.instance.eventMain.GetData(eventSlot.e_id);
        lblTitle.Text = TermModel.instance.getTerm(main?.title);
        objSelect.SetActive(false);
        icoEvent.Texture = ResourceUtil.GetEventIco(main?.event_icon ?? "");
        UpdateItem(eventSlot);
    }

    public void UpdateItem(EventListDTO? eventSlot)
    {
        if (eventSlot == null)
        {
            Log.Error("slot is null");
            return;
        }
        var terms = TermModel.instance;
        if (GameDataModel.instance.eventMain.GetData(eventSlot.e_id)?.event_category == (long)EVENT_CATEGORY.ATTENDANCE)
        {
            lblTimeDesc.Text = terms.getTerm("event_rollbook_desc");
            return;
        }
        long now = Common.GetNowTime();
        // With e_end 1000 and a time of 940, a running event gets msg_event_end_time with 60 left;
        // a waiting one counts down to e_start instead.
        var (code, left) = eventSlot.CalculateStatus() switch
        {
            EVENT_STATUS.END => ("event_time_over", 0L),
            EVENT_STATUS.DURING => ("msg_event_end_time", eventSlot.e_end - now),
            EVENT_STATUS.WAIT => ("msg_event_start_time", eventSlot.e_start - now),
            _ => ("", 0L),
        };
        // A status outside these three leaves the text as it was.
        if (code != "") lblTimeDesc.Text = terms.GetTermTerm(code, Common.GetTimerShortFormat(left));
    }

    public void OnClick()
    {
        Log.Info("onClickItem >> id > " + id);
        objNew.OrNull()?.SetActive(false);
        // Kept at once, so that an event read stays read though the game ends before the list closes.
        if (!EventClientManager.mReadedIDs.Contains(id))
        {
            EventClientManager.mReadedIDs.Add(id);
            EventClientManager.SaveReadEvents(EventClientManager.mReadedIDs);
        }
        if (onSelect == null) return;
        // The callback takes the outline off the row chosen before, and this row gets its own
        // afterwards.
        onSelect(id);
        objSelect.SetActive(true);
    }
}
