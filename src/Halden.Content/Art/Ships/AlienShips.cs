/*
 * Draws the alien ships by laying shapes and effect points on the Slipway passed in, with the bow
 * towards positive Z. Each public method lays a Carapace, adds Claw limbs, marks a Muzzle where
 * shots start and gets its drive from Vent. ShipDesigns pairs each method with a name and a
 * length, and one build there runs the method twice on separate slipways, so a method must lay the
 * same ship on each call and keep nothing between calls.
 */
namespace Halden.Content;

/// <summary>The Vael's ships, which are grown: shells, claws and living light.</summary>
static class AlienShips
{
    /// <summary>
    /// Besides being painted on upward faces, this colour is how ShipDesigns.Portrait recognises an
    /// alien design and picks its violet glow, so no other design may use it as a livery.
    /// </summary>
    public static readonly Color Sheen = Color.Hex(0x5C4896);

    static readonly Color Shell = Color.Hex(0x3B3060), Bone = Color.Hex(0x7D7399);

    public static void Stinger(Slipway s)
    {
        s.Carapace(Shell, 0, 0, [(-4.5f, 0.4f, 0.4f), (-1.6f, 2, 1.7f), (1.2f, 1.4f, 1.2f), (2.4f, 0.6f, 0.6f)]);
        s.Claw(Bone, new(0, 0, 2), new(0, 0.3f, 3.5f), new(0, -0.2f, 5.5f), 0.35f);
        // Flatness divides the limb's thickness but not its breadth: a radius of 1 at 3.5 gives a
        // blade about 0.29 thick to either side.
        s.Claw(Shell, new(0.5f, 0.2f, 0.4f), new(3.4f, 0.8f, 0), new(3.2f, 0.3f, -4.4f), 1, flatness: 3.5f);
        s.Orb(0, 0.55f, 1, 0.4f);
        s.Muzzle(0, -0.2f, 5.5f);
        Vent(s, 0, -4.4f, 0.4f);
    }

    public static void Mantis(Slipway s)
    {
        // A section reads as z, width, height and an optional lift, and sections run from stern to
        // bow because Carapace measures the gap to the next one.
        s.Carapace(Shell, 0, 0, [(-5, 0.6f, 0.6f, 0.6f), (-2.6f, 2.1f, 1.9f, 0.2f), (-0.2f, 1.1f, 1.1f), (1, 2, 1.4f),
            (2.2f, 0.8f, 0.7f)]);
        s.Claw(Bone, new(0.6f, -0.1f, 0.2f), new(3.8f, 0, 1.6f), new(0.9f, -0.3f, 5.4f), 0.7f, flatness: 1.8f);
        s.Claw(Shell, new(0.5f, 0.3f, -1.8f), new(2.4f, 1.4f, -2), new(2.4f, 1.2f, -5), 0.5f, flatness: 2);
        s.Orb(0, 0, 2.4f, 0.55f);
        s.Muzzle(0, 0, 2.8f);
        Vent(s, 0.6f, -5, 0.45f);
    }

    public static void Manta(Slipway s)
    {
        s.Carapace(Shell, 0, 0, [(-2.6f, 0.9f, 0.7f), (0.2f, 3.6f, 1.7f), (2.4f, 3, 1.3f), (3.6f, 1.3f, 0.5f)]);
        s.Claw(Shell, new(0.6f, 0, 0.9f), new(4.2f, 0.6f, 1.2f), new(5.2f, -0.4f, -2.6f), 2.1f, flatness: 5);
        s.Claw(Bone, new(0.9f, 0, 2.8f), new(1.6f, 0, 4), new(0.7f, -0.2f, 5), 0.36f);
        // The tip's X is 0, so Claw lays this tail once instead of mirroring it.
        s.Claw(Bone, new(0, 0, -2), new(0, -0.2f, -4), new(0, 0.9f, -5.6f), 0.4f);
        s.Orb(1.2f, 0.55f, 1.4f, 0.42f);
        s.Orb(2.4f, 0.5f, 0.7f, 0.34f);
        s.Muzzle(1.2f, 0.8f, 1.4f);
        Vent(s, -0.2f, -2.5f, 0.45f);
    }

    public static void Scarab(Slipway s)
    {
        s.Carapace(Shell, 0, 0, [(-4.8f, 1.6f, 1.2f), (-2.6f, 4.8f, 3.2f, 0.2f), (0.6f, 4.8f, 3.2f, 0.2f), (1.8f, 2.8f, 2),
            (3.2f, 1.5f, 1.2f)]);
        s.Claw(Bone, new(0, 0.4f, 2.2f), new(0, 0.6f, 4.6f), new(0, 2.6f, 5.2f), 0.6f);
        s.Claw(Bone, new(0.8f, -0.4f, 2.2f), new(2.4f, -0.5f, 3.8f), new(0.8f, -0.5f, 5.4f), 0.5f);
        foreach (var z in (float[])[-2.6f, -1, 0.6f])
            s.Claw(Bone, new(1.8f, -0.2f, z), new(3.8f, 0.2f, z), new(3.7f, -1, z - 1.8f), 0.42f);
        s.Orb(0, -0.1f, 3.3f, 0.6f);
        s.Orb(1.3f, 1.3f, -0.9f, 0.5f);
        s.Muzzle(0, -0.1f, 3.8f);
        Vent(s, 0, -4.7f, 0.7f);
    }

