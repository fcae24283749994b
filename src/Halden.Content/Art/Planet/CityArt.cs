/*
 * Builds the ground between the buildings and the small models that are set on it. Roads and
 * plazas follow CityPlan, while trees, houses and mountains are scattered: Places proposes random
 * points, a filter rejects unsuitable ones, and Stand sets a model on each that remains. Each
 * scatter has its own fixed seed, so a bake repeats itself. The sequences are lazy and share one
 * Random between proposing, filtering and building, so one added, removed or reordered draw
 * changes everything placed after it.
 */
using Halden.Shared;
using static Halden.Content.Shape;

namespace Halden.Content;

/// <summary>What lies between the buildings: roads, plazas, suburbs, trees, mountains and vehicles.</summary>
static class CityArt
{
    /// <summary>
    /// PlazaMargin is both the width of paving outside a site's radius and part of the distance
    /// that IsFree keeps clear, so a wider plaza pushes the trees back as well.
    /// </summary>
    const float RoadWidth = 1.7f, PlazaMargin = 1.2f;

    static readonly Color Asphalt = Color.Hex(0x3B4455), Kerb = Color.Hex(0x87929E), Lamp = Color.Hex(0xFFDFA0);
    static readonly Color Crag = Color.Hex(0x6E6F72), Moss = Color.Hex(0x4F7D48);

    /// <summary>Where the camera of the close view usually stands, over the capital.</summary>
    static readonly Vector3 Viewer = new(0, 180, -95);

    [Bake]
    static IEnumerable<Recipe> All() =>
    [
        Make.Mesh(GlobeArt.Bundle, "streets", Streets()),
        Make.Mesh(GlobeArt.Bundle, "outskirts", (Mountains() + Suburbs()).NearFirst(Viewer)),
        Make.Mesh(GlobeArt.Bundle, "conifers", Trees(1, 300, Conifer).NearFirst(Viewer)),
        Make.Mesh(GlobeArt.Bundle, "broadleaves", Trees(2, 150, Broadleaf).NearFirst(Viewer)),
        Make.Mesh(GlobeArt.Bundle, "crag", Peak(4.6f, 5.2f, 3).At(-0.8f, 0, -1) + Peak(3, 3.2f, 5).At(2.6f, 0, 1.6f)
            + Peak(2.2f, 1.9f, 8).At(-2.4f, 0, 3)),
        Make.Mesh(GlobeArt.Bundle, "car", Block(0.5f, 0.35f, 1.1f, 0.7f).Paint(Color.White)
            + Pane(0.5f, 0.25f).At(0, 0.2f, 0.57f).Glow(Lamp)),
        Make.Mesh(GlobeArt.Bundle, "shuttle",
            Hull((-1, 0.6f, 0.4f), (0.3f, 0.7f, 0.5f), (1.3f, 0.15f, 0.1f)).Paint(Palette.HullLight)
            + Fin(1.2f, 1.1f, 0.3f, 0.6f).Mirror().Paint(Palette.Orange)
            + Box(0.4f, 0.25f, 0.6f).At(0, 0, -1.3f).Glow(Palette.Accent)),
    ];

    /// <summary>Laid from the highest layer down, so that the depth test skips shading what each hides of those below.</summary>
    static Model Streets()
    {
        // Built once into an array, since each road's three layers are picked out separately
        // below.
        var roads = CityPlan.Roads.Select(Road).ToArray();
        return Model.Join(roads.Select(road => road.Lamps)) + Model.Join(CityPlan.Sites.Select(Plaza))
            + Model.Join(roads.Select(road => road.Asphalt)) + Model.Join(roads.Select(road => road.Kerbs));
    }

