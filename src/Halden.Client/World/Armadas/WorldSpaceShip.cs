namespace Halden.Client;

/// <summary>The scout or the alien that an armada shows in place of its groups.</summary>
public sealed class WorldSpaceShip : Behaviour
{
    [Transient] List<SceneObject>? attackTarget;

    WorldBulletLaunch bulletLaunch => Object.Require<WorldBulletLaunch>();

    public void SetColor(Color color) => ArmadaArt.Paint(Object, color);
    public void SetStance_Battle(List<SceneObject> target) => attackTarget = target;
    public void SetStance_Fight() => bulletLaunch.BeginAttack(attackTarget, useAllBullet: bulletLaunch.alien, 0);
}
