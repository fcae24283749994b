using Halden.Client.Artkit;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.SKILL_TYPE;
using static Halden.Shared.GameData.HeroSkillBattleDTO;
using static Halden.Shared.UserData.BattleDTO.HeroDTO.SkillDTO.SkillTurnDataDTO;

namespace Halden.Client.Battle;

/// <summary>
/// Turns a request for one side's skill into the record that the simulator applies: whom it names and for which turns.
/// Most skills name all living squads of the caster, and need no class of their own.
/// </summary>
public class SkillEffect : Behaviour
{
    const float HoldSeconds = 3, ShieldHoldSeconds = 10;

    [Transient] List<HeroSkillBattleListDTO> listHeroSkillBattleInfo = [];
    bool offense;

    protected static BattleSimulator Simulator => BattleSimulator.instance;
    protected static int Turn => BattleManager.instance.GetTurnCount();
    protected HeroSkillBattleListDTO FirstRow => listHeroSkillBattleInfo[0];

    /// <summary>It goes by the attacker's level whoever casts, which a peer's result depends on.</summary>
    protected long ValueByLevel =>
        (long)(FirstRow.base_value + Simulator.GetHeroSkillLevel(GetSkillID(), true) * FirstRow.inc_value);

    public static SkillEffect For(SKILL_TYPE skill) => skill switch
    {
        CHARGED_ATTACK => new ChargedAttack(),
        REPAIR => new Repair(),
        STEALTH => new Evade(),
        CONFUSE => new Disrupt(),
        SKILL_TYPE.EMP => new EMP(),
        _ => new SkillEffect(),
    };

    public void Init(List<HeroSkillBattleListDTO> rows, bool offense)
    {
        rows.Sort(new SortBySkillOrder());
        (listHeroSkillBattleInfo, this.offense) = (rows, offense);
    }

    public long GetSkillID() => FirstRow.id;
    public bool IsOffense() => offense;
    public long GetStartTurn() => Turn + 1 + FirstRow.cast_time;
    public virtual long GetDuration() => FirstRow.duration != 0 ? FirstRow.duration : FirstRow.cast_time;
    public virtual long GetEndTurn(UsingSkillDTO skill) => skill.startTurn + Math.Max(skill.duration - 1, 0);

    /// <param name="recorded">The use as a replay holds it, which names the targets.</param>
    public void SetReadySkillInfo(bool auto, TurnUseSkillDTO? recorded)
    {
        if (!auto) SetCameraMoveEffect();
        var skill = CreateInfo(offense, recorded?.target_types ?? PickTargets(offense));
        (skill.startTurn, skill.duration) = (GetStartTurn(), GetDuration());
        skill.endTurn = GetEndTurn(skill);
        EventManagerBattle.Notify(new SetReadySkillInfo(skill, auto));
    }

    public void ShowSkillTarget(bool offense) =>
        EventManagerBattle.Notify(new ShowSkillTarget(CreateInfo(offense, PreviewTargets(offense))));

    /// <summary>The records of a side's squads for the turn on screen.</summary>
    protected static IEnumerable<TurnDTO> Squads(bool offense) =>
        Simulator.Side(offense).TurnInfos.Select(turns => turns.ElementAtOrDefault(Turn)).OfType<TurnDTO>();

    protected static List<long> GetAliveSquadIds(bool offense) =>
        [.. Squads(offense).Where(squad => squad.startDuration > 0).Select(squad => squad.fleetId)];

    protected virtual List<long> PickTargets(bool offense) => GetAliveSquadIds(offense);
    protected virtual List<long> PreviewTargets(bool offense) => GetAliveSquadIds(offense);

    UsingSkillDTO CreateInfo(bool offense, List<long> targets) => new()
    {
        skillCount = listHeroSkillBattleInfo.Count, heroSkillBattles = listHeroSkillBattleInfo,
        castSide = BattleCommon.GetSide(offense), targetFleetIds = targets,
    };

    void SetCameraMoveEffect()
    {
        if (BattleCameraMaster.CurrentInstance is not { } cameras) return;
        if (BattleManager.instance.GetCurrentFleet() is not { } body) return;
        var skill = (SKILL_TYPE)GetSkillID();
        var defends = skill is GENERATE_SHIELD or INCREASE_AVOIDANCE or REINFORCE_ARMOR or REDUCE_DAMAGE or REPAIR_ROBOT
            or STEALTH or REPAIR;
        var watched = defends ? body : body.GetMoveTargetFleet() ?? body;
        cameras.ActiveSkillCamera(FirstRow.skill_type, body.GetCenterTransform(), watched.GetCenterTransform());
        After(skill == GENERATE_SHIELD ? ShieldHoldSeconds : HoldSeconds, cameras.InActiveSkillCamera);
    }
}

/// <summary>Its long cast does not stand in for a duration.</summary>
public sealed class ChargedAttack : SkillEffect
{
    public override long GetDuration() => FirstRow.duration;
}
