namespace Halden.Client;

/// <summary>One VIP level: its points and what it grants, beside what the next level grants.</summary>
public sealed partial class VipInfoListItem : Behaviour
{
    /// <summary>The colour of a benefit that the level brings new.</summary>
    static readonly Color NewBenefit = new(255 / 255f, 235 / 255f, 4 / 255f);

    public LocalizationParamsManager lblVip, lblVipPt;

    /// <summary>What the points beside it count: those to the next level, or at the top those that reached it.</summary>
    public LocalizationParamsManager lblPoints;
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
            var next = levDt.lv != maxLev ? Tables.vipLevel.GetLevelByLv(levDt.lv + 1) : null;
            lblPoints.Term = next != null ? "vip_points" : "vip_points_top";
            if (next != null)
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

    /// <summary>
    /// The amount of a benefit as its text writes it, with its sign and unit ("+6%", "+1m"): the words from the one that holds
    /// the number on, as every benefit's text ends in its amount.
    /// </summary>
    public static string AmountText(VipBenefitDTO.VipBenefitListDTO benefit)
    {
        var term = Terms.getTerm(benefit.buff_id != 0 ? "buff_desc_" + benefit.buff_id : "vip_benefit_desc_" + benefit.type);
        var text = BenefitText(benefit);
        var value = term.IndexOf('{');
        var word = value < 0 ? -1 : term.LastIndexOf(' ', value) + 1;
        return word <= 0 || word > text.Length ? text : text[word..];
    }

    public void CreateDescList(VipLevelDTO.VipLevelListDTO levDt)
    {
        gridDesc.DestroyChildren();
        var benefits = Tables.vipBenefit.GetDatas(levDt.lv);
        bool top = levDt.lv >= maxLev;
        foreach (var benefit in benefits)
        {
            var all = Tables.vipBenefit.data;
            bool Same(VipBenefitDTO.VipBenefitListDTO row) => (row.buff_id, row.type) == (benefit.buff_id, benefit.type);
            var next = all.Find(row => row.lv == levDt.lv + 1 && Same(row)) ?? benefit;
            var prev = all.Find(row => row.lv == levDt.lv - 1 && Same(row));
            var colour = prev == null || next.accumulate_value > benefit.accumulate_value ? Terms.getTerm("c_yellow") : "";
            var line = AddLine();
            line.lblDesc.SetParameterValue(BenefitText(benefit));
            line.lblDesc.Label.Color = prev != null ? Theme.Text : NewBenefit;
            line.lblNextLev.SetActive(!top);
            line.lblNextValue.SetActive(!top);
            line.lblNextLev.SetParameterValue($"VIP {levDt.lv + 1} >");
            line.lblNextValue.SetParameterValue(colour + AmountText(next));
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
