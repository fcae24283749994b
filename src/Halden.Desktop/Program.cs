using Halden.Desktop;

try
{
    var options = Options.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(Options.Usage);
        return 0;
    }

    options.PrepareDataFolder();
    Log.Written += (level, message) =>
    {
        if (level == LogLevel.Error) Console.Error.WriteLine(message);
    };

    var content = Baking.Run();
    content.MountBuiltIn();

    using var window = Window.Open();
    using var speakers = Speakers.Open();
    Audio.Output = speakers;
    Showcase.Build();
    window.Run();
    return 0;
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
