/*
 * Checks what the client keeps about the things standing on map tiles: planets, NPCs, resource
 * fields, aliens and clan bases. Records arrive either as a block snapshot or as single pushes,
 * and the tests compare the grid, the stored records and the traced view events, which can
 * disagree on purpose. The later tests build on that data: the searches look through known blocks
 * and fetch further rings, and the relocation test derives obstacle maps from it. Tile numbers are
 * row * 1000 + column, and a block covers 50 by 50 tiles with 20 blocks to a row.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.GameData;
using static Halden.Shared.GALAXY_ENTITY_TYPE;

namespace Halden.Game.Tests;

public sealed class GalaxyEntityTests : GalaxyTest
{
    /// <summary>
    /// Five rows and five columns before Home, in the same block 210. The event texts in the test
    /// cases spell this number out, so they have to change with it.
    /// </summary>
    const long Tile = 520_520;

    [Fact]
    public void ASnapshotReplacesItsOwnTilesAndLeavingForgetsWhatWasPushedSince()
    {
        // Block 21 is row 1, column 1 of the block grid, so it spans rows and columns 50 to 99.
        // The first four tiles are its corners; the others lie one step beyond its left, right,
        // upper and lower edges.
        long[] inside = [50_050, 50_099, 99_050, 99_099], outside = [50_049, 50_100, 49_050, 100_099];
        foreach (long no in inside.Concat(outside)) Push("new_npc", new { no, id = Npc1 });
        // The snapshot lists one player and no NPCs, which must empty the four corners and leave
        // the neighbouring blocks alone.
        Snapshot(new() { no = 21, player_list = [new() { no = 60_060, user_no = Foe }] });
        Assert.All(inside, no => Assert.True(WorldUtil.IsWorldEmptyPlace(no)));
        Assert.All(outside, no => Assert.True(WorldUtil.IsNpc(no)));

        Assert.Equal("GalaxyEntityCreate(70070)", Push("new_rc", new { no = 70_070, id = Dark1 }));
        // The tile is already taken, so the second creation is ignored: no event, and the field
        // stays a Dark one.
        Assert.Equal("", Push("new_npc", new { no = 70_070, id = Npc1 }));
        Assert.Equal(GALAXY_RESOURCE_TYPE.Dark, WorldUtil.GetResourceType(70_070));
        // Joins the block first so that leaving has something to give up. Leaving must drop both
        // the player from the snapshot and the field that was pushed later.
        HaldenNetwork.instance.req_block_join([21]);
        HaldenNetwork.instance.req_block_leave();
        Assert.Null(Galaxy.GetGalaxyPlayDTO_userID(Foe));
        Assert.Null(Galaxy.GetGalaxyResourceDTO(70_070));
        Assert.Equal(Empty, Galaxy.GetGalaxyEntityType(70_070));
    }

    /// <summary>The grid shows what was listed last on a tile, and only what stands on the map may be a fleet's target.</summary>
    [Fact]
    public void TheGridDecidesWhereAFleetMayGoWhileTheRecordsOutliveTheirSnapshot()
    {
        const long Shared = Tile + 1, Unseen = Tile + 2, Locked = Tile + 3;
        // Shared is listed both as a planet and as an NPC, and the NPC wins on the grid while the
        // planet's record remains. The alien with status 1 is recorded but does not appear on the
        // grid, and the field with who = -1 appears but cannot be a target.
        Snapshot(new()
        {
            no = 210, player_list = [new() { no = Home, user_no = Me }, new() { no = Shared, user_no = Foe }],
            npc_list = [new() { no = Shared, id = Npc1 }], resource_list = [new() { no = Locked, id = Metal1, who = -1 }],
            alien_list = [new() { no = Unseen, status = 1 }],
        });
        Assert.Equal((Npc, Empty), (Galaxy.GetGalaxyEntityType(Shared), Galaxy.GetGalaxyEntityType(Unseen)));
        Assert.NotNull(Galaxy.GetGalaxyPlayDTO(Shared));
        Assert.NotNull(Galaxy.GetGalaxyAlienDTO(Unseen));
        Assert.Equal([false, true, false, false, false],
            ((long[])[Home, Shared, Unseen, Locked, Tile]).Select(Galaxy.IsPossibleSally));

        // The new snapshot no longer lists the NPC. Its record can still be read, but the grid is
        // empty there, and the grid is what forbids the fleet.
        Snapshot(new() { no = 210, player_list = [new() { no = Home, user_no = Me }] });
        Assert.Equal(Empty, Galaxy.GetGalaxyEntityType(Shared));
        Assert.NotNull(Galaxy.GetGalaxyNpcDTO(Shared));
        Assert.False(Galaxy.IsPossibleSally(Shared));
        // An empty tile is refused as a fault of the caller's, which the log tells.
        Assert.Equal(3, Errors.RemoveAll(error => error.StartsWith("Error...  IsPossibleSally() is empty")));
    }

    /// <summary>
    /// The removal is held back only with delays on and why = 1, and then only for NPCs, aliens and
    /// clan bases. NPCs and aliens explode at 5.5 and go at 6, a base at 0.5 and 1; fields and
    /// planets are removed with -999 even then.
    /// </summary>
    [Theory]
    [InlineData("new_npc", true, 1, "GalaxyExplosion(520520,5.5) GalaxyEntityRemove(520520,6)")]
    [InlineData("new_npc", true, 0, "GalaxyEntityRemove(520520,-999)")]
    [InlineData("new_npc", false, 1, "GalaxyEntityRemove(520520,-999)")]
    [InlineData("new_alien", true, 1, "GalaxyExplosion(520520,5.5) GalaxyEntityRemove(520520,6)")]
    [InlineData("new_vel", true, 1, "GalaxyExplosion(520520,0.5) GalaxyEntityRemove(520520,1)")]
    [InlineData("new_rc", true, 1, "GalaxyEntityRemove(520520,-999)")]
    [InlineData("new_player", true, 1, "GalaxyEntityRemove(520520,-999)")]
    public void OnlyTheViewWaitsForADestruction(string creation, bool delays, int why, string events)
    {
        WorldUtil.SetAttackDelayTime(delays);
        Push(creation, new { no = Tile });
        Assert.Equal(events, Push("delete", new { no = Tile, why }));
        // The model frees the tile at once in every case, including those whose view still has an
        // explosion to show.
        Assert.True(WorldUtil.IsWorldEmptyPlace(Tile));
    }

    [Fact]
    public void DamageIsRedrawnOnceTheBattleHasPlayedOut()
    {
        // Sets up the clan's base record, whose current_hp is checked below.
        JoinClan();
        WorldUtil.SetAttackDelayTime(true);
        Push("new_player", new { no = Tile, user_no = Foe });
        Push("new_vel", new { no = BaseTile, clan = MyClan, hp = 55 });
        var burning = new { no = Tile, user_no = Foe, fireout_t = T0 + 60 };
        // The first report of fire starts the explosion and postpones the redraw. The identical
        // second one brings no new damage and redraws the state straight away.
        Assert.Equal($"GalaxyExplosion({Tile},5.5)", Push("chg_player", burning));
        Assert.Equal($"GalaxyPlayerState({Tile})", Push("chg_player", burning));
        Assert.Equal($"GalaxyExplosion({BaseTile},4.5)", Push("chg_vel", new { no = BaseTile, clan = MyClan, hp = 54 }));
        Assert.Equal(4, Clans.vorholdDTO?.current_hp);
        // The base was hit last but is redrawn first, because its explosion comes at 4.5 and the
        // planet's at 5.5. The exact trace also proves that the planet is not redrawn within these
        // 5.5 seconds; it follows in the next one.
        Assert.Equal($"GalaxyVorholdState({BaseTile})", Traced(() => Seconds(5.5)));
        Assert.Equal($"GalaxyPlayerState({Tile})", Traced(() => Seconds(1)));
    }

    [Theory]
    [InlineData("chg_player")]
    [InlineData("chg_vel")]
    public void DamageToWhatHasLeftTheViewMeanwhileIsNotRedrawn(string change)
    {
        // Lies in block 21, as does There + 2, so leaving that one block takes both the planet and
        // the base out of view.
        const long There = 60_060;
        WorldUtil.SetAttackDelayTime(true);
        Snapshot(new()
        {
            no = 21, player_list = [new() { no = There, user_no = Foe }], vel_list = [new() { no = There + 2, hp = 55 }],
        });
        if (change == "chg_player") Push(change, new { no = There, user_no = Foe, fireout_t = T0 + 60 });
        else Push(change, new { no = There + 2, hp = 54 });
        // The block must be left after the push, while the redraw is still pending. Seven seconds
        // outlast both delays seen in the test above, so a redraw that was not dropped would show
        // up.
        Galaxy.leave_galaxy_block_data(21);
        Assert.Equal("", Traced(() => Seconds(7)));
    }

    [Fact]
    public void AMovedHomePlanetStillHearsOfItsState()
    {
        JoinClan();
        Snapshot(new() { no = 210, player_list = [new() { no = Home, user_no = Me, clan = MyClan }] });
        // The planet is created on its new tile before the old one is deleted. Deleting Home must
        // not take the player's own planet with it, so the position has to be that of Tile
        // afterwards.
        Galaxy.push_CreatePlayer(Tile, Me, "Me", MyClan, 1, 0, 0, 0, force: true);
        Galaxy.push_DeleteEntity(Home, false);
        Assert.Equal(HexGrid.GetWorldPosition(Tile), WorldUtil.GetMyPos());

        // The state change on the new tile must still be recognised as the player's own: clan 0
        // redraws the planet and clears the clan number.
        Assert.Equal($"GalaxyPlanetReDraw GalaxyPlayerState({Tile})",
            Push("chg_player", new { no = Tile, user_no = Me, clan = 0 }));
        Assert.Equal(0, WorldUtil.MyClanNo());
    }

    [Fact]
    public void TheSearchFindsTheNearestUntouchedFieldAndJoinsRingsUntilItHasOne()
    {
        // A field counts as untouched only when it is full and no fleet is heading for it. Home +
        // 1 has been dug down to 1 and Home + 2 has a sally, so both are passed over although they
        // are the nearest.
        var (dug, aimedAt) = (Field(Home + 1), Field(Home + 2));
        (dug.cur, aimedAt.sally) = (1, 1);
        Snapshot(new() { no = 210, resource_list = [dug, aimedAt, Field(Home + 9), Field(Home + 5), Field(Home + 4, Metal2)] });
        // Grade 1 skips the Metal2 field on Home + 4 and settles on Home + 5. Grade 0 accepts
        // either grade and so takes Home + 4.
        Assert.Equal($"GalaxyFindObject({Home + 5})", Traced(() => Galaxy.FindResource(GALAXY_RESOURCE_TYPE.Metal, 1, 10)));
        Assert.Equal($"GalaxyFindObject({Home + 4})", Traced(() => Galaxy.FindResource(GALAXY_RESOURCE_TYPE.Metal, 0, 10)));
        // With nothing to find, the search reports -1.
        Assert.Equal("GalaxyFindObject(-1)", Traced(() => Galaxy.FindResource(GALAXY_RESOURCE_TYPE.Dark, 0, 2)));

        User.record.npc_best_record = 2;
        Trace.Clear();
        // No known block holds an NPC, so the search stays silent and asks for more blocks. Block
        // 168 is 210 - 2 * 20 - 2, the upper left corner of the second ring.
        Galaxy.FindNpc(0, 10);
        Frames(3);
        Assert.Empty(Trace);
        Assert.StartsWith("block_join_req {'blocks':[168,", Server.Emitted.Last(sent => sent.StartsWith("block_join_req")));
        Snapshot(new()
        {
            no = 212, npc_list = [new() { no = 525_600, id = Npc2, locked = true }, new() { no = 525_610, id = Npc2 }],
        });
        // The ring's other shares come back empty.
        for (var share = 0; share < 4 && HaldenNetwork.instance.IsFetchingBlocks; share++) Server.Push("block", "{'blocks':[]}");
        // 525_600 is nearer but locked, so the free NPC ten columns further on is found.
        Assert.Equal("GalaxyFindObject(525610)", Traced(() => Frames(2)));
    }

    [Fact]
    public void ASearchWaitsForTheWholeRingWhileAWideJoinStillBringsIt()
    {
        // The counts behind the shares: the home block and first ring are 9 blocks, the second
        // ring brings 16 more, and radius 3 gives 7 * 7 = 49. A share of 16 thus ends inside the
        // second ring, while two shares, 32 blocks, complete it.
        const int HomeBlock = 210, Share = 16;
        var wide = HexGrid.GetBlocksNearestFirst(HomeBlock, 3);
        Assert.Equal([HomeBlock, 189, 190, 191], wide[..4]);
        Assert.Equal(49, wide.Count);
        // The wide join is under way before the search starts, so the search has to wait for
        // blocks that were requested by someone else.
        HaldenNetwork.instance.req_block_join([.. wide]);
        Frames(3);
        User.record.npc_best_record = 2;
        Galaxy.FindNpc(0, 10);

        // The first share brings the home block, the first ring and the nearest of the second, with a far enemy in it.
        Answer(wide[..Share], new() { no = 420_420, id = Npc2 });
        // An enemy is already known, 105 rows and columns from Home, but a nearer one may still
        // arrive, so nothing is reported.
        Assert.Equal("", Traced(() => Frames(2)));
        // The second brings the rest of the second ring, with a nearer one.
        Answer(wide[Share..(2 * Share)], new() { no = 600_600, id = Npc2 });
        // 600_600 is only 75 rows and columns away and wins. The last 17 blocks are still
        // unanswered: the search waits for its ring, not for the whole join.
        Assert.Equal("GalaxyFindObject(600600)", Traced(() => Frames(2)));

        // Answers one share of the join with blocks that are empty but for the NPC's own. An NPC
        // whose block is not in the share is left out without notice, so its tile must match the
        // slice.
        void Answer(List<int> blocks, Galaxy_NPC_DTO npc) => Server.Push("block", Json.Write(new Res_Galaxy_Block
        {
            blocks = [.. blocks.Select(no => new Galaxy_Block_DTO
            {
                no = no, npc_list = no == HexGrid.GetBlockNo(npc.no) ? [npc] : [],
            })],
        }));
    }

    [Theory]
    [InlineData(EventEnum.Sockio_PauseConnectFail)]
    [InlineData(EventEnum.Sockio_LoginSessionFail)]
    public void ASearchThatWaitsForBlocksGivesUpWhenTheSocketDrops(EventEnum loss)
    {
        // No block is ever answered here, so only the loss event can end the search, and it must
        // end it with -1 rather than leave it waiting.
        Galaxy.FindNpc(1, 10);
        EventManager.Notify(loss);
        Assert.Equal("GalaxyFindObject(-1)", Traced(() => Frames(5)));
    }

    /// <summary>A search started while the socket is down would find nothing; it waits for the socket and its blocks.</summary>
    [Fact]
    public void ASearchStartedWhileTheSocketIsDownWaitsForItToComeBack()
    {
        User.record.npc_best_record = 2;
        // Settles the open block requests first, so that nothing but the lost socket holds the
        // search up.
        AnswerEmpty();
        Server.Report(new(SocketEventKind.Disconnected));
        Assert.Equal("", Traced(() =>
        {
            Galaxy.FindNpc(0, 10);
            Seconds(3);
        }));
        // After the reconnect the blocks around Home come back empty. The search must neither give
        // up nor report yet, but go on to the second ring, which starts at 168.
        Join();
        Frames(3);
        AnswerEmpty();
        Assert.Equal("", Traced(() => Frames(3)));
        Assert.StartsWith("block_join_req {'blocks':[168,", Server.Emitted.Last(sent => sent.StartsWith("block_join_req")));
        // The NPC has to arrive before the rest of the ring is answered empty; otherwise the ring
        // would be complete without it.
        Snapshot(new() { no = 212, npc_list = [new() { no = 525_610, id = Npc2 }] });
        AnswerEmpty();
        Assert.Equal("GalaxyFindObject(525610)", Traced(() => Frames(2)));

        void AnswerEmpty()
        {
            // The limit of 8 keeps a fetch that does not finish from hanging the test.
            for (var share = 0; share < 8 && HaldenNetwork.instance.IsFetchingBlocks; share++)
                Server.Push("block", "{'blocks':[]}");
        }
    }

    [Fact]
    public void TheRingSearchStartsBeyondItsMinimumAndGoesTopRightBottomLeft()
    {
        // Offsets are rows * 1000 + columns. The first five lie on ring 3: upper left corner,
        // upper right corner, then the bottom side from two columns left of Home to its right
        // corner, and the lower left corner last, as part of the left side. Home + 4 is on ring 4
        // and comes after them.
        long[] inOrder = [Home - 3003, Home - 2997, Home + 2998, Home + 3003, Home + 2997, Home + 4];
        // Home + 2 lies on ring 2, which the minimum of 2 excludes, so it must not turn up even
        // when the others are used up.
        foreach (long no in inOrder.Append(Home + 2)) Push("new_npc", new { no, id = Npc1 });
        foreach (long no in inOrder)
        {
            // Locking the NPC just found takes it out of the search, so the next call has to name
            // the following tile.
            Assert.Equal(no, WorldUtil.FindWorldNpc(Home, 2, 1));
            Push("chg_npc", new { no, id = Npc1, locked = true });
        }
        // Finds nothing once the six are locked, and also gives -1 from the last tile of the map,
        // where the rings run over the edge.
        Assert.Equal((-1, -1), (WorldUtil.FindWorldNpc(Home, 2, 1), WorldUtil.FindWorldNpc(999_999, 0, 1)));
    }

    /// <summary>
    /// Compares Disc with a plain distance check over the first 40 rows, which is enough because
    /// the lowest disc ends at row 21 + 15 = 36. Rows 4 and 5 cover both parities, and the centres
    /// 21_002 and 0 have their discs cut off by the map's edge. The order counts too: cells must
    /// come in ascending tile number.
    /// </summary>
    [Theory]
    [InlineData(4_010, 1)]
    [InlineData(5_010, 1)]
    [InlineData(20_020, 15)]
    [InlineData(21_002, 15)]
    [InlineData(0, 2)]
    public void ADiscHoldsTheTilesWithinItsRadius(long centre, int radius) => Assert.Equal(
        Enumerable.Range(0, 40_000).Where(no => HexGrid.HexDistance(centre, no) <= radius).Select(no => HexGrid.Cell(no)),
        GalaxyDataModel.Disc(centre, radius));

    /// <summary>
    /// When the planet moves, the clan's base is the obstacle; when the base moves, the planet is.
    /// A disc of radius r has 1 + 3r(r + 1) tiles: the foreign territory of 2 blocks 19 for the
    /// planet, while a moving base is kept out of the full radius of 15, which is 721.
    /// </summary>
    [Theory]
    [InlineData(false, BaseTile, 19)]
    [InlineData(true, Home, 721)]
    public void WhatIsRelocatedIsNoObstacleToItself(bool vorholdMove, long ownObstacle, int foreignTerritory)
    {
        JoinClan();
        Tables.systemConstant.data.VORHOLD_MAX_RADIUS = 15;
        Snapshot(new()
        {
            no = 210, player_list = [new() { no = Home, user_no = Me }], resource_list = [Field(Home + 9)],
            vel_list = [new() { no = BaseTile, clan = MyClan, territory = 5 }, new() { no = Tile, clan = 13, territory = 2 }],
        });
        Galaxy.MakeEntityArea([209, 210], vorholdMove);
        // The thing being moved is missing from the sizes, whereas the foreign base on Tile and
        // the field are there in both cases.
        Assert.Equal(new() { [ownObstacle] = 1, [Tile] = 1, [Home + 9] = 0 }, Galaxy.galaxyEntityAreaSize);
        Assert.True(Galaxy.galaxyEntityArea[525, 534]);
        // The player's own territory of 5 would add 91 tiles; the count shows that only the land
        // of clan 13 is closed.
        Assert.Equal((8, foreignTerritory), (Marked(Galaxy.galaxyEntityArea), Marked(Galaxy.galaxyVorholdArea)));

        static int Marked(bool[,] grid) => grid.Cast<bool>().Count(marked => marked);
    }
}
