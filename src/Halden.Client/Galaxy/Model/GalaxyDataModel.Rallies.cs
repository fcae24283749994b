/*
 * Keeps the battle slots in User.radar.holdings in step with the rally pushes. A rally's start
 * puts a marker on the map through push_FleetSally and adds a slot, and its cancel takes both
 * away. The commander and the fleet slot together identify a rally, in the slot lookup as in the
 * action key from KeyOf. Event_ClanAttack_Update_State works the other way round and makes moves
 * out of the slots that a refresh lists.
 */
using static Halden.Shared.GameData.Galaxy_Action_DTO;

namespace Halden.Client;

// The radar's battle slots, and the rallies that make them. The player's own side of a slot is its left.
partial class GalaxyDataModel
{
    const long GatheringRally = 1;
    const long RallySide = 5, RallyTargetSide = 6, FieldAttackerSide = 9, FieldDefenderSide = 10;

    /// <summary>
    /// The left side is tried first; the right one counts only when the left has another commander.
    /// </summary>
    public static BattleSlotDTO? GetRadarBattleSlot(long user_no, long fleet_slot_id) => User.radar.holdings.Find(slot =>
        (slot.left.commander == user_no ? slot.left : slot.right) is var side
        && side.commander == user_no && side.commander_fleet == fleet_slot_id);

    /// <summary>
    /// True only when a slot was found and removed, which tells push_RallyCancel whether the radar
    /// has changed.
    /// </summary>
    public static bool DeleteRadarBattleSlot(long user_no, long fleet_slot_id) =>
        GetRadarBattleSlot(user_no, fleet_slot_id) is { } slot && User.radar.holdings.Remove(slot);

    /// <summary>Marks a gathering rally on the map and, when it is by or against the player's side, on the radar.</summary>
    public void push_RallyStart(long user_no, long fleet_slot_id, long source_no, long target_no, long target_id,
        double start_time, double end_time, int clan_or_you)
    {
        // A repeated push ends here, so a rally doesn't get a second slot.
        if (GetRadarBattleSlot(user_no, fleet_slot_id) != null) return;
        var marker =
            push_FleetSally(rally_create, fleet_slot_id, user_no, target_id, source_no, target_no, start_time, end_time, 0, 0);
        // The marker's colour settles the sides: a gray line with clan_or_you 1 turns red, and one
        // that stays gray remains on the map without a slot.
        if (marker.lineColor == LINE_COLOR.GRAY && clan_or_you == 1) marker.lineColor = LINE_COLOR.RED;
        if (marker.lineColor == LINE_COLOR.GRAY) return;

        var rally = new BattleColummDTO { type = RallySide, commander = user_no, commander_fleet = fleet_slot_id };
        var target = new BattleColummDTO { type = RallyTargetSide, commander = target_id, commander_fleet = HexGrid.None };
        // If the map knows the tile, this overwrites the commander set above; if not, that
        // commander stands and planet_no keeps its default.
        SetBattleColummDTO(rally, source_no);
        SetBattleColummDTO(target, target_no);
        var slot = new BattleSlotDTO { status = GatheringRally, start_time = (long)start_time, end_time = (long)end_time };
        (slot.left, slot.right) = marker.lineColor == LINE_COLOR.GREEN ? (rally, target) : (target, rally);
        User.radar.holdings.Add(slot);
        UpdateRadar_Add(true);
    }

    public void push_RallyCancel(long user_no, long fleet_slot_id, long source_no, long target_no)
    {
        if (WorldUtil.IsMe_id(user_no)) WebClan.instance.ReqClanAttack_Cancel_TargetMove(fleet_slot_id);
        else EventManager.Notify(new ClanAttack_Rally_Cancel(user_no, fleet_slot_id));
        ActionDTO_Remove(KeyOf(user_no, fleet_slot_id), true);
        if (DeleteRadarBattleSlot(user_no, fleet_slot_id)) UpdateRadar_Remove();
    }

    public void push_RallyJoin(long user_no, long fleet_slot_id)
    {
        if (WorldUtil.IsMe_id(user_no)) EventManager.Notify(new ClanAttack_Push_Detail(fleet_slot_id));
        // False leaves out GalaxyRadarUiUpdate, as no slot is added or removed here.
        UpdateRadar_Add(false);
    }

    public void push_RallyLeave(long user_no, long fleet_slot_id) => push_RallyJoin(user_no, fleet_slot_id);

    /// <summary>Draws the lines of the rallies that are gathering.</summary>
    public void CreateClanAttackMoveLine()
    {
        foreach (var slot in User.radar.holdings.Where(slot => slot.status == GatheringRally))
        {
            // A left side of type 5 is the rally itself, drawn in green from left to right. With
            // type 6 on the left the rally stands on the right, so the line runs from right to
            // left in red.
            var (from, to, color) = slot.left.type == RallySide
                ? (slot.left, slot.right, LINE_COLOR.GREEN)
                : (slot.right, slot.left, LINE_COLOR.RED);
            PoolMoveLineManager.instance.OrNull()
                ?.SetLineClanAttack(from.planet_no, to.planet_no, KeyOf(from.commander, from.commander_fleet), slot.end_time,
                color);
        }
    }

    /// <summary>Fills a side with what the map knows of its tile.</summary>
    void SetBattleColummDTO(BattleColummDTO battle, long no)
    {
        var kind = GetGalaxyEntityType(no);
        if (kind == GALAXY_ENTITY_TYPE.Vorhold && GetGalaxyVorholdDTO(no) is { } vorhold)
            (battle.commander, battle.planet_no, battle.commander_clan) = (BattleColummDTO.ClanBase, no, vorhold.clan);
        else if (kind == GALAXY_ENTITY_TYPE.Player && GetGalaxyPlayDTO(no) is { } player)
            (battle.commander, battle.planet_no, battle.commander_clan) = (player.user_no, player.no, player.clan);
    }

    /// <summary>Adds the attacks on resource fields that a radar refresh lists and no push has told of.</summary>
    void Event_ClanAttack_Update_State(ClanAttack_Update_State updated)
    {
        if (updated.ActionUpdate != true) return;
        // FindAll returns a new list, so the loop survives a change to holdings that
        // push_FleetSally may set off.
        foreach (var slot in User.radar.holdings.FindAll(slot => slot.left.type is FieldAttackerSide or FieldDefenderSide))
        {
            var (attacker, field) = slot.left.type == FieldAttackerSide ? (slot.left, slot.right) : (slot.right, slot.left);
            // A move that is already known is skipped, so repeated refreshes don't push the same
            // attack again.
            if (GetActionDTO(KeyOf(attacker.commander, attacker.commander_fleet)) != null) continue;
            push_FleetSally(fleet_sally, attacker.commander_fleet, attacker.commander, field.rc_id, attacker.planet_no,
                field.planet_no, slot.start_time, slot.end_time, (int)Constant.SALLY_TYPE.ATTACK_RESOURCE, 1);
        }
    }
}
