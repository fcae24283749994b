using Halden.Shared.GameData;

namespace Halden.Content;

/// <summary>
/// What a mission, achievement or event measures: a row's <c>category</c> × 100 + its <c>type</c>. A mission's target is always
/// <c>value_param</c>, and a <c>type_param</c> of 0 means any. The "…Level" and "…Held" goals are read off the nation as it
/// stands; the others count deeds.
/// </summary>
public enum Goal
{
    CommanderLevel = 101,
    PowerHeld = 102,
    UseItem = 105,
    PoliciesHeld = 109,

    /// <summary>Finish any construction or upgrade.</summary>
    Construct = 201,

    /// <summary>Of the building <c>type_param</c>.</summary>
    BuildingLevel = 204,

    /// <summary>Of the topic <c>type_param</c>.</summary>
    ResearchLevel = 301,
    FinishResearch = 302,

    /// <summary>Ships collected, of the ship type <c>type_param</c>.</summary>
    BuildShips = 401,
    RepairShips = 402,

    /// <summary>Wins over a <see cref="Foe"/> (<c>type_param</c>) of at least <c>level_param</c>.</summary>
    Defeat = 404,

    /// <summary>Amount of the resource <c>type_param</c> collected on the planet.</summary>
    Collect = 501,

    /// <summary>Amount of the resource <c>type_param</c> brought home from fields.</summary>
    Gather = 502,

    /// <summary>Batches refined.</summary>
    Refine = 504,

    HeroesHeld = 601,

    /// <summary>Of the best hero.</summary>
    HeroLevel = 603,

    /// <summary>Heroes posted to buildings.</summary>
    PostsHeld = 607,
    MakeTronParts = 701,

    /// <summary>Offers bought and gifts taken at the trading post.</summary>
    Trade = 801,

    /// <summary>1 while in a clan.</summary>
    ClanHeld = 901,

    /// <summary>Daily missions completed today; the rows of the daily bonus.</summary>
    DailiesToday = 1001,

    /// <summary>Daily missions completed this week; the rows of the weekly bonus.</summary>
    DailiesThisWeek = 1002,
}

/// <summary>Whom a <see cref="Goal.Defeat"/> is over.</summary>
public enum Foe { Any, Npc, Alien, Bounty }

/// <summary>Converts between a goal and the two columns that hold it.</summary>
public static class Goals
{
    const int TypesPerCategory = 100;

    public static Goal Of(long category, long type) => (Goal)(category * TypesPerCategory + type);

    public static Goal Of(BaseMissionListDTO mission) => Of(mission.category, mission.type);

    public static (long Category, long Type) Columns(this Goal goal) => Math.DivRem((long)goal, TypesPerCategory);
}
