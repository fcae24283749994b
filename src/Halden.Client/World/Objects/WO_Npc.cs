/*
 * Shows NPC fleets, the bounty and assault targets, and animates a fleet's fire. For an NPC,
 * ShowLabel loads the records, rebuilds the graphic and leaves BeginIdle to a short timer;
 * BeginIdle looks for a resource field on the neighbouring tiles, fires at it and turns to it.
 * BeginBattle breaks the idling off, and EndBattle releases the object, resumes idling or leaves
 * it as it is. The idle target and its tile number are dropped together in ClearAttackTarget,
 * which has to run before each new search.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>A hostile fleet, the bounty or an alien outpost. An idle fleet fires at a field beside it.</summary>
public sealed class WO_Npc : WorldObject
{
    const float TurnSeconds = 2, FireDelay = 2, NextFrame = 0.01f, GraphicPitch = -90;

    // The six neighbours: the column's offset on odd and on even rows, and the row's.
    static readonly int[] checkPlaceIndexX_1 = [0, 1, -1, 1, 0, 1], checkPlaceIndexX_2 = [-1, 0, -1, 1, -1, 0];
    /// <summary>
    /// Read in step with the column tables: index 2 gives (-1, 0) on odd and even rows alike, the
    /// neighbour in the same row.
    /// </summary>
    static readonly int[] checkPlaceIndexY = [-1, -1, 0, 0, 1, 1];

    [Transient] public Galaxy_NPC_DTO? npcDTO;
    [Transient] public AlienNpcDTO.AlienNpcListDTO? npcInfoDTO;

    /// <summary>
    /// Obtained from the map manager by CheckNpcNearAttack and held until ClearAttackTarget gives
    /// it back for destruction.
    /// </summary>
    [Transient] WorldBulletLaunch? idleAttackTarget;
    bool isNpcBattle;

    static WorldPlanetManager Map => WorldPlanetManager.instance;

    public WorldBulletLaunch? GetAttackTarget() => Get<WorldBulletLaunch>();

    public List<SceneObject>? GetNpcHitPoint() => GetAttackTarget()?.GetHitPoint();

    public override bool IsNpcBattle() => isNpcBattle;
    public void SetNpcBattle(bool battle) => isNpcBattle = battle;
    /// <summary>
    /// A method of its own, because CancelTimer in BeginBattle must name the same method that After
    /// was given.
    /// </summary>
    public void BeginIdleNextFrame() => BeginIdle(directRotate: true);

    public override void Clear()
    {
        base.Clear();
        // base.Clear does not know this flag, and left set it would follow the pooled object to
        // its next tile.
        isNpcBattle = false;
    }

    public override void ShowLabel(long _no, GALAXY_ENTITY_TYPE _type)
    {
        base.ShowLabel(_no, _type);
        (npcDTO, npcInfoDTO) = (null, null);
        if (type == GALAXY_ENTITY_TYPE.Npc)
        {
            ClearAttackTarget();
            npcDTO = WorldUtil.GetGalaxyNpcDTO(_no);
            npcInfoDTO = npcDTO == null ? null : WorldUtil.GetAlienNpc_idDTO(npcDTO.id);
            // Without an info record the level counts as 0, which gives the lowest tier.
            UpdateNpcZoneGraphic(npcInfoDTO?.level ?? 0);
            foreach (var graphic in GetActiveGraphicObjects()) TweenGroup.World.Cancel(graphic);
            // Since this is a timer, a battle that begins before it fires can still cancel the
            // idle start.
            After(NextFrame, BeginIdleNextFrame);
        }
        ReShowLabel();
    }

    public override void ReShowLabel()
    {
        // Both labels go back before new ones are taken, or a repeated call would leave the old
        // ones on the map with no field pointing at them.
        Return(ref tGalaxyLabel);
        Return(ref tLockLabel);
        if (type == GALAXY_ENTITY_TYPE.Assault) tGalaxyLabel = Label(WorldObject_LableType.NPC_ASSAULT);
        else if (type == GALAXY_ENTITY_TYPE.Bounty)
            tGalaxyLabel = Label(WorldObject_LableType.NPC_BOUNTY, UserDataModel.instance.alien.bounty_id);
        else if (type == GALAXY_ENTITY_TYPE.Npc && npcDTO != null && npcInfoDTO != null)
        {
            tGalaxyLabel = Label(WorldObject_LableType.NPC);
            tGalaxyLabel?.Get<GalaxyLabelNpc>()?.SetInfo(npcDTO, npcInfoDTO);
            // The player may go one level beyond the best record: with a record of 4, level 5 is
            // open and level 6 is locked.
            ShowLock(npcInfoDTO.level - 1 > ModelUtil.GetNpcBestRecord());
        }
    }

    public override bool BeginIdle(bool directRotate)
    {
        ClearAttackTarget();
        if (type != GALAXY_ENTITY_TYPE.Npc) return true;
        // The search already opens fire and sets destAttackTargetNo, which the turn in the next
        // line depends on.
        bool attacks = CheckNpcNearAttack() == IDLE_TYPE.AttackResource;
        if (attacks) TurnTo(WorldUtil.GetWorldPosition(destAttackTargetNo), directRotate);
        SetActiveThruster(!attacks);
        return true;
    }

    public override void EndIdle()
    {
        ClearAttackTarget();
        SetActiveThruster(true);
    }

    public override void BeginBattle(SceneObject target)
    {
        isNpcBattle = true;
        // An idle start still pending would turn the fleet away from its opponent and set it
        // firing at a field in the middle of the battle.
        CancelTimer(BeginIdleNextFrame);
        ClearAttackTarget();
        TurnTo(target.Position, atOnce: false);
    }

    /// <summary>
    /// If the attacker wins while this object still holds its tile, the fleet neither idles nor is
    /// released here. A fleet that held out idles again if its tile is in view, turning gradually
    /// rather than at once.
    /// </summary>
    public override void EndBattle(bool attackerWin)
    {
        isNpcBattle = false;
        // The window has moved on during the battle, and nobody else will take this object back.
        if (type == GALAXY_ENTITY_TYPE.Npc && Map.GetWorldObject(no) != this) Release();
        else if (!attackerWin && Map.IsInViewArea(no)) BeginIdle(directRotate: false);
    }

    public void BeginAttack(List<SceneObject> targets)
    {
        isNpcBattle = true;
        // An empty list causes no turn, but is still passed on to the launcher.
        if (targets is [var first, ..]) TurnTo(first.Position, atOnce: false);
        GetAttackTarget()?.BeginAttack(targets, true, FireDelay);
    }

    public void EndAttack(bool attackerWin) => EndBattle(attackerWin);

    void UpdateNpcZoneGraphic(long level)
    {
        var zone = ObjectGroupZoneRef;
        // The first arm that fits wins, so each bound is the last level of its tier: levels 6 to 8
        // give LOW_3, and 28 upwards the last tier.
        zone.Tier = level switch
        {
            <= 2 => GraphicTier.LOW_1,
            <= 5 => GraphicTier.LOW_2,
            <= 8 => GraphicTier.LOW_3,
            <= 11 => GraphicTier.MID_1,
            <= 13 => GraphicTier.MID_2,
            <= 16 => GraphicTier.MID_3,
            <= 19 => GraphicTier.HIGH_1,
            <= 22 => GraphicTier.HIGH_2,
            <= 24 => GraphicTier.HIGH_3,
            <= 27 => GraphicTier.ULTRA_1,
            _ => GraphicTier.ULTRA_2,
        };
        (zone.FoundationGroupColor, zone.Level) = (zone.GetGroupColor(), level);
        zone.RemakeObject();
    }

    /// <summary>
    /// Takes the first resource field in table order, not the best one. It reports AttackResource
    /// even when the manager returns no target; the fleet then turns to the field without firing.
    /// </summary>
    IDLE_TYPE CheckNpcNearAttack()
    {
        var (column, row) = WorldUtil.Cell(no);
        // Alternate rows are shifted by half a tile. From column 5, an odd row 3 touches columns 5
        // and 6 of row 2, while an even row 4 touches columns 4 and 5 of row 3.
        var offsets = int.IsOddInteger(row) ? checkPlaceIndexX_1 : checkPlaceIndexX_2;
        for (int i = 0; i < offsets.Length; i++)
        {
            var (x, y) = (column + offsets[i], row + checkPlaceIndexY[i]);
            // Tiles on the map's edge have fewer neighbours, so cells outside are skipped before a
            // tile number is made of them.
            if ((x, y) is not (>= 0 and < HexGrid.MapSize, >= 0 and < HexGrid.MapSize)) continue;
            if (!WorldUtil.IsResource(WorldUtil.GetWorldNo(x, y))) continue;
            destAttackTargetNo = WorldUtil.GetWorldNo(x, y);
            idleAttackTarget = Map.CreateIdleAttackTarget(destAttackTargetNo, no, 0);
            if (idleAttackTarget != null) GetAttackTarget()?.BeginAttack(idleAttackTarget.GetHitPoint(), false, FireDelay);
            return IDLE_TYPE.AttackResource;
        }
        return IDLE_TYPE.None;
    }

    void TurnTo(Vector3 point, bool atOnce)
    {
        var way = point - Object.Position;
        // Atan2 takes X before Z, so the yaw is measured from the Z axis: a target straight along
        // Z gives 0 degrees, one along X gives 90. Height is ignored.
        var facing = Quaternion.Euler(new(GraphicPitch, float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)), 0));
        foreach (var graphic in GetActiveGraphicObjects())
        {
            // An earlier turn still running would go on writing the rotation against the new one.
            TweenGroup.World.Cancel(graphic);
            if (atOnce) graphic.LocalRotation = facing;
            else TweenGroup.World.Rotate(graphic, facing, TurnSeconds).Eased(Ease.InOutQuad);
        }
    }

    void SetActiveThruster(bool on)
    {
        // Inactive children are included, or thrusters once switched off could not be found to be
        // switched on again.
        foreach (var thruster in Object.GetAllInChildren<Thruster>(includeInactive: true)) thruster.Object.SetActive(on);
    }

    void ClearAttackTarget()
    {
        // This also runs from Clear while a scene is closing, when the manager may already be
        // gone.
        if (idleAttackTarget != null) Map.OrNull()?.DestroyArmadaAttackTarget(idleAttackTarget);
        GetAttackTarget()?.Stop();
        (idleAttackTarget, destAttackTargetNo) = (null, HexGrid.None);
    }
}
