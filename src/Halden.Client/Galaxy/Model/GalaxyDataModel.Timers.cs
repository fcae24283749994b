using static Halden.Shared.Constant;

namespace Halden.Client;

// What happens when its time has come. Each queue gives up one entry a frame, which spreads a burst over frames.
partial class GalaxyDataModel
{
    /// <summary>What to fetch from the server once a move is over.</summary>
    public enum REQ_ACTION_END_TYPE { Fleet, Return, Nation, BeAttacked, SimpleReport, Mission }

    const float EndedActionKeepTime = 5;

    readonly MultiValueSortedDictionary<float, REQ_ACTION_END_TYPE> galaxy_action_my_end_type = new();

    public void AddReqActionEndType(REQ_ACTION_END_TYPE type, float delayReqTime)
    {
        if (TutorialManager.useDummyRes || TutorialManager.IsRunningIntro) return;
        galaxy_action_my_end_type.Add(Clock.RealTime + delayReqTime, type);
    }

    /// <summary>
    /// Plans the refresh for each of the player's fleets that a load found on its way home. Its move was told before this
    /// session could hear it, and the map that would list it may never be opened, so no end of a move calls for it.
    /// </summary>
    public static void FollowFleetsHome(IEnumerable<FleetSlotDTO> sallys)
    {
        double now = ServerConnecter.instance.GetServerTime();
        foreach (var fleet in sallys.Where(fleet => fleet.status == (long)FLEET_STATUS.RETURN))
            instance.AddReqActionEndType(REQ_ACTION_END_TYPE.Return, (float)Math.Max(0, fleet.end_time - now) + RefreshDelay);
    }

    protected override void OnUpdate() => ProcAction();

    void ProcAction()
    {
        float now = Clock.RealTime;
        if (TutorialManager.useDummyRes)
        {
            ProcTutorialAction(now);
            return;
        }
        if (dicTickerMessage.TryTakeDue(now, out var ticker)) SendNpcAttackTickerMessage(ticker.Value);
        if (galaxy_action_dto_EndTime.TryPeek(out var next) && WorldUtil.IsServerTimeOver(next.Key)) EndAction(next.Value);
        if (galaxy_action_time_over_key.TryTakeDue(now, out var kept)) DropFromKeep(kept.Value);
        if (galaxy_action_my_end_type.TryTakeDue(now, out var followUp))
        {
            // Moves that end together need each refresh only once.
            while (galaxy_action_my_end_type.Remove(followUp)) { }
            FollowUp(followUp.Value);
        }
        if (galaxy_action_delay_add.TryTakeDue(now, out var heldBack)) push_ReturnSally(heldBack.Value);
        if (galaxy_object_delay_update.TryTakeDue(now, out var redraw)) Redraw(redraw.Value);
    }

    void EndAction(string key)
    {
        var action = galaxy_action_dto[key];
        ActionDTO_Remove(key, true);
        galaxy_action_time_over_dto[key] = action;
        galaxy_action_time_over_key.Add(Clock.RealTime + EndedActionKeepTime, action);
    }

    void DropFromKeep(Galaxy_Action_DTO action)
    {
        if (galaxy_action_time_over_dto.GetValueOrDefault(action.key) == action) galaxy_action_time_over_dto.Remove(action.key);
    }

    static void FollowUp(REQ_ACTION_END_TYPE type)
    {
        if (type == REQ_ACTION_END_TYPE.Nation) WebClan.instance.ReqUpdateNationInfo();
        else if (type == REQ_ACTION_END_TYPE.BeAttacked) WebClan.instance.ReqBeAttacked();
        else if (type == REQ_ACTION_END_TYPE.Fleet) WebShip.instance.ReqAllFleetInfo();
        else if (type == REQ_ACTION_END_TYPE.Return) WebShip.instance.ReqShipReturn();
        else if (type == REQ_ACTION_END_TYPE.Mission) WebShip.instance.ReqAllFleetMissionInfo();
        else if (type == REQ_ACTION_END_TYPE.SimpleReport) HaldenNetwork.instance.ReSetSimpleReport();
    }

    /// <summary>Shows the damage once its battle has played out, unless the map has let go of the tile meanwhile.</summary>
    void Redraw(long no)
    {
        var kind = GetGalaxyEntityType(no);
        // Its block went out of view, or the map was cleared, while the battle played out: there is nothing to draw.
        if (kind == GALAXY_ENTITY_TYPE.Empty) return;
        if (kind == GALAXY_ENTITY_TYPE.Player) EventManager.Notify(new GalaxyPlayerState(no));
        else if (kind == GALAXY_ENTITY_TYPE.Resource) EventManager.Notify(new GalaxyResourceState(no));
        else if (kind == GALAXY_ENTITY_TYPE.Vorhold) EventManager.Notify(new GalaxyVorholdState(no));
        else Log.Error("Error...  private void ProcAction().... ");
    }

    static void SendNpcAttackTickerMessage(long code)
    {
        var (npcId, outcome) = Math.DivRem(code, TickerCodeBase);
        // A return that came too late to find its sally doesn't know whom it fought.
        if (npcId < 0 || WorldUtil.GetAlienNpc_idDTO(npcId) is not { level: var level }) return;
        var terms = TermModel.instance;
        if (outcome > 0 && level > User.record.npc_best_record)
        {
            User.UpdateNpcBestRecord(level);
            EventManager.Notify(EventEnum.GalaxyUpdateNpcBestRecord);
            EventManager.Notify(new PlanetShowFirstKill(
                $"{terms.getTerm("lv_short")}{level} {terms.getTerm("msg_firstkill_ticker_label")}"));
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.FIRST_KILL, level, 0);
            return;
        }
        EventManager.Notify(new PlanetShowTicker(
            terms.GetTermTerm(outcome > 0 ? "msg_toast_npc_success" : "msg_toast_npc_fail", level)));
    }
}
