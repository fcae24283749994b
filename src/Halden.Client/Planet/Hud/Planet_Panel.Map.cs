using Halden.Client.Artkit;
using static Halden.Shared.Constant;

namespace Halden.Client;

// The ways between the planet, the map and the overview, and the map's own buttons.
partial class Planet_Panel
{
    /// <summary>One of the overview's filters: the clan's members, its leader, or its base.</summary>
    public sealed record _3Toggle(SceneObject root, SceneObject On, SceneObject Off);

    const int NoTile = -999;

    /// <summary>How long a press of the world button waits for the way to open: a fade, and a camera's way in.</summary>
    const float HeldPressSeconds = 1.5f, FireWatchSeconds = 1;

    public readonly List<_3Toggle> _list3Toggle = [];
    public readonly List<SceneObject> _ToggleMainIcon = [];
    public SceneObject btnGalaxyView, btnGalaxyViewOut, btnSearch, btnServer, fleetIndicatorOnGalaxy, _3ToggleRoot,
        _list3ToggleRoot;
    public Label lblServer, GalaxyFleetSallyShortCut, GalaxyLocationXY;
    public Sprite ico_btn_planet;
    public LocalisedLabel lbl_planet;

    /// <summary>A flight between the planet and the map is under way.</summary>
    public bool isWorldBtnClicked;

    /// <summary>On the map; and on the map, zoomed out to the overview.</summary>
    public bool isGalaxy, isGalaxyView;

    bool moveToGalaxyImmediate, moveToWorldByPlanetMoveItem;

    /// <summary>The overview was asked for and not left since: the alien news that it waits for may still come.</summary>
    bool overviewAsked;
    long lastWorldNo = NoTile, currnetWorldNo = NoTile;
    int bookmarkX = NoTile, bookmarkY = NoTile;

    static float MapZoom => FlatCameraPosition.CurrentInstance.OrNull()?.TouchScrollExtComp.ZoomPercent ?? 0;
    static float OverviewZoom => FlatCameraPosition.CurrentInstance.OrNull()?.AutoNearZoomMax ?? 1;
    static bool IsLensWide => Camera.Main?.FieldOfView > FlatCameraPosition.CurrentInstance.OrNull()?.StartFov + 0.01f;
    static bool IsFading => ScreenFader.instance != null && ScreenFader.instance.IsRunning();

    /// <summary>
    /// What the columns that hang down the map's upper corners under the top row cover, in the space of another object:
    /// the commander and the fleets out on the left, the side buttons on the right. Only what shows counts.
    /// </summary>
    public IEnumerable<Rect> UpperColumns(SceneObject space) =>
        new[] { top_user, shipGageInfo[0].Object.Parent!, rightMenu }.Where(column => column.ActiveInHierarchy)
            .Select(column => WidgetBounds.Of(column, space)).Where(covered => covered.Width > 0 && covered.Height > 0);

    public bool IsMoveToGalaxyImmediate() => moveToGalaxyImmediate;
    public void SetMoveToGalaxyImmediate(bool value) => moveToGalaxyImmediate = value;
    public bool IsMoveToWorldByPlanetMoveItem() => moveToWorldByPlanetMoveItem;
    public void SetMoveToWorldByPlanetMoveItem(bool value) => moveToWorldByPlanetMoveItem = value;
    public long GetGalaxyNo() => currnetWorldNo;
    public void GetGalaxyGridXY(out int x, out int y) => (x, y) = (bookmarkX, bookmarkY);
    public long GetLastWorldNo() => lastWorldNo;
    public void SetLastWorldNo() => lastWorldNo = currnetWorldNo;

    public void onBtnWorldClick()
    {
        if (IsFading || isGalaxyView || isWorldBtnClicked) return;
        isWorldBtnClicked = true;
        if (Mode != App.SceneMode.WORLD)
        {
            LeavePlanet();
            return;
        }
        OutGalaxy();
        WorldPlanetManager.instance.WillIntoPlanet();
        ToggleBtnSearch(false);
        btnServer.SetActive(false);
    }

    /// <summary>
    /// The world button as the player presses it. A flight waits for the screen's fade and for the last flight's camera,
    /// so a press while the scene that it reached still comes in is kept until then, rather than lost; the press lapses if
    /// the scene changes meanwhile (a second press during a flight), if the way stays shut, or if the player has turned to a
    /// popup meanwhile, even one put away again, rather than flying off from under what he went on to.
    /// </summary>
    void OnWorldButton()
    {
        StopJobs(nameof(PressWhenFree));
        if (IsFlightFree) onBtnWorldClick();
        else StartJob(PressWhenFree(Mode));
    }

    bool IsFlightFree => !IsFading && !isWorldBtnClicked;

    IEnumerable<Wait> PressWhenFree(App.SceneMode pressedIn)
    {
        var over = UIManager.Instance.GetTopPopup();
        var strayed = false;
        bool Lapsed() => Mode != pressedIn || (strayed |= UIManager.Instance.GetTopPopup() is { } top && top != over);
        for (float waited = 0; !IsFlightFree; waited += Clock.Delta)
        {
            if (waited > HeldPressSeconds || Lapsed()) yield break;
            yield return Wait.EndOfFrame;
        }
        if (!Lapsed()) onBtnWorldClick();
    }

