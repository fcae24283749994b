using System.ComponentModel;
using System.Diagnostics;

namespace Halden.Engine;

/// <summary>Reminders for a game that is in the background. They fire on their own thread: no frames run then.</summary>
public static class LocalNotifications
{
    public sealed record Notice(int Id, int DelaySeconds, string Title, string Text);

    static readonly List<Notice> scheduled = [];
    static readonly List<IDisposable> timers = [];

    /// <summary>What shows a notice that is due. Without one, notices are only listed.</summary>
    public static Action<Notice>? Presenter { get; set; }

    public static int Badge { get; set; }

    public static IReadOnlyList<Notice> Scheduled => scheduled;

    public static void Schedule(Notice notice)
    {
        scheduled.Add(notice);
        if (Presenter is { } show)
            timers.Add(new System.Threading.Timer(_ => show(notice), null, TimeSpan.FromSeconds(notice.DelaySeconds),
                TimeSpan.Zero));
    }

    public static void CancelAll()
    {
        timers.ForEach(timer => timer.Dispose());
        timers.Clear();
        scheduled.Clear();
    }

    public static void ShowOnDesktop(Notice notice)
    {
        try
        {
            Process.Start("notify-send", ["--", notice.Title, notice.Text]).Dispose();
        }
        catch (Win32Exception)
        {
            // This desktop has no notifications.
        }
    }
}
