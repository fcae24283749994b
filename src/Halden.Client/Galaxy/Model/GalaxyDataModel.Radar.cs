using static Halden.Shared.Constant;

namespace Halden.Client;

// The moves that matter to the player: the own, those aimed at the player, and those that the radar lists.
partial class GalaxyDataModel
{
    /// <summary>The seconds that the server is given to settle a move before the client asks for the result.</summary>
    const float RefreshDelay = 1;

    readonly Dictionary<string, Galaxy_Action_DTO> galaxy_action_my_dto = [];
    readonly Dictionary<string, Galaxy_Action_DTO> galaxy_action_attackMe_dto = [];
    readonly Dictionary<string, Galaxy_Action_DTO> galaxy_action_radar_dto = [];

    public Dictionary<string, Galaxy_Action_DTO> GetMyAction() => galaxy_action_my_dto;
    public int GetMyActionCount() => galaxy_action_my_dto.Count;
    public int GetAttackMeActionCount() => galaxy_action_attackMe_dto.Count;
    public int GetRadarActionCount() => galaxy_action_radar_dto.Count;

    public static void UpdateRadar_Add(bool bUpdateGalaxyRadarUi)
    {
        EventManager.Notify(new ClanAttack_Push_State(false));
        if (bUpdateGalaxyRadarUi) EventManager.Notify(EventEnum.GalaxyRadarUiUpdate);
    }

    public static void UpdateRadar_Remove()
    {
        EventManager.Notify(new ClanAttack_Update_State());
        EventManager.Notify(EventEnum.GalaxyRadarUiUpdate);
    }

    /// <summary>After the home planet has moved, its fleets are home and its attackers find nothing.</summary>
    public void CheckRadarAction_MyPlanetMove()
    {
        galaxy_action_attackMe_dto.Clear();
        foreach (string key in galaxy_action_my_dto.Keys.ToArray())
        {
            ArmadaManager.instance.OrNull()?.RemoveArmada(key);
            ActionDTO_Remove(key, false);
        }
        UpdateRadar_Add(true);
    }

    void AddRadarAction(Galaxy_Action_DTO action)
    {
        bool wasOnRadar = false;
        if (action.IsReturn())
        {
            if (action.win != 0 && IsMineToDefend(action.source_no))
                AddReqActionEndType(REQ_ACTION_END_TYPE.BeAttacked, RefreshDelay);
            CheckJoinRallyAttackAction(action);
            CheckResourceSupoortToMe(action);
            wasOnRadar = CheckRadarReturnAction(action);
        }
        bool mine = WorldUtil.IsMe_id(action.user_no);
        EnterTables(action);
        if (mine) AnnounceMyAction(action);
        if (action.IsMillitaryAction() && IsOurs(action)
            && ModelUtil.GetFleetSlot_RallySupport(action.user_no, action.fleet_slot_id) != null)
            CheckJoinRallyAttackAction(action);
        if (wasOnRadar) DeleteRadarBattleSlot(action.user_no, action.fleet_slot_id);
        if (wasOnRadar || mine || action.IsMillitaryAction()) UpdateRadar_Add(true);
    }

    /// <summary>Lists a stored move again, without repeating what its first arrival set off.</summary>
    void RestoreRadarAction(Galaxy_Action_DTO action)
    {
        int Listed() => GetMyActionCount() + GetAttackMeActionCount() + GetRadarActionCount();

        int before = Listed();
        EnterTables(action);
        if (Listed() > before) UpdateRadar_Add(true);
    }

    void EnterTables(Galaxy_Action_DTO action)
    {
        if (WorldUtil.IsMe_id(action.user_no)) galaxy_action_my_dto[action.key] = action;
        if (!action.IsMillitaryAction()) return;
        bool ours = IsOurs(action);
        bool flagged = !ours && action.clan_or_you == 1;
        // A mate's fleet that comes to guard the planet or the base, or to join the player's rally, is no attack.
        bool hostile = !WorldUtil.IsMyClanPlayer_id(action.user_no);
        if ((hostile && IsMineToDefend(action.target_no))
            || (flagged && ModelUtil.GetFleetSlot_ResourceCollect(action.target_no) != null))
            galaxy_action_attackMe_dto[action.key] = action;
        if (ours || flagged) galaxy_action_radar_dto[action.key] = action;
    }

