/*
 * Builds one row of the tree, a header with the level above a column of slots, and fills the item
 * list from top to bottom as it creates the nodes.
 */
namespace Halden.Client;

partial class ResearchTree_Item_Row
{
    const int HeaderHeight = 36;

    /// <summary>
    /// With three slots this is 36 + 3 * 128 = 420. The slots have no gap between them, because the
    /// diagonals rise by exactly one SlotPitch.
    /// </summary>
    public const int Height = HeaderHeight + ResearchTreePopup.YSize * ResearchTree_Item.SlotPitch;

    protected override SceneObject Layout() => Ui.Column([
            Ui.Row(
                Ui.Icon("glyph_lock", 18, Theme.Bad).As(out objNotYet),
                Ui.Text().Capitals(15).Tint(Theme.Muted).As(out lblLevel)).Gap(6).Middle().Height(HeaderHeight),
            .. Enumerable.Range(0, ResearchTreePopup.YSize).Select(_ =>
                Ui.Stack(SceneObject.Build(out ResearchTree_Item _).Into(item))
                    .Height(ResearchTree_Item.SlotPitch)),
        ]).Gap(0).Size(ResearchTree_Item.RowPitch, Height);
}
