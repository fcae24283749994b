/*
 * Lays out a search row above a two-column recycling list; the notice for an empty result shares
 * the list's space and is switched by OnLoadedData.
 */
namespace Halden.Client;

partial class ClanInvitePopup
{
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_invite_title",
        body: Ui.Column(
            Ui.Row(Ui.Input(out inputSearch, "msg_fed_input_name", 12).Grow(),
                Ui.Primary("clan_search", OnClickSearch, Ui.Icon("glyph_search", 22)).As(out btnSearch)),
            Ui.Stack(
                Ui.RecyclingList(out viewList, SceneObject.Build(out ClanInviteListItem _), columns: 2),
                Ui.Empty("clan_invite_none", "glyph_user").As(out objEmpty)).Grow()).Gap(12));
}
