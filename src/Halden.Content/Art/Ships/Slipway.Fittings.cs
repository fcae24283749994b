/*
 * Adds engines, guns, bridges, bays and the aliens' grown parts to the ship being laid. A fitting
 * builds its shape around its own origin, places it with Add or Detail, and notes points for
 * effects where it has any. The fine flag picks between a detailed shape and a plain one with
 * fewer sides, but the points are noted alike in both builds, so they fit either mesh. Engines and
 * hangars pile up in lists, while the bridge is a single point. Machinery draws from the shared
 * dice, so the order of calls affects its look.
 */
using Halden.Shared;

namespace Halden.Content;

// The working parts of a ship. Each notes the points that effects need.
partial class Slipway
{
    static readonly Color Cabin = Color.Hex(0xFFE9B8), Void = Color.Hex(0x10151F);

    /// <summary>An engine whose mouth is at x, y, z.</summary>
    public void Engine(float x, float y, float z, float radius, float length = 1.8f)
    {
        // The fine nacelle is two shells with a gap between 0.32 and 0.38 of its length, through
        // which the glowing cylinder shows. The plain one is a single four-sided cone.
        var nacelle = fine
            ? Shape.Lathe(12, (radius * 0.75f, 0.1f), (radius * 0.95f, 0), (radius, length * 0.12f),
                (radius * 0.78f, length * 0.32f)).Paint(Dark)
                + Shape.Cylinder(radius * 0.84f, length * 0.1f).Up(length * 0.3f).Glow(Palette.Team)
                + Shape.Lathe(12, (radius, length * 0.38f), (radius, length * 0.8f), (radius * 0.6f, length)).Plated()
            : Shape.Cone(radius * 1.1f, length, radius * 0.9f, 4).Paint(Dark);
        // Negative heights put the flame's point behind the mouth once Forward has turned the
        // shape from upright to lengthwise.
        var flame = Shape.Lathe(fine ? 12 : 4, (0, -radius * (fine ? 1.1f : 1.8f)), (radius * (fine ? 0.72f : 0.95f), 0.02f))
            .Glow(Palette.Team);
        Add((nacelle + flame).Forward(), x, y, z);
        Nozzle(x, y, z, radius);
    }

    /// <summary>
    /// Notes the exhaust on both sides of the ship with the same radius. It draws nothing, so grown
    /// ships can pair it with an orb.
    /// </summary>
    public void Nozzle(float x, float y, float z, float radius) =>
        points.Engines.AddRange(BothSides(x, y, z).Select(at => new ShipPoints.Nozzle(at, radius)));

    /// <summary>A gun house standing on a deck. A minor one is left out of the plain build, and never fires.</summary>
    public void Turret(float x, float y, float z, float size, int barrels = 2, bool minor = false)
    {
        var barrel = Shape.Lathe(6, (size * 0.1f, 0), (size * 0.1f, size * 0.75f), (size * 0.06f, size * 0.8f),
            (size * 0.06f, size * 1.6f));
        // The plain house replaces the row of barrels with one three-sided bar, widened by 0.8 for
        // each barrel.
        var house = fine
            ? Shape.Cylinder(size * 0.5f, size * 0.15f, 8).Paint(Dark)
                + Shape.Block(size, size * 0.4f, size * 1.15f, 0.75f, size * 0.1f).Up(size * 0.12f).Paint(Pale).Plated()
                + Shape.Box(size * 0.2f, size * 0.04f, size * 0.6f).Up(size * 0.52f).Paint(livery)
                + barrel.Forward().Up(size * 0.3f).Row(barrels, x: size * 0.24f).Paint(Dark)
            : Shape.Block(size, size * 0.5f, size * 1.15f, 0.7f).Paint(Pale)
                + Shape.Cylinder(size * 0.14f, size * 1.6f, 3).Forward().Scale(barrels * 0.8f, 1, 1).Up(size * 0.3f).Paint(Dark);
        Add(house.If(fine || !minor), x, y, z);
        // These factors repeat the barrel's height of 0.3 and length of 1.6, so they must change
        // with it. A turret notes one point however many barrels it has.
        if (!minor) Muzzle(x, y + size * 0.3f, z + size * 1.6f);
    }

