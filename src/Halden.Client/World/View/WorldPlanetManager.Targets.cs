/*
 * Lends pooled target objects to shooters and takes them back late. A target is entered in
 * dicWorldAttackTarget with the tile it was made for; destroying it stops it and moves it to a
 * queue keyed by the time it falls due, from which GiveBackAttackTarget returns it to the pool.
 */
namespace Halden.Client;

// The unseen targets at which armadas and idle NPCs fire.
partial class WorldPlanetManager
{
    [Transient] readonly Dictionary<WorldBulletLaunch, long> dicWorldAttackTarget = [];
    [Transient] readonly MultiValueSortedDictionary<float, WorldBulletLaunch> listDestroyQueueWorldAttackTarget = new();

    public bool IsArmadaAttackTarget(long no) => dicWorldAttackTarget.ContainsValue(no);

    public WorldBulletLaunch? CreateArmadaAttackTarget(long no)
    {
        if (Pools.Spawn(GALAXY_ENTITY_TYPE.DummyAttackTarget, 0)?.Get<WorldBulletLaunch>() is not { } target) return null;
        dicWorldAttackTarget[target] = no;
        return target;
    }

    public WorldBulletLaunch? CreateIdleAttackTarget(long baseNo, long targetNo, float height)
    {
        var target = CreateArmadaAttackTarget(baseNo);
        target?.SetNo(baseNo, targetNo);
        return target;
    }

    /// <summary>The target lingers for the shots that are still on their way to it.</summary>
    public void DestroyArmadaAttackTarget(WorldBulletLaunch? wo)
    {
        if (wo == null)
        {
            Log.Warning("Armada Attack Target is null... ");
            return;
        }
        wo.Stop();
        // Remove fails for a target that was already given up, so it is queued only once.
        if (dicWorldAttackTarget.Remove(wo)) listDestroyQueueWorldAttackTarget.Add(Clock.RealTime + GiveBackSeconds, wo);
    }

    public void DestroyArmadaAttackTargetAll()
    {
        dicWorldAttackTarget.Clear();
        listDestroyQueueWorldAttackTarget.Clear();
    }

    void GiveBackAttackTarget(float now)
    {
        // Returns at most one due target per call; others wait for later calls.
        if (listDestroyQueueWorldAttackTarget.TryTakeDue(now, out var due)) Pools.Despawn(due.Value.Object);
    }
}
