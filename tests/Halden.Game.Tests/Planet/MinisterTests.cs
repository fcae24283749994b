using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class MinisterTests
{
    const BUILDING_LIST Headquarters = BUILDING_LIST.HEADQUARTERS, Mine = BUILDING_LIST.METALMINE;

    static void WithHeroes(Player player)
    {
        player.SetLevel(BUILDING_LIST.ACADEMY, 1);
        foreach (var id in (long[])[3, 9, 16, 13]) player.AddHero(id);
    }

    static Game Appoint(Game game, BUILDING_LIST building, string hero) => game.TapBuilding(building).Tap("Minister")
        .Tap("btnSelect", within: game.Find<SelectBatchHero>().scrollView.GetListObject<SelectBatchHeroItem>()
            .First(row => row.lbl_heroName!.Label.Text == hero));

    static long PostOf(Game game, long hero) =>
        game.Player.Heroes.holdings.Single(slot => slot.name == $"hero_name_{hero}").using_idx;

    /// <summary>
    /// A tap on any skill of a hero in the picker, a seated minister's among them, tells what it does beside the hero's
    /// skills, clear of every row's words, stats and buttons.
    /// </summary>
    [Fact]
    public void ThePickersSkillsAreToldClearOfTheRows()
    {
        using var game = Game.OnHomePlanet(WithHeroes);
        Appoint(game, Headquarters, "Orrin Vale").Tap("Close").Esc();
        foreach (var language in (SystemLanguage[])[SystemLanguage.English, SystemLanguage.Korean])
        {
            game.Language(language).Restart().TapBuilding(Headquarters).Tap("Minister");
            foreach (var row in game.Find<SelectBatchHero>().scrollView.GetListObject<SelectBatchHeroItem>().Where(row => row.Object.Active))
                game.SkillsAreToldClear(row);
            game.Tap("Close");
        }
    }

    /// <summary>
    /// A hero's tron is opened from his row of the picker, and taken off there: every row then shows what the hero carries,
    /// the minister's still with the button that dismisses him.
    /// </summary>
    [Fact]
    public void ThePickerOpensAHerosTronAndShowsItTakenOff()
    {
        long tron = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            WithHeroes(player);
            var orrin = player.Heroes.holdings.Single(hero => hero.name == "hero_name_9");
            var fitted = player.AddTron(RoboticsVerbs.Sentinel1, 3001);
            (tron, fitted.hero_slot_id, orrin.tron_slot_id) = (fitted.slot_id, orrin.slot_id, fitted.slot_id);
        });
        Appoint(game, Headquarters, "Orrin Vale").Play(1);
        SelectBatchHeroItem Row() => game.Find<SelectBatchHero>().scrollView.GetListObject<SelectBatchHeroItem>()
            .First(row => row.lbl_heroName!.Label.Text == "Orrin Vale");
        game.Screenshot("hero-picker-tron");
        var slot = game.Tap(Row().tronInfo!.icoTron!).Find<TronInfoSubPopup>();
        Assert.Equal((Row().heroSlotID, tron), (slot.intoHeroSlotId, slot.tronSlotId));
        game.Tap(slot.btnUnEquip!).Play(1);
        Assert.Equal((0, false), (game.Player.Tron(tron).hero_slot_id, slot.Object.Active));
        Assert.Equal((true, true, false), (Row().tronInfo!.objEmpty!.Active, Row().btnDismiss.Object.Active,
            Row().btnSelect.Object.Active));
    }

    /// <summary>
    /// Each purpose of the picker offers the heroes that are free for it: a sally takes the home defence's or a preset's
    /// captain, after a question for the defence's, the defence and a preset only their own and the free, and a building
    /// also a minister of another.
    /// </summary>
    [Fact]
    public void EachPurposeOffersTheHeroesThatAreFreeForIt()
    {
        long[] heroes = [];
        using var game = Game.OnHomePlanet(player =>
        {
            WithHeroes(player);
            heroes = [.. player.Heroes.holdings.TakeLast(4).Select(hero => hero.slot_id)];
            var (guard, captain, minister) = (player.Hero(heroes[1]), player.Hero(heroes[2]), player.Hero(heroes[3]));
            (player.Fleet.defense_hero, guard.using_idx) = (guard.slot_id, (long)HERO_USING_STATE.DEFENSE);
            player.Fleet.presets.Add(new() { index = 1, form_id = 1, hero_slot_id = captain.slot_id });
            captain.using_idx = (long)HERO_USING_STATE.PRESET;
            var mine = player.Building(Mine);
            (mine.hero_slot_id, mine.assign_exp_stime, minister.using_idx) = (minister.slot_id, player.Now, (long)Mine);
        });
        var picker = UIManager.Instance.GetUI<SelectBatchHero>(UI_NAME.SelectBatchHero);
        SelectBatchHeroItem Row(long hero) => picker.scrollView.GetListObject<SelectBatchHeroItem>().First(row => row.heroSlotID == hero);
        // The free hero, the home defence's, a preset's captain and the metal mine's minister; the sally's picker stays.
        foreach (var (purpose, offered) in ((SelectBatchHero.SELECT_TYPE, bool[])[])
        [
            (SelectBatchHero.SELECT_TYPE.DefenseHero, [true, true, false, false]),
            (SelectBatchHero.SELECT_TYPE.FleetPresetHero, [true, false, true, false]),
            (SelectBatchHero.SELECT_TYPE.BuildingSpecialize, [true, false, false, true]),
            (SelectBatchHero.SELECT_TYPE.FleetSallyHero, [true, true, true, false]),
        ])
        {
            // Narrowed to the four, which the list shows at once.
            picker.selectPredicate = hero => heroes.Contains(hero.slot_id);
            picker.Show(purpose, (long)Headquarters, null, 0);
            game.Play(0.5);
            Assert.Equal(offered, heroes.Select(hero => Row(hero).btnSelect.Object.Active));
            Assert.Equal(offered.Select(can => !can), heroes.Select(hero => Row(hero).objDisable.Active));
            if (purpose != SelectBatchHero.SELECT_TYPE.FleetSallyHero) picker.Hide();
        }
        game.Tap(Row(heroes[1]).btnSelect).See(TermModel.instance.getTerm("msg_def_hero_warnning")).Tap("Cancel");
        Assert.True(picker.Object.Active);
    }

    [Fact]
    public void AMinisterIsSeatedMovedAfterAQuestionAndEarnsALevel()
    {
        using var game = Game.OnHomePlanet(WithHeroes);
        Appoint(game, Headquarters, "Orrin Vale").Screenshot("hero-picker").Tap("Close").Screenshot("minister-seated").Esc();
        Assert.Equal((long)Headquarters, PostOf(game, 9));

        Appoint(game, Mine, "Orrin Vale").See("This hero runs the Headquarters. Move them here?").Tap("OK");
        game.Tap("Close").Play(1).Esc();
        Assert.Equal(((long)Mine, 0), (PostOf(game, 9), game.User.GetBuildingSlot(Headquarters)!.hero_slot_id));
        game.Language(SystemLanguage.Korean).TapBuilding(Mine).Tap("Minister").Tap("btnSort").Screenshot("hero-picker-korean")
            .Language(SystemLanguage.English).Tap("Close").Play(1).Esc();

        game.Skip(hours: 1);
        game.User.CheckBuildingHeroLevelUp();
        var popup = game.Find<HeroLevelUpPopup>();
        game.Play(1).Screenshot("hero-level-up").Tap("OK").Until(() => !popup.Object.Active);
        var (seen, kept) = (game.User.getBuildingHero((long)Mine)!,
            game.Player.Heroes.holdings.Single(slot => slot.using_idx == (long)Mine));
        Assert.True(kept.level > 1 && kept.stat_up2 > 0);
        Assert.Equal((kept.level, kept.total_stat2), (seen.level, seen.total_stat2));

        game.Language(SystemLanguage.Korean).Skip(hours: 4);
        game.User.CheckBuildingHeroLevelUp();
        game.Find<HeroLevelUpPopup>();
        game.Play(1).Screenshot("hero-level-up-ko");
    }

    /// <summary>The picker's order by intellect, and by combat, follows the values on the rows, levels and all.</summary>
    [Fact]
    public void TheMinisterPickerSortsByTheStatsThatItsRowsShow()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            WithHeroes(player);
            // The weakest at first gains the most levels, and passes the others in both stats.
            var weakest = player.Heroes.holdings.MinBy(hero => hero.stat2 + hero.stat1)!;
            player.GainExp(weakest, 60_000);
        });
        game.TapBuilding(Mine).Tap("Minister").Play(0.5f);
        var picker = game.Find<SelectBatchHero>();
        long[] Shown(Func<Halden.Shared.UserData.HeroSlotDTO, long> stat) => [.. picker.scrollView.GetList()
            .Where(item => item.m_ItemObject.Active).OrderBy(item => item.m_Index)
            .Select(item => item.m_ItemObject.Require<SelectBatchHeroItem>().lbl_heroName!.Label.Text)
            .Select(name => stat(game.User.hero.holdings.First(hero => hero.GetName() == name)))];
        Assert.Equal(Shown(hero => hero.statMinister).OrderDescending(), Shown(hero => hero.statMinister));
        Assert.True(Shown(hero => hero.statMinister).Distinct().Count() > 1);
        picker.SetListHeros(HERO_SORT_TYPE.Battle);
        game.Play(0.5f);
        Assert.Equal(Shown(hero => hero.statBattle).OrderDescending(), Shown(hero => hero.statBattle));
    }

    [Fact]
    public void ADialogThatOpensWhileTheMinistersPortraitLoadsStaysOnTop()
    {
        using var game =
            Game.OnHomePlanet(player => player.Building(Headquarters).hero_slot_id = player.Heroes.holdings[0].slot_id);
        game.LookAt(Headquarters).Site(Headquarters).OnSelectCommonBuilding();
        CommonMsgPopup.ShowOKCancel("Leave?", null);
        game.Play(1);
        Assert.Equal(nameof(CommonMsgPopup), UIManager.Instance.GetTopPopup()?.Object.Name);
    }

    [Fact]
    public void AHeroLevelUpClosedBeforeItHasOpenedClosesAll()
    {
        using var game = Game.OnHomePlanet(WithHeroes);
        var popup = UIManager.Instance.GetUI<HeroLevelUpPopup>(UI_NAME.HeroLevelup);
        popup.Show(game.User.hero.holdings[0]);
        game.Tap("Close").Play(2);
        Assert.False(popup.Object.Active);
    }

    /// <summary>
    /// A level-up that a profile put away as it came up, in the level-up's intro or after it, comes back with the profile's
    /// closing and still closes at a tap.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1)]
    public void AHeroLevelUpPutAwayByAProfileStillClosesWhenItComesBack(double shownFor)
    {
        using var game = Game.OnHomePlanet(WithHeroes);
        var popup = UIManager.Instance.GetUI<HeroLevelUpPopup>(UI_NAME.HeroLevelup);
        popup.Show(game.User.hero.holdings[0]);
        game.Play(shownFor);
        UserProfile.ShowMine();
        game.Play(1).Find<UserProfile>();
        Assert.False(popup.Object.Active);
        game.EscClosing().Until(() => popup.Object.Active, what: "the level-up back");
        game.Play(1).Tap("OK").Play(2);
        Assert.False(popup.Object.Active);
    }

    [Fact]
    public void AFaceBlinksAndSpeaksAndAPortraitWithoutOneStaysStill()
    {
        using var game = Game.Fresh().PassTitle();
        App.instance.config.graphicSetting.isMpEnable = true;
        var screen = Ui.Overlay(Ui.Picture(256, 256).As(out Picture portrait));
        screen.SetParent(UIManager.Instance.PopupPanel);
        portrait.Texture = ResourceUtil.GetHeroIco("ico_aide_01");
        MPManager.instance.Show_OnUI(portrait);
        // The face is read on a spare thread, and takes the portrait's place a few frames later.
        Assert.True(portrait.Enabled);
        game.UntilFaceShows(portrait);
        MPManager.instance.SetVoice();
        foreach (var layer in (string[])["OpenMouth", "ClosedEyes"])
            game.Until(() => portrait.Object.Find($"Face/{layer}")!.Require<Picture>().Alpha == 1);
        MPManager.instance.ChangeExpression(0);
        game.Until(() => portrait.Object.Find("Face/Smile")!.Require<Picture>().Alpha == 1);

        portrait.Texture = ResourceUtil.GetHeroNoneIco();
        MPManager.instance.Show_OnUI(portrait);
        Assert.Equal((true, 0), (portrait.Enabled, portrait.Object.ChildCount));

        // A face still being read when its screen goes away stays away.
        portrait.Texture = ResourceUtil.GetHeroIco("ico_aide_01");
        MPManager.instance.Show_OnUI(portrait);
        MPManager.instance.Hide();
        Thread.Sleep(300);
        game.Frames(3);
        Assert.Equal((true, 0), (portrait.Enabled, portrait.Object.ChildCount));
    }
}
