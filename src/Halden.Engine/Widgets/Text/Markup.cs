using System.Globalization;
using System.Text;

namespace Halden.Engine;

/// <summary>
/// The inline codes of a label: [RRGGBB], [RRGGBBAA], [-], [u] and [/u], and [[ for a bracket that starts no code.
/// Other brackets are plain text.
/// </summary>
public static class Markup
{
    internal enum Kind { Color, EndColor, Underline, EndUnderline, Bracket }

    const string EscapedBracket = "[[";

    internal readonly record struct Tag(Kind Kind, int Length, uint Rgba = 0);

    const int LongestTag = 10;

    /// <summary>A text that a player wrote, to be shown as it stands inside a text with codes.</summary>
    public static string Escape(string? text) => text?.Replace("[", EscapedBracket) ?? "";

    /// <summary>The text without its codes, including those that only appear once others are taken out.</summary>
    public static string Strip(string? text)
    {
        if (text is null || !text.Contains('[')) return text ?? "";
        return WithoutCodes(text).Replace(EscapedBracket, "[");
    }

    // Escaped brackets stay escaped until the end, so that they never start a code of the next round.
    static string WithoutCodes(string text)
    {
        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (!TryRead(text.AsSpan(i), out var tag))
            {
                plain.Append(text[i]);
                continue;
            }
            if (tag.Kind == Kind.Bracket) plain.Append(EscapedBracket);
            i += tag.Length - 1;
        }
        return plain.Length == text.Length ? text : WithoutCodes(plain.ToString());
    }

    /// <summary>The text with whatever it leaves open closed, so that nothing joined to it takes on its style.</summary>
    public static string Close(string text)
    {
        int colors = 0;
        bool underline = false;
        for (int i = 0; i < text.Length; i++)
        {
            if (!TryRead(text.AsSpan(i), out var tag)) continue;
            i += tag.Length - 1;
            if (tag.Kind == Kind.Bracket) continue;
            if (tag.Kind is Kind.Color or Kind.EndColor) colors = Math.Max(0, colors + (tag.Kind == Kind.Color ? 1 : -1));
            else underline = tag.Kind == Kind.Underline;
        }
        return text + string.Concat(Enumerable.Repeat("[-]", colors)) + (underline ? "[/u]" : "");
    }

    /// <summary>Reads the code with which the text begins, if it begins with one.</summary>
    internal static bool TryRead(ReadOnlySpan<char> text, out Tag tag)
    {
        tag = default;
        if (text is not ['[', ..]) return false;
        if (text is [_, '[', ..])
        {
            tag = new Tag(Kind.Bracket, EscapedBracket.Length);
            return true;
        }
        int close = text[..Math.Min(text.Length, LongestTag)].IndexOf(']');
        if (close < 0) return false;
        var body = text[1..close];
        if (body is "-") tag = new Tag(Kind.EndColor, close + 1);
        else if (body is "u") tag = new Tag(Kind.Underline, close + 1);
        else if (body is "/u") tag = new Tag(Kind.EndUnderline, close + 1);
        else if (body.Length is 6 or 8 && uint.TryParse(body, NumberStyles.AllowHexSpecifier, null, out uint value))
            tag = new Tag(Kind.Color, close + 1, body.Length == 6 ? value << 8 | 0xFF : value);
        return tag.Length > 0;
    }
}
