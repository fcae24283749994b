/*
 * Runs the popup of one expedition, from showing its state to joining and withdrawing. Fill takes
 * the server's detail, sets times, stats and heroes, and shows the window; from then on updateData
 * refreshes the countdown every second. OnAddClick opens the hero picker, whose choice returns
 * through HeroCheckAndClose to AddSet, which previews the chances before OnJoinClick sends the
 * request. The static getters and HeroCheckAndClose reach the popup through the current expedition
 * page and yield 0 or do nothing without one.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// One expedition in detail: the heroes on it, the stat it asks, the success and bonus chances with the hero chosen,
/// its rewards, and the time to the start with the price of withdrawing, or after the start the time it still runs.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanExploration_DispatchPopup : UIBase
{
    /// <summary>
    /// ExpeditionFull and Joined are answers to a join request, told apart in resJoin. LastCancel
    /// is in seconds: withdrawing is possible with 60 left, but not with 59.
    /// </summary>
    const long ExpeditionFull = 1, Joined = 0, LastCancel = 59;
    /// <summary>
    /// Both are higher than the depth of 30 that Fill gives this popup.
    /// </summary>
    const int PickerDepth = 36, BoxDepth = 35;

    /// <summary>
    /// The heroes already on the expedition; their count is also the index of the next free place.
    /// </summary>
    [Transient] public List<ClanExpeditionHeroDTO> listHero = [];
    /// <summary>
    /// id finds the expedition's table rows, while idx names this particular run in requests and in
    /// the user's hero slots. Mixing them up would look up the wrong thing.
    /// </summary>
    public long id, idx, startTime, endTime, waitTime, statType, minStat, sucStat, selectHero, rewardId, bonusId;
    /// <summary>
    /// totalSuccess and power cover the heroes already on it, addStat and addSuccess the one being
    /// tried out. The labels show the sums, so undoing a choice only needs the latter two set to 0.
    /// </summary>
    public long totalSuccess, power, addStat, addSuccess;

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    /// <summary>The popup of the open expedition page, for the hero picker.</summary>
    static ClanExploration_DispatchPopup? Open =>
        ClanExploration_Popup.Current == null ? null : ClanExploration_Popup.Current.DispatchPopup;

    public static long GetSuccessStat() => Open is { } popup ? ExpeditionRows.Of(popup.id)?.Difficulty.success_stat ?? 0 : 0;

    /// <summary>
    /// Leaves out the hero being tried out, whose stat is in addStat.
    /// </summary>
    public static long GetCurrentPower() => Open?.power ?? 0;

    public static long GetStatType() => Open?.statType ?? 0;

    public static void HeroCheckAndClose() => Open?.HeroCheck();

    public void Fill(ClanExpeditionDetailDTO detail)
    {
        var expedition = detail.expedition;
        // An expedition without table rows leaves the popup as it was and doesn't show it.
        if (ExpeditionRows.Of(expedition.expedition_id) is not { } rows) return;
        lblJoin.Text = Terms.getTerm("fed_explore_join");
        selectHero = 0;
        (startTime, endTime, idx, id) = (expedition.expedition_start_time, expedition.expedition_end_time, expedition.idx,
            expedition.expedition_id);
        waitTime = rows.Difficulty.wait_time;
        lpExpTime.SetParameterValue(Common.GetTimerFormat(rows.Duration), 0);
        setItem(rows.SuccessItem, rows.BonusItem);
        // The count is coloured by whether the team is complete: with four places, 3/4 has the
        // text colour and 4/4 the good one.
        long count = detail.heros.Count;
        string heroes = "(" + Terms.MakeColorText($"{count}/{rows.Difficulty.join_member}",
            count < rows.Difficulty.join_member ? Theme.Text : Theme.Good) + ")";
        lblZoneTitle.Text = $"{rows.Title} {heroes}";
        (addSuccess, totalSuccess, power, addStat) = (0, expedition.success_rate, detail.heros.Sum(hero => hero.stat), 0);
        // Needs id to be set already, because the success stat is looked up by it.
        SetSuccessRateTxt();
        setStat(rows.Expedition.req_stat_type, rows.Difficulty.req_stat, rows.Difficulty.success_stat);
        SetHeroList(detail.heros);
        for (int place = 0; place < hero.Count; place++) hero[place].objPlace.SetActive(place < rows.Difficulty.join_member);
        SetDepth(30);
        Show();
        // Must follow SetHeroList, which treats a joined expedition still waiting as if it were
        // running; this brings back its countdown and the button to withdraw. It also spares the
        // user a second of stale times.
        updateData();
    }

    public void setStat(long type, long min, long suc)
    {
        (statType, minStat, sucStat) = (type, min, suc);
        lblStatType.Text = Terms.getStatType(type);
        lblMinStat.SetParameterValue(min.ToString(), 0);
    }

    public void setItem(long reward, long bonus)
    {
        (rewardId, bonusId) = (reward, bonus);
        texReward.Texture = ResourceUtil.GetItemIco(reward);
        texBonus.Texture = ResourceUtil.GetItemIco(bonus);
        lblRewardItem.Text = Terms.getItemName(reward);
        lblBonusItem.Text = Terms.getItemName(bonus);
    }

    public void SetHeroList(List<ClanExpeditionHeroDTO> heroes)
    {
        listHero = heroes;
        long now = Common.GetNowTime();
        bool mine = User.GetExpHeroSlot(idx) != null, waiting = startTime > now;
        for (int place = 0; place < hero.Count; place++)
        {
            if (place < heroes.Count)
            {
                SetHero(place, heroes[place]);
                continue;
            }
            hero[place].objHero.SetActive(false);
            hero[place].objAdd.SetActive(waiting && !mine);
        }
        // Only someone who can still join gets the join button. After the end neither branch
        // applies, and the controls stay as they are.
        if (waiting && !mine)
        {
            // The guide that a joined or started expedition hid is back for one to join.
            btnGuide.Object.SetActive(true);
            btnCancel.Object.SetActive(false);
            btnJoin.Object.SetActive(true);
            // Opens once AddSet has a hero to send.
            btnJoin.IsEnabled = false;
            lpRemainTime.Object.SetActive(true);
            lblRunningTime.Object.SetActive(false);
            sldRunningBar.Object.SetActive(false);
        }
        else if (endTime >= now)
        {
            btnCancel.Object.SetActive(false);
            btnJoin.Object.SetActive(false);
            btnGuide.Object.SetActive(false);
            lpRemainTime.Object.SetActive(false);
            lblRunningTime.Object.SetActive(true);
            sldRunningBar.Object.SetActive(true);
        }
    }

    public void SetHero(int place, ClanExpeditionHeroDTO shown)
    {
        var set = hero[place];
        set.objHero.SetActive(true);
        // A hero who is already on the expedition can't be tapped; AddSet enables the button again
        // for one merely chosen.
        set.objHero.Get<UIButtonHalden>()?.IsEnabled = false;
        set.objAdd.SetActive(false);
        set.lblInfo.Text = "Lv. " + shown.level;
        set.texHero.Texture = ResourceUtil.GetHeroIco(shown.image);
    }

    public void SetSuccessRate(long suc, long pow)
    {
        (totalSuccess, power, addStat) = (suc, pow, 0);
        SetSuccessRateTxt();
    }

    public void SetSuccessRateTxt()
    {
        // The sum may exceed 100: 90 from the team and 35 from the chosen hero make 125, shown as
        // a success rate of 100 and a bonus chance of 25.
        var (rate, bonus) = Rates(totalSuccess + addSuccess);
        lpBonusChance.SetParameterValue(ExpeditionRows.Rate(bonus), 0);
        lpSuccessRate.SetParameterValue(ExpeditionRows.Rate(rate), 0);
        long success = GetSuccessStat();
        lblPower.Text = $"{power + addStat}/{success}";
        // The cast keeps the fraction that whole-number division would drop: 50 of 200 fills a
        // quarter. Without a success stat the gauge stays empty.
        sldGaugeBar.Value = success > 0 ? (float)(power + addStat) / success : 0;
    }

    /// <summary>A chance up to 100 succeeds; what lies above it is the chance of the bonus.</summary>
    public static (long Rate, long Bonus) Rates(long chance) => (Math.Min(chance, 100), Math.Max(0, chance - 100));

    /// <summary>
    /// Picks the phase by the clock: before the start the countdown and the price of withdrawing,
    /// from the start to the end the running bar. Past the end nothing is touched.
    /// </summary>
    public void updateData()
    {
        long now = Common.GetNowTime();
        if (startTime - now > 0)
        {
            lpRemainTime.Object.SetActive(true);
            lpRemainTime.SetParameterValue(Common.GetTimerFormat(startTime - now), 0);
            sldRunningBar.Object.SetActive(false);
            lblRunningTime.Object.SetActive(false);
            btnCancel.Object.SetActive(User.GetExpHeroSlot(idx) != null);
            btnCancel.IsEnabled = startTime - now > LastCancel;
            // Worked out anew on each call, since the price rises as the start comes closer.
            lblCrystal.Text = calcCancelCrystal().ToString();
        }
        else if (endTime - now >= 0)
        {
            long duration = ExpeditionRows.Of(id)?.Duration ?? 1;
            lpRemainTime.Object.SetActive(false);
            lblRunningTime.Object.SetActive(true);
            lblRunningTime.Text = Terms.getTerm("fed_explore_until_end") + " " + Common.GetTimerFormat(endTime - now);
            sldRunningBar.Object.SetActive(true);
            // The bar shows the time passed: with 900 of 3600 seconds left it stands at 0.75. The
            // lower bound of 1 prevents a division by zero.
            sldRunningBar.Value = 1 - (float)(endTime - now) / Math.Max(1, duration);
        }
    }

    IEnumerable<Wait> Refresh()
    {
        while (true)
        {
            // The wait comes first, so the first update is a second away; Fill therefore makes its
            // own.
            yield return Wait.Seconds(1);
            updateData();
        }
    }

    protected override void OnEnabled() => StartJob(Refresh());

    /// <summary>
    /// With a wait of 3600 seconds the price is 100 at 3600 left and 200 at 1800. Below 60 left it
    /// no longer rises: 296.67 is rounded up to 297.
    /// </summary>
    public long calcCancelCrystal() => CancelCrystal(startTime - Common.GetNowTime(), waitTime);

    /// <summary>The price of withdrawing: 100 crystals at the start of the wait, rising to 300 as the start nears.</summary>
    public static long CancelCrystal(long left, long waitTime) =>
        (long)Math.Ceiling((1 - (float)Math.Max(left, 60) / Math.Max(1, waitTime)) * 200f + 100f);

    /// <summary>
    /// A hero qualifies when free or already exploring on this same run, and when the asked stat
    /// reaches the minimum. Type 1 asks for statBattle, any other for statMinister.
    /// </summary>
    bool IsCandidate(HeroSlotDTO slot) =>
        (slot.using_idx == 0 || slot.using_idx == (long)HERO_USING_STATE.EXPLORATION && slot.expedition_idx == idx)
        && (statType == 1 ? slot.statBattle : slot.statMinister) >= minStat;

    public void OnAddClick()
    {
        // While the expedition waits, a player with a hero on it can't choose another.
        if (startTime > Common.GetNowTime() && User.GetExpHeroSlot(idx) != null) return;
        // Checked before the picker opens, so that a player with no suitable hero gets a message
        // in place of an empty choice.
        if (!User.hero.holdings.Exists(IsCandidate))
        {
            EventManager.Notify(new PlanetShowTicker(Terms.getTerm("msg_fed_hero_join_limit")));
            return;
        }
        var picker = UIManager.Instance.GetUI<SelectBatchHero>(UI_NAME.SelectBatchHero);
        picker.SetDepth(PickerDepth);
        // The same test as above, so the picker and the check agree on who is suitable.
        picker.selectPredicate = IsCandidate;
        picker.Show(SelectBatchHero.SELECT_TYPE.Explore, idx, null, selectHero);
        picker.SetListHeros(statType == 1 ? HERO_SORT_TYPE.Battle : HERO_SORT_TYPE.Intel);
    }

    /// <summary>
    /// A new choice has to be confirmed; refusing goes back to the hero chosen before, or to none
    /// if that was 0. An unchanged or empty choice needs no question. Every way ends in AddSet,
    /// which closes the picker.
    /// </summary>
    public void HeroCheck()
    {
        long chosen = UIManager.Instance.GetUI<SelectBatchHero>(UI_NAME.SelectBatchHero).SelectedHeroSlotId;
        if (chosen != selectHero && chosen != 0 && User.GetHeroSlot(chosen) is { } slot)
            CommonMsgPopup.ShowOKCancel(Terms.GetTermTerm("msg_fed_explore_join_check", slot.level.ToString(), Terms.getTerm(slot.name)),
                () => AddSet(chosen), () => AddSet(selectHero));
        else AddSet(chosen);
    }

    public void AddSet(long slotId)
    {
        UIManager.Instance.GetUI<SelectBatchHero>(UI_NAME.SelectBatchHero).Hide();
        selectHero = slotId;
        // The chosen hero is previewed in the first free place: with two heroes on the expedition
        // that is index 2. With all four places taken it is held at the last index, 3.
        int place = Math.Min(listHero.Count, hero.Count - 1);
        if (slotId == 0 || User.GetHeroSlot(slotId) is not { } slot)
        {
            TakeBack(place);
            return;
        }
        btnJoin.IsEnabled = true;
        hero[place].objAdd.SetActive(false);
        hero[place].objHero.SetActive(true);
        // Lets a tap on the previewed hero reopen the picker.
        hero[place].objHero.Get<UIButtonHalden>()?.IsEnabled = true;
        hero[place].texHero.Texture = ResourceUtil.GetHeroIco(slot.image);
        hero[place].lblInfo.Text = "Lv. " + slot.level;
        addStat = statType == 2 ? slot.statMinister : slot.statBattle;
        // Without research data the bonus counts as 0.
        addSuccess = SuccessOf(addStat, GetSuccessStat(), ClanModel.instance.research?.expedition_success_rate_up ?? 0);
        SetSuccessRateTxt();
    }

    /// <summary>A choice taken back in the picker frees its place again and leaves nothing to join with.</summary>
    void TakeBack(int place)
    {
        btnJoin.IsEnabled = false;
        // The indexes differ only when the list already fills the places; the last one then
        // belongs to a hero on the expedition and must not be cleared.
        if (place == listHero.Count)
        {
            hero[place].objHero.SetActive(false);
            hero[place].objAdd.SetActive(startTime > Common.GetNowTime() && User.GetExpHeroSlot(idx) == null);
        }
        (addStat, addSuccess) = (0, 0);
        SetSuccessRateTxt();
    }

    /// <summary>What a hero adds to the success rate, with the clan's research bonus rounded up.</summary>
    public static long SuccessOf(long stat, long successStat, float bonus)
    {
        if (successStat <= 0) return 0;
        // The cast to a whole number drops the fraction: a stat of 50 against 200 gives 25.
        long share = (long)((float)stat / successStat * 100);
        // With a research bonus of 10 percent, a share of 25 gains 2.5, rounded up to 3, for 28 in
        // all.
        return share + (long)Math.Ceiling(share * bonus / 100f);
    }

    public void OnJoinClick()
    {
        if (selectHero == 0 || ClanExploration_Popup.Current is not { } page) return;
        // The limit is checked before anything is sent; a player at it gets a message that leads
        // to the preparation page.
        if (page.JoinNum < ClanExploration_Popup.MAX_EXP_NUM) WebClan.instance.ReqExpeditionJoin(idx, selectHero, resJoin);
        else CommonMsgPopup.ShowMsg(Terms.getTerm("msg_fed_explore_join_limit"), page.onPreparationClick);
    }

    public void resJoin(long code)
    {
        // The popup closes whatever the answer. The page may be gone by then, hence the null
        // checks; codes other than the two known ones do nothing more.
        Hide();
        var page = ClanExploration_Popup.Current;
        if (code == ExpeditionFull) CommonMsgPopup.ShowMsg(Terms.getTerm("msg_fed_join_limit_max"), page == null ? null : page.onPreparationClick);
        else if (code == Joined) page?.onPreparationClick();
    }

    /// <summary>
    /// The price is worked out at the click, so it can differ from the label's by the time since
    /// the last update.
    /// </summary>
    public void onCancelClick() => WebClan.instance.ReqExpeditionCancel(idx, calcCancelCrystal(), CancelNext);

    public void CancelNext()
    {
        Hide();
        ClanExploration_Popup.Current?.onPreparationClick();
    }

    public void onClickRewardItem() => showItemBox(rewardId);

    public void onClickBonusItem() => showItemBox(bonusId);

    public void showItemBox(long item)
    {
        // Only a box has contents to show, so a tap on any other item does nothing.
        if (!ExpeditionRows.IsBox(item, orRandom: false)) return;
        var box = UIManager.Instance.GetUI<ClanReward_Popup>(UI_NAME.ClanReward_Popup);
        box.Show(item, 0);
        box.SetDepth(BoxDepth);
    }

    public void onGuideClick() => EventManager.Notify(new PlanetShowTicker(Terms.getTerm("msg_fed_explore_start_guide")));
}

/// <summary>One hero place of the dispatch popup.</summary>
public sealed class HeroSet
{
    /// <summary>
    /// Place fills these right after creating the set. objPlace encloses the other two, so hiding
    /// it hides the whole place, whatever they show.
    /// </summary>
    public SceneObject objPlace = null!, objHero = null!, objAdd = null!;
    public Picture texHero = null!;
    public Label lblInfo = null!;
}
