/*
 * Keeps the current move of each fleet and finds it by key, by end time and by the blocks at both
 * ends. A push initialises the record and hands it to ActionDTO_Add, which replaces the fleet's
 * former move, updates the three tables together and then notifies the view and the radar.
 * ActionDTO_Remove takes the same entries out. Returns also look among the moves just ended, and
 * may be held back until a rally's battle is over. An indexed move's end time must change together
 * with its index entry, as push_SpeedUpSally does it.
 */
using static Halden.Shared.Constant.SALLY_TYPE;

namespace Halden.Client;

// The store of fleet moves: one for each fleet, indexed by end time and by block.
partial class GalaxyDataModel
{
    /// <summary>
    /// Values of win; ShowOutcome announces no battle result for any other value.
    /// </summary>
    const int Won = 1, Lost = 2;
    const int BlockCount = HexGrid.BlocksPerRow * HexGrid.BlocksPerRow;

    /// <summary>A ticker's code is the NPC's row times this, plus 1 for a victory.</summary>
    const int TickerCodeBase = 10;

    readonly Dictionary<string, Galaxy_Action_DTO> galaxy_action_dto = [];
    /// <summary>
    /// Several fleets may end at the same instant, so one time can hold several keys.
    /// </summary>
    readonly MultiValueSortedDictionary<double, string> galaxy_action_dto_EndTime = new();
    readonly Dictionary<string, Galaxy_Action_DTO>[] galaxy_block_action_dto =
        [.. Enumerable.Range(0, BlockCount).Select(_ => new Dictionary<string, Galaxy_Action_DTO>())];

    /// <summary>Moves that have just ended, kept so that a return which comes a little late still finds its sally.</summary>
    readonly Dictionary<string, Galaxy_Action_DTO> galaxy_action_time_over_dto = [];
    readonly MultiValueSortedDictionary<float, Galaxy_Action_DTO> galaxy_action_time_over_key = new();
    /// <summary>
    /// Rally returns held back, by the real time at which they are due.
    /// </summary>
    readonly MultiValueSortedDictionary<float, Galaxy_Action_DTO> galaxy_action_delay_add = new();
    readonly MultiValueSortedDictionary<float, long> dicTickerMessage = new();

    /// <summary>
    /// The live table, not a copy: copy its keys or values before a loop that removes moves.
    /// </summary>
    public Dictionary<string, Galaxy_Action_DTO> GetActionAll() => galaxy_action_dto;

    public Galaxy_Action_DTO? GetActionDTO(string key) => galaxy_action_dto.GetValueOrDefault(key);

    /// <summary>The moves that start or end in a block.</summary>
    public Dictionary<string, Galaxy_Action_DTO>? GetBlockAction(int block)
    {
        // Null for an index outside the map, negative ones included.
        var actions = galaxy_block_action_dto.ElementAtOrDefault(block);
        if (actions == null) Log.Error($"Error... ActionDTO_Block() index : {block}");
        return actions;
    }

    public bool ActionEndTime_IsContain(double endTime) => galaxy_action_dto_EndTime.ContainsKey(endTime);

    /// <summary>Stores an initialised move in place of the fleet's former one, and answers the stored record.</summary>
    public Galaxy_Action_DTO ActionDTO_Add(Galaxy_Action_DTO action)
    {
        if (GetActionDTO(action.key) is { } stored)
        {
            // The caller gets the stored record, and its own argument is dropped.
            if (stored.IsSameAction(action)) return Repeated(stored);
            // A block that only the former move touched would hand it out as the fleet's move when it comes into view.
            ActionDTO_BlockRemove(stored);
            // Needs the former end time, since the new record's would miss the entry.
            ActionEndTime_Remove(stored.end_time, stored.key);
            // A 1 once known survives a later push without it. Init runs again because the line's
            // colour depends on it: a line between strangers turns from grey to red.
            if (stored.clan_or_you == 1 && action.clan_or_you != 1)
            {
                action.clan_or_you = 1;
                action.Init();
            }
        }
        galaxy_action_dto[action.key] = action;
        ActionDTO_BlockAdd(action);
        ActionEndTime_Add(action.end_time, action.key);
        // The counts agree again once both tables have changed. The event comes after that, so
        // that its receivers find the finished store.
        ActionEndTime_CheckCount();
        EventManager.Notify(new GalaxyArmadaMove(action));
        AddRadarAction(action);
        return action;
    }

