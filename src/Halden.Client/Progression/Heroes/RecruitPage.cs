using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The academy's two recruiting pages: the training slots, whose rookies are hired free once trained, and the veterans
/// on offer for crystals, which are renewed free once their time is up and for a rising price before.
/// </summary>
public sealed partial class RecruitPage : Behaviour
{
    const float TimerSeconds = 1;

    public Grid gridList;
    public ScrollView scrollView;
    public Button btnRenewal;
    public LocalizationParamsManager lblTimeInfo, lblCostInfo;
    public SceneObject objRenewal, objFreeRenewal, objCostRenewal, objTrainingInfo;
    public RecruitListItem sampleListItem;
    public readonly List<RecruitListItem> items = [];

    /// <summary>The refresh time for which the server refused a free renewal, which is then not asked for again by itself.</summary>
    long refusedFreeRefresh = -1;

    public bool isPageRookie { get; private set; } = true;
    public bool isRefeshFree { get; private set; }
    public bool isRequestFresh { get; private set; }
    public long maxHero { get; private set; }

    static UserDataModel User => UserDataModel.instance;
    static HeroDTO Heroes => User.hero;
    static TermModel Terms => TermModel.instance;

    public void SetPage(bool isRookie)
    {
        CheckFreeRefesh();
        if (isRequestFresh) return;
        isPageRookie = isRookie;
        maxHero = Heroes.totalMaxHero;
        if (isRookie) SetRookieList();
        else SetVeteranList();
        CancelTimer(Timer);
        Every(0, TimerSeconds, Timer);
        lblCostInfo.SetParameterValue($"{GetRefreshCost()}");
        objFreeRenewal.SetActive(isRefeshFree);
        objCostRenewal.SetActive(!isRefeshFree);
    }

    public void Clear()
    {
        isRequestFresh = false;
        items.Clear();
        gridList.Object.DestroyChildren();
        CancelTimer(Timer);
    }

    public void UpdateScreen() => UIManager.Instance.GetUI<AcademyHero>(UI_NAME.AcademyHero).UpdateScreen();

    public long GetRefreshCost()
    {
        if (isRefeshFree) return 0;
        var prices = GameDataModel.instance.systemConst.VETERAN_REFRESH_CRYSTAL;
        int index = (int)Math.Min(prices.Count - 1, Heroes.veteran_refresh_count);
        if (prices.Count > 0) return prices[Math.Max(0, index)];
        Log.Error($"costCrytals is not idx > {index}");
        return 0;
    }

    public void OnClickRefresh()
    {
        if (isPageRookie) return;
        long cost = GetRefreshCost();
        if (cost == 0) WebHero.instance.reqRefreshVeteran(0, UpdateScreen);
        else CommonMsgPopup.ShowCostCrystal(cost, () => WebHero.instance.reqRefreshVeteran(cost, UpdateScreen),
            Terms.getTermTerm("msg_academy_confirm_refresh_veteran"));
    }

    /// <summary>
    /// Asks for the free renewal once its time has come. A refusal leaves the refresh time as it was, and the page then
    /// offers the renewal without asking again by itself, where redrawing would send it over and over.
    /// </summary>
    void CheckFreeRefesh()
    {
        long due = Heroes.veteran_refresh_time;
        isRefeshFree = Common.GetNowTime() > due;
        if (!isRefeshFree || isRequestFresh || due == refusedFreeRefresh) return;
        (isRefeshFree, isRequestFresh) = (false, true);
        WebHero.instance.reqRefreshVeteran(0, () =>
        {
            isRequestFresh = false;
            if (Heroes.veteran_refresh_time == due) refusedFreeRefresh = due;
            UpdateScreen();
        });
    }

    void SetRookieList()
    {
        objRenewal.SetActive(false);
        objTrainingInfo.SetActive(true);
        var unlocks = GameDataModel.instance.academyLevel.GetUnLockLevels();
        ShowRows(unlocks.Count);
        foreach (var (index, unlock) in unlocks.Index())
            items[index].InitSetting(Heroes.rookies.ElementAtOrDefault(index), OnClickRecruitRookie, index + 1, unlock.lv);
        gridList.Reposition();
    }

    void SetVeteranList()
    {
        objRenewal.SetActive(true);
        objTrainingInfo.SetActive(false);
        ShowRows(Heroes.veterans.Count);
        foreach (var (index, veteran) in Heroes.veterans.Index()) items[index].InitSetting(veteran, OnClickRecruitVeteran);
        gridList.Reposition();
    }

    void ShowRows(int count)
    {
        while (items.Count < count) items.Add(sampleListItem.Instantiate(gridList.Object));
        foreach (var (index, row) in items.Index()) row.SetActive(index < count);
    }

    void Timer()
    {
        long remaining = Heroes.veteran_refresh_time + 1 - Common.GetNowTime();
        isRefeshFree = remaining <= 0;
        lblTimeInfo.SetParameterValue(Common.GetTimerFormat(Math.Max(0, remaining)));
        if (remaining <= 0) CancelTimer(Timer);
    }

    void OnClickRecruitVeteran(long slotNo, long cost)
    {
        if (!User.CheckResouce(RESOURCE_TYPE.CRYSTAL, cost, true) || !CheckMaxHero(slotNo)) return;
        CommonMsgPopup.ShowCostCrystal(cost, () => WebHero.instance.reqRecruitVeteran(slotNo, cost, UpdateScreen),
            Terms.getTermTerm("msg_academy_confirm_recruit_veteran"));
    }

    void OnClickRecruitRookie(long slotNo, long cost)
    {
        if (CheckMaxHero(slotNo)) WebHero.instance.reqUpdateRookie(slotNo, WebHero.RookieRefreshType.Recruit, UpdateScreen);
    }

    /// <summary>With a full roster, a trained rookie may be let go instead.</summary>
    bool CheckMaxHero(long slotNo)
    {
        if (Heroes.holdings.Count < Heroes.totalMaxHero) return true;
        if (isPageRookie)
        {
            var dialog = CommonMsgPopup.ShowOKCancel(Terms.getTerm("msg_academy_hero_slot_full"), null,
                () => WebHero.instance.reqUpdateRookie(slotNo, WebHero.RookieRefreshType.Release, UpdateScreen));
            dialog.SetOkText(Terms.getTerm("cancel"));
            dialog.lblCancel.Text = Terms.getTerm("remove_hero");
        }
        else CommonMsgPopup.ShowTermMsg("msg_academy_hero_slot_full_veteran");
        return false;
    }
}
