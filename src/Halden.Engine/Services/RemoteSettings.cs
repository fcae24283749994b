namespace Halden.Engine;

/// <summary>The local stand-in for a remote-settings service: it delivers a file of the data folder, if there is one.</summary>
public static class RemoteSettings
{
    public const string FileName = "remote-settings.json";

    public static void Fetch(Action<string> received)
    {
        if (Storage.IsOpen && Path.Combine(Storage.DataPath, FileName) is var path && File.Exists(path))
            received(File.ReadAllText(path));
    }
}
