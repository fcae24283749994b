using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class ClanExpeditionTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void HeroesGoOnExpeditionsOneComesBackForCrystalsAndTheOtherBringsItsReward(SystemLanguage language)
    {
        using var game = OwnClan.Led((player, clan) =>
        {
            // One from rows that the tables no longer have: the page leaves it out.
            clan.Expeditions.Add(new() { Info = new() { idx = 999, expedition_id = 999, expedition_start_time = player.Now + 600 } });
            foreach (var id in (long[])[2, 3, 4]) player.AddHero(id).total_stat1 = player.Heroes.holdings[^1].total_stat2 = 400;
            player.Crystals = 1_000;
        }).Language(language);
        game.OpenClan().Tap("clan_expedition").Settle();
        var page = game.Find<ClanExploration_Popup>();
        game.Screenshot($"clan-expeditions-{language}");
        Assert.Equal(2, page.gridPreparation.Object.Children.Count);

        game.SendOnExpedition($"clan-expedition-detail-{language}");
        game.SendOnExpedition();
        Assert.Equal(2, page.JoinNum);
        Assert.Equal(2, game.Player.Heroes.holdings.Count(hero => hero.using_idx == 3));

        var joined = game.Find<ClanExploration_PrepartionSlot>(row => row.Object.Active
            && UserDataModel.instance.GetExpHeroSlot(row.expIdx) != null);
        game.Tap("fed_explore_join", within: joined).Settle();
        var popup = game.Find<ClanExploration_DispatchPopup>();
        // The heroes on the expedition show in full, on the faint plate of their places.
        Assert.Equal([1f, 1f], popup.hero.Where(place => place.objHero.Active).Select(place => place.texHero.FinalAlpha));
        game.Screenshot($"clan-expedition-withdraw-{language}").Tap(popup.btnCancel).Settle();
        Assert.InRange(game.Player.Crystals, 700, 900);
        Assert.Equal(1, game.Player.Heroes.holdings.Count(hero => hero.using_idx == 3));

        game.Skip(hours: 2).Restart().OpenClan().Tap("clan_expedition").Settle().Tap("fed_explore_tab_dispatched").Settle();
        var row = game.Find<ClanExploration_DispatchSlot>(row => row.Object.Active);
        game.Screenshot($"clan-expedition-returned-{language}").Tap("fed_explore_collect", within: row).Settle();
        game.Find<SuccessReward_Popup>();
        game.Screenshot($"clan-expedition-reward-{language}");
        Assert.Equal(0, game.Player.Heroes.holdings.Count(hero => hero.using_idx == 3));
    }
}
