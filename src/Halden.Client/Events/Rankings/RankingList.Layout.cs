namespace Halden.Client;

partial class RankingList
{
    const int PlayerRankings = 8, ClanRankings = 4;

    // As high as the leaders that the server names, up to the screen's room, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, "ranking_title", width: 928,
        body: Ui.Scroll(Ui.Column(
                Ui.Heading("ranking_players"),
                Ui.Cells(2, Enumerable.Range(0, PlayerRankings).Select(_ => RankingListItem.Leader(IndiRankList))).Gap(12)
                    .As(out gridIndi),
                Ui.Heading("ranking_clans").As(out objClanHeading),
                Ui.Cells(2, Enumerable.Range(0, ClanRankings).Select(_ => RankingListItem.Leader(clanRankList))).Gap(12)
                    .As(out gridClan))
            .Gap(12).Width(880)).Set<ScrollBox>(box => box.MaxHeight = 540).As(out viewList).Grow());
}
