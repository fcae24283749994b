/*
 * Picks a line for the hero of a building and types it into a small box. ShowDialog chooses the
 * line and activates the box, which unfolds it and then starts PlayNext; Speak types page after
 * page and folds the box away after the last. A tap moves to the next page or draws another line.
 * remainDialog carries the text between these steps, and isDuringPlay turns taps away while the
 * box moves or types.
 */
using Line = Halden.Shared.GameData.DialogDTO.DialogListDTO;

namespace Halden.Client;

/// <summary>The speech box in which a building's minister says a line, typed out page by page.</summary>
public sealed class BuildingHeroDialog : Behaviour
{
    /// <summary>
    /// The numbers are matched against special_condition in the table, so Idle must stay 3 and
    /// Unfamiliar 4.
    /// </summary>
    enum Situation { Any, ClanRally = 2, Idle, Unfamiliar }

    /// <summary>
    /// Appointment is compared with dialog_type, Guiding with guide_type and Rally with the type of
    /// a radar holding, so the two equal values are unrelated.
    /// </summary>
    const long Appointment = 1, Guiding = 1, Rally = 5;
    const int FirstVisits = 2;

    public Label lblTxt;
    public SceneObject blind;
    public Widget widget;
    public float textPrintTime = 0.03f, showEffectTime = 0.2f, pageDelayTime = 5;

    /// <summary>What is left of the line.</summary>
    public string remainDialog = "";

    BuildingSlotDTO? buildingSlot;

    public bool isDuringPlay { get; private set; }

    static UserDataModel User => UserDataModel.instance;
    static DialogDTO Table => GameDataModel.instance.dialog;

    /// <summary>The box opens as soon as its popup shows.</summary>
    public void ShowDialog(BuildingSlotDTO slot)
    {
        buildingSlot = slot;
        // Switching off first makes the next line a real activation, so OnEnabled runs even when
        // the box was already open.
        SetActive(false);
        SetActive(TakeLine(inSituation: true));
    }

    public void Hide()
    {
        Clear();
        Unfold(1, 0).OnComplete(() => SetActive(false));
    }

    public void OnClickDialog()
    {
        if (isDuringPlay) return;
        // With text left, PlayNext cuts the pause between pages short. With none, a line for any
        // situation is drawn, and the box closes only if the hero has none.
        if (remainDialog == "" && !TakeLine(inSituation: false)) Hide();
        else PlayNext();
    }

    protected override SceneObject Layout() => Ui.Stack(
            blind = Ui.Plate("outline", Theme.Gold).Cover(),
            Ui.Paragraph().Wrap(3).FontSize(16).TopAligned().As(out lblTxt)
                .Set<Label>(label => label.Overflow = TextOverflow.Ellipsis))
        .Named("HeroDialog").Pad(14, 8).Size(360, 86).Back("glass_lit", Color.White).OnTap(OnClickDialog).As(out widget)
        .Set<Button>(button => button.ShowsState = false);

    protected override void OnEnabled() => Unfold(0, 1).OnComplete(PlayNext);
    protected override void OnDisabled() => Clear();

    /// <summary>
    /// The first match wins, so a rally of the player's own clan outranks an idle building. A visit
    /// count of 2 is still Unfamiliar and 3 is not; Greet calls AddVisitCount after ShowDialog.
    /// </summary>
    static Situation GetSpecialCondition(BuildingSlotDTO slot) =>
        WorldUtil.MyClanNo() is not 0 and var clan
        && User.radar.holdings.Exists(entry => entry.left.type == Rally && entry.left.commander_clan == clan)
            ? Situation.ClanRally
        : slot.building_status == 0 && !User.IsBuildingWorking(slot.building_id) ? Situation.Idle
        : Table.visitCount.GetValueOrDefault(slot.building_id) <= FirstVisits ? Situation.Unfamiliar
        : Situation.Any;

    Line? GetDialogData(bool inSituation)
    {
        if (Table.rows is null) Table.LoadData();
        if (buildingSlot is not { } slot || User.GetHeroSlot(slot.hero_slot_id) is not { } hero) return null;
        var lines = (Table.rows ?? []).FindAll(line => line.building_id == slot.building_id && line.dialog_type != Appointment
            && hero.tier >= line.select_hero_condition1 && hero.level >= line.select_hero_level
            && (line.select_hero_condition2 == 0 || line.select_hero_condition2 == hero.type));
        if (inSituation)
        {
            var fitting = lines.ToLookup(line => (Situation)line.special_condition);
            // Falls back to the lines marked Any when none fit the situation; if those are missing
            // too, the list is empty and no line is spoken.
            lines = [.. fitting[GetSpecialCondition(slot) is var now && fitting.Contains(now) ? now : Situation.Any]];
        }
        return lines.Count == 0 ? null : lines[Dice.Range(0, lines.Count)];
    }

    bool TakeLine(bool inSituation)
    {
        if (GetDialogData(inSituation) is not { } line) return false;
        remainDialog = TermModel.instance.getTerm(line.term_code);
        blind.SetActive(line.guide_type == Guiding);
        return true;
    }

    ValueTween Unfold(float from, float to)
    {
        isDuringPlay = true;
        Set(from);
        return TweenGroup.Ui.Value(Object, from, to, showEffectTime, Set).Eased(Ease.OutCircular);

        void Set(float open) => (Object.LocalScale, widget.Alpha) = (new(1, Math.Max(open, 0.01f), 1), open);
    }

    void PlayNext()
    {
        // A tap during the pause finds the old Speak still waiting; without this, two jobs would
        // type into one label.
        StopAllJobs();
        StartJob(Speak());
    }

    IEnumerable<Wait> Speak()
    {
        while (remainDialog != "")
        {
            (isDuringPlay, lblTxt.Text) = (true, "");
            var typed = 0;
            while (typed < remainDialog.Length && !lblTxt.IsCut)
            {
                yield return Wait.Seconds(textPrintTime);
                lblTxt.Text = remainDialog[..++typed];
            }
            // The next page repeats the word that was cut, unless that word fills the whole box.
            var blank = remainDialog.LastIndexOf(' ', typed - 1);
            // "one two three", cut at 10 typed letters, has its last blank at 7 and leaves "
            // three". A blank at 0 does not count, since cutting there would repeat the same page
            // forever.
            remainDialog = lblTxt.IsCut ? remainDialog[(blank > 0 ? blank : typed)..] : "";
            isDuringPlay = false;
            yield return Wait.Seconds(pageDelayTime);
        }
        // Must stay the last step, because Hide stops all jobs, this one included.
        Hide();
    }

    void Clear()
    {
        TweenGroup.Ui.Cancel(Object);
        StopAllJobs();
        lblTxt.Text = "";
    }
}
