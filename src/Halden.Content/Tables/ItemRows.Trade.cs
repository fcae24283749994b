/*
 * Puts items on sale in three places and derives the later prices from the first. Sell records an
 * item's crystal price as it adds the product row; ClanShop turns that price into contribution,
 * and Offer into gold, metal or crystals. Both look prices up in the shared dictionary, so they
 * must run after the methods that call Sell, an order that Fill keeps.
 */
using static Halden.Shared.Constant;

namespace Halden.Content;

// Where items are sold: the crystal shop, the clan shop and the trading post.
partial class ItemRows
{
    /// <summary>
    /// ClanProducts has to exceed the highest item id, so that clan products never share an id with
    /// crystal products: the shield, item 42001, becomes 1042001.
    /// </summary>
    const long ContributionPerCrystal = 5, GoldPerCrystal = 200, ClanProducts = 1_000_000;

    /// <summary>
    /// Crystal price by item id. Reading an item that was never passed to Sell throws, so what the
    /// clan shop or the trading post lists needs a crystal price first.
    /// </summary>
    readonly Dictionary<long, long> crystalPrices = [];

    enum ShopPage { Special = 1, Resource = 2, Battle = 3 }

    // A crystal product has the id of its item.
    void Sell(long item, long crystals, ShopPage page, long vipLevel = 0)
    {
        crystalPrices[item] = crystals;
        Tables.product.data.Add(new()
        {
            id = item, tab = (long)page, price_type = (long)PRICE_TYPE.CRYSTAL, price_value = crystals, item_id = item,
            item_qty = 1,
            vip_level = vipLevel, sale_shop = (long)SHOP_TYPE.SHOP, display = 1,
        });
    }

    void ClanShop()
    {
        long[] stock =
        [
            ItemIds.SpeedUp(2), ItemIds.SpeedUp(4), ItemIds.Stamina(2), ItemIds.Shield, ItemIds.FleetRecall, ItemIds.RandomMove,
            ItemIds.ChosenMove, ItemIds.VaultKey, ItemIds.BaseShield, ItemIds.BaseRecall,
        ];
        foreach (long item in stock)
        {
            // The shield's 100 crystals become 500 contribution. The tab is left at its default,
            // as ShopPage belongs to the crystal shop.
            Tables.product.data.Add(new()
            {
                id = ClanProducts + item, price_type = (long)PRICE_TYPE.CONTRIBUTE,
                price_value = crystalPrices[item] * ContributionPerCrystal,
                item_id = item, item_qty = 1, sale_shop = (long)SHOP_TYPE.CLAN, display = 1,
            });
        }
    }

    void TradingPost()
    {
        long[] gifts = [ItemIds.Gold(1), ItemIds.Metal(1), ItemIds.SpeedUp(1), ItemIds.Stamina(1), ItemIds.HeroExp(1),
            ItemIds.Crystals(1)];
        long[] waitMinutes = [2, 5, 10, 20, 30];
        // The turn sets both the wait and the size of the gift: the third waits 10 minutes and
        // gives 3 of an item. A longer waitMinutes adds turns by itself.
        foreach (int turn in Levels(waitMinutes.Length))
        {
            Tables.tradeTimeTable.data.Add(new() { get_idx = turn, interval = waitMinutes[turn - 1] * Minute });
            foreach (long item in gifts)
            {
                // The count is read before the row is added, so ids run from 1 without gaps. Equal
                // weights favour no gift.
                Tables.tradeFreeItem.data.Add(new()
                {
                    id = Tables.tradeFreeItem.data.Count + 1, get_idx = turn, item_id = item, count = turn, weight = 10,
                });
            }
        }

        foreach (int size in Levels(3))
        {
            // Sizes 1, 2 and 3 open at levels 1, 9 and 17, while the flagship parts below open at
            // 5, 6 and 7.
            int level = 8 * size - 7;
            Offer(level, ItemIds.Gold(size + 1), RESOURCE_TYPE.METAL, TRADE_ITEM_TYPE.RESOURCE);
            Offer(level, ItemIds.Metal(size + 1), RESOURCE_TYPE.GOLD, TRADE_ITEM_TYPE.RESOURCE);
            Offer(level, ItemIds.SpeedUp(size + 1), RESOURCE_TYPE.GOLD);
            Offer(level, ItemIds.HeroExp(size + 1), RESOURCE_TYPE.METAL);
            Offer(level, ItemIds.Stamina(size), RESOURCE_TYPE.GOLD);
            Offer(4 + size, ItemIds.FlagshipPart(size), RESOURCE_TYPE.METAL);
        }
        Offer(1, ItemIds.FleetSpeedUp, RESOURCE_TYPE.METAL);
        Offer(1, ItemIds.BountySearch, RESOURCE_TYPE.GOLD);
        Offer(1, ItemIds.IncomeBoost, RESOURCE_TYPE.CRYSTAL);
        Offer(1, ItemIds.Shield, RESOURCE_TYPE.CRYSTAL);
        Offer(3, ItemIds.VaultKey, RESOURCE_TYPE.CRYSTAL);
        Offer(Economy.CosmentLevel, ItemIds.Cosment(2), RESOURCE_TYPE.GOLD, TRADE_ITEM_TYPE.RESOURCE);
        Offer(Economy.DarkLevel, ItemIds.Dark(3), RESOURCE_TYPE.METAL, TRADE_ITEM_TYPE.RESOURCE);
    }

    // An offer is drawn from its level of the trading post on; its price is the one before the discount.
    void Offer(int fromLevel, long item, RESOURCE_TYPE currency, TRADE_ITEM_TYPE type = TRADE_ITEM_TYPE.NORMAL)
    {
        // Gold and metal share one rate: the Afterburner, 10 crystals, costs 2,000 metal.
        long price = crystalPrices[item] * (currency == RESOURCE_TYPE.CRYSTAL ? 1 : GoldPerCrystal);
        // A resource is sold loose, in the amount that its pack holds.
        var (ware, count) = type == TRADE_ITEM_TYPE.RESOURCE && Tables.item.data.Find(row => row.id == item) is { } pack
            ? (pack.type, pack.type_param) : (item, 1);
        // One offer becomes three rows with the same full price. Their weights of 6, 3 and 1 make
        // the 60% discount the rarest.
        foreach (var (discount, weight) in new[] { (20, 6), (40, 3), (60, 1) })
        {
            Tables.tradeNormalItem.data.Add(new()
            {
                id = Tables.tradeNormalItem.data.Count + 1, bld_lv = fromLevel, type = (long)type, item_id = ware, count = count,
                weight = weight, pay_type = (long)currency, pay_count = price, discount = discount,
            });
        }
    }
}
