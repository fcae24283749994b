/*
 * Draws one row of the member list and opens the member's menu on a tap. SetDTO keeps the member
 * and fills the labels that Layout created, so it has to run before a tap can lead anywhere.
 */
namespace Halden.Client;

/// <summary>One member: portrait, level, name, whether online or how long away, power and contribution.</summary>
public sealed partial class ClanUserSlot : Behaviour
{
    public Label lbl_lev, lbl_name, lbl_online, lbl_offline, lbl_power, lbl_contribution;
    public Picture img_user;
    public ClanMemberDTO? data;

    public void SetDTO(ClanMemberDTO dto)
    {
        data = dto;
        lbl_lev.Text = TermModel.instance.GetTermTerm("clan_member_level", dto.level);
        lbl_name.SetPlain(dto.name);
        img_user.Texture = ResourceUtil.GetUserIco(dto.picture);
        lbl_online.SetActive(dto.offline == 0);
        lbl_offline.SetActive(dto.offline != 0);
        // An offline value of 0 means online; any other is turned into elapsed seconds. A negative
        // result, as from clocks that disagree, counts as 0.
        if (dto.offline != 0) lbl_offline.Text = Away((int)Math.Max(0, WorldUtil.CalcOverTime(dto.offline)));
        lbl_power.Text = $"{dto.power:n0}";
        lbl_contribution.Text = dto.contribution.ToString();
    }

    /// <summary>How long ago, in the largest whole unit.</summary>
    public static string Away(int seconds)
    {
        // The unit's number becomes part of the term's key: a unit numbered 2 with a count of 3
        // reads clan_offline_2 with 3 filled in.
        var unit = WorldUtil.CalcTimeType(seconds, out int count);
        return TermModel.instance.GetTermTerm($"clan_offline_{(int)unit}", count);
    }

    public void OnClick()
    {
        Log.Info(" On Click User >");
        if (data != null) UIManager.Instance.GetUI<ClanMemberSelect>(UI_NAME.ClanMemberSelect).Show(data);
    }

    /// <summary>
    /// The online and offline labels are stacked in one spot, so SetDTO must show exactly one of
    /// them.
    /// </summary>
    protected override SceneObject Layout() => Ui.Card(
            Ui.Portrait(out img_user, 52),
            Ui.Column(Ui.Row(Ui.Text().Small().Tint(Theme.Accent).As(out lbl_lev), Ui.Text().Bold().Plain().As(out lbl_name).Grow())
                    .Gap(8),
                Ui.Stack(Ui.Text("clan_online").Small().Tint(Theme.Good).As(out lbl_online), Ui.Text().Small().Muted()
                    .As(out lbl_offline).Hidden())).Gap(2).Grow(),
            Ui.Amount("glyph_power", out lbl_power).Width(140),
            Ui.Amount("glyph_star", out lbl_contribution).Width(110))
        .Gap(12).Height(68).OnTap(OnClick);
}
