namespace Halden.Client;

partial class EventExchangeItem
{
    /// <summary>
    /// The ware's name stands beside its picture, and the trade at the row's end: a tapped picture's name stands beside the
    /// two, in the row's empty middle.
    /// </summary>
    protected override SceneObject Layout() => Ui.Card(
            Ui.Row(
                Ui.Item(out itemIcon, 56, tooltip: true, count: false),
                Ui.Column(
                    Ui.Text().Bold().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblName),
                    Ui.Row(Ui.Text().Small().As(out lblCount), Ui.Text().Small().Muted().As(out lblRemain)).Gap(12)).Gap(2).Middle())
                .Gap(12),
            Ui.Spacer(),
            Ui.Primary("event_exchange_trade", OnClick, Ui.Text().As(out lblCost)).Compact().As(out btnTrade))
        .Gap(12).Height(76);
}
