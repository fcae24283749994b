using Halden.Client.Battle;

namespace Halden.Client;

/// <summary>Publishes the map's shots and its explosion, and stocks the object pool with them.</summary>
[Template(GlobalManager.Bundle, "Pools")]
public sealed class WorldBulletManager : Behaviour
{
    public const string Explosion = "FrigateExplosion";

    const int StockedExplosions = 5;

    public static WorldBulletManager? instance;

    /// <summary>The battle's projectile for each bullet type. The cannon's speed is 0, so it has to be an instant shot.</summary>
    static readonly (string Name, string Look)[] Shots =
    [
        .. from people in new[] { ("USER01", ""), ("ALIEN01", "_ALIEN") }
           from weapon in new[] { ("GUN", "CANNON"), ("BEAM", "BEAM"), ("MISSILE", "MISSILE"), ("CANNON", "RAILGUN") }
           select ($"{weapon.Item1}_{people.Item1}", $"Projectile_{weapon.Item2}{people.Item2}"),
    ];

    public void SetDefaultScale() => ObjectPool.instance.OrNull()?.SetDefaultScale();

    protected override void OnStart()
    {
        instance = this;
        BattlePool.Pool.CreatePool(TYPE.PARTICLE, Explosion, StockedExplosions);
        foreach (var (name, _) in Shots) BattlePool.Pool.CreatePool(TYPE.PROJECTILE, name, 1);
    }

    [Template(ResourceUtil.PATH_VFX_EFFECT)]
    static IEnumerable<(string, Func<SceneObject>)> Projectiles() => Shots.Select(shot => (shot.Name, (Func<SceneObject>)(() =>
        Templates.Find(ResourceUtil.PATH_VFX_EFFECT, shot.Look)?.Copy() ?? throw new KeyNotFoundException(shot.Look))));

    // Sized so that it covers a tile at the scale at which an NPC explodes.
    [Template(ResourceUtil.PATH_VFX_EFFECT, Explosion)]
    static SceneObject Blast() =>
        Sparks.Effect(3, new SceneObject("Blast").At(Vector3.Zero, scale: 1 / WorldUtil.npcExplosionScale).With(
        Sparks.Flash(4, 0.3f, Sparks.Flame), Sparks.Fireball(10, 1.7f, 1.2f), Sparks.Streaks(20, 2.2f, 1, Sparks.Flame),
        Sparks.Shockwave(5, 0.8f, Sparks.Flame, ParticleFacing.Flat), Sparks.Smoke(4, 1.6f, 2.5f),
            Sparks.Debris(18, 1.6f, 2.5f)));

    /// <summary>What stands in for a planet, a base or a field while it is fired at.</summary>
    [Template(GlobalManager.Bundle)]
    static SceneObject AttackTarget2() =>
        new SceneObject().With(new WorldBulletLaunch()).With(WorldBulletNode.Around(new(0, -0.15f, 0.2f), 0.3f));
}
