/*
 * Looks up and changes the fleets that are out, and holds the battle being shown. The searches
 * answer the first match in fleet.sallys, or null. Heroes are marked as in use according to that
 * list, so fleets should be put in and taken out through ReplaceSallyFleetSlot and
 * RemoveSallyFleetSlot, which update the marks as well. SetBattleData stores the battle that
 * GetBattleData and the squad lookups read afterwards.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

partial class UserDataModel
{
    /// <summary>
    /// Stays true until ResetTempBattle is called; storing another battle with SetBattleData does
    /// not clear it.
    /// </summary>
    bool tempBattle;

    /// <summary>
    /// Hands out the model's own list, so a caller that adds or removes here bypasses the hero
    /// marks.
    /// </summary>
    public List<FleetSlotDTO> GetFleetSlot() => fleet.sallys;

    public FleetSlotDTO? GetFleetSlot(long slot_id) => fleet.sallys.FindBy(slot_id, static slot => slot.slot_id);

    public FleetSlotDTO? GetFleetSlot_ClanAttackRally(long user_id, long slot_id) =>
        fleet.sallys.Find(slot => slot.target_id == user_id && slot.rally_slot_id == slot_id);

    public FleetSlotDTO? GetFleetSlot_ResourceCollect(long resourceNo) =>
        fleet.sallys.Find(slot => slot.status == (long)FLEET_STATUS.COLLECT_RESOURCE && slot.target_no == resourceNo);

    public FleetSlotDTO? GetFleetSlot_NpcAttack(long npcNo) => FleetSentTo(npcNo, SALLY_TYPE.NPC);

    public FleetSlotDTO? GetFleetSlot_SupportShipTargetNo(long targetNo) => FleetSentTo(targetNo, SALLY_TYPE.SUPPORT);

    public FleetBuffSlot? GetFormationBuffSlot(long formationID) => fleet.fleet_buff.Find(buff =>
        buff.target_category == (long)FLEET_BUFF_SLOT_CATEGORY.FORMATION
        && buff.buff_type == (long)FLEET_BUFF_SLOT_BUFF_TYPE.FORMATION
        && buff.target_type == formationID);

    public long GetFleetSallyCountMax() => fleet.sally_count_max + fleet.sally_count_maxup;

    /// <summary>Whether any fleet is on a warlike errand, which keeps the home planet from moving.</summary>
    public bool IsMillitaryActionExist()
    {
        // The tutorial's scripted fleets don't count, so the answer is false as long as it runs.
        return !TutorialManager.IsRunning && fleet.sallys.Exists(IsAtWar);
    }

    public void ReplaceSallyFleetSlot(FleetSlotDTO inputFleetSlot)
    {
        // Replaces the fleet with the same slot_id or adds it if there is none; the hero marks are
        // refreshed afterwards, when the list is up to date.
        fleet.sallys.Upsert(inputFleetSlot, held => held.slot_id);
        ShowHeroUsing();
    }

    /// <summary>Forgets a fleet and frees its hero; false when there is no such fleet.</summary>
    public bool RemoveSallyFleetSlot(long slotID)
    {
        if (GetFleetSlot(slotID) is not { } slot) return false;
        // Only the removed fleet's hero is freed, and its id is read from the slot found above.
        ResetHeroUsing(slot.hero_slot_id);
        return fleet.sallys.Remove(slot);
    }

    /// <summary>Brings the tutorial's scripted fleet home without asking the server.</summary>
    public bool TutorialReturnSallyFleet(long slotID)
    {
        RemoveSallyFleetSlot(slotID);
        // Ships out with any fleet come home, not just those of this slot: a stack with 10 ready
        // and 5 out ends with 15 and 0.
        foreach (var stack in ship.holdings)
        {
            stack.ready_quantity += stack.sally_quantity;
            stack.sally_quantity = 0;
        }
        return false;
    }

    /// <summary>A negative sally type leaves the fleet's own.</summary>
    public bool SetFleetSlotStatus(long slot_id, int status, int sally_type)
    {
        if (GetFleetSlot(slot_id) is not { } slot) return false;
        slot.status = status;
        if (sally_type >= 0) slot.sally_type = sally_type;
        return true;
    }

    public void SetBattleData(BattleDTO battleData, string attackerName, string defenderName)
    {
        battle = battleData;
        battle.attacker.userName = attackerName;
        battle.defender.userName = defenderName;
    }

    /// <summary>Stores a battle that was set up locally, whose outcome is not reported.</summary>
    public void SetBattleDataTemp(BattleDTO tempBattleData)
    {
        tempBattle = true;
        SetBattleData(tempBattleData, "", "");
    }

    public void ResetTempBattle() => tempBattle = false;

    public bool IsTempBattle() => tempBattle;

    public BattleDTO GetBattleData() => battle;

    public List<BattleDTO.SquadDTO> GetSquads(bool isOffense) => (isOffense ? battle.attacker : battle.defender).squads;

    public BattleDTO.SquadDTO? GetSquadInfoByFleetId(bool isOffense, long fleetId) =>
        GetSquads(isOffense).FindBy(fleetId, static squad => squad.id);

    FleetSlotDTO? FleetSentTo(long tile, SALLY_TYPE errand) =>
        fleet.sallys.Find(slot => slot.target_no == tile && slot.sally_type == (long)errand);

    static bool IsAtWar(FleetSlotDTO slot)
    {
        // The fleet's action on the map goes first: a returning fleet is not at war, even if its
        // slot still names a warlike errand, and a military action is. With any other action, or
        // none, the slot decides below.
        if (WorldUtil.GetMyActionDTO(slot.slot_id) is { } action && (action.IsReturn() || action.IsMillitaryAction()))
            return !action.IsReturn();
        // The order of the arms matters. A rally errand counts in any status; a fleet on its way
        // counts unless it goes for resources; otherwise the status alone decides. The last arm
        // takes in a range of FLEET_STATUS from SPECIAL_BATTLE to RALLY, both included, so a
        // status added between them would count as war too.
        return ((SALLY_TYPE)slot.sally_type, (FLEET_STATUS)slot.status) switch
        {
            (SALLY_TYPE.RALLY, _) => true,
            (var errand, FLEET_STATUS.SALLY) => errand is not (SALLY_TYPE.ATTACK_RESOURCE or SALLY_TYPE.COLLECT_RESOURCE),
            (_, var status) => status is FLEET_STATUS.RALLY_WAIT or (>= FLEET_STATUS.SPECIAL_BATTLE and <= FLEET_STATUS.RALLY),
        };
    }
}
