namespace Halden.Client;

partial class ItemIcon
{
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Picture().As(out imgBg),
        Ui.Picture().As(out ico),
        // The unit's badge keeps to the upper left, clear of the picture's middle and of the count.
        Ui.Column(Ui.Row(Ui.Picture().As(out imgUnit).Grow(3), Ui.Spacer().Grow(2)).Gap(0).Grow(3), Ui.Spacer().Grow(7)).Gap(0)
            .Pad(2),
        Ui.Text().Small().Bold().Outlined().As(out lblCount).Pin(Pivot.BottomRight, -3, 1)).With(new Widget());
}
