namespace Halden.Client;

partial class EventExchangeItem
{
    protected override SceneObject Layout() => Ui.Card(
            Ui.Item(out itemIcon, 56, tooltip: true, count: false),
            Ui.Column(
                Ui.Text().Bold().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblName),
                Ui.Row(Ui.Text().Small().As(out lblCount), Ui.Text().Small().Muted().As(out lblRemain)).Gap(12)).Gap(2).Middle().Grow(),
            Ui.Primary("event_exchange_trade", OnClick, Ui.Text().As(out lblCost)).Compact().As(out btnTrade))
        .Gap(12).Height(76);
}
