/*
 * Runs the event window from request to page. Show asks the server for the events, LoadAndShow
 * takes over on the reply, and SetEventList builds the rows and clicks one; the click goes through
 * EventSlotItem.OnClick to SetRightPage, which hides the pages and opens the one for the event's
 * category. mEventId holds the chosen event, and isForceUpdate lets the same event be opened
 * again. One timer refreshes the rows and asks for a new list when an event closes, another waits
 * for the banner; OnDisabled stops both.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The running events: a list on the left, and on the right the chosen event's header and the page of its kind.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.EventPopup))]
public sealed partial class EventPopup : UIBase
{
    /// <summary>The event that is always listed last, whatever its state.</summary>
    const long ListedLast = 6;

    const float RefreshSeconds = 1, BannerPollSeconds = 0.3f;

    public Grid gridList;
    public ScrollView viewList;
    public EventSlotItem sampleListItem;
    public SceneObject objContent, objRanking, objAttendance, btnQuestion, objEmpty;
    public Label lblContentTitle, lblContentDateDesc, lblRankingScenario, lblRankingDesc;
    public SceneObject objRankingText;
    public Picture imgContentBanner;
    public EventPageExchange pageExchange;
    public EventPageGoal pageGoal;
    public EventPageGoalRank pageRankGoal;
    public EventPagePromotion pagePromotion;
    public EventAttendancePage pageAttendance;
    public EventRankingPage pageRank;
    public EventExchangePopup subPopupExchange;

    public long mEventId;
    public readonly List<EventSlotItem> itemSlots = [];
    /// <summary>
    /// Set wherever the chosen event's page must be built anew; SetRightPage uses it up, so it
    /// counts for one selection.
    /// </summary>
    bool isForceUpdate;

    static UserDataModel User => UserDataModel.instance;
    static EventClientManager? Manager => EventClientManager.instance.OrNull();

    public void Show(long eventId)
    {
        if (App.instance.Mode == App.SceneMode.DOCK) return;
        Manager?.ClearBannerCache();
        (isForceUpdate, mEventId) = (true, eventId);
        subPopupExchange.SetActive(false);
        WebEvent.instance.ReqGetEventList(LoadAndShow);
    }

    public void LoadAndShow()
    {
        Manager?.LoadAllEventImages(imgContentBanner);
        SetEventList();
        base.Show();
        viewList.ResetPosition();
    }

    public void SetEventList()
    {
        if (User.sv_event.list is not { } list)
        {
            Log.Error("event list is null");
            return;
        }
        long now = Common.GetNowTime();
        // A display_close of 0 means that the event has no closing time. False sorts before true
        // and an even e_status before an odd one, so events 6, 8 and 9 with statuses 0, 1 and 2
        // come out as 9, 8, 6; the earlier end decides between equals.
        var events = list.Where(entry => entry.display_close == 0 || entry.display_close > now)
            .OrderBy(entry => entry.e_id == ListedLast).ThenBy(entry => entry.e_status % 2).ThenBy(entry => entry.e_end).ToList();
        EventClientManager.LoadReadEvents();
        foreach (var row in itemSlots) row.Object.DestroyNow();
        itemSlots.Clear();
        sampleListItem.SetActive(false);
        foreach (var entry in events)
        {
            var row = sampleListItem.Instantiate(gridList.Object);
            row.SetActive(true);
            row.InitSetting(entry, SetRightPage);
            // An event that hasn't started gets no badge, even if it was never opened.
            row.objNew.SetActive(!EventClientManager.mReadedIDs.Contains(entry.e_id) && now >= entry.e_start);
            itemSlots.Add(row);
        }
        gridList.Reposition();
        objEmpty.SetActive(itemSlots.Count == 0);
        objContent.SetActive(itemSlots.Count > 0);
        objRanking.SetActive(itemSlots.Count > 0);
        // Clicking the row, rather than calling SetRightPage, also marks the event as read and
        // draws the outline. The event asked for may be missing from the list, or be 0 for none;
        // then the first row is taken.
        if (itemSlots.Count > 0) (itemSlots.Find(row => mEventId != 0 && row.id == mEventId) ?? itemSlots[0]).OnClick();
        viewList.ResetPosition();
        // SetEventList also runs on each relisting, so the old timer goes before a new one starts.
        CancelTimer(InvokeUpdateEventList);
        Every(RefreshSeconds, RefreshSeconds, InvokeUpdateEventList);
    }

    public void SetRightPage(long id)
    {
        if (id == mEventId && !isForceUpdate) return;
        isForceUpdate = false;
        // Looked up before mEventId changes, as it is the only record of which row was selected.
        var previous = itemSlots.Find(row => row.id == mEventId);
        mEventId = id;
        var main = GameDataModel.instance.eventMain.GetData(id);
        btnQuestion.SetActive(RuleAddress(main) != null);
        // Everything is hidden before one page is shown, so an event without table data leaves the
        // right side blank.
        SetEmptyPage();
        if (main != null)
        {
            if (main.event_category == (long)EVENT_CATEGORY.ATTENDANCE)
            {
                pageAttendance.InitSetting(id);
                objAttendance.SetActive(true);
                pageAttendance.SetActive(true);
            }
            else SetContentPage(main);
        }
        // After a relisting the previous row can be the one just clicked, which must keep its
        // outline. The outline of the new row is drawn by OnClick once this method returns.
        if (previous != null && previous.id != id) previous.objSelect.SetActive(false);
    }

    public void SetContentPage(EventMainListDTO main)
    {
        if (User.sv_event.GetEventByID(main.event_id) is not { } entry)
        {
            Log.Error("event list is null > " + main.event_id);
            return;
        }
        objContent.SetActive(true);
        var terms = TermModel.instance;
        lblContentTitle.Text = terms.getTerm(main.title);
        var status = entry.CalculateStatus();
        var format = terms.getTerm("date_set");
        string Date(long time) => Common.GetDateTime(time).ToString(format);
        // An event that hasn't ended shows its display period, or nothing if display_start is 0;
        // one that has ended shows the closing date after the "over" text.
        lblContentDateDesc.Text = status != EVENT_STATUS.END && entry.display_start != 0
            ? $"{Date(entry.display_start)} ~ {Date(entry.display_end)}"
            : status == EVENT_STATUS.END ? terms.getTerm("event_time_over") + " " + Date(entry.display_close) : "";
        // InvokeSetBanner takes a texture that is set as a sign that its work is done, so the last
        // event's banner must go first. The direct call shows a banner already loaded without
        // waiting for the first tick.
        imgContentBanner.Texture = null;
        CancelTimer(InvokeSetBanner);
        InvokeSetBanner();
        Every(BannerPollSeconds, BannerPollSeconds, InvokeSetBanner);
        switch ((EVENT_CATEGORY)main.event_category)
        {
            case EVENT_CATEGORY.GOAL: pageGoal.Show(entry); break;
            case EVENT_CATEGORY.GOAL_AND_RANKING: pageRankGoal.Show(entry); break;
            case EVENT_CATEGORY.EXCHANGE or EVENT_CATEGORY.INTRODUCE: pageExchange.Show(entry); break;
            case EVENT_CATEGORY.PROMOTION: pagePromotion.Show(entry); break;
            // A ranking event has no page of its own; its story and description keep the header from standing alone.
            case EVENT_CATEGORY.RANKING:
                (lblRankingScenario.Text, lblRankingDesc.Text) = (terms.getTerm(main.scenario), terms.getTerm(main.desc));
                objRankingText.SetActive(true);
                break;
        }
    }

    public void SetEmptyPage()
    {
        objContent.SetActive(false);
        objAttendance.SetActive(false);
        objRanking.SetActive(false);
        pageRank.SetActive(false);
        pageRankGoal.SetActive(false);
        pagePromotion.SetActive(false);
        pageExchange.SetActive(false);
        pageGoal.SetActive(false);
        objRankingText.SetActive(false);
    }

    /// <summary>
    /// Lists the events again as the server has them now: an event that closes makes way for its next run, which the list
    /// as it was loaded doesn't hold, and left to that the list would empty as the week turns.
    /// </summary>
    public void UpdateScreen()
    {
        // The same event is usually chosen again after the relisting, and without the flag
        // SetRightPage would return early and leave its page as it was.
        isForceUpdate = true;
        CancelTimer(InvokeUpdateEventList);
        WebEvent.instance.ReqGetEventList(RelistWhileShown);
    }

    void RelistWhileShown()
    {
        // The reply may come after the window was hidden; listing then would create rows and
        // restart the timer that OnDisabled had cancelled.
        if (Object.ActiveInHierarchy) SetEventList();
    }

    public void InvokeUpdateEventList()
    {
        long now = Common.GetNowTime();
        foreach (var row in itemSlots)
        {
            var entry = User.sv_event.GetEventByID(row.id);
            // The event is gone from the user's list or past its closing time. With display_close
            // 100 nothing happens at 100, and at 101 the list is requested. The loop must end
            // there, because the reply replaces itemSlots.
            if (entry == null || (entry.display_close != 0 && entry.display_close < now))
            {
                UpdateScreen();
                return;
            }
            // The chosen event ended while its page was open. Writing END makes this condition
            // false on the next tick, so the page is rebuilt once and not every second.
            if (row.id == mEventId && entry.e_end < now && entry.e_status == (long)EVENT_STATUS.DURING)
            {
                entry.e_status = (long)EVENT_STATUS.END;
                isForceUpdate = true;
                row.OnClick();
            }
            row.UpdateItem(entry);
        }
    }

    public void InvokeSetBanner()
    {
        if (imgContentBanner.Texture != null)
        {
            CancelTimer(InvokeSetBanner);
            return;
        }
        // Until the manager holds a banner for this event nothing is set, and the timer tries
        // again; the tick after a success cancels it.
        if (Manager?.dicEventBanner.GetValueOrDefault(mEventId) is { } banner) imgContentBanner.Texture = banner;
    }

    /// <summary>Opens the event's rules, a web page of its own or of the game's forum.</summary>
    public void OnClickInfo()
    {
        Log.Info("OnClickInfo");
        if (User.sv_event.GetEventByID(mEventId) is null) return;
        if (RuleAddress(GameDataModel.instance.eventMain.GetData(mEventId)) is { } address) Links.Open(address);
    }

    /// <summary>
    /// The web address of an event's rules: its own, or a page of the forum. Only http and https are opened, whatever the
    /// table says.
    /// </summary>
    public static string? RuleAddress(EventMainListDTO? main)
    {
        var rule = main?.rule_url ?? "";
        // A rule that starts with a slash is a path in the forum; trimming the forum address keeps
        // the joint to a single slash.
        if (rule.StartsWith('/') && ClientSettings.ForumUrl is { Length: > 0 } forum) rule = forum.TrimEnd('/') + rule;
        // The scheme is checked even after parsing succeeds, because on some platforms a bare path
        // such as "/rules" parses as an absolute file address. Null hides the help button and
        // makes OnClickInfo do nothing.
        return Uri.TryCreate(rule, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? rule : null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        sampleListItem.SetActive(false);
        (pageRankGoal.rankPopup, pageRankGoal.popupEvent, pageExchange.exchangePopup) = (pageRank, this, subPopupExchange);
    }

    protected override void OnDisabled()
    {
        // With the flag set and mEventId at 0, the next opening starts without a selection and
        // builds its page in full.
        isForceUpdate = true;
        Manager?.ClearBanner();
        foreach (var row in itemSlots) row.Object.DestroyNow();
        itemSlots.Clear();
        mEventId = 0;
        EventClientManager.SaveReadEvents(EventClientManager.mReadedIDs);
        CancelTimer(InvokeUpdateEventList);
        CancelTimer(InvokeSetBanner);
        Planet_Panel.instance.OrNull()?.CheckEventNew();
        base.OnDisabled();
    }
}
