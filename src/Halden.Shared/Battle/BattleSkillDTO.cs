using static Halden.Shared.GameData.HeroSkillBattleDTO;
using static Halden.Shared.GameData.HeroSkillDTO;

namespace Halden.Shared;

/// <summary>When a defender uses a skill in a live battle. The two checks of damage are never met.</summary>
public enum SkillConditionType { ElapsedTime = 1, AtStart, CheckSquadHP, CheckDamageByOneEnemy, ElapsedTimeSinceSkillUse }

/// <summary>A hero's skill as the simulation tracks it for automatic use.</summary>
public sealed class BattleSkillDTO
{
    /// <summary>Highest level first, then highest id.</summary>
    public static readonly IComparer<BattleSkillDTO> SortBySkillLevel =
        Comparer<BattleSkillDTO>.Create((left, right) => (right.level, right.id).CompareTo((left.level, left.id)));

    public long id;
    public long level;
    /// <summary>The rank among the side's skills, from 1.</summary>
    public long order;
    public long conditionType;
    public long conditionValue;
    /// <summary>The skill may be chosen again only after this turn.</summary>
    public long cooldownEnd;
    public HeroSkillListDTO? heroSkillInfo;

    public bool IsUsable(int turn) => cooldownEnd < turn && (SkillConditionType)conditionType switch
    {
        // The time of the last use is never recorded, so both times count from the start of the battle.
        SkillConditionType.ElapsedTime or SkillConditionType.ElapsedTimeSinceSkillUse => turn >= conditionValue,
        SkillConditionType.AtStart => true,
        _ => false,
    };
}

/// <summary>Orders a skill's effects by ascending <c>order</c>.</summary>
public sealed class SortBySkillOrder : Comparer<HeroSkillBattleListDTO>
{
    public override int Compare(HeroSkillBattleListDTO? left, HeroSkillBattleListDTO? right) =>
        Nullable.Compare(left?.order, right?.order);
}
