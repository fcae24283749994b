/*
 * Pins the simulation's results by hashing them. Armada builds a fixed battle, Magic supplies a
 * fixed table, and Hash turns the outcome into a short string compared with a stored one. One test
 * drives BattleSimulation turn by turn through Fingerprint, casting the skills in Casts; the other
 * lets BattleRules.Resolve run the same fleets without them. Nothing here is random, so a
 * different hash means that the calculation, the inputs or the JSON form of the records has
 * changed.
 */
using System.Security.Cryptography;
using System.Text;
using Halden.Shared.GameData;
using Halden.Shared.UserData;
using static Halden.Shared.GameData.HeroSkillBattleDTO;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.HERO_SKILL_FACTOR;
using static Halden.Shared.Constant.WEAPON_TYPE;
using static Halden.Shared.Tests.Fleets;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared.Tests;

/// <summary>
/// Client, server and stored replays must reach the same battle to the last bit: a whole battle's records are compared
/// with those it gave when this test was written. A change that moves them changes the protocol.
/// </summary>
public class BattleOutcomeTests
{
    // Every class, weapon and flagship, in numbers whose durability a float rounds, at ranges and speeds that make them move.
    static BattleDTO Armada()
    {
        static SquadDTO Ships(SHIP_TYPE type, long ships, long hp, long x, long y, double speed, params WeaponDTO[] weapons)
        {
            var squad = Squad(x, hp, speed, type, weapons);
            (squad.quantity, squad.coordinate_y) = (ships, y);
            // Gives the squad a different defence against each key, worked out from its own
            // numbers. For 240 frigates of 70,011 durability the remainders are 4 and 9, so the
            // first key gets evade 4 and resistance 54, the second 14 and 39.
            foreach (var (key, n) in DamageFormulas.DefenceKeys.Select((key, n) => (key, n)))
                (squad.weapon_evade[key], squad.weapon_res[key]) = (10 * n + hp % 7, 15 * (3 - n) + ships % 11);
            return squad;
        }
        static WeaponDTO Armed(WEAPON_TYPE type, double damage, double rate, double range, double critical = 0.1)
        {
            // Accuracy comes from the damage and stays from 20 to just under 33: damage 3,292.5
            // leaves 3.5 after division by 13, giving 23.5. Changing a weapon's damage therefore
            // moves its accuracy as well.
            var gun = Gun(damage, rate, range, type);
            (gun.accuracy, gun.penetration, gun.critical, gun.critical_damage) = (20 + damage % 13, 12, critical, 1.5);
            return gun;
        }
        // The front squads start 310 apart on x, from -160 to 150, while the longest range given
        // is 260. Casts names its targets by number, so adding or reordering squads here can
        // change whom a skill meets.
        return Record(
            [
                Ships(SHIP_TYPE.FRIGATE, 240, 70_011, -160, -70, 60, Armed(BEAM, 3_292.5, 1.3, 90)),
                Ships(SHIP_TYPE.DESTROYER, 84, 160_333, -185, 35, 45, Armed(MISSILE, 10_255, 0.7, 140)),
                Ships(SHIP_TYPE.CRUISER, 28, 600_500, -210, 0, 30, Armed(CANNON, 41_262.5, 0.55, 180)),
                Ships(SHIP_TYPE.BATTLESHIP, 15, 1_900_777, -235, 70, 20, Armed(RAILGUN, 102_522.5, 0.4, 260)),
                Ships(SHIP_TYPE.FLAGSHIP, 1, 9_000_001, -260, -35, 25, Armed(CANNON, 525_000, 0.5, 200),
                    Armed(FIGHTER, 225_000, 0.8, 150)),
            ],
            [
                Ships(SHIP_TYPE.FRIGATE, 300, 64_000, 150, 70, 65, Armed(RAILGUN, 3_007.5, 1.2, 100)),
                Ships(SHIP_TYPE.DESTROYER, 90, 150_000, 175, -35, 50, Armed(BEAM, 9_520, 0.8, 130)),
                Ships(SHIP_TYPE.CRUISER, 30, 620_000, 200, 0, 28, Armed(MISSILE, 37_502.5, 0.6, 170, critical: 0.3)),
                Ships(SHIP_TYPE.BATTLESHIP, 12, 2_100_000, 225, -70, 18, Armed(CANNON, 110_010, 0.45, 250)),
                Ships(SHIP_TYPE.FLAG_MOTHERSHIP, 1, 8_500_000, 250, 35, 22, Armed(BEAM, 475_000, 0.5, 210),
                    Armed(FIGHTER, 275_000, 0.7, 160)),
            ]);
    }

    /// <summary>
    /// A hundred repeatable values between -0.25 and 0.25, starting 0, 0.248. Rounding to three
    /// places keeps tiny platform differences in Math.Sin out of the expected hashes.
    /// </summary>
    static readonly MagicTableDTO Magic = new()
    {
        data = [new() { id = 1, magic = [.. Enumerable.Range(0, 100).Select(n => Math.Round(Math.Sin(n * 1.7) * 0.25, 3))] }],
    };

