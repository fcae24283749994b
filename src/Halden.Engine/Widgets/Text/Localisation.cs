using System.Text.RegularExpressions;

namespace Halden.Engine;

/// <summary>Answers placeholders of translations by name; null for a name that is not its own.</summary>
public interface ITermParameters
{
    string? GetParameterValue(string name);
}

/// <summary>Where localised labels get their texts.</summary>
public static partial class Localisation
{
    /// <summary>
    /// Set by the game; answers a term's text in the present language, or null for a term that it doesn't know.
    /// </summary>
    public static Func<string, string?>? Lookup
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Asked, in order, for the placeholders that a label's own parameters leave open.</summary>
    public static List<ITermParameters> GlobalParameters { get; } = [];

    internal static int Version { get; private set; }

    /// <summary>Localises every label anew, as after a change of language. Inactive ones catch up as they are enabled.</summary>
    public static void Refresh()
    {
        Version++;
        foreach (var label in Scenes.FindAll<LocalisedLabel>()) label.Localise();
        foreach (var input in Scenes.FindAll<TextInput>()) input.Relocalise();
    }

    /// <summary>
    /// The term's text with its {placeholders} filled, and the particles after them fitted; one that nobody answers
    /// stays. A missing term is an error.
    /// </summary>
    public static string Translate(string term, IEnumerable<ITermParameters>? parameters = null)
    {
        if (Lookup?.Invoke(term) is not { } text)
        {
            Log.Error($"Missing term '{term}'.");
            return "";
        }
        if (!text.Contains('{')) return text;
        var sources = (parameters ?? []).Concat(GlobalParameters);
        return Hangul.Fill(text, Placeholder(), match =>
            sources.Select(source => source.GetParameterValue(match.Groups[1].Value)).FirstOrDefault(value => value is not null)
                is { } value ? (value, true) : (match.Value, false));
    }

    [GeneratedRegex("{(.*?)}")]
    private static partial Regex Placeholder();
}
