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
        var backdrop = Box(width: 1280, height: 720);
        backdrop.Color = Color.Black.WithAlpha(0.7f);
        var window = Box(width: 900, height: 500);
        var opaque = window.Object.Add(new OpaqueArea { Picture = Sprites.White, Margin = 20 });

        // The window hides the middle cube, and the middle of the backdrop, which is drawn around it in four strips. What lies
        // within the glow's reach of its edges is drawn all the same.
        var (fill, drawn) = SceneCalls();
        Assert.Equal([cubes[1]], drawn);
        Assert.Equal(8 + 2, PlainTriangles());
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
            Assert.Equal(window is { IsRunning: true, SpriteName: Sprites.White } ? 2 + 2 : 2, PlainTriangles());
        }
    }

    [Fact]
    public void AModelThatTurnsAboutItsAxisIsLeftOutOnlyWhereItsWholeTurnIsHidden()
    {
        var turning = new Material(new Shader("Turning", """
            #ifdef VERTEX
            void vertex() { float a = uClock.x; emit(toWorld(mat3(cos(a), 0, sin(a), 0, 1, 0, -sin(a), 0, cos(a)) * aPosition)); }
            #endif
            """, RenderState.Opaque) { TurnsAboutY = true });
        SceneObject.Spawn("Scene camera").At(0, 0, -10).Add(new Camera());
        Box(width: 900, height: 500).Object.Add(new OpaqueArea { Picture = Sprites.White, Margin = 20 });
        // An arm beside its axis lies under the window where it stands, but sweeps out of it as it turns.
        MeshRenderer[] cubes = [Cube(new Material(Shader.Lit), x: -3, off: 3), Cube(turning, x: -3, off: 3), Cube(turning, x: 0)];

        Assert.Equal([cubes[1]], SceneCalls().Drawn);
    }

    [Fact]
    public void AModelThatADeviceKeepsWhileTheViewRestsStaysBeneathAWindowUnlessItsMaterialFollowsTheClock()
    {
        var still = new Shader("Still", "", RenderState.Opaque) { KeptAtRest = true, KeptWhile = material => material.Name != "Throbbing" };
        SceneObject.Spawn("Scene camera").At(0, 0, -10).Add(new Camera());
        Box(width: 900, height: 500).Object.Add(new OpaqueArea { Picture = Sprites.White, Margin = 20 });
        // Kept, it costs nothing; left out as the window came and went, it changed the kept picture, drawn again each time.
        MeshRenderer[] cubes =
            [Cube(new Material(still), x: -1), Cube(new Material(still) { Name = "Throbbing" }, x: 0), Cube(new Material(Shader.Lit), x: 1)];

        Assert.Equal([cubes[0]], SceneCalls().Drawn);
    }

    static MeshRenderer Cube(Material material, float x, float off = 0)
    {
        var cube = Cube(material, x);
        foreach (ref var corner in cube.Mesh!.EditVertices()) corner.Position.X += off;
        return cube;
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

    // The backdrop's and the window's, the large plain rectangles, which are drawn without the atlas.
    static int PlainTriangles() => new FramePlan().Build().Passes[1].List.Calls.ToArray()
        .Where(call => call.Item.Texture is null).Sum(call => call.Item.IndexCount / 3);

    static Rect FillBox(Camera camera, DrawCall fill)
    {
        var mesh = fill.Item.Mesh;
        var corners = mesh.Indices.ToArray()[fill.Item.FirstIndex..(fill.Item.FirstIndex + fill.Item.IndexCount)]
            .Select(index => camera.WorldToScreen(mesh.Vertices[index].Position).AsVector2()).ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
