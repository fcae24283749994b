/*
 * Checks the hex map's geometry: points to tiles and back, travel time, and the blocks around a
 * block. A tile number is row × 1000 + column, on a map of 1000 by 1000 tiles. Columns are 2 units
 * apart, rows 1.7325 along negative z, and odd rows are shifted by 1.
 */
namespace Halden.Shared.Tests;

public class HexGridTests
{
    /// <summary>
    /// Outside the map GetWorldNo gives -999, while the InMapArea form takes the nearest edge tile.
    /// Halves go up: x = 5 is column 2.5 and picks 3, and z = -0.86625 is row 0.5 and picks row 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(-0.001f, -1f, -999, 1000)]
    [InlineData(1998.5f, -1730.7675f, 999_999, 999_999)]
    [InlineData(1998.6f, -10f, -999, 6999)]
    [InlineData(5f, 0f, 3, 3)]
    [InlineData(6f, -0.86625f, 1003, 1003)]
    [InlineData(-50f, 20f, -999, 0)]
    [InlineData(5000f, -5000f, -999, 999_999)]
    public void APointPicksItsTile(float x, float z, int tile, int clamped) =>
        Assert.Equal((tile, clamped), (HexGrid.GetWorldNo(x, z), HexGrid.GetWorldNo_InMapArea(x, z)));

    [Fact]
    public void EveryTileIsUnderItsOwnCentre()
    {
        Assert.Equal(new Vector3(7, 0, -1.7325f), HexGrid.GetWorldPosition(1003));
        Assert.DoesNotContain(Enumerable.Range(0, 1_000_000), tile =>
            HexGrid.GetWorldPosition(tile) is var centre && HexGrid.GetWorldNo_InMapArea(centre.X, centre.Z) != tile);
    }

    /// <summary>
    /// Tile 1001 is two hexes from 0 because row 1 is shifted away from it, hence 8 seconds. The
    /// destination is passed before the start.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 4)]
    [InlineData(0, 1000, 0, 4)]
    [InlineData(0, 1001, 0, 8)]
    [InlineData(1000, 1, 0, 4)]
    [InlineData(0, 1001, 50, 4)]
    [InlineData(10_010, 20_010, 0, 40)]
    public void TravelTakesFourSecondsAHexBeforeBuffs(long from, long to, float buff, float seconds) =>
        Assert.Equal(seconds, HexGrid.TravelSeconds(to, from, buff, buff));

    [Fact]
    public void BlockListsStopAtTheMapsEdges()
    {
        // Blocks are 50 by 50 tiles, 20 to a row. Tile 50,049 is row 50, column 49, so it lies in
        // block row 1, column 0, which is 20.
        Assert.Equal((399, 20), (HexGrid.GetBlockNo(999_999), HexGrid.GetBlockNo(50_049)));
        Assert.Equal([0, 1, 20, 21], HexGrid.GetBlockJoinList(0, 1));
        Assert.Equal([378, 379, 398, 399], HexGrid.GetBlockJoinList(399, 1));
        Assert.Equal([210], HexGrid.GetBlockJoinListEdge(210, 0));
        // The edge list holds only the ring at that distance, here 2, and drops what falls off the
        // map.
        Assert.Equal([2, 22, 40, 41, 42], HexGrid.GetBlockJoinListEdge(0, 2));
        // The outermost rows and columns are barred, so 1001 and 998,998 are the first and last
        // tiles allowed.
        Assert.Equal([1001, 998_998], new[] { 0, 999, 1000, 1001, 1999, 998_998, 999_500 }.Where(no => HexGrid.IsInMoveArea(no)));
    }
}
