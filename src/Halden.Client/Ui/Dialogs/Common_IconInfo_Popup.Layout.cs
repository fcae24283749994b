/*
 * Builds the card's widgets into the fields that Clear and the button setters write to, so those
 * need this tree to exist first. The footer holds both button sets at once, and SetOneButton or
 * SetTwoButton picks the visible one. Cancel only hides the card, while either confirm button also
 * runs cbOK.
 */
namespace Halden.Client;

partial class Common_IconInfo_Popup
{
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lblTitle), width: 660,
        body: Ui.Row(
            Ui.Tile(out texIco, 128).Align(Pivot.Top),
            Ui.Column(
                Ui.Row(
                    Ui.Text().FontSize(21).Bold().As(out lblIcoName).Grow(),
                    Ui.Row(Ui.Icon("glyph_star", 20, Theme.Gold), Ui.Text().Bold().Tint(Theme.Gold).As(out lblAmount))
                        .Gap(4).As(out objAmount)),
                Ui.Paragraph().As(out lblDesc),
                Ui.Paragraph().Muted().As(out lblSubDesc)).Grow()).Gap(24),
        footer:
        [
            objTwoBtnCancel = Ui.Secondary("", Hide).As(out lblTwobtnCancel),
            objTwoBtnConfirm = Ui.Primary("", OnOKClick).As(out lblTwobtnConfirm),
            objOnebtnConfirm = Ui.Primary("", OnOKClick).As(out lblOnebtnConfirm),
        ]);
}
