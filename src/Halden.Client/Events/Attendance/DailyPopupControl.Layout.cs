/*
 * Lays out the attendance window: the calendar's days, the streak bar with its icons, and the VIP
 * points of each day. The grid and lists collected here are filled by index in DailyItemLoad, so
 * these counts limit what it can show.
 */
namespace Halden.Client;

partial class DailyPopupControl
{
    /// <summary>
    /// Four steps leave a gap of 600 / 3 - 44 = 156, which sets the icons 200 apart, a third of the
    /// bar. ShowStreak's fixed fractions rest on the same four steps.
    /// </summary>
    const int Days = 7, StreakSteps = 4, BonusDays = 7;

    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out _popupTitleLabel), width: 900, dim: Ui.DeepDim,
        body: Ui.Column(
            Ui.Row(Enumerable.Range(0, Days).Select(_ => Ui.AttendanceDay())).Gap(12).Middle().As(out grid),
            Ui.Row(Ui.Text().Muted().As(out _popupRelayLabel), Ui.Text().FontSize(22).Bold().Tint(Theme.Gold).As(out _dailyRelayLabel))
                .Gap(8),
            Ui.Stack(Ui.Gauge(out _progressBar, Theme.Gold, 8).Width(600),
                Ui.Row(Enumerable.Range(0, StreakSteps).Select(_ => Ui.Item(out var icon, 44, count: false).Into(_dailyStreakObjects)))
                    .Gap(600 / (StreakSteps - 1) - 44).Middle()).Height(56),
            Ui.Heading().As(out _popupVipBonusLabel),
            Ui.Row(Enumerable.Range(0, BonusDays).Select(_ => Ui.Column(
                    Ui.Text().Small().Muted().Centred().Into(lblDays),
                    Ui.Text().Bold().Tint(Theme.Accent).Centred().Into(lblPoint)).Gap(2).Width(96)))
                .Gap(12).Middle()).Gap(16),
        footer: [Ui.Primary("ok", Hide)]);
}
