/*
 * Builds the member window and fills, through out arguments, the labels, portrait and buttons that
 * the rest of the class works with. Show writes the member into them, and SetButtons then decides
 * which buttons are seen and which can be pressed. A press goes straight to the OnClick method
 * bound here.
 */
namespace Halden.Client;

partial class ClanMemberSelect
{
    /// <summary>
    /// SetButtons finds a row as the parent of its first button, so btnAccept, btnUp,
    /// btnSupportShip and btnMail must stay direct children of four separate rows. The promote and
    /// hand-over buttons can share a row because SetButtons does not show both at once.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "clan_member_title", width: 700,
        body: Ui.Column(
            Ui.Row(
                Ui.Portrait(out imgUser, 96),
                Ui.Column(Ui.Row(Ui.Text().Tint(Theme.Accent).As(out lblLv), Ui.Title().Plain().Grow().As(out lblName)).Gap(8),
                    Ui.Text().Tint(Theme.Good).As(out lblGrade), Ui.Amount("glyph_power", out lblPower)).Gap(6).Grow()).Gap(16),
            Ui.Row(Ui.Primary("clan_accept", OnClickAccept).As(out btnAccept).Grow(),
                Ui.Secondary("clan_reject", OnClickRejection).As(out btnRejection).Grow()),
            Ui.Row(Ui.Secondary("clan_promote", OnClickUp, Ui.Icon("glyph_up", 22)).As(out btnUp).Grow(),
                Ui.Secondary("clan_hand_over", OnClickAdminUp, Ui.Icon("glyph_crown", 22)).As(out btnAdmin).Grow(),
                Ui.Secondary("clan_demote", OnClickDown, Ui.Icon("glyph_down", 22)).As(out btnDown).Grow(),
                Ui.Danger("clan_expel", OnClickKick).As(out btnKick).Grow()),
            Ui.Row(Ui.Secondary("clan_support_ship", OnClickSupportShip, Ui.Icon("glyph_ship", 22)).As(out btnSupportShip).Grow(),
                Ui.Secondary("clan_support_resource", OnClickSupportResource, Ui.Icon("glyph_cargo", 22)).As(out btnSupportResouce)
                    .Grow()),
            Ui.Row(Ui.Secondary("clan_mail", OnClickMail, Ui.Icon("glyph_mail", 22)).As(out btnMail).Grow(),
                Ui.Secondary("clan_profile", OnClickDetail, Ui.Icon("glyph_user", 22)).As(out btnDetail).Grow())).Gap(12));
}
