namespace Halden.Client;

partial class ClanRankingDragView
{
    internal static readonly Color[] Medals = [Theme.Gold, Theme.Metal, Color.Hex(0xFF9F43)];

    // The outline of the player's own clan comes after the card, so that it is drawn over it.
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Card(
            Ui.Stack([.. Medals.Select(tint => Ui.Icon("glyph_trophy", 32, tint).Hidden().Into(objTopRanks)),
                Ui.Text().FontSize(22).Bold().Centred().As(out lblRank)]).Width(64),
            Ui.Stack(UIEmblem.Piece(out imgEmblem, 48)).Size(52, 52),
            Ui.Text().Bold().Plain().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblName).Grow(),
            Ui.Icon("glyph_star", 20, Theme.Gold),
            Ui.Text().FontSize(20).Bold().RightAligned().As(out lblPower).Width(150)).Gap(14).Height(68),
        Ui.Plate("outline", Theme.Good).Cover().Hidden().As(out objFrame));
}
