using System.Diagnostics;

namespace Halden.Tests;

/// <summary>
/// npm's stock Socket.IO server and client, at the versions pinned beside this file, installed once a run into a
/// temporary folder with this machine's Node.js.
/// </summary>
static class StockPeers
{
    static readonly string Source = Path.Combine(AppContext.BaseDirectory, "StockPeers");
    static readonly Lazy<string> Installed = new(Install);

    /// <summary>Why the stock peers can't run here, or null when they can.</summary>
    public static string? Missing { get; } = Find("node") == null || Find("npm") == null
        ? "Node.js and npm are needed to play against the stock Socket.IO peers, and this machine has no node or npm on its PATH."
        : null;

    /// <summary>Runs a script of this folder with the arguments; closing its input ends it.</summary>
    public static Process Start(string script, params string[] arguments)
    {
        var process = Process.Start(new ProcessStartInfo(Find("node")!, [Path.Combine(Installed.Value, script), .. arguments])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
            WorkingDirectory = Installed.Value,
        })!;
        process.ErrorDataReceived += (_, line) => { if (line.Data != null) Console.Error.WriteLine(line.Data); };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Ends a script that was started, whatever it is doing.</summary>
    public static void Stop(Process process)
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    static string Install()
    {
        string folder = Directory.CreateTempSubdirectory("halden-stock-peers").FullName;
        foreach (string file in Directory.GetFiles(Source)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        using var npm = Process.Start(new ProcessStartInfo(Find("npm")!, ["install", "--no-audit", "--no-fund", "--loglevel=error"])
        {
            WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true,
        })!;
        var said = npm.StandardError.ReadToEndAsync();
        npm.StandardOutput.ReadToEnd();
        if (!npm.WaitForExit(TimeSpan.FromMinutes(5)) || npm.ExitCode != 0)
            throw new InvalidOperationException($"npm could not install the stock peers: {said.Result}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    }

    static string? Find(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);
}

/// <summary>A test against the stock peers, skipped with the reason where they can't run.</summary>
sealed class StockPeerFactAttribute : FactAttribute
{
    public StockPeerFactAttribute()
    {
        if (StockPeers.Missing is { } why) Skip = why;
    }
}
