/*
 * Builds the models of the mines, plants and stores, each method turning a stage number from 1 up
 * into a sum of parts. Larger stages stretch the main structure and repeat more pieces, while If
 * holds back whole parts until their stage. Repeated pieces are modelled once, in place or around
 * the origin, and then spread by Row, Radial, Mirror or Each. Row centres its copies on the
 * origin, so a vertical stack has to be lifted by half its extent afterwards.
 */
using static Halden.Content.Shape;

namespace Halden.Content;

partial class BuildingArt
{
    static Model Mine(int stage)
    {
        var height = 5 + 1.2f * stage;
        // One side of the derrick, which Radial turns into four. The crossbar sits at z = 1.4
        // because the leg, leaning from 2 to 0.6, has come in to about 1.41 at 0.42 of the height.
        var derrick = (Strut(new(2, 0, 2), new(0.6f, height, 0.6f), 0.26f) + Box(2.9f, 0.3f, 0.3f).At(0, height * 0.42f, 1.4f)
            + Strut(new(-1.9f, 0.3f, 1.9f), new(1.4f, height * 0.42f, 1.4f), 0.14f, 3)).Radial(4).Paint(Rust);
        // The rocks are moved out to z = 4.5 before they are turned, so the yaw swings them around
        // the shaft in a fan: 65 and 33 degrees at stage 1. Each gets its own seed and so its own
        // shape. The drill's speed of 0.9 is stored as an alpha of 0.1.
        return Cylinder(2.5f, 0.1f, 8).Glow(Palette.Orange, 0.6f) + Ring(2.7f, 0.9f, 8).Paint(Dark) + derrick
            + Block(2, 0.9f, 2).Up(height).Paint(Dark) + Ring(1.2f, 0.35f, 10).Forward().Up(height + 1.5f).Paint(Yellow)
            + Spun(Lathe(5, (0.2f, 0), (1, 2), (0.3f, 2.2f), (0.3f, height)).Plated(0.3f), 0.9f)
            + Hall(2.4f, 2 + 0.5f * stage, 3.4f, Rust, Warm).At(-4.3f, 0, -0.6f)
            + Strut(new(1.4f, 0.6f, 1), new(4, 2.6f, 2), 0.45f).Paint(Dark)
            + Model.Each(1 + stage, i =>
                Rock(1.5f, i + 1, 6).Paint(Palette.Metal).Plated(0.25f).At(0, 0.4f, 4.5f).Turn(yaw: 65 - 32 * i))
            + Tank(1.1f, 3.5f, Rust).At(3.8f, 0, -2.8f).If(stage > 1) + Tank(1, 4.5f, Rust).At(-2.4f, 0, -4.2f).If(stage > 2);
    }

    /// <summary>
    /// The offset i - stage / 2f centres the columns for odd and even counts alike: -1.2 and 1.2 at
    /// stage 1, then -2.4, 0 and 2.4. Every second column is 1.3 taller.
    /// </summary>
    static Model Refinery(int stage) =>
        Hall(5, 1.9f, 2.6f, Color.Hex(0x2FA98A), Palette.Cosment).At(0, 0, 3.2f)
        + Model.Each(1 + stage, i => Column(4.4f + stage + 1.3f * (i % 2)).At((i - stage / 2f) * 2.4f, 0, -1.8f))
        + Strut(new(-4.4f, 2.6f, 0.2f), new(4.4f, 2.6f, 0.2f), 0.3f).Paint(Yellow)
        + (Sphere(1.5f, 8).Up(1.6f).Paint(White) + Ring(1.5f, 0.3f, 8, 3).Up(1.6f).Glow(Palette.Cosment)).At(4.4f, 0, 1).Mirror();

    /// <summary>
    /// The cap begins 0.2 below the top of the glowing tube, which leaves no gap between them at
    /// any height.
    /// </summary>
    static Model Column(float height) =>
        Cylinder(1.1f, 1.6f, 6).Paint(Dark) + Cylinder(0.8f, height - 1, 6).Glow(Palette.Cosment, 0.75f)
        + Cylinder(1, 0.4f, 6).Row(2, y: height * 0.2f).Up(height * 0.52f).Paint(White)
        + Lathe(6, (1.1f, height - 1.2f), (1.1f, height - 0.5f), (0.35f, height), (0.35f, height + 1)).Paint(White);

