/*
 * Lays out a hero's tile, a stack of 120 by 120 with the experience he brings beneath it. The
 * selection frame and the shade come last in the stack, over the portrait, and start hidden; the
 * whole column takes the tap for OnClick.
 */
namespace Halden.Client;

partial class CouncilHeroItem
{
    protected override SceneObject Layout() => Ui.Column(
        Ui.Stack(
            Ui.Plate("").As(out sprBg),
            Ui.Stack(Ui.Picture().As(out imgHero)).Pad(2),
            Ui.Icon(size: 24).As(out icoGrade).Pin(Pivot.TopLeft, 4, -4),
            Ui.Text("lv_value", "0_value").Small().Bold().Outlined().As(out lblLev).Pin(Pivot.BottomLeft, 6, 4),
            objSelect = Ui.Stack(Ui.Plate("outline", Theme.Accent).Cover(), Ui.Icon("glyph_check", 32, Theme.Accent)
                .Pin(Pivot.TopRight, -4, -4)).Cover().Hidden(),
            objBlocked = Ui.Plate("plate", Theme.Panel.WithAlpha(0.6f)).Cover().Hidden()).Size(120, 120),
        Ui.Text("council_hero_exp", "0_value").Small().Tint(Theme.Good).Centred().As(out lblCouncilExp)).Gap(4).OnTap(OnClick);
}
