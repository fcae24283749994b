using System.Collections.Frozen;
using System.Reflection;

namespace Halden.Shared.GameData;

/// <summary>One set of all the served tables, with the lookups and formulas that need nothing else.</summary>
public partial class GameTables
{
    public const string GAME_DATA_VERSION = "gameDataVersion";

    static readonly FrozenDictionary<string, PropertyInfo> Registry = typeof(GameTables).GetProperties()
        .Where(property => property.PropertyType.IsSubclassOf(typeof(GameDataBaseDTO)))
        .ToFrozenDictionary(property => property.Name);

    public GameTables()
    {
        foreach (var (name, property) in Registry)
        {
            if (property.GetValue(this) is GameDataBaseDTO table) Store(name, table);
        }
    }

    public SystemConstantDTO.SystemConstantDataDTO systemConst => systemConstant.data;

    /// <summary>Every table, the version list included, by name.</summary>
    public IEnumerable<GameDataBaseDTO> All => Registry.Keys.Order(StringComparer.Ordinal).Select(Find).OfType<GameDataBaseDTO>();

    /// <summary>The record type of the table of that name; null for a name that is no served table.</summary>
    public static Type? GetFieldType(string name) => Registry.GetValueOrDefault(name)?.PropertyType;

    public GameDataBaseDTO? Find(string name) => Registry.GetValueOrDefault(name)?.GetValue(this) as GameDataBaseDTO;

    /// <summary>Puts a record in the place of the table of that name and builds its indexes.</summary>
    public void Store(string name, GameDataBaseDTO table)
    {
        Registry[name].SetValue(this, table);
        table.name = name;
        table.Tables = this;
        table.MakeDictionaryData();
    }

    /// <summary>Rebuilds every index, for whoever has filled the tables' rows directly.</summary>
    public void MakeDictionaryData()
    {
        foreach (var table in All) table.MakeDictionaryData();
    }

    /// <summary>Hears of the misses that some lookups report.</summary>
    protected internal virtual void Warn(string message) { }

    /// <inheritdoc cref="Warn"/>
    protected virtual void Note(string message) { }
}
