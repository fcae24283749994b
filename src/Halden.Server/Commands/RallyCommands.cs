namespace Halden.Server;

/// <summary>Clan rallies: opening, joining and leaving one, what it holds, and the clan's battles.</summary>
static class RallyCommands
{
    /// <param name="wait_time">The chosen waiting time, 1 to 4.</param>
    [Command(3010, Signed = true)]
    static Reply Open(Player player, FleetOrder request, int wait_time)
    {
        var rally = Voyage.OpenRally(player, request, wait_time);
        Society.MatesWillJoin(player.World, rally);
        return Departed(rally);
    }

    [Command(3011)]
    static Reply Cancel(Player player, long slot_id)
    {
        var rally = player.Voyage(slot_id);
        rally.CancelRally();
        return Reply.With(player.Ships, player.Fleet, player.Heroes, player.Flagships, player.Nation);
    }

    [Command(3012, Signed = true)]
    static Reply Join(Player player, FleetOrder request, long slot_id, long main_no) =>
        Departed(Voyage.JoinRally(player, main_no, slot_id, request));

    /// <summary>A fleet leaves a rally for a recall beacon, or for crystals.</summary>
    [Command(3013)]
    static Reply Leave(Player player, long slot_id, long main_no, long item_id = 0, bool use_crystal = false)
    {
        Refusal.If(item_id != ItemIds.FleetRecall && !use_crystal, ResultCode.WrongItem);
        var voyage = Voyage.LeaveRally(player, main_no, slot_id);
        return Reply.With(player.UseItemOrCrystals(ItemIds.FleetRecall, use_crystal), player.Nation, voyage.Fleet);
    }

    [Command(3014)]
    static Reply Info(Player player, long slot_id, long main_no)
    {
        var reply = new Reply();
        foreach (var (key, value) in Json.Convert<JsonMap>(Voyage.RallyInfo(player, main_no, slot_id)) ?? []) reply.Values[key] = value;
        return reply;
    }

    /// <summary>The clan's latest rally battles, the newest first.</summary>
    [Command(14002)]
    static Reply History(Player player) =>
        Reply.With(new { history = Enumerable.Reverse(Clan.Of(player).Battles).ToList() });

    static Reply Departed(Voyage voyage) =>
        Reply.With(voyage.Fleet, voyage.Hero, voyage.Flagship, voyage.Owner.Ships, voyage.Owner.Nation, voyage.Owner.Fleet);
}
