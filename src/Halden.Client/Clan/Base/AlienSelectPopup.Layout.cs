/*
 * Builds the scrolling list and, in dragScrollViewPrefab, the template row that Show copies into
 * the grid once for each scanner level.
 */
namespace Halden.Client;

partial class AlienSelectPopup
{
    public AlienSelectPopupDragScrollView dragScrollViewPrefab;
    public Grid grid;
    public ScrollView scrollViewPanel;

    protected override SceneObject Layout() => Ui.Window(this, "alien_select_title", width: 820, height: 560,
        onClose: OnBtnCloseClick,
        body: Ui.ScrollList(out grid, SceneObject.Build(out dragScrollViewPrefab)).Grow()
            .Set<ScrollView>(view => scrollViewPanel = view));
}
