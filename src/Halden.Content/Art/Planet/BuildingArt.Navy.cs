/*
 * Builds the shipyard, the docks and the orbital station, each from a stage number that starts at
 * 1. The three ground designs model one bay, arm or rib first and then repeat it, so a change to
 * that piece shows in each copy. The station is built around the origin instead and reaches below
 * y = 0, deeper with each stage; its outer ring, with the spokes and cabins on it, turns as one
 * piece.
 */
using Halden.Shared;
using static Halden.Content.Shape;

namespace Halden.Content;

partial class BuildingArt
{
    static Model Shipyard(int stage)
    {
        // One bay, centred on x = 0. The light strips get an extra lift of 0.05 to lie above the
        // dark floor mark, and the glowing door stands 0.03 in front of the wall at z = -2.3; in
        // the same plane the surfaces would flicker.
        var slipway = Mark(3.5f, 8).At(0, 0, 1.8f).Paint(Color.Hex(0x252D3F))
            + Mark(0.16f, 7.6f).At(1.5f, 0.05f, 1.8f).Mirror().Glow(Cyan)
            + Box(2.2f, 0.3f, 0.35f).Row(3, z: 2).At(0, 0.15f, 2).Paint(Steel)
            + Block(4.1f, 2.6f + 0.5f * stage, 3.6f, bevel: 0.7f).At(0, 0, -4.1f).Paint(White).Paint(Navy, Upward)
            + Pane(2.4f, 1.7f).At(0, 1, -2.27f).Glow(Cyan, 0.8f) + Gantry(3.8f, 3, Yellow).At(0, 0, -0.6f);
        // The spacing is shared with the lights on the shipyard's foundation, which keeps each bay
        // lined up with its own pair.
        return slipway.Row(4, x: CityPlan.SlipwaySpacing)
            + Hall(1.3f, 3 + 1.4f * stage, 2, Navy, Warm, 1 + stage).At(9.6f, 0, -4.4f).Mirror()
            + Gantry(19.2f, 5, Rust).At(0, 0, -1.8f).If(stage > 1)
            + (Drum(1.6f, 2.2f, Cyan) + Dish(1.4f, Palette.Bad).Turn(pitch: 25).Up(2.3f)).At(0, 4, -4.2f).If(stage > 2);
    }

    static Model RepairDock(int stage)
    {
        var arm = Block(1.3f, 1.2f, 1.3f).Paint(Dark) + Strut(new(0, 1, 0), new(0, 3 + 0.4f * stage, 0.4f), 0.4f).Paint(White)
            + Strut(new(0, 3 + 0.4f * stage, 0.4f), new(0, 3.2f, -2), 0.3f).Paint(Red)
            + Gem(0.35f, 0.9f, Palette.Good).At(0, 2.9f, -2.1f);
        // The start angle keeps the arms off the front and away from the hall at the back. Two
        // arms stand at 90 and 270 degrees and six include the same two, but four starting at 90
        // would land on both, so stage 2 starts at 45.
        return Cylinder(3.9f, 0.5f).Paint(White).Paint(Color.Hex(0x252D3F), Upward)
            + Ring(3.9f, 0.35f, 12, 3).Up(0.5f).Glow(Palette.Good)
            + (Mark(4.4f, 1.4f) + Mark(1.4f, 4.4f)).Up(0.52f).Glow(Palette.Good, 0.7f)
            + arm.Radial(2 * stage, 5, stage == 2 ? 45 : 90)
            + Hall(4.4f, 1.8f + 0.7f * stage, 1.9f, Red, Warm, stage).At(0, 0, -5);
    }

    static Model FlagshipDock(int stage)
    {
        var rib = Strut(new(3.4f, 0, 0), new(3.9f, 3, 0), 0.5f).Paint(White)
            + Strut(new(3.9f, 2.9f, 0), new(2, 5.4f, 0), 0.4f).Paint(White)
            + Gem(0.4f, 1, Palette.Gold).At(1.9f, 5.5f, 0);
        // The pairs of ribs always span 9 units: three pairs are 4.5 apart at stage 1, five are
        // 2.25 apart at stage 3. The gold rails run at y = 3 and z = 3.9, where the ribs bend
        // inward. The upper hall is lifted by exactly the lower one's height.
        return (Block(12, 0.4f, 5.4f).Paint(Color.Hex(0x252D3F)) + Mark(11, 0.2f).At(0, 0.4f, 2.2f).MirrorZ().Glow(Palette.Gold)
                + Box(0.5f, 0.5f, 3).Row(4, x: 2.4f).Up(0.6f).Paint(Steel)
                + rib.Mirror().Turn(yaw: 90).Row(2 + stage, x: 9f / (1 + stage))
                + Box(10, 0.4f, 0.5f).At(0, 3, 3.9f).MirrorZ().Paint(Palette.Gold)).At(0, 0, 0.8f)
            + (Hall(3, 4 + 1.2f * stage, 1.8f, Navy, Warm, 2 + stage)
                + Hall(5, 1.1f, 2.4f, Palette.Gold, Cyan).Up(4 + 1.2f * stage))
            .At(0, 0, -5.2f);
    }

    /// <summary>The station in orbit: centred, and seen from every side.</summary>
    static Model FleetCommand(int stage) =>
        Lathe(8, (0.2f, -4.5f - stage * 0.5f), (1.1f, -2), (2.4f, -0.8f), (2.4f, 0.8f), (1.2f, 1.6f), (1, 2.8f), (1.9f, 3.3f),
            (0.6f, 4.2f))
            .Paint(White).Plated() + WindowBand(2.4f, 8, 0.6f, Cyan) + Antenna(2.6f, Palette.Bad).Up(4.1f)
        + Spun(Ring(6, 1.4f, 16).Paint(White).Plated() + WindowBand(6.72f, 16, 0.3f, Warm)
            + Box(0.5f, 0.4f, 3.6f).Radial(4, 4)
            + (Box(1.9f, 1.5f, 2.6f).Paint(Navy) + Pane(1.3f, 0.8f).At(0, 0, 1.33f).Glow(Cyan)).Radial(2 + 2 * stage, 6.4f),
                0.08f)
        + (Ring(3.4f, 0.7f, 12).Paint(Steel) + Box(0.3f, 0.3f, 3).Radial(3, 2)).Up(-2.6f).If(stage > 1)
        + Box(4, 0.1f, 1.6f).At(3.8f, 3.3f, 0).Mirror().Paint(Glass).If(stage > 2);
}
