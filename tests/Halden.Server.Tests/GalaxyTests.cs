/*
 * Tests the shared map, the neighbour nations that live on it, and what connected players are told
 * about moves and chat. The world is kept on disk, so Restart can close and reopen it, and several
 * tests check what survives that. Server.Transact reads values out of the world, Server.Change
 * alters it, and a Guest's Join opens a socket whose events collect in Heard until News lists and
 * clears them. Guests and sockets belong to the server they were made with, so tests that go on
 * using them after a restart make new ones.
 */
namespace Halden.Server.Tests;

public sealed class GalaxyTests() : ServerTest(onDisk: true)
{
    [Fact]
    public void EveryBlockIsAnsweredAndNothingOverlaps()
    {
        var guest = Nation();
        // Asks for blocks -1 to BlockCount, one beyond each end, so the count below also shows
        // that numbers off the map are left out without spoiling the answer.
        guest.Join().Receive("block_req", Json.Write(new { blocks = Enumerable.Range(-1, Galaxy.BlockCount + 2) }));
        var blocks = Json.Convert<Res_Galaxy_Block>(guest.Heard.Single(heard => heard.Name == "block").Record)?.blocks ?? [];

        Assert.Equal(Galaxy.BlockCount, blocks.Count);
        var planets = blocks.SelectMany(block => block.player_list).ToList();
        // A planet claims the tiles within one step of it, while aliens and resource fields claim
        // just their own tile.
        long[] tiles =
        [
            .. planets.SelectMany(planet => Galaxy.Around(planet.no, 1)),
            .. blocks.SelectMany(block => block.npc_list.Select(npc => npc.no)
                .Concat(block.resource_list.Select(field => field.no))),
        ];
        // The left side counts claims and the right side distinct tiles on the map, so a shared
        // tile or one over the edge makes them differ.
        Assert.Equal(tiles.Length, tiles.Where(Galaxy.IsOnMap).Distinct().Count());
        Assert.Contains(planets, planet => planet.user_no != guest.UserNo);
        Server.Change(world => Assert.All(planets,
            planet => Assert.Equal(planet.no, world.Player(planet.user_no).Nation.planet_no)));

        long home = guest.State.Nation.planet_no;
        // A lookup gives an empty group for a level that is missing, so the assertions below fail
        // with a clear message instead of a missing key.
        var npcs = blocks.SelectMany(block => block.npc_list).ToLookup(npc => Server.Tables.GetAlienNpcInfo(npc.id)?.level);
        Assert.Contains(npcs[1], npc => HexGrid.HexDistance(home, npc.no) <= 8);
        Assert.All(Enumerable.Range(1, 30), level => Assert.NotEmpty(npcs[level]));
    }

    /// <summary>A world saved before its neighbours had robots gives them theirs as it opens, so that robots have a ranking.</summary>
    [Fact]
    public void NeighboursSavedWithoutRobotsHaveThemOnceTheWorldOpensAgain()
    {
        var guest = Nation();
        // Captures the guest variable, so after the restart it asks through the newly assigned
        // guest.
        bool RobotsRanked() => Json.Convert<List<RankingListData>>(guest.Send(1016, new { type = 0 })["rank_list"])!
            .Exists(row => row.type == (long)RANKING_TYPE.TRON);
        Assert.True(RobotsRanked());
        // The Select changes the players as it runs; ToList forces that to happen inside the
        // transaction and keeps the user numbers for the later counts.
        var stripped = Server.Transact(world => world.Store.All<Player>().Where(player => player.Trons.trons.Count > 0)
            .Select(player =>
            {
                (player.Trons.trons, player.Record.tron_power) = ([], 0);
                return player.UserNo;
            }).ToList());
        Assert.False(RobotsRanked());

        List<int> Robots() => Server.Transact(world => stripped.ConvertAll(userNo => world.Player(userNo).Trons.trons.Count));
        Restart();
        // The old guest still points at the server that was closed, so the player logs in again.
        guest = new(Server, "Tester");
        var restocked = Robots();
        Assert.True(RobotsRanked());
        Assert.All(restocked, robots => Assert.InRange(robots, 1, 5));
        // Only once: the next opening finds them stocked.
        Restart();
        Assert.Equal(restocked, Robots());
    }

    /// <summary>Nations that nobody plays differ in their fleets within a level, so that the strongest don't tie.</summary>
    [Fact]
    public void TheNationsOfOneLevelDifferInTheirFleets()
    {
        Nation();
        // Ranks by power, and leaves out levels with fewer than three nations.
        var levels = Server.Transact(world => Society.Ensure(world, 1).Nations(world)
            .GroupBy(player => player.Nation.level).Where(level => level.Count() >= 3)
            .Select(level => level.Select(player => player.Nation.power).ToList()).ToList());
        // Assert.All passes on an empty list, so without this line the test could succeed having
        // compared nothing.
        Assert.NotEmpty(levels);
        Assert.All(levels, powers => Assert.True(powers.Distinct().Count() > 1, string.Join(", ", powers)));
    }

