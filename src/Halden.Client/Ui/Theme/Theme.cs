namespace Halden.Client;

/// <summary>The interface's colours, measures and panel depths.</summary>
public static class Theme
{
    public static readonly Color Space = Color.Hex(0x050912), Panel = Color.Hex(0x0B1424), Row = Color.Hex(0x16243C);
    public static readonly Color Header = Color.Hex(0x16294A), Line = Color.Hex(0x27405F), Control = Color.Hex(0x2C4A73);
    public static readonly Color Text = Color.Hex(0xE8F1FF), Muted = Color.Hex(0x8CA3C0);
    public static readonly Color Disabled = Color.Hex(0x5B6E88), DisabledPlate = Color.Hex(0x1B2A42);
    public static readonly Color Accent = Color.Hex(0x4FD1FF), Good = Color.Hex(0x5BE3B0), Bad = Color.Hex(0xFF6B6B);
    public static readonly Color Gold = Color.Hex(0xFFC857), Metal = Color.Hex(0x9FB4CC), Alien = Color.Hex(0xB58CFF);

    public const int Step = 8, WindowPadding = 24, ScreenMargin = 16, RowHeight = 44, ButtonHeight = 52;

    /// <summary>Screens lie lowest. Each popup opens above the last, and overlays (tooltip, toast) stay above them all.</summary>
    public const int ScreenDepth = 10, PopupDepth = 100, OverlayDepth = 5000;
}
