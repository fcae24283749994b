/*
 * Shows one tron as a cell, filled by SetSlotData from an owned tron or by SetTronData from a
 * table row. Both record the callback, the id that a click reports and the lock flag, then call
 * the private Show for the parts they share. They also set the lock, upgrade and carrier marks
 * each time, so a cell can be filled again for another tron. Marking the selected cell is left to
 * the owner.
 */
using TronRow = Halden.Shared.GameData.TronDTO.TronListDTO;

namespace Halden.Client;

/// <summary>A tron's cell: one owned, with its upgrades and whether a hero carries it, or one of the table to assemble.</summary>
public sealed partial class TronListItem : Behaviour
{
    public Picture icon;
    public LocalizationParamsManager? lblName, lblUpgrade;
    public SceneObject? objLock, objSelect, objEquiped, objExists;
    [Transient] public CallBackID? onClickItem;

    /// <summary>The owned tron's slot, or the table id.</summary>
    public long itemId { get; private set; }

    /// <summary>
    /// Only a record for the owner: OnClick doesn't consult it, so the callback has to tell locked
    /// cells apart.
    /// </summary>
    public bool isLock { get; private set; }

    public void SetSlotData(TronSlotDTO tron, CallBackID? onClick)
    {
        (onClickItem, itemId, isLock) = (onClick, tron.slot_id, false);
        Show(tron.tron_id);
        objLock?.SetActive(false);
        // A level of 3 reads "+3", and a tron never upgraded reads "+0".
        lblUpgrade?.SetParameterValue($"+{tron.strengthen_level}");
        objEquiped?.SetActive(tron.hero_slot_id != 0);
    }

    public void SetTronData(TronRow row, bool locked, CallBackID? onClick)
    {
        (onClickItem, itemId, isLock) = (onClick, row.id, locked);
        Show(row.id);
        objLock?.SetActive(locked);
        lblUpgrade?.SetParameterValue("");
        objEquiped?.SetActive(false);
    }

    /// <summary>
    /// Hides only the contents. The lock and selection marks lie outside objExists and keep their
    /// state, as do itemId and the callback; the next Show brings the contents back.
    /// </summary>
    public void SetEmpty() => objExists?.SetActive(false);

    /// <summary>A locked cell still reacts, to say what it needs.</summary>
    public void OnClick()
    {
        Audio.Play(Constant.Sound_Button.BtnSelect);
        onClickItem?.Invoke(itemId);
    }

    /// <summary>
    /// Switches the selection mark off, so an owner must set objSelect after filling the cell, not
    /// before.
    /// </summary>
    void Show(long tronId)
    {
        icon.Texture = ResourceUtil.GetTronIco(tronId);
        objExists?.SetActive(true);
        // Passes the bare id, because the layout gives this label the parameter "#tron_name_"
        // instead of a finished text.
        lblName?.SetParameterValue(tronId);
        objSelect?.SetActive(false);
    }

    protected override SceneObject Layout() => Ui.Stack(
            Ui.Column(
                Ui.Stack(
                    Ui.Tile(out icon, 80),
                    Ui.Text("", "0").Bold().Tint(Theme.Gold).Outlined().Pin(Pivot.BottomRight, -2, 2).As(out lblUpgrade),
                    Ui.Icon("glyph_user", 22, Theme.Good).Pin(Pivot.TopLeft, 2, -2).Named("objEquiped").As(out objEquiped))
                    .Size(80, 80).Middle(),
                Ui.Text("", "#tron_name_").Small().Centred().Wrap(2).As(out lblName)).Gap(6).Pad(8, 10)
                .Named("objExists").As(out objExists),
            Ui.Stack(Ui.Plate("plate", Theme.Space.WithAlpha(0.55f)).Cover(), Ui.Icon("glyph_lock", 32, Theme.Muted))
                .Cover().Named("objLock").As(out objLock),
            Ui.Plate("outline", Theme.Accent).Cover().Named("objSelect").As(out objSelect))
        .Size(132, 150).Back("plate", Theme.Row).OnTap(OnClick);
}
