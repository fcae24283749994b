/*
 * Builds the emblem editor's window: preview, colour swatches and price on the left, the sign and
 * ground lists on the right, and the actions in the footer. The lists start without the selectable
 * cells, which the editor clones from one sample when it is shown. The colour picker is laid over
 * everything and starts hidden.
 */
namespace Halden.Client;

partial class ClanEmblemEdit
{
    /// <summary>
    /// The price card and the free card share one place in a stack; UpdateResultEmblem shows one
    /// and hides the other. Both lists are filled from sampleItem, which is why the ground list's
    /// own template cell is discarded.
    /// </summary>
    protected override SceneObject Layout()
    {
        var window = Ui.Window(this, "clan_emblem_title", width: 1040, height: Ui.UnderResourceBarHeight,
            body: Ui.Row(
                Ui.Column(
                    Ui.Well(UIEmblem.Piece(out previewEmblem, 220)).Size(248, 248),
                    Ui.Row(Swatch("clan_emblem_sign_colour", out foreColor, OnClickForeColor),
                        Swatch("clan_emblem_ground_colour", out backColor, OnClickBackColor)),
                    Ui.Stack(
                        Ui.Card(Ui.Icon("glyph_lock", 22, Theme.Gold), Ui.Text("clan_emblem_price").Grow(),
                            Ui.Amount("glyph_crystal", out lblCost)).As(out objCost),
                        Ui.Card(Ui.Tick(), Ui.Text("clan_emblem_free").Grow()).As(out objNoneCost).Hidden())).Gap(12)
                    .Width(260),
                Ui.Column(
                    Ui.Heading("clan_emblem_signs"),
                    Ui.ScrollList(out gridFore, SceneObject.Build(out sampleItem), horizontal: true).As(out viewFore).Height(104),
                    Ui.Heading("clan_emblem_grounds"),
                    Ui.ScrollList(out gridBack, SceneObject.Build(out ClanEmblemEditItem _), horizontal: true)
                        .As(out viewBack).Height(104),
                    Ui.Paragraph("clan_emblem_hint").Small().Muted()).Gap(10).Grow()).Gap(24),
            footer:
            [
                Ui.Secondary("clan_emblem_undo", OnClickBack, Ui.Icon("glyph_return", 22)),
                Ui.Secondary("clan_emblem_random", OnClickRandom, Ui.Icon("glyph_refresh", 22)),
                Ui.Primary("clan_emblem_apply", OnClickChange).As(out btnChange),
            ])
            // Over the whole window, so that its header and footer darken and are out of reach while a colour is chosen.
            .With(SceneObject.Build(out subPopupPick).Cover().Hidden());
        // Only brought to a cell by the editor: the player's drags and the wheel scroll freely, and a tap chooses.
        (centreFore, centreBack) = (gridFore.Object.Add<CentreOnChild>(), gridBack.Object.Add<CentreOnChild>());
        centreFore.Enabled = centreBack.Enabled = false;
        centreFore.StopsAtEnds = centreBack.StopsAtEnds = true;
        return window.UnderResourceBar();
    }

    /// <summary>
    /// The tap handler given here opens the colour picker. The cell's own OnClick does nothing for
    /// a swatch, as neither its editor nor its picker is set by this editor.
    /// </summary>
    static SceneObject Swatch(string term, out ClanEmblemEditItem cell, Action onClick) =>
        Ui.Column(SceneObject.Build(out cell).OnTap(onClick), Ui.Text(term).Small().Centred().Muted().Wrap(2)).Gap(4).Grow();
}
