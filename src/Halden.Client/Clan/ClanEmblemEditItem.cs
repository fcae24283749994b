/*
 * Draws one part of an emblem with its selection frame and lock, and passes taps on. SetValue
 * receives a full set of icons and colours, but keeps as its value only the one its type names.
 * The lock and price come from the editor's static lookups, so a cell holds no price data of its
 * own.
 */
namespace Halden.Client;

/// <summary>A sign, a ground or a colour of the emblem editor, with its price while the clan has yet to buy it.</summary>
public sealed partial class ClanEmblemEditItem : Behaviour
{
    public UIEmblem emblem;
    public EMBLEM_TYPE type;
    public int value;
    public SceneObject? objLock;
    public Label? lblLockCost;
    public SceneObject objSelect;
    public ClanEmblemEdit? editor;
    public SubPopupColorPick? picker;

    public void SetValue(EMBLEM_TYPE type, int ico1, int ico2, int color1, int color2, bool chosen = false)
    {
        this.type = type;
        // With type ICON2 and icons 44 and 7, the value is 7; the 44 only serves the drawing.
        value = type switch { EMBLEM_TYPE.ICON1 => ico1, EMBLEM_TYPE.ICON2 => ico2, EMBLEM_TYPE.COLOR1 => color1, _ => color2 };
        emblem.SetActive(true);
        emblem.UpdateEmblem(new(ico1, color1, ico2, color2));
        objSelect.SetActive(chosen);
        // A cell without a lock has no price to show, so the lookup is skipped.
        if (objLock == null) return;
        var row = ClanEmblemEdit.Row(type, value);
        bool locked = ClanEmblemEdit.IsLock(row);
        objLock.SetActive(locked);
        // The row cannot be null when locked is true, since IsLock returns false for null.
        lblLockCost?.Text = locked ? Common.GetCommaFormat(row!.unlock_param) : "";
    }

    public void OnClick()
    {
        // A cell that belongs to the picker reports there, even if an editor is set as well.
        if (picker != null) picker.OnClickColorItem(this);
        else editor?.OnSelectEmblem(type, value);
    }

    protected override SceneObject Layout() => Ui.Stack(
            UIEmblem.Piece(out emblem, 64),
            Ui.Plate("outline", Theme.Accent).Cover().As(out objSelect).Hidden(),
            Ui.Row(Ui.Icon("glyph_lock", 14, Theme.Gold), Ui.Text().FontSize(14).Tint(Theme.Gold).As(out lblLockCost))
                .Gap(2).Pad(4, 0).Veil("pill", Theme.Space.WithAlpha(0.8f)).Pin(Pivot.Bottom, 0, 2).As(out objLock).Hidden())
        .Size(84, 84).Back("plate", Theme.Row).OnTap(OnClick);
}
