/*
 * Builds the goal page as a hidden scroll list around its sample row.
 */
namespace Halden.Client;

partial class EventPageGoal
{
    protected override SceneObject Layout() =>
        Ui.ScrollList(out gridReward, SceneObject.Build(out sampleRewardItem)).As(out viewReward).Named("EventPageGoal").Grow().Hidden();
}
