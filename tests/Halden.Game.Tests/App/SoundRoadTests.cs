using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>What a player hears on the way from the title into a battle and back.</summary>
public sealed class SoundRoadTests
{
    [Fact]
    public void EachSceneHasItsMusicAndTheRoadIsHeard()
    {
        using var game = Game.Returning();
        List<string> heard = [];
        Audio.Played += voice => heard.Add(voice.Item.Id);
        List<string?> music = [];
        Game Listen(Game at)
        {
            music.Add(Audio.CurrentMusic);
            return at;
        }

        Listen(game.UntilTitle().Play(1));
        Listen(game.PassTitle().UntilHome());
        Listen(game.OpenMap());
        Listen(game.FindBounty().AttackBounty().UntilTurn(4));
        Listen(game.UntilResult().See("Victory").Tap("OK").UntilBackOnMap());
        Listen(game.CloseMap());

        Assert.Equal(["bgm_title", "bgm_planet", "bgm_space", "bgm_battle", "bgm_space", "bgm_planet"], music);
        Assert.Empty(new[] { "loginSuccess", "goGalaxy", "battleStart1", "Wea_railGun", "battleWin", "goPlanet" }.Except(heard));
        Assert.All(heard, id => Assert.True(Audio.Find(id)?.Sound.FrameCount > 0, $"{id} is silent"));
    }
}
