using static Halden.Client.Battle.FX_TARGET;
using static Halden.Client.Battle.SKILL_BITMASK;

namespace Halden.Client.Battle;

/// <summary>Shows one side's uses of one hero skill, from the cast to the end. It only listens, and decides nothing.</summary>
public sealed partial class SkillFX : Behaviour
{
    public enum SKILL_STATE { NONE, CREATE, MAINTAIN, DESTROY }

    const float CreateSeconds = 0.5f, FlickerPeriod = 0.3f, EndDelay = 0.2f, BurstSeconds = 1, HitSeconds = 0.4f;

    public Constant.SKILL_TYPE skillType;
    public SIDE castSide = SIDE.OFFENSE;
    public SKILL_STATE skillState;
    [Transient] public SkillLook look = new([]);

    [Transient] readonly List<Fleet> ownTargetSquads = [], enemyTargetSquads = [];
    [Transient] readonly List<(SkillPiece Piece, SceneObject Instance)> kept = [];
    [Transient] UsingSkillDTO usingSkillInfo = new();

    static BattleManager Manager => BattleManager.instance;
    SIDE EnemySide => BattleCommon.GetSide(castSide != SIDE.OFFENSE);

    protected override void OnCreated()
    {
        EventManagerBattle.Register(EventEnum.SetReadySkillInfo, OnSetReadySkillInfo);
        EventManagerBattle.Register(EventEnum.ShowSkillEffect, OnShowSkillEffect);
        EventManagerBattle.Register(EventEnum.ShowSkillEndEffect, OnShowSkillEndEffect);
        EventManagerBattle.Register(EventEnum.CastProjectileExplosion, OnCastProjectileExplosion);
        if (look.Reaction is { } reaction) EventManagerBattle.Register(reaction, OnReaction);
        if (look.Reaction == EventEnum.ProjectileShieldHit)
            EventManagerBattle.Register(EventEnum.ProjectileShieldDestroy, OnProjectileShieldDestroy);
    }

    protected override void OnDestroyed()
    {
        EventManagerBattle.RemoveObserver(this);
        Clear();
    }

    /// <summary>Bigger ships have bigger flashes.</summary>
    static float ScaleOf(long shipType) => 0.7f + 0.3f * Math.Min(shipType, Fleet.SHIP_TYPE_MOTHERSHIP);

    UsingSkillDTO? Mine(object?[] args) =>
        args is [UsingSkillDTO use, ..] && use.castSide == castSide && use.heroSkillBattles[0].id == (long)skillType ? use : null;

    void OnSetReadySkillInfo(object?[] args)
    {
        if (Mine(args) is not { } use) return;
        StopJobs(nameof(End));
        Clear();
        usingSkillInfo = use;
        SetTargetSquads();
        foreach (var piece in look.Pieces.Where(piece => piece.IsEnableOption(MAINTAIN))) Keep(piece);
        DetermineActivateVFX(CAST, look.CastSeconds);
        After(look.CastSeconds, () => Play(CAST_FINISHED, BurstSeconds));
    }

    void OnShowSkillEffect(object?[] args)
    {
        if (Mine(args) == null) return;
        skillState = SKILL_STATE.CREATE;
        DetermineActivateVFX(CREATE, BurstSeconds);
        After(CreateSeconds, ShowMaintainVFX);
        CancelTimer(CreateFlickerInstance);
        Every(0, FlickerPeriod, CreateFlickerInstance);
    }

    void ShowMaintainVFX()
    {
        skillState = SKILL_STATE.MAINTAIN;
        DetermineActivateVFX(MAINTAIN, 0);
    }

    void OnShowSkillEndEffect(object?[] args)
    {
        if (Mine(args) != null) StartJob(End());
    }

    IEnumerable<Wait> End()
    {
        skillState = SKILL_STATE.DESTROY;
        DetermineActivateVFX(DESTROY_BY_TIME, BurstSeconds);
        yield return Wait.Seconds(EndDelay);
        DetermineActivateVFX(END, BurstSeconds);
        yield return Wait.Seconds(BurstSeconds);
        Clear();
    }

    void Clear()
    {
        foreach (var (_, instance) in kept) instance.OrNull()?.Destroy();
        kept.Clear();
        CancelTimer(CreateFlickerInstance);
        skillState = SKILL_STATE.NONE;
    }

    void SetTargetSquads()
    {
        ownTargetSquads.Clear();
        enemyTargetSquads.Clear();
        var (side, squads) = usingSkillInfo.heroSkillBattles[0].target_fleet == BattleCommon.SKILL_TARGET_SIDE_FRIENDLY
            ? (castSide, ownTargetSquads)
            : (EnemySide, enemyTargetSquads);
        squads.AddRange(usingSkillInfo.targetFleetIds.Distinct().Select(id => Manager.GetFleetByID(side, id)).OfType<Fleet>());
        if (skillType != Constant.SKILL_TYPE.GENERATE_SHIELD) return;
        foreach (var squad in ownTargetSquads) squad.SetShieldHitAreaScale(new(ScaleOf(squad)));
    }

    /// <summary>Switches the kept instances for a phase, and plays what else belongs to it.</summary>
    void DetermineActivateVFX(SKILL_BITMASK phase, float seconds)
    {
        foreach (var (piece, instance) in kept)
        {
            if (instance == null) continue;
            if (piece.IsEnableOption(phase) && !instance.Active) Sound(piece);
            instance.SetActive(piece.IsEnableOption(phase));
        }
        Play(phase, seconds);
    }

    void CreateFlickerInstance()
    {
        foreach (var piece in look.Pieces)
        {
            if (piece.skillBitmask != MAINTAIN_FLICKER) continue;
            foreach (var squad in SquadsOf(piece))
                if (squad.GetRandomShip() is { } ship) Show(piece, HitSeconds, ship.Object);
        }
    }

    void OnCastProjectileExplosion(object?[] args)
    {
        if (Mine(args) == null || args is not [_, Vector3 arrival]) return;
        foreach (var piece in look.Pieces)
            if (piece.fxTarget == PROJECTILE_EXPLOSION) Show(piece, BurstSeconds, Object).Position = arrival;
    }

    // Hits name no side, so they go by the state; a weapon raises a skill's flash only while its own fleet is under it.
    void OnReaction(object?[] args)
    {
        if (args is [SIDE side, SceneObject muzzle, long shooter] && side == castSide) React(SHOOT, muzzle, ScaleOf(shooter));
        else if (args is [SceneObject point, ..] && skillState is SKILL_STATE.CREATE or SKILL_STATE.MAINTAIN)
            React(ATTACKED, point, args is [_, long struck] ? ScaleOf(struck) : 1);
    }

    void OnProjectileShieldDestroy(object?[] args)
    {
        if (args is not [Fleet fleet] || !ownTargetSquads.Remove(fleet)) return;
        React(DESTROY_BY_HIT, fleet.GetCenterTransform(), ScaleOf(fleet), BurstSeconds);
        EventManagerBattle.Notify(EventEnum.VFXConditionDestruct, ConditionDestructor.CONDITION_TYPE.FLEET, fleet);
    }

    void React(SKILL_BITMASK phase, SceneObject at, float scale, float seconds = HitSeconds)
    {
        foreach (var piece in look.Pieces)
            if (piece.skillBitmask == phase) Show(piece, seconds, at, scale);
    }
}
