/*
 * Tests how heroes are hired, improved, given duties and dismissed, by sending numbered commands
 * and reading the stored nation back. Most setups use Academy for buildings and crystals or add
 * known heroes by id, and Slot then finds a hero's slot by name for the next command. Commands
 * 4002 to 4004 deal with rookies and veterans, 4006 raises skills, 4007 hands over trons, 4008
 * dismisses, and 2021 and 2022 seat ministers and councils. Waiting times pass through Skip.
 */
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class HeroTests : ServerTest
{
    const long SkillItem = 122001;

    /// <summary>
    /// The 1,000 crystals are the base of the balances asserted below, and headquarters level 8
    /// caps councils unless a test sets another level.
    /// </summary>
    static void Academy(Player player)
    {
        player.SetLevel(BUILDING_LIST.ACADEMY, 10);
        player.SetLevel(BUILDING_LIST.HEADQUARTERS, 8);
        player.Crystals = 1_000;
    }

    /// <summary>
    /// Single throws when no hero or more than one has the name, so this suits heroes that were
    /// added once.
    /// </summary>
    static long Slot(Guest guest, string name) => guest.State.Heroes.holdings.Single(hero => hero.name == name).slot_id;

    [Fact]
    public void TheAcademyTrainsARookieInEachOpenSlotAndAVeteranOfferComesWithIt()
    {
        var guest = Nation(setUp: Academy);
        var heroes = guest.State.Heroes;
        Assert.Equal([1, 2, 3], heroes.rookies.Select(rookie => rookie.idx));
        Assert.All(heroes.rookies, rookie => Assert.True(rookie.refresh_time > Now));
        Assert.Equal(3, heroes.veterans.Count);
        Assert.True(heroes.veteran_refresh_time > Now);
        // Rookies and veterans go into one list, so a name shared between the two groups is caught
        // as well.
        string[] names = [.. heroes.rookies.Select(rookie => rookie.name), .. heroes.veterans.Select(veteran => veteran.name)];
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.DoesNotContain("", names);
    }

    [Fact]
    public void TheAnswerThatFinishesTheAcademyBringsItsRookiesAndVeterans()
    {
        var guest = Nation(setUp: player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 3);
            player.Resources = new(100_000, 100_000, 0, 0);
        });
        var academy = new { building_id = (long)BUILDING_LIST.ACADEMY };
        guest.Send(2001, academy);
        Skip(seconds: 60);
        // The reply to the finishing command must already carry the new offers; the last assertion
        // checks that they are the stored ones and not a passing draw.
        var heroes = guest.Send(2002, academy).Get<HeroDTO>("hero")!;
        Assert.NotEmpty(heroes.rookies);
        Assert.Equal((3, true), (heroes.veterans.Count, heroes.veteran_refresh_time > Now));
        Assert.Equal(heroes.veteran_refresh_time, guest.State.Heroes.veteran_refresh_time);
    }

    [Fact]
    public void ARookieIsHiredOnlyOnceTrainedAndIntoARosterWithRoom()
    {
        var guest = Nation(setUp: Academy);
        Assert.Equal(ResultCode.NotFinished, guest.Try(4002, new { slot_id = 1, refresh_type = 1 }));
        Skip(seconds: 5 * 60);
        // The rookie is trained by now, so this refusal is about the unknown refresh_type and not
        // the time.
        Assert.Equal(ResultCode.BadRequest, guest.Try(4002, new { slot_id = 1, refresh_type = 3 }));
        // Noted before hiring, because the hire starts a new rookie in the same slot.
        var rookie = guest.State.Heroes.rookies[0];
        var reply = guest.Send(4002, new { slot_id = 1, refresh_type = 1 });
        var hired = guest.State.Heroes.holdings.Single(hero => hero.slot_id == reply.Get<JsonMap>("hired_hero")!.Get<long>("slot_id"));
        Assert.Equal((rookie.name, rookie.image, rookie.skills.Count), (hired.name, hired.image, hired.skills.Count));
        Assert.True(guest.State.Heroes.rookies[0].refresh_time > Now);

        // Fills the roster to its limit, whatever that limit is, so the next hire has no room.
        guest.Change(player =>
        {
            while (player.Heroes.holdings.Count < player.Heroes.totalMaxHero) player.AddHero(2);
        });
        Skip(seconds: 5 * 60);
        Assert.Equal(ResultCode.RosterFull, guest.Try(4002, new { slot_id = 1, refresh_type = 1 }));
        // Type 2 goes through with a full roster, and the count below shows that it adds no hero.
        guest.Send(4002, new { slot_id = 1, refresh_type = 2 });
        // Skill slots are numbered across the whole roster, so two heroes must not share one.
        var skills = guest.State.Heroes.holdings.SelectMany(hero => hero.skills).Select(skill => skill.slot_id).ToList();
        Assert.Equal(skills.Count, skills.Distinct().Count());
        Assert.Equal(guest.State.Heroes.totalMaxHero, guest.State.Heroes.holdings.Count);
    }

    [Fact]
    public void PaidRenewalsCostTheNextPriceUpToTheLastAndAFreeOneWaitsForItsTime()
    {
        var guest = Nation(setUp: Academy);
        Assert.Equal(ResultCode.PriceChanged, guest.Try(4003, new { cost_crystal = 0 }));
        // The price climbs to 100 and stays there, 320 in total, which leaves 680 crystals.
        foreach (var price in (long[])[20, 40, 60, 100, 100]) guest.Send(4003, new { cost_crystal = price });
        Assert.Equal((1_000 - 320, 5), (guest.State.Crystals, guest.State.Heroes.veteran_refresh_count));

        Skip(seconds: 8 * 3600 + 1);
        // The waiting time is over, so the renewal is free although 100 is offered: the balance
        // stays at 680 and the count of paid renewals at 5.
        var reply = guest.Send(4003, new { cost_crystal = 100 });
        Assert.True(reply.Get<long>("refresh_time") > Now);
        Assert.Equal((680, 5), (guest.State.Crystals, guest.State.Heroes.veteran_refresh_count));
    }

    [Theory]
    [InlineData(2, 100), InlineData(3, 200), InlineData(4, 400)]
    public void AVeteranCostsHisGradesPriceAndIsHiredOnce(long tier, long price)
    {
        var guest = Nation(setUp: Academy);
        // Sets the grade by hand, since the one on offer may differ from the row's.
        guest.Change(player => player.Heroes.veterans[0].tier = tier);
        Assert.Equal(ResultCode.PriceChanged, guest.Try(4004, new { slot_id = 1, cost_crystal = price - 1 }));
        guest.Send(4004, new { slot_id = 1, cost_crystal = price });
        Assert.Equal((1_000 - price, 1), (guest.State.Crystals, guest.State.Heroes.veterans[0].is_recruit));
        // The hired veteran stays listed with is_recruit set, and that mark is what turns away a
        // second hire.
        Assert.Equal(ResultCode.NotOwned, guest.Try(4004, new { slot_id = 1, cost_crystal = price }));
    }

    [Fact]
    public void ASkillRisesForItsItemsUpToItsHerosLevel()
    {
        var guest = Nation(setUp: player =>
        {
            player.AddHero(3).level = 2;
            player.AddItem(SkillItem, 1);
        });
        var (hero, skill) = (Slot(guest, "hero_name_3"), guest.State.Heroes.holdings[^1].skills[0].slot_id);
        guest.Send(4006, new { slot_id = hero, skill_slot_id = skill });
        // The skill has reached the hero's level 2 and the one item is spent; MaxLevel shows that
        // the level is checked before the items.
        Assert.Equal(ResultCode.MaxLevel, guest.Try(4006, new { slot_id = hero, skill_slot_id = skill }));
        // Raising the hero lifts the cap, so the missing item now becomes the reason for refusal.
        guest.Change(player => player.Hero(hero).level = 5);
        Assert.Equal(ResultCode.NotEnoughItems, guest.Try(4006, new { slot_id = hero, skill_slot_id = skill }));
        Assert.Equal((2, 0), (guest.State.Hero(hero).skills[0].skill_lv, guest.State.ItemCount(SkillItem)));
    }

    [Theory]
    [InlineData(0, 0, 0), InlineData(1, 0, ResultCode.HeroLocked), InlineData(0, 1, ResultCode.HeroBusy),
        InlineData(0, 2, ResultCode.HeroBusy), InlineData(0, 4, ResultCode.HeroBusy), InlineData(0, 302, ResultCode.HeroBusy)]
    public void OnlyAnUnlockedHeroWithNothingToDoIsDismissedOrJoinsACouncil(long locked, long use, long refusal)
    {
        var guest = Nation(setUp: player =>
        {
            Academy(player);
            // The targets of the assignment are evaluated from left to right, so AddHero has run
            // before holdings[^1] is looked up, and both values land on the same new hero.
            foreach (var _ in Enumerable.Range(0, 2)) (player.AddHero(2).is_lock, player.Heroes.holdings[^1].using_idx) = (locked, use);
        });
        long[] slots = [.. guest.State.Heroes.holdings.Where(hero => hero.name == "hero_name_2").Select(hero => hero.slot_id)];
        // One hero is offered to the council and the other for dismissal, so that a success in one
        // command doesn't take the hero the other needs.
        Assert.Equal(refusal, guest.Try(2022, new { id = 2, type = 1, slot_ids = new[] { slots[0] } }));
        Assert.Equal(refusal, guest.Try(4008, new { slot_ids = new[] { slots[1] } }));
        Assert.Equal(refusal == 0 ? 0 : 2, guest.State.Heroes.holdings.Count(hero => hero.name == "hero_name_2"));
    }

    [Fact]
    public void ACouncilGainsItsHeroesExperienceUpToTheHeadquartersLevel()
    {
        var guest = Nation(setUp: player =>
        {
            Academy(player);
            // Overrides the level 8 set by Academy, which makes 7 the council's highest level
            // here.
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 7);
            foreach (var id in (long[])[2, 3, 4, 13, 16]) player.AddHero(id);
        });
        long[] rookies = [Slot(guest, "hero_name_2"), Slot(guest, "hero_name_3")];
        guest.Send(2022, new { id = 2, type = 1, slot_ids = rookies });
        Assert.Equal((200L, 1L), Seat(guest));
        // A refused request must leave the hero in place, since the same one is looked up again
        // below.
        Assert.Equal(ResultCode.BadRequest, guest.Try(2022, new { id = 2, type = 2, slot_ids = new[] { Slot(guest, "hero_name_4") } }));

        long[] legends = [Slot(guest, "hero_name_13"), Slot(guest, "hero_name_16")];
        guest.Send(2022, new { id = 2, type = 1, slot_ids = legends });
        // The experience adds up to 5,700 and brings the seat to level 7, where the next hero is
        // refused.
        Assert.Equal((200L + 1_600 + 3_900, 7L), Seat(guest));
        Assert.Equal(ResultCode.MaxLevel, guest.Try(2022, new { id = 2, type = 1, slot_ids = new[] { Slot(guest, "hero_name_4") } }));
        // Two per council level, so 14 at level 7.
        Assert.Equal(7 * 2.0, guest.State.Buildings.gold_income_speed_up);

        static (long, long) Seat(Guest guest) =>
            guest.State.Buildings.GetCouncilSlot(2) is { } seat ? (seat.exp, seat.level) : (0, 0);
    }

    [Fact]
    public void TheAnswerThatSeatsAMinisterOrACouncillorCarriesTheBonusesThatTheClientsTimesNeed()
    {
        var guest = Nation(setUp: player =>
        {
            Academy(player);
            player.SetLevel(BUILDING_LIST.RESEARCHINSTITUTE, 5);
            player.SetLevel(BUILDING_LIST.ROBOTICS, 8);
            foreach (var id in (long[])[2, 3, 4]) player.AddHero(id);
        });
        var researcher = guest.Send(2021, new { building_id = (long)BUILDING_LIST.RESEARCHINSTITUTE, in_hero_slot_id = Slot(guest, "hero_name_2") });
        // Read from the stored nation and compared with the reply, so a reply built before the
        // bonus was worked out would fail.
        double ministered = guest.State.Research.research_speed_up;
        Assert.True(ministered > 0);
        Assert.Equal(ministered, researcher.Get<ResearchDTO>("research")!.research_speed_up);

        var mechanic = guest.Send(2021, new { building_id = (long)BUILDING_LIST.ROBOTICS, in_hero_slot_id = Slot(guest, "hero_name_3") });
        Assert.True(guest.State.Trons.produce_speed_up > 0);
        Assert.Equal(guest.State.Trons.produce_speed_up, mechanic.Get<TronDTO>("tron")!.produce_speed_up);

        var science = guest.Send(2022, new { id = 3, type = 1, slot_ids = new[] { Slot(guest, "hero_name_4") } });
        // The council's first level adds 1 to the minister's bonus; the comparison is to six
        // decimals because these are floating-point sums.
        Assert.Equal(ministered + 1, science.Get<ResearchDTO>("research")!.research_speed_up, 6);
        Assert.DoesNotContain(science.Get<HeroDTO>("hero")!.holdings, hero => hero.name == "hero_name_4");
    }

    [Fact]
    public void ATronIsCarriedByOneHeroAtMostAndStaysWhenHeIsDismissed()
    {
        var guest = Nation(setUp: player =>
        {
            foreach (var id in (long[])[2, 3]) player.AddHero(id);
            player.Trons.trons.Add(new() { slot_id = 1, tron_id = 1 });
        });
        var (first, second) = (Slot(guest, "hero_name_2"), Slot(guest, "hero_name_3"));
        guest.Send(4007, new { hero_slot_id = first, tron_slot_id = 1 });
        // Handing the tron to the second hero must also clear the first hero's slot, so both ends
        // of the link are checked.
        guest.Send(4007, new { hero_slot_id = second, tron_slot_id = 1 });
        Assert.Equal((0L, 1L, second), (guest.State.Hero(first).tron_slot_id, guest.State.Hero(second).tron_slot_id,
            guest.State.Tron(1).hero_slot_id));
        guest.Send(4008, new { slot_ids = new[] { second } });
        // Looking the tron up again shows that it outlives its carrier, with 0 for nobody.
        Assert.Equal(0, guest.State.Tron(1).hero_slot_id);
    }
}
