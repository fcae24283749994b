using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>The way-out check that the monkey relies on must not call a dead end what a player gets through.</summary>
public sealed class WayOutCheckTests
{
    [Fact]
    public void ALevelUpThatMakesWayForTheNextInTheQueueCountsAsLeft()
    {
        using var game = Game.OnHomePlanet();
        var popup = UIManager.Instance.GetUI<HeroLevelUpPopup>(UI_NAME.HeroLevelup);
        // A hero that rose two levels while other popups were open.
        var hero = game.User.hero.holdings[0];
        foreach (var level in (long[])[2, 3])
        {
            var risen = Json.Clone(hero);
            risen.level = level;
            UIManager.Instance.AddResevePopup(UI_NAME.HeroLevelup, nameof(popup.InitSetting), risen);
        }
        game.Play(1).Find<HeroLevelUpPopup>();

        game.EscClosing();
        Assert.True(popup.Object.Active, "The second level-up shows in the popup that the first left.");
        game.EscClosing();
        Assert.False(popup.Object.Active);
    }

    [Fact]
    public void APopupThatComesUnderTheWaitingOverlayIsWaitedFor()
    {
        using var game = Game.OnHomePlanet();
        var hud = Planet_Panel.instance.Object;
        hud.SetActive(false);
        // As on the way to the map: no HUD for a moment, then a popup while an answer is awaited.
        App.instance.After(0.5f, () =>
        {
            UIManager.Instance.GetUI<HeroLevelUpPopup>(UI_NAME.HeroLevelup).Show(game.User.hero.holdings[0]);
            ServerConnecter.instance.ShowWaiting(0);
        });
        App.instance.After(3, () =>
        {
            ServerConnecter.instance.HideWaiting();
            hud.SetActive(true);
        });

        Assert.Equal(nameof(UI_NAME.HeroLevelup), game.WaysOut().Top?.Name);
    }
}
