/*
 * Takes the robotics works through its commands: 6005 makes a part, 6006 merges parts and 6007
 * builds a robot, while 6003 collects finished orders and 6004 cancels one. A robot can then be
 * strengthened with 6009 or taken apart with 6008. Works sets the building's level and the stocks,
 * and the tests pick levels just below and at the one a command asks for. Results are read from
 * the nation's items, orders, robots and stocks.
 */
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class RoboticsTests : ServerTest
{
    const long Core1 = 311001, Frame1 = 312001, Drive1 = 313001, Core2 = 311002, Sentinel1 = 101, Tuning = 125001;

    /// <summary>
    /// Gives back the set-up for Nation to run on the new player. The round stocks let a test read
    /// a cost straight off what is left.
    /// </summary>
    static Action<Player> Works(long level, long gold = 10_000, long metal = 10_000) => player =>
    {
        player.SetLevel(BUILDING_LIST.ROBOTICS, level);
        (player.Gold, player.Metal, player.Crystals) = (gold, metal, 1_000);
    };

    static object Parts(bool immediately = false, long crystals = 0) =>
        new { parts_id = Core1, immediately, cost_crystal = crystals };

    [Fact]
    public void APartIsPaidQueuedAndCollectedOnceItsTimeIsUp()
    {
        var guest = Nation(setUp: Works(1));
        guest.Send(6005, Parts());
        var robotics = guest.State.Trons;
        // One part costs 1,500 gold and 2,500 metal, taken when it is ordered and not when it is
        // collected.
        Assert.Equal((8_500, 7_500), (guest.State.Gold, guest.State.Metal));
        // At level 1 a single order fills the queue.
        Assert.Equal(ResultCode.QueueFull, guest.Try(6005, Parts()));
        long order = robotics.orders.Single().slot_id;
        Assert.Equal(ResultCode.NotFinished, guest.Try(6003, new { slot_ids = new[] { order } }));
        // Skips exactly the order's own time, so it has to be ready at that very second.
        Skip(seconds: robotics.orders[0].cost_time);
        var reply = guest.Send(6003, new { slot_ids = new[] { order } });
        Assert.Equal((1, 0), (guest.State.ItemCount(Core1), guest.State.Trons.orders.Count));
        Assert.Equal(Core1, reply.Get<List<JsonMap>>("parts")!.Single().Get<long>("id"));
    }

    [Fact]
    public void ACancelledPartGivesBackHalfOnceWorkedAndNoMoreThanTheStorageTakes()
    {
        // Level 8 has room for two orders, of which the first is worked on while the second waits.
        var guest = Nation(setUp: Works(8));
        guest.Send(6005, Parts());
        guest.Send(6005, Parts());
        var (first, second) = (guest.State.Trons.orders[0].slot_id, guest.State.Trons.orders[1].slot_id);
        guest.Send(6004, new { slot_id = second });
        // The waiting order gives back its full price: 7,000 gold and 5,000 metal go up to 8,500
        // and 7,500.
        Assert.Equal((8_500, 7_500), (guest.State.Gold, guest.State.Metal));
        guest.Send(6004, new { slot_id = first });
        // The order being worked on gives back half, 750 of 1,500 gold and 1,250 of 2,500 metal.
        Assert.Equal((8_500 + 750, 7_500 + 1_250), (guest.State.Gold, guest.State.Metal));

        guest.Send(6005, Parts());
        // Done after the part is paid for, leaving room for 100 gold. Of the 750 due back only
        // those 100 are kept.
        guest.Change(player => player.Gold = player.Nation.gold_max - 100);
        guest.Send(6004, new { slot_id = guest.State.Trons.orders[0].slot_id });
        Assert.Equal(guest.State.Nation.gold_max, guest.State.Gold);
    }

    [Fact]
    public void MergingWaitsForTheWorksAndTakesThreeLowerParts()
    {
        var guest = Nation(setUp: Works(13));
        // One more than a merge takes, so that a core is left over to show that a second merge
        // needs three.
        guest.Change(player => player.AddItem(Core1, 4));
        var merge = new { parts_id = Core2, merge_id = Core1, merge_count = 3, immediately = true, cost_crystal = 100 };
        Assert.Equal(ResultCode.RequirementNotMet, guest.Try(6006, merge));
        guest.Change(player => player.SetLevel(BUILDING_LIST.ROBOTICS, 14));
        Assert.Equal(ResultCode.BadRequest, guest.Try(6006, merge with { merge_count = 2 }));
        guest.Send(6006, merge);
        // 4 - 3 = 1 lower core is left, and the merged one is there at once without passing
        // through the queue.
        Assert.Equal((1, 1, 0), (guest.State.ItemCount(Core1), guest.State.ItemCount(Core2), guest.State.Trons.orders.Count));
        Assert.True(guest.State.Crystals < 1_000);
        Assert.Equal(ResultCode.NotEnoughItems, guest.Try(6006, merge));
    }

    [Fact]
    public void ATronTakesItsPartsComesWithOptionsAndGivesAPartBackWhenFree()
    {
        var guest = Nation(setUp: Works(1));
        var order = new { tron_id = Sentinel1, parts1_id = Core1, parts2_id = Frame1, parts3_id = Drive1, immediately = false };
        Assert.Equal(ResultCode.PartsMissing, guest.Try(6007, order));
        // One of each part, just enough for one robot.
        guest.Change(player => Array.ForEach([Core1, Frame1, Drive1], part => player.AddItem(part)));
        guest.Send(6007, order);
        Assert.Equal(0, guest.State.ItemCount(Core1));
        guest.Send(6004, new { slot_id = guest.State.Trons.orders[0].slot_id });
        // All three parts come back whole, unlike the halved resources of a part that was being
        // worked on.
        Assert.Equal((1, 1, 1), (guest.State.ItemCount(Core1), guest.State.ItemCount(Frame1), guest.State.ItemCount(Drive1)));

        guest.Send(6007, order);
        Skip(seconds: guest.State.Trons.orders[0].cost_time);
        guest.Send(6003, new { slot_ids = new[] { guest.State.Trons.orders[0].slot_id } });
        var tron = guest.State.Trons.trons.Single();
        // A new robot has exactly one option filled; a 0 marks an empty one.
        Assert.Equal((Sentinel1, 1), (tron.tron_id, tron.Options.Count(option => option != 0)));

        guest.Change(player => player.AddHero(2));
        long hero = guest.State.Heroes.holdings[^1].slot_id;
        guest.Send(4007, new { hero_slot_id = hero, tron_slot_id = tron.slot_id });
        // A robot that a hero carries can't be taken apart. Handing the hero slot 0 frees it.
        Assert.Equal(ResultCode.TronCarried, guest.Try(6008, new { slot_id = tron.slot_id }));
        guest.Send(4007, new { hero_slot_id = hero, tron_slot_id = 0 });
        var parts = guest.Send(6008, new { slot_id = tron.slot_id }).Get<List<long>>("parts_ids")!;
        // Just one of the three parts comes back, and the test accepts whichever it is.
        Assert.Contains(Assert.Single(parts), (long[])[Core1, Frame1, Drive1]);
        Assert.Empty(guest.State.Trons.trons);
    }

    [Fact]
    public void AnUpgradeStepIsPaidWhateverItsOutcomeAndNamesTheCountItReaches()
    {
        var guest = Nation(setUp: Works(9));
        guest.Change(player =>
        {
            // Put straight into the holdings under a slot of the test's choosing, so no order has
            // to be built first.
            player.Trons.trons.Add(new() { slot_id = 7, tron_id = Sentinel1 });
            player.AddItem(Tuning, 20);
        });
        Assert.Equal(ResultCode.RequirementNotMet, guest.Try(6009, new { slot_id = 7, st_count = 1 }));
        guest.Change(player => player.SetLevel(BUILDING_LIST.ROBOTICS, 10));
        // st_count names the level to be reached, not a number of steps: from 0 only 1 is
        // accepted.
        Assert.Equal(ResultCode.BadRequest, guest.Try(6009, new { slot_id = 7, st_count = 2 }));
        long spent = 0;
        var outcomes = new HashSet<long>();
        // The outcome of a step is left to chance, so steps go on until both results have been
        // seen or level 5 is reached.
        while (outcomes.Count < 2 && guest.State.Trons.trons[0].strengthen_level < 5)
        {
            long step = guest.State.Trons.trons[0].strengthen_level + 1;
            outcomes.Add(guest.Send(6009, new { slot_id = 7, st_count = step }).Get<long>("ret"));
            // A step to level n takes n Tuning whatever comes of it: steps to 1 and then 2 leave
            // 17 of 20, and a second try at 2 leaves 15.
            spent += step;
            Assert.Equal(20 - spent, guest.State.ItemCount(Tuning));
        }
        Assert.Equal([1, 2], outcomes.Order());

        // Each step counts the robot's power once more, in the nation's power and in the ranking's figure.
        long steps = guest.State.Trons.trons[0].strengthen_level, one = Server.Tables.tron.GetData(Sentinel1)!.power;
        // Both figures are read before the robot is removed; the fall in power afterwards is the
        // robot's own share.
        var (power, ranked) = (guest.State.Nation.power, guest.State.Record.tron_power);
        guest.Change(player => player.Trons.trons.Clear());
        // The robot counts once for itself and once for each step, so at level 2 it is worth three
        // times its table power.
        Assert.Equal((one * (steps + 1), one * (steps + 1)), (power - guest.State.Nation.power, ranked));
    }
}
