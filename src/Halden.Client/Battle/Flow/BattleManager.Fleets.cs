/*
 * Keeps both sides' fleets, ships, fighters and shot budgets, and answers the views' questions
 * about them. Each side has its own Force; Of picks a side's own and Against its opponent's.
 * CreatePools has to run before InitFleets, which pops its fleets from those pools and fills the
 * lists that the look-ups read. InitFleets also sets each side's shot budget, from which
 * DecreaseProjectileCount takes and to which IncreaseProjectileCount gives back.
 */
using static Halden.Client.Battle.BattleCommon;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Client.Battle;

/// <summary>How the battle is looked at. The cinematic view is never entered.</summary>
public enum BattleViewMode { DefaultView, StrategicView, CinematicView }

// What the views ask of the battle: its fleets, ships and fighters, and how many shots may be in flight.
public sealed partial class BattleManager : Behaviour
{
    [Transient] readonly Force offense = new(), defense = new();
    /// <summary>
    /// Both sides' ships together. RemoveShip leaves this list alone, so a ship taken off its
    /// side's list is still found here, and the view modes still change its material.
    /// </summary>
    [Transient] readonly List<Ship> ships = [];

    public static BattleManager instance { get; set; }

    /// <summary>
    /// Already true before the first turn runs: Arrive sets it and StopBattle clears it. That is
    /// why IsOver asks for turnsStarted as well.
    /// </summary>
    public bool battleStarted;
    /// <summary>The turn on screen.</summary>
    public int turnCount;
    public BattleViewMode currentViewMode;

    public int GetTurnCount() => turnCount;
    public bool IsBattleStarted() => battleStarted;

    /// <summary>The turns have run and stopped, by a side's fall or the clock.</summary>
    public bool IsOver => turnsStarted && !battleStarted;
    public BattleViewMode GetBattleViewMode() => currentViewMode;

    public static string GetFleetPrefabName(SIDE side) =>
        side == SIDE.OFFENSE ? OFFENSE_SQUAD_PREFAB_NAME : DEFENSE_SQUAD_PREFAB_NAME;

    public static string GetShipPrefabName(SquadDTO squad, SIDE side) =>
        Constant.SHIP_PREFAB_NAME[Fleet.IsFlagshipType(squad.ship_type)] + GetSideSuffix(side);

    /// <summary>
    /// Any side other than DEFENSE gets the attacker's suffix.
    /// </summary>
    public static string GetSideSuffix(SIDE side) => side == SIDE.DEFENSE ? "_DEF" : "_ATK";

    public static string GetProjectilePrefabName(long shipID, long shipTier) => GetShipAsset(shipID, shipTier).bullet_asset;

    /// <summary>The weapon type's code name, as the battle's tags show it in every language; an unknown type by its number.</summary>
    public static string GetWeaponName(long weaponType) => ((Constant.WEAPON_TYPE)weaponType).ToString();

    /// <summary>A battle can't be shown without the art of each of its hulls.</summary>
    public static ShipAssetDTO.ShipAssetListDTO GetShipAsset(long shipId, long tier) =>
        GameDataModel.instance.GetShipAssetInfo(shipId, tier)
        ?? throw new KeyNotFoundException($"shipAssetInfo 게임데이터가 없습니다. 기획팀에 문의바랍니다. 기함아이디 = {shipId}, 티어 = {tier}");

    /// <summary>
    /// Looks up the art of every squad on both sides, even those with no ships, so a hull without
    /// art throws here before any fleet is built.
    /// </summary>
    public void CreatePools()
    {
        if (ObjectPool.instance == null) Log.Info("BattleManager :: ObjectPool is null");
        SIDE[] sides = [SIDE.OFFENSE, SIDE.DEFENSE];
        // One fleet object for each squad. InitFleets passes over squads with a quantity of zero,
        // so it may need fewer.
        foreach (var side in sides) CreatePool(TYPE.SHIP, GetFleetPrefabName(side), BattleSimulator.instance.GetSquadCount(side));
        foreach (var side in sides)
        {
            foreach (var squad in BattleSimulator.instance.GetSquads(side))
            {
                BattleFXController.instance.OrNull()?.ApplyFlagship(squad, side);
                var mesh = GetShipAsset(squad.ship_id, squad.ship_tier).skin_mesh_l;
                CreatePool(TYPE.SHIP, GetShipPrefabName(squad, side), 1);
                CreatePool(TYPE.MESH_PREFAB, mesh, 1);
                CreatePool(TYPE.SHIP_COMPONENT, mesh + ShipComponent.Suffix, 1);
            }
        }
        CreatePool(TYPE.PROJECTILE, FIGHTER_USER_PREFAB_NAME, 1);
        CreatePool(TYPE.PROJECTILE, FIGHTER_ALIEN_PREFAB_NAME, 1);
    }

