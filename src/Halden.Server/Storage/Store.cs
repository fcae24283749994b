namespace Halden.Server;

/// <summary>
/// Records by type and number, kept as JSON. Change a fetched record in place: it is saved with the transaction.
/// </summary>
/// <remarks>The type's name is the record's kind in the saved game, so renaming a stored type loses its records.</remarks>
public sealed class Store
{
    readonly Database database;
    readonly Dictionary<(string Kind, long Id), (object Record, string Saved)> fetched = [];

    internal Store(Database database) => this.database = database;

    public T? Find<T>(long id) where T : class => fetched.TryGetValue((Kind<T>(), id), out var known)
        ? (T)known.Record
        : Fetch<T>("SELECT id, json FROM records WHERE kind = $0 AND id = $1", id).FirstOrDefault();

    /// <summary>
    /// A record only to be read, and not changed: unless the transaction holds it already, it is read without being kept
    /// for the save, which would write its text again to compare it.
    /// </summary>
    public T? Peek<T>(long id) where T : class => fetched.TryGetValue((Kind<T>(), id), out var known)
        ? (T)known.Record
        : database.Query("SELECT json FROM records WHERE kind = $0 AND id = $1",
            row => Json.Read<T>(row.GetString(0)), Kind<T>(), id).FirstOrDefault();

    public List<T> All<T>() where T : class => Fetch<T>("SELECT id, json FROM records WHERE kind = $0 ORDER BY id");

    /// <summary>One owner's records with numbers above <paramref name="after"/>, in their order.</summary>
    public List<T> Owned<T>(long owner, long after = 0) where T : class =>
        Fetch<T>("SELECT id, json FROM records WHERE kind = $0 AND owner = $1 AND id > $2 ORDER BY id", owner, after);

    /// <summary>The highest number of an owner's records; null when he has none.</summary>
    public long? Newest<T>(long owner) => database.Query<long?>(
        "SELECT MAX(id) FROM records WHERE kind = $0 AND owner = $1", row => row.IsDBNull(0) ? null : row.GetInt64(0), Kind<T>(),
        owner)[0];

    /// <summary>Adds a record, or replaces the one with that number. The owner is any number that it is looked up by.</summary>
    /// <remarks>Its text is written with the transaction, as that of a changed record: it is mostly changed on the way.</remarks>
    public T Put<T>(long id, T record, long owner = 0) where T : class
    {
        database.Run("INSERT OR REPLACE INTO records VALUES ($0, $1, $2, '')", Kind<T>(), id, owner);
        fetched[(Kind<T>(), id)] = (record, "");
        return record;
    }

    public void Remove<T>(long id)
    {
        database.Run("DELETE FROM records WHERE kind = $0 AND id = $1", Kind<T>(), id);
        fetched.Remove((Kind<T>(), id));
    }

    /// <summary>Counts from 1; no number is given out twice.</summary>
    public long NextNumber(string counter) => database.Query(
        "INSERT INTO counters VALUES ($0, 1) ON CONFLICT DO UPDATE SET value = value + 1 RETURNING value",
        row => row.GetInt64(0), counter)[0];

    /// <summary>Gives a record a name that no other of its type has, in any letter case; false when it is taken.</summary>
    public bool TryName<T>(long id, string name)
    {
        if (FindNamed<T>(name) is { } holder) return holder == id;
        ForgetName<T>(id);
        database.Run("INSERT INTO names VALUES ($0, $1, $2)", Kind<T>(), name.ToUpperInvariant(), id);
        return true;
    }

    public long? FindNamed<T>(string name) => database.Query<long?>(
        "SELECT id FROM names WHERE kind = $0 AND name = $1", row => row.GetInt64(0), Kind<T>(), name.ToUpperInvariant())
            .FirstOrDefault();

    public void ForgetName<T>(long id) => database.Run("DELETE FROM names WHERE kind = $0 AND id = $1", Kind<T>(), id);

    internal void Save()
    {
        foreach (var ((kind, id), (record, saved)) in fetched)
        {
            string json = Json.Write(record);
            if (json != saved) database.Run("UPDATE records SET json = $2 WHERE kind = $0 AND id = $1", kind, id, json);
        }
    }

    static string Kind<T>() => typeof(T).Name;

    List<T> Fetch<T>(string sql, params object[] arguments) where T : class => database.Query(sql, row =>
    {
        var key = (Kind<T>(), row.GetInt64(0));
        if (!fetched.TryGetValue(key, out var known))
        {
            string json = row.GetString(1);
            fetched[key] = known = (Json.Read<T>(json), json);
        }
        return (T)known.Record;
    }, [Kind<T>(), .. arguments]);
}
