/*
 * Handles joining, leaving and running the clan, and fetches the lists of clans and players from
 * which one is chosen. Each request changes the shared clan data in Clans and User.nation when its
 * reply comes, then raises an event or calls back so that open windows redraw. Return codes in a
 * reply are read per command, so one number can mean different things in two requests. Where the
 * player gains or loses a clan, RefreshChatTab follows.
 */
namespace Halden.Client;

// Who belongs to the clan, and the lists of other clans and players.
partial class WebClan
{
    public enum ClanJoinType { join_request = 1, invite_accept }

    public enum ClanAcceptType { join_ok = 1, join_cancel }

    /// <summary>
    /// One situation under two codes: ReqInvite's reply gives 1 and ReqJoinAccept's gives 3. Both
    /// show msg_error_301, while the same numbers pick other messages in JoinRefusal.
    /// </summary>
    const long InviteeHasClan = 1, ApplicantHasClan = 3;

    public void ReqBreakUp() => new Command(CLAN_CC.BREAKUP).TakeNation().Send(() =>
    {
        WorldUtil.GetGalaxyUserDTO_userID(WorldUtil.MyId())?.clan = 0;
        // Needs User.nation.clan_no, so it has to come before the line that sets that to 0.
        Clans.DeleteClanSimpleListDTO(User.nation.clan_no);
        Clans.SetMyClanDTO(null);
        User.nation.clan_no = 0;
        // As for a member who leaves: the clan's chat is no more, and the galaxy's is picked in its place.
        RefreshChatTab();
    });

    public void ReqClanExit() =>
        new Command(CLAN_CC.LEAVE).TakeNation().Call(Clans.ExitMyClan).Notify(EventEnum.GalaxyPlanetReDraw).Send(RefreshChatTab);

    /// <param name="index">0 for the first page, then the "next" of the page before.</param>
    public void ReqSearch(string name, long index) =>
        new Command(CLAN_CC.SEARCH, new { name, index })
            .Then(reply =>
            {
                // Without "next" the whole reply is passed over: the list, the stored index and
                // the windows stay as they were.
                if (!reply.Has("next")) return;
                ClanList.instance.OrNull()?.nextIndex = reply.Number("next");
                if (reply.TryGet("clans", out List<ClanListDTO>? found))
                {
                    // An index of 0 or 1 starts a new list, and a higher one appends. A search
                    // from 0 whose reply has a "next" of 21 replaces the list; asking again with
                    // 21 adds to it.
                    if (index > 1) Clans.AddClanList(found);
                    else Clans.NewClanList(found);
                    EventManager.Notify(EventEnum.ClanListInfo);
                }
            })
            .Send();

    public void ReqClanList(string language) =>
        new Command(CLAN_CC.LIST, new { language })
            .On<List<ClanListDTO>>("list", found =>
            {
                // An empty answer keeps the list already held, and no event is raised.
                if (found.Count == 0) return;
                Clans.NewClanList(found);
                EventManager.Notify(EventEnum.ClanListInfo);
            })
            .Send();

    /// <summary>Fetches the tags and emblems of those clans, or of all.</summary>
    public void ReqSimpleClanList(List<long>? clan_nos) =>
        new Command(CLAN_CC.INFO_SIMPLE)
            .With("clan_nos", clan_nos, when: clan_nos != null)
            .On<List<ClanSimpleListDTO>>("success", Clans.UpdateClanSimpleList)
            .Send();

    public void ReqSimpleClanListAll() => ReqSimpleClanList(null);

    public void ReqSimpleClanList_Invoke(float time) => After(time, ReqSimpleClanListAll);

    /// <param name="detail">What the player saw of the clan, which tells an application from a joining when the list
    ///     doesn't hold the clan.</param>
    public void ReqJoin(long clan_no, ClanJoinType type, Callback? done = null, FormattedClanDTO? detail = null) =>
        new Command(CLAN_CC.JOIN, new { clan_no, type = (int)type })
            .TakeNation()
            .Then(reply =>
            {
                // JoinRefusal gives a message only for the codes 1 to 3. After a refusal nothing
                // is marked as applied or joined, and done isn't called.
                if (JoinRefusal(reply.Number("return")) is { } term)
                {
                    CommonMsgPopup.ShowTermMsg(term);
                    return;
                }
                if (type == ClanJoinType.join_request) OnApplied(Clans.GetClanDTO(clan_no), detail);
                // An invitation accepted makes the player a member at once, and the clan's chat his to use.
                else RefreshChatTab();
                done?.Invoke();
            })
            .Send();

