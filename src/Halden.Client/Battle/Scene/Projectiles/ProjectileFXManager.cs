/*
 * Finds the effect templates for a ship's weapon and hands out instances of them. When the
 * battle's objects are complete, OnCreateBattleObjectsComplete files vfxObjects into a table by
 * people and weapon type, and fills the pools for both sides. Lookups by ship go through Cell,
 * which finds the table's row and column from the game data and remembers the answer. Until that
 * event the table is empty, so lookups find nothing.
 */
namespace Halden.Client.Battle;

/// <summary>The catalogue of weapon fire: a squad's design picks its projectile, charge, muzzle flash and hit.</summary>
[Template("z_prefab")]
public sealed partial class ProjectileFXManager : Behaviour
{
    public enum PROJECTILE_CATEGORY { NORMAL = 1, NPC, ALIEN }
    public enum PROJECTILE_TYPE { RAILGUN = 1, BEAM, MISSILE, CANNON, FIGHTER }
    public enum VFX_OBJECT_TYPE { PROJECTILE = 1, CHARGING, MUZZLE_FLASH, HIT_EXPLOSION }

    public static ProjectileFXManager? instance { get; private set; }

    /// <summary>Changing it switches the detail of the whole game.</summary>
    public GraphicDetail quality;
    /// <summary>Whether the attacker's, and the defender's, weapons are seen to fire.</summary>
    public bool showNormal = true, showAlien = true;
    public List<VFXObject> vfxObjects = [];
    /// <summary>Otherwise each instance is made for one use.</summary>
    public bool preloadingObjects = true;

    /// <summary>
    /// Row 0 serves NORMAL and NPC, row 1 ALIEN; the columns are the weapon types less one, from
    /// RAILGUN at 0 to FIGHTER at 4.
    /// </summary>
    [Transient] readonly VFXObject?[,] vfxObjectArray = new VFXObject?[2, 5];
    /// <summary>
    /// Also remembers ships that have no entry, as null, so the tables are searched once for each
    /// ship.
    /// </summary>
    [Transient] readonly Dictionary<long, VFXObject?> cellOfShip = [];
    GraphicDetail prevQuality;

    public bool IsEnableShowProjectile(SIDE side) => side == SIDE.OFFENSE ? showNormal : showAlien;
    /// <summary>
    /// A ship without an entry counts as having a projectile only.
    /// </summary>
    public bool IsProjectileOnly(long shipID) => Cell(shipID)?.projectileOnly ?? true;
    public long GetProjectileSpeed(long shipID) => Cell(shipID)?.projectileSpeed ?? 0;

    /// <summary>The type's index is -1 for an unknown ship.</summary>
    public static void SetIndexValues(long shipID, out int categoryIndex, out int typeIndex)
    {
        // Ships are searched before flagships. An alien cannon, category 3 and type 4, gives row 1
        // and column 3; an ID in neither table gives row 0 and column -1.
        var tables = GameDataModel.instance;
        var (category, weaponType) = tables.GetShipInfoById(shipID) is { } ship ? (ship.category, ship.weapon_type)
            : tables.GetFlagshipInfo(shipID) is { } flagship ? (flagship.category, flagship.weapon_type) : (0, 0);
        (categoryIndex, typeIndex) = (Row((PROJECTILE_CATEGORY)category), (int)weaponType - 1);
    }

    public float GetVfxDuration(long shipID, VFX_OBJECT_TYPE kind)
    {
        // A ship that has an entry but lacks this part gives 0 without a warning.
        if (Cell(shipID) is { } cell) return cell.Part(kind).Seconds;
        Log.Warning($"ProjectileFXManager->GetVfxDuration()::ship {shipID} has no effects");
        return 0;
    }

    /// <summary>An active instance for the caller to place. Flashes and hits return by themselves.</summary>
    public SceneObject? GetVfxInstance(long shipID, VFX_OBJECT_TYPE kind)
    {
        // Null comes back both for a ship without an entry and for an entry without this part, so
        // callers must expect it.
        if (Cell(shipID)?.Part(kind) is not ({ } template, var seconds)) return null;
        var made = PopVfxInstance(template);
        // A pooled instance may still carry the component from an earlier use, hence GetOrAdd.
        // Projectiles and charges get no timer here, and are the caller's to end.
        if (kind is VFX_OBJECT_TYPE.MUZZLE_FLASH or VFX_OBJECT_TYPE.HIT_EXPLOSION)
            made.GetOrAdd<AutoDestructor>().SetWaitSeconds(seconds);
        return made;
    }

    /// <summary>
    /// The pool is asked by the template's name, so with preloading on, a template must have gone
    /// through Preload first, and two templates must not share a name.
    /// </summary>
    public SceneObject PopVfxInstance(SceneObject template) =>
        preloadingObjects ? BattlePool.Pop(TYPE.PROJECTILE, template.Name) : template.Instantiate();

