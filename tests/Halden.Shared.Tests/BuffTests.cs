/*
 * Checks buff arithmetic and how granted buffs are stored and read back. The rounding and refinery
 * tests call BuffUtil directly, while the others add buffs to a BuffSheet by id and read them back
 * through Find or FleetBuffs.Total. What Add stores need not be readable under the same id.
 */
using Halden.Shared.UserData;

namespace Halden.Shared.Tests;

public class BuffTests
{
    /// <summary>
    /// The sections are created up front so that a grant has somewhere to go.
    /// </summary>
    readonly BuffSheet sheet = new()
    {
        nation = new(), building = new(), research = new(), fleet = new(), hero = new(), tron = new(), radar = new(),
        policy = new(), trade = new(), ship = new() { factory = [new() { ship_type = 1 }, new() { ship_type = 2 }] },
    };

    /// <summary>
    /// Time is divided by the buff while cost is reduced by it: for 1001 and 33, 1001 / 1.33 =
    /// 752.6 becomes 753 and 1001 × 0.67 = 670.7 becomes 671. The count 1001 × 1.33 = 1331.3 is cut
    /// to 1331.
    /// </summary>
    [Theory]
    [InlineData(1000, 25, 800, 750, 1250)]
    [InlineData(1001, 33, 753, 671, 1331)]
    [InlineData(1005, 10, 914, 905, 1105)]
    [InlineData(7, 50, 5, 4, 10)]
    public void TimesAndCostsRoundUpAndCountsDown(long value, double buff, long time, long cost, long count) => Assert.Equal(
        (time, cost, count),
        (BuffUtil.GetBufTime(value, buff), BuffUtil.GetBufCost(value, buff), BuffUtil.GetBufNum(value, buff)));

    /// <summary>
    /// Refinery 204 uses the efficiency buff, 10 × 1.15 = 11.5 cut to 11; the other two yield the
    /// plain 10.
    /// </summary>
    [Theory]
    [InlineData(204, 11, 23)]
    [InlineData(206, 10, 125)]
    [InlineData(101, 10, 5)]
    public void EachRefineryUsesItsOwnBuffs(long refinery, long yield, long gold)
    {
        var building = new BuildingDTO { cosment_refine_efficiency_up = 15, cosment_refine_cost_down = 10 };
        Assert.Equal(yield, BuffUtil.GetRefineBuffBenefit(building, 100, refinery, 10));
        Assert.Equal(gold, BuffUtil.GetRefineBuffGoldCost(building, 100, refinery, 10));
    }

    /// <summary>
    /// An expected 2 means that the buff is kept as a whole number and loses its half. Some grants
    /// are read under another id, such as 4015 under 4018, and then give 0 under their own.
    /// </summary>
    [Theory]
    [InlineData(2001, 2001, 2.5)]
    [InlineData(2006, 2006, 2)]
    [InlineData(2039, 2041, 2)]
    [InlineData(2041, 2040, 0)]
    [InlineData(2047, 2047, 2.5)]
    [InlineData(2039, 2043, 0)]
    [InlineData(2051, 2052, 0)]
    [InlineData(2053, 2053, 2)]
    [InlineData(3012, 3012, 2.5)]
    [InlineData(4015, 4018, 2.5)]
    [InlineData(4015, 4015, 0)]
    public void AGrantedBuffIsReportedUnderItsIds(long granted, long read, double expected)
    {
        sheet.Add(granted, 2.5);
        Assert.Equal(expected, sheet.Find(read));
    }

    [Fact]
    public void AHullClassGetsItsOwnFleetBuffsAndThoseOfAllShips()
    {
        sheet.Add(FleetBuffs.IdOf(FleetStat.Evasion), 3);
        sheet.Add(FleetBuffs.IdOf(FleetStat.Evasion), 1);
        sheet.Add(FleetBuffs.IdOf(FleetStat.Evasion, 5), 10);
        sheet.Add(FleetBuffs.IdOf(FleetStat.Damage), 100);
        // The general grants add up, 3 + 1 = 4. Type 7 also gets the 10 granted to class 5, and
        // the damage buff does not leak into evasion.
        Assert.Equal([4, 14], new[] { 1, 7 }.Select(type => FleetBuffs.Total(sheet.fleet.fleet_buff, FleetStat.Evasion, type)));
    }
}