    public void ReqInvite(long user_no, Callback? done = null)
    {
        // Both checks are made before anything is sent, and done isn't called when one fails.
        // Without a clan of one's own both counts are null, and comparing nulls with >= gives
        // false, so the invitation is then sent.
        if (!Tables.clanPermission.AbleInvite()) CommonMsgPopup.ShowTermMsg("msg_fed_invite_fail");
        else if (MyClan?.member_cnt >= MyClan?.member_max) CommonMsgPopup.ShowTermMsg("msg_error_2002301");
        else
            new Command(CLAN_CC.INVITE, new { user_no })
                .On<long>("return", result =>
                {
                    if (result == Accepted) MessageUtil.TickerMessage("ticker_fed_invite_complete");
                    if (result == InviteeHasClan) MessageUtil.TickerMessage("msg_error_301");
                    // Comes after both result checks and depends on neither: the player is noted
                    // as invited and done is called for any code that arrives here.
                    ClanInvitePopup.invitedUserNos.Add(user_no);
                    done?.Invoke();
                })
                .Send();
    }

    /// <summary>Answers an application.</summary>
    public void ReqJoinAccept(long member_no, ClanAcceptType type) =>
        new Command(CLAN_CC.JOIN_ACCEPT, new { member_no, accept = (int)type })
            .On<long>("return", result =>
            {
                // The applicant already stands in the member list, so turning him down removes him
                // and accepting him only raises his grade to G1. Accepting with a result of 3 also
                // removes him, since he has a clan by then.
                if (type == ClanAcceptType.join_cancel || result == ApplicantHasClan) Clans.myClanInfo?.member.Remove(member_no);
                else Clans.GetMyClanMemberDTO(member_no)?.grade = (int)CLANMEMBER_GRADE.G1;
                if (result == ApplicantHasClan) CommonMsgPopup.ShowTermMsg("msg_error_301");
                EventManager.Notify(EventEnum.ClanMemberInfo);
                RefreshChatTab();
            })
            .Send();

    public void ReqChangeGrade(long member_no, int grade) =>
        new Command(CLAN_CC.CHANGE_GRADE, new { member_no, grade })
            .Call(() => Clans.GetMyClanMemberDTO(member_no)?.grade = grade)
            .Notify(EventEnum.ClanMemberInfo)
            .Send();

    public void ReqDeport(long member_no, Callback? done = null) =>
        new Command(CLAN_CC.DEPORT, new { member_no })
            .Call(RefreshChatTab)
            .Call(() => Clans.myClanInfo?.member.Remove(member_no))
            .Notify(EventEnum.ClanMemberInfo)
            .Send(done);

    public void ReqTransferAdmin(long member_no) =>
        new Command(CLAN_CC.TRANSFER_ADMIN, new { member_no })
            .Call(() =>
            {
                // The player steps down to G4 as the chosen member rises to G5, so both grades
                // must change in the same step.
                Me?.grade = (int)CLANMEMBER_GRADE.G4;
                MyClan?.leader_uno = member_no;
                // Leaves only this callback: for a member who isn't in the list, leader_uno is
                // already set, the name stays, and the event and ticker of the chain still follow.
                if (Clans.GetMyClanMemberDTO(member_no) is not { } leader) return;
                leader.grade = (int)CLANMEMBER_GRADE.G5;
                MyClan?.leader_name = leader.name;
            })
            .Notify(EventEnum.ClanMemberInfo)
            .Ticker("ticker_leader_change_complete")
            .Send();

    public void ReqClanDetailInfo(long clan_no, Action<FormattedClanDTO>? done) =>
        new Command(CLAN_CC.CLAN_INFO, new { clan_no }).On<FormattedClanDTO>("clan", clan => done?.Invoke(clan)).Send();

