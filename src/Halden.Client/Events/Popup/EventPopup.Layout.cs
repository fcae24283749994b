namespace Halden.Client;

partial class EventPopup
{
    // The window leaves the resource bar above it.
    internal const int Width = 1220, Height = Ui.UnderResourceBarHeight, ListWidth = 320, Gap = 16, BannerHeight = 180;

    /// <summary>The banner spans the page beside the list, as its texts and buttons do.</summary>
    internal const int BannerWidth = Width - 2 * Theme.WindowPadding - ListWidth - Gap;

    protected override SceneObject Layout() => Ui.Window(this, "event_title", width: Width, height: Height,
        body: Ui.Row(
            Ui.ScrollList(out gridList, SceneObject.Build(out sampleListItem)).As(out viewList).Width(ListWidth),
            Ui.Stack(
                Ui.Column(
                    Ui.Row(
                        Ui.Column(Ui.Heading().As(out lblContentTitle), Ui.Text().Small().Muted().As(out lblContentDateDesc))
                            .Gap(2).Grow(),
                        Ui.IconButton("glyph_help", OnClickInfo).Named("EventRules").As(out btnQuestion)).Gap(12),
                    Ui.Picture(BannerWidth, BannerHeight).As(out imgContentBanner),
                    Ui.Stack(
                        SceneObject.Build(out pageGoal).Grow(),
                        SceneObject.Build(out pageRankGoal).Grow(),
                        SceneObject.Build(out pageExchange).Grow(),
                        SceneObject.Build(out pagePromotion).Grow(),
                        Ui.Column(Ui.Paragraph().Tint(Theme.Gold).As(out lblRankingScenario), Ui.Paragraph().As(out lblRankingDesc),
                            Ui.Spacer()).Gap(12).Grow().As(out objRankingText).Hidden()).Grow()).Gap(12).As(out objContent),
                Ui.Stack(SceneObject.Build(out pageAttendance)).As(out objAttendance).Hidden(),
                Ui.Stack(SceneObject.Build(out pageRank).Grow()).As(out objRanking).Hidden(),
                Ui.Empty("event_none", "glyph_gift").As(out objEmpty).Hidden()).Grow()).Gap(Gap))
        // Over the whole window, so that its header darkens behind the exchange as behind any other window.
        .With(SceneObject.Build(out subPopupExchange)).UnderResourceBar();
}
