/*
 * Spawns one SkillFX per SKILL_TYPE value for its side and finds them again by skill id. Each
 * SkillFX gets its type, side and look before it is added, because its OnCreated reads the look's
 * reaction.
 */
namespace Halden.Client.Battle;

/// <summary>Holds one side's visual effect of every hero skill.</summary>
public sealed class SkillFXManager : Behaviour
{
    public SIDE castSide = SIDE.OFFENSE;

    [Transient] SkillFX[] arraySkillFX = [];

    public static SceneObject Of(SIDE side) =>
        new SceneObject(nameof(SkillFXManager)).With(new SkillFXManager { castSide = side });

    public SkillFX? GetSkillFX(long skillID) => Array.Find(arraySkillFX, effect => (long)effect.skillType == skillID);

    protected override void OnCreated() => arraySkillFX =
    [
        .. Enum.GetValues<Constant.SKILL_TYPE>().Select(skill => SceneObject.Spawn(skill.ToString(), Object)
            .Add(new SkillFX { skillType = skill, castSide = castSide, look = SkillLooks.Of(skill) })),
    ];
}
