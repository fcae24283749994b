namespace Halden.Client;

/// <summary>The client's tables: kept on the device, and fetched again only when the server's version differs.</summary>
public sealed partial class GameDataModel : GameTables
{
    public static GameDataModel instance = new();

    /// <summary>Makes the next load fetch every table, whatever is cached.</summary>
    public static bool reloadAll;

    /// <summary>True from the first completed load on, also while a later one runs.</summary>
    public static bool isLoaded;

    public readonly DialogDTO dialog = new();

    protected override void Warn(string message) => Log.Warning(message);

    protected override void Note(string message) => Log.Info(message);
}
