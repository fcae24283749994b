/*
 * Converts a clan emblem to and from text; a text that is null, too short or not hexadecimal
 * yields the fallback emblem.
 */
using System.Globalization;

namespace Halden.Shared.Clan;

/// <summary>A clan emblem. Its text is four hexadecimal bytes: both icons, then both colours.</summary>
public record struct EmbelmData(int Icon1, int Color1, int Icon2, int Color2)
{
    const int TextLength = 8;

    public static EmbelmData Fallback => new(5, 5, 5, 5);

    public static EmbelmData Parse(string? text)
    {
        if (text is not { Length: >= TextLength }) return Fallback;
        if (!uint.TryParse(text.AsSpan(0, TextLength), NumberStyles.AllowHexSpecifier, null, out uint bytes)) return Fallback;
        // The text's order differs from the constructor's, hence the named arguments: 01020304
        // gives icons 1 and 2, colours 3 and 4.
        return new(Icon1: (byte)(bytes >> 24), Icon2: (byte)(bytes >> 16), Color1: (byte)(bytes >> 8), Color2: (byte)bytes);
    }

    public readonly string ToText() => $"{Icon1:X2}{Icon2:X2}{Color1:X2}{Color2:X2}";
}
