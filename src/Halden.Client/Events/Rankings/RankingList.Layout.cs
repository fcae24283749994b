namespace Halden.Client;

partial class RankingList
{
    const int PlayerRankings = 8, ClanRankings = 4;

    // As high as the leaders that the server names, up to the screen's room, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, "ranking_title", width: 928,
        body: Ui.Scroll(Ui.Column(
                Ui.Heading("ranking_players"),
                Ui.Cells(2, Leaders(PlayerRankings, IndiRankList)).Gap(12).As(out gridIndi),
                Ui.Heading("ranking_clans").As(out objClanHeading),
                Ui.Cells(2, Leaders(ClanRankings, clanRankList)).Gap(12).As(out gridClan))
            .Gap(12).Width(880)).Set<ScrollBox>(box => box.MaxHeight = 540).As(out viewList).Grow());

    // Each leader in a cell of its own, which keeps its half of the line when the leader is hidden, so that a last leader
    // alone on its line stands as wide as the others.
    static IEnumerable<SceneObject> Leaders(int count, List<RankingListItem> into) =>
        Enumerable.Range(0, count).Select(_ => Ui.Stack(RankingListItem.Leader(into)));
}
