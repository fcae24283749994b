/*
 * Lists the player's heroes and acts on a tap according to the purpose that Show was given. Show
 * stores the purpose, writes the texts, reads the roster and sorts it; FillRow then hands each row
 * OnClickItem as its callback. OnClickItem branches on mType: a fleet purpose announces the hero
 * and closes the picker, a building sends a request, and an expedition toggles the choice and
 * stays open. The list's callbacks read heroSlots when they run, so replacing that list is
 * followed by a refresh, reset or clear of the view.
 */
namespace Halden.Client;

/// <summary>Where the player picks a hero: to command a fleet, to explore, or to run a building.</summary>
[Template(UIManager.Bundle)]
public sealed partial class SelectBatchHero : UIBase
{
    public enum SELECT_TYPE { None, FleetSallyHero, DefenseHero, Explore, FleetPresetHero, BuildingSpecialize = 101 }

    /// <summary>
    /// Both ends count: a hero's using_idx within this range is taken for a building he runs.
    /// </summary>
    const long FirstBuilding = 101, LastBuilding = 601;

    public LocalizationParamsManager lblTitle, lblInfo, lblSort;
    public CUIListView scrollView;
    public Bar sldProgressBar;
    public SceneObject objEmpty;

    /// <summary>Narrows the list, if it is set before Show.</summary>
    public Predicate<HeroSlotDTO>? selectPredicate;

    /// <summary>
    /// Keeps the order last set by SetListHeros, so that ReadRoster can sort a fresh list the same
    /// way.
    /// </summary>
    readonly HeroSlotComparer heroCompare = new();
    List<HeroSlotDTO> heroSlots = [];
    SELECT_TYPE mType;
    HERO_SORT_TYPE mSortType;
    Callback? callBackClose;
    long calledID;

    public long SelectedHeroSlotId { get; private set; }

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public static bool IsForFleet(SELECT_TYPE type) =>
        type is SELECT_TYPE.FleetSallyHero or SELECT_TYPE.DefenseHero or SELECT_TYPE.FleetPresetHero;

    /// <param name="calledID">The building, when a minister is picked.</param>
    public void Show(SELECT_TYPE type, long calledID, Callback? callBackClose, long selectedHeroSlotId)
    {
        (mType, this.calledID, this.callBackClose, SelectedHeroSlotId) = (type, calledID, callBackClose, selectedHeroSlotId);
        Show();
        mSortType = type == SELECT_TYPE.BuildingSpecialize ? HERO_SORT_TYPE.Intel : HERO_SORT_TYPE.Tier;
        sldProgressBar.SetActive(type == SELECT_TYPE.Explore);
        var (title, info) = type switch
        {
            SELECT_TYPE.BuildingSpecialize => ("building_minister", "msg_specialization_minister_performance"),
            SELECT_TYPE.Explore => ("fed_exploration", "fed_explore_hero_stat_sum"),
            _ => ("fleet_commander", "msg_appoint_fleet_commander"),
        };
        lblTitle.SetParameterValue(Terms.getTerm(title));
        lblInfo.SetParameterValue(Terms.getTerm(info));
        // Has to follow the texts above, because for an expedition it replaces the plain info line
        // with the sum.
        ShowExpeditionSum();
        (scrollView.OnGetItemCount, scrollView.OnUpdateItem) = (() => heroSlots.Count, FillRow);
        // Sorts by whatever order the comparer had before; SetListHeros below brings in the order
        // for this purpose.
        ReadRoster();
        scrollView.Init();
        SetListHeros(mSortType);
    }

    public void SetListHeros(HERO_SORT_TYPE sortType)
    {
        heroCompare.type = sortType;
        heroSlots.Sort(heroCompare);
        lblSort.SetSelectParameter((int)sortType);
        scrollView.Reset();
    }

    public void UpdateScreen()
    {
        // Requests and popups hold this method as their callback and may call it after Hide, which
        // has dropped the predicate; a read then would fill the list unfiltered.
        if (!Object.Active) return;
        ReadRoster();
        scrollView.Refresh();
    }

    public override void Hide()
    {
        // Kept in a local because the field is cleared before the call, so a callback that leads
        // to Hide again isn't run twice.
        var closed = callBackClose;
        (selectPredicate, heroSlots, callBackClose) = (null, [], null);
        scrollView.Clear();
        closed?.Invoke();
        base.Hide();
    }