    /// <param name="done">Receives the players, and whether they are the first page.</param>
    public void ReqInviteRecUsers(long index, Action<List<FormattedNationDTO>, bool>? done) =>
        SendPlayerList(new Command(CLAN_CC.INVITE_RECOMMEND_USER, new { index }), index, done);

    /// <inheritdoc cref="ReqInviteRecUsers"/>
    public void ReqSearchUsers(string name, long index, Action<List<FormattedNationDTO>, bool>? done) =>
        SendPlayerList(new Command(CLAN_CC.SEARCH_INVITE_USER, new { name, index }), index, done);

    public void ReqClanRank() => new Command(CLAN_CC.CLAN_RANK).Then(ResClanRank).Send();

    /// <summary>Shares out some of the clan's stock among its members.</summary>
    public void ReqResourceDivide(long gold, long metal, long cosment, long dark, Callback? done = null) =>
        new Command(CLAN_CC.CLAN_RESOURCE_DIVIDE, new { gold, metal, cosment, dark })
            .On<long>("distribution_next_time", time => MyClan?.distribution_next_time = time)
            .On<long>("gold", left => MyClan?.gold = left)
            .On<long>("metal", left => MyClan?.metal = left)
            .On<long>("cosment", left => MyClan?.cosment = left)
            .On<long>("dark", left => MyClan?.dark = left)
            .Merge()
            .Call(done)
            .Ticker("ticker_fed_resource_distribution")
            .Send();

    /// <summary>
    /// Null means that the join wasn't refused, which is how ReqJoin tells whether to go on.
    /// </summary>
    static string? JoinRefusal(long result) => result switch
    {
        1 => "msg_error_2002103",
        2 => "msg_fed_fall",
        3 => "msg_error_2002102",
        _ => null,
    };

    // A clan that approves its members has the application; the clan list may not hold it, but its detail was seen.
    static void OnApplied(ClanListDTO? listed, FormattedClanDTO? detail)
    {
        // The listed clan's value wins, and the detail's counts only without it. An unlisted clan
        // whose detail has open 0 is thus an application left waiting. With neither at hand the
        // comparison is null == 0, which is false, and the player is treated as having joined.
        if ((listed?.open ?? detail?.open) == 0)
        {
            listed?.wait = 1;
            detail?.wait = 1;
            // When listed is null, detail can't be: the comparison above held only because one of
            // them supplied a 0.
            ClanList.instance.OrNull()?.OnApplied(listed?.clan_no ?? detail!.clan_no);
            return;
        }
        RefreshChatTab();
        ClanList.instance.OrNull()?.Hide();
        ShowLobby();
    }

    static void SendPlayerList(Command command, long index, Action<List<FormattedNationDTO>, bool>? done) => command
        .Then(reply =>
        {
            // A reply without "next" leaves the stored index alone, yet done still gets its
            // players, or an empty list.
            if (reply.Has("next")) ClanInvitePopup.nextIndex = reply.Number("next");
            done?.Invoke(reply.List<FormattedNationDTO>("nations"), index == 0);
        })
        .Send();

    static void ResClanRank(Reply reply)
    {
        var board = reply.Get<RankingResListDTO>("vfame_rank_list") ?? new();
        var rows = board.ToRows();
        // The player's row is looked for on the board first. Only if it isn't there is one built
        // from "vfame_rank_data", with the board's headers to name its values; the list pattern
        // asks for at least one value. With neither, Show receives null for it.
        var mine = rows.FindLast(row => row.clan_no == User.nation.clan_no);
        if (mine == null && reply.List<string>("vfame_rank_data") is [_, ..] own) mine = new(board.headers, own);
        UIManager.Instance.GetUI<ClanRanking>(UI_NAME.ClanRanking)
            .Show(rows, mine, reply.Number("fame_rank_id"), reply.Number("end_time"));
    }

    static void RefreshChatTab()
    {
        // Does nothing while there is no Planet_Panel, so requests can call it from any screen.
        Planet_Panel.instance.OrNull()?.SetChatTab();
    }
}
