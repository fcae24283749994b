/*
 * Shows one post at a time: SetData hides the bodies, lets ShowBody pick one by category and type,
 * then fills the header and sets the arrows. Postbox_Popup calls SetData before Show, and answers
 * the previous, next and close events sent from here. Leaving goes two ways: a plain Hide brings
 * the post box back, while GiveWay sets movingOn first so that it stays closed. Clicks on a place
 * inside a body arrive as events, and a replay takes its record from local storage or requests it.
 */
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>
/// One post of the post box: its header and the one body that its category and type call for. A battle report's
/// battle can be replayed from here, and a place named in a body moves the map there.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.PostReportPopup))]
public sealed partial class PostReportPopup : UIBase
{
    public PostReportPopupTopMenu topMenu;
    public ReportBattle reportBattle;
    public ReportScout reportScout;
    public ReportSimpleMessage reportSimpleMessage;
    public ReportReward reportReward;
    public MessageClanInvite messageClanInvite;
    public ClanVorholdDestroyedInfo vorholdDestroyedInfo;
    public SceneObject btnNext, btnPrev, battleDetail, battleBuff;
    public ScrollView scrollViewPanel;

    [Transient] PostSlot? postSlot;
    [Transient] List<long> rewardNoList = [];
    [Transient] bool firstIndex, lastIndex;
    [Transient] long planetNo;

    /// <summary>Set while the popup gives way to another post, a replay or the map, where the post box stays closed.</summary>
    [Transient] bool movingOn;

    /// <summary>The body is laid out once it shows, so the list goes back to its top after that.</summary>
    public override void Show()
    {
        base.Show();
        After(0, scrollViewPanel.ResetPosition);
    }

    /// <summary>Closing the post by any way back, the back key among them, brings the post box again.</summary>
    public override void Hide()
    {
        base.Hide();
        if (!movingOn) EventManager.Notify(EventEnum.PostboxPopupHideReport);
        // Cleared on every hide, so GiveWay counts for one closing only and the next plain Hide
        // notifies the post box again.
        movingOn = false;
    }

    public void GiveWay()
    {
        movingOn = true;
        Hide();
    }

    public void SetData(PostSlot post, bool first, bool last)
    {
        battleDetail.SetActive(false);
        battleBuff.SetActive(false);
        (postSlot, firstIndex, lastIndex) = (post, first, last);
        HideAllReportBody();
        ShowBody(post);
        // Read after ShowBody, since it depends on which body is now active, and set before
        // topMenu.SetData, which uses it to decide whether the header shows its collect button.
        topMenu.bodyCollects = reportReward.Object.Active || (reportBattle.Object.Active && reportBattle.textInfo.Object.Active);
        topMenu.SetData(post);
        btnPrev.SetActive(!firstIndex);
        btnNext.SetActive(!lastIndex);
        scrollViewPanel.ResetPosition();
    }

    public void HideAllReportBody()
    {
        reportBattle.SetActive(false);
        reportScout.SetActive(false);
        reportSimpleMessage.SetActive(false);
        reportReward.Hide();
        messageClanInvite.Hide();
        vorholdDestroyedInfo.Hide();
    }

    public void OnBtnBackClick() => Hide();

    public void OnBtnNextClick()
    {
        // Hiding comes first: Postbox_Popup answers the event by clicking the neighbouring row,
        // and a Hide after that could close the post just opened.
        GiveWay();
        EventManager.Notify(EventEnum.PostBtnNextClick);
    }

    public void OnBtnPrevClick()
    {
        GiveWay();
        EventManager.Notify(EventEnum.PostBtnPrevClick);
    }

