namespace Halden.Content;

/// <summary>
/// The theme's plates and glyphs. They ship with the program, since the patch screen needs them before any download.
/// </summary>
static class ThemeArt
{
    static readonly Color Header = Color.Hex(0x16294A);

    [Bake]
    static IEnumerable<Recipe> Plates() => ((Recipe[])
    [
        Make.Sprite("window", 64, 256, s => s
            .Path(Cut(64, 256, 16, 16), Ink.Down(Color.Hex(0x122039), Palette.Panel))
            .Path(Cut(64, 256, 16, 16, inset: 0.5f), Palette.Line, stroke: 1), border: 18),
        // A window inside another lays over the other's content, which would show at its cut corners: they are filled
        //     with the other window's plate as its backdrop darkens it.
        Make.Sprite("window_nested", 64, 256, s => s
            .Rect(0, 0, 64, 256, Ink.Down(Dimmed(Color.Hex(0x122039)), Dimmed(Palette.Panel)))
            .Path(Cut(64, 256, 16, 16), Ink.Down(Color.Hex(0x122039), Palette.Panel))
            .Path(Cut(64, 256, 16, 16, inset: 0.5f), Palette.Line, stroke: 1), border: 18),
        // One that covers the other's whole body leaves no darkened ring around it, so its corners show the other's plate
        //     as it is, and only the edge tells where it is cut.
        Make.Sprite("window_inlaid", 64, 256, s => s
            .Rect(0, 0, 64, 256, Ink.Down(Color.Hex(0x122039), Palette.Panel))
            .Path(Cut(64, 256, 16, 16, inset: 0.5f), Palette.Line, stroke: 1), border: 18),
        Make.Sprite("header", 64, 58, s => s
            .Path(Cut(64, 58, 16, 0), Ink.Down(Header.Mix(Palette.Accent, 0.05f), Header))
            .Path(Cut(64, 58, 16, 0, inset: 0.5f), Palette.Line, stroke: 1)
            .Rect(0, 56, 64, 2, Palette.Accent), border: 18),
        Make.Sprite("button", 48, 52, s => s.Path(Cut(48, 52, 10, 10), Ink.Down(Color.White, Color.Hex(0xC2C4CC))), border: 12),
        Make.Sprite("button_flat", 48, 52, s => s.Path(Cut(48, 52, 10, 10), Color.White), border: 12),
        Make.Sprite("plate", 24, 24, s => s.Rect(0, 0, 24, 24, Color.White, radius: 4), border: 6),
        Make.Sprite("outline", 24, 24, s => s.Rect(1, 1, 22, 22, Color.White, radius: 4, stroke: 2), border: 6),
        Make.Sprite("glass", 24, 24, s => Pane(s, Palette.Panel.WithAlpha(0.85f), Palette.Line), border: 6),
        Make.Sprite("glass_lit", 24, 24, s => Pane(s, Header.WithAlpha(0.92f), Palette.Accent), border: 6),
        // For words that lie over other words, which would show through the glass.
        Make.Sprite("glass_solid", 24, 24, s => Pane(s, Header, Palette.Accent), border: 6),
        Make.Sprite("well", 24, 24, s => Pane(s, Palette.Space.WithAlpha(0.6f), Palette.Line), border: 6),
        Make.Sprite("tab_lit", 24, 44, s => s
            .Rect(0, 0, 24, 44, Ink.Down(Palette.Accent.WithAlpha(0.1f), Palette.Accent.WithAlpha(0.34f)), radius: 4)
            .Rect(0, 41, 24, 3, Palette.Accent), border: 6),
        Make.Sprite("gauge", 16, 8, s => s.Rect(0, 0, 16, 8, Color.White, radius: 3), border: 3),
        Make.Sprite("pill", 24, 22, s => s.Rect(0, 0, 24, 22, Color.White, radius: 11), border: 11),
        Make.Sprite("thumb", 26, 26, s => s.Circle(13, 13, 12.5f, Palette.Accent).Circle(13, 13, 9, Palette.Text)),
        Make.Sprite("circle", 64, 64, s => s.Circle(32, 32, 31.5f, Color.White)),
        Make.Sprite("ui-button-basic-bg", 24, 24, s => s.Rect(0, 0, 24, 24, Color.White, radius: 4), border: 6),
        Make.Glyph("lock", Icon.Lock),
        Make.Sprite("disc", 64, 64, s => s.Circle(32, 32, 31.5f, Color.White)),
        Make.Sprite("ring", 64, 64, s => s.Circle(32, 32, 29.5f, Color.White, stroke: 4)),
        Make.Sprite("halo", 128, 128, s => s.Halo(64, 64, 64, Color.White)),
        // A halo with a clear middle, for a light around something whose words must stay readable.
        Make.Sprite("halo_ring", 128, 128, s => s.Circle(64, 64, 44, Color.White, stroke: 18, blur: 7)),
        // The same light along a frame, drawn 16 beyond the frame's line on every side.
        Make.Sprite("halo_frame", 64, 64, s => s.Rect(16, 16, 32, 32, Color.White, radius: 6, stroke: 10, blur: 5), border: 28),
        Make.Sprite("fade", 16, 64, s => s.Fill(Ink.Down(Color.White.WithAlpha(0), Color.White))),
    ]).Select(recipe => recipe.In(BuiltIn.Name));

