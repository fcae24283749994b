/*
 * Shows one clan in a row of the clan list, which calls SetInfo through its OnUpdateItem callback,
 * and keeps the clan's number so that a tap can ask ClanList for its detail.
 */
namespace Halden.Client;

/// <summary>One clan in the clan list: emblem and names, leader, power, language, members and how to join.</summary>
public sealed partial class ClanListDragView : Behaviour
{
    public Label lpClanName, lpClanKingName, lpClanPower, lpLanguage, lpMemberCount, lpJoin;
    public UIEmblem emblem;
    public SceneObject btnDetail, btnJoin;
    public long clanNo = -999;

    public void SetInfo(ClanListDTO dto)
    {
        clanNo = dto.clan_no;
        // The emblem and the tag come from this lookup, not from the DTO; without an entry the
        // emblem is hidden and the name stands without a tag.
        var label = ClanModel.instance.GetClanSimpleListDTO(dto.clan_no);
        emblem.SetActive(label != null);
        if (label != null) emblem.SetInfo(label.emblem);
        lpClanName.SetPlain(label is { index_name.Length: > 0 } ? $"[{label.index_name}] {dto.name}" : dto.name);
        lpClanKingName.SetPlain(dto.leader_name);
        lpClanPower.Text = Common.GetValueResourceFormat(dto.power);
        lpLanguage.Text = dto.GetLanguageTerm();
        lpMemberCount.Text = $"{dto.member_cnt} / {dto.member_max}";
        bool member = UserDataModel.instance.nation.clan_no != 0;
        btnDetail.SetActive(member);
        btnJoin.SetActive(!member);
        // Openness is tested first, so a clan with open 1 and wait 1 still reads clan_join_free.
        var (term, colour) = dto.open == 1 ? ("clan_join_free", Theme.Good) : dto.wait != 0 ? ("clan_join_waiting", Theme.Gold)
            : ("clan_join_apply", Theme.Accent);
        (lpJoin.Text, lpJoin.Color) = (TermModel.instance.getTerm(term), colour);
    }

    public void OnClick_ClanJoin() => ClanList.instance.OrNull()?.ShowClanInfoPopup(clanNo);
}
