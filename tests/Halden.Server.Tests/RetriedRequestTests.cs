using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

/// <summary>A request sent again, under the same id, because its answer was lost on the way.</summary>
public sealed class RetriedRequestTests : ServerTest
{
    [Fact]
    public void ARetriedPurchaseIsMadeOnceAndAnsweredAsTheFirstTime()
    {
        var product = Server.Tables.product.data.First(row => row is
            { display: not 0, price_type: (long)PRICE_TYPE.CRYSTAL, vip_level: 0 } && row.sale_shop != (long)SHOP_TYPE.CLAN);
        var guest = Nation();
        long crystals = guest.State.Crystals, price = product.finalPrice;

        var first = Buy("a");
        Skip(seconds: 5);
        var again = Buy("a");
        Assert.Equal((Json.Write(first.rd), first.ts + 5), (Json.Write(again.rd), again.ts));
        Assert.Equal(crystals - price, guest.State.Crystals);

        // Another id, or none as an older client sends, is another purchase.
        Buy("b");
        Buy(null);
        Buy(null);
        Assert.Equal(crystals - 4 * price, guest.State.Crystals);

        // Nothing is remembered of a refusal, which changed nothing: its retry is tried anew.
        guest.Change(player => player.Crystals = price - 1);
        Assert.Equal(ResultCode.NotEnoughCrystals, Buy("c").rc);
        guest.Change(player => player.Crystals = price);
        Assert.Equal((0, 0), (Buy("c").rc, guest.State.Crystals));

        // A packet caught on the way and sent again after others have gone out is not another purchase either.
        // Lately answered ones are answered again; older ones are refused, as their answers are no longer kept.
        guest.Change(player => player.Crystals = 25 * price);
        for (int i = 0; i < 20; i++) Buy($"d{i}");
        Assert.Equal((0, ResultCode.BadRequest, ResultCode.BadRequest), (Buy("d18").rc, Buy("d1").rc, Buy("a").rc));
        Assert.Equal(5 * price, guest.State.Crystals);

        Envelope<JsonMap> Buy(string? id) => guest.Post("api", Json.Write(new Dictionary<string, object?>
        {
            ["user_no"] = guest.UserNo, ["cc"] = 9011, ["se"] = guest.Session.sessionvalue, [PacketKey.RequestId] = id,
            ["cd"] = new { product_id = product.id, count = 1, cost_type = product.price_type, cost_value = price },
        }));
    }
}
