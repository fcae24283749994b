namespace Halden.Shared.GameData;

/// <summary>What every served table has besides its rows.</summary>
public abstract class GameDataBaseDTO
{
    public string name = "";
    public long version;
    public long uptime;

    /// <summary>The set that holds this table, for the lookups that depend on another one.</summary>
    internal GameTables Tables
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} belongs to no set of tables.");
        set;
    }

    /// <summary>Rebuilds the table's indexes from its rows.</summary>
    public virtual void MakeDictionaryData() { }

    /// <summary>Whether the rows were all read: a damaged copy may hold a row written as null.</summary>
    public virtual bool IsWhole => true;
}

/// <summary>A table that is a list of rows. Their order matters: lookups take the first or the last match.</summary>
public abstract class TableDTO<TRow> : GameDataBaseDTO
{
    public List<TRow> data = [];

    public override bool IsWhole => data.TrueForAll(row => row is not null);

    /// <summary>Of two rows with one id the first is kept, as a scan would find it.</summary>
    protected Dictionary<long, TRow> IndexBy(Func<TRow, long> id) => data.DistinctBy(id).ToDictionary(id);
}
