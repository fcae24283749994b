/*
 * Keeps the map's fleet gauges and the arrow home up to date, and answers taps on them.
 * UpdateGalaxy drives it: a raised checkGageInfo has the gauges dealt out to the fleets anew,
 * their timers are otherwise renewed every half second, and the arrow is placed at each call.
 * Armada events just raise the flag, so several between two updates cost one rebuild. A tap on a
 * gauge leads to a popup or an event chosen by its fleet's status.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

// What the map shows of the player's own: a gauge for each fleet that is out, and the arrow that points home.
partial class Planet_Panel
{
    const float GaugeRefreshSeconds = 0.5f, FarZoom = 0.5f;

    public readonly List<ShipGageInfo> shipGageInfo = [];
    public SceneObject navigation, navigationArrow;

    /// <summary>The dial of the arrow home, which a tap takes home.</summary>
    public SceneObject navigationHome;
    public Label navigationLabelUI;

    /// <summary>The gauges are rebuilt at the next update.</summary>
    public bool checkGageInfo = true;

    /// <summary>
    /// The distance starts at -1, which no real distance equals, so that the first one is written
    /// to the label.
    /// </summary>
    float nextShipGageInfoUpdateTime, homeDistance = -1;

    public void CheckGageInfo()
    {
        HideGauges();
        if (isGalaxyView || Mode != App.SceneMode.WORLD) return;
        var (fleets, most, taken) = (User.GetFleetSlot(), User.GetFleetSallyCountMax(), 0);
        // A gauge is used up only if SetInfo accepts the fleet: when the second of three is
        // refused, gauges 0 and 1 show the first and the third.
        foreach (var fleet in fleets)
            if (taken < shipGageInfo.Count && shipGageInfo[taken].SetInfo(fleet)) taken++;
        // One spare gauge shows the free slots; the count it gets includes fleets that SetInfo
        // refused.
        if (fleets.Count < most && taken < shipGageInfo.Count) shipGageInfo[taken].SetSallyWait(fleets.Count, most);
    }

    public void UpdateShipGageInfo()
    {
        foreach (var gauge in shipGageInfo)
            if (gauge.Object.Active) gauge.UpdateTimer();
    }

    public void OnClick_ShipGageInfo(int index)
    {
        Scenes.Find<CameraMove>()?.ReleaseFallow(false);
        if (MapZoom > FarZoom || shipGageInfo[index] is not { fleetSlot: { } fleet } gauge) return;
        switch ((FLEET_STATUS)fleet.status)
        {
            case FLEET_STATUS.RALLY_WAIT:
                OpenRally(fleet.slot_id, WorldUtil.MyId());
                break;
            // This has to stand before the next case, which takes the rallying fleets whose action
            // is of another type.
            case FLEET_STATUS.RALLY when gauge.action?.act_type is null or Galaxy_Action_DTO.rally_create:
                OpenRally(fleet.rally_slot_id, fleet.target_id);
                break;
            case FLEET_STATUS.SALLY or FLEET_STATUS.RETURN or FLEET_STATUS.RALLY:
                OpenFleetPopup(index, false);
                break;
            case FLEET_STATUS.COLLECT_RESOURCE:
                OpenResourcePopup(index);
                break;
            case FLEET_STATUS.SUPPORT:
                EventManager.Notify(new GalaxySupportShipUiShow(fleet.target_no));
                break;
        }
    }

    public void OpenFleetPopup(int index, bool action)
    {
        if (shipGageInfo[index].action is not { } move) return;
        if (ArmadaManager.instance.OrNull()?.GetWorldArmada(move.key) is not { } armada)
        {
            Log.Warning($"The move {move.key} has no armada.");
            return;
        }
        Open(UI_NAME.GalaxyMyFleet);
        EventManager.Notify(new GalaxyFleetPopup(armada, action));
    }

    public void OpenResourcePopup(int index)
    {
        if (shipGageInfo[index].fleetSlot is not { } fleet) return;
        EventManager.Notify(new GalaxyCameraMove(fleet.target_no));
        Open(UI_NAME.GalaxyResource_Popup);
        EventManager.Notify(new GalaxyResourcePopup(fleet.target_no));
    }

    public void OnClick_Navigation()
    {
        Scenes.Find<CameraMove>()?.ReleaseFallow(true);
        EventManager.Notify(new GalaxyCameraMove(WorldUtil.MyWorldNo()));
    }

    public void UpdateNavigation()
    {
        if (Camera.Main is not { } camera) return;
        var home = WorldUtil.GetMyPos();
        // Z is tested too, because a point behind the camera can also project to between 0 and 1.
        navigation.SetActive(MapZoom <= FarZoom && camera.WorldToViewport(home) is not { X: > 0 and < 1, Y: > 0 and < 1,
            Z: > 0 });
        if (!navigation.Active) return;

        var (eye, gaze) = (camera.Object.Position, camera.Object.Forward);
        // The point where the gaze meets the ground at height 0: from a height of 100 with gaze.Y
        // at -0.5, it lies 200 along the gaze. The camera must not look level, or there is no such
        // point.
        var centre = eye - gaze * (eye.Y / gaze.Y);
        var distance = WorldUtil.CalcMyPlanetDistance(centre.X, centre.Z);
        if (distance != homeDistance) navigationLabelUI.Text = $"{homeDistance = distance:F0}";

        var way = new Vector2(home.X - centre.X, home.Z - centre.Z);
        // Both areas hold the middle of the screen, so the way out of the two is the longer way out of either.
        navigation.LocalPosition = new(way * Math.Max(Room(FreeArea), Room(FreeBay)), 0);
        // Just the arrow is turned, with 0 degrees to the right and 90 up; the dial beside it
        // stays upright.
        navigationArrow.LocalEuler = new(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));

        // Tells how many times the way fits between the middle and the area's edge. For a way of
        // (30, 40) and a corner at (600, 200) that is 20 across and 5 up; the smaller, 5, puts the
        // arrow at (150, 200) on the upper edge.
        float Room(Rect area)
        {
            var room = Vector2.Abs(new Vector2(way.X < 0 ? area.Min.X : area.Max.X, way.Y < 0 ? area.Min.Y : area.Max.Y) / way);
            return Math.Min(room.X, room.Y);
        }
    }

    static void OpenRally(long slotId, long leaderId) => AssembleDetail.Open(slotId, leaderId);

    void UpdateGalaxy()
    {
        // The flag is cleared in the next block, so that newly dealt gauges get their timers in
        // the same update.
        if (checkGageInfo)
        {
            CheckGageInfo();
            SetGalaxyViewFleetSallyLabel();
        }
        if (checkGageInfo || Clock.RealTime > nextShipGageInfoUpdateTime)
        {
            UpdateShipGageInfo();
            (checkGageInfo, nextShipGageInfoUpdateTime) = (false, Clock.RealTime + GaugeRefreshSeconds);
        }
        UpdateNavigation();
    }

    void HideGauges()
    {
        foreach (var gauge in shipGageInfo) gauge.SetActive(false);
    }

    void Event_GalaxyArmadaUiUpdate() => checkGageInfo = true;
}
