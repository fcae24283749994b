namespace Halden.Client.Battle;

/// <summary>The events of the battle's own bus. Those without a note carry no data.</summary>
/// <remarks>In this namespace the app-wide events are <c>Client.EventEnum</c>.</remarks>
public enum EventEnum
{
    CreateBattleObjectsComplete,
    StartWarp,
    ShipWarpComplete,
    FleetWarpComplete,
    StartBattle,
    CameraBeginningMoveComplete,
    CameraStrategicViewStart,
    ShipDestroyed,
    FleetDestroyed,
    EndBattle,
    CreateSkillEffects,
    SkillButtonClick, // [HeroSkillListDTO]
    SkillCancelButtonClick,
    RequestUseSkill, // [HeroSkillListDTO, offense: bool, automatic: bool], and when automatic a TurnUseSkillDTO or null
    SetReadySkillInfo, // [UsingSkillDTO, automatic: bool]
    ShowSkillEffect, // [UsingSkillDTO, automatic: bool]
    EndSkill, // [UsingSkillDTO]
    ShowSkillEndEffect, // [UsingSkillDTO]
    UseSkillCameraMoveComplete,
    CameraResetMoveComplete, // [UsingSkillDTO]
    SkillSelected, // [HeroSkillListDTO, offense: bool]
    ShowSkillTarget, // [UsingSkillDTO without turns]
    WeaponDamageBuff, WeaponDamageBuffEnd, WeaponDamageBuffStopCheckEnd,
    WeaponRateBuff, WeaponRateBuffEnd, WeaponRateBuffStopCheckEnd,
    ShipGenerateShield, ShipGenerateShieldEnd, ShipGenerateShieldCheckEnd,
    WeaponDisrupt, WeaponDisruptEnd, WeaponDisruptCheckEnd,
    Evade, EvadeEnd, EvadeStopCheckEnd,
    EMP, EMPEnd, EMPStopCheckEnd,
    ProjectileShieldHit, // [hit point: SceneObject]
    ProjectileShieldDestroy, // [target: Fleet]
    VFXConditionDestruct, // [ConditionDestructor.CONDITION_TYPE, target: Fleet]
    ProjectileReinforceArmorHit, // [hit point: SceneObject, the target's ship type: long]
    ProjectileReduceDamageHit, // the same
    CastProjectileExplosion, // [UsingSkillDTO, position: Vector3]
    IncreaseWeaponRateMuzzleFlash, // [SIDE, shot point: SceneObject, ship type: long], as all the muzzle flashes
    WeakTargetAttackMuzzleFlash,
    ChargedAttackMuzzleFlash,
    IncreaseWeaponPowerMuzzleFlash,
    WeaknessAttackMuzzleFlash,
    IncreaseWeaponAccuracyMuzzleFlash,
    CrossFireMuzzleFlash,
    ResetSkillSelected,
    HideSkillDescPopup,
    TutorialBattleStepTimeOut,
    TutorialAlienShipInitWeapons,
    SquadDestroyed, // [SIDE, squad id: long]
    RunAway,
    ForceDestroyFlagship, // [SIDE]
    ForceRestoreFlagship, // [SIDE]
}
