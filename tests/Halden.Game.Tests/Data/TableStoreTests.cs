/*
 * Checks how GameDataModel loads its tables: it asks for the version list, then in one request for
 * the tables whose saved copy is missing, unreadable or out of date. StartAndLoad plays a fresh
 * start, with Serve as the server that notes each request. Saves outlast the replaced model, so
 * the loads within a test build on each other.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.GameData;

namespace Halden.Game.Tests;

public class TableStoreTests : ClientTest
{
    readonly GameTables served = new();
    readonly List<string> requests = [];
    readonly Queue<string?> badReplies = [];
    string? withheld;
    int completed;

    public TableStoreTests()
    {
        served.item.data = [new() { id = 20 }];
        served.ship.data = [new() { id = 101 }];
        // Ship must stay last, as a test raises its version through data[^1]. Neither dialog nor
        // noSuchTable is expected in a request, though both are listed.
        foreach (var name in new[] { "gameDataVersion", "item", "dialog", "noSuchTable", "ship" })
            served.gameDataVersion.data.Add(new() { name = name });
    }

    [Fact]
    public void OnlyStaleTablesAreFetched()
    {
        Assert.Equal(["gameDataVersion", "item ship"], StartAndLoad());
        Assert.Equal(["gameDataVersion"], StartAndLoad());
        Assert.NotNull(GameDataModel.instance.item.GetItemListDTO(20));

        served.ship.version = served.gameDataVersion.data[^1].version = 2;
        served.ship.data.Add(new() { id = 102 });
        Assert.Equal(["gameDataVersion", "ship"], StartAndLoad());
        Assert.NotNull(GameDataModel.instance.GetShipInfoById(102));

        // Nothing changed on the server, so only this JSON, cut off in mid-row, makes item be
        // fetched again.
        Storage.SaveFile.SetString("1.4_KEY_LIVE_ITEM", """{"version":0,"data":[{"id":""");
        Assert.Equal(["gameDataVersion", "item"], StartAndLoad());

        GameDataModel.reloadAll = true;
        Assert.Equal(["gameDataVersion", "item ship"], StartAndLoad());
        Assert.Equal((5, true, false), (completed, GameDataModel.isLoaded, GameDataModel.reloadAll));
    }

    /// <summary>
    /// The last reply holds a readable item table, but the broken ship beside it must keep row 77
    /// out too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{"rc":1}""")]
    [InlineData("""[{"name":"item","data":[{"id":77}]},{"name":"ship","data":7}]""")]
    public void AnUnreadableReplyReplacesNothingAndIsAskedForAgain(string reply)
    {
        badReplies.Enqueue(reply);
        StartAndLoad();
        Seconds(0.5);
        Assert.Equal((0, 2), (completed, requests.Count));
        Assert.Empty(GameDataModel.instance.item.data);
        Assert.False(Storage.SaveFile.HasKey(GameDataModel.GetPrefsKey("item")));

        // This makes 1.2 seconds in all, so the retry falls between 0.5 and 1.2; the one bad reply
        // is used up by then.
        Seconds(0.7);
        Assert.Equal((1, 3), (completed, requests.Count));
        Assert.NotNull(GameDataModel.instance.item.GetItemListDTO(20));
    }

    [Fact]
    public void AReplyShortOfATableCompletesAndTheTableIsAskedForAtTheNextLoad()
    {
        withheld = "ship";
        Assert.Equal(["gameDataVersion", "item ship"], StartAndLoad());
        Assert.Equal((1, false), (completed, Storage.SaveFile.HasKey(GameDataModel.GetPrefsKey("ship"))));
        Assert.NotNull(GameDataModel.instance.item.GetItemListDTO(20));

        withheld = null;
        Assert.Equal(["gameDataVersion", "ship"], StartAndLoad());
        Assert.NotNull(GameDataModel.instance.GetShipInfoById(101));
    }

    [Fact]
    public void ALoadWhoseRequestIsDroppedCompletesWithTheRunningOne()
    {
        Action? answer = null;
        var store = GameDataModel.instance;
        store.Fetch = (names, reply) => answer ??= () => Serve(names, reply);
        store.Load(() => completed++);
        store.Load(() => completed++);

        // Must come before the answer: the version list leads to a request for the tables, which
        // the first Fetch would drop, as answer is already set.
        store.Fetch = Serve;
        answer?.Invoke();
        Assert.Equal(2, completed);
    }

    List<string> StartAndLoad()
    {
        requests.Clear();
        GameDataModel.instance = new() { Fetch = Serve };
        GameDataModel.instance.Load(() => completed++);
        // This list is live and the next call clears it, so it must be compared at once.
        return requests;
    }

    void Serve(string[] names, Action<string?> reply)
    {
        requests.Add(string.Join(' ', names));
        if (names is not [GameTables.GAME_DATA_VERSION] && badReplies.TryDequeue(out var bad)) reply(bad);
        else reply(Json.Write(names.Where(name => name != withheld).Select(served.Find).ToList<object?>()));
    }
}
