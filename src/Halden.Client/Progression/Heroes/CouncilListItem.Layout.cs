/*
 * Lays out a council's card, with icon, name, level, bonus and experience, and takes a tap
 * anywhere on it for OnClick. The shade is the last child, covers the card and starts hidden;
 * SetData shows it for a council at level 0.
 */
namespace Halden.Client;

partial class CouncilListItem
{
    protected override SceneObject Layout() => Ui.Card(
        Ui.Stack(Ui.Icon(size: 40, color: Theme.Accent).As(out icoCouncil)).Size(64, 64).Back("plate", Theme.Header),
        Ui.Column(
            Ui.Row(
                Ui.Text("", "#bl_council_").FontSize(20).Bold().As(out lblName),
                Ui.Text("council_level", "0_level", "1_max").Tint(Theme.Gold).As(out lblLevel)).Gap(12),
            Ui.Text("", "0_value").Muted().As(out lblDesc)).Gap(4).Middle().Grow(),
        Ui.Column(Ui.Text("exp").Small().Muted().RightAligned(),
            Ui.Text("council_exp", "0_exp", "1_next").RightAligned().As(out lblExp)).Middle().Width(200),
        Ui.Icon("glyph_right", 24, Theme.Muted),
        objDisable = Ui.Plate("plate", Theme.Panel.WithAlpha(0.45f)).Cover().Hidden()).Height(88).OnTap(OnClick);
}
