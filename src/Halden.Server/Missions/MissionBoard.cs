/*
 * Keeps a player's mission slots in step with the mission tables and the nation's state. Review
 * offers what has come within reach and updates the goals that are read off the nation, while
 * Count adds a deed to the goals that count deeds; both go through Advance, which caps progress
 * and completes slots. Claim and ClaimGroup call Review first, then mark what is paid and hand the
 * ids to Pay. MissionsUnsent gathers changes until Send attaches the missions to a reply.
 */
using static Halden.Shared.Constant.MISSION_STATUS;

namespace Halden.Server;

/// <summary>Offers a nation its missions, follows their progress and pays them.</summary>
static class MissionBoard
{
    /// <summary>
    /// Day 0 since 1970 was a Thursday, so the first Monday is day 4; counting weeks from there
    /// makes them turn on Mondays.
    /// </summary>
    const long Week = 7 * TimeSpan.SecondsPerDay, FirstMonday = 4 * TimeSpan.SecondsPerDay;

    /// <summary>Missions that aren't complete, or were claimed before, are passed over: a claim may well come twice.</summary>
    [Command(15001)]
    static Reply Claim(Player player, List<long> id)
    {
        // Goals read off the nation may have been reached since the last pass, so they are
        // completed here before the status is checked.
        Review(player);
        List<long> paid = [];
        foreach (var slot in id.Select(player.Missions.GetData))
        {
            // An unknown id gives null and is passed over too; an id listed twice is REWARDED by
            // its second turn and pays once.
            if (slot?.status != (long)COMPLETE) continue;
            slot.status = (long)REWARDED;
            paid.Add(slot.id);
        }
        return Pay(player, paid);
    }

    [Command(15003)]
    static Reply ClaimGroup(Player player, long group_id)
    {
        Review(player);
        var group = player.Missions.novices.Find(group => group.group_id == group_id);
        if (group?.status != (long)COMPLETE) return Pay(player, []);
        group.status = (long)REWARDED;
        // The group leaves the screen, so what is left unclaimed in it is paid with it.
        var left = player.Missions.holdings.FindAll(slot => group.sub_ids.Contains(slot.id) && slot.status == (long)COMPLETE);
        // The unclaimed slots were copied into their own list first, so removing them loses no
        // pay. The group itself stays in novices, where Review reads it to find the next one.
        player.Missions.holdings.RemoveAll(slot => group.sub_ids.Contains(slot.id));
        return Pay(player, [.. left.Select(slot => slot.id), group_id]);
    }

    static Reply Pay(Player player, List<long> ids)
    {
        // Ids without a reward row pay nothing but are still reported back in the reply.
        var rewards = ids.Select(player.Tables.missionReward.GetReward).OfType<MissionRewardListDTO>().ToList();
        foreach (var reward in rewards)
        {
            player.Gain(new Cost(reward.gold, reward.metal, reward.cosment, reward.dark));
            if (reward.item_id != 0) player.Grant(reward.item_id, reward.item_qty);
        }
        player.GainExp(rewards.Sum(reward => reward.exp));
        return Reply.With(player.Missions, player.Nation, player.ChangedItems, new { id = ids });
    }

    /// <summary>
    /// An end_time of 0 means no expiry. A slot past its end goes even when complete but unclaimed,
    /// which frees its id for Review to offer again.
    /// </summary>
    [On(Moment.NewDay)]
    static void Renew(Player player) => player.MissionsUnsent |=
        player.Missions.holdings.RemoveAll(slot => slot.end_time != 0 && slot.end_time <= player.Now) > 0;

    [On(Moment.Deed)]
    static void Count(Player player, Deed deed)
    {
        if (player.IsSimulated) return;
        Review(player);
        // A refining counts as one deed whatever its amount: with Amount 500, Refine adds 1 where
        // Collect adds 500.
        Advance(player, row => Counts(row, deed) ? deed.Kind == DeedKind.Refine ? 1 : deed.Amount : 0);
    }

