/*
 * Fills and runs one row of the preparation tab. Fill stores the start time and writes the fixed
 * texts, then updateData sets the countdown, the state and the button's caption; the page calls it
 * again about once a second. Whether the player has joined is looked up by expIdx each time, so
 * the row follows a change without being refilled. Once the start has passed, the row destroys
 * itself and reloads the list.
 */
namespace Halden.Client;

/// <summary>An expedition still to start: what it asks and gives, how long it runs, and when it leaves.</summary>
public sealed partial class ClanExploration_PrepartionSlot : Behaviour
{
    public Picture texRewardIco;
    public Label lblZoneTitle, lblMember, lblRequire, lblJoinState, lblJoin;
    public LocalizationParamsManager lpExpTime, lpRemain;
    public long expId, expIdx, startTime, minStat, sucStat, rewardId, statType;

    static readonly Color Joined = new(255 / 255f, 229 / 255f, 120 / 255f, 1);

    public void Fill(ClanExpeditionDTO expedition, ExpeditionRows rows)
    {
        (expId, expIdx, startTime) = (expedition.expedition_id, expedition.idx, expedition.expedition_start_time);
        lblZoneTitle.Text = rows.Title;
        lblMember.Text = rows.Members(expedition.hero_count);
        setStat(rows.Expedition.req_stat_type, rows.Difficulty.req_stat, rows.Difficulty.success_stat);
        setReward(rows.SuccessItem);
        // This is the running time after the clan's research has shortened it, not the table's own
        // value.
        lpExpTime.SetParameterValue(Common.GetTimerFormat(rows.Duration), 0);
        updateData();
    }

    public void setStat(long type, long min, long suc)
    {
        (statType, minStat, sucStat) = (type, min, suc);
        lblRequire.Text = $"{TermModel.instance.getStatType(type)} {min}";
    }

    public void setReward(long item)
    {
        rewardId = item;
        texRewardIco.Texture = ResourceUtil.GetItemIco(item);
    }

    public void updateData()
    {
        long now = Common.GetNowTime();
        // At the very second of the start the row still stands, with a countdown of zero; after
        // that it goes and tab 0 is loaded again.
        if (startTime < now)
        {
            Object.Destroy();
            ClanExploration_Popup.Current?.ReqList(0);
            return;
        }
        bool joined = UserDataModel.instance.GetExpHeroSlot(expIdx) != null;
        lblJoinState.Text = TermModel.instance.MakeColorText(TermModel.instance.getTerm(joined ? "fed_explore_joining" : "fed_explore_ready"),
            joined ? Joined : Theme.Text);
        lpRemain.SetParameterValue(Common.GetTimerFormat(startTime - now), 0);
        // Joined, the button opens what a hero on it can do: see it, or withdraw him.
        lblJoin.Text = TermModel.instance.getTerm(joined ? "fed_explore_detail" : "fed_explore_join");
    }

    public void onClickItem()
    {
        // A reward of 0, or an item that is no box, opens nothing.
        if (ExpeditionRows.IsBox(rewardId, orRandom: true))
            UIManager.Instance.GetUI<ClanReward_Popup>(UI_NAME.ClanReward_Popup).Show(rewardId, 0);
    }

    public void onJoinClick()
    {
        // Joined or not, the tap asks for the same detail, which the page hands to the dispatch
        // popup; without an open page nothing is sent.
        if (ClanExploration_Popup.Current is { } page) WebClan.instance.ReqExpeditionDetail(expIdx, page.ShowDispatchPopup);
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Stack(Ui.Tile(out texRewardIco, 72)).OnTap(onClickItem),
        Ui.Column(
            Ui.Text().Bold().FontSize(18).As(out lblZoneTitle),
            Ui.Row(Ui.Text().Small().As(out lblMember), Ui.Text().Small().Muted().As(out lblRequire),
                Ui.Text("fed_explore_duration", "0").Small().Muted().As(out lpExpTime)).Gap(16),
            Ui.Row(Ui.Text().Small().As(out lblJoinState), Ui.Text("fed_explore_starts_in", "0").Small().Tint(Theme.Accent)
                .As(out lpRemain)).Gap(16)).Gap(4).Grow(),
        Ui.Primary("fed_explore_join", onJoinClick).Compact().As(out lblJoin)).Gap(16).Height(104);
}
