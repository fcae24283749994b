/*
 * Turns a squad's data into ship models in formation and keeps the lists of those standing and
 * those lost. Init sets the side and the number of models, fills the squad from the pool through
 * AddShips, readies the markers and registers for events; after that, turn records drive the
 * fleet. RemoveShip and DetermineResurrection move models between ships and destroyedShips. The
 * two sealed classes differ only in the direction their models face at the start.
 */
using Halden.Client.Artkit;
using static Halden.Client.Battle.BattleCommon;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Client.Battle;

/// <summary>Shows one squad as a handful of ship models, and acts out the turns that the simulator has computed for it.</summary>
public abstract partial class Fleet : BattleObject, IShownSquad
{
    public delegate void DestroyCallback();

    /// <summary>
    /// The order of the values counts: IsFlagshipType takes SHIP_TYPE_MOTHERSHIP and anything above
    /// it as a flagship.
    /// </summary>
    public const long SHIP_TYPE_FRIGATE = 1, SHIP_TYPE_DESTROYER = 2, SHIP_TYPE_CRUISER = 3, SHIP_TYPE_BATTLESHIP = 4;
    public const long SHIP_TYPE_MOTHERSHIP = 5;

    /// <summary>Shown while a skill that is being chosen would act on this squad.</summary>
    public SceneObject selectedObject;
    public SceneObject centerTransform;
    public HitArea shieldHitArea;
    public BattleHUDArrow battleHudArrow;
    public BattleHUDTarget battleHudTarget;
    public BattleHUDSkillName battleHudSkillName;
    public BattleHUDTag battleHudTag;
    public ShipGroupIndicate? ShipGroupIndicateComp;

    [Transient] public SquadDTO squadInfo = new();
    public bool isFlagShip;
    /// <summary>
    /// The number of models at the start. Losses don't lower it; ships.Count is the number still
    /// standing.
    /// </summary>
    public long fleetNum;
    public Vector3 castingPointPos;
    public string meshAssetName = "";

    /// <summary>
    /// A model belongs to one list at a time. Resurrected models are added at the end of ships, so
    /// the order need not match the formation.
    /// </summary>
    [Transient] readonly List<Ship> ships = [], destroyedShips = [];
    [Transient] readonly List<DestroyCallback> destroyCallbacks = [];
    /// <summary>The durability that one model stands for.</summary>
    long simulationShipDuration;

    /// <summary>Every model is lost.</summary>
    public bool IsWipedOut => destroyed;

    protected abstract Vector3 StartRotation { get; }

    public static bool IsFlagshipType(long shipType) => shipType >= SHIP_TYPE_MOTHERSHIP;

    /// <summary>How many models stand for so many ships.</summary>
    public static long GetSimulationShipCount(long shipType, long shipCount) => shipCount == 0 ? 0 : shipType switch
    {
        SHIP_TYPE_FRIGATE => Math.Clamp(shipCount / 12, 1, 20),
        SHIP_TYPE_DESTROYER => Math.Clamp(shipCount / 6, 1, 14),
        SHIP_TYPE_CRUISER => Math.Clamp(shipCount / 4, 1, 7),
        SHIP_TYPE_BATTLESHIP => Math.Clamp(shipCount / 3, 1, 5),
        _ => 1,
    };

    /// <summary>
    /// Half the quantity, held between 6 and 12: 20 gives 10, 4 gives 6 and 30 gives 12. Even a
    /// quantity of 0 gives 6.
    /// </summary>
    public static long GetSimulationFighterCount(long fighterQuantity) => Math.Clamp(fighterQuantity / 2, 6, 12);

