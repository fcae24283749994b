using System.Globalization;
using System.Text;

namespace Halden.Engine;

/// <summary>The inline codes of a label: [RRGGBB], [RRGGBBAA], [-], [u] and [/u]. Other brackets are plain text.</summary>
public static class Markup
{
    internal enum Kind { Color, EndColor, Underline, EndUnderline }

    internal readonly record struct Tag(Kind Kind, int Length, uint Rgba = 0);

    const int LongestTag = 10;

    /// <summary>The text without its codes, including those that only appear once others are taken out.</summary>
    public static string Strip(string? text)
    {
        if (text is null || !text.Contains('[')) return text ?? "";
        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (TryRead(text.AsSpan(i), out var tag)) i += tag.Length - 1;
            else plain.Append(text[i]);
        }
        return plain.Length == text.Length ? text : Strip(plain.ToString());
    }

    /// <summary>The text with whatever it leaves open closed, so that nothing joined to it takes on its style.</summary>
    public static string Close(string text)
    {
        int colors = 0;
        bool underline = false;
        for (int i = 0; i < text.Length; i++)
        {
            if (!TryRead(text.AsSpan(i), out var tag)) continue;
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
