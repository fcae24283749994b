/*
 * Plays a recorded battle with one hero skill cast in it and checks that the cast changes the
 * squads' durability, shows an effect, and leaves no effect objects behind. Record builds the
 * battle with or without the cast. The one without is resolved directly as the baseline, the one
 * with is replayed through the client, and Durability reduces both to numbers that can be
 * compared.
 */
using Halden.Client;
using Halden.Client.Battle;
using Halden.Engine;
using Halden.Shared;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.SKILL_TYPE;
using static Halden.Shared.UserData.BattleDTO.HeroDTO;
using static Halden.Shared.UserData.BattleDTO.HeroDTO.SkillDTO;

namespace Halden.Game.Tests;

public sealed class HeroSkillTests
{
    const int CastTurn = 8;

    static Shared.UserData.BattleDTO Record(Game game, SKILL_TYPE? skill, bool byDefender = false)
    {
        var tables = GameDataModel.instance;
        var defence = BattleVerbs.LargestForce(0) with { Flagship = null };
        // The same seed for every call keeps the battle with a cast comparable with the one
        // without.
        var record = tables.Battle(tables.Side(BattleVerbs.LargestForce(game.UserNo)), tables.Side(defence), new Random(1));
        if (skill == null) return record;
        var onEnemy = tables.GetListHeroSkillBattle((long)skill)[0].target_fleet == BattleRules.SKILL_TARGET_SIDE_ENEMY;
        // Targets are squads of the side that the skill works on, seen from the caster: an enemy
        // skill cast by the defender (true == true) takes the attacker's squads, and so does an
        // own-side skill cast by the attacker (false == false).
        var targets = (onEnemy == byDefender ? record.attacker : record.defender).squads.ConvertAll(squad => squad.id);
        SkillTurnDataDTO use = new() { turn = CastTurn, skill = new() { casting = 1, target_types = targets } };
        (byDefender ? record.defender : record.attacker).heroes =
            [new() { skills = [new SkillDTO { id = (long)skill, level = 10, turndata = [use] }] }];
        return record;
    }

    static long[] Durability(IEnumerable<List<TurnDTO>> squads, int turn) => [.. squads.Select(turns => turns[turn].endDuration)];

    public static TheoryData<SKILL_TYPE, bool, SystemLanguage> Casts()
    {
        TheoryData<SKILL_TYPE, bool, SystemLanguage> casts = new()
        {
            { SKILL_TYPE.EMP, true, SystemLanguage.English }, { SKILL_TYPE.EMP, false, SystemLanguage.Korean },
        };
        // The loop covers the attacker's cast of each skill in English, EMP included, so the two
        // rows above add only the defender's cast and the Korean one.
        foreach (var skill in Enum.GetValues<SKILL_TYPE>()) casts.Add(skill, false, SystemLanguage.English);
        return casts;
    }

    [Theory, MemberData(nameof(Casts))]
    public void ASkillActsShowsAndLeavesNothingBehind(SKILL_TYPE skill, bool byDefenderWithoutFlagship, SystemLanguage language)
    {
        const int Over = CastTurn + 9;
        using var game = Game.OnHomePlanet().Language(language);
        var plain = BattleRules.Resolve(Record(game, null), GameDataModel.instance.magicTable);
        game.Replay(Record(game, skill, byDefenderWithoutFlagship), game.UserNo);
        var manager = BattleManager.instance;
        // Stops hurrying at turn 7, one before the cast, so that the effect isn't skipped before
        // it is seen active.
        game.Hurry(() => manager.GetTurnCount() >= CastTurn - 1).Until(() => Pieces().Exists(piece => piece.Object.Active));
        game.ScreenshotIn($"skill-{(long)skill}-{byDefenderWithoutFlagship}", 1).Hurry(() => manager.GetTurnCount() >= Over);

        var battle = BattleSimulator.instance;
        // Both sequences list offence before defence at turn 17, and one squad that differs is
        // enough.
        Assert.NotEqual(Durability(plain.Offense.Concat(plain.Defense), Over),
            Durability(battle.GetTurnInfos(SIDE.OFFENSE).Concat(battle.GetTurnInfos(SIDE.DEFENSE)), Over));
        Assert.Empty(Pieces());

        // Inactive pieces are included, so the final check fails on an effect that was merely
        // hidden and not removed.
        List<ConditionDestructor> Pieces() =>
            BattleArea.instance.Object.GetAllInChildren<ConditionDestructor>(includeInactive: true);
    }
}
