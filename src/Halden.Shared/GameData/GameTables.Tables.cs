/*
 * Declares the storage of the table set: one property per table, each starting as an empty record
 * so that lookups work before anything is loaded. The static Registry finds the properties by
 * reflection, by name and record type, and the constructor then passes each initial record through
 * Store, which sets its name and owner and builds its indexes. Later calls to Store replace a
 * record through the private setter. A new table needs only a public property here whose type
 * derives from GameDataBaseDTO; Find and All then include it. Declaration order has no effect, as
 * All sorts by name.
 */
namespace Halden.Shared.GameData;

// Each property is named exactly as its table is on the wire.
partial class GameTables
{
    public BuildingDTO building { get; private set; } = new();
    /// <summary>
    /// From here to fleetPresetLevel, each table is also an arm of GetBuildingLevelData. A building
    /// table added without an arm there yields null, and so zero build time and power.
    /// </summary>
    public HeadquartersLevelDTO headquartersLevel { get; private set; } = new();
    public EmbassyLevelDTO embassyLevel { get; private set; } = new();
    public ShopLevelDTO shopLevel { get; private set; } = new();
    public ResidenceLevelDTO residenceLevel { get; private set; } = new();
    public MetalMineLevelDTO metalMineLevel { get; private set; } = new();
    /// <summary>
    /// calcRefineNumPerHour reads refine_amount here, taking the last row of a level. Time is
    /// rounded up: 1 unit at 7 per hour is 514.3 seconds, so 515.
    /// </summary>
    public CosmentRefineryLevelDTO cosmentRefineryLevel { get; private set; } = new();
    public DarkFacilityLevelDTO darkFacilityLevel { get; private set; } = new();
    public ResourceStorageLevelDTO resourceStorageLevel { get; private set; } = new();
    public ResearchInstituteLevelDTO researchInstituteLevel { get; private set; } = new();
    public AcademyLevelDTO academyLevel { get; private set; } = new();
    public TradingPostLevelDTO tradingPostLevel { get; private set; } = new();
    /// <summary>
    /// Scouting needs the level of the first row whose func has bit 8 set, so rows should ascend by
    /// level. A func of 12 (8 + 4) qualifies, a 4 does not; with no such row the answer is 999.
    /// </summary>
    public RadarLevelDTO radarLevel { get; private set; } = new();
    public RoboticsLevelDTO roboticsLevel { get; private set; } = new();
    public FleetFactoryLevelDTO fleetFactoryLevel { get; private set; } = new();
    public ShipRepairFacilityLevelDTO shipRepairFacilityLevel { get; private set; } = new();
    public FlagshipFactoryLevelDTO flagShipFactoryLevel { get; private set; } = new();
    public FleetPresetLevelDTO fleetPresetLevel { get; private set; } = new();

    /// <summary>
    /// The name must stay equal to GAME_DATA_VERSION.
    /// </summary>
    public GameDataVersionDTO gameDataVersion { get; private set; } = new();
    /// <summary>
    /// Its data is a single record, not a list of rows; systemConst returns it directly.
    /// </summary>
    public SystemConstantDTO systemConstant { get; private set; } = new();

    /// <summary>
    /// Rows must ascend by start_exp, since GetNationLevelByExp takes the last one reached. With
    /// levels 1 to 3 starting at 0, 100 and 300, 150 exp gives level 2, whose range is 100 to 300;
    /// level 3, the cap, gives 300 to 300.
    /// </summary>
    public NationLevelDTO nationLevel { get; private set; } = new();
    public NationLevelRewardDTO nationLevelReward { get; private set; } = new();
    /// <summary>
    /// GetFameData compares start_point itself, so row order matters only between equal values,
    /// where the first wins.
    /// </summary>
    public FameDTO fame { get; private set; } = new();
    public FameRewardDTO fameReward { get; private set; } = new();
    public VipLevelDTO vipLevel { get; private set; } = new();
    public VipBenefitDTO vipBenefit { get; private set; } = new();

