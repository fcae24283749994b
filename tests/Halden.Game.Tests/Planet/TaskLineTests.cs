/*
 * Taps the HUD's task lines for refineries and the fleet factory, and checks which command goes
 * out and what the server's state is afterwards. A test writes running or finished work straight
 * into the player's slots before the game starts, with end times relative to player.Now, then
 * unfolds the lines and taps one through Line. Both refineries share one line, filed under
 * COSMENTREFINERY, even when only the dark one has a batch.
 */
using Halden.Client;
using Halden.Server;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

/// <summary>The HUD's lines of work: a tap on a finished one ends it on the server, on a running one it offers to hurry it.</summary>
public sealed class TaskLineTests
{
    /// <summary>
    /// Only an active slot counts, and a caller looks it up after unfolding the lines.
    /// </summary>
    static Planet_Panel_TaskSlot Line(Game game, BUILDING_LIST building) =>
        game.Find<Planet_Panel_TaskSlot>(slot => slot.building == building && slot.Object.ActiveInHierarchy);

    /// <summary>Seconds left of each refinery's batch, none for one that is idle; and the refinery whose batch the tap ends.</summary>
    [Theory]
    [InlineData(-5L, -5L, DARKREFINERY)]
    [InlineData(-5L, null, COSMENTREFINERY)]
    [InlineData(-20L, -5L, COSMENTREFINERY)]
    [InlineData(null, -5L, DARKREFINERY)]
    public void AFinishedBatchIsCollectedFromItsLineTheDarkRefineryFirstOnATie(long? cosment, long? dark, BUILDING_LIST ended)
    {
        (BUILDING_LIST Refinery, long? Left)[] batches = [(COSMENTREFINERY, cosment), (DARKREFINERY, dark)];
        using var game = Game.OnHomePlanet(player =>
        {
            foreach (var (refinery, left) in batches)
            {
                // The refinery is built in either case; without seconds it stays idle.
                var slot = player.SetLevel(refinery, 1);
                if (left is not { } seconds) continue;
                (slot.building_status, slot.status_start_time) = (BuildingSlotDTO.Refining, player.Now - 600);
                (slot.status_end_time, slot.current_resource) = (player.Now + seconds, 100);
            }
        });
        // The shared line is asked for by the cosment refinery in all four cases, also where that
        // one is idle.
        var line = Line(game.Tap("UnfoldTasks").Settle(), COSMENTREFINERY);
        game.See(TermModel.instance.getTerm("complete"));
        game.Tap(line.Object).Settle();
        // Exactly one command goes out, even when both batches are finished.
        Assert.Equal(1, game.Wire.Commands.Count(cc => cc == 2013));
        // With -20 and -5, the cosment batch ended first, so its refinery turns idle while the
        // dark one stays in Refining with its finished batch. A refinery that had no batch must
        // still be idle.
        foreach (var (refinery, left) in batches)
            Assert.Equal(left is null || refinery == ended ? BuildingSlotDTO.Idle : BuildingSlotDTO.Refining,
                game.Player.Building(refinery).building_status);
        Assert.False(game.IsOpen<UseItemPopup>());
    }

    [Fact]
    public void ARunningBatchOffersItsSpeedUpsAndOneRefineryBeingBuiltLeavesTheOtherReady()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            var slot = player.SetLevel(DARKREFINERY, 1);
            (slot.building_status, slot.status_start_time, slot.status_end_time) =
                (BuildingSlotDTO.Refining, player.Now - 60, player.Now + 600);
            player.SetLevel(COSMENTREFINERY, 1);
        });
        var line = Line(game.Tap("UnfoldTasks").Settle(), COSMENTREFINERY);
        // One of the two refineries is at work, hence 1/2.
        game.See($"{TermModel.instance.getTerm("working_refine")} 1/2");
        // The batch has 600 seconds to go, so the tap must open the speed-up popup and send no
        // command to end it.
        game.Tap(line.Object).Find<UseItemPopup>();
        Assert.DoesNotContain(2013L, game.Wire.Commands);

        // Now neither refinery refines: the dark one is free and the cosment one is under
        // construction. The shared line must offer refining for the free one instead of showing
        // the other's construction.
        game.Esc().Settle().Change(player =>
        {
            player.Building(DARKREFINERY).building_status = BuildingSlotDTO.Idle;
            var cosment = player.Building(COSMENTREFINERY);
            (cosment.building_status, cosment.status_start_time, cosment.status_end_time) =
                (BuildingSlotDTO.Upgrading, player.Now, player.Now + 600);
        }).Play(2);
        Assert.Equal(TermModel.instance.getTerm("mission_refine_resource"), Line(game, COSMENTREFINERY).lblName.Text);
    }

    /// <summary>One finished order is ended by its line, several by one command for all of them.</summary>
    [Theory]
    [InlineData(1, 5003)]
    [InlineData(2, 5008)]
    public void FinishedShipOrdersAreEndedFromTheirLine(int finished, long command)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(FLEETFACTORY, 10);
            // Zip pairs each factory line with its seconds left: for one finished order -5, 300
            // and 600, for two -5, -3 and 600.
            foreach (var (line, left) in player.Ships.factory.Zip((long[])[-5, finished > 1 ? -3 : 300, 600]))
            {
                (line.slot_status, line.status_quantity, line.status_starttime) = (1, 5, player.Now - 600);
                (line.status_endtime, line.ship_slot_id) = (player.Now + left, player.Stack((SHIP_TYPE)line.ship_type).slot_id);
            }
        });
        var line = Line(game.Tap("UnfoldTasks").Settle(), FLEETFACTORY);
        game.See(TermModel.instance.getTerm("complete"));
        game.Tap(line.Object).Settle();
        // The first count wants the expected command once, the second allows just one of the two
        // kinds, so the other cannot have gone out as well.
        Assert.Equal((1, 1), (game.Wire.Commands.Count(cc => cc == command), game.Wire.Commands.Count(cc => cc is 5003 or 5008)));
        // Of three orders, two remain after the single one is ended, and one after both are.
        Assert.Equal(3 - finished, game.Player.Ships.factory.Count(order => order.slot_status == 1));
    }
}
