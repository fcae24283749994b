using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Xunit.Abstractions;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>Plays at random. For a longer run: HALDEN_MONKEY="first seed, seeds, actions a seed", such as "1,10,2000".</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    static readonly int[] Run = [.. (Environment.GetEnvironmentVariable("HALDEN_MONKEY") ?? "1,6,150").Split(',')
        .Select(int.Parse)];
    static readonly string[] Typed = ["7", "999999999999999999999", "-1", "Nova", "[FF0000]x[-]", "500:500", "한글", ""];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(Run[0], Run[1])];

    /// <summary>Where a seed's play begins, by the seed modulo six. All but the plain planet have a developed nation.</summary>
    enum Start { Planet, Developed, Map, FleetSetUp, Dock, Battle }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomPlayBreaksNothingLeavesAWayOutAndLeavesClientAndServerAgreed(int seed)
    {
        using var game = Begin(seed);
        var random = new Random(seed);
        var reached = new SortedSet<string>();
        for (var action = 0; action < Run[2]; action++)
        {
            Act(game, random);
            if (TitleScenePresenter.instance.OrNull() != null) ComeBack(game, random);
            reached.Add(game.WaysOut().Top?.Name ?? $"{game.Mode}");
            if (random.Next(40) == 0) game.GoBack(random);
        }

        output.WriteLine($"Seed {seed} reached {string.Join(", ", reached)}.");

        game.GoBack(random).Play(5).Settle();
        Assert.Equal(Holdings(game.Player.Nation, game.Player.Items, game.Player.Ships),
            Holdings(game.User.nation, game.User.item, game.User.ship));
    }

    /// <summary>The check that the monkey relies on: each of these leaves the player stuck, and must fail it.</summary>
    [Theory]
    [InlineData("overlay", "the waiting overlay")]
    [InlineData("close", "covered or off the screen")]
    [InlineData("hud", "MYPLANET has had no popup and no HUD")]
    public void ADeadEndFailsTheWayOutCheck(string deadEnd, string told)
    {
        using var game = Game.OnHomePlanet();
        Assert.Null(game.WaysOut().Top);
        if (deadEnd == "overlay") ServerConnecter.instance.ShowWaiting(0);
        else if (deadEnd == "hud") Planet_Panel.instance.Object.SetActive(false);
        else game.Tap("hud_items").Find<Inventory_Popup>().Object.Tree().First(part => part.Name == "Frame").LocalPosition +=
            900 * Vector3.UnitY;
        Assert.Contains(told, Assert.ThrowsAny<Exception>(() => game.WaysOut()).Message);
    }

    /// <summary>Every other pair of seeds plays in Korean.</summary>
    static Game Begin(int seed)
    {
        var start = (Start)(seed % Enum.GetValues<Start>().Length);
        var game = Game.OnHomePlanet(start == Start.Planet ? null : Develop);
        _ = start switch
        {
            Start.Map => game.OpenMap(),
            Start.FleetSetUp => game.OpenMap().TapTile(game.NearestNpc()).Tap("map_attack"),
            Start.Dock => game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT"),
            Start.Battle => game.OpenMap().AttackBounty().UntilWarp(),
            _ => game,
        };
        return seed % 4 >= 2 ? game.Language(SystemLanguage.Korean) : game;
    }

    static void Develop(Player player)
    {
        foreach (var building in player.Tables.building.data) player.SetLevel((BUILDING_LIST)building.id, 12);
        foreach (var type in (RESOURCE_TYPE[])[RESOURCE_TYPE.GOLD, RESOURCE_TYPE.METAL, RESOURCE_TYPE.CRYSTAL])
            player.Gain(type, 50_000);
        foreach (var type in (SHIP_TYPE[])[SHIP_TYPE.FRIGATE, SHIP_TYPE.DESTROYER, SHIP_TYPE.CRUISER, SHIP_TYPE.BATTLESHIP])
            player.Stack(type).ready_quantity = 40;
        player.AddFlagship(FleetIds.FirstFlagship);
        player.AddHero(2);
        player.Record.npc_best_record = 3;
        foreach (var item in (long[])[ItemIds.BountySearch, ItemIds.FleetSpeedUp, ItemIds.Gold(1), ItemIds.SupplyCrate])
            player.AddItem(item, 3);
    }

    /// <summary>Signs in after a logout, and founds a new nation after starting over.</summary>
    static void ComeBack(Game game, Random random)
    {
        // Esc on the title asks whether to quit.
        game.GoBack(random).PassTitle().Settle();
        if (game.Server.Transact(world => world.FindPlayer(game.UserNo)) is null)
            game.Type($"M{game.UserNo}").Tap("nation_create_confirm");
        game.UntilHome();
    }

    static string Holdings(Shared.UserData.NationDTO nation, Shared.UserData.ItemDTO items, Shared.UserData.ShipDTO ships) =>
        Json.Write(new
        {
            nation.gold, nation.metal, nation.cosment, nation.dark, nation.crystal,
            items = items.holdings.Where(slot => slot.count != 0).OrderBy(slot => slot.id)
                .Select(slot => $"{slot.id}:{slot.count}").ToList(),
            ships = ships.holdings.OrderBy(stack => stack.slot_id).Select(stack => stack.ready_quantity).ToList(),
        });

    static void Act(Game game, Random random)
    {
        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
        _ = random.Next(100) switch
        {
            // A player mostly watches a battle, or it would be over at the first tap on retreat.
            < 70 when game.Mode == App.SceneMode.BATTLE => game.Play(random.Next(1, 4)),
            < 60 when Controls() is { Length: > 0 } controls => game.TapAt(controls[random.Next(controls.Length)]),
            < 80 => game.TapAt((Anywhere() + Anywhere()) / 2),
            < 85 => game.Drag(Anywhere(), (Anywhere() - Screen.Size / 2) / 3),
            < 88 => game.Wheel(random.Next(-3, 4)),
            < 93 when TextInput.Focused != null => game.Type(Typed[random.Next(Typed.Length)]).Enter(),
            < 97 => game.EscClosing(),
            _ => game.Skip(seconds: random.Next(2, 300)),
        };
    }

    /// <summary>Where the controls are that a tap would reach.</summary>
    static Vector2[] Controls() =>
    [
        .. from behaviour in Scenes.FindAll<Behaviour>()
           where behaviour is IClickHandler or IPressHandler && behaviour.Get<Widget>() is { IsVisible: true }
           let pixel = Pointer.ScreenPointOf(behaviour.Object)
           where Pointer.Pick(pixel) == behaviour.Object
           select pixel,
    ];
}
