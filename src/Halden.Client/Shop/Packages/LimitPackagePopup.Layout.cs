/*
 * Lays out the limited offers as a sideways list between two arrows, with a row of dots below. The
 * pages and dots are copied at run time from the two samples built here.
 */
namespace Halden.Client;

partial class LimitPackagePopup
{
    const int PageWidth = 1000, Width = 1160;

    protected override SceneObject Layout()
    {
        // The dot's sample hangs on the column, not in gridNavi, because DestroyChildren on
        // gridNavi at each rebuild would destroy it too.
        var window = Ui.Window(this, "pkg_limited_title", width: Width,
            body: Ui.Column(
                Ui.Row(
                    Ui.IconButton("glyph_left", OnClickPrev).Named("Previous").KeepsSpace().As(out btnPrev),
                    Ui.ScrollList(out gridList, SceneObject.Build(out sampleItem).Width(PageWidth), horizontal: true)
                        .As(out viewList).Height(PackageListItem.RowHeight + 8).Grow(),
                    Ui.IconButton("glyph_right", OnClickNext).Named("Next").KeepsSpace().As(out btnNext)).Gap(8),
                Ui.Row().Gap(10).As(out gridNavi).Middle().Height(16)).Gap(12)
                .With(SceneObject.Build(out sampleNavi).Hidden()));
        centerOn = gridList.Object.Add<CentreOnChild>();
        // The dots below tell the page; a scroll bar beside them would say it twice.
        viewList.HorizontalBar?.Object.SetActive(false);
        return window;
    }
}
