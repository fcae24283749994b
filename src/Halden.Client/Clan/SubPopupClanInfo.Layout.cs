/*
 * Lays out the clan information window, from emblem, name and facts to description, joining
 * condition and action buttons, and hands each changeable widget to a field. The description and
 * its "none" notice are stacked in the same space, so just one of them should be active at a time.
 */
namespace Halden.Client;

partial class SubPopupClanInfo
{
    /// <summary>
    /// Join and apply are separate buttons with different captions but call the same OnClickJoin,
    /// so that handler must serve both. The waiting button has no handler and is disabled from the
    /// start: it only shows a status.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "clan_info_title", width: 800,
        body: Ui.Column(
            Ui.Row(
                Ui.Well(UIEmblem.Piece(out emblem, 104)).Size(120, 120),
                Ui.Column(
                    Ui.Row(Ui.Text().Bold().Tint(Theme.Good).Plain().As(out lblTag), Ui.Title().Plain().Grow().As(out lblFedName))
                        .Gap(8),
                    Ui.Cells(2, Ui.NameFact("clan_leader", out lblLeader, "glyph_crown"), Ui.Fact("clan_power", out lblPower, "glyph_power"),
                        Ui.Fact("clan_member_count", out lblMember, "glyph_user"),
                        Ui.Fact("clan_fame_rank", out lblRank, "glyph_trophy"))).Gap(8).Grow()).Gap(16),
            Ui.Fact("clan_language", out lblLang, "glyph_language"),
            Ui.Well(Ui.Stack(Ui.Paragraph().Plain().TopAligned().As(out lblMsg),
                Ui.Paragraph("clan_description_none").Muted().TopAligned().As(out objNoDescription))).Height(96),
            Ui.Card(Ui.Icon("glyph_info", 22, Theme.Muted), Ui.Text().As(out lblCondition).Grow()).As(out objCondition))
            .Gap(12),
        footer:
        [
            Ui.Secondary("clan_mail_leader", OnClickSendLeader, Ui.Icon("glyph_mail", 22)).As(out btnContact),
            Ui.Primary("clan_join", OnClickJoin).As(out btnJoin),
            Ui.Primary("clan_apply", OnClickJoin).As(out btnApply),
            Ui.Secondary("clan_join_waiting").Set<UIButtonHalden>(button => button.IsEnabled = false).As(out btnWaiting),
        ]);
}