    public void OnClickBack()
    {
        // An expedition's picker isn't hidden from here; the dispatch popup decides about closing.
        if (mType == SELECT_TYPE.Explore) ClanExploration_DispatchPopup.HeroCheckAndClose();
        else Hide();
    }

    /// <summary>For an expedition: the stat of the heroes on it with the chosen one, against what success needs.</summary>
    void ShowExpeditionSum()
    {
        if (mType != SELECT_TYPE.Explore) return;
        long type = ClanExploration_DispatchPopup.GetStatType(), success = ClanExploration_DispatchPopup.GetSuccessStat();
        var chosen = User.GetHeroSlot(SelectedHeroSlotId);
        long sum = ClanExploration_DispatchPopup.GetCurrentPower()
            + (chosen == null ? 0 : type == 2 ? chosen.statMinister : chosen.statBattle);
        // With a current power of 150, a chosen stat of 50 and 400 needed, this gives 200 / 400 =
        // 0.5. The cast avoids whole-number division, and the check avoids dividing by zero. The
        // ratio passes 1 once the sum exceeds the need.
        sldProgressBar.Value = success > 0 ? (float)sum / success : 0;
        lblInfo.SetParameterValue($"{Terms.getTerm("fed_explore_hero_stat_sum")} : {Terms.getStatType(type)} {sum} / {success}");
    }

    /// <summary>
    /// Steps to the next order, and from Intel back to Tier.
    /// </summary>
    public void OnClickSort() =>
        SetListHeros(mSortType = mSortType >= HERO_SORT_TYPE.Intel ? HERO_SORT_TYPE.Tier : mSortType + 1);

    public void OnClickItem(long id)
    {
        if (IsForFleet(mType))
        {
            var hero = User.GetHeroSlot(id);
            // Sent even if the id isn't on the roster, then with a null hero; the voice alone is
            // skipped.
            EventManager.Notify(new FleetPopupHeroSelect(hero));
            if (hero is not null) MPManager.instance.SetVoice(GameDataModel.instance.GetFacilityAssignVoice(hero.image), false);
            Hide();
        }
        else if (mType == SELECT_TYPE.BuildingSpecialize) RequestSpecialBatchHero(id);
        else if (mType == SELECT_TYPE.Explore)
        {
            // With hero 7 chosen, a tap on 7 gives 0, which means nobody, and a tap on 9 gives 9.
            // The row's cancel button relies on this toggle.
            SelectedHeroSlotId = SelectedHeroSlotId == id ? 0 : id;
            ShowExpeditionSum();
            UpdateScreen();
        }
    }

    void ReadRoster()
    {
        // FindAll makes a new list, so sorting it doesn't reorder the holdings.
        heroSlots = User.hero.holdings.FindAll(selectPredicate ?? (_ => true));
        heroSlots.Sort(heroCompare);
        objEmpty.SetActive(heroSlots.Count == 0);
    }

    void FillRow(int index, SceneObject row) =>
        row.Require<SelectBatchHeroItem>().SetData(heroSlots[index], OnClickItem, mType, calledID, SelectedHeroSlotId);

    /// <summary>Seats the hero, or removes him if he is the minister already.</summary>
    void RequestSpecialBatchHero(long heroSlotID)
    {
        if (User.GetHeroSlot(heroSlotID) is not { } hero)
        {
            Log.Error($"heroSlotID hero is Null > {heroSlotID}");
            return;
        }
        var current = User.getBuildingHero(calledID)?.slot_id ?? 0;
        // The other building that would lose its minister, or 0. When picking for 201, a hero with
        // using_idx 301 gives 301 and the player is asked first; 201 or 50 gives 0 and the request
        // goes out at once.
        var leaves = hero.using_idx != calledID && hero.using_idx is >= FirstBuilding and <= LastBuilding ? hero.using_idx : 0;
        if (leaves == 0) Send();
        else MessageUtil.OkCancelMessageWithoutTerm(Terms.GetTermTerm("msg_specialization_minister_change", leaves), Send);

        // Hero 0 asks for the seat to be emptied, which happens when the tapped hero already holds
        // it.
        void Send() => WebBuilding.instance.reqSetHeroAssign(calledID, leaves, current == heroSlotID
            ? 0 : heroSlotID, current, UpdateScreen);
    }
}
