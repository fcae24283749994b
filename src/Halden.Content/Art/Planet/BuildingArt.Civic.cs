/*
 * Builds the models of the planet's civic buildings, each method turning a stage number, counted
 * from 1, into a sum of coloured parts. Heights that depend on the stage are worked out once and
 * reused, so that parts resting on each other rise together, and If adds a part from a given stage
 * on. A chained call binds to the term or bracket before it, not to the whole sum, even when it
 * starts a new line. A Paint with a condition has to follow the plain Paint that it partly covers.
 */
using static Halden.Content.Shape;

namespace Halden.Content;

partial class BuildingArt
{
    static Model Headquarters(int stage)
    {
        // The tower's crown, window band, antenna, glowing ribs and spinning ring hang from this
        // height: 8.3 at stage 1, 10.1 at stage 2.
        var height = 6.5f + 1.8f * stage;
        // The crown's wall runs straight from height to height + 1 at radius 3, which is where the
        // window band sits. The navy condition therefore catches just the sloping roof above it.
        // The struts lean inward with the tower, whose radius shrinks from 2.3 to 1.4 over the
        // same span.
        return Lathe(8, (5.4f, 0), (4.7f, 1.6f)).Paint(White).Paint(Navy, Upward) + Drum(3.5f, 3.4f, Cyan)
            + Lathe(8, (2.3f, 3.4f), (1.4f, height - 1), (3, height), (3, height + 1), (1.6f, height + 1.8f)).Paint(White)
                .Paint(Navy, (centre, _) => centre.Y > height + 1)
            + WindowBand(3, 8, 0.6f, Cyan).Up(height + 0.5f) + Antenna(3.2f, Cyan).Up(height + 1.8f)
            + Strut(new(0, 3.4f, 2.15f), new(0, height - 1, 1.3f), 0.2f).Glow(Cyan).Radial(4)
            + Fin(height * 0.66f, 3.6f, 0.6f, 2, 0.9f).Turn(roll: 90).Paint(Steel).Radial(4, 4.2f, 45)
            + Hall(2.8f, 1.9f, 2.6f, Navy, Warm).At(0, 0, 5.6f)
            + (Drum(1.3f, 2.4f + stage, Cyan, 6) + Dome(1.3f, 6).Up(2.4f + stage).Paint(Navy)).Radial(2, 6, 90).If(stage > 1)
            + Spun(Ring(4.3f, 0.4f, 16, 3).Glow(Cyan) + Box(1, 0.7f, 0.8f).Paint(Palette.Gold).Radial(3, 4.3f)).Up(height - 1.5f)
                .If(stage > 2);
    }

    static Model Embassy(int stage)
    {
        var height = 5 + 1.6f * stage;
        // Stage + 2 flags are taken from these five colours by index, so the stage may not go
        // above 3 unless colours are added.
        Color[] flags = [Red, Cyan, Yellow, Palette.Good, Palette.Alien];
        // The glass bridge is 4.2 wide because the towers' inner walls stand at x = -2 and 2, so
        // it sinks 0.1 into each. The flags are centred on x = -0.5, since their cloth hangs to
        // the right of the pole: at stage 1 the poles stand at -2.2, -0.5 and 1.2.
        return Hall(9, 1.6f, 4.4f, Lawn, Warm).At(0, 0, -0.6f)
            + (Hall(2, height, 2.8f, Steel, Palette.Good, 2 + stage)
                + Block(2, 1.8f, 2.8f, 0.1f).Up(height).Paint(Color.Hex(0x2FA98A)))
            .At(3, 0, -0.8f).Mirror()
            + Box(4.2f, 0.8f, 1.6f).At(0, height - 1, -0.8f).Paint(Glass)
            + Spun(Sphere(1.3f, 8).Paint(Palette.Gold).Plated(0.25f)).Up(3.6f)
            + Model.Each(2 + stage, i => Flag(3, flags[i]).At((i - (1 + stage) / 2f) * 1.7f - 0.5f, 0, 4.2f))
            + Gem(0.8f, 2.6f, Palette.Good).At(0, height + 1, -0.8f).If(stage > 2);
    }

