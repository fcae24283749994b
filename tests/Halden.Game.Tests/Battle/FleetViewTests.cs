using System.Numerics;
using Halden.Client;
using Halden.Client.Battle;
using Halden.Engine;
using Halden.Shared;
using Xunit.Abstractions;
using static Halden.Shared.Constant;
using BattleEvent = Halden.Client.Battle.EventEnum;

namespace Halden.Game.Tests;

public sealed class FleetViewTests(ITestOutputHelper output) : BattleStage
{
    static readonly Vector3 Wide = new(-7, 8, -13), Close = new(-3.5f, 2.4f, -4.5f);

    [Theory]
    [InlineData(1, 20, 0, SIDE.OFFENSE, 0, 0.4f, 1.1143f)]
    [InlineData(1, 20, 14, SIDE.OFFENSE, -0.48f, -0.4f, 1)]
    [InlineData(3, 7, 4, SIDE.DEFENSE, 0.96f, 0, 0.8f)]
    [InlineData(4, 5, 4, SIDE.OFFENSE, -2.88f, 0, 0)]
    [InlineData(7, 1, 0, SIDE.DEFENSE, 0, 0.8f, 0)]
    public void ModelsStandInRows(long type, long models, long index, SIDE side, float x, float y, float z) =>
        Assert.InRange(Vector3.Distance(new(x, y, z), Fleet.FormationSlot(type, models, index, side)), 0, 0.001);

    [Fact]
    public void EachOfTheAttackersShipsWarpsInOnceAndEndsInItsPlace()
    {
        var arrivals = 0;
        EventManagerBattle.Register(BattleEvent.ShipWarpComplete, () => arrivals++);
        Build(Armada(false, 3, 20, 14, 7, 5), Armada(true, 3, 1));
        Seconds(1.72);
        Look("warp-in", new(-11, 0, 0), new(7, 3.5f, -9));
        Seconds(2.2);
        Assert.Equal(0, arrivals);
        Seconds(1.3);
        Look("arrived", new(-9, 0, 0), new(7, 3.5f, -9));
        Assert.Equal(47, arrivals);
        Assert.All(Manager.GetAllShips(), ship => Assert.Equal(ship.Object.WorldMatrix, ship.shipRenderer.Object.WorldMatrix));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLargestBattleShowsItsLossesWithinTheBudget(bool aliens)
    {
        var (triangles, calls, enemy) = (0, 0, aliens ? "aliens" : "pirates");
        HashSet<Type> seen = [];
        Build(Armada(false, 5, 20, 14, 7, 5), Armada(aliens, 4, 20, 14, 7, 5));
        Play(afterTurn: () =>
        {
            var turn = Manager.turnCount;
            (Eye.Object.Position, Eye.Object.Forward) = (Wide * 1.4f, -Wide);
            var frame = new FramePlan().Build();
            (triangles, calls) = (Math.Max(triangles, frame.Triangles), Math.Max(calls, frame.DrawCalls));
            seen.UnionWith(BattlePool.Pool.Object.GetAllInChildren<Projectile>().Select(shot => shot.GetType()));
            if (turn is 3 or 11 or 18) Look($"{enemy}-{turn}", Vector3.Zero, Wide);
            foreach (var fleet in Manager.GetFleets(SIDE.OFFENSE).Where(_ => turn == 11 && aliens))
                Look($"weapon-{fleet.squadInfo.ship_type}", fleet.GetCenterPos() + Vector3.UnitX * 1.5f, Close);
            Assert.All(Fleets, fleet => Assert.InRange(fleet.GetShips().Count - ModelsDue(fleet), 0, 2));
        });
        Manager.battleStarted = false;
        Seconds(1.5);
        Look($"{enemy}-end", Manager.GetFlagshipSquad(SIDE.DEFENSE)!.GetCenterPos(), Close * 1.6f);
        Seconds(12);

        output.WriteLine($"{Manager.turnCount} turns, at most {triangles} triangles in {calls} calls");
        Assert.True(triangles <= 40_000 && calls <= 100, $"{triangles} triangles in {calls} calls");
        Assert.Superset(new HashSet<Type>
        {
            typeof(Railgun), typeof(StraightBeam), typeof(Howitzer), typeof(Gun), typeof(Fighter),
        }, seen);
        Assert.All(Manager.GetFleets(SIDE.DEFENSE), fleet => Assert.False(fleet.Object.Active));
        Assert.Empty(BattlePool.Pool.Object.GetAllInChildren<Projectile>());
    }

    [Fact]
    public void TheThickOfTheLargestBattleMakesLittleGarbage()
    {
        Build(Armada(false, 5, 20, 14, 7, 5), Armada(true, 5, 20, 14, 7, 5));
        Play(16);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(5);
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / (5 / FrameTime), 0, 1500);
    }