    /// <summary>Turns the world button towards the other scene, once a flight has left this one.</summary>
    public void ArriveAt(App.SceneMode mode)
    {
        var home = mode == App.SceneMode.MYPLANET;
        (ico_btn_planet.SpriteName, lbl_planet.Term) = home ? ("main_btn_Universe", "universe") : ("main_btn_planet", "planet");
        parentBdName.SetActive(home);
    }

    public void InGalaxy()
    {
        (checkGageInfo, isGalaxyView) = (true, false);
        ShowMapParts(true);
        btnGalaxyViewOut.SetActive(false);
        OutGalaxyViewPlanetPanel();
    }

    public void OutGalaxy()
    {
        isGalaxy = isGalaxyView = overviewAsked = false;
        ShowMapParts(false);
        // The map may be left while its zoom is still on the way back from the overview, whose exit would stay behind.
        btnGalaxyViewOut.SetActive(false);
        WorldUtil.ClearWorldSceneObject();
        HaldenNetwork.instance.req_block_leave();
        navigation.SetActive(false);
        HideGauges();
    }

    public void StartGalaxy()
    {
        isGalaxy = true;
        HaldenNetwork.instance.CheckExistSimpleReport();
    }

    public void InGalaxyView()
    {
        if (isGalaxyView) return;
        overviewAsked = true;
        // A map zoomed in again before the news came stays in its own layout.
        if (User.GetServerAlienEvent() is { status: 2 or 3 })
            WebAlien.instance.ReqUserDataAlien(() =>
            {
                if (overviewAsked && !isGalaxyView) MoveToGalaxy();
            });
        else MoveToGalaxy();
    }

    public void OutGalaxyView()
    {
        overviewAsked = false;
        if (isGalaxyView) MoveToWorld();
    }

    public void MoveToGalaxy()
    {
        isGalaxyView = true;
        HideGauges();
        Audio.Play(Sound_Galaxy.openGalaxyView);
        ToggleBtnSearch(false);
        ShowOverviewParts(true);
        SetGalaxyViewFleetSallyLabel();
        lblServer.Text = ServerConnecter.instance.playZone?.playzone_name ?? "";
    }

    public void MoveToWorld()
    {
        (isGalaxyView, checkGageInfo) = (false, true);
        Audio.Play(Sound_Galaxy.openGalaxyView);
        ToggleBtnSearch(true);
        OutGalaxyViewPlanetPanel();
    }

    public void OutGalaxyViewPlanetPanel() => ShowOverviewParts(false);

    /// <summary>
    /// Into the overview at once. From the planet a press that the HUD turns down leaves nothing behind, or the next trip to
    /// the map would land in the overview.
    /// </summary>
    public void MoveToGalaxyViewImmediate()
    {
        if (Mode == App.SceneMode.MYPLANET)
        {
            if (!IsFlightFree || isGalaxyView) return;
            moveToGalaxyImmediate = true;
            onBtnWorldClick();
        }
        else if (Mode == App.SceneMode.WORLD && !isGalaxyView) onbtnGalaxyViewClick();
    }

