using System.Diagnostics;

namespace Halden.Desktop;

/// <summary>
/// The desktop session's secret service, through its standard command-line client. A secret travels on the client's
/// standard input and output, never on its command line, where other users could read it.
/// </summary>
sealed class SecretServiceVault : ISecretVault
{
    const string Tool = "secret-tool";
    const int PatienceMs = 5_000;

    /// <summary>A vault only when the client is installed, a session bus runs and a probe is stored and found.</summary>
    public static SecretServiceVault? Find()
    {
        if (Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is null or "" || !OnPath(Tool)) return null;
        var vault = new SecretServiceVault();
        const string probe = "Halden probe";
        bool answers = vault.Write(probe, "1") && vault.Read(probe) == "1";
        vault.Delete(probe);
        return answers ? vault : null;
    }

    public string? Read(string name) => Run(null, "lookup", "application", "halden", "name", name) is { } found ? found : null;

    public bool Write(string name, string secret) =>
        Run(secret, "store", "--label", name, "application", "halden", "name", name) != null;

    public void Delete(string name) => Run(null, "clear", "application", "halden", "name", name);

    /// <summary>What the client printed, or null when it failed, found nothing or didn't answer in time.</summary>
    static string? Run(string? input, params string[] arguments)
    {
        var start = new ProcessStartInfo(Tool)
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            if (input != null) process.StandardInput.Write(input);
            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(PatienceMs))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    static bool OnPath(string tool) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => folder != "" && File.Exists(Path.Combine(folder, tool)));
}
