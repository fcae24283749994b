/*
 * Turns the release of an undragged touch into one action on the map. OnTouchUp casts a ray from
 * the main camera and, by the layer of the hit's parent, goes on to TouchLabel, TouchWorldArmada,
 * selectWorldObject or TouchSpace. selectWorldObject branches by entity type to the Select
 * methods, which set the attack target and open popups. The flag isWorldObjectTouch carries over
 * from one tap to the next, and selectNo from Mark to the end of the aide's dialog. OnTouchUp
 * resets the fleet type before it branches, so that Aim can set it again afterwards.
 */
using Halden.Client.Artkit;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Answers a tap on the map. The layer of the tapped collider's parent tells what was tapped.</summary>
public sealed class WorldTouchControl : Behaviour
{
    /// <summary>
    /// Compared with the status of the raid record in the galaxy view and of the alien record in
    /// the tile view.
    /// </summary>
    const long AlienRaiding = 2, AlienTimeOver = 4;

    public static WorldTouchControl instance;

    readonly int shipLayer = Layers.Mask("Ship"), woPositionLink = Layers.Mask(MapLabels.Layer);
    /// <summary>
    /// Ship is in this mask too, but OnTouchUp tests shipLayer first, so a ship goes to
    /// TouchWorldArmada.
    /// </summary>
    readonly int targetLayer = Layers.Mask("Ship", "Planet", "Vorhold", "Npc", "Resource", "TouchColider");
    bool isTouchDragUp;

    /// <summary>The next tap on empty space only clears the selection.</summary>
    bool isWorldObjectTouch;

    /// <summary>The tile that the aide's message is about.</summary>
    long selectNo = HexGrid.None;

    static WorldPlanetManager Map => WorldPlanetManager.instance;
    static UIManager Screens => UIManager.Instance;

    /// <summary>While the server map is up, the aliens of the map answer no tap.</summary>
    static bool ServerMapShown => ServerListRenewal_Object._instance.OrNull()?.Object.ActiveInHierarchy == true;

    public void NextTouchPlanMoveDisable() => isWorldObjectTouch = true;

    /// <summary>
    /// Passed to NpcMessage as its callback. It undoes the selection made by Mark, then clears
    /// selectNo, so that a second call does nothing.
    /// </summary>
    public void OnEnd_NpcDialog()
    {
        if (selectNo >= 0) Map.SelectWorldObject(selectNo, false);
        selectNo = HexGrid.None;
    }

    public void ShowFleetPopup(long targetNo) => WorldUtil.DetermineShowFleetPopup(targetNo);

    /// <summary>
    /// The flag is set before the checks, so a tap on a stranger's armada opens nothing but still
    /// makes the next tap on space a clearing one. Only the player's own fleets and those found as
    /// rally support get past the checks.
    /// </summary>
    public void TouchWorldArmada(WorldArmada2 wa)
    {
        isWorldObjectTouch = true;
        if (wa.actionDTO is not { } action) return;
        if (!WorldUtil.IsMe_id(action.user_no)
            && ModelUtil.GetFleetSlot_RallySupport(action.user_no, action.fleet_slot_id) == null)
            return;
        Screens.ShowUI(UI_NAME.GalaxyMyFleet);
        EventManager.Notify(new GalaxyFleetPopup(wa));
        EventManager.Notify(new GalaxyTouchGrid());
    }

