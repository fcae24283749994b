/*
 * Fills the clan shop page with the products on sale to clans. Show, UpdateScreen and the
 * TradeItemBuy event all lead to SetClanShopList, a job that binds products to reusable rows,
 * waits for the end of the frame and then arranges the grid. Disabling the page runs Clear, which
 * destroys the rows and stops listening.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The clan shop: the products kept for clans, bought with the player's clan contribution.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanTradeList : ClanBase
{
    public LocalizationParamsManager lblPoint;
    public Grid gridList;
    public ScrollView listView;
    public ShopListItem sampleItem;
    public SceneObject objEmpty;
    /// <summary>
    /// May hold more rows than there are products; the surplus stays inactive for later use.
    /// </summary>
    [Transient] public List<ShopListItem> clanItemList = [];

    public static void Open() => Open<ClanTradeList>(UI_NAME.ClanTradeList);

    public override void Show()
    {
        base.Show();
        StartJob(SetClanShopList());
    }

    public void UpdateScreen() => StartJob(SetClanShopList());

    public void OnClickClose() => Close();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.TradeItemBuy, UpdateScreen);
    }

    protected override void OnDisabled()
    {
        Clear();
        base.OnDisabled();
    }

    /// <summary>Rows are reused from one refresh to the next, and only destroyed when the page goes.</summary>
    IEnumerable<Wait> SetClanShopList()
    {
        var products = GameDataModel.instance.product.data.FindAll(product => product.sale_shop == (long)SHOP_TYPE.CLAN);
        // Hides everything first, so that with 5 rows and 3 products the last two do not show old
        // goods.
        foreach (var row in clanItemList) row.SetActive(false);
        foreach (var (index, product) in products.Index())
        {
            // Products are walked in order, so the index is never more than one row ahead and a
            // single Add is enough.
            if (index == clanItemList.Count) clanItemList.Add(sampleItem.Instantiate(gridList.Object));
            clanItemList[index].SetActive(true);
            clanItemList[index].SetProduct(product.id, TradeList.OnClickClanShopItem);
        }
        objEmpty.SetActive(products.Count == 0);
        yield return Wait.EndOfFrame;
        gridList.Reposition();
        listView.ResetPosition();
        lblPoint.SetParameterValue(Common.GetCommaFormat(UserDataModel.instance.nation.contribution), 0);
    }

    void Clear()
    {
        // The list is emptied along with the rows, or the next opening would reuse destroyed ones.
        foreach (var row in clanItemList) row.Object.Destroy();
        clanItemList.Clear();
        EventManager.Remove(EventEnum.TradeItemBuy, UpdateScreen);
    }
}
