/*
 * Shows a flagship design together with the player's slot for it, and routes a tap to what the
 * slot's status allows. SetFlagshipListData stores the design and derives the whole look of the
 * card from the slot's status. The click handlers look the slot up again, so they act on the
 * current status even if the card was drawn earlier. Running work is handed to two nested timers,
 * one for a build and one for a repair, which refresh themselves.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.FLAGSHIP_STATUS;
using static Halden.Shared.GameData.FlagshipDTO;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>A flagship design's card: what the player has of it, and the way to what can be done with it.</summary>
public sealed class FlagshipListPopupFlagshipItem : Behaviour
{
    const long Factory = (long)BUILDING_LIST.FLAGSHIPFACTORY;

    public Label lblTier, lblFlagshipName, lblFlagshipLevel, lblState;
    public Picture flagShipTypeIcon, imgFlagship;
    public SceneObject icoPromotionObject, lockObject, bottomAvailableRepairObject, bottomRepairingObject, bottomProducingObject;
    public FlagshipStatBars stats;
    public FlagshipListPopupFlagshipItemProducing itemProducing, itemRepairing;

    public FlagshipListDTO Design { get; private set; }

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;
    FlagshipSlotDTO? Slot => User.GetFlagshipSlot(Design.id);
    /// <summary>
    /// A missing slot reads as status 0, so wherever a locked design must be told from a stored
    /// status the slot itself is tested for null.
    /// </summary>
    FLAGSHIP_STATUS Status => (FLAGSHIP_STATUS)(Slot?.ship_status ?? 0);

    public void SetFlagshipListData(FlagshipListDTO design)
    {
        Design = design;
        SetActive(true);
        var (slot, status) = (Slot, Status);
        // Until the first build is finished there is no ship to describe, so the card shows T1 and
        // leaves the level empty even though a slot exists.
        var built = status is NONE or PRODUCING ? null : slot;
        (lblFlagshipName.Text, lblTier.Text) = (Terms.getShipName(design.id), $"T{built?.ship_tier ?? 1}");
        lblFlagshipLevel.Text = built is null ? "" : Terms.getTerm("lv_short") + built.ship_level;
        flagShipTypeIcon.Texture = ResourceUtil.GetFlagShipTypeIco(design.type);
        imgFlagship.Texture = ResourceUtil.GetShipIco(design.id, status == READY ? 1 : built?.ship_tier ?? 1);
        // A missing slot is tested first, because its status alone would not give it away.
        imgFlagship.Color = slot is null ? Theme.Disabled : status is REPAIRING or HALF_DESTROY ? Theme.Bad : Color.White;
        lockObject.SetActive(slot is null);
        icoPromotionObject.SetActive(status == READY && slot is not null && CanBePromoted(slot));
        // The null test has to stay the first arm, for the same status 0. A NONE design whose
        // factory is itself under construction fails the guard and ends with an empty line; a
        // factory without a building slot passes it.
        lblState.Text = status switch
        {
            _ when slot is null => Terms.GetTermTerm("need_bl_level", Factory, design.unlock_level),
            // Crystals can pay for what else is short, never for the parts.
            NONE when User.GetBuildingSlot(Factory)?.isDuringBuilding != true =>
                Terms.getTerm(HoldsParts(design) ? "flagship_can_build" : "flagship_needs_parts"),
            SALLY => Terms.getTerm("on_the_way"),
            // A build or a repair says what it is beside its own timer, and then that it is done.
            HALF_DESTROY => Terms.getTerm("damaged_ship"),
            _ => "",
        };
        stats.Show(design, slot?.ship_level ?? 1);
        // The bars give way to the repair button or a timer, which take the room below them in the
        // other states.
        stats.SetActive(status is NONE or READY or SALLY);
        bottomAvailableRepairObject.SetActive(status == HALF_DESTROY);
        // The timer gets its kind and ID before its block is shown, since its own update does
        // nothing while the ID is 0.
        if (status == PRODUCING) itemProducing.SetData(FlagshipListPopupFlagshipItemProducing.PopupType.Produce, design.id);
        if (status == REPAIRING) itemRepairing.SetData(FlagshipListPopupFlagshipItemProducing.PopupType.Repair, design.id);
        bottomProducingObject.SetActive(status == PRODUCING);
        bottomRepairingObject.SetActive(status == REPAIRING);
    }

    /// <summary>
    /// A design names up to three parts, and one that is short is enough to fail.
    /// </summary>
    static bool HoldsParts(FlagshipListDTO design) => Holds(design.cost_item1_id, design.cost_item1_qty)
        && Holds(design.cost_item2_id, design.cost_item2_qty) && Holds(design.cost_item3_id, design.cost_item3_qty);

    /// <summary>
    /// Part 0 marks an unused cost entry and counts as held.
    /// </summary>
    static bool Holds(long part, long count) => part == 0 || User.item.GetItemCount(part) >= count;

    public void OnItemClick()
    {
        switch (Status)
        {
            // Below the unlock level no case matches and the tap does nothing, as for a ship on
            // its way or a damaged one, which has its own repair button.
            case NONE when ModelUtil.GetBuildingLevel(Factory) >= Design.unlock_level:
                FlagShipInfoPopup.Open(FlagShipInfoPopup.PopupType.Producing, null, Design);
                break;
            case READY:
                FlagShipInfoPopup.Open(FlagShipInfoPopup.PopupType.Info, Slot, Design);
                break;
            // Finished work must be tested before the general case below, which would open the
            // progress popup instead. With status_end at 1000, a tap at 999 opens the popup and a
            // tap at 1000 collects.
            case PRODUCING or REPAIRING when Slot is { } slot && slot.status_end <= Common.GetNowTime():
                Collect(slot);
                break;
            case var status and (PRODUCING or REPAIRING):
                FlagShipProducingPopup.Open(status == PRODUCING ? FlagShipProducingPopup.PopupType.Produce
                    : FlagShipProducingPopup.PopupType.Repair, Design.id);
                break;
        }
    }

    public void OnBtnRepairClick() => FlagShipFixPopup.Open(FlagShipFixPopup.PopupType.Repair, Slot, Design);

    protected override SceneObject Layout() => Ui.Column(
            Ui.Row(Ui.Picture(28, 28).As(out flagShipTypeIcon), Ui.Text().FontSize(19).Bold().Grow().As(out lblFlagshipName)),
            Ui.Well(
                Ui.Picture().As(out imgFlagship),
                Ui.Text().Bold().Tint(Theme.Accent).Pin(Pivot.TopLeft, 8, -6).As(out lblTier),
                Ui.Text().Pin(Pivot.TopRight, -8, -6).As(out lblFlagshipLevel),
                lockObject = Ui.Icon("glyph_lock", 40, Theme.Text),
                icoPromotionObject = Ui.Icon("glyph_upgrade", 28, Theme.Gold).Pin(Pivot.BottomRight, -8, 8)).Height(180),
            Ui.Paragraph().Small().Tint(Theme.Gold).Centred().Height(40).As(out lblState),
            SceneObject.Build(out stats),
            bottomAvailableRepairObject = Ui.Primary("flagship_repair", OnBtnRepairClick),
            (bottomProducingObject = SceneObject.Build(out itemProducing)).Hidden(),
            (bottomRepairingObject = SceneObject.Build(out itemRepairing)).Hidden())
        .Back("plate", Theme.Row).Pad(12).Size(252, 392).OnTap(OnItemClick);

    /// <summary>
    /// Needs the tier's top level and the experience listed for that level. If max_level were 20, a
    /// ship at 19 fails whatever its experience. A missing tier or level row gives null, which
    /// makes the test false.
    /// </summary>
    static bool CanBePromoted(FlagshipSlotDTO slot) =>
        GameDataModel.instance.GetFlagshipTierInfo(slot.ship_tier)?.max_level is { } top && slot.ship_level >= top
        && slot.ship_exp >= GameDataModel.instance.GetFlagshipLevelInfo(slot.ship_id, top)?.exp;

    void Collect(FlagshipSlotDTO slot)
    {
        // Chosen before the request goes out, because Status reads the live slot, which may no
        // longer say PRODUCING when the reply comes.
        var message = Status == PRODUCING ? "msg_flagship_product_complete" : "msg_flagship_rerair_complete";
        // False and 0 ask for finished work to be collected without spending crystals.
        WebFlagship.instance.ReqProductAndRepairFlagshipImmediately(slot.ship_id, false, 0,
            () => MessageUtil.TickerMessageWithoutTerm(Terms.GetTermTerm(message, slot.ship_id, slot.ship_tier)));
    }
}