    /// <summary>
    /// The tier's max_level caps the ranges read from heroLevel, so one level table serves heroes
    /// of different tiers.
    /// </summary>
    public HeroTierDTO heroTier { get; private set; } = new();
    public HeroImageDTO heroImage { get; private set; } = new();
    public HeroNameDTO heroName { get; private set; } = new();
    public HeroSkillDTO heroSkill { get; private set; } = new();
    public HeroSpecialDTO heroSpecial { get; private set; } = new();
    public HeroLevelDTO heroLevel { get; private set; } = new();
    public HeroSkillLevelDTO heroSkillLevel { get; private set; } = new();
    /// <summary>
    /// One skill may have several rows; those with equal order keep their table order when sorted.
    /// </summary>
    public HeroSkillBattleDTO heroSkillBattle { get; private set; } = new();
    public AcademySlotDTO academySlot { get; private set; } = new();
    public CouncilDTO council { get; private set; } = new();
    public CouncilLevelDTO councilLevel { get; private set; } = new();

    public ShipDTO ship { get; private set; } = new();
    /// <summary>
    /// Holds one row per ship and tier. Its unlock_level is the fleet factory level that
    /// GetShipTierUnlockedAt compares with.
    /// </summary>
    public ShipLevelDTO shipLevel { get; private set; } = new();
    public ShipAssetDTO shipAsset { get; private set; } = new();
    public FlagshipDTO flagShip { get; private set; } = new();
    /// <summary>
    /// The key is the property name, not the type name, and case counts: Find returns null for
    /// "flagshipTier", and Store throws.
    /// </summary>
    public FlagshipTierDTO flagShipTier { get; private set; } = new();
    public FlagShipLevelDTO flagShipLevel { get; private set; } = new();
    public FlagshipAbilityDTO flagShipAbility { get; private set; } = new();
    public FlagshipAbilityLevelDTO flagShipAbilityLevel { get; private set; } = new();
    public FlagshipPromotionDTO flagShipPromotion { get; private set; } = new();
    public FormationDTO formation { get; private set; } = new();
    public MagicTableDTO magicTable { get; private set; } = new();

    public EquipTierDTO equipTier { get; private set; } = new();
    public EquipTypeDTO equipType { get; private set; } = new();
    public EquipBaseDTO equipBase { get; private set; } = new();
    public EquipOptionDTO equipOption { get; private set; } = new();
    public EquipOptionGroupDTO equipOptionGroup { get; private set; } = new();
    public EquipLevelDTO equipLevel { get; private set; } = new();
    public EquipUniqueDTO equipUnique { get; private set; } = new();
    public EquipPromotionDTO equipPromotion { get; private set; } = new();
    public EquipFighterDebuffDTO equipFighterDebuff { get; private set; } = new();
    public EquipOptionChangeDTO equipOptionChange { get; private set; } = new();

    public TronDTO tron { get; private set; } = new();
    public TronBuffDTO tronBuff { get; private set; } = new();
    public TronPartsDTO tronParts { get; private set; } = new();
    public TronUpgradeDTO tronStrengthen { get; private set; } = new();
    public ResearchDTO research { get; private set; } = new();
    /// <summary>
    /// GetResearchMaxLv counts a research's rows, so levels must run from 1 without gaps or
    /// repeats: rows 1, 2 and 4 would give 3.
    /// </summary>
    public ResearchLevelDTO researchLevel { get; private set; } = new();
    public PolicyDTO policy { get; private set; } = new();
    public PolicyLevelDTO policyLevel { get; private set; } = new();
    public TradeFreeItemDTO tradeFreeItem { get; private set; } = new();
    public TradeNormalItemDTO tradeNormalItem { get; private set; } = new();
    public TradeTimeTableDTO tradeTimeTable { get; private set; } = new();

