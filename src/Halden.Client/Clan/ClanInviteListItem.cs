namespace Halden.Client;

/// <summary>One player who may be invited: portrait, level, name, language, power and fame.</summary>
public sealed partial class ClanInviteListItem : Behaviour
{
    public Picture imgUser;
    public Label lblLev, lblName, lblLang, lblPower, lblFame;
    public SceneObject objDisable;
    public Action<long>? callback;
    public long id;

    public void SetData(FormattedNationDTO nation, Action<long> onClick, bool isInvited)
    {
        (id, callback) = (nation.user_no, onClick);
        objDisable.SetActive(isInvited);
        imgUser.Texture = ResourceUtil.GetUserIco(nation.picture);
        lblLev.Text = TermModel.instance.GetTermTerm("clan_member_level", nation.hq_level);
        lblName.SetPlain(nation.name);
        lblLang.Text = nation.lang is "eng" or "kor" ? new ClanListDTO { language = nation.lang }.GetLanguageTerm() : nation.lang;
        lblPower.Text = Common.GetCommaFormat(nation.power);
        lblFame.Text = Common.GetCommaFormat(nation.fame);
    }

    public void OnClick()
    {
        if (!objDisable.Active) callback?.Invoke(id);
    }

    protected override SceneObject Layout() => Ui.Stack(
            Ui.Card(
                Ui.Portrait(out imgUser, 56),
                Ui.Column(
                    Ui.Row(Ui.Text().Small().Tint(Theme.Accent).As(out lblLev), Ui.Text().Bold().Plain().As(out lblName).Grow())
                        .Gap(8),
                    Ui.Row(Ui.Amount("glyph_power", out lblPower, 18), Ui.Amount("glyph_trophy", out lblFame, 18),
                        Ui.Text().Small().Muted().As(out lblLang)).Gap(12)).Gap(4).Grow(),
                Ui.Icon("glyph_send", 26, Theme.Accent)).Gap(12).Height(76),
            Ui.Row(Ui.Tick(), Ui.Text("clan_invite_sent").Bold().Tint(Theme.Good)).Middle().Back("plate", Theme.Panel.WithAlpha(0.94f))
                .Cover().As(out objDisable).Hidden())
        .OnTap(OnClick);
}
