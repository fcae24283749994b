/*
 * Tests battles whose course the client reports, and the invasion made of outposts and a
 * mothership. Start looks for a bounty, sends a fleet and fetches the battle's record, and returns
 * a claim that a test then alters and sends with command 3005. The server checks the claim against
 * its own reckoning and says in mismatch whether it believed it. The invasion tests settle
 * outposts with auto instead of a claim, then send fleets to the mothership's tile and move time
 * on with FinishLeg or Skip.
 */
namespace Halden.Server.Tests;

public sealed class PlayedBattleTests : FleetTest
{
    /// <summary>
    /// Made anew for each test case, so bounties, outposts and losses never carry over from one to
    /// the next.
    /// </summary>
    readonly Guest guest;

    public PlayedBattleTests() => guest = Nation();

    [Fact]
    public void AWonBountyPaysOnceAndItsReplayHoldsWhatWasPlayed()
    {
        var (claim, record) = Start();
        var skill = record.attacker.heroes[0].skills[0];
        (claim.win, claim.squads) = (true, new() { ["1"] = 3 });
        // Two uses in one turn and one much later; the replay below shows which of them counted.
        claim.skills = [new() { skill_id = skill.id, skill_turndata = [Use(4), Use(4), Use(30)] }];
        long held = guest.State.ItemCount(ItemIds.Gold(1));

        var reply = guest.Send(3005, claim);
        var end = Json.Convert<UserDataFleetEndBattleDTO>(reply) ?? new();
        // The claim is believed: it is a win, the three ships claimed as lost are damaged, and the
        // bounty is gone.
        Assert.Equal((false, true, 3, 0), (end.mismatch, end.report?.win, Ships(guest).Damaged, guest.State.Alien.bounty_id));
        // What the nation gained must equal what the reply lists.
        Assert.Equal(guest.State.ItemCount(ItemIds.Gold(1)) - held,
            end.item_slots?.Find(slot => slot.id == ItemIds.Gold(1))?.count);
        // The same claim sent again finds no fleet to settle, and the bounty cannot be attacked
        // again, so neither way pays twice.
        Assert.Equal((ResultCode.NotOwned, ResultCode.TargetGone), (guest.Try(3005, claim), guest.Try(3017, All(guest))));

        var replay = Json.Read<BattleDTO>(guest.Send(11002, new { no = reply.Get<long>("replay") }).Get("data", ""));
        // The replay is kept with the 2 and 3 that the claim named, so it can be played back as it
        // was fought.
        Assert.Equal((2, 3), (replay.attacker.magic, replay.defender.magic));
        // Leaving aside the last entry, one use in turn 4 remains of the three that were claimed.
        Assert.Equal([(4, true, 201)], replay.attacker.heroes[0].skills[0].turndata.SkipLast(1)
            .Select(use => (use.turn, use.skill?.casting > 0, use.skill?.target_types?[0] ?? 0)));
    }

    [Theory]
    [InlineData("honest", false)]
    [InlineData("won without skills", true)]
    [InlineData("won with a skill", true)]
    [InlineData("foreign skill", true)]
    [InlineData("fewer losses", true)]
    [InlineData("negative losses", true)]
    [InlineData("no such table", true)]
    public void ALoneFrigateCannotTalkItsWayOut(string story, bool mismatch)
    {
        // One ship without a flagship is sure to lose, which makes the honest claim a defeat with
        // that one ship gone.
        var (claim, record) = Start(order => (order.flagship_id, order.squads) = (0, [new() { ship_slot_id = 1, quantity = 1 }]));
        claim.win = story.StartsWith("won");
        // Losses of -5 for the negative story, 0 for either win and for fewer losses, and
        // otherwise 1, the whole fleet.
        claim.squads = new() { ["1"] = story == "negative losses" ? -5 : claim.win || story == "fewer losses" ? 0 : 1 };
        if (story is "won with a skill" or "negative losses")
            claim.skills = [new() { skill_id = record.attacker.heroes[0].skills[0].id, skill_turndata = [Use(1)] }];
        if (story == "foreign skill") claim.skills = [new() { skill_id = 4015, skill_turndata = [Use(1)] }];
        if (story == "no such table") claim.att_magic_id = 999;

        var end = Json.Convert<UserDataFleetEndBattleDTO>(guest.Send(3005, claim)) ?? new();
        // Whatever is claimed, the result is the same defeat with one damaged ship; only the
        // mismatch flag differs.
        Assert.Equal((mismatch, false, 1), (end.mismatch, end.report?.win, Ships(guest).Damaged));
    }

