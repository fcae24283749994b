/*
 * Lays out the ranking page: the time left and the rewards button on top, the list in the space
 * that remains, the period's note and the own clan's place below. The list and the empty notice
 * share a stack, and ClanRanking lights the notice when there are no clans. OnUpdateItem requires
 * a ClanRankingDragView on the row, so the row type built here has to stay that one.
 */
namespace Halden.Client;

partial class ClanRanking
{
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_ranking_title", onClose: OnClickClose,
        body: Ui.Column(
            Ui.Card(Ui.Icon("glyph_hourglass", 24, Theme.Accent), Ui.Text("clan_ranking_remain").Muted(),
                Ui.Text("", "0").Bold().As(out lblRemainTime).Grow(),
                Ui.Secondary("clan_ranking_rewards", OnClickReward).Compact().As(out btnReward)).Gap(12).Height(56),
            Ui.Stack(Ui.RecyclingList(out viewList, SceneObject.Build(out ClanRankingDragView _)),
                Ui.Empty("clan_ranking_none", "glyph_trophy").As(out objEmpty).Hidden()).Grow(),
            // A rule sets the period's note apart from the list, whose last row the scroll may cut.
            Ui.Divider(),
            Ui.Paragraph("", "0").Small().Muted().As(out lblStateLabel),
            Ui.Card(Ui.Icon("glyph_flag", 24, Theme.Good), Ui.Text("clan_ranking_mine").Grow(),
                Ui.Text("", "0").FontSize(22).Bold().Tint(Theme.Gold).As(out lblMyClanRank)).Gap(12).Height(56)).Gap(8));
}
