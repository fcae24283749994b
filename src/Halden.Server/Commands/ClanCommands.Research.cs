/*
 * Runs the clan's research, from opening a slot to paying for its levels. Commands catch research
 * up first, so that levels and slots are current when they are checked. OpenResearch spends the
 * clan's stock, while Invest takes from the member and puts the same amount into that stock.
 * Investing also earns contribution and may open new tiers.
 */
using Halden.Shared.Clan;

namespace Halden.Server;

// Clan research: a research's slot, opening one with the clan's stock, recommending one, and investing in one.
partial class ClanCommands
{
    [Command(20041)]
    static Reply ResearchSlot(Player player, long research_id)
    {
        var (clan, slot) = OpenedResearch(player, research_id);
        return Reply.With(new { clan_research = slot, invest_type = Clan.InvestType(player.UserNo, slot) });
    }

    /// <summary>The leader opens a research of a tier that the clan has entered, paying from the clan's stock.</summary>
    [Command(20042)]
    static Reply OpenResearch(Player player, long research_id)
    {
        var (world, clan) = (player.World, Clan.Of(player));
        clan.RequireLeader(player);
        // Comes first because the checks below depend on which slots and tiers the clan has by
        // now.
        clan.CatchUpResearch(world);
        var row = world.Tables.clanResearch.data.Find(row => row.id == research_id) ?? throw new Refusal(ResultCode.BadRequest);
        Refusal.If(clan.ResearchSlot(research_id) != null, ResultCode.ResearchOpened);
        Refusal.Unless(clan.IsTierOpen(world, row.tier), ResultCode.ResearchTierLocked);
        Refusal.Unless(clan.CanPay(row), ResultCode.NotEnoughResources);
        return Reply.With(new { clan_research = clan.Open(row) });
    }

    [Command(20043)]
    static Reply RecommendResearch(Player player, long research_id)
    {
        var (clan, slot) = OpenedResearch(player, research_id);
        Refusal.Unless(clan.GradeOf(player.UserNo) >= CLANMEMBER_GRADE.G4, ResultCode.NoClanRight);
        // Runs over all slots so that the earlier recommendation is cleared and just this one
        // stays marked.
        foreach (var each in clan.Research) each.is_recommend = each == slot ? 1 : 0;
        return Reply.With(new { recommend_id = research_id });
    }

    /// <summary>
    /// Invests a number of times, within the member's allowance and what the level still needs, paying the level's cost
    /// (less the clan's reduction) of the resource that falls to this member.
    /// </summary>
    [Command(20044)]
    static Reply Invest(Player player, long research_id, long level, long type, long count)
    {
        var (world, nation) = (player.World, player.Nation);
        var (clan, slot) = OpenedResearch(player, research_id);
        // The client sends the level it saw. If the research has moved on since, the price it
        // showed is out of date, so nothing is charged.
        Refusal.If(slot.research_level != level || clan.IsMaxLevel(world, slot), ResultCode.ResearchMoved);
        Refusal.If(type != Clan.InvestType(player.UserNo, slot), ResultCode.ResearchMoved);
        // Cost, contribution and the number of investments needed are in the row of the level
        // being worked towards, not the one reached.
        var next = Clan.LevelRow(world, research_id, level + 1) ?? throw new Refusal(ResultCode.BadRequest);
        // The allowance is kept as a time: the longer ago it lies, the more may be invested, up to
        // InvestAllowance back.
        long since = Math.Max(nation.invest_cool_time, player.Now - Clan.InvestAllowance);
        // Rounds up, so a refill that has begun counts. If a refill took 10 and 25 had passed, (25
        // + 9) / 10 allows 3; using all 3 moves the time 30 on, 5 past now, and then (-5 + 9) / 10
        // allows 0.
        Refusal.If(count > (player.Now - since + Clan.InvestRefill - 1) / Clan.InvestRefill, ResultCode.InvestAllowanceUsed);
        // Zero and negative counts pass the check above and are stopped here, before they could
        // turn the payment round.
        Refusal.Unless(count >= 1 && count <= next.complete_count - slot.invest_count, ResultCode.BadRequest);

        var (costType, costValue) = next.CostOf(type);
        long cost = Clan.InvestCost(clan.Effects(world).research_invest_cost_down, count, costValue);
        // The member pays before the stock grows, so if paying throws, the clan gains nothing.
        player.Pay(ClanResearchLevelDTO.ResourceOf(costType), cost);
        clan.AddToStock(ClanResearchLevelDTO.ResourceOf(costType), cost);
        // Counts on from since, not from now, so the unused part of the allowance is kept.
        nation.invest_cool_time = since + Clan.InvestRefill * count;
        var member = clan.Member(player.UserNo)!;
        nation.contribution += next.contribution * count;
        clan.Invest(world, member, slot, count, next.contribution);
        // Must follow the investment, which may be what reaches a tier; the reply names the opened
        // research only if there is some.
        var opened = clan.OpenReachedTiers(world);
        var reply = Reply.With(new
        {
            nation.invest_cool_time, cost_type = costType, cost_value = cost, clan_research = slot,
            user_contribution = nation.contribution, clan_contribution = member.Contribution,
        });
        if (opened.Count > 0) reply.Values["open_research_ids"] = opened;
        return reply;
    }

    /// <summary>
    /// The way in for the commands on an open research: applicants are refused, and a research
    /// without a slot counts as closed, so callers get a slot that isn't null.
    /// </summary>
    static (Clan Clan, ClanResearchSlotDTO Slot) OpenedResearch(Player player, long research_id)
    {
        var clan = Clan.Of(player);
        Refusal.Unless(clan.GradeOf(player.UserNo) > CLANMEMBER_GRADE.G0, ResultCode.NotInClan);
        clan.CatchUpResearch(player.World);
        return (clan, clan.ResearchSlot(research_id) ?? throw new Refusal(ResultCode.ResearchClosed));
    }
}

partial class ResultCode
{
    public const long ResearchClosed = 2004101, ResearchOpened = 2004201, ResearchTierLocked = 2004202;
    public const long ResearchMoved = 2004401, InvestAllowanceUsed = 2004402;
}