    public void CreateSquadsProjectile(SIDE side)
    {
        foreach (var squad in BattleSimulator.instance.GetSquads(side))
        {
            var models = Fleet.GetSimulationShipCount(squad.ship_type, squad.quantity);
            foreach (var weapon in squad.weapons)
            {
                // The entry hangs on the ship and not on the weapon, so each weapon of a squad
                // preloads the same templates.
                if (Cell(squad.ship_id) is not { } cell)
                {
                    SetIndexValues(squad.ship_id, out var row, out var column);
                    Log.Info($"vfxObject is null::weaponType = {weapon.weapon_type}, "
                        + $"categoryIndex = {row}, typeIndex = {column}");
                    continue;
                }
                Preload(cell.projectile, models);
                Preload(cell.charging, models);
                Preload(cell.muzzleFlash, models);
                // Hits get half as many as the models, rounded down but at least one: 5 models
                // give 2, and 1 gives 1.
                Preload(cell.hitExplosion, Math.Max(models / 2, 1));
            }
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        EventManagerBattle.Register(EventEnum.CreateBattleObjectsComplete, OnCreateBattleObjectsComplete);
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    protected override void OnUpdate()
    {
        // Without an App the change stays pending, as prevQuality is left alone, and is applied
        // once there is one.
        if (quality == prevQuality || !App.IsInstance) return;
        App.instance.config.graphicSetting.qualityDetail = prevQuality = quality;
        GraphicManager.instance.Apply(false);
    }

    /// <summary>
    /// Any value but ALIEN falls into row 0, the 0 of an unknown ship included.
    /// </summary>
    static int Row(PROJECTILE_CATEGORY category) => category == PROJECTILE_CATEGORY.ALIEN ? 1 : 0;

    // The pool outlives the battle, so what isn't recorded for its clean-up would pile up with every one.
    static void Preload(SceneObject? template, long count)
    {
        if (template == null) return;
        BattlePool.Pool.CreatePool(TYPE.PROJECTILE, template, count);
        BattlePool.Pool.SetUsedBattlePrefabNames(template.Name);
    }

    VFXObject? Cell(long shipID)
    {
        if (cellOfShip.TryGetValue(shipID, out var cell)) return cell;
        SetIndexValues(shipID, out var row, out var column);
        // The range check turns the -1 of an unknown ship, or a type beyond the five columns, into
        // null instead of an index error.
        return cellOfShip[shipID] = column >= 0 && column < vfxObjectArray.GetLength(1) ? vfxObjectArray[row, column] : null;
    }

    void OnCreateBattleObjectsComplete()
    {
        // Answers remembered before the table was filled, or in an earlier round, would otherwise
        // hide the new entries.
        cellOfShip.Clear();
        // Where two entries share a cell, such as a NORMAL and an NPC one of the same type, the
        // later in the list wins.
        foreach (var entry in vfxObjects) vfxObjectArray[Row(entry.category), (int)entry.type - 1] = entry;
        // Both are set together, so that OnUpdate doesn't take the loaded setting for a change and
        // apply it again.
        if (App.IsInstance) prevQuality = quality = App.instance.config.graphicSetting.qualityDetail;
        if (!preloadingObjects) return;
        CreateSquadsProjectile(SIDE.OFFENSE);
        CreateSquadsProjectile(SIDE.DEFENSE);
    }

    /// <summary>The templates of one weapon type of one people, and how many seconds each is shown.</summary>
    [SharedByCopies]
    public sealed class VFXObject
    {
        public bool projectileOnly = true;
        public SceneObject? projectile, charging, muzzleFlash, hitExplosion;
        public PROJECTILE_TYPE type = PROJECTILE_TYPE.BEAM;
        public PROJECTILE_CATEGORY category = PROJECTILE_CATEGORY.NORMAL;
        public float projectileEffectDuration, chargingDuration, muzzleFlashDuration, hitExplosionDuration;
        /// <summary>0 for the weapon type's own.</summary>
        public long projectileSpeed;

        /// <summary>
        /// The order of the arms matters: the projectile is answered before projectileOnly blanks
        /// the other parts, even those that have a template. A blank is a null template with 0
        /// seconds.
        /// </summary>
        public (SceneObject? Template, float Seconds) Part(VFX_OBJECT_TYPE kind) => kind switch
        {
            VFX_OBJECT_TYPE.PROJECTILE => (projectile, projectileEffectDuration),
            _ when projectileOnly => default,
            VFX_OBJECT_TYPE.CHARGING => (charging, chargingDuration),
            VFX_OBJECT_TYPE.MUZZLE_FLASH => (muzzleFlash, muzzleFlashDuration),
            VFX_OBJECT_TYPE.HIT_EXPLOSION => (hitExplosion, hitExplosionDuration),
            _ => default,
        };
    }
}
