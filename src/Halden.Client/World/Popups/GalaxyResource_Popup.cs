/*
 * Offers what can be done at a resource field: collect when it is free, look up or recall the
 * player's own fleet, scout or attack another's. There are two ways in: SetPopup, which expects
 * the map object to exist, and the GalaxyResourcePopup event, which polls until it appears. Both
 * lead to Fill, which reads the record, derives the state from its holder and switches the
 * buttons. The handlers depend on the stored tile, which Hide resets, so an answer that comes
 * later needs its own copy.
 */
namespace Halden.Client;

/// <summary>What is left in a tapped resource field, and what can be done there by who works it.</summary>
[Template(UIManager.Bundle)]
public sealed class GalaxyResource_Popup : GalaxyObjectPopupBaseUI
{
    public enum POPUP_STATE { None, Empty, My, MyClan, Enemy }

    const float LongestWait = 5, WaitStep = 0.5f, OffScreen = -9999;

    public static GalaxyResource_Popup? instance;

    public SceneObject Info, Return, Reconnoiter, Battle, Collect;
    public Sprite imgResource;
    public Label lblAmount;

    long no = HexGrid.None;
    bool isReturn;
    float endInvokeTime;
    WorldObject? worldObject;
    Galaxy_Resource_DTO? resourceDTO;

    public POPUP_STATE popupState { get; private set; }

    static UserDataModel User => UserDataModel.instance;

    public void SetPopup(long no, bool isReturn)
    {
        (this.no, this.isReturn, worldObject) = (no, isReturn, MapObjectAt(no));
        if (worldObject == null) GiveUp("no map object");
        else Fill(worldObject);
    }

    public override void Hide()
    {
        EventManager.Notify(new GalaxyTouchGrid());
        (no, isReturn, worldObject, resourceDTO, popupState) = (HexGrid.None, false, null, null, POPUP_STATE.None);
        // Also ends a wait for a map object, so InvokeSetPopup does not run on with the tile just
        // reset.
        CancelAllTimers();
        base.Hide();
    }

    public void OnClick_Info()
    {
        if (ModelUtil.GetFleetSlot_ResourceCollect(no) is { } fleet && resourceDTO is { } field
            && WorldUtil.GetResource_idDTO(field.id) is { } row)
            UIManager.Instance.ShowUI(UI_NAME.CollectInfo_Popup)?.Require<CollectInfo_Popup>().SetInfo(fleet, field, row);
        else Log.Error($"Error... OnClick_Info() no fleet collects at {no}");
        // Comes last, because Hide resets the tile and the record used above.
        Hide();
    }

    public void OnClick_Return()
    {
        if (User.GetFleetSlot_ResourceCollect(no) is not { } fleet)
        {
            Log.Warning($"OnClick_Return() no fleet collects at {no}");
            return;
        }
        WebFleet.instance.ReqFleetReturn(fleet.slot_id, 0, false);
        Hide();
    }

    public void OnClick_Reconnoiter()
    {
        // Copied because the shield question may be answered after Hide has reset the field.
        var tile = no;
        if (Hostilities.RadarCanScout() && Hostilities.HasFreeFleet())
            Hostilities.GiveUpProtection(this, () => Hostilities.ConfirmScout(this, tile));
        else Hide();
    }

    public void OnClick_Battle() => DetermineShowFleetPopup(attack: true);
    public void OnClick_Collect() => DetermineShowFleetPopup(attack: false);

    protected override void OnCreated()
    {
        instance = this;
        base.OnCreated();
    }

    protected override void OnEnabled()
    {
        // Paired with the removal in OnDisabled, so the event reaches the popup only while it is
        // enabled, and enabling it again does not register it twice.
        EventManager.Register<GalaxyResourcePopup>(Event_ResourcePopup);
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        EventManager.Remove<GalaxyResourcePopup>(Event_ResourcePopup);
        base.OnDisabled();
    }

    protected override void OnLateUpdate()
    {
        if (worldObject == null) return;
        // A missing record also counts as a holder that left. A popup for a free field is not
        // closed by this test, since nobody was there to leave.
        var holderLeft = popupState is POPUP_STATE.My or POPUP_STATE.Enemy && resourceDTO is not { who: > 0 };
        if (holderLeft || !worldObject.Object.ActiveInHierarchy) Hide();
        else AnchorAt(WorldUtil.GetWorldPosition(no));
    }

