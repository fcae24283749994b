/*
 * Places battle targets on the map and, for the armed kind, fires their turrets. A target is first
 * stood on its tile, then BeginAttack or BeginIdleAttack sets the targets and the state that
 * OnUpdate acts on each frame. In battle each weapon reloads on its own clock and the turrets keep
 * turning to their targets; when idle, short bursts are fired while the target is on screen.
 * EndAttack stops the fire and tells the planet's object who won.
 */
using static Halden.Client.WorldUtil.BulletType;

namespace Halden.Client;

/// <summary>A target for templates that stands on a tile and never fires back.</summary>
public class WorldAttackTarget2 : Behaviour
{
    public long baseNo = HexGrid.None, targetNo = HexGrid.None;

    /// <summary>Stands an object on a tile, facing another; higher and larger when that one holds a planet.</summary>
    public static void Stand(SceneObject target, long baseNo, long targetNo)
    {
        target.Position = HexGrid.GetWorldPosition(baseNo) with { Y = WorldUtil.GetWorldPosition_Height(targetNo).Y };
        target.LocalScale = new(WorldUtil.IsPlayer(targetNo) ? 2 : 1);
        // Comes after the position is set, since the direction is measured from it.
        target.Rotation = Quaternion.Look(HexGrid.GetWorldPosition(targetNo) - target.Position, Vector3.UnitY);
    }

    public void SetNo(long baseNo, long targetNo) => Stand(Object, this.baseNo = baseNo, this.targetNo = targetNo);

    public void SetIdlePostion(long baseNo, long targetNo, float height)
    {
        (this.baseNo, this.targetNo) = (baseNo, targetNo);
        var place = HexGrid.GetWorldPosition(baseNo);
        // The direction is taken between the two tiles' own positions, before the height is added,
        // so the height does not tilt the object.
        Object.Rotation = Quaternion.Look(HexGrid.GetWorldPosition(targetNo) - place, Vector3.UnitY);
        (Object.Position, Object.LocalScale) = (place with { Y = height + 1 }, Vector3.One);
    }
}

/// <summary>
/// A target for templates with three turrets: the first fires three weapons, the others take turns with a beam.
/// </summary>
public sealed class WorldAttackTarget : WorldAttackTarget2
{
    enum ATTACK_STATE { None = -1, Attack, AttackIDLE }

    const float AttackDelay = 2, BurstGap = 0.15f, LeastIdleGap = 2.5f, MostIdleGap = 3.5f;

    /// <summary>
    /// Each weapon with its shortest and longest reload in seconds; nextAttackTime is matched to it
    /// by index.
    /// </summary>
    static readonly (WorldUtil.BulletType Type, float Least, float Most)[] Slots =
        [(CANNON_USER01, 0.5f, 0.7f), (MISSILE_USER01, 0.6f, 0.9f), (GUN_USER01, 0.7f, 0.9f), (BEAM_USER01, 0.7f, 1.2f)];

    /// <summary>
    /// Needs at least three nodes: Attack uses node 0 for the three weapons and nodes 1 and 2 for
    /// the beam.
    /// </summary>
    public List<SceneObject> WeaponNode = [];

    /// <summary>
    /// The last target of each turret, kept so that Attack can follow it between shots.
    /// </summary>
    [Transient] readonly SceneObject?[] WeaponNodeTarget = new SceneObject?[3];
    [Transient] readonly float[] nextAttackTime = new float[Slots.Length];
    [Transient] List<SceneObject> attackTargetTransform = [];
    ATTACK_STATE m_state = ATTACK_STATE.None;
    WorldUtil.BulletType bulletType;
    float attackEndTime, nextIdleTime;
    int weaponNodeIndex;

    WorldObject? Owner => WorldPlanetManager.instance.GetWorldObject(baseNo);

    public void Stop() => m_state = ATTACK_STATE.None;