    // One skill after another on each side, on what each acts on, so that every effect meets the damage it changes.
    static readonly (SIDE Side, int From, int To, long[] Targets, HeroSkillBattleListDTO[] Effects)[] Casts =
    [
        (SIDE.OFFENSE, 1, 2, [101, 102, 103], [Effect(WEAPON_RATE, 40, percent: true), Effect(WEAPON_DAMAGE, 25)]),
        (SIDE.DEFENSE, 2, 4, [201, 202, 203, 204, 205], [Effect(GENERATE_SHIELD, 900_000, id: 4007)]),
        (SIDE.OFFENSE, 4, 5, [201, 202], [Effect(DISRUPT, onEnemy: true)]),
        (SIDE.DEFENSE, 6, 7, [101, 102, 103, 104, 105], [Effect(EMP, onEnemy: true)]),
        (SIDE.OFFENSE, 7, 9, [104, 105], [Effect(CHANGE_TARGET_MAX_DPS), Effect(WEAPON_CRITICAL, 0.2),
            Effect(WEAPON_CRITICAL_DAMAGE, 50, percent: true)]),
        (SIDE.DEFENSE, 9, 11, [203, 204], [Effect(CHANGE_TARGET_MIN_DURATION), Effect(WEAPON_ACCURACY, 30)]),
        (SIDE.OFFENSE, 10, 12, [101, 102, 103, 104, 105], [Effect(DUR, 20, id: 4014)]),
        (SIDE.DEFENSE, 12, 13, [101, 103], [Effect(EVADE, -25, onEnemy: true), Effect(RES, -20, percent: true, onEnemy: true)]),
        (SIDE.OFFENSE, 13, 15, [102, 105], [Effect(STEALTH, id: 4012), Effect(WEAPON_PENETRATION, 18)]),
        (SIDE.DEFENSE, 14, 16, [201, 202, 203, 204, 205], [Effect(DUR, 35, id: 4011), Effect(ATTACKED_DAMAGE, -30)]),
        (SIDE.OFFENSE, 17, 18, [203], [Effect(DISRUPT, onEnemy: true)]),
    ];

    static string Fingerprint(BattleSimulation battle, int turns)
    {
        // DRAW also stands for a battle not yet decided, so the loop runs until a side wins or the
        // turns run out. Casts due after an early end are never made.
        for (var turn = 0; turn < turns && battle.Result == BATTLE_RESULT.DRAW; turn++)
        {
            // A cast is made once, on its From turn and before that turn is simulated, so it can
            // affect that same turn; To is handed on to Cast. Turn 10, for example, makes only the
            // offence's DUR cast, while the defence's cast for 9 to 11 was made a turn earlier.
            // Turns 0 and 3 have none.
            foreach (var (side, from, to, targets, effects) in Casts.Where(cast => cast.From == turn))
            {
                // Set before Cast, so that the level is in place when the skill is applied.
                battle.Side(side == SIDE.OFFENSE).SkillLevelOverride = 3;
                battle.Side(side == SIDE.OFFENSE).Cast(from, to, targets, effects);
            }
            battle.SimulateTurn(turn);
        }
        return Hash(battle.Result, battle.EndTurn, battle.Offense.TurnInfos, battle.Defense.TurnInfos,
            battle.Offense.UsedSkills, battle.Defense.UsedSkills);
    }

    /// <summary>
    /// Keeps the first 16 hex digits, which is 64 bits of the SHA-256. The hash covers the JSON
    /// text, so renaming or reordering a serialized property changes it even when the battle is the
    /// same, and so does the order of the arguments.
    /// </summary>
    static string Hash(params object[] records) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Json.Write(records))))[..16];

    [Fact]
    public void AWholeBattleWithEverySkillComesOutAsItDid()
    {
        // Armada builds new squads on each call, so nothing one test does to its fleets reaches
        // the other.
        var record = Armada();
        var battle = new BattleSimulation(record)
        {
            Offense = { MagicTable = Magic.data[0] }, Defense = { MagicTable = Magic.data[0] },
        };
        Assert.Equal("301159B180CDB251", Fingerprint(battle, BattleRules.TurnLimit));
    }

    [Fact]
    public void AWholeBattleWithoutSkillsComesOutAsItDid()
    {
        // Resolve is given the whole table, where the other test sets its only row on both sides.
        // This hash leaves out the used skills, so the two expected values can't be compared with
        // each other.
        var outcome = BattleRules.Resolve(Armada(), Magic);
        Assert.Equal("5394AA02A0D9DC9E", Hash(outcome.Result, outcome.EndTurn, outcome.Offense, outcome.Defense));
    }
}
