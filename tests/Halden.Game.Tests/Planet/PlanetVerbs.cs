using Halden.Client;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>Playing on the home planet.</summary>
public static class PlanetVerbs
{
    extension(Game game)
    {
        public BuildingBuilderBase Site(BUILDING_LIST id) =>
            PlanetUtil.SearchBuilder(id) ?? throw game.Failure($"{id} has no active site.");

        /// <summary>The building's level, on which client and server must agree.</summary>
        public long Level(BUILDING_LIST id)
        {
            Assert.Equal(game.Player.Level(id), game.User.building.LevelOf(id));
            return game.Player.Level(id);
        }

        /// <summary>Brings the building into view first, as a drag would.</summary>
        public Game TapBuilding(BUILDING_LIST id) => game.LookAt(id).TapWorld(game.Site(id).Object);

        public Game TapGauge(BUILDING_LIST id) =>
            game.LookAt(id).TapWorld(game.Site(id).building?.Gauge?.Object ?? throw game.Failure($"{id} has no gauge."));

        public Game TapBalloon(BUILDING_LIST id) => game.LookAt(id)
            .TapWorld(game.Site(id)
                .Object.GetInChildren<Building_Balloon>()?.Object ?? throw game.Failure($"{id} has no balloon."))
            .Play(0.6).Settle();

        /// <summary>Opens the construction popup, whose buttons are "btnBuild" and "btnCash".</summary>
        public Game OpenUpgrade(BUILDING_LIST id) => game.TapBuilding(id).Tap("UPGRADE");

        public Game LookAt(BUILDING_LIST id)
        {
            PlanetCameraControl.instance.SetFocus(game.Site(id).Object);
            return game.Play(1.5);
        }
    }
}
