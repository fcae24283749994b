using static Halden.Shared.Constant;

namespace Halden.Shared.GameData;

partial class GameTables
{
    // The two ways in which a tutorial names the one before it: by its completion, and by the commander's naming.
    const long UnlockAfterTutorial = 1;
    const long UnlockAfterNaming = 8;

    public BuildingDTO.BuildingListDTO? GetBuildingInfo(long buildingId) => building.GetData(buildingId);

    public long GetBuildingMaxLev(BUILDING_LIST id) => building.GetData((long)id)?.max_level ?? 0;

    public FleetPresetLevelDTO.FleetPresetLevelListDTO? GetFleetPresetLevelInfo(long buildingLevel) =>
        fleetPresetLevel.GetLevel(buildingLevel);

    public BuildingLevelBaseDTO? GetBuildingLevelData(BUILDING_LIST id) => id switch
    {
        BUILDING_LIST.HEADQUARTERS => headquartersLevel,
        BUILDING_LIST.EMBASSY => embassyLevel,
        BUILDING_LIST.VIPSHOP => shopLevel,
        BUILDING_LIST.RESIDENCE => residenceLevel,
        BUILDING_LIST.METALMINE => metalMineLevel,
        BUILDING_LIST.COSMENTREFINERY => cosmentRefineryLevel,
        BUILDING_LIST.RESOURCESTORAGE => resourceStorageLevel,
        BUILDING_LIST.DARKREFINERY => darkFacilityLevel,
        BUILDING_LIST.RESEARCHINSTITUTE => researchInstituteLevel,
        BUILDING_LIST.ACADEMY => academyLevel,
        BUILDING_LIST.TRADINGPOST => tradingPostLevel,
        BUILDING_LIST.RADAR => radarLevel,
        BUILDING_LIST.ROBOTICS => roboticsLevel,
        BUILDING_LIST.FLEETFACTORY => fleetFactoryLevel,
        BUILDING_LIST.FLEETREPAIR => shipRepairFacilityLevel,
        BUILDING_LIST.FLAGSHIPFACTORY => flagShipFactoryLevel,
        BUILDING_LIST.FLEETPRESET => fleetPresetLevel,
        _ => null,
    };

    public BuildingBaseDTO? GetBuildingBaseLev(BUILDING_LIST id, long lev) => GetBuildingLevelData(id)?.GetBaseData(lev);

    /// <summary>The sum of what each of the building's levels has added.</summary>
    public long BuildingPower(UserData.BuildingSlotDTO slot) =>
        Enumerable.Range(1, (int)slot.building_level).Sum(level => GetBuildingBaseLev(slot.building_id, level)?.power ?? 0);

    public BuildingBaseDTO? GetBuildingBaseLev(long id, long lev) => GetBuildingBaseLev((BUILDING_LIST)id, lev);

    public HeroTierDTO.HeroTierListDTO? GetHeroTierInfoByTier(long tier) => heroTier.GetData(tier);

    /// <summary>The effects of a battle skill, the highest <c>order</c> first.</summary>
    public List<HeroSkillBattleDTO.HeroSkillBattleListDTO> GetListHeroSkillBattle(long id) =>
        [.. heroSkillBattle.data.Where(row => row.id == id).OrderByDescending(row => row.order)];

    public long GetResearchMaxLv(long id) => researchLevel.data.Count(row => row.id == id);

    public ItemDTO.ItemListDTO? GetItemInfoById(long itemId)
    {
        var found = item.data.Find(row => row.id == itemId);
        if (found == null) Warn($"GetItemInfoById::ItemInfo is null. itemId = {itemId}");
        return found;
    }

    /// <summary>
    /// Each item that the fleet may drop, once, and each listed item that the tables lack warned of once; an empty drop table
    /// is warned of too. A loop rather than a query over the items' numbers, which the runtime compiled as the map's NPC popup
    /// first opened.
    /// </summary>
    public List<ItemDTO.ItemListDTO> GetNpcDropItemsByNpcId(long npcId)
    {
        List<ItemDTO.ItemListDTO> drops = [];
        if (npcDropItem.data.Count == 0)
        {
            Warn($"GetNpcDropItemsByNpcId::the drop table has no rows. npcId = {npcId}");
            return drops;
        }
        List<long> listed = [];
        foreach (var row in npcDropItem.data)
            if (row.npc_id == npcId && row.item_id != 0 && !listed.Contains(row.item_id))
                listed.Add(row.item_id);
        foreach (long id in listed)
            if (GetItemInfoById(id) is { } item) drops.Add(item);
        return drops;
    }

    public ProductListDTO? GetItemProductDTO(long itemId) => product.GetDataByItemID(itemId, PRICE_TYPE.CRYSTAL);

    public PackageListDTO? GetPackageData(long id) => package.GetData(id);

    public MagicTableDTO.MagicTableListDTO? GetMagicTableInfoByID(long magicTableID)
    {
        var found = magicTable.data.Find(row => row.id == magicTableID);
        if (found == null) Note($"Magic Table is null::id = {magicTableID}");
        return found;
    }

    /// <summary>The formations open to a nation that holds the given researches, at whatever level.</summary>
    public List<FormationDTO.FormationListDTO> GetAvailableFormationInfos(UserData.ResearchDTO research) =>
        formation.data.FindAll(row => row.unlock_tech == 0 || research.GetSlot(row.unlock_tech) is not null);

    /// <summary>The action at that position among the rows of a tutorial's step.</summary>
    public TutorialEventDTO.TutorialEventListDTO? GetTutorialEvent(long id, long step, long index = 0) =>
        tutorialEvent.data.Where(row => row.tutorial_id == id && row.step == step).ElementAtOrDefault((int)index);

    /// <summary>The tutorials that something starts; a value or set of 0 matches any.</summary>
    public List<TutorialDTO.TutorialListDTO> getTutorialAll(long unlockType, long typeValue, long typeSet) =>
        tutorial.data.FindAll(row => row.unlock_type == unlockType
            && (typeValue == 0 || row.type_value == typeValue)
            && (typeSet == 0 || row.type_set == typeSet));

    public TutorialDTO.TutorialListDTO? getTutorial(long unlockType, long typeValue, long typeSet) =>
        getTutorialAll(unlockType, typeValue, typeSet).FirstOrDefault();

    /// <summary>The id of the tutorial that follows on this one; 0 when none does.</summary>
    public long GetNextTutorial(long id) => tutorial.data
        .Find(row => row.type_value == id && row.unlock_type is UnlockAfterTutorial or UnlockAfterNaming)?.tutorial_id ?? 0;

    public BaseMissionListDTO? GetMissionData(long id, MISSION_TYPE type)
    {
        IEnumerable<BaseMissionListDTO> rows = type switch
        {
            MISSION_TYPE.NOVICE => missionNovice.data,
            MISSION_TYPE.NORMAL => mission.data,
            MISSION_TYPE.DAILY => missionDaily.data,
            _ => missionBonus.data,
        };
        return rows.FirstOrDefault(row => row.id == id);
    }

    public BaseMissionListDTO? GetMissionData(long id) =>
        GetMissionData(id, MISSION_TYPE.DAILY) ?? GetMissionData(id, MISSION_TYPE.NORMAL)
        ?? GetMissionData(id, MISSION_TYPE.NOVICE) ?? GetMissionData(id, MISSION_TYPE.BONUS_DAILY);
}
