namespace Halden.Shared;

partial class Constant
{
    /// <summary>The deployments; the names go into the keys of the table cache.</summary>
    public enum SERVER_TYPE { LIVE, TEST, QA }

    /// <summary>The server-wide happenings.</summary>
    public enum SERVER_CONTENTS { NONE = 0, INVASION = 5 }

    /// <summary>Whether a server can be played on.</summary>
    public enum SERVER_STATE { NONE, ONLINE, MAINTENANCE, OFFLINE }

    /// <summary>The phases of an alien event.</summary>
    public enum ALIEN_EVENT_STATUS { NONE, WAITING, OUTPOST, REVENGE_WAITING, END }

    /// <summary>The phases of a clan's alien raid.</summary>
    public enum ALIEN_RAID_SLOT_STATUS { WAITING = 1, OUTPOST = 2, ASSAULT = 3, REVENGE_WAITING = 4 }

    /// <summary>The alien campaigns.</summary>
    public enum ALIEN_LEVEL_ID { SUPPRESSION = 1, INVASION = 2 }

    /// <summary>Who fights an alien campaign together.</summary>
    public enum ALIEN_LEVEL_TYPE { CLAN = 1, SERVER = 2 }

    /// <summary>The ranks within a clan.</summary>
    public enum CLAN_MEMBER_GRADE { NONE = 0, G1 = 1, G2 = 3, G3 = 5, G4 = 7, LEADER = 9 }

    /// <summary>What a line of clan news is about.</summary>
    public enum CLAN_NEWS_CATEGORY { MEMBER_CHANGE = 1, PVP = 2, ALIEN = 3, MEMBER_GRADE_CHANGE = 4 }
}