    public bool ActionDTO_Remove(string key, bool update_radar)
    {
        PoolMoveLineManager.instance.OrNull()?.DeleteLine(key);
        if (!galaxy_action_dto.Remove(key, out var action))
        {
            ActionEndTime_CheckCount();
            return false;
        }
        ActionDTO_BlockRemove(action);
        ActionEndTime_Remove(action.end_time, key);
        ActionEndTime_CheckCount();
        RemoveRadarAction(action, update_radar);
        if (action.IsAlienAttackAction() && WorldUtil.IsMeNo(action.target_no)) WebShip.instance.ReqShipReturn();
        TutorialActionRemove(action);
        return true;
    }

    public void ActionDTO_RemoveAll(bool update_radar)
    {
        // Removal changes the dictionary, so the loop runs over a copy of the keys.
        foreach (string key in galaxy_action_dto.Keys.ToArray()) ActionDTO_Remove(key, update_radar);
        galaxy_action_time_over_key.Clear();
        galaxy_action_time_over_dto.Clear();
    }

    public Galaxy_Action_DTO push_FleetSally(Galaxy_Action_DTO action)
    {
        // ActionDTO_Add expects an initialised record and calls Init itself just where it changes
        // clan_or_you.
        action.Init();
        return ActionDTO_Add(action);
    }

    public Galaxy_Action_DTO push_FleetSally(string act_type, long fleet_slot_id, long user_no, long target_id,
        long source_no, long target_no, double start_time, double end_time, int sally_type, int clan_or_you,
        List<int[]>? sally_size = null) => push_FleetSally(new Galaxy_Action_DTO
    {
        act_type = act_type, fleet_slot_id = fleet_slot_id, user_no = user_no, target_id = target_id,
        source_no = source_no, target_no = target_no, start_time = start_time, end_time = end_time,
        sally_type = sally_type, clan_or_you = clan_or_you, sally_size = sally_size,
    });

    public Galaxy_Action_DTO push_FleetSally(GS_ResFleetSally p) => push_FleetSally(p.push_type, p.fleet_slot_id, p.user_no,
        p.target_id, p.source_no, p.target_no, p.start_time, p.end_time, p.sally_type, p.clan_or_you, Groups(p.sally_size));

    /// <summary>Turns a fleet homeward. The return inherits what only its sally was told.</summary>
    public Galaxy_Action_DTO push_ReturnSally(Galaxy_Action_DTO returnAction)
    {
        returnAction.Init();
        string key = returnAction.key;
        if ((GetActionDTO(key) ?? galaxy_action_time_over_dto.GetValueOrDefault(key)) is { } former)
        {
            // The flag spreads both ways, so that it is not lost when the former record is the one
            // kept and answered.
            if (former.clan_or_you == 1 || returnAction.clan_or_you == 1) former.clan_or_you = returnAction.clan_or_you = 1;
            if (former.IsSameAction(returnAction)) return Repeated(former);
            // Clears the former move's index entries, line and radar entry before the return takes
            // the same key. For a move that has already ended there is no stored record left to
            // remove.
            ActionDTO_Remove(key, true);
            (returnAction.target_id, returnAction.clan_or_you) = (former.target_id, former.clan_or_you);
        }
        if (WorldUtil.IsMe_id(returnAction.user_no))
        {
            EventManager.Notify(EventEnum.GalaxyReturnMyArmada);
            // Comes after the inheritance, since an NPC's ticker code is built from target_id,
            // which a pushed return lacks.
            ShowOutcome(returnAction);
        }
        return ActionDTO_Add(returnAction);
    }

