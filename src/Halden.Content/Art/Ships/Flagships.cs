/*
 * Lays out the flagships, each as a list of calls on a Slipway that ShipDesigns runs for the fine
 * and the plain build. The static import supplies the shared paints Pale, Dark and Grey.
 * Coordinates are written by hand and depend on one another: a Hangar takes the x, y or z of the
 * hull end it opens from, and strips, windows and turrets follow the hull's half width or height,
 * so moving a hull means moving its fittings too. Each ship has a single Bridge, which also sets
 * the bridge point, and its size is above 1 so that its lit band survives in the plain build.
 */
using static Halden.Content.Slipway;

namespace Halden.Content;

/// <summary>The flagships' designs.</summary>
static class Flagships
{
    /// <summary>A long prow, with flight pods on swept pylons.</summary>
    public static void Daybreak(Slipway s)
    {
        s.Hull(Pale, 0, 0, [(-6, 2.2f, 1.6f), (-3.5f, 3, 2), (2, 2.2f, 1.6f), (7.5f, 0.6f, 0.6f, -0.3f)], band: (4.6f, 5.7f));
        s.Hull(Dark, 0, -1, [(-5, 1.4f, 1), (1, 1.4f, 1.3f), (4.5f, 0.4f, 0.4f, 0.5f)]);
        s.Hull(Grey, 0, 1, [(-5.2f, 1.5f, 0.8f), (-1, 1.5f, 0.8f), (0, 1, 0.3f, -0.2f)], 0.3f);
        s.Wing(Grey, 1.1f, -0.1f, -2.2f, 3.9f, (4.6f, 1.4f), sweep: 2.8f, roll: -6, 0.5f);
        s.Hull(Pale, 2.7f, -0.2f, [(-5, 1.1f, 0.9f), (-3.4f, 1.4f, 1.2f), (0.8f, 1.3f, 0.9f)], 0.3f, band: (-0.9f, 0));
        s.Hangar(2.7f, -0.2f, 0.8f, 1, 0.55f);
        // The shot point follows from size: 0.78 + 0.3 * 0.9 gives y 1.05, and 1.2 + 1.6 * 0.9
        // gives z 2.64.
        s.Turret(0, 0.78f, 1.2f, 0.9f, 3);
        s.Turret(0, 0.5f, 3.3f, 0.75f);
        s.Turret(2.7f, 0.35f, -2.6f, 0.55f, minor: true);
        s.Bridge(0, 1.35f, -3.4f, 1.25f);
        // The strip follows the hull's side 0.03 outside it. At z 2 the half width is 1.1, giving
        // 1.13; at z 7.3 it has tapered to 0.33 and the hull has dropped by 0.29, giving 0.36 and
        // -0.29.
        s.Strip(new(1.13f, 0, 2), new(0.36f, -0.29f, 7.3f));
        s.Strip(new(3.41f, -0.2f, -3.3f), new(3.37f, -0.2f, 0.5f));
        s.Wing(Grey, 0.7f, 0.8f, -5.2f, 1.8f, (1.8f, 0.6f), sweep: 1.4f, roll: 60);
        // The mouth is at -7.4 and the nacelle runs 2.2 forward to -5.2, so it reaches 0.8 into
        // the hull, which ends at -6.
        s.Engine(0, 0, -7.4f, 0.9f, 2.2f);
        s.Engine(1.4f, -0.2f, -6.6f, 0.55f, 2.4f);
        s.Engine(2.7f, -0.2f, -6, 0.48f);
        s.Windows(0.75f, 1.12f, -3, 3.6f);
        // The deck house is centred at y 1 and 0.8 high, so its roof, where the hatches stand, is
        // at 1.4.
        s.Silos(0, 1.4f, -1.6f, 2, 3);
    }

