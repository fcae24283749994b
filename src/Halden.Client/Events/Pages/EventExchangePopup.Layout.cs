namespace Halden.Client;

partial class EventExchangePopup
{
    protected override SceneObject Layout() => Ui.SubWindow(Ui.Title().As(out lblTitle), width: 720, height: 520, onClose: Hide,
        body: Ui.Column(
            Ui.Text("event_exchange_have", "0_name", "1_value").As(out lblHave),
            Ui.ScrollList(out gridList, SceneObject.Build(out sampleExchangeItem)).As(out viewList).Grow()).Gap(12));
}
