using Halden.Client;
using Halden.Engine;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class HeroAcademyTests
{
    [Fact]
    public void ARookieDoneTrainingCallsThePlayerToTheAcademyUntilItIsHired()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        bool Calls() => game.Site(BUILDING_LIST.ACADEMY).Object.GetInChildren<Building_Balloon>()?.Object.ActiveInHierarchy
            == true;
        bool MarksHiring() => game.Find<BuildingPopup>().Find(ResourceUtil.BUTTON_TYPE.HERO_HIRE)!.icoNew.Active;
        game.TapBuilding(BUILDING_LIST.ACADEMY).Play(1);
        Assert.False(MarksHiring() || Calls());
        game.Esc().Skip(minutes: 6).Play(2).LookAt(BUILDING_LIST.ACADEMY).Screenshot("academy-rookie-calls");
        Assert.True(Calls());
        game.TapBalloon(BUILDING_LIST.ACADEMY).Screenshot("academy-rookie-marked");
        Assert.True(MarksHiring());

        var academy = game.Tap("HERO_HIRE").Find<AcademyHero>();
        game.Tap(academy.pageRecuit.items[0].btnFreeScout).Find<RecruitHeroCmp>();
        game.Play(1).Tap("ok").Esc().Play(2);
        Assert.False(Calls());
    }

    [Fact]
    public void RookiesTrainAndAreHiredAndVeteransAreHiredForCrystals()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        var academy = game.OpenRecruiting();
        game.Screenshot("academy-training");
        var rows = academy.pageRecuit.items;
        Assert.Equal(RecruitListItem.ItemState.Training, rows[0].mItemState);

        game.Skip(minutes: 6).Play(2);
        Assert.Equal(RecruitListItem.ItemState.ScoutRookie, rows[0].mItemState);
        game.Screenshot("academy-rookie-ready");
        int before = game.Player.Heroes.holdings.Count;
        game.Tap(rows[0].btnFreeScout).Find<RecruitHeroCmp>();
        game.Play(1).Screenshot("academy-new-hero").Tap("ok");
        Assert.Equal(before + 1, game.Player.Heroes.holdings.Count);
        Assert.Equal(RecruitListItem.ItemState.Training, rows[0].mItemState);

        game.Tap(academy.tabRecruit).Screenshot("academy-veterans");
        var offer = rows[0];
        long price = offer.recruitCost;
        game.Tap(offer.btnScoutCrystal).Screenshot("academy-veteran-confirm").Tap("ok");
        game.Find<RecruitHeroCmp>();
        game.Tap("ok");
        Assert.Equal((2_000 - price, before + 2), (game.Player.Crystals, game.Player.Heroes.holdings.Count));
        Assert.Equal(RecruitListItem.ItemState.AlreadyScout, offer.mItemState);

        game.Tap(academy.tabManage).Screenshot("academy-roster").Tap(academy.btnMoreInfo).Screenshot("academy-roster-details");
        game.Language(SystemLanguage.Korean).Restart();
        Assert.Equal(before + 2, game.User.hero.holdings.Count);

        academy = game.OpenRecruiting();
        game.Screenshot("academy-training-ko").Tap(academy.tabRecruit).Screenshot("academy-veterans-ko");
        game.Tap(academy.tabManage).Screenshot("academy-roster-ko").Tap(academy.btnMoreInfo).Screenshot("academy-roster-details-ko");
    }

    /// <summary>The roster opens short again after it was left in detail, and its button no longer looks pressed.</summary>
    [Fact]
    public void TheRosterOpensShortAgainWithItsDetailsButtonAtRest()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        var academy = game.OpenRoster();
        var plain = academy.btnMoreInfo.Target!.DrawnColor;
        game.Tap(academy.btnMoreInfo);
        Assert.NotEqual(plain, academy.btnMoreInfo.Target!.DrawnColor);
        game.Tap("Close").Tap("HERO_MANAGE").Play(1);
        var row = game.Find<ManageHeroListItem>(item => item.slot_Id != 0);
        Assert.Equal((false, true, plain), (academy.isMoreView, row.objDefault!.Active, academy.btnMoreInfo.Target!.DrawnColor));
    }

    /// <summary>
    /// A tap on a new hero's skill tells what it does within the window, off the hero's experience and stats and their
    /// bars, and off the window's buttons.
    /// </summary>
    [Fact]
    public void ANewHerosSkillsAreToldWithinTheWindowClearOfTheStatsAndButtons()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        var academy = game.OpenRecruiting();
        game.Skip(minutes: 6).Play(2).Tap(academy.pageRecuit.items[0].btnFreeScout);
        var popup = game.Play(1).Find<RecruitHeroCmp>();
        game.SkillsAreToldClear(popup.heroInfo);
    }

    /// <summary>
    /// A tap on a skill of a hero at a new level tells what it does within the window, off the stats, their gains and the
    /// button, for every hero, whose skills' descriptions take one line to three.
    /// </summary>
    [Fact]
    public void ASkillOfAHeroAtANewLevelIsToldWithinTheWindowClearOfTheStatsAndGains()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        var popup = UIManager.Instance.GetUI<HeroLevelUpPopup>(UI_NAME.HeroLevelup);
        foreach (var hero in game.User.hero.holdings)
        {
            popup.Show(hero);
            game.Play(1).Find<HeroLevelUpPopup>();
            game.SkillsAreToldClear(popup.heroInfo);
            game.Tap("ok").Until(() => !game.IsOpen<HeroLevelUpPopup>());
        }
    }

    /// <summary>A tap on a roster card's last skill tells what it does above the skill, within the card and off its words.</summary>
    [Fact]
    public void TheLastSkillOfARosterCardIsToldClearOfTheCardsWords()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        game.OpenRoster();
        var row = game.RosterRow("Astrid Kaine");
        var skill = row.heroInfo.skills[SimpleHeroInfo.SkillSlots - 1];
        game.Tap(skill.Object).Screenshot("academy-roster-skill");
        var (box, card) = (game.Find<ToolTipPanel>().widget.RectIn(row.Object), row.Object.Require<Widget>().RectIn(row.Object));
        var words = row.Object.GetAllInChildren<Label>().Where(label => label.IsVisible && !label.Object.IsUnder(skill.Object))
            .Select(label => label.RectIn(row.Object, label.PrintedRect)).ToList();
        Assert.True(!words.Any(box.Overlaps), $"The box at {box} covers the words at {string.Join(", ", words.Where(box.Overlaps))}.");
        Assert.True(box.X >= card.X && box.Right <= card.Right, $"The box at {box} reaches out of its card at {card}.");
    }

    /// <summary>
    /// A tap on any skill of any roster card, the first of three as the last of two, tells what it does within the
    /// window, clear of every card's words: beside the card's skills where it would stand over the hero's name above them,
    /// and in the detailed rows clear of the stats too.
    /// </summary>
    [Fact]
    public void EverySkillOfTheRosterIsToldClearOfTheCardsWords()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        foreach (var language in (SystemLanguage[])[SystemLanguage.English, SystemLanguage.Korean])
            foreach (var details in (bool[])[false, true])
            {
                var academy = game.Language(language).Restart().OpenRoster();
                if (details) game.Tap(academy.btnMoreInfo).Screenshot($"academy-roster-details-skill-{language}");
                var rows = academy.viewHeros.GetListObject<ManageHeroListItem>().Where(row => row.Object.Active).ToList();
                // The row that offers a recruit has no portrait for a power strip to lie along.
                if (!details) Assert.False(Assert.Single(rows, row => row.slot_Id == 0).objDefault!.Active);
                foreach (var row in rows.Where(row => row.slot_Id != 0)) game.SkillsAreToldClear(row.heroInfo);
            }
    }

    [Fact]
    public void VeteransAreRenewedFreeWhenDueAndForTheRisingPriceBefore()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        var academy = game.OpenRecruiting();
        game.Tap(academy.tabRecruit);
        var first = game.User.hero.veterans[0].name;
        game.Tap(academy.pageRecuit.btnRenewal).Screenshot("academy-renew-confirm").Tap("ok");
        game.Tap(academy.pageRecuit.btnRenewal).Tap("ok");
        Assert.Equal((2_000 - 20 - 40, 2), (game.Player.Crystals, game.Player.Heroes.veteran_refresh_count));
        Assert.NotEqual(first, game.User.hero.veterans[0].name);

        game.Tap("Close").Skip(hours: 9);
        academy = game.OpenRecruiting();
        game.Tap(academy.tabRecruit);
        Assert.True(game.Player.Heroes.veteran_refresh_time > game.Player.Now);
        Assert.Equal((1_940, 2), (game.Player.Crystals, game.Player.Heroes.veteran_refresh_count));
        Assert.Equal(game.Player.Heroes.veteran_refresh_time, game.Restart().User.hero.veteran_refresh_time);
    }

    /// <summary>A paid renewal confirmed only once the free one is due is free, and the next still costs the first price.</summary>
    [Fact]
    public void ARenewalThatFallsDueBeforeItIsConfirmedIsFree()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        var academy = game.OpenRecruiting();
        game.Tap(academy.tabRecruit).Tap(academy.pageRecuit.btnRenewal).Skip(hours: 9);
        game.Tap("ok").Play(1);
        Assert.Equal((2_000, 0L, 0L), (game.Player.Crystals, game.Player.Heroes.veteran_refresh_count,
            game.User.hero.veteran_refresh_count));
        Assert.Equal(20, academy.pageRecuit.GetRefreshCost());
    }

    /// <summary>The academy asks for a due renewal once; a refusal is not asked again at each redraw.</summary>
    [Fact]
    public void ARefusedFreeRenewalIsNotSentAgainByItself()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        var academy = game.OpenRecruiting();
        game.Server.Change(game.UserNo, player =>
            (player.Building(BUILDING_LIST.ACADEMY).building_level, player.Heroes.veteran_refresh_time) = (0, player.Now - 10));
        game.User.hero.veteran_refresh_time = Common.GetNowTime() - 10;
        game.Tap(academy.tabRecruit).Play(1);
        if (game.CanTap("ok")) game.Tap("ok");
        int asked = game.Wire.Commands.Count(cc => cc == 4003);
        foreach (var _ in Enumerable.Range(0, 3)) EventManager.Notify(EventEnum.UI_Update);
        game.Play(2);
        Assert.Equal((1, 1), (asked, game.Wire.Commands.Count(cc => cc == 4003)));
        Assert.True(game.User.hero.veteran_refresh_time < Common.GetNowTime());
    }

    [Fact]
    public void ATrainedRookieMayBeLetGoWhenTheRosterIsFull()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            HeroVerbs.WithAcademy(player);
            player.SetLevel(BUILDING_LIST.ACADEMY, 1);
            while (player.Heroes.holdings.Count < player.Heroes.totalMaxHero) player.AddHero(2);
        });
        var academy = game.OpenRecruiting();
        game.Skip(minutes: 6).Play(2);
        var rookie = game.User.hero.rookies[0].name;
        // The notice's OK button keeps the rookie; its cancel button, relabelled, lets the rookie go.
        game.Tap(academy.pageRecuit.items[0].btnFreeScout).Screenshot("academy-roster-full").Tap(game.Find<CommonMsgPopup>().btnOk);
        academy = game.Language(SystemLanguage.Korean).Restart().OpenRecruiting();
        game.Tap(academy.pageRecuit.items[0].btnFreeScout).Screenshot("academy-roster-full-ko")
            .Tap(game.Find<CommonMsgPopup>().btnCancel).Play(1);
        Assert.Equal(game.Player.Heroes.totalMaxHero, game.Player.Heroes.holdings.Count);
        Assert.NotEqual(rookie, game.Player.Heroes.rookies[0].name);
        Assert.Equal(RecruitListItem.ItemState.Training, academy.pageRecuit.items[0].mItemState);
    }
}