    public Galaxy_Action_DTO push_ReturnSally(string act_type, long fleet_slot_id, long user_no,
        long source_no, long target_no, double start_time, double end_time, int win) =>
        push_ReturnSally(NewReturn(act_type, fleet_slot_id, user_no, source_no, target_no, start_time, end_time, win));

    /// <summary>Null when the return is held back until its rally's battle has played out.</summary>
    public Galaxy_Action_DTO? push_ReturnSally(GS_ResFleetReturn p)
    {
        var action =
            NewReturn(p.push_type, p.fleet_slot_id, p.user_no, p.source_no, p.target_no, p.start_time, p.end_time, p.win);
        (action.sally_type, action.clan_or_you, action.sally_size) = (p.sally_type, p.clan_or_you, Groups(p.sally_size));
        // A joined rally with a result waits: at real time 100 it is filed under 107. With a win
        // of 0 there is no outcome to hold back, and the return goes straight in.
        if (action.SallyType != JOIN_RALLY || action.win == 0) return push_ReturnSally(action);
        galaxy_action_delay_add.Add(Clock.RealTime + GalaxyActionOperations.clanAttackReturnDelayTime, action);
        return null;
    }

    public void push_SpeedUpSally(long fleet_slot_id, long user_no, double endTime)
    {
        if (GetActionDTO(Galaxy_Action_DTO.KeyOf(user_no, fleet_slot_id)) is not { } action)
        {
            Log.Warning($"push_SpeedUpSally() fleet_slot_id not find...{fleet_slot_id}");
            return;
        }
        if (action.end_time == endTime) return;
        // The removal needs the old end time, which SpeedUp overwrites. The block tables stay as
        // they are because neither end of the route changes.
        ActionEndTime_Remove(action.end_time, action.key);
        action.SpeedUp(endTime);
        ActionEndTime_Add(endTime, action.key);
        EventManager.Notify(new GalaxyArmadaSpeedUp(action.key, action));
    }

    /// <summary>For a map that has just opened: drops the moves that are over, and announces the rest again.</summary>
    public void CheckGalaxyActionInfo()
    {
        foreach (var action in galaxy_action_dto.Values.Where(action => WorldUtil.IsServerTimeOver(action.end_time)).ToArray())
            ActionDTO_Remove(action.key, true);
        // Copied, so that a receiver of the event may change the store during the loop. Collecting
        // fleets are not announced.
        foreach (var action in galaxy_action_dto.Values.ToArray())
            if (action.act_type != Galaxy_Action_DTO.fleet_collect) EventManager.Notify(new GalaxyArmadaMove(action));
        CreateClanAttackMoveLine();
    }

    /// <summary>
    /// The target_id begins as None and is filled from the former move if push_ReturnSally finds
    /// one; sally_type is left None here for a caller to set.
    /// </summary>
    static Galaxy_Action_DTO NewReturn(string act_type, long fleet_slot_id, long user_no,
        long source_no, long target_no, double start, double end, int win) => new()
    {
        act_type = act_type, fleet_slot_id = fleet_slot_id, user_no = user_no, source_no = source_no, target_no = target_no,
        start_time = start, end_time = end, win = win, target_id = HexGrid.None, sally_type = HexGrid.None,
    };

    /// <summary>
    /// Keeps the first two numbers of each entry, so [4, 200, 7] becomes [4, 200]; an entry needs
    /// at least two. Null and an empty list both give null.
    /// </summary>
    static List<int[]>? Groups(List<int[]>? sent) => sent is { Count: > 0 } ? [.. sent.Select(pair => pair[..2])] : null;

    /// <summary>A known move came again. After a reconnect that is how the radar's emptied tables learn of it.</summary>
    Galaxy_Action_DTO Repeated(Galaxy_Action_DTO known)
    {
        Log.Info($"##### ActionDTO_Add()... same action : {known.key}");
        // A match from the ended moves is no longer in the store and must not return to the radar.
        if (GetActionDTO(known.key) == known) RestoreRadarAction(known);
        return known;
    }

