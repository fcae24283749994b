using System.Text.RegularExpressions;

namespace Halden.Client;

/// <summary>Checks a nation's name before it goes to the server.</summary>
public sealed partial class Nation_Create_Popup_Validator : Behaviour
{
    public const long CHAR_COUNT_MIN = 3, CHAR_COUNT_MAX = 12;

    /// <summary>Some punctuation, white space, invisible marks such as those that turn text right to left, and Hangul
    /// letters that stand outside a syllable: all that the server refuses, so that the aide says why.</summary>
    [GeneratedRegex("""[(@#$%^"')\[\]\s\p{Cc}\p{Cf}\u3131-\u3163]""")]
    private static partial Regex Forbidden { get; }

    /// <summary>The term that says what is wrong with the name, or null.</summary>
    public static string? Objection(string? name)
    {
        if (name is null || name.Length < CHAR_COUNT_MIN || name.Length > CHAR_COUNT_MAX) return "aide_user_name_rule_text_limit";
        if (BannedWorldFilter.instance.IsBannedName(name)) return "msg_name_error_check";
        return HasForbiddenCharacters(name) ? "aide_user_name_rule_ban" : null;
    }

    /// <summary>Whether the name holds a character that no nation's name may hold, whatever its length.</summary>
    public static bool HasForbiddenCharacters(string name) => Forbidden.IsMatch(name);

    /// <summary>Has the aide explain a refusal; <paramref name="onRead"/> runs once her box is tapped away.</summary>
    public bool ValidCheck(string? input, Callback? onRead = null)
    {
        if (Objection(input) is not { } term) return true;
        MessageUtil.NpcMessage(term, onRead);
        return false;
    }
}
