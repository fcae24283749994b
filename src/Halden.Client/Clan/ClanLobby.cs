using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The clan's hall: its emblem, names, leader, power, ranking, members, language, description, main notice and news,
/// the buttons that open its pages beside them, and the button that builds the clan base or flies to it.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanLobby : UIBase
{
    const int NewsShown = 3;

    public static ClanLobby? instance;

    public UIEmblem emblem;
    public Label lpName, lpTag, lpLeader, lpPower, lpRankFrame, lpMemberCount, lpLanguage, lpNotice, lpWeekRank, lpRankTime;
    public Label labelMessage, lblNews, labelClanMemberCount;
    public SceneObject objNoDescription, objNoNotice, objNoNews, btnVorhold, btnVorholdLabel, btnVorholdBuildLabel, btnNotice, btnInfo;
    public SceneObject badgeApplicants, btnLobbyBG;
    public Sprite icoVorhold;
    public List<SceneObject> listHideContents = [], listBtnBG = [];

    /// <summary>The end of the ranking period that the ranking was last asked for, so that it is asked once a period.</summary>
    long rankAskedFor;

    bool rewardAsked;

    /// <summary>Opens the lobby and fills it as the clan's information arrives.</summary>
    public static void Open() => UIManager.Instance.GetUI<ClanLobby>(UI_NAME.ClanLobby).Show();

    public override void Show()
    {
        // A member's way to the map puts the lobby away with its page; shown again, it comes back on its own
        // information, not on the lit button of that page over an empty frame, where the button would open nothing.
        if (ClanBase.GetCurrentClanUI() is not { Object.Active: true } && listHideContents.Exists(content => !content.Active))
        {
            ClanBase.DestroyClanUI();
            ActiveClanLobyInfo(true);
        }
        base.Show();
        WebClan.instance.ReqMyClanInfo(bClan: true, bMember: true, bNews: true, bEmblem: true, bClanResearch: true,
            bVorhold: true, bNotice: true, bExpedition: true);
        UpdateClanInfo();
    }

    /// <summary>
    /// The lobby goes away whole; a clan page still open goes with it. A popup that waited for it, as the day's gift that
    /// came while the player was in the clan, shows next.
    /// </summary>
    public override void Hide()
    {
        Play(closeSound);
        Object.Destroy();
        ClanBase.DestroyClanUI();
        UIManager.Instance.OrNull()?.CheckPlayQueue();
    }

    public void ActiveClanLobyInfo(bool active)
    {
        foreach (var content in listHideContents) content.SetActive(active);
        if (active) SelectLeftButton(btnLobbyBG);
        else UpdateClanInfo();
    }

    public void UpdateClanInfo()
    {
        long clanNo = UserDataModel.instance.nation.clan_no;
        if (clanNo == 0)
        {
            Log.Info($"Error... Not Found My Clan No.. : {clanNo}");
            return;
        }
        if (ClanModel.instance.myClanInfo is not { clan: { } clan } mine)
        {
            Log.Info($"Error... My Clan Dto Not Found : {clanNo}");
            return;
        }
        var terms = TermModel.instance;
        emblem.SetInfo(ClanModel.instance.GetClanSimpleListDTO(clanNo)?.emblem ?? clan.emblem);
        bool hasBase = ClanModel.instance.vorholdDTO is { planet_no: > 0 };
        icoVorhold.SpriteName = hasBase ? "clan_btn_vorhold" : "clan_btn_vorhold2";
        lpName.SetPlain(clan.name);
        lpTag.SetPlain(ClanModel.instance.GetClanSimpleListDTO(clanNo)?.index_name is { Length: > 0 } tag ? $"[{tag}]" : "");
        lpLeader.SetPlain(clan.leader_name);
        lpPower.Text = $"{clan.power:n0}";
        lpRankFrame.Text = clan.variation_fame_rank == 0 ? terms.getTerm("none_label") : Common.GetCommaFormat(clan.variation_fame_rank);
        var grade = ClanModel.instance.GetMyClanGrade();
        btnVorhold.SetActive(true);
        btnVorholdLabel.SetActive(hasBase);
        btnVorholdBuildLabel.SetActive(!hasBase);
        int applicants = grade is CLANMEMBER_GRADE.G5 or CLANMEMBER_GRADE.G4 ? mine.member.Values.Count(member => member.grade == 0) : 0;
        labelClanMemberCount.Text = applicants.ToString();
        badgeApplicants.SetActive(applicants > 0);
        labelMessage.SetPlain(clan.message);
        objNoDescription.SetActive(clan.message == "");
        lpLanguage.Text = clan.GetLanguageTerm();
        lpMemberCount.Text = $"{mine.member.Values.Count(member => member.grade > 0)} / {clan.member_max}";
        ShowNotice();
        var news = mine.news.Take(NewsShown).Select(line => line.GetText()).Where(line => line != "").ToList();
        lblNews.Text = string.Join("\n", news);
        objNoNews.SetActive(news.Count == 0);
        var permissions = GameDataModel.instance.clanPermission;
        btnNotice.SetActive(permissions.CheckPermission((int)WebClan.CLAN_CC.CHANGE_NOTICE, (int)grade));
        btnInfo.SetActive(permissions.CheckPermission((int)WebClan.CLAN_CC.CHANGE_VISIBILITY, (int)grade));
        Tick();
        TakeJoinReward(clan);
    }

    /// <summary>The main notice, which the notice commands change.</summary>
    public void ShowNotice()
    {
        string notice = ClanModel.instance.myClanInfo?.notice ?? "";
        lpNotice.SetPlain(notice);
        lpNotice.SetActive(notice != "");
        objNoNotice.SetActive(notice == "");
    }

    /// <returns>Whether the page of that button is to be opened: it wasn't open already.</returns>
    public bool SelectLeftButton(SceneObject? highlight)
    {
        bool opens = highlight == null;
        foreach (var lit in listBtnBG)
        {
            if (lit != highlight) lit.SetActive(false);
            else if (!lit.Active)
            {
                lit.SetActive(true);
                opens = true;
            }
        }
        return opens;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.ClanInfo, UpdateClanInfo);
        // The applicants' badge stays in sight beside a page, so a change of members redraws it too.
        EventManager.Register(EventEnum.ClanMemberInfo, UpdateClanInfo);
        StartJob(Countdown());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Remove(EventEnum.ClanInfo, UpdateClanInfo);
        EventManager.Remove(EventEnum.ClanMemberInfo, UpdateClanInfo);
    }

    IEnumerable<Wait> Countdown()
    {
        while (true)
        {
            Tick();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Counts down the ranking period. Once it has ended the ranking is asked for once, not every second.</summary>
    void Tick()
    {
        if (ClanModel.instance.myClanInfo?.clan is not { } clan) return;
        lpWeekRank.Text = TermModel.instance.getTerm($"clan_fame_rank_{clan.fame_rank_id}");
        long end = clan.fame_rank_end_time, left = end - Common.GetNowTime();
        lpRankTime.Text = end == 0 || left <= 0 ? "-" : Common.GetTimerFormat(left);
        if (end == 0 || left > 0 || rankAskedFor == end) return;
        rankAskedFor = end;
        WebClan.instance.ReqClanRank();
    }

    void TakeJoinReward(ClanDTO clan)
    {
        const long RewardTaken = 2;
        if (UserDataModel.instance.nation.clan_join_status == RewardTaken)
        {
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.CLAN, 1, 1);
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.CLAN, 1, 2);
            return;
        }
        if (rewardAsked) return;
        rewardAsked = true;
        string painted = ClanModel.instance.GetClanSimpleListDTO(clan.clan_no)?.emblem ?? clan.emblem;
        WebClan.instance.ReqRewardJoin(() => UIManager.Instance.GetUI<ClanJoinReward>(UI_NAME.ClanJoinReward).Show(painted));
    }
}
