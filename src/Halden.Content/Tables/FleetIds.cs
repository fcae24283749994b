using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>The ships, heroes and hostile fleets that other rows and the server name.</summary>
public static class FleetIds
{
    public const long Frigate = 101, Destroyer = 102, Cruiser = 103, Battleship = 104;
    public const long AlienHive = 405, AlienMothership = 406;

    /// <summary>What a new nation starts with; the hero is a row of <c>heroSpecial</c>.</summary>
    public const long FirstFlagship = 1101, FirstHero = 1, FirstFormation = 1, FirstBounty = 1;

    /// <summary>The categories of <c>alienNpc</c>. An escort is one further squad of another row's fleet.</summary>
    public const long Roaming = 1, Outpost = 2, Assault = 3, Wanted = 4, Escort = 9;

    public const int TopTier = 5, TopNpcLevel = 30;

    public static long Ship(SHIP_TYPE type) => 100 + (long)type;
    public static long AlienShip(SHIP_TYPE type) => 400 + (long)type;

    /// <summary>The row of <c>alienNpc</c> for a category and a level or grade, from 1.</summary>
    public static long Npc(long category, long level) => category * 1000 + level;
}
