namespace Halden.Client;

/// <summary>Announces a new VIP level, line by line with what it adds, and only then lets the player go on.</summary>
[Template(UIManager.Bundle)]
public sealed partial class VipLevelUp : UIBase
{
    public LocalizationParamsManager lblVipLev, lblVipResult;
    public SceneObject btnOK, btnMore, gridList;

    /// <summary>The heading over the lines, which a level that adds no kind of benefit goes without.</summary>
    public SceneObject objAdds;
    public ScrollView? viewList;
    public LocalizationParamsManager sampleItem;
    public ScaleTween tweenLevTitle;
    public float TimeLeastEffect = 2, TimePerLine = 0.5f;

    /// <summary>The level the player had before the rise: a rise over several levels at once announces all that they add,
    /// not only what the last of them adds to the one below it.</summary>
    public long FromLevel;

    protected override bool SuspendsTutorial => true;

    public override void Show()
    {
        base.Show();
        Audio.Play(Constant.Sound_UI.PopupLevelUp);
        long level = UserDataModel.instance.nation.vip_level;
        tweenLevTitle.ResetToBeginning();
        tweenLevTitle.PlayForward();
        lblVipResult.SetParameterValue(TermModel.instance.getTerm("msg_vip_level_up"));
        lblVipLev.SetParameterValue($"{level}");
        var benefits = GameDataModel.instance.vipBenefit;
        long from = FromLevel > 0 && FromLevel < level ? FromLevel : level - 1;
        FromLevel = 0;
        var before = from >= 1 ? benefits.GetDatas(from) : [];
        var added = benefits.GetDatas(level)
            .FindAll(row => !before.Exists(old => (old.buff_id, old.type) == (row.buff_id, row.type)));
        objAdds.SetActive(added.Count > 0);
        btnMore.SetActive(false);
        btnOK.SetActive(false);
        StartJob(Lines(added));
    }

    public void OnClickMore()
    {
        UIManager.Instance.ShowUI(UI_NAME.VIPInfoPopup);
        Hide();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        gridList.DestroyChildren();
    }

    IEnumerable<Wait> Lines(List<VipBenefitDTO.VipBenefitListDTO> added)
    {
        lblVipResult.SetActive(false);
        yield return Wait.Seconds(TimePerLine);
        // The first pause comes before any line and doesn't count towards the least time that the effect lasts.
        float waited = 0;
        foreach (var benefit in added)
        {
            yield return Wait.Seconds(TimePerLine);
            waited += TimePerLine;
            var line = sampleItem.Instantiate(gridList);
            line.SetActive(true);
            line.SetParameterValue(VipInfoListItem.BenefitText(benefit));
            if (viewList != null && viewList.OverflowsVertically) viewList.SetDragAmount(0, 1);
        }
        lblVipResult.SetActive(added.Count == 0);
        if (waited < TimeLeastEffect) yield return Wait.Seconds(TimeLeastEffect - waited);
        btnMore.SetActive(true);
        btnOK.SetActive(true);
    }
}