    /// <summary>
    /// Room for ships times the first weapon's rate, cut to a whole number but at least one: 5
    /// ships at 0.5 give 2.5, so 2, while 1 ship at 0.5 gives 0, so 1. The squad must have a
    /// weapon.
    /// </summary>
    public void CreateProjectilePool(SquadDTO squad) => CreatePool(TYPE.PROJECTILE,
        GetProjectilePrefabName(squad.ship_id, squad.ship_tier),
        Math.Max(1, (long)(Fleet.GetSimulationShipCount(squad.ship_type, squad.quantity) * squad.weapons[0].rate)));

    public void CreateHero(SIDE side) => CreatePool(TYPE.SHIP, HERO_PREFAB_NAME, BattleSimulator.instance.GetSquadCount(side));

    /// <summary>Builds a view of every squad that has ships, under the battle area.</summary>
    public void InitFleets()
    {
        foreach (var side in (SIDE[])[SIDE.OFFENSE, SIDE.DEFENSE])
        {
            var force = Of(side);
            // Budgets start afresh because InitProjectileCount adds to what is there. The fleet
            // and ship lists are not cleared, so this method is meant to run once per battle
            // object.
            force.ProjectileCount.Clear();
            // A squad without ships gets no fleet, so GetFleetByID returns null for its id.
            foreach (var squad in BattleSimulator.instance.GetSquads(side).Where(squad => squad.quantity != 0))
            {
                var fleet = BattlePool.Pop(TYPE.SHIP, GetFleetPrefabName(side)).Require<Fleet>();
                fleet.Object.SetParent(BattleArea.instance.Object);
                // Set before Init, so the side's flagship can already be asked for while Init
                // runs. Were there two squads of a flagship type, the later would hold the place.
                if (Fleet.IsFlagshipType(squad.ship_type)) force.Flagship = fleet;
                fleet.Init(squad, side);
                force.Fleets.Add(fleet);
                force.Ships.AddRange(fleet.GetShips());
                ships.AddRange(fleet.GetShips());
                InitProjectileCount(side, squad, fleet);
            }
        }
    }

    /// <summary>Hands the turn on screen to every fleet that still fights.</summary>
    public void UpdateTurnInfo()
    {
        foreach (var fleet in offense.Fleets.Concat(defense.Fleets))
            if (!fleet.IsWipedOut) fleet.UpdateTurnInfo(turnCount);
    }

    /// <summary>Squads of one design on one side share a budget, to which each adds its own.</summary>
    public void InitProjectileCount(SIDE side, SquadDTO squad, Fleet fleet)
    {
        // The first ship's shot points stand for those of every ship in the fleet; a fleet without
        // ships counts zero muzzles.
        var muzzles = (fleet.GetFirstShip()?.GetShotPointCount() ?? 0) * fleet.GetShips().Count;
        // With 3 shot points, 4 ships and a quality of 0.3, 12 muzzles give 3.6, cut to 3. A
        // second such squad of the same ship id raises the budget to 6. The minimum of one lets
        // even the smallest squad fire.
        Of(side).AddProjectiles(squad.ship_id, Math.Max(1, (long)(GetQualityProjectileCount() * muzzles)));
    }

    /// <summary>
    /// The share of shots that the graphics setting lets through: 0.3 at level 0, 0.6 at level 1
    /// and the whole at any other, or when there is no App.
    /// </summary>
    public static double GetQualityProjectileCount() =>
        !App.IsInstance ? 1 : (long)App.instance.config.graphicSetting.battleEffect switch { 0 => 0.3, 1 => 0.6, _ => 1 };

    /// <summary>
    /// Takes one shot from the budget and returns true, or returns false and changes nothing when
    /// none is left. A ship id without an entry counts as zero.
    /// </summary>
    public bool DecreaseProjectileCount(SIDE side, long shipID)
    {
        var left = Of(side).ProjectileCount.GetValueOrDefault(shipID) > 0;
        if (left) Of(side).AddProjectiles(shipID, -1);
        return left;
    }

    /// <summary>
    /// Meant to pair with a DecreaseProjectileCount that returned true. There is no upper limit
    /// here, so an unpaired call would enlarge the budget.
    /// </summary>
    public void IncreaseProjectileCount(SIDE side, long shipID) => Of(side).AddProjectiles(shipID, 1);

    public void AddFighter(Fighter fighter, SIDE side)
    {
        // A fighter is listed once however often it is added, so one RemoveFighter is enough to
        // take it out.
        if (!Of(side).Fighters.Contains(fighter)) Of(side).Fighters.Add(fighter);
    }

