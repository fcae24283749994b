/*
 * Builds the scene tree of the event ranking page and hands its controls to the fields that the
 * other half of the class works with. The ranking list and the reward list lie in one stack, each
 * with its own pair of arrows, and the reward side starts hidden. The page and its four arrows
 * start hidden too, so showing them is left to code that runs after the layout.
 */
namespace Halden.Client;

partial class EventRankingPage
{
    protected override SceneObject Layout() => Ui.Column(
            Ui.Row(Ui.IconButton("glyph_back").As(out btnBack), Ui.Heading().As(out lblTitle).Grow(),
                Ui.Text("event_rank_mine").Muted(), Ui.Text().FontSize(22).Bold().Tint(Theme.Gold).As(out lblMyRank)).Gap(12),
            Ui.Tabs(Ui.Tab("event_rank_tab_rank").As(out tapRank), Ui.Tab("event_rank_tab_reward").As(out tapReward)).Width(420),
            // The arrows are layers of their own, over the lists' rows, which scroll in layers of theirs.
            Ui.Stack(
                Ui.Stack(Ui.RecyclingList(out cuiScrollRank, SceneObject.Build(out RankingListItem _)),
                    Ui.Icon("glyph_up", 24, Theme.Muted).Pin(Pivot.Top, 0, 0).Layered().As(out upRank).Hidden(),
                    Ui.Icon("glyph_down", 24, Theme.Muted).Pin(Pivot.Bottom, 0, 0).Layered().As(out downRank).Hidden()).As(out objRank),
                Ui.Stack(Ui.ScrollList(out gridReward, SceneObject.Build(out sampleRewardItem)).As(out viewReward),
                    Ui.Icon("glyph_up", 24, Theme.Muted).Pin(Pivot.Top, 0, 0).Layered().As(out upReward).Hidden(),
                    Ui.Icon("glyph_down", 24, Theme.Muted).Pin(Pivot.Bottom, 0, 0).Layered().As(out downReward).Hidden())
                    .As(out objReward).Hidden()).Grow())
        .Named("EventRankingPage").Gap(12).Grow().Hidden();
}
