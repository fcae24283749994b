using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The clan's income: its stock, its fame place, what that place brings at the end of the period, and when.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanForceReward : UIBase
{
    public Button btnSend, btnRewardList;
    public Label lblGold, lblMetal, lblCosment, lblDark, lblGoldInc, lblMetalInc, lblCosmentInc, lblDarkInc;
    public LocalizationParamsManager lblClanRank, lblRemainTime;
    public long myRank, rankTypeID = 1, endTime;

    static ClanDTO? Clan => ClanModel.instance.GetMyClanInfo()?.clan;

    public override void Show()
    {
        base.Show();
        var clan = Clan ?? new ClanDTO();
        myRank = clan.variation_fame_rank;
        foreach (var (label, amount) in new[] { (lblGold, clan.gold), (lblMetal, clan.metal), (lblCosment, clan.cosment), (lblDark, clan.dark) })
            label.Text = Common.GetValueResourceFormat(amount);
        var terms = TermModel.instance;
        string rank = myRank == 0 ? terms.getTerm("none_qty") : terms.GetRankName(myRank);
        lblClanRank.SetParameterValue(terms.GetTermTerm("msg_fed_ranking", rank), 0);
        (endTime, rankTypeID) = (clan.fame_rank_end_time, clan.fame_rank_id);
        SetPreviewIncomeResource(myRank);
        btnRewardList.IsEnabled = rankTypeID != 0;
        CancelTimer(Timer);
        Every(0, 1, Timer);
    }

    /// <summary>Leads back to the management page.</summary>
    public override void Hide()
    {
        base.Hide();
        ClanManage.Open();
        Object.Destroy();
    }

    /// <summary>
    /// The rewards of a top place, or of the first band whose share of the ranking takes the place in, as the server pays
    /// them; none without a place. Both may be of one resource.
    /// </summary>
    public void SetPreviewIncomeResource(long _myRank)
    {
        myRank = _myRank;
        var income = new Dictionary<RESOURCE_TYPE, long>
        {
            [RESOURCE_TYPE.GOLD] = 0, [RESOURCE_TYPE.METAL] = 0, [RESOURCE_TYPE.COSMENT] = 0, [RESOURCE_TYPE.DARK] = 0,
        };
        var tables = GameDataModel.instance;
        if (myRank > 0 && tables.clanFameRankType.data.Find(row => row.id == rankTypeID) is { } type)
        {
            var rows = tables.clanFameRankReward.data.FindAll(row => row.id == rankTypeID);
            // A server that doesn't tell the size of the ranking has its bands compared with the place itself.
            long share = Clan is { fame_rank_count: > 0 } clan ? ClanDTO.ShareOfRanking(myRank, clan.fame_rank_count) : myRank;
            var reward = rows.Find(row => row.rank_type == 0 && row.rank == myRank) ?? rows.Find(row => row.rank_type == 1 && row.rank >= share);
            if (reward != null)
            {
                Add((RESOURCE_TYPE)type.reward1_type, reward.reward1_value);
                Add((RESOURCE_TYPE)type.reward2_type, reward.reward2_value);
            }
        }
        lblGoldInc.Text = Common.GetValueResourceFormat(income[RESOURCE_TYPE.GOLD]);
        lblMetalInc.Text = Common.GetValueResourceFormat(income[RESOURCE_TYPE.METAL]);
        lblCosmentInc.Text = Common.GetValueResourceFormat(income[RESOURCE_TYPE.COSMENT]);
        lblDarkInc.Text = Common.GetValueResourceFormat(income[RESOURCE_TYPE.DARK]);

        void Add(RESOURCE_TYPE kind, long amount)
        {
            if (income.ContainsKey(kind)) income[kind] += amount;
        }
    }

    /// <summary>Once the period is over the countdown stops and keeps its last text.</summary>
    public void Timer()
    {
        long left = endTime - Common.GetNowTime();
        if (left < 0)
        {
            CancelTimer(Timer);
            return;
        }
        lblRemainTime.SetParameterValue(TermModel.instance.GetTermTerm("msg_fed_rank_time", Common.GetTimeStringFormat(left, false).TrimEnd()), 0);
    }

    public void OnClickSend()
    {
        Log.Info("OnClickSend");
        UIManager.Instance.GetUI<ClanForceResource>(UI_NAME.ClanForceResource).Show();
        base.Hide();
        Object.Destroy();
    }

    public void OnClickRewardList()
    {
        Log.Info("OnClickRewardList");
        UIManager.Instance.GetUI<ClanRankingReward>(UI_NAME.ClanRankingReward).Show(rankTypeID, myRank);
    }

    public void OnClickRefill() => Log.Info("OnClickRefill");
}
