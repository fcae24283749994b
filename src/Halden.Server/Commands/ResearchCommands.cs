using static Halden.Shared.BuffUtil.RESEARCH;

namespace Halden.Server;

/// <summary>Researching the next level of a topic, one topic at a time, and finishing or cancelling it.</summary>
static class ResearchCommands
{
    /// <summary>The costs the client sends are only what it showed; the tables and the nation's buffs decide.</summary>
    [Command(8001)]
    static Reply Start(Player player, long research_id, long research_level, bool immediately = false, long cost_crystal = 0)
    {
        var research = player.Research;
        Refusal.If(research.research_id != 0, ResultCode.ResearchRunning);
        Refusal.If(player.Building(BUILDING_LIST.RESEARCHINSTITUTE).building_status == BuildingSlotDTO.Upgrading,
            ResultCode.InstituteBusy);
        var next = NextLevel(player, research_id);
        Refusal.If(research_level != next.level, ResultCode.BadRequest);
        player.RequireBuilding((long)BUILDING_LIST.RESEARCHINSTITUTE, next.req_bl_level);
        player.RequireResearch(next.req_rs_id1, next.req_rs_level1);
        player.RequireResearch(next.req_rs_id2, next.req_rs_level2);

        var cost = Cost.Of(next).Each(amount => BuffUtil.GetRsBuf(research, RESEARCH_RESOURCE_DOWN, amount));
        var seconds = BuffUtil.GetRsBuf(research, RESEARCH_SPEED_UP, next.cost_time);
        if (immediately)
        {
            player.PayWithCrystals(seconds, cost, cost_crystal, research.research_crystal_down);
            return Complete(player, next);
        }
        player.Pay(cost);
        (research.research_id, research.research_level) = (research_id, research_level);
        (research.research_end, research.cost_down_rate) = (player.Now + seconds, research.research_resource_down);
        return Reply.With(player.Nation, research, new { research.research_end, research.cost_down_rate });
    }

    /// <summary>Collects a research whose time is up, or finishes it for crystals at the price of the time left.</summary>
    [Command(8002)]
    static Reply End(Player player, long research_id, long research_level, bool immediately = false, long cost_crystal = 0)
    {
        var level = Running(player, research_id, research_level);
        var left = player.Research.research_end - player.Now;
        if (immediately) player.PayWithCrystals(left, quoted: cost_crystal);
        // The client's clock may be a second ahead.
        else Refusal.If(left > 1, ResultCode.NotFinished);
        return Complete(player, level);
    }

    /// <summary>Gives back half of what was paid, after the discount that held at the start, even beyond the storage.</summary>
    [Command(8003)]
    static Reply Cancel(Player player, long research_id, long research_level)
    {
        var level = Running(player, research_id, research_level);
        player.Gain(Cost.Of(level).Discounted(player.Research.cost_down_rate).Each(amount => amount / 2));
        Stop(player.Research);
        return Reply.With(player.Nation, player.Research);
    }

    static Reply Complete(Player player, ResearchLevelDTO.ResearchLevelListDTO level)
    {
        Stop(player.Research);
        player.SetResearch(level.id, level.level);
        player.Did(DeedKind.Research, level.id, level: level.level);
        return Reply.With(player.BuffedSections);
    }

    static ResearchLevelDTO.ResearchLevelListDTO Running(Player player, long id, long level)
    {
        var research = player.Research;
        Refusal.If(research.research_id == 0 || research.research_id != id || research.research_level != level,
            ResultCode.NothingRunning);
        return player.Tables.GetResearchLevelInfo(id, level) ?? throw new Refusal(ResultCode.NothingRunning);
    }

    static ResearchLevelDTO.ResearchLevelListDTO NextLevel(Player player, long id)
    {
        Refusal.If(player.Tables.GetResearchInfo(id) == null, ResultCode.BadRequest);
        var reached = player.Research.GetSlot(id)?.research_level ?? 0;
        return player.Tables.GetResearchLevelInfo(id, reached + 1) ?? throw new Refusal(ResultCode.MaxLevel);
    }

    static void Stop(ResearchDTO research) =>
        (research.research_id, research.research_level, research.research_end, research.cost_down_rate) = (0, 0, 0, 0);
}

partial class ResultCode
{
    public const long InstituteBusy = 800101, ResearchRunning = 800102;
}