    /// <summary>Rallies and raids wear a neighbour's fleet down for a day: overnight it mends its ships and builds again
    /// those it lost, down to the fleet it was founded with, and keeps whatever it has beyond that.</summary>
    [Fact]
    public void ANeighbourBuildsItsLostShipsAgainOvernight()
    {
        Nation();
        // Takes two neighbours with no fleet out and notes their ships as the state to return to.
        var neighbours = Server.Transact(world => Society.Ensure(world, 1).Nations(world)
            .Where(player => player.Nation.level > 1 && player.Fleet.sallys.Count == 0).Take(2)
            .Select(player => (player.UserNo, Fleet: Ships(player))).ToList());
        var (worn, grown) = (neighbours[0], neighbours[1]);
        Server.Change(world =>
        {
            var player = world.Player(worn.UserNo);
            (player.Stack(SHIP_TYPE.FRIGATE).ready_quantity, player.Stack(SHIP_TYPE.FRIGATE).damage_quantity) = (2, 3);
            // With 2 frigates ready, 3 damaged and no destroyers, the first neighbour needs both
            // mending and rebuilding; the second gets 50 frigates more than it had.
            player.Stack(SHIP_TYPE.DESTROYER).ready_quantity = 0;
            world.Player(grown.UserNo).Stack(SHIP_TYPE.FRIGATE).ready_quantity += 50;
        });
        Skip(TimeSpan.SecondsPerDay);
        Assert.Equal(worn.Fleet, Server.Transact(world => Ships(world.Player(worn.UserNo))));
        // The extra 50 are still there, so the nightly rebuilding fills up to the founding fleet
        // and does not cut back to it.
        Assert.Equal(grown.Fleet with { Frigates = grown.Fleet.Frigates + 50 }, Server.Transact(world => Ships(world.Player(grown.UserNo))));

        // Counts ready frigates and destroyers, but damage over the whole fleet, so equality also
        // means that no damaged ship is left.
        static (long Frigates, long Destroyers, long Damaged) Ships(Player player) => (player.Stack(SHIP_TYPE.FRIGATE).ready_quantity,
            player.Stack(SHIP_TYPE.DESTROYER).ready_quantity, player.Ships.holdings.Sum(stack => stack.damage_quantity));
    }

    [Fact]
    public void ASavedGameKeepsItsSeed()
    {
        // Has the same options but no data folder, so it starts a fresh world to compare with the
        // reopened one.
        using var twin = new GameServer(Options with { DataFolder = null });
        Restart();
        // Draws block 4 first on this server alone, so the comparison of block 3 also shows that a
        // block's content doesn't depend on the order of asking.
        BlockOf(Server, 4);
        Assert.Equal(BlockOf(twin, 3), BlockOf(Server, 3));
        // Another zone must differ, or the equality above would hold for a map that ignores its
        // seed.
        Assert.NotEqual(BlockOf(Server, 3), BlockOf(Server, 3, zone: 2));

        static string BlockOf(GameServer server, int no, long zone = 1) =>
            server.Transact(world => Json.Write(world.Galaxy(zone).Block(no)));
    }

    [Fact]
    public void WhatIsTakenOffTheMapComesBackEvenAcrossARestart()
    {
        var guest = Nation();
        guest.Join();
        int count = Server.Transact(world => Home(world).npc_list.Count);
        Server.Change(world => world.Galaxy(1).Remove(Home(world).resource_list[^1]));
        // Stops one second short of the resource field's return, so that the alien removed next
        // has its whole wait still ahead.
        Skip(Galaxy.RespawnSeconds - 1);
        Server.Change(world => world.Galaxy(1).Remove(Home(world).npc_list[^1]));
        Assert.Equal("delete delete", guest.News());
        // Completes the field's wait exactly; the alien is one second into its own, so a single
        // arrival is heard.
        Skip(1);
        Assert.Equal("new_rc", guest.News());

        // The alien's wait runs out while the server is down, and it has to be back once the world
        // opens.
        Restart(downtime: 100 * Galaxy.RespawnSeconds);

        Assert.Equal(count, Server.Transact(world => Home(world).npc_list.Count));

        static Galaxy_Block_DTO Home(World world) => world.Galaxy(1).Block(HexGrid.GetBlockNo(Galaxy.Centre));
    }

