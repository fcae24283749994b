/*
 * Shows the icon and name of one drop; NpcTargetPopup.Fill clones a sample of it into the grid for
 * each item and calls SetData on the clone.
 */
namespace Halden.Client;

/// <summary>One item that a hostile fleet may drop.</summary>
public sealed class NpcInfo_DragScrollView : Behaviour
{
    public ItemIcon icoItem;
    public Label lpItemName;

    public void SetData(GameData.ItemDTO.ItemListDTO itemInfo)
    {
        // Makes the clone visible even if its sample was inactive.
        SetActive(true);
        icoItem.SetImage(itemInfo.id);
        lpItemName.Text = TermModel.instance.getItemName(itemInfo.id);
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Item(out icoItem, 72, tooltip: true),
        Ui.Paragraph().Wrap(2).Small().Muted().Centred().TopAligned().Grow().As(out lpItemName)
            .Set<Label>(label => label.Overflow = TextOverflow.Ellipsis)).Gap(4).Size(96, 118);
}
