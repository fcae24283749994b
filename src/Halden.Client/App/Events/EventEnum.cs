namespace Halden.Client;

/// <summary>The events of the app-wide bus. Those without a note carry no data; observers unbox the exact type.</summary>
public enum EventEnum
{
    SceneChange,
    Sockio_PauseConnectOk,
    Sockio_PauseConnectFail,
    Sockio_ReConnectOk,
    Sockio_ReConnectFail,
    Sockio_FirstLoginSessionOk,
    Sockio_LoginSessionOk,
    Sockio_LoginSessionFail,
    Sockio_DisConnect,
    Sockio_UserInfo, // [user-info record of the socket]
    UI_Update,
    Web_LoginSessionFail,
    Planet_Notice,
    Planet_SimpleReport,
    Planet_SimpleReportNpcResult,
    Planet_Post, // [true]
    PlanetShowTicker, // [text to show]
    PlanetShowFirstKill, // [text to show]
    GalaxyTouchGrid, // [] or [tile number: long]
    GalaxyBlockUpdate, // [array of network block numbers: int]
    GalaxyPlanetReDraw,
    GalaxyLodingEnd,
    GalaxyMapMove, // [tile number: long]
    GalaxyCameraMove, // [tile number: long]
    GalaxyHexaGridMove,
    GalaxyFleetPopup, // [map fleet object WorldArmada2], [WorldArmada2, bool] or none
    GalaxyResourcePopup, // [tile number: long]
    GalaxyArmadaMove, // [fleet action Galaxy_Action_DTO]
    GalaxyArmadaSpeedUp, // [action key: string, Galaxy_Action_DTO]
    GalaxyArmadaFleetSallySlotDTO, // [FleetSlotDTO]
    GalaxyArmadaUiUpdate,
    GalaxyRadarUiUpdate,
    GalaxyReturnMyArmada,
    GalaxyEntityCreate, // [tile number: long] or [tile number: long, bool] (an alien)
    GalaxyEntityRemove, // [tile number: long, delay in seconds: float]
    GalaxyEntityCheckRemove,
    GalaxyExplosion, // [tile number: long, delay in seconds: float] or [tile number: long]
    GalaxyPlayerState, // [tile number: long]
    GalaxyResourceState, // [tile number: long]
    GalaxyVorholdState, // [tile number: long]
    GalaxyMoveTargetInfoStart,
    GalaxyMoveTargetInfoEnd,
    GalaxySupportShipUiShow, // [tile number: long]
    BountySearchComplete,
    GalaxyShowLabel, // [bool]
    GalaxyUpdateNpcBestRecord,
    GalaxyFindObject, // [tile number: long]
    GalaxyFindRemainCount,
    GalaxyBookmarkUpdate,
    GalaxyView3Toggle, // [bool, bool, bool]
    ClanAttack_Rally_Cancel, // [user number: long, fleet slot id: long]
    ClanAttack_Push_Detail, // [rally number: long] or [-1: int]; its observer does not read it
    ClanAttack_Update_Detail, // [ClanAttackInfoDTO]
    ClanAttack_Push_State, // [] or [bool]
    ClanAttack_Update_State, // [] or [bool]
    ClanInfo,
    ClanMemberInfo,
    ClanListInfo,
    ClanSupportFleetInfo, // [clan support-fleet record]
    ClanResearchInfo,
    ClanResearchSlotInfo, // [invest type: long, -1 when absent; ClanResearchSlotDTO or none]
    ClanVorholdInfo, // [ClanVorholdDTO]
    ClanNoticeList,
    ClanAcceptJoin,
    FleetSally,
    FleetFormationPopupFormationSelect, // [formation row FormationListDTO]
    FleetPopupFormationSelect, // [formation row FormationListDTO]
    FleetPopupSelectPresetComplete,
    PostboxPopupShowReport, // [PostSlot]
    PostboxPopupHideReport,
    PostboxPopupShowCommonMsgPopup,
    PostboxPopupHideCommonMsgPopup,
    PostboxPopupUpdatePostSlot,
    PostboxPopupToggleCheckBox, // [bool]
    PostboxPopupBtnSelectAllClick, // [bool]
    PostboxPopupSelectCategory, // [post category]
    PostBtnPrevClick,
    PostBtnNextClick,
    PostBtnDeleteClick, // [post number: long]
    PostBtnLockClick, // [post number: long]
    ShowBattleResult, // [BattleReportDTO]
    ChangeSceneBattleToWorld,
    StartReplay, // [long]
    EndReplay,
    ItemCountChange, // [item id: long, count: long] or []
    MissionUpdate,
    ResourceItemUse,
    TradeItemBuy,
    ServerEventUpdate,
    FleetPopupHeroSelect, // [HeroSlotDTO] or none
    FleetPopupFlagShipSelect, // [FlagshipSlotDTO] or none
    FlagShipSelectShowInfo,
    ResChatMessage, // [chat record of the socket]
    BtnShipProducingAccClick,
    SpeedUpItemPopupSelectItem,
    SpeedUpItemPopupAutoSelectItem,
    AutoZoomToGalaxy,
    AutoZoomToWorld,
    ZoomToWorldComplete,
    ResClanHelp, // [text, long, long]
    AssignClanHelp, // [user number: long, long]
    BeginShowDirection, // [the panel's transform]
    BeginHideDirection, // [the panel's transform]
    EndShowDirection, // [the transform of the panel's parent]
    EndHideDirection, // [the transform of the panel's parent]
    GalaxyPlanetMoveStart, // [old NationDTO, new NationDTO]
    GalaxyPlanetMoveEnd,
    GalaxyVorholdMoveControllerActive, // [bool]
    GalaxyOutpostItemSelected, // [long, long]
    UserDataAlienUpdate,
    Tutorial_FleetSpeedUpClose, // [bool]
    Tutorial_FleetReturn,
    Tutorial_NpcDestroy,
    Tutorial_CheckBuilding,
    TutorialManagerInitComplete,
    AlienRaidEnd,
    AlienRaidStart,
    OptionChangeLanguage,
    FameInfoPopupOnGradeClick,
    Result_AskClanName, // [result: long]
    Result_AskClanNameSimple, // [result: long]
    Result_ChangeClanName, // [result: long]
    AttendPopupShow,
    ResEndBattle,
    PostReportPopupLocationClick, // [tile number: long]
    PlanetPanelTopMenuClick,
    UseRandomPlanetMoveInPlanet,
    UserNationInfo, // [other player's user data]
    MissionPopupShow, // [UI_NAME of the panel] or [UI_NAME, building id: long]
    ShowTopOnlyUI, // [the panel object]
    HideTopOnlyUI, // [the panel object]
    SearchUserSlotSelected, // [SearchNationListDTO]
    ShowSearchUserPopup,
    HideSearchUserPopup,
    PackageUpdate,
    FlagshipProducingStart,
    FlagshipProducingComplete,
    FlagshipProducingCancel,
    FlagshipSellComplete,
    FlagshipRepairStart,
    FlagshipRepairComplete,
    FlagshipRepairCancel,
    FlagshipFactoryUIDataUpdate,
    ShowFlagshipInfoPopup,
    HideFlagshipInfoPopup,
    PlayIntroPreLoadingFontComplete,
    PostWriteSearchUserComplete, // [SearchNationListDTO]
}
