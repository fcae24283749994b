using Halden.Client;
using Halden.Desktop;

if (RehearsalProcess.Serves(args)) return 0;
try
{
    var options = Options.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(Options.Usage);
        return 0;
    }

    options.PrepareDataFolder();
    var vault = SystemVault.Find();
    Storage.Open(options.DataFolder, vault);
    Log.Written += (level, message) =>
    {
        if (level != LogLevel.Error) return;
        try
        {
            Console.Error.WriteLine(message);
        }
        catch (IOException)
        {
            // An error output that no longer takes lines, as a file on a full disk, must not fail whoever logged.
        }
    };

    var content = Baking.Run();
    content.MountBuiltIn();

    // Before the log file is opened, so that a second copy of the game leaves that of the first alone.
    using var server = Connection.Open(options, content);
    using var log = new LogFile(Path.Combine(options.DataFolder, "halden.log"));
    if (vault == null)
        Log.Info("No credential store of the system answers: sign-in tokens stay in the data folder, for this user only.");
    using var window = Window.Open();
    window.Graphics.RehearsesAside = true;
    using var speakers = Speakers.Open();
    Audio.Output = speakers;
    Links.Browser = Links.SystemBrowser;
    LocalNotifications.Presenter = LocalNotifications.ShowOnDesktop;
    ClientSettings.SkipTutorial = options.SkipTutorial;
    HaldenRuntime.Start();
    WarmUp.Start(window.Graphics);
    window.Run();
    return 0;
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
