/*
 * Builds the exchange page, hidden at first: scenario and description on top, and below a spacer
 * the held currency beside the button to the exchange.
 */
namespace Halden.Client;

partial class EventPageExchange
{
    protected override SceneObject Layout() => Ui.Column(
            Ui.Paragraph().Tint(Theme.Gold).As(out lblScenario),
            Ui.Paragraph().As(out lblContent),
            Ui.Spacer(),
            Ui.Row(Ui.Text("event_exchange_have", "0_name", "1_value").FontSize(18).As(out lblMyCount).Grow(),
                Ui.Primary("event_exchange_open").As(out btnChange)).Gap(16))
        .Named("EventPageExchange").Gap(12).Grow().Hidden();
}