    /// <summary>Two flight decks and the bridge between them.</summary>
    public static void Hearthguard(Slipway s)
    {
        s.Hull(Pale, 2.3f, 0, [(-6, 1.9f, 1.6f), (-4, 2.4f, 2), (4, 2.4f, 2), (6.2f, 1.9f, 1.1f, 0.2f)], 0.3f, band: (3.1f, 4));
        s.Hull(Grey, 0, 0.2f, [(-5.2f, 2.6f, 1.6f), (0.5f, 2.6f, 1.8f), (2.6f, 1.2f, 0.8f)]);
        // The crosspiece reaches 1.5 to either side, past the inner walls at 2.3 - 1.2 = 1.1, so
        // it ties the two hulls together without a gap.
        s.Add(Shape.Box(3, 0.4f, 0.7f).Paint(Dark), 0, -0.1f, 3.6f);
        s.Add(Shape.Box(1.1f, 0.08f, 6.6f).Paint(Dark), 2.3f, 1.02f, -0.4f);
        s.Add(Shape.Pane(0.14f, 0.5f).Turn(pitch: -90).Row(7, z: 0.9f).Glow(Palette.Team), 2.3f, 1.08f, -0.4f);
        s.Hangar(2.3f, 0.2f, 6.2f, 1.5f, 0.7f);
        s.Turret(0, 1.05f, 0.2f, 0.9f);
        s.Silos(0, 1.08f, -1.2f, 3, 3);
        s.Bridge(0, 1, -3.3f, 1.7f);
        s.Strip(new(3.52f, -0.2f, -3.8f), new(3.52f, -0.2f, 3));
        // Windows steps 0.02 out from the wall by itself, so it takes the wall's own x of 3.5,
        // whereas the strip above has that offset written into its 3.52.
        s.Windows(3.5f, 0.3f, -0.4f, 6);
        s.Wing(Grey, 3.3f, 0, -4.2f, 1.4f, (2.6f, 1.2f), sweep: 1.2f, roll: -20, 0.4f);
        s.Engine(2.3f, 0, -7.3f, 0.85f, 2.2f);
        s.Engine(0.6f, 0.2f, -6.3f, 0.55f);
    }

    /// <summary>A flying wing.</summary>
    public static void Nightjar(Slipway s)
    {
        s.Hull(Dark, 0, 0, [(-4.6f, 1.6f, 0.9f), (-1, 3.2f, 1.9f), (3, 2, 1.2f), (6, 0.3f, 0.25f)], 0.7f, band: (3.6f, 4.5f));
        s.Wing(Grey, 0.9f, 0, 0, 3, (7.4f, 3.4f), sweep: 1.6f, thickness: 1);
        // The outer wing takes up where the inner one ends: x is 0.9 + 3, z is back by the sweep
        // of 1.6, and both meet at a chord of 3.4. Change these together.
        s.Wing(Dark, 3.9f, 0, -1.6f, 2.5f, (3.4f, 0.7f), sweep: 3.2f, roll: 14, 0.42f);
        s.Strip(new(1, 0.03f, 3.65f), new(3.9f, 0.03f, 0.15f));
        // This strip starts where the last one stops and runs along the outer leading edge. A span
        // of 2.5 rolled by 14 degrees ends at about x 6.3 and y 0.6.
        s.Strip(new(3.9f, 0.03f, 0.15f), new(6.3f, 0.62f, -4.4f));
        s.Gun(3.9f, 0, -1, 3.8f, 0.26f);
        s.Hull(Pale, 2, 0.3f, [(-3.8f, 1.1f, 0.9f), (-0.2f, 1.1f, 0.7f)], 0.35f);
        s.Hangar(2, 0.4f, -0.2f, 0.85f, 0.35f);
        s.Bridge(0, 0.75f, -0.8f, 1.05f);
        s.Strip(new(0, 0.78f, 1), new(0, 0.6f, 3), 0.14f);
        s.Wing(Dark, 2, 0.6f, -3, 1.7f, (2, 0.6f), sweep: 1.5f, roll: 70);
        s.Engine(2, 0.25f, -4.9f, 0.5f);
        s.Engine(0, 0, -5.6f, 0.6f);
    }

