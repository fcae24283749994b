/*
 * Tests achievements, which climb level by level as they are claimed, and the rankings, which come
 * either as a list of leaders or as the board of one kind. Achievements are driven through deeds
 * and building levels and read back with Of. The rankings are read from replies to command 1016,
 * where type 0 asks for the leaders and another type for a single board.
 */
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class MissionsAchievementTests : ServerTest
{
    /// <summary>
    /// Claim is a command number; the other two are achievement ids.
    /// </summary>
    const long Claim = 15002, Founder = 1, Shipwright = 2;

    /// <summary>
    /// An unknown id gives a tuple of zeros instead of throwing, so it shows up as a failed
    /// comparison.
    /// </summary>
    static (long Level, MISSION_STATUS Status, long Current, long Goal) Of(Guest guest, long id) =>
        guest.State.Achievements.GetData(id) is { } held
            ? (held.level, (MISSION_STATUS)held.status, held.current, held.goal)
            : default;

    [Fact]
    public void AnAchievementLevelIsPaidOnceAndTheNextLevelFollowsUntilTheLastRestsRewarded()
    {
        var guest = Nation();
        var reply = guest.Send(11004);
        // Asked before any deed, so that the 1 below can only come from the ships just produced.
        Assert.Equal(0L, Convert.ToInt64(reply["completed_achievement"]));
        guest.Change(player => player.Did(DeedKind.ProduceShips, (long)SHIP_TYPE.FRIGATE, 120));
        // The count is not cut off at the goal: 120 ships against 100 stay 120 and carry over to
        // the next level.
        Assert.Equal((1, MISSION_STATUS.COMPLETE, 120, 100), Of(guest, Shipwright));
        Assert.Equal(1L, Convert.ToInt64(guest.Send(11004)["completed_achievement"]));

        long crystals = guest.State.Crystals;
        // One claim names the id twice and another repeats it, yet 20 crystals are paid once,
        // because level 2 needs 500 ships and only 120 count so far.
        guest.Send(Claim, new { id = new[] { Shipwright, Shipwright } });
        guest.Send(Claim, new { id = new[] { Shipwright } });
        Assert.Equal(crystals + 20, guest.State.Crystals);
        Assert.Equal((2, MISSION_STATUS.PROCESS, 120, 500), Of(guest, Shipwright));

        // Level 25 satisfies all of this achievement's levels at once, but each claim pays for
        // just one. Five claims take it from level 1 to 6, where it stays rewarded.
        guest.Change(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 25));
        for (int level = 1; level <= 5; level++) guest.Send(Claim, new { id = new[] { Founder } });
        Assert.Equal((6, MISSION_STATUS.REWARDED), (Of(guest, Founder).Level, Of(guest, Founder).Status));
    }

    [Fact]
    public void RankingsListALeaderForEachKindAndABoardWithThePlayersOwnPlace()
    {
        // So much fame puts the new nation first among the leaders, where the test can find it by
        // name.
        var guest = Nation(setUp: player => player.Nation.fame = 1_000_000);
        var leaders = Json.Convert<List<RankingListData>>(guest.Send(1016, new { type = 0 })["rank_list"])!;
        Assert.Contains(leaders, row => row.type == (long)RANKING_TYPE.FAME && row.name == "Tester" && row.rank == 1);
        Assert.Contains(leaders, row => row.type == (long)RANKING_TYPE.CLAN_POWER && row.name != "" && row.clan_no != 0);
        // The neighbours' past fills the rankings of battles and voyages, in which a new nation has no place yet.
        RANKING_TYPE[] voyages = [RANKING_TYPE.SHIP_DESTROY, RANKING_TYPE.ALIEN_DESTROY, RANKING_TYPE.RESOURCE_COLLECT,
            RANKING_TYPE.CLAN_SHIP_DESTROY, RANKING_TYPE.CLAN_ALIEN_DESTROY];
        Assert.All(voyages, kind => Assert.Contains(leaders, row => row.type == (long)kind && row.name is not ("" or "Tester")));
        // And their robots that of robots, which a new nation has none of.
        Assert.Contains(leaders, row => row.type == (long)RANKING_TYPE.TRON && row.name is not ("" or "Tester"));

        var reply = guest.Send(1016, new { type = (long)RANKING_TYPE.NATION_POWER });
        // The board arrives as headers and rows of bare values, and ToRows puts them back
        // together.
        var board = Json.Convert<RankingResListDTO>(reply["rank_list"])!.ToRows();
        Assert.True(board.Count > 1);
        // Fixes the position of a column, since the values are matched to their names by order.
        Assert.Equal("name", Json.Convert<RankingResListDTO>(reply["rank_list"])!.headers[2]);
        // Ranks start at 1. FindIndex gives -1 for a missing name, so a player absent from the
        // board would be expected at rank 0.
        Assert.Equal(board.FindIndex(row => row.name == "Tester") + 1, Convert.ToInt64(reply["rank"]));
        var clans = guest.Send(1016, new { type = (long)RANKING_TYPE.CLAN_POWER });
        Assert.NotEmpty(Json.Convert<RankingResListDTO>(clans["rank_list"])!.datas);
        // This nation has joined no clan, and the reply leaves the key out rather than sending a
        // zero.
        Assert.False(clans.ContainsKey("rank"));
    }
}
