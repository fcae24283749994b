/*
 * Builds the trading post's window and hands its parts to the fields that the rest of the class
 * fills and switches. Each of the two pages has its own footer row, and SetPage shows one such
 * pair while it hides the other.
 */
namespace Halden.Client;

partial class TradeList
{
    /// <summary>
    /// The two sample rows are the patterns that ShowRows copies into the grids. The clan list is
    /// kept twice, as a view whose position is reset and as an object that is switched on and off.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "trading_post", width: 1040, height: 620,
        body: Ui.Column(
            Ui.Row(
                Ui.Tabs(Ui.Tab("trade_offers", OnClickTabTrade).As(out tabTrade),
                    Ui.Tab("trade_clan_shop", OnClickTabClan).As(out tabClan)).Width(400),
                Ui.Text().FontSize(15).Muted().As(out lblLockClanShop)).Gap(16),
            Ui.Stack(
                Ui.Stack(
                    Ui.ScrollList(out gridTrades, SceneObject.Build(out sampleListItem), columns: 2).As(out viewTrades),
                    Ui.Empty("trade_sold_out").As(out objSoldOut)).As(out pageTrade),
                Ui.ScrollList(out gridClan, SceneObject.Build(out sampleClanItem), columns: 2).As(out viewClan).As(out pageClan))
                .Grow()).Gap(12),
        footer:
        [
            Ui.Row(
                Ui.Text("trade_next_offers").Muted(),
                Ui.Text().FontSize(20).Bold().As(out lblRefreshTime).Grow(),
                Ui.Primary("trade_renew", OnClickRenewal,
                    Ui.Text("trade_free_renewals", "0_value").As(out lblFreeCount).As(out objFreeRenew),
                    Ui.Price(out lblRenewCost).As(out objCostRenew)).As(out btnRenew)).Grow().As(out objRenewal),
            Ui.Row(Ui.Text("trade_clan_points").Muted(), Ui.Amount("unionpoint", out lblClanPoint))
                .Height(Theme.ButtonHeight).As(out objClanPoint),
        ]).UnderResourceBar();
}
