using System.Collections.Frozen;

namespace Halden.Server;

/// <summary>
/// Something that happens at a set time, in a transaction of its own. Its type's name and its values are stored.
/// </summary>
public abstract record Happening
{
    public abstract void Happen(World world);
}

/// <summary>The happenings to come. Those missed while the server was off are caught up in their order.</summary>
public sealed class Schedule
{
    static readonly FrozenDictionary<string, Type> Kinds =
        typeof(Happening).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Happening)))
            .ToFrozenDictionary(type => type.Name);

    readonly Database database;

    internal Schedule(Database database) => this.database = database;

    internal double EarliestAdded { get; private set; } = double.MaxValue;

    /// <summary>Plans a happening. With a key, it replaces the one planned under that key before.</summary>
    public void At(double time, Happening happening, string? key = null)
    {
        database.Run("INSERT OR REPLACE INTO schedule VALUES (NULL, $0, $1, $2, $3)",
            time, key, happening.GetType().Name, Json.Write(happening));
        EarliestAdded = Math.Min(EarliestAdded, time);
    }

    public void Cancel(string key) => database.Run("DELETE FROM schedule WHERE key = $0", key);

    internal static Entry? First(Database database) => database.Query(
        "SELECT id, due, kind, json FROM schedule ORDER BY due, id LIMIT 1",
        row => new Entry(row.GetInt64(0), row.GetDouble(1), row.GetString(2), row.GetString(3))).FirstOrDefault();

    internal static void Drop(Database database, Entry entry) => database.Run("DELETE FROM schedule WHERE id = $0", entry.Id);

    internal void Run(Entry entry, World world)
    {
        Drop(database, entry);
        (Json.Read(entry.Json, Kinds[entry.Kind]) as Happening)?.Happen(world);
    }

    internal sealed record Entry(long Id, double Due, string Kind, string Json);
}