    [Fact]
    public void ARetreatOrASecondSallyLeavesTheBountyStandingUntilItExpires()
    {
        var ships = Ships(guest);
        // Sends just the first squad, without hero or flagship, so that enough stays at home for a
        // second fleet.
        var (first, _) = Start(order => (order.hero_slot_id, order.flagship_id, order.squads) = (0, 0, order.squads?[..1]));
        long slot_id = Sally(guest, All(guest), 3017);
        // The second fleet takes over the bounty, so the first one's claim no longer stands.
        Assert.Equal(ResultCode.NotOwned, guest.Try(3005, first));

        // Claims a win while giving up; the retreat counts, since no ship is harmed and the bounty
        // remains.
        guest.Send(3005, new { slot_id, abort = true, win = true });
        Assert.Equal((ships, FleetIds.FirstBounty), (Ships(guest), guest.State.Alien.bounty_id));
        // One second more than an hour, which takes it just past the bounty's time.
        Skip(3_601);
        Assert.Equal(ResultCode.TargetGone, guest.Try(3017, All(guest)));
    }

    /// <summary>
    /// The round's last outpost brings its mothership out, on its own nation's map alone. A fleet too weak wears it down;
    /// its fall brings the reward and the next round, and a round whose mothership outlasts its time makes way for the next
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void OutpostsGrowStrongerAndTheirRoundEndsInTheAssaultOnItsMothership(bool beaten)
    {
        guest.Change(player => player.Stack(Constant.SHIP_TYPE.BATTLESHIP, tier: 5).ready_quantity = 50);
        var site = guest.State.Alien.outposts[0];
        Assert.Equal(ResultCode.TargetGone, guest.Try(3016, new FleetOrder { target_no = site.target_no, outpost_id = 2010 }));

        for (long wins = guest.State.Alien.aliens[0].max; wins > 0; wins--)
        {
            // The site was read before the loop and its last outpost is attacked each time, so the
            // round needs as many wins as its max.
            var order = All(guest, site.target_no);
            order.outpost_id = site.outpost_ids[^1];
            guest.Send(3005, new { slot_id = Sally(guest, order, 3016), auto = true });
            // The fighter's share beside the round's ratio, which is not a whole number for one win of six.
            if (guest.State.Alien.aliens[0] is { current: > 0 } raid)
                Assert.Equal(Math.Round(100.0 * raid.current / raid.max, 2), raid.recent?[0].rate ?? 0, 0.001);
        }
        var assault = guest.State.Alien.aliens[0];
        // The progress stays at its maximum during the assault, and there are no outposts left to
        // attack.
        Assert.Equal(((long)Constant.ALIEN_RAID_SLOT_STATUS.ASSAULT, assault.max, 0),
            (assault.status, assault.current, guest.State.Alien.outposts.Count));
        Assert.Equal((Invasion.Tile, 100f), (Mothership(guest)?.no, Mothership(guest)?.hp));
        Assert.Null(Mothership(Nation("Other")));

        Sally(guest, All(guest, Invasion.Tile));
        FinishLeg(guest);
        Assert.Equal(PostReportType.AssaultAttackResult, (PostReportType)Posts(guest)[^1].type);
        // Both ends count as inside the range, so the mothership must be damaged but still
        // standing.
        Assert.InRange(Mothership(guest)?.hp ?? 0, 1, 99);
        // A post with an attachment is the reward, and wearing the mothership down earns none.
        Assert.DoesNotContain(Posts(guest), post => post.attach != null);
        if (beaten)
        {
            // Lets the first fleet finish its way back before another is sent.
            FinishLeg(guest);
            // Worn down by the fleets of earlier assaults, and met by the greatest fleet that a nation sends.
            guest.Change(player =>
            {
                player.Alien.aliens[0].cur_hp = 1;
                player.SetLevel(BUILDING_LIST.FLEETPRESET, 25);
                player.Stack(Constant.SHIP_TYPE.BATTLESHIP, tier: 5).ready_quantity = 5_000;
            });
            Sally(guest, All(guest, Invasion.Tile));
            FinishLeg(guest);
        }
        else Skip(assault.end_time - guest.State.Now);
        // Both endings lead to the same next round: the last outpost's id is one higher and the
        // count starts from 0. Only the reward post tells them apart.
        var next = guest.State.Alien;
        Assert.Equal((site.outpost_ids[^1] + 1, 0, (long)Constant.ALIEN_RAID_SLOT_STATUS.OUTPOST),
            (next.outposts[0].outpost_ids[^1], next.aliens[0].current, next.aliens[0].status));
        Assert.Null(Mothership(guest));
        Assert.Equal(beaten ? 1 : 0, Posts(guest).Count(post => post.attach != null));
    }

