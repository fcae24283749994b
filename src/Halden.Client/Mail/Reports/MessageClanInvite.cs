/*
 * Shows a clan's invitation out of a post and acts on the answer. SetData reads the invitation,
 * writes it to the labels and keeps what the buttons need later: the clan's number, whether it is
 * full, and the invitation itself. The buttons show only to a player without a clan. Writing to
 * the leader opens the letter popup with the leader already named, while joining sends a request
 * and closes the report popup at once, so the success message comes by callback.
 */
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>A clan's invitation: what the clan is, and the buttons to write to its leader or to join it.</summary>
public sealed class MessageClanInvite : Behaviour
{
    public Label lblInviteMessage, lpClanName, lpLeaderName, lblClanIntroduce, lblClanPower, lpMemberCount, lblLanguages, lblRank;
    public UIEmblem icoEmblem;
    public SceneObject btnContactLeaderObject, btnAcceptJoinObject;
    SceneObject introduction;

    [Transient] long clanNo;
    /// <summary>
    /// Worked out when the post is read, so it tells the clan's size as the invitation gave it, not
    /// as it is at the tap.
    /// </summary>
    [Transient] bool isMaxMember;
    [Transient] ClanInviteDTO? clanInviteInfo;

    static TermModel Terms => TermModel.instance;

    public void SetData(PostSlot post)
    {
        clanInviteInfo = PostModel.GetContentDTOByCategoryType(post) as ClanInviteDTO;
        if (clanInviteInfo is not { } invitation) return;
        clanNo = invitation.clan_no;
        lblInviteMessage.Text = Terms.GetTermTerm("msg_fed_invite_mail", invitation.leader_name, invitation.name);
        icoEmblem.SetInfo(invitation.emblem);
        lpClanName.SetPlain(PostModel.GetTaggedName(invitation.index_name, invitation.name));
        lpLeaderName.Text = Terms.GetTermTerm("post_invite_leader", invitation.leader_name);
        lblClanIntroduce.SetPlain(invitation.message);
        // A clan that wrote nothing about itself shows no empty frame for it.
        introduction.SetActive(!string.IsNullOrWhiteSpace(invitation.message));
        lblClanPower.Text = Common.GetCommaFormat(invitation.power);
        lpMemberCount.Text = $"{invitation.member_cnt} / {invitation.member_max}";
        lblLanguages.Text = Languages(invitation.language);
        lblRank.Text = invitation.variation_fame_rank.ToString();
        // A clan of 50 with 50 places is full, and so is one that has run over.
        isMaxMember = invitation.member_cnt >= invitation.member_max;
        DetermineShowBtns();
    }

    /// <summary>
    /// Reads the player's clan afresh, where number 0 means none, so it can be called again after
    /// he joins or leaves one.
    /// </summary>
    public void DetermineShowBtns()
    {
        bool free = UserDataModel.instance.nation.clan_no == 0;
        btnContactLeaderObject.SetActive(free);
        btnAcceptJoinObject.SetActive(free);
    }

    public void OnBtnContactLeaderClick()
    {
        Log.Info("OnBtnContactLeaderClick");
        // Null when the post held no clan invitation, so there is no leader to name.
        if (clanInviteInfo == null) return;
        var writer = UIManager.Instance.GetUI<PostWritePopup>(UI_NAME.PostWritePopup);
        writer.SetData(clanInviteInfo.leader_name, clanInviteInfo.leader_uno);
        writer.Show();
    }

    public void OnBtnAcceptJoin()
    {
        // A full clan is refused here with a message, and no request is sent; the popup stays
        // open.
        if (isMaxMember)
        {
            CommonMsgPopup.ShowTermMsg("msg_error_2002103");
            return;
        }
        WebClan.instance.ReqJoin(clanNo, WebClan.ClanJoinType.invite_accept, ShowToastAccept);
        // Goes through the popup's own back button, and does not wait for the answer to the
        // request.
        UIManager.Instance.GetUI<PostReportPopup>(UI_NAME.PostReportPopup).OnBtnBackClick();
    }

    public void ShowToastAccept() => MessageUtil.TickerMessage("msg_fed_join_complete_label");

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>The clan's languages are sent as codes, and named as the clan screens name them.</summary>
    static string Languages(string codes) => string.Join(", ", codes.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(ClanTexts.LanguageName));

    protected override SceneObject Layout() => Ui.Column(
        Ui.Paragraph().FontSize(18).Plain().As(out lblInviteMessage),
        Ui.Row(
            Ui.Well(UIEmblem.Piece(out icoEmblem, 112)).Size(132, 132),
            Ui.Column(
                Ui.Text().FontSize(24).Bold().Plain().As(out lpClanName),
                Ui.Text().Muted().Plain().As(out lpLeaderName),
                Ui.Cells(2,
                    Ui.Fact("post_invite_power", out lblClanPower, "glyph_power"),
                    Ui.Fact("post_invite_members", out lpMemberCount, "glyph_user"),
                    Ui.Fact("post_invite_languages", out lblLanguages, "glyph_chat"),
                    Ui.Fact("post_invite_rank", out lblRank, "glyph_trophy"))).Gap(8).Grow()).Gap(20),
        Ui.Well(Ui.Paragraph().Muted().TopAligned().Plain().As(out lblClanIntroduce)).MinHeight(72).As(out introduction),
        Ui.Row(
            Ui.Spacer(),
            Ui.Secondary("post_invite_contact", OnBtnContactLeaderClick, Ui.Icon("glyph_mail", 22)).As(out btnContactLeaderObject),
            Ui.Primary("post_invite_accept", OnBtnAcceptJoin, Ui.Icon("glyph_clan", 22)).As(out btnAcceptJoinObject)).Gap(16))
        .Gap(16).Pad(8);
}
