using Halden.Client;
using Halden.Client.Battle;
using Halden.Engine;

namespace Halden.Game.Tests;

// Whether the player can leave what is on show: by a close button, a backdrop, Esc, a dialog's own buttons, or the HUD.
partial class Game
{
    /// <summary>The longest that loading, a request or a lock on input may keep the player from doing anything.</summary>
    const double WaitingPatience = 30;

    /// <summary>Popups that open over popups: how many the player may have to leave on his way back to the HUD.</summary>
    const int StepsBack = 20;

    /// <summary>How long a popup may take to open, and its controls to take taps again after one.</summary>
    const double OpeningPatience = 2;

    /// <summary>How long a popup may play itself out once it is told to close.</summary>
    const double ClosingPatience = 3;

    /// <summary>How often a way out is taken whose tap the game refused while it held its input up.</summary>
    const int HeldUpAttempts = 3;

    /// <summary>A way to leave what is on show, and how to take it.</summary>
    public sealed record Exit(string Name, Func<Game, Game> Take, bool Closes = true, SceneObject? Control = null);

    /// <summary>
    /// Waits out loading, requests and locks on input, then finds what the player would leave (the top popup) and his ways
    /// out of it. On a scene with its HUD in reach there is nothing to leave: (null, []). A dead end fails.
    /// </summary>
    public (SceneObject? Top, List<Exit> Exits) WaysOut()
    {
        WaitOut();
        // It may still be opening, or its controls may still be resting after a tap.
        for (var waited = 0.0; FindWaysOut() is { Top: not null, Exits: [] } && waited < OpeningPatience; waited += FrameTime)
            Frames();
        var found = FindWaysOut();
        for (var waited = 0.0; found.Top == null && !HudInReach(); waited += FrameTime)
        {
            if (waited > WaitingPatience)
                throw Failure($"A dead end: {Mode} has had no popup and no HUD in reach for {WaitingPatience} s. "
                    + $"Open: {string.Join(", ", Stacked().DefaultIfEmpty("nothing"))}.");
            Frames();
            // A scene or a request that starts meanwhile holds the player up again, as the map does while it loads.
            WaitOut();
            found = FindWaysOut();
        }

        return found switch
        {
            { Top: { } top, Exits: [] } => throw Failure($"A dead end: {top.Path} has no way out."),
            _ => found,
        };
    }

    /// <summary>Waits out loading, requests and locks on input; one that lasts too long is a dead end.</summary>
    void WaitOut()
    {
        for (var waited = 0.0; Waiting() is { } busy; waited += FrameTime)
        {
            if (waited > WaitingPatience) throw Failure($"A dead end: the game waited {WaitingPatience} s for {busy}.");
            Frames();
        }
    }

    /// <summary>Takes random ways out until the HUD is in reach, failing on a way out that leads nowhere.</summary>
    public Game GoBack(Random random)
    {
        var tried = new List<string>();
        var taken = new HashSet<(SceneObject, string, SceneObject?)>();
        for (var step = 0; step < StepsBack; step++)
        {
            var (top, exits) = WaysOut();
            if (top == null) return this;
            // As a player would, it tries what it hasn't tried yet.
            var fresh = exits.FindAll(exit => !taken.Contains((top, exit.Name, exit.Control)));
            var exit = (fresh.Count > 0 ? fresh : exits)[random.Next(fresh.Count > 0 ? fresh.Count : exits.Count)];
            taken.Add((top, exit.Name, exit.Control));
            tried.Add($"{exit.Name} of {top.Name}");
            Leave(top, exit);
        }

        throw Failure($"No way back to the HUD in {StepsBack} steps: {string.Join(", ", tried)}.");
    }