    /// <summary>A fixed gun with glowing coils, from its breech at z to its muzzle.</summary>
    public void Gun(float x, float y, float z, float length, float radius)
    {
        Add(Shape.Cone(radius, length, radius * 0.6f, fine ? 6 : 3).Forward().Paint(Dark), x, y, z);
        Detail(Shape.Cylinder(radius * 1.1f, length * 0.03f, 6).Forward().Glow(Palette.Team).Row(4, z: length * 0.11f), x, y,
            z + length * 0.68f);
        Muzzle(x, y, z + length);
    }

    /// <summary>A stepped command tower with a lit bridge.</summary>
    public void Bridge(float x, float y, float z, float size)
    {
        var bevel = fine ? size * 0.08f : 0;
        // The lit band sits between the base and the wider top. In the plain build it is dropped
        // from towers of size 1 or less.
        var tower = Shape.Block(size, size * 0.6f, size * 1.7f, 0.65f, bevel).Plated()
            + Shape.Block(size * 1.25f, size * 0.24f, size * 0.8f, 0.85f, bevel).At(0, size * 0.68f, 0).Paint(Pale)
            + Shape.Box(size * 1.05f, size * 0.12f, size * 0.7f).Up(size * 0.63f).Glow(Palette.Team).If(fine || size > 1);
        Add(tower, x, y, z);
        // The mast foot at 0.92 of the size is the tower's roof: the top block starts at 0.68 and
        // is 0.24 high.
        Detail(Shape.Antenna(size * 0.9f, Palette.Team).At(size * 0.25f, 0, -size * 0.2f)
            + Shape.Antenna(size * 0.55f, Cabin).At(-size * 0.1f, 0, -size * 0.25f)
            + Shape.Dome(size * 0.15f, 8).At(-size * 0.35f, 0, 0).Paint(Pale), x, y + size * 0.92f, z);
        Crown(x, y + size, z);
    }

    /// <summary>
    /// Assigns the point instead of adding one, so a later Crown or Bridge call on the same ship
    /// replaces it.
    /// </summary>
    public void Crown(float x, float y, float z) => points.Bridge = new(x, y, z);

    /// <summary>A lit launch bay that opens forward.</summary>
    public void Hangar(float x, float y, float z, float width, float height)
    {
        // The glowing pane lies 0.02 ahead of the hull's end and the dark one 0.04, since surfaces
        // in one plane would flicker. The dark pane is smaller, which leaves a lit rim.
        Add(Shape.Pane(width, height).Glow(Palette.Team), x, y, z + 0.02f);
        Detail(Shape.Pane(width * 0.84f, height * 0.66f).Paint(Void), x, y, z + 0.04f);
        Berth(x, y, z);
    }

    public void Berth(float x, float y, float z) => points.Hangars.AddRange(BothSides(x, y, z));

    /// <summary>A row of cabin windows in a side wall, around z.</summary>
    public void Windows(float x, float y, float z, float length) =>
        Detail(Shape.Windows((int)(length * 4), length, 0.08f, Cabin), x + 0.02f, y, z);

    /// <summary>Small machinery on a flat deck.</summary>
    public void Machinery(float x, float y, float z, float width, float length) => Detail(
        Shape.Block(width, 0.05f, length).Paint(Dark.Mix(Grey, 0.3f)).Greebles((int)(4 + width * length * 9), 0.2f, dice.Next()),
            x, y, z);

    /// <summary>Missile hatches on a deck.</summary>
    public void Silos(float x, float y, float z, int columns, int rows) => Detail(
        (Shape.Block(0.3f, 0.07f, 0.3f).Paint(Dark) + Shape.Cone(0.1f, 0.16f, 0.02f, 5).Glow(Palette.Orange, 0.8f))
        .Row(columns, x: 0.36f).Row(rows, z: 0.38f), x, y, z);

    public void Orb(float x, float y, float z, float radius) => Add(Shape.Sphere(radius, fine ? 10 : 4).Glow(Palette.Team), x, y,
        z);

    /// <summary>An upright ring around the Z axis, lit on the inside.</summary>
    public void Halo(Color color, float y, float z, float radius, float thickness) => Add(
        (Shape.Ring(radius, thickness, fine ? 28 : 12).Scale(1, 1.8f, 1).Paint(color).Plated()
            + Shape.Ring(radius - thickness * 0.4f, thickness * 0.4f, fine ? 28 : 12, 3).Glow(Palette.Team)).Forward(), 0, y, z);

