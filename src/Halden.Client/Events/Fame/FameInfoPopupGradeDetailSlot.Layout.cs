/*
 * Stacks two full-size plates behind a 48-high row of grade icon, name, user mark and required
 * points; the second plate and the mark start hidden until DetermineShowSprites runs.
 */
namespace Halden.Client;

partial class FameInfoPopupGradeDetailSlot
{
    protected override SceneObject Layout() => Ui.Stack(
            Ui.Plate("plate", Theme.Row).Cover().As(out bgOff),
            Ui.Plate("plate", Theme.Header).Cover().As(out bgOn).Hidden(),
            Ui.Row(Ui.Tile(out icoGrade, 36), Ui.Text().Bold().As(out lblGradeName).Grow(),
                Ui.Icon("glyph_user", 22, Theme.Accent).As(out icoMine).Hidden(),
                Ui.Text().Small().Muted().As(out lblRequireValue)).Gap(12).Pad(12, 0))
        .Height(48);
}
