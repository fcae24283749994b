/*
 * Builds the mail writer's window and wires its buttons and fields to the handlers in the rest of
 * the class. The out arguments fill inputUser, inputTitle, inputContent and btnSearch, so Layout
 * must have run before SetData or Show touches them.
 */
namespace Halden.Client;

partial class PostWritePopup
{
    const int TextHeight = 300;

    protected override SceneObject Layout()
    {
        var text = Ui.Input(out inputContent, "post_write_text_hint", LongestMail, OnContentInputSubmit).Height(TextHeight).Pad(12, 10)
            .Set<TextInput>(input => input.IsMultiline = true);
        // The field is much taller than a line, so its text starts at the top and wraps.
        text.Child(0).TopAligned().Wrap();
        return Ui.Window(this, "post_write_title", width: 860, height: 600, body: Ui.Column(
                Ui.Row(Ui.Text("post_write_to").Muted().Width(120),
                    Ui.Input(out inputUser, "post_write_to_hint", onSubmit: OnUserInputSubmit).Grow(),
                    Ui.IconButton("glyph_search", OnBtnSearchClick).As(out btnSearch)),
                Ui.Row(Ui.Text("post_write_subject").Muted().Width(120),
                    Ui.Input(out inputTitle, "post_write_subject_hint", LongestTitle, OnTitleInputSubmit).Grow()),
                text).Gap(12),
            footer: [Ui.Secondary("cancel", OnBtnCancelClick), Ui.Primary("post_send", OnBtnWriteClick, Ui.Icon("glyph_send", 22))]).UnderResourceBar();
    }
}
