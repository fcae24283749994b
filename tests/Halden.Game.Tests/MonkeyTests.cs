using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>Plays at random. For a longer run: HALDEN_MONKEY="first seed, seeds, actions a seed", such as "1,10,2000".</summary>
public sealed class MonkeyTests
{
    static readonly int[] Run = [.. (Environment.GetEnvironmentVariable("HALDEN_MONKEY") ?? "1,2,250").Split(',')
        .Select(int.Parse)];
    static readonly string[] Typed = ["7", "999999999999999999999", "-1", "Nova", "[FF0000]x[-]", "500:500", "한글", ""];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(Run[0], Run[1])];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomPlayBreaksNothingAndLeavesClientAndServerAgreed(int seed)
    {
        using var game = Game.OnHomePlanet(seed % 2 == 0 ? Develop : null);
        var random = new Random(seed);
        for (var action = 0; action < Run[2]; action++)
        {
            Act(game, random);
            if (TitleScenePresenter.instance.OrNull() != null) ComeBack(game);
        }

        game.Play(5).Settle();
        Assert.Equal(Holdings(game.Player.Nation, game.Player.Items, game.Player.Ships),
            Holdings(game.User.nation, game.User.item, game.User.ship));
    }

    static void Develop(Player player)
    {
        foreach (var building in player.Tables.building.data) player.SetLevel((BUILDING_LIST)building.id, 12);
        foreach (var type in (RESOURCE_TYPE[])[RESOURCE_TYPE.GOLD, RESOURCE_TYPE.METAL, RESOURCE_TYPE.CRYSTAL])
            player.Gain(type, 50_000);
    }

    /// <summary>Signs in after a logout, and founds a new nation after starting over.</summary>
    static void ComeBack(Game game)
    {
        game.PassTitle().Settle();
        if (game.Server.Transact(world => world.FindPlayer(game.UserNo)) is null)
            game.Type($"M{game.UserNo}").Tap("Found nation");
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
            < 60 when Controls() is { Length: > 0 } controls => game.TapAt(controls[random.Next(controls.Length)]),
            < 80 => game.TapAt((Anywhere() + Anywhere()) / 2),
            < 85 => game.Drag(Anywhere(), (Anywhere() - Screen.Size / 2) / 3),
            < 88 => game.Wheel(random.Next(-3, 4)),
            < 93 when TextInput.Focused != null => game.Type(Typed[random.Next(Typed.Length)]).Enter(),
            < 97 => game.Esc(),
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
