/*
 * Shows one item with its name, count and new badge, and reports a tap with the item's id. The
 * popup's list reuses cells, so setItem overwrites all that it shows except the selection frame,
 * which the popup sets itself.
 */
namespace Halden.Client;

/// <summary>One cell of the inventory.</summary>
public sealed class Inventory_Item : Behaviour, IClickHandler
{
    public ItemIcon iconItem;
    public Label lblName;
    public SceneObject sprNew, objSelectFrame;

    long id;
    CallBackID? onSelectItem;

    public void setItem(long itemID, long num, bool isNew, CallBackID onSelect)
    {
        (id, onSelectItem) = (itemID, onSelect);
        // A single item shows no count. The no-break space keeps the x and the number on one line
        // when the name wraps.
        lblName.Text = TermModel.instance.getItemName(id) + (num > 1 ? $" x\u00A0{num}" : "");
        iconItem.SetImage(id, num);
        sprNew.SetActive(isNew);
    }

    public long getId() => id;

    public void OnClick() => onSelectItem?.Invoke(id);

    protected override SceneObject Layout() => Ui.Column(
            Ui.Plate("outline", Theme.Accent).Cover().Hidden().As(out objSelectFrame),
            // The name says how many there are.
            Ui.Item(out iconItem, 80, count: false),
            Ui.Paragraph().Small().Centred().Wrap(3).As(out lblName).Grow(),
            Ui.Badge(12).Pin(Pivot.TopRight, -4, -4).As(out sprNew))
        .Back("plate", Theme.Row).Gap(2).Pad(4, 6).Height(154).BlocksTaps();
}
