namespace Halden.Client;

/// <summary>
/// What the popups of an NPC fleet and of a bounty share: the fleet's facts, its drops and the checks of an attack.
/// </summary>
public abstract class NpcTargetPopup : UIBase
{
    public LocalizationParamsManager lpNpcName, lpNpcDesc, lpStamina, lpPower;
    public Grid grid;
    public ScrollView scrollView;
    public NpcInfo_DragScrollView rewardSample;

    protected long targetNo;
    protected bool bounty;

    AlienNpcDTO.AlienNpcListDTO npc = new();

    protected static GameDataModel Tables => GameDataModel.instance;

    /// <summary>From this many drops on, the row starts on the left instead of being centred.</summary>
    protected abstract int FIT_ITEM_COUNT { get; }

    public void SetBountyData()
    {
        var alien = UserDataModel.instance.alien;
        (bounty, targetNo) = (true, alien.bounty_target_no);
        if (Tables.GetBountyInfo(alien.bounty_id) is { } wanted && Tables.GetAlienNpcInfo(wanted.fleet_id) is { } row) Fill(row);
    }

    public override void Show()
    {
        base.Show();
        grid.Reposition();
        scrollView.ResetPosition();
    }

    protected virtual void Fill(AlienNpcDTO.AlienNpcListDTO row)
    {
        npc = row;
        lpNpcName.SetParameterValue([$"{row.level}", $"{row.id}"]);
        lpNpcDesc.SetParameterValue(row.id);
        lpStamina.SetParameterValue($"{row.stamina}");
        lpPower.SetParameterValue(Common.GetCommaFormat(row.recommend_power));
        foreach (var old in grid.Object.Children.ToArray()) old.DestroyNow();
        var drops = Tables.GetNpcDropItemsByNpcId(row.id);
        foreach (var item in drops) rewardSample.Object.Instantiate(grid.Object).Require<NpcInfo_DragScrollView>().SetData(item);
        scrollView.ContentPivot = drops.Count < FIT_ITEM_COUNT ? Pivot.Center : Pivot.TopLeft;
    }

    /// <summary>Opens the fleet's set-up, or says what stands in the way.</summary>
    protected void TryAttack()
    {
        var strongestAllowed = ModelUtil.GetNpcBestRecord() + 1;
        if (Hostilities.HasStamina(npc.stamina)
            && (bounty || npc.level <= strongestAllowed || Hostilities.Refuse("aide_resource_limit_npc_level", strongestAllowed))
            && Hostilities.IsNewTarget(targetNo))
            Hostilities.SetUpFleet(targetNo);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventManager.Register(EventEnum.PlanetPanelTopMenuClick, OnPlanetPanelTopMenuClick);
    }

    protected override void OnDisabled()
    {
        // Being made switches it on and off before it shows, which would take the mark off the fleet that it opens for.
        if (!UIManager.IsLoadingUI) EventManager.Notify(new GalaxyTouchGrid());
        base.OnDisabled();
    }

    /// <summary>The window of both: a picture on the left, the facts beside it and the drops below.</summary>
    protected SceneObject Dossier(SceneObject picture, SceneObject? lastFact, Action onClose, params SceneObject[] footer) =>
        Ui.Window(this, Ui.Title("map_npc_title", "level", "#npc_name_").As(out lpNpcName), width: 900, onClose: onClose,
            footer: footer,
            body: Ui.Column(
                Ui.Row(
                    picture.Height(256),
                    Ui.Column(
                        Ui.Paragraph("", "#npc_desc_").TopAligned().Grow().As(out lpNpcDesc),
                        Fact("glyph_power", "map_recommended_power", out lpPower),
                        Fact("glyph_energy", "map_stamina_cost", out lpStamina),
                        lastFact).Grow()).Gap(Theme.WindowPadding),
                // Room under the heading for the name of a drop that is tapped to stand above its icon, clear of it; the
                // recess keeps heading and drops together across it.
                Ui.Well(Ui.Column(
                    Ui.Heading("map_drops").TopAligned().Height(58),
                    Ui.ScrollList(out grid, SceneObject.Build(out rewardSample), horizontal: true).As(out scrollView).Height(124)))));

    protected static SceneObject Fact(string icon, string term, out LocalizationParamsManager value) =>
        Ui.Card(Ui.Icon(icon, 22, Theme.Accent), Ui.Text(term).Muted().Grow(), Ui.Text().FontSize(18).As(out value));

    void OnPlanetPanelTopMenuClick()
    {
        if (Object.Active) Hide();
    }
}
