using System.Text.RegularExpressions;
using Halden.Desktop;
using Halden.Engine;
using Xunit.Sdk;

namespace Halden.Game.Tests;

// What the player sees, and what the log says.
partial class Game
{
    readonly List<string> errors = [], expectedErrors = [];
    bool hasFailed;

    /// <summary>Every line logged so far, errors included.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>The last lines logged, which tell what led up to a failure that can't be played again.</summary>
    public string[] LastLogged(int count)
    {
        lock (errors) return [.. Logged.TakeLast(count)];
    }

    /// <summary>The warnings among them.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>The texts on show, without markup. Those behind a popup count too.</summary>
    public List<string> Texts => [.. VisibleLabels.Select(label => label.PlainText)];

    static IEnumerable<Label> VisibleLabels => Scenes.FindAll<Label>().Where(label => label.Text != "" && label.IsVisible);

    [GeneratedRegex(@"\{[@#]?\w[\w ]*\}")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)+$")]
    private static partial Regex TermKey { get; }

    /// <summary>A term's key shown where its text belongs, such as "ship_repair" for "Repair ships".</summary>
    static bool IsRawTerm(string text) =>
        TermKey.IsMatch(text) && Client.TermModel.instance.FindTerm(text) is { } term && term != text;

    /// <summary>Whether some text on show contains this one, in any case.</summary>
    public bool Shows(string text) => Texts.Exists(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>Waits for each text to show.</summary>
    public Game See(params string[] texts)
    {
        foreach (var text in texts) Until(() => Shows(text), what: $"the text '{text}'");
        return this;
    }

    /// <summary>Waits for an active behaviour of that type, such as a popup.</summary>
    public T Find<T>(Func<T, bool>? which = null) where T : Behaviour
    {
        IEnumerable<T> Found() => Scenes.FindAll<T>().Where(which ?? (_ => true));
        Until(() => Found().Any(), what: $"an active {typeof(T).Name}");
        return Found().First();
    }

    public bool IsOpen<T>() where T : Behaviour => Scenes.Find<T>() != null;

    /// <summary>
    /// Lets animations end, writes artifacts/screens/NAME.png under "./test --screens", and in any run fails on a text that
    /// doesn't fit, has an unfilled placeholder or is a term's key. A label that may be cut says so with <see cref="TextOverflow.Ellipsis"/>.
    /// </summary>
    public Game Screenshot(string name, double settle = 0.7)
    {
        Play(settle);
        // A moving face is read on a spare thread, which the virtual clock outruns: show it as a player sees it a few
        // frames on, without letting the rest of the screen move on meanwhile.
        if (Client.MPManager.IsInstance && Client.MPManager.instance.Reading is { } face
            && SpinWait.SpinUntil(() => face.IsCompleted, TimeSpan.FromSeconds(10))) Frames();
        Screenshots.Save(name);
        var faults = VisibleLabels
            .Where(label => (label.Overflows && label.Overflow != TextOverflow.Ellipsis) || Placeholder.IsMatch(label.PlainText)
                || IsRawTerm(label.PlainText))
            .Select(label => $"\n  '{label.PlainText}' in {label.Width} x {label.Height} at {label.Object.Path}").ToList();
        return faults.Count == 0 ? Frames(0)
            : throw Failure($"In '{name}', texts overflow, are unfilled or are raw term keys:{string.Concat(faults)}");
    }

    /// <summary>
    /// <see cref="Screenshot"/> under NAME, or NAME-ko while the game speaks Korean, for a scenario played in either.
    /// </summary>
    public Game ScreenshotIn(string name, double settle = 0.7) =>
        Screenshot(Client.App.instance.GetLanguage() == SystemLanguage.Korean ? name + "-ko" : name, settle);

    /// <summary>From now on, errors that contain the text don't fail the test.</summary>
    public Game ExpectError(string text)
    {
        expectedErrors.Add(text);
        return this;
    }

    /// <summary>An exception to throw, which also tells what is on the screen.</summary>
    public XunitException Failure(string message)
    {
        hasFailed = true;
        var controls = Scenes.FindAll<BoxCollider>().Select(box => box.Object).Where(item => Reach(item) == item)
            .Select(item => item.GetInChildren<Label>() is { Text: not "" } label
            ? $"{item.Name} '{label.PlainText}'" : item.Name);
        var tutorial = Client.TutorialManager.IsRunning ? $"\nTutorial {TutorialVerbs.Position}: {Client.TutorialManager.CurrentStep?.action_type}" : "";
        return new($"{message}\nMode: {Mode}{tutorial}\nTexts: {string.Join(" | ", Texts)}\n"
            + $"Controls in reach: {string.Join(", ", controls)}");
    }

    void OnLog(LogLevel level, string message)
    {
        lock (errors)
        {
            Logged.Add(message);
            if (level == LogLevel.Warning) Warnings.Add(message);
            if (level == LogLevel.Error && !expectedErrors.Exists(message.Contains)) errors.Add(message);
        }
    }

    void ThrowOnErrors()
    {
        lock (errors)
        {
            if (errors.Count > 0) throw Failure($"Errors were logged:\n{string.Join('\n', errors.Distinct())}");
        }
    }
}
