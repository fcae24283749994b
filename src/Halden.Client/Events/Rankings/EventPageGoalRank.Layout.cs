/*
 * Builds the goal-and-ranking page, hidden at first: scenario, a row with the points and the
 * ranking button, and a track that scrolls sideways. The gauge is a child of goupIcons, where the
 * goal slots are added too, so both are placed from the same origin.
 */
namespace Halden.Client;

partial class EventPageGoalRank
{
    /// <summary>
    /// TrackWidth holds only until Show sets the real width. Show puts the slots at IconY and the
    /// gauge at BarY, 62 units apart.
    /// </summary>
    const int TrackWidth = 700, TrackHeight = 140, BarY = -48, IconY = 14;

    protected override SceneObject Layout() => Ui.Column(
            Ui.Paragraph().Muted().As(out lblScenarioRank),
            Ui.Row(Ui.Text("event_my_points").Muted(), Ui.Text().FontSize(24).Bold().Tint(Theme.Gold).As(out lblMyScore).Grow(),
                Ui.Text().As(out lblMyRank).Hidden(),
                Ui.Primary("event_rank_open").As(out btnRank)).Gap(12),
            Ui.Scroll(Ui.Stack(
                    Ui.Stack(new SceneObject("GoalIcons") { Layer = Layers.Ui }.As(out goupIcons)
                        .With(Ui.Gauge(out progAchieve, Theme.Gold, 10).Width(640))).Size(TrackWidth, TrackHeight).As(out track),
                    SceneObject.Build(out sampleRewardSlot).Hidden()), horizontal: true)
                .As(out rewardScrollView).Height(TrackHeight + 16))
        .Named("EventPageGoalRank").Gap(12).Grow().Hidden();
}
