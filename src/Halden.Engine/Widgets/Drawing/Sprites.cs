namespace Halden.Engine;

/// <summary>Where sprite widgets find their drawings by name.</summary>
public static class Sprites
{
    /// <summary>Set by the game; answers null for a name that it doesn't know.</summary>
    public static Func<string, SpriteSource?> Lookup { get; set; } = _ => null;
}
