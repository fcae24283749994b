/*
 * Tests speeding up jobs, using items and buying packages, by sending commands as a guest and
 * reading back the nation's items and crystals. Busy puts the nation into a state where each kind
 * of job is running, and the two theories use it as their setup, so one test body serves many
 * command numbers. Purchases take two steps, a request and a confirmation, and time is skipped to
 * see a limit lifted.
 */
using Halden.Content;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class ItemTests : ServerTest
{
    const long Minute = 91001, ResearchMinute = 91201, Home = (long)BUILDING_LIST.HEADQUARTERS;

    // Every job has ten minutes to go.
    static void Busy(Player player)
    {
        var (end, ship) = (player.Now + 600, player.Flagship(FleetIds.FirstFlagship));
        // SetLevel gives the nation a refinery and returns it, so its status can be set next.
        var (home, refinery) = (player.Building(Home), player.SetLevel(BUILDING_LIST.COSMENTREFINERY, 1));
        (home.building_status, refinery.building_status) = (BuildingSlotDTO.Upgrading, BuildingSlotDTO.Refining);
        home.status_end_time = refinery.status_end_time = player.Research.research_end = player.Ships.repair_end = end;
        player.Line(1).status_endtime = ship.status_end = end;
        ship.ship_status = (long)FLAGSHIP_STATUS.REPAIRING;
        // This job holds no end time: its 600 seconds are counted from produce_stime, which is why
        // that has to be set as well.
        player.Trons.orders.Add(new() { slot_id = 1, cost_time = 600 });
        player.Trons.produce_stime = player.Now;
    }

    /// <summary>
    /// Each number is a command that speeds up one kind of job; they share one request body and
    /// must cost the same.
    /// </summary>
    [Theory]
    [InlineData(2024), InlineData(2015), InlineData(8004), InlineData(5002), InlineData(5005), InlineData(5021), InlineData(6002)]
    public void EveryJobIsSpedUpAndTakesNoMoreThanItNeeds(long cc)
    {
        var guest = Nation(setUp: Busy);
        Assert.Equal(0, SpeedUp(Minute, 3, false));
        // Asks for 100 although far less is left to do. Command 5021 takes an amount of crystals
        // where the others take true or false.
        Assert.Equal(0, SpeedUp(0, 100, cc == 5021 ? 100 : true));
        // Three items are gone, 10 to 7, and the rest of the job took 14 of the 500 crystals, not
        // the 100 asked for.
        Assert.Equal((7, 500 - 14), (guest.State.ItemCount(Minute), guest.State.Crystals));
        // Proves that the job is finished and not merely shortened.
        Assert.Equal(ResultCode.NothingRunning, SpeedUp(Minute, 1, false));

        // Holds the keys of all the commands at once, as each reads its own. For 5021 false
        // becomes 0, because its use_crystal is a number.
        long SpeedUp(long item_id, long item_count, object crystals) => guest.Try(cc, new
        {
            building_id = cc == 2015 ? (long)BUILDING_LIST.COSMENTREFINERY : Home, ship_type = 1,
                ship_id = FleetIds.FirstFlagship,
            slot_id = 1, item_id, item_count, use_crystal = cc == 5021 && crystals is false ? 0 : crystals,
        });
    }

    [Theory]
    [InlineData(2024, ResearchMinute, 1, ResultCode.WrongItem)]
    [InlineData(2024, Minute, 0, ResultCode.BadRequest)]
    [InlineData(9001, Minute, 1, ResultCode.WrongItem)]
    [InlineData(9001, 12001, 6, ResultCode.NotEnoughItems)]
    [InlineData(9001, 12005, 1, ResultCode.NoRoomForResources)]
    [InlineData(9003, 75001, 1, ResultCode.LimitReached)]
    [InlineData(9007, ItemIds.SealedVault, 2, ResultCode.NoKey)]
    public void ARefusedUseCostsNothing(long cc, long item_id, long item_count, long code)
    {
        // The two vaults come with a single key, so opening both has to fail for want of a key and
        // not of vaults.
        var guest = Nation(setUp: player =>
        {
            Busy(player);
            foreach (long id in (long[])[ResearchMinute, 12005, 75001, ItemIds.SealedVault, ItemIds.SealedVault,
                ItemIds.VaultKey])
                player.AddItem(id);
        });
        long before = guest.State.ItemCount(item_id);
        // The command runs before the count on its right is read, as a tuple is evaluated from
        // left to right.
        Assert.Equal((code, before), (guest.Try(cc, new { building_id = Home, item_id, item_count }),
            guest.State.ItemCount(item_id)));
    }

    [Fact]
    public void PurchasesAreCheckedAgainWhenConfirmed()
    {
        var guest = Nation();
        Assert.Equal(ResultCode.NotOnSale, guest.Try(18011, new { package_id = 999 }));
        Assert.Equal(ResultCode.NotOnSale, guest.Try(18011, new { package_id = 201 }));
        // Neither request takes payment, so both are accepted while the nation still has all its
        // crystals.
        guest.Send(18011, new { package_id = 102 });
        guest.Send(18011, new { package_id = 101 });
        // The confirmations settle the two requests one after the other: the first goes through,
        // the second is refused with 4.
        Assert.Equal(("0", "4"), (Confirm(), Confirm()));
        // Of 500 crystals 100 are left, and the nation has the keys of package 102 but nothing of
        // 101.
        Assert.Equal((100, 3, 0), (guest.State.Crystals, guest.State.ItemCount(ItemIds.VaultKey),
            guest.State.ItemCount(ItemIds.BuildQueue)));

        // Enough crystals for package 102 again, so that the refusal can only come from its limit;
        // eight days later the same request passes.
        guest.Change(player => player.Crystals = 400);
        Assert.Equal(ResultCode.LimitReached, guest.Try(18011, new { package_id = 102 }));
        Skip(8 * TimeSpan.SecondsPerDay);
        Assert.Equal(0, guest.Try(18011, new { package_id = 102 }));

        string? Confirm() => guest.Send(18012)["err_code"]?.ToString();
    }
}
