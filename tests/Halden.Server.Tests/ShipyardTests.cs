/*
 * Checks the orders that build and repair ships: what is refused, what is paid, and when ships
 * change from one count of their stack to another. Yard founds a nation with a shipyard, a repair
 * dock, money and ten damaged frigates, and a test may change that before its player logs in. The
 * tests then send the commands with Slot naming the stack, and move the clock by Skip where work
 * has to finish.
 */
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class ShipyardTests : ServerTest
{
    const long Funds = 100_000;

    /// <summary>
    /// `more` runs last, so it can overwrite the counts set here. No frigate is ready at first,
    /// which lets the tests compare with plain numbers.
    /// </summary>
    Guest Yard(Action<Player>? more = null) => Nation(setUp: player =>
    {
        player.SetLevel(BUILDING_LIST.FLEETFACTORY, 2);
        player.SetLevel(BUILDING_LIST.FLEETREPAIR, 1);
        (player.Resources, player.Crystals) = (new(Funds, Funds), 1000);
        (player.Stack(SHIP_TYPE.FRIGATE).ready_quantity, player.Stack(SHIP_TYPE.FRIGATE).damage_quantity) = (0, 10);
        more?.Invoke(player);
    });

    static long Slot(Guest guest, SHIP_TYPE type = SHIP_TYPE.FRIGATE) => guest.State.Stack(type).slot_id;

    [Theory]
    [InlineData(SHIP_TYPE.FRIGATE, 1, false, ResultCode.Busy)]
    [InlineData(SHIP_TYPE.CRUISER, 1, false, ResultCode.RequirementNotMet)]
    [InlineData(SHIP_TYPE.DESTROYER, 0, false, ResultCode.BadRequest)]
    [InlineData(SHIP_TYPE.DESTROYER, 9999, false, ResultCode.LimitReached)]
    [InlineData(SHIP_TYPE.DESTROYER, 5, true, ResultCode.PriceChanged)]
    public void WhileFrigatesAreBuiltTheseOrdersAreRefused(SHIP_TYPE type, long quantity, bool immediately, long code)
    {
        var guest = Yard();
        guest.Send(5001, new { slot_id = Slot(guest), quantity = 5 });
        // Only the frigates meet Busy, as theirs is the order under way. The others fail on their
        // own terms; the last one asks for immediate building without naming a price.
        Assert.Equal(code, guest.Try(5001, new { slot_id = Slot(guest, type), quantity, immediately }));
    }

    [Fact]
    public void AnOrderThatFillsTheCapacityIsRefused()
    {
        // Leaves room for two by the scale's count. With a capacity of 100 and a scale of 10, 88
        // frigates are added and the scale is 98: two more would reach 100 and are refused, one
        // more makes 99 and is taken.
        var guest = Yard(player => player.Stack(SHIP_TYPE.FRIGATE).ready_quantity =
            player.Tables.ShipCapacity(player.Buildings, player.Ships) - player.Tables.ShipScale(player.Ships, player.Fleet) - 2);
        Assert.Equal(ResultCode.NoRoomForShips, guest.Try(5001, new { slot_id = Slot(guest), quantity = 2 }));
        guest.Send(5001, new { slot_id = Slot(guest), quantity = 1 });
    }

    [Fact]
    public void ShipsAreCollectedOnceAndOnlyWhenDueAndCancellingReturnsHalf()
    {
        var guest = Yard();
        guest.Send(5001, new { slot_id = Slot(guest), quantity = 5 });
        Assert.Equal(ResultCode.NotFinished, guest.Try(5003, new { ship_type = 1 }));
        guest.Send(5009, new { ship_type = 1 });
        // Five frigates cost 100 gold and 150 metal, and cancelling gives back half, so 50 and 75
        // stay spent.
        Assert.Equal((Funds - 50, Funds - 75), (guest.State.Gold, guest.State.Metal));

        guest.Send(5001, new { slot_id = Slot(guest), quantity = 5 });
        Skip(seconds: 60);
        guest.Send(5008, new { });
        // 5008 has already collected the ships, so a second collection finds nothing and the count
        // stays at 5.
        Assert.Equal(ResultCode.NothingRunning, guest.Try(5003, new { ship_type = 0 }));
        Assert.Equal(5, guest.State.Stack(SHIP_TYPE.FRIGATE).ready_quantity);
    }

    [Fact]
    public void ARepairTakesOnlyDamagedShipsAndNoCrystalsUnlessImmediate()
    {
        var guest = Yard();
        // Both lines name the same stack of ten damaged frigates. Six fit, but together they make
        // 12, so the lines have to be added up before they are checked. In the next order the sum
        // is a harmless 1, and the negative line alone is refused.
        Assert.Equal(ResultCode.NotEnoughShips, guest.Try(5004, Order(6, 6)));
        Assert.Equal(ResultCode.BadRequest, guest.Try(5004, Order(-1, 2)));
        guest.Send(5004, Order(8, 0));
        Assert.Equal((ResultCode.Busy, ResultCode.NotFinished), (guest.Try(5004, Order(1)), guest.Try(5006, new { })));
        Skip(seconds: 60);
        // The ships that come out of the dock are counted as repaired, in the answer's record as in the nation's.
        Assert.Equal(8, guest.Send(5006, new { }).Get<RecordDTO>("record")?.repair_ship_count);
        var stack = guest.State.Stack(SHIP_TYPE.FRIGATE);
        // The order named 5 crystals, yet all 1,000 are left, because it wasn't immediate.
        Assert.Equal((8, 0, 2, 1000), (stack.ready_quantity, stack.repair_quantity, stack.damage_quantity, guest.State.Crystals));
        Assert.Equal(8, guest.State.Record.repair_ship_count);

        object Order(params long[] counts) =>
            new { repair = counts.Select(quantity => new { slot_id = Slot(guest), quantity }).ToList(), repair_crystal = 5 };
    }

    [Fact]
    public void CrystalsDoNotEnlargeTheRepairDock()
    {
        // As many ships are damaged as the order names, so only the room in the dock can refuse
        // it.
        var guest = Yard(player => player.Stack(SHIP_TYPE.FRIGATE).damage_quantity = 5000);
        var repair = new[] { new { slot_id = Slot(guest), quantity = 5000 } };
        Assert.Equal(ResultCode.RepairDockFull, guest.Try(5004, new { repair, immediately = true, repair_crystal = 999 }));
    }
}
