/*
 * Checks how hero skills change a battle and when they are asked for. Tests build a
 * BattleSimulation, cast effects on a side with the Cast helper, and only then call Run, because
 * an effect has to be in place before its first turn is simulated. Results are read from the
 * sides' TurnInfos, indexed by squad and then by turn. The last two tests instead let the
 * simulation ask for skills through SkillRequested.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.HERO_SKILL_FACTOR;
using static Halden.Shared.Tests.Fleets;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared.Tests;

public class BattleSkillTests
{
    static BattleSimulation Battle(SquadDTO[] attackers, SquadDTO[] defenders) => new(Record(attackers, defenders));

    static IEnumerable<long> Durabilities(BattleSide side, int turn) => side.TurnInfos.Select(turns => turns[turn].endDuration);

    /// <summary>
    /// Unprotected, the squad loses 50 a turn, as it does in turns 0 and 3 around the skill. A
    /// shield of 70 takes all 50 in turn 1 and its last 20 in turn 2, so 30 get through. DUR
    /// depends on the skill id: 4011 halves the loss in both turns, 4014 cuts it to 25 and then
    /// 12.5, and 4001 does nothing here.
    /// </summary>
    [Theory]
    [InlineData(GENERATE_SHIELD, 4007, 70, new long[] { 950, 950, 920, 870 })]
    [InlineData(STEALTH, 4012, 0, new long[] { 950, 950, 950, 900 })]
    [InlineData(ATTACKED_DAMAGE, 4010, -20, new long[] { 950, 920, 890, 840 })]
    [InlineData(DUR, 4014, 50, new long[] { 950, 925, 912, 862 })]
    [InlineData(DUR, 4011, 50, new long[] { 950, 925, 900, 850 })]
    [InlineData(DUR, 4001, 50, new long[] { 950, 900, 850, 800 })]
    public void ADefensiveSkillActsFromItsFirstTurnToItsLast(HERO_SKILL_FACTOR factor, long id, double value, long[] durability)
    {
        var battle = Battle([Squad()], [Squad(hp: 9999)]);
        battle.Offense.Cast(1, 2, [101], Effect(factor, value, id: id));
        Assert.Equal(durability, battle.Run(4).Offense.TurnInfos[0].Select(turn => turn.endDuration));
    }

    [Fact]
    public void ValuesAddBeforeTheRateAndAnEnemysRateReplacesTheOwn()
    {
        var battle = Battle([Squad(), Squad(), Squad()], [Squad()]);
        // At level 3 the effect is worth 4 + 2 × 3 = 10 on top of the gun's 10.
        var perLevel = Effect(WEAPON_DAMAGE, 4);
        (perLevel.inc_value, battle.Offense.SkillLevelOverride) = (2, 3);
        battle.Offense.Cast(0, 1, [101, 102, 201], perLevel, Effect(WEAPON_DAMAGE, 30, percent: true));
        battle.Defense.Cast(0, 1, [102, 103], Effect(WEAPON_DAMAGE, -20, percent: true, onEnemy: true));
        battle.Run(1);

        // Squad 101 gets (10 + 10) × 1.3 × 5 = 130. For 102 the enemy's -20% replaces its own
        // +30%, so 20 × 0.8 × 5 = 80, and 103 has only the enemy's rate, 10 × 0.8 × 5 = 40.
        Assert.Equal([130, 80, 40], battle.Offense.TurnInfos.Select(turns => turns[0].weaponTurnInfos[0].damage));
        // Naming 201 in the attacker's cast changes nothing for it, because those effects are
        // aimed at the caster's own side.
        Assert.Equal(50, battle.Defense.TurnInfos[0][0].weaponTurnInfos[0].damage);
    }

    /// <summary>
    /// The weapon's own target 201 loses 50 in both rows. The forced target loses another 50: squad
    /// 203 with the stronger gun, or squad 204 with the lowest durability.
    /// </summary>
    [Theory]
    [InlineData(CHANGE_TARGET_MAX_DPS, new long[] { 950, 1000, 850, 200 })]
    [InlineData(CHANGE_TARGET_MIN_DURATION, new long[] { 950, 1000, 900, 150 })]
    public void AForcedTargetIsHitAsWellAsTheWeaponsOwn(HERO_SKILL_FACTOR factor, long[] durability)
    {
        var battle = Battle([Squad()], [Squad(), Squad(), Squad(hp: 90, weapons: Gun(20)), Squad(hp: 20)]);
        battle.Offense.Cast(0, 1, [101], Effect(factor));
        Assert.Equal(durability, Durabilities(battle.Run(1).Defense, 0));
    }

    /// <summary>
    /// Confused squads shoot only at each other. With both confused, 201 is hit by the attacker and
    /// by 202, and the attacker is left alone. A single confused squad finds nobody to fight and
    /// holds its fire. Under EMP the cruiser is silent, but the flagship's beam still takes 50 from
    /// the attacker.
    /// </summary>
    [Theory]
    [InlineData(DISRUPT, new long[] { 201, 202 }, 1000, new long[] { 900, 950 })]
    [InlineData(DISRUPT, new long[] { 201 }, 950, new long[] { 950, 1000 })]
    [InlineData(DISRUPT, new long[] { 202 }, 950, new long[] { 950, 1000 })]
    [InlineData(EMP, new long[] { 201, 202 }, 950, new long[] { 950, 1000 })]
    public void ConfusedSquadsFightEachOtherAndEmpSparesAFlagshipsGuns(
        HERO_SKILL_FACTOR factor, long[] targets, long attacker, long[] defenders)
    {
        var flagship = Squad(type: SHIP_TYPE.FLAGSHIP, weapons: [Gun(), Gun(type: WEAPON_TYPE.FIGHTER)]);
        var battle = Battle([Squad()], [Squad(), flagship]);
        battle.Offense.Cast(0, 1, targets, Effect(factor, onEnemy: true));
        battle.Run(2);

        Assert.Equal([attacker, .. defenders], Durabilities(battle.Offense, 0).Concat(Durabilities(battle.Defense, 0)));
    }

    [Fact]
    public void ALiveDefenderUsesItsBestSkillAgainAfterTheCoolDownAndReportsIt()
    {
        var record = Record([Squad(hp: 9999)], [Squad(hp: 9999)]);
        // Both sides share one hero list, so that the empty list of uses on the attacking side is
        // not for want of skills.
        record.attacker.heroes = record.defender.heroes =
            [new() { skills = [new() { id = 4001, level = 1 }, new() { id = 4002, level = 1 }, new() { id = 4003, level = 9 }] }];
        var battle = new BattleSimulation(record) { AutoBattle = false };
        // The three skills get condition types 1, 2 and 3 from their ids. The expected choice is
        // 4002, so a higher level, as 4003 has, does not decide it.
        battle.Defense.SetHeroSkillList(id => [new() { condition_type = id - 4000, condition_value = 50 }], _ => null);
        // The simulation only asks; the handler has to cast the skill itself, here starting at the
        // number of turns recorded so far.
        battle.SkillRequested = (side, id, _) =>
            side.Cast(side.TurnInfos[0].Count, side.TurnInfos[0].Count + 2, [201], Effect(RES, id: id));
        battle.Run(12);

        Assert.Empty(battle.Offense.UsedSkills);
        Assert.Equal(
            """[{"skill_id":4002,"skill_turndata":[{"order":0,"turn_no":1,"target":[201]},"""
            + """{"order":0,"turn_no":10,"target":[201]}]}]""",
            Json.Write(battle.Defense.UsedSkills));
    }

    [Fact]
    public void AnAutomaticBattleAsksOnlyForTheUsesThatTheRecordCasts()
    {
        // The first use has casting 0 and must not be requested. The second has casting 1, and its
        // order 7 shows which use reached the handler.
        var record = Record([Squad()], [Squad()]);
        record.attacker.heroes = Json.Read<List<HeroDTO>>("""
            [{"skills":[{"id":4007,"turndata":[{"turn":1,"skill":{"casting":0}},{"turn":2,"skill":{"casting":1,"order":7}}]}]}]
            """);
        List<(SIDE, long, long?)> requests = [];
        new BattleSimulation(record) { SkillRequested = (side, id, use) => requests.Add((side.Side, id, use?.order)) }.Run(4);

        Assert.Equal([(SIDE.OFFENSE, 4007, 7)], requests);
    }
}
