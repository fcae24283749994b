/*
 * Runs the expedition page. Choosing a tab shows its root and calls ReqList, which empties that
 * tab's grid and asks for the list; Fill then turns the answer into rows for that tab and updates
 * the joined count, the badge and the empty texts. Meanwhile the Refresh job calls updateData
 * about once a second on the rows of the visible tab. A row whose time is up calls ReqList through
 * Current, which starts the same path again.
 */
namespace Halden.Client;

/// <summary>
/// The clan's expeditions: those still to start, to which a member sends one hero, and those the member's hero is on,
/// whose reward is collected once they end. A member may be on two at a time.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanExploration_Popup : ClanBase
{
    public const long MAX_EXP_NUM = 2;
    /// <summary>
    /// The rows pass these to ReqList as plain 0 and 1, so the values must stay in step with them.
    /// </summary>
    const int Preparation = 0, Dispatched = 1;

    long joinNum;

    public long JoinNum => joinNum;

    public static void Open() => Open<ClanExploration_Popup>(UI_NAME.ClanExploration_Popup);

    /// <summary>The page while it is open, for the rows and the dispatch popup.</summary>
    public static ClanExploration_Popup? Current => UIManager.Instance.Showing<ClanExploration_Popup>(UI_NAME.ClanExploration_Popup);

    public ClanExploration_DispatchPopup DispatchPopup =>
        UIManager.Instance.GetUI<ClanExploration_DispatchPopup>(UI_NAME.ClanExploration_DispatchPopup);

    public override void Show()
    {
        base.Show();
        onPreparationClick();
        if (UIManager.Instance.Showing<ClanExploration_DispatchPopup>(UI_NAME.ClanExploration_DispatchPopup) is { } open) open.Hide();
        objCompleteNotice.SetActive(false);
        SetJoinNum(0);
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.CLAN, 6, 0);
        // Stops the loop of an earlier showing, so that two loops do not refresh the rows side by
        // side.
        StopJobs(nameof(Refresh));
        StartJob(Refresh());
    }

    public void SetJoinNum(long count)
    {
        joinNum = count;
        lblJoin.SetParameterValue(count.ToString(), 0);
        lblJoin.SetParameterValue(MAX_EXP_NUM.ToString(), 1);
    }

    public void onPreparationClick() => SelectTab(Preparation);

    public void onDispatchTabClick() => SelectTab(Dispatched);

    void SelectTab(int tab)
    {
        preparationRoot.SetActive(tab == Preparation);
        dispatchRoot.SetActive(tab == Dispatched);
        tabPreparation.SetSilently(tab == Preparation);
        tabDispatch.SetSilently(tab == Dispatched);
        ReqList(tab);
    }

    public void ReqList(long tab)
    {
        ClearList(tab);
        // The tab travels with the request, so a late answer fills its own grid even if the other
        // tab has been chosen since.
        WebClan.instance.ReqExpeditionList(list => Fill((int)tab, list));
    }

    public void ClearList(long tab)
    {
        if (GridOf(tab) is not { } grid) return;
        // The children are copied first, because destroying a row changes the collection. They go
        // at once, since Fill later counts the children to decide on the empty text.
        foreach (var row in grid.Object.Children.ToArray()) row.DestroyNow();
    }

    public void Reposition(long tab) => GridOf(tab)?.Reposition();

    Grid? GridOf(long tab) => tab switch { Preparation => gridPreparation, Dispatched => gridDispatch, _ => null };

    void Fill(int tab, List<ClanExpeditionDTO> list)
    {
        if (Object == null || !Object.Active) return;
        // A page shown again while its list was on the way gets two answers; the later one lists it alone.
        ClearList(tab);
        long now = Common.GetNowTime(), joined = 0, completed = 0;
        var user = UserDataModel.instance;
        foreach (var expedition in list)
        {
            if (ExpeditionRows.Of(expedition.expedition_id) is not { } rows) continue;
            bool mine = user.GetExpHeroSlot(expedition.idx) != null;
            // Counted before the tab matters, so both tabs give the same count and badge;
            // expeditions without table rows are left out.
            if (mine) joined++;
            if (mine && expedition.expedition_end_time < now) completed++;
            // With now at 1000, a start of 1200 belongs to the first tab; a start of 900 belongs
            // to the second if the player's hero is on it, and otherwise to neither.
            if (tab == Preparation && now <= expedition.expedition_start_time)
                Add(preparationSample.Object, gridPreparation).Get<ClanExploration_PrepartionSlot>()!.Fill(expedition, rows);
            if (tab == Dispatched && mine && now >= expedition.expedition_start_time)
                Add(dispatchSample.Object, gridDispatch).Get<ClanExploration_DispatchSlot>()!.Fill(expedition, rows);
        }
        SetJoinNum(joined);
        objCompleteNotice.SetActive(completed > 0);
        emptyPreparation.SetActive(tab == Preparation && gridPreparation.Object.Children.Count == 0);
        emptyDispatch.SetActive(tab == Dispatched && gridDispatch.Object.Children.Count == 0);
        Reposition(tab);
    }

    static SceneObject Add(SceneObject sample, Grid grid)
    {
        var row = sample.Instantiate(grid.Object);
        row.SetActive(true);
        return row;
    }

    IEnumerable<Wait> Refresh()
    {
        while (true)
        {
            updateData();
            yield return Wait.Seconds(1);
        }
    }

    public void updateData()
    {
        // Loops over a copy, because a row may destroy itself and reload the list on the way.
        if (preparationRoot.Active)
            foreach (var row in gridPreparation.Object.Children.ToArray()) row.Get<ClanExploration_PrepartionSlot>()?.updateData();
        else
            foreach (var row in gridDispatch.Object.Children.ToArray()) row.Get<ClanExploration_DispatchSlot>()?.updateData();
    }

    public void ShowDispatchPopup(ClanExpeditionDetailDTO detail) => DispatchPopup.Fill(detail);

    public void onBackClick() => Close();
}
