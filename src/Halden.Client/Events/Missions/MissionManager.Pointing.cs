/*
 * Moves the pointer along while a mission is guided, each time a popup announces itself.
 * CheckMissionPopup first makes sure that a mission and the row of guideID exist, then chooses by
 * the panel shown. The building popup is searched for a button that ActionsFor names, ship
 * production for the slot of the ship's type, and the research popups for the mission's topic.
 * These paths end in PointAt, while the inventory focuses an item instead.
 */
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

// While a mission is guided, each popup on the way gets the pointer on the control that leads on.
partial class MissionManager
{
    const float pointerDelay = 0.8f;
    /// <summary>
    /// A type_param below FirstShipId is a ship type, and from there on a ship's id.
    /// MissionTutorial is the one tutorial during which CheckMissionPopup still works.
    /// </summary>
    const long PostHero = 7, FirstShipId = 100, MissionTutorial = 1001;

    static void PointAt(Behaviour? control)
    {
        // Callers may pass a lookup that found nothing; the pointer then stays as it was.
        if (control != null) UIPointer.instance.SetTaget(control.Object, pointerDelay, true);
    }

    /// <summary>The actions that do a mission, of which the first on offer is pointed at.</summary>
    static BUTTON_TYPE[] ActionsFor(BaseMissionListDTO mission) =>
        ((MISSION_CATEGORY)mission.category, mission.type, (BUILDING_LIST)mission.move_target) switch
        {
            (MISSION_CATEGORY.NATION, 9 or 10, _) => [BUTTON_TYPE.POLICY],
            (MISSION_CATEGORY.BUILDING, 4, _) => [BUTTON_TYPE.UPGRADE],
            (MISSION_CATEGORY.RESEARCH, 1 or 2, _) => [BUTTON_TYPE.RESEARCH],
            (MISSION_CATEGORY.FLEET, _, BUILDING_LIST.FLEETFACTORY) =>
                [mission.type_param == (long)SHIP_TYPE.FLAGSHIP ? BUTTON_TYPE.FLAGSHIP_PRODUCT : BUTTON_TYPE.FLEET_PRODUCT],
            (MISSION_CATEGORY.FLEET, _, BUILDING_LIST.FLEETREPAIR) => [BUTTON_TYPE.FLEET_REPAIR],
            (MISSION_CATEGORY.HERO, RaiseHero, _)
                when User.nation.hq_level >= Tables.systemConst.HEADQUARTERS_OPENLEVEL_COUNCIL =>
                [BUTTON_TYPE.COUNCIL],
            (<= MISSION_CATEGORY.FLEET or MISSION_CATEGORY.HERO, _, _) => [],
            (_, 4, BUILDING_LIST.COSMENTREFINERY or BUILDING_LIST.DARKREFINERY) =>
                [BUTTON_TYPE.REFINE_DARK, BUTTON_TYPE.REFINE_COSMENT],
            (_, _, BUILDING_LIST.ROBOTICS) => [BUTTON_TYPE.TRON],
            (_, _, BUILDING_LIST.TRADINGPOST) => [BUTTON_TYPE.TRADE],
            // Income waits at the residence or the mine that the guide opened.
            (MISSION_CATEGORY.RESOURCE, _, _) => [BUTTON_TYPE.COLLECT_GOLD, BUTTON_TYPE.COLLECT_MINE],
            _ => [],
        };

    void CheckMissionPopup(MissionPopupShow shown)
    {
        if (TutorialManager.IsRunning && TutorialManager.instance.id != MissionTutorial) return;
        // Two missions are read here: recMission says what has to be done, while target comes from
        // the table row of guideID.
        if (recMission is not { } mission || Tables.GetMissionData(guideID) is not { move_target: var target }) return;
        var isWork = !Is(mission, MISSION_CATEGORY.BUILDING);
        var atInstitute = target == (long)BUILDING_LIST.RESEARCHINSTITUTE;
        // Research is pointed at only while research_id is 0, and not for a mission of the
        // building category, even if it leads to the institute.
        var researchFree = isWork && atInstitute && User.research.research_id == 0;
        switch (shown)
        {
            // Another building's popup, opened on the way, gets no pointer.
            case { Panel: UI_NAME.Building_Popup, Building: { } buildingID } when buildingID == mission.move_target:
                CheckBuildingBtn(mission);
                break;
            case { Panel: UI_NAME.ShipProduction } when isWork && target == (long)BUILDING_LIST.FLEETFACTORY:
                CheckShipProdBtn(mission);
                break;
            case { Panel: UI_NAME.InventoryPopup } when !atInstitute:
                UIManager.Instance.GetUI<Inventory_Popup>(UI_NAME.InventoryPopup).FocusItem(target);
                break;
            case { Panel: UI_NAME.ResearchTreePopup } when researchFree:
                // The node arrives through the callback, so the pointer is set only once the tree
                // has picked it.
                UIManager.Instance.Showing<ResearchTreePopup>(UI_NAME.ResearchTreePopup)
                    ?.SelectTargetRsItem(mission.type_param, node => PointAt(node.objIcon.Get<UIButtonHalden>()));
                break;
            case { Panel: UI_NAME.ResearchCategory_Popup } when researchFree:
                CheckResearchCategory(mission);
                break;
        }
    }

    static void CheckResearchCategory(BaseMissionListDTO mission)
    {
        if (Tables.GetResearchInfo(mission.type_param) is { } topic
            && UIManager.Instance.Showing<ResearchCategory_Popup>(UI_NAME.ResearchCategory_Popup) is { } popup)
            PointAt(popup.SlotOf(topic.category));
    }

    static void CheckBuildingBtn(BaseMissionListDTO mission)
    {
        // The popup announces itself after a delay, by which a quick player is past it.
        if (UIManager.Instance.Showing<BuildingPopup>(UI_NAME.Building_Popup) is not { } popup) return;
        // For this mission ActionsFor gives an empty list, so the search below finds nothing and
        // the pointer stays on btnBatchHero.
        if (Is(mission, MISSION_CATEGORY.HERO) && mission.type == PostHero && popup.btnBatchHero.IsEnabled)
            PointAt(popup.btnBatchHero);
        var wanted = ActionsFor(mission);
        // Find goes by the popup's button order, not by the order in wanted. It stops at the first
        // match, and if that one is disabled nothing is pointed at.
        if (popup.buildingBtns.Find(button => wanted.Contains(button.type)) is { isEnabled: true } action) PointAt(action);
    }

    static void CheckShipProdBtn(BaseMissionListDTO mission)
    {
        // A type_param of 3 is taken as type 3, while 100 or more is looked up as a ship's id. An
        // unknown id gives type 0, which ends the method at the next check.
        var type = mission.type_param < FirstShipId ? mission.type_param : Tables.GetShipInfoById(mission.type_param)?.type ?? 0;
        // A factory slot that already has an end time set gets no pointer.
        if (type <= 0 || User.GetFactorySlotByType(type)?.status_endtime > 0) return;
        // Types count from 1 and slots from 0, so type 3 takes slots[2]. A type past the end gives
        // null, which PointAt ignores.
        PointAt(UIManager.Instance.GetUI<ShipProduction>(UI_NAME.ShipProduction).slots.ElementAtOrDefault((int)type - 1));
    }
}
