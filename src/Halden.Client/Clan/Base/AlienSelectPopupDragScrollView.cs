/*
 * Fills one row of the scanner's level list and sends the scan request when its button is pressed.
 * The list popup calls SetData once on each copy of the row, which writes the texts and shows
 * either the run button or the locked label. A press sends the level's id and then calls the
 * callback, through which the popup hides itself.
 */
using AlienLevelRow = Halden.Shared.GameData.AlienLevelDTO.AlienLevelListDTO;

namespace Halden.Client;

/// <summary>One alien level that the scanner can call: its name, difficulty, description and recommended power.</summary>
public sealed partial class AlienSelectPopupDragScrollView : Behaviour
{
    public LocalizationParamsManager lpAlienName, lpAlienDesc, lpAlienPower;
    public SceneObject lblDisable;
    public UIButtonHalden btnSelect;
    [Transient] public AlienLevelRow? alienLevelInfo;
    [Transient] Callback? callback;

    public void SetData(AlienLevelRow level, Callback? done)
    {
        (alienLevelInfo, callback) = (level, done);
        lpAlienName.SetParameterValue(TermModel.instance.getTerm("alien_level_name_" + level.id), 0);
        lpAlienName.SetParameterValue(level.difficulty.ToString(), 1);
        lpAlienDesc.SetParameterValue(level.id, 0);
        // A level whose assault_id has no NPC info shows a power of 0.
        lpAlienPower.SetParameterValue(Common.GetCommaFormat(
            GameDataModel.instance.GetAlienNpcInfo(level.assault_id)?.recommend_power ?? 0), 0);
        // Without a clan base record the best counts as 0, so difficulty 1 is open (0 >= 0) and
        // difficulty 2 is locked (0 >= 1).
        bool open = IsSelectable(ClanModel.instance.vorholdDTO?.best_record ?? 0, level.difficulty);
        lblDisable.SetActive(!open);
        btnSelect.Object.SetActive(open);
    }

    /// <summary>A difficulty is open once the one below it has been beaten; the first always is.</summary>
    public static bool IsSelectable(long bestRecord, long difficulty) => bestRecord >= difficulty - 1;

    public void OnBtnSelectClick()
    {
        // The level is null until SetData has run, as on the template row.
        if (alienLevelInfo == null) return;
        WebClan.instance.ReqVorholdRunScanner(alienLevelInfo.id);
        callback?.Invoke();
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Icon("glyph_target", 40, Theme.Alien),
        Ui.Column(
            Ui.Text("alien_select_name", "0", "1").Bold().As(out lpAlienName),
            Ui.Paragraph("", "#alien_level_desc_").Small().Muted().As(out lpAlienDesc),
            Ui.Text("alien_select_power", "0").Small().Tint(Theme.Gold).As(out lpAlienPower)).Gap(4).Grow(),
        Ui.Stack(Ui.Text("alien_select_locked").Muted().As(out lblDisable),
            Ui.Primary("alien_select_run", OnBtnSelectClick).Compact().As(out btnSelect))).Gap(16).Height(104);
}
