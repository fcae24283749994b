/*
 * Fights small battles through the rules and compares damage, movement, fighter states and the
 * final result with figures worked out by hand. Most tests go through Fight, which builds a record
 * and resolves the battle to its end, then read the outcome by side, squad and turn. The carrier
 * test drives a BattleSimulation itself, because it has to cast an effect before the first turn.
 * Distances are on one axis, with attackers at negative x and targets at 0.
 */
using Halden.Shared.GameData;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.WEAPON_TYPE;
using static Halden.Shared.FighterTurnDTO.STATE;
using static Halden.Shared.Tests.Fleets;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared.Tests;

public class BattleRulesTests
{
    /// <summary>
    /// The magic row has id 1 because the records built by Fleets give both sides magic 1. Its
    /// hundred entries are equal, so the bonus is the same whichever entry is read.
    /// </summary>
    static BattleOutcome Fight(SquadDTO[] attackers, SquadDTO[] defenders, double magic = 0) => BattleRules.Resolve(
        Record(attackers, defenders),
        new MagicTableDTO { data = [new() { id = 1, magic = [.. Enumerable.Repeat(magic, 100)] }] });

    /// <summary>
    /// Ten ships with 100 damage make 1000, and half of that hits, hence 500 in the plain row.
    /// Magic 0.2 gives 500 × 1.2 = 600, but magic 3 stops at 1000. That stop is not the target's
    /// 1000 durability, since negative evasion and resistance reach 1125. Fractions are cut, as in
    /// 187.
    /// </summary>
    [Theory]
    [InlineData(BEAM, SHIP_TYPE.CRUISER, 0, 0, 0, 0, 500)]
    [InlineData(BEAM, SHIP_TYPE.CRUISER, 0, 0, 0, 0.2, 600)]
    [InlineData(BEAM, SHIP_TYPE.CRUISER, 0, 0, 0, 3, 1000)]
    [InlineData(BEAM, SHIP_TYPE.FRIGATE, 0, 0, 0, 0, 750)]
    [InlineData(BEAM, SHIP_TYPE.CRUISER, 0, 1000, 500, 0, 125)]
    [InlineData(BEAM, SHIP_TYPE.CRUISER, 0, -1000, -1000, 0, 1125)]
    [InlineData(CANNON, SHIP_TYPE.CRUISER, 0, 500, 1000, 0, 187)]
    [InlineData(MISSILE, SHIP_TYPE.FRIGATE, 0, 0, 0, 0, 650)]
    [InlineData(MISSILE, SHIP_TYPE.FLAG_MOTHERSHIP, 0, 0, 0, 0, 350)]
    [InlineData(RAILGUN, SHIP_TYPE.BATTLESHIP, 80, 0, 0, 0, 525)]
    [InlineData(RAILGUN, SHIP_TYPE.CRUISER, 120, 0, 0, 0, -250)]
    public void AShotsDamageDependsOnWeaponAndTarget(
        WEAPON_TYPE weapon, SHIP_TYPE hull, double speed, double evasion, double resistance, double magic, long damage)
    {
        var target = Squad(type: hull, speed: speed);
        (target.weapon_evade[$"{(int)weapon}"], target.weapon_res[$"{(int)weapon}"]) = (evasion, resistance);

        var battle = Fight([Squad(weapons: Gun(100, type: weapon))], [target], magic);

        Assert.Equal(damage, battle.Offense[0][0].weaponTurnInfos[0].damage);
        // Damage can exceed the target's durability or be negative, as in the last railgun row.
        // The durability still stays between 0 and its starting 1000, so a negative hit does not
        // heal beyond full.
        Assert.Equal(Math.Clamp(1000 - damage, 0, 1000), battle.Defense[0][0].endDuration);
    }

