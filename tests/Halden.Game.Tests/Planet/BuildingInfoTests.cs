/*
 * Checks the building information window and the table of levels that it opens. One test looks at
 * the edges, an unbuilt building and one at its highest level. Another opens both windows for the
 * buildings in turn and compares their wording and layout. The last reads the level data directly,
 * without a window, to find values that become the same text.
 */
using Halden.Client;
using Halden.Engine;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

public sealed class BuildingInfoTests
{
    [Fact]
    public void OnlyTheLevelsThatExistHaveASection()
    {
        // The embassy stands at its highest level and so has no next one, while the radar is
        // unbuilt and has no current one.
        using var game = Game.OnHomePlanet(player => player.SetLevel(EMBASSY, player.Tables.GetBuildingMaxLev(EMBASSY)));
        game.OpenUpgrade(RADAR).Tap("bl_details").See("Lv.1", "Next level").Screenshot("info-unbuilt");
        Assert.False(game.Shows("Current level"));

        game.Tap("ok").Tap("Close");
        PlanetUtil.MoveBuilding((long)EMBASSY);
        game.Tap("INFO").See("Current level");
        Assert.False(game.Shows("Next level"));
    }

    [Theory]
    [InlineData(SystemLanguage.English), InlineData(SystemLanguage.Korean)]
    public void EveryLevelTableOpensOnThePlayersLevel(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            foreach (var id in Enum.GetValues<BUILDING_LIST>()) player.SetLevel(id, 12);
        }).Language(language);
        // The two left out are not opened here; the others stand at level 12, set above, which is
        // the level passed to the window.
        foreach (var id in Enum.GetValues<BUILDING_LIST>().Where(id => id is not (RESEARCHINSTITUTE or VIPSHOP)))
        {
            UIManager.Instance.GetUI<BuildingDetailPopup>(UI_NAME.BuildingDetailPopup).Show((long)id, 12, false);
            var info = game.Screenshot($"info-{id}-{language}").Find<BuildingDetailPopup>();
            // Read before the table opens, so that its marked row can be compared with these
            // lines.
            var lines = info.gridList.Object.GetAllInChildren<Label>().Select(line => line.PlainText).ToList();
            // The window is as high as the lines, up to twelve, without a blank well under them.
            Assert.Equal(Math.Min(info.viewList.Bounds.Height, 12 * info.sampleLabelItem.Height), info.viewList.Panel.Size.Y, 2f);
            game.Tap("bl_all_levels").Screenshot($"levels-{id}-{language}");
            var table = game.Find<BuildingMoreDetailPopup>();
            var marked = table.gridList.Object.GetAllInChildren<MoreDetailItem>().Single(row => row.objSelect.Active);
            Assert.Equal("12", marked.lblTitle.Text);
            // The lines and the table word the player's level alike, a duration as a duration.
            Assert.All(marked.gridList.GetAllInChildren<Label>().Where(cell => cell.Object.Active),
                cell => Assert.Contains(lines, line => line.Contains($" : {cell.Text}")));
            // Positions count from the middle of the screen: at a height of 720, the row must lie
            // within 240 of it.
            Assert.True(Math.Abs(marked.Object.Position.Y) < Screen.Height / 3, "The player's level must be in view.");
            game.Esc().Tap("ok");
        }
    }

    [Fact]
    public void LevelsWithDifferentValuesNeverReadAlikeInTheLevelTable()
    {
        using var game = Game.OnHomePlanet();
        var tables = GameDataModel.instance;
        foreach (var id in Enum.GetValues<BUILDING_LIST>().Where(id => id is not RESEARCHINSTITUTE))
        {
            // Levels without values are dropped, so a building with none is passed over by the
            // loop below.
            var levels = Enumerable.Range(1, (int)tables.GetBuildingMaxLev(id))
                .Select(level => tables.GetBuildingLevelData(id)?.GetUIBaseValues(level)).OfType<List<long>>().ToList();
            var cells = levels.Select(values => BuildingMoreDetailPopup.ConvertString(values, id)).ToList();
            // Counts the different values and texts in a column. Values 10, 10 and 20 need exactly
            // two texts; if 1000 and 1040 were both shortened to "1K", two values would give one
            // text and the test would fail.
            for (var column = 0; levels.Count > 0 && column < levels[0].Count; column++)
                Assert.True(levels.Select(values => values[column]).Distinct().Count()
                    == cells.Select(texts => texts[column]).Distinct().Count(), $"{id}, column {column}");
        }
    }
}
