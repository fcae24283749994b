/*
 * Lays out the help page: the scrolling list and the hidden notice for an empty list share one
 * stack, above the button that helps all.
 */
namespace Halden.Client;

partial class ClanHelpPopup
{
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_help_title", onClose: OnClickClose,
        body: Ui.Stack(
            Ui.ScrollList(out gridList, SceneObject.Build(out sampleListItem)).As(out viewList),
            Ui.Column(Ui.Icon("glyph_support", 56, Theme.Muted), Ui.Text("", "0").Muted().Centred().As(out lblNoneHelp)).Gap(12)
                .Middle().As(out objNoneHelp).Hidden()),
        footer: [Ui.Primary("clan_help_all", OnClickAllSupport).As(out btnAllSupport)]);
}