    [Fact]
    public void SkillsSilenceShieldAndConfuseOnlyTheirTargets()
    {
        Build(Armada(false, 1, 4, 4), Armada(true, 1, 4, 4));
        Play(12);
        var (fleet, other) = (Manager.GetFleetByID(SIDE.DEFENSE, 202)!, Manager.GetFleetByID(SIDE.DEFENSE, 201)!);
        Cast(use => new ShowSkillEffect(use, false), SKILL_TYPE.EMP, fleet);
        Seconds(2);
        Assert.Equal((true, false), (fleet.IsEmp(), other.IsEmp()));
        Assert.DoesNotContain(BattlePool.Pool.Object.GetAllInChildren<Beam>(),
            beam => beam.side == SIDE.DEFENSE && beam.Object.Position.Y < 0.5f);
        Assert.All(fleet.GetShips(), ship => Assert.Equal(0, ship.Speed));
        Cast(use => new ShowSkillEndEffect(use), SKILL_TYPE.EMP, fleet);

        var (hits, breaks) = (0, 0);
        EventManagerBattle.Register<ProjectileShieldHit>(_ => hits++);
        EventManagerBattle.Register<ProjectileShieldDestroy>(_ => breaks++);
        var attacked = Manager.GetFleets(SIDE.OFFENSE)[1].GetMoveTargetFleet()!;
        Cast(use => new ShowSkillEffect(use, false), SKILL_TYPE.GENERATE_SHIELD, attacked);
        attacked.shield = 1;
        Seconds(2);
        attacked.shield = 0;
        Seconds(2);
        Assert.Equal((true, 1, Fleet.SHIELD_STATE.BREAK), (hits > 0, breaks, attacked.shieldState));

        fleet.turnInfo!.disruptTargetId = 201;
        Cast(use => new ShowSkillEffect(use, false), SKILL_TYPE.CONFUSE, fleet);
        Assert.Same(other, fleet.GetMoveTargetFleet());
    }

    [Fact]
    public void FightersComeToAStandstillUnderTheirCarriersEmpAndFlyOnAfterIt()
    {
        Build(Armada(false, 1, 1), Armada(true, 1, 4));
        Play(7);
        var fighters = BattlePool.Pool.Object.GetAllInChildren<Fighter>().Where(fighter => fighter.side == SIDE.OFFENSE).ToList();
        var carrier = Assert.Single(fighters.Select(fighter => fighter.GetOwnShip().ownFleet).Distinct());
        Vector3[] Places() => [.. fighters.Select(fighter => fighter.Object.Position)];

        Cast(use => new ShowSkillEffect(use, false), SKILL_TYPE.EMP, carrier);
        Seconds(0.5);
        var halted = Places();
        Seconds(0.5);
        Assert.Equal(halted, Places());
        Assert.All(fighters, fighter => Assert.True(fighter.Object.Active && fighter.shipState != Fighter.SHIP_STATE.RETURN));

        Cast(use => new ShowSkillEndEffect(use), SKILL_TYPE.EMP, carrier);
        Seconds(0.5);
        Assert.All(fighters.Zip(Places(), halted), moved => Assert.True(Vector3.Distance(moved.Second, moved.Third) > 0.1f));
    }

