namespace Halden.Client;

partial class EventExchangePopup
{
    protected override SceneObject Layout() => Ui.SubWindow(Ui.Title().As(out lblTitle), width: 720, onClose: Hide,
        body: Ui.Column(
            Ui.Text("event_exchange_have", "0_name", "1_value").As(out lblHave),
            // As tall as its wares, up to as many as the events window holds.
            Ui.ScrollList(out gridList, SceneObject.Build(out sampleExchangeItem), maxLines: VisibleWares).As(out viewList))
            .Gap(12));

    const int VisibleWares = 5;
}