    public void BeginAttack(List<SceneObject> targets, float attackTime)
    {
        (attackTargetTransform, attackEndTime) = (targets, Clock.Time + attackTime);
        // Makes all four weapons due as soon as the attack starts.
        Array.Clear(nextAttackTime);
        if (targets is [var first, ..]) Owner?.BeginBattle(first);
        // The end time above counts from the call, not from the first shot: an attackTime of 6
        // leaves the beam about 4 seconds.
        After(AttackDelay, () => m_state = ATTACK_STATE.Attack);
    }

    public void EndAttack(bool attackerWin)
    {
        Stop();
        Owner?.EndBattle(attackerWin);
    }

    public void BeginIdleAttack(List<SceneObject> targets, WorldUtil.BulletType type)
    {
        if (type == MAX) Log.Error($"Error... BeginIdleAttack() bullet type  : {type}");
        (attackTargetTransform, bulletType) = (targets, type == MAX ? CANNON_USER01 : type);
        (m_state, nextIdleTime) = (ATTACK_STATE.AttackIDLE, 0);
    }

    /// <summary>
    /// Keeps a delayed start or the rest of a burst from firing once the target is disabled.
    /// </summary>
    protected override void OnDisabled() => CancelAllTimers();

    protected override void OnUpdate()
    {
        if (m_state == ATTACK_STATE.Attack && attackTargetTransform.Count > 0) Attack();
        if (m_state != ATTACK_STATE.AttackIDLE || Clock.Time <= nextIdleTime) return;
        // Set before the view is checked, so a target off screen skips the whole burst and waits
        // out a new gap.
        nextIdleTime = Clock.Time + Dice.Range(LeastIdleGap, MostIdleGap);
        if (Camera.Main?.WorldToViewport(Object.Position) is not { X: > 0 and < 1, Y: > 0 and < 1 }) return;
        IdleBulletAttack();
        // With the shot above, this makes three, at 0, 0.15 and 0.3 seconds, well within the
        // shortest gap of 2.5.
        After(BurstGap, IdleBulletAttack);
        After(2 * BurstGap, IdleBulletAttack);
    }

    void Attack()
    {
        for (int i = 0; i < Slots.Length; i++)
        {
            if (Clock.Time <= nextAttackTime[i]) continue;
            var (type, least, most) = Slots[i];
            nextAttackTime[i] = Clock.Time + Dice.Range(least, most);
            var target = Dice.Pick(attackTargetTransform);
            if (target == null || !target.ActiveInHierarchy) return;
            // The beam alternates between turrets 1 and 2: from 0 the index goes to 1, then 2,
            // then 1 again.
            int node = type == BEAM_USER01 ? weaponNodeIndex = weaponNodeIndex % 2 + 1 : 0;
            WeaponNodeTarget[node] = target;
            // After the end time the beam no longer fires, though its turrets still take targets
            // and turn; the other weapons go on until the state changes.
            if (type != BEAM_USER01 || Clock.Time < attackEndTime) Fire(WeaponNode[node], type, target);
        }
        for (int node = 0; node < WeaponNodeTarget.Length; node++)
            if (WeaponNodeTarget[node].OrNull() is { } target) Aim(WeaponNode[node], target);
    }

    void IdleBulletAttack()
    {
        // Picks from index 1 on, so the first entry is not shot at and a list of one fires
        // nothing.
        if (attackTargetTransform.Count > 1)
            Fire(Dice.Pick(WeaponNode), bulletType, attackTargetTransform[Dice.Range(1, attackTargetTransform.Count)]);
    }

    static void Aim(SceneObject weapon, SceneObject target) =>
        weapon.Rotation = Quaternion.Look(target.Position - weapon.Position, Vector3.UnitY);

    static void Fire(SceneObject weapon, WorldUtil.BulletType type, SceneObject target)
    {
        Aim(weapon, target);
        WorldUtil.WorldLaunchBullet(type, weapon, target, alien: false, playSound: true);
    }
}
