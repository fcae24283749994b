/*
 * Plays from the title into a battle and back, and checks which music and sounds the game asks for
 * and how loud they become together. Ears takes the place of the audio output and mixes the voices
 * itself, in step with the game's clock. The tests call it at each stop, and it also catches up
 * whenever a voice starts, changes or stops. The other tests need no mixing and watch Audio
 * directly.
 */
using Halden.Client;
using Halden.Desktop;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>What a player hears on the way from the title into a battle and back.</summary>
public sealed class SoundRoadTests
{
    /// <summary>Where the mixer starts to bend loud moments down.</summary>
    const float Knee = 0.8f;

    /// <summary>Mixes what the game plays, as the speakers would, on the game's clock.</summary>
    sealed class Ears : IAudioOutput
    {
        readonly Mixer mixer = new();
        readonly double start = Clock.PreciseRealTime;
        float[] buffer = [];
        long heardFrames;

        public List<string> Heard { get; } = [];
        public float Peak { get; private set; }

        public void Start(Voice voice, float volume)
        {
            // The time gone by has to be mixed with the voices as they were, before this one
            // joins; changes of volume and stops follow the same order.
            Listen();
            Heard.Add(voice.Item.Id);
            mixer.Start(voice, voice.Sound, voice.Loop, volume);
        }

        public void SetVolume(Voice voice, float volume)
        {
            Listen();
            mixer.SetVolume(voice, volume);
        }

        public void Stop(Voice voice)
        {
            Listen();
            mixer.Stop(voice);
        }

        public void Listen()
        {
            // Frames due are the time since the start in frames, less those already mixed. The
            // cast drops a part of a frame, which is not lost: heardFrames counts whole frames
            // only, so the rest falls due next time.
            var frames = (int)((Clock.PreciseRealTime - start) * Mixer.SampleRate - heardFrames);
            if (frames <= 0) return;
            if (buffer.Length < frames * Mixer.Channels) buffer = new float[frames * Mixer.Channels];
            // The buffer only grows and may be longer than needed, so the slice keeps old samples
            // beyond it out of the peak.
            var heard = buffer.AsSpan(0, frames * Mixer.Channels);
            mixer.Mix(heard);
            foreach (var sample in heard) Peak = MathF.Max(Peak, MathF.Abs(sample));
            heardFrames += frames;
        }
    }

    [Fact]
    public void EachSceneHasItsMusicAndTheBattleStaysUnderTheCeiling()
    {
        using var game = Game.Returning();
        var ears = new Ears();
        // Set before the title is reached, so that its music is heard too.
        Audio.Output = ears;
        List<string?> music = [];
        Game Listen(Game at)
        {
            ears.Listen();
            music.Add(Audio.CurrentMusic);
            return at;
        }

        Listen(game.UntilTitle().Play(1));
        Listen(game.PassTitle().UntilHome());
        Listen(game.OpenMap());
        Listen(game.FindBounty().AttackBounty().UntilTurn(8));
        Listen(game.UntilResult().See("Victory").Tap("OK").UntilBackOnMap());
        Listen(game.CloseMap());

        Assert.Equal(["bgm_title", "bgm_planet", "bgm_space", "bgm_battle", "bgm_space", "bgm_planet"], music);
        // Leaves the expected sounds that never played; further sounds and their order do not
        // matter.
        Assert.Empty(new[] { "loginSuccess", "goGalaxy", "battleStart1", "Wea_railGun", "battleWin", "goPlanet" }
            .Except(ears.Heard));
        // The lower bound, 0.2, proves that something was really mixed; silence would pass the
        // upper one.
        Assert.InRange(ears.Peak, Knee / 4, Knee);
    }

    [Fact]
    public void AFleetSoundsOffOnceAsItLeavesOnTheMap()
    {
        using var game = Game.Returning();
        game.UntilTitle().PassTitle().UntilHome().OpenMap();
        List<string> played = [];
        // Listening starts only on the open map, so earlier sounds are not counted. Other sounds
        // may play as well, but the march exactly once.
        Audio.Played += voice => played.Add(voice.Item.Id);
        game.SendFleet(game.NearestNpc()).Play(2);
        Assert.Single(played, "startMarch");
    }

    [Fact]
    public void ARaidOnItsWayChangesTheMusicOnThePlanetAndOnTheMap()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.RADAR, 1));
        Assert.Equal("bgm_planet", Audio.CurrentMusic);
        game.Change(player =>
        {
            // The raider is a simulated nation of the player's own zone and gets 30 frigates
            // first, so that it has a fleet to send.
            var raider = player.World.Player(Society.Unattached(player.World, player.Zone).First(other => other.IsSimulated).UserNo);
            raider.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 30;
            Voyage.Send(raider, FleetOrder.Everything(raider, player.Nation.planet_no));
        }).Play(3);
        // The music must change while the planet stays on screen, without a change of scene to set
        // it off.
        Assert.Equal("bgm_planet_underfire", Audio.CurrentMusic);
        game.OpenMap();
        Assert.Equal("bgm_space_underfire", Audio.CurrentMusic);
    }
}
