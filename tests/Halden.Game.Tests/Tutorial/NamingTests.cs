using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class NamingTests
{
    /// <summary>
    /// The portrait picker, opened from the name form after the name was given by the Enter key and before the intro
    /// founded the nation, goes with the form: the intro's next steps are not held up behind it.
    /// </summary>
    [Fact]
    public void APortraitPickerOpenedAsTheNameGoesInClosesWithTheForm()
    {
        using var game = Game.Newcomer().WithTutorial().PassTitle().Until(() => TutorialManager.IsRunning, what: "the intro");
        game.PlayTutorial("Astra", "naming", stop: () => Scenes.Find<Tutorial_Input_User_Info>() is { Object.ActiveInHierarchy: true });
        // The form tells the lengths of a new nation's name, which are stricter than those that a search takes.
        var form = game.See("3 to 12 characters, without spaces").Find<Tutorial_Input_User_Info>();
        game.Type("Astra", form.input).Enter();
        game.Tap(form.btnPicture);
        game.Until(() => !form.Object.ActiveInHierarchy, what: "the nation founded").WaysOut();
        Assert.False(game.IsOpen<PortraitPopup>());
        game.PlayTutorial("Astra", "naming-picker");
        Assert.Equal("Astra", game.Player.Nation.name);
    }

    /// <summary>
    /// A nation that began without the intro starts again without lessons when the start says nothing of the tutorial, as
    /// it does without its option; a start that asks for the tutorial has them.
    /// </summary>
    [Fact]
    public void ASkippedTutorialStaysSkippedUntilAStartAsksForIt()
    {
        using var game = Game.OnHomePlanet();
        game.StartsPlainly().Restart().Play(5);
        Assert.True(App.instance.config.tutorialSkip);
        Assert.False(TutorialManager.IsRunning);
        game.WithTutorial().Restart().Until(() => TutorialManager.IsRunning, what: "a lesson");
    }

    /// <summary>
    /// Damaged preferences lose the configuration, but not what the player's identity keeps of how his nation began: a nation
    /// founded without the intro starts again without its movie or lessons.
    /// </summary>
    [Fact]
    public void ASkippedIntroStaysBehindANationWhosePreferencesWereDamaged()
    {
        using var game = Game.Fresh().PassTitle().Type(Game.NationName).Tap("Found nation").UntilHome();
        game.StartsPlainly().Relaunch(meanwhile: () =>
            File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json"), "{[rubbish"));
        game.PassTitle().Hurry(() => game.Mode != App.SceneMode.TITLE);
        Assert.Equal(App.SceneMode.MYPLANET, game.Mode);
        game.UntilHome().Play(5);
        Assert.True(App.instance.config.tutorialSkip);
        Assert.False(TutorialManager.IsRunning);
    }

    /// <summary>Once the aide has said what is wrong with a name, the keys go to the name again, without a tap on it.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ARefusedNameCanBeMendedAtOnce(SystemLanguage language)
    {
        using var game = Game.Newcomer().WithTutorial();
        if (language != SystemLanguage.English) game.UntilTitle().Language(language).Relaunch();
        game.PassTitle().Until(() => TutorialManager.IsRunning, what: "the intro");
        game.PlayTutorial("Astra", language == SystemLanguage.English ? "naming" : "naming-ko",
            stop: () => Scenes.Find<Tutorial_Input_User_Info>() is { Object.ActiveInHierarchy: true });
        var form = game.Find<Tutorial_Input_User_Info>();
        game.Type("As", form.input).Enter().Play(1).ScreenshotIn("naming-refused");
        Assert.False(form.input.IsFocused);
        game.Tap(game.Find<Common_Dialog_NPC>().wgtBtn).Play(0.5);
        Assert.Equal((true, false), (form.input.IsFocused, Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true }));
        Input.Typed = "tra";
        game.Frames(2);
        Assert.Equal("Astra", form.input.Value);
    }
}
