/*
 * Builds the clan's income window: the stock, the rank with its remaining time, and the income
 * expected for that rank. Both sets of amounts come from StockCells, which ClanForceResource uses
 * for its own window too.
 */
namespace Halden.Client;

partial class ClanForceReward
{
    protected override SceneObject Layout() => Ui.Window(this, "clan_income_title", width: 760,
        body: Ui.Column(
            Ui.Heading("clan_income_stock"),
            Ui.Cells(4, StockCells(out lblGold, out lblMetal, out lblCosment, out lblDark)),
            Ui.Divider(),
            Ui.Row(Ui.Icon("glyph_trophy", 24, Theme.Gold), Ui.Text("", "0").As(out lblClanRank).Grow(),
                Ui.Text("", "0").Muted().As(out lblRemainTime)).Gap(10),
            Ui.Heading("clan_income_expected"),
            Ui.Cells(4, StockCells(out lblGoldInc, out lblMetalInc, out lblCosmentInc, out lblDarkInc, Theme.Good))).Gap(12),
        footer:
        [
            Ui.Secondary("clan_ranking_rewards", OnClickRewardList).As(out btnRewardList),
            Ui.Primary("clan_income_share", OnClickSend).As(out btnSend),
        ]);

    /// <summary>
    /// The cells come in the fixed order gold, metal, cosment, dark, matching the four columns the
    /// callers lay out. A change here shows in both windows.
    /// </summary>
    internal static SceneObject[] StockCells(out Label gold, out Label metal, out Label cosment, out Label dark, Color? tint = null) =>
    [
        Cell("gold", out gold, tint), Cell("metal", out metal, tint), Cell("cosment", out cosment, tint), Cell("darkmatter", out dark, tint),
    ];

    /// <summary>
    /// Without a tint the amount takes the normal text colour; expected or shared amounts pass
    /// their own.
    /// </summary>
    static SceneObject Cell(string icon, out Label amount, Color? tint) =>
        Ui.Card(Ui.Icon(icon, 26), Ui.Text().Bold().Tint(tint ?? Theme.Text).As(out amount)).Gap(8).Height(Theme.RowHeight);
}
