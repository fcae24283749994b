/*
 * Brings the tables up to date in two steps: Load fetches the version list, then DataCheck takes
 * matching tables from the device and requests the others, which Receive stores and saves. Both
 * ways end in DataLoadComplete, which runs the waiting callbacks. An unreadable reply is asked for
 * again after a pause, without a limit, so callbacks wait until the replies can be read.
 */
using System.Text.Json;

namespace Halden.Client;

partial class GameDataModel
{
    const string CacheFormat = "1.4";
    const float RetrySeconds = 1;

    // Loads that overlap share their callbacks: the request queue drops one's request as a repeat of the other's.
    readonly List<Callback> waiting = [];

    /// <summary>Asks the server for tables by name and hands over the text of its reply.</summary>
    public Action<string[], Action<string?>> Fetch { get; set; } = FetchFromServer;

    /// <summary>
    /// The format and server type are part of the key, so changing either leads to other entries
    /// and the tables are fetched anew.
    /// </summary>
    public static string GetPrefsKey(string name) =>
        $"{CacheFormat}_KEY_{App.instance.config.serverType}_{name.ToUpperInvariant()}";

    public void Load(Callback? completeCallback = null)
    {
        if (completeCallback != null) waiting.Add(completeCallback);
        Request([GAME_DATA_VERSION], tables =>
        {
            // ReadReply rejects a version reply without its table, so index 0 exists. DataCheck
            // reads the stored list, hence the order.
            Store(GAME_DATA_VERSION, tables[0].Record);
            DataCheck();
        });
    }

    static void FetchFromServer(string[] names, Action<string?> reply) =>
        new RequestGameData(names, (text, _) => reply(text)).Send();

    void DataCheck()
    {
        List<string> stale = [];
        foreach (var listed in gameDataVersion.data.Where(row => row.name != GAME_DATA_VERSION))
        {
            // A name without a table type is logged and left out. Any difference in version, even
            // a lower one, makes a table stale; reloadAll skips reading the cache altogether.
            if (GetFieldType(listed.name) == null)
                Log.Warning("GameDataDTO Dose not Defing : " + listed.name);
            else if (!reloadAll && ReadCache(listed.name) is { } cached && cached.version == listed.version)
                Store(listed.name, cached);
            else
                stale.Add(listed.name);
        }

        if (stale.Count == 0) DataLoadComplete();
        else Request([.. stale], Receive);
    }

    void Receive(List<FetchedTable> tables)
    {
        // A requested table that the reply lacks is passed over here, and the load still
        // completes.
        foreach (var (record, text) in tables)
        {
            Store(record.name, record);
            Storage.SaveFile.SetString(GetPrefsKey(record.name), text);
        }
        DataLoadComplete();
    }

    void DataLoadComplete()
    {
        isLoaded = true;
        reloadAll = false;
        // Copied and cleared before the calls, so a callback that calls Load again can join the
        // list without disturbing this loop or being run twice.
        Callback[] callbacks = [.. waiting];
        waiting.Clear();
        foreach (var callback in callbacks) callback();
    }

    void Request(string[] names, Action<List<FetchedTable>> received) => Fetch(names, reply =>
    {
        if (ReadReply(reply, names) is { } tables)
        {
            received(tables);
            return;
        }
        Log.Warning("GameData reply is unreadable; asking again");
        Scenes.Keep(SceneObject.Spawn(nameof(Retry))).Add<Retry>().Begin(() => Request(names, received));
    });

    /// <summary>The requested tables that a reply holds; null when any of it cannot be read.</summary>
    static List<FetchedTable>? ReadReply(string? reply, string[] requested)
    {
        if (!Json.TryRead<List<JsonMap?>>(reply, out var elements)) return null;

        List<FetchedTable> tables = [];
        foreach (var element in elements)
        {
            if (element?.GetValueOrDefault("name") is not string name) return null;
            if (!requested.Contains(name)) continue;

            var text = Json.Write(element);
            // One unreadable table rejects the whole reply, so nothing from it is stored in part.
            if (GetDataDTO(text, name) is not { } record) return null;
            tables.Add(new(record, text));
        }
        // A load can go on without a table, but not without the version list.
        return tables.Count == 0 && requested is [GAME_DATA_VERSION] ? null : tables;
    }

    static GameDataBaseDTO? ReadCache(string name) => GetDataDTO(Storage.SaveFile.GetString(GetPrefsKey(name)), name);

    static GameDataBaseDTO? GetDataDTO(string text, string name)
    {
        try
        {
            // Empty text, an unknown name, broken JSON and a table that is not whole all give
            // null, which makes a cached table stale.
            if (text.Length == 0 || GetFieldType(name) is not { } type) return null;
            return Json.Read(text, type) is GameDataBaseDTO { IsWhole: true } table ? table : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Waits before another attempt, whatever happens to the scenes meanwhile.</summary>
    sealed class Retry : Behaviour
    {
        public void Begin(Action attempt) => After(RetrySeconds, () =>
        {
            Object.Destroy();
            attempt();
        });
    }

    readonly record struct FetchedTable(GameDataBaseDTO Record, string Text);
}