    /// <summary>White glyphs that any screen may use, as "glyph_" and the name.</summary>
    [Bake]
    static IEnumerable<Recipe> Glyphs() => new Dictionary<string, Icon>
    {
        ["close"] = Icon.Close, ["check"] = Icon.Check, ["plus"] = Icon.Plus, ["minus"] = Icon.Minus, ["back"] = Icon.ArrowLeft,
        ["left"] = Icon.ChevronLeft, ["right"] = Icon.ChevronRight, ["up"] = Icon.ChevronUp, ["down"] = Icon.ChevronDown,
        ["arrow"] = Icon.ArrowRightBold, ["upgrade"] = Icon.ArrowUpBold, ["info"] = Icon.InformationOutline,
        ["help"] = Icon.HelpCircleOutline, ["warning"] = Icon.Alert, ["lock"] = Icon.Lock, ["unlock"] = Icon.LockOpenVariant,
        ["search"] = Icon.Magnify, ["refresh"] = Icon.Refresh, ["edit"] = Icon.Pencil, ["delete"] = Icon.TrashCanOutline,
        ["save"] = Icon.ContentSave,
        ["list"] = Icon.FormatListBulleted, ["settings"] = Icon.Cog, ["empty"] = Icon.TrayRemove, ["send"] = Icon.Send,
        ["crystal"] = Icon.DiamondStone, ["hourglass"] = Icon.TimerSand, ["clock"] = Icon.ClockOutline,
        ["fast"] = Icon.FastForward, ["play"] = Icon.Play, ["pause"] = Icon.Pause, ["star"] = Icon.Star, ["gift"] = Icon.Gift,
        ["power"] = Icon.Sword, ["battle"] = Icon.SwordCross, ["shield"] = Icon.Shield, ["health"] = Icon.Heart,
        ["energy"] = Icon.LightningBolt, ["speed"] = Icon.Speedometer, ["cargo"] = Icon.PackageVariantClosed,
        ["target"] = Icon.Crosshairs, ["radar"] = Icon.Radar, ["eye"] = Icon.Eye, ["ship"] = Icon.RocketLaunch,
        ["flag"] = Icon.FlagVariant, ["hero"] = Icon.AccountStar, ["user"] = Icon.Account, ["clan"] = Icon.ShieldStar,
        ["build"] = Icon.HammerWrench, ["building"] = Icon.OfficeBuilding, ["repair"] = Icon.Wrench, ["research"] = Icon.Flask,
        ["mail"] = Icon.Email, ["chat"] = Icon.Forum, ["bag"] = Icon.BagPersonal, ["shop"] = Icon.Store, ["trophy"] = Icon.Trophy,
        ["crown"] = Icon.Crown, ["planet"] = Icon.Earth, ["galaxy"] = Icon.Creation, ["home"] = Icon.Home,
        ["location"] = Icon.MapMarker, ["bookmark"] = Icon.Bookmark, ["return"] = Icon.KeyboardReturn,
        ["swap"] = Icon.SwapHorizontal, ["display"] = Icon.Monitor, ["bell"] = Icon.Bell, ["language"] = Icon.Translate,
        ["support"] = Icon.Lifebuoy, ["finger"] = Icon.HandPointingUp,
    }.Select(glyph => Make.Glyph("glyph_" + glyph.Key, glyph.Value).In(BuiltIn.Name));

    /// <summary>A colour under a popup's backdrop.</summary>
    static Color Dimmed(Color color) => Color.Lerp(color, Palette.Space, BackdropDim);

    /// <summary>As much as the game's popups darken what lies behind them.</summary>
    const float BackdropDim = 0.72f;

    static Sketch Pane(Sketch sketch, Color fill, Color edge) =>
        sketch.Rect(0, 0, 24, 24, fill, radius: 4).Rect(0.5f, 0.5f, 23, 23, edge, radius: 4, stroke: 1);

    /// <summary>A rectangle whose upper left and lower right corners are cut off.</summary>
    static string Cut(float width, float height, float first, float second, float inset = 0) =>
        $"M{first + inset} {inset}H{width - inset}V{height - second - inset}L{width - second - inset} {height - inset}"
        + $"H{inset}V{first + inset}Z";
}
