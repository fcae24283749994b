/*
 * Lays out the default item row and hands its icon and labels to the fields that Fill and
 * SettingTron write.
 */
namespace Halden.Client;

partial class SimpleItemInfo
{
    protected override SceneObject Layout() => Ui.Card(
        Ui.Item(out icon, 56),
        Ui.Column(Ui.Text().Bold().As(out lblName), Ui.Paragraph().Small().Muted().Wrap(2).As(out lblDesc)).Gap(0).Middle()
            .Grow(),
        Ui.Text("count_times", "0_value").FontSize(20).Bold().As(out lblCount)).Gap(12).Height(76).BlocksTaps();
}