    [Fact]
    public void ARepairBringsModelsBackInTheOrderOfTheirLoss()
    {
        Build(Armada(false, 1, 5), Armada(true, 1, 1));
        Play(2);
        var fleet = Manager.GetFleets(SIDE.OFFENSE)[0];
        var (models, turns) = (fleet.GetShips().ToArray(), Simulator.GetTurnInfoList(SIDE.OFFENSE, 101)!);
        var share = turns[0].startDuration / 5;

        turns[0].endDuration = share + 1;
        fleet.UpdateTurnInfo(0);
        Seconds(0.4);
        Assert.Equal(5, fleet.GetShips().Count);
        fleet.SetTurnProjectileHit();
        Seconds(0.58);
        Assert.Equal(models[3..], fleet.GetShips());

        turns[1].startDuration = turns[1].endDuration = 3 * share + 1;
        fleet.UpdateTurnInfo(1);
        Assert.Equal([models[3], models[4], models[0], models[1]], fleet.GetShips());
        Assert.True(models[0].shipRenderer.Enabled);
    }

    [Fact]
    public void AForcedWreckStaysInItsFleetAndARestorePutsTheHullBackAsItWas()
    {
        Build(Armada(false, 1, 1), Armada(true, 1, 1));
        Play(2);
        var fleet = Manager.GetFlagshipSquad(SIDE.OFFENSE)!;
        var flagship = (FlagShip)fleet.GetFirstShip()!;
        var hull = flagship.shipRenderer.Object;
        var (parent, position, rotation, skin) = (hull.Parent, hull.LocalPosition, hull.LocalRotation,
            flagship.shipRenderer.SharedMaterial);
        List<SquadDestroyed> lost = [];
        EventManagerBattle.Register<SquadDestroyed>(lost.Add);

        EventManagerBattle.Notify(new ForceDestroyFlagship(SIDE.DEFENSE));
        Assert.Equal(parent, hull.Parent);
        EventManagerBattle.Notify(new ForceDestroyFlagship(SIDE.OFFENSE));
        var broken = hull.Rotation;
        Seconds(1);
        Assert.NotEqual(parent, hull.Parent);
        Assert.NotEqual(broken, hull.Rotation);
        Assert.Equal([SIDE.DEFENSE, SIDE.OFFENSE], lost.Select(squad => squad.Side));
        Assert.Equal(fleet.squadInfo.id, lost[1].SquadId);
        Assert.Contains(flagship, fleet.GetShips());
        Assert.False(flagship.destroyed);
        Assert.True(flagship.Object.Active);

        EventManagerBattle.Notify(new ForceRestoreFlagship(SIDE.OFFENSE));
        Seconds(0.5);
        Assert.Equal((parent, position, rotation, skin),
            (hull.Parent, hull.LocalPosition, hull.LocalRotation, flagship.shipRenderer.SharedMaterial));
        Assert.True(flagship.shipComponent.Object.Active);
    }

    [Fact]
    public void ThePreviewsSwitchesWreckAFlagshipOnceRestoreOnlyAWreckAndThePauseKeyLeavesASlowSpeedAlone()
    {
        List<string> heard = [];
        EventManagerBattle.Register<ForceDestroyFlagship>(wreck => heard.Add($"wreck {wreck.Side}"));
        EventManagerBattle.Register<ForceRestoreFlagship>(restore => heard.Add($"restore {restore.Side}"));
        var preview = SceneObject.Spawn("Preview").Add(new BattleFXController { enablePause = true });
        foreach (var flip in (Action[])[
                     () => preview.restoreATK = true, () => preview.destroyATK = true, () => preview.destroyATK = true,
                     () => (preview.restoreATK, preview.destroyDEF) = (true, true)])
        {
            flip();
            Frames();
        }
        Assert.Equal(["wreck OFFENSE", "restore OFFENSE", "wreck DEFENSE"], heard);

        List<float> speeds = [];
        foreach (var speed in (float[])[1, 0.001f, 0.1f])
        {
            (Clock.TimeScale, Input.Typed) = (speed, "p");
            Frames();
            speeds.Add(Clock.TimeScale);
        }
        Assert.Equal([0.001f, 1, 0.1f], speeds);
    }

