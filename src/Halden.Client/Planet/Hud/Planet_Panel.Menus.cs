/*
 * Opens the menu popups from the planet HUD's buttons and keeps the badges, side buttons and
 * ticker notice in step with the player's data. Most click handlers pass straight to Open, while a
 * few first check the scene, the clan or a building. The refresh methods read User and the models
 * afresh on each call and set the widgets from them. The clan help and report buttons depend on
 * each other, so the handlers of both check which one is showing. Handlers near the end turn
 * server news into these same refreshes and notices.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

// The menu buttons, and the badges and notices that say what is waiting for the player.
partial class Planet_Panel
{
    const float ReportSlideDistance = 120, ReportSlideSeconds = 0.5f;
    /// <summary>
    /// The soldOutType that keeps an offer's button on screen after the player has bought up to its
    /// limit; compared in CheckAppearPackage.
    /// </summary>
    const long SoldOutStaysListed = 1;

    public Label lblItemNum, lblNewMailNum, lblMissionNum, lblNoviceCurrent, lblNoviceComplete, lblAppearTime, lblNotice;
    public SceneObject btnInventory, btnNovice, btnAppearPackage, objEventNew, icoAchieve, _surveyButton, _forumButton;
    public SceneObject rightMenu_Event, rightMenu_Report, rightMenu_ClanHelp;
    public MissionGuide missionGuide;
    public AlienRaid alienRaid;
    public Widget wgtNotice;
    public AlphaTween tweenNotice;
    public PositionTween tweenReport;

    public void onBtnMissionClick() => Open(UI_NAME.Mission);
    public void onBtnNoviceMissionClick() => Open(UI_NAME.NoviceMission);
    public void onBtnItemClick() => Open(UI_NAME.InventoryPopup);
    public void onBtnMailClick() => Open(UI_NAME.PostboxPopup);
    public void OnBtnForumClick() => Open(UI_NAME.CbtEventBanner_Popup);
    public void OnBtnSurveyClick() => Open(UI_NAME.Survey_Popup);
    /// <summary>
    /// The button is hidden in the request's callback, not on the press, so it stays up until that
    /// callback runs.
    /// </summary>
    public void onBtnClanHelpClick() => WebClan.instance.ReqHelpClan(0, () => rightMenu_ClanHelp.SetActive(false));

    /// <summary>Offers the survey, whose form the server names.</summary>
    public void ShowSurvey()
    {
        _surveyButton.SetActive(true);
        ShowWebPages();
    }

    /// <summary>The row of the web pages' buttons takes room above the events only while it holds one.</summary>
    void ShowWebPages() => _forumButton.Parent!.SetActive(_forumButton.Active || _surveyButton.Active);

    public void onBtnUnionClick()
    {
        // Membership is tested first, so a clan member reaches the lobby even without an embassy;
        // only a player with no clan needs the building.
        if (WorldUtil.MyClanNo() != 0) Open(UI_NAME.ClanLobby);
        else if (Owns(BUILDING_LIST.EMBASSY)) Open(UI_NAME.ClanList);
        else MessageUtil.NpcMessage("aide_embassy_limit");
    }

    public void ShowClanLobby()
    {
        Open(UI_NAME.ClanLobby);
        EventManager.Notify(EventEnum.ClanInfo);
    }

    public void onBtnEventClick()
    {
        if (Mode == App.SceneMode.DOCK) return;
        UIManager.Instance.GetUI<EventPopup>(UI_NAME.EventPopup).Show(0);
    }

    public void OnClickPackageShopButton() => PackageManager.instance.ShowPackageShop();
    public void OnClickLimitPackageButton() => PackageManager.instance.ShowLimitShop();

    public void onBtnUserClick()
    {
        // Announced before the flight check, so listeners hear of the press even when the profile
        // stays shut.
        EventManager.Notify(EventEnum.PlanetPanelTopMenuClick);
        if (isWorldBtnClicked) return;
        UserProfile.ShowMine();
    }

    public void onbtnReportClick()
    {
        rightMenu_Report.SetActive(false);
        WebSimpleReport.instance.ReqSimpleReoprt();
    }

    /// <summary>Draws the eye to a widget; the caller destroys the highlight.</summary>
    public SceneObject? CreateButtonEffect(Widget? target)
    {
        if (target == null) return null;
        var effect = ResourceUtil.LoadPleanetEffect(ResourceUtil.PLANET_EFFECT.ButtonHighLight, target.Object);
        // The glow is stretched to the target's edges and drawn one depth above it. An effect
        // without a widget is returned as loaded.
        if (effect?.Get<Widget>() is { } glow) (glow.Anchors, glow.Depth) = (Anchors.Fill(0), target.Depth + 1);
        return effect;
    }

    /// <summary>
    /// A null notice still shows the bar, with empty text. Restarting the tween gives a notice that
    /// replaces another its full run.
    /// </summary>
    public void setNotice(string? notice)
    {
        lblNotice.Text = notice ?? "";
        wgtNotice.SetActive(true);
        tweenNotice.Restart();
    }

    public void hideNotice() => wgtNotice.SetActive(false);
    public void setNewItemNum(long num) => SetBadge(lblItemNum, num);
    public void RefreshPost() => SetBadge(lblNewMailNum, PostModel.instance.GetNewCount(PostCategory.New));

    /// <summary>
    /// An event counts as new once its start has passed and its id is not among those read. The
    /// comparison with true turns a missing list into false.
    /// </summary>
    public void CheckEventNew() => objEventNew.SetActive(
        User.sv_event.list?.Exists(e =>
            e.e_start < Common.GetNowTime() && !EventClientManager.mReadedIDs.Contains(e.e_id)) == true);

    public void OnUpdateMission()
    {
        const long Complete = (long)MISSION_STATUS.COMPLETE;
        // Splits the missions into novice (true) and the rest (false). A lookup gives an empty
        // sequence for a key it lacks, so neither side needs a check.
        var byNovice = User.mission.holdings.ToLookup(slot => slot.type == (long)MISSION_TYPE.NOVICE, slot => slot.status);
        SetBadge(lblMissionNum, byNovice[false].Count(status => status == Complete));

        var group = User.mission.GetCurrentNovice();
        btnNovice.SetActive(group is not null);
        if (group is null) return;
        // Counts each novice mission that has left PROCESS, whatever its status now, against the
        // size of the group.
        lblNoviceCurrent.Text = $"({byNovice[true].Count(status => status != (long)MISSION_STATUS.PROCESS)} / {group.sub_ids.Count})";
        // The group's own status is counted with its missions: two complete missions in a complete
        // group give a badge of 3.
        SetBadge(lblNoviceComplete, byNovice[true].Append(group.status).Count(status => status == Complete));
    }

    public void CheckAppearPackage()
    {
        var now = Common.GetNowTime();
        var (listed, soonest) = (false, long.MaxValue);
        // An end time of 0 means no expiry, so such offers are kept; the others are dropped from
        // the user's list once their time is reached.
        User.pay.appear.RemoveAll(offer => offer.end_time != 0 && offer.end_time <= now);
        foreach (var offer in User.pay.appear)
        {
            if (GameDataModel.instance.GetPackageData(offer.package_id) is not { } package) continue;
            var available = User.pay.GetPayCount(offer.package_id) < package.limitCount;
            // With a limit of 1 and one bought, the offer is no longer available, and only its
            // soldOutType can keep the button listed.
            listed |= available || package.soldOutType == SoldOutStaysListed;
            // Only offers still for sale drive the countdown: with ends 300 and 900 seconds away
            // it shows 300. If none has an end, the label is emptied.
            if (available && offer.end_time != 0) soonest = Math.Min(soonest, offer.end_time);
        }
        btnAppearPackage.SetActive(listed);
        lblAppearTime.Text = soonest == long.MaxValue ? "" : Common.GetTimerFormat(soonest - now);
    }

    /// <summary>A request for help takes the report button's place; the report waits until the help is given.</summary>
    public void CheckClanHelp()
    {
        var open = ClanModel.instance.IsExistAssignHelp();
        rightMenu_ClanHelp.SetActive(open);
        // With no help waiting, a report held back by Event_SimpleReport gets its chance to show
        // again.
        if (!open) HaldenNetwork.instance.CheckExistSimpleReport();
        else if (rightMenu_Report.Active)
        {
            HaldenNetwork.instance.ReSetSimpleReport();
            rightMenu_Report.SetActive(false);
        }
    }

    public void DetermineShowAlienUI()
    {
        CheckEventNew();
        // The server's invasion takes precedence over the player's own aliens, which are shown
        // only when there is none.
        if (User.GetServerAlienEvent() is { } invasion) alienRaid.Init(false, invasion.status);
        else if (User.alien.aliens.Count > 0) alienRaid.Init(true, 0);
        else alienRaid.Hide();
    }

    /// <summary>
    /// A missing slot and a building at level 0 both count as not owned.
    /// </summary>
    static bool Owns(BUILDING_LIST building) => User.GetBuildingSlot(building) is { building_level: > 0 };

    static void SetBadge(Label badge, long count)
    {
        badge.Text = count.ToString();
        // Hides the label's parent, not just the label, so whatever shares that parent goes with
        // it at zero.
        badge.Object.Parent?.SetActive(count > 0);
    }

    static string? HelpNoticeOf(WORK_TYPE work) => work switch
    {
        WORK_TYPE.BUILDING_BUILD or WORK_TYPE.BUILDING_UPGRADE => "ticker_help_reduce_build",
        WORK_TYPE.SHIP_PRODUCE => "ticker_help_ship_produce",
        WORK_TYPE.FLAGSHIP_PRODUCE => "ticker_help_flagship_build",
        WORK_TYPE.SHIP_REPAIR => "ticker_help_ship_repair",
        WORK_TYPE.RESEARCH => "ticker_help_reduce_research",
        WORK_TYPE.FLAGSHIP_REPAIR => "ticker_help_flagship_repair",
        _ => null,
    };

    void Event_Notice(Planet_Notice notice) => setNotice(notice.Text);
    void OnServerEventUpdate() => DetermineShowAlienUI();
    void OnAcceopJoin() => MessageUtil.TickerMessage("msg_fed_join_complete_title");

    /// <summary>
    /// The day's gift waits its turn like the other announced popups: a menu that the player opened as the planet came up,
    /// such as the one that the first mission leads to, stays in front until it is closed.
    /// </summary>
    void OnDailyPopupShow()
    {
        UIManager.Instance.GetUI<DailyPopupControl>(UI_NAME.DailyAttend_Popup).DailyItemLoad();
        UIManager.Instance.AddResevePopup(UI_NAME.DailyAttend_Popup);
    }

    void Event_SimpleReport()
    {
        // Leaves before the clear, so the report stays pending while clan help holds the place.
        if (rightMenu_ClanHelp.Active) return;
        HaldenNetwork.instance.ClearSimpleReport();
        Audio.Play(Sound_UI.sysMsg);
        rightMenu_Report.SetActive(true);
        tweenReport.Restart();
    }

    void Event_AssignClanHelp(AssignClanHelp help) => ClanModel.instance.AddHelpData(help.UserNo, help.Index);

    void Event_ResHelpClan(ResClanHelp help)
    {
        if (help is not { Helper: { } helper, Work: var work, Index: var idx }) return;
        var entry = ClanModel.instance.help.Find(help => help.idx == idx && help.work_end > Common.GetNowTime());
        // An entry already at its maximum ends the handling here, with no time taken off, no
        // refresh and no notice.
        if (entry != null && entry.count >= entry.max_count) return;
        if (entry != null) entry.count++;
        // The request was filed without this session hearing of it, as before the clan's help was first listed, or the help
        // ended the work at a moment that only the server knows: the work that the help shortened is read again.
        if (entry is null || !User.ReduceTimeByHelpClan(entry)) Command.Refresh(SectionOf((WORK_TYPE)work)).Send();
        // A notice already on screen is not replaced, and work without a term gives none. The
        // helper's name is escaped so that it is not read as markup.
        if (!wgtNotice.Object.Active && HelpNoticeOf((WORK_TYPE)work) is { } term)
            setNotice(TermModel.instance.GetTermTerm(term, Markup.Escape(helper)));
    }

    /// <summary>
    /// Work not named here falls to the building section, whereas HelpNoticeOf gives null for work
    /// it does not name.
    /// </summary>
    static string SectionOf(WORK_TYPE work) => work switch
    {
        WORK_TYPE.SHIP_PRODUCE or WORK_TYPE.SHIP_REPAIR => "ship",
        WORK_TYPE.FLAGSHIP_PRODUCE or WORK_TYPE.FLAGSHIP_REPAIR => "flagship",
        WORK_TYPE.RESEARCH => "research",
        _ => "building",
    };
}