    /// <summary>A model's place relative to its squad: rows of equal width one behind the other, on three levels.</summary>
    public static Vector3 FormationSlot(long shipType, long models, long index, SIDE side)
    {
        // The size sets both the row length and the gap between rows. With the quotient below,
        // types 1 to 5 get 14, 7, 4, 2 and 1 models a row; an unknown type has size 0 and stands
        // in a single row. The index must be lower than models.
        var size = shipType switch { >= 1 and <= 3 => shipType, SHIP_TYPE_BATTLESHIP => 5, SHIP_TYPE_MOTHERSHIP => 10, _ => 0 };

        // In single precision the quotient is just under 30, which makes 14 frigates a row.
        var perRow = size == 0 ? models : Math.Max((long)(DISPOSITION_SPACE / UNIT_SIZE * 0.5f / size), 1);
        var (row, column) = Math.DivRem(index, perRow);
        // The full width is shared among the models of this row, so a short last row spreads out
        // and stays centred. Nine destroyers stand as 7 and 2, the last two a quarter of the width
        // either side of the middle.
        var step = DISPOSITION_SPACE / Math.Min(models - row * perRow, perRow);
        // Row 0 is the front; later rows lie behind it, towards -X for the attacker and +X for the
        // defender.
        var depth = 3 * (size + 1) * UNIT_SIZE * row;
        var level = IsFlagshipType(shipType) ? 2 : 1 - index % 3;
        return new(side == SIDE.OFFENSE ? -depth : depth, level * GAP_FLEET_Y, -step * column - (step - DISPOSITION_SPACE) / 2);
    }

    /// <summary>
    /// Later steps build on earlier ones: AddShips needs side and fleetNum, and the rotation and
    /// the centre need the models in place. Events are registered last, when models and markers are
    /// ready for them.
    /// </summary>
    public void Init(SquadDTO squad, SIDE ownSide)
    {
        (squadInfo, side, isFlagShip) = (squad, ownSide, IsFlagshipType(squad.ship_type));
        SetStartPos();
        fleetNum = GetSimulationShipCount(squad.ship_type, squad.quantity);
        // The durability of all ships, shared among the models: 60 frigates of 100 hp make 5
        // models of 1200 each. Max avoids a division by zero for a squad without ships.
        simulationShipDuration = squad.ship_hp * squad.quantity / Math.Max(fleetNum, 1);
        maxHp = squad.ship_hp * fleetNum;
        AddShips();
        SetShipsStartRotation();
        UpdateCenter();

        // Two fleets that make for each other would otherwise draw their arrows in the same place.
        battleHudArrow.InitPosition(new Vector3(0, 0.25f, 0.1f) * (side == SIDE.OFFENSE ? 1 : -1));
        foreach (var marker in (Behaviour[])[battleHudArrow, battleHudTarget, battleHudSkillName, battleHudTag])
            marker.SetActive(false);
        ShipGroupIndicateComp ??= Get<ShipGroupIndicate>();
        ShipGroupIndicateComp?.MainCamera = Camera.Main;
        // A list made once from all the models; later losses and resurrections don't change it.
        ShipGroupIndicateComp?.Ships = [.. ships.Select(ship => ship.Object)];
        RegisterObserver();
    }

    /// <summary>
    /// The squad's map coordinates become world X and Z, at height 0.
    /// </summary>
    public void SetStartPos() => Object.Position = new Vector3(squadInfo.coordinate_x, 0, squadInfo.coordinate_y) * UNIT_SIZE;

    /// <summary>The living models.</summary>
    public List<Ship> GetShips() => ships;
    public Ship? GetFirstShip() => ShipAt(0);
    public Ship? GetCenterShip() => ShipAt(ships.Count / 2);
    public Ship? GetLastShip() => ShipAt(ships.Count - 1);
    public Ship? GetRandomShip() => ShipAt(Dice.Range(0, ships.Count));

    /// <summary>
    /// Can be called again for the same ship without listing it twice.
    /// </summary>
    public void RemoveShip(Ship ship)
    {
        ships.Remove(ship);
        if (!destroyedShips.Contains(ship)) destroyedShips.Add(ship);
    }

    public SquadDTO GetFleetInfo() => squadInfo;
    public bool IsAlien => BattleSimulator.IsAlienShip(squadInfo.ship_id);

    /// <summary>The living ships of the squad, not its models.</summary>
    public long GetShipCount() => squadInfo.quantity - (turnInfo?.ShipsLost ?? 0);
    public long GetMaxHP() => maxHp;
    public SceneObject GetCenterTransform() => centerTransform;
    public Vector3 GetCenterPos(bool exceptY = false) => exceptY ? centerPos with { Y = 0 } : centerPos;
    public Vector3 GetCastingPointPos() => castingPointPos;

