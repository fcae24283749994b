/*
 * Shows one building's level, minister, actions and running jobs. ResetButtons comes first, since
 * it clears the buttons and two of the callbacks; then building_id, the callbacks and the buttons
 * are set, and Show reads them. Show focuses the camera, fills the blocks and starts Tick, which
 * calls cbInvokeUpdate at whole seconds until Hide or OnDisabled stops it. Buttons are reused from
 * one building to the next, while gauges are destroyed and built anew.
 */
using static Halden.Client.Building_Gauge;
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Client;

/// <summary>
/// The one popup of every building's actions. The building's controller fills it; it holds no rules of its own.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.Building_Popup))]
public sealed partial class BuildingPopup : UIBase
{
    /// <summary>
    /// UpdateBuildingState casts building_status to this type, so the order of the first members
    /// must match the status numbers.
    /// </summary>
    public enum BUILDING_STATE { Default, Building, Upgrading, Working }

    public delegate void UpdatePopupCallback(BuildingPopup popup);

    /// <summary>
    /// With a hero the popup appears only after PortraitDelay, 0.2, so the announcement waits 0.5
    /// to come after it.
    /// </summary>
    const float AnnounceDelay = 0.2f, AnnounceDelayWithHero = 0.5f;

    public LocalizationParamsManager lblTitle, lblNameLev;
    public Button btnClose, btnCancel;
    public SceneObject gridWorking, ButtonsGridContainer;
    public BuildingBTN sampleButton;
    public Building_Gauge sampleBuildingGauge;

    public readonly List<BuildingBTN> buildingBtns = [];
    public readonly List<Building_Gauge> buildingGuages = [];
    public Callback? cbCancel, cbComplete;
    public UpdatePopupCallback? cbInvokeUpdate;
    public long building_id;
    public BUILDING_STATE mState;

    BuildingSlotDTO? building;
    SceneObject? targetTransform;

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    /// <summary>Forgets the last building's buttons and callbacks.</summary>
    public void ResetButtons()
    {
        foreach (var button in ButtonsGridContainer.Children) button.SetActive(false);
        buildingBtns.Clear();
        // cbInvokeUpdate is not cleared here; Hide does that.
        cbCancel = cbComplete = null;
    }

    /// <param name="name">The caption itself, not a term.</param>
    /// <param name="noHide">Whether the popup stays open after the action.</param>
    public BuildingBTN AddBTN(BUTTON_TYPE type, string name, bool noHide, Action? onClick, long costValue = 0, bool isNew = false)
    {
        // Entry i of buildingBtns is child i of the container. With 3 children and 2 entries,
        // child 2 is reused; with 3 entries, the sample is copied. Adding other children to the
        // container would break this.
        var added = buildingBtns.Count < ButtonsGridContainer.ChildCount
            ? ButtonsGridContainer.Child(buildingBtns.Count).Require<BuildingBTN>()
            : sampleButton.Instantiate(ButtonsGridContainer);
        added.Fill(type, name, costValue, isNew);
        // Fill has just cleared Clicked, so a reused button does not run the last building's
        // action as well.
        added.button.Clicked.Add(type == BUTTON_TYPE.IMMEDIATELY ? Confirm : Act);
        buildingBtns.Add(added);
        return added;

        void Confirm()
        {
            // The price is read at the tap, not when the button was added, because a refresh may
            // have changed the label since. A price of 0 needs no confirmation.
            if (added.Price > 0) CommonMsgPopup.ShowCostCrystal(added.Price, Act);
            else Act();
        }

        void Act()
        {
            onClick?.Invoke();
            // An action that has closed the popup itself may have sent the camera elsewhere since.
            if ((!noHide || type == BUTTON_TYPE.IMMEDIATELY) && Object.Active) Hide();
        }
    }

    public BuildingBTN? Find(BUTTON_TYPE type) => buildingBtns.Find(button => button.type == type);

