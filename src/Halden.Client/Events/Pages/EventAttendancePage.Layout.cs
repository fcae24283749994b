namespace Halden.Client;

partial class EventAttendancePage
{
    internal const int Days = 7;

    protected override SceneObject Layout() => Ui.Column(
            Ui.Title().As(out lblTitle),
            Ui.Paragraph().Muted().As(out lblDesc),
            Ui.Row(Enumerable.Range(0, Days).Select(_ => Ui.AttendanceDay())).Gap(12).As(out grid),
            Ui.Paragraph("event_rollbook_page").Small().Muted())
        .Named("EventAttendancePage").Gap(16).Hidden();
}
