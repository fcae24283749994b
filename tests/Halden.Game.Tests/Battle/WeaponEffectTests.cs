/*
 * Checks how weapon effects are chosen, pooled and timed, and where shots strike. The first two
 * tests build a stage from two armadas, then read the pool's counts and ask the effects manager
 * about single ships. The other two need no armada: they spawn bare scene objects, and the flash
 * test makes a pool of its own and lets scene time run.
 */
using System.Numerics;
using Halden.Client;
using Halden.Client.Battle;
using Halden.Engine;
using Halden.Shared;
using static Halden.Client.Battle.ProjectileFXManager;

namespace Halden.Game.Tests;

/// <summary>The effects of weapon fire: which a squad gets, how many are made before the fight, and how long they last.</summary>
public sealed class WeaponEffectTests : BattleStage
{
    static ProjectileFXManager Effects => instance!;

    /// <summary>
    /// A name without a pool counts as 0, so a missing effect shows as a wrong count and not as an
    /// exception.
    /// </summary>
    static long Copies(string name) => BattlePool.Pool.pools.GetValueOrDefault(name)?.Count ?? 0;

    [Fact]
    public void EachShownModelHasItsShotAndFlashReadyAndEverySecondOneItsHitForEachWeaponOfItsSquad()
    {
        // One frigate model against seven alien ones, each side with a flagship that has two weapons.
        Build(Armada(false, 1, 1), Armada(true, 1, 7));
        string[] names =
        [
            "Projectile_RAILGUN", "Hit_RAILGUN", "Projectile_RAILGUN_ALIEN", "Muzzle_RAILGUN_ALIEN", "Hit_RAILGUN_ALIEN",
            "Projectile_BEAM_ALIEN", "Hit_BEAM_ALIEN",
        ];
        // Seven alien models get 7 shots and 7 flashes but 3 hits, half of seven rounded down,
        // while the single frigate still gets one hit. The beams' two copies match the two weapons
        // of a flagship.
        Assert.Equal([1, 1, 7, 7, 3, 2, 2], names.Select(Copies));
    }

    [Fact]
    public void TheLastEntryOfACellWinsAndAShotWithoutEffectsHasNone()
    {
        // The pirates share the humans' row: this entry takes the frigates' railguns over.
        Effects.vfxObjects.Add(new()
        {
            category = PROJECTILE_CATEGORY.NPC, type = PROJECTILE_TYPE.RAILGUN, projectileSpeed = 777, muzzleFlashDuration = 1,
            projectile = Templates.Get(ResourceUtil.PATH_VFX_EFFECT, "Projectile_MISSILE"),
            muzzleFlash = Templates.Get(ResourceUtil.PATH_VFX_EFFECT, "Muzzle_MISSILE"),
        });
        List<string> warned = [];
        // Listens before the stage is built and the manager is asked, since a warning written
        // earlier would be missed.
        Log.Written += (level, line) => warned.AddRange(level == LogLevel.Warning ? [line] : []);
        Build(Armada(false, 1, 1), Armada(true, 1, 1));

        const long Frigate = 101, AlienFrigate = 401, Nothing = 999_999;
        Assert.Equal((1, 0), (Copies("Projectile_MISSILE"), Copies("Projectile_RAILGUN")));
        // The added entry has a flash lasting 1 but no hit explosion, and the frigate's shot
        // counts as projectile only: the flash is then neither handed out nor given a duration.
        Assert.Equal((true, 777), (Effects.IsProjectileOnly(Frigate), Effects.GetProjectileSpeed(Frigate)));
        Assert.NotNull(Effects.GetVfxInstance(Frigate, VFX_OBJECT_TYPE.PROJECTILE));
        Assert.Null(Effects.GetVfxInstance(Frigate, VFX_OBJECT_TYPE.MUZZLE_FLASH));
        Assert.Equal(0, Effects.GetVfxDuration(Frigate, VFX_OBJECT_TYPE.MUZZLE_FLASH));

        Assert.False(Effects.IsProjectileOnly(AlienFrigate));
        Assert.NotNull(Effects.GetVfxInstance(AlienFrigate, VFX_OBJECT_TYPE.HIT_EXPLOSION));

        // An id that no ship has is answered with defaults, speed 0 and duration 0, and the
        // duration's lookup leaves a warning.
        Assert.Equal((true, 0, 0f), (Effects.IsProjectileOnly(Nothing), Effects.GetProjectileSpeed(Nothing),
            Effects.GetVfxDuration(Nothing, VFX_OBJECT_TYPE.PROJECTILE)));
        Assert.Null(Effects.GetVfxInstance(Nothing, VFX_OBJECT_TYPE.PROJECTILE));
        Assert.Contains(warned, line => line.StartsWith("ProjectileFXManager->GetVfxDuration()::"));
    }

    [Fact]
    public void AShotStrikesTheGroupNearestOnThePlaneTheFirstOfEquallyNearOnesAndItsPointsInTurn()
    {
        // The right group stands high above the left one.
        Vector3[] Group(float x, float y) => [new(x, y, 0.2f), new(x + 0.2f, y, -0.1f), new(x - 0.2f, y, -0.1f)];
        SceneObject.Spawn("Hull").With(HitArea.Of([Group(-1, 0), Group(1, 10)], out var area));
        var shot = SceneObject.Spawn("Shot").At(new Vector3(0, 5, 0));
        var (left, right) = (area.hitPoints[0].points, area.hitPoints[1].points);

        // The shot is one unit from both groups on the plane, so the first wins the tie, and the
        // fourth call wraps round to its first point.
        Assert.Equal([left[0], left[1], left[2], left[0]], Enumerable.Range(0, 4).Select(_ => area.GetNearestPoint(shot).GetPoint()));
        shot.Position = new(0.1f, 0, 0);
        // On the plane the right group is now nearer, 0.9 against 1.1, though it stands ten units
        // higher. It starts at its own first point, so the left group's four turns haven't moved
        // it on.
        Assert.Same(right[0], area.GetNearestPoint(shot).GetPoint());
    }

    [Fact]
    public void AFlashLastsTheTimeItHadWhenShownAndATimeSetMeanwhileFromItsNextShowing()
    {
        var flash = new SceneObject("Flash").With(new AutoDestructor { waitSeconds = 2 });
        BattlePool.Pool.CreatePool(TYPE.PARTICLE, flash, 1);
        var shown = BattlePool.Pop(TYPE.PARTICLE, "Flash");
        // Set after the flash was shown, the half second doesn't shorten this showing: it is still
        // active at 1.9 seconds and gone by 2.1.
        shown.Get<AutoDestructor>()!.SetWaitSeconds(0.5f);
        Seconds(1.9);
        Assert.True(shown.Active);
        Seconds(0.2);
        Assert.False(shown.Active);

        // The pool holds one copy, so getting the same object back shows that it was returned on
        // running out; this time it lasts the half second.
        Assert.Same(shown, BattlePool.Pop(TYPE.PARTICLE, "Flash"));
        Seconds(0.6);
        Assert.False(shown.Active);

        // In test mode the object outlives its wait and stays active.
        var kept = SceneObject.Spawn("Kept").With(new AutoDestructor { testMode = true });
        Seconds(3);
        Assert.True(kept.Active);
    }
}
