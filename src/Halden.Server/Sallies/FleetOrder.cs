namespace Halden.Server;

/// <summary>The keys of a sally: what sails, and where to. An id of 0 or less leaves the hero or the flagship at home.</summary>
public sealed class FleetOrder
{
    public long target_no, outpost_id, form_id, hero_slot_id, flagship_id;
    public List<FleetSquadSlotDTO>? squads;

    /// <summary>The ready ships as far as they fit, with the first free hero and flagship.</summary>
    public static FleetOrder Everything(Player player, long target = 0)
    {
        var order = new FleetOrder
        {
            target_no = target, form_id = FleetIds.FirstFormation, squads = [],
            hero_slot_id = player.Heroes.holdings.Find(Voyage.IsFree)?.slot_id ?? 0,
            flagship_id = player.Flagships.holdings.Find(Voyage.IsReady)?.ship_id ?? 0,
        };
        long room = player.Tables.FleetScaleLimit(player.Fleet, player.Heroes.GetSlot(order.hero_slot_id), player.Trons);
        foreach (var stack in player.Ships.holdings.OrderByDescending(stack => stack.ship_size))
        {
            long quantity = Math.Min(stack.ready_quantity, room / stack.ship_size);
            if (quantity > 0) order.squads.Add(new() { ship_slot_id = stack.slot_id, quantity = quantity });
            room -= quantity * stack.ship_size;
        }
        return order;
    }
}
