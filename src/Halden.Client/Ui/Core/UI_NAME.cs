/*
 * Gives every panel and popup a key that doubles as its template's name, so a member's spelling
 * matters as much as its place in the list. Callers pass a member to UIManager's GetUI with the
 * type they expect, as CommonMsgPopup does for its own dialog, and a Template attribute can take
 * the name through nameof. No member sets a number, so values run on from 0 in the order written,
 * and the three groups follow one another without a gap.
 */
namespace Halden.Client;

/// <summary>Every panel and popup, named as its template is. The names in capitals mark ranges.</summary>
public enum UI_NAME
{
    /// <summary>
    /// Markers take up values of their own: START_PANEL is 0, Logo_Panel 1, Start_Message_Popup 4
    /// and MAX_START_PANEL 5. What belongs to a range therefore lies strictly between its two
    /// markers, and an unset UI_NAME equals START_PANEL, which is no panel.
    /// </summary>
    START_PANEL, Logo_Panel, Fade_Panel, Patch_Panel, Start_Message_Popup, MAX_START_PANEL,

    /// <summary>
    /// This range starts at 6, so NationCreate_Popup is 7. A name added here raises the value of
    /// everything after it, SCENE_PANEL's range included, which matters wherever a value is kept as
    /// a number.
    /// </summary>
    SCENE_POPUP, NationCreate_Popup, Fleet_Popup_New, FleetFormation_Popup, FleetRepair_Popup, FleetProductionListPopup,
    FleetSpeedup_Popup, FlagshipSelect, Building_Upgrading_Popup, BuildingInfo_Popup, BuildConstruction_Popup, Building_Popup,
    ShipProduction, ShipProductionSelect, ShipDesign, FlagshipProduction, FlagshipShipDesign, GalaxyMyFleet,
    GalaxyResource_Popup, GalaxyPlanet_Popup2, GalaxyScout_Popup, GalaxyEmptyTouch_Popup, GalaxyPlanetMove_Popup,
    GalaxyVorhold_Popup2, CollectInfo_Popup, FleetInfo_Popup, AssembleSelectTime, AssembleDetail_New, AssembleState_Popup,
    Refinery_Popup, SimpleReport_Popup, PostboxPopup, AcademyHero, HeroInfo, ResearchCategory_Popup, ResearchTreePopup,
    ResearchTopic_Popup, ResearchTopic_Working_Popup, ResearchTopic_Completed_Popup, PostReportPopup, RecruitHero,
    /// <summary>
    /// Position decides the range, not the suffix: Tooltip_Panel counts among the popups.
    /// </summary>
    Tooltip_Panel, BattleEnd, BattleResult_Popup, UserLevelup, HeroLevelup, HQ_Policy, Common_Icon_Popup, Common_IconInfo_Popup,
    TradeCommon, TradeList, NpcInfoPopup, UseItemPopup, UseItemBox, UseItemBoxResult, UseSpeedupItem_Popup, InventoryPopup,
    Report_Scout_Warning, UserProfile, Tutorial_Dialog_System, Tutorial_Distractor, Tutorial_Pointer, Tutorial_Input_User_Info,
    PlanetBuff_Popup, ResourceDefense, ClanCreate2, ClanList, ClanLobby, ClanManage, ClanMember, ClanSetting, ClanEmblemEdit,
    ClanStorage, ClanHelp, ClanRanking, ClanSelectHero, ClanMemberSelect, ClanShieldPopup, ClanNoticePopup, ClanRankingReward,
    ClanInvitePopup, ClanSupportResource, ClanSupportShip, ClanResearch, ClanTradeList, ClanExploration_Popup, ClanReward_Popup,
    SuccessReward_Popup, Common_Dialog_NPC, AddHeroSpecialize, SkillLevelup, SkillMaxLevelup, CommonItemSelect, RoboticsPopup,
    RoboticsDisassemble, RoboticsDisassembleResult, RoboticsUpgrade, RoboticsUpgradeResult, MultipleRewardGet,
    RoboticsWorkCompleteIn, RoboticsWorking, SubPopupTronInfo, Mission, LevelListPopup, PreventInput, ServerList, ShopMain,
    VIPInfoPopup, SelectBatchHero, TronComparePopup, TronListPopup, DimensionEnergyPopup, AlienSelectPopup, EventPopup,
    /// <summary>
    /// CommonToastPopup takes its template name from Common_Toast_Popup by nameof, so renaming the
    /// member changes the template asked for.
    /// </summary>
    Achievement, ItemInfoPopup, Search_Popup, RankingList_Popup, RankingBoard_Popup, NoticeMessage, Common_Toast_Popup,
    CommonMsgPopup, RefineryCancel_Popup, FameInfo_Popup, OptionsPopup, GameOptionPopup, PushOptionPopup, LangOptionPopup,
    MaintenancePopup, NationInfo, PortraitPopup, Bookmark, BookmarkAdd, SubPopupClanInfo, GalaxyOutpostSelectPopup,
    RecruitHeroCmp, BuildingDetailPopup, ExtensionChat_Panel, ExtChatRenewal_Popup, DailyAttend_Popup, DailyVipLevelUpPopup,
    VipLevelUp, Survey_Popup, CbtEventBanner_Popup, AppQuit_Popup, BountyPopup, ClanForceReward, ClanForceResource,
    NoviceMission, PackageShopPopup, LimitPackagePopup, PackageInfo, PostWritePopup, ClanAdPopup, SearchUser,
    ServerListRenewal_Popup, ServerListRenewal_MsgPopup, AccountChange, AccountExist, AccountLink, AccountOptionPopup,
    BuildingMoreDetailPopup, ClanJoinReward, CouncilList, CouncilHero, FlagShipDetail_Popup, FlagShipAbility_Popup,
    FlagShipFix_Popup, FlagShipInfo_Popup, FlagShipList_Popup, FlagShipProducing_Popup, FlagShipReparing_Popup,
    FlagShipSell_Popup, FlagShipExpItem_Popup, FlagShipPromotion_Popup, ClanExploration_DispatchPopup, ProducePartSubPopup,
    MergePartSubPopup, ProduceTronSubPopup, MAX_SCENE_POPUP,

    SCENE_PANEL, Planet_Panel, Loading_Panel, NationCreate_Panel, Title_Panel, PlayMoviePanel, MAX_SCENE_PANEL,
}
