using Halden.Client;

namespace Halden.Game.Tests;

/// <summary>Moving the nation, from the server map and from the list.</summary>
public sealed class ServerMoveTests
{
    static Game OpenMap(Game game)
    {
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        return game.Tap("Servers");
    }

    static Game AskToMove(Game game, bool fromList) => fromList
        ? OpenMap(game).Tap("Show as list").Screenshot("server-list")
            .Tap(game.Find<ServerListItem>(row => row.zoneNo == 2).btn)
        : OpenMap(game).Tap("Outer Veil").Screenshot("server-map").Tap("Move here");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNationMovesForOnePass(bool fromList)
    {
        using var game = Game.OnHomePlanet();
        AskToMove(game, fromList).See("Galaxy Gate Pass to move to Outer Veil").Tap("OK").Play(4);
        if (!fromList) game.PassTitle().UntilHome();
        Assert.Equal((2, 0), (game.Player.Zone, game.User.item.GetItemCount(78001)));
        Assert.EndsWith("-2-eng", Assert.Single(PushMessaging.Topics));
        game.Until(() => HaldenNetwork.instance.IsOpen);
        Assert.Null(game.WaysOut().Top);

        // The same screens in Korean, now from the new server.
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        game.Language(Engine.SystemLanguage.Korean).Tap("server_list_title");
        if (fromList) game.Tap("server_as_list");
        game.See(fromList ? "개설 후" : "미개척 우주").Screenshot(fromList ? "server-list-ko" : "server-map-ko");
    }

    /// <summary>
    /// A player who leaves the map at once, before his planet sets off from it, finds the HUD on the planet and no lock on
    /// input. The move from the server map, which goes to the title, is over there: the map that he opens after signing in
    /// again plays it no more, and he can leave that at once too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMoveWhoseMapThePlayerLeftAtOnceLocksNothing(bool fromList)
    {
        using var game = Game.OnHomePlanet();
        AskToMove(game, fromList).Tap("OK");
        if (!fromList) game.PassTitle().UntilHome().OpenMap().Play(2);
        Assert.Null(Engine.Scenes.Find<PreventInput>());
        game.Until(() => game.Mode == App.SceneMode.WORLD && !App.instance.IsChangingScene, what: "the map");
        // Esc waits while the map fades in; the overview that the list opens goes back by way of the map.
        for (var tries = 0; game.Mode == App.SceneMode.WORLD && tries < 20; tries++) game.Esc();
        game.Until(() => game.Mode == App.SceneMode.MYPLANET, what: "the planet").Play(8);
        Assert.Null(Engine.Scenes.Find<PreventInput>());
        Assert.Null(game.WaysOut().Top);
        Assert.Equal(2, game.Player.Zone);
        game.Until(() => HaldenNetwork.instance.IsOpen);
    }

    [Theory]
    [InlineData(true, 6, 0, 1, "level 5 or lower")]
    [InlineData(false, 6, 15, 1, "to move to")]
    [InlineData(false, 7, 0, 1, "level 6 or lower")]
    [InlineData(true, 6, 15, 1, "first 15 days")]
    [InlineData(false, 1, 16, 0, "first 15 days")]
    [InlineData(false, 7, 0, 0, "Item Count is not enough")]
    public void ListAndMapHaveTheirOwnRules(bool fromList, long headquarters, int days, long passes, string answer)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(Shared.Constant.BUILDING_LIST.HEADQUARTERS, headquarters);
            if (passes == 0) player.UseItem(78001);
        });
        AskToMove(game.Skip(days: days), fromList).See(answer);
    }

    [Fact]
    public void TenServersMakeASquareOfSixteenThatCanBeDragged()
    {
        using var game = Game.OnHomePlanet();
        var map = OpenMap(game).Find<ServerListRenewal_Object>();
        ServerConnecter.instance.playZoneList = [.. Enumerable.Range(1, 10).Select(no =>
            new Shared.PlayZoneDTO { playzone_no = no, playzone_name = $"Zone {no}", language = "all",
                status = no == 6 ? 2 : 1 })];
        map.SetActive(false);
        map.SetActive(true);
        var before = map._serverList[0].Object.Position;
        game.Tap("Zone 6").Drag(map._serverList[5].Object, new(120, 0)).Screenshot("server-map-ten");
        Assert.Equal((16, 1), (map._serverList.Count, map.SelectServerZondNo));
        Assert.True(map._serverList[0].Object.Position.X > before.X);
    }

    /// <summary>The clan named with a server is shown as its members wrote it, on the map, in the details and in the list.</summary>
    [Fact]
    public void AServersClanShowsAsItWasWritten()
    {
        const string written = "[FF0000]Reds[-]";
        using var game = Game.OnHomePlanet();
        var map = OpenMap(game).Find<ServerListRenewal_Object>();
        var zone = new Shared.PlayZoneDTO
        {
            playzone_no = 2, playzone_name = "Outer Veil", name = written, index_name = "RED", language = "all", status = 1,
        };
        ServerConnecter.instance.playZoneList = [zone];
        map.SetActive(false);
        map.SetActive(true);
        var details = game.Tap("Outer Veil").Find<ServerListRenewal_MsgPopup>();
        Assert.Equal($"[RED]{written}", details._serverClanLabel.PlainText);
        var row = game.Tap("Show as list").Find<ServerListItem>(row => row.zoneNo == 2);
        row.SetData(zone);
        Assert.Equal(written, row.lblFirstClan.PlainText);
    }
}
