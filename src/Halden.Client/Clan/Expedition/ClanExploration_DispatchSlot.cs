/*
 * Fills and runs one row of the dispatched tab. ClanExploration_Popup clones the row, calls Fill
 * with the expedition and its table rows, and then calls updateData about once a second while that
 * tab shows. The end time decides the row's state: before it, a countdown and a detail button;
 * after it, a full bar and a collect button. Both buttons lead to OnDetailClick, which asks for
 * the detail or the reward; Collected then shows the result and reloads the list.
 */
namespace Halden.Client;

/// <summary>An expedition that the player's hero is on: its success rate, reward and running time; once it ends, the reward to collect.</summary>
public sealed partial class ClanExploration_DispatchSlot : Behaviour
{
    public Picture texRewardIco;
    public Label lblZoneTitle, lblMember, lblRewardItem, lblJoinState, lblRunningTime;
    public LocalizationParamsManager lpSuccessRate;
    public SceneObject objNotice, btnDetail, btnCollect;
    public Bar sldRunningBar;
    public long expId, expIdx, startTime, endTime, minStat, sucStat, rewardId;

    public void Fill(ClanExpeditionDTO expedition, ExpeditionRows rows)
    {
        (startTime, endTime, expIdx, expId) = (expedition.expedition_start_time, expedition.expedition_end_time, expedition.idx,
            expedition.expedition_id);
        lblZoneTitle.Text = rows.Title;
        // A rate above 100 is capped, so 130 reads "100%", in green.
        lpSuccessRate.SetParameterValue(ExpeditionRows.Rate(Math.Min(expedition.success_rate, 100)), 0);
        lblMember.Text = rows.Members(expedition.hero_count);
        (minStat, sucStat) = (rows.Difficulty.req_stat, rows.Difficulty.success_stat);
        // In the list, a result of 2 is a failed expedition.
        setReward(expedition.result == 2 ? rows.FailureItem : rows.SuccessItem);
        lblJoinState.Text = TermModel.instance.getTerm("fed_explore_joining");
        // Sets buttons, bar and countdown from the times stored above, so the row does not wait
        // for the next refresh.
        updateData();
    }

    public void setReward(long item)
    {
        rewardId = item;
        lblRewardItem.Text = TermModel.instance.getItemName(item);
        texRewardIco.Texture = ResourceUtil.GetItemIco(item);
    }

    public void updateData()
    {
        long now = Common.GetNowTime();
        bool mine = UserDataModel.instance.GetExpHeroSlot(expIdx) != null;
        lblJoinState.Object.SetActive(mine);
        btnDetail.SetActive(endTime > now);
        btnCollect.SetActive(endTime <= now);
        if (endTime < now)
        {
            if (!mine)
            {
                // An ended expedition without a hero of the player's has nothing to collect, so
                // the row goes and tab 1 is loaded again; the return keeps the code below off the
                // destroyed row.
                Object.Destroy();
                ClanExploration_Popup.Current?.ReqList(1);
                return;
            }
            objNotice.SetActive(true);
            lblRunningTime.Text = TermModel.instance.getTerm("bl_condition_exploration_complete");
            sldRunningBar.Value = 1;
            return;
        }
        long duration = ExpeditionRows.Of(expId)?.Duration ?? 1;
        sldRunningBar.Object.SetActive(true);
        objNotice.SetActive(false);
        lblRunningTime.Text = TermModel.instance.getTerm("fed_explore_until_end") + " " + Common.GetTimerFormat(endTime - now);
        // The share of the run already over: with 30 left of 120 it is 1 - 30 / 120 = 0.75. The
        // cast keeps the division from truncating, and Math.Max keeps a duration of 0 from being
        // the divisor.
        sldRunningBar.Value = 1 - (float)(endTime - now) / Math.Max(1, duration);
    }

    /// <summary>A box shows what it holds; a failed expedition's experience book holds nothing to show.</summary>
    public void onClickItem()
    {
        if (ExpeditionRows.IsBox(rewardId, orRandom: true))
            UIManager.Instance.GetUI<ClanReward_Popup>(UI_NAME.ClanReward_Popup).Show(rewardId, 0);
    }

    public void OnDetailClick()
    {
        if (ClanExploration_Popup.Current is not { } page) return;
        // The time is read again at the click, because the buttons change only on a refresh; a run
        // that ended since then is collected at once.
        if (endTime <= Common.GetNowTime()) WebClan.instance.ReqExpeditionReward(expIdx, Collected);
        else WebClan.instance.ReqExpeditionDetail(expIdx, page.ShowDispatchPopup);
    }

    void Collected(long code, long result, bool bonus)
    {
        // In the reward's answer, a result of 2 is a success.
        UIManager.Instance.GetUI<SuccessReward_Popup>(UI_NAME.SuccessReward_Popup).Show(expId, result == 2, bonus, null);
        // The reloaded list builds its rows anew, so this one goes first; with the page closed
        // there is no list to reload.
        Object.Destroy();
        ClanExploration_Popup.Current?.ReqList(1);
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Stack(Ui.Tile(out texRewardIco, 72), Ui.Badge().Pin(Pivot.TopRight, -4, -4).As(out objNotice).Hidden()).OnTap(onClickItem),
        Ui.Column(
            Ui.Row(Ui.Text().Bold().FontSize(18).As(out lblZoneTitle), Ui.Text().Small().Tint(Theme.Gold).As(out lblJoinState))
                .Gap(12),
            Ui.Row(Ui.Text().Small().As(out lblMember), Ui.Text("fed_explore_success_rate", "0").Small().As(out lpSuccessRate),
                Ui.Text().Small().Muted().As(out lblRewardItem)).Gap(16),
            Ui.Gauge(out sldRunningBar, Theme.Good, 6),
            Ui.Text().Small().Muted().As(out lblRunningTime)).Gap(4).Grow(),
        Ui.Stack(Ui.Secondary("fed_explore_detail", OnDetailClick).Compact().As(out btnDetail),
            Ui.Primary("fed_explore_collect", OnDetailClick).Compact().As(out btnCollect).Hidden())).Gap(16).Height(118);
}
