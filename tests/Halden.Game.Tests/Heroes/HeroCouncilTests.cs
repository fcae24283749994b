/*
 * Checks the councils reached from Headquarters: the level that opens them, how heroes are chosen
 * and join, and what stops a choice. Most tests set up a player with WithRecruits, go in through
 * OpenCouncil, and pick heroes by hand or with btnAuto. Picks gather in the client's selectSlots
 * and reach the server only after btnEnter and "ok"; heroes who join then leave the roster.
 * Results are read from game.User for the client and game.Player for the server.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class HeroCouncilTests
{
    /// <summary>
    /// Serves both as the id of the council's row and slot and as the council argument when its
    /// bonus is looked up in the councilLevel table.
    /// </summary>
    const long Economic = 2;

    /// <summary>
    /// Headquarters ends at level 8, one above the level that opens the councils, so a test that
    /// wants another level must set it after this call.
    /// </summary>
    static void WithRecruits(Player player)
    {
        HeroVerbs.WithAcademy(player);
        player.SetLevel(BUILDING_LIST.HEADQUARTERS, 8);
        foreach (var id in (long[])[2, 3, 4]) player.AddHero(id);
    }

    /// <summary>
    /// Starts from the home planet, since it taps the building first. A test that opens the council
    /// twice should pass a second shot name, or both pictures share one.
    /// </summary>
    static CouncilHero OpenCouncil(Game game, long id, string shot = "council-list")
    {
        game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("COUNCIL");
        var list = game.Find<CouncilList>();
        game.Screenshot(shot);
        return game.Tap<CouncilListItem>(row => row.id == id).Find<CouncilHero>();
    }

    // A closed council looks off but still answers a tap, with the level that opens it, and the popup stays.
    [Theory]
    [InlineData(SystemLanguage.English, "The council opens at Headquarters level 7.")]
    [InlineData(SystemLanguage.Korean, "의회는 사령부 7레벨에 열립니다.")]
    public void ACouncilNotYetOpenTellsTheLevelThatOpensIt(SystemLanguage language, string told)
    {
        // Level 6 is one short of the level named in the expected text, so this tests the edge.
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 6)).Language(language);
        var popup = game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Find<BuildingPopup>();
        Assert.False(popup.Find(ResourceUtil.BUTTON_TYPE.COUNCIL)!.isEnabled);
        game.Tap("COUNCIL").See(told).Screenshot($"council-closed-{language.ToString().ToLowerInvariant()}");
        Assert.True(popup.Object.ActiveInHierarchy);
        Assert.False(UIManager.Instance.IsActive(UI_NAME.CouncilList));
    }

    [Fact]
    public void HeroesJoinACouncilWhichRisesWithItsBonusInTheFigures()
    {
        using var game = Game.OnHomePlanet(WithRecruits);
        var council = OpenCouncil(game, Economic);
        // A using_idx of 0 marks a hero without a post; the count is taken before the join so that
        // the drop can be measured.
        int free = game.User.hero.holdings.Count(hero => hero.using_idx == 0);
        game.Tap(council.btnAuto).Screenshot("council-chosen");
        // Copied because joining empties selectSlots, while the checks below still need the ids.
        var chosen = council.selectSlots.ToList();
        Assert.True(chosen.Count > 0);
        Assert.All(chosen, id => Assert.Equal(1, game.User.GetHeroSlot(id)!.tier));

        // The texts fill their values by position: the count first, then the council that was chosen.
        game.Tap(council.btnEnter).See($"Heroes chosen: {chosen.Count}. They will join the Economic Council")
            .Screenshot("council-confirm").Tap("ok").Play(1).Screenshot("council-joined")
            .See($"Heroes joined: {chosen.Count}. They now sit on the Economic Council.");
        // The level is read back rather than fixed, so the expected bonus follows from whatever
        // level these heroes' experience gives.
        var seat = game.Player.Buildings.GetCouncilSlot(Economic)!;
        Assert.True(seat.level > 0);
        Assert.Empty(council.selectSlots);
        Assert.Equal(free - chosen.Count, game.User.hero.holdings.Count(hero => hero.using_idx == 0));
        // Joining uses the heroes up: their slots are gone from the server's roster, not merely
        // marked as busy.
        Assert.All(chosen, id => Assert.Null(game.Player.Heroes.GetSlot(id)));

        double bonus = GameDataModel.instance.councilLevel.GetValue(seat.level, Economic);
        Assert.Equal((bonus, bonus), (game.User.building.gold_income_speed_up, game.Player.Buildings.gold_income_speed_up));

        game.Language(SystemLanguage.Korean).Restart();
        Assert.Equal(seat.level, game.User.building.GetCouncilSlot(Economic)!.level);
        council = OpenCouncil(game, Economic, "council-list-ko");
        // The first tier's heroes have joined; one of those left is chosen by hand.
        game.Tap(council.viewList.GetListObject<CouncilHeroItem>().First()).Screenshot("council-chosen-ko")
            .Tap(council.btnEnter).Screenshot("council-confirm-ko");
    }

    [Fact]
    public void ALockedHeroIsNotOfferedSoThatTheChosenOnesAreNotRefused()
    {
        long locked = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            WithRecruits(player);
            // The hero is of tier 1 and free, just what btnAuto picks, so the lock alone can keep
            // it out of the list and the choice.
            var hero = player.Heroes.holdings.First(hero => hero.tier == 1 && hero.using_idx == 0);
            (hero.is_lock, locked) = (1, hero.slot_id);
        });
        var council = OpenCouncil(game, Economic);
        Assert.DoesNotContain(locked, council.viewList.GetListObject<CouncilHeroItem>().Select(row => row.slotID));
        game.Tap(council.btnAuto);
        Assert.NotEmpty(council.selectSlots);
        Assert.DoesNotContain(locked, council.selectSlots);
        game.Tap(council.btnEnter).Tap("ok").Play(1);
        Assert.True(game.Player.Buildings.GetCouncilSlot(Economic)!.level > 0);
        Assert.NotNull(game.Player.Heroes.GetSlot(locked));
    }

    [Fact]
    public void HeroesCanBeChosenOnlyUpToTheCapAndACouncilAtItsCapTakesNone()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            WithRecruits(player);
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 7);
            // Council 3 starts at its cap, for the second half of the test; the Economic one still
            // has room.
            player.Buildings.councils.Add(new() { slot_id = 3, level = 7, exp = 4_900 });
        });
        var council = OpenCouncil(game, Economic);
        // Looks the row up afresh at each call, and throws if no listed hero has that tier.
        CouncilHeroItem Row(long tier) => council.viewList.GetListObject<CouncilHeroItem>()
            .First(row => game.User.GetHeroSlot(row.slotID)!.tier == tier);
        game.Tap(Row(5)).Tap(Row(4));
        Assert.True(CouncilHero.isFullExp);
        Assert.False(council.btnAuto.IsEnabled);
        // Tiers 5 and 4 have filled the cap, so this third tap must add nothing.
        game.Tap(Row(3)).Screenshot("council-full");
        Assert.Equal(2, council.selectSlots.Count);
        Assert.Equal("-", council.lblNextValue.Label.Text);
        Assert.False(Row(4).isBlocked);
        // A chosen row stays open to taps so that it can be released: tiers 5 and 4 become 5
        // alone, then 5 and 3, which makes two again.
        game.Tap(Row(4)).Tap(Row(3));
        Assert.Equal(2, council.selectSlots.Count);

        game.Tap(council.btnChange).Tap<CouncilListItem>(row => row.id == 3);
        Assert.False(council.btnEnter.Object.Active || council.btnAuto.Object.Active);
        Assert.True(council.lblMaxLev.Object.Active);
        // The fixed seed makes whatever GoBack draws from it the same on each run.
        game.Screenshot("council-at-cap").GoBack(new Random(1)).Language(SystemLanguage.Korean);
        game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("의회").Tap<CouncilListItem>(row => row.id == 3).Screenshot("council-at-cap-ko");
    }

    [Fact]
    public void TheAutomaticChoiceLooksDisabledWhileNoFreeGradeOneHeroIsLeftToChoose()
    {
        using var game = Game.OnHomePlanet(WithRecruits);
        var council = OpenCouncil(game, Economic);
        var firsts = game.User.hero.holdings.FindAll(hero => hero.tier == 1 && hero.using_idx == 0).ConvertAll(hero => hero.slot_id);
        Assert.True(firsts.Count > 1 && council.btnAuto.IsEnabled);
        foreach (var id in firsts) game.Tap<CouncilHeroItem>(row => row.slotID == id);
        // The cap is not reached, so the button is off only because no grade-one hero is left to
        // pick.
        Assert.False(CouncilHero.isFullExp);
        Assert.False(council.btnAuto.IsEnabled);
        // A second tap releases the hero, which gives the automatic choice one candidate again.
        game.Screenshot("council-no-grade-1").Tap<CouncilHeroItem>(row => row.slotID == firsts[0]);
        Assert.True(council.btnAuto.IsEnabled);
        game.Tap(council.btnAuto);
        Assert.Contains(firsts[0], council.selectSlots);

        // Now the other way to run out: the player owns no grade-one hero at all, where before
        // they were all chosen.
        game.GoBack(new Random(1)).Change(player => player.Heroes.holdings.RemoveAll(hero => hero.tier == 1));
        council = OpenCouncil(game.Language(SystemLanguage.Korean), Economic, "council-list-ko");
        Assert.False(council.btnAuto.IsEnabled);
        game.Screenshot("council-no-grade-1-ko");
    }
}
