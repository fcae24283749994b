/*
 * Runs the choice of heroes for one council, from the first tap to the request that sends them.
 * Show takes the council's row, sets the cap and the fixed texts, and calls SetList, which reads
 * the free heroes again, sorts them and ends in UpdateCalculate; sorting and the automatic choice
 * return through SetList, a tap through UpdateCalculate alone. UpdateCalculate projects experience
 * and level from selectSlots and leaves the results in afterExp and isFullExp, which the click
 * handlers and the rows read. While the screen is open, a change to selectSlots must therefore be
 * followed by UpdateCalculate.
 */
using CouncilRow = Halden.Shared.GameData.CouncilDTO.CouncilListDTO;

namespace Halden.Client;

/// <summary>
/// One council: the player picks free heroes to give it, sees the level and bonus that they would bring it to, and sends
/// them. The heroes leave the roster for good.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class CouncilHero : UIBase
{
    public Sprite icoCouncil;
    public LocalizationParamsManager lblNameLev, lblDesc, lblNextValue, lblExp, lblSelectInfo, lblCount, lblMaxLev, lblSort;
    public Button btnChange, btnSort, btnAuto, btnEnter;
    public CUIListView viewList;
    public SceneObject objEmpty;

    /// <summary>Whether the chosen heroes already bring the council to its cap; its rows read it too.</summary>
    public static bool isFullExp;

    readonly HeroSlotComparer mSort = new(HERO_SORT_TYPE.Tier);
    List<HeroSlotDTO> slots = [];

    /// <summary>
    /// Slot ids of the chosen heroes, in the order chosen. The choice lives here and not in the
    /// rows, because FillRow marks a reused row again from this list.
    /// </summary>
    public readonly List<long> selectSlots = [];
    public long typeID { get; private set; }
    public long maxLevel { get; private set; }
    public long buffID { get; private set; }
    public long afterExp { get; private set; }

    static GameDataModel Tables => GameDataModel.instance;
    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public void Show(CouncilRow councilDt)
    {
        Show();
        selectSlots.Clear();
        (typeID, buffID, mSort.type) = (councilDt.id, councilDt.buff_id, HERO_SORT_TYPE.Tier);
        // The cap is the lower of the council's own top level and the headquarters' level: a top
        // of 10 with headquarters at 7 gives 7.
        maxLevel = Math.Min((int)Tables.council.GetMaxLev(typeID), (int)User.nation.hq_level);
        lblSelectInfo.SetParameterValue(Terms.GetTermTerm("msg_council_hero_select", $"{typeID}"));
        lblMaxLev.SetParameterValue(Terms.GetTermTerm("msg_council_level_max", $"{typeID}"));
        icoCouncil.SpriteName = ResourceUtil.GetCouncilIconSpriteName(typeID);
        // Judged on the stored level, not the projected one. A council without a seat fails the
        // pattern and counts as below the cap.
        bool atCap = User.building.GetCouncilSlot(typeID) is { } seat && seat.level >= maxLevel;
        btnAuto.SetActive(!atCap);
        btnEnter.SetActive(!atCap);
        lblMaxLev.SetActive(atCap);
        lblSelectInfo.SetActive(!atCap);
        (viewList.OnGetItemCount, viewList.OnUpdateItem) = (() => slots.Count, FillRow);
        // Both callbacks are set before Init and read the slots field at each call, so SetList can
        // replace that list without binding them again.
        viewList.Init();
        SetList(true);
    }

    /// <summary>
    /// With isReset the choice is dropped and the list starts over; without it the choice stays and
    /// the rows are only refreshed. UpdateCalculate comes last, because it looks through the new
    /// slots to decide whether the automatic button has anyone left to take.
    /// </summary>
    public void SetList(bool isReset)
    {
        // A locked hero can't leave the roster: offered, he would only have the whole send refused.
        slots = User.hero.holdings.FindAll(hero => hero.using_idx == 0 && hero.is_lock == 0);
        slots.Sort(mSort);
        lblSort.SetSelectParameter((int)mSort.type);
        objEmpty.SetActive(slots.Count == 0);
        if (isReset)
        {
            selectSlots.Clear();
            viewList.Reset();
        }
        else viewList.Refresh();
        UpdateCalculate();
    }

    public void OnClickItem(long slotID)
    {
        // Remove returns true for a hero already chosen, so a choice can be undone even at the
        // cap; only a new hero is refused there.
        if (!selectSlots.Remove(slotID) && !isFullExp) selectSlots.Add(slotID);
        UpdateCalculate();
    }

    public void UpdateCalculate()
    {
        var seat = User.building.GetCouncilSlot(typeID);
        var (curExp, curLevel) = (seat?.exp ?? 0, seat?.level ?? 0);
        // A chosen id without a hero, or a grade without a table row, adds 0.
        long addExp = selectSlots.Sum(id => User.GetHeroSlot(id) is { } hero ? Tables.heroTier.GetData(hero.tier)?.council_exp ?? 0 : 0);
        afterExp = curExp + addExp;
        // Takes the last row whose start the projected total has reached, so the table must run in
        // ascending start_exp. With starts of 0, 100 and 300 for levels 1 to 3, a total of 250
        // gives level 2. If no row qualifies, the present level stands.
        long newLevel = Tables.councilLevel.data.LastOrDefault(row => row.start_exp <= afterExp)?.level ?? curLevel;
        isFullExp = newLevel >= maxLevel;
        // Below the cap this is the start of the next level; at the cap it is the start of the
        // level reached, which the total has already met and which therefore turns the experience
        // red below.
        long nextStartExp = Tables.councilLevel.GetData(isFullExp ? newLevel : newLevel + 1)?.start_exp ?? 0;
        double value = Tables.councilLevel.GetValue(newLevel, typeID), nextValue = Tables.councilLevel.GetValue(newLevel + 1, typeID);
        string levelColour = isFullExp ? Terms.getTerm("c_red") : newLevel > curLevel ? Terms.getTerm("c_yellow") : "";
        string expColour = afterExp >= nextStartExp ? Terms.getTerm("c_red") : afterExp > curExp ? Terms.getTerm("c_green") : "";

        lblCount.SetActive(addExp > 0);
        lblCount.SetParameterValue(Common.GetCommaFormat(addExp));
        lblNameLev.SetParameterValue([Terms.getTerm("bl_council_" + typeID), levelColour, $"{newLevel}", $"{maxLevel}"]);
        lblDesc.SetParameterValue(Terms.getBuffDesc(buffID, value));
        lblNextValue.SetParameterValue(nextValue == 0 || isFullExp ? "-" : $"{nextValue}%");
        lblExp.SetParameterValue([$"{expColour}{Common.GetCommaFormat(afterExp)}[-]", Common.GetCommaFormat(nextStartExp)]);
        btnEnter.IsEnabled = selectSlots.Count > 0;
        btnAuto.IsEnabled = !isFullExp && AutoStep > 0 && slots.Exists(hero => hero.tier == 1 && !selectSlots.Contains(hero.slot_id));
        // SetList refreshes the rows before isFullExp is worked out anew, so their shading is set
        // again here. Chosen rows stay unshaded, as they can still be taken back.
        foreach (var row in viewList.GetListObject<CouncilHeroItem>()) row.isBlocked = isFullExp && !row.isSelected;
    }

    /// <summary>The experience that one grade-1 hero brings, the only grade that the automatic choice takes.</summary>
    static long AutoStep => Tables.heroTier.GetData(1)?.council_exp ?? 0;

    /// <summary>Chooses grade-1 heroes, in the order shown, until the cap would be reached.</summary>
    public void OnClickAuto()
    {
        if (isFullExp) return;
        // The experience missing to the start of the capped level. With 300 missing and 120 for
        // each hero, three are added (180, 60, then -60 left), so the last one may overshoot.
        long need = (Tables.councilLevel.GetData(maxLevel)?.start_exp ?? 0) - afterExp;
        long step = AutoStep;
        foreach (var hero in slots)
        {
            // A step of 0 would never bring need down, and the loop would take every grade-1 hero.
            if (need <= 0 || step <= 0) break;
            if (hero.tier != 1 || selectSlots.Contains(hero.slot_id)) continue;
            selectSlots.Add(hero.slot_id);
            need -= step;
        }
        // Passing true here would clear the choice just made.
        SetList(false);
    }

    public void OnClickEnter()
    {
        // Choice and council are copied, because the confirmation and the reply come later, and
        // selectSlots is emptied whenever the screen is shown again or disabled.
        List<long> chosen = [.. selectSlots];
        var council = typeID;
        MessageUtil.OkCancelMessageWithoutTerm(
            Terms.GetTermTerm("msg_coucil_belonging_warnning", $"{chosen.Count}", Terms.getTerm("bl_council_" + council)),
            () => WebBuilding.instance.reqEnterCouncilHero(council, true, chosen, () =>
            {
                MessageUtil.TickerMessageWithoutTerm(Terms.GetTermTerm("msg_council_in_complete", $"{chosen.Count}", $"{council}"));
                // Starting over through Show empties the choice and reads the seat, the cap and
                // the free heroes again.
                if (Tables.council.data.Find(row => row.id == council) is { } again) Show(again);
            }));
    }

    public void OnClickSort()
    {
        // Steps to the next sort type and wraps from Batch to Tier, which relies on the enum
        // values being consecutive.
        mSort.type = mSort.type >= HERO_SORT_TYPE.Batch ? HERO_SORT_TYPE.Tier : mSort.type + 1;
        SetList(false);
    }

    public void OnClickChange() => CouncilList.Open(isCouncilHero: true);

    public void OnClickBack()
    {
        CouncilList.Open(isCouncilHero: false);
        Hide();
    }

    protected override void OnDisabled()
    {
        selectSlots.Clear();
        slots = [];
        viewList.Clear();
        base.OnDisabled();
    }

    void FillRow(int index, SceneObject row)
    {
        var item = row.Require<CouncilHeroItem>();
        // Assigned, not added, so a row that is filled repeatedly still reports a tap once.
        item.onClickSelect = OnClickItem;
        item.SetData(slots[index], selectSlots.Contains(slots[index].slot_id));
    }
}