    /// <summary>
    /// GetItemInfoById reports a missing id to Warn, which the drop lookup relies on for its own
    /// warnings.
    /// </summary>
    public ItemDTO item { get; private set; } = new();
    public BoxRewardDTO boxReward { get; private set; } = new();
    public ShopDTO shop { get; private set; } = new();
    public ProductDTO product { get; private set; } = new();
    public PackageDTO package { get; private set; } = new();
    public PackageAdditionDTO packageAddition { get; private set; } = new();
    public CrystalShopDTO crystalShop { get; private set; } = new();
    public PackageRewardDTO packageReward { get; private set; } = new();
    public AppearPackageDTO appearPackage { get; private set; } = new();
    /// <summary>
    /// Property and type share one name, so renaming the property also changes the key that Store
    /// and Find use.
    /// </summary>
    public packageRefreshSlot packageRefreshSlot { get; private set; } = new();
    public PackageClanRewardDTO packageClanReward { get; private set; } = new();
    public PackageShowDTO packageShowList { get; private set; } = new();

    public EventGoalDTO eventGoal { get; private set; } = new();
    public EventItemDTO eventItem { get; private set; } = new();
    public EventMainDTO eventMain { get; private set; } = new();
    public EventRankRewardDTO eventRankReward { get; private set; } = new();
    public EventRewardDTO eventReward { get; private set; } = new();
    public EventScheduleDTO eventSchedule { get; private set; } = new();
    public EventScoreDTO eventScore { get; private set; } = new();
    public EventShopDTO eventShop { get; private set; } = new();

    /// <summary>
    /// Ids should not repeat across the four mission tables: GetMissionData without a type tries
    /// daily, normal, novice, then bonus, and returns the first hit.
    /// </summary>
    public MissionDTO mission { get; private set; } = new();
    public MissionBonusDTO missionBonus { get; private set; } = new();
    public MissionDailyDTO missionDaily { get; private set; } = new();
    public NoviceMissionDTO missionNovice { get; private set; } = new();
    public MissionRewardDTO missionReward { get; private set; } = new();
    public AchievementDTO achievement { get; private set; } = new();
    public AchievementLevelDTO achievementLevel { get; private set; } = new();
    public AchievementRewardDTO achievementReward { get; private set; } = new();

    public NpcDTO npc { get; private set; } = new();
    public WorldObjectDTO worldObject { get; private set; } = new();
    /// <summary>
    /// Rows with an item_id of 0 are skipped, and an item listed twice for one npc is returned
    /// once.
    /// </summary>
    public NpcDropItemDTO npcDropItem { get; private set; } = new();
    public AlienDTO alien { get; private set; } = new();
    public AlienLevelDTO alienLevel { get; private set; } = new();
    public AlienNpcDTO alienNpc { get; private set; } = new();
    public AlienRewardDTO alienReward { get; private set; } = new();
    public BountyDTO bounty { get; private set; } = new();
    public AlienImgDTO alienImg { get; private set; } = new();

    public ClanResearchDTO clanResearch { get; private set; } = new();
    public ClanResearchLevelDTO clanResearchLevel { get; private set; } = new();
    public ClanFameRankTypeDTO clanFameRankType { get; private set; } = new();
    public ClanFameRankRewardDTO clanFameRankReward { get; private set; } = new();
    public ClanPermissionDTO clanPermission { get; private set; } = new();
    public ClanEmblemDTO clanEmblem { get; private set; } = new();
    public ExpeditionDTO expedition { get; private set; } = new();
    public ExpeditionRewardDTO expeditionReward { get; private set; } = new();
    public ExpeditionDifficultyDTO expeditionDifficulty { get; private set; } = new();

    public TutorialDTO tutorial { get; private set; } = new();
    /// <summary>
    /// Row order within a step is meaningful: GetTutorialEvent picks an action by its position
    /// there, counted from 0.
    /// </summary>
    public TutorialEventDTO tutorialEvent { get; private set; } = new();
    public TutorialRewardDTO tutorialReward { get; private set; } = new();
    public PushNotiDTO pushNotification { get; private set; } = new();
}
