/*
 * Lays out the form for founding a nation: a portrait with a button to change it, beside the name
 * input and the line for its rule.
 */
namespace Halden.Client;

partial class Tutorial_Input_User_Info
{
    /// <summary>
    /// Submitting the input and pressing the button both run OnConfirmClick, which returns at once
    /// while btnSend is disabled.
    /// </summary>
    protected override SceneObject Layout() => Ui.Popup(dim: 0.3f,
        frame: Ui.Frame("nation_create_title", width: 760, onClose: null,
            body: Ui.Row(
                Ui.Column(
                    Ui.Tile(out imgUser, 176),
                    Ui.Secondary("tutorial_change_picture", OnClickChangePicture).Compact().As(out btnPicture)),
                Ui.Column(
                    Ui.Paragraph("nation_create_text").FontSize(19),
                    Ui.Input(out input, "nation_create_name", onSubmit: OnConfirmClick),
                    Ui.Paragraph().Small().Muted().As(out lblInfo)).Gap(16).Middle().Grow()).Gap(24),
            footer: [Ui.Primary("nation_create_confirm", OnConfirmClick).As(out btnSend)]))
        .With(new Nation_Create_Popup_Validator(), out nation_create_popup_validator);
}
