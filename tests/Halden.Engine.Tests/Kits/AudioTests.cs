/*
 * Checks which sounds play, how loudly and for how long, without a device. The test class is
 * itself the audio output: it keeps each started voice with its latest volume in sounding, and
 * Heard lists the ids above volume 0 in sorted order. A voice that is started twice, or stopped
 * when it is not there, fails the test at once.
 */
namespace Halden.Engine.Tests;

public sealed class AudioTests : EngineTest, IAudioOutput
{
    readonly Dictionary<Voice, float> sounding = [];

    public AudioTests() => Audio.Output = this;

    string Heard => string.Join(' ', sounding.Where(pair => pair.Value > 0).Select(pair => pair.Key.Item.Id).Order());

    void IAudioOutput.Start(Voice voice, float volume) => sounding.Add(voice, volume);
    void IAudioOutput.SetVolume(Voice voice, float volume) => sounding[voice] = volume;
    void IAudioOutput.Stop(Voice voice) => Assert.True(sounding.Remove(voice));

    static AudioItem Add(string id, int seconds) =>
        Audio.AddCategory("Any").Add(id, new(id, 100, 1, 100 * seconds, () => throw new("Only the device needs the samples.")));

    [Fact]
    public void ASoundKeepsToItsSpacingAndItsCapAndEndsByItself()
    {
        var beam = Add("beam", seconds: 5);
        (beam.MaxInstanceCount, beam.MinTimeBetweenPlayCalls) = (2, 1);
        var oldest = Audio.Play("beam");
        Assert.Null(Audio.Play("beam"));
        // Gaps of 1.1 s clear the spacing of 1 s. The second pass would make three voices against
        // a cap of 2, so the oldest must give way.
        for (var i = 0; i < 2; i++)
        {
            Seconds(1.1);
            Audio.Play("beam");
        }
        Assert.Equal(("beam beam", false), (Heard, oldest?.IsPlaying));
        Seconds(5.1);
        Assert.Empty(sounding);
    }

    [Fact]
    public void ASoundAskedForAfterALongFrameLastsItsFullLength()
    {
        Add("click", seconds: 1);
        Loop.Inbox.Enqueue(() => Audio.Play("click"));
        // The sound starts inside a tick that covers 0.3 s. Were that time charged to it, 0.3 +
        // 0.9 s would already exceed its length of 1 s.
        Time.Advance(0.3);
        Loop.Tick();
        Seconds(0.9);
        Assert.Equal("click", Heard);
        Seconds(0.2);
        Assert.Empty(sounding);
    }

    [Fact]
    public void MusicCrossFadesLoopsAndObeysOnlyItsOwnSwitch()
    {
        Add("title", 1).Loop = Add("planet", 1).Loop = Add("hum", 1).Loop = true;
        Audio.PlayMusic("title");
        Audio.PlayMusic("planet");
        Audio.Play("hum");
        Seconds(0.2);
        Assert.Equal("hum planet title", Heard);
        Audio.EffectsMuted = true;
        Seconds(3);
        Assert.Equal("planet", Heard);
        Audio.MusicEnabled = false;
        Audio.PlayMusic("title");
        Assert.Equal("", Heard);
    }

    [Fact]
    public void AnUnknownIdIsAnErrorOnlyOnceSoundsAreLoaded()
    {
        Audio.Play("early");
        Add("click", 1);
        Audio.Play("clack");
        Assert.Contains("clack", Assert.Single(Errors));
        // The error was expected; left in the list, it would fail the test in Dispose.
        Errors.Clear();
    }
}
