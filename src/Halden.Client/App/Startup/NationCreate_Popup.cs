namespace Halden.Client;

/// <summary>Asks for the name of a new nation.</summary>
[Template(UIManager.Bundle)]
public sealed class NationCreate_Popup : UIBase
{
    public delegate void CreateCallback(string name, long pictureId);

    const long FirstPicture = 1;

    public TextInput input;
    public Nation_Create_Popup_Validator nation_create_popup_validator;

    CreateCallback? success_callback;

    public void Show(CreateCallback callback)
    {
        Show();
        success_callback = callback;
        input.IsFocused = true;
    }

    public void on_btn_confirm_click()
    {
        // A focused input would keep the keys from the message that may follow.
        input.IsFocused = false;
        if (nation_create_popup_validator.ValidCheck(input.Value, FocusName))
            success_callback?.Invoke(input.Value, FirstPicture);
    }

    /// <summary>Once the aide has said what is wrong with the name, the keys go to it again.</summary>
    public void FocusName() => input.IsFocused = Object.ActiveInHierarchy;

    protected override SceneObject Layout() =>
        Ui.Popup(dim: 0.2f, frame: Ui.Frame("nation_create_title", width: 620, onClose: null,
            body: Ui.Column(
                Ui.Paragraph("nation_create_text").FontSize(19),
                Ui.Input(out input, "nation_create_name", onSubmit: on_btn_confirm_click),
                Ui.Paragraph("nation_create_rule").Small().Muted()).Gap(16),
            footer: [Ui.Primary("nation_create_confirm", on_btn_confirm_click)]))
        .With(new Nation_Create_Popup_Validator(), out nation_create_popup_validator);
}
