/*
 * Lays out the window for building or repairing a flagship: two pictures in one well, the second
 * tinted for a wreck, beside a scrolling list of what is needed. The footer holds two button rows,
 * one for each mode, pairing an instant button that carries a price with a normal one that carries
 * a duration. SetProduce_RepairData picks the picture and the row to show, so both sets exist at
 * all times.
 */
namespace Halden.Client;

partial class FlagShipFixPopup
{
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lblShipState), width: 900, height: 520,
        body: Ui.Row(
            Ui.Column(
                Ui.Well(Ui.Picture(320, 200).As(out icoShipNormal),
                    Ui.Picture(320, 200).Tint(Theme.Bad).As(out icoShipHalfDestroy)).Height(220),
                Ui.Paragraph().Muted().As(out lblInfo)).Width(340),
            Ui.Column(Ui.Heading("flagship_needs"), Ui.ScrollList(out grid, SceneObject.Build(out sample)).Grow()).Grow())
            .Gap(24),
        footer:
        [
            Ui.Row(
                Ui.Premium("instant_complete", OnBtnProduceImmediatelyClick, Ui.Price(out lblBtnProduceImmediatelyCrystal))
                    .As(out _btnProduceImmediately),
                Ui.Primary("flagship_product", OnBtnProduceClick, Ui.Duration(out lblBtnProduceTime)).As(out _btnProduce))
                .As(out btnsProduceObject),
            Ui.Row(
                Ui.Premium("flagship_repair_now", OnBtnRepairImmediatelyClick, Ui.Price(out lblBtnRepairImmediatelyCrystal))
                    .As(out _btnRepairImmediately),
                Ui.Primary("flagship_repair", OnBtnRepairClick, Ui.Duration(out lblBtnRepairTime)).As(out _btnRepair))
                .As(out btnsRepairObject),
        ]);
}
