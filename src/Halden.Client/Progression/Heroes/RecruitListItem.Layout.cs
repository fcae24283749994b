/*
 * Builds a cell with two faces in one stack, the hero's card and the training slot, above a stack
 * of two hire buttons and the hired mark. The parts overlap, so the InitSetting overloads must
 * switch off those that do not fit the state.
 */
namespace Halden.Client;

partial class RecruitListItem
{
    protected override SceneObject Layout()
    {
        var card = SceneObject.Build(out heroInfo).OnTap(OnClick);
        // Points at the stats inside the card, so that a veteran's stats can be hidden while the
        // portrait, name and skills stay. The card must be built before this line.
        objStatus = heroInfo.objStats;
        return Ui.Column(
        Ui.Stack(
            card,
            slotTraining = Ui.Column(
                Ui.Tile(out imgTrainingSlot, 112).Middle(),
                Ui.Text("", "[<@academy_slot_1>][<@academy_slot_2>][<@academy_slot_3>]").FontSize(20).Bold().Centred()
                    .As(out lblTrainingName),
                duringTraning = Ui.Column(
                    Ui.Text("academy_training").Muted().Centred(),
                    Ui.Gauge(out progTrainingTime, Theme.Accent),
                    Ui.Text().FontSize(20).Bold().Centred().As(out lblTimeValue)).Gap(6),
                Ui.Paragraph("", "0_value").Muted().Centred().As(out lblLockLev)).Gap(12).Middle()).Grow(),
        btnGoups = Ui.Stack(
            Ui.Premium("academy_hire", OnClickScoutCrystal, Ui.Price(out lblCostValue)).Named("btnScoutCrystal")
                .As(out btnScoutCrystal),
            Ui.Primary("academy_hire", OnClickFreeScout).Named("btnFreeScout").As(out btnFreeScout),
            objHired = Ui.Row(Ui.Tick(), Ui.Text("academy_hired").Bold().Tint(Theme.Good)).Gap(8).Middle()))
        .Gap(12).Pad(16).Back("plate", Theme.Row).Height(400);
    }
}
