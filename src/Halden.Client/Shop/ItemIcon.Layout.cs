namespace Halden.Client;

partial class ItemIcon
{
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Picture().As(out imgBg),
        Ui.Picture().As(out ico),
        Ui.Picture().As(out imgUnit),
        Ui.Text().Small().Bold().Outlined().As(out lblCount).Pin(Pivot.BottomRight, -3, 1)).With(new Widget());
}
