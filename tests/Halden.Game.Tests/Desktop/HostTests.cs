using System.Diagnostics;
using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

public class HostTests
{
    [Theory]
    [InlineData("--fast", "no option --fast")]
    [InlineData("--data --skip-tutorial", "--data needs a value")]
    [InlineData("--server file:///etc", "http or https")]
    public void ABadCommandLineIsExplained(string line, string explanation) =>
        Assert.Contains(explanation, Assert.Throws<StartupException>(() => Options.Parse(line.Split(' '))).Message);

    [Theory]
    [InlineData("DISPLAY", "", Window.NoDisplay)]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", Window.NoGraphics)]
    public void AMachineThatCannotShowTheGameGetsOneSentence(string variable, string value, string sentence)
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Directory.CreateTempSubdirectory("halden");
        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location, "--data", data.FullName])
        {
            RedirectStandardError = true, Environment = { [variable] = value },
        })!;
        if (!game.WaitForExit(TimeSpan.FromMinutes(1))) game.Kill();
        data.Delete(recursive: true);
        Assert.Equal((sentence, 1), (game.StandardError.ReadToEnd().Trim(), game.ExitCode));
    }

    [Fact]
    public void TheMixerResamplesLoopsAndStopsWithoutAClick()
    {
        var (mixer, key, output) = (new Mixer(), new object(), new float[2000]);
        mixer.Start(key, new Sound("ramp", Mixer.SampleRate / 2, 1, [0, 16384]), loop: true, volume: 1);
        mixer.Mix(output);
        Assert.Equal([0, 0, 0.25f, 0.25f, 0.5f, 0.5f, 0.25f, 0.25f, 0, 0], output[..10]);

        mixer.Stop(key);
        mixer.Mix(output);
        Assert.InRange(output[4], 0.49f, 0.5f);
        Assert.All(output[1000..], sample => Assert.Equal(0, sample));
    }
}
