namespace Halden.Client.Battle;

/// <summary>Where the instances of a skill's effect go.</summary>
public enum FX_TARGET
{
    SPACE = 1, OWN_SQUAD, OWN_SHIP, ENEMY_SQUAD, ENEMY_SHIP, SCREEN, PROJECTILE_TO_ENEMY_CENTER, PROJECTILE_TO_OWN_CENTER,
    PROJECTILE_EXPLOSION, OWN_FLAGSHIP, MUZZLE_FLASH, PROJECTILE_TO_ENEMY_SQUAD,
}

/// <summary>The phases of a skill. What has <see cref="MAINTAIN"/> is made once, and shown in each of its phases.</summary>
[Flags]
public enum SKILL_BITMASK
{
    CAST = 2, CREATE = 4, MAINTAIN = 8, ATTACKED = 16, DESTROY_BY_TIME = 32, DESTROY_BY_HIT = 64, END = 128, SHOOT = 256,
    MAINTAIN_FLICKER = 512, CAST_FINISHED = 1024,
}

/// <summary>One piece of a skill's look: where it goes, when it shows and how it is built.</summary>
public sealed record SkillPiece(
    FX_TARGET fxTarget, SKILL_BITMASK skillBitmask, Func<SceneObject> Build,
    Constant.SOUND_BATTLE sound = Constant.SOUND_BATTLE.NONE)
{
    public bool IsEnableOption(SKILL_BITMASK opt) => (skillBitmask & opt) == opt;
}

/// <summary>All that shows of one skill.</summary>
/// <param name="Reaction">The muzzle flash or hit that is raised in place of the usual one while the skill is on.</param>
public sealed record SkillLook(SkillPiece[] Pieces, EventEnum? Reaction = null, float CastSeconds = 1.2f);
