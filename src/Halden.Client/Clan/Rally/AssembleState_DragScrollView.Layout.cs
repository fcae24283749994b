namespace Halden.Client;

partial class AssembleState_DragScrollView
{
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Plate("plate", Theme.Good.WithAlpha(0.12f)).Cover().As(out bgAttack),
        Ui.Plate("plate", Theme.Bad.WithAlpha(0.14f)).Cover().Hidden().As(out bgDefense),
        Ui.Row(
            SideOf(out img_leftUser, out lpLeftUserLevel, out lpLeftUserName, out lpLeftLocation, out lblLeftSupportCount,
                OnClickUserLocationLeft),
            Ui.Column(Ui.Text().Small().Bold().Centred().As(out lpState), Ui.Icon("glyph_battle", 26, Theme.Muted),
                Ui.Text().FontSize(18).Bold().Centred().As(out lpTime)).Gap(2).Width(150),
            SideOf(out img_rightUser, out lpRightUserLevel, out lpRightUserName, out lpRightLocation, out lblRightSupportCount,
                OnClickUserLocationRight),
            Ui.Column(Ui.Amount("glyph_power", out lpRightForce, 18).As(out rightForce),
                Ui.Primary("radar_send_defence", OnClickSupportShip).Compact().As(out btnShipSupport)).Gap(6).Width(150))
            .Gap(12).Pad(12, 0)).Height(96);

    static SceneObject SideOf(out Picture portrait, out Label level, out Label name, out Label location, out Label support,
        Action onLocation) => Ui.Row(
            Ui.Portrait(out portrait, 56),
            Ui.Column(
                Ui.Row(Ui.Text().Small().Tint(Theme.Accent).As(out level),
                    Ui.Text().Bold().Plain().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out name).Grow()).Gap(6),
                Ui.Row(Ui.Icon("glyph_location", 16, Theme.Good),
                    Ui.Text().Small().Tint(Theme.Good).As(out location).OnTap(onLocation)).Gap(4),
                Ui.Row(Ui.Icon("glyph_shield", 16, Theme.Muted), Ui.Text().Small().Muted().As(out support)).Gap(4)).Gap(2).Grow())
        .Gap(10).Grow();
}
