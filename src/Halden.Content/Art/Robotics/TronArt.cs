namespace Halden.Content;

/// <summary>
/// A tron's picture: a battle tron is an armoured head with a red visor and horns, a civil one a round head with green
/// eyes and an antenna. The plate takes the grade's colour, and a gold pip stands for each tier.
/// </summary>
static class TronArt
{
    public const int Size = 192;

    public static Sketch Draw(Sketch s, bool battle, int tier)
    {
        float u = s.Width / 64f;
        var eye = battle ? Palette.Bad : Palette.Good;
        var plate = Ink.Down(Palette.HullLight, Palette.Hull);
        var dark = Ink.Down(Palette.Hull, Palette.HullDark);
        s.Tile(Palette.Grade(tier + 1));
        s.Rect(21 * u, 38 * u, 22 * u, 13 * u, dark, 3 * u);
        s.Rect(29 * u, 34 * u, 6 * u, 5 * u, Palette.HullDark);
        if (battle)
        {
            s.Polygon(plate, (13 * u, 41 * u), (22 * u, 37 * u), (22 * u, 50 * u), (12 * u, 48 * u));
            s.Polygon(plate, (51 * u, 41 * u), (42 * u, 37 * u), (42 * u, 50 * u), (52 * u, 48 * u));
            s.Polygon(plate, (21 * u, 12 * u), (18 * u, 5 * u), (25 * u, 11 * u));
            s.Polygon(plate, (43 * u, 12 * u), (46 * u, 5 * u), (39 * u, 11 * u));
            s.Polygon(plate, (21 * u, 11 * u), (43 * u, 11 * u), (47 * u, 22 * u), (42 * u, 34 * u), (22 * u, 34 * u), (17 * u, 22 * u));
            s.Halo(32 * u, 22 * u, 14 * u, eye.WithAlpha(0.5f));
            s.Polygon(eye, (21 * u, 19 * u), (43 * u, 19 * u), (40 * u, 26 * u), (24 * u, 26 * u));
        }
        else
        {
            s.Circle(16 * u, 44 * u, 5 * u, plate).Circle(48 * u, 44 * u, 5 * u, plate);
            s.Line(32 * u, 12 * u, 32 * u, 6 * u, Palette.HullLight, 1.6f * u).Circle(32 * u, 5.5f * u, 2.6f * u, eye);
            s.Rect(17 * u, 11 * u, 30 * u, 24 * u, plate, 12 * u);
            s.Rect(21 * u, 17 * u, 22 * u, 12 * u, Palette.Space.WithAlpha(0.85f), 6 * u);
            s.Halo(32 * u, 23 * u, 13 * u, eye.WithAlpha(0.45f));
            s.Circle(27 * u, 23 * u, 3 * u, eye).Circle(37 * u, 23 * u, 3 * u, eye);
        }
        for (int pip = 0; pip < tier; pip++)
            s.Ngon(32 * u + (pip - (tier - 1) / 2f) * 6 * u, 57 * u, 2.6f * u, 4, Palette.Gold);
        return s;
    }
}
