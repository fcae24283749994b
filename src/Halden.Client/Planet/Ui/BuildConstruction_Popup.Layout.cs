namespace Halden.Client;

partial class BuildConstruction_Popup
{
    const int MostEffects = 7;

    /// <summary>
    /// The window is as high as the building's effects and needs, up to these, beyond which they scroll: four effects, and
    /// every need that a level may have.
    /// </summary>
    const float EffectsInView = 156, NeedsInView = 385;

    /// <summary>A red that can be read on the gold of the crystal button.</summary>
    static readonly Color ShortOfCrystals = Color.Hex(0xB3121B);

    protected override SceneObject Layout() =>
        Ui.Window(this, Ui.Title("", "#bl_name_", "level").As(out lpTitle), width: 900,
        body: Ui.Row(About().Width(350), Needs().Grow()).Gap(Theme.WindowPadding),
        footer:
        [
            Ui.Secondary("bl_details", OnClickDetail).MinWidth(120),
            Ui.Spacer(),
            Ui.Premium("", onCashClick, Ui.Price(out lpCostCrystal)).Named(nameof(btnCash)).As(out btnCash)
                .As(out lpInstanceBuild),
            Ui.Primary("", onAccClick, Ui.Duration(out lpDurTime)).Named(nameof(btnBuild)).As(out btnBuild).As(out lpBuild),
        ]).With(new UITemplateApply(), out labels);

    // The effects' heading stands with its effects, apart from the building's description above.
    SceneObject About() => Ui.Stack(Ui.Column(
        Ui.Well(Ui.Plate("halo", Theme.Accent.WithAlpha(0.25f)), Ui.Picture().As(out icoBuilding)).Pad(4).Height(170),
        Ui.Paragraph("", "#bl_desc_").FontSize(15).Muted().As(out lpFlavour),
        Ui.Column(Ui.Heading().As(out lpDesc),
            Ui.Scroll(Ui.Column(Enumerable.Range(0, MostEffects).Select(_ => Effect())).Gap(4))
                .Set<ScrollBox>(box => box.MaxHeight = EffectsInView).As(out scrollEffects).Grow()).Grow()).Gap(2 * Theme.Step));

    SceneObject Effect() =>
        Ui.Card(Ui.Text().FontSize(15).Muted().Grow(), Ui.Text().FontSize(16).Tint(Theme.Good)).MinHeight(36)
            .Into(upgradeEffects);

    SceneObject Needs() => Ui.Column(
        Ui.Heading("bl_requirements"),
        Ui.Stack(
            Ui.Scroll(Ui.Column([.. Rows(2, requirementRows), .. Rows(4, costRows)]))
                .Set<ScrollBox>(box => box.MaxHeight = NeedsInView).As(out scrollReq),
            Ui.Icon("glyph_up", 32, Theme.Bad).Pin(Pivot.Top).Layered().As(out arrowUp),
            Ui.Icon("glyph_down", 32, Theme.Bad).Pin(Pivot.Bottom).Layered().As(out arrowDown)));

    IEnumerable<SceneObject> Rows(int count, List<RequireRow> into) =>
        Enumerable.Range(0, count)
            .Select(_ => SceneObject.Build(out RequireRow _).Set<RequireRow>(row => row.move = requireMove).Into(into));
}
