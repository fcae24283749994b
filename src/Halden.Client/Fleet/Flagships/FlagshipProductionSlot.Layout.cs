/*
 * Builds a hull's card in the shipyard and sets the fields that UpdateSlot fills and switches. No
 * block is hidden here, so the card only looks right once UpdateSlot has run.
 */
namespace Halden.Client;

partial class FlagshipProductionSlot
{
    /// <summary>
    /// Nesting carries part of the logic: objRunning and objComplete lie in objProduce, objMakeAble
    /// and objOwnShip in objReady, and a child is seen only while its block is active too. The lock
    /// covers the picture alone, so name and figures stay readable on a locked hull. The button in
    /// objComplete starts with an empty term because UpdateSlot writes its caption, which differs
    /// for a build and a repair.
    /// </summary>
    protected override SceneObject Layout() => Ui.Column(
            Ui.Row(Ui.Text().Bold().FontSize(19).Grow().As(out lblShipName), Ui.Text().Bold().Tint(Theme.Accent).As(out lblGrade)),
            Ui.Well(Ui.Picture(240, 140).As(out texShip),
                (objLock = Ui.Column(Ui.Icon("glyph_lock", 36, Theme.Text),
                    Ui.Paragraph().Small().Centred().Tint(Theme.Gold).As(out lblLock)).Middle()).Cover()).Height(150),
            Ui.Row(Ui.Text("flagship_size_title").Small().Muted(), Ui.Text().Small().As(out lblSize), Ui.Spacer(),
                Ui.Text("ship_armed").Small().Muted(), Ui.Text().Small().As(out lblWeapon)).Gap(6),
            SceneObject.Build(out stats),
            Ui.Spacer(),
            objProduce = Ui.Column(
                Ui.Row(Ui.Text().Small().Tint(Theme.Gold).Grow().As(out lblState), Ui.Text().Small().Bold().As(out lblRemain)),
                Ui.Gauge(out sldProcess, Theme.Accent),
                objRunning = Ui.Column(
                    Ui.Premium("instant_complete", OnInstantlyClick, Ui.Price(out lblCostCrystal)).Compact(),
                    Ui.Row(Ui.Secondary("speedup", OnAccClick).Compact().Grow(),
                        objCancel = Ui.Secondary("cancel", OnProduceCancelClick).Compact().Grow())).Gap(6),
                objComplete = Ui.Primary("", OnCompleteClick).Compact().As(out lblBtn)).Gap(6),
            objReady = Ui.Column(
                objMakeAble = Ui.Primary("flagship_product", OnProduceStartClick).Compact(),
                objOwnShip = Ui.Row(
                    Ui.Danger("sell_flagship", OnDestroyClick).Compact().Grow(),
                    objUpgrade = Ui.Premium("start_flagship_upgrade", OnUpgradeClick).Compact().Grow())).Gap(6))
        .Back("plate", Theme.Row).Pad(12).Gap(8).Size(272, 470);
}
