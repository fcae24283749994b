/*
 * Picks ships for a fleet within a size limit. GetAutoSquads ranks the stacks that pass CanSail,
 * then runs Take once per class with an equal share of the limit and once over the whole ranking
 * with the room left. The passes add to one dictionary, so the last builds on the earlier ones.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The automatic fill: an even share for each class, then what is left; the strongest ships go first.</summary>
public static class Fleet_Preset_Auto
{
    /// <summary>
    /// An id with no ship info compares as null and fails, which lets the query below read ship
    /// without a null check.
    /// </summary>
    public static bool CanSail(GameTables tables, ShipSlotDTO stack) =>
        stack.ready_quantity > 0 && tables.GetShipInfoById(stack.ship_id)?.type < (long)SHIP_TYPE.FLAGSHIP;

    /// <summary>The quantities by ship slot.</summary>
    public static Dictionary<long, long> GetAutoSquads(GameTables tables, IEnumerable<ShipSlotDTO> holdings, long limit)
    {
        List<Candidate> byPower =
        [
            .. from stack in holdings
            where CanSail(tables, stack)
            let ship = tables.GetShipInfoById(stack.ship_id)
            orderby tables.GetShipLevelInfo(stack.ship_id, stack.ship_tier)?.power descending, ship.ship_size descending
            select new Candidate(stack, ship.type, ship.ship_size),
        ];
        Dictionary<long, long> squads = [];
        var classes = byPower.GroupBy(candidate => candidate.Type).ToList();
        // An empty list never reaches the division. A limit of 100 over 3 classes gives 33 each;
        // unfilled shares and the remainder of 1 pass on to the next line.
        var used = classes.Sum(members => Take(members, limit / classes.Count));
        Take(byPower, limit - used);
        return squads;

        long Take(IEnumerable<Candidate> candidates, long room)
        {
            long size = 0;
            foreach (var (stack, _, each) in candidates)
            {
                var taken = squads.GetValueOrDefault(stack.slot_id);
                var more = Math.Min(stack.ready_quantity - taken, (room - size) / each);
                if (more > 0) squads[stack.slot_id] = taken + more;
                size += more * each;
            }
            return size;
        }
    }

    sealed record Candidate(ShipSlotDTO Stack, long Type, long Size);
}