    [Fact]
    public void WatchersSeePlanetsChangeAndFleetsPass()
    {
        var (ada, bob, far) = (Nation("Ada"), Nation("Bob"), Nation("Far"));
        // Must come before the joins, because Join subscribes to the block where the planet stands
        // at that moment.
        far.Change(player => player.Galaxy.MovePlanet(player, player.Galaxy.FindRoomForPlanet(100_100)));
        var (peer, _, _) = (ada.Join(), bob.Join(), far.Join());

        ada.Change(player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2);
            player.Galaxy.ShowMove(new()
            {
                act_type = Galaxy_Action_DTO.fleet_sally, user_no = ada.UserNo, fleet_slot_id = 1,
                source_no = player.Nation.planet_no, target_no = 525_640,
            });
        });

        // Read before News, which empties Heard. The same move is marked 1 for its owner and 0 for
        // a stranger.
        Assert.Equal((1, 0), (ada.Heard[0].Record.Get<int>("clan_or_you"), bob.Heard[0].Record.Get<int>("clan_or_you")));
        Assert.Equal(("fleet_sally chg_player", "fleet_sally chg_player", ""), (ada.News(), bob.News(), far.News()));
        // A later request still shows the move under way, in block 211 and not in 213.
        peer.Receive("block_req", """{"blocks":[211,213]}""");
        Assert.Equal([1, 0], Json.Convert<Res_Galaxy_Block>(ada.Heard[^1].Record)?.blocks.Select(block => block.move_list.Count));
    }

    [Fact]
    public void ALostPlanetIsReplacedOnEntry()
    {
        var guest = Nation(setUp: player => player.Galaxy.RemovePlanet(player, destroyed: true));
        // Entering gives the nation a new tile; the second entry must return the same one, or the
        // planet would move at each login.
        long tile = guest.Send(1017).Get<NationDTO>("nation")?.planet_no ?? 0;
        guest.Change(player => Assert.Equal(guest.UserNo, player.Galaxy.PlanetAt(tile)?.user_no));
        Assert.Equal(tile, guest.Send(1017).Get<NationDTO>("nation")?.planet_no);
    }

    [Fact]
    public void ClanChatStaysInTheClan()
    {
        Guest[] guests = [Nation("Ada", Enlist), Nation("Bob", Enlist), Nation("Cyd")];
        var peers = Array.ConvertAll(guests, guest => guest.Join());
        peers[0].Receive("chat_req", """{"message":"psst","clan":true}""");
        // Cyd has no clan, so his line reaches nobody, himself included.
        peers[2].Receive("chat_req", """{"message":"anyone?","clan":true}""");
        Assert.Equal(["chat", "chat", ""], guests.Select(guest => guest.News()));

        static void Enlist(Player player) => player.Nation.clan_no = 5;
    }

    [Fact]
    public void ANewSessionHearsWhatItsChannelsSaidLastAndAReconnectionWhatItMissed()
    {
        var (ada, bob) = (Nation("Ada", Enlist), Nation("Bob", Enlist));
        // Founds the nation now, so that Cyd can log in after the restart as someone outside the
        // clan.
        Nation("Cyd");
        var mouth = ada.Join();
        // Two lines more than are kept, so the oldest two have to drop out.
        for (int i = 1; i <= RecentChat.Kept + 2; i++)
        {
            mouth.Receive("chat_req", $$"""{"message":"line {{i}}"}""");
            Skip(seconds: 2);
        }
        mouth.Receive("chat_req", """{"message":"psst","clan":true}""");
        mouth.Receive("chat_req", $$"""{"message":"just you","to":{{bob.UserNo}}}""");
        Restart();

        string[] said = [.. Enumerable.Range(3, RecentChat.Kept).Select(i => $"line {i}")];
        var (member, outsider) = (new Guest(Server, "Bob"), new Guest(Server, "Cyd"));
        var first = member.Join();
        outsider.Join();
        mouth = new Guest(Server, "Ada").Join();
        // The clan line follows the public ones, and the private line to Bob is not repeated even
        // to him.
        Assert.Equal([.. said, "psst"], member.ToldOnJoining);
        Assert.Equal(said, outsider.ToldOnJoining);

        // A reconnection hears only what was said while the session had no connection at all.
        var second = member.Join();
        Assert.Empty(member.ToldOnJoining);
        // Both sockets have to close; while one is open the session counts as having heard what is
        // said.
        first.Dispose();
        second.Dispose();
        mouth.Receive("chat_req", """{"message":"while away","clan":true}""");
        mouth.Receive("chat_req", """{"message":"to all"}""");
        var back = member.Join();
        // The clan line was said first but is told last, so the replay goes channel by channel and
        // not by time.
        Assert.Equal(["to all", "while away"], member.ToldOnJoining);
        // Opens a new socket before closing the old one, so the session is connected without a gap
        // and has nothing to catch up on.
        member.Join();
        back.Dispose();
        mouth.Receive("chat_req", """{"message":"heard live"}""");
        member.Join();
        Assert.Empty(member.ToldOnJoining);

        var again = new Guest(Server, "Bob");
        again.Join();
        // A new login is a new session and hears the kept lines afresh: two newer public lines
        // have pushed out the two oldest.
        Assert.Equal([.. said[2..], "to all", "heard live", "psst", "while away"], again.ToldOnJoining);

        static void Enlist(Player player) => player.Nation.clan_no = 5;
    }
}
