/*
 * Shows one player in the invite list and reports a tap with that player's number. SetData fills
 * the row afresh each time the list binds it, so it must set every part that differs between
 * players. The invited state is not stored in a field: the sent mark's visibility holds it, and
 * OnClick reads it from there.
 */
namespace Halden.Client;

/// <summary>One player who may be invited: portrait, level, name, language, power and fame.</summary>
public sealed partial class ClanInviteListItem : Behaviour
{
    public Picture imgUser;
    public Label lblLev, lblName, lblLang, lblPower, lblFame;
    public SceneObject objDisable, objSend;
    public Action<long>? callback;
    public long id;

    public void SetData(FormattedNationDTO nation, Action<long> onClick, bool isInvited)
    {
        (id, callback) = (nation.user_no, onClick);
        // The two marks are set as opposites, so that a reused row does not keep the state of the
        // player it showed before.
        objDisable.SetActive(isInvited);
        objSend.SetActive(!isInvited);
        imgUser.Texture = ResourceUtil.GetUserIco(nation.picture);
        lblLev.Text = TermModel.instance.GetTermTerm("clan_member_level", nation.hq_level);
        lblName.SetPlain(nation.name);
        // Only "eng" and "kor" go through the clan list's language term, by way of a throwaway
        // entry; another code such as "fra" is shown as it is.
        lblLang.Text = nation.lang is "eng" or "kor" ? new ClanListDTO { language = nation.lang }.GetLanguageTerm() : nation.lang;
        lblPower.Text = Common.GetCommaFormat(nation.power);
        lblFame.Text = Common.GetCommaFormat(nation.fame);
    }

    public void OnClick()
    {
        // A row marked as sent ignores taps, so a second invitation does not go out from it.
        if (!objDisable.Active) callback?.Invoke(id);
    }

    // An invited row keeps its figures readable: the sent mark takes the send icon's place at the row's end.
    protected override SceneObject Layout() => Ui.Card(
            Ui.Portrait(out imgUser, 56),
            Ui.Column(
                Ui.Row(Ui.Text().Small().Tint(Theme.Accent).As(out lblLev), Ui.Text().Bold().Plain().As(out lblName).Grow())
                    .Gap(8),
                Ui.Row(Ui.Amount("glyph_power", out lblPower, 18), Ui.Amount("glyph_trophy", out lblFame, 18),
                    Ui.Text().Small().Muted().As(out lblLang)).Gap(12)).Gap(4).Grow(),
            Ui.Icon("glyph_send", 26, Theme.Accent).As(out objSend),
            Ui.Row(Ui.Tick(), Ui.Text("clan_invite_sent").Bold().Tint(Theme.Good)).Gap(4).Middle().As(out objDisable).Hidden())
        .Gap(12).Height(76).OnTap(OnClick);
}
