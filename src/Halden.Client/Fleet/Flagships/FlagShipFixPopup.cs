/*
 * Shows what building or repairing a flagship needs and sends the request. SetProduce_RepairData
 * stores the mode and the design, switches the matching picture and buttons on, prices the instant
 * way, and then lets SetScrollView list the needs and disable buttons for what is lacking. The
 * click handlers read the stored design again and send its costs; on the reply they raise an event
 * and hide the popup. The mode decides which costs and buttons are used, so it has to be stored
 * before the price or the list is worked out.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.GameData.FlagshipDTO;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>
/// What building a flagship or repairing a wrecked one costs, and the two ways to go on: in time, or at once for crystals
/// that also buy the resources the nation lacks. Missing parts cannot be bought here.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FlagShipFix_Popup))]
public sealed partial class FlagShipFixPopup : UIBase
{
    public enum PopupType { Produce = 1, Repair }

    /// <summary>
    /// One line of the needs list. With goods true the id is a RESOURCE_TYPE value and a shortage
    /// still allows the instant way; with goods false it is a part, whose shortage blocks both
    /// ways.
    /// </summary>
    public sealed record RequireResourceDTO(long resourceID, long requireQuantity, bool goods);

    [Transient] public FlagshipSlotDTO? flagshipSlotInfo;
    [Transient] public FlagshipListDTO flagshipGameData = new();
    public PopupType popupType = PopupType.Produce;

    public Picture icoShipNormal, icoShipHalfDestroy;
    public Label lblInfo, lblShipState, lblBtnProduceImmediatelyCrystal, lblBtnProduceTime, lblBtnRepairImmediatelyCrystal,
        lblBtnRepairTime;
    public SceneObject btnsRepairObject, btnsProduceObject;
    public Button _btnProduceImmediately, _btnRepairImmediately, _btnProduce, _btnRepair;
    public Grid grid;
    public FlagShipFixPopupResourceItem sample;

    readonly List<FlagShipFixPopupResourceItem> listScrollView = [];
    readonly List<RequireResourceDTO> listRequireResource = [];

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    /// <summary>
    /// Looked up anew on each read, by the level in the player's current data and not by the stored
    /// slot. Without a slot the level is 1, and without a table row an empty one stands in, so
    /// callers need no null check.
    /// </summary>
    FlagShipLevelDTO.FlagShipLevelListDTO RepairRow =>
        Tables.GetFlagshipLevelInfo(flagshipGameData.id, User.GetFlagshipSlot(flagshipGameData.id)?.ship_level ?? 1) ?? new();

    /// <summary>A repair takes the dock's saving off its time; what is shown is what is sent.</summary>
    long RepairSeconds => Math.Max(0, RepairRow.repair_time - User.flagship.repair_reduce);

    public static void Open(PopupType type, FlagshipSlotDTO? slot, FlagshipListDTO design)
    {
        var popup = UIManager.Instance.GetUI<FlagShipFixPopup>(UI_NAME.FlagShipFix_Popup);
        popup.SetProduce_RepairData(type, slot, design);
        popup.Show();
    }

    /// <summary>
    /// Prices the whole cost and time of the current mode, not just the shortage. For a repair the
    /// time is the reduced one, never below zero: 600 seconds with a saving of 700 count as 0.
    /// </summary>
    public long GetRequireCrystal()
    {
        var (design, repair) = (flagshipGameData, RepairRow);
        return popupType switch
        {
            PopupType.Produce => Common.GetRequireCrystal(design.cost_time, design.cost_gold, design.cost_metal,
                design.cost_cosment, design.cost_dark),
            PopupType.Repair => Common.GetRequireCrystal(RepairSeconds, repair.repair_gold, repair.repair_metal,
                repair.repair_cosment, repair.repair_dark),
            _ => 0,
        };
    }

    public void SetProduce_RepairData(PopupType type, FlagshipSlotDTO? slot, FlagshipListDTO design)
    {
        sample.SetActive(false);
        // Both normal buttons are switched on again here, because SetScrollView only ever switches
        // buttons off and the popup is reused.
        _btnProduce.IsEnabled = _btnRepair.IsEnabled = true;
        (popupType, flagshipSlotInfo, flagshipGameData) = (type, slot, design);
        icoShipNormal.Texture = icoShipHalfDestroy.Texture = ResourceUtil.GetShipIco(design.id, 1);
        var repair = type == PopupType.Repair;
        icoShipNormal.SetActive(!repair);
        icoShipHalfDestroy.SetActive(repair);
        btnsProduceObject.SetActive(!repair);
        btnsRepairObject.SetActive(repair);
        lblShipState.Text = Terms.getTerm(repair ? "repair" : "mission_bl_flagship_name");
        lblInfo.Text = Terms.getShipName(design.id) + " " + Terms.getTerm(repair ? "msg_flagship_rerair" : "msg_build_flagship_normal");

        // GetRequireCrystal reads the mode and design fields, so it must follow their assignment
        // above.
        var price = GetRequireCrystal();
        var (button, label) = repair
            ? (_btnRepairImmediately, lblBtnRepairImmediatelyCrystal) : (_btnProduceImmediately, lblBtnProduceImmediatelyCrystal);
        var affordable = price <= User.nation.crystal;
        (button.IsEnabled, label.Color) = (affordable, affordable ? Theme.Text : Theme.Bad);
        label.ShowPrice(price);
        if (repair) lblBtnRepairTime.Text = Common.GetTimerShortFormat(RepairSeconds);
        else lblBtnProduceTime.Text = Common.GetTimerShortFormat(design.cost_time);
        // Has to come last: the instant button was just set from the price alone, and a missing
        // part must still be able to disable it. Run earlier, that result would be overwritten.
        SetScrollView();
    }

    public void SetScrollView()
    {
        // Refill can run while rows are on show, so the old ones are destroyed before the list is
        // built again.
        foreach (var row in listScrollView) row.Object.DestroyNow();
        listScrollView.Clear();
        AddRequireResource();
        foreach (var (index, need) in listRequireResource.Index())
        {
            var row = sample.Instantiate(grid.Object);
            row.SetActive(true);
            // The last argument is true for the final row only.
            row.SetData(need.resourceID, need.requireQuantity, index == listRequireResource.Count - 1);
            listScrollView.Add(row);
            // A row that is covered changes no button. Lacking metal disables just the normal
            // button, since crystals can make up for it; lacking a part disables the instant one
            // as well.
            if (row.IsResourceEnough(need.resourceID, need.requireQuantity)) continue;
            NormalButton.IsEnabled = false;
            if (!need.goods) ImmediateButton.IsEnabled = false;
        }
        grid.Reposition();
    }

    public void AddRequireResource()
    {
        listRequireResource.Clear();
        if (popupType == PopupType.Produce) SetupProduceResource();
        else SetupRepairResource();
    }

    public void SetupProduceResource()
    {
        var design = flagshipGameData;
        AddGoods(design.cost_gold, design.cost_metal, design.cost_dark, design.cost_cosment);
        // An empty first part slot means no parts at all; the second and third are then not looked
        // at.
        if (design.cost_item1_id == 0) return;
        (long Id, long Count)[] parts =
        [
            (design.cost_item1_id, design.cost_item1_qty), (design.cost_item2_id, design.cost_item2_qty),
            (design.cost_item3_id, design.cost_item3_qty),
        ];
        // A part row without an id has nothing to show.
        foreach (var (id, count) in parts.Where(part => part.Id != 0)) listRequireResource.Add(new(id, count, goods: false));
    }

    /// <summary>
    /// A repair needs goods only, so nothing in its list can disable the instant button; that
    /// depends on the price alone.
    /// </summary>
    public void SetupRepairResource()
    {
        var row = RepairRow;
        AddGoods(row.repair_gold, row.repair_metal, row.repair_dark, row.repair_cosment);
    }

    /// <summary>
    /// Sends the normal build with the instant flag off and a crystal price of 0. The popup stays
    /// open until the reply calls back.
    /// </summary>
    public void OnBtnProduceClick() =>
        WebFlagship.instance.ReqProductFlagship(flagshipGameData.id, false, flagshipGameData.cost_gold,
            flagshipGameData.cost_metal, flagshipGameData.cost_dark, flagshipGameData.cost_cosment, 0, () =>
            {
                EventManager.Notify(EventEnum.FlagshipProducingStart);
                Hide();
            });

    public void OnBtnProduceImmediatelyClick() => CommonMsgPopup.ShowOKCancel(Terms.getTerm("msg_confirm_instant_complete"), () =>
    {
        var design = flagshipGameData;
        // The price is worked out when the player confirms, not taken from the label. A newly
        // built ship is reported at tier 1.
        WebFlagship.instance.ReqProductFlagship(design.id, true, design.cost_gold, design.cost_metal, design.cost_dark,
            design.cost_cosment, GetRequireCrystal(), () => Finished("msg_flagship_product_complete", design.id, 1,
                EventEnum.FlagshipProducingComplete));
    });

    public void OnBtnRepairClick()
    {
        var row = RepairRow;
        WebFlagship.instance.ReqRepairFlagship(flagshipGameData.id, row.repair_gold, row.repair_metal, row.repair_dark,
            row.repair_cosment, false, 0, () =>
            {
                EventManager.Notify(EventEnum.FlagshipRepairStart);
                Hide();
            });
    }

    public void OnBtnRepairImmediatelyClick() => CommonMsgPopup.ShowOKCancel(Terms.getTerm("msg_confirm_instant_complete"), () =>
    {
        // Row and slot are read on confirmation, before the request, and the message on completion
        // uses the slot as it was then. A missing slot falls back to an empty one.
        var (row, slot) = (RepairRow, User.GetFlagshipSlot(flagshipGameData.id) ?? new());
        WebFlagship.instance.ReqRepairFlagship(flagshipGameData.id, row.repair_gold, row.repair_metal, row.repair_dark,
            row.repair_cosment, true, GetRequireCrystal(), () => Finished("msg_flagship_rerair_complete", slot.ship_id,
                slot.ship_tier, EventEnum.FlagshipRepairComplete));
    });

    public void OnBtnBackClick() => Hide();

    /// <summary>Fills the popup again, after the player has added resources.</summary>
    public void Refill() => SetProduce_RepairData(popupType, flagshipSlotInfo, flagshipGameData);

    /// <summary>
    /// These two follow popupType, so SetScrollView can disable the right buttons without knowing
    /// the mode.
    /// </summary>
    Button NormalButton => popupType == PopupType.Repair ? _btnRepair : _btnProduce;
    Button ImmediateButton => popupType == PopupType.Repair ? _btnRepairImmediately : _btnProduceImmediately;

    void AddGoods(long gold, long metal, long dark, long cosment)
    {
        (RESOURCE_TYPE Type, long Amount)[] goods =
            [(RESOURCE_TYPE.GOLD, gold), (RESOURCE_TYPE.METAL, metal), (RESOURCE_TYPE.DARK, dark), (RESOURCE_TYPE.COSMENT, cosment)];
        // Goods that cost nothing get no row: gold 500, metal 0, dark 20, cosment 0 gives two
        // rows, gold and dark.
        foreach (var (type, amount) in goods.Where(good => good.Amount > 0))
            listRequireResource.Add(new((long)type, amount, goods: true));
    }

    /// <summary>
    /// Shared ending of both instant ways: the message, the power display, the event for listeners,
    /// and last the closing of the popup.
    /// </summary>
    void Finished(string message, long shipId, long tier, EventEnum done)
    {
        MessageUtil.TickerMessageWithoutTerm(Terms.GetTermTerm(message, shipId, tier));
        ReplyFeedback.ShowPower();
        EventManager.Notify(done);
        Hide();
    }
}
