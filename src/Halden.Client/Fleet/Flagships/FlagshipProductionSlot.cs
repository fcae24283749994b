/*
 * Drives a hull's card in the shipyard. SetData sets the ID and the texts that depend on the
 * design alone, and UpdateSlot then derives the rest from the player's slot and the clock.
 * UpdateSlot is made to be repeated: the window calls it on a timer, and the collect and
 * instant-finish requests pass it as their callback. The click handlers open the popup for the job
 * or send the request, and leave the redrawing to UpdateSlot.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.FLAGSHIP_STATUS;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>One flagship hull in the shipyard: its work and its time, or what can be started with it.</summary>
public sealed partial class FlagshipProductionSlot : Behaviour
{
    /// <summary>
    /// An id of 0 means that SetData has not run, and UpdateSlot then leaves the card alone.
    /// </summary>
    public long id, tier = 1;
    public Label lblShipName, lblGrade, lblSize, lblWeapon, lblLock, lblState, lblRemain, lblCostCrystal, lblBtn;
    public Bar sldProcess;
    public Picture texShip;
    public FlagshipStatBars stats;
    public SceneObject objProduce, objRunning, objComplete, objReady, objUpgrade, objOwnShip, objMakeAble, objLock, objCancel;
    /// <summary>
    /// Set from outside after the card is copied; without it the sell button does nothing.
    /// </summary>
    [Transient] public FlagshipProductionInnerPopup? innerPopup;
    /// <summary>
    /// The ship and tier whose picture is loaded; settedLv holds the tier, not the level.
    /// </summary>
    public long settedId, settedLv;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;
    static long Now => Common.GetNowTime();

    FlagshipSlotDTO? Slot => User.GetFlagshipSlot(id);
    Shared.GameData.FlagshipDTO.FlagshipListDTO Design => Tables.GetFlagshipInfo(id) ?? new();

    public void SetData(long shipId)
    {
        (id, tier) = (shipId, 1);
        var design = Design;
        lblWeapon.Text = Terms.getWeaponType(design.weapon_type);
        lblSize.Text = Terms.getTerm("ship_size_" + design.ship_size);
    }

    public void UpdateSlot()
    {
        if (id == 0) return;
        var slot = Slot;
        // A missing slot becomes -1 rather than 0, to keep it apart from a stored status of 0. The
        // slot! reads below rely on -1 matching neither a working status nor READY.
        var status = (FLAGSHIP_STATUS)(slot?.ship_status ?? -1);
        tier = slot?.ship_tier ?? 1;
        var working = status is PRODUCING or REPAIRING;
        // With status_end at 1000, a clock of 940 leaves 60 and the work is running; from 1000 on
        // it leaves 0, never less.
        var remain = working ? Math.Max(0, slot!.status_end - Now) : 0;
        // Work counts as complete only if it also has a start time; with status_start at 0 and no
        // time left it is neither running nor complete, and both button blocks stay hidden.
        var (running, complete) = (working && remain > 0, working && remain == 0 && slot!.status_start > 0);
        var hasShip = status is READY or HALF_DESTROY or SALLY;
        // The player's limit is a base plus an extension: with 5 and 1, the sixth berth taken
        // stops further builds.
        var atLimit = User.GetFlagshipBerthsTaken() >= User.flagship.own_max + User.flagship.own_max_up;
        var makeable = status == NONE && !atLimit;
        var canUpgrade = status == READY && CanBePromoted(slot!);

        // Outside a build or repair these texts keep their old values, which don't show because
        // objProduce is hidden.
        if (working)
        {
            sldProcess.Value = WorkTimer.Progress(slot!);
            lblRemain.Text = Common.GetTimerFormat(remain);
            var done = status == PRODUCING ? "completed_flagship_product" : "completed_flagship_repair";
            lblState.Text = Terms.getTerm(complete ? done : status == PRODUCING ? "working_product" : "working_repair");
            lblBtn.Text = Terms.getTerm(done);
            lblCostCrystal.Text = Common.GetCommaFormat(Common.GetRequireCrystal(remain));
        }
        // Written on every pass, though it is seen only under the lock. A missing slot names the
        // factory level needed; otherwise the only reason for the lock is the limit.
        lblLock.Text = slot is null
            ? Terms.GetTermTerm("need_bl_level", (long)BUILDING_LIST.FLAGSHIPFACTORY, Design.unlock_level)
            : Terms.getTerm("msg_factory_flagship_limit");
        stats.Show(Design, slot?.ship_level ?? 1);
        lblShipName.Text = Terms.getShipName(id);
        lblGrade.Text = $"T{tier}";

        objProduce.SetActive(working);
        objCancel.SetActive(running && status == PRODUCING);
        objUpgrade.SetActive(canUpgrade);
        objOwnShip.SetActive(hasShip);
        objReady.SetActive((hasShip || makeable) && !running);
        // The limit locks only hulls that are not built yet, so owned ships and running work stay
        // clear at a full dock.
        var locked = slot is null || (status == NONE && atLimit);
        objLock.SetActive(locked);
        texShip.Alpha = locked ? 0.3f : 1;
        objMakeAble.SetActive(makeable);
        objComplete.SetActive(complete);
        objRunning.SetActive(running);
        SetShip(id, tier);
    }

    public void SetShip(long shipId, long shipTier)
    {
        // UpdateSlot comes here on every timer tick, so the picture is loaded only when ship or
        // tier has changed.
        if (shipId == 0 || (shipId, shipTier) == (settedId, settedLv)) return;
        (settedId, settedLv) = (shipId, shipTier);
        texShip.Texture = ResourceUtil.GetShipIco(shipId, shipTier);
    }

    public bool IsOwn() => (FLAGSHIP_STATUS)(Slot?.ship_status ?? 0) is READY or HALF_DESTROY or SALLY;

    public void OnUpgradeClick()
    {
        if (Slot is not { } slot) return;
        var popup = UIManager.Instance.GetUI<FlagShipPromotionPopup>(UI_NAME.FlagShipPromotion_Popup);
        // The popup gets its data before it is shown.
        popup.SetPromotionData(slot, Design);
        popup.Show();
    }

    /// <summary>The build's costs, and the choice between time and crystals, are the cost popup's.</summary>
    public void OnProduceStartClick() => FlagShipFixPopup.Open(FlagShipFixPopup.PopupType.Produce, Slot, Design);

    public void OnRepairClick() => FlagShipFixPopup.Open(FlagShipFixPopup.PopupType.Repair, Slot, Design);

    /// <summary>
    /// Nothing is cancelled here; the click only opens the progress popup for the build.
    /// </summary>
    public void OnProduceCancelClick() => FlagShipProducingPopup.Open(FlagShipProducingPopup.PopupType.Produce, id);

    public void OnDestroyClick() => innerPopup?.Show(id, tier);

    public void OnAccClick() => UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup).ShowSpeedUp(
        Slot?.ship_status == (long)REPAIRING ? SPEED_UP_TYPE.FlagShipRepair : SPEED_UP_TYPE.FlagShipProduct, id);

    public void OnInstantlyClick()
    {
        if (Slot is not { } slot) return;
        Audio.Play(Sound_Planet.fleetComplete);
        // The price is worked out again from the time left at the click, so it can be lower than
        // the one last drawn. True goes with a crystal price; collecting finished work sends false
        // and 0.
        WebFlagship.instance.ReqProductAndRepairFlagshipImmediately(id, true,
            Common.GetRequireCrystal(Math.Max(0, slot.status_end - Now)), UpdateSlot);
    }

    public void OnCompleteClick()
    {
        if (Slot is null) return;
        Audio.Play(Sound_Planet.fleetComplete);
        WebFlagship.instance.ReqProductAndRepairFlagshipImmediately(id, false, 0, UpdateSlot);
    }

    /// <summary>
    /// A ship of the highest tier has no next row and can't be promoted. If the current tier's row
    /// is missing, the comparison with null is false. With a max_level of 20, level 19 fails and
    /// level 20 passes.
    /// </summary>
    static bool CanBePromoted(FlagshipSlotDTO slot) =>
        Tables.GetFlagshipTierInfo(slot.ship_tier + 1) != null
        && slot.ship_level >= Tables.GetFlagshipTierInfo(slot.ship_tier)?.max_level;
}
