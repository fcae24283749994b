/*
 * Reads single rows or groups of rows straight from the tables' lists, on behalf of the cost,
 * level and other lookups in the rest of the class. Each call scans its table from the start and
 * uses no index, so rows edited directly are seen without a rebuild. Where a key is repeated, row
 * order decides which row wins. A null row would make the comparison throw, so tables should pass
 * IsWhole before they are searched. Misses are silent here: nothing goes to Warn or Note.
 */
namespace Halden.Shared.GameData;

// Plain lookups by key: the first matching row or null, or a new list of all of them in table order.
partial class GameTables
{
    /// <summary>
    /// The table keeps the user's ships under category 1 and the others under 0, so type alone does
    /// not identify a row.
    /// </summary>
    public ShipDTO.ShipListDTO? GetShipInfo(Constant.SHIP_TYPE type, bool isUser) =>
        ship.data.Find(row => row.type == (long)type && row.category == (isUser ? 1 : 0));

    /// <summary>
    /// CalcProductCost relies on the null: a ship without a row here is taken to be a flagship.
    /// </summary>
    public ShipDTO.ShipListDTO? GetShipInfoById(long shipId) => ship.data.Find(row => row.id == shipId);

    /// <summary>
    /// Needs an exact tier, with no fallback to a lower one. The time and cost formulas turn a null
    /// into zero, so a missing tier makes an order free and instant.
    /// </summary>
    public ShipLevelDTO.ShipLevelListDTO? GetShipLevelInfo(long shipId, long shipTier) =>
        shipLevel.data.Find(row => row.id == shipId && row.tier == shipTier);

    /// <summary>
    /// Gives every tier of the ship, and an empty list for an unknown one.
    /// </summary>
    public List<ShipLevelDTO.ShipLevelListDTO> GetShipLevelInfo(long shipId) => shipLevel.data.FindAll(row => row.id == shipId);

    public ShipAssetDTO.ShipAssetListDTO? GetShipAssetInfo(long shipId, long tier) =>
        shipAsset.data.Find(row => row.id == shipId && row.tier == tier);

    /// <summary>
    /// Supplies the flagship branch of CalcProductCost, which charges for one ship whatever number
    /// was asked for.
    /// </summary>
    public FlagshipDTO.FlagshipListDTO? GetFlagshipInfo(long shipId) => flagShip.data.Find(row => row.id == shipId);

    public FlagshipTierDTO.FlagshipTierListDTO? GetFlagshipTierInfo(long shipTier) =>
        flagShipTier.data.Find(row => row.tier == shipTier);

    /// <summary>
    /// GetFlagShipStartEndExpByLev calls this for a level and the one after it: level 4 runs from
    /// the exp of row 4 to that of row 5.
    /// </summary>
    public FlagShipLevelDTO.FlagShipLevelListDTO? GetFlagshipLevelInfo(long shipId, long level) =>
        flagShipLevel.data.Find(row => row.id == shipId && row.level == level);

    public List<FlagShipLevelDTO.FlagShipLevelListDTO> GetFlagshipLevelInfo(long shipId) =>
        flagShipLevel.data.FindAll(row => row.id == shipId);

    /// <summary>
    /// Returns a list because several rows may share one ship and tier; callers must handle an
    /// empty one.
    /// </summary>
    public List<FlagshipPromotionDTO.FlagshipPromotionListDTO> GetFlagshipPromotionInfo(long shipId, long tier) =>
        flagShipPromotion.data.FindAll(row => row.id == shipId && row.tier == tier);

    public FlagshipAbilityDTO.FlagshipAbilityListDTO? GetFlagshipAbilityInfo(long abilityId) =>
        flagShipAbility.data.Find(row => row.id == abilityId);

    public FlagshipAbilityLevelDTO.FlagshipAbilityLevelListDTO? GetFlagshipAbilityLevelInfo(long abilityId, long level) =>
        flagShipAbilityLevel.data.Find(row => row.id == abilityId && row.level == level);

    public FormationDTO.FormationListDTO? GetFormationInfoByID(long formationID) =>
        formation.data.Find(row => row.id == formationID);

    public HeroSkillDTO.HeroSkillListDTO? GetHeroSkillInfo(long skillId) => heroSkill.data.Find(row => row.id == skillId);

    public ResearchDTO.ResearchListDTO? GetResearchInfo(long id) => research.data.Find(row => row.id == id);

