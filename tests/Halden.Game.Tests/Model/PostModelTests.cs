/*
 * Drives the mailbox model without a server: posts go in through SetPost, and what comes back from
 * the cache in the preferences is read by category. The other tests call its static rules, which
 * choose a post's content record, sort report types into kinds and tell whether a reward exceeds a
 * cap.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public class PostModelTests : ModelTest
{
    /// <summary>
    /// An expiry of 0 means that the post does not expire.
    /// </summary>
    static PostDTO.PostSlot Post(long no, long category = 1, long expires = 0) =>
        new() { no = no, category = category, expire_time = expires };

    IEnumerable<long> Numbers(PostCategory category) => Mailbox.GetPostDTOByCategory(category).holdings.Select(post => post.no);

    [Fact]
    public void TheMailboxComesBackFromItsCacheWithoutTheExpiredPosts()
    {
        // Posts 1 and 2 are a second past their time and go; post 3 expires just now and stays.
        Mailbox.SetPost([Post(1, expires: Now - 1), Post(2, expires: Now - 1), Post(3, expires: Now), Post(5, 2), Post(4)]);
        // Setting post 5 again must not list or count it twice.
        Mailbox.SetPost([Post(5, 2)]);
        Mailbox.SetPostConfirm(4);
        // Empties the memory, so that what is asserted below can only come from the cache.
        Mailbox.ClearPostDic();

        Mailbox.LoadLocalData();

        Assert.Equal([4, 3], Numbers(PostCategory.Report));
        // Post 4 was confirmed, so it is no longer new but stays among the reports.
        Assert.Equal([5, 3], Numbers(PostCategory.New));
        Assert.Equal((2, 4), (Mailbox.GetNewCount(PostCategory.New), Mailbox.GetLastReceivedPostNo()));
    }

    [Fact]
    public void ADamagedCacheIsFetchedAgainFromTheStart()
    {
        Mailbox.SetPost([Post(9)]);
        Storage.Preferences.SetString($"KEY_POST_{Me}", "{\"1\":");
        // Post 9 is still in memory here, so loading a broken cache must drop it too and put the
        // last number back to 0.
        Mailbox.LoadLocalData();
        Assert.Equal((0, 0), (Mailbox.GetPostDicCount(), Mailbox.GetLastReceivedPostNo()));
    }

    [Theory]
    [InlineData(1, 30, typeof(BattleReportDTO))]
    [InlineData(1, 31, typeof(CommonReportDTO))]
    [InlineData(1, 41, null)]
    [InlineData(1, 52, typeof(CommonReportDTO))]
    [InlineData(2, 35, typeof(AssaultRewardDTO))]
    [InlineData(2, 63, null)]
    [InlineData(3, 6, typeof(ClanJoinResultDTO))]
    [InlineData(4, 1, null)]
    public void CategoryAndTypeSelectTheContentRecord(long category, long type, Type? record) => Assert.Equal(
        record, PostModel.GetContentDTOByCategoryType(new() { category = category, type = type, content = "{}" })?.GetType());

    [Fact]
    public void TheReportKindsCoverTheirWireNumbers()
    {
        Assert.Equal("13 14 15 16 17 18 25 26 32 33 35 36 37 38 39 52", Types(PostModel.IsUICommonPopupType));
        Assert.Equal("4 5 6 7 8 9 10 11 19 20 21 22 23 24 27 28 29 30 46 47 50 51", Types(PostModel.IsUIReportBattleType));
        Assert.Equal("2 3 6 7 10 11 13 15 16 17 21 22 25 26 27 28 40", Types((c, type) => !PostModel.IsDefender(c, type)));

        // Tries types 1 to 60 of category 1 only.
        static string Types(Func<long, long, bool> isKind) => string.Join(' ', Enumerable.Range(1, 60).Where(t => isKind(1, t)));
    }

    [Theory]
    [InlineData(0, 10, false)]
    [InlineData(0, 11, true)]
    [InlineData(900, 11, false)]
    public void OnlyResourcesAboveTheCapOverflow(long id, long count, bool over)
    {
        // The cap's key 4 matches the attachment's type: 90 held and 10 more just reach 100, 11
        // exceed it, and an attachment with id 900 is not counted against it.
        User.Set("""{"nation":{"dark":90,"resource_max":{"4":100}}}""");
        var post = new PostDTO.PostSlot { attach = [new() { id = id, type = 4, count = count }] };
        Assert.Equal(over, PostModel.IsRewardResourcesOverMax(post));
    }
}