    public static void Hive(Slipway s)
    {
        s.Carapace(Shell, 0, 0, [(-7, 1, 1), (-4, 4, 3.6f), (-0.5f, 4.4f, 3.8f), (2, 2.2f, 2), (3.4f, 2.6f, 2.2f)]);
        s.Carapace(Shell, 2.7f, -0.7f, [(-5, 0.4f, 0.4f), (-2.6f, 1.9f, 1.8f), (0.4f, 1.3f, 1.2f)]);
        s.Orb(2.7f, -0.7f, 0.5f, 0.6f);
        // Berth notes a launch point without drawing a bay, which leaves the orb above to serve as
        // the opening.
        s.Berth(2.7f, -0.7f, 1);
        s.Orb(0, 0, 3.8f, 1);
        s.Muzzle(0, 0, 4.8f);
        s.Claw(Bone, new(0.8f, 0.6f, 2.4f), new(3.2f, 2.2f, 4.4f), new(0.8f, 0.6f, 7.6f), 0.6f);
        s.Claw(Bone, new(0.8f, -0.6f, 2.4f), new(3.2f, -2.2f, 4.4f), new(0.8f, -0.6f, 7.6f), 0.6f);
        foreach (var z in (float[])[-3.6f, -2, -0.4f])
        {
            s.Claw(Bone, new(0.8f, 1.3f, z), new(1.7f, 3.3f, z - 0.2f), new(1.9f, 3.4f, z - 2.4f), 0.45f);
            // The body is 3.6 to 3.8 high along here, so a centre at 1.8 leaves each light half
            // sunk in its back.
            s.Orb(0, 1.8f, z, 0.42f);
        }
        s.Claw(Shell, new(1.4f, 0.3f, -3), new(5, 0.8f, -3.4f), new(4.6f, 0, -7.8f), 1.2f, flatness: 3.5f);
        s.Crown(0, 2.4f, -0.4f);
        Vent(s, 0, -7, 0.8f);
    }

    public static void Matriarch(Slipway s)
    {
        s.Carapace(Shell, 0, 0, [(-5, 2.4f, 1.8f), (-2, 6, 3.4f), (2, 5.4f, 3), (5, 2.6f, 1.6f), (6.4f, 0.8f, 0.6f)]);
        s.Claw(Shell, new(1.6f, 0, -1.4f), new(8.4f, 0.4f, -0.6f), new(4.6f, -0.4f, 8), 2.1f, flatness: 3.5f);
        s.Claw(Bone, new(1, -0.3f, 4), new(2.8f, -0.5f, 6), new(0.9f, -0.5f, 8.4f), 0.55f);
        s.Orb(0, 1.4f, 0.6f, 1.25f);
        s.Muzzle(0, 0, 6.5f);
        s.Crown(0, 2.8f, 0.6f);
        foreach (var i in Enumerable.Range(0, 3))
        {
            s.Claw(Bone, new(1.5f, 1, 1.8f - 1.3f * i), new(2.6f, 3.2f, 2 - 1.5f * i), new(0.8f, 4, 1.2f - 0.8f * i), 0.4f);
            s.Claw(Shell, new(0.6f + 0.8f * i, -0.3f, -3.6f + 0.6f * i), new(1.4f + 1.7f * i, -1.2f, -5.6f),
                new(0.6f + 1.8f * i, 0.4f, -9 + i), 0.6f);
            // The lights sweep forward faster as they go outwards: i of 0, 1 and 2 gives x of 3.6,
            // 4.55 and 5.5 and z of -0.9, -0.1 and 1.5.
            s.Orb(3.6f + 0.95f * i, 0.55f, -0.9f + 0.4f * i * (i + 1), 0.45f);
        }
        s.Berth(3.4f, -0.4f, 1.6f);
        Vent(s, 0, -5, 1);
    }

    public static void Spawn(Slipway s)
    {
        s.Carapace(Shell, 0, 0, [(-4, 0.4f, 0.4f), (0, 2.4f, 1.8f), (2.4f, 0.8f, 0.8f)]);
        s.Claw(Bone, new(0.5f, 0, -1), new(4.4f, 0, -0.6f), new(2.4f, 0, 5), 1.1f, flatness: 3);
        s.Muzzle(0, 0, 2.4f);
        Vent(s, 0, -3.8f, 0.6f);
    }

    /// <summary>
    /// The nozzle point sits on the orb's aft surface, so exhaust starts outside the light: a vent
    /// at z -4.4 with radius 0.4 puts it at -4.8.
    /// </summary>
    static void Vent(Slipway s, float y, float z, float radius)
    {
        s.Orb(0, y, z, radius);
        s.Nozzle(0, y, z - radius, radius);
    }
}
