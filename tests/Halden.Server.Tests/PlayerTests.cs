/*
 * Checks the books a nation keeps about itself: payments, stores, buffs, stamina and levels.
 * Change edits the player directly as one transaction, Send goes through a numbered request as a
 * client would, and Skip moves the clock on. The tests then read State for what the server holds
 * and News for what a connected client was told.
 */
namespace Halden.Server.Tests;

public sealed class PlayerTests : ServerTest
{
    [Fact]
    public void ARefusalUndoesEverythingAndTellsNobody()
    {
        // Gold covers the cost below exactly and metal is one short, so the payment alone can
        // fail.
        var guest = Nation(setUp: player => player.Resources = new(Gold: 100, Metal: 100));
        guest.Join();
        string before = Json.Write(guest.State);

        // Paying comes last on purpose: the post and the move are already made when the refusal is
        // thrown, so equal JSON before and after proves that both were rolled back.
        var refusal = Assert.Throws<Refusal>(() => guest.Change(player =>
        {
            player.SendPost(new());
            player.Galaxy.MovePlanet(player, player.Galaxy.FindRoomForPlanet(Galaxy.Centre));
            player.Pay(new Cost(Gold: 100, Metal: 101));
        }));

        Assert.Equal((ResultCode.NotEnoughResources, before, ""), (refusal.Code, Json.Write(guest.State), guest.News()));
        guest.Change(player => player.SendPost(new() { title = "kept" }));
        Assert.Equal("notify", guest.News());
        // A single post, titled "kept", shows that the refused one left no trace. Asking again
        // from that post's number gives an empty list, as only later posts are sent.
        var post = Assert.Single(Json.Convert<PostDTO>(guest.Send(10001, new { no = 0 }))?.holdings ?? []);
        Assert.Equal(("kept", "[]"), (post.title, Json.Write(guest.Send(10001, new { post.no })["holdings"])));
    }

    // Times are in crystals' worth plus seconds; the nation lacks two crystals' worth of the gold.
    [Theory]
    [InlineData(0, null, 5)]
    [InlineData(1, null, 6)]
    [InlineData(1, 5L, 5)]
    [InlineData(0, 6L, 6)]
    [InlineData(0, 90L, 5)]
    [InlineData(2, 5L, null)]
    public void AQuotedCrystalPriceMayBeASecondOff(long extraSeconds, long? quoted, int? charged) => Nation().Change(player =>
    {
        var rates = player.Tables.systemConst;
        (player.Gold, player.Crystals) = (70, 100);
        // The nation's own 70 gold is used up first, so two crystals buy the missing gold and
        // three the time: 5 in all. One more second starts another crystal: 6. A quote of 5 or 6
        // is honoured where a second either way would give it; 90 is ignored and 5 charged.
        long Pay() =>
            player.PayWithCrystals(3 * rates.RESOURCE_VALUE_TIME + extraSeconds, new(70 + 2 * rates.RESOURCE_VALUE_GOLD), quoted);

        // Pay stands first in the tuple, so the crystals and gold beside it are read after the
        // payment.
        if (charged == null) Assert.Equal(ResultCode.PriceChanged, Assert.Throws<Refusal>(() => Pay()).Code);
        else Assert.Equal(((long)charged, 100 - (long)charged, 0L), (Pay(), player.Crystals, player.Gold));
    });

    [Fact]
    public void ProduceStopsAtTheCapButRewardsDoNot() => Nation().Change(player =>
    {
        long cap = player.Nation.MaxGold;
        // There is room for 10, so 10 of the 25 are stored and returned. The grant of 5 then goes
        // over the cap, and later produce adds 0 without cutting the surplus away.
        player.Gold = cap - 10;
        Assert.Equal(10, player.Stockpile(RESOURCE_TYPE.GOLD, 25));
        player.Grant((long)RESOURCE_TYPE.GOLD, 5);
        Assert.Equal((0, cap + 5), (player.Stockpile(RESOURCE_TYPE.GOLD, 25), player.Gold));
    });

    [Fact]
    public void BuffsFollowTheirSourcesAndNeverPileUp()
    {
        var research = Server.Tables.research.data.First(row => row.buff_id == 2001);
        // The two buffs end differently: the attack bonus at a set time, the research bonus when
        // its holding is gone.
        var guest = Nation(setUp: player => (player.Fleet.attack_up_t, player.Fleet.attack_up_t_end) = (20, player.Now + 60));
        long power = guest.State.Nation.power;
        guest.Change(player => player.SetResearch(research.id, 2));
        guest.Send(30005);

        // Equality with the table's value for level 2 would fail if the bonus were added a second
        // time.
        Assert.Equal(Server.Tables.GetResearchBuffValue(research.id, 2), guest.State.Buildings.construct_speed_up);
        Assert.True(guest.State.Nation.power > power);
        Assert.Equal(20, FleetBuffs.Total(guest.State.Fleet.fleet_buff, FleetStat.Damage, 1));
        Skip(60);
        guest.Change(player => player.Research.holdings.Clear());
        Assert.True(guest.State is { Buildings.construct_speed_up: 0, Fleet.fleet_buff: [] });
    }

    /// <summary>A full bar drawn on gets its first point back a whole interval later, however long it has been full.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(0.5)]
    public void StaminaRecoversAsTheClientPredicts(double intervalsFull)
    {
        long interval = Server.Tables.systemConst.STAMINA_RECOVERY_SECONDS;
        var guest = Nation();
        // The 7 seconds put the draw between two interval marks, so a recovery counted from an
        // older mark would come early and fail the first step.
        Skip(intervalsFull * interval + 7);
        guest.Change(player => player.UseStamina(5));
        var sent = guest.State.Nation;

        (long, int)[] steps = [(interval - 1, 5), (1, 4), (2 * interval + 5, 2), (interval - 5, 1), (9 * interval, 0)];
        // The waits add up to one second short of an interval, then 1, a little over 3, 4 and 13
        // intervals, so 0, 1, 3, 4 and at last all 5 points are back. The record read once after
        // the draw must predict the same.
        foreach (var (wait, missing) in steps)
        {
            Skip(wait);
            Assert.Equal(sent.stamina_max - missing, guest.State.Nation.stamina);
            Assert.Equal(sent.stamina_max - missing, sent.StaminaAt(Now, interval));
        }
    }

    [Fact]
    public void LevelsGainedWhileAwayAreAllRewardedAndAnnouncedOnce()
    {
        var guest = Nation();
        long points = guest.State.Policy.policy_point;
        Skip(60);
        // One gain that reaches level 4 must pay three policy points, not one for the whole jump.
        guest.Change(player => player.GainExp(player.Tables.GetNationStartExpByLevel(4)));

        Assert.Equal((4, points + 3), (guest.State.Nation.level, guest.State.Policy.policy_point));
        // The first call carries the news and moves the time of the last request past the
        // level-up, so the second finds nothing new.
        Assert.Equal((true, false), (IsAnnounced(), IsAnnounced()));

        bool IsAnnounced() => guest.Send(1012, new { user_data_keys = new[] { "nation" } }).Get<NationDTO>("nation") is { } nation
            && nation.last_api_time < nation.levelup_time;
    }
}
