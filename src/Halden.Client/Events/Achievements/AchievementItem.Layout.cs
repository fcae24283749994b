namespace Halden.Client;

partial class AchievementItem
{
    const string StateChoices = "[<@achievement_state_process>][<@achievement_state_claim>][<@achievement_state_done>]";

    protected override SceneObject Layout() => Ui.Card(
            Ui.Stack(Ui.Tile(out icoAchieve, 64),
                Ui.Icon("glyph_star", 22, Theme.Gold).Pin(Pivot.TopRight, 6, 6).As(out objComplete).Hidden(),
                Ui.Icon("glyph_hourglass", 20, Theme.Muted).Pin(Pivot.TopRight, 6, 6).As(out objProcess).Hidden())
                // As large as the tile, so that the state's mark stands on the tile's corner, not on the row's edge.
                .Size(64, 64),
            Ui.Column(
                Ui.Text("", "value").Bold().As(out lblTitle),
                Ui.Text("", "value").Small().Muted().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblDesc),
                // The count stands beside the bar's end, and every row's bar is as long as the others.
                Ui.Row(Ui.Gauge(out progValue, Theme.Accent).Grow(),
                    Ui.Text("achievement_current", "0_current", "1_goal").Small().As(out lblCurrent).Width(150))
                    .Gap(12).Middle())
                .Gap(4).Middle().Grow(),
            Ui.Item(out iconItem, 56),
            Ui.Stack(
                Ui.Primary("", OnClickReward).Compact()
                    .Set<Label>(label => label.Object.GetOrAdd<LocalizationParamsManager>().Parameters.Add(new(StateChoices)))
                    .As(out lblButton).As(out btnRecieve),
                Ui.Row(Ui.Tick(), Ui.Text("achievement_state_done").Tint(Theme.Good)).Gap(4).Middle().As(out objRewarded).Hidden())
                .Width(168))
        .Gap(16).Height(104);
}
