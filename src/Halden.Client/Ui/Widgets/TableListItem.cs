namespace Halden.Client;

/// <summary>A titled section of two-column rows that a tap on its title folds away.</summary>
public sealed class TableListItem : Behaviour
{
    public Label lblTitle;
    public SceneObject gridList;
    public Sprite chevron;
    public FameInfoPopupStatisticsSlot sampleItem;

    public bool isShow => gridList.Active;

    public void AddListItem(string leftTxt, string rightTxt)
    {
        var row = sampleItem.Instantiate(gridList);
        row.SetActive(true);
        row.SetData(leftTxt, rightTxt);
    }

    public void Clear()
    {
        gridList.DestroyAllChildren(sampleItem.Object);
        Expand(true);
    }

    public void OnClick() => Expand(!isShow);

    protected override SceneObject Layout() => Ui.Column(
        Ui.Card(Ui.Text().Capitals(17).As(out lblTitle).Grow(), Ui.Icon("glyph_up", 24, Theme.Muted).As(out chevron))
            .Back("plate", Theme.Header).OnTap(OnClick),
        gridList = Ui.Column(SceneObject.Build(out sampleItem).Hidden()).Gap(4)).Gap(4);

    void Expand(bool show)
    {
        gridList.SetActive(show);
        chevron.FlipY = !show;
    }
}