    [Fact]
    public void CriticalHitsAddTheirCappedExpectedValue()
    {
        var gun = Gun();
        (gun.critical, gun.critical_damage) = (0.9, 2);
        // The plain 50 becomes 60 with magic 0.2, and 60 × (1 + 1 × 2) = 180. The critical chance
        // therefore counts as a full 1; the bare 0.9 would give 168.
        Assert.Equal(180, Fight([Squad(weapons: gun)], [Squad()], magic: 0.2).Offense[0][0].weaponTurnInfos[0].damage);
    }

    [Fact]
    public void PartialShotsCarryOverButNotToANewTarget()
    {
        // The first turn on a target fires a single shot and stores nothing. After that 1.5 is
        // added a turn: 1.5 fires 1, the stored 0.5 makes 2, and so on.
        var shots = Fight([Squad(hp: 9999, weapons: Gun(rate: 1.5))], [Squad(hp: 9999)]).Offense[0];
        Assert.Equal([1, 1, 2, 1, 2], shots.Take(5).Select(turn => turn.weaponTurnInfos[0].attackCount));

        // One shot fells 201, whose durability is 10, and 202 is already dead and gets skipped.
        // The new target 203 takes one shot before the full rate of 3 applies.
        shots = Fight([Squad(hp: 9999, weapons: Gun(rate: 3))], [Squad(hp: 1), Squad(hp: 0), Squad(hp: 9999)]).Offense[0];
        Assert.Equal([(201, 1), (203, 1), (203, 3)],
            shots.Take(3).Select(turn => (turn.weaponTurnInfos[0].targetId, turn.weaponTurnInfos[0].attackCount)));
        // 0.125 is exact in binary, so this is a true midpoint at two decimals and shows that it
        // goes to 0.12 for both signs.
        Assert.Equal((0.12, -0.12), (DamageFormulas.RoundStoredShots(0.125), DamageFormulas.RoundStoredShots(-0.125)));
    }

    [Fact]
    public void ASquadClosesToItsFirstWeaponsRangeAndThenFiresEverything()
    {
        // Speed 200 covers 20 units a turn. The squad stops at 40, the first weapon's range, and
        // the second weapon may fire from there although its own range is 1.
        var turns = Fight([Squad(x: -80, speed: 200, weapons: [Gun(range: 40), Gun(range: 1)])], [Squad(hp: 9999)]).Offense[0];

        Assert.Equal([(-80, false), (-60, false), (-40, true), (-40, true)],
            turns.Take(4).Select(turn => (turn.coordinateX, turn.weaponTurnInfos[1].availableAttack)));
    }

    [Fact]
    public void AFlagshipHeadsForItsFixedPointAndItsFightersGoDownWithIt()
    {
        // The second squad, far off at -900, keeps the battle going after the flagship falls, so
        // the later fighter states can be read.
        var flagship = Squad(x: -80, hp: 10, speed: 100, type: SHIP_TYPE.FLAGSHIP, weapons: Gun(range: 70, type: FIGHTER));
        var turns = Fight([flagship, Squad(x: -900, hp: 9999)], [Squad(weapons: Gun(4, range: 500))]).Offense[0];

        // The enemy stands 80 away, so this distance is measured to the flagship's own point and
        // not to the enemy.
        Assert.Equal(200, turns[0].distanceToTarget);
        Assert.Equal([-80, -70, -70], turns.Take(3).Select(turn => Math.Round(turn.coordinateX)));
        // The defender removes 20 of 100 durability a turn, which is two ships. Four ships remain
        // for the first strike, 4 × 2.5 = 10, and two for the next, 5. The flagship falls in that
        // same turn, so the strike still counts while the group ends as destroyed.
        Assert.Equal([(WAITING, 0), (SALLY, 0), (SALLY, 0), (SALLY, 10), (DESTROYED, 5), (DESTROYED, 0)],
            turns.Take(6).Select(turn => turn.weaponTurnInfos[0].fighterTurnInfo)
                .Select(group => (group.endState, group.damage)));
    }

