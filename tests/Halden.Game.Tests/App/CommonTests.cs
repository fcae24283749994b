/*
 * Pins the text that Common makes of durations and amounts, and the price that CrystalPrice works
 * out from seconds and resources. A row feeds one value to several formatters side by side and so
 * shows where they part: at 86400 seconds the one-unit form still says 24H while the others have
 * turned to a day.
 */
using Halden.Client;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class CommonTests : ConnectedTest
{
    /// <summary>
    /// Fractions are cut, so 59.9 gives 59. The compact form is empty at zero and below, where the
    /// others still write a time.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "", "00:00:00", "0")]
    [InlineData(-30, "00:00:-30", "", "00:00:-30", "-30")]
    [InlineData(59.9, "00:00:59", "59", "00:00:59", "59S")]
    [InlineData(65, "00:01:05", "01 : 05", "00:01:05", "1M")]
    [InlineData(3605, "01:00:05", "01 : 00 : 05", "01:00:05", "1H")]
    [InlineData(3600, "01:00:00", "01 : 00 : 00", "01:00:00", "1H")]
    [InlineData(86400, "01D  00:00:00", "01 : 00 : 00 : 00", "1D 00:00:00", "24H")]
    [InlineData(90061, "01D  01:01:01", "01 : 01 : 01 : 01", "1D 01:01:01", "1D")]
    public void Countdowns(double time, string timer, string compact, string brief, string oneUnit) => Assert.Equal(
        [timer, compact, brief, oneUnit],
        [
            Common.GetTimerFormat(time), Common.GetTimerFormat_SubZero(time), Common.GetTimerShortFormat((long)time),
            Common.GetTimeUnitOmitFormat((long)time),
        ]);

    /// <summary>
    /// A float picks another overload than the double above: 59.5 goes up to 60 and is carried into
    /// 01 : 00, where the double 59.9 stays at 59.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "01")]
    [InlineData(59.5f, "01 : 00")]
    [InlineData(3599.5f, "01 : 00 : 00")]
    [InlineData(-0.5f, "")]
    public void ACompactCountdownRoundsItsSecondsUpWithoutEverShowingSixty(float time, string compact) =>
        Assert.Equal(compact, Common.GetTimerFormat_SubZero(time));

    /// <summary>
    /// Units of zero are left out and each unit but the seconds brings a trailing space. Zero is
    /// written only when seconds are not asked for.
    /// </summary>
    [Theory]
    [InlineData(90061, true, "1<day> 1<hour> 1<minute> 1<second>")]
    [InlineData(90061, false, "1<day> 1<hour> 1<minute> ")]
    [InlineData(3600, true, "1<hour> ")]
    [InlineData(0, false, "0<second>")]
    [InlineData(0, true, "")]
    public void DurationsInWords(long time, bool withSeconds, string text) =>
        Assert.Equal(text, Common.GetTimeStringFormat(time, withSeconds));

    /// <summary>
    /// The resource form cuts and the force form rounds: 1,999,001 is 1.9M in one and 2M in the
    /// other. A tiny negative must not read as -0.
    /// </summary>
    [Theory]
    [InlineData(-0.04, "0", "0", "0", "")]
    [InlineData(999.25, "999.3", "999.3", "999.3", "999")]
    [InlineData(2550, "2,550", "2,550", "3K", "2K 550")]
    [InlineData(100_000, "100,000", "100.0K", "100K", "100K")]
    [InlineData(1_999_001, "1,999,001", "1.9M", "2M", "1M 999K 1")]
    [InlineData(2_500_000_000, "2,500,000,000", "2.5B", "3B", "2500M")]
    public void Amounts(double value, string comma, string resource, string force, string units) => Assert.Equal(
        [comma, resource, force, units],
        [
            Common.GetCommaFormat(value), Common.GetValueResourceFormat((float)value),
            Common.GetValueFleetForceSimpleFormat((float)value), Common.GetValueUnitFormat((long)value),
        ]);

    /// <summary>
    /// Shares are added before rounding up: 30/60 + 50/100 is 1, not 2, while 61/60 becomes 2. The
    /// last row is 10/5 + 40/20 = 4, and negative needs cost nothing.
    /// </summary>
    [Theory]
    [InlineData(-5, -100, 0, 0, 0)]
    [InlineData(61, 0, 0, 0, 2)]
    [InlineData(30, 50, 0, 0, 1)]
    [InlineData(0, 0, 10, 40, 4)]
    public void CrystalPrices(double seconds, long gold, long cosment, long dark, long price) => Assert.Equal(price,
        new CrystalPrice(60, GoldValue: 100, MetalValue: 50, DarkValue: 20, CosmentValue: 5)
            .For(seconds, gold, 0, cosment, dark));
}
