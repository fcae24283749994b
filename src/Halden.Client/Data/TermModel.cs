using System.Text.RegularExpressions;

namespace Halden.Client;

/// <summary>Turns term codes and game ids into text in the player's language.</summary>
/// <remarks>A missing term is logged as an error and reads as the empty text; <see cref="FindTerm"/> asks silently.</remarks>
public sealed partial class TermModel
{
    public static TermModel instance = new();

    public readonly Color colStatUp = Theme.Good;
    public readonly Color colStatDefault = Theme.Text;
    public readonly Color colStatDown = Theme.Bad;

    /// <summary>Shows every code in place of its text, for finding a term from the screen.</summary>
    public bool showOrg;

    readonly Dictionary<string, TermDTO> term_infos = [];

    /// <summary>False until the bundles have arrived and the table has been read.</summary>
    public bool IsLoaded => term_infos.Count > 0;

    string Language => GetLanguageCode(App.instance.config.langType);

    public void load()
    {
        const string FullName = ResourceUtil.PATH_DOWNLOADABLE_ASSETS + "json_data/term.json";
        load((AssetBundleUtil.LoadAsset("json_data", "term", FullName) as TextAsset)?.Text);
    }

    /// <summary>Reads the text of the term file. One faulty row leaves the whole table out.</summary>
    public void load(string? text)
    {
        if (text == null)
        {
            Log.Error("Error... TermModel : term.json");
            return;
        }

        var rows = Json.TryRead<JsonMap>(text, out var file) ? file.GetValueOrDefault("rows") as List<object?> : null;
        var terms = rows?.Select(TermDTO.import).OfType<TermDTO>().ToList();
        if (terms != null && terms.Count == rows?.Count) setTermInfo(terms);
        else Log.Error("Error... TermModel : term.json is not a list of rows with code, kor and eng");
    }

    /// <summary>Adds the terms, the first of each code, and hands them to the localised labels.</summary>
    public void setTermInfo(IEnumerable<TermDTO> terms)
    {
        foreach (var term in terms)
        {
            if (!term_infos.TryAdd(term.code, term)) Log.Warning("Error... terms same Key : " + term.code);
        }
        // The level's abbreviation reads as it is written in titles too: "Lv. 6", not "LV. 6".
        Label.KeptInCapitals = term_infos.TryGetValue("lv_short", out var level)
            ? [.. new[] { level.eng, level.kor }.Where(word => !string.IsNullOrEmpty(word)).Distinct()] : [];
        Localisation.Lookup = FindTerm;
    }

    public string GetLanguageCode(SystemLanguage lang) =>
        lang == SystemLanguage.Korean ? nameof(TermDTO.kor) : nameof(TermDTO.eng);

    public bool HasTerm(string? code) => FindTerm(code) != null;

    /// <summary>The term, or null when there is none.</summary>
    public string? FindTerm(string? code) => showOrg ? $"<{code}>" : term_infos.GetValueOrDefault(code ?? "")?.Column(Language);

    /// <summary>The term of a code. With <paramref name="tagReplace"/>, a text's &lt;t&gt;code&lt;/t&gt; tags instead.</summary>
    public string getTerm(string? code, bool tagReplace = false)
    {
        if (tagReplace && !showOrg && code != null && TermTag().IsMatch(code))
            return TermTag().Replace(code, tag => getTerm(tag.Groups["code"].Value));
        if (FindTerm(code) is { } text) return text;

        Log.Error("Error... term_infos Key Not Found : " + code);
        return "";
    }

    /// <summary>The term with the terms that it refers to put in, one level deep.</summary>
    public string getTermTerm(string? key)
    {
        var text = getTerm(key);
        if (text.Length == 0) Log.Error("Error... term not found... key : " + key);
        return text.Contains("{@")
            ? Placeholder().Replace(text, match => IsReference(match.Value) ? getTerm(CodeIn(match.Value)) : match.Value)
            : text;
    }

    /// <summary>The term in a given language, whatever the player's own.</summary>
    public string getTermUserLanguage(string languageKey, string userLanguage)
    {
        if (term_infos.TryGetValue(languageKey, out var term)) return term.Column(userLanguage);

        Log.Error("Error... getTermUserLanguage() Key Not Fount : " + languageKey);
        return "";
    }

    public string MakeColorText(string? text, Color col) => $"[{col.HexCode}]{text}[-]";

    public string MakeColorText(long num, Color col) => MakeColorText(num.ToString(), col);

    public string MakeColorText(double num, Color col) => MakeColorText(num.ToString("F3"), col);

    /// <summary>The colour of the first value when it is shown against the second.</summary>
    public Color GetStatColor(long val1, long val2) => GetStatColor((double)val1.CompareTo(val2), 0);

    /// <inheritdoc cref="GetStatColor(long, long)"/>
    public Color GetStatColor(double val1, double val2) => val1 < val2 ? colStatDown : val1 > val2 ? colStatUp : colStatDefault;

    [GeneratedRegex("{.*?}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("<[tT]>(?<code>[_a-zA-Z0-9]*?)</[tT]>")]
    private static partial Regex TermTag();
}
