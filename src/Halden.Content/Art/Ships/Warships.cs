/*
 * Places each ship's pieces on a Slipway in the design's own units, with x to the side, y up and
 * the bow toward positive z; Slipway.Launch later centres and scales the lot. A hull, wing or
 * added part with an x other than 0 comes out on both sides, so one half is enough to write down.
 * The tier tests add up, and an else swaps a piece instead of adding one. In the fine build, Hull
 * and Wing draw plate shades from one seeded Random, so an inserted call changes the shades of
 * those after it.
 */
using static Halden.Content.Slipway;

namespace Halden.Content;

/// <summary>The four classes, which keep their outlines and gain fittings with each tier, and the small craft.</summary>
static class Warships
{
    /// <summary>A dart with swept wings around a railgun.</summary>
    public static void Frigate(Slipway s, int tier)
    {
        // The fine build cuts the 4.4 units from z -1 to 3.4 into five slices, with middles at
        // -0.56, 0.32, 1.2, 2.08 and 2.96, so the band colours only the fourth. The plain build
        // colours the frame nearest the band's middle instead, here the nose.
        s.Hull(Pale, 0, 0, [(-3.6f, 1.4f, 1.1f), (-1, 1.9f, 1.4f), (3.4f, 0.5f, 0.4f, -0.15f)], band: (1.6f, 2.5f));
        s.Gun(0, -0.2f, 2, 3.2f + 0.1f * tier, 0.22f);
        s.Wing(Grey, 0.7f, -0.1f, -1.3f, 2.4f, (4, 1), sweep: 2, roll: -6);
        s.Strip(new(0, 0.72f, -0.9f), new(0, 0.42f, 1.1f), 0.2f);
        s.Crown(0, 0.8f, -1);
        s.Detail(Shape.Block(0.5f, 0.45f, 1.6f, 0.7f, 0.08f).Paint(Dark), 0.95f, 0, -1.6f);
        s.Machinery(0, 0.6f, -2.2f, 0.55f, 1.4f);
        if (tier < 3) s.Engine(0, 0, -4.6f, 0.65f);
        else s.Engine(0.7f, 0, -4.6f, 0.56f, 2.2f);
        // At x 0 this is a single upright fin, with a span of 1.1 at tier 1 and 1.5 at tier 3.
        // From tier 4, the x of 0.55 makes it a leaning pair.
        if (tier < 4) s.Wing(Grey, 0, 0.5f, -2.7f, 0.9f + 0.2f * tier, (1.8f, 0.6f), sweep: 1.1f, roll: 90, 0.2f);
        else s.Wing(Grey, 0.55f, 0.4f, -2.7f, 1.7f, (2, 0.6f), sweep: 1.4f, roll: 62, 0.2f);
        if (tier >= 2) s.Wing(Grey, 0.35f, -0.1f, 1.7f, 0.9f, (1.4f, 0.4f), sweep: 0.7f, thickness: 0.14f);
        // Runs along the main wing's tip: 2.4 of span at a roll of -6° from (0.7, -0.1) ends near
        // (3.09, -0.35). A change to that wing must be carried over to here.
        s.Strip(new(3.1f, -0.35f, -4), new(3.1f, -0.35f, -2.7f + 0.3f * tier), 0.08f);
        if (tier >= 5) s.Gun(1.7f, -0.25f, -1.5f, 3.6f, 0.17f);
    }

