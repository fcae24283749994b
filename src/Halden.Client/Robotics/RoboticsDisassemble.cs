/*
 * Fills the confirmation window and sends the request to take the tron apart. InitSetting has to
 * run before the danger button is used, because ReqDisassemble sends the slot id and the callback
 * stored there.
 */
namespace Halden.Client;

/// <summary>Asks before a tron is taken apart, showing the parts it is made of.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.RoboticsDisassemble))]
public sealed partial class RoboticsDisassemble : UIBase
{
    public TronListItem tronIcon;
    public readonly List<ItemIcon> itemIcons = [];
    public Button btnCancel, btnDisassemble;

    Callback? onCompleteDisassemble;

    public long tronSlotID { get; private set; }

    public void InitSetting(TronSlotDTO tron, Callback? callback)
    {
        tronSlotID = tron.slot_id;
        tronIcon.SetSlotData(tron, null);
        // Zip pairs icons and part ids by position and ends with the shorter list; a tron id
        // without a table row leaves the icons as they were.
        if (GameDataModel.instance.tron.GetData(tron.tron_id) is { } row)
            foreach (var (icon, part) in itemIcons.Zip((long[])[row.parts1_id, row.parts2_id, row.parts3_id])) icon.SetImage(part, 1);
        onCompleteDisassemble = callback;
    }

    public void OnClickDisassemble() => ReqDisassemble();

    public void ReqDisassemble()
    {
        WebTron.instance.ReqTronDisassemble(onCompleteDisassemble, tronSlotID);
        Hide();
    }

    public void OnClickCancel() => Hide();
}
