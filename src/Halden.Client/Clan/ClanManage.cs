namespace Halden.Client;

/// <summary>The clan's menu: leave or disband it, change its emblem or settings, look for clans, share out and invite.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanManage : ClanBase
{
    public UIEmblem emblem;
    public Label lblName;
    public UIButtonHalden btnInvite, btnEmblem, btnResource, btnSetting;
    public SceneObject btnLeave, btnDisband;
    public ClanClientDTO? myClanDTO;

    public static void Open() => Open<ClanManage>(UI_NAME.ClanManage);

    protected override void OnCreated()
    {
        base.OnCreated();
        btnInvite.ClickedWhileDisabled.Add(SayWhoMay, WebClan.CLAN_CC.INVITE);
        btnResource.ClickedWhileDisabled.Add(SayWhoMay, WebClan.CLAN_CC.CLAN_RESOURCE_DIVIDE);
        btnEmblem.ClickedWhileDisabled.Add(SayWhoMay, WebClan.CLAN_CC.CHANGE_EMBLEM);
    }

    /// <summary>Tells a member who taps an entry that his grade keeps shut which grade opens it.</summary>
    static void SayWhoMay(WebClan.CLAN_CC command)
    {
        var needed = (CLANMEMBER_GRADE)(GameDataModel.instance.clanPermission.data.Find(row => row.command_no == (long)command)?.grade
            ?? (long)CLANMEMBER_GRADE.G5);
        MessageUtil.TickerMessageWithoutTerm(needed >= CLANMEMBER_GRADE.G5 ? TermModel.instance.getTerm("toast_clan_leader_only")
            : TermModel.instance.GetTermTerm("toast_clan_grade_needed", ClanGrades.Name(needed)));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Whichever of its pages leads back here, the lobby lights the management button, not its own.
        if (ClanLobby.instance.OrNull() is { } lobby) lobby.SelectLeftButton(lobby.hlManage);
        myClanDTO = ClanModel.instance.GetMyClanInfo();
        long clanNo = UserDataModel.instance.nation.clan_no;
        emblem.SetInfo(ClanModel.instance.GetClanSimpleListDTO(clanNo)?.emblem ?? myClanDTO?.clan?.emblem);
        lblName.SetPlain(myClanDTO?.clan?.name ?? "");
        int grade = (int)ClanModel.instance.GetMyClanGrade();
        var permissions = GameDataModel.instance.clanPermission;
        btnInvite.IsEnabled = permissions.AbleInvite();
        btnResource.IsEnabled = permissions.CheckPermission((int)WebClan.CLAN_CC.CLAN_RESOURCE_DIVIDE, grade);
        btnEmblem.IsEnabled = permissions.CheckPermission((int)WebClan.CLAN_CC.CHANGE_EMBLEM, grade);
        bool leads = grade == (int)CLANMEMBER_GRADE.G5;
        btnLeave.SetActive(!leads);
        btnDisband.SetActive(leads);
    }

    /// <summary>A leader disbands a clan of one, and must hand over the lead of a larger one; anybody else leaves.</summary>
    public void ONClick_ClanExit()
    {
        if (ClanModel.instance.GetMyClanGrade() == CLANMEMBER_GRADE.G5)
        {
            if ((myClanDTO?.clan?.member_cnt ?? 0) < 2)
                MessageUtil.OkCancelMessage("msg_fed_disperse", () =>
                {
                    WebClan.instance.ReqBreakUp();
                    Close();
                });
            else MessageUtil.OkMessage("msg_error_2002201");
            return;
        }
        MessageUtil.OkCancelMessage("msg_fed_leave", () =>
        {
            WebClan.instance.ReqClanExit();
            Close();
        });
    }

    public void OnClick_Emblem()
    {
        Close();
        UIManager.Instance.GetUI<ClanEmblemEdit>(UI_NAME.ClanEmblemEdit).Show();
    }

    /// <summary>Opens the settings as their own button in the lobby does, lit.</summary>
    public void OnClick_ClanSetting()
    {
        Close();
        if (ClanLobby.instance.OrNull() is { } lobby) lobby.OnClick_ClanSetting();
        else ClanSetting.Open();
    }

    public void OnClick_ClanSearch()
    {
        Log.Info("OnClick_ClanSearch");
        Close();
        ClanList.Open();
    }

    public void OnClick_ClanResource()
    {
        Log.Info("OnClick_ClanResource");
        Close();
        // The mates go on investing while the lobby is open, so the stock and the shares are read afresh.
        WebClan.instance.ReqMyClanInfo(bClan: true, bMember: true,
            callBack: () => UIManager.Instance.GetUI<ClanForceReward>(UI_NAME.ClanForceReward).Show());
    }

    public void OnClick_ClanInvite()
    {
        Log.Info("OnClick_ClanInvite");
        Close();
        UIManager.Instance.GetUI<ClanInvitePopup>(UI_NAME.ClanInvitePopup).Show(true);
    }

    public void OnClick_Back() => Close();
}
