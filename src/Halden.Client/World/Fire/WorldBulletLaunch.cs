/*
 * Fires shots on a timer from the muzzles of the WorldBulletNode that was last passed to
 * SetActiveBulletNode. BeginAttack fills the weapon list and schedules InvokeAttackState, which
 * raises IsFiring after the delay. From then on OnUpdate sends each weapon that is due through
 * WorldLaunchBullet, until Stop lowers the flag. A node with at least one muzzle has to be set
 * before BeginAttack, or the attack is refused.
 */
using static Halden.Client.WorldUtil;

namespace Halden.Client;

/// <summary>The guns of a ship, an NPC or an unseen target on the map. Their shots are only for show.</summary>
public sealed class WorldBulletLaunch : Behaviour
{
    /// <summary>The seconds between two shots, by bullet type.</summary>
    static readonly (float Least, float Most)[] attackTimeRange = [(0.5f, 0.7f), (0.6f, 0.9f), (0.9f, 1.4f), (1.5f, 2)];

    public bool alien, playSound = true;

    /// <summary>
    /// NextTime is the clock time that has to pass before the weapon fires again; a new attack
    /// enters 0, so nothing holds back the first shot.
    /// </summary>
    [Transient] readonly List<(BulletType Type, float NextTime)> weapons = [];
    [Transient] List<SceneObject> attackTargetTransform = [];
    [Transient] WorldBulletNode? bulletNode;
    /// <summary>
    /// Set only by SetNo, which leaves NPCs out; EndAttack tells this object that the battle is
    /// over.
    /// </summary>
    [Transient] WorldObject? root_wo;

    public bool IsFiring { get; private set; }

    public WO_Npc? GetNpc() => Get<WO_Npc>();
    public List<SceneObject> GetHitPoint() => bulletNode?.hitPoint ?? [];
    public void SetActiveBulletNode(WorldBulletNode node) => bulletNode = node;

    /// <summary>Stands an unseen target on a tile, facing another. An NPC's guns stay where they are.</summary>
    public void SetNo(long baseNo, long targetNo)
    {
        if (GetNpc() != null) return;
        root_wo = WorldPlanetManager.instance.GetWorldObject(baseNo);
        WorldAttackTarget2.Stand(Object, baseNo, targetNo);
    }

    public void BeginAttack_Ship(List<SceneObject> targets, bool useAllBullet, float attackDelayTime)
    {
        playSound = true;
        if (targets is [var first, ..]) GetNpc()?.BeginBattle(first);
        BeginAttack(targets, useAllBullet, attackDelayTime);
    }

    public void BeginAttack(List<SceneObject>? targets, bool useAllBullet, float attackDelayTime)
    {
        // A null or empty target list, or a node without muzzles, also stops an attack that is
        // already running.
        if (targets is not [_, ..] || bulletNode is not { bulletPoint: [_, ..] })
        {
            Log.Error($"### Error...  BulletLaunch::BeginAttack() {(targets is [_, ..] ? "_bulletNode" : "_tfAttackTarget")}...");
            Stop();
            return;
        }
        // The caller's list is kept, not copied, so later changes to it alter what OnUpdate can
        // pick.
        attackTargetTransform = targets;
        weapons.Clear();
        // The index in attackTimeRange is the bullet type, so its four entries give one weapon
        // each, from gun (0) to cannon (3).
        if (useAllBullet) weapons.AddRange(attackTimeRange.Select((_, type) => ((BulletType)type, 0f)));
        else if (bulletNode.bulletType != BulletType.MAX) weapons.Add((bulletNode.bulletType, 0));
        else weapons.Add(((BulletType)Dice.Range(0, (int)BulletType.CANNON_USER01), 0));
        // Drops a start that is still pending, so that only the newest delay counts.
        CancelTimer(InvokeAttackState);
        After(attackDelayTime, InvokeAttackState);
    }

    public void Stop()
    {
        CancelTimer(InvokeAttackState);
        IsFiring = false;
    }

    public void EndAttack(bool attackerWin)
    {
        if (GetNpc() is { } npc)
        {
            // An NPC's guns are only muted here, not stopped, and WO_Npc handles the rest;
            // BeginAttack_Ship turns the sound on again.
            playSound = false;
            npc.EndAttack(attackerWin);
            return;
        }
        Stop();
        root_wo.OrNull()?.EndBattle(attackerWin);
    }

    protected override void OnCreated() => playSound = GetNpc() == null;
    protected override void OnDisabled() => Stop();

    protected override void OnUpdate()
    {
        if (!IsFiring || bulletNode is not { bulletPoint: var muzzles }) return;
        for (int i = 0; i < weapons.Count; i++)
        {
            var (type, nextTime) = weapons[i];
            if (Clock.Time <= nextTime) continue;
            // MAX (999) would lie outside this table, which is why BeginAttack swaps it for a real
            // type.
            var (least, most) = attackTimeRange[(int)type];
            // Set before the target is checked, so a weapon that finds its target gone still waits
            // its turn: due at 10.0 with 0.6 drawn, it tries again after 10.6.
            weapons[i] = (type, Clock.Time + Dice.Range(least, most));
            var target = Dice.Pick(attackTargetTransform);
            // The weapons after this one keep their due times and get their chance in the next
            // update.
            if (target == null || !target.ActiveInHierarchy) return;
            // With several weapons each fires from one random muzzle; a lone weapon fires from all
            // of them at once.
            if (weapons.Count > 1) WorldLaunchBullet(type, Dice.Pick(muzzles), target, alien, playSound);
            else
                foreach (var muzzle in muzzles) WorldLaunchBullet(type, muzzle, target, alien, playSound);
        }
    }

    void InvokeAttackState() => IsFiring = true;
}
