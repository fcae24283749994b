using Halden.Client;
using Halden.Engine;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>What can befall a game from outside.</summary>
public sealed class MisfortuneTests
{
    [Theory]
    [InlineData("*.zip", false)]
    [InlineData("*.zip", true)]
    [InlineData("*.bin", true)]
    [InlineData("save.json", false)]
    [InlineData("preferences.json", true)]
    [InlineData("preferences.json", false)]
    [InlineData("credentials.json", false)]
    public void ADamagedFileDoesNotStopTheStartNorLoseTheNation(string pattern, bool cutShort)
    {
        using var game = Game.Fresh().PassTitle().Type(Game.NationName).Tap("Found nation").UntilHome();
        game.Relaunch(meanwhile: () =>
        {
            var files = Directory.GetFiles(game.DataFolder, pattern, SearchOption.AllDirectories);
            Assert.NotEmpty(files);
            foreach (var file in files) File.WriteAllBytes(file, cutShort ? File.ReadAllBytes(file)[..^9] : [.. "{[rubbish"u8]);
        });

        Assert.Equal(Game.NationName, game.PassTitle().UntilHome().User.nation.name);
    }

    [Fact]
    public void AnUpgradeWhoseAnswerIsLostIsPaidForOnce()
    {
        using var game = Game.OnHomePlanet().OpenUpgrade(BUILDING_LIST.HEADQUARTERS);
        game.Wire.Fault = Fault.Dropped;
        game.Tap("btnBuild").See("connection to the server was lost");
        var paid = game.Player.Nation.gold;
        game.Wire.Fault = Fault.None;
        game.Tap("OK").Play(2).Settle();

        // The retry is answered as the lost attempt would have been, so the client knows at once.
        var headquarters = game.User.GetBuildingSlot((long)BUILDING_LIST.HEADQUARTERS)!;
        Assert.Equal((paid, BuildingSlotDTO.Upgrading), (game.User.nation.gold, headquarters.building_status));
        game.Restart();
        Assert.Equal((paid, paid), (game.Player.Nation.gold, game.User.nation.gold));
    }

    [Fact]
    public void EverySceneSurvivesBeingMinimised()
    {
        static Game Minimise(Game game)
        {
            Loop.SetPaused(true);
            game.Skip(seconds: 20);
            Loop.SetPaused(false);
            return game.Play(1);
        }

        using var game = Game.Returning().UntilTitle();
        Minimise(game).PassTitle().UntilHome();
        Minimise(game).OpenMap();
        Minimise(game).FindBounty().AttackBounty().UntilTurn(4);
        Minimise(game).UntilResult().See("Victory").Tap("OK").UntilBackOnMap();
    }
}