    /// <param name="isUpdate">True when the popup comes back after a change of minister.</param>
    public void Show(SceneObject? target, bool isUpdate = false)
    {
        (building, targetTransform) = (User.GetBuildingSlot(building_id), target);
        if (target != null) PlanetCameraControl.instance.SetFocus(target);
        // Show can run again without a Hide in between; the old timer must go, or two chains of
        // Tick would run side by side.
        CancelTimer(Tick);
        After(Common.ToNextSecond(), Tick);

        var level = building?.building_level ?? 0;
        lblTitle.SetParameterValue(building_id);
        lblNameLev.SetParameterValue(building_id);
        lblNameLev.SetParameterValue(level > 0 ? Terms.GetTermTerm("bl_title_level", level) : "", 1);
        objAssignHero.SetActive(level > 0);
        btnCancel.SetActive(cbCancel != null);
        gridWorking.DestroyChildren();
        buildingGuages.Clear();
        // ShowBuilt makes the popup visible through SetHeroSpecialize. A missing slot or level 0
        // has no minister and no gauges, so the other branch shows it directly.
        if (building is { building_level: > 0 }) ShowBuilt(building, isUpdate);
        else
        {
            Show();
            Announce();
        }
        // An instant button must carry its price before it can be tapped.
        Refresh();
    }

    public override void Hide()
    {
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        // Whoever hides the popup and means to reopen it must save this callback first, as
        // OnClickBatchHero does.
        cbInvokeUpdate = null;
        StopTimers();
        base.Hide();
    }

    public BUILDING_STATE UpdateBuildingState(long buildingID)
    {
        building = User.GetBuildingSlot(buildingID);
        // A running job outranks the slot's own status, and a missing slot counts as Default.
        return mState = User.IsBuildingWorking(buildingID) ? BUILDING_STATE.Working
            : (BUILDING_STATE)(building?.building_status ?? 0);
    }

    public void onCancelClick() => cbCancel?.Invoke();

    public void onCompleteClick()
    {
        // Hide runs before the callback, so that it cannot close what the callback opens. The
        // local copy survives even if closing resets cbComplete.
        var complete = cbComplete;
        Hide();
        complete?.Invoke();
    }

    public void PlayEnterBuildingSound()
    {
        // A missing slot or an unlisted building gives null, and the ambience is left as it is.
        Enum? sound = (BUILDING_LIST?)building?.building_id switch
        {
            HEADQUARTERS => Sound_Planet.Bld_HQ,
            EMBASSY => Sound_Planet.Bld_Embassy,
            RESIDENCE => Sound_Planet.Bld_Residence,
            METALMINE => Sound_Galaxy.selectMetal,
            COSMENTREFINERY => Sound_Galaxy.selectCosment,
            RESOURCESTORAGE => Sound_Planet.Bld_Storage,
            DARKREFINERY => Sound_Galaxy.selectDarkMatter,
            RESEARCHINSTITUTE => Sound_Planet.Bld_Reseach,
            ACADEMY => Sound_Planet.Bld_Academy,
            TRADINGPOST => Sound_Planet.Bld_trade,
            RADAR => Sound_Planet.Bld_Radar,
            ROBOTICS => Sound_Planet.Bld_Robotics,
            FLEETFACTORY => Sound_Planet.Bld_Fleet,
            FLEETREPAIR => Sound_Planet.Bld_FleeRepair,
            FLEETPRESET => Sound_Planet.Bld_Space,
            _ => null,
        };
        if (sound != null) Audio.PlayAmbience(sound.ToString());
    }

    /// <summary>
    /// Repeats the stopping of timers for the case that the popup is switched off without Hide.
    /// </summary>
    protected override void OnDisabled()
    {
        if (MPManager.IsInstance) MPManager.instance.Hide();
        base.OnDisabled();
        heroDialog.SetActive(false);
        StopTimers();
    }

    void StopTimers()
    {
        CancelTimer(Tick);
        // LoadPortrait calls Show, so left pending it would reopen a popup that was closed within
        // the delay.
        CancelTimer(LoadPortrait);
    }

    void Refresh() => cbInvokeUpdate?.Invoke(this);

