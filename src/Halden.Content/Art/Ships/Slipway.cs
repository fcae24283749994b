using Halden.Shared;

namespace Halden.Content;

/// <summary>
/// Where a design is put together, about ten units long. A design is built twice: plain, for battles and the map, and
/// fine, with armour plates and fittings. Whatever is placed off the centre line is mirrored.
/// </summary>
sealed partial class Slipway(bool fine, Color livery)
{
    public static readonly Color Pale = Palette.HullLight, Grey = Palette.Hull, Dark = Palette.HullDark;

    const float PlateLength = 0.85f, Seam = 0.018f, PlateHeight = 0.015f;

    readonly List<Model> parts = [];
    readonly ShipPoints points = new();
    readonly Random dice = new(1);

    public Color Livery => livery;

    /// <summary>The centred model at its real length, and the points on it.</summary>
    public (Model Model, ShipPoints Points) Launch(float length, Slipway plain)
    {
        // Both builds are measured by the plain one, so that they lie exactly over each other.
        var gauge = Model.Join(plain.parts);
        var (centre, scale) = ((gauge.Min + gauge.Max) / 2, length / gauge.Size.Z);
        var model = Model.Join(parts).At(-centre).Scale(scale);
        return (model, new()
        {
            Size = gauge.Size * scale, Bridge = Placed(points.Bridge), Hits = HitsOn(model),
            Muzzles = points.Muzzles.ConvertAll(Placed), Hangars = points.Hangars.ConvertAll(Placed),
            Engines = points.Engines.ConvertAll(nozzle => new ShipPoints.Nozzle(Placed(nozzle.Position), nozzle.Radius * scale)),
        });

        Vector3 Placed(Vector3 point) => (point - centre) * scale;
    }

    /// <summary>A piece of hull along Z, with its middle at x and y. A band of it may wear the livery.</summary>
    public void Hull(Color color, float x, float y, Section[] sections, float chamfer = 0.5f, (float From, float To) band =
        default)
    {
        // Slender pieces make do with four sides when they are seen from afar.
        var slender = !fine && sections.Max(section => section.Width) < 1.3f;
        Vector2[] frame = slender
            ? [new(1, -0.9f), new(0.7f, 0.9f), new(-0.7f, 0.9f), new(-1, -0.9f)]
            : [new(1, chamfer - 1), new(1, 1 - chamfer), new(1 - chamfer, 1), new(chamfer - 1, 1),
                new(-1, 1 - chamfer), new(-1, chamfer - 1), new(chamfer - 1, -1), new(1 - chamfer, -1)];
        var rings = sections.Select(s => frame.Select(p => new Vector3(p.X * s.Width / 2, s.Y + p.Y * s.Height / 2, s.Z))
            .ToArray());

        // Without plates to carry a band, the livery fades out from the nearest frame.
        var marked = band == default ? float.NaN : sections.MinBy(s => MathF.Abs(2 * s.Z - band.From - band.To)).Z;
        Add(Armoured(color, [.. rings], at => fine ? at.Z > band.From && at.Z < band.To : at.Z == marked), x, y);
    }

    /// <summary>A wing from a root at x, y, z; a roll of 90° makes it a tail. Its tip wears the livery.</summary>
    public void Wing(Color color, float x, float y, float z, float span, (float Root, float Tip) chord, float sweep, float roll =
        0,
        float thickness = 0.3f)
    {
        var wing = Armoured(color, [Foil(0, chord.Root, 0, thickness), Foil(span, chord.Tip, -sweep, thickness * 0.4f)],
            at => at.X > span * 0.62f);
        Add(wing.Turn(roll: roll), x, y, z);

        Vector3[] Foil(float reach, float length, float middle, float height) => fine
            ? [new(reach, 0, middle + length / 2), new(reach, height / 2, middle + length / 4), new(reach, height / 2,
                middle - length / 3),
                new(reach, 0, middle - length / 2), new(reach, -height / 2, middle - length / 3), new(reach, -height / 2, middle
                    + length / 4)]
            : [new(reach, 0, middle + length / 2), new(reach, height / 2, middle), new(reach, 0, middle - length / 2),
                new(reach, -height / 2, middle)];
    }

