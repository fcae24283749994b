namespace Halden.Engine.Tests;

public class OpaqueAreaTests : WidgetTest
{
    [Fact]
    public void WhatAnOpaqueWindowHidesIsLeftOutBeneathItWhileItShowsWholeAndComesBackAfter()
    {
        var glass = new SpriteSource("glass", 24, 24, canvas => canvas.Clear(SkiaSharp.SKColors.White.WithAlpha(128)));
        Sprites.Lookup = name => name == glass.Name ? glass : null;
        var camera = SceneObject.Spawn("Scene camera").At(0, 0, -10).Add(new Camera());
        var hull = new Material(Shader.Lit);
        MeshRenderer[] cubes = [Cube(hull, x: 0), Cube(hull, x: 9)];
        var window = Box(width: 900, height: 500);
        var opaque = window.Object.Add(new OpaqueArea { Picture = Sprites.White, Margin = 20 });

        // The window hides the middle cube. What lies within the glow's reach of its edges is drawn all the same.
        var (fill, drawn) = SceneCalls();
        Assert.Equal([cubes[1]], drawn);
        var left = Screen.Width / 2 - 450 * UiRoot.PixelScale + 20 * UiRoot.PixelScale + PostEffects.Reach * Screen.Height;
        Assert.Equal(left, FillBox(camera, fill!.Value).Min.X, 1f);

        foreach (var hidesNothing in (Action[])[() => window.Alpha = 0.99f, () => window.SpriteName = "glass",
            () => window.Object.SetActive(false), () => opaque.Enabled = false])
        {
            (window.Alpha, window.SpriteName, opaque.Enabled) = (1, Sprites.White, true);
            window.Object.SetActive(true);
            Assert.NotNull(SceneCalls().Fill);
            hidesNothing();
            (fill, drawn) = SceneCalls();
            Assert.Null(fill);
            Assert.Equal(cubes, drawn);
        }
    }

    static MeshRenderer Cube(Material material, float x) =>
        SceneObject.Spawn("Cube").At(x, 0, 0).Add(new MeshRenderer { Mesh = Mesh.Cube(), SharedMaterial = material });

    // Each cube has a mesh of its own.
    (DrawCall? Fill, MeshRenderer[] Drawn) SceneCalls()
    {
        Frames();
        var calls = new FramePlan().Build().Passes[0].List.Calls.ToArray();
        var cubes = Scenes.FindAll<MeshRenderer>().Where(cube => calls.Any(call => call.Item.Mesh == cube.Mesh));
        return (calls.Where(call => call.Item.Material.Name == "Hidden").Cast<DrawCall?>().SingleOrDefault(),
            [.. cubes.OrderBy(cube => cube.Object.Position.X)]);
    }

    static Rect FillBox(Camera camera, DrawCall fill)
    {
        var mesh = fill.Item.Mesh;
        var corners = mesh.Indices.ToArray()[fill.Item.FirstIndex..(fill.Item.FirstIndex + fill.Item.IndexCount)]
            .Select(index => camera.WorldToScreen(mesh.Vertices[index].Position).AsVector2()).ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
