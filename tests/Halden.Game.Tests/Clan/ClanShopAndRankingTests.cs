/*
 * Plays the clan shop and the clan ranking as a user would, tapping through the client while
 * reading and changing the server's side of the same game. A test starts with a clan led by the
 * player, opens a page from the clan lobby, and compares what the page shows with what the server
 * holds. Where the result must last, the game is restarted and the page found afresh, so that the
 * values come from the server and not from the old page. One test edits a client table reached
 * through a static instance, and must put its rows back before it ends.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;

namespace Halden.Game.Tests;

public sealed class ClanShopAndRankingTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AMemberBuysFromTheClanShopWithContribution(SystemLanguage language)
    {
        using var game = OwnClan.Led((player, _) => player.Nation.contribution = 5_000).Language(language);
        game.OpenClan().Tap("clan_shop").Settle().Screenshot($"clan-shop-{language}");
        var page = game.Find<ClanTradeList>();
        var row = page.clanItemList[0];
        var product = game.Server.Tables.product.GetData(row.keyID)!;
        // The player may own some of the item already, so the count before the purchase is the
        // base for the later sums.
        long held = game.Player.ItemCount(product.item_id);
        // Buying takes two taps, the row's button and the popup's OK. The popup is looked up after
        // the first tap has run, because C# evaluates the chained call before the next call's
        // argument.
        game.Tap(row.btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk).Settle();

        Assert.Equal((5_000 - product.finalPrice, held + product.item_qty),
            (game.Player.Nation.contribution, game.Player.ItemCount(product.item_id)));
        Assert.Contains(Common.GetCommaFormat(5_000 - product.finalPrice), page.lblPoint.Label.Text);
        // After the restart the client has to load its state again, so a price taken off on the
        // page alone would show up here as 5,000 once more.
        game.Restart().OpenClan().Tap("clan_shop").Settle();
        Assert.Equal(5_000 - product.finalPrice, game.User.nation.contribution);
        Assert.Contains(Common.GetCommaFormat(5_000 - product.finalPrice), game.Find<ClanTradeList>().lblPoint.Label.Text);
        // The item may lie in several slots with the same id, so their counts are added up.
        Assert.Equal(held + product.item_qty, game.User.item.holdings.Where(slot => slot.id == product.item_id).Sum(slot => slot.count));
    }

    /// <summary>The server, which knows of contribution spent elsewhere, refuses; the row can be tried again.</summary>
    [Fact]
    public void ARefusedPurchaseLeavesTheBuyButtonLive()
    {
        using var game = OwnClan.Led((player, _) => player.Nation.contribution = 5_000);
        game.OpenClan().Tap("clan_shop").Settle();
        var row = game.Find<ClanTradeList>().clanItemList[0];
        // The contribution is taken away after the page has opened, so the client still goes by
        // 5,000 and lets the tap through to the server.
        game.Server.Change(game.UserNo, player => player.Nation.contribution = 0);
        game.Tap(row.btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk).Settle();
        Assert.Equal(0, game.Player.Nation.contribution);
        Assert.True(row.btnBuy.IsEnabled);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheFameRankingCountsDownAndListsItsRewardTiers(SystemLanguage language)
    {
        // As famous as an older clan: the lobby and the ranking both put ours after it.
        using var game = ClanVerbs.WithEmbassy(player =>
        {
            var older = Society.Clans(player.World, player.Zone)[0];
            var clan = OwnClan.Found(player);
            older.Refresh(player.World);
            clan.Refresh(player.World);
            // Lifts our clan level with the older one through its leader's own fame: with 900 for
            // the older and 300 for ours, he gains 600. Both clans are refreshed beforehand so the
            // difference is taken from current totals, and ours once more afterwards so the gain
            // reaches its total.
            player.Nation.fame += older.Info.fame - clan.Info.fame;
            clan.Refresh(player.World);
        }).Language(language);
        game.OpenClan();
        string lobbyRank = game.Find<ClanLobby>().lpRankFrame.Text;
        game.Tap("clan_ranking").Settle().Play(2);
        var page = game.Find<ClanRanking>();
        var (zone, clanNo) = (game.Player.Zone, game.Player.Nation.clan_no);
        var ranked = game.Server.Transact(world => Clan.Ranked(world, zone).ConvertAll(clan => clan.No));
        // The index counts from zero, so a clan at index 1 holds place 2.
        int place = ranked.IndexOf(clanNo) + 1;
        Assert.Equal(ranked.Count, page.clanDatas.Count);
        Assert.Equal((place, $"{place}"), (page.myRankValue, lobbyRank));
        // The countdown moves while the test runs, so its form is checked, as in "5:07", and not
        // its value.
        Assert.Matches(@"\d+:\d\d", page.lblRemainTime.Label.Text);
        OutlinedOverItsCard(page.Object.GetAllInChildren<ClanRankingDragView>().Single(row => row.Object.Active && row.clanNo == clanNo)
            .objFrame);
        game.Screenshot($"clan-ranking-{language}");

        game.Tap(page.btnReward).Settle().Screenshot($"clan-ranking-rewards-{language}");
        var rewards = game.Find<ClanRankingReward>();
        // The top places have a row of their own, one to three, and the clan's place must be among
        // them for the outlined row to be found below.
        Assert.Equal(3, rewards.gridTop.Object.Children.Count(row => row.Active));
        OutlinedOverItsCard(rewards.gridTop.Object.Children.Where(row => row.Active)
            .Single(row => row.Require<ClanRankingRewardDragView>().lblRank.Text == $"{place}").Require<ClanRankingRewardDragView>().objFrame);
        var bands = rewards.gridOther.Object.Children.Where(row => row.Active)
            .Select(row => row.Require<ClanRankingRewardDragView>().lblRank.Text).ToList();
        var terms = TermModel.instance;
        // The bands start right after the top three, from place 4 to 10%, then 10 to 30 and 30 to
        // 100. The comparison also holds them to this order.
        Assert.Equal([$"{terms.GetTermTerm("rank_th", 4)} ~ 10%", terms.GetTermTerm("rank_range", 10, 30),
            terms.GetTermTerm("rank_range", 30, 100)], bands);

        // The period and the place are the server's: a restart shows the same countdown.
        long end = page.endTime;
        // Esc leaves the rewards first. The page is then looked up again, since the one held so
        // far belongs to the client before its restart.
        game.Esc().Restart().OpenClan().Tap("clan_ranking").Settle();
        page = game.Find<ClanRanking>();
        Assert.Equal((end, place), (page.endTime, page.myRankValue));
        Assert.Matches(@"\d+:\d\d", page.lblRemainTime.Label.Text);
    }

    [Fact]
    public void APeriodThatEndsUnderAnotherPageOpensTheRankingWithItsButtonLit()
    {
        using var game = OwnClan.Led();
        var lobby = game.OpenClan().Tap("clan_shop").Settle().Find<ClanLobby>();
        game.Find<ClanTradeList>();
        // Puts the end of the period just into the past in the client's own record while the shop
        // is open. Nothing taps the ranking after this; the client has to notice the time and open
        // it by itself.
        ClanModel.instance.myClanInfo!.clan!.fame_rank_end_time = Common.GetNowTime() - 1;
        game.Until(() => game.IsOpen<ClanRanking>());
        Assert.Equal((true, false), (lobby.hlRanking.Active, lobby.hlShop.Active));
        // Going back to the shop shows that the lights follow the open page in both directions.
        game.Tap("clan_shop").Settle().Find<ClanTradeList>();
        Assert.Equal((false, true), (lobby.hlRanking.Active, lobby.hlShop.Active));
    }

    /// <summary>The outline that marks the player's own row shows, and nothing of the row is drawn over it.</summary>
    static void OutlinedOverItsCard(SceneObject outline)
    {
        Assert.True(outline.Active);
        var plate = outline.Require<Widget>();
        // The panel's widgets are read in drawing order, so the last one under the row is the one
        // on top, and it must be the outline itself.
        Assert.Same(plate, plate.Panel!.Widgets().Last(widget => widget.Object.IsUnder(outline.Parent!)));
    }

    /// <summary>
    /// A ranking without the clan's place, and a period whose rank type is unknown or has lost its row while its rewards
    /// remain, show "none" and no rewards instead of failing.
    /// </summary>
    [Fact]
    public void ARankingWithoutOurPlaceOrRewardRowsShowsNone()
    {
        using var game = OwnClan.Led();
        game.OpenClan().Tap("clan_ranking").Settle();
        var page = game.Find<ClanRanking>();
        long period = page.rankID;
        var types = GameDataModel.instance.clanFameRankType.data;
        // A copy of the list, since the rows are about to be removed from the table itself.
        var kept = types.ToList();
        var none = TermModel.instance.getTerm("none_qty");
        try
        {
            types.RemoveAll(row => row.id == period);
            // 999 stands for the unknown rank type, and the current period for the one whose row
            // was just removed.
            foreach (long rankType in (long[])[999, period])
            {
                page.Show([], null, rankType, 0);
                game.Settle();
                Assert.Equal((none, 0L, "-", true), (page.lblMyClanRank.Label.Text, page.myRankValue, page.lblRemainTime.Label.Text,
                    page.objEmpty.Active));
                game.Tap(page.btnReward).Settle().Screenshot("clan-ranking-rewards-none");
                var rewards = game.Find<ClanRankingReward>();
                Assert.Equal((true, false), (rewards.objEmpty.Active, rewards.objRewards.Active));
                Assert.DoesNotContain(rewards.gridTop.Object.Children.Concat(rewards.gridOther.Object.Children), row => row.Active);
                Assert.Contains(none, rewards.lblMyRank.Label.Text);
                // Closes the rewards so that the next round starts from the ranking page again.
                game.Esc();
            }
        }
        finally
        {
            // Runs even when an assertion fails, and refills the same list in its old order, so
            // whatever reads the table later finds it whole.
            types.Clear();
            types.AddRange(kept);
        }
    }
}
