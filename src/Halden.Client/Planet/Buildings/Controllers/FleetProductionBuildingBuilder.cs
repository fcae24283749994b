/*
 * Mirrors the player's factory orders onto one berth per ship category, and turns finished orders
 * into collected ships. Each pass refreshes the berths and the balloon. Collecting has two steps:
 * the launch effect plays at once, and the server request follows after a delay. Taps, visits and
 * upgrades share this path, and callbacks that arrive during the delay are chained and handed to
 * the one request. Paying to finish early goes the other way round, with the request first and the
 * launch after it.
 */
using Halden.Client.Artkit;
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The fleet factory: shows the running orders in its berths, and launches and collects the finished ones.</summary>
[Site(BUILDING_LIST.FLEETFACTORY)]
public sealed class FleetProductionBuildingBuilder : FeatureBuildingBuilder
{
    /// <summary>
    /// The ships are hidden at 0.3 seconds, well before the request goes out at 1 second, so the
    /// launch is seen before the data changes.
    /// </summary>
    const float LaunchSeconds = 0.3f, CollectDelay = 1;

    public static FleetProductionBuildingBuilder? instance;

    public readonly List<FleetProductionBuildingSlot> slots = [];

    /// <summary>From a launch until its request goes out, when another tap must not collect again.</summary>
    bool warpRemain;

    /// <summary>What waits for the ships that are being launched to be collected.</summary>
    Callback? collected;

    static List<FactorySlotDTO> Lines => User.ship.factory;
    static bool IsBuildingFlagship =>
        Lines.Exists(line => line.ship_type >= (long)SHIP_TYPE.FLAGSHIP && line.status_endtime > Now);

    public override void Settle(PlanetSite site)
    {
        base.Settle(site);
        // Berth order carries meaning: the berth at index 0 takes ship type 1, the next takes type
        // 2, and so on. Orders find their berth by this category.
        foreach (var (index, berth) in site.Berths.Index())
            slots.Add(FleetProductionBuildingSlot.At(berth, (SHIP_TYPE)(index + 1)));
    }

    /// <summary>
    /// Each line is priced on its own and then added up. An overdue line counts as zero seconds, so
    /// it can't lower the price of the others.
    /// </summary>
    public static long GetEndWorkImmedlyCost() =>
        Lines.Sum(line => Common.GetRequireCrystal(Math.Max(0, line.status_endtime - Now)));

    public bool ProductionEndCheck() => Finished(before: Now).Any();

    public override void OnSelectDefault()
    {
        if (ProductionEndCheck() && !EffectIsRunning) FleetProductionEnd(null);
        else ShowBuildingPopup();
        UpdateFleetProduction();
    }

    /// <summary>
    /// Collects the finished ships before the dock's actions show, by when the player may have gone to the map, even there
    /// and back, or opened another screen: then they stay shut.
    /// </summary>
    public override void OnVisit()
    {
        // Taken before any request, because the callback may run much later and needs something to
        // compare with.
        var (openedOver, scene) = (UIManager.Instance.GetTopPopup(), App.instance.SceneStarts);
        BeforeUpgrade(() =>
        {
            if (App.instance is { Mode: App.SceneMode.MYPLANET, IsChangingScene: false } app && app.SceneStarts == scene
                && UIManager.Instance.GetTopPopup() is var top && (top == null || top == openedOver)) ShowBuildingPopup();
        });
    }

    public override void BeforeUpgrade(Callback proceed)
    {
        if (ProductionEndCheck()) FleetProductionEnd(proceed);
        else proceed();
    }

    public override void OnBulidingPopupUpdate(BuildingPopup popup)
    {
        base.OnBulidingPopupUpdate(popup);
        if (User.IsBuildingWorking(Id)) popup.Find(BUTTON_TYPE.IMMEDIATELY)?.SetPrice(GetEndWorkImmedlyCost());
    }

    /// <summary>Launches every finished order, and collects them a moment later.</summary>
    public void FleetProductionEnd(Callback? callback)
    {
        // A flow that asks again while the launch runs goes on once those ships are collected.
        collected += callback;
        // The callback has already been added above, so a second caller is still served although
        // no second launch starts.
        if (warpRemain) return;
        warpRemain = true;
        // The extra second takes in orders that end right now: at 100, an order ending at 100 is
        // launched here, while ProductionEndCheck counts it only from 101.
        foreach (var stack in Finished(before: Now + 1))
            slots.FindAll(slot => (slot.shipId, slot.techLevel) == (stack.ship_id, stack.ship_tier)).ForEach(HideAction);
        After(CollectDelay, RequestProducingEnd);
        Audio.Play(Sound_Planet.fleetComplete);
    }

