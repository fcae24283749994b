/*
 * Lays out the achievement window: two tabs above a recycling list of AchievementItem rows, with
 * the notice for an empty page stacked on the list. Badge and notice start hidden, and the popup's
 * data switches them on.
 */
namespace Halden.Client;

partial class AchievementPopup
{
    protected override SceneObject Layout() => Ui.Window(this, "achievement_title", width: 1000, height: 640,
        body: Ui.Column(
            Ui.Tabs(
                Ui.Tab("achievement_tab_progress", OnClickCurrent)
                    .With(Ui.Badge().Pin(Pivot.TopRight, -6, -6).As(out objNotiCurrent).Hidden()).As(out btnCurrent),
                Ui.Tab("achievement_tab_complete", OnClickComplete).As(out btnComplete)).Width(420),
            Ui.Stack(Ui.RecyclingList(out cuiViewList, SceneObject.Build(out AchievementItem _)),
                Ui.Empty("achievement_none", "glyph_trophy").As(out objEmpty).Hidden()).Grow()).Gap(12)).UnderResourceBar();
}
