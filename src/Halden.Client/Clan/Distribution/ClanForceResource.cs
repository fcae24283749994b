namespace Halden.Client;

/// <summary>Shares a chosen part of the clan's stock among the members, each by their part of the clan's contribution.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanForceResource : UIBase
{
    public Button btnDivide;
    public LocalizationParamsManager lblRemainTime, lblRate;
    public Label lblGold, lblMetal, lblCosment, lblDark, lblDivGold, lblDivMetal, lblDivCosment, lblDivDark;
    public Slider barDivide;
    public ScrollView viewMember;
    public Grid gridMember;
    public RankingListItem sampleItem;
    public long totalContribute, divGold, divMetal, divCosment, divDark;
    [Transient] public List<RankingListItem> memberItems = [];
    [Transient] public List<ClanMemberDTO> memberDts = [];

    static ClanDTO Clan => ClanModel.instance.GetMyClanInfo()?.clan ?? new();

    public override void Show()
    {
        base.Show();
        var clan = Clan;
        foreach (var (label, amount) in new[] { (lblGold, clan.gold), (lblMetal, clan.metal), (lblCosment, clan.cosment), (lblDark, clan.dark) })
            label.Text = Common.GetValueResourceFormat(amount);
        memberDts = [.. (ClanModel.instance.GetMyClanInfo()?.member.Values ?? Enumerable.Empty<ClanMemberDTO>())
            .Where(member => member.grade > 0).OrderByDescending(member => member.contribution)];
        totalContribute = memberDts.Sum(member => member.contribution);
        barDivide.Value = 0;
        OnChangeValue();
        CancelTimer(Timer);
        Every(0, 1, Timer);
        gridMember.Reposition();
        viewMember.ResetPosition();
    }

    /// <summary>Leads back to the income page.</summary>
    public override void Hide()
    {
        foreach (var row in memberItems) row.Object.Destroy();
        memberItems.Clear();
        memberDts.Clear();
        UIManager.Instance.GetUI<ClanForceReward>(UI_NAME.ClanForceReward).Show();
        base.Hide();
        Object.Destroy();
    }

    public void OnChangeValue()
    {
        int percent = (int)(barDivide.Value * 100);
        lblRate.SetParameterValue($"{percent}%", 0);
        var clan = Clan;
        (divGold, divMetal, divCosment, divDark) =
            (Share(percent, clan.gold), Share(percent, clan.metal), Share(percent, clan.cosment), Share(percent, clan.dark));
        lblDivGold.Text = Common.GetValueResourceFormat(divGold);
        lblDivMetal.Text = Common.GetValueResourceFormat(divMetal);
        lblDivCosment.Text = Common.GetValueResourceFormat(divCosment);
        lblDivDark.Text = Common.GetValueResourceFormat(divDark);
        UpdateMemberList();
        ShowDivide();
    }

    /// <summary>Whole percents of the stock, counted in 64 bits so that a large stock neither overflows nor exceeds itself.</summary>
    public static long Share(int percent, long stock) => Math.Min(stock, (long)((decimal)stock * percent / 100));

    /// <summary>A member's part of the total contribution; with no contribution at all, nobody's part is anything.</summary>
    public static double PartOf(long contribution, long total) => total <= 0 ? 0 : (double)contribution / total;

    public void UpdateMemberList()
    {
        foreach (var (i, member) in memberDts.Index())
        {
            if (memberItems.Count <= i) memberItems.Add(sampleItem.Instantiate(gridMember.Object));
            var row = memberItems[i];
            row.SetActive(true);
            double part = PartOf(member.contribution, totalContribute);
            row.lblName!.Text = member.name;
            row.lblRank!.Text = $"{part * 100:##0.#}%";
            row.lblPoint!.Text = Common.GetValueResourceFormat((long)Math.Floor(part * divGold));
        }
        foreach (var row in memberItems.Skip(memberDts.Count)) row.SetActive(false);
        gridMember.Reposition();
    }

    /// <summary>Dividing is open once the next distribution time has come, and a part of nothing gives nobody anything.</summary>
    void ShowDivide() => btnDivide.IsEnabled = Clan.distribution_next_time <= Common.GetNowTime()
        && (divGold, divMetal, divCosment, divDark) != (0, 0, 0, 0);

    public void OnClickDivide()
    {
        Log.Info("OnClickDivide");
        WebClan.instance.ReqResourceDivide(divGold, divMetal, divCosment, divDark, Show);
    }

    /// <summary>The button waits for the clan's next distribution time.</summary>
    public void Timer()
    {
        long left = Clan.distribution_next_time - Common.GetNowTime();
        ShowDivide();
        if (left <= 0)
        {
            lblRemainTime.SetParameterValue("", 0);
            CancelTimer(Timer);
            return;
        }
        lblRemainTime.SetParameterValue(TermModel.instance.GetTermTerm("msg_fed_reward_send_time", Common.GetTimerFormat(left)), 0);
    }
}
