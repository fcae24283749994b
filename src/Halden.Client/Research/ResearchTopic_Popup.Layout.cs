/*
 * Lays out the topic popup, with the topic's description on the left and either its needs or the
 * completed view on the right. The parts that exclude each other are all built at once, and load
 * later switches them on and off. Texts left empty here are written by Show and load through the
 * fields that the out arguments fill.
 */
namespace Halden.Client;

partial class ResearchTopic_Popup
{
    /// <summary>A red that can be read on the gold of the crystal button.</summary>
    static readonly Color ShortOfCrystals = Color.Hex(0xB3121B);

    /// <summary>How high the list of needs grows before it scrolls: some six rows.</summary>
    const int NeedsInView = 350;

    /// <summary>
    /// Each start button is taken twice, as the Button that load enables and as the Label whose
    /// caption Show sets.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lblTitle), width: 980,
        onClose: onCloseClick,
        body: Ui.Row(About().Width(360), Ui.Stack(Needs().As(out objRequire), Done().As(out objDone)).Grow())
            .Gap(Theme.WindowPadding),
        footer:
        [
            Ui.Row(Ui.Icon("glyph_warning", 26, Theme.Bad), Ui.Paragraph().FontSize(16).Tint(Theme.Bad).Grow()
                .As(out lblRsImpossible)).Gap(10).Grow().As(out objRsImpossible).Hidden(),
            Ui.Row(
                Ui.Spacer(),
                Ui.Premium("", onCashRsClick, Ui.Price(out lblCostCash)).Named(nameof(btnRsCash)).As(out btnRsCash)
                    .As(out lblCashComplete),
                Ui.Primary("", onRsClick, Ui.Duration(out lblCostTime)).Named(nameof(btnRsNormal)).As(out btnRsNormal)
                    .As(out lblRSStart)).Grow().As(out objRsPossible),
            Ui.Primary("ok", onCloseClick).As(out objDoneOk).Hidden(),
        ]);

    /// <summary>
    /// Hidden until load finds that the popup isn't for an upgrade.
    /// </summary>
    SceneObject Done() => Ui.Column(
            Ui.Stack(Ui.Icon("glyph_check", 56, Theme.Space)).Back("circle", Theme.Gold).Size(88, 88),
            Ui.Text("research_complete").FontSize(22).Bold().Tint(Theme.Gold).Centred(),
            Ui.Text().FontSize(18).Muted().Centred().As(out lblDoneLevel))
        .Gap(16).Middle().Hidden();

    SceneObject About() => Ui.Column(
        Ui.Well(Ui.Plate("halo", Theme.Accent.WithAlpha(0.25f)), Ui.Picture(120, 120).As(out texIco)).Pad(4).Height(150),
        Ui.Paragraph("", "#research_desc_").FontSize(18).Bold().As(out lpDesc),
        Ui.Paragraph().FontSize(17).As(out lblRsDesc));

    /// <summary>
    /// OnScrollValueChange relies on this order: its up arrow stands for the building row at the
    /// top, its down arrow for dark and cosment at the bottom.
    /// </summary>
    SceneObject Needs() => Ui.Column(
        Ui.Heading("bl_requirements"),
        Ui.Stack(
            Ui.Scroll(Ui.Column(Row(out objBd), Row(out objRs), Row(out objRs2), Row(out objGold), Row(out objMetal),
                Row(out objDark), Row(out objCosment))).Set<ScrollBox>(box => box.MaxHeight = NeedsInView).As(out scrollReq),
            Ui.Icon("glyph_up", 32, Theme.Bad).Pin(Pivot.Top).Layered().As(out arrowUp),
            Ui.Icon("glyph_down", 32, Theme.Bad).Pin(Pivot.Bottom).Layered().As(out arrowDown)).Grow());

    /// <summary>
    /// Each row reports a click through requireMove, which tells the rows apart by type and value.
    /// </summary>
    SceneObject Row(out RequireRow row) => SceneObject.Build(out row).Set<RequireRow>(built => built.move = requireMove);
}