    /// <summary>Two rails with a ship behind them.</summary>
    public static void Longspear(Slipway s)
    {
        s.Hull(Grey, 0, 0, [(-7, 2.4f, 2), (-4.5f, 3.4f, 2.6f), (-1, 2.6f, 2), (0.4f, 1.4f, 1.2f)]);
        s.Hull(Pale, 0.8f, 0, [(-1.5f, 1, 1.6f), (5.5f, 0.8f, 1.2f), (9, 0.3f, 0.4f)], band: (5.5f, 7));
        s.Strip(new(0, 0, 0), new(0, 0, 7.6f), 0.16f);
        // The rails are the gun, so its shot point is set by hand, a little short of their tips at
        // z 9. It is this ship's one source of fire, as the turret below is minor.
        s.Muzzle(0, 0, 8.6f);
        // The rings shrink towards the bow as the rails taper: radii of 1.57, 1.51 and 1.44.
        foreach (var z in (float[])[1.2f, 2.8f, 4.4f]) s.Halo(Dark, 0, z, 1.62f - z * 0.04f, 0.34f);
        s.Hull(Pale, 2.1f, -0.4f, [(-6.4f, 1.3f, 1.2f), (-2, 1.3f, 1)], 0.3f, band: (-3.6f, -2.8f));
        s.Hangar(2.1f, -0.4f, -2, 1, 0.6f);
        s.Wing(Pale, 1.2f, 0.7f, -5, 2.8f, (3, 0.9f), sweep: 2.4f, roll: 35, 0.4f);
        s.Wing(Pale, 2.4f, -0.6f, -5, 1.9f, (2.6f, 0.8f), sweep: 2, roll: -30, 0.4f);
        s.Bridge(0, 1.2f, -4.4f, 1.3f);
        s.Turret(0, 1.05f, -2, 0.7f, minor: true);
        s.Windows(2.75f, -0.3f, -4.6f, 2.4f);
        s.Engine(0, 0, -8.6f, 1.1f, 2.4f);
        s.Engine(2.1f, -0.4f, -7.5f, 0.55f);
    }

    /// <summary>A fortress behind a wall.</summary>
    public static void Anvil(Slipway s)
    {
        s.Hull(Grey, 0, 0, [(-5.6f, 3.6f, 2.2f), (-4, 4.4f, 2.6f), (1.5f, 4.4f, 2.6f), (3.6f, 2.6f, 1.8f)], 0.35f);
        s.Hull(Pale, 0, 0, [(3.2f, 6.4f, 3), (4.1f, 7.2f, 3.6f), (5.2f, 5, 2.6f), (6.1f, 1.4f, 1.4f)], 0.35f, band: (3.2f, 4.1f));
        s.Hangar(0, 0, 6.1f, 0.9f, 0.9f);
        // The two strips trace the wall's front through its sections at z 6.1, 5.2 and 4.1, whose
        // half widths are 0.7, 2.5 and 3.6, each a little outside the surface.
        s.Strip(new(0.75f, 0, 6.1f), new(2.55f, 0, 5.22f), 0.1f);
        s.Strip(new(2.55f, 0, 5.22f), new(3.62f, 0, 4.12f), 0.1f);
        // Blocks start 2.5 apart and are 2.1 long, which leaves gaps of 0.4 between them.
        foreach (var z in (float[])[-4.8f, -2.3f, 0.2f])
        {
            s.Hull(Pale, 2.75f, 0, [(z, 1.25f, 2.5f), (z + 2.1f, 0.9f, 2.1f)], 0.4f, band: (z, z + 0.8f));
            s.Turret(2.75f, 1.15f, z + 1, 0.55f, minor: true);
        }
        s.Berth(2.9f, -0.6f, 2.6f);
        s.Turret(0.85f, 1.3f, 0.2f, 1.2f, 3);
        s.Hull(Dark, 0, 1.5f, [(-5, 2.2f, 1), (-1.2f, 2.2f, 1)], 0.3f);
        s.Bridge(0, 2, -3.2f, 1.6f);
        s.Windows(1.1f, 1.6f, -3.1f, 3.2f);
        s.Engine(0, 0, -7, 0.95f, 2.2f);
        s.Engine(1.7f, 0, -6.7f, 0.75f, 2.2f);
    }

