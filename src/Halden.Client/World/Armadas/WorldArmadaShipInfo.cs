/*
 * Shows as many of a group's ships as its size calls for, and passes colour, fade and attack on to
 * them. SetInfo comes first: it picks the ships and fills listUseInfo, the list that BeginAttack,
 * StopAttack and GetUseShipTransform work from. It also undoes what an earlier use of the pooled
 * group left behind.
 */
namespace Halden.Client;

/// <summary>A group of an armada: its flagship, if it has one, and more frigates the larger it is.</summary>
public sealed class WorldArmadaShipInfo : Behaviour
{
    public SceneObject[] listFrigate = [], listMatherShip = [];

    [Transient] readonly List<WorldBulletLaunch> listUseInfo = [];

    public void SetInfo(long size)
    {
        // The index of the first threshold above the size is the number of frigates. With
        // thresholds of, say, 10, 50 and 100, a size of 50 gives index 2 and so two frigates; a
        // size that no threshold exceeds gives -1 and shows them all.
        int frigates = Array.FindIndex(ArmadaManager.instance.shipInfoSize, threshold => threshold > size);
        SceneObject[] shown = [.. listFrigate.Take(frigates < 0 ? listFrigate.Length : frigates), .. listMatherShip.Take(1)];
        foreach (var ship in listFrigate.Concat(listMatherShip)) ship.SetActive(shown.Contains(ship));
        listUseInfo.Clear();
        listUseInfo.AddRange(shown.Select(ship => ship.Require<WorldBulletLaunch>()));
        // An earlier fade may have left the ships partly or wholly transparent.
        ArmadaArt.Fade([.. Object.GetAllInChildren<Renderer>()], 1);
    }

    public List<SceneObject> GetUseShipTransform() => [.. listUseInfo.Select(ship => ship.Object)];
    public void SetColor(Color color) => ArmadaArt.Paint(Object, color);
    public void StopAttack() => listUseInfo.ForEach(ship => ship.Stop());

    public void BeginAttack(List<SceneObject> targets, bool useAllBullet, float attackDelayTime) =>
        listUseInfo.ForEach(ship => ship.BeginAttack(targets, useAllBullet, attackDelayTime));

    public void BeginAlpha(float beginAlpha, float endAlpha, float time)
    {
        Renderer[] parts = [.. Object.GetAllInChildren<Renderer>()];
        // Applied at once, so that the old alpha is not seen before the tween's first step.
        ArmadaArt.Fade(parts, beginAlpha);
        TweenGroup.World.Value(Object, beginAlpha, endAlpha, time, alpha => ArmadaArt.Fade(parts, alpha), key: this);
    }

    protected override void OnCreated()
    {
        // Only a group without a flagship has its frigates rescaled.
        if (listMatherShip.Length > 0) return;
        foreach (var frigate in listFrigate) frigate.LocalScale = ArmadaManager.ship_frigate_scale;
    }

    /// <summary>
    /// Keeps a running fade from working on a group that has gone back to the pool.
    /// </summary>
    protected override void OnDisabled() => TweenGroup.World.Cancel(Object);
}