    /// <summary>A grown body along Z: overlapping shells, with light between them in the fine build.</summary>
    public void Carapace(Color color, float x, float y, Section[] sections)
    {
        // The plain body is one skin through all the sections; the fine one is built of separate
        // shells between each neighbouring pair.
        var sides = fine ? 10 : 6;
        var body = !fine ? Shape.Loft([.. sections.Select(s => Rib(s, 1))]) : Model.Join(sections.Zip(sections.Skip(1), Shells));
        // The second Paint covers the first on faces within about 30 degrees of straight up, so
        // the livery shows along the back.
        Add(body.Paint(color).Paint(livery, (_, normal) => normal.Y > 0.86f).Plated(0.1f).Grounded(0.5f), x, y);

        Vector3[] Rib(Section s, float swell) => [.. Enumerable.Range(0, sides).Select(i => new Vector3(
            float.SinPi(2f * i / sides) * s.Width / 2 * swell, s.Y + float.CosPi(2f * i / sides) * s.Height / 2 * swell, s.Z))];

        Model Shells(Section aft, Section fore)
        {
            // Shells are about 1.1 long: a gap of 2.9 gives 2.64, rounded to 3. At least one is
            // kept, because At divides by the count.
            var count = Math.Max(1, (int)MathF.Round((fore.Z - aft.Z) / 1.1f));
            // Each shell flares to 1.12 at its aft rim and narrows to 0.95 at its front, so the
            // next one stands out over it. Shell 0 ends at 1 and shell 1 starts at 1.08; the lit
            // ring from 1 to 1.1 fills that slit.
            return Model.Each(count, i => Shape.Loft(At(i + 0.08f, 1.12f), At(i + 0.5f, 1.09f), At(i + 1, 0.95f))
                + Shape.Loft(At(i, 0.98f), At(i + 0.1f, 0.98f)).Glow(Palette.Team));

            Vector3[] At(float shell, float swell) => [.. Rib(aft, swell).Zip(Rib(fore, swell), (a, b) =>
                Vector3.Lerp(a, b, shell / count))];
        }
    }

    /// <summary>A claw or tendril that curves by way of a point to a glowing tip. A flat one is a blade.</summary>
    public void Claw(Color color, Vector3 root, Vector3 bend, Vector3 tip, float radius, float flatness = 1)
    {
        // Ring lastDark belongs to both the limb and the glowing tip, so the two meet without a
        // gap. The fine build has ten rings, with the last three forming the tip.
        var (joints, lastDark, sides) = fine ? (9, 7, 6) : (3, 2, 3);
        var rings = Enumerable.Range(0, joints + 1).Select(joint => Joint((float)joint / joints)).ToArray();
        var limb = Shape.Loft(rings[..(lastDark + 1)]).Paint(color).Paint(livery, (_, normal) => normal.Y > 0.9f);
        // A tip at X 0 marks a limb on the centre line, which is laid once; any other gets a twin
        // on the far side.
        Add(limb.Plated() + Shape.Loft(rings[lastDark..]).Glow(Palette.Team, 0.85f), mirrored: tip.X != 0);

        Vector3[] Joint(float t)
        {
            // Two rounds of blending give a quadratic Bezier curve, and b - a is its direction.
            // Root, bend and tip must differ, or that direction has no length and normalising it
            // gives NaN.
            var (a, b) = (Vector3.Lerp(root, bend, t), Vector3.Lerp(bend, tip, t));
            var heading = Vector3.Normalize(b - a);
            // The reference axis must not run along the limb, or the cross product vanishes.
            // Centre-line limbs may rise steeply, so they use X; the others use Y and must not
            // point straight up or down.
            var across = Vector3.Normalize(Vector3.Cross(heading, tip.X == 0 ? Vector3.UnitX : Vector3.UnitY));
            // The girth falls from 1.02 of the radius at the root to 0.02 at the tip, slowly at
            // first, so the end is fine but not quite a point.
            var (up, girth) = (Vector3.Cross(across, heading) / flatness, radius * (1.02f - t * t));
            return [.. Enumerable.Range(0, sides)
                .Select(i => Vector3.Lerp(a, b, t) + (up * float.CosPi(2f * i / sides)
                    + across * float.SinPi(2f * i / sides)) * girth)];
        }
    }
}