    [On(Moment.Reply)]
    static void Send(Player player, Reply reply)
    {
        Review(player);
        if (player.MissionsUnsent) reply.And(player.Missions);
        player.MissionsUnsent = false;
    }

    static bool Counts(BaseMissionListDTO row, Deed deed) =>
        Counts(Goals.Of(row), row.type_param, row.level_param, deed);

    /// <summary>Whether a deed counts towards a goal of that subject (0: any) and least level.</summary>
    internal static bool Counts(Goal measured, long typeParam, long levelParam, Deed deed)
    {
        var (goal, subject) = deed.Kind switch
        {
            DeedKind.UseItem => (Goal.UseItem, deed.Subject),
            DeedKind.Build => (Goal.Construct, deed.Subject),
            DeedKind.Research => (Goal.FinishResearch, deed.Subject),
            DeedKind.ProduceShips => (Goal.BuildShips, deed.Subject),
            DeedKind.ProduceFlagship => (Goal.BuildShips, (long)SHIP_TYPE.FLAGSHIP),
            DeedKind.RepairShips => (Goal.RepairShips, deed.Subject),
            DeedKind.DefeatNpc => (Goal.Defeat, (long)Foe.Npc),
            DeedKind.DefeatAlien => (Goal.Defeat, (long)Foe.Alien),
            DeedKind.WinBounty => (Goal.Defeat, (long)Foe.Bounty),
            DeedKind.Collect => (Goal.Collect, deed.Subject),
            DeedKind.Gather => (Goal.Gather, deed.Subject),
            DeedKind.Refine => (Goal.Refine, deed.Subject),
            DeedKind.ProduceTronPart => (Goal.MakeTronParts, deed.Subject),
            DeedKind.Trade => (Goal.Trade, deed.Subject),
            _ => default,
        };
        // With typeParam 0 any subject passes, with 3 only subject 3 does; a deed of level 4 fails
        // a levelParam of 5.
        return goal == measured && (typeParam == 0 || typeParam == subject) && deed.Level >= levelParam;
    }

    static long Standing(Player player, BaseMissionListDTO row) => Standing(player, Goals.Of(row), row.type_param);

    /// <summary>How far the nation is with a goal that is read off its state; 0 for those that count deeds.</summary>
    internal static long Standing(Player player, Goal goal, long subject) => goal switch
    {
        Goal.CommanderLevel => player.Nation.level,
        Goal.PowerHeld => player.Nation.power,
        Goal.PoliciesHeld => player.AdoptedPolicies().Count(),
        Goal.BuildingLevel => player.Level((BUILDING_LIST)subject),
        Goal.ResearchLevel => player.Research.holdings.Find(slot => slot.research_id == subject)?.research_level ?? 0,
        Goal.HeroesHeld => player.Heroes.holdings.Count,
        Goal.HeroLevel => player.Heroes.holdings.Select(hero => hero.level).DefaultIfEmpty().Max(),
        Goal.PostsHeld => player.Buildings.holdings.Count(slot => slot.hero_slot_id != 0),
        Goal.ClanHeld => Math.Sign(player.Nation.clan_no),
        _ => 0,
    };

