/*
 * Builds the clan list's page and fills the fields that ClanList's handlers use: the search row,
 * the list stacked with the notice that Event_ClanListInfo shows for zero clans, and the footer
 * button that OnEnabled hides from a clan's member.
 */
namespace Halden.Client;

partial class ClanList
{
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_list_title", onClose: OnClick_Back,
        body: Ui.Column(
            Ui.Row(
                Ui.Input(out uiChatInput, "msg_fed_name_search_rule", 20).Grow(),
                Ui.Primary("clan_search", OnClick_Search, Ui.Icon("glyph_search", 22)).As(out btnFind),
                Ui.IconButton("glyph_refresh", OnClick_Refresh, Theme.ButtonHeight)),
            Ui.Stack(
                Ui.RecyclingList(out viewList, SceneObject.Build(out ClanListDragView _)),
                Ui.Empty("clan_list_none").As(out objEmpty)).Grow()).Gap(12),
        footer: [Ui.Primary("clan_create", OnClick_ClanCreate, Ui.Icon("glyph_plus", 22)).As(out btnCreate)]);
}
