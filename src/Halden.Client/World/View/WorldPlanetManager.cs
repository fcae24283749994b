/*
 * Drives the map frame by frame. OnEnabled only marks a start as pending; the first OnUpdate after
 * loading, in WORLD mode, runs StartWorld, and later ones run the queues, switch between overview
 * and window by zoom, follow the camera and make at most one queued object. bGalaxyView tells
 * which of the two views is up, and bTargetMove holds the window still while the camera flies. The
 * old window must be cleared before a new one is built, which MakeWorld sees to through ClearAll.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>Turns the galaxy model into pooled objects, for a window of tiles that follows the camera.</summary>
public sealed partial class WorldPlanetManager : Behaviour
{
    const float TargetMoveSeconds = 0.5f, TutorialDelay = 1.5f;
    const int None = HexGrid.None;

    public static WorldPlanetManager instance;

    public bool bActiveLabel = true;

    /// <summary>While set, the camera flies to a target and the window waits for it to arrive.</summary>
    bool bTargetMove;

    bool bStartPending, bStartWorldCameraMove, bQuit;
    int currentBlockNo = None;
    long targetNo;
    float targetMoveFlagClearTime = None, preFrameMapMove = None;

    static Planet_Panel Hud => UIManager.Instance.GetUI<Planet_Panel>(UI_NAME.Planet_Panel);
    static WorldObjectPoolManager Pools => WorldObjectPoolManager.instance;
    static FlatCameraPosition Mover => FlatCameraPosition.CurrentInstance;

    /// <summary>The tile that the camera looks at, or the nearest one of the map.</summary>
    static int LookNo
    {
        get
        {
            var point = Mover.LookTargetFollowerRef.OrNull()?.Object.Position ?? WorldUtil.GetMyPos();
            return WorldUtil.GetWorldNo_InMapArea(point.X, point.Z);
        }
    }

    public int GetCurrentBlockNo() => currentBlockNo;

    /// <summary>The tile on which the map opens next.</summary>
    public void SetTargetNo(long targetNo) => this.targetNo = targetNo;

    public void SetTargetMove(long no, float targetMoveFlagKeepTime)
    {
        (bTargetMove, targetMoveFlagClearTime) = (true, Clock.RealTime + targetMoveFlagKeepTime);
        // Joined before the camera arrives, since MapMoveMake, which joins blocks on the way, is
        // held back while bTargetMove is set.
        SetMoveBlock(no);
    }

    public void MapCameraMove(long no)
    {
        SetTargetMove(no, TargetMoveSeconds);
        var place = WorldUtil.GetWorldPosition(no);
        CameraMove.instance?.GalaxyCameraMove(place.X, place.Z);
    }

    public void StartCameraMove()
    {
        // The first call after StartWorld is swallowed; a later one stamps a time 0.5 seconds
        // ahead, and FollowCamera settles the window of a resting camera only after it.
        if (bStartWorldCameraMove) bStartWorldCameraMove = false;
        else preFrameMapMove = Clock.RealTime + TargetMoveSeconds;
    }

    /// <summary>Joins the blocks around a tile, unless it lies in the block that was joined last.</summary>
    public void SetMoveBlock(long no)
    {
        int block = WorldUtil.GetBlockNo(no);
        if (block == currentBlockNo) return;
        currentBlockNo = block;
        JoinBlocks();
    }

    public void ClearAll()
    {
        CancelAllTimers();
        // Landmarks are released before ClearWindow empties the pool, so that none is released
        // after it has been despawned.
        ClearGalaxyViewWorld();
        ClearWindow();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        if (App.instance.Mode == App.SceneMode.WORLD) Listen();
        bStartPending = true;
        UniverseCentralDispatch.DelegateIntroUniverseTweenEnd += DelegateIntroUniverseTweenEnd;
    }

    protected override void OnDisabled()
    {
        EventManager.RemoveObserver(this);
        bStartPending = bIsEndIntroAction = false;
        if (!bQuit) ClearAll();
        UniverseCentralDispatch.DelegateIntroUniverseTweenEnd -= DelegateIntroUniverseTweenEnd;
    }

    protected override void OnQuit() => bQuit = true;

    protected override void OnUpdate()
    {
        if (Loading_Panel.isLoading || App.instance.Mode != App.SceneMode.WORLD) return;
        if (bStartPending)
        {
            bStartPending = false;
            StartWorld();
            return;
        }

        RunQueues();
        if (Mover.IsHighZoomPercent())
        {
            if (!bGalaxyView) EnterGalaxyView();
            return;
        }
        if (bGalaxyView) LeaveGalaxyView();
        // A zoom that was stopped on its way out must not leave the HUD in the overview's layout, which has no way back.
        else if (Hud.isGalaxyView && !Mover.IsHeadingForOverview()) Hud.OutGalaxyView();
        FollowCamera();
        // One step per frame: idling begins only when no tile is waiting, and the object may be
        // gone by then.
        if (!CreateOnePending() && listCheckIdle.TryDequeue(out long no)) GetWorldObject(no)?.BeginIdle(false);
    }

    void StartWorld()
    {
        Hud.PlayMusic_Space();
        WorldUtil.SetAttackDelayTime(true);
        // Must be reset before MakeWorld, which would make landmarks if bGalaxyView were still
        // set.
        bTargetMove = bGalaxyView = bGalaxyViewOut = bIsEndIntroAction = false;
        (preFrameMapMove, bActiveLabel) = (None, true);
        WorldPlanetMoveControl.instance.OrNull()?.Object.SetActive(false);
        Hud.Show();
        Hud.ToggleBtnSearch(true);
        Hud.InGalaxy();
        (currentBlockNo, bStartWorldCameraMove) = (None, true);

        // 0 means that no tile was asked for; a request holds for one start, and the next opens at
        // home again.
        long centre = targetNo != 0 ? targetNo : WorldUtil.MyWorldNo();
        targetNo = 0;
        Hud.SetGalaxyGridXY(centre);
        MakeWorld((int)centre, poolUse: false, willCameraMove: true);
        Hud.StartGalaxy();
        UniverseCameraMaster.CurrentInstance?.IntroCamera();
        StartJob(JobTutorialCheck());
    }

    static IEnumerable<Wait> JobTutorialCheck()
    {
        yield return Wait.Seconds(TutorialDelay);
        TutorialManager.instance.OrNull()?.Continue();
    }

    void FollowCamera()
    {
        float now = Clock.RealTime;
        // A moving camera renews the time stamp each frame. Stamped at 10.00, a resting frame at
        // 10.02 passes the next test, slides the window and makes the queued tiles at once;
        // clearing the stamp keeps this to once per stop.
        if (!Mover.IsWillCameraStop() || CameraMove.instance?.IsFallowArmada() == true)
        {
            preFrameMapMove = now;
            // In a flight begun by MakeWorld the window already stands at the target, and sliding
            // it after the camera would drag it back.
            if (!bTargetMove) MapMoveMake(usePool: true);
        }
        else if (preFrameMapMove > 0 && preFrameMapMove < now)
        {
            (preFrameMapMove, bTargetMove) = (None, false);
            MapMoveMake(usePool: true);
            PoolCreatEntityAll();
        }
        else if (bGalaxyViewOut)
        {
            // Makes the tiles that LeaveGalaxyView queued when the camera is already at rest.
            bGalaxyViewOut = false;
            PoolCreatEntityAll();
        }
        else if (now > targetMoveFlagClearTime) bTargetMove = false;
    }

    void JoinBlocks()
    {
        // A null or empty list sends nothing.
        if (WorldUtil.GetBlockJoinList(currentBlockNo, 1) is [_, ..] blocks) HaldenNetwork.instance.req_block_join([.. blocks]);
    }
}