    /// <summary>
    /// A stored record starts the scene change at once; otherwise ChangeScene is handed to the
    /// request as its callback. It may then run after the popup has hidden, and it still reads the
    /// report from reportBattle, so hiding must not clear that body.
    /// </summary>
    public void OnBtnReplayClick()
    {
        if (reportBattle.battleInfo.GetBattleReportInfo() is not { } report) return;
        var (attacker, defender) = (SideName(report.attacker), SideName(report.defender));
        if (TryGetReplayData(report.replay) is { } cached)
        {
            UserDataModel.instance.SetBattleData(cached, attacker, defender);
            ChangeScene();
        }
        else WebPost.instance.ReqBattleReplay(attacker, defender, ChangeScene, (int)report.replay);
        GiveWay();
    }

    /// <summary>
    /// The battle record kept from an earlier replay; a damaged one, or one without squads on both sides as no battle is, is
    /// fetched again.
    /// </summary>
    public static BattleDTO? TryGetReplayData(long replay)
    {
        string text = Storage.Preferences.GetString(WebPost.ReplayKey(replay));
        return text.Length > 0 && Json.TryRead(text, out BattleDTO? record) && IsWhole(record.attacker) && IsWhole(record.defender)
            ? record : null;

        // A side counts as whole with at least one squad, no null squad, and both heroes and users
        // present. If either side fails, the result is null and OnBtnReplayClick requests the
        // record.
        static bool IsWhole(BattleDTO.SideInfo? side) =>
            side?.squads is { Count: > 0 } squads && squads.TrueForAll(squad => squad != null) && side.heroes != null
            && side.users != null;
    }

    public void ChangeScene()
    {
        Battle.BattleConfigManager.instance.SetBattleMode(Battle.BattleConfigManager.BattleMode.Replay);
        Planet_Panel.instance.OrNull()?.Hide();
        App.instance.ChangeScene(App.SceneMode.BATTLE);
        // A mate who joined the rally watches from the attackers' side as its leader does, and sees the win as his.
        long me = UserDataModel.MyUserNo;
        // With attackers 3 and 7, user 7 gets 7, while user 9 gets the nation number of the entry
        // GetBattleResultInfo picks. Without a report or a nation the number is 0.
        var attacker = reportBattle.battleInfo.GetBattleReportInfo() is { } report
            ? report.attacker.Exists(entry => entry.user_no == me) ? me : PostModel.GetBattleResultInfo(report.attacker)?.nation?.no ?? 0
            : 0;
        EventManager.Notify(new StartReplay(attacker));
    }

    public void OnGetRewardClick()
    {
        if (postSlot == null) return;
        rewardNoList = [postSlot.no];
        // If the rewards would exceed the resource maximum, the request waits for the player's OK;
        // otherwise it goes out directly. Either way it sends the one number put in rewardNoList
        // above.
        if (PostModel.IsRewardResourcesOverMax(postSlot))
            CommonMsgPopup.ShowOKCancel(TermModel.instance.getTerm("msg_error_201206"), ReqGetAllRewards, null);
        else ReqGetAllRewards();
    }

    public void ReqGetAllRewards() => WebPost.instance.ReqGetAllRewards(rewardNoList, OnSuccessGetReward);

    public void OnSuccessGetReward()
    {
        MessageUtil.TickerMessage("msg_mail_get_reward");
        // Fills the header again from the held slot, whose confirm and attach decide whether the
        // collect button still shows; bodyCollects stays as SetData left it.
        if (postSlot != null) topMenu.SetData(postSlot);
    }

    public void OnLocationClick()
    {
        // Zero or less means no place, and the post stays open. Otherwise the popup gives way even
        // when there is no Planet_Panel to move.
        if (planetNo <= 0) return;
        Planet_Panel.instance.OrNull()?.MoveToTargetLocation(planetNo);
        GiveWay();
    }

    public void OnLocationLeftClick() => GoToSide(attacker: true);

    public void OnLocationRightClick() => GoToSide(attacker: false);

    public long GetUserNo() => UserDataModel.MyUserNo;

    protected override void OnCreated()
    {
        base.OnCreated();
        EventManager.Register<PostReportPopupLocationClick>(OnPostReportPopupLocationClick);
    }

