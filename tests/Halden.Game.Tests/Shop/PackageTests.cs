/*
 * Plays package purchases as a player would, by taps through the shop, the detail window and the
 * confirmation, then checks the outcome on two sides: game.Player holds the server's state and
 * game.User the client's. Three tests start from Buyer, while the countdown test sets up its own
 * player so that a single offer appears. Offers reach the client some time after the start, so a
 * test waits for them before it opens the carousel. Expected balances are worked out from Buyer's
 * starting crystals.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class PackageTests
{
    /// <summary>
    /// Ids of rows in the content tables. The two passes share a group, so buying one blocks the
    /// other. The headquarters and commander packs are the timed offers of the carousel.
    /// </summary>
    const long FoundersPack = 101, HeadquartersPack = 201, CommanderPack = 202, MonthlyPass = 301, MonthlyPassPlus = 302;

    /// <summary>
    /// The two timed offers depend on this progress: the experience alone brings the commander's,
    /// and headquarters at level 6 adds the other. The crystals are the base of the sums below,
    /// such as 2,000 - 350.
    /// </summary>
    static Game Buyer(SystemLanguage language = SystemLanguage.English) => Game.OnHomePlanet(player =>
    {
        player.Crystals = 2_000;
        player.SetLevel(BUILDING_LIST.HEADQUARTERS, 6);
        player.GainExp(20_000);
    }).Language(language);

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void APackageIsReadBoughtOnceAndThenSoldOut(SystemLanguage language)
    {
        string suffix = language == SystemLanguage.Korean ? "-ko" : "";
        using var game = Buyer(language);
        // Read before the purchase, so that the check counts only what the pack adds to the queues
        // already owned.
        long queues = game.Player.ItemCount(ItemIds.BuildQueue);
        game.OpenPackageShop().Screenshot("packages" + suffix);
        game.Tap(game.PackageRow(FoundersPack).btnDetail).Screenshot("package-detail" + suffix);
        Assert.Equal(TermModel.instance.GetPackageTerm(FoundersPack, true), game.Find<PackageInfo>().lblPackName.Label.Text);
        // The window closes up to the pack's two items, without a blank half under them.
        var contents = game.Find<PackageInfo>().viewList;
        Assert.Equal(contents.Bounds.Height, contents.Panel.Size.Y, 2f);
        // Each Find here runs only after the tap before it, because C# evaluates the call chain
        // before the next argument. Split up or reordered, it would look for a popup that is not
        // open yet.
        game.Tap(game.Find<PackageInfo>().btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk);
        Assert.Equal((2_000 - 350, queues + 3), (game.Player.Crystals, game.Player.ItemCount(ItemIds.BuildQueue)));
        Assert.DoesNotContain(game.Find<PackageShopPopup>().Slots, row => row.package_id == FoundersPack);

        // Checked again after a restart, so that the sold-out state and the client's count of one
        // purchase don't rest on what the open popup remembered.
        game.Esc().Restart().OpenPackageShop();
        Assert.DoesNotContain(game.Find<PackageShopPopup>().Slots, row => row.package_id == FoundersPack);
        Assert.Equal(1, game.User.pay.GetPayCount(FoundersPack));
    }

    [Fact]
    public void APassGivesItsShareEveryDayAndSoldOutTheOtherPassOfItsGroup()
    {
        using var game = Buyer();
        game.OpenPackageShop().Tap("pkg_tab_subscribe");
        game.Tap(game.PackageRow(MonthlyPass).btnBuy).Tap(game.Find<PackageInfo>().btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk);
        var (pass, plus) = (game.PackageRow(MonthlyPass), game.PackageRow(MonthlyPassPlus));
        // One purchase takes both rows off sale, but only the pass that was bought shows a line of
        // remaining days.
        Assert.True(pass.isSoldOut && plus.isSoldOut);
        Assert.Equal((true, false), (pass.lblSoldOutDay.Object.Active, plus.lblSoldOutDay.Object.Active));
        // The other pass was never bought: it is shown locked, not sold out.
        Assert.Equal(("Sold Out", "glyph_check"), (pass.lblSoldOut.Label.Text, pass.iconSoldOut.SpriteName));
        Assert.Equal(("Unavailable", "glyph_lock"), (plus.lblSoldOut.Label.Text, plus.iconSoldOut.SpriteName));
        game.Screenshot("packages-passes");
        game.Language(SystemLanguage.Korean).Esc().OpenPackageShop().Tap("pkg_tab_subscribe").Screenshot("packages-passes-ko");

        // Each day's share comes by post, also for the days that the player stayed away, and waits to be taken.
        long crystals = game.Player.Crystals, stamina = game.Player.ItemCount(ItemIds.Stamina(1));
        // The balances above are read after the pass was bought, so the later differences hold the
        // daily shares alone.
        game.Skip(days: 3).Restart();
        var shares = game.Player.Posts().Where(post => post.type == (long)PostSystemMessageType.PackageDailyRecieve).ToList();
        // Sorted from high to low, so the order of the posts doesn't matter here: three days give
        // 29, 28 and 27 days left.
        Assert.Equal([29L, 28, 27], shares.Select(post => Json.Read<PackageRewardDTO>(post.content!).remain_day).Order().Reverse());
        // A share in the post has not been credited yet.
        Assert.Equal(crystals, game.Player.Crystals);
        // The last post in the list is taken as the newest share, the one with 27 days left.
        game.MailTab(PostCategory.SystemMessage).OpenPost(shares[^1].no).See("27일 남았습니다")
            .Screenshot("packages-pass-share-ko").Esc().Language(SystemLanguage.English);
        game.OpenPost(shares[^1].no).See("Days left: 27").Screenshot("packages-pass-share");
        game.Esc().Tap("post_select").Tap("post_select_all").Tap("post_collect_selected").Settle();
        // Three shares of 30 crystals and 2 stamina items each: 90 and 6 more than before.
        Assert.Equal((crystals + 3 * 30, stamina + 3 * 2), (game.Player.Crystals, game.Player.ItemCount(ItemIds.Stamina(1))));
    }

    [Fact]
    public void LimitedOffersCountDownAndOneIsBoughtFromTheCarousel()
    {
        using var game = Buyer();
        game.Until(() => game.User.pay.appear.Count == 2, what: "the offers of the levels reached");
        var popup = game.Tap("Offer").Find<LimitPackagePopup>();
        // The order counts: the headquarters pack ends first and so takes page 0, which the page
        // checks below rely on.
        Assert.Equal([HeadquartersPack, CommanderPack], popup.items.Select(page => page.packageID));
        var time = popup.items[0].lblTimeDesc.Label.Text;
        // Two seconds are enough to change the countdown's text if it is running.
        game.Play(2);
        Assert.NotEqual(time, popup.items[0].lblTimeDesc.Label.Text);
        Assert.False(popup.btnPrev.Object.Active);
        game.Tap("Next").Screenshot("offers-second");
        // With two offers, index 1 is the last page, so there is no way on.
        Assert.Equal((1, false), (popup.mIdx, popup.btnNext.Object.Active));

        // The crystal of a price is inked dark on the gold button, as on every other premium button.
        Assert.Equal(Theme.Space, popup.items[1].iconBuy.Color);
        game.Tap(popup.items[1].btnBuy);
        Assert.Equal(Theme.Space, game.Find<PackageInfo>().buyIcon.Color);
        game.Tap(game.Find<PackageInfo>().btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk);
        // 2,000 - 200 leaves 1,800, and the server counts one purchase at its own current time.
        Assert.Equal((2_000 - 200, 1), (game.Player.Crystals, game.Player.Purchases.PayCountAt(CommanderPack, game.Player.Now)));
        // Unlike a row in the package shop, a bought offer keeps its page and is marked sold out.
        Assert.True(popup.items[1].isSoldOut);
        game.Language(SystemLanguage.Korean).Esc().Tap("Offer").Screenshot("offers-ko");
        // Opened again, the carousel starts at the offer that ends soonest, not at the page it was left on.
        popup = game.Find<LimitPackagePopup>();
        Assert.Equal((0, false, true), (popup.mIdx, popup.btnPrev.Object.Active, popup.btnNext.Object.Active));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AnOfferOfMoreThanADayShowsItsWholeCountdownOnItsButton(SystemLanguage language)
    {
        // Without the headquarters level only the commander's offer appears, so the button counts
        // down to that one, which has more than a day to run.
        using var game = Game.OnHomePlanet(player => player.GainExp(20_000)).Language(language);
        game.Until(() => game.User.pay.appear.Count == 1, what: "the commander's offer");
        var countdown = Planet_Panel.instance!.lblAppearTime;
        game.Settle().Screenshot($"offers-button-{language}");
        var hud = UIManager.Instance.Object;
        // Both rectangles are taken relative to the same HUD object, otherwise they could not be
        // compared.
        var (text, button) = (countdown.RectIn(hud), Planet_Panel.instance.btnAppearPackage.Require<Widget>().RectIn(hud));
        Assert.Contains("D", countdown.Text);
        Assert.False(countdown.Overflows, countdown.Text);
        // The far corner is drawn in by 0.01, so that text ending right on the button's edge
        // doesn't decide the result.
        Assert.True(button.Contains(text.Min) && button.Contains(text.Max - new Vector2(0.01f)), $"{text} lies out of {button}");
    }

    [Fact]
    public void AnOfferThatRunsOutLeavesTheCarouselAndTheLastOneClosesIt()
    {
        using var game = Buyer();
        game.Until(() => game.User.pay.appear.Count == 2, what: "the offers of the levels reached");
        // Moves to page 1 first, so that the loss of the other offer has to bring the index back
        // to 0.
        var popup = game.Tap("Offer").Tap("Next").Find<LimitPackagePopup>();
        // The headquarters offer ends within 25 hours and the commander's does not. The seconds
        // played afterwards let the open popup notice.
        game.Skip(hours: 25).Play(3);
        Assert.Equal(0, popup.mIdx);
        Assert.Equal([CommanderPack], popup.items.Select(page => page.packageID));
        // Now 49 hours on, the last offer has ended too, and the popup must close without a tap.
        game.Skip(days: 1).Play(3);
        Assert.False(game.IsOpen<LimitPackagePopup>());
    }
}
