/*
 * Plays a player's dealings with trons through the game's screens and checks the results on both
 * sides: game.Player holds the server's data and game.User the client's. Each test seeds the
 * player in the callback of Game.OnHomePlanet, copying the slot ids it will need into locals, then
 * opens the works or the roster and taps through the popups. The long test is one chain, in which
 * each part relies on the one before, and ends with a restart that loads the client's data again.
 * Popups found once are used again at later openings, so the tests rely on the game showing the
 * same object each time.
 */
using Halden.Client;
using Halden.Engine;
using static Halden.Game.Tests.RoboticsVerbs;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class TronHeroTests
{
    /// <summary>
    /// Who carries what changes in a fixed order: Mira gets the first tron, then the second in
    /// exchange, which frees the first; the steward's tron is taken apart; Mira takes the first
    /// back, and the freed second goes to Orrin. Of three trons two are left at the end, one with
    /// each hero.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ATronIsFittedSwappedAndUpgradedAndAnotherTakenApart(SystemLanguage language)
    {
        long first = 0, second = 0, civil = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            HeroVerbs.WithAcademy(player);
            WithWorks(player);
            first = player.AddTron(Sentinel1, 3001).slot_id;
            second = player.AddTron(Sentinel1, 3061).slot_id;
            var steward = player.AddTron(Steward1, 2001);
            (civil, steward.strengthen_level) = (steward.slot_id, 1);
            player.AddItem(Tuning, 20);
        }).Language(language);
        string lang = language == SystemLanguage.Korean ? "-ko" : "";
        // The name is looked up after the language was set, so it is the text that the roster's
        // row shows. A name written here in English would not find the row in the Korean run.
        string Mira = TermModel.instance.getTerm("hero_name_3");
        long mira = game.Hero(Mira).slot_id;
        var works = game.OpenWorks();
        game.Tap(works.tabTronList).Screenshot($"tron-list-page{lang}");

        // This popup is kept and used again after it was closed and opened for another tron, as
        // info.btnEquipChange is below for the second one.
        var info = game.TapTron(first).Find<TronInfoSubPopup>();
        var picker = game.Screenshot($"tron-info{lang}").Tap(info.btnEquipChange!).Find<AcademyHero>();
        // Picking who carries it, the roster has no row to recruit from: its page is not offered here.
        Assert.Equal(game.User.hero.holdings.Count, picker.RowCount);
        game.Tap(game.RosterRow(Mira)).Play(1);
        Assert.Equal(mira, game.Player.Tron(first).hero_slot_id);
        Assert.False(info.btnDisasemble!.IsEnabled);
        // Browsed, a carried tron is taken off where it would otherwise be fitted, at the end of the row.
        Assert.True(Game.OnScreen(info.btnUnEquip!.Object).X > Game.OnScreen(info.btnUpgrade!.Object).X);
        game.Screenshot($"tron-info-fitted{lang}").Esc();

        game.TapTron(second).Tap(info.btnEquipChange!).Find<AcademyHero>();
        var compare = game.Tap(game.RosterRow(Mira)).Find<TronComparePopup>();
        game.Screenshot($"tron-compare{lang}").Tap(compare.btnChange).Play(1);
        // A hero carries one tron, so accepting the comparison moves the second to Mira and leaves
        // the first with hero_slot_id 0, which stands for nobody.
        Assert.Equal((mira, 0L), (game.Player.Tron(second).hero_slot_id, game.Player.Tron(first).hero_slot_id));
        game.Esc();

        var upgrade = game.Tap(info.btnUpgrade!).Find<RoboticsUpgrade>();
        game.Screenshot($"tron-upgrade{lang}").Tap(upgrade.btnUpgrade).Play(1);
        // Success and failure are both wanted, as each gets its own screenshot. One upgrade was
        // pressed before the loop; each round reads its result and presses again while just one
        // kind has been seen. Success, success, failure ends in the third round with both in the
        // set. Five results of one kind leave a single entry, and the count after the loop fails
        // the test.
        var outcomes = new HashSet<TRON_UPGRADE_RESULT>();
        for (int step = 0; step < 5 && outcomes.Count < 2; step++)
        {
            var result = game.Find<RoboticsUpgradeResult>();
            var outcome = result.lblResult.Label.Color == Theme.Gold ? TRON_UPGRADE_RESULT.SUCCESS : TRON_UPGRADE_RESULT.FAIL;
            if (outcomes.Add(outcome)) game.Screenshot($"tron-upgrade-{outcome.ToString().ToLowerInvariant()}{lang}");
            if (outcomes.Count < 2) game.Tap(result.btnUpgrade).Tap(upgrade.btnUpgrade).Play(1);
        }
        Assert.Equal(2, outcomes.Count);
        // The level depends on how many of the tries succeeded, so it is read from the server
        // instead of written as a number, and the client's slot and the label are both held
        // against it.
        long level = game.Player.Tron(second).strengthen_level;
        Assert.Equal(level, game.User.tron.GetSlot(second)!.strengthen_level);
        game.Tap(game.Find<RoboticsUpgradeResult>().btnCancel);
        // The information under the result shows the level that was saved, not one step more.
        Assert.Equal($"+{level}", info.tronItem.lblUpgrade!.Label.Text);
        game.Esc();

        game.TapTron(civil).Tap(info.btnDisasemble!);
        var disassemble = game.Find<RoboticsDisassemble>();
        game.Screenshot($"tron-disassemble{lang}").Tap(disassemble.btnDisassemble).Find<RoboticsDisassembleResult>();
        game.Screenshot($"tron-disassembled{lang}").Tap(game.Find<RoboticsDisassembleResult>().btnOK);
        Assert.Null(game.Player.Trons.GetSlot(civil));
        // Integer division groups the ids: 320,000 to 329,999 give 32. The counts are summed over
        // that group, so it doesn't matter how the two pieces are spread over its ids.
        Assert.Equal(2, game.User.item.holdings.Where(slot => slot.id / 10_000 == 32).Sum(slot => slot.count));
        game.Esc();

        var academy = game.OpenRoster();
        game.Tap(academy.btnMoreInfo).Screenshot($"roster-tron-details{lang}");
        // Opened from a hero, the popup knows both sides: intoHeroSlotId is the hero and
        // tronSlotId the tron he carries. The buttons also lie the other way round than when
        // browsed: taking off is left of the upgrade here.
        var slot = game.Tap(game.RosterRow(Mira).moreInfo!.tronInfo!.icoTron!).Find<TronInfoSubPopup>();
        Assert.Equal((mira, second), (slot.intoHeroSlotId, slot.tronSlotId));
        Assert.True(Game.OnScreen(slot.btnUnEquip!.Object).X < Game.OnScreen(slot.btnUpgrade!.Object).X);
        game.Screenshot($"tron-info-hero{lang}").Esc();
        var hero = game.Tap(game.RosterRow(Mira)).Find<HeroInfoPopup>();
        game.Screenshot($"hero-info-tron{lang}").Tap(hero.btnManageTron).Find<TronListPopup>();
        game.Screenshot($"tron-list-for-hero{lang}");
        // The list closes up to its one line of trons, without a blank window under it.
        var list = game.Find<TronListPopup>().viewList;
        Assert.Equal(list.Bounds.Height, list.Panel.Size.Y, 2f);
        // Mira already carries a tron, so a tap in her list leads to the comparison. For Orrin,
        // who has none, the same tap further down leads to the tron's information instead.
        game.TapTron(first).Tap(game.Find<TronComparePopup>().btnChange).Play(1);
        Assert.Equal((mira, 0L), (game.Player.Tron(first).hero_slot_id, game.Player.Tron(second).hero_slot_id));

        // A hero without a tron: his empty slot, the free trons, and one chosen and fitted.
        game.Esc().Esc();
        string orrinName = TermModel.instance.getTerm("hero_name_9");
        long orrin = game.Hero(orrinName).slot_id;
        // The result of Find is not kept: slot, found earlier from Mira's row, is expected to be
        // the same popup shown again, now for a hero without a tron.
        game.Tap(game.RosterRow(orrinName).moreInfo!.tronInfo!.Object).Find<TronInfoSubPopup>();
        Assert.False(slot.objTronInfo.Active);
        game.Screenshot($"tron-info-empty{lang}").Tap(slot.btnEquipChange!).Find<TronListPopup>();
        game.TapTron(second).Find<TronInfoSubPopup>();
        Assert.Equal((orrin, second), (slot.targetHeroSlotId, slot.tronSlotId));
        game.Screenshot($"tron-info-choose{lang}").Tap(slot.btnEquipChange!).Play(1);
        Assert.Equal(orrin, game.Player.Tron(second).hero_slot_id);
        // The list reads the trons again after the choice: the one fitted has left it, and none is free now.
        Assert.False(game.IsOpen<TronInfoSubPopup>());
        Assert.True(game.Find<TronListPopup>().objEmpty.Active);
        Assert.Empty(game.Find<TronListPopup>().Listed);
        game.Screenshot($"tron-list-none-free{lang}");

        game.Restart();
        // The link is held twice, as the tron's hero_slot_id and as the hero's tron_slot_id. Until
        // here the tron's side was checked; after the restart the hero's side must say the same.
        Assert.Equal((first, second), (game.User.hero.GetSlot(mira)!.tron_slot_id, game.User.hero.GetSlot(orrin)!.tron_slot_id));
        Assert.Equal(2, game.User.tron.trons.Count);
        game.AssertCountsAgree();
    }

    /// <summary>The list holds its own copy: emptying it on closing leaves the trons owned.</summary>
    [Fact]
    public void ClosingTheTronListLeavesTheTronsOwned()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            WithWorks(player);
            player.AddTron(Sentinel1, 3001);
            player.AddTron(Steward1, 2001);
        });
        // The list is opened directly, without a hero, and Esc closes it, which empties it. Had it
        // worked on the owned list itself, the count afterwards would be 0 instead of 2, and the
        // works' tab would show no cells.
        UIManager.Instance.GetUI<TronListPopup>(UI_NAME.TronListPopup).ShowTronInven(null, 0);
        game.Screenshot("tron-list-browse").Esc();
        Assert.Equal(2, game.User.tron.trons.Count);
        game.OpenWorks();
        game.Tap(game.Find<RoboticsPopup>().tabTronList);
        Assert.Equal(2, game.Find<RoboticsPopup>().gridBattleList.Object.Children.Count(cell => cell.Active)
            + game.Find<RoboticsPopup>().gridAdvisorList.Object.Children.Count(cell => cell.Active));
    }

    /// <summary>The tron's information under the result shows the level that was saved, not one step more.</summary>
    [Fact]
    public void ASuccessfulUpgradeShowsTheSavedLevel()
    {
        long slot = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            WithWorks(player);
            slot = player.AddTron(Sentinel1, 3001).slot_id;
            player.AddItem(Tuning, 20);
        });
        game.OpenWorks();
        var info = game.Tap(game.Find<RoboticsPopup>().tabTronList).TapTron(slot).Find<TronInfoSubPopup>();
        var upgrade = game.Tap(info.btnUpgrade!).Find<RoboticsUpgrade>();
        game.Tap(upgrade.btnUpgrade).Play(1);
        // One try was made already and up to four more follow while the level is still 0, five in
        // all. The loop stops at the first success, so the level is exactly 1 unless all five
        // failed, which the assertion reports.
        for (int step = 0; step < 4 && game.Player.Tron(slot).strengthen_level == 0; step++)
            game.Tap(game.Find<RoboticsUpgradeResult>().btnUpgrade).Tap(upgrade.btnUpgrade).Play(1);
        Assert.Equal(1, game.Player.Tron(slot).strengthen_level);
        game.Tap(game.Find<RoboticsUpgradeResult>().btnCancel);
        Assert.Equal("+1", info.tronItem.lblUpgrade!.Label.Text);
        Assert.Equal(1, game.User.tron.GetSlot(slot)!.strengthen_level);
    }

    /// <summary>
    /// A carried tron says what its hero is doing: a hero who captains a fleet reads the same whether the fleet is out or
    /// only set up.
    /// </summary>
    [Theory]
    [InlineData(HERO_USING_STATE.NONE, "hero_rest", SystemLanguage.English)]
    [InlineData(HERO_USING_STATE.SALLY, "in_captain", SystemLanguage.English)]
    [InlineData(HERO_USING_STATE.PRESET, "in_captain", SystemLanguage.Korean)]
    [InlineData(HERO_USING_STATE.BUILDINGBATCH, "in_minister", SystemLanguage.English)]
    public void ATronSaysWhatItsHeroIsDoing(HERO_USING_STATE use, string state, SystemLanguage language)
    {
        long slot = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            HeroVerbs.WithAcademy(player);
            WithWorks(player);
            var tron = player.AddTron(Sentinel1, 3001);
            (slot, tron.hero_slot_id) = (tron.slot_id, player.Heroes.holdings[0].slot_id);
        }).Language(language);
        var hero = game.User.GetHeroSlot(game.Player.Tron(slot).hero_slot_id)!;
        // The state is put straight into the client's copy once the game has loaded; the server
        // isn't told. It must be there before the tron's information opens. A captain also gets a
        // row that names him, in sallys for a fleet that is out or in presets for one that is set
        // up.
        hero.using_idx = (long)use;
        if (use == HERO_USING_STATE.SALLY) game.User.fleet.sallys.Add(new() { slot_id = 7, hero_slot_id = hero.slot_id });
        if (use == HERO_USING_STATE.PRESET) game.User.fleet.presets.Add(new() { index = 2, hero_slot_id = hero.slot_id });
        game.Tap(game.OpenWorks().tabTronList);
        var info = game.TapTron(slot).Find<TronInfoSubPopup>();
        Assert.Equal(TermModel.instance.getTerm(state), info.lblHeroState.Label.Text);
        if (use is HERO_USING_STATE.SALLY or HERO_USING_STATE.PRESET) game.Screenshot($"tron-info-captain-{language}");
    }

    /// <summary>
    /// The step that brings a tron to the top level ends with a single OK and the word that it is fully upgraded, and offers
    /// no further try; the information beneath offers none either.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheUpgradeThatReachesTheTopLevelOffersNoFurtherStep(SystemLanguage language)
    {
        long tron = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            WithWorks(player);
            // The tron starts one step below the top, so a single success reaches it: with a
            // maxCount of 20 it starts at 19, and nextLev is 20. A step can fail, so the press is
            // repeated, up to twenty tries in all.
            var slot = player.AddTron(Sentinel1, 3001);
            (tron, slot.strengthen_level) = (slot.slot_id, player.Tables.tronStrengthen.maxCount - 1);
            player.AddItem(Tuning, 100);
        }).Language(language);
        long top = GameDataModel.instance.tronStrengthen.maxCount;
        game.OpenWorks();
        var info = game.Tap(game.Find<RoboticsPopup>().tabTronList).TapTron(tron).Find<TronInfoSubPopup>();
        var upgrade = game.Tap(info.btnUpgrade!).Find<RoboticsUpgrade>();
        Assert.Equal(top, upgrade.nextLev);
        game.Tap(upgrade.btnUpgrade).Play(1);
        for (int tries = 1; game.Player.Tron(tron).strengthen_level < top && tries < 20; tries++)
            game.Tap(game.Find<RoboticsUpgradeResult>().btnUpgrade).Tap(upgrade.btnUpgrade).Play(1);
        var result = game.Find<RoboticsUpgradeResult>();
        Assert.Equal(top, game.User.tron.GetSlot(tron)!.strengthen_level);
        Assert.Equal((false, true, false), (result.objTwoBtn.Active, result.objOneBtn.Active, result.btnUpgrade.IsEnabled));
        Assert.Equal(TermModel.instance.getTerm("tron_upgrade_max"), result.lblRemainUpgrade.Label.PlainText);
        game.Screenshot($"tron-upgrade-top-{language}").Tap(result.btnOK);
        Assert.False(game.IsOpen<RoboticsUpgradeResult>() || info.btnUpgrade!.IsEnabled);
    }

    /// <summary>A hero's tron offers its upgrade from his information until it reaches the top level, which has none.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHerosTronOffersNoUpgradeAtTheTopLevel(bool atTop)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            HeroVerbs.WithAcademy(player);
            WithWorks(player);
            var tron = player.AddTron(Sentinel1, 3001);
            tron.hero_slot_id = player.Hero(player.Heroes.holdings[0].slot_id).slot_id;
            // The two runs stand on either side of the limit: atTop takes 0 from the top level,
            // its opposite takes 1. The button is shown in both, and what changes is whether it
            // can be pressed.
            tron.strengthen_level = player.Tables.tronStrengthen.maxCount - (atTop ? 0 : 1);
            player.AddItem(Tuning, 20);
        });
        string name = game.User.hero.holdings[0].GetName();
        game.OpenRoster();
        var hero = game.Tap(game.RosterRow(name)).Find<HeroInfoPopup>();
        Assert.True(hero.btnTronUpgrade.Object.ActiveInHierarchy);
        Assert.Equal(!atTop, hero.btnTronUpgrade.IsEnabled);
        if (atTop) game.Screenshot("hero-info-tron-top");
        if (!atTop) Assert.True(game.Tap(hero.btnTronUpgrade).Find<RoboticsUpgrade>().btnUpgrade.IsEnabled);
    }
}
