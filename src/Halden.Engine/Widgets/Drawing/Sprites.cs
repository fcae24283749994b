using SkiaSharp;

namespace Halden.Engine;

/// <summary>Where sprite widgets find their drawings by name.</summary>
public static class Sprites
{
    /// <summary>The name of the one built-in sprite, a plain rectangle to be coloured.</summary>
    public const string White = "white";

    internal static readonly SpriteSource Blank = new(White, 4, 4, canvas => canvas.Clear(SKColors.White));

    /// <summary>Set by the game; answers null for a name that it doesn't know.</summary>
    public static Func<string, SpriteSource?> Lookup { get; set; } = _ => null;

    public static SpriteSource? Find(string name) => name == White ? Blank : Lookup(name);

    /// <inheritdoc cref="Atlas.PrepareOwnCanvas"/>
    public static void PrepareRasterising() => Atlas.PrepareOwnCanvas();
}