    void ShowOutcome(Galaxy_Action_DTO returning)
    {
        // A return starts where the battle was, so source_no is the place attacked. If its entity
        // has already gone from the map, the planet texts are used.
        bool fromVorhold = returning.SallyType == PVP && GetGalaxyEntityType(returning.source_no) == GALAXY_ENTITY_TYPE.Vorhold;
        switch (returning.SallyType)
        {
            case NPC when returning.win is Won or Lost:
                // A victory over NPC row 305 gives the code 3051, a defeat 3050; both are due
                // after the attack message delay.
                dicTickerMessage.Add(Clock.RealTime + WorldUtil.attackMessageDelayTime,
                    returning.target_id * TickerCodeBase + (returning.win == Won ? 1 : 0));
                break;
            case PVP when fromVorhold:
                AfterBattle("msg_toast_vel_success", "msg_toast_vel_fail");
                break;
            case PVP or RALLY:
                AfterBattle("msg_toast_planet_success", "msg_toast_planet_fail");
                break;
            case SUPPORT:
                AfterBattle("toast_fed_fleet_pass_success", "toast_fed_fleet_pass_fail");
                break;
            case ATTACK_RESOURCE:
                AfterBattle("msg_toast_resource_success", "msg_toast_resource_fail");
                break;
            case SUPPORT_RESOURCE:
                AfterDelivery("toast_fed_resource_pass_success", "toast_fed_resource_pass_fail");
                break;
            case STORE_RESOURCE:
                AfterDelivery("toast_vel_resource_save", "toast_vel_resource_save_fail");
                break;
            case WITHDRAW_RESOURCE:
                AfterDelivery("toast_vel_resource_get", "toast_vel_resource_get_fail");
                break;
        }

        // Anything but Lost reads as success, which matters for deliveries, as they are announced
        // whatever win holds.
        string Text(string success, string failure) => TermModel.instance.getTerm(returning.win == Lost ? failure : success);

        void AfterBattle(string success, string failure)
        {
            if (returning.win is Won or Lost)
                EventManager.Notify(new PlanetShowTicker(Text(success, failure), WorldUtil.attackMessageDelayTime));
        }

        void AfterDelivery(string success, string failure) =>
            EventManager.Notify(new PlanetShowTicker(Text(success, failure)));
    }

    void ActionEndTime_Add(double endTime, string key) => galaxy_action_dto_EndTime.Add(endTime, key);

    /// <summary>Every stored move has one entry in the index by end time; a difference is a fault, told and left alone.</summary>
    void ActionEndTime_CheckCount()
    {
        if (galaxy_action_dto_EndTime.Count != galaxy_action_dto.Count)
            Log.Error(
                $"Error.. galaxy_action_dto_EndTime Count.... {galaxy_action_dto.Count} : {galaxy_action_dto_EndTime.Count}");
    }

    void ActionEndTime_Remove(double endTime, string key)
    {
        // The time must equal the one that was added exactly, so callers take it from the stored
        // record.
        if (!galaxy_action_dto_EndTime.Remove(KeyValuePair.Create(endTime, key))) Log.Error("Error... RemoveActionEndTime()");
    }

    // A bounty's tile counts as block 0, and a tile further off the map has no block at all.
    void ActionDTO_BlockAdd(Galaxy_Action_DTO action)
    {
        GetBlockAction(action.source_block)?[action.key] = action;
        GetBlockAction(action.target_block)?[action.key] = action;
    }

    void ActionDTO_BlockRemove(Galaxy_Action_DTO action)
    {
        // A block off the map yields null, which is not false, so it is not reported here as a
        // missing entry.
        if (GetBlockAction(action.source_block)?.Remove(action.key) == false)
            Log.Error($"Error... ActionDTO_BlockRemove() begin block : {action.source_block}");
        // With both ends in one block the first removal has taken the entry, and a second would
        // report an error that is none.
        if (action.target_block != action.source_block && GetBlockAction(action.target_block)?.Remove(action.key) == false)
            Log.Error($"Error... ActionDTO_BlockRemove() end block : {action.target_block}");
    }
}
