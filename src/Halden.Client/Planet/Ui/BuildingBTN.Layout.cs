/*
 * Lays out one action button and stores its parts, through As, in the fields that Fill, SetPrice
 * and isEnabled later write. The two icons share one slot, because Fill shows the crystal for
 * IMMEDIATELY and the other icon for the rest.
 */
namespace Halden.Client;

partial class BuildingBTN
{
    protected override SceneObject Layout() => Ui.Column(
            Ui.Stack(Ui.Icon("manage", 36).As(out sprIco), Ui.Icon("crystal", 36).As(out icoCrystal)).Height(38),
            Ui.Paragraph().Wrap(2).Small().Centred().Height(40).As(out lblName),
            Ui.Text().FontSize(16).Bold().Tint(Theme.Gold).Centred().Width(96).Pin(Pivot.Top, 0, -6).As(out lblCost),
            Ui.Text().Small().Tint(Theme.Accent).Centred().Width(96).Pin(Pivot.Bottom, 0, 2).As(out lblTime),
            Ui.Plate("plate", Theme.Space.WithAlpha(0.55f)).Cover().As(out objDisable),
            Ui.Stack().Cover().Hidden().As(out objLock),
            Ui.Icon("disc", 14, Theme.Gold).Pin(Pivot.TopRight, 4, 4).As(out icoNew))
        .Gap(0).Pad(4, 12).AtEnd().Size(104, 120).Back("plate", Theme.Control).OnTap().As(out button);
}
