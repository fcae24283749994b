/*
 * Drives the flagship commands through a test player and checks the result codes and the stored
 * nation against costs read from the server's own tables. A test starts with Dock, which founds a
 * nation with a factory and stock, then sends commands by number: 5020 builds, 5022 repairs, 5023
 * cancels, 5025 sells, 5026 changes equipment, 5028 promotes and 5029 collects or finishes jobs.
 * Send fails the test on a non-zero code, while Try hands the code back so that a refusal can be
 * asserted. Timed cases compare with Now, which Skip moves forward.
 */
using Halden.Content;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.FLAGSHIP_STATUS;

namespace Halden.Server.Tests;

public sealed class FlagshipTests : ServerTest
{
    const long First = FleetIds.FirstFlagship, Second = 1102, Third = 1105;

    /// <summary>
    /// The factory level decides which berths exist, and the stock of 10,000 crystals and 20 parts
    /// of kinds 1 to 3 is the base for the literals in the assertions below. Changing either amount
    /// here breaks those sums.
    /// </summary>
    Guest Dock(long level = 6, Action<Player>? more = null) => Nation(setUp: player =>
    {
        player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, level);
        (player.Resources, player.Crystals) = (new(1_000_000, 1_000_000, 1_000_000, 1_000_000), 10_000);
        for (var kind = 1; kind <= 3; kind++) player.AddItem(ItemIds.FlagshipPart(kind), 20);
        // Runs last, so a test can override the stock above and can count on the factory level
        // being set.
        more?.Invoke(player);
    });

    static FlagshipSlot Ship(Guest guest, long id) => guest.State.Flagship(id);

    /// <summary>
    /// Takes the price constants from the server's tables, so the tests follow a change of tariff;
    /// gold is the amount still missing, not the full cost.
    /// </summary>
    static long Price(Guest guest, double seconds, long gold = 0) =>
        CrystalPrice.From(guest.State.Tables.systemConst).For(seconds, gold, 0, 0, 0);

    [Fact]
    public void DesignsGetAnEmptyBerthOnceTheDockReachesThem()
    {
        // Level 3 reaches the second design but not the third, so its berth is listed with status
        // NONE beside the ready first ship.
        var guest = Dock(level: 3);
        Assert.Equal([(First, READY), (Second, NONE)],
            guest.State.Flagships.holdings.Select(ship => (ship.ship_id, (FLAGSHIP_STATUS)ship.ship_status)));
    }

    /// <summary>Two berths at this dock level: the first flagship and one more, ready or still being built.</summary>
    [Theory, InlineData(READY), InlineData(PRODUCING)]
    public void TheLimitCountsFlagshipsBeingBuilt(FLAGSHIP_STATUS other)
    {
        var guest = Dock(level: 3, more: player => player.AddFlagship(Third).ship_status = (long)other);
        Assert.Equal(ResultCode.FlagshipLimit, guest.Try(5020, new { ship_id = Second }));
    }

    [Fact]
    public void ABuildAtOnceIsPricedOnTheServerAndBuysTheMissingGold()
    {
        // With 1,000 gold in hand, the price has to cover the build time plus the rest of the
        // design's gold.
        var guest = Dock(more: player => player.Gold = 1_000);
        var design = guest.State.Tables.GetFlagshipInfo(Second)!;
        long price = Price(guest, design.cost_time, design.cost_gold - 1_000);
        // An offer below the server's price is refused. The next one is 500 too high and passes,
        // yet the balance shows that just the computed price was taken.
        Assert.Equal(ResultCode.PriceChanged, guest.Try(5020, new { ship_id = Second, immediately = true, cost_crystal = 1 }));

        guest.Send(5020, new { ship_id = Second, immediately = true, cost_crystal = price + 500 });
        Assert.Equal((READY, 10_000 - price, 0, 20 - design.cost_item1_qty),
            ((FLAGSHIP_STATUS)Ship(guest, Second).ship_status, guest.State.Crystals, guest.State.Gold,
                guest.State.ItemCount(ItemIds.FlagshipPart(1))));
    }

    [Fact]
    public void ATimedBuildIsCollectedWhenDoneOrCancelledForItsPartsAndHalfItsResources()
    {
        var guest = Dock();
        var design = guest.State.Tables.GetFlagshipInfo(Second)!;
        guest.Send(5020, new { ship_id = Second });
        Assert.Equal((PRODUCING, Now + design.cost_time), ((FLAGSHIP_STATUS)Ship(guest, Second).ship_status, Ship(guest, Second).status_end));
        Assert.Equal(ResultCode.NotFinished, guest.Try(5024, new { ship_id = Second }));
        // Moves the clock exactly to status_end, so this also fixes that a job counts as done at
        // that second and not one later.
        Skip(design.cost_time);
        guest.Send(5029);
        Assert.Equal(READY, (FLAGSHIP_STATUS)Ship(guest, Second).ship_status);

        guest.Send(5020, new { ship_id = Third });
        var third = guest.State.Tables.GetFlagshipInfo(Third)!;
        // Read after the build was paid for, so the refund of half the cost can be measured by
        // itself.
        long gold = guest.State.Gold;
        guest.Send(5023, new { ship_id = Third });
        // The part count is still short by what the second ship used, which shows that the third
        // ship's parts came back whole.
        Assert.Equal((NONE, gold + third.cost_gold / 2, 20 - design.cost_item1_qty),
            ((FLAGSHIP_STATUS)Ship(guest, Third).ship_status, guest.State.Gold, guest.State.ItemCount(ItemIds.FlagshipPart(1))));
    }

    /// <summary>Each job is priced by itself, as the dock's button adds them up, and the rounding of each is paid.</summary>
    [Fact]
    public void JobsFinishedTogetherArePricedEachByItself()
    {
        var guest = Dock(more: player =>
        {
            (player.Flagship(First).ship_status, player.Flagship(First).status_end) = ((long)REPAIRING, player.Now + 31);
            (player.Flagship(Second).ship_status, player.Flagship(Second).status_end) = ((long)PRODUCING, player.Now + 31);
        });
        long price = 2 * Price(guest, 31);
        // Guards the choice of 31 seconds: if two short jobs cost no more than one of 62 seconds,
        // the test could not tell separate pricing from a joint one.
        Assert.True(price > Price(guest, 62));
        guest.Send(5029, new { cost_crystal = price, immediately = true });
        Assert.Equal((READY, READY, 10_000 - price),
            ((FLAGSHIP_STATUS)Ship(guest, First).ship_status, (FLAGSHIP_STATUS)Ship(guest, Second).ship_status, guest.State.Crystals));
    }

    [Fact]
    public void ARepairTakesTheDocksSavingOffItsTimeAndItsPrice()
    {
        var guest = Dock(more: player => player.Flagship(First).ship_status = (long)HALF_DESTROY);
        var level = guest.State.Tables.GetFlagshipLevelInfo(First, 1)!;
        long seconds = level.repair_time - guest.State.Flagships.repair_reduce;
        // With a saving of zero the expected time and price would equal the unreduced ones, and
        // the test would prove nothing.
        Assert.True(guest.State.Flagships.repair_reduce > 0);

        guest.Send(5022, new { ship_id = First, immediately = true, cost_crystal = Price(guest, seconds) });
        Assert.Equal((READY, 10_000 - Price(guest, seconds)), ((FLAGSHIP_STATUS)Ship(guest, First).ship_status, guest.State.Crystals));

        // Damages the ship again so that the same shortened time can be checked on a repair that
        // runs on the clock.
        guest.Change(player => player.Flagship(First).ship_status = (long)HALF_DESTROY);
        guest.Send(5022, new { ship_id = First });
        Assert.Equal(Now + seconds, Ship(guest, First).status_end);
        // The ship is now under repair rather than damaged, so a second order finds nothing to do.
        Assert.Equal(ResultCode.NothingToRepair, guest.Try(5022, new { ship_id = First }));
    }

    [Theory]
    [InlineData(SALLY, false, ResultCode.FlagshipAway), InlineData(READY, true, ResultCode.FlagshipDefends)]
    [InlineData(REPAIRING, false, ResultCode.Busy), InlineData(READY, false, 0)]
    public void AFlagshipIsSoldOnlyWhenAtHome(FLAGSHIP_STATUS status, bool defends, long code)
    {
        var guest = Dock(more: player =>
        {
            player.AddFlagship(Second).ship_status = (long)status;
            // The first flagship defends in the other rows, so a refusal there comes from the
            // status alone.
            player.Fleet.defense_flagship = defends ? Second : First;
        });
        long gold = guest.State.Gold;
        Assert.Equal(code, guest.Try(5025, new { ship_id = Second }));
        // The refused rows end here; what follows applies to the row with code 0.
        if (code != 0) return;
        var design = guest.State.Tables.GetFlagshipInfo(Second)!;
        // Multiplies before dividing, so whole-number rounding happens once, at the end; the
        // server's refund has to round the same way.
        Assert.Equal((NONE, gold + design.cost_gold * FlagshipRefund.SalePercent / 100),
            ((FLAGSHIP_STATUS)Ship(guest, Second).ship_status, guest.State.Gold));
    }

    [Fact]
    public void APromotionNeedsTheTiersTopLevelAndItsMaterials()
    {
        var guest = Dock();
        Assert.Equal(ResultCode.RequirementNotMet, guest.Try(5028, new { ship_id = First }));
        // Level 10 is the top of the first tier; the same command was refused just before, and
        // nothing else has changed.
        guest.Change(player => player.Flagship(First).ship_level = 10);
        var needs = guest.State.Tables.GetFlagshipPromotionInfo(First, 2);
        guest.Send(5028, new { ship_id = First });
        // Puts the tier and the remaining materials in one list. Counting down from 20 works
        // because the needed items are among the parts that Dock stocks.
        Assert.Equal([2, .. needs.Select(need => 20 - need.item_qty)],
            [Ship(guest, First).ship_tier, .. needs.Select(need => guest.State.ItemCount(need.item_id))]);
    }

    [Fact]
    public void EquipmentIsWornByOneFlagshipAtATimeAndComesOffWhenItIsSold()
    {
        var guest = Dock(more: player =>
        {
            player.AddFlagship(Second);
            // Two pieces of the same equip_id in different slots, so wearing has to be tracked by
            // slot and not by kind.
            player.Equipment.holdings.AddRange([new() { slot_id = 1, equip_id = 1 }, new() { slot_id = 2, equip_id = 1 }]);
        });
        guest.Send(5026, new { ship_id = Second, in_slot_id = 1 });
        Assert.Equal(ResultCode.Busy, guest.Try(5026, new { ship_id = First, in_slot_id = 1 }));
        // Puts on slot 2 and takes off slot 1 in one command; equipped then holds the wearer's
        // ship id, or 0 for a free piece.
        guest.Send(5026, new { ship_id = Second, in_slot_id = 2, out_slot_id = 1 });
        Assert.Equal([0, Second], guest.State.Equipment.holdings.Select(equip => equip.equipped));

        var reply = guest.Send(5025, new { ship_id = Second });
        Assert.Equal([0, 0], guest.State.Equipment.holdings.Select(equip => equip.equipped));
        Assert.Contains("equip_slot_ids", reply.Keys);
    }
}
