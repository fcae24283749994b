using Halden.Shared.GameData;

namespace Halden.Content;

/// <summary>The game's master data: the rows of every <see cref="TableArea"/>.</summary>
public static class TableSet
{
    /// <summary>A new, filled set of tables. Versions are left to whoever serves them.</summary>
    public static GameTables Build()
    {
        var tables = new GameTables();
        var areas = typeof(TableSet).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(TableArea)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(Activator.CreateInstance)
            .OfType<TableArea>();
        foreach (var area in areas) area.AddTo(tables);
        tables.MakeDictionaryData();
        return tables;
    }
}
