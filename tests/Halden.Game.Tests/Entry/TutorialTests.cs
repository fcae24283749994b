/*
 * Plays small scripted tutorials through the client's TutorialManager and checks which step it
 * stands on, what it saves and pays, and when it gives input back. Script and Step fill the
 * emptied tutorial tables; TutorialCheck then starts a script whose condition holds, and time,
 * taps or TutorialComplete move it on. Manager, tables and UI are shared static instances, so a
 * script has to be in the tables before the check that starts it.
 */
using Halden.Client;
using Halden.Shared.GameData;
using static Halden.Client.TutorialManager;
using static Halden.Client.TutorialManager.UNLOCK_TYPE;

namespace Halden.Game.Tests;

/// <summary>The runner and its dialogues, on scripts that are put into the client's tables.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the game is already up when the
    /// constructor empties its tables.
    /// </summary>
    readonly Game game = Game.OnHomePlanet();

    /// <summary>Each test plays scripts of its own, in place of the game's.</summary>
    public TutorialTests()
    {
        App.instance.config.tutorialSkip = false;
        Tables.tutorial.data.Clear();
        Tables.tutorialEvent.data.Clear();
        Tables.tutorialReward.data.Clear();
    }

    static GameDataModel Tables => GameDataModel.instance;
    static (long, long) Position => (instance.id, instance.step);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stamps the tutorial's id on the steps, which Step leaves unset. Rows may share a step
    /// number, as the answers to a choice do.
    /// </summary>
    static void Script(long id, UNLOCK_TYPE unlock, long value, params TutorialEventDTO.TutorialEventListDTO[] steps)
    {
        Tables.tutorial.data.Add(new() { tutorial_id = id, unlock_type = (long)unlock, type_value = value });
        Array.ForEach(steps, step => step.tutorial_id = id);
        Tables.tutorialEvent.data.AddRange(steps);
    }

    /// <summary>A dialogue step shows the aide's box unless it names another popup.</summary>
    static TutorialEventDTO.TutorialEventListDTO Step(long step, string action, long next = 0, float seconds = 0,
        string location = "", string value = "") =>
        new()
        {
            step = step, action_type = action, next_step = next, next_time = seconds, location = location,
            setting_value = value == "" && action == "show_ui" ? nameof(UI_NAME.Common_Dialog_NPC) : value,
        };

    [Fact]
    public void AnIntroRunsThroughTimerChoiceAndTextIntoTheNextAndPays()
    {
        // Step 1 moves on after one second, step 2 has one row per answer, leading to 9 or 3, and
        // step 3 names no next step, so it ends the tutorial.
        Script(1, INTRO_END, 0, Step(1, "none_action", 2, 1), Step(2, "distracter", 9), Step(2, "distracter", 3),
            Step(3, "show_ui", value: nameof(UI_NAME.Tutorial_Dialog_System)));
        // Value 1 chains this script to the end of tutorial 1. Its unknown action must not keep it
        // from being saved and paid.
        Script(2, BEFORE_COMPLETE, 1, Step(1, "no_such_action"));
        Tables.tutorialReward.data.Add(new() { tutorial_id = 2, item_id = 78001, reward_value = 2 });
        TutorialCheck(INTRO_END, 0, 0);
        TutorialComplete(ACTION_TYPE.none_action);
        // Position is read before Play runs, so it shows that reporting none_action did not cut
        // the timer short; half a second later input is still blocked.
        Assert.Equal(((1, 1), false), (Position, game.Play(0.5).CanTap("Items")));

        var choice = UIManager.Instance.GetUI<Tutorial_Distractor>(UI_NAME.Tutorial_Distractor);
        game.Play(1);
        (choice.lblSelectAText[1].Text, choice.lblSelectBText.Text) = ("Hold the line.", "Fall back to the planet.");
        choice.setDouble();
        choice.Show();
        game.Screenshot("tutorial-choice", 1).Tap("Fall back to the planet.").Play(1.5);
        Assert.Equal((1, 3), Position);

        UIManager.Instance.ShowUI(UI_NAME.Tutorial_Dialog_System)!.Require<Tutorial_Dialog_System>()
            .lblText.Text = "The fleet withdraws.";
        game.Screenshot("tutorial-text").Tap("Dialogue").Play(1);
        // Three passes are the one held at the start plus the two of tutorial 2's reward.
        Assert.Equal(((0, 0), true, true, 3), (Position, IsSave(1), IsSave(2), game.User.item.GetItemCount(78001)));
        Assert.False(instance.preventTouch!.Active);
    }

    [Theory]
    [InlineData("Planet", 1)]
    [InlineData("Battle", 2)]
    public void ATimedDialogueTakesATapOnlyInBattle(string location, long stepAfterTap)
    {
        // On the planet the tap leaves step 1 to its five-second timer, while in battle it moves
        // on at once. Step 2 has neither timer nor next step, so both cases rest there.
        Script(5, FIRST_KILL, 3, Step(1, "show_ui", 2, 5, location), Step(2, "show_ui"));
        TutorialCheck(FIRST_KILL, 3, 0);
        Common_Dialog_NPC.Box.ShowPopup("Incoming.", null);
        // Where the step must first go to the battle, it begins there.
        game.Play(1).Until(() => instance.HasBegunStep, what: "the step").Tap("Dialogue");
        Assert.Equal((5, stepAfterTap), Position);
        game.Play(5);
        Assert.Equal((5, 2), Position);
    }

    [Fact]
    public void SavedTutorialsAreSkippedAndNeitherAPauseNorAMissingStepBlocksTheGame()
    {
        // Of the three only 7 can start: 5 asks for level 99 and 6 is marked as saved.
        Script(5, VIP_LEVEL, 99, Step(1, "show_ui"));
        Script(6, VIP_LEVEL, game.User.nation.vip_level, Step(1, "show_ui"));
        Script(7, VIP_LEVEL, game.User.nation.vip_level, Step(1, "show_ui", next: 2));
        SetSave(6, true);
        TutorialCheck(VIP_LEVEL, 0, 0);
        instance.ForceStop();
        TutorialCheck(VIP_LEVEL, 0, 0);
        Assert.Equal((0, 0), Position);
        instance.ForeceRestore();
        Assert.Equal((7, 1), Position);

        // Step 2 has no row, so the touch lock must go. Tutorial 7 isn't saved by this, and the
        // next check starts it again.
        TutorialComplete(ACTION_TYPE.show_ui);
        instance.Continue();
        Assert.False(instance.preventTouch!.Active);
        TutorialCheck(VIP_LEVEL, 0, 0);
        Assert.Equal((7, 1), Position);
    }

    /// <summary>
    /// At level 9 a third value of 3 passes against 10 but not against 9, and 1 passes against 9. A
    /// missing building passes BUILDING_CHECK for 0 and -3, not for 1.
    /// </summary>
    [Fact]
    public void ConditionsReadThePlayer()
    {
        (game.User.nation.level, game.User.nation.fame) = (9, 50);
        game.User.building.holdings.RemoveAll(slot => slot.building_id == 202);
        (UNLOCK_TYPE, long, long, bool)[] cases =
        [
            (COMMANDER_LEVEL, 10, 3, true), (COMMANDER_LEVEL, 9, 3, false), (COMMANDER_LEVEL, 9, 1, true),
                (COMMANDER_LEVEL, 9, 0, false),
            (BUILDING_CHECK, 202, 0, true), (BUILDING_CHECK, 202, -3, true), (BUILDING_CHECK, 202, 1, false),
            (BUILDING_TOUCH, 202, 1, false), (FAME, 50, 1, true), (FAME, 50, 2, false), (CLAN, 1, 2, false),
            (FLEET_SLOT, 1, 0, true), (ALIEN_DEFENSE, 1, 0, false), ((UNLOCK_TYPE)25, 0, 0, false),
        ];
        Assert.All(cases, row => Assert.Equal(row.Item4, ConditionPass(row.Item1, row.Item2, row.Item3)));
    }
}