    static void AnnounceMyAction(Galaxy_Action_DTO action)
    {
        if (action.act_type is Galaxy_Action_DTO.fleet_sally or Galaxy_Action_DTO.fleet_return)
        {
            var status = action.IsReturn() ? FLEET_STATUS.RETURN : FLEET_STATUS.SALLY;
            User.SetFleetSlotStatus(action.fleet_slot_id, (int)status, action.sally_type);
            // Homeward, the fleet leads from where it fought to home, as the server keeps it and a recall's answer tells; the
            // refresh asked for as it arrived may have come before the server settled the fight.
            if (action.IsReturn() && User.GetFleetSlot(action.fleet_slot_id) is { } homeward)
                (homeward.source_no, homeward.target_no) = (action.source_no, action.target_no);
        }
        EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
        if (action.SallyType != SALLY_TYPE.RALLY) return;
        UIManager.Instance.OrNull()?.HideUI(UI_NAME.AssembleDetail_New);
        if (ModelUtil.GetFleetSlot(action.fleet_slot_id) is { } slot)
            EventManager.Notify(new GalaxyArmadaFleetSallySlotDTO(slot));
    }

    void RemoveRadarAction(Galaxy_Action_DTO action, bool update_radar)
    {
        CheckRemoveMoveEnd(action);
        bool wasListed = galaxy_action_my_dto.Remove(action.key) | CheckRadarReturnAction(action);
        if (!wasListed || !update_radar) return;
        DeleteRadarBattleSlot(action.user_no, action.fleet_slot_id);
        UpdateRadar_Remove();
    }

    /// <summary>Takes a fleet off the radar; true when it was on it.</summary>
    bool CheckRadarReturnAction(Galaxy_Action_DTO action) =>
        galaxy_action_attackMe_dto.Remove(action.key) | galaxy_action_radar_dto.Remove(action.key);

    void CheckJoinRallyAttackAction(Galaxy_Action_DTO action)
    {
        if (action.SallyType == SALLY_TYPE.RALLY && WorldUtil.IsMyClanPlayer_id(action.user_no)
            && ModelUtil.GetJoinRallyAttackFleetSlotDTO(action.user_no, action.fleet_slot_id) != null)
            RefreshAfterArrival();
    }

    void CheckResourceSupoortToMe(Galaxy_Action_DTO action)
    {
        if (action.SallyType == SALLY_TYPE.SUPPORT_RESOURCE && WorldUtil.IsMeNo(action.source_no))
            AddReqActionEndType(REQ_ACTION_END_TYPE.Nation, RefreshDelay);
    }

    void CheckRemoveMoveEnd(Galaxy_Action_DTO action)
    {
        if (!WorldUtil.IsMe_id(action.user_no))
        {
            if (!action.IsReturn() && action.attackAction && WorldUtil.IsMe_id(action.target_id))
                AddReqActionEndType(REQ_ACTION_END_TYPE.BeAttacked, RefreshDelay);
            return;
        }
        if (!action.IsReturn())
        {
            RefreshAfterArrival();
            return;
        }
        MessageUtil.TickerMessage("ticker_fleet_return");
        if (action.IsScout() && action.win is Won or Lost)
            MessageUtil.TickerMessage(action.win == Won ? "msg_toast_scout_success" : "msg_toast_scout_fail");
        AddReqActionEndType(REQ_ACTION_END_TYPE.Return, RefreshDelay);
    }

    void RefreshAfterArrival()
    {
        AddReqActionEndType(REQ_ACTION_END_TYPE.Fleet, RefreshDelay);
        AddReqActionEndType(REQ_ACTION_END_TYPE.Mission, WorldUtil.attackMessageDelayTime);
    }

    static bool IsOurs(Galaxy_Action_DTO action) => WorldUtil.IsMe_id(action.user_no) || WorldUtil.IsMyClanRelation(action);

    /// <summary>The home planet, and for its leader the clan's base.</summary>
    static bool IsMineToDefend(long no) =>
        WorldUtil.IsMeNo(no) || (WorldUtil.IsMyClanVorhold(no) && ClanModel.instance.IsClanLeaderMe());
}