    static Model Storage(int stage)
    {
        // Bend raises the hull by 0.6 and presses whatever is still below the ground flat onto y =
        // 0, which gives the shed a flat floor under a curved roof.
        var shed = Hull(0.9f, (-2.2f, 3.6f, 4.2f), (2.2f, 3.6f, 4.2f)).Bend(p => p with { Y = MathF.Max(p.Y + 0.6f, 0) })
            .Paint(Navy)
            .Paint(White, (_, normal) => normal.Z > 0.9f) + Pane(1.6f, 1.1f).At(0, 0.6f, 2.24f).Glow(Warm);
        // The pipe's length follows the tank count: three tanks 3.4 apart span 6.8 and get 7, two
        // span 3.4 and get 3.6. Crates are 1 high and Row centres the stack, so the lift of (stage
        // - 1) / 2 puts the lowest on the ground.
        return shed.Row(2, x: 4).At(0, 0, 2.4f)
            + Tank(1.6f, 3 + 1.1f * stage, Yellow).Row(stage > 1 ? 3 : 2, x: 3.4f).At(0, 0, -2.6f)
            + Box(stage > 1 ? 7 : 3.6f, 0.3f, 0.7f).At(0, 3.7f + 1.1f * stage, -2.6f).Paint(Dark)
            + Crate(Rust).Row(stage, y: 1).At(5, (stage - 1) / 2f, 0.8f).Mirror();
    }

    static Model DarkPlant(int stage)
    {
        var (core, obsidian) = (4.2f + 0.7f * stage, Color.Hex(0x6A5FA0));
        // Modelled already standing out at z = 4.2, which is why Radial below spreads the claws
        // with a radius of 0.
        var claw = Strut(new(0, 0, 4.2f), new(0, core, 4.6f), 0.8f)
            + Cone(0.85f, 4.4f, 0.05f, 4).Turn(pitch: -32).At(0, core - 0.3f, 4.6f);
        // Map sets the sphere's Glow alone and so keeps the colours that Paint and Plated gave it.
        return Lathe(6, (4.4f, 0), (3, 1.6f), (1.2f, 2)).Paint(obsidian).Plated(0.2f)
            + Cone(0.7f, core, 0.1f, 4).Glow(Palette.DarkMatter)
            + (claw.Paint(obsidian).Plated(0.25f) + Gem(0.55f, 1.8f, Palette.DarkMatter).At(0, core, 3.7f))
                .Radial(2 + stage, 0, 180)
            + Spun(Sphere(1.3f + 0.25f * stage, 8).Paint(Color.Hex(0x8F55F0)).Plated(0.4f).Map(c => c with { Glow = 0.8f })
                + Ring(2.7f, 0.24f, 14, 3).Turn(pitch: 24).Glow(Color.Hex(0xE3CCFF)).Radial(stage > 1 ? 2 : 1), 0.6f)
                    .Up(core + 0.4f);
    }

    static Model Robotics(int stage)
    {
        // The robot stands on y = 0, so that scaling it about the origin keeps its feet on the
        // ground.
        var robot = Block(0.8f, 2, 1).At(0.7f, 0, 0).Mirror().Paint(Dark) + Block(1.9f, 1.9f, 1.3f, 1.35f).Up(2).Paint(White)
            + Block(1.1f, 0.9f, 1.1f).Up(4).Paint(White) + Pane(0.85f, 0.3f).At(0, 4.5f, 0.58f).Glow(Cyan)
            + (Box(1, 0.9f, 1.2f).At(1.75f, 3.6f, 0).Paint(Rust) + Block(0.6f, 1.7f, 0.7f).At(1.85f, 1.5f, 0.1f)).Mirror()
            + Pane(0.6f, 0.6f).At(0, 3.1f, 0.86f).Glow(Palette.Orange);
        // The gantry has to clear the robot's head, whose top is at 4.9 before scaling. At stage 2
        // that becomes about 6.6, under a beam at 8.
        return Hall(8, 2.4f, 3.2f, Dark, Palette.Orange).At(0, 0, -3)
            + Extrude(3, (-1.3f, 0), (1.3f, 0), (1.3f, -1.3f)).Forward().Row(3, x: 2.6f).At(0, 2.6f, -4.5f).Paint(Rust)
            + robot.Scale(0.95f + 0.2f * stage).At(0, 0, 1.6f)
            + (Cylinder(0.8f, 0.8f, 6).Paint(Dark) + (Strut(new(0, 0.6f, 0), new(0.6f, 3, 0), 0.35f)
                + Strut(new(0.6f, 3, 0), new(-1.2f, 4, 0), 0.26f)).Paint(Yellow)).At(4.5f, 0, 1.8f).Mirror()
            + Gantry(8, 6 + stage, Yellow).At(0, 0, -0.7f).If(stage > 1)
            + Tank(0.7f, 6, Rust).At(3, 0, -4.6f).Mirror().If(stage > 2);
    }
}
