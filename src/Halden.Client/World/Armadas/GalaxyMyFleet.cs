/*
 * Runs the popup that hangs over one chosen armada. Event_FleetPopup passes the armada to
 * SetPopup, which fills in an own fleet at once through ShowOwn, but has to request another
 * player's name and show it when Event_Sockio_UserInfo brings a matching answer. OnLateUpdate
 * keeps the popup with the armada and closes it once the armada stops running or goes into battle.
 * A recall first asks for payment, and the player's consent comes back through CallbackReturnOk.
 */
namespace Halden.Client;

/// <summary>Follows an own armada, or a rally that the player has joined, and offers to inspect, hurry or recall it.</summary>
[Template(UIManager.Bundle)]
public sealed partial class GalaxyMyFleet : GalaxyObjectPopupBaseUI
{
    const int RecallItem = 82001, JoinedRally = 2;

    public SceneObject FleetInfo, SpeedUp, Return;
    public LocalizationParamsManager lpBtnPlayName, lpBtnTargetLocation;

    [Transient] FleetSlotDTO? fleetSlotDTO;
    [Transient] WorldArmada2? worldArmada;
    [Transient] CommonMsgPopup? returnMsgPopup;
    /// <summary>
    /// Set before the speed-up hides the popup, so that OnDisabled leaves out
    /// GalaxyShowLabel(true); OnEnabled clears it for the next showing.
    /// </summary>
    bool isShowSpeedUpPopup;

    /// <summary>Whose name the popup asked for, by their number or, failing that, their planet; none for an own armada.</summary>
    (long User, long Planet)? asked;

    public void SetPopup(WorldArmada2 armada, bool speedUp)
    {
        if (armada.actionDTO is not { } action) return;
        bool isMe = WorldUtil.IsMe_id(action.user_no);
        (worldArmada, returnMsgPopup) = (armada, null);
        fleetSlotDTO = isMe ? ModelUtil.GetFleetSlot(action.fleet_slot_id) : null;
        FleetInfo.SetActive(isMe);
        SpeedUp.SetActive(isMe);
        Return.SetActive(isMe && !action.IsReturn());
        // Hidden until ShowOwner has a name, so that the last armada's owner is not shown while an
        // answer is awaited.
        lpBtnPlayName.Object.Parent?.SetActive(false);
        lpBtnTargetLocation.Object.Parent?.SetActive(isMe);
        // A sally sets out from its owner's planet and other moves are taken to head for it, so
        // that end of the move identifies the owner if the user number does not.
        asked = isMe ? null
            : (action.user_no, action.act_type == Galaxy_Action_DTO.fleet_sally ? action.source_no : action.target_no);
        if (asked is var (user, planet)) HaldenNetwork.instance.req_userinfo(user, planet);
        else ShowOwn(action);
        AnchorAt(armada.Object.Position);
        if (speedUp) OnClick_SpeedUp();
    }

    public void OnClick_SpeedUp()
    {
        isShowSpeedUpPopup = true;
        worldArmada?.OfferSpeedUp();
        Hide();
    }

    public void OnClick_FleetInfo()
    {
        if (fleetSlotDTO != null)
            UIManager.Instance.ShowUI(UI_NAME.FleetInfo_Popup)?.Require<FleetInfo_Popup>().SetInfo(fleetSlotDTO);
        else Log.Error("Error.. OnClick_FleetInfo() FleetSlotDTO is null...");
        Hide();
    }

    /// <summary>
    /// The prompt is kept so that OnLateUpdate can take it down if the armada arrives or starts to
    /// fight before the player answers.
    /// </summary>
    public void OnClick_Return() => returnMsgPopup =
        CommonMsgPopup.ShowPayment(TermModel.instance.getTerm("msg_fleet_return_check"), RecallItem, CallbackReturnOk);

    public void OnClick_Position()
    {
        if (worldArmada?.actionDTO is { } action) EventManager.Notify(new GalaxyMapMove(action.target_no));
        Hide();
    }