    void OnPostReportPopupLocationClick(PostReportPopupLocationClick clicked)
    {
        planetNo = clicked.Tile;
        OnLocationClick();
    }

    /// <summary>
    /// The first matching case wins, so a report that is both a reward and a battle type shows the
    /// reward body. Report and Clan end in a case that catches their remaining types; a system or
    /// normal message of an unlisted type matches nothing and leaves the bodies hidden, as SetData
    /// had them.
    /// </summary>
    void ShowBody(PostSlot post)
    {
        var (category, type) = (post.category, post.type);
        switch ((PostCategory)category)
        {
            case PostCategory.Report when PostModel.IsRewardType(category, type):
                Show(reportReward, post);
                break;
            case PostCategory.Report when PostModel.IsUIReportBattleType(category, type) || PostModel.IsAssaultReportType(category, type):
                reportBattle.SetData(post);
                reportBattle.SetActive(true);
                break;
            // Only a ResourceScoutDTO with planet_no -1 is turned away here, and it falls to the
            // simple message below. Other content, null included, passes the pattern.
            case PostCategory.Report when PostModel.IsUIReportScoutType(category, type)
                && PostModel.GetContentDTOByCategoryType(post) is not ResourceScoutDTO { planet_no: -1 }:
                reportScout.SetData(post);
                reportScout.SetActive(true);
                break;
            case PostCategory.Report:
                ShowSimple(post);
                break;
            case PostCategory.SystemMessage when PostModel.IsExaminationMessageType(category, type) || PostModel.IsRewardType(category, type):
                Show(reportReward, post);
                break;
            case PostCategory.SystemMessage when type == (long)PostSystemMessageType.InviteClan:
                messageClanInvite.SetData(post);
                messageClanInvite.Show();
                break;
            case PostCategory.Clan when type is 1 or 3 or 5:
                Show(reportReward, post);
                break;
            case PostCategory.Clan when type == (long)PostClanType.VorholdHalfDestroy:
                vorholdDestroyedInfo.SetData(post);
                vorholdDestroyedInfo.Show();
                break;
            case PostCategory.Clan when type == (long)PostClanType.ClanPaymentBonusNotice:
            case PostCategory.NormalMessage when type is 2 or 3:
                // Only an attachment list that is present and empty leads to the simple message.
                if (post.attach is []) ShowSimple(post);
                else Show(reportReward, post);
                break;
            case PostCategory.Clan:
            case PostCategory.NormalMessage when type == (long)PostNormalMessageType.User:
                ShowSimple(post);
                break;
        }
    }

    static void Show(ReportReward body, PostSlot post)
    {
        body.SetData(post);
        body.Show();
    }

    void ShowSimple(PostSlot post)
    {
        reportSimpleMessage.SetData(post);
        reportSimpleMessage.SetActive(true);
    }

    static string SideName(List<BattleReportDTO.BattleResultDTO> side) =>
        PostModel.GetBattleResultInfo(side)?.nation is { } nation ? PostModel.GetTaggedName(nation.clan_name, nation.name) : "";

    void GoToSide(bool attacker)
    {
        if (postSlot == null || reportBattle.battleInfo.GetBattleReportInfo() is not { } report) return;
        var (category, type) = (postSlot.category, postSlot.type);
        // In a resource battle one side leads to report.planet_no: the left one (attacker true)
        // when IsDefender is true for the post's type, the right one when it is false. The other
        // side, and both sides of any other battle, lead to the planet_no of that side's own
        // nation, or to 0 without one, which ends the click with the post still open.
        bool field = PostModel.IsResourceBattle(category, type) && PostModel.IsDefender(category, type) == attacker;
        long tile = field ? report.planet_no
            : (attacker ? reportBattle.battleInfo.GetLeftResultInfo() : reportBattle.battleInfo.GetRightResultInfo())?.nation?.planet_no ?? 0;
        if (tile <= 0) return;
        Planet_Panel.instance.OrNull()?.MoveToTargetLocation(tile);
        GiveWay();
    }
}