    /// <summary>
    /// Refreshes at the clock's whole seconds, where the gauge over the building ticks, so that a button's time and the
    /// gauge tell the same job's time alike.
    /// </summary>
    void Tick()
    {
        // Scheduled before the refresh, so that a callback that hides the popup cancels this timer
        // too. The other way round, the popup would go on ticking after it closed.
        After(Common.ToNextSecond(), Tick);
        Refresh();
    }
    void Announce() => EventManager.Notify(new MissionPopupShow(UI_NAME.Building_Popup, building_id));

    void ShowBuilt(BuildingSlotDTO slot, bool isUpdate)
    {
        SetHeroSpecialize();
        PlayEnterBuildingSound();
        if (!isUpdate) Greet(slot);
        // Must precede SetBuildingGauge, which reads mState.
        UpdateBuildingState(building_id);
        SetBuildingGauge(slot);
        After(slot.hero_slot_id != 0 ? AnnounceDelayWithHero : AnnounceDelay, Announce);
    }

    void SetBuildingGauge(BuildingSlotDTO slot)
    {
        // Serves construction, upgrades and refining: a start of 1000 and an end of 1600 give 600.
        // The other jobs bring their own times.
        var span = slot.status_end_time - slot.status_start_time;
        if (mState is BUILDING_STATE.Building or BUILDING_STATE.Upgrading)
            AddBuildingGauge(mState == BUILDING_STATE.Building ? GAUGE_TYPE.BUILD : GAUGE_TYPE.UPGRADE, span, building_id);
        // mState is Working whenever this test passes, so a building shows either its construction
        // gauge or its job gauges, not both.
        if (!User.IsBuildingWorking(building_id)) return;

        switch ((BUILDING_LIST)building_id)
        {
            case COSMENTREFINERY or DARKREFINERY when span > 0:
                AddBuildingGauge(GAUGE_TYPE.REFINE, span);
                break;
            case RESOURCESTORAGE:
                // The total here is what is left at this moment, not the full length: an end of
                // 5000 at time 4400 gives 600.
                AddBuildingGauge(GAUGE_TYPE.RESOURCE_DEFENSE, User.building.storage_defense_end - Common.GetNowTime());
                break;
            case RESEARCHINSTITUTE:
                var topic = User.research.research_id;
                if (GameDataModel.instance.GetResearchLevelInfo(topic, User.research.research_level) is { } rank)
                    AddBuildingGauge(GAUGE_TYPE.RESEARCH, rank.cost_time, topic, Terms.getResearchName(topic, oneLine: true));
                break;
            // Only the first order gets a gauge; without one the case does not match and nothing
            // is added.
            case ROBOTICS when User.tron.GetFirstOrderSlot() is { } order:
                const long tronOrder = 3;
                AddBuildingGauge(GAUGE_TYPE.ROBOTICS, order.cost_time, order.slot_id,
                    order.produce_type == tronOrder ? Terms.getTronName(order.product_id) : Terms.getItemName(order.product_id));
                break;
            case FLEETFACTORY:
                // Each busy line gets its own gauge, told apart by ship_slot_id. Status 1 is shown
                // as production and any other non-zero status as redesign.
                foreach (var line in User.ship.factory.Where(line => line.slot_status != 0))
                {
                    AddBuildingGauge(line.slot_status == 1 ? GAUGE_TYPE.SHIP_PRODUCT : GAUGE_TYPE.SHIP_REDESIGN,
                        line.status_endtime - line.status_starttime, line.ship_slot_id);
                }
                break;
            case FLEETREPAIR:
                AddBuildingGauge(GAUGE_TYPE.REPAIR, User.ship.repair_end - User.ship.repair_start);
                break;
        }
    }

    /// <summary>
    /// A given name is written after SetTimerInPopup, so that it is the caption that stays; an
    /// empty one leaves the gauge's own title.
    /// </summary>
    void AddBuildingGauge(GAUGE_TYPE type, long totalTime, long workID = 0, string name = "")
    {
        var gauge = sampleBuildingGauge.Instantiate(gridWorking);
        gauge.SetTimerInPopup(type, totalTime, building_id, null, workID);
        if (name != "") gauge.lblTitle.Text = name;
        buildingGuages.Add(gauge);
    }
}
