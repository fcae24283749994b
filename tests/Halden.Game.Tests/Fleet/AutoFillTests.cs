using Halden.Client;
using Halden.Shared.GameData;
using Halden.Shared.UserData;

namespace Halden.Game.Tests;

/// <summary>
/// The automatic fill shares the fleet's room evenly among the classes held, strongest ships first, and then fills what is
/// left with the strongest of any class.
/// </summary>
public sealed class AutoFillTests
{
    // Ships 1 and 2 are frigates of size 2, ship 2 the stronger; ship 4 a battleship of size 10; ship 5 a flagship.
    static readonly GameTables Tables = new()
    {
        ship = { data = [new() { id = 1, type = 1, ship_size = 2 }, new() { id = 2, type = 1, ship_size = 2 },
            new() { id = 4, type = 4, ship_size = 10 }, new() { id = 5, type = 5, ship_size = 1 }] },
        shipLevel = { data = [new() { id = 1, tier = 1, power = 10 }, new() { id = 2, tier = 1, power = 30 },
            new() { id = 4, tier = 1, power = 500 }, new() { id = 5, tier = 1, power = 9_000 }] },
    };

    public static TheoryData<long, (long Ship, long Ready)[], (long Ship, long Taken)[]> Fills => new()
    {
        // Half of 1,000 each: 30 battleships take 300, the frigates their 500 in 250 ships, and 50 more of what is left.
        { 1_000, [(4, 30), (1, 300)], [(4, 30), (1, 300)] },
        // One class has all the room, and its stronger ships go first.
        { 100, [(1, 80), (2, 20)], [(1, 30), (2, 20)] },
        // A battleship is too large for its share of 9, but gets in with the room that the two frigates leave.
        { 18, [(4, 5), (1, 2)], [(4, 1), (1, 2)] },
        // A flagship never sails in the rows, and ships none of which is ready take no room.
        { 100, [(5, 10), (1, 0)], [] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void TheRoomIsSharedByTheClassesAndTheRestGoesToTheStrongest(long room, (long Ship, long Ready)[] held,
        (long Ship, long Taken)[] expected)
    {
        var holdings = held.Select(stack => new ShipSlotDTO
            { slot_id = 10 + stack.Ship, ship_id = stack.Ship, ship_tier = 1, ready_quantity = stack.Ready }).ToList();
        var squads = Fleet_Preset_Auto.GetAutoSquads(Tables, holdings, room);
        Assert.Equal(expected.ToDictionary(squad => 10 + squad.Ship, squad => squad.Taken), squads);
    }
}
