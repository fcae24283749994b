using System.Numerics;

namespace Halden.Shared;

/// <summary>The game's fixed values, and the enums that many features share.</summary>
public static partial class Constant
{
    public const string GLOBAL_SCENE = "Global";
    public const string UI_SCENE = "UIBase";
    public const string KEY_CONFIG = "KEY_CONFIG";
    public const float CLIENT_VERSION = 1.9f;
    public const string DATE_FORMAT = "yyyy-MM-dd tt hh:mm";

    /// <summary>Stands in a report for whatever the report does not reveal.</summary>
    public const string TEXT_UNKNOWN = "???";

    // Default addresses: every deployment is the server on the player's own machine until a setting says otherwise.
    public const string URL_LIVE_CONNECTION = "http://127.0.0.1:2010/";
    public const string URL_TEST_CONNECTION = URL_LIVE_CONNECTION;
    public const string URL_QA_CONNECTION = URL_LIVE_CONNECTION;
    public const string URL_CDN_SERVER = "https://localhost/";
    public const string URL_ASSET_BUNDLE_SERVER_BASE = URL_CDN_SERVER + "HaldenAssetBundle/";

    public const long StaminaRecoveryTime = 360;
    public const long NATION_LEVEL_MAX = 50;
    public const int ContributionPerHelp = 1;
    public const int RoboticsLevPartMergeLev = 14;
    public const int RoboticsTronPartCount = 1;
    public const long DEMENSION_ENERGY_ITEM_ID = 124001;

    /// <summary>Both the formation effect and the flagship ability buff that make a fleet faster.</summary>
    public const long SPEED_UP_EFFECT_TYPE = 4003;

    // The full scales of the stat bars.
    public const float HeroMaxStatus = 300f;
    public const long HERO_STAT_MAX = 300;
    public const long FLAGSHIP_STAT_ATK_MAX = 200_000;
    public const long FLAGSHIP_STAT_DUR_MAX = 5_000_000;
    public const long FLAGSHIP_STAT_EVA_MAX = 1000;
    public const long FLAGSHIP_STAT_RES_MAX = 1000;

    public const string PROJECTILE_HIT_EFFECT_NAME = "ProjectileHitEffect";
    public const double FIGHTER_ATTACK_RANGE = 30.0;

    public static readonly bool USE_ASSET_BUNDLE = true;
    public static readonly bool USE_MOCK_POST = false;

    public static readonly IReadOnlyList<string> MOCK_POST_LIST =
        ["mockExaminationNotice", "mockExaminationReward", "mockExaminationUpdateNotice"];

    public static readonly Vector3 PLANET_PANEL_TICKER_START_POSITION = new(0, 500, 0);

    /// <summary>Keyed by whether the flagship is on the attacking side.</summary>
    public static readonly IReadOnlyDictionary<bool, Vector3> FLAGSHIP_TARGET_POSITION =
        new Dictionary<bool, Vector3> { [true] = new(120, 0, 0), [false] = new(-120, 0, 0) };

    /// <summary>The prefix of a squad's ship template, keyed by whether the ship is a flagship.</summary>
    public static readonly IReadOnlyDictionary<bool, string> SHIP_PREFAB_NAME =
        new Dictionary<bool, string> { [true] = "S_F", [false] = "S_N" };

    /// <summary>The percentage added to missile damage, indexed by the target's <see cref="SHIP_TYPE"/>.</summary>
    public static readonly IReadOnlyList<long> MISSILE_DAMAGE_FACTOR = [0, 30, 15, 0, -15, .. Enumerable.Repeat(-30L, 16)];

    /// <summary>The player's battle skills when the battle scene runs on its own.</summary>
    public static readonly IReadOnlyList<long> STANDALONE_SKILL_IDS = [4020, 4019, 4003];

    public static readonly IReadOnlyList<Vector3> TUTORIAL_BATTLE_ALIEN_PORTAL_POS =
        [new(8, 3.5f, 2), new(20, 2, 0), new(15, 0, 10), new(10, 3, -5)];

    public static readonly IReadOnlyList<Vector3> TUTORIAL_BATTLE_ALIEN_POS =
        [.. TUTORIAL_BATTLE_ALIEN_PORTAL_POS.Select(portal => portal + new Vector3(4, 0, 0))];

    public static readonly IReadOnlyList<Vector3> TUTORIAL_BATTLE_ALIEN_EULER_ANGLES =
        [.. TUTORIAL_BATTLE_ALIEN_PORTAL_POS.Select(_ => new Vector3(-90, -90, 0))];
}
