namespace Halden.Client;

partial class EventRewardListItem
{
    const int Icons = 5;
    const string States = "[<@event_goal_open>][<@event_goal_taken>]";

    // The title, the rewards and the claim side by side: a row low enough that the goal page, under its banner, shows
    // three goals and half of the next, which tells that the list goes on.
    protected override SceneObject Layout() => Ui.Card(
            Ui.Text().Bold().Wrap().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblTitle).Grow(),
            Ui.Row(RewardSlots()).Gap(6),
            Ui.Stack(
                Ui.Primary("event_goal_claim").Compact().As(out btnReceive),
                Ui.Row(Ui.Tick(), Ui.Text("", "value").Tint(Theme.Good).As(out lblRecived)).Gap(4).Middle().As(out objRecived)
                    .Hidden(),
                Ui.Text("", States).Small().Muted().As(out lblReceiveState).Hidden()).Width(168))
        .Gap(12).Height(76);

    IEnumerable<SceneObject> RewardSlots()
    {
        for (int i = 0; i < Icons; i++) yield return Ui.Item(out var icon, 48, tooltip: true).Into(rewardIcons);
    }
}
