/*
 * Lets the player help other members' requests and open, recommend and invest in the clan's
 * research. Replies update Clans.help, Clans.research and Clans.researchSlot, and ClanResearchInfo
 * tells the windows to redraw. Helping and investing both earn contribution, which
 * TakeContribution copies from either reply. When a reply shows that the local copy may be behind,
 * the data is requested again: help after an unexpected error, research after an investment that
 * opened more of it.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

// Helping other members, and the research that they share.
partial class WebClan
{
    /// <summary>
    /// EveryRequest is an idx that the caller passes, while NobodyToHelp is an error code that
    /// comes back.
    /// </summary>
    const long EveryRequest = 0, NobodyToHelp = 2003202;
    const long NoInvestType = -1;
    const int NoCostType = -999;

    public void ReqHelpInfo(Callback? done) => ReqMyClanInfo(bHelp: true, callBack: done);

    /// <summary>Helps with one request or, for 0, with every open one.</summary>
    public void ReqHelpClan(long idx, Callback? done = null)
    {
        // With nothing to help, no command goes out and done isn't called.
        if (!Clans.IsExistAssignHelp()) return;
        new Command(CLAN_CC.HELP, new { idx })
            .Then(TakeContribution)
            .Then(reply =>
            {
                var helped = reply.List<long>("success");
                // Must come before the removal below, because HelpSummary finds the asker's name
                // through the request in Clans.help.
                MessageUtil.TickerMessageWithoutTerm(HelpSummary(helped));
                long[] settled = [.. helped, .. reply.List<long>("failure")];
                // Requests that failed go as well as those helped, and the player's own stay. For
                // idx 7 with 7 in "success", only 7 goes; for idx 0 every request of another
                // member goes, whatever the two lists hold.
                Clans.help.RemoveAll(request =>
                    request.user_no != UserDataModel.MyUserNo && (idx == EveryRequest || settled.Contains(request.idx)));
            })
            .Call(done)
            .Merge()
            .OnError(rc =>
            {
                // This code proves that the local list is out of date, so it is emptied without
                // asking. Any other error leaves its state unknown, and it is fetched anew.
                if (rc == NobodyToHelp) Clans.help.Clear();
                else ReqHelpInfo(null);
            })
            .Send();
    }

    public void ReqResearchInfo() =>
        new Command(CLAN_CC.INFO, new { clan_data_keys = new[] { "clan_research", "clan_research_slot" } })
            .Then(TakeResearch)
            .Notify(EventEnum.ClanResearchInfo)
            .Send();

    public void ReqResearchInfo_Invoke(float time) => After(time, ReqResearchInfo);

    public void ReqResearchSlotInfo(long research_id) =>
        new Command(CLAN_CC.RESEARCH_SLOT_INFO, new { research_id })
            .Then(reply =>
            {
                var slot = reply.Get<ClanResearchSlotDTO>("clan_research");
                // Replaces only a research that is already held, so looking at one that isn't
                // doesn't add it. The event goes out either way, and its slot may be null.
                if (slot != null && Clans.researchSlot.Exists(held => held.research_id == slot.research_id))
                    Clans.AddClanResearchDTO(slot);
                EventManager.Notify(new ClanResearchSlotInfo(reply.Get<long?>("invest_type") ?? NoInvestType, slot));
            })
            .Send();

    public void ReqResearchOpen(long research_id, long cost_gold, long cost_metal, long cost_dark, long cost_cosment) =>
        new Command(CLAN_CC.RESEARCH_OPEN, new { research_id })
            .With("cost_gold", cost_gold, when: cost_gold > 0)
            .With("cost_metal", cost_metal, when: cost_metal > 0)
            .With("cost_dark", cost_dark, when: cost_dark > 0)
            .With("cost_cosment", cost_cosment, when: cost_cosment > 0)
            .On<ClanResearchSlotDTO>("clan_research", slot =>
            {
                Clans.AddClanResearchDTO(slot);
                EventManager.Notify(EventEnum.ClanResearchInfo);
            })
            .Send();

    public void ReqResearchRecommend(int research_id) =>
        new Command(CLAN_CC.RESEARCH_RECOMMEND, new { research_id })
            .Call(() => Recommend(research_id))
            .Notify(EventEnum.ClanResearchInfo)
            .Send();

    public void ReqResearchInvest(int research_id, int level, long type, long count) =>
        new Command(CLAN_CC.RESEARCH_INVEST, new { research_id, level, type, count })
            .Then(reply =>
            {
                // Here a missing return code is the mark of success, so the sound plays only
                // without one.
                if (reply.Return == null) Audio.Play(Sound_UI.mission_complete);
                // Only a cost above 0 is taken from the player's resources. If the reply names no
                // type for it, NoCostType is passed on.
                if (reply.Number("cost_value") is > 0 and var cost)
                    ModelUtil.UseResource(reply.Get<int?>("cost_type") ?? NoCostType, cost);
                // Newly opened research isn't in this reply beyond its ids, so the whole research
                // state is requested.
                if (reply.Has("open_research_ids")) ReqResearchInfo();
            })
            .On<long>("invest_cool_time", time => User.nation.invest_cool_time = time)
            .On<int>("recommend_id", Recommend)
            .On<ClanResearchSlotDTO>("clan_research", Clans.AddClanResearchDTO)
            .Then(TakeContribution)
            .Notify(EventEnum.ClanResearchInfo)
            .Send();

    static string HelpSummary(List<long> helped)
    {
        if (helped.Count == 0) return Terms.getTerm("msg_fed_help_member_none");
        var first = Clans.help.Find(request => request.idx == helped[0]);
        string asker = (first == null ? null : Clans.GetMyClanMemberDTO(first.user_no))?.name ?? "";
        // Each request helped earns the same amount: 3 requests at a constant of 10 would show 30.
        // Only the first asker is named, and his name is left blank if the request or the member
        // is no longer held.
        long gain = helped.Count * Tables.systemConst.CLAN_HELP_CONTRIBUTION;
        return helped.Count == 1
            ? Terms.GetTermTerm("ticker_help_fed_member_one", Markup.Escape(asker), gain)
            : Terms.GetTermTerm("ticker_help_fed_member", Markup.Escape(asker), helped.Count, gain);
    }

    static void Recommend(int researchId)
    {
        // An id of 0 or below leaves the present recommendation as it is.
        if (researchId > 0) Clans.SetClanResearchRecommend(researchId);
    }

    static void TakeContribution(Reply reply)
    {
        // The two figures are separate: one is the player's to spend, in User.nation, and the
        // other is credited to his place in the clan. Each changes only if the reply has it, and
        // as a new total, not a gain.
        if (reply.TryGet("user_contribution", out long spendable)) User.nation.contribution = spendable;
        if (reply.TryGet("clan_contribution", out long earned)) ClanUtil.SetClanContributionMy(earned);
    }

    static void TakeResearch(Reply reply)
    {
        // A part that the reply lacks keeps its present value, so a partial answer doesn't wipe
        // the research or its slots.
        Clans.research = reply.Get<Clan.ClanResearchDTO>("clan_research") ?? Clans.research;
        Clans.researchSlot = reply.Get<List<ClanResearchSlotDTO>>("clan_research_slot") ?? Clans.researchSlot;
    }
}