    static (Model Lamps, Model Asphalt, Model Kerbs) Road((Vector2 From, Vector2 To) road)
    {
        var (start, along) = (road.From, road.To - road.From);
        // A unit vector across the road. The two ends have to differ, because normalising a zero
        // vector gives NaN.
        var side = Vector2.Normalize(new(along.Y, -along.X));
        // Positions are fractions of the line between the two ends. The asphalt's halves cover
        // 0.29 to 0.50 and 0.50 to 0.71, and the three lamp strips are centred on the midpoint, at
        // 0.415, 0.5 and 0.585. The kerb is 0.5 wider and lower, so it shows as an edge of 0.25 on
        // each side.
        return (Model.Each(3, i => Strip(0.39f + i * 0.085f, 0.05f, 0.16f, 0.22f).Glow(Lamp, 0.8f)),
            Model.Each(2, i => Strip(0.29f + i * 0.21f, 0.21f, RoadWidth, 0.16f).Paint(Asphalt)),
            Model.Each(2, i => Strip(0.29f + i * 0.21f, 0.21f, RoadWidth + 0.5f, 0.1f).Paint(Kerb)));

        // The pane's corners run from -0.5 to 0.5: p.Y = 0.5 lands on the start of the strip and
        // -0.5 on its end, while p.X is spread across the width. CityPlan.Point then sets each
        // corner on the planet.
        Model Strip(float from, float length, float width, float height) => Pane(1, 1)
            .Bend(p => CityPlan.Point(start + along * (from + (0.5f - p.Y) * length) + side * p.X * width, height));
    }

    static Model Plaza(CitySite site)
    {
        // The shipyard stands on a rectangular block, which a round plaza would not fit.
        if (site.Id == Constant.BUILDING_LIST.FLEETFACTORY) return Model.Empty;
        const int sides = 12;
        // Pane i covers the turn from i / 12 to (i + 1) / 12, so neighbours share an edge. Its
        // outer edge lies PlazaMargin beyond the radius, and its inner edge 1.7 inside it, hidden
        // under the foundation.
        return Model.Each(sides, i => Pane(1, 1).Bend(p => CityPlan.Point(
                site.Place + Around((i + 0.5f + p.X) / sides) * (site.Radius + (p.Y > 0 ? PlazaMargin : -1.7f)), 0.2f)))
            .Paint(Kerb).Plated(0.05f);
    }

    /// <summary>
    /// Takes whole turns, not radians: 0 gives (1, 0) and 0.25 gives (0, 1).
    /// </summary>
    static Vector2 Around(float turn) => new(float.CosPi(2 * turn), float.SinPi(2 * turn));

    static Model Conifer(Random random) =>
        Open(Cone(0.75f, 2.3f, sides: 5)).Paint(Color.Hex(0x1F5A3C).Mix(Color.Hex(0x3B7F4A), random.NextSingle())).Grounded(0.7f);

    /// <summary>
    /// Squaring the random number favours the first colours of the ramp: a draw of 0.5 becomes
    /// 0.25.
    /// </summary>
    static Model Broadleaf(Random random) => Open(Lathe(5, (0.55f, 0.1f), (0.95f, 0.95f), (0, 1.7f)))
        .Paint(Palette.Ramp(MathF.Pow(random.NextSingle(), 2), Color.Hex(0x4E9440), Color.Hex(0x8DB84A), Color.Hex(0xD9A441)));

    static Model Trees(int seed, int count, Func<Random, Model> tree)
    {
        var random = new Random(seed);
        // A place that is free and near enough is kept with a chance equal to the forest value,
        // plus 0.5 close to the city or 0.02 farther out. The random draw comes last, so rejected
        // places do not use one up. Fewer than count trees may result if the places run out.
        return Model.Join(Places(random, 68).Where(place => IsFree(place, 0.7f) && Terrain.FromCity(place) < 1.4f
                && random.NextSingle() < Terrain.Forest(CityPlan.Direction(place))
                    + (Terrain.FromCity(place) < 0.9f ? 0.5f : 0.02f))
            .Take(count).Select(place => Stand(tree(random).Scale(0.75f + 0.55f * random.NextSingle()), place, random)));
    }

