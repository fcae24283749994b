/*
 * Shows a commander's fame and battle record beside the table of fame grades. Show stores both
 * values, opens the window and calls SetData, which rebuilds the two columns from copies of the
 * slot templates. Grades are grouped into one slot for each tier, with a detail line for each
 * rank. When the table is ready, a job scrolls it to the commander's own grade.
 */
using System.Globalization;
using FameRow = Halden.Shared.GameData.FameDTO.FameListDTO;

namespace Halden.Client;

/// <summary>A commander's fame with the battles behind it, and the table of fame grades with the commander's own marked.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FameInfo_Popup))]
public sealed partial class FameInfoPopup : UIBase
{
    public FameInfoPopupStatisticsSlot statisticsSlotTemplate;
    public FameInfoPopupGradeSlot gradeSlotTemplate;
    public SceneObject statisticsGrid, gradeTable;
    public readonly List<FameInfoPopupStatisticsSlot> statisticsSlotList = [];
    public readonly List<FameInfoPopupGradeSlot> gradeSlotList = [];
    public long fame;
    /// <summary>
    /// Starts as a blank record, so that SetStatisticInfo has one to read even before Show.
    /// </summary>
    public RecordDTO record = new();

    public void Show(long fame, RecordDTO record)
    {
        (this.fame, this.record) = (fame, record);
        base.Show();
        // Comes after the window is opened, since SetGradeInfo starts its scrolling job only when
        // the object is active in the hierarchy.
        SetData();
    }

    public void SetData()
    {
        SetStatisticInfo();
        SetGradeInfo();
    }

    public void SetStatisticInfo()
    {
        // Rows of the previous record go first, or the new ones would be added below them.
        foreach (var slot in statisticsSlotList) slot.Object.DestroyNow();
        statisticsSlotList.Clear();
        var r = record;
        (string[] Name, string Value)[] rows =
        [
            (["fame"], Common.GetCommaFormat(fame)),
            (["stat_battle", "win"], Common.GetCommaFormat(r.pvp_battle_win)),
            (["stat_battle", "lose"], Common.GetCommaFormat(r.pvp_battle_lose)),
            (["stat_battle", "win_rate"], WinRate(r.pvp_battle_win, r.pvp_battle_lose) + "%"),
            (["planet", "plunder", "win"], Common.GetCommaFormat(r.pvp_attack_win)),
            (["planet", "plunder", "lose"], Common.GetCommaFormat(r.pvp_attack_lose)),
            (["planet", "defense", "win"], Common.GetCommaFormat(r.pvp_defense_win)),
            (["planet", "defense", "lose"], Common.GetCommaFormat(r.pvp_defense_lose)),
            (["scout", "number_count"], Common.GetCommaFormat(r.scout_count)),
            (["destroyed_enemy_ship_scale"], Common.GetCommaFormat(r.destroy_other_count)),
            (["lost_ship_scale"], Common.GetCommaFormat(r.destroyed_my_count)),
            (["repair_ship_scale"], Common.GetCommaFormat(r.repair_ship_count)),
        ];
        // A name may be built from several terms joined by spaces, so "planet", "plunder" and
        // "win" are looked up one by one and read as a single label.
        foreach (var (name, value) in rows)
            CreateStatisticsSlot(string.Join(" ", name.Select(code => TermModel.instance.getTerm(code))), value);
    }

    /// <summary>Wins in percent, to two decimals with ties to even, in the shortest form: 66.67, 50, 100.</summary>
    public static string WinRate(long win, long lose) => win + lose > 0
        ? Math.Round((double)win / (win + lose) * 100, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)
        : "0";

    public void CreateStatisticsSlot(string name, string value)
    {
        var slot = statisticsSlotTemplate.Instantiate(statisticsGrid);
        // The template is switched off in OnCreated, so its copy is switched on here.
        slot.SetActive(true);
        slot.SetData(name, value);
        statisticsSlotList.Add(slot);
    }

    public void SetGradeInfo()
    {
        foreach (var slot in gradeSlotList) slot.Object.DestroyNow();
        gradeSlotList.Clear();
        // The order decides both the display and the grouping: tiers run from high to low, and the
        // first row met in a tier, its highest rank, creates the slot and is the one given to
        // SetData. With ranks 3, 2 and 1 in a tier, rank 3 makes the slot and all three add a
        // detail line.
        foreach (var row in GameDataModel.instance.fame.data.OrderByDescending(row => row.tier).ThenByDescending(row => row.rank))
        {
            var slot = GetFameGradeSlotByTier(row.tier);
            if (slot == null)
            {
                slot = gradeSlotTemplate.Instantiate(gradeTable);
                slot.SetActive(true);
                gradeSlotList.Add(slot);
                slot.SetData(row, fame);
            }
            slot.SetGradeDetailInfo(row);
        }
        // A job left from an earlier fill could still be waiting on slots that were just
        // destroyed.
        StopJobs(nameof(ShowOwnGrade));
        if (Object.ActiveInHierarchy) StartJob(ShowOwnGrade());
    }

    /// <summary>Once the commander's tier has unfolded, the list glides to his grade, which may lie below its fold.</summary>
    IEnumerable<Wait> ShowOwnGrade()
    {
        // Looks for the tier whose details are open, then for the line in it that bears the
        // commander's mark. If either is missing, the list stays where it is.
        if (gradeSlotList.Find(slot => slot.detailObject.Active) is not { } tier
            || tier.gradeDetailSlotList.Find(row => row.icoMine.Active) is not { } mine)
            yield break;
        yield return Wait.Until(() => !tier.tweenDetail.Enabled);
        gradeTable.GetInParents<ScrollView>()?.BringIntoView(mine.Object);
    }

    /// <summary>
    /// Null means that the tier has no slot yet, which tells SetGradeInfo to create one.
    /// </summary>
    public FameInfoPopupGradeSlot? GetFameGradeSlotByTier(long tier) => gradeSlotList.Find(slot => slot.GetTier() == tier);

    public void OnBtnCloseClick()
    {
        // Closing by the button also brings back the user profile, if that has been built; a plain
        // Hide does not.
        Hide();
        UIManager.Instance.ShowIfBuilt(UI_NAME.UserProfile);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The templates stay in their columns only as sources for copies, so they must not show as
        // rows themselves.
        statisticsSlotTemplate.SetActive(false);
        gradeSlotTemplate.SetActive(false);
    }

    internal static FameRow? GradeOf(long points) => GameDataModel.instance.GetFameData(points);
}
