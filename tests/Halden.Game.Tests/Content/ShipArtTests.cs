/*
 * Checks the baked ship models against the game tables, a triangle budget and a limit on draw
 * calls. The constructor mounts the baked content first, since the tests then ask ShipArt for
 * meshes and points by model name. The last test also lays the models out in a grid and saves a
 * screenshot for each group.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Halden.Client;
using Halden.Content;
using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class ShipArtTests : ClientTest
{
    public ShipArtTests() => Baked.Mount();

    [Fact]
    public void EveryShipOfTheTablesHasItsMeshesAndPoints()
    {
        // Rows that share a mesh count once, so the sorted lists match only if no model is missing
        // or left over.
        var assets = TableSet.Build().shipAsset.data.DistinctBy(asset => asset.skin_mesh_l).ToList();
        Assert.Equal(ShipArt.Models.Order(), assets.Select(asset => asset.skin_mesh_l).Order());
        Assert.All(assets, asset =>
        {
            var points = ShipArt.PointsOf(asset.skin_mesh_h);
            Assert.NotNull(ShipArt.MeshOf(asset.skin_mesh_h));
            Assert.Equal(asset.id is >= 400 and < 500, ShipArt.HostileSide(asset.skin_mesh_h) == ShipSide.Alien);
            Assert.Equal(asset.fighter_asset != "", points.Hangars.Count > 0);
            Assert.All(points.Engines, engine => Assert.True(engine.Radius > 0));
            // Z runs forward: the first muzzle must lie ahead of the foremost engine.
            Assert.True(points.Muzzles[0].Z > points.Engines.Max(engine => engine.Position.Z));
            // Half the size reaches the hull's edge when measured from the centre, and 0.55 leaves
            // a little over: a ship 10 long allows points up to 5.5 from the origin.
            Assert.All([.. points.Muzzles, .. points.Hangars, .. points.Hits.SelectMany(group => group)],
                (Vector3 point) => Assert.True(Vector3.LessThanAll(Vector3.Abs(point), points.Size * 0.55f)));
        });
    }

    [Fact]
    public void TheLargestBattleLeavesAThirdOfTheTriangleBudgetToItsEffects()
    {
        (string Prefix, int Count)[] squads = [("S_N_FG", 20), ("S_N_DY", 14), ("S_N_CR", 7), ("S_N_BT", 5), ("S_F_", 1),
            ("FIGHTER", 12)];
        string[] models = [.. ShipArt.Models, ShipArt.Fighter, ShipArt.AlienFighter];
        // Takes the heaviest model of each prefix. Max throws when no model matches, so a renamed
        // class fails here rather than counting as nothing.
        var side = squads.Sum(squad =>
            squad.Count * models.Where(model => model.StartsWith(squad.Prefix)).Max(model =>
                ShipArt.MeshOf(model)!.Indices.Length / 3));
        // Doubled because both sides field the same squads.
        Assert.InRange(2 * side, 1, 27_000);
    }

    [Theory]
    [InlineData("ships-classes", "^S_N_..0[135]", ShipArt.Fine, ShipSide.Own)]
    [InlineData("ships-flagships", "^S_F_.0|SCOUT|USER", ShipArt.Fine, ShipSide.Own)]
    [InlineData("ships-aliens", "[57]1$|ALIEN", ShipArt.Fine, ShipSide.Alien)]
    [InlineData("ships-plain", ".", "", ShipSide.Enemy)]
    public void TheShipsAreDrawn(string screenshot, string pattern, string detail, ShipSide side)
    {
        var models = ShipArt.Models.Concat([ShipArt.Scout, ShipArt.Fighter, ShipArt.AlienFighter])
            .Where(model => Regex.IsMatch(model, pattern)).ToList();
        var columns = (int)Math.Ceiling(Math.Sqrt(models.Count));
        // Rounds up, so a part-filled row counts: 10 models make 4 columns and 13 / 4 = 3 rows.
        var rows = (models.Count + columns - 1) / columns;
        var sky = new Material(Shader.Sky) { ["_Stars"] = 1 };
        // The grid is centred, with x at -1, 0 and 1 for three columns, and each ship is scaled to
        // a length of 0.92 to fit its column. A side other than Own gives way to the model's
        // HostileSide.
        new SceneObject("Parade").With(
        [
            new SceneObject("Camera") { Tag = Camera.MainTag }.At(0, 0, -columns * 2.25f)
                .With(new Camera { FieldOfView = 15 }).With(new PostEffects()),
            new SceneObject("Sun").At(Vector3.Zero, new(45, 35, 0)).With(new Light()).With(new SceneLighting { Lighting =
                { Sky = sky } }),
            .. models.Select((model, i) => new SceneObject("Stand")
                .At(new Vector3(i % columns - (columns - 1) / 2f, ((rows - 1) / 2f - i / columns) * 0.56f * columns / rows, 0),
                    new(-28, 0, 0))
                .With(ShipArt.Body(model + detail, side == ShipSide.Own ? side : ShipArt.HostileSide(model))
                    .At(Vector3.Zero, new(0, 125, 0), 0.92f / ShipArt.PointsOf(model).Size.Z))),
        ]).Instantiate();
        Frames();
        Screenshots.Save(screenshot);
        // The sky's stars come in a call for each patch of sky in view.
        var calls = new FramePlan().Build().Passes.ToArray().Sum(pass => pass.List.Calls.ToArray().Count(call => call.Item.Mesh.Name != "Stars"));
        // Allows about one call for each ship and five for the rest: 9 ships may take 9 to 14, so
        // ships drawn in several parts would fail.
        Assert.InRange(calls, models.Count, models.Count + 5);
    }
}
