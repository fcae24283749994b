namespace Halden.Content;

/// <summary>The pictures of the mailbox: a tile for each kind of post, and the bands behind reports.</summary>
static class MailArt
{
    const string Icons = "ui_etc", Banners = "ui_banner";
    const int BannerWidth = 720, BannerHeight = 120;

    [Bake]
    static IEnumerable<Recipe> Tiles() =>
    [
        Make.Tile(Icons, "ico_post_notice", Icon.Bullhorn, Palette.Gold),
        Make.Tile(Icons, "ico_post_scout", Icon.Binoculars, Palette.Accent),
        Make.Tile(Icons, "ico_post_scout_warnning", Icon.EyeOutline, Palette.Orange, badge: Icon.Alert),
        Make.Tile(Icons, "ico_post_battle", Icon.SwordCross, Palette.Bad),
        Make.Tile(Icons, "ico_post_battle_warnning", Icon.ShieldHalfFull, Palette.Orange, badge: Icon.Alert),
        Make.Tile(Icons, "ico_post_mail", Icon.EmailOutline, Palette.Metal),
        Make.Tile(Icons, "ico_post_federation", Icon.ShieldStar, Palette.Good),
        Make.Tile(Icons, "ico_post_firstkill", Icon.Trophy, Palette.Gold),
        Make.Tile(Icons, "ico_post_event", Icon.CalendarStar, Palette.Alien),
    ];

    [Bake]
    static IEnumerable<Recipe> Bands() =>
    [
        Band("report_battle_win", Palette.Accent, Palette.Good, 1),
        Band("report_battle_lose", Palette.Bad, Palette.Alien, 2),
        Band("report_firstkill", Palette.Gold, Palette.Orange, 3),
        Band("report_survey", Palette.Accent, Palette.Alien, 4),
    ];

    // A band that fades in from the left, so that a row's text stays on the plain plate.
    static Recipe Band(string name, Color first, Color second, int seed) => Make.Picture(Banners, name, () =>
        Raster.Nebula(BannerWidth, BannerHeight, first, second, seed).Stars(60, seed)
            .Draw(s => s.Fill(Ink.Across(Palette.Row, Palette.Row.WithAlpha(0)))));
}