    static Model Suburbs()
    {
        var random = new Random(3);
        // Houses fill a belt around the city where the forest is thin. The squared draw makes most
        // of them low: heights run from 0.7 to 2, and a draw of 0.5 gives about 1.0.
        return Model.Join(Places(random, 60).Where(place => IsFree(place, 1.4f) && Terrain.FromCity(place) is > 0.8f and < 1.1f
                && Terrain.Forest(CityPlan.Direction(place)) < 0.2f).Take(46)
            .Select(place => Stand(House(0.7f + 1.3f * MathF.Pow(random.NextSingle(), 2)), place, random)));

        // The window strips are made at z = 0.62 and turned to the long sides, where they stand
        // 0.02 off the walls.
        static Model House(float height) => Open(Block(1.2f, height, 1.6f)).Paint(Palette.HullLight)
            .Paint(Color.Hex(0x5A7FA8), (_, normal) => normal.Y > 0.5f)
            + Pane(1.1f, 0.25f).At(0, height * 0.6f, 0.62f).MirrorZ().Turn(yaw: 90).Glow(Lamp);
    }

    static Model Mountains()
    {
        var random = new Random(4);
        // The running index seeds the noise, so each mountain has its own shape.
        return Model.Join(Places(random, 90).Where(place => place.Y < -18 && Terrain.FromCity(place) is > 1.3f and < 1.65f
                && Terrain.Height(CityPlan.Direction(place)) > Terrain.SeaLevel + 0.04f).Take(16)
            .Select((place, i) => Stand(Peak(5.5f, 6, i).Scale(0.55f + 0.6f * random.NextSingle()), place, random)));
    }

    /// <summary>
    /// Points below the ground are left unwarped, which keeps the foot of the peak buried. Colours
    /// are chosen after the warp, by final height. The pale summit begins at 0.7 of the height but
    /// not below 3.4: a peak of 6 turns pale at 4.2, while one of 1.9 stays bare.
    /// </summary>
    static Model Peak(float radius, float height, int seed) =>
        Open(Lathe(7, (radius, -0.4f), (radius * 0.62f, height * 0.33f), (radius * 0.27f, height * 0.72f), (0, height)))
            .Bend(p => p.Y < 0 ? p : Noise.Warp(p * 0.6f, 1.1f, seed) / 0.6f).Paint(Crag)
            .Paint(Moss, (centre, _) => centre.Y < height * 0.14f)
            .Paint(Palette.Text, (centre, _) => centre.Y > MathF.Max(height * 0.7f, 3.4f)).Plated(0.08f);

    /// <summary>Without the faces that lie on the ground.</summary>
    public static Model Open(Model model) =>
        new([.. model.Corners.Chunk(3).Where(t => t[0].Normal.Y > -0.99f).SelectMany(t => t)]);

    /// <summary>
    /// The order matters: the model turns about its own upright axis, then tilts to the planet's
    /// surface, and is moved into place last.
    /// </summary>
    static Model Stand(Model model, Vector2 place, Random random) =>
        model.Turn(yaw: random.Next(360)).Toward(CityPlan.Direction(place)).At(CityPlan.Point(place));

    /// <summary>
    /// Yields points in a square from -reach to reach, two draws each, as they are asked for. The
    /// limit of 20,000 ends the search when a filter accepts too few.
    /// </summary>
    static IEnumerable<Vector2> Places(Random random, float reach) =>
        Enumerable.Range(0, 20_000)
            .Select(_ => (new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One) * reach);

    /// <summary>
    /// Room is the clearance beyond the paving or the road's edge: with 0.7, a tree stays 1.55 from
    /// a road's centre line. Places in the sea or barely above it are refused as well.
    /// </summary>
    static bool IsFree(Vector2 place, float room) =>
        CityPlan.Sites.All(site => Vector2.Distance(site.Place, place) > site.Radius + PlazaMargin + room)
        && CityPlan.Roads.All(road => DistanceTo(road.From, road.To, place) > RoadWidth / 2 + room)
        && Terrain.Height(CityPlan.Direction(place)) > Terrain.SeaLevel + 0.02f;

    /// <summary>
    /// Projects the place onto the line and clamps the result to the segment, so that beyond an end
    /// the distance is to that end. From (0, 0) to (10, 0), the place (13, 4) projects to 1.3, is
    /// clamped to 1 and gives 5.
    /// </summary>
    static float DistanceTo(Vector2 from, Vector2 to, Vector2 place) => Vector2.Distance(place,
        Vector2.Lerp(from, to, Math.Clamp(Vector2.Dot(place - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1)));
}
