using System.Runtime.CompilerServices;
using static Halden.Shared.Constant;
using static Halden.Shared.GameData.HeroSkillBattleDTO;
using static Halden.Shared.GameData.HeroSkillDTO;
using static Halden.Shared.UserData.BattleDTO.HeroDTO;

namespace Halden.Shared;

partial class BattleSide
{
    /// <summary>The skill that waits for its first turn. It stays set while it acts, until it is shown or ends.</summary>
    public UsingSkillDTO? ReadySkill { get; set; }

    /// <summary>The skill in effect; a side has at most one.</summary>
    public UsingSkillDTO? UsingSkill { get; private set; }

    /// <summary>The skill that ended last, until whoever shows its end clears it.</summary>
    public UsingSkillDTO? EndSkill { get; set; }

    /// <summary>The report of this side's skill uses, as it goes to the server: one entry for each skill id.</summary>
    public List<JsonMap> UsedSkills { get; } = [];

    /// <summary>The skills that a defender in a live battle chooses from, in the order they are tried.</summary>
    public List<BattleSkillDTO> SkillList { get; } = [];

    /// <summary>When set, the level of every skill of this side, whatever its hero says.</summary>
    public long? SkillLevelOverride { get; set; }

    /// <summary>The skills of the commander, who is the first hero.</summary>
    public List<SkillDTO> GetHeroSkills() => info.heroes is [var commander, ..] ? commander.skills : [];

    public long GetHeroSkillLevel(long skillId) =>
        SkillLevelOverride ?? GetHeroSkills().Find(skill => skill.id == skillId)?.level ?? 0;

    public JsonMap? GetUsedSkillData(long skillId) => UsedSkills.Find(entry => entry["skill_id"] is long id && id == skillId);

    /// <summary>Fills <see cref="SkillList"/> from all heroes. A skill's last effect holds its condition.</summary>
    public void SetHeroSkillList(Func<long, IEnumerable<HeroSkillBattleListDTO>> effectsOf, Func<long, HeroSkillListDTO?> rowOf)
    {
        foreach (var skill in info.heroes.SelectMany(hero => hero.skills))
        {
            var condition = effectsOf(skill.id).MaxBy(row => row.order);
            SkillList.Add(new BattleSkillDTO
            {
                id = skill.id,
                level = skill.level,
                conditionType = condition?.condition_type ?? 0,
                conditionValue = condition?.condition_value ?? 0,
                heroSkillInfo = rowOf(skill.id),
            });
        }
        SkillList.Sort(BattleSkillDTO.SortBySkillLevel);
        for (var i = 0; i < SkillList.Count; i++) SkillList[i].order = i + 1;
    }

    /// <summary>Makes a skill ready, in place of any that is, and enters it in the report.</summary>
    public void SetReadySkill(UsingSkillDTO skill)
    {
        ReadySkill = skill;
        foreach (var row in skill.heroSkillBattles)
        {
            var use = new JsonMap
            {
                ["order"] = row.order, ["turn_no"] = skill.startTurn - row.cast_time, ["target"] = skill.targetFleetIds,
            };
            if (GetUsedSkillData(row.id)?["skill_turndata"] is List<JsonMap> uses) uses.Add(use);
            else UsedSkills.Add(new JsonMap { ["skill_id"] = row.id, ["skill_turndata"] = new List<JsonMap> { use } });
        }
    }

    /// <summary>Hands over the ready skill, and forgets it, if it starts in this turn.</summary>
    public UsingSkillDTO? TakeReadySkill(int turn)
    {
        if (ReadySkill is not { } skill || skill.startTurn != turn) return null;
        ReadySkill = null;
        return skill;
    }

