namespace Halden.Client;

/// <summary>One row of a building's level table: a title, then cells that share the rest of the width.</summary>
public sealed class MoreDetailItem : Behaviour
{
    public Label lblTitle, lblSample;
    public SceneObject gridList, objSelect;

    public void SetLabels(string title, List<string> txts)
    {
        gridList.DestroyAllChildren(lblSample.Object);
        lblTitle.Text = title;
        foreach (var text in txts)
        {
            var cell = lblSample.Instantiate(gridList);
            cell.SetActive(true);
            cell.Text = text;
        }
    }

    protected override SceneObject Layout() => Ui.Row(
        Ui.Plate("outline", Theme.Accent).Cover().Hidden().As(out objSelect),
        Ui.Text().Bold().Centred().Width(72).As(out lblTitle),
        Ui.Row(Ui.Text().Centred().Grow().Hidden().As(out lblSample)).Gap(14).Grow().As(out gridList))
        .Back("plate", Theme.Row).Height(38);
}
