/*
 * Drives the building commands through a test guest and checks both the result code and the state
 * left behind. Each test founds a nation with Town and then sends numbered commands: 2001 builds,
 * 2003 upgrades, 2004 finishes and 2005 cancels. Skip moves the clock between them, so the order
 * of sends and skips decides which job is still running.
 */
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Server.Tests;

public sealed class ConstructionTests : ServerTest
{
    /// <summary>
    /// At the default level the headquarters stands at 11 and the others at 10. RADAR, which is
    /// building 304, is left out so that tests can still build it.
    /// </summary>
    Guest Town(long level = 10) => Nation(setUp: player =>
    {
        foreach (var id in Enum.GetValues<Halden.Shared.Constant.BUILDING_LIST>().Where(id => id is not (RADAR or DARKREFINERY)))
            player.SetLevel(id, id == HEADQUARTERS ? level + 1 : level);
        player.Resources = new(1_000_000, 1_000_000, 1_000_000, 1_000_000);
    });

    [Theory]
    [InlineData(2001, 101, ResultCode.LimitReached), InlineData(2001, 206, ResultCode.RequirementNotMet)]
    [InlineData(2001, 304, ResultCode.BuildQueuesFull), InlineData(2001, 999, ResultCode.MaxLevel)]
    [InlineData(2003, 201, ResultCode.Busy), InlineData(2003, 202, ResultCode.BuildQueuesFull)]
    [InlineData(2003, 304, ResultCode.NotOwned)]
    [InlineData(2002, 201, ResultCode.NothingRunning), InlineData(2004, 201, ResultCode.NotFinished)]
    [InlineData(2004, 202, ResultCode.NothingRunning), InlineData(2005, 202, ResultCode.NothingToCancel)]
    public void WhileTheResidenceGrowsTheseAreRefused(long command, long building_id, long code)
    {
        var guest = Town();
        guest.Send(2003, new { building_id = 201 });
        Assert.Equal(code, guest.Try(command, new { building_id }));
        // Whatever the command was, its refusal must not have left a radar slot behind.
        Assert.Null(guest.State.Buildings.GetSlot(304));
    }

    [Fact]
    public void AJobEndsForNothingOnlyInsideTheFreeWindowAndOnlyOnce()
    {
        var (guest, residence) = (Town(), new { building_id = 201 });
        guest.Send(2003, residence);
        // Leaves 35 seconds on the job, which is still too many to finish for free; after five
        // more, at 30 seconds, the same request succeeds.
        Skip(guest.State.Building(RESIDENCE).status_end_time - Now - 35);
        Assert.Equal(ResultCode.NotFinished, guest.Try(2004, residence));
        Assert.Equal(ResultCode.PriceChanged, guest.Try(2004, new { building_id = 201, immediately = true, cost_crystal = 0 }));
        Skip(5);
        guest.Send(2004, residence);
        Assert.Equal(ResultCode.NothingRunning, guest.Try(2004, residence));
        Assert.Equal((11, 0, 500),
            (guest.State.Level(RESIDENCE), guest.State.Building(RESIDENCE).slot_type, guest.State.Crystals));
    }

    [Fact]
    public void ThePaidQueueTakesASecondJobWhileItIsOpen()
    {
        var guest = Town();
        // Opens the second queue for ten seconds, so the residence takes slot 1 and the radar slot
        // 2.
        guest.Change(player => player.Buildings.item_slot_end_time = player.Now + 10);
        guest.Send(2003, new { building_id = 201 });
        guest.Send(2001, new { building_id = 304 });
        Assert.Equal((1, 2), (guest.State.Building(RESIDENCE).slot_type, guest.State.Building(RADAR).slot_type));

        guest.Send(2005, new { building_id = 304 });
        // Eleven seconds outlast the ten of the paid queue. The residence still holds slot 1, so
        // the radar cancelled above cannot be started again.
        Skip(11);
        Assert.Null(guest.State.Buildings.GetSlot(304));
        Assert.Equal(ResultCode.BuildQueuesFull, guest.Try(2001, new { building_id = 304 }));
    }
}