    public override void OnPress_HideCheck(SceneObject? go, bool pressed)
    {
        // A press inside the payment prompt must not count as one outside this popup, which would
        // hide it before CallbackReturnOk, and that needs it active.
        if (go?.GetInParents<CommonMsgPopup>() == null) base.OnPress_HideCheck(go, pressed);
    }

    protected override void OnEnabled()
    {
        isShowSpeedUpPopup = false;
        EventManager.Register<GalaxyFleetPopup>(Event_FleetPopup);
        EventManager.Register<Sockio_UserInfo>(Event_Sockio_UserInfo);
        WorldTouchControl.instance.OrNull()?.NextTouchPlanMoveDisable();
        EventManager.Notify(new GalaxyTouchGrid());
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        worldArmada = null;
        EventManager.Remove<GalaxyFleetPopup>(Event_FleetPopup);
        EventManager.Remove<Sockio_UserInfo>(Event_Sockio_UserInfo);
        if (!isShowSpeedUpPopup) EventManager.Notify(new GalaxyShowLabel(true));
        base.OnDisabled();
    }

    protected override void OnLateUpdate()
    {
        if (worldArmada != null && worldArmada.IsRunning && !worldArmada.IsBattle())
        {
            AnchorAt(worldArmada.Object.Position);
            return;
        }
        returnMsgPopup.OrNull()?.Hide();
        Hide();
    }

    void ShowOwn(Galaxy_Action_DTO action)
    {
        if (action.moveTime < action.calcMoveTime) EventManager.Notify(new GalaxyShowLabel(false));
        var nation = UserDataModel.instance.nation;
        ShowOwner(nation.clan_no, nation.name);
        var (x, y) = HexGrid.Cell(action.target_no);
        lpBtnTargetLocation.SetParameterValue($"X:{x} Y:{y}");
    }

    void ShowOwner(long clan, string name)
    {
        lpBtnPlayName.Object.Parent?.SetActive(true);
        // The tag stands apart from the name, as on the map's labels.
        string tag = ClanModel.instance.GetClanSimpleListDTO(clan) is { } label ? $"[{label.index_name}] " : "";
        // Both parts are escaped so that markup characters in a name are shown as text.
        lpBtnPlayName.SetParameterValue([Markup.Escape(tag), Markup.Escape(name)]);
    }

    void CallbackReturnOk()
    {
        // Consent can come after the popup has closed or the armada has lost its move; nothing is
        // sent then.
        if (!Object.Active || worldArmada?.actionDTO is not { } action) return;
        // Crystals pay only when the player has no recall item. An unknown price is null, which
        // makes the comparison below false, so no request goes out.
        bool useCrystal = ModelUtil.GetUserDataItemCount(RecallItem) <= 0;
        if (!useCrystal || UserDataModel.instance.nation.crystal >= ModelUtil.GetItemProductDTO(RecallItem)?.finalPrice)
        {
            // A joined rally that is under way is left through its rally slot and target; other
            // fleets are recalled by their own slot, unless they are returning already.
            if (fleetSlotDTO is { rally_type: JoinedRally } fleet
                && (Constant.FLEET_STATUS)fleet.status == Constant.FLEET_STATUS.SALLY)
                WebClan.instance.ReqClanAttack_JoinCancel(fleet.rally_slot_id, fleet.target_id, RecallItem, useCrystal);
            else if (!action.IsReturn()) WebFleet.instance.ReqFleetReturn(action.fleet_slot_id, RecallItem, useCrystal);
        }
        Hide();
    }

    void Event_FleetPopup(GalaxyFleetPopup popup)
    {
        if (popup.Armada is { } armada) SetPopup(armada, popup.SpeedUp);
        else Log.Warning("Error... GalaxyMyFleet_Popup.Event_FleetPopup() args[0] is not WorldArmada2...");
    }

    /// <summary>The owner of a stranger's armada; an answer about the armada shown before is not this one's.</summary>
    void Event_Sockio_UserInfo(Sockio_UserInfo info)
    {
        if (asked is var (user, planet) && (info.Info.target_user == user || info.Info.target_no == planet))
            ShowOwner(info.Info.target_clan, info.Info.target_name);
    }
}
