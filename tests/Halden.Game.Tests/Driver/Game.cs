using Halden.Client;
using Halden.Desktop;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>
/// Plays the real client against the real server on a virtual clock; see docs/testing.md. Features add their own verbs as
/// extension methods.
/// </summary>
public sealed partial class Game : IDisposable
{
    public const string NationName = "Nova";

    const string GuestId = "test-guest";

    static readonly PacketCipher Cipher = new(new('k', PacketCipher.KeyLength), new('v', PacketCipher.IvLength));

    /// <summary>Kept for the whole run, so that each picture and sound is decoded once.</summary>
    static readonly AssetBundle[] Bundles = [.. Baked.Bundles];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("halden-");
    readonly bool downloads, realSockets, inWindow;
    ServerHost? host;

    /// <summary>Most scenarios begin with a nation of their own, without the intro.</summary>
    bool? skipsTutorial = true;

    Game(bool downloads, bool realSockets, bool inWindow)
    {
        (this.downloads, this.realSockets, this.inWindow) = (downloads, realSockets, inWindow);
        host = realSockets ? ServerHost.Start(ServerOptions) : null;
        Server = host?.Game ?? new(ServerOptions);
    }

    public VirtualTime Time { get; } = new();

    public GameServer Server { get; private set; }

    /// <summary>The line between client and server.</summary>
    public Wire Wire { get; } = new();

    public string DataFolder => folder.FullName;

    public App.SceneMode Mode => App.IsInstance ? App.instance.Mode : App.SceneMode.NONE;

    /// <summary>The player as the client knows him.</summary>
    public UserDataModel User => UserDataModel.instance;

    public long UserNo => ServerConnecter.instance.login?.user_no ?? throw Failure("Nobody is signed in.");

    /// <summary>The player as the server has him now. To alter him, use <see cref="Change"/>.</summary>
    public Player Player => Server.Transact(world => world.Player(UserNo));

    ServerOptions ServerOptions => new(Cipher)
    {
        DataFolder = realSockets ? Path.Combine(DataFolder, "server") : null,
        Time = Time, Seed = 1, Content = Baked.Content, OnFault = fault => OnLog(LogLevel.Error, $"Server: {fault}"),
    };

    /// <summary>
    /// A first start from an empty data folder, stopped before its first frame. Everything is really downloaded.
    /// <paramref name="inWindow"/> shows every frame in a window, as the game would; that needs a display.
    /// </summary>
    public static Game Fresh(bool realSockets = false, bool inWindow = false) =>
        new Game(downloads: true, realSockets, inWindow).Launch();

    /// <summary>
    /// A returning guest's game, stopped before its first frame. The set-up changes his nation on the server. Unless the
    /// scenario is about the <paramref name="attendance"/> gift, today's has been given, and later ones are put away. The
    /// game speaks the <paramref name="language"/> from its first frame, as after a choice in the options.
    /// </summary>
    public static Game Returning(Action<Player>? setUp = null, bool realSockets = false, bool inWindow = false,
        bool attendance = false, SystemLanguage language = SystemLanguage.English)
    {
        var game = new Game(downloads: false, realSockets, inWindow) { SeesAttendance = attendance };
        game.Server.Found(GuestId, NationName, player =>
        {
            if (!attendance) player.PassAttendance();
            setUp?.Invoke(player);
        });
        game.Launch();
        var config = App.GetDefaultConfig();
        (config.guestId, config.playerId, config.langType) = (GuestId, GuestId, language);
        Storage.Preferences.SetString(Constant.KEY_CONFIG, Json.Write(config));
        Storage.Preferences.SetString(TitleScenePresenter.IntroPlayedKey, TitleScenePresenter.IntroPlayedMark);
        return game;
    }

    /// <summary>A new guest, without a nation yet, stopped before the first frame.</summary>
    public static Game Newcomer(bool realSockets = false) => new Game(downloads: false, realSockets, inWindow: false).Launch();

    /// <summary>From now on, and after a relaunch, a new nation is founded by the intro.</summary>
    public Game WithTutorial()
    {
        skipsTutorial = false;
        ClientSettings.SkipTutorial = false;
        return this;
    }

    /// <summary>After a relaunch, the start says nothing of the tutorial, as the game started without its option.</summary>
    public Game StartsPlainly()
    {
        skipsTutorial = null;
        return this;
    }

