/*
 * Checks the ranking windows, the fame popup and the arithmetic behind win rates and goal tracks.
 * The window tests open the player's profile on a game whose fame and battle record are set
 * beforehand, then read the rows, labels and bounds of what opens; the theories call static
 * helpers without starting a game. Fold and AssertStacked serve the fame popup's test: the first
 * drives the folding of two tiers, the second measures the layout both halfway and at the end.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.GameData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class EventsRankingTests
{
    [Fact]
    public void TheRankingsShowTheLeadersAndABoardWithThePlayerAmongOthers()
    {
        using var game = Game.OnHomePlanet(player => player.Nation.fame = 2_000);
        var overview = game.OpenProfile().Tap("profile_ranking").Find<RankingList>();
        game.Screenshot("rankings-overview");
        // The window closes up to the leaders shown, without a blank half under them.
        Assert.Equal(overview.viewList.Bounds.Height, overview.viewList.Panel.Size.Y, 2f);
        // A leader in a clan is written as the map writes a member, with a blank after the clan's tag.
        var tagged = overview.IndiRankList.Where(row => row.Object.Active).Select(row => row.lblName!.PlainText)
            .Where(name => name.StartsWith('[')).ToList();
        // Assert.All passes on an empty list, so without this the check of the names could succeed
        // with no clan member shown.
        Assert.NotEmpty(tagged);
        // "[RED] Name" matches; "[RED]Name", without the blank, does not.
        Assert.All(tagged, name => Assert.Matches(@"^\[[^\]]+\] \S", name));
        game.Tap(game.Find<RankingListItem>(row => row.rankingType == RANKING_TYPE.NATION_POWER && row.Object.Active));
        var board = game.Find<RankingBoard>();
        game.Screenshot("rankings-power");
        Assert.NotEqual("-", board.lblMyRank.Text);
        Assert.True(board.viewList.GetListObject<RankingListItem>().Count(row => row.Object.Active) > 1);
        // Esc leads from the power board back to the overview, where the row for levels can be
        // tapped.
        game.Esc().Tap(game.Find<RankingListItem>(row => row.rankingType == RANKING_TYPE.NATION_LEVEL && row.Object.Active));
        game.Screenshot("rankings-level");
        Assert.All(game.Find<RankingBoard>().viewList.GetListObject<RankingListItem>().Where(row => row.Object.Active),
            row => Assert.InRange(long.Parse(row.lblPoint!.Text), 1, 25));
        game.Language(SystemLanguage.Korean).Restart().OpenProfile().Tap("profile_ranking").Find<RankingList>();
        game.Screenshot("rankings-overview-ko");
        game.Tap(game.Find<RankingListItem>(row => row.rankingType == RANKING_TYPE.NATION_POWER && row.Object.Active));
        game.Find<RankingBoard>();
        game.Screenshot("rankings-power-ko");
    }

    /// <summary>
    /// Two wins in three battles are 66.666..., written 66.67; trailing zeros are dropped, as in 50
    /// and 12.5. No battles at all give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(2, 1, "66.67")]
    [InlineData(1, 1, "50")]
    [InlineData(3, 0, "100")]
    [InlineData(1, 7, "12.5")]
    public void TheWinRateIsRoundedToTwoDecimals(long win, long lose, string rate) =>
        Assert.Equal(rate, FameInfoPopup.WinRate(win, lose));

    /// <summary>
    /// The cases fit the width less half an icon, shared among the goals and cut to a whole number:
    /// (670 - 30) / 5 = 128 and (836 - 30) / 3 = 268. Twenty goals would get only 32 each, less
    /// than an icon, so the spacing stays at 70.
    /// </summary>
    [Theory]
    [InlineData(670, 60, 5, 128)]
    [InlineData(670, 60, 20, 70)]
    [InlineData(836, 60, 3, 268)]
    public void GoalsOnTheTrackShareItsWidthButKeepAnIconApart(int width, int icon, int goals, int spacing) =>
        Assert.Equal(spacing, EventPageGoalRank.Spacing(width, icon, goals));

    /// <summary>
    /// Only steps between neighbouring goals count, not the way from zero to the first, so a single
    /// goal gives 0. For 30, 30, 100, 140 the steps are 0, 70 and 40; the 0 is passed over and 40
    /// is the smallest.
    /// </summary>
    [Theory]
    [InlineData(new long[] { }, 0)]
    [InlineData(new long[] { 30 }, 0)]
    [InlineData(new long[] { 30, 100, 250 }, 70)]
    [InlineData(new long[] { 30, 30, 100, 140 }, 40)]
    public void TheSmallestStepBetweenGoalsPassesOverEqualGoals(long[] points, long step) =>
        Assert.Equal(step, EventPageGoalRank.GetMinDiffPoint([.. points.Select(qty => new EventGoalListDTO { goal_qty = qty })]));

    [Fact]
    public void TheFamePopupMarksTheCommandersGradeAndOpensOneTierAtATime()
    {
        // Fame of 2,000 puts the player in tier 2, rank 2, and two wins to one loss give the
        // 66.67% looked for below.
        using var game = Game.OnHomePlanet(player => (player.Nation.fame, player.Record.pvp_battle_win, player.Record.pvp_battle_lose) =
            (2_000, 2, 1));
        game.OpenProfile();
        game.Tap(game.Find<UserProfile>().lblFameValue.Object.GetInParents<Button>()!);
        var popup = game.Find<FameInfoPopup>();
        game.Screenshot("fame");
        Assert.Contains(popup.statisticsSlotList, slot => slot.lblValue.Text == "66.67%");
        var open = popup.gradeSlotList.Where(slot => slot.detailObject.Active).Select(slot => slot.GetTier()).ToList();
        Assert.Equal([2], open);
        var mine = popup.gradeSlotList.SelectMany(slot => slot.detailGrid.GetAllInChildren<FameInfoPopupGradeDetailSlot>())
            .Where(row => row.icoMine.Active).Select(row => (row.fameInfo.tier, row.fameInfo.rank)).ToList();
        Assert.Equal([(2L, 2L)], mine);
        Fold(game, popup, "");
        game.Language(SystemLanguage.Korean).Restart().OpenProfile();
        // The restart needs the popup looked up anew, and it opens with tier 2 unfolded again,
        // which Fold relies on.
        popup = game.Tap(game.Find<UserProfile>().lblFameValue.Object.GetInParents<Button>()!).Find<FameInfoPopup>();
        game.Screenshot("fame-ko");
        Fold(game, popup, "-ko");
    }

    [Fact]
    public void ANewCommandersGradeIsScrolledIntoViewAsTheFamePopupOpens()
    {
        using var game = Game.OnHomePlanet();
        game.OpenProfile();
        var popup = game.Tap(game.Find<UserProfile>().lblFameValue.Object.GetInParents<Button>()!).Find<FameInfoPopup>();
        game.Screenshot("fame-new");
        var mine = popup.gradeSlotList.SelectMany(slot => slot.gradeDetailSlotList).Single(row => row.icoMine.Active);
        var view = popup.gradeTable.GetInParents<ScrollView>()!;
        // If the list fitted its window, the row would be in view without any scrolling and the
        // test would prove nothing.
        Assert.True(view.OverflowsVertically);
        // Both rectangles are in the scroll view's own coordinates, so they can be compared
        // directly, with half a unit of tolerance.
        var (shown, window) = (WidgetBounds.Of(mine.Object, view.Object), view.Panel.LocalRect);
        Assert.True(shown.Min.Y > window.Min.Y - 0.5f && shown.Max.Y < window.Max.Y + 0.5f, $"{shown} lies outside {window}");
    }

    /// <summary>
    /// Opening another tier folds the commander's shut over a moment as the other unfolds, each tier lying right under the
    /// one above it all the while.
    /// </summary>
    static void Fold(Game game, FameInfoPopup popup, string language)
    {
        // Expects tier 2 open and tier 4 shut: their heights before the tap serve as the open and
        // closed measures for the rest of the method.
        var (opening, closing) = (popup.GetFameGradeSlotByTier(4)!, popup.GetFameGradeSlotByTier(2)!);
        float closed = WidgetBounds.Of(opening.Object).Height, open = WidgetBounds.Of(closing.Object).Height;
        // Two frames after the tap both tiers are still moving, so the checks up to the first
        // screenshot see them partly folded. The chevrons have turned already.
        game.Poke(opening.lblGradeName.Object.GetInParents<Button>()!.Object).Frames(2);
        Assert.All(new[] { opening, closing }, slot => Assert.InRange(slot.detailObject.LocalScale.Y, 0.1f, 0.9f));
        Assert.Equal((false, true), (opening.chevron.FlipY, closing.chevron.FlipY));
        Assert.All(new[] { opening, closing }, slot => Assert.InRange(WidgetBounds.Of(slot.Object).Height, closed + 10, open - 10));
        AssertStacked(popup);
        // With settle at 0 the first picture catches the folding midway; the second lets it
        // finish, and the checks after it depend on that.
        game.Screenshot($"fame-folding{language}", settle: 0).Screenshot($"fame-folded{language}");
        Assert.Equal([4], popup.gradeSlotList.Where(slot => slot.detailObject.Active).Select(slot => slot.GetTier()));
        Assert.All(popup.gradeSlotList, slot => Assert.Equal(!slot.detailObject.Active, slot.chevron.FlipY));
        Assert.Equal(Vector3.One, opening.detailObject.LocalScale);
        Assert.Equal(closed, WidgetBounds.Of(closing.Object).Height, 0.5);
        AssertStacked(popup);
    }

    /// <summary>
    /// Y grows upwards here, so each tier's top must lie one gap below the bottom of the tier
    /// before it: with a gap of 4 and a bottom at 100, the next top is at 96, give or take half a
    /// unit.
    /// </summary>
    static void AssertStacked(FameInfoPopup popup)
    {
        var slots = popup.gradeSlotList.Select(slot => WidgetBounds.Of(slot.Object, popup.gradeTable)).ToList();
        for (var i = 1; i < slots.Count; i++)
            Assert.Equal(slots[i - 1].Min.Y - popup.gradeTable.Require<Box>().Gap, slots[i].Max.Y, 0.5);
    }
}
