/*
 * Holds the settings as a single object under data, with fields matched to the JSON by name. A key
 * that the server leaves out keeps its initialiser: 0 for a number, an empty list or map for a
 * collection. Code that reads a value before the load therefore sees those defaults and no error.
 */
namespace Halden.Shared.GameData;

/// <summary>The game-wide values that the server controls: one object instead of rows.</summary>
public sealed class SystemConstantDTO : GameDataBaseDTO
{
    /// <summary>
    /// Created up front so that reading a setting before the load does not meet a null reference.
    /// </summary>
    public SystemConstantDataDTO data = new();

    public sealed class SystemConstantDataDTO
    {
        /// <summary>
        /// The spelling is the JSON key: correcting it on this side alone would leave the field at
        /// 0.
        /// </summary>
        public long SYSYEM_CONSTANT_VERSION;
        public long CONSTRUCTION_MAX_COUNT;
        public long NATION_LEVEL_MAX;
        public long VIP_LEVEL_MAX;
        public long STAMINA_MAX_DEFAULT;
        public long STAMINA_RECOVERY_UNIT;
        public long STAMINA_RECOVERY_SECONDS;
        public long NATION_FAME_DEFAULT;
        public long NATION_FAME_MIN;
        /// <summary>
        /// Empty until filled, and indexing past the end throws, so check Count before using a
        /// position.
        /// </summary>
        public List<long> TRADE_REFRESH_CRYSTAL = [];
        public List<long> CLAN_FLEET_RALLY_WAIT_TABLE = [];
        public List<long> VETERAN_REFRESH_CRYSTAL = [];
        public long CLAN_SUPPORT_SIZE_PER_FLEET;
        public long VORHOLD_SUPPORT_SIZE_PER_FLEET;
        public long VORHOLD_INIT_HP;
        public long VORHOLD_INIT_RADIUS;
        public long VORHOLD_MAX_RADIUS;
        public long CLAN_VORHOLD_DESTROY_SEC;
        public long CLAN_VORHOLD_1HP_REPAIR_SEC;
        public long CLAN_VORHOLD_SUPPORT_MAX;
        public long CLAN_CREATE_COST_GOLD;
        public long CLAN_CHANGE_NAME_COST_CRYSTAL;
        public long CLANSHOP_OPEN_TRADINGPOST_LEVEL;
        public long CLAN_HELP_CONTRIBUTION;
        public long RADAR_AUTO_SEARCH_CRYSTAL;
        public long MOVE_PLANET_COST_CRYSTAL;
        public long ROBOTICS_OPENLEVEL_PRODUCEPARTS;
        public long ROBOTICS_OPENLEVEL_MERGEPARTS;
        public long ROBOTICS_OPENLEVEL_TRONSTRENGTHEN;
        /// <summary>
        /// WorldObjectDTO matches its rows against the enum Constant.RESOURCE_TYPE and not against
        /// these values, so changing them on the server does not change that matching.
        /// </summary>
        public long RESOURCE_TYPE_NULL;
        public long RESOURCE_TYPE_CRYSTAL;
        public long RESOURCE_TYPE_GOLD;
        public long RESOURCE_TYPE_METAL;
        public long RESOURCE_TYPE_DARK;
        public long RESOURCE_TYPE_COSMENT;
        public long RESOURCE_TYPE_EXP;
        public long RESOURCE_TYPE_HEROEXP;
        public long RESOURCE_TYPE_POWER;
        public long RESOURCE_TYPE_ITEM;
        public long RESOURCE_TYPE_FAME;
        public long RESOURCE_TYPE_CONTRIBUTION;
        public long REFINE_EFFICIENCY_DEFAULT;
        public long RESOURCE_VALUE_CRYSTAL;
        public long RESOURCE_VALUE_TIME;
        public long RESOURCE_VALUE_GOLD;
        public long RESOURCE_VALUE_METAL;
        public long RESOURCE_VALUE_COSMENT;
        public long RESOURCE_VALUE_DARK;
        public Dictionary<string, long> RESOURCESTORAGE_DEFENSE_BLDLEVEL = [];
        public long COMMANDER_PICTURE_MAX;
        public long COMMANDER_PICTURE_CHANGE_COST_CRYSTAL;
        public long CLAN_NOTICE_COUNT_MAX;
        public List<string> CLAN_NATION_FLAG_ARR = [];
        public List<string> CLAN_LANGUAGE_ARR = [];
        public List<string> TERMS_LANGUAGE_ARR = [];
        /// <summary>
        /// Both bounds are inclusive and are compared with string.Length, which counts UTF-16
        /// units, so an emoji may count as two or more. While both are still 0, only the empty name
        /// passes IsSearchableNationName.
        /// </summary>
        public long NATION_NAME_LENGTH_MIN;
        public long NATION_NAME_LENGTH_MAX;

        /// <summary>Whether a search may look for this name: no nation bears one shorter or longer.</summary>
        public bool IsSearchableNationName(string name) =>
            name.Length >= NATION_NAME_LENGTH_MIN && name.Length <= NATION_NAME_LENGTH_MAX;
        public long CLAN_NAME_LENGTH_MIN;
        public long CLAN_NAME_LENGTH_MAX;
        public long CLAN_NOTICE_SUBJECT_LENGTH_MAX;
        public long CLAN_NOTICE_CONTENT_LENGTH_MAX;
        public long CLAN_FIRST_JOIN_BOXREWARD;
        public long CONSTRUCT_FREE_TIME;
        public List<long> VIP_POINT_TABLE_FOR_PLAYGAME = [];
        public long ASSIGN_EXP_PER_MINUTE;
        public long HEADQUARTERS_OPENLEVEL_COUNCIL;
        public long PACKAGE_REFRESH_SLOT_COUNT;
        public long PACKAGE_REFRESH_TIME;
        /// <summary>
        /// A double so that fractions survive: read into a long, 0.25 would be rounded to 0.
        /// </summary>
        public double MAX_DISCOUNT_AT_TRADINGPOST;
    }
}
