using FameRow = Halden.Shared.GameData.FameDTO.FameListDTO;

namespace Halden.Client;

/// <summary>A tier of fame with its grades, open while it holds the commander's grade or was tapped last.</summary>
public sealed partial class FameInfoPopupGradeSlot : Behaviour
{
    const float FoldSeconds = 0.2f;

    public Label lblGradeName, lblRequireValue;
    public Picture icoGrade;
    public Sprite chevron;
    public SceneObject detailGrid, detailObject;
    public FameInfoPopupGradeDetailSlot gradeDetailSlotTemplate;
    public ScaleTween tweenDetail;
    public FameRow fameInfo = new();
    public readonly List<FameInfoPopupGradeDetailSlot> gradeDetailSlotList = [];
    public bool clicked;
    public long fame;

    public void SetData(FameRow fameInfo, long fame)
    {
        (this.fameInfo, this.fame) = (fameInfo, fame);
        lblGradeName.Text = TermModel.instance.getTerm("fame_tier_" + fameInfo.tier);
        icoGrade.Texture = ResourceUtil.GetFameRankingIco(fameInfo.tier, 0);
        DetermineShowDetail();
    }

    public void DetermineShowDetail()
    {
        if (FameInfoPopup.GradeOf(fame)?.tier == fameInfo.tier) Open(true);
        else
        {
            tweenDetail.Sample(0);
            tweenDetail.Enabled = false;
            detailObject.SetActive(false);
            chevron.FlipY = true;
        }
    }

    /// <summary>Adds a grade; the tier says what its lowest grade needs.</summary>
    public void SetGradeDetailInfo(FameRow grade)
    {
        var row = gradeDetailSlotTemplate.Instantiate(detailGrid);
        row.SetActive(true);
        row.SetData(grade, fame);
        gradeDetailSlotList.Add(row);
        long lowest = gradeDetailSlotList.Min(slot => slot.fameInfo.start_point);
        lblRequireValue.Text = TermModel.instance.GetTermTerm("fame_grade_limit", Common.GetCommaFormat(lowest));
    }

    public long GetTier() => fameInfo.tier;

    public void OnSlotClick()
    {
        clicked = true;
        EventManager.Notify(EventEnum.FameInfoPopupOnGradeClick);
    }

    protected override void OnCreated()
    {
        gradeDetailSlotTemplate.SetActive(false);
        tweenDetail.Finished.Add(OnFolded);
        EventManager.Register(EventEnum.FameInfoPopupOnGradeClick, OnGradeClick);
    }

    protected override void OnDestroyed() => EventManager.Remove(EventEnum.FameInfoPopupOnGradeClick, OnGradeClick);

    void OnGradeClick()
    {
        Open(clicked);
        clicked = false;
    }

    /// <summary>
    /// Unfolds or folds the grades from where they are, the tiers below following their edge; the arrow points up over open
    /// grades and down over shut ones from the moment the fold begins.
    /// </summary>
    void Open(bool open)
    {
        chevron.FlipY = !open;
        if (!open && !detailObject.Active) return;
        detailObject.SetActive(true);
        tweenDetail.Play(forward: open);
    }

    /// <summary>Folded grades take no part in the layout, nor in what a tap may reach.</summary>
    void OnFolded()
    {
        if (!tweenDetail.IsForward) detailObject.SetActive(false);
    }
}
