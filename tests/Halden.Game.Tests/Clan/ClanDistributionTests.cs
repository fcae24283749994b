using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;

namespace Halden.Game.Tests;

public sealed class ClanDistributionTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheLeaderSharesOutTheClansIncomeByContribution(SystemLanguage language)
    {
        long mate = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            (clan.Info.gold, clan.Info.metal) = (10_000, 4_000);
            clan.Member(player.UserNo)!.Contribution = 300;
            var other = clan.Joined.First(member => member.UserNo != player.UserNo);
            (other.Contribution, mate) = (100, other.UserNo);
            player.Gold = 1_000;
        }).Language(language);
        game.OpenClan().Tap("clan_manage").Tap("clan_manage_resource").Settle().Screenshot($"clan-income-{language}");
        game.Tap("clan_income_share").Settle();
        var page = game.Find<ClanForceResource>();
        // No part of the stock shares out nothing, and looks it.
        Assert.False(page.btnDivide.IsEnabled);
        page.barDivide.Value = 0.257f;
        game.Settle();
        Assert.True(page.btnDivide.IsEnabled);
        Assert.Equal((2_500, 1_000), (page.divGold, page.divMetal));
        var rows = page.memberItems.Where(row => row.Object.Active).ToList();
        Assert.Equal(["75%", "25%", "0%"], rows.Take(3).Select(row => row.lblRank!.Text));
        Assert.Equal("1,875", rows[0].lblPoint!.Text);
        game.Screenshot($"clan-share-{language}");
        // The gold that each member receives ends under the end of its heading.
        var heading = page.Object.GetAllInChildren<LocalisedLabel>().Single(label => label.Term == "clan_share_gold").Object;
        Assert.Equal(OnScreen(heading).Right, OnScreen(rows[0].lblPoint!.Object).Right, 2f);

        long mateGold = game.Server.Transact(world => world.Player(mate).Gold);
        game.Tap(page.btnDivide).Settle();
        Assert.Equal(1_000 + 1_875, game.Player.Gold);
        Assert.Equal(mateGold + 625, game.Server.Transact(world => world.Player(mate).Gold));
        Assert.False(page.btnDivide.IsEnabled);
        game.Restart().OpenClan().Tap("clan_manage").Tap("clan_manage_resource").Tap("clan_income_share").Settle();
        Assert.False(game.Find<ClanForceResource>().btnDivide.IsEnabled);
        Assert.Equal(10_000 - 2_500, ClanModel.instance.GetMyClanInfo()!.clan!.gold);
    }

    /// <summary>While the lobby stays open the mates go on investing and the stock grows: the share-out asks for the clan
    /// afresh, so that the gold it promises the leader is the gold that the server gives.</summary>
    [Fact]
    public void TheShareOutPromisesWhatTheServerGivesAfterTheMatesInvestedMeanwhile()
    {
        long mate = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            clan.Info.gold = 10_000;
            clan.Member(player.UserNo)!.Contribution = 300;
            var other = clan.Joined.First(member => member.UserNo != player.UserNo);
            (other.Contribution, mate) = (100, other.UserNo);
            player.Gold = 1_000;
        });
        game.OpenClan();
        long clanNo = game.User.nation.clan_no;
        game.Server.Change(world =>
        {
            var clan = Server.Clan.Find(world, clanNo)!;
            (clan.Member(mate)!.Contribution, clan.Info.gold) = (300, 20_000);
        });
        game.Tap("clan_manage").Tap("clan_manage_resource").Tap("clan_income_share").Settle();
        var page = game.Find<ClanForceResource>();
        page.barDivide.Value = 1;
        game.Settle();
        var rows = page.memberItems.Where(row => row.Object.Active).ToList();
        Assert.Equal((20_000, "50%", "10,000"), (page.divGold, rows[0].lblRank!.Text, rows[0].lblPoint!.Text));
        game.Tap(page.btnDivide).Settle();
        Assert.Equal(1_000 + 10_000, game.Player.Gold);
    }

    /// <summary>The income page expects what the end of the period pays: a place below the top ones earns the band
    /// whose share of the ranked clans takes it in, however few clans the ranking holds.</summary>
    [Fact]
    public void TheExpectedIncomeIsWhatTheEndOfThePeriodPays()
    {
        using var game = OwnClan.Led((player, clan) =>
        {
            // The least famous of the ranking, in a zone of few clans: a place within the first ten, in the last band.
            foreach (var member in clan.Joined) player.World.Player(member.UserNo).Nation.fame = 1;
            // With its only research done, the mates invest nothing into the stock while the week goes by.
            clan.Complete(player.World, ClanResearchBuffs.VorholdResearch);
        });
        game.OpenClan().Tap("clan_manage").Tap("clan_manage_resource").Settle();
        var (page, clan) = (game.Find<ClanForceReward>(), ClanModel.instance.GetMyClanInfo()!.clan!);
        Assert.InRange(clan.variation_fame_rank, 4, 10);
        Assert.Equal(clan.fame_rank_count, clan.variation_fame_rank);
        var expected = (page.lblGoldInc.Text, page.lblMetalInc.Text);
        var before = (clan.gold, clan.metal);

        game.Skip(days: 7).Restart().OpenClan();
        clan = ClanModel.instance.GetMyClanInfo()!.clan!;
        Assert.Equal(expected, (Common.GetValueResourceFormat(clan.gold - before.gold),
            Common.GetValueResourceFormat(clan.metal - before.metal)));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(100, 400, 0.25)]
    [InlineData(400, 400, 1)]
    public void AMembersPartOfTheContribution(long contribution, long total, double part) =>
        Assert.Equal(part, ClanForceResource.PartOf(contribution, total));

    [Fact]
    public void ASharedStockNeverExceedsItselfNorOverflows()
    {
        Assert.Equal((250, 5_000_000_000, long.MaxValue), (ClanForceResource.Share(25, 1_000),
            ClanForceResource.Share(50, 10_000_000_000), ClanForceResource.Share(100, long.MaxValue)));
    }

    static Rect OnScreen(SceneObject thing) => Pointer.ScreenRectOf(thing, thing.Get<UiRect>()!.LocalRect);
}
