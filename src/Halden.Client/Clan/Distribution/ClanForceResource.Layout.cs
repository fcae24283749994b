/*
 * Builds the window for sharing out the clan's stock: the stock on top, a slider for the part to
 * share, the resulting amounts, and a list of members with their portions. Moving the slider calls
 * OnChangeValue, which rewrites the amounts and the list through the labels assigned here.
 */
namespace Halden.Client;

partial class ClanForceResource
{
    /// <summary>
    /// Show and OnChangeValue write to these fields, so each out argument must stay with its own
    /// label. sampleItem is the pattern row that UpdateMemberList copies for each member.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "clan_share_title", width: 860, height: 640,
        body: Ui.Column(
            Ui.Heading("clan_income_stock"),
            Ui.Cells(4, ClanForceReward.StockCells(out lblGold, out lblMetal, out lblCosment, out lblDark)),
            Ui.Row(Ui.Text("clan_share_part").Muted(), Ui.Slider(out barDivide, OnChangeValue).Grow(),
                Ui.Text("", "0").Bold().As(out lblRate).Width(64)).Gap(12),
            Ui.Cells(4, ClanForceReward.StockCells(out lblDivGold, out lblDivMetal, out lblDivCosment, out lblDivDark, Theme.Good)),
            // The headings stand over their columns: inset as the rows are, the part centred and the gold to the right.
            Ui.Row(Ui.Text("clan_share_member").Small().Muted().Grow(),
                Ui.Text("clan_share_part_of").Small().Muted().Centred().Width(120),
                Ui.Text("clan_share_gold").Small().Muted().RightAligned().Width(140)).Gap(12).Pad(12, 0),
            Ui.ScrollList(out gridMember, ShareRow(out sampleItem)).As(out viewMember).Grow()).Gap(10),
        footer:
        [
            Ui.Text("", "0").Muted().As(out lblRemainTime).Grow(),
            Ui.Primary("clan_share_send", OnClickDivide).As(out btnDivide),
        ]);

    /// <summary>A member's name, part of the contribution and share of the gold.</summary>
    static SceneObject ShareRow(out RankingListItem row)
    {
        // The row is created before its labels, so that they are stored in the very object handed
        // to the caller and attached to the card. The widths 120 and 140 repeat those of the
        // headings and have to change with them.
        var item = row = new RankingListItem();
        return Ui.Card(
                Ui.Text().Bold().Plain().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out item.lblName).Grow(),
                Ui.Text().Centred().As(out item.lblRank).Width(120),
                Ui.Row(Ui.Icon("gold", 22), Ui.Text().Bold().As(out item.lblPoint)).Gap(6).AtEnd().Width(140))
            .Gap(12).Height(Theme.RowHeight).With(item);
    }
}
