/*
 * Follows one skill of one side through three notices. SetReadySkillInfo clears the last use,
 * finds the targets, makes the lasting pieces and plays the cast; ShowSkillEffect shows them and
 * starts the flicker; ShowSkillEndEffect starts End, which plays the last bursts and clears up.
 * DetermineActivateVFX switches the kept instances and plays the other pieces of a phase. Hits and
 * muzzle flashes, if the look names one, are answered through React.
 */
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
    /// <summary>
    /// Instances in here can be destroyed from outside by their ConditionDestructor, so readers
    /// test them for null.
    /// </summary>
    [Transient] readonly List<(SkillPiece Piece, SceneObject Instance)> kept = [];
    [Transient] UsingSkillDTO usingSkillInfo = new();

    static BattleManager Manager => BattleManager.instance;
    SIDE EnemySide => BattleCommon.GetSide(castSide != SIDE.OFFENSE);

    protected override void OnCreated()
    {
        EventManagerBattle.Register<SetReadySkillInfo>(OnSetReadySkillInfo);
        EventManagerBattle.Register<ShowSkillEffect>(OnShowSkillEffect);
        EventManagerBattle.Register<ShowSkillEndEffect>(OnShowSkillEndEffect);
        EventManagerBattle.Register<CastProjectileExplosion>(OnCastProjectileExplosion);
        // The reaction is read once, so look must be set before the behaviour is created.
        if (look.Reaction is { } reaction) ListenTo(reaction);
    }

    protected override void OnDestroyed()
    {
        EventManagerBattle.RemoveObserver(this);
        Clear();
    }

    /// <summary>Bigger ships have bigger flashes.</summary>
    static float ScaleOf(long shipType) => 0.7f + 0.3f * Math.Min(shipType, Fleet.SHIP_TYPE_MOTHERSHIP);

    /// <summary>Hits and flashes are told apart by their records; the look names the one that it answers.</summary>
    void ListenTo(EventEnum reaction)
    {
        switch (reaction)
        {
            case EventEnum.ProjectileShieldHit:
                On<ProjectileShieldHit>(OnHit);
                On<ProjectileShieldDestroy>(OnProjectileShieldDestroy);
                break;
            case EventEnum.ProjectileReinforceArmorHit: On<ProjectileReinforceArmorHit>(OnHit); break;
            case EventEnum.ProjectileReduceDamageHit: On<ProjectileReduceDamageHit>(OnHit); break;
            case EventEnum.IncreaseWeaponRateMuzzleFlash: On<IncreaseWeaponRateMuzzleFlash>(OnFlash); break;
            case EventEnum.WeakTargetAttackMuzzleFlash: On<WeakTargetAttackMuzzleFlash>(OnFlash); break;
            case EventEnum.ChargedAttackMuzzleFlash: On<ChargedAttackMuzzleFlash>(OnFlash); break;
            case EventEnum.IncreaseWeaponPowerMuzzleFlash: On<IncreaseWeaponPowerMuzzleFlash>(OnFlash); break;
            case EventEnum.WeaknessAttackMuzzleFlash: On<WeaknessAttackMuzzleFlash>(OnFlash); break;
            case EventEnum.IncreaseWeaponAccuracyMuzzleFlash: On<IncreaseWeaponAccuracyMuzzleFlash>(OnFlash); break;
            case EventEnum.CrossFireMuzzleFlash: On<CrossFireMuzzleFlash>(OnFlash); break;
            // A look whose reaction has no case fails when its SkillFX is created, so a new
            // reaction needs a case here.
            default: throw new ArgumentOutOfRangeException(nameof(reaction), reaction, "not a hit or a muzzle flash");
        }
    }

    static void On<T>(Action<T> observer) where T : IEventData<EventEnum> => EventManagerBattle.Register(observer);

    /// <summary>
    /// Notices reach the effects of both sides and of other skills, so handlers of a skill notice
    /// start with this test. The use must have at least one entry in heroSkillBattles.
    /// </summary>
    UsingSkillDTO? Mine(UsingSkillDTO use) =>
        use.castSide == castSide && use.heroSkillBattles[0].id == (long)skillType ? use : null;

    void OnSetReadySkillInfo(SetReadySkillInfo ready)
    {
        if (Mine(ready.Skill) is not { } use) return;
        // An End still running from the last use would call Clear up to 1.2 s later and take the
        // new instances with it.
        StopJobs(nameof(End));
        Clear();
        usingSkillInfo = use;
        // Order matters: this reads usingSkillInfo, Keep reads the squads, and the cast phase
        // switches what Keep made.
        SetTargetSquads();
        foreach (var piece in look.Pieces.Where(piece => piece.IsEnableOption(MAINTAIN))) Keep(piece);
        DetermineActivateVFX(CAST, look.CastSeconds);
        After(look.CastSeconds, () => Play(CAST_FINISHED, BurstSeconds));
    }

    void OnShowSkillEffect(ShowSkillEffect shown)
    {
        if (Mine(shown.Skill) == null) return;
        skillState = SKILL_STATE.CREATE;
        DetermineActivateVFX(CREATE, BurstSeconds);
        After(CreateSeconds, ShowMaintainVFX);
        // Without this, a second notice would leave two flicker timers running.
        CancelTimer(CreateFlickerInstance);
        Every(0, FlickerPeriod, CreateFlickerInstance);
    }

    void ShowMaintainVFX()
    {
        skillState = SKILL_STATE.MAINTAIN;
        // The 0 is not used as a lifetime, since Play skips pieces that have MAINTAIN.
        DetermineActivateVFX(MAINTAIN, 0);
    }

    void OnShowSkillEndEffect(ShowSkillEndEffect ended)
    {
        if (Mine(ended.Skill) != null) StartJob(End());
    }

    IEnumerable<Wait> End()
    {
        skillState = SKILL_STATE.DESTROY;
        // The catalogue's lasting pieces have CREATE and MAINTAIN alone, so this phase hides them;
        // END follows 0.2 s later, and Clear 1 s after that.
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
        // Distinct keeps a repeated id from doubling the effect, and OfType drops fleets that are
        // not found: ids 3, 3 and 5 with no fleet 5 give one squad.
        squads.AddRange(usingSkillInfo.targetFleetIds.Distinct().Select(id => Manager.GetFleetByID(side, id)).OfType<Fleet>());
        if (skillType != Constant.SKILL_TYPE.GENERATE_SHIELD) return;
        // The hit area gets the scale of the shown bubble, 1.15 for a flagship squad and 1 for
        // others, so the two stay the same size.
        foreach (var squad in ownTargetSquads) squad.SetShieldHitAreaScale(new(ScaleOf(squad)));
    }

    /// <summary>Switches the kept instances for a phase, and plays what else belongs to it.</summary>
    void DetermineActivateVFX(SKILL_BITMASK phase, float seconds)
    {
        foreach (var (piece, instance) in kept)
        {
            if (instance == null) continue;
            // Tested before the switch: a piece that goes from CREATE to MAINTAIN is active
            // already and does not sound again.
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
            // One random ship per squad flashes for 0.4 s at intervals of 0.3 s, so flashes
            // overlap; a squad that returns no ship is passed over.
            foreach (var squad in SquadsOf(piece))
                if (squad.GetRandomShip() is { } ship) Show(piece, HitSeconds, ship.Object);
        }
    }

    void OnCastProjectileExplosion(CastProjectileExplosion explosion)
    {
        if (Mine(explosion.Skill) == null) return;
        // Chosen by place and not by phase, as Curse gives this piece a mask of 0.
        foreach (var piece in look.Pieces)
            if (piece.fxTarget == PROJECTILE_EXPLOSION) Show(piece, BurstSeconds, Object).Position = explosion.Arrival;
    }

    // Hits name no side, so they go by the state; a weapon raises a skill's flash only while its own fleet is under it.
    void OnFlash(IMuzzleFlash flash)
    {
        if (flash.Side == castSide) React(SHOOT, flash.ShotPoint, ScaleOf(flash.ShipType));
    }

    void OnHit(ProjectileShieldHit hit) => OnHit(hit.HitPoint, 1);
    void OnHit(ProjectileReinforceArmorHit hit) => OnHit(hit.HitPoint, ScaleOf(hit.ShipType));
    void OnHit(ProjectileReduceDamageHit hit) => OnHit(hit.HitPoint, ScaleOf(hit.ShipType));

    void OnHit(SceneObject point, float scale)
    {
        if (skillState is SKILL_STATE.CREATE or SKILL_STATE.MAINTAIN) React(ATTACKED, point, scale);
    }

    void OnProjectileShieldDestroy(ProjectileShieldDestroy destroyed)
    {
        // Remove is both test and change: a fleet that is not under this shield, or whose shield
        // broke before, is ignored, and a broken one gets no end wave later.
        if (destroyed.Target is not { } fleet || !ownTargetSquads.Remove(fleet)) return;
        React(DESTROY_BY_HIT, fleet.GetCenterTransform(), ScaleOf(fleet), BurstSeconds);
        // ConditionDestructor hears this and destroys the fleet's kept bubble.
        EventManagerBattle.Notify(new VFXConditionDestruct(ConditionDestructor.CONDITION_TYPE.FLEET, fleet));
    }

    void React(SKILL_BITMASK phase, SceneObject at, float scale, float seconds = HitSeconds)
    {
        foreach (var piece in look.Pieces)
            if (piece.skillBitmask == phase) Show(piece, seconds, at, scale);
    }
}
