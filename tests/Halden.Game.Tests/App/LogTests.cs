using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

/// <summary>A warning in the log is for something that is really wrong, so a healthy session writes none.</summary>
public sealed class LogTests
{
    [Fact]
    public void AFirstStartAndASpeedUpWarnOfNothing()
    {
        using var game = MainRoadTests.Found(Game.Fresh());
        game.Change(player =>
        {
            var slot = player.Building(HEADQUARTERS);
            (slot.building_status, slot.slot_type) = (BuildingSlotDTO.Upgrading, BuildingSlotDTO.FreeQueue);
            (slot.status_start_time, slot.status_end_time) = (player.Now, player.Now + 600);
        });
        game.TapBuilding(HEADQUARTERS).Tap("ACCELERATE").Find<UseItemPopup>();
        game.Play(1);
        Assert.True(game.Warnings.Count == 0, string.Join('\n', game.Warnings));
    }

    /// <summary>A fleet that raids a pirate and sails home, with its report on the way, is nothing to warn of.</summary>
    [Fact]
    public void AFleetsRaidAndReturnWarnOfNothing()
    {
        using var game = Game.OnHomePlanet(player => player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 200).OpenMap();
        game.SendFleet(game.NearestNpc()).FinishLeg().FinishLeg().Until(() => game.User.fleet.sallys.Count == 0).Play(8);
        Assert.True(game.Warnings.Count == 0, string.Join('\n', game.Warnings));
    }

    /// <summary>
    /// The blocks around home reach well beyond the window of tiles that the map shows, so a raider that appears out
    /// there is routine: it waits in the model and stands on its tile once the map is moved to it.
    /// </summary>
    [Fact]
    public void ARaiderAppearingBeyondTheMapsWindowWarnsOfNothingAndShowsWhenTheMapGetsThere()
    {
        using var game = Game.OnHomePlanet().OpenMap().RestCamera();
        long raider = 0;
        game.Change(player =>
        {
            var (x, y) = HexGrid.Cell(player.Nation.planet_no);
            raider = Enumerable.Range(30, 15).Select(east => (long)HexGrid.GetWorldNo(x + east, y)).First(tile => player.Galaxy.IsFree(tile));
            player.Galaxy.AddNpc(raider, Content.FleetIds.Npc(Content.FleetIds.Roaming, 1));
        });
        game.Play(1).Until(() => WorldUtil.IsNpc(raider));
        Assert.False(WorldPlanetManager.instance.IsInViewArea(raider));
        Assert.True(game.Warnings.Count == 0, string.Join('\n', game.Warnings));
        game.JumpTo(raider).Until(() => WorldPlanetManager.instance.GetWorldObject(raider) is WO_Npc);
    }

    /// <summary>A field that runs dry out there, or while the overview shows, has no object to take away either.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFieldThatGoesWhereTheMapShowsNoObjectWarnsOfNothing(bool overview)
    {
        const long MetalAsteroids = 101;
        using var game = Game.OnHomePlanet().OpenMap().RestCamera();
        long field = 0;
        game.Change(player =>
        {
            var (x, y) = HexGrid.Cell(player.Nation.planet_no);
            int away = overview ? 2 : 30;
            field = Enumerable.Range(away, 15).Select(east => (long)HexGrid.GetWorldNo(x + east, y)).First(tile => player.Galaxy.IsFree(tile));
            player.Galaxy.AddField(field, MetalAsteroids);
        });
        game.Play(1).Until(() => WorldUtil.IsResource(field));
        if (overview) game.OpenGalaxyView();
        game.Change(player => player.Galaxy.Remove(player.Galaxy.FieldAt(field)!));
        game.Play(1).Until(() => WorldUtil.IsWorldEmptyPlace(field));
        Assert.True(game.Warnings.Count == 0, string.Join('\n', game.Warnings));
    }

    /// <summary>A bounty's battle played to its victory and the way back to the map are nothing to warn of.</summary>
    [Fact]
    public void APlayedBattleWarnsOfNothing()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        game.FindBounty().AttackBounty().UntilResult().See("Victory").Tap("OK").UntilBackOnMap();
        Assert.True(game.Warnings.Count == 0, string.Join('\n', game.Warnings));
    }

    /// <summary>A window restored after a while away asks for the nation once, and that is nothing to warn of.</summary>
    [Fact]
    public void ARestoredWindowRefreshesTheNationOnceAndWarnsOfNothing()
    {
        using var game = Game.OnHomePlanet();
        int asked = game.Wire.Commands.Count(command => command == 1012);
        Loop.SetPaused(true);
        game.Skip(minutes: 2);
        Loop.SetPaused(false);
        game.Play(3).Settle();
        Assert.Equal(asked + 1, game.Wire.Commands.Count(command => command == 1012));
        Assert.True(game.Warnings.Count == 0, string.Join('\n', game.Warnings));
    }
}
