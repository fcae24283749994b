/*
 * Drives the settings screens by taps and compares what they show with the client's config, the
 * simulated server's record and the engine's state. Reminder switches go to the server at once,
 * sound takes effect at once, and graphics wait for the apply button. The language is applied by
 * going back to the title. Restarting or relaunching the game shows which choices were kept, not
 * just held by an open window.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>The settings menu and what each of its screens keeps.</summary>
public sealed class OptionsTests
{
    /// <summary>
    /// The reminder that the test flips; NATION is left alone for comparison.
    /// </summary>
    const PushManager.PUSH_TAB Full = PushManager.PUSH_TAB.RESOURCE;

    static Game Switch(Game game, PushManager.PUSH_TAB tab) =>
        game.Tap(game.Find<GameOptionPushSlot>(slot => slot.tab == tab).slider).Settle();

    [Fact]
    public void AReminderSwitchIsSentKeptAndReadBackAfterARestart()
    {
        using var game = Game.OnHomePlanet();
        game.OpenSettings().Screenshot("options-menu").Tap("push_option").Screenshot("options-push");
        Switch(game, Full);
        // An onoff of 1 means switched off. The three taps give 1, 0 and 1, so the reminder ends
        // off and its slider reads 0 after the restart. Single also shows that a later tap changes
        // the stored entry and adds no second one.
        Assert.Equal((1, 1), (PushManager.GetOptionState(Full), game.Player.Settings.push.Single().onoff));
        Switch(game, Full);
        Assert.Equal(0, game.Player.Settings.push.Single().onoff);
        Switch(game, Full).Esc();
        Assert.False(PushManager.OptionCheck(PushManager.LOCAL_PUSH_ID.RESOURCE_FULL));

        game.Restart().OpenOption("push_option");
        Assert.Equal((0f, 1f), (game.Find<GameOptionPushSlot>(slot => slot.tab == Full).slider.Value,
            game.Find<GameOptionPushSlot>(slot => slot.tab == PushManager.PUSH_TAB.NATION).slider.Value));
        // One command for each tap; opening the screen, leaving it and restarting send none.
        Assert.Equal(3, game.Wire.Commands.Count(command => command == 1019));
    }

    [Fact]
    public void SoundSwitchesAtOnceAndGraphicsOnlyWhenApplied()
    {
        using var game = Game.OnHomePlanet();
        // Set before the screen opens, so that it starts from a known preset whatever the device
        // would choose.
        App.instance.config.graphicPreset = GraphicPresets.Medium;
        App.instance.config.graphicSetting = GraphicManager.GetGraphicPreset(GraphicPresets.Medium);
        game.OpenOption("game_option").Screenshot("options-game");
        var options = game.Find<GameOptionPopup>();
        Assert.Equal(1, GameOptionPopup.GetSelectButtonIndex(options.btnFPS));

        game.Tap(options.sldBGM);
        Assert.Equal((false, false), (App.instance.config.soundBgm, Audio.MusicEnabled));

        // The frame rate isn't part of a preset, so Medium stays chosen; the cloud setting is, so
        // changing it turns the choice to Custom.
        game.Tap(options.btnFPS[3]);
        Assert.Equal(GraphicPresets.Medium, GameOptionPopup.GetSelectButtonIndex(options.btnPreset));
        game.Tap(options.btnCloud[1]);
        Assert.Equal(GraphicPresets.Custom, GameOptionPopup.GetSelectButtonIndex(options.btnPreset));
        // Choosing a preset replaces the single settings on the screen, the cloud choice made by
        // hand included.
        game.Tap(options.btnPreset[2]);
        Assert.Equal((0, 1), (GameOptionPopup.GetSelectButtonIndex(options.btnBlur),
            GameOptionPopup.GetSelectButtonIndex(options.btnCloud)));
        game.Tap(options.btnPreset[3]);
        Assert.Equal(1, GameOptionPopup.GetSelectButtonIndex(options.btnCloud));

        // The back key goes one step back, to the settings menu, once the changes not applied are asked about.
        game.Esc().See("Apply the graphics settings").Screenshot("options-apply-ask").Tap("Cancel").Settle();
        // Cancel drops the changes: the fourth frame rate button was tapped, but the config keeps
        // 30. Only the graphics window closes.
        Assert.Equal((GraphicPresets.Medium, 30, false, true), (App.instance.config.graphicPreset, App.instance.config.fps,
            game.IsOpen<GameOptionPopup>(), game.IsOpen<OptionsPopup>()));
        // Leaving again without a change closes the window with no question, so nothing of the
        // dropped choices is left over.
        game.Tap("game_option").Settle().Esc().Settle();
        Assert.Equal((false, true), (game.IsOpen<GameOptionPopup>(), game.IsOpen<OptionsPopup>()));

        // The window found earlier is used again after it is reopened, so its buttons are still
        // the ones on screen.
        game.Tap("game_option").Tap(options.btnShadow[2]).Tap(options.btnFPS[3]).Tap("option_apply").Play(1).Settle();
        Assert.Equal((GraphicPresets.Custom, 60, GraphicDetail.HIGH, 60), (App.instance.config.graphicPreset,
            App.instance.config.fps, App.instance.config.graphicSetting.shadowQuality, Loop.TargetFrameRate));
        // The config alone would not show that the choice reached the engine; high shadow detail
        // must become soft shadows.
        Assert.Equal(ShadowQuality.Soft, Quality.Shadows);

        game.Restart();
        Assert.Equal((false, GraphicPresets.Custom, 60), (App.instance.config.soundBgm, App.instance.config.graphicPreset,
            App.instance.config.fps));
    }

    [Fact]
    public void TheLanguageChangesFromTheTitleOnAndBack()
    {
        using var game = Game.OnHomePlanet();
        game.OpenOption("language_list").Screenshot("options-language");
        // Until another language is picked there is nothing to apply.
        Assert.False(game.CanTap("option_apply"));
        game.Tap("한국어").Tap("option_apply").UntilTitle().PassTitle().UntilHome();
        Assert.Equal(SystemLanguage.Korean, App.instance.GetLanguage());
        game.OpenSettings().See("게임 설정").Screenshot("options-menu-ko");
        foreach (var entry in new[] { "game_option", "push_option", "account_title", "language_list" })
        {
            game.Tap(entry).Screenshot($"options-{entry}-ko").Esc().Settle();
            Assert.True(game.IsOpen<OptionsPopup>(), $"the back key from {entry} goes back to the settings menu");
        }
        game.Tap("language_list").Screenshot("options-language-ko").Tap("English").Tap("option_apply").PassTitle().UntilHome();
        // A relaunch goes through the title again, so English here comes from what was stored, not
        // from the running client.
        game.Relaunch().PassTitle().UntilHome().OpenSettings().See("Game Options");
        Assert.Equal(SystemLanguage.English, App.instance.GetLanguage());
    }

    /// <summary>A screen built before the switch shows even the names that its code sets in the new language.</summary>
    [Fact]
    public void AScreenSeenBeforeTheLanguageChangesIsBuiltAgainInTheNewOne()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(Constant.BUILDING_LIST.ACADEMY, 1));
        (string Shown, string Term)[] Heroes() => [.. game.TapBuilding(Constant.BUILDING_LIST.HEADQUARTERS).Tap("Minister")
            .Find<SelectBatchHero>().scrollView.GetListObject<SelectBatchHeroItem>().Where(row => row.Object.Active)
            .Select(row => (row.lbl_heroName!.Label.Text,
                TermModel.instance.getTerm(game.User.hero.holdings.Single(slot => slot.slot_id == row.heroSlotID).name)))];

        // The names and terms are read into an array right away, so the English ones survive the
        // switch for the comparison at the end.
        var english = Heroes();
        Assert.All(english, hero => Assert.Equal(hero.Term, hero.Shown));
        game.Esc().Esc().OpenOption("language_list").Tap("한국어").Tap("option_apply").UntilTitle().PassTitle().UntilHome();
        var korean = Heroes();
        Assert.All(korean, hero => Assert.Equal(hero.Term, hero.Shown));
        // Equal terms alone would also hold if the language had never changed, so the two lists
        // must differ as well.
        Assert.NotEqual(english.Select(hero => hero.Shown), korean.Select(hero => hero.Shown));
    }
}
