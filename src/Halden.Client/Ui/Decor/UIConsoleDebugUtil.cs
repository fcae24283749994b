/*
 * Registers a console command, under its method's own name, that logs the name and revision of
 * each view found, then their count.
 */
namespace Halden.Client.Artkit;

/// <summary>The interface's diagnostic command.</summary>
public static class UIConsoleDebugUtil
{
    public static void Initialize() => DeveloperConsole.Register(nameof(PrintVersion), PrintVersion);

    public static void PrintVersion()
    {
        var views = Scenes.FindAll<UIView>();
        foreach (var view in views) Log.Info($"    - View {view.Object.Name} (rev {view.Revision})");
        Log.Info($"    - Count = {views.Count} ");
    }
}
