using System.Diagnostics;

namespace Halden.Game.Tests;

/// <summary>
/// The check by which <c>./play</c> decides whether to build the game again, run on a copy of the repository's shared
/// script in a folder of its own, with a stand-in for the SDK that notes what it was asked to do.
/// </summary>
public sealed class BuildCheckTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("halden-build-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>A build stamp from a clock that ran ahead, since set right, doesn't hide the changes made after it.</summary>
    [Theory]
    [InlineData(-60, -3600, false)]
    [InlineData(-3600, -60, true)]
    [InlineData(86_400, -60, true)]
    public void APublishIsUsedAsItStandsOnlyWhenItIsNewerThanEveryChangeAndNotFromTheFuture(double stampedIn,
        double changedIn, bool builds)
    {
        var root = folder.FullName;
        Directory.CreateDirectory(Path.Combine(root, "scripts"));
        File.Copy(Path.Combine(Repository(), "scripts", "system.sh"), Path.Combine(root, "scripts", "system.sh"));
        var source = Path.Combine(root, "src", "Game", "Game.cs");
        Directory.CreateDirectory(Path.GetDirectoryName(source)!);
        File.WriteAllText(source, "");
        var stamp = Path.Combine(root, "artifacts", "publish", "Game", "release", ".built");
        Directory.CreateDirectory(Path.GetDirectoryName(stamp)!);
        File.WriteAllText(stamp, "");
        var now = DateTime.UtcNow;
        // A folder's own date counts too: it tells of a file added or removed.
        foreach (var changed in (string[])[source, Path.GetDirectoryName(source)!, Path.Combine(root, "src")])
            File.SetLastWriteTimeUtc(changed, now.AddSeconds(changedIn));
        File.SetLastWriteTimeUtc(stamp, now.AddSeconds(stampedIn));

        var sdk = Path.Combine(root, "bin", "dotnet");
        Directory.CreateDirectory(Path.GetDirectoryName(sdk)!);
        File.WriteAllText(sdk, $"#!/bin/sh\necho \"$1\" >> '{root}/asked'\n");
        File.SetUnixFileMode(sdk, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var start = new ProcessStartInfo("bash", ["-c", ". scripts/system.sh && publish \"$PWD/src/Game\""])
        {
            WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        start.Environment["PATH"] = $"{Path.GetDirectoryName(sdk)}:{Environment.GetEnvironmentVariable("PATH")}";
        using var run = Process.Start(start)!;
        var said = run.StandardOutput.ReadToEnd() + run.StandardError.ReadToEnd();
        run.WaitForExit();

        Assert.True(run.ExitCode == 0, said);
        var asked = Path.Combine(root, "asked");
        Assert.Equal(builds, File.Exists(asked) && File.ReadAllLines(asked).Contains("publish"));
        if (builds) Assert.True(File.GetLastWriteTimeUtc(stamp) < now.AddMinutes(1), "The new stamp is dated ahead.");
    }

    internal static string Repository()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "scripts", "system.sh")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The repository's scripts are not above the tests.");
        return root.FullName;
    }
}