    /// <summary>
    /// Takes the way out, and fails if it was meant to close the popup, or a layer of it, and didn't. A tap that begins or ends
    /// while the game holds its input up, as the waiting overlay does the moment a request goes out, such as the clan's that a
    /// mate's leaving sets off, is refused by design: then, as a player would, it waits and takes the way again.
    /// </summary>
    public Game Leave(SceneObject top, Exit exit)
    {
        // A level-up that closes makes way for the next one in the queue, in the same popup.
        // A question that leads to another, such as a cancel whose refund would overfill the storage, asks it in the same dialog.
        var (mode, shown, asked, queued) = (Mode, Shown(top), Asked(top), UIManager.Instance.queuePopup.FirstOrDefault());
        bool Closed() => Mode != mode || top == null || !top.ActiveInHierarchy || Shown(top) != shown || Asked(top) != asked
            || UIManager.Instance.GetTopPopup()?.Object != top || !ReferenceEquals(UIManager.Instance.queuePopup.FirstOrDefault(), queued);
        // What the pointer reached meanwhile, which tells a tap that something else took from one that led nowhere.
        var reached = new List<string>();
        var heldUp = false;
        void Pressed(SceneObject? item, bool down)
        {
            // A press that the overlay took is refused even if the overlay has lifted by the release.
            var waiting = Waiting();
            heldUp |= waiting != null;
            var held = waiting == null ? "" : $" while waiting for {waiting}";
            reached.Add($"{(down ? "pressed" : "let go")} {item?.Path ?? "nothing"}{held}");
        }
        void Tapped(SceneObject? item) => reached.Add($"tapped {item?.Path ?? "nothing"}");
        Pointer.Pressed += Pressed;
        Pointer.Clicked += Tapped;
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                (heldUp, KeyHeldUp) = (false, false);
                exit.Take(this);
                // A background request, such as one that a push sets off, holds a key struck meanwhile.
                heldUp |= KeyHeldUp;
                // Some popups play themselves out first.
                for (var waited = 0.0; exit.Closes && !Closed() && waited < ClosingPatience; waited += FrameTime) Frames();
                if (!exit.Closes || Closed()) return this;
                if (!heldUp || attempt == HeldUpAttempts)
                    throw Failure($"{exit.Name} did not close {top.Path}. "
                        + $"Open, from the lowest up: {string.Join(", ", Stacked())}. "
                        + $"The pointer meanwhile: {string.Join("; ", reached.DefaultIfEmpty("nothing"))}.{Answering(top)}");
                WaitOut();
            }
        }
        finally
        {
            Pointer.Pressed -= Pressed;
            Pointer.Clicked -= Tapped;
        }
    }

    /// <summary>Who a popup's backdrop calls when it is tapped, and which of them are gone.</summary>
    static string Answering(SceneObject top) =>
        top.Tree(includeInactive: false).FirstOrDefault(item => item.Name == "Backdrop")?.Get<Button>() is { } button
            ? $" Its backdrop calls: {string.Join(", ", button.Clicked.Select(handler => handler.Method.Target switch
            {
                Behaviour { IsDestroyed: true } gone => $"{gone.GetType().Name}.{handler.Method.Method.Name} (destroyed)",
                Behaviour target => $"{target.GetType().Name}.{handler.Method.Method.Name} on {target.Object?.Path}",
                var other => $"{other?.GetType().Name}.{handler.Method.Method.Name}",
            }))}; it is {(button.IsRunning ? "running" : "not running")}."
            : "";

    /// <summary>The popups that are open, each with its depth, from the lowest up.</summary>
    static IEnumerable<string> Stacked() => UIManager.Instance.PopupPanel.GetAllInChildren<UIBase>()
        .Select(popup => (popup.Object.Name, Depth: popup.Get<Panel>()?.Depth ?? 0)).OrderBy(popup => popup.Depth)
        .Select(popup => $"{popup.Name} at {popup.Depth}");

    /// <summary>Presses Esc, and fails if it should have closed the top popup and didn't.</summary>
    public Game EscClosing()
    {
        var top = TextInput.Focused == null && Mode != App.SceneMode.BATTLE ? App.instance.ClosedByBack()?.Object : null;
        return top == null ? Esc() : Leave(top, new("Esc", game => game.Esc()));
    }

    /// <summary>
    /// Taps the control, unless it goes away first, as in a popup that was already closing, or another popup opens by itself
    /// over the one that it is in, as a topic that the research tree has scrolled to does, which leads on instead.
    /// </summary>
    Game TapUnlessGone(SceneObject control, SceneObject? within = null) =>
        TapFirst(() => control.ActiveInHierarchy && (within == null || UIManager.Instance.GetTopPopup()?.Object == within)
            ? [control] : [], control.Path, mayGo: true);

    /// <summary>Tells apart what a popup shows, so that going back a layer counts as leaving it.</summary>
    static string? Asked(SceneObject top) => top.Get<CommonMsgPopup>()?.lblMsg.Label.Text;

    static int Shown(SceneObject top)
    {
        var shown = new HashCode();
        foreach (var item in top.Tree(includeInactive: false)) shown.Add(item);
        return shown.ToHashCode();
    }

    /// <summary>What keeps the player from acting for now, if anything.</summary>
    static string? Waiting() => true switch
    {
        _ when App.instance.IsChangingScene || Loading_Panel.isLoading => "a scene to load",
        _ when !ServerConnecter.instance.IsIdle => "an answer",
        _ when UIManager.Instance.GetUI(UI_NAME.Logo_Panel) is { ActiveInHierarchy: true } => "the waiting overlay to lift",
        _ when Scenes.Find<PreventInput>() != null => "the lock on input to lift",
        _ when !Pointer.Enabled => "the pointer to come back",
        // The banner at a replay's end leads back by itself.
        _ when UIManager.Instance.IsActive(UI_NAME.BattleEnd) => "the battle's end to pass",
        _ when App.instance.Mode is App.SceneMode.NONE or App.SceneMode.INTRO or App.SceneMode.PATCH => "the start",
        // A step on a timer, and the pause between steps, hold everything behind the tutorial's blocker.
        _ when TutorialManager.instance.OrNull() is { preventTouch.Active: true } tutorial
            && (TutorialManager.CurrentStep is { next_time: > 0 } || tutorial.IsScheduled(tutorial.Continue))
            => "the tutorial's next step",
        _ => null,
    };

    (SceneObject? Top, List<Exit> Exits) FindWaysOut()
    {
        if (UIManager.Instance.GetTopPopup()?.Object is not { } top) return (null, []);
        // A tooltip goes at the next press, wherever it is.
        if (top.Get<ToolTipPanel>() != null) return (top, [new("a tap beside it", game => game.TapAt(Margins().First()!.Value))]);
        // The tutorial's pointer lies over the whole screen and lets through only what the step waits for, wherever that is.
        if (top.Get<Tutorial_Pointer>() != null)
            return (top, [.. Scenes.Roots.SelectMany(Controls).Select(control => new Exit(
                $"the step's '{control.GetInChildren<Label>()?.PlainText ?? control.Name}'", game => game.TapUnlessGone(control),
                Closes: false, control))]);
        var exits = new List<Exit>();
        var closes = top.Tree(includeInactive: false).Where(item => item.Name == "Close").ToList();
        foreach (var close in closes.Where(close => Reach(close) != null))
            exits.Add(new("its close button", game => game.TapUnlessGone(close, top)));
        if (closes.Count > 0 && exits.Count == 0)
            throw Failure($"The close button of {top.Path} is covered or off the screen:{string.Concat(Obstacles(closes))}");

        var backdrops = top.Tree(includeInactive: false)
            .Where(item => item.Name == "Backdrop" && item.Get<Button>() is { IsEnabled: true, Clicked.Count: > 0 }).ToList();
        if (backdrops.Count > 0
            && Margins().FirstOrDefault(pixel => backdrops.Contains(Pointer.Pick(pixel!.Value)!)) is { } beside)
            exits.Add(new("its backdrop", game => game.TapAt(beside)));

        if (Mode != App.SceneMode.BATTLE && App.instance.IsGlobalLoaded && App.instance.ClosedByBack()?.Object == top)
            exits.Add(new("Esc", game => (TextInput.Focused != null ? game.Esc() : game).Esc()));

        // A dialog without a close button or backdrop is left by the buttons in its footer, each of which must lead on,
        // and failing those by any of its controls.
        if (closes.Count == 0 && backdrops.Count == 0)
            exits.AddRange(Controls(top).Where(control => control.Parent?.Name == "Footer").Select(button => new Exit(
                $"its '{button.GetInChildren<Label>()?.PlainText ?? button.Name}'", game => game.TapUnlessGone(button, top),
                Control: button)));
        if (exits.Count == 0)
            exits.AddRange(Controls(top).Select(control => new Exit(
                $"its '{control.GetInChildren<Label>()?.PlainText ?? control.Name}'", game => game.TapUnlessGone(control, top),
                Closes: false, control)));
        return (top, exits);
    }

    bool HudInReach() => Mode switch
    {
        App.SceneMode.MYPLANET or App.SceneMode.WORLD => Planet_Panel.instance.OrNull() is { } hud && Controls(hud.Object).Any(),
        App.SceneMode.BATTLE => BattleMenu.instance.OrNull() is { } menu && Controls(menu.Object).Any(),
        App.SceneMode.TITLE => TitleScenePresenter.instance.OrNull()?.IsClickable == true,
        App.SceneMode.DOCK => false,
        _ => Scenes.Roots.SelectMany(root => Controls(root)).Any(),
    };

    /// <summary>The enabled controls in that tree that a tap would reach.</summary>
    static IEnumerable<SceneObject> Controls(SceneObject tree) =>
        tree.Tree(includeInactive: false)
            .Where(item => item.Behaviours.Any(behaviour => behaviour is IClickHandler or IPressHandler) && Reach(item) == item);

    /// <summary>Pixels near the window's edges, where a backdrop shows if anything does.</summary>
    static IEnumerable<Vector2?> Margins()
    {
        var (right, top) = (Screen.Width - 4f, Screen.Height - 4f);
        return [new(4, 4), new(right, 4), new(4, top), new(right, top), new(Screen.Width / 2f, 4), new(Screen.Width / 2f, top)];
    }

    static IEnumerable<string> Obstacles(IEnumerable<SceneObject> items) =>
        items.Select(item => $"\n  {item.Path}: a tap there reaches {Pointer.Pick(Pointer.ScreenPointOf(item))}");
}
