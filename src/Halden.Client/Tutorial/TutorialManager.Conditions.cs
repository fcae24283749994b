/*
 * Decides whether one condition of the tutorial table holds at the moment of the call, by matching
 * its type, value and set together against the player's current state. ConditionPass takes nation
 * and fleet once, then lets a single switch pick the test; buildings, ships, missions, policies,
 * aliens and the clan are looked up only by the arms that need them. IsFull serves the storage
 * conditions, where a producer that isn't found counts as not full, since a missing percentage
 * fails the comparison with 100.
 */
using static Halden.Client.TutorialManager.UNLOCK_TYPE;
using static Halden.Shared.Constant;

namespace Halden.Client;

// When a tutorial may start.
partial class TutorialManager
{
    /// <summary>Tests one row of the tutorial table. Its value and set mean something else for each type.</summary>
    public static bool ConditionPass(UNLOCK_TYPE unlockType, long typeValue, long typeSet)
    {
        var (nation, fleet) = (User.nation, User.fleet);
        // A building without a slot counts as level 0, so it passes a set of 0 and any negative
        // set: with -5, levels 0 to 4 pass and 5 fails.
        long BuildingLevel() => User.GetBuildingSlot(typeValue)?.building_level ?? 0;
        // The grade alone doesn't prove membership, so the clan arms test clan_no first; a nation
        // without a clan is then neither leader nor member.
        bool Leads() => nation.member_grade == (long)CLAN_MEMBER_GRADE.LEADER;

        // The first matching arm wins, so narrow patterns must stay above wide ones: a
        // BUILDING_CHECK set of -5 has to meet the "< 0" arm before the equality one. Combinations
        // that no arm names, such as COMMANDER_LEVEL with set 0, fail. OWNED_SHIP needs an
        // existing stack even for value 0, so a ship type with no stack at all doesn't pass as
        // "none owned".
        return (unlockType, typeValue, typeSet) switch
        {
            (INTRO_END or BEFORE_COMPLETE or COMMANDER_NAME_INPUT or STEAMINA_CHECK or FIRST_KILL, _, _) => true,
            (BUILDING_CHECK, _, < 0) => BuildingLevel() < -typeSet,
            (BUILDING_CHECK, _, _) => BuildingLevel() == typeSet,
            (BUILDING_TOUCH, _, _) => typeSet == 0 || User.GetBuildingSlot(typeValue)?.building_level >= typeSet,
            (COMMANDER_LEVEL, _, 1 or 2) => nation.level == typeValue,
            (COMMANDER_LEVEL, _, 3) => nation.level < typeValue,
            (FAME, _, 1) => nation.fame >= typeValue,
            (FAME, _, 2) => nation.fame < typeValue,
            (RESOURCE_STORAGE_STATE or RECOMMAND_MISSION_RUNABLE, 1, _) =>
                IsFull(BUILDING_LIST.RESIDENCE, typeSet) || IsFull(BUILDING_LIST.METALMINE, typeSet),
            (RECOMMAND_MISSION, _, 1) => User.mission.GetData(typeValue)?.status == (long)MISSION_STATUS.REWARDED,
            (UNLOCK_TYPE.RECOMMAND_MISSION, _, 2) => Planet_Panel.instance.OrNull()?.missionGuide.RecMissionID == typeValue,
            (OWNED_SHIP, _, _) => User.ship.holdings.Exists(stack =>
                Tables.ship.data.Find(ship => ship.id == stack.ship_id)?.type == typeSet
                && (typeValue == 0 ? stack.GetShipCount() == 0 : stack.GetShipCount() >= typeValue)),
            (CLAN, _, 0) or (CLAN_JOIN_STATE, 1, _) => nation.clan_no != 0,
            (CLAN, _, 1) => nation.clan_no != 0 && Leads(),
            (CLAN, _, 2) => nation.clan_no != 0 && !Leads(),
            (CLAN_JOIN_STATE, 2, _) => nation.clan_no == 0,
            (UNDER_ATTACK or GALAXY_VIEW_ALIEN_CHECK, 1, _) => User.alien.aliens.Count > 0,
            (UNDER_ATTACK or GALAXY_VIEW_ALIEN_CHECK, 2, _) => User.alien.aliens.Count == 0,
            (VIP_LEVEL, _, _) => nation.vip_level == typeValue,
            (FLEET_SLOT, 1, _) => fleet.sallys.Count < User.GetFleetSallyCountMax(),
            (FLEET_SLOT, 2, _) => fleet.sallys.Count == User.GetFleetSallyCountMax(),
            (POLICY_CATEGORY, 0, _) => User.policy.holdings.Count == 0,
            (POLICY_CATEGORY, _, _) => User.PolicyCategoryActive(typeValue),
            (POLICY_DETAIL, _, 1) => User.PolicyCheck(0, typeValue),
            (POLICY_DETAIL, _, 2) => !User.PolicyCheck(0, typeValue),
            (USER_STATE_CHECK, 2, 3) => fleet is { defense_hero: 0, defense_flagship: 0 },
            (CLAN_RESEARCH_CHECK, _, _) =>
                ClanModel.instance.researchSlot.Find(slot => slot.research_id == typeValue) is null or { research_level: 0 },
            (POPUP_CHECK, 1, _) => UIManager.Instance.IsActive(UI_NAME.HQ_Policy),
            _ => false,
        };
    }

    /// <param name="wanted">The building that counts, or 0 for any.</param>
    static bool IsFull(BUILDING_LIST producer, long wanted) =>
        (wanted == 0 || wanted == (long)producer)
        && PlanetUtil.SearchBuilder<ResourceBuildinBuilder>(producer)?.GetPercentCollect() >= 100;
}
