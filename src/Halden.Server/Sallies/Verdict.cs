using Skill = Halden.Shared.UserData.BattleDTO.HeroDTO.SkillDTO;

namespace Halden.Server;

/// <summary>How a battle ended for the attacker, with the ships lost of each class.</summary>
public sealed record Verdict(bool Win, Dictionary<long, long> Losses)
{
    public static Verdict Retreat => new(false, []);

    /// <summary>What the rules make of a record when no hero uses a skill.</summary>
    public static Verdict Of(BattleDTO record, GameTables tables)
    {
        var outcome = BattleRules.Resolve(record, tables.magicTable);
        return new(outcome.Result == BATTLE_RESULT.OFFENSE_WIN, Combatant.Losses(record.attacker, outcome.Offense));
    }
}

/// <summary>The keys with which a client reports a battle that it played, left or never saw.</summary>
public sealed class BattleClaim
{
    /// <summary>No run of skills makes a fleet hit this many times harder and last this many times longer.</summary>
    const int MostThatSkillsDo = 3;

    public long slot_id, att_magic_id, def_magic_id;
    public bool auto, abort, win;
    public Dictionary<string, long>? squads;
    public List<UsedSkill>? skills, def_skills;

    /// <summary>
    /// The outcome that counts, and the record that replays it. A claim that the record cannot bear out is a mismatch, and
    /// the rules' own outcome counts instead.
    /// </summary>
    public (Verdict Verdict, BattleDTO Replay, bool Mismatch) Judge(BattleDTO record, GameTables tables)
    {
        if (auto) return (Verdict.Of(record, tables), record, false);
        var played = Json.Clone(record);
        (played.attacker.magic, played.defender.magic) = (att_magic_id, def_magic_id);
        var claimed = new Verdict(win,
            record.attacker.squads.ToDictionary(squad => squad.ship_type, squad => LostOf(squad.ship_type)));
        return Schedule(played.attacker, skills, tables) && Schedule(played.defender, def_skills, tables)
            && IsPossible(claimed, played, tables)
            ? (claimed, played, false)
            : (Verdict.Of(record, tables), record, true);
    }

    long LostOf(long shipType) => squads?.GetValueOrDefault($"{shipType}") ?? 0;

    /// <summary>Writes a side's reported uses into its record; false when that side cannot have fought so.</summary>
    static bool Schedule(BattleDTO.SideInfo side, List<UsedSkill>? used, GameTables tables)
    {
        foreach (var report in used ?? [])
        {
            var skill = side.heroes.SelectMany(hero => hero.skills).FirstOrDefault(known => known.id == report.skill_id);
            var effect = tables.heroSkillBattle.data.Where(row => row.id == report.skill_id).MinBy(row => row.order);
            if (skill == null || effect == null || report.skill_turndata is not [_, ..] uses) return false;
            if (uses.Exists(use => use.turn_no is < 0 or > BattleRules.TurnLimit)) return false;

            // A use is reported once for each of the skill's effects.
            skill.turndata = [.. uses.DistinctBy(use => use.turn_no).Select(use => new Skill.SkillTurnDataDTO
            {
                turn = use.turn_no,
                skill = new()
                {
                    order = effect.order, factor = effect.factor, casting = effect.cast_time, duration = effect.duration,
                    target_types = use.target ?? [],
                },
            })];
        }
        return tables.magicTable.data.Exists(table => table.id == side.magic);
    }

    bool IsPossible(Verdict claimed, BattleDTO played, GameTables tables)
    {
        var fleet = played.attacker.squads;
        if (skills is null or [] && def_skills is null or [])
        {
            var exact = Verdict.Of(played, tables);
            return exact.Win == win && exact.Losses.All(lost => lost.Value == LostOf(lost.Key));
        }
        if (fleet.Exists(squad => LostOf(squad.ship_type) < 0 || LostOf(squad.ship_type) > squad.quantity)) return false;
        if (!win) return true;

        var best = Json.Clone(played);
        foreach (var squad in best.attacker.squads)
        {
            squad.ship_hp *= MostThatSkillsDo;
            squad.weapons.ForEach(weapon => weapon.damage *= MostThatSkillsDo);
        }
        return claimed.Losses.Values.Sum() < fleet.Sum(squad => squad.quantity) && Verdict.Of(best, tables).Win;
    }

    /// <summary>One skill with its uses.</summary>
    public sealed class UsedSkill
    {
        public long skill_id;
        public List<Use>? skill_turndata;
    }

    /// <summary>When a skill was cast, and on which squads.</summary>
    public sealed class Use
    {
        public long turn_no;
        public List<long>? target;
    }
}
