namespace Halden.Client;

partial class ClanRankingRewardDragView
{
    // The outline of the player's own place comes after the card, so that it is drawn over it.
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Card(
            Ui.Stack([.. ClanRankingDragView.Medals.Select(tint => Ui.Icon("glyph_trophy", 30, tint).Hidden().Into(objTops)),
                Ui.Text().Bold().Centred().As(out lblRank)]).Width(170),
            Ui.Row(Ui.Icon("gold", 26).As(out sprReward1), Ui.Text().Bold().As(out lblRewardValue1)).Gap(8).Grow(),
            Ui.Row(Ui.Icon("metal", 26).As(out sprReward2), Ui.Text().Bold().As(out lblRewardValue2)).Gap(8).Grow())
            .Gap(16).Height(Theme.RowHeight),
        Ui.Plate("outline", Theme.Good).Cover().Hidden().As(out objFrame));
}
