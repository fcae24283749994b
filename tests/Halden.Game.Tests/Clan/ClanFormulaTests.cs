/*
 * Checks the sums behind the clan screens by calling their static methods directly, without
 * starting a game. Investment cost, withdrawal price, hero success and scan energy are also worked
 * out by the server, and those tests hold both results together: change one side alone and the
 * screen promises something else than the server applies.
 */
using Halden.Client;

namespace Halden.Game.Tests;

/// <summary>The clan screens' arithmetic, with values worked out by hand.</summary>
public sealed class ClanFormulaTests
{
    /// <summary>
    /// Whole ten-minute steps of the wait are taken from 24: 14,399 seconds hold 23 of them, which
    /// leaves 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1_000, 24)]       // full allowance
    [InlineData(500, 0, 24)]         // never invested
    [InlineData(14_400, 1_000, 0)]
    [InlineData(14_399, 1_000, 1)]
    [InlineData(600, 1_000, 23)]
    public void TheAllowanceCountsBackOneInvestmentEachTenMinutes(long untilFull, long coolTime, int left) =>
        Assert.Equal(left, ClanResearch.RemainingInvestments(untilFull, coolTime));

    /// <summary>
    /// Steps count the zero position too, hence the smaller of need and allowance plus one: 5 gives
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(5, 24, 6)]     // complete_count 40, invest_count 35: none to five
    [InlineData(40, 24, 25)]
    [InlineData(40, 0, 0)]     // an empty allowance offers nothing
    [InlineData(24, 24, 25)]
    public void TheInvestSliderOffersUpToWhatTheLevelNeedsAndTheAllowancePermits(int need, int left, int steps) =>
        Assert.Equal(steps, ClanResearch.InvestSteps(need, left));

    [Fact]
    public void AReductionTakesItsShareOffInSinglePrecisionAndCutsToAWholeAmount()
    {
        // Exactly, 3 × 1,000 less 10% is 2,700; single precision falls just short, and the cut
        // makes it 2,699. Rounding instead would break the match with the server.
        Assert.Equal(2_699, ClanResearch.InvestCost(10, 3, 1_000));
        Assert.Equal(3_000, ClanResearch.InvestCost(0, 3, 1_000));
        Assert.Equal(Server.Clan.InvestCost(10, 3, 1_000), ClanResearch.InvestCost(10, 3, 1_000));
    }

    /// <summary>
    /// The price is 300 less 200 times the part of the wait still left: 60 of 3,600 seconds gives
    /// 296.67, charged as 297.
    /// </summary>
    [Theory]
    [InlineData(3_600, 7_200, 200)]
    [InlineData(60, 3_600, 297)]
    [InlineData(59, 3_600, 297)]    // priced as at 60 seconds
    [InlineData(3_600, 3_600, 100)]
    public void WithdrawingCostsMoreTheNearerTheStart(long left, long wait, long crystals)
    {
        Assert.Equal(crystals, ClanExploration_DispatchPopup.CancelCrystal(left, wait));
        Assert.Equal(crystals, Server.Clan.CancelCost(left, wait));
    }

    /// <summary>
    /// The rate stops at 100 and the rest becomes bonus; a negative chance passes through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(130, 100, 30)]
    [InlineData(65, 65, 0)]
    [InlineData(-5, -5, 0)]
    public void AChanceAboveAHundredIsTheBonus(long chance, long rate, long bonus) =>
        Assert.Equal((rate, bonus), ClanExploration_DispatchPopup.Rates(chance));

    [Fact]
    public void AHeroAddsHisShareOfTheStatAndTheResearchBonusRoundedUp()
    {
        // 250 of 1,000 is 25%, raised by a tenth to 27.5 and then to 28.
        Assert.Equal(28, ClanExploration_DispatchPopup.SuccessOf(250, 1_000, 10));
        // A required stat of zero gives 0 instead of a division by zero.
        Assert.Equal(0, ClanExploration_DispatchPopup.SuccessOf(250, 0, 10));
        Assert.Equal(28, Server.Clan.SuccessOf(250, 1_000, 10));
    }

    [Fact]
    public void RatesReadRedOrangeAndGreen()
    {
        // The bounds 35 and 65 belong to the lower colour.
        Assert.Equal([Theme.Bad, new(1, 0.6f, 0, 1), new(1, 0.6f, 0, 1), Theme.Good],
            new long[] { 35, 36, 65, 66 }.Select(ExpeditionRows.RateColour));
    }

    [Fact]
    public void TheKeepSlidersShareTheDaysAllowanceByWeight()
    {
        // Each maximum is worked out as if the whole allowance went to that resource: 100 / 1, 100
        // / 1, 100 / 5 and 100 / 25.
        Assert.Equal([100, 100, 20, 4], ClanStorage.KeepMaxima([1_000, 1_000, 1_000, 1_000], 100));
        // Holding 50 caps the first slider and leaves the others alone.
        Assert.Equal([50, 100, 20, 4], ClanStorage.KeepMaxima([50, 1_000, 1_000, 1_000], 100));
        // An overdrawn allowance counts as none.
        Assert.Equal([0, 0, 0, 0], ClanStorage.KeepMaxima([1_000, 1_000, 1_000, 1_000], -20));
    }

    /// <summary>
    /// A float holds each whole number only up to 16,777,216, so large stocks need a wider product.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 100, 60)]
    [InlineData(1f, 16_777_217, 16_777_217)]     // the product in single precision would be 16,777,216
    [InlineData(1f, 100_000_001, 100_000_001)]   // and here 100,000,000: never above the maximum nor below it
    [InlineData(0.5f, 3, 2)]                     // halves to the even neighbour
    public void ASliderPlaceBecomesAWholeAmountWithinItsMaximum(float value, long max, long amount) =>
        Assert.Equal(amount, ClanStorage.Amount(value, max));

    [Theory]
    [InlineData(13 / 22f, 22, 13)]   // truncating the float would give 12
    [InlineData(1f, 22, 22)]
    [InlineData(0f, 0, 0)]
    public void TheDonationFollowsTheSliderToTheNearestItem(float value, long held, long quantity) =>
        Assert.Equal(quantity, DimensionEnergyPopup.QuantityAt(value, held));

    /// <summary>
    /// Readable numbers are clamped to the range, but twenty digits overflow a long and count as
    /// unreadable, hence 0 and not 22.
    /// </summary>
    [Theory]
    [InlineData("7", 22, 7)]
    [InlineData("abc", 22, 0)]
    [InlineData("-3", 22, 0)]
    [InlineData("99", 22, 22)]
    [InlineData("99999999999999999999", 22, 0)]
    public void ATypedQuantityIsANumberFromNoneToAllThatIsHeld(string typed, long held, long quantity) =>
        Assert.Equal(quantity, DimensionEnergyPopup.ParseQuantity(typed, held));

    [Fact]
    public void TheScannerNeedsLessWithTheResearchAndOpensEachDifficultyAfterTheOneBelow()
    {
        Assert.Equal(750, DimensionEnergyPopup.RequiredEnergy(1_000, 25));
        Assert.Equal(Server.Clan.ScanEnergy(1_000, 25), DimensionEnergyPopup.RequiredEnergy(1_000, 25));
        // With 3 as the highest reached, 4 is open and 5 is not.
        Assert.Equal([true, true, true, true, false],
            new long[] { 0, 1, 2, 4, 5 }.Select(difficulty => AlienSelectPopupDragScrollView.IsSelectable(3, difficulty)));
    }
}
