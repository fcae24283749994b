/*
 * Checks how TronSlotCompare orders trons for each sort type, and how its Next steps from one type
 * to another.
 */
using Halden.Client;
using Halden.Shared.UserData;

namespace Halden.Game.Tests;

public class RoboticsSortTests : ConnectedTest
{
    /// <summary>Trons 1-4 by slot: tiers 2, 2, 1, 3; upgrades 1, 1, 3, 1; upgrade tries 4, 2, 3, 1.</summary>
    [Theory]
    [InlineData(TRON_SORT_TYPE.TierDes, new long[] { 4, 2, 1, 3 })]
    [InlineData(TRON_SORT_TYPE.TierAsc, new long[] { 3, 2, 1, 4 })]
    [InlineData(TRON_SORT_TYPE.UpgradeDes, new long[] { 3, 1, 2, 4 })]
    [InlineData(TRON_SORT_TYPE.UpgradeAsc, new long[] { 1, 2, 4, 3 })]
    [InlineData(TRON_SORT_TYPE.DateDesc, new long[] { 4, 3, 2, 1 })]
    [InlineData(TRON_SORT_TYPE.DateAsc, new long[] { 1, 2, 3, 4 })]
    public void TheSecondKeyKeepsItsOwnDirection(TRON_SORT_TYPE type, long[] expected)
    {
        // A slot holds no tier, only the tron's id, so the tiers come from this table.
        Tables.tron.data = [new() { id = 1, tier = 1 }, new() { id = 2, tier = 2 }, new() { id = 3, tier = 3 }];
        List<TronSlotDTO> trons =
        [
            new() { slot_id = 1, tron_id = 2, strengthen_level = 1, strengthen_count = 4 },
            new() { slot_id = 2, tron_id = 2, strengthen_level = 1, strengthen_count = 2 },
            new() { slot_id = 3, tron_id = 1, strengthen_level = 3, strengthen_count = 3 },
            new() { slot_id = 4, tron_id = 3, strengthen_level = 1, strengthen_count = 1 },
        ];
        // Trons 1 and 2 share a tier and come as 2, 1 whether tiers fall or rise. Likewise 1, 2
        // and 4 share an upgrade level and keep that order both ways.
        trons.Sort(new TronSlotCompare(type));
        Assert.Equal(expected, trons.Select(tron => tron.slot_id));
    }

    [Fact]
    public void SortingWrapsAfterTheSixthOrder()
    {
        // Starts at the last order, so the first Next must wrap round.
        var compare = new TronSlotCompare(TRON_SORT_TYPE.DateAsc);
        Assert.Equal((TRON_SORT_TYPE.TierDes, TRON_SORT_TYPE.TierAsc), (compare.Next(), compare.Next()));
    }
}