    public void RemoveFighter(Fighter fighter, SIDE side) => Of(side).Fighters.Remove(fighter);
    /// <summary>
    /// Hands out the live list, as the fleet and ship getters do. Adding or removing entries while
    /// looping over it would break the loop.
    /// </summary>
    public List<Fighter> GetEnemyFighters(SIDE side) => Against(side).Fighters;
    public void HideFighters(SIDE side) => Of(side).Fighters.ForEach(fighter => fighter.SetActive(false));

    public void ChangeFightersState(SIDE side, Fighter.SHIP_STATE state) =>
        Of(side).Fighters.ForEach(fighter => fighter.shipState = state);

    public List<Fleet> GetFleets(SIDE side) => Of(side).Fleets;
    public List<Fleet> GetEnemyFleets(SIDE side) => Against(side).Fleets;
    public Fleet? GetFleetByID(SIDE side, long fleetId) => Of(side).Find(fleetId);
    public Fleet? GetEnemyFleetById(SIDE ownSide, long targetId) => Against(ownSide).Find(targetId);
    public Fleet? GetFlagshipSquad(SIDE side) => Of(side).Flagship;
    public void SetFlagshipSquad(SIDE side, Fleet? fleet) => Of(side).Flagship = fleet;
    public void RepositionFleet(SIDE side) => GetFleets(side).ForEach(fleet => fleet.SetStartPos());

    public List<Ship> GetShips(SIDE side) => Of(side).Ships;
    public List<Ship> GetEnemyShips(SIDE side) => Against(side).Ships;
    public List<Ship> GetAllShips() => ships;
    public Ship? GetShipByFleetId(long fleetId) => offense.Find(fleetId)?.GetFirstShip();
    /// <summary>
    /// Takes the ship off its side's list only, which ends its part in FindNearestEnemyShip for the
    /// other side.
    /// </summary>
    public void RemoveShip(Ship ship, SIDE side) => GetShips(side).Remove(ship);
    public void ChangeShipsState(SIDE side, Ship.SHIP_STATE state) => GetShips(side).ForEach(ship => ship.SetShipState(state));

    /// <summary>
    /// Null when the other side has no listed ship; of two equally near, the one listed first is
    /// returned.
    /// </summary>
    public Ship? FindNearestEnemyShip(Ship ownShip, SIDE side) =>
        GetEnemyShips(side).MinBy(enemy => GetDistance(ownShip.Object, enemy.Object));

    public static float GetDistance(SceneObject a, SceneObject b) => Vector3.Distance(a.Position, b.Position);

    /// <summary>The middle of a side's fleets on the ground plane; the origin once none is left.</summary>
    public Vector3 GetCenterOfGravity(SIDE side)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var fleet in GetFleets(side))
            if (!fleet.IsWipedOut && fleet.GetLastShip() is { } ship) (sum, count) = (sum + ship.Object.Position, count + 1);
        // Last ships at (2, 5, 0) and (4, 7, 6) sum to (6, 12, 6), which gives (3, 0, 3). The
        // divisor is at least 1, so an empty side doesn't divide by zero.
        return (sum with { Y = 0 }) / Math.Max(count, 1);
    }

    /// <summary>
    /// Records the name along with creating the pool, so pools for battle prefabs should be made
    /// through here.
    /// </summary>
    static void CreatePool(TYPE type, string name, long count)
    {
        BattlePool.Pool.CreatePool(type, name, count);
        BattlePool.Pool.SetUsedBattlePrefabNames(name);
    }

    Force Of(SIDE side) => side == SIDE.OFFENSE ? offense : defense;
    Force Against(SIDE side) => side == SIDE.OFFENSE ? defense : offense;

    sealed class Force
    {
        public readonly List<Fleet> Fleets = [];
        public readonly List<Ship> Ships = [];
        public readonly List<Fighter> Fighters = [];
        /// <summary>By ship id, the shots that may still be fired before one comes back.</summary>
        public readonly Dictionary<long, long> ProjectileCount = [];
        public Fleet? Flagship;

        /// <summary>
        /// An id not seen before starts from zero, so no entry has to be made first.
        /// </summary>
        public void AddProjectiles(long shipId, long count) =>
            ProjectileCount[shipId] = ProjectileCount.GetValueOrDefault(shipId) + count;

        /// <summary>
        /// Returns the first fleet whose squad has this id, or null. Squads that never received a
        /// fleet are not found.
        /// </summary>
        public Fleet? Find(long squadId)
        {
            foreach (var fleet in Fleets)
                if (fleet.squadInfo.id == squadId) return fleet;
            return null;
        }
    }
}
