/*
 * Fights simulated battles on the game tables and checks that wins, lengths and losses stay within
 * set bounds. A BattleForce becomes a side through Tables.Side, Fight joins it to an enemy side
 * with a seed, BattleRules.Resolve plays the battle, and Won reads the result. The tables and the
 * flagship are static and shared by the tests, so no test may change them. The last test reads the
 * numbers of a built side instead of a battle's result.
 */
using Halden.Content;
using Halden.Shared;
using Halden.Shared.GameData;
using Halden.Shared.UserData;
using Xunit.Abstractions;
using static Halden.Content.FleetIds;
using Flagship = Halden.Shared.UserData.FlagshipDTO.FlagshipSlotDTO;

namespace Halden.Game.Tests;

public class FleetBalanceTests(ITestOutputHelper output)
{
    static readonly GameTables Tables = TableSet.Build();
    static readonly Flagship Daybreak = new()
    {
        ship_id = FirstFlagship, ship_tier = 1, ship_level = 1, ability1_lv = 1, ability2_lv = 1,
    };

    [Theory]
    [InlineData(Roaming, 36, 0, false)]
    [InlineData(Roaming, 20, 5, true)]
    [InlineData(Wanted, 20, 5, true)]
    public void ANewNationWinsItsFirstFightsWithSmallLosses(long category, long frigates, long destroyers, bool flagship)
    {
        var force = new BattleForce([new(Frigate, 1, frigates), new(Destroyer, 1, destroyers)])
        {
            Flagship = flagship ? Daybreak : null,
        };
        // Ten seeds play the same force, so a win by one lucky roll is not enough.
        for (var seed = 0; seed < 10; seed++)
        {
            var outcome = Fight(force, Tables.NpcSide(Npc(category, 1)), seed);
            Assert.True(Won(outcome));
            Assert.InRange(outcome.EndTurn, 14, 40);
            // The bound divides whole numbers: 36 ships may lose 6, and 20 + 5 may lose 25 / 6 =
            // 4. Losses are read at the last turn and summed over the squads.
            Assert.InRange(outcome.Offense.Sum(squad => squad[outcome.EndTurn].ShipsLost), 0, (frigates + destroyers) / 6);
        }
    }

    [Fact]
    public void EachLevelTakesAFewMoreShipsThanTheLast()
    {
        var needed = Enumerable.Range(1, TopNpcLevel).Select(SmallestWinningFleet).ToList();
        output.WriteLine(string.Join(" ", needed));
        // Skipping two pairs starts the check at level 3 to 4. If level 3 needs 20 ships, level 4
        // must need 21 to 30; without the cast the ratio would be cut to a whole number.
        Assert.All(needed.Zip(needed.Skip(1)).Skip(2), step => Assert.InRange((double)step.Second / step.First, 1.05, 1.5));

        static int SmallestWinningFleet(int level)
        {
            // The step is 1 below 40 and 2 from 40 to 79, so larger results are the first winning
            // size tried, not always the least.
            var size = 4;
            while (!Won(Fight(Mixed(size, tier: 1), Tables.NpcSide(Npc(Roaming, level))))) size += 1 + size / 40;
            return size;
        }
    }

    [Fact]
    public void TheRecommendedPowerWinsInGoodTime() => Assert.All(Tables.alienNpc.data.Where(row => row.category != Escort),
        npc =>
    {
        long tier = 1 + (npc.level - 1) / 6;
        // Counts the power in frigates of that tier, which Mixed then shares out: 100 becomes 3
        // battleships, 6 cruisers, 12 destroyers and 100 - 24 - 24 - 24 = 28 frigates.
        var size = npc.recommend_power / Tables.GetShipLevelInfo(Frigate, tier)!.power;
        var outcome = Fight(Mixed(size, tier), Tables.NpcSide(npc.id));
        output.WriteLine($"{npc.id}: size {size}, {outcome.EndTurn} turns");
        Assert.True(Won(outcome));
        Assert.InRange(outcome.EndTurn, 15, 45);
    });

    [Theory]
    [InlineData(Frigate, Battleship)]
    [InlineData(Destroyer, Frigate)]
    [InlineData(Cruiser, Destroyer)]
    [InlineData(Battleship, Cruiser)]
    public void AClassBeatsAnEqualFleetOfTheOneItCounters(long hunter, long prey)
    {
        // Equal means equal total ship_size, not equal numbers: a ship of size 8 comes 20 strong.
        static BattleForce Fleet(long ship) => new([new(ship, 2, 160 / Tables.GetShipInfoById(ship)!.ship_size)]);
        Assert.True(Won(Fight(Fleet(hunter), Tables.Side(Fleet(prey)))));
    }

    [Fact]
    public void ASideMergesItsTiersAndAddsUpItsBuffs()
    {
        List<FleetBuffSlot> buffs = [];
        FleetBuffs.Add(buffs, FleetBuffs.IdOf(FleetStat.Damage, (long)Constant.SHIP_TYPE.FRIGATE), 10);
        FleetBuffs.Add(buffs, FleetBuffs.IdOfFormation(FirstFormation), 7);
        var hero = new HeroSlotDTO
        {
            total_stat1 = 50, skills = [new() { skill_id = 2001, skill_lv = 3 }, new() { skill_id = 4007, skill_lv = 2 }],
        };
        var side = Tables.Side(new([new(Frigate, 1, 10), new(Frigate, 2, 30), new(Cruiser, 1, 0)])
        {
            Formation = FirstFormation, Flagship = Daybreak, Hero = hero, Buffs = buffs, Boosts = (20, 0),
        });
        var record = Tables.Battle(side, Tables.NpcSide(Npc(Wanted, 1)), new(1));

        // The frigates of both tiers make one squad of 10 + 30, the flagship is a squad of one,
        // and the empty cruiser entry is left out.
        Assert.Equal([(101, 40), (105, 1)], record.attacker.squads.Select(squad => (squad.id, squad.quantity)));
        Assert.Equal(4007, Assert.Single(side.heroes[0].skills).id);

        // Hit points of 200 and 250 with 3 + 7 %; damage of 10 and 12 with 10 + 5 + 3 + 2 + 20 %.
        Assert.Equal(261, side.squads[0].ship_hp);
        // Tiers are averaged by ship count: (10 × 10 + 30 × 12) / 40 = 11.5 damage, and 237.5 hit
        // points, which 10 % raises to 261.25, kept as 261.
        Assert.Equal(11.5 * 1.4, side.squads[0].weapons[0].damage, 6);
        Assert.Equal([204, 202, 201, 203, 205], side.squads[0].weapons[0].target_order);
        Assert.Equal([10, 7], buffs.Select(buff => buff.buff_value));
    }

    /// <summary>A quarter of the size in each heavier class, and the rest in frigates.</summary>
    static BattleForce Mixed(long size, long tier) => new(
    [
        new(Battleship, tier, size / 32), new(Cruiser, tier, size / 16), new(Destroyer, tier, size / 8),
        new(Frigate, tier, size - size / 32 * 8 - size / 16 * 4 - size / 8 * 2),
    ]);

    static BattleOutcome Fight(BattleForce force, BattleDTO.SideInfo enemy, int seed = 0) =>
        BattleRules.Resolve(Tables.Battle(Tables.Side(force), enemy, new(seed)), Tables.magicTable);

    static bool Won(BattleOutcome outcome) => outcome.Result == BATTLE_RESULT.OFFENSE_WIN;
}
