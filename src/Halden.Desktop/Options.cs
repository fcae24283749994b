/*
 * Turns the command line into an immutable record of choices, and reports bad input as a
 * StartupException. Parse works through the arguments from left to right, so of a repeated --data
 * or --server the last one counts. It creates nothing on disk; PrepareDataFolder does that in a
 * later call, which must come before anything is stored in the folder.
 */
namespace Halden.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options
{
    public const string Usage = """
        Usage: ./play [options]
          --data DIR        keep the game's saves and caches there (default: your user data folder)
          --server URL      play on the server with that bootstrap address instead of the local one; its key and
                            IV are taken from HALDEN_KEY and HALDEN_IV, or from settings.json in the data folder
          --skip-tutorial   found a new nation at once, without the intro, and play no lessons from then on
          --help            show this list
        """;

    /// <summary>
    /// DoNotVerify returns the path even where the system folder doesn't exist yet; an empty answer
    /// would leave the relative path "Halden".
    /// </summary>
    public string DataFolder { get; private init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Halden");

    public Uri? Server { get; private init; }

    /// <summary>Set only by the option, so that a start without it keeps the choice that the configuration holds.</summary>
    public bool? SkipTutorial { get; private init; }

    public bool Help { get; private init; }

    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        // ValueOf takes values off this same queue, so the loop meets only what stands in an
        // option's place: in "--data saves --help", "saves" is gone before the next round.
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--data" => options with { DataFolder = Path.GetFullPath(ValueOf(option)) },
                "--server" => options with { Server = ToAddress(ValueOf(option)) },
                "--skip-tutorial" => options with { SkipTutorial = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new StartupException($"There is no option {option}; --help lists them."),
            };
        }
        return options;

        // A following option is not taken as a value: "--data --help" fails instead of naming a
        // folder "--help".
        string ValueOf(string option) => rest.TryDequeue(out var value) && value != "" && !value.StartsWith("--")
            ? value
            : throw new StartupException($"The option {option} needs a value.");
    }

    /// <summary>Creates the data folder and proves that it takes files, before anything could be lost.</summary>
    public void PrepareDataFolder()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            // CreateDirectory also succeeds on an existing folder that takes no files, so one is
            // really made; DeleteOnClose removes it at once.
            File.Create(Path.Combine(DataFolder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Halden cannot write to {DataFolder}; choose another folder with --data.");
        }
    }

    /// <summary>
    /// "localhost:5000" is refused, since it parses with "localhost" as its scheme.
    /// </summary>
    static Uri ToAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new StartupException("The option --server needs an http or https address.");
}
