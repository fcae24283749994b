/*
 * Shows one slot of the robotics queue as an order, free or locked, through SetData, SetEmpty or
 * SetLock. The three share the same widgets, so each must switch off what another may have
 * switched on. The id and callbacks change along with the looks: an order's slot reports its own
 * id, while a free or locked one has id 0 and no callbacks, which makes taps on it do nothing.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A slot of the robotics queue: an order, a free slot, or one locked until a higher level of the works.</summary>
public sealed partial class TronOrderItem : Behaviour
{
    public ItemIcon icon;
    public LocalizationParamsManager? lblTime;
    public Label? lblLev, lblName;
    public SceneObject? objSelected, objLock, btnCancel, objEmpty;
    [Transient] public CallBackID? onClickItem, onClickRemove;

    public long slotID { get; private set; }

    public void SetData(TronProduceSlotDTO order, CallBackID? onClick, CallBackID? onRemove, bool isSelected)
    {
        objLock?.SetActive(false);
        objEmpty?.SetActive(false);
        lblLev?.SetActive(false);
        objSelected?.SetActive(isSelected);
        // A caller that passes no remove callback gets a slot without a cancel button.
        btnCancel?.SetActive(order.product_id != 0 && onRemove != null);
        onClickRemove = onRemove;
        icon.SetActive(true);
        // The type decides how product_id is read, as a tron or as an item, for both the picture
        // and the name.
        bool isTron = order.produce_type == (long)TRON_PRODUCE_TYPE.TRON;
        if (isTron) icon.SetCustomIco(ResourceUtil.GetTronIco(order.product_id));
        else icon.SetImage(order.product_id);
        lblName?.SetActive(true);
        // Set again because SetEmpty leaves the label muted.
        lblName?.Color = Theme.Text;
        lblName?.Text = isTron ? TermModel.instance.getTronName(order.product_id) : TermModel.instance.getItemName(order.product_id);
        slotID = order.slot_id;
        onClickItem = onClick;
    }

    public void SetEmpty()
    {
        (slotID, onClickItem, onClickRemove) = (0, null, null);
        // Clears the marks of the other states first. The name is hidden here as well and comes
        // back below with the text of a free slot, so the loop has to run before those lines.
        foreach (var part in (SceneObject?[])[objLock, objSelected, icon.Object, btnCancel, lblName?.Object, lblLev?.Object])
            part?.SetActive(false);
        objEmpty?.SetActive(true);
        lblName?.SetActive(true);
        lblName?.Color = Theme.Muted;
        lblName?.Text = TermModel.instance.getTerm("robotics_slot_free");
    }

    public void SetLock(long lev)
    {
        // Takes the zero id and the cleared callbacks from SetEmpty, then replaces the free mark
        // and text with the lock and the level needed. Called last, SetEmpty would hide the lock
        // again.
        SetEmpty();
        objEmpty?.SetActive(false);
        lblName?.SetActive(false);
        objLock?.SetActive(true);
        lblLev?.SetActive(true);
        lblLev?.Text = TermModel.instance.ChangeParams(TermModel.instance.getTerm("robotics_working_cue_limit"), lev);
    }

    public void OnClick() => onClickItem?.Invoke(slotID);

    public void OnClickCancel()
    {
        // An id of 0 stands for no order, so no removal is asked for.
        if (slotID != 0) onClickRemove?.Invoke(slotID);
    }

    protected override SceneObject Layout() => Ui.Row(
            Ui.Stack(
                Ui.Item(out icon, 48, count: false),
                Ui.Icon("glyph_lock", 24, Theme.Muted).Named("objLock").As(out objLock),
                Ui.Icon("glyph_plus", 22, Theme.Line).Named("objEmpty").As(out objEmpty)).Size(48, 48),
            Ui.Stack(
                Ui.Text().Small().Wrap(2).As(out lblName),
                Ui.Text().Small().Muted().Wrap(2).As(out lblLev)).Grow(),
            Ui.IconButton("glyph_close", OnClickCancel, 36).Named("btnCancel").As(out btnCancel))
        .Gap(10).Pad(8, 6).Height(64).Back("plate", Theme.Row).OnTap(OnClick);
}