    /// <summary>A spindle through a great ring.</summary>
    public static void Oracle(Slipway s)
    {
        s.Hull(Pale, 0, 0, [(-6.4f, 1.5f, 1.5f), (-2, 2.6f, 2.4f), (1, 1.4f, 1.4f), (3.8f, 2.3f, 1.9f), (6, 1, 0.9f)], 0.58f,
            band: (3, 3.8f));
        s.Orb(0, 0, 6.2f, 0.55f);
        s.Muzzle(0, 0, 6.6f);
        s.Halo(Pale, 0, -2.2f, 3.9f, 0.8f);
        // Livery differs from ship to ship, so it is read from the slipway, not from the static
        // paints.
        s.Halo(s.Livery, 0, 1, 1.9f, 0.4f);
        s.Wing(Grey, 0.9f, -0.5f, -2, 2.8f, (2.6f, 1), sweep: 0.2f, roll: -30, 0.4f);
        s.Wing(Grey, 0, 1, -2, 2.8f, (2.6f, 1), sweep: 0.2f, roll: 90, 0.4f);
        // The pods sit where the lower spokes meet the ring: 3.4 across and 1.95 down is 3.9 from
        // the axis, the ring's radius, at 30 degrees below level. With the upright spoke, that
        // spaces the three evenly at 120 degrees.
        s.Hull(Grey, 3.4f, -1.95f, [(-4.4f, 1, 1), (-2, 1.3f, 1.3f), (0.8f, 1, 0.8f)], band: (-0.2f, 0.8f));
        s.Hangar(3.4f, -1.95f, 0.8f, 0.7f, 0.5f);
        s.Gun(0.95f, 0, 4, 3.6f, 0.2f);
        s.Bridge(0, 0.85f, 3.6f, 1.05f);
        s.Detail(Shape.Dish(0.8f, Palette.Team).Turn(pitch: 50), 0, 4.2f, -2.2f);
        s.Engine(0, 0, -7.8f, 0.85f, 2.2f);
        s.Engine(3.4f, -1.95f, -5.4f, 0.5f);
    }

    /// <summary>A terraced city of guns on a split prow.</summary>
    public static void Sovereign(Slipway s)
    {
        s.Hull(Dark, 0, 0, [(-7, 4.4f, 2), (-4, 5.4f, 2.6f), (3.5f, 2.6f, 1.8f)], 0.45f);
        s.Hull(Pale, 1.35f, 0, [(-1, 2.2f, 2.2f), (4, 1.7f, 1.7f), (9, 0.4f, 0.5f)], band: (5.6f, 7.4f));
        s.Orb(0, 0, 4, 0.6f);
        s.Muzzle(0, 0, 4.6f);
        // The strip lies on the prow's inner wall, which moves outwards as each half narrows: 1.35
        // less half the width gives about 0.52 at z 4.2 and 1.13 at z 8.8.
        s.Strip(new(0.52f, 0, 4.2f), new(1.13f, 0, 8.8f), 0.09f);
        s.Hull(Pale, 0, 1.4f, [(-6.4f, 2.8f, 1.1f), (-2, 2.6f, 1.1f), (1.6f, 1.3f, 0.6f, -0.3f)], 0.35f, band: (-2.8f, -2));
        s.Wing(Pale, 2.2f, 0, -3.4f, 3.6f, (6.4f, 1.8f), sweep: 3, roll: -8, 0.9f);
        s.Hull(Dark, 3.6f, 0, [(-6.6f, 1.4f, 1.3f), (-0.2f, 1.4f, 1.1f)], 0.3f, band: (-1.8f, -1));
        s.Hangar(3.6f, 0, -0.2f, 1.05f, 0.65f);
        // A span of 3.6 rolled down by 8 degrees ends near x 5.8 and y -0.5, so this light runs
        // along the wing's tip.
        s.Strip(new(5.8f, -0.5f, -7.6f), new(5.8f, -0.5f, -4), 0.1f);
        s.Turret(0, 1.85f, -1.6f, 1.1f, 3);
        s.Turret(1.35f, 0.92f, 2.4f, 0.85f, 3);
        s.Turret(3.6f, 0.6f, -3.2f, 0.7f, minor: true);
        s.Turret(3.6f, 0.62f, -5.2f, 0.7f, minor: true);
        s.Bridge(0, 1.9f, -4.4f, 1.8f);
        s.Wing(Dark, 1.4f, 1.3f, -5.8f, 2.6f, (2.4f, 0.7f), sweep: 2, roll: 62);
        s.Windows(1.38f, 1.55f, -4.2f, 3.6f);
        s.Engine(1.05f, 0, -8.6f, 0.95f, 2.4f);
        s.Engine(3.6f, 0, -7.8f, 0.62f);
    }
}
