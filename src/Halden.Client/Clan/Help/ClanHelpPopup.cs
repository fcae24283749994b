/*
 * Keeps the list of help requests up to date while the page shows. RequestHelpDatas asks for the
 * requests; once answered, InitSetting starts SetGridList, which rebuilds helpDatas and the rows,
 * and a timer begins to run UpdateTimer. Of the two events, AssignClanHelp only raises
 * isReqUpdateData for the timer, while ResClanHelp redraws the rows from the model. Hide removes
 * the rows, the timer and the observers.
 */
namespace Halden.Client;

/// <summary>The clan's open help requests, the player's own first; the others' can be helped one by one or all at once.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.ClanHelp))]
public sealed partial class ClanHelpPopup : ClanBase
{
    const float RefreshSeconds = 2;

    public Button btnAllSupport;
    public Grid gridList;
    public ScrollView viewList;
    public ClanHelp_DragScrollView sampleListItem;
    public LocalizationParamsManager lblNoneHelp;
    public SceneObject objNoneHelp;
    public bool isReqUpdateData, duringUpdate, isListening;
    [Transient] public ClanClientDTO? clanDt;
    [Transient] public List<ClanHelp_DragScrollView> items = [];
    [Transient] public List<ClanHelpInfoDTO> helpDatas = [];
    [Transient] public ClanHelp_DragScrollView? mItem;

    public static void Open() => Open<ClanHelpPopup>(UI_NAME.ClanHelp).RequestHelpDatas();

    /// <summary>Shows the page again; the observers stay registered once, however often it is shown.</summary>
    public override void Show()
    {
        if (!isListening)
        {
            EventManager.Register<AssignClanHelp>(RecieveRequestHelp);
            EventManager.Register<ResClanHelp>(UpdateScreen);
            isListening = true;
        }
        base.Show();
    }

    public override void Hide()
    {
        Clear();
        StopListening();
        base.Hide();
    }

    public void OnClickClose() => Close();

    public void RequestHelpDatas()
    {
        // Lowered before asking, so a request that arrives while the answer is under way raises it
        // again and is fetched at a later tick.
        isReqUpdateData = false;
        if (UserDataModel.instance.nation.clan_no == 0) return;
        WebClan.instance.ReqHelpInfo(() =>
        {
            InitSetting();
            // This answer comes after each fetch, so the earlier timer is cancelled before a new
            // one starts.
            CancelTimer(UpdateTimer);
            Every(0, RefreshSeconds, UpdateTimer);
        });
    }

    public void InitSetting()
    {
        clanDt = ClanModel.instance.GetMyClanInfo();
        StartJob(SetGridList());
    }

    /// <summary>A member's new request is fetched at the next tick; requests whose work is over go without asking.</summary>
    public void UpdateTimer()
    {
        if (isReqUpdateData)
        {
            RequestHelpDatas();
            return;
        }
        // helpDatas is a list of its own, so this only detects ended requests; SetGridList then
        // drops them from the model too.
        if (helpDatas.RemoveAll(request => request.work_end <= Common.GetNowTime()) > 0) InitSetting();
    }

    public void RecieveRequestHelp(AssignClanHelp _) => isReqUpdateData = true;

    public void UpdateScreen(ResClanHelp _)
    {
        // The flag stays up until SetGridList has passed both its waits, so a burst of these
        // events starts one rebuild, not several.
        if (duringUpdate) return;
        duringUpdate = true;
        InitSetting();
    }

    public void OnClickSupportItem(SceneObject row)
    {
        mItem = row.Require<ClanHelp_DragScrollView>();
        Log.Info($"OnClickSupportItem > Idx = {mItem.idx}");
        // An idx of 0 is what OnClickAllSupport sends to help all, so a row with that number must
        // not send it.
        if (mItem.idx != 0) WebClan.instance.ReqHelpClan(mItem.idx, InitSetting);
    }

    public void OnClickAllSupport()
    {
        Log.Info("OnClickAllSupport");
        WebClan.instance.ReqHelpClan(0, () =>
        {
            Show();
            RequestHelpDatas();
        });
    }

    IEnumerable<Wait> SetGridList()
    {
        long now = Common.GetNowTime();
        var model = ClanModel.instance.help;
        model.RemoveAll(request => request.work_end <= now);
        // Own requests get key 0 and come first; within each group the lower idx leads, so an own
        // 7 stands before others' 3 and 5.
        helpDatas = [.. model.OrderBy(request => WorldUtil.IsMe_id(request.user_no) ? 0 : 1).ThenBy(request => request.idx)];
        foreach (var (i, request) in helpDatas.Index())
        {
            // Rows are reused: with 5 rows and 3 requests, the first three are refilled and the
            // last two hidden further down.
            if (items.Count <= i) items.Add(sampleListItem.Instantiate(gridList.Object));
            items[i].SetActive(true);
            var member = request.user_no != 0 ? clanDt?.member.GetValueOrDefault(request.user_no) : null;
            items[i].InitSetting(request, member, OnClickSupportItem);
        }
        foreach (var row in items.Skip(helpDatas.Count)) row.SetActive(false);
        // Nobody helps himself: with only the player's own requests left there is nothing for the button to do.
        btnAllSupport.IsEnabled = helpDatas.Exists(request => request.user_no != 0 && !WorldUtil.IsMe_id(request.user_no));
        yield return Wait.EndOfFrame;
        gridList.Reposition();
        yield return Wait.EndOfFrame;
        viewList.ResetPosition();
        duringUpdate = false;
        objNoneHelp.SetActive(helpDatas.Count == 0);
        lblNoneHelp.SetParameterValue(helpDatas.Count > 0 ? "" : TermModel.instance.getTerm("msg_fed_help_member_none"), 0);
    }

    protected override void OnDisabled()
    {
        // Disabling drops the rows and the timer, but the observers stay until Hide or
        // destruction.
        Clear();
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        StopListening();
        base.OnDestroyed();
    }

    void StopListening()
    {
        // Hide and OnDestroyed both come here; the flag makes a second call do nothing.
        if (!isListening) return;
        EventManager.Remove<AssignClanHelp>(RecieveRequestHelp);
        EventManager.Remove<ResClanHelp>(UpdateScreen);
        isListening = false;
    }

    void Clear()
    {
        objNoneHelp.SetActive(false);
        CancelTimer(UpdateTimer);
        foreach (var row in items) row.Object.Destroy();
        // Emptied so that SetGridList clones new rows instead of reusing destroyed ones.
        items.Clear();
    }
}
