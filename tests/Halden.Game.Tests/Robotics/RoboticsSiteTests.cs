/*
 * Builds the robotics works through the building's menu, with the headquarters at level 8 and
 * ample gold and metal, and checks that the player then has the building.
 */
using Halden.Client;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

public sealed class RoboticsSiteTests
{
    [Fact]
    public void TheRoboticsWorksAreBuiltByTapsOnceTheHeadquartersAllows()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(HEADQUARTERS, 8);
            (player.Gold, player.Metal) = (900_000, 900_000);
        });
        game.TapBuilding(ROBOTICS).Tap("UPGRADE").Screenshot("robotics-construct").Tap("btnBuild").Play(1);
        Assert.True(game.Player.Building(ROBOTICS) is { });
    }
}
