namespace Halden.Shared;

partial class Constant
{
    /// <summary>What can be owned in amounts; an item id below <c>ITEM</c> names one of these.</summary>
    public enum RESOURCE_TYPE
    {
        NONE = 0, CRYSTAL = 1, GOLD = 2, METAL = 3, DARK = 4, COSMENT = 5, EXP = 6, HERO_EXP = 7, POWER = 8, ITEM = 9,
        CONTRIBUTE = 11,
    }

    /// <summary>The building ids.</summary>
    public enum BUILDING_LIST
    {
        HEADQUARTERS = 101, EMBASSY = 102, VIPSHOP = 103, RESIDENCE = 201, METALMINE = 202, COSMENTREFINERY = 204,
        RESOURCESTORAGE = 205, DARKREFINERY = 206, RESEARCHINSTITUTE = 301, ACADEMY = 302, TRADINGPOST = 303, RADAR = 304,
        ROBOTICS = 305, FLEETFACTORY = 401, FLEETREPAIR = 402, FLAGSHIPFACTORY = 403, FLEETPRESET = 601,
    }

    /// <summary>The timed jobs of the home planet.</summary>
    public enum WORK_TYPE
    {
        NONE, BUILDING_BUILD, BUILDING_UPGRADE, SHIP_PRODUCE, FLAGSHIP_PRODUCE, SHIP_REPAIR, RESEARCH, FLAGSHIP_REPAIR,
    }

    /// <summary>A hero's calling.</summary>
    public enum HERO_TYPE { NONE = -1, COMMON = 0, BATTLE = 1, MINISTER = 2 }

    /// <summary>What a hero is busy with.</summary>
    public enum HERO_USING_STATE { NONE = 0, SALLY = 1, DEFENSE = 2, EXPLORATION = 3, PRESET = 4, BUILDINGBATCH = 101 }

    /// <summary>Where a hero skill takes effect.</summary>
    public enum SKILL_CATEGORY { PLANET = 1, FLEET = 2, BATTLE = 4 }

    /// <summary>How a bonus's value is applied.</summary>
    public enum BUFF_VALUE_TYPE { None, Percent, Absolute, Probability, Calculate, RateAdd, SaleRate }

    /// <summary>What a robotics production slot is making.</summary>
    public enum TRON_PRODUCE_TYPE { PART = 1, MERGE = 2, TRON = 3 }

    /// <summary>The outcome of upgrading a robot.</summary>
    public enum TRON_UPGRADE_RESULT { NONE, FAIL, SUCCESS }

    /// <summary>The robot options that other screens take into account.</summary>
    public enum TRON_BUFF_ID { INCREASE_REPAIR_CAPACITY_MAX = 2008, INCREASE_FLEET_SCALE = 4002, INCREASE_SHIP_CAPACITY = 4007 }
}
