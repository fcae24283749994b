namespace Halden.Client;

partial class EventRewardListItem
{
    const int Icons = 5;
    const string States = "[<@event_goal_open>][<@event_goal_taken>]";

    protected override SceneObject Layout() => Ui.Card(
            Ui.Column(
                Ui.Text().Bold().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblTitle),
                Ui.Row(RewardSlots()).Gap(6)).Gap(6).Middle().Grow(),
            Ui.Stack(
                Ui.Primary("event_goal_claim").Compact().As(out btnReceive),
                Ui.Row(Ui.Tick(), Ui.Text("", "value").Tint(Theme.Good).As(out lblRecived)).Gap(4).Middle().As(out objRecived)
                    .Hidden(),
                Ui.Text("", States).Small().Muted().As(out lblReceiveState).Hidden()).Width(168))
        .Gap(12).Height(96);

    IEnumerable<SceneObject> RewardSlots()
    {
        for (int i = 0; i < Icons; i++) yield return Ui.Item(out var icon, 48, tooltip: true).Into(rewardIcons);
    }
}
