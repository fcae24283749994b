namespace Halden.Engine;

/// <summary>The window's size in pixels, kept up to date by the host.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Keeps the display from dimming or blanking while the window shows: a game is watched more than touched.</summary>
    public static bool NeverSleep { get; set; }
}
