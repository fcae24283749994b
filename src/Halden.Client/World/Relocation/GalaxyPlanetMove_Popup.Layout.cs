/*
 * Builds the popup's text and buttons: beside cancel stand five ways to confirm, of which SetPopup
 * leaves one active.
 */
namespace Halden.Client;

partial class GalaxyPlanetMove_Popup
{
    protected override SceneObject Layout()
    {
        // Above(175) sets the column's middle over the popup's origin. OnLateUpdate reads this
        // height back and lowers the popup by twice as much, 350, to hang it below the marks.
        var popup = Ui.MapPopup(Ui.Column(
            Ui.Text().Bold().Centred().As(out labelPosition),
            Ui.Row(
                Ui.Secondary("cancel", Hide).Compact(),
                Ui.Primary("relocate_with_item", OnClick_ItemUse).Compact().As(out useItem),
                Ui.Premium("relocate", OnClick_CashUse, Ui.Price(out moveCrytalAmount)).Compact().As(out useCash),
                Ui.Primary("relocate_build_base", OnClick_MakeVorhold).Compact().As(out makeVorhold),
                Ui.Secondary("relocate_build_base", OnClick_NotMakeVorhold).Compact().As(out makeVorholdDis),
                Ui.Primary("relocate", Hide).Compact().As(out moveVorhold)).Middle()).Pad(10).Width(360).Glass().BlocksTaps()
                    .Above(175));
        // The price reads "x 300", whose sign the button's capitals would turn into a letter.
        moveCrytalAmount.UpperCase = false;
        return popup;
    }
}
