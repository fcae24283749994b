namespace Halden.Engine;

/// <summary>A colour with straight alpha; each channel is normally in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Clear => default;

    /// <summary>The four bytes as they lie in a picture: red lowest.</summary>
    public readonly uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    /// <summary>"RRGGBB", as label mark-up takes it.</summary>
    public readonly string HexCode => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    public static Color Hex(uint rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);
    public static Color FromBytes(int r, int g, int b, int a = 255) => From(new Vector4(r, g, b, a) / 255);
    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    public static Color Lerp(Color from, Color to, float t) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public readonly Vector4 ToVector() => new(R, G, B, A);
    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Brighter or darker, with the same alpha.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());
    public static Color operator *(Color a, float factor) => From(a.ToVector() * factor);
    public static Color operator +(Color a, Color b) => From(a.ToVector() + b.ToVector());

    static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
