/*
 * Carries the data of hero skill events over the battle bus. The records for pressing, requesting
 * and selecting hold the skill's table row, while the others about a skill's use hold a
 * UsingSkillDTO with caster and targets.
 */
using HeroSkillRow = Halden.Shared.GameData.HeroSkillDTO.HeroSkillListDTO;
using TurnUseSkillDTO = Halden.Shared.UserData.BattleDTO.HeroDTO.SkillDTO.SkillTurnDataDTO.TurnUseSkillDTO;

namespace Halden.Client.Battle;

// The uses of hero skills, from the button to the end of their effects.

public sealed record SkillButtonClick(HeroSkillRow Skill) : IEventData<EventEnum>;

/// <summary>The turn's use is read only when the use is automatic.</summary>
public sealed record RequestUseSkill(HeroSkillRow Skill, bool Offense, bool Automatic, TurnUseSkillDTO? Turn = null)
    : IEventData<EventEnum>;

public sealed record SetReadySkillInfo(UsingSkillDTO Skill, bool Automatic) : IEventData<EventEnum>;

public sealed record ShowSkillEffect(UsingSkillDTO Skill, bool Automatic) : IEventData<EventEnum>;

public sealed record EndSkill(UsingSkillDTO Skill) : IEventData<EventEnum>;

public sealed record ShowSkillEndEffect(UsingSkillDTO Skill) : IEventData<EventEnum>;

/// <summary>
/// The skill may be null here, so a listener must check it before use.
/// </summary>
public sealed record CameraResetMoveComplete(UsingSkillDTO? Skill) : IEventData<EventEnum>;

public sealed record SkillSelected(HeroSkillRow Skill, bool Offense) : IEventData<EventEnum>;

/// <summary>
/// The targets are a preview: for a random skill they are all living enemy squads, not the ones
/// later drawn.
/// </summary>
public sealed record ShowSkillTarget(UsingSkillDTO Skill) : IEventData<EventEnum>;

public sealed record CastProjectileExplosion(UsingSkillDTO Skill, Vector3 Arrival) : IEventData<EventEnum>;

public sealed record VFXConditionDestruct(ConditionDestructor.CONDITION_TYPE Condition, Fleet Target) : IEventData<EventEnum>;
