using System.Diagnostics;
using System.Text;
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

    /// <summary>A start without the option leaves the tutorial as the configuration has it, skipped or not.</summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("--skip-tutorial", true)]
    public void OnlyTheOptionSaysWhetherTheTutorialIsSkipped(string line, bool? skips) =>
        Assert.Equal(skips, Options.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).SkipTutorial);

    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 921, 518)]
    [InlineData(1280, 600, 960, 540)]
    [InlineData(400, 300, 640, 360)]
    [InlineData(0, 0, 1280, 720)]
    public void TheWindowFirstOpensWithinTheScreenInItsOwnShape(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), Window.FirstSize(screenWidth, screenHeight));

    /// <summary>
    /// The local server's secrets, when they can't be read, stop the start with a word on what to do, whether the file is
    /// damaged or this user may not read it (a socket in its place stands for that, as no one can open one).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnreadableSecretsAreExplained(bool unopenable) => InDataFolder(folder =>
    {
        var path = Path.Combine(folder, Connection.SettingsFile);
        using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix,
            System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        if (unopenable) socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
        else File.WriteAllText(path, "{[rubbish");
        var options = Options.Parse(["--data", folder, "--server", "http://127.0.0.1:1"]);
        Assert.Contains("mend or delete it", Assert.Throws<StartupException>(() => Connection.Open(options, null!)).Message);
    });

    /// <summary>
    /// A save of the local server that a crash or a full disk broke, cut short or overwritten, stops the start with a word
    /// on what to do, instead of a bare error of the database.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedServerSaveIsExplained(bool cutShort) => InDataFolder(folder =>
    {
        var options = Options.Parse(["--data", folder]);
        Connection.Open(options, Baked.Content)!.Dispose();
        var save = Path.Combine(folder, "server", "server.db");
        var bytes = File.ReadAllBytes(save);
        File.WriteAllBytes(save, cutShort ? bytes[..(bytes.Length / 2)] : [.. "{[rubbish"u8, .. bytes[9..]]);
        var failure = Assert.Throws<StartupException>(() => Connection.Open(options, Baked.Content));
        Assert.Contains("is damaged", failure.Message);
        Assert.Contains("move it away to start a new galaxy", failure.Message);
    });

    /// <summary>Runs <paramref name="work"/> on a data folder of its own, which is deleted afterwards.</summary>
    static void InDataFolder(Action<string> work)
    {
        var folder = Directory.CreateTempSubdirectory("halden-host-");
        try
        {
            work(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A frame's keys and characters in the order they were struck: a letter typed right after Ctrl+A and Backspace lands
    /// in the emptied field instead of being typed first and wiped with the rest.
    /// </summary>
    [Theory]
    [InlineData("LeftControl A Backspace LeftShift S", "S", 0b10UL, 9, "LeftControl ^A Backspace LeftShift S click")]
    [InlineData("A Backspace B", "ab", 0UL, 9, "a Backspace b click")]
    [InlineData("A B", "ab", 0UL, 1, "a click b")]
    // Where the display could not say which keys had Ctrl, the characters go first, as with an input method.
    [InlineData("LeftControl A Backspace LeftShift S", "S", null, 9, "S ^LeftControl ^A ^Backspace ^LeftShift ^S click")]
    public void TypingKeepsTheOrderOfTheKeys(string keys, string letters, ulong? controlledKeys, int keysBeforeClick,
        string order)
    {
        var struck = keys.Split(' ').Select(Enum.Parse<Raylib_cs.KeyboardKey>).ToList();
        var strokes = WindowInput.InOrder(letters.Select(letter => $"{letter}").ToList(), struck, controlledKeys, control: true,
            keysBeforeClick);
        Assert.Equal(order, string.Join(' ', strokes.Select(stroke =>
            stroke.Button ? "click" : stroke.Letter ?? (stroke.Controlled ? "^" : "") + stroke.Key)));
    }

    [Fact]
    public void TheWarmUpPreparesEveryCopyAndCompilesOnlyWhatWasNotCompiledAhead()
    {
        WarmUp.PrepareCopying();
        // The runtime's own library comes compiled ahead; the tests' build of the game doesn't, so it must be compiled here.
        Assert.True(WarmUp.IsPrecompiled(typeof(object).Assembly));
        Assert.False(WarmUp.IsPrecompiled(typeof(Client.App).Assembly));
    }

    [Theory]
    [InlineData("DISPLAY", "", Window.NoDisplay)]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", Window.NoGraphics)]
    public void AMachineThatCannotShowTheGameGetsOneSentence(string variable, string value, string sentence)
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Directory.CreateTempSubdirectory("halden");
        using var game = Process.Start(Game(["--data", data.FullName], start =>
        {
            start.RedirectStandardError = true;
            start.Environment[variable] = value;
        }))!;
        if (!game.WaitForExit(TimeSpan.FromMinutes(1))) KillAndWait(game);
        data.Delete(recursive: true);
        Assert.Equal((sentence, 1), (game.StandardError.ReadToEnd().Trim(), game.ExitCode));
    }

    /// <summary>
    /// The game's window, as the display holds it, shows the title and goes on showing new frames: a software renderer's
    /// frames reach the screen from a thread of their own.
    /// </summary>
    [Fact]
    public void TheWindowShowsTheGamesFramesOnTheScreen()
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Directory.CreateTempSubdirectory("halden");
        using var game = Process.Start(Game(["--data", data.FullName]))!;
        // The title is mostly the night sky, with the planet, the name and the button lit.
        var pictures = OutsideClient.PicturesOf(game.Id, TimeSpan.FromMinutes(3), level: 60, share: 0.03);
        game.Kill();
        game.WaitForExit();
        var log = Path.Combine(data.FullName, "halden.log");
        var ending = File.Exists(log) ? string.Join('\n', File.ReadAllText(log).Split('\n').TakeLast(12)) : "(no log yet)";
        data.Delete(recursive: true);
        // What the game did last tells whether it was still starting, or showed something else than the title.
        Assert.True(pictures != null, $"No lit picture of the window came; the log ends:\n{ending}");
        Assert.NotEqual(pictures.Value.First, pictures.Value.Second);
    }

    /// <summary>
    /// A window that another program destroys, rather than asking it to close as the window manager does, ends the game as a
    /// close does: it quits and saves, without the display's error.
    /// </summary>
    [Fact]
    public void AWindowDestroyedFromOutsideEndsTheGameAsACloseDoes()
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Directory.CreateTempSubdirectory("halden");
        using var game = Process.Start(Game(["--data", data.FullName, "--skip-tutorial"], start => start.RedirectStandardError = true))!;
        var errors = new StringBuilder();
        game.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        game.BeginErrorReadLine();
        var found = OutsideClient.DestroyWindowOf(game.Id, TimeSpan.FromMinutes(3));
        // A machine busy enough to take minutes to show the window takes as long to save and quit.
        var ended = game.WaitForExit(TimeSpan.FromMinutes(3));
        if (!ended) KillAndWait(game);
        var log = File.ReadAllText(Path.Combine(data.FullName, "halden.log"));
        data.Delete(recursive: true);
        // What the game did last tells where one that failed to end was held up, or where one that crashed was.
        Assert.True((found, ended, game.ExitCode, $"{errors}".Trim()) == (true, true, 0, ""),
            $"Found {found}, ended {ended}, exit code {game.ExitCode}, errors \"{$"{errors}".Trim()}\"; the log ends:\n"
            + string.Join('\n', log.Split('\n').TakeLast(12)));
        Assert.Contains("The window has gone", log);
    }

    /// <summary>
    /// A process that rehearses the renderer's programs aside, whose game quits while it compiles, ends as it should. Its
    /// cache of compiled programs starts empty, so that it has them all to compile.
    /// </summary>
    [Fact]
    public void ARehearsalWhoseGameQuitsWhileItCompilesEndsCleanly()
    {
        if (!OperatingSystem.IsLinux()) return;
        foreach (var seconds in (double[])[1.5, 3, 4.5])
        {
            var cache = Directory.CreateTempSubdirectory("halden");
            using var rehearsal = Process.Start(new ProcessStartInfo("dotnet",
                [typeof(Window).Assembly.Location, RehearsalProcess.Argument, $"{ShadowQuality.Soft}", "0", "3"])
            {
                RedirectStandardInput = true, Environment = { ["MESA_SHADER_CACHE_DIR"] = cache.FullName },
            })!;
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            rehearsal.StandardInput.Close();
            var ended = rehearsal.WaitForExit(TimeSpan.FromMinutes(1));
            if (!ended) KillAndWait(rehearsal);
            cache.Delete(recursive: true);
            Assert.Equal((true, 0), (ended, rehearsal.ExitCode));
        }
    }

    /// <summary>
    /// The game started on its own with these arguments. The content is baked here first, as a player's first start bakes it
    /// before the window opens: the game then finds it in the cache that it shares with these tests, rather than baking it
    /// again beside them, which on a busy machine takes longer than the window is given to show.
    /// </summary>
    static ProcessStartInfo Game(string[] arguments, Action<ProcessStartInfo>? setUp = null)
    {
        _ = Baked.Content;
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location, .. arguments]);
        setUp?.Invoke(start);
        return start;
    }

    /// <summary>A process killed after its time must still be waited for, or its exit code can't be read to tell what failed.</summary>
    static void KillAndWait(Process process)
    {
        process.Kill();
        process.WaitForExit();
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(8000)] // a straight line between frames would mirror it at 16 kHz, only 15 dB down
    public void TheMixerResamplesLoopsAndStopsWithoutAClick(int hertz)
    {
        const int Rate = 24_000, Frames = 240; // whole cycles of either tone
        var tone = Enumerable.Range(0, Frames).Select(i => (short)(16384 * Math.Sin(Math.Tau * hertz * i / Rate))).ToArray();
        var (mixer, key, output) = (new Mixer(), new object(), new float[2 * Mixer.SampleRate / 10]);
        mixer.Start(key, new Sound("tone", Rate, 1, tone), loop: true, volume: 1);
        mixer.Mix(output);
        for (var i = 0; i < output.Length; i++)
            Assert.InRange(output[i] - 0.5 * Math.Sin(Math.Tau * hertz * (i / 2) / Mixer.SampleRate), -0.005, 0.005);

        mixer.Stop(key);
        mixer.Mix(output);
        Assert.InRange(output[..20].Max(MathF.Abs), 0.4f, 0.5f);
        Assert.All(output[1000..], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void ASoundThatBeginsAwayFromSilenceRisesInsteadOfClicking()
    {
        var (mixer, output) = (new Mixer(), new float[2 * Mixer.SampleRate / 20]);
        mixer.Start(new object(), new Sound("hum", Mixer.SampleRate, 1, Enumerable.Repeat((short)16384, 4410).ToArray()),
            loop: true, volume: 1);
        mixer.Mix(output);
        Assert.InRange(output[0], 0, 0.01f);
        Assert.All(output[1..1000].Zip(output[3..1002]), pair => Assert.InRange(pair.Second - pair.First, 0, 0.01f));
        Assert.All(output[1000..], sample => Assert.Equal(0.5f, sample, 0.001f));
    }
}
