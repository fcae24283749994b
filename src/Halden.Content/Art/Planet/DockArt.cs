using static Halden.Content.Shape;

namespace Halden.Content;

/// <summary>
/// The open berth in orbit where ships are shown. Its deck is at y = 0 and a ship of length 10 fits over the ring.
/// </summary>
static class DockArt
{
    static readonly Color Deck = Color.Hex(0x2C374D), Yellow = Color.Hex(0xE0A92E);

    /// <summary>Where the dock's resting view looks from, over a flagship, in the deck's own space.</summary>
    static readonly Vector3 Viewer = new(16, 11.1f, 19);

    /// <summary>
    /// Nearest first, what stands on the deck before the deck's plates and the plates before the hull below them: the
    /// depth test then skips the plates' pixels under the rings, marks and cargo, which their nearer middles would
    /// otherwise have drawn first.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> All() =>
        [Make.Mesh(GlobeArt.Bundle, "dock", (Fittings() + Pylon().Radial(6, 30, 30) + Cargo()).NearFirst(Viewer)
            + Plates().NearFirst(Viewer) + Hull().NearFirst(Viewer))];

    static Model Hull() => Lathe(24, (9, -5), (17, -1), (17, -0.3f)).Paint(Deck.Shade(0.6f));

    static Model Plates() => Model.Each(24, i => (Plate(8.2f, 12, i) + Plate(12.15f, 16.6f, i + 30)).Turn(yaw: 15 * i));

    static Model Fittings() =>
        Lathe(48, (7.6f, -0.3f), (7.2f, 0.15f)).Paint(Deck)
        + (Ring(7.7f, 0.2f, 48) + Ring(5.2f, 0.08f, 48).Up(0.16f) + Ring(17, 0.25f, 24).Up(-0.1f)).Glow(Palette.Accent)
        + Box(0.12f, 0.04f, 0.9f).Radial(24, 6.2f).Up(0.16f).Glow(Palette.Accent, 0.6f)
        + Box(0.9f, 0.04f, 0.3f).Radial(36, 8.7f).Paint(Yellow);

    static Model Plate(float inner, float outer, int seed) =>
        Extrude(0.3f, (-inner * 0.125f, inner), (inner * 0.125f, inner), (outer * 0.127f, outer), (-outer * 0.127f, outer))
            .Up(-0.3f).Paint(Deck.Shade(1.1f + 0.5f * Noise.Hash(seed)));

    /// <summary>A tower with a crane arm. The arm and its lamp stay below the tower's top, under the frame of a window over the dock.</summary>
    static Model Pylon() =>
        Box(3, 0.8f, 14).At(0, -0.7f, -7).Paint(Deck.Shade(1.3f))
            + Box(0.12f, 0.1f, 12).At(1.2f, -0.28f, -7).Mirror().Glow(Palette.Accent)
        + Tower(2.2f, 11, 5, Palette.Accent).Paint(Deck.Shade(1.9f)).Plated().Up(-3)
        + Ring(2.5f, 0.6f, 8).Row(2, y: 6.7f).Up(3.6f).Paint(Palette.Hull)
        + Cone(0.4f, 5, 2.8f, 8).Up(-8).Paint(Palette.HullDark)
        + Antenna(2.5f, Palette.Bad).Up(8) + Strut(new(0, 7.4f, -1.5f), new(0, 8.2f, -6), 0.45f).Paint(Yellow)
        + Box(0.8f, 0.4f, 0.8f).At(0, 8.2f, -6).Glow(Palette.Accent);

    static Model Cargo() =>
        Model.Each(14, i => Block(2.2f, 0.9f, 1).Row(1 + i % 2, y: 0.92f).At(0, i % 2 * 0.46f, 14 + i % 3 * 0.7f)
        .Paint(Palette.Hue(i % 3 == 0 ? 28 : 212, 0.6f, 0.65f)).Turn(yaw: i / 2 * 60 + i % 2 * 11 - 5));
}