    /// <summary>A fork, with a beam lens between its prongs.</summary>
    public static void Destroyer(Slipway s, int tier)
    {
        s.Hull(Grey, 0, 0, [(-4, 1.5f, 1.2f), (-2, 2, 1.6f), (1.4f, 1.3f, 1)]);
        // The prong tips reach z 4.55 at tier 1 and 5.15 at tier 5. Launch fits the whole design
        // to the length asked for, so whatever pushes an end outward makes the rest smaller.
        s.Hull(Pale, 1.35f, -0.05f, [(-2.2f, 0.7f, 0.7f), (-0.6f, 1.1f, 1.25f), (4.4f + 0.15f * tier, 0.3f, 0.35f)],
            band: (1.2f, 2.9f));
        s.Gun(0, 0, 1.2f, 1.2f, 0.45f);
        s.Orb(0, 0, 2.5f, 0.36f);
        s.Strip(new(0.88f, 0, 1), new(1.16f, 0, 4.2f));
        s.Bridge(0, 0.65f, -1.9f, 0.8f + 0.04f * tier);
        s.Engine(0.85f, 0, -5, 0.55f, 2.4f);
        s.Windows(0.84f, 0.2f, -0.9f, 1);
        s.Machinery(0, 0.6f, 0, 0.6f, 1.3f);
        if (tier >= 2) s.Wing(Pale, 1.1f, 0, -3.2f, 1 + 0.15f * tier, (1.8f, 0.7f), sweep: 1.2f, roll: 20);
        if (tier >= 3) s.Turret(1.35f, 0.52f, -0.3f, 0.55f, minor: true);
        if (tier >= 4) s.Wing(Pale, 0, -0.6f, -2.6f, 1.4f, (2.2f, 0.7f), sweep: 1.3f, roll: -90);
        if (tier >= 5) s.Wing(Pale, 1.6f, 0, 1.2f, 0.9f, (2.6f, 0.8f), sweep: 1.2f, roll: -15);
    }

    /// <summary>A hammerhead, with missile boxes on its flanks.</summary>
    public static void Cruiser(Slipway s, int tier)
    {
        s.Hull(Grey, 0, 0, [(-4.2f, 2, 1.4f), (-1.5f, 2, 1.7f), (0.8f, 1.1f, 1.1f), (3.4f, 1.1f, 1.1f)]);
        s.Hull(Pale, 0, 0, [(2.9f, 3.2f, 0.8f), (3.6f, 4.2f, 1.3f), (5, 2.4f, 0.5f)], chamfer: 0.35f, band: (2.9f, 3.6f));
        s.Strip(new(0, 0, 5.03f), new(1.15f, 0, 5.03f));
        // The box's front end, at -0.08 for tier 1 and 0.8 for tier 5. Hull, panes and muzzle
        // share it to move together, and the panes sit 0.02 ahead so that the end face doesn't
        // hide them.
        var front = -0.3f + 0.22f * tier;
        s.Hull(Pale, 1.7f, 0.1f, [(-3, 1.28f, 1.4f), (front, 1.28f, 1.4f)], chamfer: 0.25f, band: (-3, -2.2f));
        s.Add(Shape.Pane(0.38f, 0.38f).Row(2, x: 0.52f).Row(2, y: 0.52f).Glow(Palette.Team), 1.7f, 0.1f, front + 0.02f);
        s.Muzzle(1.7f, 0.1f, front);
        s.Silos(1.7f, 0.8f, -1.2f + 0.1f * tier, 2, 4 + tier / 2);
        s.Bridge(0, 0.75f, -2.4f, 0.95f + 0.05f * tier);
        s.Engine(0, 0, -5.3f, 0.7f);
        s.Engine(1.55f, 0, -4.6f, 0.5f);
        s.Windows(0.55f, 0.1f, 1.9f, 1.8f);
        s.Machinery(0, 0.55f, 1.9f, 0.5f, 1.8f);
        if (tier >= 2) s.Turret(0, 0.6f, 3.6f, 0.6f, minor: true);
        if (tier >= 3) s.Wing(Grey, 2.3f, 0, -2, 1.1f, (2, 0.9f), sweep: 1.1f, roll: -18);
        if (tier >= 4) s.Wing(Grey, 1.95f, 0, 3.6f, 1.1f, (1.3f, 0.5f), sweep: 0.7f, roll: 70, 0.2f);
        if (tier >= 5) s.Wing(Grey, 0.7f, 0.6f, -3.6f, 1.7f, (1.4f, 0.5f), sweep: 1.2f, roll: 65, 0.2f);
    }