    /// <summary>A returning guest, signed in by the real way and standing on his home planet.</summary>
    public static Game OnHomePlanet(Action<Player>? setUp = null, bool realSockets = false, bool inWindow = false,
        bool attendance = false) =>
        Returning(setUp, realSockets, inWindow, attendance).PassTitle().UntilHome();

    public Game UntilTitle() => Hurry(() => TitleScenePresenter.instance.OrNull()?.IsClickable == true, "the title");

    /// <summary>Waits for the title and starts; a guest stays one.</summary>
    public Game PassTitle() => UntilTitle().Tap("TouchToStart").IsOpen<AccountChange>() ? Tap("platform_guest") : this;

    /// <summary>Waits out the loading panel, skipping the movie if there is one.</summary>
    public Game UntilHome()
    {
        if (Mode == App.SceneMode.PLAY_MOVIE) Tap("movie_skip");
        return Hurry(() => Mode == App.SceneMode.MYPLANET && !App.instance.IsChangingScene && !Loading_Panel.isLoading,
            "the planet")
            .Settle();
    }

    /// <summary>Quits, and starts again with the same data folder and server, stopping before the first frame.</summary>
    public Game Relaunch(Action? meanwhile = null)
    {
        Quit();
        meanwhile?.Invoke();
        return Launch();
    }

    /// <summary>
    /// Ends the game at once, as a killed process ends, and starts it again from its data folder, stopping before the first
    /// frame. Nothing more is saved, and the answers on their way are lost.
    /// </summary>
    public Game Kill()
    {
        Loop.Render = null;
        if (inWindow) Screenshots.Hide();
        Wire.DropSockets(heard: false);
        Log.Written -= OnLog;
        return Launch();
    }

    /// <summary>Quits, starts again and returns to the home planet.</summary>
    public Game Restart() => Relaunch().PassTitle().UntilHome();

    /// <summary>Alters the player on the server, and has the client load him again.</summary>
    public Game Change(Action<Player> change)
    {
        Settle();
        Server.Change(UserNo, change);
        ServerConnecter.instance.ReqUserData(false, () => EventManager.Notify(EventEnum.UI_Update));
        return Settle();
    }

    public Game Language(SystemLanguage language)
    {
        App.instance.SetLanguage(language);
        App.instance.SaveConfig();
        return Frames(2);
    }

    /// <summary>Over real sockets: really stops the server for the length of some play.</summary>
    public Game WithoutServer(Action meanwhile)
    {
        var port = new Uri(Server.Address).Port;
        (host ?? throw Failure("Without real sockets, use Wire.Fault.")).Dispose();
        host = null;
        meanwhile();
        host = ServerHost.Start(ServerOptions, port);
        Server = host.Game;
        return this;
    }

    public void Dispose()
    {
        Quit();
        (host ?? (IDisposable)Server).Dispose();
        folder.Delete(recursive: true);
        if (!hasFailed) ThrowOnErrors();
    }

    Game Launch()
    {
        Statics.Reset(typeof(App).Assembly);
        Log.Written += OnLog;
        Clock.Provider = Time;
        Dice.Seed(1);
        (Device.ProcessorCount, Device.MemoryMegabytes, Device.Language) = (8, 8192, SystemLanguage.English);
        Storage.Open(DataFolder);

        var direct = new InMemoryTransport(Server);
        Wire.Connect(realSockets ? Network.Http : direct, realSockets ? Network.Sockets : direct);
        (Network.Http, Network.Sockets) = (Wire, Wire);
        (ClientSettings.Cipher, ClientSettings.LiveUrl, ClientSettings.SkipTutorial) = (Cipher, Server.Address, skipsTutorial);

        BuiltIn.Mount(Bundles.Single(bundle => bundle.Name == BuiltIn.Name));
        if (!downloads) Array.ForEach(Bundles, AssetBundleManager.Mount);
        Loop.Render = inWindow ? Show : null;
        HaldenRuntime.Start();
        return this;
    }

    /// <summary>Quits; a singleton made anew while everything is torn down counts as an error.</summary>
    void Quit()
    {
        var before = Logged.Count;
        Loop.Shutdown();
        lock (errors)
            errors.AddRange(Logged.Skip(before).Where(line => line.StartsWith("Awake [")).Select(line => $"On quitting: {line}"));
        Loop.Render = null;
        if (inWindow) Screenshots.Hide();
        Wire.DropSockets();
        Log.Written -= OnLog;
    }
}