    /// <summary>
    /// The large gem's lift grows with half its extra height, because a gem reaches 0.45 of its
    /// height below its origin. At stage 1 it is 4.3 tall and lifted to 5.55, so its tip hangs at
    /// about 3.6, clear of the gold ring at 3.1, and it stays near there at later stages.
    /// </summary>
    static Model Exchange(int stage) =>
        Drum(4, 1.8f, Warm, 6) + Lathe(6, (4.9f, 1.8f), (2.4f, 3), (1.4f, 3.1f)).Paint(Color.Hex(0x6A48B8)).Plated()
        + Ring(2.2f, 0.5f, 6).Up(3.1f).Paint(Palette.Gold)
        + Spun(Gem(1.4f + 0.25f * stage, 3.6f + 0.7f * stage, Cyan).Up(5.2f + 0.35f * stage)
            + Gem(0.5f, 1.4f, Palette.Gold).Radial(2 * stage, 3.2f).Up(5).If(stage > 1), 0.4f)
        + (Block(0.7f, 1.4f + 0.6f * stage, 0.7f, 0.6f).Paint(Palette.Gold) + Gem(0.4f, 1.1f, Cyan).Up(2.1f + 0.6f * stage))
        .Radial(4, 5.3f, 45);

    static Model Residence(int stage)
    {
        var terracotta = Color.Hex(0xD0694A);
        // The antenna repeats the tallest hall's height and position, so the two change together.
        // That hall is 6.2 high with four floors at stage 1, and Hall then puts its window strips
        // at about 1.3, 2.7, 4.1 and 5.5.
        return Cylinder(5.7f, 0.12f, 8).Paint(Lawn)
            + Hall(2.6f, 4.5f + 1.7f * stage, 2.6f, terracotta, Warm, 3 + stage).At(0.2f, 0, -2.4f)
            + Hall(2.4f, 2.8f + 1.3f * stage, 2.8f, Lawn, Warm, 2 + stage).At(3.4f, 0, -0.4f)
            + Hall(2.6f, 2 + 1.2f * stage, 2.4f, terracotta, Warm, 1 + stage).At(-3.2f, 0, -0.6f)
            + Hall(3, 0.8f + 0.8f * stage, 1.9f, terracotta, Warm, stage).At(1.5f, 0, 3.2f)
            + Mark(2.4f, 1.6f).At(-2, 0.12f, 3.2f).Glow(Color.Hex(0x4FC3E8), 0.5f)
            + Box(6, 0.5f, 0.9f).At(0, 3.8f, -1.2f).Paint(Glass).If(stage > 1)
            + Antenna(2.4f, Palette.Bad).At(0.2f, 4.5f + 1.7f * stage, -2.4f).If(stage > 2);
    }

    static Model Institute(int stage)
    {
        var core = 6.6f + 0.6f * stage;
        // The tilted rings and the glowing sphere share the lift core + 0.6, which keeps the rings
        // turning around the sphere's centre.
        return Drum(4.2f, 1.7f, Cyan, 12) + Dome(3.7f).Up(1.7f).Paint(Glass).Plated(0.22f) + Cone(0.7f, 1.4f, 0.2f, 6).Up(5.1f)
            + Sphere(0.8f, 6).Up(core + 0.6f).Glow(Cyan)
            + Spun(Ring(1.9f + 0.25f * stage, 0.26f, 12, 3).Turn(pitch: 55).Paint(White).Radial(stage + 1), 0.5f).Up(core + 0.6f)
            + (Drum(1.3f, 1.5f, Cyan, 6) + Dome(1.3f, 6).Up(1.5f).Paint(White)).Radial(stage + 1, 5, 60);
    }

