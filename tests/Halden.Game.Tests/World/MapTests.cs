using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public class MapTests
{
    static WorldPlanetManager Map => WorldPlanetManager.instance;

    [Fact]
    public void TheMapOpensOnHomeAndLeavesNothingBehind()
    {
        using var game = Game.OnHomePlanet().OpenMap().Screenshot("map-home");
        Assert.IsType<WO_Player>(Map.GetWorldObject(WorldUtil.MyWorldNo()));
        AssertWindowMatchesModel();
        game.TapTile(game.NearestNpc()).Screenshot("map-npc");
        Assert.True(WorldObject.IsSelectWorldObject(Map.GetWorldObject(game.NearestNpc())));
    }

    [Fact]
    public void TheOverviewShowsHomeTheBountyAndTheOutposts()
    {
        using var game = Game.OnHomePlanet().FindBounty().OpenGalaxyView().Screenshot("map-overview");
        Assert.Equal((GALAXY_ENTITY_TYPE.Bounty, 0), (Map.woAlien!.type, Map.Shown.Count));
        Assert.NotEmpty(Map.dicOutpostObject);

        game.TapWorld(WorldMyPlanetGalaxyView.instance!.Object).Until(() => !Map.bGalaxyView).RestCamera();
        Assert.Equal(WorldUtil.MyWorldNo(), Planet_Panel.instance.GetGalaxyNo());
        AssertWindowMatchesModel();
        game.CloseMap();
        Assert.Empty(GlobalManager.instance.Object.GetAllInChildren<WorldObject>());
    }

    static void AssertWindowMatchesModel()
    {
        var occupied = Enumerable.Range(0, GalaxyDataModel.entityTypeCount)
            .Where(no => !WorldUtil.IsWorldEmptyPlace(no) && Map.IsInViewArea(no)).ToList();
        Assert.NotEmpty(occupied);
        Assert.Equal(occupied.Select(no => ((long)no, WorldUtil.GetWorldEntityType(no))),
            Map.Shown.Values.Select(shown => (shown.no, shown.type)).Order());
    }
}