    protected override SceneObject Layout() => Ui.MapPopup(
        Ui.Column(
            Ui.Row(
                Ui.MapButton("glyph_info", "map_details", OnClick_Info).As(out Info),
                Ui.MapButton("glyph_return", "map_recall", OnClick_Return).As(out Return),
                Ui.MapButton("glyph_eye", "map_scout", OnClick_Reconnoiter).As(out Reconnoiter),
                Ui.MapButton("glyph_battle", "map_attack", OnClick_Battle, Theme.Bad).As(out Battle),
                Ui.MapButton("glyph_cargo", "map_collect", OnClick_Collect, Theme.Good).As(out Collect)).Middle(),
            Ui.Row(Ui.Icon(size: 24).As(out imgResource), Ui.Text().FontSize(18).As(out lblAmount))
                .Pad(12, 0).Height(34).Glass().Align(Pivot.Center)).Gap(6).Height(124).AtEnd().Above(116));

    /// <summary>The camera is still on its way, so the field's object may not exist yet.</summary>
    void Event_ResourcePopup(GalaxyResourcePopup popup)
    {
        (no, isReturn, worldObject, endInvokeTime) = (popup.Tile, false, null, Clock.RealTime + LongestWait);
        // Keeps the popup out of sight while it waits, because its buttons are not chosen until
        // Fill, where AnchorAt brings it back.
        Object.LocalPosition = new(OffScreen, OffScreen, 0);
        // Drops the timer of an earlier wait, which would otherwise poll alongside the new one.
        CancelAllTimers();
        Every(0, WaitStep, InvokeSetPopup);
    }

    void InvokeSetPopup()
    {
        // Tried about every half second. With a start at 20 the limit is 25, so a failed try at
        // exactly 25 still waits, and the next one after it closes the popup.
        if ((worldObject = MapObjectAt(no)) != null)
        {
            CancelAllTimers();
            Fill(worldObject);
        }
        else if (Clock.RealTime > endInvokeTime) Hide();
    }

    void Fill(WorldObject shown)
    {
        Select(shown);
        if ((resourceDTO = WorldUtil.GetGalaxyResourceDTO(no)) is not { } field)
        {
            GiveUp("no record");
            return;
        }
        EventManager.Notify(new GalaxyTouchGrid(no));
        // The player's own field is tested before the clan, so it is My whatever the clan test
        // would say. A clan mate's field gives None, which hides all five buttons and leaves the
        // amount.
        var state = field.who <= 0 ? POPUP_STATE.Empty
            : WorldUtil.IsMe_id(field.who) ? POPUP_STATE.My
            : WorldUtil.IsMyClanPlayer_id(field.who) ? POPUP_STATE.None
            : POPUP_STATE.Enemy;
        if (state != POPUP_STATE.None) popupState = state;
        Collect.SetActive(state == POPUP_STATE.Empty);
        Info.SetActive(state == POPUP_STATE.My);
        Return.SetActive(state == POPUP_STATE.My);
        Reconnoiter.SetActive(state == POPUP_STATE.Enemy);
        Battle.SetActive(state == POPUP_STATE.Enemy);
        lblAmount.Text = Common.GetCommaFormat(field.cur);
        imgResource.SpriteName = WorldUtil.GetResource_idDTO(field.id)?.GetSpriteName() ?? "";
        AnchorAt(WorldUtil.GetWorldPosition(no));
        // When the popup was opened for a recall, this acts as a press on the button: it closes if
        // a fleet is found and stays open if not.
        if (isReturn) OnClick_Return();
    }

    void GiveUp(string why)
    {
        // Logged before Hide, which resets the tile number.
        Log.Error($"Error... GalaxyResource_Popup.SetPopup() {why} at {no}");
        Hide();
    }

    void DetermineShowFleetPopup(bool attack)
    {
        // Pressing a question's button clears this popup, so the answer keeps the tile itself.
        var tile = no;
        // The chain stops at the first reason against sailing, so the aide gives one answer: no
        // ship or flagship available, a fleet already bound for the tile, or a field the player
        // already works.
        var canSail = (User.IsAvailableShipExist() || User.GetAvailableFlagShipSlots(false, true).Count > 0
                || Hostilities.Refuse(MessageUtil.MESSAGE_KEY_msg_organize_unable_sally_1))
            && Hostilities.IsNewTarget(tile)
            && (popupState != POPUP_STATE.My || Hostilities.Refuse("msg_resource_overlap_fleet"));
        if (!canSail) Hide();
        else if (resourceDTO?.sally >= 1) MessageUtil.OkCancelMessage("msg_target_duplication", FleetSallyOk, Hide);
        else if (attack) Hostilities.GiveUpProtection(this, FleetSallyOk);
        else FleetSallyOk();

        void FleetSallyOk()
        {
            Hostilities.SetUpFleet(tile);
            Hide();
        }
    }
}