    /// <summary>What the viewer's map shows on the invasion's tile.</summary>
    static Galaxy_Alien_DTO? Mothership(Guest viewer)
    {
        // Asks over a socket for the block around the tile, as the map would, so it tests what
        // this viewer is sent.
        viewer.Join().Receive("block_req", Json.Write(new { blocks = new[] { HexGrid.GetBlockNo(Invasion.Tile) } }));
        var blocks = Json.Convert<Res_Galaxy_Block>(viewer.Heard.Last(heard => heard.Name == "block").Record)?.blocks ?? [];
        // Null when the viewer has no mothership there; two on the tile would throw.
        return blocks.SelectMany(block => block.alien_list).SingleOrDefault(alien => alien.no == Invasion.Tile);
    }

    /// <summary>
    /// Each clan mate's latest fight shows once, newest first, to every mate; the fights of a nation outside the clan, or of
    /// one that has left it, to none of them.
    /// </summary>
    [Fact]
    public void AnInvasionsRecentFightsAreTheClanMatesLatestNewestFirst()
    {
        var (mate, leaver, stranger) = (Nation("Mate"), Nation("Leaver"), Nation("Stranger"));
        guest.Change(player =>
        {
            var clan = Clan.Found(player, "Raiders", "RDR", "eng", "01010101")!;
            clan.Admit(player.World.Player(mate.UserNo));
            clan.Admit(player.World.Player(leaver.UserNo));
        });
        // The guest fights first and last, so its earlier fight must give way to its later one,
        // and it must stand ahead of its mate.
        foreach (var fighter in new[] { guest, mate, leaver, stranger, guest }) BeatAnOutpost(fighter);
        // Leaves only after fighting, so the clan already holds a fight of its when the lists are
        // read.
        leaver.Change(player => Clan.Of(player).Release(player));

        string Recent(Guest viewer) => string.Join(' ', viewer.State.Alien.aliens[0].recent.Select(fight => $"{fight.name}:{fight.rate}"));
        // The guest's share covers both its wins, hence 200 over the max: with a max of 6 that is
        // 33.33, beside its mate's 16.67.
        string share = $"{Math.Round(200.0 / guest.State.Alien.aliens[0].max, 2)}";
        string name = guest.State.Nation.name, mates = mate.State.Nation.name;
        Assert.Equal($"{name}:{share} {mates}:{Math.Round(100.0 / guest.State.Alien.aliens[0].max, 2)}", Recent(mate));
        Assert.Equal(Recent(mate), Recent(guest));
        Assert.Equal(stranger.State.Nation.name, Assert.Single(stranger.State.Alien.aliens[0].recent).name);
    }

    /// <summary>However many fights the clan keeps of nations that have left it, they don't push out a mate's.</summary>
    [Fact]
    public void TheFightsOfThoseWhoLeftTheClanMakeWayForAMatesOwn()
    {
        var mate = Nation("Mate");
        guest.Change(player => Clan.Found(player, "Raiders", "RDR", "eng", "01010101")!.Admit(player.World.Player(mate.UserNo)));
        BeatAnOutpost(mate);
        // Negative numbers belong to no player, so these fights stand for nations that have left.
        // Put in front, they push the mate's fight to the very end of a list of MemberMax entries.
        guest.Change(player => Clan.Of(player).InvasionFights.InsertRange(0, Enumerable.Range(1, Clan.MemberMax - 1)
            .Select(leaver => new InvasionFight { UserNo = -leaver, At = player.Now })));
        // One fight more than the clan has places for, so something has to go, and it must not be
        // the mate's.
        BeatAnOutpost(guest);
        Assert.Equal([guest.State.Nation.name, mate.State.Nation.name],
            guest.State.Alien.aliens[0].recent.Select(fight => fight.name));
    }

    /// <summary>
    /// Attacks the first of the site's outposts, with ships enough to win. The ready ships are set
    /// afresh each time, so a fighter can be sent again.
    /// </summary>
    void BeatAnOutpost(Guest fighter)
    {
        fighter.Change(player => player.Stack(Constant.SHIP_TYPE.BATTLESHIP, tier: 5).ready_quantity = 50);
        var site = fighter.State.Alien.outposts[0];
        var order = All(fighter, site.target_no);
        order.outpost_id = site.outpost_ids[0];
        fighter.Send(3005, new { slot_id = Sally(fighter, order, 3016), auto = true });
    }

    /// <summary>
    /// The target defaults to 201, which the replay test expects to find again.
    /// </summary>
    static BattleClaim.Use Use(long turn) => new() { turn_no = turn, target = [201] };

    (BattleClaim Claim, BattleDTO Record) Start(Action<FleetOrder>? change = null)
    {
        guest.Send(9008, new { item_id = ItemIds.BountySearch });
        var order = All(guest);
        change?.Invoke(order);
        long slot_id = Sally(guest, order, 3017);
        var record = guest.Send(3004, new { slot_id }).Get<BattleDTO>("battle_data") ?? new();
        return (new() { slot_id = slot_id, att_magic_id = 2, def_magic_id = 3 }, record);
    }
}
