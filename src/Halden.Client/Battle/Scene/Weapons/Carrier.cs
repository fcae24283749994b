namespace Halden.Client.Battle;

/// <summary>A flagship's hangar. It launches fighters one by one, and again after they have landed and reloaded.</summary>
public sealed class Carrier : Weapon
{
    const double ACTIVE_TIME = 20, SPAWN_RATE = 0.2f;

    /// <summary>The first sorties end in waves of this many, so that the sky is never empty.</summary>
    const int Wave = 5;

    [Transient] readonly List<Fighter> fighters = [];
    int spawnIndex;

    long FighterCountLimit => Fleet.GetSimulationFighterCount((squadInfo.fighter ?? weaponInfo).weapon_qty);

    public override double GetRate() => SPAWN_RATE;
    public override float GetRange() => (float)weaponInfo.range * BattleCommon.UNIT_SIZE;

    protected override void OnUpdate()
    {
        if (!MayFire || !IsAvailableAttackRange() || Clock.PreciseTime - cooldownPrevTime < SPAWN_RATE) return;
        cooldownPrevTime = Clock.PreciseTime;
        if (Manager.IsBattleStarted()) Spawn();
    }

    // Landed fighters are inactive and would never notice that their ship has gone.
    protected override void OnDestroyed()
    {
        foreach (var fighter in fighters) fighter.OrNull()?.Object.Destroy();
    }

    void Spawn()
    {
        var sortie = ACTIVE_TIME;
        if (fighters.Find(static landed => landed.shipState == Fighter.SHIP_STATE.RELOAD && landed.IsReloaded())
            is not { } fighter)
        {
            if (fighters.Count >= FighterCountLimit) return;
            var name = BattleManager.GetShipAsset(ShipId, squadInfo.ship_tier).fighter_asset;
            fighter =
                BattlePool.Pop(TYPE.PROJECTILE, name == "" ? BattleCommon.FIGHTER_ALIEN_PREFAB_NAME : name).Require<Fighter>();
            fighters.Add(fighter);
            sortie = ACTIVE_TIME * (Wave - (FighterCountLimit - fighters.Count) / Wave) / Wave;
        }
        fighter.Place(shotPoints[spawnIndex], side, ownShip);
        fighter.Sally(squadInfo, ownShip, Clock.PreciseTime + sortie, weaponIndex);
        fighter.SetActive(true);
        spawnIndex = (spawnIndex + 1) % shotPoints.Length;
    }
}
