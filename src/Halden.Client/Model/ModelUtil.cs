/*
 * Answers questions about the player from UserDataModel, GameDataModel and ClanModel, and keeps no
 * state of its own. What is missing comes back as null, -1, 0 or UnknownResource, depending on the
 * method, and some methods log it too. The resource methods first pass the server's type number
 * through IsResource, and those that read or change an amount then reach the nation's field
 * through Stock. Several methods change the shared models directly, so other readers see the
 * effect at once.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Short questions about the player's state, for screens that need not know where the answers are kept.</summary>
public static class ModelUtil
{
    /// <summary>The radar functions, one bit each, that scouting needs.</summary>
    public const int minScoutRadarFunc = 0b1111;

    /// <summary>
    /// JoinedRally is compared with a fleet's rally_type and RadarRallyGatherer with a radar
    /// entry's type. UnknownResource is the count given for a resource type outside 2 to 5.
    /// </summary>
    const long JoinedRally = 2, RadarRallyGatherer = 5, UnknownResource = -999999;

    // Clan research costs number cosment and dark matter the other way round from RESOURCE_TYPE.
    const int ServerGold = 2, ServerMetal = 3, ServerCosment = 4, ServerDark = 5;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;

    public static long GetMyPictureNo() => User.nation.picture;

    public static int GetHQLevel() => (int)User.nation.hq_level;

    public static long MyVipLevel() => User.nation.vip_level;

    public static int GetNpcBestRecord() => (int)User.record.npc_best_record;

    public static void SetUserContribution(long user_contribution) => User.nation.contribution = user_contribution;

    public static GameData.ItemDTO.ItemListDTO? GetModelItem(long id) => Tables.item.GetItemListDTO(id);

    public static ProductListDTO? GetItemProductDTO(long item_id) => Tables.GetItemProductDTO(item_id);

    public static UserData.ItemDTO.ItemSlotDTO? GetUserDataItem(long id) => User.item.getItemSlot(id);

    /// <summary>-1 when the player has never held the item.</summary>
    public static long GetUserDataItemCount(long id) => GetUserDataItem(id)?.count ?? -1;

    public static long UseUserDataItem(long id, long useCount) => User.item.useItemSlot(id, useCount);

    /// <summary>Sets the count of a held item without announcing it.</summary>
    public static bool SetItemCount(useItem? item)
    {
        // A null item is logged, while one that the player does not hold is not. Both return
        // false, and no slot is created.
        if (item == null) Log.Error("Error... item is null...");
        if (item == null || GetUserDataItem(item.id) is not { } slot) return false;
        slot.count = item.count;
        return true;
    }

    public static List<FleetSlotDTO> GetFleetSlot() => User.GetFleetSlot();

    public static FleetSlotDTO? GetFleetSlot(long slot_id) => User.GetFleetSlot(slot_id);

    public static FleetSlotDTO? GetFleetSlot_SupportShipTargetNo(long no) => User.GetFleetSlot_SupportShipTargetNo(no);

    public static FleetSlotDTO? GetFleetSlot_NpcAttack(long no) => User.GetFleetSlot_NpcAttack(no);

    public static FleetSlotDTO? GetFleetSlot_ResourceCollect(long no) => User.GetFleetSlot_ResourceCollect(no);

    public static FleetSlotDTO? GetFleetSlot_RallySupport(long rally_user_id, long rally_user_fleet_slot_id) =>
        User.GetFleetSlot_ClanAttackRally(rally_user_id, rally_user_fleet_slot_id);

    /// <summary>
    /// Both ids must match, as the commander's id alone would not tell two of his fleets apart.
    /// </summary>
    public static FleetSlotDTO? GetJoinRallyAttackFleetSlotDTO(long commander_id, long commander_fleet_slot) =>
        User.fleet.sallys.Find(slot =>
            slot.rally_type == JoinedRally && slot.target_id == commander_id && slot.rally_slot_id == commander_fleet_slot);

    public static void RemoveFleetSlot(long slot)
    {
        // The fleet is removed before the event goes out, so that observers read the list without
        // it.
        User.RemoveSallyFleetSlot(slot);
        EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
    }

    /// <summary>
    /// With a maximum of 3, two fleets out give true and three give false.
    /// </summary>
    public static bool IsRemainSallyCount() => User.fleet.sallys.Count < User.GetFleetSallyCountMax();

    public static string? GetFlagShipModelName(long flag_ship_id, int flag_ship_level)
    {
        // A level that the flagship table lacks is logged and gives null. A known level without
        // asset info also gives null, but silently.
        if (Tables.GetFlagshipLevelInfo(flag_ship_id, flag_ship_level) != null)
            return Tables.GetShipAssetInfo(flag_ship_id, flag_ship_level)?.skin_mesh;
        Log.Error($"Error... GetFlagShipModelName() id : {flag_ship_id}  level : {flag_ship_level}");
        return null;
    }

    public static HeroSlotDTO? GetHeroSlot(long hero_slot_id) => User.GetHeroSlot(hero_slot_id);

    /// <summary>
    /// An unknown hero is logged and gives null, which GetHeroTexture hands on to ResourceUtil.
    /// </summary>
    public static string? GetHeroTextureName(long hero_slot_id)
    {
        var hero = GetHeroSlot(hero_slot_id);
        if (hero == null) Log.Error($"Error... GetHeroTextureName()... id : {hero_slot_id}");
        return hero?.image;
    }

    public static Texture? GetHeroTexture(long hero_slot_id) => ResourceUtil.GetHeroIco(GetHeroTextureName(hero_slot_id));

    public static BuildingSlotDTO? GetBuildingSlotDTO(long building_id) => User.GetBuildingSlot(building_id);

    /// <summary>-1 for a building that the player lacks.</summary>
    public static int GetBuildingLevel(long building_id) => (int)(GetBuildingSlotDTO(building_id)?.building_level ?? -1);

    /// <summary>
    /// A building that the table lacks gives 0, unlike GetBuildingLevel, which gives -1 for one
    /// that the player lacks.
    /// </summary>
    public static long GetBuildingSlotDTO_MaxLevel(long building_id) => Tables.GetBuildingInfo(building_id)?.max_level ?? 0;

    public static ClanMemberDTO? GetMyMemberInfo(long user_id) => ClanModel.instance.GetMyClanMemberDTO(user_id);

    public static CLANMEMBER_GRADE GetMyClanMemberGrade(long user_id) => ClanModel.instance.GetMyClanMemberGrade(user_id);

    public static EmbelmData GetEmblemData(string? data) => EmbelmData.Parse(data);

    public static string GetEmblemStr(EmbelmData data) => data.ToText();

    public static GameData.ClanResearchDTO.ClanResearchListDTO? GetClanResearchDTO(long id)
    {
        // A missing row is logged as a warning and returned as null, so callers must check for it.
        var found = Tables.clanResearch.data.Find(row => row.id == id);
        if (found == null) Log.Warning($"Error... GetClanResearchDTO() not found id : {id}");
        return found;
    }

    public static ClanResearchLevelDTO.ClanResearchLevelListDTO? GetClanResearchLevelDTO(long id, long level)
    {
        // Rows are told apart by id and level together, so the id alone would find whichever level
        // comes first.
        var found = Tables.clanResearchLevel.data.Find(row => row.id == id && row.level == level);
        if (found == null) Log.Warning($"Error... ClanResearchLevelDTO() not found id : {id}  level : {level}");
        return found;
    }

    public static void UseResource(int resourceServerType, long useCount)
    {
        // Stock returns a reference, so the subtraction changes the nation's own field. A type
        // outside 2 to 5 is logged and changes nothing.
        if (IsResource(resourceServerType, nameof(UseResource))) Stock(resourceServerType) -= useCount;
    }

    public static long GetResourceCount(int resourceServerType) =>
        IsResource(resourceServerType, nameof(GetResourceCount)) ? Stock(resourceServerType) : UnknownResource;

    /// <summary>
    /// The range check comes first, so the last arm can only mean dark matter.
    /// </summary>
    public static string? GetResourceSpriteName(int resourceServerType) =>
        !IsResource(resourceServerType, nameof(GetResourceSpriteName)) ? null : resourceServerType switch
        {
            ServerGold => "gold",
            ServerMetal => "metal",
            ServerCosment => "cosment",
            _ => "darkmatter",
        };

    /// <summary>
    /// A buff of 2 and a total of 5 with 3 searches used leave 4.
    /// </summary>
    public static int GetRadarFreeSearchCount() =>
        (int)(User.radar.search_count_buff + User.radar.search_total - User.RadarSearchesUsed);

    /// <summary>Whether a hostile fleet is heading for the home planet or, if the player leads the clan, for its base.</summary>
    public static bool IsRadarAttackMe() => User.radar.holdings.Exists(static entry =>
        entry.left.type is 2 or 4 or 6 or 7 or 8 or 10
        && (entry.left.planet_no == User.GetPlanetNo()
            || (entry.left.planet_no == ClanModel.instance.GetVorholdNo() && ClanModel.instance.IsClanLeaderMe())));

    public static bool IsRadarMyClanRallyAttack() =>
        User.radar.holdings.Exists(static entry => entry.left.type == RadarRallyGatherer);

    /// <summary>
    /// An entry of whatever type or target counts here, which makes this wider than
    /// IsRadarAttackMe.
    /// </summary>
    public static bool IsRadarAttack() => User.radar.holdings.Count > 0;

    /// <summary>Whether the radar can scout; if not, tells the level from which it can.</summary>
    public static bool IsScoutRadarLevel(ref int minRadarLevel)
    {
        // Rows are read by position, with level 1 at index 0. A player without a radar has level
        // -1, which gives index -2, no row and a comparison that is false.
        var levels = Tables.radarLevel.data;
        int level = GetBuildingLevel((long)BUILDING_LIST.RADAR);
        if (levels.ElementAtOrDefault(level - 1)?.func >= minScoutRadarFunc) return true;
        // Takes the first row in table order that reaches the mask, 15 as a number. If none does,
        // or the radar can already scout, minRadarLevel keeps the caller's value.
        if (levels.Find(row => row.func >= minScoutRadarFunc) is { } first) minRadarLevel = (int)first.lv;
        return false;
    }

    /// <summary>
    /// The caller's name serves only the log entry, which tells which method was given the bad
    /// type.
    /// </summary>
    static bool IsResource(int serverType, string caller)
    {
        if (serverType is >= ServerGold and <= ServerDark) return true;
        Log.Error($"Error... {caller}() type : {serverType}");
        return false;
    }

    /// <summary>
    /// Returns a reference to the field itself, so one lookup serves both reading and writing.
    /// Callers check the type with IsResource first, because anything other than 2, 3 or 4 ends at
    /// dark.
    /// </summary>
    static ref long Stock(int serverType)
    {
        var nation = User.nation;
        if (serverType == ServerGold) return ref nation.gold;
        if (serverType == ServerMetal) return ref nation.metal;
        return ref serverType == ServerCosment ? ref nation.cosment : ref nation.dark;
    }
}
