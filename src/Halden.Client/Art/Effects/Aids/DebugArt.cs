namespace Halden.Client;

/// <summary>Log lines and guide lines for work on the art.</summary>
public static class DebugArt
{
#if DEBUG
    public static bool isDebugBuild => true;
#else
    public static bool isDebugBuild => false;
#endif

    public static void Log(object message, Node? context = null) => Engine.Log.Info(Line(message, context));

    public static void LogWarning(object message, Node? context = null) => Engine.Log.Warning(Line(message, context));

    public static void LogError(object message, Node? context = null) => Engine.Log.Error(Line(message, context));

    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0, bool depthTest = true)
    {
        var line = SceneObject.Spawn("Debug line").Add(new LineRenderer { Color = color, WidthInPixels = true });
        line.SetPoints(start, end);
        line.Material.DepthTest = depthTest;
        line.Object.Destroy(duration);
    }

    public static void DrawRay(Vector3 start, Vector3 direction, Color color, float duration = 0, bool depthTest = true) =>
        DrawLine(start, start + direction, color, duration, depthTest);

    public static void Assert(bool condition)
    {
        if (!condition) throw new InvalidOperationException(Line("Assertion failed", null));
    }

    static string Line(object message, Node? context) => context == null ? $"[ART] {message}" : $"[ART] {message} ({context})";
}
