/*
 * Answers questions about the player's state by searching the sections' lists and comparing them
 * with the game tables. Lookups of a single slot mostly give null when nothing matches, and the
 * checks built on them decide what that absence means. The research figures share ResearchLevels,
 * which picks the table rows of a category. The checks for payment and for the robotics queue may
 * also open a message, so calling them can have a visible effect.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.ItemDTO;

namespace Halden.Client;

partial class UserDataModel
{
    public long GetMyResource(RESOURCE_TYPE type) => nation.AmountOf(type);

    /// <summary>-1 for what has no cap.</summary>
    public long GetMaxResource(RESOURCE_TYPE type) => nation.CapOf(type);

    /// <summary>Whether the player can pay; if not, and asked to, says what is missing.</summary>
    public bool CheckResouce(RESOURCE_TYPE type, long value, bool showPopup)
    {
        // NONE stands for no price and passes whatever the amount. Holding exactly the price is
        // enough: 100 held against 100 asked passes, 99 doesn't.
        if (type == RESOURCE_TYPE.NONE || GetMyResource(type) >= value) return true;
        if (showPopup && type == RESOURCE_TYPE.CRYSTAL) CommonMsgPopup.ShowNeedCrystal();
        else if (showPopup) MessageUtil.NpcMessage("msg_low_resource");
        return false;
    }

    public long GetProtectResource(RESOURCE_TYPE type) => Tables.ProtectedAmount(building, type);

    /// <summary>Whether adding these amounts would overflow any storage.</summary>
    public bool CheckOverResource(long addGold, long addMetal, long addDark, long addCosment) =>
        nation.gold + addGold > nation.MaxGold || nation.metal + addMetal > nation.MaxMetal
        || nation.dark + addDark > nation.MaxDark || nation.cosment + addCosment > nation.MaxCostment;

    public bool IsProtectAttack() => ServerConnecter.instance.GetServerTime() < nation.protect_attack_t_end;

    public long GetFreeSpeedup() => Tables.systemConst.CONSTRUCT_FREE_TIME + building.construct_free_time;

    public BuildingSlotDTO? GetBuildingSlot(long building_id) => building.GetSlot(building_id);

    public BuildingSlotDTO? GetBuildingSlot(BUILDING_LIST id) => building.GetSlot((long)id);

    /// <summary>True while the requirement is NOT met.</summary>
    public bool isBuildingRequire(long buildingId, long reqLv) =>
        GetBuildingSlot(buildingId) is not { } slot || slot.building_level < reqLv;

    /// <summary>
    /// A building that the player doesn't have counts as idle, whatever the other sections say. The
    /// time tests differ: the academy counts once a rookie's refresh_time has been reached, while
    /// storage, repair and flagship work count until their end time. A repair still counts at the
    /// very moment it ends, the other two no longer do.
    /// </summary>
    public bool IsBuildingWorking(long buildingID) => GetBuildingSlot(buildingID) is { } slot && (BUILDING_LIST)buildingID switch
    {
        BUILDING_LIST.COSMENTREFINERY or BUILDING_LIST.DARKREFINERY => slot.building_status == BuildingSlotDTO.Refining,
        BUILDING_LIST.RESOURCESTORAGE => Now < building.storage_defense_end,
        BUILDING_LIST.RESEARCHINSTITUTE => research.research_id != 0,
        BUILDING_LIST.ACADEMY => hero.rookies.Exists(static rookie => rookie.refresh_time <= Now),
        BUILDING_LIST.ROBOTICS => tron.orders.Count > 0,
        BUILDING_LIST.FLEETFACTORY => ship.factory.Exists(static line => line.slot_status != 0),
        BUILDING_LIST.FLEETREPAIR => ship.repair_end >= Now,
        BUILDING_LIST.FLAGSHIPFACTORY => flagship.holdings.Exists(static hull => IsInDock(hull) && hull.status_end > Now),
        _ => false,
    };

    /// <summary>True when the robotics queue is full, which its hero or the aide then says.</summary>
    public bool CheckTronOrderSlot()
    {
        var level = Tables.roboticsLevel.GetLevel(building.LevelOf(BUILDING_LIST.ROBOTICS));
        // With room for 3, 2 orders return here and 3 go on to the message. A level without a
        // table row makes the comparison with null false, so the queue then counts as full.
        if (tron.orders.Count < level?.produce_slot) return false;
        var hero = getBuildingHero((long)BUILDING_LIST.ROBOTICS);
        Common_Dialog_NPC.Box.ShowPopup(TermModel.instance.getTerm("aide_robotics_cue_check"), hero?.GetName() ?? "",
            hero?.image ?? "", null);
        return true;
    }

    public UserData.ResearchDTO.ResearchSlotDTO? GetResearchComplete(long id) => research.GetSlot(id);

    public UserData.ResearchDTO.ResearchSlotDTO? GetResearchSlot(long researchID) => research.GetSlot(researchID);

    public bool ResearchCompleteCheck(long id, long lv) => research.HasLevel(id, lv);

    /// <summary>The finished share of a category's research levels; category 0 stands for all.</summary>
    public float getResearchCompleteRatio(long category)
    {
        var levels = ResearchLevels(category);
        // The cast to float comes before the division, so 3 levels of 12 give 0.25 and not 0. A
        // category without rows gives 0 instead of dividing by zero.
        return levels.Count == 0 ? 0 : (float)levels.Count(row => research.HasLevel(row.id, row.level)) / levels.Count;
    }

    /// <summary>
    /// The last reached row in table order decides, so the order of the rows matters. The result is
    /// the research's id, not its level, and -1 when nothing is reached.
    /// </summary>
    public long GetResearchLastComplete(long category) =>
        ResearchLevels(category).FindLast(row => research.HasLevel(row.id, row.level))?.id ?? -1;

    public bool IsPolicyReset() => policy.holdings.Count == 0;

    public long[]? GetPolicyIdList(long category) => PolicySlot(category)?.ids;

    /// <summary>Whether a policy is adopted; category 0 looks in all of them.</summary>
    public bool PolicyCheck(long category, long id) =>
        policy.holdings.Exists(slot => (category == 0 || slot.category == category) && slot.ids.Contains(id));

    public bool PolicyCategoryActive(long category) => PolicySlot(category) != null;

    /// <summary>
    /// Looks only at the opposing category: 3 is available while 4 has no slot, even if 3 is
    /// already active.
    /// </summary>
    public bool PolicyCategoryAvailable(long category) => !PolicyCategoryActive(GetPolicyCategoryCounter(category));

    /// <summary>The categories come in opposing pairs.</summary>
    public long GetPolicyCategoryCounter(long category) => category switch
    {
        1 or 3 or 5 => category + 1,
        2 or 4 or 6 => category - 1,
        _ => 0,
    };

    public long GetNewItemNum() => item.holdings.Count(slot => slot.isNew);

    /// <summary>The held items that speed up any work, the longest first.</summary>
    public List<ItemSlotDTO> GetAccItemList()
    {
        List<(ItemSlotDTO Slot, long Seconds)> speedUps = [];
        foreach (var slot in item.holdings)
        {
            // An item without a table row is logged and left out, since its category and duration
            // can't be known.
            if (slot.GetData() is not { } row) Log.Info($"itemInfo is null. item id : {slot.id}");
            else if (row.category == (long)ITEM_CATEGORY.ALL && slot.count > 0) speedUps.Add((slot, row.time_param));
        }
        // The sort is stable, so items of equal duration keep their inventory order.
        return [.. speedUps.OrderByDescending(speedUp => speedUp.Seconds).Select(speedUp => speedUp.Slot)];
    }

    /// <summary>The slot of the box keys; without any, an empty slot that is not in the inventory.</summary>
    public ItemSlotDTO GetOwnKey() => item.holdings.Find(slot => slot.category == (long)ITEM_CATEGORY.KEY) ?? new();

    public UserData.AlienDTO.OutPostSlotDTO? GetOutpostSlotByNo(long targetNo) =>
        alien.outposts.FindBy(targetNo, static outpost => outpost.target_no);

    public AlienRaidDTO? GetAlienRaidByNo(long targetNo) => alien.aliens.FindBy(targetNo, static raid => raid.target_no);

    /// <summary>
    /// The event's details are JSON text inside e_param. An empty text or an empty array gives
    /// null, just like a missing event.
    /// </summary>
    public ServerEventAlienDTO? GetServerAlienEvent() =>
        sv_event.GetEventByContent(SERVER_CONTENTS.INVASION) is { e_param: not ("[]" or "") } invasion
            ? Json.Read<ServerEventAlienDTO>(invasion.e_param)
            : null;

    public int GetRadarCount() => radar.holdings.Count;

    PolicySlotDTO? PolicySlot(long category) => policy.holdings.FindBy(category, static slot => slot.category);

    /// <summary>
    /// Category 0 takes rows even when their research has no info entry; any other category drops
    /// those, because null equals no number.
    /// </summary>
    static List<ResearchLevelDTO.ResearchLevelListDTO> ResearchLevels(long category) =>
        Tables.researchLevel.data.FindAll(row => category == 0 || Tables.GetResearchInfo(row.id)?.category == category);
}
