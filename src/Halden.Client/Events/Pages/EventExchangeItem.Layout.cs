namespace Halden.Client;

partial class EventExchangeItem
{
    /// <summary>The ware's picture stands by its trade, so that its name, when tapped, has the row's empty middle.</summary>
    protected override SceneObject Layout() => Ui.Card(
            Ui.Column(
                Ui.Text().Bold().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblName),
                Ui.Row(Ui.Text().Small().As(out lblCount), Ui.Text().Small().Muted().As(out lblRemain)).Gap(12)).Gap(2).Middle().Grow(),
            Ui.Item(out itemIcon, 56, tooltip: true, count: false),
            Ui.Primary("event_exchange_trade", OnClick, Ui.Text().As(out lblCost)).Compact().As(out btnTrade))
        .Gap(12).Height(76);
}