    /// <summary>Plays the launch of a ship that was finished as it was ordered.</summary>
    public void ImmediatelyComplete(long shipID, long techLevel)
    {
        if (slots.FindLast(slot => slot.category == CategoryOf(shipID)) is not { } berth || !Object.ActiveInHierarchy) return;
        // An order finished as it was placed may never have been shown by a pass, so the ship is
        // created just to be launched.
        if (berth.shipOraginal == null) berth.createShip(shipID, techLevel);
        HideAction(berth);
    }

    protected override void OnCreated() => instance = this;

    protected override void UpdateBuilding()
    {
        StructArt.OrNull()?.ToggleFX(Lines.Exists(line => line.status_endtime > Now));
        // The balloon stays away during a launch, when the orders still count as finished but a
        // tap could not collect them again.
        SetBalloon(ProductionEndCheck() && !EffectIsRunning && !warpRemain);
        UpdateFleetProduction();
    }

    protected override void AddButtons(BuildingPopup popup)
    {
        var working = User.IsBuildingWorking(Id);
        if (working)
        {
            AddInstant(popup, FleetProductImmedly, GetEndWorkImmedlyCost());
            Add(popup, BUTTON_TYPE.ACCELERATE, "speedup", IsBuildingFlagship ? ShowFlagshipPopup : ShowProductionPopup);
        }
        AddProduction(popup).isEnabled = !(working && IsBuildingFlagship);
        Add(popup, BUTTON_TYPE.FLAGSHIP_MANAGE, "flagship_hulls", ShowFlagshipPopup);
    }

    protected override void AddButtonsUnderConstruction(BuildingPopup popup)
    {
        if (Stands) AddProduction(popup).isEnabled = false;
    }

    static BuildingBTN AddProduction(BuildingPopup popup) =>
        Add(popup, BUTTON_TYPE.FLEET_PRODUCT, "ship_product_title", ShowProductionPopup);
    static void ShowProductionPopup() => UIManager.Instance.ShowUI(UI_NAME.ShipProduction);
    static void ShowFlagshipPopup() => UIManager.Instance.ShowIfBuilt(UI_NAME.FlagshipProduction);

    /// <summary>
    /// Types above FLAGSHIP share its berth. An unknown ship gives 0, which matches no berth, as
    /// their categories start at 1.
    /// </summary>
    static SHIP_TYPE CategoryOf(long shipId) =>
        (SHIP_TYPE)Math.Min(Tables.GetShipInfoById(shipId)?.type ?? 0, (long)SHIP_TYPE.FLAGSHIP);
    /// <summary>
    /// A stack without a factory slot gives 0, which callers treat as not on order.
    /// </summary>
    static long EndOf(ShipSlotDTO stack) => User.GetFactorySlot(stack.slot_id)?.status_endtime ?? 0;
    static IEnumerable<ShipSlotDTO> Finished(long before) =>
        User.ship.holdings.Where(stack => EndOf(stack) is > 0 and var end && end < before);

    void UpdateFleetProduction()
    {
        foreach (var slot in slots)
        {
            // Finished orders stay on show until they are collected, since only an end time above
            // zero is asked for. If a category has several orders, the last one is shown.
            if (User.ship.holdings.FindLast(stack => EndOf(stack) > 0 && CategoryOf(stack.ship_id) == slot.category) is { } order)
                slot.producingStart(order.ship_id, order.ship_tier);
            else slot.producingStop();
        }
    }

    void FleetProductImmedly() => WebShip.instance.ReqShipProducingEnd(0, true, GetEndWorkImmedlyCost(), () =>
    {
        slots.FindAll(slot => slot.shipOraginal != null).ForEach(HideAction);
        ActionPopup.Hide();
    });

    void RequestProducingEnd()
    {
        // Both fields are cleared before the request, so that a callback which starts another
        // collection finds a fresh state and its own callback isn't wiped.
        var callback = collected;
        (warpRemain, collected) = (false, null);
        // Looked up again because time has passed: orders that ran out during the delay are
        // collected too. With nothing left to collect, the callback still runs, so a waiting
        // upgrade or visit goes on.
        var finished = Finished(before: Now + 1).ToList();
        if (finished is [var only]) WebShip.instance.ReqShipProducingEnd(only.slot_id, false, 0, callback);
        else if (finished.Count > 1) WebShip.instance.ReqShipProducingEndAll(callback);
        else callback?.Invoke();
    }

    void HideAction(FleetProductionBuildingSlot berth)
    {
        HideBalloon();
        berth.setCompleteEffect();
        After(LaunchSeconds, () =>
        {
            berth.shipOraginal.OrNull()?.SetActive(false);
            berth.shipHolographic.OrNull()?.SetActive(false);
        });
    }
}
