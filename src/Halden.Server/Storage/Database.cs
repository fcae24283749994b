using Microsoft.Data.Sqlite;

namespace Halden.Server;

/// <summary>The SQLite file of a data folder, which one server at a time may hold. Arguments are $0, $1… in the SQL.</summary>
sealed class Database : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS records (kind TEXT, id INTEGER, owner INTEGER, json TEXT, PRIMARY KEY (kind, id));
        CREATE INDEX IF NOT EXISTS records_by_owner ON records (kind, owner);
        CREATE TABLE IF NOT EXISTS names (kind TEXT, name TEXT, id INTEGER, PRIMARY KEY (kind, name));
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER);
        CREATE TABLE IF NOT EXISTS schedule (id INTEGER PRIMARY KEY, due REAL, key TEXT UNIQUE, kind TEXT, json TEXT);
        CREATE INDEX IF NOT EXISTS schedule_by_time ON schedule (due);
        """;

    readonly FileStream? claim;
    readonly SqliteConnection connection;

    /// <summary>Each statement is compiled once, and kept while it isn't running, for the next call with the same text.</summary>
    readonly Dictionary<string, SqliteCommand> idle = [];
    SqliteTransaction? transaction;

    public Database(string? folder)
    {
        claim = folder == null ? null : Claim(folder);
        string source = folder == null ? ":memory:" : Path.Combine(folder, "server.db");
        if (folder != null) KeepPrivate(source);
        connection = new(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Run(Schema);
        }
        catch (SqliteException)
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Run(string sql, params object?[] arguments)
    {
        var command = Prepare(sql, arguments);
        try
        {
            return command.ExecuteNonQuery();
        }
        finally
        {
            Release(sql, command);
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments)
    {
        var command = Prepare(sql, arguments);
        try
        {
            using var reader = command.ExecuteReader();
            List<T> rows = [];
            while (reader.Read()) rows.Add(read(reader));
            return rows;
        }
        finally
        {
            Release(sql, command);
        }
    }

    public T InTransaction<T>(Func<T> work)
    {
        using var begun = transaction = connection.BeginTransaction();
        try
        {
            var result = work();
            begun.Commit();
            return result;
        }
        finally
        {
            transaction = null;
        }
    }

    public void Dispose()
    {
        foreach (var command in idle.Values) command.Dispose();
        idle.Clear();
        connection.Dispose();
        claim?.Dispose();
    }

    /// <summary>
    /// Lets only this user read the database, which holds every guest's id and all mail. SQLite gives its journal the
    /// database's own permissions.
    /// </summary>
    static void KeepPrivate(string database)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!File.Exists(database)) new FileStream(database, new FileStreamOptions
        {
            Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ownerOnly,
        }).Dispose();
        foreach (string suffix in (string[])["", "-wal", "-shm", "-journal"])
            if (File.Exists(database + suffix)) File.SetUnixFileMode(database + suffix, ownerOnly);
    }

    // The system lets go of the file when the process ends, however it ends.
    static FileStream Claim(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new(Path.Combine(folder, "server.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new AlreadyRunningException(folder);
        }
    }

    SqliteCommand Prepare(string sql, object?[] arguments)
    {
        if (!idle.Remove(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
        }
        command.Transaction = transaction;
        command.Parameters.Clear();
        for (int i = 0; i < arguments.Length; i++) command.Parameters.AddWithValue($"${i}", arguments[i] ?? DBNull.Value);
        return command;
    }

    // A statement run inside another's reading is kept only if none of its text is idle yet.
    void Release(string sql, SqliteCommand command)
    {
        if (idle.TryAdd(sql, command)) return;
        command.Dispose();
    }
}
