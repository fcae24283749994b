using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The main HUD. One instance stays over the home planet, the map and the galaxy overview; see docs/hud.md.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Planet_Panel : UIBase
{
    /// <summary>
    /// While one of these is open, only the resources stay. The councils and the package shop are as large as the rest, and
    /// the whole HUD would stick out round them.
    /// </summary>
    static readonly HashSet<string> fullPopupList = Names(
        UI_NAME.Building_Popup, UI_NAME.BuildingInfo_Popup, UI_NAME.BuildConstruction_Popup, UI_NAME.AcademyHero,
        UI_NAME.RecruitHero, UI_NAME.TradeList, UI_NAME.ResearchCategory_Popup, UI_NAME.ResearchTreePopup, UI_NAME.HQ_Policy,
        UI_NAME.ShipProduction, UI_NAME.ShipProductionSelect, UI_NAME.Refinery_Popup, UI_NAME.InventoryPopup, UI_NAME.ClanLobby,
        UI_NAME.ClanRanking, UI_NAME.ClanHelp, UI_NAME.ClanExploration_Popup, UI_NAME.ClanMember, UI_NAME.ClanManage,
        UI_NAME.ClanSetting, UI_NAME.ClanEmblemEdit, UI_NAME.ClanList, UI_NAME.ClanResearch, UI_NAME.ClanNoticePopup,
        UI_NAME.ClanInvitePopup, UI_NAME.Fleet_Popup_New, UI_NAME.FleetRepair_Popup, UI_NAME.UserProfile, UI_NAME.ShipDesign,
        UI_NAME.Mission, UI_NAME.RoboticsPopup, UI_NAME.FlagshipSelect, UI_NAME.PostboxPopup, UI_NAME.AddHeroSpecialize,
        UI_NAME.FlagshipProduction, UI_NAME.FlagshipShipDesign, UI_NAME.PlanetBuff_Popup, UI_NAME.CommonItemSelect,
        UI_NAME.ShopMain, UI_NAME.SelectBatchHero, UI_NAME.EventPopup, UI_NAME.FleetFormation_Popup, UI_NAME.Search_Popup,
        UI_NAME.FameInfo_Popup, UI_NAME.OptionsPopup, UI_NAME.GameOptionPopup, UI_NAME.PushOptionPopup, UI_NAME.Bookmark,
        UI_NAME.BookmarkAdd, UI_NAME.FlagShipList_Popup, UI_NAME.FlagShipDetail_Popup, UI_NAME.FlagShipExpItem_Popup,
        UI_NAME.FlagShipFix_Popup, UI_NAME.FlagShipInfo_Popup, UI_NAME.FlagShipProducing_Popup, UI_NAME.FlagShipReparing_Popup,
        UI_NAME.FlagShipSell_Popup, UI_NAME.FlagShipPromotion_Popup, UI_NAME.CouncilList, UI_NAME.CouncilHero,
        UI_NAME.PackageShopPopup);

    /// <summary>While one of these is open, nothing stays.</summary>
    static readonly HashSet<string> perfectFullPopupList = Names(
        UI_NAME.NationInfo, UI_NAME.PostReportPopup, UI_NAME.PortraitPopup, UI_NAME.FameInfo_Popup, UI_NAME.CommonItemSelect,
        UI_NAME.ClanCreate2, UI_NAME.ClanRankingReward, UI_NAME.ClanMemberSelect, UI_NAME.ClanStorage, UI_NAME.ClanSupportShip,
        UI_NAME.ClanSupportResource, UI_NAME.AssembleDetail_New, UI_NAME.AssembleState_Popup, UI_NAME.SimpleReport_Popup,
        UI_NAME.BuildingMoreDetailPopup, UI_NAME.PackageInfo, UI_NAME.LimitPackagePopup);

    static readonly HashSet<string> clanPopupList = Names(
        UI_NAME.ClanCreate2, UI_NAME.ClanList, UI_NAME.ClanLobby, UI_NAME.ClanManage, UI_NAME.ClanMember, UI_NAME.ClanSetting,
        UI_NAME.ClanEmblemEdit, UI_NAME.ClanStorage, UI_NAME.ClanHelp, UI_NAME.ClanRanking, UI_NAME.ClanSelectHero,
        UI_NAME.ClanMemberSelect, UI_NAME.ClanShieldPopup, UI_NAME.ClanNoticePopup, UI_NAME.ClanRankingReward,
        UI_NAME.ClanInvitePopup, UI_NAME.ClanSupportResource, UI_NAME.ClanSupportShip, UI_NAME.ClanResearch,
        UI_NAME.ClanExploration_Popup, UI_NAME.ClanReward_Popup);

    public static Planet_Panel instance;

    public SceneObject top_user, top_resources, leftMenu, rightMenu, bottomMenu, TopContainer, Galaxy_Menu;

    /// <summary>The resource bar's own rectangle, through whose alpha it is put out of sight.</summary>
    Widget resourceBar;

    /// <summary>The resource bar's layer, which lifts it over the backdrop of a large popup that it stays alone over.</summary>
    Panel resourceLayer;

    /// <summary>Holds the buildings' names in the top view, below the rest of the HUD.</summary>
    public SceneObject parentBdName;

    public Picture imgUser;
    public Label lblName;
    public StatusUpdate nation_status_bar_refresh;
    public float targetFps = 30;

    /// <summary>Each popup that has the screen to itself, with the popups that it put away; the latest last.</summary>
    readonly List<PutAway> savedPopups = [];
    static readonly List<Widget> windows = [];
    float lastUpdatedAt;

    static UserDataModel User => UserDataModel.instance;
    // Asked while everything is torn down too, when asking the application would make a new one.
    static App.SceneMode Mode => App.IsInstance ? App.instance.Mode : App.SceneMode.NONE;
    // A popup that destroys itself as it closes is still a child until the frame ends.
    static List<UIBase> OpenPopups =>
        UIManager.Instance.PopupPanel.GetAllInChildren<UIBase>().FindAll(popup => !popup.Object.IsDoomed);

    /// <summary>Steps back behind the large popups that are open, or comes forward again.</summary>
    public static void PopupOverCheck()
    {
        if (instance == null || instance.isGalaxyView || UIManager.Instance == null) return;
        var open = OpenPopups.ConvertAll(popup => popup.Object.Name);
        var coversAll = perfectFullPopupList.Overlaps(open);
        if (!coversAll && !fullPopupList.Overlaps(open))
        {
            instance.ShowAll();
            return;
        }
        instance.ShowTopOnly();
        instance.top_resources.SetActive(!coversAll);
        instance.ShowGalaxyMenu(false);
    }

    public static void HideClanUiAll()
    {
        foreach (var popup in OpenPopups.Where(popup => clanPopupList.Contains(popup.Object.Name))) popup.Hide();
    }

    public override void Show()
    {
        base.Show();
        nation_status_bar_refresh.startUpdate();
        if (User.nation.picture != 0) setUserImg(ResourceUtil.GetUserIco(User.nation.picture));
        SetChatTab();
        // The forum is a web site; where the server names none, its button would lead only to a dead end.
        _forumButton.SetActive(ClientSettings.ForumUrl is { Length: > 0 });
        ShowWebPages();
    }

    public override void Hide()
    {
        nation_status_bar_refresh.stop_refresh();
        base.Hide();
    }

    public void setUserImg(Texture? img) => imgUser.Texture = img;

    public void ShowTopOnly()
    {
        ShowMenus(false);
        ToggleBtnSearch(false);
    }

    public void ShowAll()
    {
        ShowMenus(true);
        ShowGalaxyMenu(true);
        ToggleBtnSearch(true);
        if (MissionManager.isGuideStart) MissionManager.FinishUIGuide();
    }

    /// <summary>
    /// Puts every popup away but the one that asks, until it closes (<see cref="ActiveSavedPopups"/>). They are kept from the
    /// lowest up, since each one that comes back is lifted above the rest: so they come back stacked as they were.
    /// </summary>
    public void DisActiveSavedPopups(ShowTopOnlyUI asking)
    {
        savedPopups.RemoveAll(entry => entry.Asking == null);
        if (savedPopups.Exists(entry => entry.Asking == asking.Panel)) return;
        var saved = OpenPopups.Where(popup => popup != asking.Panel).OrderBy(popup => popup.Get<Panel>()?.Depth ?? 0).ToList();
        savedPopups.Add(new(asking.Panel, saved));
        // One put away that had the screen to itself hands over what it put away, into this list.
        foreach (var popup in saved.ToArray()) popup.SetActive(false);
    }

    public void ActiveSavedPopups(HideTopOnlyUI closing)
    {
        var index = savedPopups.FindLastIndex(entry => entry.Asking == closing.Panel);
        if (index < 0) return;
        var saved = savedPopups[index].Saved;
        savedPopups.RemoveAt(index);
        // Put away by another that has the screen to itself: what it put away waits beneath it, to come back with it.
        if (savedPopups.Find(entry => entry.Saved.Contains(closing.Panel)) is { Saved: { } outer })
            outer.InsertRange(outer.IndexOf(closing.Panel), saved);
        else
            foreach (var popup in saved.Where(popup => popup != null)) popup.SetActive(true);
    }

    /// <summary>
    /// A popup that has the screen to itself and those that it put away: a class, whose list shares the framework's code
    /// compiled ahead, where a list of tuples had its searches compiled as the first such popup opened.
    /// </summary>
    sealed record PutAway(UIBase Asking, List<UIBase> Saved);

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        UIHooks.PopupsChanged = PopupOverCheck;
        EventManager.Register<Planet_Notice>(Event_Notice);
        EventManager.Register<ResChatMessage>(Event_ResChatMessage);
        EventManager.Register(EventEnum.Planet_SimpleReport, Event_SimpleReport);
        EventManager.Register(EventEnum.GalaxyArmadaUiUpdate, Event_GalaxyArmadaUiUpdate);
        EventManager.Register(EventEnum.GalaxyRadarUiUpdate, Event_GalaxyRadarUiUpdate);
        EventManager.Register(EventEnum.AutoZoomToGalaxy, OnAutoZoomToGalaxy);
        EventManager.Register(EventEnum.AutoZoomToWorld, OnAutoZoomToWorld);
        EventManager.Register<AssignClanHelp>(Event_AssignClanHelp);
        EventManager.Register<ResClanHelp>(Event_ResHelpClan);
        EventManager.Register(EventEnum.BountySearchComplete, Event_BountySearchComplete);
        EventManager.Register(EventEnum.ServerEventUpdate, OnServerEventUpdate);
        EventManager.Register(EventEnum.MissionUpdate, OnUpdateMission);
        EventManager.Register(EventEnum.ClanAcceptJoin, OnAcceopJoin);
        EventManager.Register(EventEnum.UseRandomPlanetMoveInPlanet, OnUseRandomPlanetMoveInPlanet);
        EventManager.Register<ShowTopOnlyUI>(DisActiveSavedPopups);
        EventManager.Register<HideTopOnlyUI>(ActiveSavedPopups);
        EventManager.Register(EventEnum.AttendPopupShow, OnDailyPopupShow);

        rightMenu_Report.SetActive(SimpleReportModel.instance.GetSimpleReportCount() > 0);
        EventClientManager.LoadReadEvents();
        OnUpdateMission();
        PlayMusic_Planet();
        OnClick_ChatNormal();
        DetermineShowAlienUI();
        HaldenNetwork.ReleaseHeldChat();
    }

    protected override void OnStart() => CheckRadarInfo();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PlanetCentralDispatch.DelegateOutroPlanetTweenEnd += OnOutroEnd;
        UniverseCentralDispatch.DelegateOutroUniverseTweenEnd += OnOutroEnd;
    }

    protected override void OnDisabled()
    {
        PlanetCentralDispatch.DelegateOutroPlanetTweenEnd -= OnOutroEnd;
        UniverseCentralDispatch.DelegateOutroUniverseTweenEnd -= OnOutroEnd;
        base.OnDisabled();
    }

    protected override void OnUpdate()
    {
        if (Clock.RealTime - lastUpdatedAt < 1 / targetFps) return;
        if (isGalaxy) UpdateGalaxy();
        lastUpdatedAt = Clock.RealTime;
    }

    protected override void OnLateUpdate() => KeepResourcesClearOfWindows();

    /// <summary>
    /// The resource bar shows only while no popup's window reaches over it, whether it stays alone over the large popups or
    /// the whole HUD stays behind one such as the package shop: a window that fills the screen would cut its counters in
    /// half and leave a strip of them along its edge. Alone over the large popups, the bar belongs to their screens, so it is
    /// drawn over the top popup's backdrop instead of darkened with the HUD, whatever the window's shape, and stays as bright
    /// under a dialog that comes over them, such as a choice of language or a purchase, as over the screen itself.
    /// </summary>
    void KeepResourcesClearOfWindows()
    {
        var covered = false;
        if (top_resources.Active)
        {
            windows.Clear();
            PopupWindow.FramesInto(windows);
            var bar = resourceBar.RectIn(Object);
            foreach (var window in windows) covered |= window.RectIn(Object).Overlaps(bar);
        }
        resourceBar.Alpha = covered ? 0 : 1;
        var over = !covered && top_resources.Active && !top_user.Active ? PopupWindow.Top : null;
        resourceLayer.Depth = over != null ? over.Depth + 1 : 0;
        // A dialog keeps the taps to itself: a tap on the counters over it lands on its backdrop, as it did beneath it.
        resourceLayer.IgnoresPointer = over != null && !fullPopupList.Contains(over.Object.Name);
    }

    static HashSet<string> Names(params UI_NAME[] popups) => [.. popups.Select(popup => popup.ToString())];

    static void Open(UI_NAME screen) => UIManager.Instance.ShowIfBuilt(screen);

    void ShowMenus(bool shown)
    {
        top_resources.SetActive(true);
        foreach (var part in (ReadOnlySpan<SceneObject>)[top_user, bottomMenu, rightMenu, leftMenu, TopContainer])
            part.SetActive(shown);
    }
}
