namespace Halden.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log. The host writes it to a file; tests fail on any error that they don't expect.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);
    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);
    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception exception, object? source = null) =>
        Error(source is null ? exception.ToString() : $"{source}: {exception}");

    /// <summary>Runs somebody else's code: what it throws is logged and goes no further.</summary>
    public static void Guard(Action action, object? source = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }
}