    /// <summary>A stat of one of this side's squads under the skills in effect. An enemy's rate replaces an own rate.</summary>
    public double GetSkillAppliedStat(long squadId, HERO_SKILL_FACTOR factor, double originalStat)
    {
        // Most turns no skill is in effect, and a shot asks for many stats.
        if (UsingSkill == null && Enemy.UsingSkill == null) return Applied(0, originalStat, 0, 0);

        double ownValue = 0, enemyValue = 0, rate = 0;
        long appliedId = 0;
        if (SkillOn(this, squadId) is { } own) ReadEffects(own, factor, ref ownValue, ref rate, ref appliedId);
        if (SkillOn(Enemy, squadId) is { } hostile) Enemy.ReadEffects(hostile, factor, ref enemyValue, ref rate, ref appliedId);

        var result = Applied(ownValue, originalStat, enemyValue, rate);
        if (appliedId != 0 && battle.Trace != null)
            TraceStat(factor, originalStat, result, appliedId, ownValue, rate, enemyValue);
        return result;

        // Also without any skill: × 100 / 100 can change the last bit, and a peer's result depends on it.
        static double Applied(double own, double stat, double enemy, double rate) => (own + stat + enemy) * (rate + 100) / 100;
    }

    void TraceStat(HERO_SKILL_FACTOR factor, double stat, double result, long id, double own, double rate, double enemy) =>
        battle.Trace?.Invoke($"GetSkillAppliedStat::{factor}::Side::{Side}, OriginStat = {stat},  AppliedStat = {result}, "
            + $"appliedSkillId = {id}, ownValue = {own}, ownRate = {rate}, enemyValue = {enemy}, enemyRate = 0");

    void ReadEffects(UsingSkillDTO skill, HERO_SKILL_FACTOR factor, ref double value, ref double rate, ref long appliedId)
    {
        foreach (var row in skill.heroSkillBattles)
        {
            if (row.factor != (long)factor) continue;
            appliedId = row.id;
            if (row.value_type == BattleRules.SKILL_VALUE_TYPE_VALUE) value = ValueOf(row);
            else if (row.value_type == BattleRules.SKILL_VALUE_TYPE_RATIO) rate = ValueOf(row);
        }
    }

    double ValueOf(HeroSkillBattleListDTO row) => row.base_value + GetHeroSkillLevel(row.id) * row.inc_value;

    /// <summary>The caster's skill in effect, if it acts on that squad of this side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    UsingSkillDTO? SkillOn(BattleSide caster, long squadId) =>
        caster.UsingSkill is { } skill && skill.IsSkillTarget(Side, squadId) ? skill : null;

    bool IsUnder(BattleSide caster, long squadId, HERO_SKILL_FACTOR factor) => SkillOn(caster, squadId)?.FindRow(factor) != null;

    bool IsRepair(long squadId) => IsUnder(this, squadId, HERO_SKILL_FACTOR.DUR);

    bool IsStealth(long squadId) => IsUnder(this, squadId, HERO_SKILL_FACTOR.STEALTH);

    bool IsChangeTargetSkillUsing(long squadId) => IsUnder(this, squadId, HERO_SKILL_FACTOR.CHANGE_TARGET_MAX_DPS)
        || IsUnder(this, squadId, HERO_SKILL_FACTOR.CHANGE_TARGET_MIN_DURATION);

    bool IsDisrupt(long squadId) => IsUnder(Enemy, squadId, HERO_SKILL_FACTOR.DISRUPT);

    bool IsEMP(long squadId) => IsUnder(Enemy, squadId, HERO_SKILL_FACTOR.EMP);

    internal void CheckSkillStartTurn(int turn)
    {
        if (UsingSkill == null && ReadySkill?.startTurn == turn) UsingSkill = ReadySkill;
    }

    internal void CheckSkillEndTurn(int turn)
    {
        if (UsingSkill is not { } skill || turn < skill.endTurn) return;

        var last = skill.heroSkillBattles[skill.skillCount - 1];
        foreach (var entry in SkillList)
        {
            if (entry.id == last.id) entry.cooldownEnd = turn + last.cool_time;
        }
        (ReadySkill, UsingSkill, EndSkill) = (null, null, skill);
    }

    void RequestSkill(int turn)
    {
        if (battle.SkillRequested is not { } request || UsingSkill != null || ReadySkill != null) return;

        if (battle.AutoBattle)
        {
            var skill = GetHeroSkills().Find(skill => skill.turndata.Exists(use => use.turn == turn && use.skill?.casting > 0));
            if (skill != null) request(this, skill.id, skill.turndata.First(use => use.turn == turn).skill);
        }
        else if (!IsOffense && SkillList.Find(entry => entry.IsUsable(turn)) is { } usable)
        {
            request(this, usable.id, null);
        }
    }
}