    /// <summary>Adds the missions that have come within reach, and brings the standing goals up to date.</summary>
    static void Review(Player player)
    {
        var (tables, missions) = (player.Tables, player.Missions);
        // Taken before anything is offered, so an offer in this pass opens no other. Ids must be
        // unique across the mission tables, because a duplicate key throws here.
        var held = missions.holdings.ToDictionary(slot => slot.id, slot => slot.status);
        long headquarters = player.Level(BUILDING_LIST.HEADQUARTERS);
        // The next Monday strictly after now: on day 11, itself a Monday, (11 - 4) / 7 + 1 gives 2
        // weeks, hence day 18.
        long tomorrow = player.Nation.next_reset_time, nextWeek = ((player.Now - FirstMonday) / Week + 1) * Week + FirstMonday;
        foreach (var row in tables.mission.data) Offer(row, MISSION_TYPE.NORMAL);
        foreach (var row in tables.missionDaily.data) Offer(row, MISSION_TYPE.DAILY, tomorrow);
        foreach (var row in tables.missionBonus.data)
        {
            if (Goals.Of(row) == Goal.DailiesToday) Offer(row, MISSION_TYPE.BONUS_DAILY, tomorrow);
            else Offer(row, MISSION_TYPE.BONUS_WEEK, nextWeek);
        }
        // Before any group was begun this is 0, which picks the rows with req_group_id 0 as the
        // first group.
        long lastGroup = missions.novices.LastOrDefault()?.group_id ?? 0;
        if (missions.GetCurrentNovice() == null
            && tables.missionNovice.data.FindAll(row => row.req_group_id == lastGroup) is [var first, ..] rows)
        {
            missions.novices.Add(new() { group_id = first.group_id, sub_ids = rows.ConvertAll(row => row.id) });
        }
        foreach (var row in tables.missionNovice.data.Where(row => row.group_id == missions.GetCurrentNovice()?.group_id))
            Offer(row, MISSION_TYPE.NOVICE);
        // Goals that count deeds stand at 0 here, and Advance skips totals that aren't above
        // current, so their count is kept.
        Advance(player, row => Standing(player, row), isTotal: true);

        void Offer(BaseMissionListDTO row, MISSION_TYPE type, long end = 0)
        {
            if (held.ContainsKey(row.id) || headquarters < row.hq_level) return;
            // Only a held slot that was paid meets the requirement, so claimed missions must stay
            // in holdings for their successors to open.
            if (row.req_id != 0 && held.GetValueOrDefault(row.req_id) != (long)REWARDED) return;
            missions.holdings.Add(new()
            {
                id = row.id, type = (long)type, target = row.value_param, status = (long)PROCESS, end_time = end,
                order = row.order, level = row.hq_level,
            });
            player.MissionsUnsent = true;
        }
    }

    static void Advance(Player player, Func<BaseMissionListDTO, long> progress, bool isTotal = false)
    {
        var missions = player.Missions;
        long dailiesDone = 0;
        foreach (var slot in missions.holdings.Where(slot => slot.status == (long)PROCESS))
        {
            if (player.Tables.GetMissionData(slot.id, (MISSION_TYPE)slot.type) is not { } row) continue;
            // With target 10 and current 8, a deed of 5 gives min(10, 13) = 10 and completes the
            // slot; a total replaces current instead of adding to it.
            long reached = Math.Min(slot.target, progress(row) + (isTotal ? 0 : slot.current));
            // Progress doesn't go back, even when the nation later loses power or leaves its clan.
            if (reached <= slot.current) continue;
            (slot.current, slot.status) = (reached, (long)(reached == slot.target ? COMPLETE : PROCESS));
            if (slot.status == (long)COMPLETE && slot.type == (long)MISSION_TYPE.DAILY) dailiesDone++;
            player.MissionsUnsent = true;
        }
        // A daily counts towards the bonuses as soon as it is done; the screen leaves out those not yet claimed.
        if (dailiesDone > 0) Advance(player, row => Goals.Of(row) is Goal.DailiesToday or Goal.DailiesThisWeek ? dailiesDone : 0);
        if (missions.GetCurrentNovice() is not { } group) return;
        // Complete and paid slots both count; a missing one compares as false and counts as not
        // done.
        group.current = group.sub_ids.Count(id => missions.GetData(id)?.status > (long)PROCESS);
        group.status = (long)(group.current == group.sub_ids.Count ? COMPLETE : PROCESS);
    }
}

partial class Player
{
    /// <summary>The missions have changed since the client was last sent them, perhaps while it asked nothing.</summary>
    public bool MissionsUnsent;
}