    /// <summary>
    /// The pediment starts at y = 2.8 because the columns are 2.8 high. Mirror doubles just the
    /// side wing with its flag, and the flag rises by the same 0.6 per stage as the wing's roof.
    /// </summary>
    static Model Academy(int stage) =>
        Mark(5, 5).At(0, 0, 2.4f).Paint(Color.Hex(0xC9BC98))
        + Hall(7, 2.6f + 0.6f * stage, 3.4f, Navy, Warm, 2).At(0, 0, -2.2f)
        + Cylinder(0.25f, 2.8f, 4).Row(5, x: 1.1f).At(0, 0, 0.7f).Paint(White)
        + Extrude(2.6f, (-3, 0), (3, 0), (0, -1.4f)).Forward().At(0, 2.8f, -1.5f).Paint(Navy).Paint(White, (_, n) => n.Z > 0.9f)
        + (Hall(1.9f, 1.2f + 0.6f * stage, 5.4f, Navy, Warm, stage) + Flag(1.9f, Red).At(0, 1.3f + 0.6f * stage, 2))
            .At(4.2f, 0, 0.4f)
        .Mirror()
        + (Drum(1.4f, 2.6f + 1.4f * stage, Warm) + Dome(1.55f, 8).Up(2.6f + 1.4f * stage).Paint(Palette.Gold)).At(0, 1, -2.3f)
        + (Block(0.9f, 0.8f, 0.9f) + Cone(0.35f, 1 + 0.5f * stage, sides: 4).Up(0.8f).Paint(Palette.Gold)).At(0, 0, 3.5f);

    static Model TradingPost(int stage)
    {
        Color[] goods = [Red, Navy, Yellow, Palette.Good, Rust, Glass];
        var freighter = Hull((-1.9f, 1.3f, 0.9f), (0.9f, 1.5f, 1.1f), (2.1f, 0.6f, 0.4f)).Paint(White)
            + Crate(Rust).At(0, 0.2f, -0.5f)
            + Shape.Engine(0.35f, 1.5f, Cyan).At(1.05f, 0, -1.9f).Mirror();
        // The height of the landing deck: its stem, rim, light ring and the freighter above it are
        // all placed from this value.
        var deck = 2.4f + 0.6f * stage;
        // The awning's red test is true in two opposite quarters of the cone, and it runs before
        // Row, so both stalls get the same pattern. Crates stack in two columns through integer
        // division: crate 3 stands at x = 4.45, one level up. The goods colours repeat from the
        // seventh crate on.
        return (Drum(1.7f, deck, Warm, 6)
            + Lathe(10, (1.7f, deck - 0.6f), (3.6f, deck), (3.6f, deck + 0.3f)).Paint(Yellow).Paint(Dark, Upward)
                + Ring(2.9f, 0.22f, 10, 3).Up(deck + 0.3f).Glow(Palette.Gold) + freighter.Turn(yaw: 60).Up(deck + 1.2f))
                    .At(-1.8f, 0, -1.4f)
            + (Block(2, 1.3f, 1.8f).Paint(White)
                + Cone(1.9f, 1.1f, sides: 8).Up(1.3f).Paint(White).Paint(Red, (c, _) => c.X * c.Z > 0))
            .Row(2, x: 3.4f).At(0, 0, 3.8f)
            + Model.Each(2 + 2 * stage, i => Crate(goods[i % goods.Length]).At(3.2f + i % 2 * 1.25f, i / 2, 0.2f))
            + Tower(0.9f, 5 + stage, 2, Warm, 6).At(2.6f, 0, -3.6f).If(stage > 1);
    }

    static Model Radar(int stage)
    {
        // The mast's height also carries the dish and its mount, which spin as one piece, so a
        // taller mast needs no other change.
        var (height, size) = (3.2f + stage, 3 + 0.45f * stage);
        return Drum(3, 1.7f, Palette.Bad) + Cone(1.7f, height, 0.8f, 6).Paint(Steel)
            + Cone(1.3f, 0.7f, 1.15f, 6).Up(height * 0.6f).Paint(Red)
            + Spun(Dish(size, Palette.Bad).Paint(White).Plated(0.06f).Turn(pitch: 42).Up(height + 0.6f)
                + Box(1.2f, 1.4f, 1.8f).Up(height), 0.2f)
            + (Cylinder(0.8f, 1, 6).Paint(Dark) + Sphere(1.15f, 8).Up(1.7f).Paint(White)).Radial(stage, 4.7f, 55)
            + Antenna(4 + stage, Palette.Bad).At(-4.4f, 0, 1.6f);
    }
}
