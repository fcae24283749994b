namespace Halden.Client;

/// <summary>One VIP level: its points and what it grants, beside what the next level grants.</summary>
public sealed partial class VipInfoListItem : Behaviour
{
    /// <summary>The colour of a benefit that the level brings new.</summary>
    static readonly Color NewBenefit = new(255 / 255f, 235 / 255f, 4 / 255f);

    public LocalizationParamsManager lblVip, lblVipPt;
    public Bar progVipPt;
    public SceneObject objPoints, gridDesc;
    public VipBenefitLine sampleDescLine;
    public bool isMyLev;
    public long maxLev;

    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public long Level { get; private set; }

    public void SetData(VipLevelDTO.VipLevelListDTO levDt)
    {
        var nation = UserDataModel.instance.nation;
        Level = levDt.lv;
        (isMyLev, maxLev) = (levDt.lv == nation.vip_level, Tables.vipLevel.MaxLev);
        lblVip.SetParameterValue($"VIP {levDt.lv}");
        objPoints.SetActive(isMyLev);
        if (isMyLev)
        {
            if (levDt.lv != maxLev && Tables.vipLevel.GetLevelByLv(levDt.lv + 1) is { } next)
            {
                long gained = nation.vip_point - levDt.start_point, span = next.start_point - levDt.start_point;
                progVipPt.Value = span > 0 ? (float)gained / span : 1;
                lblVipPt.SetParameterValue([Common.GetCommaFormat(gained), Common.GetCommaFormat(span)]);
            }
            else
            {
                progVipPt.Value = 1;
                lblVipPt.SetParameterValue([Common.GetCommaFormat(levDt.start_point), Common.GetCommaFormat(levDt.start_point)]);
            }
        }
        CreateDescList(levDt);
    }

    /// <summary>What a benefit says, whether it is a buff or a kind of its own.</summary>
    public static string BenefitText(VipBenefitDTO.VipBenefitListDTO benefit) => benefit.buff_id != 0
        ? Terms.getBuffDesc(benefit.buff_id, benefit.accumulate_value)
        : Terms.ChangeValues(Terms.getTerm("vip_benefit_desc_" + benefit.type), benefit.accumulate_value, benefit.accumulate_value);

    public void CreateDescList(VipLevelDTO.VipLevelListDTO levDt)
    {
        gridDesc.DestroyChildren();
        var benefits = Tables.vipBenefit.GetDatas(levDt.lv);
        bool top = levDt.lv >= maxLev;
        foreach (var benefit in benefits)
        {
            var all = Tables.vipBenefit.data;
            var next = all.Find(row => row.lv == levDt.lv + 1 && row.buff_id == benefit.buff_id) ?? benefit;
            var prev = all.Find(row => row.lv == levDt.lv - 1 && row.buff_id == benefit.buff_id);
            var colour = prev == null || next.accumulate_value > benefit.accumulate_value ? Terms.getTerm("c_yellow") : "";
            var line = AddLine();
            line.lblDesc.SetParameterValue(BenefitText(benefit));
            line.lblDesc.Label.Color = prev != null ? Theme.Text : NewBenefit;
            line.lblNextLev.SetActive(!top);
            line.lblNextValue.SetActive(!top);
            line.lblNextLev.SetParameterValue($"VIP {levDt.lv + 1} >");
            line.lblNextValue.SetParameterValue(colour + next.accumulate_value);
        }
        if (benefits.Count == 0)
        {
            var line = AddLine();
            line.lblDesc.SetParameterValue(Terms.getTerm("vip_none_eff"));
            line.lblNextLev.SetActive(false);
            line.lblNextValue.SetActive(false);
        }
    }

    VipBenefitLine AddLine()
    {
        var line = sampleDescLine.Instantiate(gridDesc);
        line.SetActive(true);
        return line;
    }
}
