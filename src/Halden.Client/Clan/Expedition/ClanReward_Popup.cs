/*
 * Lists the contents of one box item: Show empties the grid, then clones the sample for each
 * reward row of that box and gives the clone its item's icon.
 */
namespace Halden.Client;

/// <summary>What a box item holds.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanReward_Popup : UIBase
{
    public long count;

    /// <param name="level">The expedition's difficulty; a box holds the same at every one.</param>
    public void Show(long box, long level)
    {
        Show();
        clear();
        lpTitle.SetParameterValue(TermModel.instance.getItemName(box), 0);
        // Only a plain box gets the text for giving everything; a random box, or an item that is
        // no box, gets the other.
        lblDesc.Term = ExpeditionRows.IsBox(box, orRandom: false) ? "fed_box_contents_all_desc" : "fed_box_contents_desc";
        foreach (var row in GameDataModel.instance.boxReward.data.Where(row => row.box_id == box))
        {
            var item = itemSample.Object.Instantiate(grid.Object).Get<ClanReward_Item>()!;
            item.Object.SetActive(true);
            item.texIco.Texture = ResourceUtil.GetItemIco(row.item_id);
            count++;
        }
        grid.Reposition();
        grid.RepositionLater();
    }

    public void clear()
    {
        // Starts again from zero as the old rows go, so count matches the clones that Show adds.
        count = 0;
        foreach (var item in grid.Object.Children.ToArray()) item.DestroyNow();
    }
}

/// <summary>One item in a box.</summary>
public sealed partial class ClanReward_Item : Behaviour
{
    public Picture texIco;

    protected override SceneObject Layout() => Ui.Tile(out texIco, 80);
}
