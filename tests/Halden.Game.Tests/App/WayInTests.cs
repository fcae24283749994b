/*
 * Plays the client from its first frame through the title, the founding of a nation and the
 * loading screen to the home planet, then back again by relaunch, return to the title or quitting.
 * A Game driver does the player's part: its calls chain, so the order of a chain is the order of
 * the player's actions, and a wait in it decides what the next call finds. The checks read what
 * was left behind in shared state such as App.instance, Scenes.Loaded and Loop.QuitRequested, in
 * the recorded requests or in the server's world. The tests of names and proportions start no game
 * and call the rules directly.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>From the first frame to the home planet.</summary>
public sealed class WayInTests
{
    [Fact]
    public void ANewGuestFoundsANationAndFindsItAgainWithoutDownloadingAnything()
    {
        using var game = Game.Fresh();
        game.See("Downloading AssetBundles : 3 /").Screenshot("patch", settle: 0)
            .UntilTitle().Screenshot("title", settle: 0.1).PassTitle();
        // Two characters fall below the least length of three, so Enter brings up the rule. It has
        // to be closed with Esc before the next name is typed.
        game.Type("No").Enter().See("3 to 12 characters long").Screenshot("aide", 2).Esc();
        game.Type("Aurora").Screenshot("nation-create").Tap("Found nation");
        // The mode is already MYPLANET while the loading text still shows, so the mode alone does
        // not prove arrival. UntilHome does that waiting below.
        Assert.Equal(App.SceneMode.MYPLANET, game.See("Reading the star charts").Mode);
        game.Screenshot("loading", settle: 3).UntilHome();
        // The comparison is ordered: it fixes the sequence of loading as well as the set of
        // scenes.
        Assert.Equal(["Planet", "Dock", "Battle", "World"], Scenes.Loaded.Select(scene => scene.Name));

        // Founded by the launcher's option that skips the intro, the nation skips the story's movie too.
        Assert.Equal(App.SceneMode.MYPLANET, game.Relaunch().PassTitle().Hurry(() => game.Mode != App.SceneMode.TITLE).Mode);
        // Cleared only once the second run is home, so that the requests counted below all belong
        // to the third run.
        game.UntilHome().Wire.Requests.Clear();
        Assert.Equal(App.SceneMode.MYPLANET, game.Relaunch().PassTitle().Hurry(() => game.Mode != App.SceneMode.TITLE).Mode);
        game.UntilHome();
        Assert.Equal("Aurora", game.User.nation.name);
        // Picks the requests for files and for data by their addresses. A run that needs no
        // download leaves just two, ending in "Android" and "data"; a bundle fetched again from
        // under /files/ would add a third and fail the comparison.
        var fetched = game.Wire.Requests.Where(request => request.Url.Contains("/files/") || request.Url.EndsWith("/data"));
        Assert.Equal(["Android", "data"], fetched.Select(request => Path.GetFileName(request.Url)));
    }

    [Fact]
    public void ANationIsFoundedInKorean()
    {
        using var game = Game.Fresh().UntilTitle().Language(SystemLanguage.Korean).PassTitle();
        // Three characters long, so the length rule is met and the refusal can only concern the
        // loose consonant at the end.
        game.Type("오로ㄹ").Enter().See("ㄱ이나 ㅏ 같은 낱자").Screenshot("aide-ko", 2).Esc();
        // Whole syllables and a fitting length, which leaves the banned word as the reason for the
        // refusal.
        game.Type("운영자나라").Enter().See("사용할 수 없는 단어").Screenshot("aide-banned-ko", 2).Esc();
        game.Type("오로라").Screenshot("nation-create-ko").Tap("nation_create_confirm");
        Assert.Equal(App.SceneMode.MYPLANET, game.See("성도를 읽는 중").Mode);
        game.Screenshot("loading-ko", settle: 3).UntilHome().Screenshot("home-ko");
        Assert.Equal("오로라", game.Player.Nation.name);
    }

    [Fact]
    public void TheCreationSceneFoundsANationOnceItsNameIsFree()
    {
        using var game = Game.Fresh().UntilTitle().Language(SystemLanguage.Korean).PassTitle();
        // Takes the name of a simulated player out of the server's own world, so the name is sure
        // to be in use whatever names that world was given.
        string taken = game.Server.Transact(world => Server.Society.Unattached(world, 1).First(player => player.IsSimulated).Nation.name);
        App.instance.ChangeScene(App.SceneMode.CREATE);
        game.Hurry(() => game.IsOpen<NationCreate_Popup>()).Screenshot("create-scene-ko");
        game.Type(taken).Enter().See("이미 사용 중인 이름").Screenshot("create-taken-ko", 2).Esc();
        // Closing the objection must hand the focus back to the same input, since the next name is
        // typed without tapping the field first.
        Assert.Same(game.Find<NationCreate_Popup>().input, TextInput.Focused);
        game.Type("오로라").Tap("nation_create_confirm").UntilHome();
        // No picture is chosen on the way, so 1 is what a nation gets when the player leaves the
        // choice alone.
        Assert.Equal(("오로라", 1L), (game.Player.Nation.name, game.Player.Nation.picture));
    }

    [Fact]
    public void TheLoadingGaugeHalvesItsWayToTheReportNeverFallsBackAndLeavesTwoSecondsAfterItIsFull()
    {
        // Each frame covers half of what is left: 50, 75, 87.5 and 93.75, shown without their
        // fractions. The lower report then holds 93 for three frames, and the next full report
        // goes on from there to 96.875, shown as 96.
        using var game = Game.OnHomePlanet();
        var panel = UIManager.Instance.GetUI<Loading_Panel>(UI_NAME.Loading_Panel);
        panel.Show();
        game.Frames(1);
        panel.SetProgress(1, "Entering orbit");
        List<int> shown = [];
        void Step()
        {
            game.Frames(1);
            shown.Add(int.Parse(panel.labelPercent.Text));
        }
        for (var frame = 0; frame < 4; frame++) Step();
        // A lower report holds the gauge where it stands, and a report without a text keeps the state.
        panel.SetProgress(0.3f, null);
        for (var frame = 0; frame < 3; frame++) Step();
        // The cap of 60 readings lets a gauge that never fills fail the checks below instead of
        // looping forever.
        panel.SetProgress(1, null);
        while (shown[^1] != 100 && shown.Count < 60) Step();
        Assert.Equal([50, 75, 87, 93, 93, 93, 93, 96], shown[..8]);
        // Equal to its own sorted copy, the list has no step downwards.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((100, "Entering orbit", 1f), (shown[^1], panel.labelState.Text, panel.goLoadingGuage.Value));
        // The two checks bracket the two seconds: still open after 1.9 and gone after 2.1. The
        // static flag has to change together with the panel.
        Assert.True(game.Play(1.9).IsOpen<Loading_Panel>() && Loading_Panel.isLoading);
        Assert.False(game.Play(0.2).IsOpen<Loading_Panel>() || Loading_Panel.isLoading);
    }

    [Fact]
    public void TheTitleSpeaksTheLanguageChosen()
    {
        // The language is chosen in one run and looked for in the next, so the choice must also
        // outlast the relaunch.
        using var game = Game.OnHomePlanet().Language(SystemLanguage.Korean).Relaunch().UntilTitle();
        game.See("터치하여 시작", "게스트").Screenshot("title-ko", settle: 0.1).PassTitle().UntilHome();
    }

    /// <summary>Shown again, the title has no call to touch until it is ready for one, whatever language is chosen meanwhile.</summary>
    [Fact]
    public void TheTitleShownAgainWaitsWithoutItsCallToTouch()
    {
        // The call to touch is awaited first, so the empty label at the end shows that it was
        // taken away and not that it had yet to appear.
        using var game = Game.Returning().UntilTitle().See("TOUCH TO START");
        var title = TitleScenePresenter.instance.titlePanel;
        title.Show();
        // Seeing the Korean credits proves that the change of language has reached the panel
        // before the label is read.
        game.Language(SystemLanguage.Korean).See("© Halden 제작진");
        Assert.Equal("", title.lblTouch.Text);
    }

    [Theory]
    [InlineData(false, SystemLanguage.English)]
    [InlineData(true, SystemLanguage.Korean)]
    public void TheMoviePlaysOnceAndEntersThePlanetOnce(bool skip, SystemLanguage language)
    {
        using var game = Game.Returning().UntilTitle().Language(language);
        // A returning player has the intro marked as played; without the mark the movie is due
        // again.
        Storage.Preferences.DeleteKey(TitleScenePresenter.IntroPlayedKey);
        string suffix = language == SystemLanguage.English ? "" : "-ko";
        game.PassTitle().Screenshot($"movie-1{suffix}", 3).Screenshot($"movie-2{suffix}", 6).Screenshot($"movie-3{suffix}", 6);
        if (skip) game.Tap("movie_skip");
        game.Hurry(() => game.Mode == App.SceneMode.MYPLANET).UntilHome();
        // Four is one set of game scenes. Entering the planet twice and loading them again would
        // raise the count.
        Assert.Equal(4, Scenes.Loaded.Count);
        // Comparing with skip checks both ways: the line must be logged after a skip and must be
        // missing when the movie runs to its end.
        Assert.Equal(skip, game.Logged.Exists(line => line.EndsWith("action_id=3")));
        Assert.Equal(App.SceneMode.MYPLANET, game.Relaunch().PassTitle().Mode);
    }

    [Fact]
    public void TheGameScenesAreSwitchedAndTheTitleUnloadsThem()
    {
        using var game = Game.OnHomePlanet();
        // Kept to compare identities later: the same presenter must outlive the switch to the
        // dock, and must be destroyed by the return to the title.
        var planet = PlanetScenePresenter.instance;
        App.instance.ChangeScene(App.SceneMode.DOCK);
        game.Settle();
        var (dock, ship) = (DockScenePresenter.instance, GameDataModel.instance.ship.data[0]);
        dock.SetShip(ship.id, 1, ship);
        // The same ship is set again with another second argument. The single child checked below
        // means that the second model replaces the first instead of joining it.
        dock.SetShip(ship.id, 3, ship);
        game.Screenshot("dock-ship", 2);
        Assert.Single(dock.root.Children);
        // The scenes stay loaded and differ in whether their roots are active, so a switch shows
        // one scene and hides the others.
        Assert.Equal(["Dock"], Scenes.Loaded.Where(scene => scene.Roots.Any(root => root.Active)).Select(scene => scene.Name));
        Assert.Same(planet, PlanetScenePresenter.instance);

        App.instance.GoTitle();
        game.Settle().PassTitle().UntilHome();
        Assert.True(planet.IsDestroyed);
        Assert.Equal(Game.NationName, game.User.nation.name);
    }

    /// <summary>
    /// The two cases stand on either side of the change: eight hours past noon is still day and
    /// nine is night. The clock is moved before the title is passed, so the planet is entered at
    /// that hour.
    /// </summary>
    [Theory]
    [InlineData(8, Client.Artkit.HomePlanetGraphicMode.DayTime)]
    [InlineData(9, Client.Artkit.HomePlanetGraphicMode.NightTime)]
    public void NightFallsAtNine(int hoursPastNoon, Client.Artkit.HomePlanetGraphicMode look)
    {
        using var game = Game.Returning().Skip(hours: hoursPastNoon).PassTitle().UntilHome().Screenshot($"home-{look}");
        Assert.Equal(look, Client.Artkit.HomePlanetMaster.LastMaster?.currentGraphicMode);
    }

    [Fact]
    public void AGameLeftOpenOvernightLooksAtDayAgainInTheMorning()
    {
        using var game = Game.Returning().Skip(hours: 9).PassTitle().UntilHome();
        // Nine in the evening plus twelve hours is nine in the morning. Planet mode is then set
        // again, and the look is read after that.
        game.Skip(hours: 12);
        App.instance.SetPlanetMode();
        game.Settle();
        Assert.Equal(Client.Artkit.HomePlanetGraphicMode.DayTime, Client.Artkit.HomePlanetMaster.LastMaster?.currentGraphicMode);
    }

    [Fact]
    public void TheDriverScrollsToARowAndRefusesWhatIsCoveredOrCut()
    {
        using var game = Game.Returning().UntilTitle();
        var tapped = 0;
        // Thirty rows do not fit a height of 300, so the driver has to scroll down for row 28 and
        // back up for row 2.
        var rows = Enumerable.Range(1, 30).Select(row => Ui.Card(Ui.Literal($"Row {row}")).OnTap(() => tapped = row));
        Ui.Popup(Ui.Column(Ui.Scroll(Ui.Column(rows)).Size(400, 300), Ui.Literal("Far too long for its room").Width(60),
                Ui.Literal("ship_repair"), Ui.Literal("no_such_key")))
            .SetParent(UIManager.Instance.PopupPanel, keepWorldPose: false);
        game.Tap("Row 28");
        Assert.Equal(28, tapped);
        game.Tap("Row 2");
        Assert.Equal(2, tapped);
        // The popup lies over the title, so a tap on what is beneath it must throw instead of
        // reaching it.
        Assert.ThrowsAny<Exception>(() => game.Tap("TouchToStart"));
        // A text cut short, and a term's key in place of its text; a key-like word that is no term's key is left alone.
        var fault = Assert.ThrowsAny<Exception>(() => game.Screenshot("driver")).Message.Split("Mode:")[0];
        // The message is cut at "Mode:", so words in its later part can neither satisfy nor spoil
        // these checks.
        Assert.Contains("Far too long", fault);
        Assert.Contains("'ship_repair'", fault);
        Assert.DoesNotContain("no_such_key", fault);
    }

    [Fact]
    public void BackClosesThePopupAndThenOffersToQuit()
    {
        using var game = Game.OnHomePlanet();
        // The first Esc opens the question and the second closes it, which is why the pairs below
        // must leave no popup and no request to quit.
        game.Esc().See("leave the game").Screenshot("quit").Esc();
        game.Language(SystemLanguage.Korean).Esc().Screenshot("quit-ko").Esc().Language(SystemLanguage.English);
        Assert.False(game.IsOpen<CommonMsgPopup>() || Loop.QuitRequested);
        game.Esc().Tap("OK");
        Assert.True(Loop.QuitRequested);
    }

    [Fact]
    public void AMaintenanceCanOnlyBeLeftByQuitting()
    {
        // The title is drawn in the chosen language only from its next start, as after the options' language change.
        using var game = Game.Returning().UntilTitle().Language(SystemLanguage.Korean).Relaunch().UntilTitle();
        UIManager.Instance.GetUI<MaintenancePopup>(UI_NAME.MaintenancePopup)
            .Show(new MaintenanceDTO { playzone_no = 7, start_dt = 1_900_000_000, end_dt = 1_900_007_200 });
        game.See("7번 서버").Screenshot("maintenance-ko");
        Assert.DoesNotContain(game.Texts, text => text.Contains("AM") || text.Contains("PM"));
        // Cancel backs out of what Esc brought up. The notice must still be there afterwards, and
        // its own button requests the quit.
        game.Esc().Tap("Cancel").Tap("닫기");
        Assert.True(Loop.QuitRequested);
    }

    /// <summary>
    /// Lengths of 3 to 12 pass: "ThirteenUnits" has 13 characters and the last name exactly 12. "a
    /// moderator" has a space like "two words" but gets the other objection, so the check for words
    /// takes precedence over the one for spaces.
    /// </summary>
    [Theory]
    [InlineData("ab", "aide_user_name_rule_text_limit")]
    [InlineData("ThirteenUnits", "aide_user_name_rule_text_limit")]
    [InlineData("two words", "aide_user_name_rule_ban")]
    [InlineData("O'Neil", "aide_user_name_rule_ban")]
    [InlineData("은하ㄱ", "aide_user_name_rule_ban")]
    [InlineData("[ff0000]GM", "aide_user_name_rule_ban")]
    [InlineData("Admin\u202e", "aide_user_name_rule_ban")]
    [InlineData("a moderator", "msg_name_error_check")]
    [InlineData("가나다라마바사아자차카타", null)]
    public void NamesAreChecked(string name, string? objection)
    {
        Baked.Mount();
        Assert.Equal(objection, Nation_Create_Popup_Validator.Objection(name));
    }

    [Fact]
    public void TheNamingRuleShownIsTheOneThatClientAndServerEnforce()
    {
        Baked.Mount();
        // A name with an accepted mark comes first, so the refusals below cannot come from a rule
        // against all punctuation.
        Assert.True(Server.EntryCommands.IsNationName("ab!") && Nation_Create_Popup_Validator.Objection("ab!") == null);
        foreach (var language in (SystemLanguage[])[SystemLanguage.English, SystemLanguage.Korean])
        {
            App.instance.config.langType = language;
            foreach (var term in (string[])["tutorial_user_name_rule", "aide_user_name_rule_ban"])
                foreach (var refused in "()[]@#$%^\"'")
                {
                    // Four characters, well within the length rule, so the mark in the middle is
                    // what gets the name refused.
                    var name = $"ab{refused}c";
                    // False only if both sides refuse; a name that either the server or the client
                    // accepts fails here.
                    Assert.False(Server.EntryCommands.IsNationName(name) || Nation_Create_Popup_Validator.Objection(name) == null);
                    Assert.Contains(refused, TermModel.instance.getTerm(term));
                }
        }
    }

    /// <summary>
    /// The picture is held to 16:9 and centred. At 1024 by 768 it is 576 high, 0.75 of the height,
    /// with bars of 0.125 above and below; at 3200 by 900 it is 1600 wide, half the width, with a
    /// quarter free on each side.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0, 0.125f, 1, 0.75f)]
    [InlineData(1280, 720, 0, 0, 1, 1)]
    [InlineData(3200, 900, 0.25f, 0, 0.5f, 1)]
    public void ScenesKeepTheirProportions(int width, int height, float x, float y, float w, float h) =>
        Assert.Equal(new Rect(x, y, w, h), App.Letterbox(width, height));
}
