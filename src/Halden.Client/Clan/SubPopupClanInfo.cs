namespace Halden.Client;

/// <summary>The detail of any clan, from the clan list or a profile; a player without a clan joins or applies here.</summary>
[Template(UIManager.Bundle)]
public sealed partial class SubPopupClanInfo : UIBase
{
    public UIEmblem emblem;
    public Label lblFedName, lblTag, lblLeader, lblMsg, lblPower, lblRank, lblMember, lblLang, lblCondition;
    public SceneObject btnContact, btnJoin, btnApply, btnWaiting, objCondition, objNoDescription;

    public FormattedClanDTO? clanDt;
    public long clanNo;
    public bool isOpenClan, isMaxMember;
    public string leaderName = "";

    /// <summary>Stays 0: the detail names the leader but not their number.</summary>
    public long leaderUserNo;

    /// <summary>Shows the clan once its detail comes, unless another clan has been asked for or shown meanwhile.</summary>
    public void ShowLoadData(long clanNo) => WebClan.instance.ReqClanDetailInfo(this.clanNo = clanNo, OnDetail);

    public void Show(FormattedClanDTO dto)
    {
        base.Show();
        (clanDt, clanNo) = (dto, dto.clan_no);
        var terms = TermModel.instance;
        var label = ClanModel.instance.GetClanSimpleListDTO(dto.clan_no);
        if (label == null) Log.Info(">>>>>>>>>>>>>> Simple Data is Null");
        emblem.SetActive(label != null);
        if (label != null) emblem.SetInfo(label.emblem);
        lblTag.SetPlain(label is { index_name.Length: > 0 } ? $"[{label.index_name}]" : "");
        lblFedName.SetPlain(dto.name);
        lblRank.Text = dto.variation_fame_rank == 0 ? terms.getTerm("none_label") : Common.GetCommaFormat(dto.variation_fame_rank);
        lblLeader.SetPlain(leaderName = dto.leader_name);
        lblPower.Text = $"{dto.power:n0}";
        lblMember.Text = $"{dto.member_cnt} / {dto.member_max}";
        lblMsg.SetPlain(dto.message);
        objNoDescription.SetActive(dto.message == "");
        lblLang.Text = new ClanListDTO { language = dto.language }.GetLanguageTerm();
        isOpenClan = dto.open == 1;
        objCondition.SetActive(!isOpenClan);
        var nation = UserDataModel.instance.nation;
        lblCondition.Text = terms.GetTermTerm("clan_join_condition",
            Short(WorldUtil.MyHQLevel() < dto.need_hq_level, dto.need_hq_level.ToString()),
            Short(nation.power < dto.need_power, $"{dto.need_power:n0}"));
        isMaxMember = dto.member_cnt >= dto.member_max;
        bool outside = ClanModel.instance.myClanInfo == null;
        btnJoin.SetActive(outside && dto.wait == 0 && isOpenClan);
        btnApply.SetActive(outside && dto.wait == 0 && !isOpenClan);
        btnWaiting.SetActive(outside && dto.wait != 0);
        btnContact.SetActive(true);
        // A leader who looks at his own clan has nobody to write to here: the server refuses mail to oneself.
        btnContact.Require<UIButtonHalden>().IsEnabled = dto.leader_name != nation.name;

        string Short(bool isShort, string value) => isShort ? terms.MakeColorText(value, Theme.Bad) : value;
    }

    public void OnClickJoin()
    {
        if (clanDt is not { } clan) return;
        var nation = UserDataModel.instance.nation;
        if (!isOpenClan)
        {
            string? refusal = nation.clan_no != 0 ? "ticker_fed_already_member"
                : isMaxMember ? "ticker_fed_member_full"
                : WorldUtil.MyHQLevel() < clan.need_hq_level || nation.power < clan.need_power ? "ticker_fed_join_condition_weak"
                : null;
            if (refusal != null)
            {
                MessageUtil.TickerMessage(refusal);
                return;
            }
        }
        WebClan.instance.ReqJoin(clan.clan_no, WebClan.ClanJoinType.join_request, detail: clan);
        Hide();
    }

    public void OnClickSendLeader()
    {
        Log.Info("OnClickSendLeader");
        // The list does not give the leader's number: the mail finds the leader by name when it is sent.
        var writer = UIManager.Instance.GetUI<PostWritePopup>(UI_NAME.PostWritePopup);
        writer.SetData(leaderName, 0);
        writer.Show();
    }

    void OnDetail(FormattedClanDTO detail)
    {
        if (ClanList.instance.OrNull() is { } list) list.clanInfos.TryAdd(detail.clan_no, detail);
        if (detail.clan_no != clanNo) return;
        Show(ClanList.instance.OrNull()?.clanInfos.GetValueOrDefault(detail.clan_no) ?? detail);
    }
}
