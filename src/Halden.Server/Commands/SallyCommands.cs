/*
 * Turns fleet requests into calls on Voyage and Player and packs the objects they touched into a
 * Reply. A departure yields a Voyage, and later requests find it again by slot id to hasten it,
 * recall it or fight. StartBattle hands the voyage's Battle to the client, and EndBattle judges
 * the client's claim against the Battle of that same slot. Commands that use up an item check its
 * id first, then act, and charge last.
 */
namespace Halden.Server;

/// <summary>Sending fleets out and calling them back, and the battles that the client plays.</summary>
static class SallyCommands
{
    [Command(3001, Signed = true)]
    static Reply Sally(Player player, FleetOrder request) => Departed(Voyage.Send(player, request));

    [Command(3016, Signed = true)]
    static Reply OutpostSally(Player player, FleetOrder request) => Departed(Voyage.ToOutpost(player, request));

    [Command(3017, Signed = true)]
    static Reply BountySally(Player player, FleetOrder request) => Departed(Voyage.ToBounty(player, request));

    /// <summary>Sends resources to a clan mate's planet.</summary>
    [Command(3015)]
    static Reply SupportResources(Player player, long target_no, long gold = 0, long metal = 0, long cosment = 0, long dark = 0) =>
        Departed(Voyage.Supply(player, target_no, new Cost(gold, metal, cosment, dark)));

    /// <summary>The fleets that guard a clan mate's planet, or the clan's base for 0.</summary>
    [Command(3009)]
    static Reply SupportFleets(Player player, long member_no = 0)
    {
        var reply = new Reply();
        // Each key of the converted result becomes a top-level value of the reply instead of
        // sitting under one name. A null conversion counts as empty, so the reply then carries
        // nothing.
        foreach (var (key, value) in Json.Convert<JsonMap>(Voyage.Garrisoned(player, member_no)) ?? []) reply.Values[key] = value;
        return reply;
    }

    /// <summary>A scout takes the player's own shield down, as an attack does.</summary>
    [Command(3008)]
    static Reply Scout(Player player, long target_no) => Reply.With(Voyage.Scout(player, target_no).Fleet, player.Nation);

    [Command(3002)]
    static Reply SpeedUp(Player player, long slot_id, long item_id, bool use_crystal = false)
    {
        var (voyage, item) = (player.Voyage(slot_id), player.Tables.GetItemInfoById(item_id));
        // The pattern fails on a null item too, so type_param below is read only from an existing
        // row of one of these two kinds.
        Refusal.Unless(item is { id: ItemIds.FleetSpeedUp or ItemIds.GreatFleetSpeedUp }, ResultCode.WrongItem);
        voyage.SpeedUp(item.type_param);
        var used = player.UseItemOrCrystals(item_id, use_crystal);
        return Reply.With(used, player.Nation, new { slot_id, voyage.Fleet.start_time, voyage.Fleet.end_time });
    }

    /// <summary>Only a fleet in flight needs a beacon to be recalled.</summary>
    [Command(3003)]
    static Reply Recall(Player player, long slot_id, long item_id = 0, bool use_crystal = false)
    {
        var voyage = player.Voyage(slot_id);
        // Read before Recall runs, because both the check and the later charge depend on the
        // status the fleet had when the request came.
        bool inFlight = voyage.Status == FLEET_STATUS.SALLY;
        Refusal.If(inFlight && item_id != ItemIds.FleetRecall && !use_crystal, ResultCode.WrongItem);
        voyage.Recall();
        // Charges the recall item by its own id, not by item_id, which may be 0 when use_crystal
        // is set. A fleet not in flight costs nothing and used stays null.
        var used = inFlight ? player.UseItemOrCrystals(ItemIds.FleetRecall, use_crystal) : null;
        return Reply.With(used, player.Nation, voyage.Fleet);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so player.Sally runs before Battle is read.
    /// </summary>
    [Command(3004)]
    static Reply StartBattle(Player player, long slot_id) =>
        Reply.With(player.Sally(slot_id), new { battle_data = player.Voyage(slot_id).Battle });

    [Command(3005, Signed = true)]
    static Reply EndBattle(Player player, BattleClaim request)
    {
        var voyage = player.Voyage(request.slot_id);
        var record = voyage.Battle;
        // An aborted battle counts as a retreat without being judged, which leaves played null and
        // so keeps no replay below.
        var (verdict, played, mismatch) = request.abort ? (Verdict.Retreat, null, false) : request.Judge(record, player.Tables);
        // The counts must be copied before EndBattle changes them, as gained is the difference: 5
        // held and 8 afterwards gives 3, and an item not held before gives its whole count.
        var held = player.Items.holdings.ToDictionary(slot => slot.id, slot => slot.count);
        var report = voyage.EndBattle(verdict);

        // This reply alone carries what was gained instead of totals.
        var gained = player.ChangedItems.ConvertAll(slot =>
            new ItemSlot { id = slot.id, count = slot.count - held.GetValueOrDefault(slot.id) });
        long? replay = played == null ? null : Replay.Keep(player.World, played);
        return Reply.With(player.Nation, player.Heroes, player.Ships, player.Record, player.Alien, voyage.Flagship, gained,
            new { mismatch, report, replay });
    }

    [Command(9008)]
    static Reply SearchBounty(Player player, long item_id)
    {
        Refusal.Unless(item_id == ItemIds.BountySearch, ResultCode.WrongItem);
        player.SearchBounty();
        return Reply.With(player.UseItem(item_id), player.Alien);
    }

    /// <summary>
    /// Shared by the departure commands, so each of them reports the same set of changed objects,
    /// taken from the voyage and its owner.
    /// </summary>
    static Reply Departed(Voyage voyage) =>
        Reply.With(voyage.Fleet, voyage.Hero, voyage.Flagship, voyage.Owner.Ships, voyage.Owner.Nation, voyage.Owner.Fleet);
}

partial class ResultCode
{
    public const long FleetTooLarge = 242;
    public const long NoFleetFree = 300101, HeroBusy = 300102, FlagshipNotReady = 300103, NpcTooStrong = 300104;
    public const long TargetTaken = 300105, TargetShielded = 300106, TargetIsFriend = 300107, CannotRecall = 300301;
}
