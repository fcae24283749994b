/*
 * Builds the node's scene: the connector lines first, then the card with its icon, texts, gauge
 * and state overlays. Each As or out call hands a widget to a field of the class, and set, SetLine
 * and jobUpdate later switch and fill those fields, so they need this tree to be built. Lines are
 * placed from the node's centre and reach beyond its box into the gap before the next row.
 */
namespace Halden.Client;

partial class ResearchTree_Item
{
    /// <summary>The node's size, and the distances to the next row's nodes and to the slots above and below.</summary>
    public const int Width = 188, Height = 112, RowPitch = 230, SlotPitch = 128;

    /// <summary>
    /// Reach is the gap between the nodes of two rows, 230 - 188 = 42, and Half is 21, the point in
    /// the gap where the diagonals turn.
    /// </summary>
    const int Thickness = 3, Reach = RowPitch - Width, Half = Reach / 2;
    static readonly Color Wire = Theme.Accent.WithAlpha(0.5f);

    /// <summary>
    /// The line in the gap is centred at 94 + 21 = 115 and spans 94 to 136, from this node's edge
    /// to the next one's. wgtThrough spans -94 to 94 and is a child of wgtL, so it belongs to that
    /// connector.
    /// </summary>
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Stack(
            Line(Reach, Thickness, Width / 2 + Half, 0),
            Line(Width, Thickness, 0, 0).As(out wgtThrough)).Cover().As(out wgtL),
        Diagonal(SlotPitch).As(out wgtDT),
        Diagonal(-SlotPitch).As(out wgtDB),
        Card().As(out objIcon)).Size(Width, Height);

    /// <summary>
    /// The overlays share the card's area, so set has to turn them off before it shows the one for
    /// the state.
    /// </summary>
    SceneObject Card() => Ui.Stack(
            Ui.Column(
                Ui.Row(
                    Ui.Tile(out texIco, 48),
                    Ui.Column(
                        Ui.Paragraph().FontSize(15).Bold().Wrap(2).Set<Label>(label => label.Overflow = TextOverflow.Shrink).As(out lblName),
                        Ui.Text().Small().As(out lblStep)).Gap(2).Middle().Grow()).Gap(10),
                Ui.Row(Ui.Gauge(out sprGauge, height: 6).Grow().Middle(), Ui.Text().Small().Tint(Theme.Accent).As(out lblTimer))
                    .Gap(6).Height(20).As(out objGauge).Hidden()).Gap(6).Middle(),
            Ui.Plate("outline", Theme.Line).Cover().As(out objNormal),
            Ui.Plate("outline", Theme.Accent.WithAlpha(0.55f)).Cover().As(out objProgress),
            Ui.Plate("plate", Theme.Panel.WithAlpha(0.5f)).Cover().As(out objDisable),
            Ui.Stack(Ui.Plate("outline", Theme.Accent).Cover(), Ui.Plate("halo", Theme.Accent.WithAlpha(0.12f)).Cover())
                .Cover().As(out objActivate),
            Ui.Stack(Ui.Plate("plate", Theme.Panel.WithAlpha(0.45f)).Cover(), Mark("glyph_lock", Theme.Bad)).Cover()
                .As(out objLock),
            Ui.Stack(Ui.Plate("outline", Theme.Gold).Cover(), Mark("glyph_check", Theme.Gold)).Cover().As(out objComplete))
        .Named("Topic").Back("plate", Theme.Row).Pad(10, 8).Cover().OnTap(onClick);

    static SceneObject Mark(string glyph, Color color) =>
        Ui.Stack(Ui.Icon(glyph, 16, Theme.Space)).Back("circle", color).Size(24, 24).Pin(Pivot.TopRight, 8, 8);

    /// <summary>From the node's side half-way to the next row, across to the other slot, and on to its node.</summary>
    static SceneObject Diagonal(int rise) => Ui.Stack(
            Line(Half, Thickness, Width / 2 + Half / 2, 0),
            Line(Thickness, Math.Abs(rise) + Thickness, Width / 2 + Half, rise / 2),
            Line(Half, Thickness, Width / 2 + Half + Half / 2, rise))
        .Cover().Hidden();

    /// <summary>
    /// Takes the offset of the line's middle, not of its end: a piece of 21 that starts at the
    /// edge, 94, is placed at 94 + 10. A diagonal's upright is 128 + 3 = 131 long, which fills both
    /// corners.
    /// </summary>
    static SceneObject Line(int width, int height, float x, float y) =>
        Ui.Plate(Sprites.White, Wire).Size(width, height).Pin(Pivot.Center, x, y);
}
