using System.Text.RegularExpressions;

namespace Halden.Client;

/// <summary>Small helpers for labels and texts.</summary>
public static partial class UIUtil
{
    public static void AddOnClickEvent<T>(Button btn, Action<T> method, T value) => btn.Clicked.Add(method, value);
    public static void AddOnValueChangeEvent<T>(Slider slider, Action<T> method, T value) => slider.Changed.Add(method, value);

    /// <summary>Each match's last group, less so many characters at its front and its end; null when nothing matches.</summary>
    public static List<string>? SpliteRegex(string _string, string pattern, int beginIndex, int endIndex) =>
        Regex.Matches(_string, pattern) is { Count: > 0 } matches
            ? [.. matches.Select(match => match.Groups[^1].Value[beginIndex..^endIndex])]
            : null;

    public static void SetFontInChildren(SceneObject root, Font font) =>
        root.GetAllInChildren<Label>(includeInactive: true).ForEach(label => label.Font = font);

    /// <summary>Gives the object one empty parameter for each placeholder of the translation that is not a global one.</summary>
    public static void LocalizationSetTerm(SceneObject go, string translation)
    {
        var parameters = go.GetOrAdd<LocalizationParamsManager>().Parameters;
        parameters.Clear();
        parameters.AddRange(Placeholder().Matches(translation).Select(match => match.Groups[1].Value)
            .Where(name => name is not (['@', ..] or "#n" or "")).Select(name => new TermParameter(name)));
    }

    public static string GetCamelCase(string inputString) =>
        inputString == "" ? "" : char.ToUpperInvariant(inputString[0]) + inputString[1..].ToLowerInvariant();

    /// <summary>Adds a copy of the behaviour to another object.</summary>
    public static T CopyComponent<T>(T original, SceneObject destination) where T : Behaviour =>
        destination.Add(original.CopyAlone());

    [GeneratedRegex("{(.*?)}")] private static partial Regex Placeholder();
}
