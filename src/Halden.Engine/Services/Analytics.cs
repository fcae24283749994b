namespace Halden.Engine;

/// <summary>The local stand-in for an analytics service: events go to the log and never leave the machine.</summary>
public static class Analytics
{
    public static void StartSnapshot(string name) => CustomEvent("snapshot_start", ("name", name));

    public static void EndSnapshot() => CustomEvent("snapshot_end");

    public static void CustomEvent(string name, params (string Name, object? Value)[] parameters) =>
        Log.Info($"[Analytics] {name}{string.Concat(parameters.Select(parameter => $" {parameter.Name}={parameter.Value}"))}");
}
