using static Halden.Shared.Constant;
using EventScoreRow = Halden.Shared.GameData.EventScoreDTO.EventScoreListDTO;

namespace Halden.Server;

/// <summary>
/// Runs the events of the schedule table on the server's clock, one run after another, and counts what the player earns
/// in them. A new run starts every event's points, exchanges and received steps over.
/// </summary>
static class EventCalendar
{
    const long PercentChance = 100;

    /// <summary>The run of an event that the clock is in, with its start and end.</summary>
    internal readonly record struct Run(EventMainListDTO Main, long Start, long End, long Close)
    {
        public long Id => Main.event_id;
    }

    /// <summary>The runs listed now: each scheduled event's current one, until its closing.</summary>
    internal static IEnumerable<Run> Runs(GameTables tables, long now)
    {
        foreach (var row in tables.eventSchedule.data)
        {
            if (tables.eventMain.GetData(row.event_id) is not { } main || row.max_period <= 0) continue;
            long start = row.RunStartAt(now);
            yield return new(main, start, start + row.duration, start + Math.Max(row.duration, row.pop_time));
        }
    }

    internal static Run? Running(Player player, long eventId) =>
        Runs(player.Tables, player.Now).Where(run => run.Id == eventId && player.Now < run.Close).Cast<Run?>().FirstOrDefault();

    internal static EventPointSlotDTO PointsOf(Player player, long eventId)
    {
        var points = player.EventState.GetPointData(eventId);
        if (points == null) player.EventState.points.Add(points = new() { event_id = eventId });
        return points;
    }

    [On(Moment.CatchUp)]
    static void List(Player player)
    {
        if (player.IsSimulated) return;
        foreach (var run in Runs(player.Tables, player.Now))
        {
            // The run that the nation's points belong to may have ended while it was away, and the next one begun.
            if (player.EventRuns.TryGetValue(run.Id, out long last) && last != run.Start)
                Award(player, run with { Start = last, End = last + run.End - run.Start, Close = last + run.Close - run.Start });
            Award(player, run);
            if (player.Now >= run.Close) continue;
            if (player.EventRuns.GetValueOrDefault(run.Id) != run.Start) Begin(player, run);
            player.ServerEvents.list?.Add(new()
            {
                e_id = run.Id, e_status = (long)(player.Now < run.Start ? EVENT_STATUS.WAIT
                    : player.Now < run.End ? EVENT_STATUS.DURING : EVENT_STATUS.END),
                e_start = run.Start, e_end = run.End, display_start = run.Start, display_end = run.End, display_close = run.Close,
                e_param = "[]",
            });
        }
        player.ServerEvents.stacks = Attendance.Pending(player).Count();
    }

    /// <summary>Once a ranked run has ended, mails the nation the prize for its place, once, with the prize to take.</summary>
    static void Award(Player player, Run run)
    {
        if (player.Now < run.End || player.EventRuns.GetValueOrDefault(run.Id) != run.Start
            || player.RankedRuns.GetValueOrDefault(run.Id) == run.Start) return;
        player.RankedRuns[run.Id] = run.Start;
        var rows = player.Tables.eventRankReward.GetRewards(run.Id);
        if (rows.Count == 0) return;
        var board = Rankings.EventBoard(player, run);
        int place = board.FindIndex(entry => entry.Player.UserNo == player.UserNo) + 1;
        if (place == 0 || board[place - 1].Points <= 0) return;
        long topRate = 100 * place / board.Count;
        var won = rows.Find(row => (RANK_VALUE_TYPE)row.rank_type switch
        {
            RANK_VALUE_TYPE.RANKING => place == row.rank,
            RANK_VALUE_TYPE.PERCENT_RANGE => topRate <= row.rank,
            _ => place <= row.rank,
        });
        if (won == null) return;
        player.SendPost(new()
        {
            category = (long)PostCategory.SystemMessage, type = (long)PostSystemMessageType.EventRankingReward,
            content = Json.Write(new EventRankingRewardDTO { event_id = run.Id, rank = place, top_rate = $"{topRate}" }),
            attach = [.. rows.Where(row => row.rank_type == won.rank_type && row.rank == won.rank)
                .Select(row => new PostDTO.ItemDTO { id = row.item_id, type = (long)RESOURCE_TYPE.ITEM, count = row.item_qty })],
        });
    }

