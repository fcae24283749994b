/*
 * Declares the HUD's sprites as one list of recipes, handed over through a single Bake method that
 * keeps no state. Most entries pair a sprite name with an icon and sometimes a palette colour,
 * while the last three draw their own shapes on a canvas. The names are plain strings, so a
 * changed name still compiles and has to be changed wherever the sprite is looked up.
 */
namespace Halden.Content;

/// <summary>The main HUD's own sprites.</summary>
static class HudArt
{
    /// <summary>
    /// The alarm glow folds 48 one-pixel outlines onto one canvas. Outline i is inset by i + 0.5,
    /// which centres its stroke on whole pixels, and its alpha falls from 0.6 at the rim to about
    /// 0.11 at i = 24. The border of 50 is wider than the 48 outlines, so the glow stays inside it
    /// and the middle 4 of the 104 pixels are empty.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Sprites() =>
    [
        Make.Glyph("main_btn_Universe", Icon.Creation),
        Make.Glyph("main_btn_planet", Icon.Earth),
        Make.Glyph("ico_planet_metal", Icon.Earth, Palette.Metal),
        Make.Glyph("ico_planet_darkmetter", Icon.Earth, Palette.Alien),
        Make.Glyph("ico_planet_cosment", Icon.Earth, Palette.Good),
        Make.Glyph("hud_overview", Icon.Orbit),
        Make.Glyph("hud_zoom_in", Icon.MagnifyPlus),
        Make.Glyph("hud_event", Icon.CalendarStar),
        Make.Glyph("hud_radar", Icon.Radar, Palette.Bad),
        Make.Glyph("hud_novice", Icon.School),
        Make.Glyph("hud_help", Icon.Handshake),
        Make.Glyph("hud_news", Icon.Bullhorn),
        Make.Glyph("hud_survey", Icon.ClipboardText),
        Make.Glyph("hud_refine", Icon.HexagonMultiple),
        Make.Glyph("hud_bookmark_add", Icon.BookmarkPlus),
        Make.Glyph("hud_bookmarks", Icon.BookmarkMultiple),
        Make.Glyph("state_attack", Icon.SwordCross, Palette.Bad),
        Make.Glyph("state_return", Icon.KeyboardReturn, Palette.Accent),
        Make.Glyph("state_collect", Icon.Pickaxe, Palette.Gold),
        Make.Glyph("state_move", Icon.RocketLaunch, Palette.Accent),
        Make.Glyph("state_scout", Icon.Eye, Palette.Accent),
        Make.Glyph("state_support", Icon.Shield, Palette.Good),
        Make.Glyph("state_rally_wait", Icon.FlagVariant, Palette.Gold),
        Make.Glyph("state_rally_move", Icon.ChevronTripleRight, Palette.Gold),
        Make.Glyph("state_wait", Icon.Anchor, Palette.Muted),
        Make.Sprite("hud_pointer", 96, 96, s => s.Path("M92 48L76 36Q80 48 76 60Z", Color.White)),
        Make.Sprite("hud_dial", 56, 56, s => s
            .Circle(28, 28, 27, Palette.Panel.WithAlpha(0.9f)).Circle(28, 28, 26.5f, Palette.Accent, stroke: 2)),
        Make.Sprite("hud_alarm", 104, 104, s => Enumerable.Range(0, 48).Aggregate(s, (glow, i) =>
            glow.Rect(i + 0.5f, i + 0.5f, 103 - 2 * i, 103 - 2 * i, Color.White.WithAlpha(0.6f * MathF.Pow(1 - i / 48f, 2.5f)),
                stroke: 1)),
            border: 50),
    ];
}
