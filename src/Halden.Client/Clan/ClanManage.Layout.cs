/*
 * Builds the clan's menu: emblem and name on top, five entries in two columns, and the two ways
 * out of the clan in the footer. Entry makes each menu row, and the fields filled here let
 * OnEnabled enable the emblem, invitation and resource entries by the player's permissions.
 */
namespace Halden.Client;

partial class ClanManage
{
    /// <summary>
    /// Both footer buttons call ONClick_ClanExit, which goes by the player's grade and not by the
    /// button tapped. OnEnabled shows disband to a G5 and leave to the others, so the label agrees
    /// with what the handler does.
    /// </summary>
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_manage_title", onClose: OnClick_Back,
        body: Ui.Column(
            Ui.Row(Ui.Well(UIEmblem.Piece(out emblem, 72)).Size(88, 88), Ui.Title().Plain().Grow().As(out lblName)).Gap(16),
            Ui.Cells(2,
                Entry("glyph_clan", "clan_manage_emblem", "clan_manage_emblem_desc", OnClick_Emblem).As(out btnEmblem),
                Entry("glyph_settings", "clan_manage_settings", "clan_manage_settings_desc", OnClick_ClanSetting).As(out btnSetting),
                Entry("glyph_send", "clan_manage_invite", "clan_manage_invite_desc", OnClick_ClanInvite).As(out btnInvite),
                Entry("glyph_search", "clan_manage_search", "clan_manage_search_desc", OnClick_ClanSearch),
                Entry("glyph_cargo", "clan_manage_resource", "clan_manage_resource_desc", OnClick_ClanResource)
                    .As(out btnResource))).Gap(20),
        footer:
        [
            Ui.Danger("clan_leave", ONClick_ClanExit).As(out btnLeave),
            Ui.Danger("clan_disband", ONClick_ClanExit).As(out btnDisband),
        ]);

    /// <summary>An entry that a grade may not use greys its glyph and title, and still tells who may when tapped.</summary>
    static SceneObject Entry(string icon, string term, string description, Action onClick)
    {
        // Held in variables because each is used twice: placed in the row, then passed to Greys on
        // the row's button.
        var (glyph, title) = (Ui.Icon(icon, 36, Theme.Accent), Ui.Text(term).Bold());
        return Ui.Row(glyph, Ui.Column(title, Ui.Paragraph(description).Small().Muted()).Gap(2).Grow())
            .Named(term).Gap(14).Pad(16, 10).Height(92).Back("plate", Theme.Row).OnTap(onClick)
            .Set<ThemedButton>(button =>
            {
                button.Greys(glyph);
                button.Greys(title);
            });
    }
}
