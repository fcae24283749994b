namespace Halden.Client;

partial class RankingListItem
{
    /// <summary>A row of a board: place, portrait, name with fame grade, and score.</summary>
    protected override SceneObject Layout() => Ui.Card(
            Ui.Text().FontSize(22).Bold().Centred().Tint(Theme.Gold).As(out lblRank).Width(64),
            Ui.Tile(out imgUser, 44).Hidden(),
            Ui.Column(
                Ui.Text().Bold().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblName),
                Ui.Text("ranking_fame_grade", "#fame_tier_", "#rom_num_").Small().Muted().As(out lblFame)).Gap(2).Middle().Grow(),
            Ui.Text().FontSize(20).Bold().Set<Label>(label => label.Alignment = TextAlignment.Right).As(out lblPoint).Width(200))
        .Gap(16).Height(64);

    /// <summary>A leader of one ranking on the overview: which ranking, the leader, the score; a tap opens the board.</summary>
    internal static SceneObject Leader(List<RankingListItem> into)
    {
        var item = new RankingListItem();
        into.Add(item);
        return Ui.Card(
                Ui.Icon("glyph_crown", 26, Theme.Gold),
                Ui.Column(
                    Ui.Text("", "#ranking_type_").Small().Muted().As(out item.lblRankTitle),
                    Ui.Text().Bold().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out item.lblName))
                    .Gap(2).Middle().Grow(),
                Ui.Text().FontSize(18).Bold().Set<Label>(label => label.Alignment = TextAlignment.Right).As(out item.lblPoint)
                    .Width(150),
                Ui.Icon("glyph_right", 24, Theme.Muted))
            .Gap(12).Height(68).OnTap().As(out item.btnClick).With(item);
    }
}
