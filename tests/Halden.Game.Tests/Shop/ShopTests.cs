/*
 * Buys from the item shop through its pages and amount popup, and checks what the player sees
 * against the server's balances in game.Player and, where it matters, the client's in game.User.
 * Shopper prepares a player whose VIP shop stands, which the way into the shop needs. Prices and
 * quantities mostly come from the product table in GameDataModel, so expected sums follow the
 * content. Other tests cover the shopkeeper's face, when rows are made, the scroll position, a
 * lost answer and a price of zero.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// A product paid with clan contribution: 2,400 of it buys 550 crystals.
    /// </summary>
    const long CrystalCase = 2;

    /// <summary>
    /// The caller owns the game returned and disposes of it. Several tests count from the default
    /// of 1,300 crystals.
    /// </summary>
    static Game Shopper(SystemLanguage language = SystemLanguage.English, long crystals = 1_300)
    {
        var game = Game.OnHomePlanet(player =>
        {
            // The 3,000 contribution pays for one crystal case and leaves 600, too little for a
            // second.
            player.SetLevel(BUILDING_LIST.VIPSHOP, 1);
            (player.Crystals, player.Nation.contribution) = (crystals, 3_000);
        });
        return game.Language(language);
    }

    [Fact]
    public void TheShopkeepersFaceComesOnAtTheFirstOpeningWithoutAWarning()
    {
        using var game = Shopper();
        // Set before the shop opens, since the opening is what starts loading the face.
        App.instance.config.graphicSetting.isMpEnable = true;
        var shop = game.OpenItemShop().Find<ShopMain>();
        // The face is read beside the opening, and takes the portrait's place once it is there.
        game.UntilFaceShows(shop.imgNpc);
        // The flat portrait is switched off and has exactly one child, and the face's manager
        // reports it speaking.
        Assert.Equal((false, 1, true), (shop.imgNpc.Enabled, shop.imgNpc.Object.ChildCount, MPManager.instance.IsSpeaking));
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// The products' rows are made as their page first shows, not behind the crystal offers, and then list the page from
    /// its first product: after a tab, and in a shop opened at that page by its building.
    /// </summary>
    [Fact]
    public void TheProductsAreListedOnceTheirPageShows()
    {
        using var game = Shopper();
        var shop = game.OpenItemShop().Find<ShopMain>();
        // Nothing may be listed while the shop still shows its crystal page.
        Assert.Empty(shop.cuiScrollProduct.GetList());
        // The expected ids in table order: rows of the special tab that are displayed and sold in
        // this shop.
        var special = GameDataModel.instance.product.data.Where(row =>
            row.tab == (long)ShopMain.PAGE.SPECIAL && row.display == 1 && row.sale_shop == (long)SHOP_TYPE.SHOP).Select(row => row.id);
        void Listed()
        {
            List<long> shown = [.. game.Find<ShopMain>().cuiScrollProduct.GetList().Where(item => item.m_ItemObject.Active)
                .Select(item => item.m_ItemObject.Require<ShopListItem>().keyID)];
            // Without this, an empty list would pass the next check, as taking 0 ids equals no
            // rows.
            Assert.NotEmpty(shown);
            // Only the rows in use are compared, with as many ids from the start of the table:
            // five rows shown must be its first five. A list that opened further down would fail.
            Assert.Equal(special.Take(shown.Count), shown);
        }

        game.Tap(shop.tabPage[(int)ShopMain.PAGE.SPECIAL]).Settle();
        Listed();
        // The second way in: the building opens a new shop directly at this page, which is why
        // Listed looks the shop up again.
        game.Esc().Settle().TapBuilding(BUILDING_LIST.VIPSHOP).Screenshot("shop-special");
        Listed();
    }

    static string Suffix(SystemLanguage language) => language == SystemLanguage.Korean ? "-ko" : "";

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ItemsAreBoughtOnEveryPageOneOrMany(SystemLanguage language)
    {
        using var game = Shopper(language);
        var shop = game.OpenItemShop().Find<ShopMain>();
        game.Screenshot("shop-crystals" + Suffix(language));
        // Amounts are text because they are typed. "1" is what the popup proposes, so that case
        // buys without typing.
        foreach (var (page, amount) in new[] { (ShopMain.PAGE.SPECIAL, "1"), (ShopMain.PAGE.RESOURCE, "3"), (ShopMain.PAGE.BATTLE, "2") })
        {
            game.Tap(shop.tabPage[(int)page]);
            // Takes whichever row can be bought now, rather than a fixed product. Its icon must be
            // of an item, as the check below counts items in the inventory.
            var row = game.Find<ShopListItem>(offer => offer.Object.Active && offer.btnBuy.Object.Active && offer.btnBuy.IsEnabled
                && offer.iconItem.id >= ShopListItem.FirstItemId);
            var product = GameDataModel.instance.product.GetData(row.keyID)!;
            // Read anew for each page, since the purchases before have already changed the
            // balances.
            var (owned, crystals) = (game.Player.ItemCount(product.item_id), game.Player.Crystals);
            var popup = game.Tap(row.btnBuy).Find<ShopBuySubPopup>();
            if (amount != "1") game.Type(amount, popup.inputAmount);
            if (page == ShopMain.PAGE.RESOURCE) game.Screenshot("shop-buy" + Suffix(language));
            Assert.False(game.CanTap(shop.Object.Tree().First(part => part.Name == "Close")), "the shop's close is in reach behind a purchase");
            game.Tap(popup.btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk);
            long count = long.Parse(amount);
            // For an amount of 3 the player gains three times the product's quantity and pays
            // three times its price.
            Assert.Equal((owned + count * product.item_qty, crystals - count * product.price_value),
                (game.Player.ItemCount(product.item_id), game.Player.Crystals));
            Assert.False(popup.Object.Active);
        }
        // After the restart, server and client must hold the same items and currencies.
        game.Restart().AssertCountsAgree();
    }

    [Fact]
    public void AListScrolledDownStaysWhereItWasAfterABuy()
    {
        using var game = Shopper();
        var shop = game.OpenItemShop().Tap("shop_tab_special").Find<ShopMain>();
        bool Shown() => shop.Object.GetAllInChildren<ShopListItem>().Any(row => row.Object.ActiveInHierarchy
            && row.keyID == ItemIds.HeroExp(1));
        // Scrolls a step at a time until the row shows. The limit of 30 keeps a missing product
        // from looping forever; the lookup that follows then fails instead.
        for (var turn = 0; turn < 30 && !Shown(); turn++) game.Wheel(-1, shop.objProduct);
        var popup = game.Tap(game.ProductRow(ItemIds.HeroExp(1)).btnBuy).Find<ShopBuySubPopup>();
        // Measured with the popup already open, just before the purchase, so only what buying does
        // to the list can move the row.
        var before = Height(game.ProductRow(ItemIds.HeroExp(1)));
        game.Tap(popup.btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk).Settle();
        // The row is looked up again, as the list may have refreshed its rows. One pixel either
        // way is allowed.
        Assert.InRange(Height(game.ProductRow(ItemIds.HeroExp(1))) - before, -1, 1);
    }

    /// <summary>
    /// The top of the row's buy button on the screen, which moves with the list.
    /// </summary>
    static float Height(ShopListItem row) => Pointer.ScreenRectOf(row.btnBuy.Object, row.btnBuy.Object.Get<UiRect>()!.LocalRect).Y;

    [Fact]
    public void TheSliderBuysTheAmountItShowsAndTypingStaysWithinWhatCanBePaid()
    {
        using var game = Shopper();
        var price = GameDataModel.instance.product.GetData(ItemIds.SpeedUp(3))!.price_value;
        // Exactly 13 can be paid, which makes 13 the popup's upper limit.
        game.Change(player => player.Crystals = 13 * price);
        long owned = game.Player.ItemCount(ItemIds.SpeedUp(3));
        var popup = game.OpenItemShop().Tap("shop_tab_special").Tap(game.ProductRow(ItemIds.SpeedUp(3)).btnBuy)
            .Find<ShopBuySubPopup>();
        (long, bool, bool) Steps() => (popup.Amount, popup.btnMinus.IsEnabled, popup.btnPlus.IsEnabled);
        Assert.Equal((1L, false, true), Steps());
        // The slider holds a share of that limit: 7/13 of 13 is 7.
        popup.sliderAmount.Value = 7f / 13;
        Assert.Equal(7, popup.Amount);
        game.Tap("glyph_minus", within: popup);
        Assert.Equal((6, "6"), (popup.Amount, popup.inputAmount.Value));
        // Between the limits both buttons work; at 1 the minus is off, and at 13 the plus.
        Assert.Equal((6L, true, true), Steps());
        // An emptied field counts as one, and shows it once the player leaves it.
        game.Type("", popup.inputAmount);
        Assert.Equal((1, ""), (popup.Amount, popup.inputAmount.Value));
        game.Strike(Key.Tab);
        Assert.Equal((1, "1"), (popup.Amount, popup.inputAmount.Value));
        // 99 is more than can be paid, so both the amount and the text in the field drop to 13.
        game.Type("99", popup.inputAmount);
        Assert.Equal((13, "13"), (popup.Amount, popup.inputAmount.Value));
        Assert.Equal((13L, true, false), Steps());
        game.Tap(popup.btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk);
        Assert.Equal((0, owned + 13), (game.Player.Crystals, game.Player.ItemCount(ItemIds.SpeedUp(3))));
    }

    [Fact]
    public void CrystalsAreBoughtWithClanContributionAndOnceWhenTheAnswerIsLost()
    {
        using var game = Shopper();
        game.OpenItemShop();
        game.TakesRetries = true;
        // Loses one answer only: while the list is empty, the first request with this cc has its
        // answer marked as lost. The entry then keeps later requests with the same cc from being
        // marked, so a retry can be answered.
        game.Wire.Sending += packet =>
        {
            if (packet.Get<long>("cc") == 18012 && game.Wire.LosesAnswersTo.Count == 0)
                game.Wire.LosesAnswersTo.Add(game.Wire.RequestsSent + 1);
        };
        // The seconds played leave time for the request to be repeated.
        game.Tap(game.Find<ShopListItem>(row => row.Object.Active && row.keyID == CrystalCase).btnBuy).Play(3).Settle();
        // Charged once: 1,850 crystals and 600 contribution. A repeat carried out as a second
        // purchase would have added another 550 crystals.
        Assert.Equal((1_300 + 550, 3_000 - 2_400), (game.Player.Crystals, game.Player.Nation.contribution));
        Assert.Equal((1_850, 600), (game.User.nation.crystal, game.User.nation.contribution));

        // The 600 left don't cover 2,400, so the shop answers with a message about contribution
        // and the crystals stay as they are.
        game.Tap(game.Find<ShopListItem>(row => row.Object.Active && row.keyID == CrystalCase).btnBuy).See("contribution");
        Assert.Equal(1_850, game.Player.Crystals);
    }

    [Fact]
    public void StaminaThatIsNotOwnedIsBoughtAndThenUsed()
    {
        using var game = Shopper();
        // With none of the item left, using it has to go through a purchase. The low stamina gives
        // the final sum a known start.
        game.Change(player =>
        {
            player.Nation.stamina = 10;
            player.Items.holdings.RemoveAll(slot => slot.id == ItemIds.Stamina(2));
        });
        var price = GameDataModel.instance.product.GetDataByItemID(ItemIds.Stamina(2), PRICE_TYPE.CRYSTAL)!.price_value;
        var picker = UIManager.Instance.GetUI<CommonItemSelect>(UI_NAME.CommonItemSelect);
        picker.InitSetting(null, ITEM_CATEGORY.COMMANDER, 5, 0);
        picker.Show();
        // UseAmount without a count keeps the number that the popup proposes, so the test works
        // out below how many were bought.
        game.Pick(ItemIds.Stamina(2)).UseAmount().Tap(game.Find<CommonMsgPopup>().btnOk);
        // Whole division drops a remainder, but the crystals are compared again below: at a price
        // of 100, spending 250 gives 2, and the expected 1,100 would not match the real 1,050.
        long bought = (1_300 - game.Player.Crystals) / price;
        Assert.True(bought > 0);
        // Each item bought gives 50 stamina on top of the 10, and none is left over, so all were
        // used at once.
        Assert.Equal((1_300 - bought * price, 10 + 50 * bought, 0), (game.Player.Crystals, game.Player.Nation.stamina,
            game.Player.ItemCount(ItemIds.Stamina(2))));
    }

    [Fact]
    public void AProductWithoutAPriceIsOfferedOneAtATime()
    {
        using var game = Shopper();
        var popup = game.OpenItemShop().Tap("shop_tab_special").Tap(game.ProductRow(ItemIds.SpeedUp(1)).btnBuy)
            .Find<ShopBuySubPopup>();
        // The price is changed in the loaded table while the popup is open, so InitSetting must
        // run again to take it in.
        GameDataModel.instance.product.GetData(ItemIds.SpeedUp(1))!.price_value = 0;
        popup.InitSetting(ItemIds.SpeedUp(1));
        Assert.Equal((1, true), (popup.Amount, popup.btnBuy.IsEnabled));
        // With no price there is no number that the crystals could pay for, so the amount stays at
        // one and neither button can change it.
        Assert.False(popup.btnPlus.IsEnabled || popup.btnMinus.IsEnabled);
    }
}
