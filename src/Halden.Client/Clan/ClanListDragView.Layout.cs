/*
 * Lays out one row of the clan list as a card and fills the fields that SetInfo writes.
 */
namespace Halden.Client;

partial class ClanListDragView
{
    /// <summary>
    /// Both buttons share a stack and a handler, since SetInfo shows one at a time: the detail
    /// button to a player who has a clan, the view button to one who has none.
    /// </summary>
    protected override SceneObject Layout() => Ui.Card(
            Ui.Stack(UIEmblem.Piece(out emblem, 56)).Size(60, 60),
            Ui.Column(Ui.Text().Bold().Plain().As(out lpClanName),
                Ui.Row(Ui.Icon("glyph_crown", 18, Theme.Muted), Ui.Text().Small().Muted().Plain().As(out lpClanKingName).Grow(),
                    Ui.Icon("glyph_language", 18, Theme.Muted), Ui.Text().Small().Muted().As(out lpLanguage))).Gap(2).Grow(),
            Ui.Amount("glyph_power", out lpClanPower).Width(110),
            Ui.Amount("glyph_user", out lpMemberCount).Width(90),
            Ui.Text().Centred().Width(120).As(out lpJoin),
            Ui.Stack(Ui.Secondary("clan_detail", OnClick_ClanJoin).Compact().As(out btnDetail),
                Ui.Primary("clan_view", OnClick_ClanJoin).Compact().As(out btnJoin)).Width(120))
        .Gap(12).Height(76);
}