    /// <summary>Ten ships' fighters deal 10 × 10 × a half to hit × a half for fighters, once they are 30 units away.</summary>
    [Theory]
    [InlineData(false, new double[] { -100, -80, -60, -40, -30, -30 }, new long[] { 0, 0, 0, 0, 25, 25 })]
    [InlineData(true, new double[] { -100, -100, -100, -100, -100, -100 }, new long[] { 0, 0, 0, 0, 0, 0 })]
    public void ACarriersFightersLaunchAtOnceAndStrikeFromThirtyUnitsUnlessAnEmpHoldsThem(bool emp, double[] x, long[] damage)
    {
        var battle = new BattleSimulation(Record([Squad(x: -100, hp: 9999, weapons: Gun(type: FIGHTER))], [Squad(hp: 9999)]));
        // The cast must come before Run. Held fighters still report SALLY from the second turn on,
        // but stay at -100 and deal nothing.
        if (emp) battle.Defense.Cast(0, 9, [101], Effect(HERO_SKILL_FACTOR.EMP, onEnemy: true));
        var groups = battle.Run(6).Offense.TurnInfos[0].ConvertAll(turn => turn.weaponTurnInfos[0].fighterTurnInfo);

        Assert.Equal(x, groups.Select(group => group.coordinateX));
        Assert.Equal(damage, groups.Select(group => group.damage));
        Assert.All(groups.Skip(1), group => Assert.Equal(SALLY, group.startState));
    }

    /// <summary>
    /// Damage 50 takes 250, or 2.5 ships, and the half-dead one still counts as alive. Damage 199.9
    /// leaves 0.5, shown as 1. In the last row 100,000,000 - 5 is stored as 99,999,992, because
    /// floats of that size are 8 apart.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 750, 2)]
    [InlineData(100, 199.9, 1, 9)]
    [InlineData(100, 999, 0, 10)]
    [InlineData(10_000_000, 1, 99_999_992, 0)]
    public void DurabilityIsAFloatAndADamagedShipIsAlive(long hp, double damage, long left, long lost)
    {
        var turn = Fight([Squad(weapons: Gun(damage))], [Squad(hp: hp)]).Defense[0][0];
        Assert.Equal((left, lost), (turn.endDuration, turn.turnDestroyCount));
    }

    /// <summary>
    /// Both sides deal 50 a turn. An attacker with 60 durability outlives a defender with 50, but
    /// equal sides fall together and the defender wins. With neither side beaten, turn 99 is the
    /// last, and the defender wins even against a far tougher attacker.
    /// </summary>
    [Theory]
    [InlineData(6, 5, BATTLE_RESULT.OFFENSE_WIN, 0)]
    [InlineData(5, 5, BATTLE_RESULT.DEFENSE_WIN, 0)]
    [InlineData(99_999, 9999, BATTLE_RESULT.DEFENSE_WIN, 99)]
    public void TheDefenderWinsTiesAndWhenTimeRunsOut(long attackerHp, long defenderHp, BATTLE_RESULT result, int endTurn)
    {
        var battle = Fight([Squad(hp: attackerHp)], [Squad(hp: defenderHp)]);
        Assert.Equal((result, endTurn, endTurn + 1), (battle.Result, battle.EndTurn, battle.Offense[0].Count));
    }

    [Fact]
    public void AnUndefendedTargetFallsAtOnce() =>
        Assert.True(Fight([Squad()], []) is { Result: BATTLE_RESULT.OFFENSE_WIN, EndTurn: 0 });

    [Fact]
    public void ResolvingLeavesTheRecordFitForAReplay()
    {
        var record = Record([Squad(weapons: [Gun(), Gun(type: FIGHTER)])], [Squad(hp: 5), Squad(hp: 5)]);
        var before = Json.Write(record);
        // The empty magic table has no row for the record's magic 1, and the battle must still
        // resolve.
        BattleRules.Resolve(record, new MagicTableDTO());
        Assert.Equal(before, Json.Write(record));
    }
}
