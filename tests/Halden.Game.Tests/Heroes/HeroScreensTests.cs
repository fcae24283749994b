using Halden.Client;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>Every hero screen in both languages, reached by taps.</summary>
public sealed class HeroScreensTests
{
    static void Everything(Player player)
    {
        HeroVerbs.WithAcademy(player);
        player.SetLevel(BUILDING_LIST.HEADQUARTERS, 8);
        var mira = player.Heroes.holdings.Single(hero => hero.name == "hero_name_3");
        (mira.level, mira.exp) = (2, player.Tables.heroLevel.GetLevel(2)!.start_exp);
        player.AddItem(HeroVerbs.SkillItem, 3);
        player.AddHero(2);
        // A locked minister and a locked hero, so that the roster shows its rows' markers.
        var orrin = player.Heroes.holdings.Single(hero => hero.name == "hero_name_9");
        var post = player.Building(BUILDING_LIST.HEADQUARTERS);
        (orrin.using_idx, post.hero_slot_id, post.assign_exp_stime) = (post.building_id, orrin.slot_id, player.Now);
        foreach (var hero in player.Heroes.holdings.Where(hero => hero.name is "hero_name_9" or "hero_name_16")) hero.is_lock = 1;
    }

    [Theory]
    [InlineData(SystemLanguage.English), InlineData(SystemLanguage.Korean)]
    public void EveryHeroScreenFitsInBothLanguages(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(Everything).Language(language);
        var name = language == SystemLanguage.Korean ? "미라 오콘데" : "Mira Okonde";
        var academy = game.OpenRoster();
        game.Screenshot($"heroes-roster-{language}");
        var ministerName = language == SystemLanguage.Korean ? "오린 베일" : "Orrin Vale";
        var minister = game.RosterRow(ministerName);
        MarkersKeepClearOf(minister, minister.objDefault!);
        // The detailed rows, a hero a line, are rows made anew.
        game.Tap(academy.btnMoreInfo).Screenshot($"heroes-roster-more-{language}");
        minister = game.RosterRow(ministerName);
        MarkersKeepClearOf(minister, minister.objMore!);
        // The gauges of all the detailed rows end on one line, however wide the figure beside each of them.
        var gauges = academy.viewHeros.GetListObject<ManageHeroListItem>().Where(row => row.objMore!.ActiveInHierarchy)
            .SelectMany(row => (Bar?[])[row.moreInfo!.prog_Exp, row.moreInfo.prog_Battle, row.moreInfo.prog_Intelligence]).ToList();
        Assert.True(gauges.Count >= 9);
        Assert.Single(gauges.Select(gauge => MathF.Round(WidgetBounds.Of(gauge!.Object, academy.Object).Right)).Distinct());
        var info = game.Tap(game.RosterRow(name)).Find<HeroInfoPopup>();
        game.Screenshot($"heroes-info-{language}");
        float owned = WindowHeight(info);
        var levelUp = game.Tap(info.item_skills[0].btnLevelUp).Find<HeroSkillLevelUp>();
        game.Screenshot($"heroes-skill-{language}").Tap(levelUp.btnLevelInfo).Screenshot($"heroes-skill-levels-{language}");
        game.Esc().Tap(levelUp.btnLevelUp).Find<SkillMaxLevelup>();
        game.Screenshot($"heroes-skill-max-{language}").Esc();
        game.Tap(info.btnDelete).Screenshot($"heroes-dismiss-{language}").Esc().Esc();

        game.Tap(academy.tabTraining).Screenshot($"heroes-training-{language}");
        game.Skip(minutes: 6).Play(2).Tap(academy.pageRecuit.items[0].heroInfo);
        // A rookie's sheet has no action of its own: its footer folds away instead of standing empty beside a spacer,
        // and the window closes up to the card and the skills instead of keeping an owned hero's height.
        Assert.False(game.Find<HeroInfoPopup>().btnDelete.Object.Parent!.Active);
        Assert.InRange(WindowHeight(game.Find<HeroInfoPopup>()), 300, owned - 60);
        game.Screenshot($"heroes-rookie-{language}").Esc();
        game.Tap(academy.pageRecuit.items[0].btnFreeScout).Find<RecruitHeroCmp>();
        game.Play(1).Screenshot($"heroes-hired-{language}").Esc();
        game.Tap(academy.tabRecruit).Screenshot($"heroes-veterans-{language}");
        game.Tap(academy.pageRecuit.btnRenewal).Screenshot($"heroes-renew-{language}").Esc().Esc();
        game.See(TermModel.instance.getTerm("manage_hero")).Esc();

        game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("COUNCIL").Screenshot($"heroes-councils-{language}");
        // All five councils show at once, under the longer English foreword too.
        Assert.False(game.Find<CouncilList>().viewList.OverflowsVertically);
        var council = game.Tap<CouncilListItem>(row => row.id == 5).Find<CouncilHero>();
        game.Tap(council.btnAuto).Screenshot($"heroes-council-{language}").Tap(council.btnEnter)
            .Screenshot($"heroes-council-confirm-{language}").Esc();
        game.Tap(council.btnChange).Screenshot($"heroes-council-change-{language}");
        game.WaysOut();
    }

    /// <summary>A row's use and lock marks lie on its portrait, clear of the power and of the detailed page's figures.</summary>
    static void MarkersKeepClearOf(ManageHeroListItem row, SceneObject page)
    {
        var figures = WidgetBounds.Of(page, row.Object);
        foreach (var mark in new[] { row.icoState.Object, row.objLock })
        {
            Assert.True(mark.ActiveInHierarchy, $"{mark.Name} is hidden");
            Assert.False(WidgetBounds.Of(mark, row.Object).Overlaps(figures), $"{mark.Name} lies over {page.Name}");
        }
    }

    static float WindowHeight(UIBase popup) => popup.Object.Tree().First(part => part.Name == "Frame").Get<Box>()!.Size.Y;
}
