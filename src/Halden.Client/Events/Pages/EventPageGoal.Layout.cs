namespace Halden.Client;

partial class EventPageGoal
{
    protected override SceneObject Layout() =>
        Ui.ScrollList(out gridReward, SceneObject.Build(out sampleRewardItem)).Named("EventPageGoal").Grow().Hidden();
}
