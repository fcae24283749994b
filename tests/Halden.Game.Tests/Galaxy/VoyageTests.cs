/*
 * Plays the client against the server through a Game harness and checks that both end with the
 * same picture of fleets, map tiles, loot, bookmarks and battles. The tests act through the
 * client's singletons or the harness, then call Settle, Play or FinishLeg so that the answers have
 * arrived before anything is read. In the checks, game.User is the client's copy and game.Player
 * the server's. Move finds the newest fleet's action on the client's map, and AssertInStep
 * compares the two sides once no fleet is out.
 */
using Halden.Client;
using Halden.Content;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.GameData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>The real client's picture of its fleets, as the real server's replies and pushes draw it.</summary>
public sealed class VoyageTests
{
    [Fact]
    public void TheClientFollowsAFleetToAnNpcAndHome()
    {
        using var game = Game.OnHomePlanet().Play(2);
        long tile = game.NearestNpc();

        game.SendFleet(tile);
        Assert.Equal((tile, true), (Move(game)?.target_no, GalaxyDataModel.instance.GetGalaxyNpcDTO(tile)?.locked));
        game.FinishLeg();
        Assert.Equal((1, FleetIds.Npc(FleetIds.Roaming, 1)), (Move(game)?.win, Move(game)?.target_id));
        Assert.Null(GalaxyDataModel.instance.GetGalaxyNpcDTO(tile));
        // The second leg is the way home; AssertInStep fails while a fleet is still out.
        game.FinishLeg().Play(2);

        AssertInStep(game);
        Assert.Equal(1, game.User.record.npc_best_record);
    }

    [Fact]
    public void TheClientFollowsAGatheringThatIsSpedUpAndRecalledAndThenMovesItsPlanet()
    {
        using var game = Game.OnHomePlanet().Play(2);
        // The declarations run in order: the slot needs the tile, and the metal is read after the
        // launch, so that whatever the launch takes is already gone.
        long tile = game.NearestField(), slot = game.SendFleet(tile).LastFleet().slot_id, metal = game.Player.Metal;

        WebFleet.instance.ReqFleetAccelerate(slot, ItemIds.FleetSpeedUp, use_crystal: false);
        // The left argument is evaluated first, so Settle has run before Move reads the client's
        // new end time.
        Assert.Equal(game.Settle().LastFleet().end_time, Move(game)?.end_time);
        game.FinishLeg().Play(2);
        Assert.Equal(game.UserNo, GalaxyDataModel.instance.GetGalaxyResourceDTO(tile)?.who);
        Assert.Equal((long)FLEET_STATUS.COLLECT_RESOURCE, game.User.GetFleetSlot(slot)?.status);

        WebFleet.instance.ReqFleetReturn(slot, 0, useCrystal: false);
        Assert.Equal((true, 0), (Move(game.Settle())?.IsReturn(), GalaxyDataModel.instance.GetGalaxyResourceDTO(tile)?.who));
        // No FinishLeg follows the recall, yet AssertInStep wants both fleet lists empty, so the
        // returning fleet must be gone once the planet has moved.
        WebItem.instance.ReqPlanetRandomMoveItemUse(use_crystal: false);
        AssertInStep(game.Settle().Play(2));
        Assert.True(game.User.nation.metal > metal);
    }

    [Fact]
    public void LootNotYetLookedAtStaysNewWhenAnotherFleetComesHome()
    {
        using var game = Game.OnHomePlanet().Play(2);
        game.SendFleet(game.NearestNpc()).FinishLeg().FinishLeg().Play(2);
        long unseen = game.User.GetNewItemNum();
        // Without this guard the last check could pass by comparing zero with zero.
        Assert.True(unseen > 0, "The loot of the battle is new.");

        long slot = game.SendFleet(game.NearestField()).LastFleet().slot_id;
        game.FinishLeg().Play(2);
        WebFleet.instance.ReqFleetReturn(slot, 0, useCrystal: false);
        game.Settle().FinishLeg().Play(2);

        Assert.Equal((0, unseen), (game.Player.Fleet.sallys.Count(), game.User.GetNewItemNum()));
    }

    [Fact]
    public void BookmarksAndRadarSearchesAreKept()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.RADAR, 1));
        // Each request waits in a lambda until the loop sends it and settles, so their order
        // holds: 5,005 is added as "Mine" and again as "Ally", 6,006 is added and then deleted,
        // which leaves one bookmark.
        Action[] requests =
        [
            () => WebBookmark.instance.ReqAddBookmark(5_005, "Mine", 0),
            () => WebBookmark.instance.ReqAddBookmark(6_006, "Foe", 2),
            () => WebBookmark.instance.ReqAddBookmark(5_005, "Ally", 1), () => WebBookmark.instance.ReqDeleteBookmark(6_006),
            () => WebItem.instance.ReqRadarSearch(use_crystal: false), () => WebItem.instance.ReqRadarSearch(use_crystal: true),
        ];
        foreach (var request in requests)
        {
            request();
            game.Settle();
        }
        // Crystals offered while free searches are left buy nothing: the second search is free too.
        Assert.Equal((2, game.Player.Crystals), (game.User.radar.search_use, game.User.nation.crystal));
        Assert.Equal([(5_005, "Ally")], game.Restart().User.bookmark.holdings.Select(mark => (mark.coordinate, mark.name)));
    }

    [Theory]
    [InlineData(SALLY_TYPE.BOUNTY)]
    [InlineData(SALLY_TYPE.ATTACK_OUTPOST)]
    public void ANewNationsUnplayedBattleIsWonOnEntry(SALLY_TYPE errand)
    {
        // The setup launches the voyage on the server's player, so the client comes in with the
        // battle already pending.
        using var game = Game.OnHomePlanet(player =>
        {
            player.SearchBounty();
            var order = FleetOrder.Everything(player, Invasion.Tile);
            order.outpost_id = player.Alien.outposts[0].outpost_ids[0];
            _ = errand == SALLY_TYPE.BOUNTY ? Voyage.ToBounty(player, order) : Voyage.ToOutpost(player, order);
        });

        AssertInStep(game.Play(2));
        Assert.Equal(1, game.User.record.npc_battle_win);
        Assert.Equal((long)ALIEN_EVENT_STATUS.OUTPOST, game.User.GetServerAlienEvent()?.status);
    }

    /// <summary>
    /// Null when the client's map has no action for that slot; callers use ?. so that a missing
    /// action fails the comparison instead of throwing.
    /// </summary>
    static Galaxy_Action_DTO? Move(Game game) => WorldUtil.GetMyActionDTO(game.LastFleet().slot_id);

    static void AssertInStep(Game game)
    {
        var (user, player) = (game.User, game.Player);
        Assert.Empty(player.Fleet.sallys);
        Assert.Empty(user.fleet.sallys);
        Assert.Equal((player.Nation.exp, player.Nation.planet_no, player.Policy.policy_point),
            (user.nation.exp, user.nation.planet_no, user.policy.policy_point));
        Assert.Equal(Json.Write(player.Ships.holdings), Json.Write(user.ship.holdings));
        Assert.Equal(Json.Write(player.Flagships.holdings), Json.Write(user.flagship.holdings));
        // Empty slots are dropped and the rest sorted, so slot order doesn't matter: (7, 0), (3,
        // 2) on one side equals (3, 2) on the other.
        Assert.Equal(player.Items.holdings.Where(slot => slot.count > 0).Select(slot => (slot.id, slot.count)).Order(),
            user.item.holdings.Where(slot => slot.count > 0).Select(slot => (slot.id, slot.count)).Order());
    }
}
