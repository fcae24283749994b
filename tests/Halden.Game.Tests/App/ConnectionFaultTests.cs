/*
 * Breaks the line between game and server and checks what the player is then shown and offered. A
 * test brings the game to some point, sets game.Wire.Fault, narrowed to one address by FaultOnly
 * where needed, and waits for the message or mark. The fault is usually lifted before the offer is
 * taken, because a retry would otherwise fail again. The wire also records requests and commands,
 * which lets tests count what was really sent, and waits are measured on Clock.PreciseRealTime.
 */
using System.IO.Compression;
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>A bad line ends in a dialog or a retry, and play goes on once it is back.</summary>
public sealed class ConnectionFaultTests
{
    /// <summary>
    /// One start is made to fail three times, at the patch, at the login and at the user data, and
    /// has to recover from each.
    /// </summary>
    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.WrongKey)]
    [InlineData(Fault.Dropped, true)]
    [InlineData(Fault.Garbage, true)]
    [InlineData(Fault.WrongKey, true)]
    [InlineData(Fault.Down, false, SystemLanguage.Korean)]
    public void BootstrapLoginAndUserDataAreOfferedAgain(Fault fault, bool realSockets = false,
        SystemLanguage language = SystemLanguage.English)
    {
        string Said(string english, string korean) => language == SystemLanguage.Korean ? korean : english;
        using var game = Game.Returning(realSockets: realSockets, language: language);
        // No address is named yet, so the very start is hit and the patch reports it.
        game.Wire.Fault = fault;
        game.See(Said("cannot be reached", "연결할 수 없습니다")).ScreenshotIn("patch-error");
        // Narrowed to the login, the fault lets the patch's retry through and strikes one step
        // later.
        game.Wire.FaultOnly = "/login";
        game.Tap(Said("Try again", "다시 시도")).Hurry(() => game.Shows(Said("connection to the server was lost", "연결이 끊어졌습니다")));
        game.ScreenshotIn("login-lost");
        game.Wire.Fault = Fault.None;
        // The back key takes the dialog's offer, just as a tap would; the line has to be whole
        // again by then.
        game.Esc().UntilTitle().Settle();
        (game.Wire.Fault, game.Wire.FaultOnly) = (fault, "/api");
        game.PassTitle().See(Said("connection to the server was lost", "연결이 끊어졌습니다"));
        game.Wire.Fault = Fault.None;
        // The nation's name can be right only if the user data arrived on the second try.
        Assert.Equal(Game.NationName, game.Tap(Said("OK", "확인")).UntilHome().User.nation.name);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Connecting to the server", "Try again")]
    [InlineData(SystemLanguage.Korean, "서버에 연결하는 중", "다시 시도")]
    public void ASilentServerAtTheStartIsSeenToBeWaitedFor(SystemLanguage language, string waiting, string again)
    {
        // A first start: nothing has been downloaded yet.
        using var game = Game.Fresh().Language(language);
        game.Wire.Fault = Fault.Down;
        // The presenter may not exist yet in the first frames, hence the null check inside the
        // condition.
        game.Until(() => PatchScenePresenter.instance?.objConnectionErrorPopup.Active == true);
        var patch = PatchScenePresenter.instance!;
        // While the error is on offer nothing is being waited for, so the waiting mark must stay
        // away.
        Assert.False(game.Play(2).Shows(waiting) || patch.objConnecting.Active);
        // A stalled server neither answers nor refuses, which keeps the retry pending long enough
        // to look at the mark.
        game.Wire.Fault = Fault.Stalled;
        game.Tap(again).See(waiting).ScreenshotIn("patch-waiting");
        Assert.True(patch.objConnecting.Active);
    }

    [Theory]
    [InlineData("urlInfo.php", SystemLanguage.English, "cannot be reached", "Try again")]
    [InlineData("urlInfo.php", SystemLanguage.Korean, "연결할 수 없습니다", "다시 시도")]
    [InlineData("/login", SystemLanguage.Korean, "연결이 끊어졌습니다", "확인")]
    public void ASilentServerAtTheStartIsOfferedAgainWithinSeconds(string address, SystemLanguage language, string offer,
        string again)
    {
        using var game = Game.Returning(language: language);
        (game.Wire.Fault, game.Wire.FaultOnly) = (Fault.Stalled, address);
        // The measurement starts once the request is on the wire; otherwise the time of the start
        // itself would be counted in.
        game.Hurry(() => game.Wire.Requests.Any(request => request.Url.Contains(address)));
        double asked = Clock.PreciseRealTime;
        game.Hurry(() => game.Shows(offer));
        // Both ends matter: giving up before 14 seconds fails as much as waiting beyond 17.
        Assert.InRange(Clock.PreciseRealTime - asked, 14, 17);
        game.Wire.Fault = Fault.None;
        game.Tap(again).UntilTitle();
    }

    [Theory]
    [InlineData("Android/Android", Fault.Down, "Unstable internet connection")]
    [InlineData("Android/json_data", Fault.Garbage, "Unstable internet connection")]
    [InlineData("Android/json_data", Fault.Stalled, "json_data(0%)")]
    public void AFailedOrStalledDownloadIsTriedAgain(string address, Fault fault, string shown)
    {
        // The failures provoked here write errors to the log, so they are announced beforehand by
        // a piece of their text.
        using var game = Game.Fresh().ExpectError("AssetBundleManager").ExpectError("Failed downloading");
        (game.Wire.Fault, game.Wire.FaultOnly) = (fault, address);
        game.Hurry(() => game.Shows(shown));
        game.Wire.Fault = Fault.None;
        game.UntilTitle();
        // The failed request and its one repetition make two; a third would mean that the download
        // is asked for more often than needed.
        Assert.Equal(2, game.Wire.Requests.Count(request => request.Url.EndsWith(address)));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Downloading Portraits")]
    [InlineData(SystemLanguage.Korean, "초상화를 내려받는 중")]
    public void ASlowPortraitDownloadSaysSoInTheLanguageChosen(SystemLanguage language, string shown)
    {
        using var game = Game.Fresh().Language(language);
        (game.Wire.Fault, game.Wire.FaultOnly) = (Fault.Stalled, "Resources.zip");
        // The stalled archive holds the start at this step, so the caption stays up for the check
        // and the screenshot.
        game.Hurry(() => game.Shows(shown)).ScreenshotIn("patch-portraits");
    }

    [Fact]
    public void OnlyATestersBuildShowsTheLastServerErrorAndClearsIt()
    {
        using var game = Game.Returning().UntilTitle();
        var debug = DebugScreen.instance!;
        // The report is kept even while it is not shown, so switching IsDebug on later brings up
        // this same text without a new call.
        debug.SetDebugText("rc : 5 [b]");
        Assert.False(game.Settle().Shows("rc : 5"));
        // The heading holds the time, a field that may be empty, the server, the language and a
        // number. The report follows on its own line with its brackets untouched.
        Assert.Matches(@"^\[\d{4}/\d\d/\d\d \d\d:\d\d:\d\d\] [^/]* / LIVE / English / [\d.]+\nrc : 5 \[b\]$", debug.debugText);

        App.instance.IsDebug = true;
        game.Settle().See("rc : 5 [b]").Screenshot("debug-report").Tap("Clear").Settle();
        Assert.False(game.Shows("rc : 5") || game.Shows("Clear"));
    }

    [Fact]
    public void ATestersBuildOffersItsChoicesBeforeThePatch()
    {
        using var game = Game.Returning().UntilTitle();
        (App.instance.IsDebug, App.instance.Mode) = (true, App.SceneMode.INTRO);
        var debug = DebugScreen.instance!;
        // The label is only the caption; its parent is what gets tapped. Settling lets the new
        // caption appear before it is read.
        Game Press(Label caption) => game.Tap(caption.Object.Parent!).Settle();
        game.Settle().Screenshot("debug-choices");
        // The tester's sign-in stands clear of the title's logo, motto and call to touch.
        var (signIn, title) = (Pointer.ScreenRectOf(debug.userInput, WidgetBounds.Of(debug.userInput)),
            TitleScenePresenter.instance.titlePanel);
        // Hidden or disabled parts cannot be in the way, so only enabled rectangles count. The
        // call to touch is added by hand to the tree of the title object.
        Assert.DoesNotContain(title.title_object.Tree().Append(title.lblTouch.Object),
            part => part.Get<UiRect>() is { Enabled: true } && Game.OnScreen(part).Overlaps(signIn));
        // Each press moves on by one server, and the round ends on LIVE.
        foreach (var server in (string[])["TEST", "QA", "LIVE"])
            Press(debug.lblServer).See("Server :\n" + server);
        // The change of language must reach the title behind the choices as well, not only the
        // button's own caption.
        Press(debug.lblLanguage).See("Language :\nKorean").See("터치하여 시작").See("© Halden 제작진").See("게스트").Screenshot("debug-choices-ko");
        Press(debug.lblLanguage).See("Language :\nEnglish");
        // Read before the press, so the expected caption is the opposite whatever the setting was.
        var skip = App.instance.config.tutorialSkip;
        Press(debug.lblTutorial).See($"Tutorial \nSkip :{!skip}");

        (debug.playerId.Value, debug.serverType) = ("tester-7", Constant.SERVER_TYPE.QA);
        // Start carries the choices into the configuration: the typed name becomes both guest id
        // and player id, and QA replaces the LIVE that the presses ended on.
        game.Tap("Start").Until(() => game.Mode == App.SceneMode.PATCH);
        var config = App.instance.config;
        Assert.Equal(("tester-7", "tester-7", Constant.SERVER_TYPE.QA), (config.guestId, config.playerId, config.serverType));
    }

    [Fact]
    public void ThePortraitArchiveIsKeptOnlyWhenItArrivesAndCannotReachOtherFiles()
    {
        using var game = Game.Returning();
        (game.Wire.Fault, game.Wire.FaultOnly) = (Fault.Down, "Resources.zip");
        // The start reaches the title without the portraits; they merely count as not ready.
        game.UntilTitle();
        var portraits = SceneObject.Spawn("Portraits").Add<MPResource>();
        Assert.False(portraits.IsReady());

        using (var zip = ZipFile.Open(Path.Combine(game.DataFolder, "Resources.zip"), ZipArchiveMode.Create))
        {
            // Only the first entry lands inside Resources. The others climb out of it, lie beside
            // it or name an absolute path, and must leave no file.
            foreach (var name in (string[])["Resources/a/face", "Resources/../face", "face",
                Path.Combine(game.DataFolder, "face")])
                zip.CreateEntry(name);
        }

        // No frames are played before the check, so the unpacking has to be finished when StartJob
        // returns.
        portraits.StartJob(portraits.UnzipResource());
        Assert.Equal([Path.Combine(game.DataFolder, "Resources", "a", "face")],
            Directory.GetFiles(game.DataFolder, "face", SearchOption.AllDirectories));
    }

    [Fact]
    public void ASlowAnswerBlocksTapsAtOnceAndSpinsLater()
    {
        using var game = Game.OnHomePlanet();
        // Shows that the overlay is absent while nothing is asked, so the one found below belongs
        // to the request.
        Assert.False(game.Play(2).IsOpen<Logo_Panel>());
        game.Wire.Fault = Fault.Stalled;
        double asked = Clock.PreciseRealTime;
        ServerConnecter.instance.ReqUserData(false, null);
        // After 1.4 seconds the pane already catches a tap at the middle of the screen, but the
        // spinner is still off; it must be on by the next picture.
        var overlay = game.Play(1.4).Find<Logo_Panel>();
        Assert.Equal(("Waiting", false), (Pointer.Pick(Screen.Size / 2)?.Name, overlay.objLoading.Active));
        Assert.True(game.Screenshot("waiting", 0.2).Find<Logo_Panel>().objLoading.Active);
        // The spinner and its pane show in full over the darkened screen, not half faded with it.
        Assert.Equal([1f, 1f], overlay.objLoading.GetAllInChildren<Sprite>()
            .Where(sprite => sprite.SpriteName is "spinner" or "glass").Select(sprite => sprite.FinalAlpha));
        // A server that stays silent is offered again within seconds, long before the wait would read as a hung game.
        game.Hurry(() => game.Shows("connection to the server was lost"));
        // In play the wait before the offer is 19 to 22 seconds, longer than at the start.
        Assert.InRange(Clock.PreciseRealTime - asked, 19, 22);
        game.Wire.Fault = Fault.None;
        game.Tap("OK").Until(() => !game.Shows("connection to the server was lost") && !game.IsOpen<Logo_Panel>());
    }

    /// <summary>An error status says so, sends nothing of what waits behind its request, and leaves only the way out.</summary>
    [Fact]
    public void AnErrorStatusHoldsTheRequestsBehindItAndItsMessageQuits()
    {
        using var game = Game.OnHomePlanet();
        // Counted against the number from before, because reaching the home planet may already
        // have asked for user data.
        int UserDataSent() => game.Wire.Commands.Count(cc => cc == RequestAPI.UserData);
        int before = UserDataSent();
        game.Wire.Fault = Fault.ErrorStatus;
        ServerConnecter.instance.ReqUserData(false, null);
        ServerConnecter.instance.ReqUserData(false, null);
        game.See("server sent an error. Status Code: 500-Internal Server Error").Screenshot("error-status");
        // Two requests were queued but only the first went out, and the waiting overlay is gone
        // although the second was never sent.
        Assert.Equal((before + 1, false), (UserDataSent(), game.IsOpen<Logo_Panel>()));

        game.Wire.Fault = Fault.None;
        game.Tap("OK");
        // The line is whole again by now, and still OK quits instead of asking once more.
        Assert.True(Loop.QuitRequested);
    }

    [Fact]
    public void AnErrorStatusShowsItsReasonAsItCame()
    {
        using var game = Game.OnHomePlanet();
        (game.Wire.Fault, game.Wire.StatusReason) = (Fault.ErrorStatus, "[ff0000]Bad[-] Gateway");
        ServerConnecter.instance.ReqUserData(false, null);
        // The brackets look like colour markup and must be shown as plain characters, not applied
        // to the text.
        game.See("Status Code: 500-[ff0000]Bad[-] Gateway");
    }

    [Fact]
    public void TheBackKeyWaitsWithTheTapsForASlowAnswer()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        game.Wire.Fault = Fault.Stalled;
        ServerConnecter.instance.ReqUserData(false, null);
        game.Play(2).Strike(Key.Escape).Play(1);
        // On the map this key normally leads back to the planet, as the end of the test shows.
        // During the wait it must neither do that nor open a dialog.
        Assert.Equal((App.SceneMode.WORLD, false), (game.Mode, game.IsOpen<CommonMsgPopup>()));
        game.Wire.Fault = Fault.None;
        // The offer to try again stands above the mark, and the key takes it.
        game.Hurry(() => game.Shows("connection to the server was lost")).Esc()
            .Until(() => ServerConnecter.instance.IsIdle && !game.IsOpen<Logo_Panel>());
        // The press that took the offer must not also leave the map; a second one does that.
        Assert.Equal(App.SceneMode.WORLD, game.Mode);
        game.Esc().Until(() => game.Mode == App.SceneMode.MYPLANET);
    }

    [Fact]
    public void OverRealSocketsPlayGoesOnAfterTheServerWasAwayOrTheSessionEnded()
    {
        using var game = Game.Returning(realSockets: true);
        game.WithoutServer(() => game.See("cannot be reached")).Tap("Try again").PassTitle().UntilHome();
        // The connection must stand before the server goes away, so that the second outage cuts a
        // live one.
        game.Until(() => HaldenNetwork.instance.IsOpen);
        game.WithoutServer(() =>
        {
            ServerConnecter.instance.ReqUserData(false, null);
            game.See("connection to the server was lost");
        });
        game.Tap("Confirm").Until(() => ServerConnecter.instance.IsIdle && HaldenNetwork.instance.IsOpen, seconds: 60);

        // Spoils the session on the client's side, so the next request is turned down and a new
        // login is needed before the changed gold can arrive.
        ServerConnecter.instance.login!.sessionvalue = "expired";
        game.Change(player => player.Gold = 1234).See("Your session has ended").Tap("OK");
        game.Until(() => game.User.nation.gold == 1234);
    }
}
