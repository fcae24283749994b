namespace Halden.Shared;

partial class Constant
{
    /// <summary>The mission lists.</summary>
    public enum MISSION_TYPE { NONE, BONUS_DAILY, BONUS_WEEK, DAILY, NORMAL, NOVICE }

    /// <summary>How far a mission has come.</summary>
    public enum MISSION_STATUS { PROCESS = 1, COMPLETE = 2, REWARDED = 3 }

    /// <summary>Where a mission's shortcut leads.</summary>
    public enum MISSION_MOVE_TYPE { BUILDING = 1, SCENE = 2, UIPOPUP = 3, INVENTORY = 4 }

    /// <summary>What a mission is about.</summary>
    public enum MISSION_CATEGORY
    {
        NATION = 1, BUILDING = 2, RESEARCH = 3, FLEET = 4, RESOURCE = 5, HERO = 6, TRON = 7, TRADE = 8, CLAN = 9,
        MISSION = 10, CASH = 11,
    }

    /// <summary>Where an event is in its schedule.</summary>
    public enum EVENT_STATUS { WAIT = 1, DURING = 2, END = 3 }

    /// <summary>The kinds of event page.</summary>
    public enum EVENT_CATEGORY
    {
        GOAL = 1, RANKING = 2, GOAL_AND_RANKING = 3, EXCHANGE = 4, INTRODUCE = 5, PROMOTION = 6, ATTENDANCE = 7,
    }

    /// <summary>What an event counts.</summary>
    public enum EVENT_PLAY_TYPE { SCORE = 1, ITEM = 2 }

    /// <summary>The pages of the ranking screen.</summary>
    public enum RANKING_TYPE
    {
        NONE = -1, TOTAL_FIRST = 0, NATION_LEVEL = 1, HEADQUARTER_LEVEL = 2, FAME = 3, NATION_POWER = 4, TRON = 5,
        SHIP_DESTROY = 6, ALIEN_DESTROY = 7, RESOURCE_COLLECT = 8, CLAN_FAME = 101, CLAN_POWER = 102, CLAN_SHIP_DESTROY = 103,
        CLAN_ALIEN_DESTROY = 104,
    }

    /// <summary>The rankings that the server keeps.</summary>
    public enum RANK_CATEGORY
    {
        NATION_LEVEL = 1, NATION_HQ_LEVEL = 2, NATION_FAME = 3, NATION_POWER = 4, NATION_TRON_POWER = 5,
        NATION_DESTROY_SHIP = 6, NATION_DESTROY_ALIEN = 7, NATION_GATHER_RESOURCE = 8, CLAN_FAME = 101, CLAN_POWER = 102,
        CLAN_DESTROY_SHIP = 103, CLAN_DESTROY_ALIEN = 104,
    }

    /// <summary>How a ranking reward's rank is meant.</summary>
    public enum RANK_VALUE_TYPE { RANKING = 1, PERCENT_RANGE = 2, RANK_RANGE = 3 }
}
