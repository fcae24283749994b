using Halden.Client;
using Halden.Content;
using Halden.Shared;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

/// <summary>A new player's first session, from an empty data folder, by taps alone and with nothing given to him.</summary>
public sealed class MainRoadTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void FromTheTitleToABattleAndBackAfterARestart(bool realSockets, bool inWindow)
    {
        using var game = Game.Fresh(realSockets, inWindow).PassTitle().Type(Game.NationName).Tap("Found nation").UntilHome();
        Develop(game);
        BuildShips(game);
        RaidAnNpc(game);
        HuntABounty(game);
        Repair(game);

        var before = Standing(game);
        Assert.Equal(before, Standing(game.Restart()));
    }

    static void Develop(Game game)
    {
        var gold = game.User.nation.gold;
        game.Skip(minutes: 10).Screenshot("road-planet").TapBuilding(RESIDENCE).Until(() => game.User.nation.gold > gold);
        foreach (var building in (BUILDING_LIST[])[HEADQUARTERS, FLEETREPAIR])
        {
            var level = game.Level(building);
            game.OpenUpgrade(building).Screenshot($"road-{building}").Tap("btnBuild").Skip(minutes: 5).TapBuilding(building);
            CloseAnnouncements(game.Until(() => game.Level(building) > level));
        }
    }

    static void BuildShips(Game game)
    {
        var before = Frigates(game).ready_quantity;
        game.TapBuilding(FLEETFACTORY).Tap("Build ships").Tap<ShipProductionSlot>(line => line.shipCategory == SHIP_TYPE.FRIGATE);
        game.Play(1).Type("10", game.Find<ShipProductionSelect>().input).Enter().Tap("start_ship_product").Play(3).Esc()
            .Skip(minutes: 2);
        game.Play(2).TapBuilding(FLEETFACTORY).Until(() => Frigates(game).ready_quantity == before + 10);
        CloseAnnouncements(game);
    }

    static void RaidAnNpc(Game game)
    {
        var npc = game.NearestNpc();
        game.OpenMap().JumpTo(npc).Screenshot("road-map").TapTile(npc).Tap("map_attack").Tap("Auto fill")
            .Tap("fleet_setup_launch");
        game.Play(2).Screenshot("road-sally").FinishLeg().FinishLeg().Until(() => game.User.fleet.sallys.Count == 0);
        Assert.Equal(1, game.User.record.npc_best_record);
        CloseAnnouncements(game);
    }

    static void HuntABounty(Game game)
    {
        game.UseItem(ItemIds.BountySearch).OpenGalaxyView().TapBounty().Tap("map_attack").Tap("Auto fill")
            .Tap("fleet_setup_launch");
        game.UntilTurn(8).Screenshot("road-battle").UntilResult().See("Victory").Screenshot("road-result").Tap("OK")
            .UntilBackOnMap();
        CloseAnnouncements(game);
    }

    static void Repair(Game game)
    {
        Assert.NotEqual(0, game.User.ship.holdings.Sum(stack => stack.damage_quantity));
        CloseAnnouncements(game.CloseMap());
        game.TapBuilding(FLEETREPAIR).Tap("FLEET_REPAIR").Tap("repair_begin").Skip(minutes: 5).TapBuilding(FLEETREPAIR).Settle();
        Assert.Equal(0, game.User.ship.holdings.Sum(stack => stack.damage_quantity + stack.repair_quantity));
    }

    /// <summary>Level-ups and first-kill rewards come when they will.</summary>
    static void CloseAnnouncements(Game game)
    {
        game.Play(2.5);
        for (var tries = 0; tries < 6 && UIManager.Instance.GetTopPopup() != null; tries++) game.Esc().Play(2.5);
    }

    static Shared.UserData.ShipSlotDTO Frigates(Game game) => game.User.GetShipSlot(FleetIds.Frigate, 1)!;

    static string Standing(Game game) => Json.Write(new
    {
        game.User.nation.name, game.User.nation.gold, game.User.nation.metal, game.User.nation.crystal, game.User.nation.exp,
        levels = game.User.building.holdings.OrderBy(slot => slot.building_id).Select(slot => slot.building_level).ToList(),
        ships = game.User.ship.holdings.OrderBy(stack => stack.slot_id).Select(stack => stack.ready_quantity).ToList(),
        items = game.User.item.holdings.Where(slot => slot.count > 0).OrderBy(slot => slot.id).Select(slot => slot.count)
            .ToList(),
    });
}
