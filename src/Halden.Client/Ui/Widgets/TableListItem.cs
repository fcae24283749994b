namespace Halden.Client;

/// <summary>A titled section of two-column rows that a tap on its title folds away and opens again.</summary>
public sealed class TableListItem : Behaviour
{
    const float FoldSeconds = 0.2f;

    public Label lblTitle;
    public SceneObject gridList;
    public Sprite chevron;
    public FameInfoPopupStatisticsSlot sampleItem;
    public ScaleTween tweenScale;
    public bool isShow = true;

    public void AddListItem(string leftTxt, string rightTxt)
    {
        var row = sampleItem.Instantiate(gridList);
        row.SetActive(true);
        row.SetData(leftTxt, rightTxt);
    }

    /// <summary>Takes the rows away and leaves the section open, at once.</summary>
    public void Clear()
    {
        gridList.DestroyAllChildren(sampleItem.Object);
        tweenScale.Sample(1);
        tweenScale.Enabled = false;
        gridList.SetActive(true);
        Point(isShow = true);
    }

    /// <summary>Folds the rows away or open from where they are, the sections below following their edge.</summary>
    public void OnClick()
    {
        Point(isShow = !isShow);
        gridList.SetActive(true);
        tweenScale.Play(forward: isShow);
    }

    protected override void OnCreated()
    {
        tweenScale.Finished.Add(OnFolded);
        Clear();
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Card(Ui.Text().Capitals(17).As(out lblTitle).Grow(), Ui.Icon("glyph_up", 24, Theme.Muted).As(out chevron))
            .Back("plate", Theme.Header).OnTap(OnClick),
        gridList = Ui.Column(SceneObject.Build(out sampleItem).Hidden()).Gap(4).Set<Box>(box => box.FollowsScale = true)
            .With(new ScaleTween { From = new(1, 0, 1), To = Vector3.One, Duration = FoldSeconds, Curve = Curve.EaseOut },
                out tweenScale)).Gap(4);

    /// <summary>The arrow points up over open rows and down over folded ones from the moment the fold begins.</summary>
    void Point(bool open) => chevron.FlipY = !open;

    /// <summary>Folded rows take no part in the layout, nor in what a tap may reach.</summary>
    void OnFolded()
    {
        if (!tweenScale.IsForward) gridList.SetActive(false);
    }
}