    /// <summary>A line of the side's colour.</summary>
    public void Strip(Vector3 from, Vector3 to, float radius = 0.07f) =>
        Add(Shape.Strut(from, to, fine ? radius : radius * 1.6f, 3).Glow(Palette.Team), mirrored: from.X != 0 || to.X != 0);

    public void Add(Model part, float x, float y, float z = 0) => Add(part.At(x, y, z), mirrored: x != 0);

    /// <summary>A piece that only the fine build has.</summary>
    public void Detail(Model part, float x, float y, float z) => Add(part.If(fine), x, y, z);

    public void Muzzle(float x, float y, float z) => points.Muzzles.AddRange(BothSides(x, y, z));

    void Add(Model part, bool mirrored) => parts.Add(mirrored ? part.Mirror() : part);

    static Vector3[] BothSides(float x, float y, float z) => x == 0 ? [new(0, y, z)] : [new(x, y, z), new(-x, y, z)];

    static List<List<Vector3>> HitsOn(Model model)
    {
        var faces = model.Corners.Chunk(3).Select(face => (face[0].Position + face[1].Position + face[2].Position) / 3)
            .Distinct().ToList();
        var reach = model.Size * 0.35f;
        Vector3[] quarters = [new(0, 0.4f, 1), new(0, 0.4f, -1), new(-1, 0.4f, 0), new(1, 0.4f, 0)];
        return [.. quarters.Select(quarter => faces.OrderBy(face => Vector3.Distance(face, quarter * reach)).Take(9).Chunk(3)
            .Select(near => near[0]).ToList())];
    }

    /// <summary>A solid through rings. In the fine build it is a dark frame under raised plates of varying shade.</summary>
    Model Armoured(Color color, Vector3[][] rings, Func<Vector3, bool> inLivery)
    {
        var solid = Shape.Loft(rings);
        if (!fine)
            return solid.Map(c => c with { Color = color.Mix(livery, inLivery(c.Position) ? 0.8f : 0) }).Plated().Grounded(0.7f);

        List<Model> plates = [];
        foreach (var (aft, fore) in rings.Zip(rings.Skip(1)))
        {
            var axis = fore.Aggregate(Vector3.Add) / fore.Length - aft.Aggregate(Vector3.Add) / aft.Length;
            var slices = Math.Max(1, (int)MathF.Round(axis.Length() / PlateLength));
            for (var side = 0; side < aft.Length; side++)
            {
                var next = (side + 1) % aft.Length;
                for (var slice = 0; slice < slices; slice++)
                {
                    var (from, to) = ((float)slice / slices, (slice + 1f) / slices);
                    Vector3[] quad = [On(side, from), On(next, from), On(next, to), On(side, to)];
                    var middle = quad.Aggregate(Vector3.Add) / 4;
                    var inside = Enumerable.Range(0, aft.Length).Select(i => On(i, from)).Aggregate(Vector3.Add) / aft.Length;
                    var shade = dice.Next(9) == 0 ? 0.72f : 0.9f + 0.14f * dice.NextSingle();
                    plates.Add(Plate(quad, middle - inside).Paint((inLivery(middle) ? livery : color).Shade(shade)));
                }
            }

            Vector3 On(int corner, float along) => Vector3.Lerp(aft[corner], fore[corner], along);
        }
        return (solid.Paint(color.Mix(Dark, 0.8f).Shade(0.7f)) + Model.Join(plates)).Grounded(0.7f);
    }

    static Model Plate(Vector3[] quad, Vector3 outward)
    {
        var normal = Vector3.Normalize(Vector3.Cross(quad[2] - quad[0], quad[3] - quad[1]));
        if (Vector3.Dot(normal, outward) < 0) (quad, normal) = ([quad[3], quad[2], quad[1], quad[0]], -normal);
        var top = quad.Select((corner, i) => corner + normal * PlateHeight + Inward(corner, quad[(i + 1) % 4])
            + Inward(corner, quad[(i + 3) % 4]))
            .ToArray();
        return new([.. new[] { 0, 1, 2, 0, 2, 3 }.Select(i => new Corner(top[i], normal, Grey))]);

        static Vector3 Inward(Vector3 from, Vector3 to) => (to - from) * MathF.Min(0.2f, Seam / Vector3.Distance(from, to));
    }
}
