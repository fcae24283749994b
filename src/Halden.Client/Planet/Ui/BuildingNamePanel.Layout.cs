/*
 * Builds the name plate: one row for hero, level, name and upgrade mark, and one for the state.
 * Both hang in objInfo, hidden until OnLateUpdate shows it. Name, level and state text have
 * separate widgets, so the name and state text can vanish while the level and state mark stay.
 */
namespace Halden.Client;

partial class BuildingNamePanel
{
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Column(
            Ui.Row(
                Ui.Stack(Ui.Picture().As(out imghero), Ui.Plate("").As(out sprGrade)).Size(24, 24).As(out objHero),
                Ui.Stack(Ui.Text().Small().Bold().Tint(Theme.Space).Centred().As(out lblLevel))
                    .Back("plate", Theme.Accent).Size(24, 22).As(out widgetLevel),
                Ui.Stack(Ui.Text().Small().As(out lblName)).Back("glass", Color.White).Pad(6, 0).Height(22).As(out widgetName),
                Ui.Stack(Ui.Icon("glyph_upgrade", 16, Theme.Space)).Back("disc", Theme.Good).Size(20, 20).As(out objUpgrade))
                .Gap(2).Middle(),
            Ui.Row(Ui.Icon("disc", 8).As(out icoState),
                    Ui.Stack(Ui.Text().Small().As(out lblStateText)).Back("glass", Color.White).Pad(6, 0).Height(22)
                        .As(out widgetState))
                .Gap(4).Middle().As(out objState))
            .Gap(0).Hidden().As(out objInfo)).InWorld();
}
