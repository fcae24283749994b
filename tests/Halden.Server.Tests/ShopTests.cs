/*
 * Checks what the shop offers, sells and refuses, and what a pass pays out over time. A purchase
 * takes two commands: 18011 names the package and is where a refusal comes, and 18012 completes it
 * and answers with err_code 0. Command 18001 answers with the end of the present offers, and the
 * tests also send it after moving the clock, to have the nation brought up to date before they
 * read its state.
 */
using Halden.Content;
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class ShopTests : ServerTest
{
    /// <summary>
    /// Two passes of one group: while the first runs, the second can't be bought.
    /// </summary>
    const long MonthlyPass = 301, MonthlyPassPlus = 302;

    [Fact]
    public void RotatingOffersStayUntilTheirTimeIsUpAndABoughtOneIsSoldOnce()
    {
        var guest = Nation(setUp: player => player.Crystals = 1_000);
        var first = guest.Send(18001);
        long end = first.Get<long>("end_time");
        var offers = guest.State.Offers.refresh_package;
        Assert.Equal([1L, 2L], offers.Select(offer => offer.idx));
        Assert.Equal(end, guest.State.Offers.end_time);
        Assert.True(end > Now);

        var offer = offers[0];
        guest.Send(18011, new { offer.package_id, slot_idx = offer.idx });
        Assert.Equal("0", guest.Send(18012)["err_code"]?.ToString());
        Assert.Equal(ResultCode.NotOnSale, guest.Try(18011, new { offer.package_id, slot_idx = offer.idx }));
        // Neither buying nor asking again may move the end, or the offers would never run out for
        // a player who keeps looking.
        Assert.Equal(end, guest.Send(18001).Get<long>("end_time"));

        // The clock has moved by whole seconds only, so this lands on the end itself, and the
        // offers must already be new at that moment.
        Skip(end - Now);
        Assert.True(guest.Send(18001).Get<long>("end_time") > end);
        Assert.All(guest.State.Offers.refresh_package, fresh => Assert.Equal(0, fresh.is_pay));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(12345, true)]
    public void TheListingIsSentToAClientWithoutItsVersion(long ver, bool sent)
    {
        var guest = Nation();
        var listing = guest.Send(18003, new { ver });
        Assert.Equal(sent, listing.Get<List<JsonMap>>("package_show")!.Count > 0);
        // The answer carries the version of the server's own table, whatever number the client
        // sent.
        Assert.Equal(guest.State.Tables.packageShowList.version, listing.Get<long>("ver"));
    }

    [Fact]
    public void APassPaysEveryDayUntilItEndsAndExcludesTheOtherPassOfItsGroup()
    {
        var guest = Nation(setUp: player => player.Crystals = 2_000);
        guest.Send(18011, new { package_id = MonthlyPass });
        Assert.Equal("0", guest.Send(18012)["err_code"]?.ToString());
        long crystals = guest.State.Crystals;
        // The pass costs 300 and pays its first 30 at once, which makes 1,730.
        Assert.Equal(2_000 - 300 + 30, crystals);
        Assert.Equal(ResultCode.LimitReached, guest.Try(18011, new { package_id = MonthlyPassPlus }));

        // Each later day's share comes by post; a month away, every one of them waits, down to the last day's.
        Skip(TimeSpan.SecondsPerDay);
        guest.Send(18001);
        var share = Assert.Single(Shares(guest));
        // The crystals are unchanged because the second day's share waits in the post, with 29
        // days left after it.
        Assert.Equal((crystals, 29L), (guest.State.Crystals, share.Days));
        Assert.Equal((0L, (long)RESOURCE_TYPE.CRYSTAL, 30L), (share.Post.attach![0].id, share.Post.attach[0].type, share.Post.attach[0].count));
        Skip(30 * TimeSpan.SecondsPerDay);
        guest.Send(18001);
        // After 31 days there are 30 posts, counting down from 29 to 0. The share of the first day
        // was paid with the purchase and has no post.
        Assert.Equal(Enumerable.Range(0, 30).Reverse().Select(days => (long)days), Shares(guest).Select(share => share.Days));
        // Each is dated the day it was due, not the day the player came back.
        Assert.All(Shares(guest).Zip(Shares(guest).Skip(1)), pair =>
            Assert.Equal(TimeSpan.SecondsPerDay, pair.Second.Post.reg_time - pair.First.Post.reg_time));
        // The shares fall due at midnight UTC, although the pass was bought at noon.
        Assert.Equal(0, Shares(guest)[^1].Post.reg_time % TimeSpan.SecondsPerDay);
        Assert.Empty(guest.State.Purchases.reward);
        // One more day must add nothing, as the pass has ended and the list of rewards is empty.
        Skip(TimeSpan.SecondsPerDay);
        guest.Send(18001);
        Assert.Equal(30, Shares(guest).Count);

        // The days left aren't a field of the post; they are read from the JSON in its content.
        static List<(PostDTO.PostSlot Post, long Days)> Shares(Guest guest) =>
        [
            .. guest.State.Posts().Where(post => post.type == (long)PostSystemMessageType.PackageDailyRecieve)
                .Select(post => (post, Json.Read<Halden.Shared.PackageRewardDTO>(post.content!).remain_day)),
        ];
    }

    /// <summary>A changed client can't buy what the shop doesn't list, nor more than it counts.</summary>
    [Fact]
    public void APackageShownOnlyOutsideTheShopsTabsIsNotSoldAndOneWithoutTermsIsSoldOnce()
    {
        const long Hidden = 102, WithoutTerms = 105;
        var edited = TableSet.Build();
        edited.packageShowList.data.Find(row => row.package_id == Hidden)!.shop_category = (long)PACKAGE_SHOP_CATEGORY.TEMPORARY;
        edited.packageAddition.data.RemoveAll(row => row.package_id == WithoutTerms);
        // The tables are handed over when a server is made, so the first one is replaced before
        // any nation is founded. Server has to hold the new one, as Dispose closes whatever stands
        // there.
        Server.Dispose();
        Server = new(Options with { Tables = new(edited) });
        var guest = Nation(setUp: player => (player.Crystals, player.Nation.contribution) = (1_000, 5_000));

        Assert.Equal(ResultCode.NotOnSale, guest.Try(18011, new { package_id = Hidden }));
        // Try gives 0 for an accepted order. The price of 1,500 is in clan contribution, and the
        // sum at the end shows that it was taken once.
        Assert.Equal(0, guest.Try(18011, new { package_id = WithoutTerms }));
        Assert.Equal("0", guest.Send(18012)["err_code"]?.ToString());
        Assert.Equal(ResultCode.LimitReached, guest.Try(18011, new { package_id = WithoutTerms }));
        Assert.Equal(5_000 - 1_500, guest.State.Nation.contribution);
    }

    [Fact]
    public void CrystalsAreSoldForClanContributionOnly()
    {
        var guest = Nation(setUp: player => player.Nation.contribution = 600);
        long crystals = guest.State.Crystals;
        Assert.Equal(0, guest.Try(18011, new { package_id = 1 }));
        Assert.Equal("0", guest.Send(18012)["err_code"]?.ToString());
        // Of 600 contribution 500 is spent for 100 crystals. The 100 left are too few for a second
        // purchase, which is refused.
        Assert.Equal((crystals + 100, 100), (guest.State.Crystals, guest.State.Nation.contribution));
        Assert.Equal(ResultCode.NotEnoughContribution, guest.Try(18011, new { package_id = 1 }));
    }
}