    static void Begin(Player player, Run run)
    {
        // What the nation scored in the run that ended still ranks it there for those who come in later.
        if (player.EventRuns.TryGetValue(run.Id, out long last))
            player.EndedRuns[run.Id] = new() { start = last, points = player.EventState.GetPointData(run.Id)?.event_pt ?? 0 };
        player.EventRuns[run.Id] = run.Start;
        player.EventState.points.RemoveAll(points => points.event_id == run.Id);
        player.EventState.items.RemoveAll(bought => bought.event_id == run.Id);
    }

    /// <summary>Points and event items for a deed, in every event that is on.</summary>
    [On(Moment.Deed)]
    static void Earn(Player player, Deed deed)
    {
        if (player.IsSimulated) return;
        var tables = player.Tables;
        foreach (var run in Runs(tables, player.Now).Where(run => run.Start <= player.Now && player.Now < run.End))
        {
            long points = tables.eventScore.data.Where(row => row.event_id == run.Id && Counts(row, deed))
                .Sum(row => row.score_value * deed.Amount);
            List<ItemDTO.ItemSlotDTO> found = [];
            foreach (var row in tables.eventItem.data.Where(row => row.event_id == run.Id))
            {
                if (!MissionBoard.Counts(Goals.Of(row.category, row.type), row.type_param, row.level_param, deed)) continue;
                if (player.World.Dice.NextInt64(PercentChance) >= row.ratio) continue;
                player.AddItem(row.item_id, row.item_qty * deed.Amount);
                found.Add(new() { id = row.item_id, count = row.item_qty * deed.Amount });
            }
            if (points == 0 && found.Count == 0) continue;
            var slot = PointsOf(player, run.Id);
            (slot.event_pt, slot.upTime) = (slot.event_pt + points, player.Now);
            (player.ServerEvents.get ??= []).Add(new() { event_id = run.Id, event_pt = points, event_items = found });
        }
    }

    static bool Counts(EventScoreRow row, Deed deed) =>
        MissionBoard.Counts(Goals.Of(row.category, row.type), row.type_param, row.level_param, deed);

    /// <summary>
    /// What a command earned goes out with its answer, and the client adds it to what it holds; event items only when the
    /// answer doesn't carry their slots already. So do gifts that became due meanwhile, as at midnight with the game open,
    /// which the client asks for when it next comes home.
    /// </summary>
    [On(Moment.Reply)]
    static void Send(Player player, Reply reply)
    {
        var events = player.ServerEvents;
        if (!reply.Values.ContainsKey("sv_event"))
        {
            if (events.get is { Count: > 0 } get)
            {
                if (reply.Values.ContainsKey("item_slots")) get.ForEach(earned => earned.event_items = []);
                reply.And(new { sv_event = new { get, events.stacks } });
            }
            else if (events.stacks != player.GiftsSent) reply.And(new { sv_event = new { events.stacks } });
        }
        player.GiftsSent = events.stacks;
    }
}

partial class Player
{
    /// <summary>The start of each event's run that the nation's points belong to.</summary>
    public Dictionary<long, long> EventRuns = [];

    /// <summary>The start of each event's last run whose ranking prize the nation has been sent, or found to have none.</summary>
    public Dictionary<long, long> RankedRuns = [];

    /// <summary>The gifts due that the client was last told of.</summary>
    public long GiftsSent;

    /// <summary>What the nation scored in each event's last run before the one that its points now belong to.</summary>
    public Dictionary<long, RunScore> EndedRuns = [];

    /// <summary>The nation's points in that run of an event, the current one or the one before it; 0 for any other.</summary>
    internal long PointsIn(EventCalendar.Run run) =>
        EventRuns.GetValueOrDefault(run.Id) == run.Start ? EventState.GetPointData(run.Id)?.event_pt ?? 0
        : EndedRuns.GetValueOrDefault(run.Id) is { } ended && ended.start == run.Start ? ended.points : 0;
}

public sealed class RunScore
{
    public long start, points;
}
