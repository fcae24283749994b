namespace Halden.Client;

partial class BuildingMoreDetailPopup
{
    /// <summary>What the list keeps free for its scroll bar; the header does too, so that the columns line up.</summary>
    const int BarGutter = 12;

    protected override SceneObject Layout()
    {
        var list = Ui.ScrollList(out gridList, SceneObject.Build(out sampleItem)).Gap(4).As(out viewList).Grow()
            .As(out listBox);
        listBox.Refitted.Add(FitHeaderToList);
        return Ui.Window(this, Ui.Title("bl_level_table", "#bl_name_", "level").As(out lblTitle), width: 1040, height: 620,
            body: Ui.Column(Ui.Row(Header().Grow(), headerBarRoom = Ui.Stack().Width(BarGutter)).Gap(0), list));
    }

    /// <summary>The header's columns stay over the rows', which take the bar's room only while the bar shows.</summary>
    void FitHeaderToList() => headerBarRoom.SetActive(listBox.LeavesBarRoom);

    SceneObject Header()
    {
        var header = SceneObject.Build(out topItem).Back("header", Color.White).Height(60);
        topItem.lblTitle.Object.Small().Muted();
        topItem.lblSample.Object.Small().Muted().Wrap(3);
        return header;
    }
}
