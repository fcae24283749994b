/*
 * Builds the heads-up display as one tree of scene objects. Layout joins the blocks, and while it
 * runs, assignments and out arguments inside the calls fill the panel's fields, so the rest of the
 * class can rely on these only afterwards. Static helpers make the pieces that recur, such as
 * buttons, counters and dots. The gauges and filters are listed in building order, which the
 * indices given to their tap handlers rest on. FreeArea, FreeBay and MapView stand apart from the
 * tree: they are worked out at each reading and bound the arrow home.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

partial class Planet_Panel
{
    /// <summary>
    /// ListTop clears the commander's plate, 88 high, by 8, so a taller plate needs the lists moved
    /// down. ArrowHome is both the size of the arrow's icon and the reach that MapView takes off.
    /// </summary>
    const int ListWidth = 248, ListTop = -96, ChatWidth = 380, SideButton = 68, CounterHeight = 40, ArrowHome = 96;

    /// <summary>How far down from the top of the screen the row of the commander and the counters reaches, a gap below it included.</summary>
    public const int TopRowDepth = Theme.ScreenMargin + CounterHeight + Theme.Step;
    const float NoticeSeconds = 4;

    /// <summary>
    /// The middle of the screen, which no menu covers, and the bay below it between the chat and the map's coordinates:
    /// the arrow home travels along the edge of the two. Below the middle, where the card of the object that the map looks
    /// at hangs, it goes down into the bay and passes beneath the card instead of lying on it.
    /// </summary>
    static Rect FreeArea => Rect.Between(UiRoot.ScreenRect.Min + new Vector2(316, 226),
        UiRoot.ScreenRect.Max - new Vector2(136, 116)).Within(MapView);

    /// <summary>
    /// Compared with FreeArea it reaches 86 further down, 140 from the bottom against 226, but is
    /// narrower on both sides. On a screen of 1920 by 1080 centred on zero it spans -510 to 630
    /// across, and FreeArea -644 to 824, before either is cut to MapView.
    /// </summary>
    static Rect FreeBay => Rect.Between(UiRoot.ScreenRect.Min + new Vector2(450, 140),
        UiRoot.ScreenRect.Max - new Vector2(330, 116)).Within(MapView);

    /// <summary>
    /// Where the map shows, less the reach of the arrow home round its middle and a gap: in a window of other proportions
    /// than the map's, the screen's edge lies out on the dark bars above or beside the map.
    /// </summary>
    static Rect MapView
    {
        get
        {
            // Half the arrow's size comes off each side along with the gap. A map of 1600 by 810
            // gives (1600 - 96) / 2 = 752 across and (810 - 96) / 2 = 357 up, less one step each.
            // The result lies evenly round zero, the middle of the screen.
            var half = (UiRoot.Size * App.WindowLetterbox.Size - new Vector2(ArrowHome)) / 2 - new Vector2(Theme.Step);
            return Rect.Between(-half, half);
        }
    }

    /// <summary>
    /// Arguments are evaluated from first to last, so the fields and lists are filled in the order
    /// in which the blocks stand here. A block that reads a field set by another has to come after
    /// it.
    /// </summary>
    protected override SceneObject Layout() => Ui.Screen(
        // Not a container: each name keeps its own size and follows its building.
        parentBdName = new SceneObject("BuildingNames") { Layer = Layers.Ui },
        RadarAlarm = Ui.Plate("hud_alarm", Theme.Bad).Hidden().With(Pulse(0.8f)),
        Galaxy_Menu = GalaxyMenu().Named("Galaxy_Menu2").Hidden(),
        top_user = Commander().Dock(Pivot.TopLeft),
        top_resources = Resources().Dock(Pivot.TopRight).With(new Widget(), out resourceBar).With(new Panel(), out resourceLayer),
        TopContainer = Alerts().Dock(Pivot.TopLeft, x: ListWidth + Theme.Step),
        leftMenu = LeftMenu(),
        rightMenu = RightMenu().Dock(Pivot.TopRight, y: -CounterHeight - 2 * Theme.Step),
        bottomMenu = BottomMenu(),
        Overview(),
        // A layer of its own, drawn over the buildings' names that the top view puts in the middle of the screen.
        Ui.Column(Notice(), SceneObject.Build(out TickerPanel _)).Dock(Pivot.Top, y: -168).Layered(),
        SceneObject.Build(out PowerPanel _).Dock(Pivot.Bottom, y: 168))
        .With(new StatusUpdate { statusPanel = this }, out nation_status_bar_refresh);

    /// <summary>
    /// A smaller number blinks faster: the radar button at 0.5 is more urgent than the alarm plate
    /// at 0.8. Each call makes a new tween, since it belongs to the object it is put on.
    /// </summary>
    static AlphaTween Pulse(float seconds) => new() { From = 1, To = 0.35f, Duration = seconds, Repeat = TweenRepeat.PingPong };

    /// <summary>
    /// Comes hidden, so that no empty badge shows before there is a count.
    /// </summary>
    static SceneObject Badge(out Label count) => Ui.Badge().As(out count).Hidden();
    static SceneObject Dot() => Ui.Plate("disc", Theme.Bad).Size(12, 12).Pin(Pivot.TopRight, 4, 4).Hidden();
    static SceneObject Side(string sprite, string term, Action onClick) => Ui.MenuButton(sprite, term, onClick, SideButton);

    /// <summary>
    /// The icon takes three fifths of the button in whole numbers, so a size of 32 gives 19. The
    /// multiplication has to come first, as 3 / 5 alone would be 0.
    /// </summary>
    static SceneObject GlassButton(string sprite, Action onClick, int size = Theme.RowHeight) =>
        Ui.Stack(Ui.Icon(sprite, size * 3 / 5, Theme.Text)).Named(sprite).Size(size, size).Glass().OnTap(onClick);

    /// <summary>The large, lit button in the lower right corner.</summary>
    static SceneObject Gate(string sprite, string term, Action onClick, out Sprite icon) =>
        Ui.Column(Ui.Icon(sprite, 50, Theme.Accent).As(out icon), Ui.Text(term).FontSize(16).Centred()).Gap(4).Middle()
            .Size(96, 96).Back("glass_lit", Color.White).OnTap(onClick);

    /// <summary>
    /// The width is fixed and the value takes what the icon leaves, so the row doesn't shift as
    /// amounts grow or shrink.
    /// </summary>
    static SceneObject Counter(RESOURCE_TYPE type, SceneObject value) =>
        Ui.Row(Ui.Icon(ResourceUtil.GetResourceSprite(type), 24), value.Grow()).Named(type.ToString()).Pad(10, 0)
            .Size(124, CounterHeight).Glass();

    /// <summary>
    /// The zero stands until the first real amount is written to the label.
    /// </summary>
    static SceneObject Figure(out Label label) => Ui.Literal("0").Bold().RightAligned().As(out label);

    /// <summary>
    /// As wide as the lists below it, and TopContainer starts one step to the right of that same
    /// width. The name gets the room that the level leaves and ends in an ellipsis when it is too
    /// long, instead of pushing the level out.
    /// </summary>
    SceneObject Commander() => Ui.Row(
            Ui.Well(Ui.Icon("glyph_user", 52, Theme.Accent), Ui.Picture().As(out imgUser)).Pad(2).Size(72, 72),
            Ui.Column(
                Ui.Row(
                    Ui.Text().Capitals(19).Grow().As(out lblName).Set<Label>(label => label.Overflow = TextOverflow.Ellipsis),
                    Ui.Text().Small().Muted().As(out lblLevel)).Gap(4),
                Ui.Row(Ui.Icon("glyph_star", 12, Theme.Accent), Ui.Gauge(out sldExp, height: 5).Grow()).Gap(4),
                Ui.Row(Ui.Icon("glyph_energy", 12, Theme.Good), Ui.Gauge(out sldFatigue, Theme.Good, 5).Grow()).Gap(4),
                Ui.Row(Ui.Icon("glyph_power", 16, Theme.Gold), Ui.Literal("0").FontSize(15).As(out lblNationPower))).Gap(0)
                    .Middle().Grow(),
            icoAchieve = Dot())
        .Named("Commander").Pad(8).Size(ListWidth, 88).Glass().OnTap(onBtnUserClick);

    /// <summary>
    /// Cosment and dark matter start hidden, though their labels, bars and shields are made with
    /// the others and can be filled at any time after. Crystal goes through Counter directly and so
    /// has neither a bar nor a shield.
    /// </summary>
    SceneObject Resources() => Ui.Row(
        Store(RESOURCE_TYPE.GOLD, out lblGold, out progGold),
        Store(RESOURCE_TYPE.METAL, out lblMetal, out progMetal),
        objCosment = Store(RESOURCE_TYPE.COSMENT, out lblOre, out progCosment).Hidden(),
        objDark = Store(RESOURCE_TYPE.DARK, out lblDark, out progDark).Hidden(),
        Counter(RESOURCE_TYPE.CRYSTAL, Figure(out lblCrystal)).OnTap(OnClickCrystal));

    SceneObject Store(RESOURCE_TYPE type, out Label amount, out Bar fill)
    {
        var shield = Ui.Icon("glyph_shield", 18, Theme.Good).Pin(Pivot.BottomLeft, -4, -6).Hidden();
        // The same shield is listed here with its type and hung on the counter below, so that it
        // can be found by resource and shown without a search of the tree.
        protectResource.Add(new(shield, type));
        return Counter(type, Ui.Column(Figure(out amount), Ui.Gauge(out fill, height: 3)).Gap(1).Middle())
            .With(shield).OnTap(OnClickResource, type);
    }

    /// <summary>
    /// Both alerts start hidden, and the radar button's tween is kept in a field so that the
    /// blinking can be controlled apart from the button.
    /// </summary>
    SceneObject Alerts() => Ui.Row(
        RadarState = Side("hud_radar", "hud_radar", OnClick_Radar).Align(Pivot.Top).Hidden()
            .With(Pulse(0.5f), out tweenRadarState),
        SceneObject.Build(out alienRaid).Hidden());

    /// <summary>
    /// The two building slots lie outside the part that folds and so stay in view either way. The
    /// task slots start folded away: objTaskExtend is hidden and holds the button that folds it
    /// again, while objTaskSimple, which unfolds it, is shown.
    /// </summary>
    SceneObject LeftMenu() => Ui.Stack(
        objTaskList = Ui.Column(
            BuildSlot(Planet_Panel_SlotBase.BUILD_SLOT.FREE),
            BuildSlot(Planet_Panel_SlotBase.BUILD_SLOT.PAID),
            objTaskSimple = Fold("glyph_down", OnClickTaskExtend).Named("UnfoldTasks"),
            objTaskExtend = Ui.Column(
                TaskSlot(BUILDING_LIST.COSMENTREFINERY, "hud_refine"),
                TaskSlot(BUILDING_LIST.RESEARCHINSTITUTE, "glyph_research"),
                TaskSlot(BUILDING_LIST.FLEETFACTORY, "glyph_ship"),
                TaskSlot(BUILDING_LIST.FLEETREPAIR, "glyph_repair"),
                TaskSlot(BUILDING_LIST.FLAGSHIPFACTORY, "glyph_flag"),
                Fold("glyph_up", OnClickTaskSimple).Named("FoldTasks")).Gap(4).Hidden())
            .Gap(4).Width(ListWidth).Dock(Pivot.TopLeft, y: ListTop),
        Ui.Row(
            btnGalaxyView = Side("hud_overview", "galaxy", onbtnGalaxyViewClick).Hidden(),
            btnSearch = Side("glyph_search", "hud_search", OnBtnSearchClick).Hidden()).Dock(Pivot.BottomLeft, y: 152));

    /// <summary>
    /// Both slots are of one class and differ by the type set here. They join buildSlot in the
    /// order of the calls, the free one before the paid one.
    /// </summary>
    SceneObject BuildSlot(Planet_Panel_SlotBase.BUILD_SLOT type) =>
        SceneObject.Build(out Planet_Panel_BuildSlot _).Named($"BuildSlot_{type}").Into(buildSlot)
            .Set<Planet_Panel_BuildSlot>(slot => slot.type = type);

    /// <summary>
    /// The building and the icon are set once the slot has been built, since sprIco belongs to the
    /// slot's own layout. The slot starts hidden, even when the column round it is unfolded.
    /// </summary>
    SceneObject TaskSlot(BUILDING_LIST building, string icon) =>
        SceneObject.Build(out Planet_Panel_TaskSlot _).Named($"TaskSlot_{building}").Into(taskSlot).Hidden()
            .Set<Planet_Panel_TaskSlot>(slot => (slot.building, slot.sprIco.SpriteName) = (building, icon));

    static SceneObject Fold(string sprite, Action onClick) =>
        Ui.Stack(Ui.Icon(sprite, 20, Theme.Muted)).Size(46, 24).Align(Pivot.Left).Glass().OnTap(onClick);

    // The buttons that come and go stand below those that stay, so that none of these moves under the pointer as they do.
    // Of those that come and go, a battle's report comes first: it is tapped as soon as it slides in, often just before the
    // offer that the battle brought appears.
    SceneObject RightMenu() => Ui.Column(
        Ui.Row(
            _surveyButton = Tool("hud_survey", OnBtnSurveyClick).Hidden(),
            _forumButton = Tool("hud_news", OnBtnForumClick)).Gap(4).AtEnd(),
        rightMenu_Event = Side("hud_event", "hud_events", onBtnEventClick).With(objEventNew = Dot()),
        btnNovice = Side("hud_novice", "", onBtnNoviceMissionClick).Named("Novice").As(out lblNoviceCurrent)
            .With(Badge(out lblNoviceComplete)).Hidden(),
        rightMenu_Report = Ui.Stack(Side("glyph_battle", "hud_report", onbtnReportClick).Back("glass_lit", Color.White).With(
            new PositionTween { From = new(ReportSlideDistance, 0, 0), Duration = ReportSlideSeconds, Curve = Curve.EaseOut },
            out tweenReport)).Hidden(),
        // A countdown of a day or more breaks after its days, which leaves the clock whole on the line below.
        btnAppearPackage = Side("glyph_gift", "", OnClickLimitPackageButton).Named("Offer").As(out lblAppearTime).Hidden()
            .Wrap(2).Set<Label>(label => (label.Font, label.FontSize, label.Overflow) = (Font.CondensedBold, 12, TextOverflow.Ellipsis)),
        rightMenu_ClanHelp = Side("hud_help", "hud_help", onBtnClanHelpClick).Back("glass_lit", Color.White).Hidden());

    static SceneObject Tool(string sprite, Action onClick) =>
        GlassButton(sprite, onClick, 32);

    /// <summary>
    /// The mission guide and the chat share one column, so the guide rests on top of the chat
    /// whatever height that has. The icon and the label of the world button are kept in fields, so
    /// that the one button can change its look with the scene.
    /// </summary>
    SceneObject BottomMenu() => Ui.Stack(
        Ui.Column(SceneObject.Build(out missionGuide), Chat()).Width(ChatWidth).Dock(Pivot.BottomLeft),
        Ui.Row(
            Ui.Row(
                Ui.MenuButton("glyph_trophy", "hud_missions", onBtnMissionClick).With(Badge(out lblMissionNum)),
                btnInventory = Ui.MenuButton("glyph_bag", "hud_items", onBtnItemClick).With(Badge(out lblItemNum)),
                Ui.MenuButton("glyph_shop", "hud_shop", OnClickPackageShopButton),
                Ui.MenuButton("glyph_clan", "hud_clan", onBtnUnionClick),
                Ui.MenuButton("glyph_mail", "hud_mail", onBtnMailClick).With(Badge(out lblNewMailNum))).Align(Pivot.Bottom),
            Gate("main_btn_Universe", "universe", OnWorldButton, out ico_btn_planet).Named("WorldButton").As(out lbl_planet))
            .Dock(Pivot.BottomRight));

    /// <summary>
    /// Both inputs stand in the same row and both grow; SelectChannel leaves one active, which then
    /// gets the free width. The lock is pinned to the clan's tab and is shown by SetChatTab while
    /// the player has no clan.
    /// </summary>
    SceneObject Chat() => Ui.Column(
        SceneObject.Build(out _smallChat),
        Ui.Row(
            ChatTab("glyph_chat", OnClick_ChatNormal, out chatNormalOn, out newChatNotice).Named("GalaxyChat"),
            ChatTab("glyph_clan", OnClick_ChatClan, out chatClanOn, out newClanChatNotice).Named("ClanChat")
                .With(chatClanLock = Ui.Icon("glyph_lock", 14, Theme.Gold).Pin(Pivot.BottomRight)),
            ChatInput(out mChatInput, "hud_chat_galaxy", OnChatSubmit),
            ChatInput(out mClanChatInput, "hud_chat_clan", OnClanChatSubmit)).Gap(4)).Named("Chat").Gap(4).Pad(8).Glass();

    /// <summary>
    /// The lit plate is placed before the icon so that it lies beneath it. SelectChannel switches
    /// the plate on for the chosen channel and puts out that channel's dot.
    /// </summary>
    static SceneObject ChatTab(string sprite, Action onClick, out SceneObject lit, out SceneObject dot) =>
        Ui.Stack(lit = Ui.Plate("tab_lit").Cover(), Ui.Icon(sprite, 18, Theme.Text), dot = Dot())
            .Back("plate", Theme.Row).Size(34, 30).OnTap(onClick);

    /// <summary>
    /// ChatLength limits what can be typed to 120, and the hint names the channel the line will go
    /// to.
    /// </summary>
    static SceneObject ChatInput(out TextInput input, string hint, Action onSubmit) =>
        Ui.Input(out input, hint, ChatLength, onSubmit).FontSize(15).Height(30).Pad(8, 2).Grow();

    /// <summary>
    /// The arrow and the dial are siblings under navigation, so they move together while
    /// UpdateNavigation turns the arrow alone. The gauges are built up front to their greatest
    /// number and later shown or hidden; the index each hands to its tap is its place in
    /// shipGageInfo, so nothing else may be put into that list before them.
    /// </summary>
    SceneObject GalaxyMenu() => Ui.Stack(
        navigation = new SceneObject("Nevigation").Hidden().With(
            navigationArrow = new SceneObject("Arrow").With(Ui.Icon("hud_pointer", ArrowHome, Theme.Accent).Arranged()),
            Ui.Column(Ui.Icon("glyph_home", 20, Theme.Accent), Ui.Text().Small().Bold().Centred().As(out navigationLabelUI))
                .Named("Home").Gap(0).Middle().Size(56, 56).Back("hud_dial", Color.White).OnTap(OnClick_Navigation).Arranged()
                .As(out navigationHome)),
        Ui.Column(Enumerable.Range(0, ShipGageInfo.shipGageInfoCountMax).Select(index =>
                SceneObject.Build(out ShipGageInfo _).Named($"ShipMove{index}").Into(shipGageInfo)
                    .OnTap(OnClick_ShipGageInfo, index)))
            .Gap(4).Width(ListWidth).Dock(Pivot.TopLeft, y: ListTop),
        Ui.Row(
            Ui.Row(Ui.Icon("glyph_location", 22, Theme.Accent), Ui.Text().Bold().Centred().Grow().As(out GalaxyLocationXY))
                .Pad(10, 0).Size(188, Theme.RowHeight).Glass(),
            GlassButton("hud_bookmark_add", onBtnBookmarkAdd),
            GlassButton("hud_bookmarks", onBtnBookmarkList)).Gap(4).Dock(Pivot.BottomRight, y: 108));

    /// <summary>
    /// The parts start hidden. The button that leaves the overview calls the same handler as the
    /// galaxy button of the left menu, so that handler has to serve both directions. It also sits
    /// in the corner of the world button, and the two would overlap if shown together.
    /// </summary>
    SceneObject Overview() => Ui.Stack(
        Ui.Column(
            btnServer = Ui.Amount("glyph_galaxy", out lblServer).Pad(12, 0).Height(CounterHeight).Glass().Hidden(),
            fleetIndicatorOnGalaxy = Ui.Amount("glyph_ship", out GalaxyFleetSallyShortCut).Pad(12, 0).Height(CounterHeight)
                .Glass().Hidden()).Dock(Pivot.TopLeft),
        _3ToggleRoot = Filters(("glyph_user", "hud_filter_members"), ("glyph_crown", "hud_filter_leader"),
            ("glyph_clan", "hud_filter_base"))
            .Dock(Pivot.TopRight).Hidden(),
        btnGalaxyViewOut = Gate("hud_zoom_in", "universe", onbtnGalaxyViewClick, out _).Named("LeaveOverview")
            .Dock(Pivot.BottomRight).Hidden());

    /// <summary>
    /// The head row repeats the icon of each filter and unfolds the list when tapped. Its icons and
    /// the rows are added in the order of the arguments, so index 1 means the leader filter in
    /// _ToggleMainIcon, in _list3Toggle and in the tap handler; a new filter in between shifts
    /// those after it.
    /// </summary>
    SceneObject Filters(params (string Icon, string Term)[] filters) => Ui.Column(
        Ui.Row([
                Ui.Icon("glyph_eye", 22, Theme.Muted), Ui.Spacer(),
                .. filters.Select(filter => Ui.Icon(filter.Icon, 22, Theme.Good).Into(_ToggleMainIcon))])
            .Named("Filters").Pad(12, 0).Height(CounterHeight).Glass().OnTap(onBtnGalaxyViewToggleMain),
        _list3ToggleRoot = Ui.Column(filters.Select((filter, index) =>
        {
            // The tick shows and the cross is hidden, so a filter starts as switched on. Both stay
            // in the row, and a switch swaps which of them is visible.
            var (on, off) = (Ui.Tick(), Ui.Icon("glyph_close", 24, Theme.Disabled).Hidden());
            var row = Ui.Row(Ui.Icon(filter.Icon, 22), Ui.Text(filter.Term).FontSize(15).Grow(), on, off);
            _list3Toggle.Add(new(row, on, off));
            return row.Pad(12, 0).Height(CounterHeight).Glass().OnTap(onBtnGalaxyViewToggle, index);
        })).Gap(4).Hidden()).Gap(4).Width(200);

    /// <summary>
    /// The curve stays at 0 for the first 85 percent, so a notice of 4 seconds stands in full for
    /// 3.4 and fades over the last 0.6. When the tween finishes, hideNotice is called.
    /// </summary>
    SceneObject Notice() => Ui.Stack(Ui.Paragraph().Centred().As(out lblNotice)).Back("glass", Color.White).Pad(24, 8)
        .Align(Pivot.Center).Hidden().As(out wgtNotice)
        .With(new AlphaTween { From = 1, To = 0, Duration = NoticeSeconds, Curve = Curve.Line(0.85f, 0, 1, 1) }, out tweenNotice)
        .Set<AlphaTween>(tween => tween.Finished.Add(hideNotice));
}
