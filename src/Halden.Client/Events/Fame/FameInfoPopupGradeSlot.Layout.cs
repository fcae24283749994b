/*
 * Builds a tier as a tappable header above a hidden column of grades. The row template sits inside
 * detailGrid, where SetGradeDetailInfo puts its copies, and the tween scales only the height, from
 * 0 to 1, so the grades unfold downwards in FoldSeconds.
 */
namespace Halden.Client;

partial class FameInfoPopupGradeSlot
{
    protected override SceneObject Layout() => Ui.Column(
            Ui.Card(Ui.Tile(out icoGrade, 48),
                Ui.Column(Ui.Text().FontSize(19).Bold().As(out lblGradeName), Ui.Text().Small().Muted().As(out lblRequireValue))
                    .Gap(2).Middle().Grow(),
                Ui.Icon("glyph_up", 24, Theme.Muted).As(out chevron)).Gap(12).Height(64).OnTap(OnSlotClick),
            Ui.Column(Ui.Column(SceneObject.Build(out gradeDetailSlotTemplate)).Gap(4).As(out detailGrid)).Pad(24, 0)
                .Set<Box>(box => box.FollowsScale = true)
                .With(new ScaleTween { From = new(1, 0, 1), To = Vector3.One, Duration = FoldSeconds, Curve = Curve.EaseOut }, out tweenDetail)
                .As(out detailObject).Hidden())
        .Gap(4);
}