    /// <summary>
    /// Null for a wiped-out squad, and also when the first model isn't a FlagShip.
    /// </summary>
    public SceneObject? GetFlagshipCastingPointTransform() =>
        destroyed ? null : (GetFirstShip() as FlagShip)?.GetCastingPointTransform();

    public SceneObject GetShieldHitPoint(SceneObject projectile) => shieldHitArea.GetNearestPoint(projectile).GetPoint();
    public void SetShieldHitAreaScale(Vector3 localScale) => shieldHitArea.Object.LocalScale = localScale;

    /// <summary>
    /// Callbacks run once, when CheckShips finds the squad wiped out; one added later isn't called.
    /// </summary>
    public void AddDestroyCallback(DestroyCallback? callback)
    {
        if (callback != null) destroyCallbacks.Add(callback);
    }

    /// <summary>
    /// Covers a fleet that is destroyed before Deactivate has run.
    /// </summary>
    protected override void OnDestroyed() => RemoveObservers();

    /// <summary>
    /// Guards against an empty list only; otherwise the index has to be lower than ships.Count.
    /// </summary>
    Ship? ShipAt(int index) => ships.Count > 0 ? ships[index] : null;

    void SetShipsStartRotation() => ships.ForEach(ship => ship.Object.Euler = StartRotation);

    void AddShips()
    {
        var asset = BattleManager.GetShipAsset(squadInfo.ship_id, squadInfo.ship_tier);
        // The real side picks the prefab and the skin's suffix, while looks picks the colours.
        // They differ in a replay of a battle that the user defended.
        var (suffix, looks) = (BattleManager.GetSideSuffix(side), BattleColors.AsSeen(side));
        var materials = MaterialPool.instance;
        meshAssetName = asset.skin_mesh_l;
        for (var i = 0; i < fleetNum; i++)
        {
            var ship = BattlePool.Pop(TYPE.SHIP, BattleManager.GetShipPrefabName(squadInfo, side)).Require<Ship>();
            ship.Object.SetParent(Object);
            // Follows SetParent, so that the pose is reset relative to the fleet; a pooled ship
            // may still have the pose of its last use.
            ship.Object.ResetPose();
            ShipCombineUtil.Combine(ship.Object, BattlePool.Pop(TYPE.MESH_PREFAB, meshAssetName),
                materials.GetMaterial(ShipTemplates.SkinName(asset.skin_material_l, looks), suffix),
                materials.GetStrategicViewMaterial(
                    IsAlien ? ShipTemplates.AlienChart : "ShadedShip" + BattleManager.GetSideSuffix(looks), ""),
                materials.GetStrategicViewMaterial("ShadedShip_SEL", ""),
                BattlePool.Pop(TYPE.SHIP_COMPONENT, meshAssetName + ShipComponent.Suffix).Require<ShipComponent>());
            ship.Init(this, squadInfo, side);
            RepositionShip(ship, i);
            ships.Add(ship);
        }
    }

    void RepositionShip(Ship ship, long index)
    {
        // Uses fleetNum, not ships.Count, because the list is still being filled and each slot
        // depends on the final number.
        var slot = FormationSlot(squadInfo.ship_type, fleetNum, index, side);
        ship.layerY = slot.Y;
        ship.SetStartPos(slot);
    }
}

/// <summary>A squad of the attacker, which faces +X.</summary>
[Template(ResourceUtil.PATH_SHIP_PREFAB, OFFENSE_SQUAD_PREFAB_NAME)]
public sealed class OffenseFleet : Fleet
{
    protected override Vector3 StartRotation => OFFENSE_FLEET_START_ROTATION;
}

/// <summary>A squad of the defender, which faces -X.</summary>
[Template(ResourceUtil.PATH_SHIP_PREFAB, DEFENSE_SQUAD_PREFAB_NAME)]
public sealed class DefenseFleet : Fleet
{
    protected override Vector3 StartRotation => DEFENSE_FLEET_START_ROTATION;
}
