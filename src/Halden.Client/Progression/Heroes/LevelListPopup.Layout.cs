/*
 * Builds the level table's window and the hidden pattern of its rows. SetSkillData finds the parts
 * of a row by the names given here, such as "Line/Grade_Label", so a renamed part or a changed
 * nesting breaks it there.
 */
namespace Halden.Client;

partial class LevelListPopup
{
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("skill_levels_title", "0_name").As(out lblTitle),
        width: 820, height: 600, onClose: OnClickClose,
        body: Ui.Column(
            Ui.Row(Ui.Text("lv").Muted().Width(88), Ui.Text("skill_effect").Muted().Grow()).Pad(16, 0),
            Ui.ScrollList(out gridList, sampleItem = Ui.Stack(
                Ui.Plate("plate", Theme.Row).Named("bg").Cover(),
                Ui.Row(
                    Ui.Text().Bold().Named("Grade_Label").Width(72),
                    Ui.Paragraph().FontSize(15).Named("Effect_Label").Grow(),
                    Ui.Icon("glyph_check", 20, Theme.Good).Named("Now")).Named("Line").Gap(16).Pad(16, 8))).As(out scrollView).Grow()));
}
