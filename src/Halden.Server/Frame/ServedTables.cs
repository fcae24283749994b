using System.Collections.Frozen;
using System.Security.Cryptography;
using System.Text;

namespace Halden.Server;

/// <summary>A set of tables with the text of each, versioned by its hash so that no client keeps stale rows.</summary>
public sealed class ServedTables
{
    static readonly Lazy<ServedTables> Shipped = new(() => new(TableSet.Build()));

    readonly FrozenDictionary<string, string> texts;

    /// <summary>Versions every table at once, so that no answer names a version that a later request would change.</summary>
    public ServedTables(GameTables rows)
    {
        Rows = rows;
        texts = WriteAll();
    }

    /// <summary>The game's own tables.</summary>
    public static ServedTables Standard => Shipped.Value;

    public GameTables Rows { get; }

    /// <summary>The named tables as a JSON array, in the order asked for.</summary>
    internal string Write(List<string?> names)
    {
        var known = names.OfType<string>().Distinct().Where(texts.ContainsKey);
        return $"[{string.Join(',', known.Select(name => texts[name]))}]";
    }

    FrozenDictionary<string, string> WriteAll()
    {
        var versions = Rows.gameDataVersion.data;
        versions.Clear();
        foreach (var table in Rows.All.Where(table => table != Rows.gameDataVersion))
        {
            table.version = 0;
            table.version = BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(Json.Write(table))));
            versions.Add(new() { no = versions.Count + 1, name = table.name, version = table.version });
        }
        return Rows.All.ToFrozenDictionary(table => table.name, Json.Write);
    }
}
