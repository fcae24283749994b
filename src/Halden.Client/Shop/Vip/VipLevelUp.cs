namespace Halden.Client;

/// <summary>Announces a new VIP level, line by line with what it adds, and only then lets the player go on.</summary>
[Template(UIManager.Bundle)]
public sealed partial class VipLevelUp : UIBase
{
    public LocalizationParamsManager lblVipLev, lblVipResult;
    public SceneObject btnOK, btnMore, gridList;
    public ScrollView? viewList;
    public LocalizationParamsManager sampleItem;
    public ScaleTween tweenLevTitle;
    public float TimeLeastEffect = 2, TimePerLine = 0.5f;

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
        var before = level > 1 ? benefits.GetDatas(level - 1) : [];
        var added = benefits.GetDatas(level)
            .FindAll(row => !before.Exists(old => (old.buff_id, old.type) == (row.buff_id, row.type)));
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
        float waited = TimePerLine;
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
