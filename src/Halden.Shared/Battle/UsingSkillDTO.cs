using static Halden.Shared.Constant;
using static Halden.Shared.GameData.HeroSkillBattleDTO;

namespace Halden.Shared;

/// <summary>One use of a hero skill, from the moment it is made ready until its end.</summary>
public sealed class UsingSkillDTO
{
    public int skillCount;
    /// <summary>The skill's effects, in ascending <c>order</c>.</summary>
    public List<HeroSkillBattleListDTO> heroSkillBattles = [];
    public SIDE castSide = SIDE.NONE;
    public List<long> targetFleetIds = [];
    public long startTurn;
    /// <summary>The last turn in which the skill acts.</summary>
    public long endTurn;
    public long duration;
    public bool useSIG;

    /// <summary>Whether the skill acts on a squad of the given side. The first row says on which side it acts.</summary>
    public bool IsSkillTarget(SIDE side, long squadId, int skillIndex = 0)
    {
        var excluded = side == castSide ? BattleRules.SKILL_TARGET_SIDE_ENEMY : BattleRules.SKILL_TARGET_SIDE_FRIENDLY;
        return heroSkillBattles[skillIndex].target_fleet != excluded && targetFleetIds.Contains(squadId);
    }

    /// <summary>The first effect on the factor, if there is one.</summary>
    public HeroSkillBattleListDTO? FindRow(HERO_SKILL_FACTOR factor)
    {
        foreach (var row in heroSkillBattles)
        {
            if (row.factor == (long)factor) return row;
        }
        return null;
    }
}
