/*
 * Init fills the card from one formation and keeps two things for a later tap: whether the
 * formation may be used, and the callback that closes the list. FormationInfo stays readable so
 * that the list can tell which card to outline.
 */
using Formation = Halden.Shared.GameData.FormationDTO.FormationListDTO;

namespace Halden.Client;

/// <summary>A formation's card: its plan, its effect, and the research that it waits for.</summary>
public sealed class FleetFormation_Slot : Behaviour
{
    public FormationDiagram units;
    public LocalizationParamsManager lpTitle, lpRequireResearch;
    public Label lblStat;
    public SceneObject icoSelected, lockObject;

    bool available;
    Callback? chosen;

    public Formation FormationInfo { get; private set; }

    public void Init(Formation formation, bool available, Callback chosen)
    {
        SetActive(true);
        (FormationInfo, this.available, this.chosen) = (formation, available, chosen);
        units.Show(formation);
        lpTitle.SetParameterValue(formation.id);
        lblStat.Text = FormationDiagram.EffectOf(formation);
        lockObject.SetActive(!available);
        // A usable card is finished here: the research line lies inside lockObject, which has just
        // been hidden.
        if (available) return;
        lpRequireResearch.SetParameterValue(formation.unlock_tech);
        lpTitle.SetLabelColor(Theme.Bad);
    }

    public void OnBtnFormationClick()
    {
        // A locked card ignores the tap. Otherwise the list closes first, which brings the fleet
        // screen back, and the event then gives that screen the formation.
        if (!available) return;
        chosen?.Invoke();
        EventManager.Notify(new FleetPopupFormationSelect(FormationInfo));
    }

    protected override SceneObject Layout() => Ui.Column(
            icoSelected = Ui.Plate("outline", Theme.Accent).Cover().Hidden(),
            Ui.Title("", "#formation_name_").FontSize(20).Centred().As(out lpTitle),
            SceneObject.Build(out units),
            Ui.Text().Tint(Theme.Good).Centred().As(out lblStat),
            lockObject = Ui.Row(
                Ui.Icon("glyph_lock", 18, Theme.Muted),
                Ui.Text("formation_needs_research", "#research_name_").Small().Muted().As(out lpRequireResearch)).Middle())
        .Back("plate", Theme.Row).Pad(12).Height(232).OnTap(OnBtnFormationClick);
}