    /// <summary>
    /// A null here gives GetTotalRsTime a time of 0.
    /// </summary>
    public ResearchLevelDTO.ResearchLevelListDTO? GetResearchLevelInfo(long id, long lv) =>
        researchLevel.data.Find(row => row.id == id && row.level == lv);

    /// <summary>
    /// Keyed by category, unlike GetPolicyLevelInfo, which takes the id of a single policy level.
    /// </summary>
    public PolicyDTO.PolicyListDTO? GetPolicyInfo(long category) => policy.data.Find(row => row.category == category);

    /// <summary>
    /// The root is the category's first row that requires no other policy, marked by a
    /// req_policy_id of 0.
    /// </summary>
    public PolicyLevelDTO.PolicyLevelListDTO? GetPolicyLevelRootInfo(long category) =>
        policyLevel.data.Find(row => row.category == category && row.req_policy_id == 0);

    public PolicyLevelDTO.PolicyLevelListDTO? GetPolicyLevelInfo(long id) => policyLevel.data.Find(row => row.id == id);

    public EquipTierDTO.EquipTierListDTO? GetEquipTier(long tier) => equipTier.data.Find(row => row.tier == tier);

    /// <summary>
    /// A type number is looked up only within its category, so both are needed.
    /// </summary>
    public EquipTypeDTO.EquipTypeListDTO? GetEquipType(long category, long type) =>
        equipType.data.Find(row => row.category == category && row.type == type);

    public EquipBaseDTO.EquipBaseListDTO? GetEquipBase(long id) => equipBase.data.Find(row => row.id == id);

    public EquipOptionDTO.EquipOptionListDTO? GetEquipOption(long optionID) => equipOption.data.Find(row => row.id == optionID);

    public EquipOptionGroupDTO.EquipOptionGroupListDTO? GetEquipOptionGroup(long groupID) =>
        equipOptionGroup.data.Find(row => row.id == groupID);

    public EquipLevelDTO.EquipLevelListDTO? GetEquipLevel(long level) => equipLevel.data.Find(row => row.level == level);

    public EquipUniqueDTO.EquipUniqueListDTO? GetEquipUnique(long id) => equipUnique.data.Find(row => row.id == id);

    public EquipPromotionDTO.EquipPromotionListDTO? GetEquipPromotion(long id) => equipPromotion.data.Find(row => row.id == id);

    public EquipFighterDebuffDTO.EquipFighterDebuffListDTO? GetEquipFighterDebuff(long id) =>
        equipFighterDebuff.data.Find(row => row.id == id);

    public EquipOptionChangeDTO.EquipOptionChangeListDTO? GetEquipOptionChange(long id) =>
        equipOptionChange.data.Find(row => row.id == id);

    public AlienDTO.AlienListDTO? GetAlienInfo(long id) => alien.data.Find(row => row.id == id);

    public AlienLevelDTO.AlienLevelListDTO? GetAlienLevelInfo(long id) => alienLevel.data.Find(row => row.id == id);

    public AlienNpcDTO.AlienNpcListDTO? GetAlienNpcInfo(long id) => alienNpc.data.Find(row => row.id == id);

    public AlienRewardDTO.AlienRewardListDTO? GetAlienRewardInfo(long id) => alienReward.data.Find(row => row.id == id);

    public AlienImgDTO.AlienImgListDTO? GetAlienImgInfo(long npcID) => alienImg.data.Find(row => row.id == npcID);

    public BountyDTO.BountyListDTO? GetBountyInfo(long bountyId) => bounty.data.Find(row => row.id == bountyId);

    /// <summary>
    /// Matches the index exactly; to find a grade from points, use GetFameData.
    /// </summary>
    public FameDTO.FameListDTO? GetFameInfoByIndex(long idx) => fame.data.Find(row => row.idx == idx);

    /// <summary>
    /// Covers all steps of the tutorial; GetTutorialEvent narrows them to one step and position.
    /// </summary>
    public List<TutorialEventDTO.TutorialEventListDTO> GetTutorialEventList(long id) =>
        tutorialEvent.data.FindAll(row => row.tutorial_id == id);

    /// <summary>
    /// The overload with three arguments searches by what unlocks a tutorial and returns only the
    /// first match.
    /// </summary>
    public List<TutorialDTO.TutorialListDTO> getTutorial(long id) => tutorial.data.FindAll(row => row.tutorial_id == id);
}
