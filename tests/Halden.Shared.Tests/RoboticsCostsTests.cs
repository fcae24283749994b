namespace Halden.Shared.Tests;

public class RoboticsCostsTests
{
    /// <summary>The hundredth is a shade short, so a whole result gains one; refunds round in single precision and don't.</summary>
    [Theory]
    [InlineData(1000, 10, 901, 900, 450)]
    [InlineData(1000, 0, 1000, 1000, 500)]
    [InlineData(250, 20, 201, 200, 100)]
    [InlineData(333, 5, 317, 317, 158)]
    [InlineData(0, 10, 0, 0, 0)]
    public void PartsCostAndRefund(long cost, double reduction, long paid, long waitingRefund, long workedRefund) => Assert.Equal(
        (paid, waitingRefund, workedRefund),
        (RoboticsCosts.PartCost(cost, reduction), RoboticsCosts.PartRefund(cost, reduction, working: false),
            RoboticsCosts.PartRefund(cost, reduction, working: true)));

    [Theory]
    [InlineData(120, 0, 0, 120)]
    [InlineData(120, 10, 10, 100)]
    [InlineData(1080, 20, 5, 864)]
    public void ATronTakesItsTimeLessItsBonuses(long time, double speedUp, double tronSpeedUp, long taken) =>
        Assert.Equal(taken, RoboticsCosts.TronTime(time, speedUp, tronSpeedUp));

    [Fact]
    public void AnUpgradesChanceRoundsItsBonusesUp() => Assert.Equal(64, RoboticsCosts.UpgradeChance(60, 2.5, 1.0));
}
