/*
 * Stacks three icons in one square above the step's value, so that SetData can show one by status;
 * only the golden gift takes taps.
 */
namespace Halden.Client;

partial class MissionWeeklyItem
{
    protected override SceneObject Layout() => Ui.Column(
        Ui.Stack(
            Ui.Icon("glyph_gift", 30, Theme.Muted).As(out objWait),
            Ui.Icon("glyph_gift", 34, Theme.Gold).Named("WeeklyReward").OnTap().As(out objActive).Hidden(),
            Ui.Icon("glyph_check", 30, Theme.Good).As(out objRewarded).Hidden()).Size(40, 40),
        Ui.Text().Small().Bold().Centred().As(out lblValue)).Gap(2).Width(56);
}
