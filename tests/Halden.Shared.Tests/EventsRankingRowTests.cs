/*
 * Checks how ranking rows are read from lists of text cells. RankingListData finds its values by
 * header name, so columns may come in any order, while EventRankData goes by position. Missing
 * cells leave numbers at 0.
 */
using Halden.Shared.UserData;

namespace Halden.Shared.Tests;

public sealed class EventsRankingRowTests
{
    [Theory]
    [InlineData("rank,name,score", "3,Zed,1200", 3, "Zed", 1200, 0)]
    [InlineData("score,clan_no,name,rank", "1200,7,Zed,3", 3, "Zed", 1200, 7)]
    [InlineData("rank,name,score", "3,Zed,1;200", 3, "Zed", 0, 0)]
    [InlineData("rank,key,name", "2,55", 2, "", 0, 0)]
    public void ARowTakesEachColumnByItsHeader(string headers, string cells, long rank, string name, long score, long clan)
    {
        // Cells are split at commas, so a semicolon in the test data stands for a comma inside a
        // cell. "1;200" becomes "1,200", which does not parse and gives score 0.
        var row = new RankingListData([.. headers.Split(',')], [.. cells.Split(',').Select(cell => cell.Replace(';', ','))]);
        Assert.Equal((rank, name, score, clan), (row.rank, row.name, row.score, row.clan_no));
    }

    [Fact]
    public void AnEventRankingRowLeavesWhatIsMissingAtZero()
    {
        var row = new EventRankData(["4", "1001", "Zed"]);
        Assert.Equal((4L, 1001L, "Zed", 0L, 0L), (row.rank, row.user_no, row.name, row.picture, row.event_pt));
        Assert.Equal(0, new EventRankData(null).rank);
    }
}