    public void onbtnGalaxyViewClick()
    {
        // On the way back to the planet the overview would open over it, with the planet's HUD hidden.
        if (IsFading || isWorldBtnClicked) return;
        if (MapZoom >= OverviewZoom)
        {
            OutGalaxyView();
            var back = WorldUtil.GetWorldPosition(lastWorldNo == NoTile ? currnetWorldNo : lastWorldNo);
            Scenes.Find<UniverseCameraMaster>()?.MoveToWithZoomIn(back.X, back.Z);
            return;
        }
        SetLastWorldNo();
        if (!moveToGalaxyImmediate && IsLensWide) return;
        moveToGalaxyImmediate = false;
        InGalaxyView();
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.GALAXY_VIEW_ALIEN_CHECK, 1, 0);
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.GALAXY_VIEW_ALIEN_CHECK, 2, 0);
        Scenes.Find<UniverseCameraMaster>()?.ToggleZoomInOut();
    }

    public void MoveToTargetLocation(long targetNo)
    {
        if (Mode == App.SceneMode.MYPLANET)
        {
            WorldPlanetManager.instance.SetTargetNo(targetNo);
            LeavePlanet();
        }
        else if (MapZoom <= OverviewZoom) EventManager.Notify(new GalaxyMapMove(targetNo));
    }

    public void MoveCameraDelta(int dx, int dy) =>
        EventManager.Notify(new GalaxyMapMove((long)WorldUtil.GetWorldNo(bookmarkX + dx, bookmarkY + dy)));

    public void SetGalaxyGridXY(long no)
    {
        WorldUtil.GetWorldGridXY(no, out var x, out var y);
        SetGalaxyGridXY(x, y);
    }

    public void SetGalaxyGridXY(int x, int y)
    {
        if ((x, y) == (bookmarkX, bookmarkY)) return;
        (currnetWorldNo, bookmarkX, bookmarkY) = (WorldUtil.GetWorldNo(x, y), x, y);
        GalaxyLocationXY.Text = $"X : {x}  Y : {y}";
    }

    public void SetGalaxyViewFleetSallyLabel()
    {
        if (fleetIndicatorOnGalaxy.Active)
            GalaxyFleetSallyShortCut.Text = $"{User.GetFleetSlot().Count} / {User.GetFleetSallyCountMax()}";
    }

    public void ShowGalaxyMenu(bool bShow)
    {
        if (!bShow || isGalaxy) Galaxy_Menu.SetActive(bShow);
    }

    public void ShowGalaxyViewButton(bool bShow)
    {
        leftMenu.SetActive(true);
        btnGalaxyView.SetActive(bShow);
        ToggleBtnSearch(bShow);
    }

    public void ToggleBtnSearch(bool enabled)
    {
        if (!enabled || Mode == App.SceneMode.MYPLANET) btnSearch.SetActive(false);
        else if (Mode == App.SceneMode.WORLD) btnSearch.SetActive(true);
    }

    public void ShowGalaxyView3ToggleButton(bool bShow)
    {
        if (bShow && WorldUtil.MyClanNo() <= 0) return;
        _3ToggleRoot.SetActive(bShow);
        if (bShow) AnnounceFilters();
    }

    public void onBtnGalaxyViewToggleMain() => _list3ToggleRoot.SetActive(!_list3ToggleRoot.Active);

    public void onBtnGalaxyViewToggle(int index)
    {
        var toggle = _list3Toggle[index];
        toggle.Off.SetActive(toggle.On.Active);
        toggle.On.SetActive(!toggle.On.Active);
        _ToggleMainIcon[index].SetActive(toggle.On.Active);
        AnnounceFilters();
    }

    public void onBtnBookmarkAdd() => BookmarkAdd.Open(currnetWorldNo < 0 ? WorldUtil.MyWorldNo() : currnetWorldNo);

    public void onBtnBookmarkList() => Open(UI_NAME.Bookmark);

    public void OnBtnSearchClick()
    {
        if (Owns(BUILDING_LIST.RADAR)) Open(UI_NAME.Search_Popup);
        else MessageUtil.NpcMessage("aide_radar_limit");
    }

    /// <summary>Sets the home planet on fire, or puts it out.</summary>
    public void CheckPlanetState()
    {
        CancelTimer(WatchTheFire);
        if (TutorialManager.IsRunningIntro) return;
        if (HomePlanetMaster.LastMaster == null || Mode != App.SceneMode.MYPLANET) return;
        if (!IsBurning)
        {
            // Put out at night, the planet goes on at night, not under the day's sky that leaving the fire gives.
            HomePlanetMaster.LastMaster.SetModeNormal();
            App.instance.SetPlanetMode();
            return;
        }
        HomePlanetMaster.LastMaster.SetModeAttacked();
        After(FireWatchSeconds, WatchTheFire);
    }

    static bool IsBurning => User.nation.fireout_time > Common.GetNowTime();

    /// <summary>
    /// The fire goes out when its time is up, though the player never leaves the planet. The server's clock decides, which
    /// runs on while the game's own stalls; off the planet nobody watches, and coming back looks again.
    /// </summary>
    void WatchTheFire()
    {
        if (Mode != App.SceneMode.MYPLANET) return;
        if (IsBurning) After(FireWatchSeconds, WatchTheFire);
        else CheckPlanetState();
    }

    void LeavePlanet()
    {
        InGalaxy();
        Planet.CurrentInstance?.WillOutToUniverse();
        ToggleBtnSearch(true);
    }

    void ShowMapParts(bool onMap)
    {
        ShowGalaxyViewButton(onMap);
        Galaxy_Menu.SetActive(onMap);
        rightMenu_Event.SetActive(!onMap);
        objTaskList.SetActive(!onMap);
    }

    void ShowOverviewParts(bool overview)
    {
        btnServer.SetActive(overview);
        fleetIndicatorOnGalaxy.SetActive(overview);
        foreach (var part in (ReadOnlySpan<SceneObject>)[bottomMenu, rightMenu, top_resources,
            top_user]) part.SetActive(!overview);
    }

    void AnnounceFilters() => EventManager.Notify(new GalaxyView3Toggle(FilterOn(0), FilterOn(1), FilterOn(2)));
    bool FilterOn(int filter) => _list3Toggle[filter].On.Active;
    void OnOutroEnd(BaseCameraMaster target) => EventManager.Notify(EventEnum.SceneChange);
    void OnAutoZoomToGalaxy() => ToggleBtnSearch(false);
    void OnAutoZoomToWorld() => ToggleBtnSearch(true);
    void Event_BountySearchComplete() => MoveToGalaxyViewImmediate();

    void OnUseRandomPlanetMoveInPlanet()
    {
        moveToWorldByPlanetMoveItem = true;
        onBtnWorldClick();
    }
}
