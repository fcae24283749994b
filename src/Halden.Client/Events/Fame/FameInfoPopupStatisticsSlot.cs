namespace Halden.Client;

/// <summary>A row of statistics: a name and its value.</summary>
public sealed class FameInfoPopupStatisticsSlot : Behaviour
{
    public Label lblName, lblValue;

    public void SetData(string name, string value) => (lblName.Text, lblValue.Text) = (name, value);

    protected override SceneObject Layout() =>
        Ui.Card(Ui.Text().Muted().As(out lblName).Grow(), Ui.Text().As(out lblValue)).MinHeight(36);
}
