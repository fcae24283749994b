/*
 * Builds the mission card in three parts: the icon with its star, the name above description and
 * rewards, and the state texts above the two buttons. InitSetting and SetStatus later fill and
 * switch the parts handed out here.
 */
namespace Halden.Client;

partial class MissionItem
{
    internal const int Height = 88;

    protected override SceneObject Layout() => Ui.Card(
            Ui.Stack(Ui.Tile(out iconMission, 64),
                Ui.Icon("glyph_star", 22, Theme.Gold).Pin(Pivot.TopLeft, -6, 6).As(out objRecommend).Hidden()),
            // The rewards stand beside the description, under the end of the title, where the tooltip that names one has
            // room above it.
            Ui.Column(
                Ui.Text("mission_progress", "0_name", "1_current", "2_target").Bold().Set<Label>(Ellipsis).As(out lblName),
                Ui.Row(Ui.Text().Small().Muted().Set<Label>(Ellipsis).As(out lblDesc).Grow(),
                    Ui.Row(Rewards()).As(out gridReward).Gap(4)).Gap(16).AtEnd()).Gap(4).Middle().Grow(),
            Ui.Column(
                Ui.Stack(
                    Ui.Text("mission_state_process").Small().Muted().As(out objProcess),
                    Ui.Text("mission_state_complete").Small().Bold().Tint(Theme.Gold).As(out objComplete).Hidden(),
                    Ui.Row(Ui.Tick(), Ui.Text("get_mission_reward_finish").Tint(Theme.Good)).Gap(4).As(out objRecieved).Hidden())
                    .Align(Pivot.Right),
                Ui.Row(Ui.Secondary("").Compact().As(out lblGoBtn).As(out btnGo),
                    Ui.Primary("mission_get").Compact().As(out btnGet)).Gap(8).AtEnd()).Gap(8).Middle().Width(232))
        .Gap(16).Height(Height);

    /// <summary>
    /// The icons are made only as the row enumerates them, and join the rewards list from left to
    /// right, the order in which SetRewardIco fills them.
    /// </summary>
    IEnumerable<SceneObject> Rewards()
    {
        for (int i = 0; i < RewardSlots; i++) yield return Ui.Item(out var icon, 48, tooltip: true).Into(rewards);
    }

    /// <summary>
    /// Text too long for its width ends in an ellipsis, as the card's height is fixed.
    /// </summary>
    static void Ellipsis(Label label) => label.Overflow = TextOverflow.Ellipsis;
}
