/*
 * Joins a ship slot to the factory line working on it. Times are worked out against the clock at
 * each read, so one value can be kept while its countdown runs.
 */
namespace Halden.Client;

/// <summary>The order that a production line is working on, as the screens show it.</summary>
public readonly record struct ShipOrder(ShipSlotDTO Stack, FactorySlotDTO Line)
{
    public bool IsRedesign => Line.slot_status == FactorySlotDTO.Redesigning;
    public string Name => TermModel.instance.getShipName(Stack.ship_id, Stack.ship_tier);
    public long SecondsLeft => Math.Max(0, Line.status_endtime - Common.GetNowTime());
    public long TotalSeconds => GameDataModel.instance.GetTotalShipTime(Stack.ship_id, Stack.ship_tier, Line);
    /// <summary>
    /// Without a known duration the order counts as complete, which also avoids dividing by zero.
    /// </summary>
    public float Progress => TotalSeconds > 0 ? 1 - (float)SecondsLeft / TotalSeconds : 1;

    public static ShipOrder? Of(long shipId, long tier) => Of(UserDataModel.instance.GetShipSlot(shipId, tier));

    public static ShipOrder? Of(ShipSlotDTO? stack) =>
        stack != null && UserDataModel.instance.GetFactorySlot(stack.slot_id) is { } line ? new(stack, line) : null;
}