    /// <summary>A deep, blunt slab under stepped turrets.</summary>
    public static void Battleship(Slipway s, int tier)
    {
        s.Hull(Grey, 0, 0, [(-4.4f, 3, 1.7f), (-2.8f, 3.8f, 2), (2.2f, 3.2f, 2), (5.2f, 1.3f, 1.3f, -0.2f)], 0.4f,
            band: (3.6f, 4.5f));
        s.Hull(Pale, 0, 1.1f, [(-3.8f, 1.8f, 0.9f), (0.6f, 1.7f, 0.9f)], chamfer: 0.3f);
        s.Hull(Pale, 1.95f, -0.1f, [(-4, 0.9f, 1.3f), (0.2f, 1.1f, 1.5f), (1.6f + 0.3f * tier, 0.3f, 0.8f)],
            band: (-3.2f, -2.3f));
        s.Turret(0, 1, 1.9f, 1.2f, barrels: tier < 3 ? 2 : 3);
        // Stands on the upper hull's roof, at 1.1 + 0.9 / 2 = 1.55, while the turret before it
        // stands on the main hull's top, at 2 / 2 = 1.
        s.Turret(0, 1.55f, -0.2f, 1.2f, barrels: tier < 3 ? 2 : 3);
        s.Bridge(0, 1.5f, -2.4f, 1.2f + 0.05f * tier);
        s.Strip(new(2.47f, -0.1f, -3.4f), new(2.53f, -0.1f, 0.1f));
        s.Strip(new(0, -0.65f, 5.22f), new(0, 0.25f, 5.22f), 0.12f);
        s.Engine(0.75f, 0, -5.6f, 0.72f);
        s.Engine(2, -0.1f, -5, 0.5f);
        s.Windows(0.88f, 1.2f, -1.6f, 3.4f);
        s.Machinery(0, 0.92f, -4, 1.4f, 0.6f);
        if (tier >= 2) s.Turret(1.95f, 0.62f, -0.7f, 0.65f, minor: true);
        if (tier >= 3) s.Turret(1.95f, 0.58f, -2.6f, 0.65f, minor: true);
        if (tier >= 4) s.Wing(Grey, 2.3f, -0.3f, -2.8f, 1.2f, (2.4f, 1.2f), sweep: 1, roll: -25, 0.4f);
        if (tier >= 5) s.Gun(1.1f, -0.4f, 2.6f, 3.2f, 0.3f);
    }

    /// <summary>
    /// Takes no tier, so it has one outline. The wing's negative sweep carries its tip forward,
    /// from the root's middle at z -1.6 to z 0.
    /// </summary>
    public static void Fighter(Slipway s)
    {
        s.Hull(Pale, 0, 0, [(-3, 1.2f, 1.2f), (0, 1.25f, 1.4f), (5, 0.2f, 0.2f)]);
        s.Wing(Grey, 0.5f, 0, -1.6f, 3.4f, (3.4f, 1), sweep: -1.6f, roll: -10);
        s.Strip(new(0, 0.7f, -0.4f), new(0, 0.45f, 1.8f), 0.25f);
        s.Engine(0, 0, -4, 0.75f);
        s.Muzzle(0, 0, 5);
    }

    /// <summary>All engine and sensors.</summary>
    public static void Scout(Slipway s)
    {
        s.Hull(Pale, 0, 0, [(-2.5f, 1, 1), (1.5f, 1.9f, 1.5f), (4, 0.7f, 0.6f)], band: (1.5f, 2.4f));
        s.Orb(0, 0, 4.1f, 0.5f);
        s.Muzzle(0, 0, 4.5f);
        s.Wing(Grey, 0.4f, 0, -1, 2, (2, 1.2f), sweep: 1.2f);
        s.Engine(2.4f, 0, -4.2f, 0.55f, 3.6f);
        s.Add(Shape.Cone(0.2f, 0.9f, 0.2f, 4).Paint(Dark) + Shape.Lathe(8, (0.3f, 0.7f), (1.5f, 1), (0, 1.3f)).Plated(), 0, 0.5f,
            -0.4f);
        // Sits where the lathed shape closes: 1.3 up its profile plus the 0.5 by which the part is
        // raised gives 1.8.
        s.Crown(0, 1.8f, -0.4f);
    }
}