    [Fact]
    public void TheTopViewTagsOnlyChangesOfDurability()
    {
        Build(Armada(false, 2, 8, 6, 4, 2), Armada(true, 2, 8, 6, 4, 2));
        Manager.currentViewMode = BattleViewMode.StrategicView;
        Play(1);
        Assert.All(Fleets, fleet => Assert.Equal(0, fleet.battleHudTag.damageAmount));

        (Eye.Orthographic, Eye.OrthographicSize, Eye.CullingMask) = (true, 7, ~Layers.Mask(Projectile.Layer));
        foreach (var fleet in Fleets)
        {
            fleet.battleHudArrow.SetActive(true);
            fleet.battleHudArrow
                .UpdateColor((fleet.IsAlien ? BattleColors.alienColor : fleet.side == SIDE.OFFENSE ? BattleColors.offenseColor
                    : BattleColors.defenseColor).WithAlpha(0.5f));
            fleet.GetShips().ForEach(ship => ship.SetShipMaterial(ship.strategicViewMaterial));
        }
        var chosen = Fleets.First();
        chosen.ToggleStrategicHudTarget(true);
        chosen.ToggleStrategicHudSkillName(true);
        chosen.battleHudSkillName.SetSkillName(BattleManager.GetWeaponName((long)WEAPON_TYPE.RAILGUN));
        chosen.battleHudArrow.ChangeStemTexture(true);
        Cast(use => new ShowSkillTarget(use), SKILL_TYPE.EMP, Fleets.Last());
        (Eye.Object.Position, Eye.Object.Forward) = (new(0, 30, -0.1f), new(0, -30, 0.1f));
        Play(10);
        Look("markers", Vector3.Zero, new(0, 30, -0.1f));
        Assert.Contains(Fleets, fleet => fleet.battleHudTag is { damageAmount: < 0, Object.Active: true });
        Assert.All(Fleets.Where(fleet => fleet.IsAlien).SelectMany(fleet => fleet.GetShips()),
            ship => Assert.Equal(BattleColors.alienColor, ship.strategicViewMaterial!.Color));
    }

    [Fact]
    public void TheTutorialsAliensComeThroughTheirPortalsAndOpenFire()
    {
        Build(Armada(false, 1, 4, 4, 2, 1), Armada(true, 1, 1, 1, 1, 1));
        BattleConfigManager.instance.SetBattleMode(BattleConfigManager.BattleMode.Tutorial);
        var tutorial = SceneObject.Build(out TutorialBattleManager _).Instantiate().Require<TutorialBattleManager>();
        Play(1);
        tutorial.LoadPortal(0);
        tutorial.LoadPortal(3);
        tutorial.LoadAlien("flagship", 0, 0);
        tutorial.LoadAlien("ship", 3, 0);
        EventManagerBattle.Notify(BattleEvent.TutorialAlienShipInitWeapons);
        Seconds(4.4);
        Look("portals", new(7, 2, 0), new(-10, 3, -9));
        Assert.NotEmpty(BattlePool.Pool.Object.GetAllInChildren<Gun>());
    }

    static int ModelsDue(Fleet fleet) =>
        (int)Math.Ceiling((double)fleet.turnInfo!.endDuration * fleet.fleetNum
            / (fleet.squadInfo.ship_hp * fleet.squadInfo.quantity));

    static void Cast<T>(Func<UsingSkillDTO, T> step, SKILL_TYPE skill, Fleet target) where T : IEventData<BattleEvent> =>
        EventManagerBattle.Notify(step(new UsingSkillDTO
        {
            heroSkillBattles = [new() { id = (long)skill }], castSide = SIDE.OFFENSE, targetFleetIds = [target.squadInfo.id],
        }));
}
