/*
 * Lays out the ranking board as a window with a recycling list, a notice for an empty ranking
 * stacked over it and hidden at first, and a card below for the player's own rank.
 */
namespace Halden.Client;

partial class RankingBoard
{
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("ranking_board_title", "#ranking_type_").As(out lblRankType),
        width: 860, height: 640,
        body: Ui.Column(
            Ui.Stack(Ui.RecyclingList(out viewList, SceneObject.Build(out RankingListItem _)),
                Ui.Empty("ranking_none", "glyph_trophy").As(out objEmpty).Hidden()).Grow(),
            Ui.Card(Ui.Icon("glyph_user", 26, Theme.Accent), Ui.Text("ranking_mine").Grow(),
                Ui.Text().FontSize(22).Bold().Tint(Theme.Gold).As(out lblMyRank)).Gap(12).Height(56)).Gap(12));
}
