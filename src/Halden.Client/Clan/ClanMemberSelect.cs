namespace Halden.Client;

/// <summary>
/// What the viewer may do with one member: answer an application, promote, demote, hand over the lead, expel, or open
/// the profile. The viewer's grade and the table of permissions decide.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanMemberSelect : UIBase
{
    public Label lblGrade, lblLv, lblName, lblPower;
    public Picture imgUser;
    public UIButtonHalden btnAccept, btnRejection, btnUp, btnDown, btnAdmin, btnKick, btnMail, btnSupportShip,
        btnSupportResouce, btnDetail;

    public long userNo;
    public CLANMEMBER_GRADE memberGrade;
    public bool isMyInfo;
    public ClanMemberDTO? memberDt;

    /// <summary>Opens the support popup once the world map has been entered.</summary>
    public static Callback? callbackMoveSupport;

    public void Show(ClanMemberDTO member)
    {
        base.Show();
        (memberDt, userNo, isMyInfo) = (member, member.user_no, member.user_no == WorldUtil.MyId());
        var viewer = ModelUtil.GetMyClanMemberGrade(UserDataModel.MyUserNo);
        memberGrade = (CLANMEMBER_GRADE)member.grade;
        imgUser.Texture = ResourceUtil.GetUserIco(member.picture);
        lblLv.Text = TermModel.instance.GetTermTerm("clan_member_level", member.level);
        lblName.SetPlain(member.name);
        lblPower.Text = $"{member.power:n0}";
        lblGrade.Text = ClanGrades.Name(memberGrade);
        lblGrade.SetActive(member.grade != (int)CLANMEMBER_GRADE.G0);
        SetButtons(member.grade, (int)viewer);
    }

    public void SetButtons(int m, int g)
    {
        var permissions = GameDataModel.instance.clanPermission;
        bool applicant = m < 1, member = !applicant && !isMyInfo;
        bool mayAccept = permissions.CheckPermission((int)WebClan.CLAN_CC.JOIN_ACCEPT, g);
        bool mayGrade = permissions.CheckPermission((int)WebClan.CLAN_CC.CHANGE_GRADE, g);
        bool handsOver = member && m == (int)CLANMEMBER_GRADE.G4 && g == (int)CLANMEMBER_GRADE.G5;
        Offer(btnAccept, applicant, mayAccept);
        Offer(btnRejection, applicant, mayAccept);
        Offer(btnAdmin, handsOver, true);
        Offer(btnUp, member && !handsOver, m < (int)CLANMEMBER_GRADE.G4 && mayGrade);
        Offer(btnDown, member, mayGrade && m > 1 && m != (int)CLANMEMBER_GRADE.G5);
        Offer(btnKick, member && permissions.CheckPermission((int)WebClan.CLAN_CC.DEPORT, g) && m < (int)CLANMEMBER_GRADE.G5,
            true);
        // Support goes only to another member, but its buttons stay in view, as the mail and profile do.
        Offer(btnSupportShip, true, member);
        Offer(btnSupportResouce, true, member);
        Offer(btnMail, true, !isMyInfo);
        Offer(btnDetail, true, true);
        // A row whose buttons are all hidden folds away, so that it leaves no gap between the rows that show.
        foreach (var row in new[] { btnAccept, btnUp, btnSupportShip, btnMail }.Select(button => button.Object.Parent!))
        {
            bool shows = false;
            for (var i = 0; i < row.ChildCount && !shows; i++) shows = row.Child(i).Active;
            row.SetActive(shows);
        }
    }

    public void OnClickUp()
    {
        Log.Info("OnClickUp");
        if (ClanGrades.Above((int)memberGrade) is not { } grade || grade > 8) return;
        WebClan.instance.ReqChangeGrade(userNo, grade);
        Hide();
    }

    public void OnClickDown()
    {
        if (ClanGrades.Below((int)memberGrade) is not { } grade || grade == 0) return;
        WebClan.instance.ReqChangeGrade(userNo, grade);
        Hide();
    }

    public void OnClickAccept() => Answer(WebClan.ClanAcceptType.join_ok);

    public void OnClickRejection() => Answer(WebClan.ClanAcceptType.join_cancel);

    public void OnClickAdminUp()
    {
        if (memberDt is not { } member) return;
        var terms = TermModel.instance;
        string who = string.Format("{0}{1} {2}", terms.getTerm("lv_short"), member.level, Markup.Escape(member.name));
        CommonMsgPopup.ShowOKCancel(string.Format("{0}\n\n{1}", who, terms.getTerm("msg_fed_leader_change_check")), () =>
        {
            WebClan.instance.ReqTransferAdmin(member.user_no);
            Hide();
        });
    }

    public void OnClickKick() => MessageUtil.OkCancelMessage("msg_fed_you_fire", () => WebClan.instance.ReqDeport(userNo, Hide));

    public void OnClickMail()
    {
        if (memberDt is not { } member) return;
        var writer = UIManager.Instance.GetUI<PostWritePopup>(UI_NAME.PostWritePopup);
        writer.SetData(member.name, member.user_no);
        writer.Show();
    }

    /// <summary>Support is sent from the map, so the popups close and the map opens first.</summary>
    public void OnClickSupportShip()
    {
        Log.Info("OnClickSupportShip");
        UIManager.Instance.HideAllPopup();
        if (App.instance.Mode == App.SceneMode.MYPLANET)
        {
            callbackMoveSupport = ShowSupportShip;
            PlanetUtil.PlanetSceneSwitch();
        }
        else
        {
            callbackMoveSupport = null;
            ShowSupportShip();
        }
    }

    public void ShowSupportShip()
    {
        if (memberDt is not { } member) return;
        var popup = UIManager.Instance.GetUI<ClanSupportShip>(UI_NAME.ClanSupportShip);
        popup.SetPopup(member);
        popup.Show();
    }

    /// <summary>
    /// Resources go from the member's planet on the map, so the map opens over that planet: left where it was, the player
    /// would be left searching the galaxy for it.
    /// </summary>
    public void OnClickSupportResource()
    {
        Log.Info("OnClickSupportResource");
        UIManager.Instance.HideAllPopup();
        long planet = memberDt?.planet_no ?? 0;
        if (App.instance.Mode == App.SceneMode.MYPLANET)
        {
            if (planet > 0) WorldPlanetManager.instance.OrNull()?.SetStartMoveCamera(planet);
            PlanetUtil.PlanetSceneSwitch();
        }
        else if (planet > 0) EventManager.Notify(new GalaxyMapMove(planet));
    }

    public void OnClickDetail()
    {
        if (isMyInfo) UserProfile.ShowMine();
        else WebNation.instance.ReqInquireUser(userNo);
    }

    void Answer(WebClan.ClanAcceptType type)
    {
        WebClan.instance.ReqJoinAccept(userNo, type);
        Hide();
    }

    static void Offer(UIButtonHalden button, bool shown, bool enabled)
    {
        button.SetActive(shown);
        button.IsEnabled = enabled;
    }
}
