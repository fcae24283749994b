using Halden.Shared.Clan;
using Halden.Shared.UserData;

namespace Halden.Shared.Tests;

public class PlayerRecordTests
{
    [Theory]
    [InlineData("{}", 1)]
    [InlineData("""{"sallys":null}""", 1)]
    [InlineData("""{"sallys":[]}""", 0)]
    [InlineData("""{"sallys":[{},{}]}""", 2)]
    public void OnlyAListThatWasSentReplacesTheOldOne(string section, int fleets)
    {
        var received = Json.Read<FleetDTO>(section);
        Assert.NotNull(received.sallys);
        Assert.Equal(fleets, received.sallys.OrKept([new()]).Count);
    }

    [Theory]
    [InlineData(5, 50, -1, 5)]
    [InlineData(5, 50, 0, 6)]
    [InlineData(5, 50, 150, 6)]
    [InlineData(5, 50, 151, 7)]
    [InlineData(5, 50, 9999, 20)]
    [InlineData(30, 0, -1, 30)]
    [InlineData(30, 0, 0, 20)]
    [InlineData(5, 100, 0, 20)]
    public void StaminaRecoversInRoundedUpIntervals(long stamina, float boost, long now, long expected) => Assert.Equal(
        expected, new NationDTO { stamina = stamina, stamina_max = 20, stamina_recovery_up = boost }.StaminaAt(now, 301));

    [Theory]
    [InlineData(36, 2)]
    [InlineData(60, 2)]
    [InlineData(84, 4)]
    public void SubscriptionDaysRoundHalfToEven(long hours, long days) => Assert.Equal(
        days, new PayDTO { reward = [new() { package_id = 1, reward_end_time = hours * 3600 }] }.RemainDayAt(1, now: 0));

    [Theory]
    [InlineData(1000, 15, 5, 800)]
    [InlineData(999, 33, 0, 670)]
    public void ATradePriceSurvivesTheSinglePrecisionFactor(long price, double discount, double boost, long expected) =>
        Assert.Equal(expected, new TradeDTO { price_discountup = boost }.PriceOf(new() { pay_count = price,
            discount = discount }));

    [Fact]
    public void RoboticsOrdersRunOneAfterAnother()
    {
        var queue = new UserData.TronDTO
        {
            orders = [.. new[] { 60, 30, 90 }.Select((time, i) => new TronProduceSlotDTO { slot_id = i, cost_time = time })],
        };
        Assert.Equal([0], queue.CompleteOrdersAt(60));
        Assert.False(queue.HasCompleteOrderAt(60));
        Assert.Equal([0, 1], queue.CompleteOrdersAt(100));

        queue.RemoveCompleteOrder(productId: 0, amount: 1);
        queue.RemoveOrderAt(2, now: 70);
        Assert.Equal(60, queue.produce_stime);
        queue.RemoveOrderAt(1, now: 70);
        Assert.Equal(70, queue.produce_stime);
        Assert.Null(queue.CompleteOrdersAt(500));
    }

    [Theory]
    [InlineData("0A0B0C0Dff", 10, 11, 12, 13)]
    [InlineData("0A0B0C0", 5, 5, 5, 5)]
    [InlineData("not hex!", 5, 5, 5, 5)]
    public void AnEmblemIsBothIconsThenBothColours(string text, int icon1, int icon2, int color1, int color2)
    {
        var emblem = new EmbelmData(icon1, color1, icon2, color2);
        Assert.Equal(emblem, EmbelmData.Parse(text));
        Assert.Equal(emblem, EmbelmData.Parse(emblem.ToText()));
    }
}
