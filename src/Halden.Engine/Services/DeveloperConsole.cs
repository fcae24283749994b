namespace Halden.Engine;

/// <summary>Diagnostic commands by name, to be run from a debugger or a test. They answer in the log.</summary>
public static class DeveloperConsole
{
    static readonly Dictionary<string, Action> commands = new(StringComparer.OrdinalIgnoreCase);

    public static void Register(string name, Action command) => commands[name] = command;

    public static void Run(string name)
    {
        if (commands.TryGetValue(name, out var command)) Log.Guard(command);
        else Log.Warning($"No command '{name}'. There are: {string.Join(", ", commands.Keys)}");
    }
}
