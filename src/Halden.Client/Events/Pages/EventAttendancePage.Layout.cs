namespace Halden.Client;

partial class EventAttendancePage
{
    internal const int Days = 7;

    /// <summary>The days spread over the page's width, so that the week ends where the banner above it does.</summary>
    const int DayGap = (EventPopup.BannerWidth - Days * Ui.AttendanceDayWidth) / (Days - 1);

    protected override SceneObject Layout() => Ui.Column(
            Ui.Title().As(out lblTitle),
            Ui.Paragraph().Muted().As(out lblDesc),
            Ui.Row(Enumerable.Range(0, Days).Select(_ => Ui.AttendanceDay())).Gap(DayGap).As(out grid),
            Ui.Paragraph("event_rollbook_page").Small().Muted())
        .Named("EventAttendancePage").Gap(16).Hidden();
}
