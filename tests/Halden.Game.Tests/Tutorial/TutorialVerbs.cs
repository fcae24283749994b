using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

public static class TutorialVerbs
{
    /// <summary>The tutorial's place, as (tutorial, step).</summary>
    public static (long, long) Position => TutorialManager.instance.OrNull() is { } runner ? (runner.id, runner.step) : (0, 0);

    /// <summary>
    /// Does what the current step asks, by a tap where it points: the finger, an answer, the name, or the aide's box.
    /// Answers false when the step waits for something else (a timer, a scene, the battle).
    /// </summary>
    public static bool TakeStep(this Game game, string name, int answer = 0)
    {
        // A question that the player brought up himself, such as whether to quit, is answered no.
        if (Scenes.Find<CommonMsgPopup>() != null && game.CanTap("Cancel"))
        {
            game.Tap("Cancel");
            return true;
        }
        if (Scenes.Find<Tutorial_Pointer>() is { } pointer && pointer.btnPointer.IsEnabled && pointer.clickable
            && game.CanTap(pointer.btnPointer.Object))
        {
            game.Tap(pointer.btnPointer);
            return true;
        }
        // The founding step sends the name as it begins; a name that the server turns down leaves the form up for another,
        // which is typed only once the answer is in, or the nation would be asked for twice.
        if (TutorialManager.CurrentStep?.action_type == "check_register" && Scenes.Find<Tutorial_Input_User_Info>() != null)
            game.Settle();
        if (Scenes.Find<Tutorial_Input_User_Info>() is { } input
            && TutorialManager.CurrentStep?.action_type is "run_register" or "check_register")
        {
            // Such as the portrait picker, which the naming opens over itself.
            if (Scenes.Find<PortraitPopup>() is { Object.ActiveInHierarchy: true } portraits)
            {
                game.Tap("Close", within: portraits);
                return true;
            }
            // Such as the aide's word on a name that was turned down.
            if (Scenes.Find<Common_Dialog_NPC>() is { } word && game.CanTap(word.Object.Find("Dialogue")!))
            {
                game.Tap(word.Object.Find("Dialogue")!);
                return true;
            }
            game.Type(name, input.input).Tap(input.btnSend);
            return true;
        }
        if (Scenes.Find<Tutorial_Distractor>() is { } choice)
        {
            var labels = choice.objDouble.Active ? new[] { choice.lblSelectAText[1], choice.lblSelectBText }
                : [choice.lblSelectAText[0]];
            game.Tap(labels[Math.Min(answer, labels.Length - 1)].Object.GetInParents<Button>()!).Play(1);
            return true;
        }
        if (Scenes.Find<Common_Dialog_NPC>() is { } box && TutorialManager.CurrentStep?.action_type == "show_ui"
            && game.CanTap(box.Object.Find("Dialogue")!))
        {
            game.Tap(box.Object.Find("Dialogue")!);
            if (box.typewriter.IsTyping) game.Tap(box.Object.Find("Dialogue")!);
            return true;
        }
        return false;
    }

    /// <summary>The tutorial's finger, while it shows over what it points at.</summary>
    public static Tutorial_Pointer? Finger => Scenes.Find<Tutorial_Pointer>() is { Object.ActiveInHierarchy: true } pointer
        && pointer.pointerRoot.ActiveInHierarchy && pointer.type != Tutorial_Pointer.GUIDE_TYPE.none ? pointer : null;

    /// <summary>The aide's words on show, or null.</summary>
    public static string? AideSays => Scenes.Find<Common_Dialog_NPC>() is { Object.ActiveInHierarchy: true } box
        ? box.PreText : null;

    /// <summary>Plays the tutorial by taps until it is over, with a screenshot of each step under its name.</summary>
    /// <param name="watch">Looks at each moment before the step is taken.</param>
    public static Game PlayTutorial(this Game game, string name, string shots, int answer = 0, Func<bool>? stop = null,
        Action? watch = null)
    {
        var seen = new HashSet<(long, long)>();
        var deadline = game.Time.GetUtcNow() + TimeSpan.FromMinutes(10);
        while (TutorialManager.IsRunning && stop?.Invoke() != true)
        {
            if (game.Time.GetUtcNow() > deadline) throw game.Failure($"The tutorial is stuck at {Position}.");
            var at = Position;
            if (seen.Add(at)) game.Screenshot($"{shots}-{at.Item1}-{at.Item2}", 0.3);
            watch?.Invoke();
            if (Position == at && !game.TakeStep(name, answer)) game.Play(0.3);
            game.Play(0.3);
        }
        return game.Settle();
    }
}
