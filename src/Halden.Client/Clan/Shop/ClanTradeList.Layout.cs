/*
 * Lays out the clan shop: a two-column product list sharing its space with an empty notice, and
 * the player's contribution balance below.
 */
namespace Halden.Client;

partial class ClanTradeList
{
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_shop", onClose: OnClickClose,
        body: Ui.Column(
            Ui.Stack(
                Ui.ScrollList(out gridList, SceneObject.Build(out sampleItem), columns: 2).As(out listView),
                Ui.Empty("clan_shop_empty").As(out objEmpty)).Grow(),
            Ui.Row(Ui.Icon("unionpoint", 26), Ui.Text("clan_shop_balance", "0").As(out lblPoint)).Gap(8)).Gap(12));
}
