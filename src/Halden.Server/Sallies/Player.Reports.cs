/*
 * Tells a nation what became of its fleets, in two ways. FileReport puts a short report in the
 * world's store under the player's number, trims the older ones, raises the unread count and
 * notifies the player's socket. SendReport and SendReward instead wrap their content as JSON in a
 * post and hand it to SendPost.
 */
using static Halden.Shared.SimpleReportDTO;

namespace Halden.Server;

/// <summary>The content of a short report on a fight with a hostile fleet, or on a gathering.</summary>
public sealed class FleetReport
{
    public const long Fight = 1, Gathering = 2, Bounty = 3;

    public long no, target, time;
    public bool win, complete;
    public long get_power, get_exp, get_hero_exp, total_quantity, ready_quantity, damage_quantity;
    public List<ItemSlot> items = [];
    public Dictionary<string, long> resources = [];
}

// What the nation is told of its fleets.
partial class Player
{
    /// <summary>
    /// In seconds: 14 * 86,400 = 1,209,600. Replay.Keep removes a battle's record after the same
    /// span, so a change here moves both.
    /// </summary>
    public const long ReportLifetime = 14 * TimeSpan.SecondsPerDay;

    const int ShortReportsKept = 30;

    public List<ReportFleetSlot> ShortReports() => World.Store.Owned<ReportFleetSlot>(UserNo);

    public void FileReport(long category, FleetReport report)
    {
        (report.no, report.time) = (World.Store.NextNumber("report"), Now);
        // The report gets its number and time before this, so that the stored JSON carries the
        // same number as its slot.
        var filed = new ReportFleetSlot { no = report.no, category = category, reg_time = Now, content = Json.Write(report) };
        World.Store.Put(filed.no, filed, owner: UserNo);
        // The new report is already stored, so with 31 on hand SkipLast(30) yields just the first.
        // This relies on Owned listing the oldest first.
        foreach (var old in ShortReports().SkipLast(ShortReportsKept)) World.Store.Remove<ReportFleetSlot>(old.no);
        UnreadReports++;
        World.Sockets.Notify(UserNo, "report", report.no);
    }

    public void SendReport(PostReportType type, object content)
    {
        if (IsSimulated) return;
        var post = new PostDTO.PostSlot
        {
            category = (long)PostCategory.Report, type = (long)type, content = Json.Write(content),
            expire_time = Now + ReportLifetime,
        };
        SendPost(post);
    }

    /// <summary>Posts a system message with items to be taken.</summary>
    public void SendReward(PostSystemMessageType type, object content, long itemId, long count) => SendPost(new()
    {
        category = (long)PostCategory.SystemMessage, type = (long)type, content = Json.Write(content),
        attach = [new() { id = itemId, type = (long)RESOURCE_TYPE.ITEM, count = count }],
    });

    sealed record PostExpiry(long No) : Happening
    {
        public override void Happen(World world) => world.Store.Remove<PostDTO.PostSlot>(No);
    }
}
