/*
 * Shows a banner and runs a job that checks the clock once a second, then calls Stop when the end
 * time is reached. A further SetText replaces the text and end time and stops the earlier job, so
 * one countdown runs at a time.
 */
namespace Halden.Client;

/// <summary>Announces a coming maintenance until its end has passed.</summary>
[Template(UIManager.CommonPopups)]
public sealed class NoticeMessage : Behaviour
{
    public static NoticeMessage? instance;

    public SceneObject banner;
    public Label lblText;

    long endTime;

    public void SetText(string text, long endtime)
    {
        (lblText.Text, endTime) = (text, endtime);
        banner.SetActive(true);
        StopAllJobs();
        StartJob(CountDown());
    }

    public void Stop()
    {
        StopAllJobs();
        endTime = 0;
        banner.SetActive(false);
    }

    protected override SceneObject Layout() => Ui.Overlay(
        banner = Ui.Row(Ui.Icon("glyph_warning", 22, Theme.Gold), Ui.Text().Tint(Theme.Gold).As(out lblText))
            .Back("glass", Color.White).Pad(16, 6).Dock(Pivot.Top, y: -56).Hidden());

    protected override void OnCreated() => instance = this;

    /// <summary>
    /// An end time already reached hides the banner at the first check, without a wait.
    /// </summary>
    IEnumerable<Wait> CountDown()
    {
        while (Common.GetNowTime() < endTime) yield return Wait.Seconds(1);
        Stop();
    }
}
