using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>
/// A count typed and left without a return: what the screen works out from it follows at once, before the action is
/// tapped, and the action takes the count that the field shows.
/// </summary>
public sealed class TypedCountTests
{
    const long Typed = 7;

    /// <param name="Shown">What the screen shows for the count, and what it should show for the typed one.</param>
    /// <param name="Taken">What the server was asked for.</param>
    public sealed record Count(string Name, Action<Player> SetUp, Func<Game, TextInput> Open, Func<Game, (string, string)> Shown,
        Action<Game> Act, Func<Game, long> Taken)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Count> Counts =>
    [
        new("shipyard order", player =>
            {
                player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3);
                player.Resources = new(50_000, 50_000);
            },
            game => game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT")
                .Tap<ShipProductionSlot>(line => line.shipCategory == SHIP_TYPE.FRIGATE).Find<ShipProductionSelect>().input,
            game => game.Find<ShipProductionSelect>() is var select
                ? (select.lblTime.Text, Common.GetTimerFormat(GameDataModel.instance.CalcProductCost(select.shipId, select.techLevel,
                    Typed).Time))
                : default,
            game => game.Tap("start_ship_product"),
            game => game.Player.Ships.factory.Single(line => line.ship_type == (long)SHIP_TYPE.FRIGATE).status_quantity),
        new("fleet's ships", player => player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 40,
            game =>
            {
                Fleet_Popup.Open(FleetPurpose.FleetSally, game.OpenMap().NearestNpc());
                return Frigates(game.Settle()).inputQuantity;
            },
            // The power of the rest of the fleet, such as its flagship, with the power of the typed frigates.
            game => game.Find<Fleet_Popup>() is var popup
                ? (popup.lblPower.Text, Common.GetCommaFormat(popup.FleetPower - Frigates(game).GetPower()
                    + Typed * GameDataModel.instance.GetShipLevelInfo(FleetIds.Frigate, 1)!.power))
                : default,
            game => game.Tap(game.Find<Fleet_Popup>().btnSally),
            game => game.Player.Fleet.sallys.Single().squads.Sum(squad => squad.quantity)),
    ];

    static FleetDragScrollViewItem Frigates(Game game) => game.Find<Fleet_Popup>().Object
        .GetAllInChildren<FleetDragScrollViewItem>().First(row => row.Stack.ship_id == FleetIds.Frigate);

    [Theory]
    [MemberData(nameof(Counts))]
    public void ACountTypedWithoutAReturnIsShownAndTaken(Count count)
    {
        using var game = Game.OnHomePlanet(count.SetUp);
        var field = count.Open(game);
        game.Type($"{Typed}", field);
        Assert.True(field.IsFocused);
        var (shown, expected) = count.Shown(game);
        Assert.Equal(expected, shown);
        count.Act(game);
        game.Settle();
        Assert.Equal(Typed, count.Taken(game));
    }
}