    public void selectWorldObject(WorldObject? wo)
    {
        if (wo == null)
        {
            Log.Error("Error... Touch WorldObject is null...");
            return;
        }
        long no = wo.no;
        // Outside the galaxy view, a negative number or an empty place is dropped here, before the
        // sound. The galaxy view lets both through.
        if (!Map.bGalaxyView && (no < 0 || WorldUtil.IsWorldEmptyPlace(no))) return;
        Audio.Play(Sound_Galaxy.Ga_objMenu);
        // The move control's dummy is told apart by its name alone; a tap on it makes the sound
        // and ends here.
        if (wo.Object.Name == WorldPlanetMoveControl.instance.GetDummyObjectName()) return;
        switch (wo.type)
        {
            case GALAXY_ENTITY_TYPE.Player: SelectPlanet(no); break;
            case GALAXY_ENTITY_TYPE.Resource: SelectField(wo); break;
            case GALAXY_ENTITY_TYPE.Npc: SelectNpc(wo); break;
            case GALAXY_ENTITY_TYPE.Vorhold: SelectClanBase(no); break;
            case GALAXY_ENTITY_TYPE.Assault:
                // With the server map up, the alien is not selected, but the break still leads to
                // the camera move below.
                if (!ServerMapShown) SelectAssault(no);
                break;
            case GALAXY_ENTITY_TYPE.Bounty:
                if (!ServerMapShown) SelectBounty(no);
                // Returns where the other cases break, so a bounty does not move the camera.
                return;
        }
        EventManager.Notify(new GalaxyCameraMove(no));
    }

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        WorldPlanetMoveControl.instance.OrNull()?.DelayHide();
        // Each handler added here has its counterpart in OnDisabled. Without that, a second
        // enabling would make one tap act twice.
        Gestures.TouchUp += OnTouchUp;
        Gestures.DragStart += OnDragStart;
        Gestures.SwipeStart += OnDragStart;
        EventManager.Register<GalaxyTouchGrid>(Event_GalaxyTouchGrid);
    }

    protected override void OnDisabled()
    {
        Gestures.TouchUp -= OnTouchUp;
        Gestures.DragStart -= OnDragStart;
        Gestures.SwipeStart -= OnDragStart;
        EventManager.RemoveObserver(this);
    }

    /// <summary>
    /// Tile 0 is a real tile and gets the grid marker; a number below zero takes the marker away.
    /// </summary>
    void Event_GalaxyTouchGrid(GalaxyTouchGrid touch)
    {
        if (touch.Tile is >= 0 and var no) WorldObjectSelectGrid.instance.SetGridNo(no);
        else WorldObjectSelectGrid.instance.UnSelect();
    }

    /// <summary>
    /// Serves both drags and swipes. The mark lasts until the next release, which OnTouchUp then
    /// ignores.
    /// </summary>
    void OnDragStart(Gesture gesture) => isTouchDragUp = true;

    void OnTouchUp(Gesture gesture)
    {
        bool tapped = gesture.TouchCount <= 1 && !isTouchDragUp && gesture.PickedObject != null;
        // Cleared before any return, so that a drag swallows only its own release and not the tap
        // after it.
        isTouchDragUp = false;
        if (!tapped || Camera.Main?.ScreenRay(gesture.Position) is not { } ray) return;
        if (!Rays.Cast(ray, out var hit) || hit.Object.Parent is not { } parent) return;

        AttackType.SetAttackInfo(AttackType.FleetType.None);
        Screens.Showing<Search_Popup>(UI_NAME.Search_Popup)?.Hide();
        if (Layers.Holds(woPositionLink, parent.Layer))
        {
            TouchLabel(parent);
            WorldObject.UnSelect();
            return;
        }
        // Comes before the branches, since Mark may select the tapped object in one of them; done
        // afterwards, this would drop the new selection. A label's branch does it last instead.
        WorldObject.UnSelect();
        if (Layers.Holds(shipLayer, parent.Layer))
        {
            if (parent.Get<WorldArmada2>() is { } armada) TouchWorldArmada(armada);
        }
        else if (Layers.Holds(targetLayer, parent.Layer))
        {
            isWorldObjectTouch = true;
            // The WorldObject is looked for on the collider's parent and then one level higher. If
            // neither has it, null goes on and selectWorldObject logs it.
            selectWorldObject(parent.Get<WorldObject>() ?? parent.Parent?.Get<WorldObject>());
        }
        else TouchSpace(ray);
    }

    /// <summary>A commander's portrait answers for its armada; any other label offers to bookmark its tile.</summary>
    void TouchLabel(SceneObject label)
    {
        if (label.GetInParents<CommanderOnTroops>() is { } commander) commander.btnClickHero();
        else
        {
            isWorldObjectTouch = true;
            label.GetInParents<GalaxyLabelRoot>()?.btnPositionLink();
        }
    }

    /// <summary>
    /// After a planet was tapped, the first tap on space leaves the tile at None and clears the
    /// flag; the second finds the tile under the finger.
    /// </summary>
    void TouchSpace(Ray ray)
    {
        Audio.Play(Sound_Galaxy.Ga_objMenu);
        long no = HexGrid.None;
        // The tile is where the ray meets the ground plane at height 0. It stays None when the
        // flag is set, the camera is not below the near zoom, or the ray misses the plane.
        if (!isWorldObjectTouch && FlatCameraPosition.CurrentInstance.IsBelowAutoNearZoom()
            && ray.Hits(new Plane(Vector3.UnitY, 0), out float distance))
            no = WorldUtil.GetWorldNo(ray.At(distance).X, ray.At(distance).Z);
        isWorldObjectTouch = false;

        // A tap that passes beside a planet or field, onto its own tile, means what stands there.
        if (no >= 0 && !WorldUtil.IsWorldEmptyPlace(no) && Map.GetWorldObject(no) is { } standing)
        {
            isWorldObjectTouch = true;
            selectWorldObject(standing);
            return;
        }

        // A move begins only while the mover's object is inactive. In all other cases the grid
        // marker is cleared, and the camera goes to the tile either way if there is one.
        if (WorldUtil.IsInMoveArea(no) && WorldPlanetMoveControl.instance is { Object.Active: false } mover)
            mover.BeginMovePlanet(no);
        else EventManager.Notify(new GalaxyTouchGrid());
        if (no >= 0) EventManager.Notify(new GalaxyCameraMove(no));
    }

    static void SelectPlanet(long no)
    {
        Aim(no);
        Audio.Play(WorldUtil.IsMyClanPlayer(no) ? Sound_Galaxy.selectAlly : Sound_Galaxy.selectEnemy);
        Open<GalaxyPlanet_Popup>(UI_NAME.GalaxyPlanet_Popup2, popup => popup.SetPopup(no, false));
    }

    void SelectField(WorldObject field)
    {
        Aim(field.no);
        // Metal has a sound but no lock message, and a kind not listed has neither; a locked field
        // of such a kind is only logged.
        var kind = field.GetResourceType();
        (Sound_Galaxy? sound, string? lockMessage) = kind switch
        {
            GALAXY_RESOURCE_TYPE.Cosment => (Sound_Galaxy.selectCosment, "aide_resource_limit_thonium"),
            GALAXY_RESOURCE_TYPE.Dark => (Sound_Galaxy.selectDarkMatter, "aide_resource_limit_darkmatter"),
            GALAXY_RESOURCE_TYPE.Metal => (Sound_Galaxy.selectMetal, null),
            _ => ((Sound_Galaxy?)null, (string?)null),
        };
        if (sound is { } heard) Audio.Play(heard);
        if (field.IsLockLabel())
        {
            if (lockMessage != null) MessageUtil.NpcMessage(lockMessage, OnEnd_NpcDialog);
            else Log.Warning($"A locked {kind} field at {field.no} has no message to say why");
            Mark(field);
        }
        if (Screens.ShowUI(UI_NAME.GalaxyResource_Popup)?.Get<GalaxyResource_Popup>() is { } popup) popup.SetPopup(field.no, false);
        else Log.Error("Error.... GalaxyResource_Popup is null");
    }

    void SelectNpc(WorldObject npc)
    {
        // Done before the record is looked up, so the tile is marked even when there is no record
        // and nothing else follows.
        Mark(npc);
        if (WorldUtil.GetGalaxyNpcDTO(npc.no) is not { } record) return;
        if (record.locked)
        {
            // Having a fleet of one's own on the way to this NPC picks the overlap warning;
            // otherwise someone else holds it.
            bool mine = ModelUtil.GetFleetSlot_NpcAttack(npc.no) != null;
            MessageUtil.NpcMessage(mine ? "msg_resource_overlap_warning" : "aide_npc_preoccupy", OnEnd_NpcDialog);
            return;
        }
        Aim(npc.no, attack: true);
        // The target and attack type are already set by now and stay so, even if no popup follows.
        if (!GalaxyDataModel.instance.IsPossibleSally(npc.no)) return;
        Audio.Play(Sound_Galaxy.selectNormalNPC);
        Open<NpcInfo_Popup>(UI_NAME.NpcInfoPopup, popup => popup.SetData(record));
    }

    static void SelectClanBase(long no)
    {
        Aim(no);
        Audio.Play(WorldUtil.GetClanNo(no) == WorldUtil.MyClanNo() ? Sound_Galaxy.selectAlly : Sound_Galaxy.selectEnemy);
        Open<GalaxyVorhold_Popup>(UI_NAME.GalaxyVorhold_Popup2, popup => popup.SetPopup(no, false));
    }

    static void SelectBounty(long no)
    {
        AimAtAlien(no);
        Open<BountyPopup>(UI_NAME.BountyPopup, popup => popup.SetBountyData());
    }

    static void SelectAssault(long no)
    {
        AimAtAlien(no);
        if (Map.bGalaxyView)
        {
            // A missing raid record gives null, which differs from AlienRaiding, so it zooms in as
            // any other status does.
            if (UserDataModel.instance.GetAlienRaidByNo(no)?.status != AlienRaiding)
                UniverseCameraMaster.CurrentInstance?.MoveToWithZoomIn(WorldUtil.GetWorldPosition(no));
            else Open<GalaxyOutpostSelectPopup>(UI_NAME.GalaxyOutpostSelectPopup, popup => popup.SetData(no));
            return;
        }
        if (WorldUtil.GetGalaxyAlienDTO(no) is not { } alien) return;
        if (alien.status == AlienRaiding && (alien.clan == 0 || alien.clan == WorldUtil.MyClanNo()))
            MessageUtil.NpcMessage("msg_alien_raid_condition");
        else if (alien.status == AlienTimeOver) MessageUtil.NpcMessage("msg_alien_raid_time_over");
        else
        {
            Open<GalaxyPlanet_Popup>(UI_NAME.GalaxyPlanet_Popup2, popup => popup.SetPopupAssault(no, false));
            EventManager.Notify(new GalaxyTouchGrid(no));
        }
    }

    /// <summary>
    /// Selects the object, remembers its number for OnEnd_NpcDialog, and asks through the event for
    /// the grid marker.
    /// </summary>
    void Mark(WorldObject wo)
    {
        wo.Select(true);
        selectNo = wo.no;
        EventManager.Notify(new GalaxyTouchGrid(wo.no));
    }

    static void AimAtAlien(long no)
    {
        Audio.Play(Sound_Galaxy.SelectAlien);
        Aim(no, attack: true);
        Audio.Play(Sound_Galaxy.selectNormalNPC);
    }

    /// <summary>
    /// Without attack, only the target changes: after a tap, planets and clan bases keep the fleet
    /// type None that OnTouchUp set.
    /// </summary>
    static void Aim(long no, bool attack = false)
    {
        AttackType.SetAttackTarget(no);
        if (attack) AttackType.SetAttackInfo(AttackType.FleetType.NormalAttack);
    }

    /// <summary>
    /// The popup is filled before it is shown, so that it does not appear with the data of its last
    /// use.
    /// </summary>
    static void Open<T>(UI_NAME name, Action<T> fill) where T : UIBase
    {
        var popup = Screens.GetUI<T>(name);
        fill(popup);
        popup.Show();
    }
}
