namespace Halden.Client;

partial class ItemIcon
{
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Picture().As(out imgBg),
        Ui.Picture().As(out ico),
        // The unit's badge keeps to the upper left, clear of the picture's middle and of the count.
        Ui.Column(Ui.Row(Ui.Picture().As(out imgUnit).Grow(3), Ui.Spacer().Grow(2)).Gap(0).Grow(3), Ui.Spacer().Grow(7)).Gap(0)
            .Pad(2),
        // The unit's words, on a plate as wide as they are.
        Ui.Stack(Ui.Text().Small().Bold().Centred().As(out lblUnit)).Veil("pill", Theme.Space.WithAlpha(0.8f)).Pad(6, 0)
            .Height(20).Pin(Pivot.TopLeft, 2, -2).As(out unitPlate).Hidden(),
        Ui.Text().Small().Bold().Outlined().As(out lblCount).Pin(Pivot.BottomRight, -3, 1)).With(new Widget());
}
