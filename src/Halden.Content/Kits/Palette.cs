using SkiaSharp;

namespace Halden.Content;

/// <summary>The colours that all generated art shares.</summary>
public static class Palette
{
    public static readonly Color Space = Color.Hex(0x050912), Panel = Color.Hex(0x0B1424);
    public static readonly Color Row = Color.Hex(0x16243C), Line = Color.Hex(0x27405F);
    public static readonly Color Text = Color.Hex(0xE8F1FF), Muted = Color.Hex(0x8CA3C0);
    public static readonly Color Accent = Color.Hex(0x4FD1FF), Good = Color.Hex(0x5BE3B0);
    public static readonly Color Bad = Color.Hex(0xFF6B6B), Alien = Color.Hex(0xB58CFF);
    public static readonly Color Gold = Color.Hex(0xFFC857), Orange = Color.Hex(0xFF9A4D), Metal = Color.Hex(0x9FB4CC);
    public static readonly Color Cosment = Good, DarkMatter = Alien, Crystal = Accent;
    public static readonly Color Hull = Color.Hex(0x8E9DB3), HullLight = Color.Hex(0xCFD9E6), HullDark = Color.Hex(0x434F66);

    /// <summary>
    /// A glow of this colour takes the material's "_GlowColor" in the game, so that one mesh serves every side.
    /// </summary>
    public static readonly Color Team = Color.Hex(0x4FD1FE);

    /// <summary>Grade 1 is common and 6 the rarest.</summary>
    public static Color Grade(long grade) =>
        grade switch { <= 1 => Metal, 2 => Good, 3 => Accent, 4 => Alien, 5 => Gold, _ => Bad };

    /// <summary>Hue in degrees; saturation and value from 0 to 1.</summary>
    public static Color Hue(float hue, float saturation = 0.6f, float value = 1) =>
        From(SKColor.FromHsv((hue % 360 + 360) % 360, saturation * 100, value * 100));

    /// <summary>Blends through evenly spaced colours as t runs from 0 to 1.</summary>
    public static Color Ramp(float t, params ReadOnlySpan<Color> stops)
    {
        var position = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        var index = Math.Min((int)position, stops.Length - 2);
        return stops[index].Mix(stops[index + 1], position - index);
    }

    public static Color Mix(this Color from, Color to, float t) => Color.Lerp(from, to, t);

    internal static Color From(SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
}
