/*
 * Builds a demonstration scene wholly in code, with its textures computed and its hull shaped from
 * a cube, so it loads no asset of its own. Build makes the materials and the ring of ships first,
 * then joins them with camera, sun, planet and beacon under one root and returns the instance.
 * Spin turns the planet and the ring on each update.
 */
namespace Halden.Desktop;

/// <summary>A small scene that uses every part of the renderer: a planet and a ring of ships with engine trails.</summary>
public static class Showcase
{
    static readonly Color Accent = Color.Hex(0x4FD1FF);

    public static SceneObject Build(int ships = 24)
    {
        var sky = new Material(Shader.Sky) { MainTexture = Clouds(Color.Hex(0x050912), Color.Hex(0x2A2455)), ["_Stars"] = 1 };
        var ground = new Material(Shader.Lit)
        {
            MainTexture = Clouds(Color.Hex(0x12467F), Color.Hex(0x7DB35C)), ["_RimColor"] = Accent, ["_Gloss"] = 0.15f,
        };
        // Every ship shares this one mesh and material, so a change to either shows on all of
        // them.
        var (hull, paint) = (Hull(), new Material(Shader.Lit));
        var ring = new SceneObject("Ring").At(Vector3.Zero, new(0, 0, 14)).With(new Spin { DegreesPerSecond = -20 });
        for (var i = 0; i < ships; i++)
        {
            // With 24 ships the steps are 15 degrees; with none the loop is skipped and nothing
            // divides by zero.
            var heading = new Vector3(0, 360f * i / ships, 0);
            // The heading both places the ship and turns it, so its Z axis runs along the ring.
            // The radius cycles through 5, 5.6 and 6.2.
            ring.With(new SceneObject("Ship").At(Quaternion.Euler(heading).Rotate(new(5 + i % 3 * 0.6f, 0, 0)), heading, 0.5f)
                .With(new MeshRenderer { Mesh = hull, SharedMaterial = paint })
                .With(new SceneObject("Engine").At(0, 0, -0.6f)
                    .With(new TrailRenderer { Seconds = 0.7f, StartWidth = 0.2f, StartColor = Accent })));
        }

        return new SceneObject(nameof(Showcase)).With(
            new SceneObject("Camera") { Tag = Camera.MainTag }.At(new Vector3(0, 4, -13), new(17, 0, 0))
                .With(new Camera { FieldOfView = 40, ShadowDistance = 22 }).With(new PostEffects()),
            new SceneObject("Sun").At(Vector3.Zero, new(10, 40, 0))
                .With(new Light()).With(new SceneLighting { Lighting = { Sky = sky, AmbientIntensity = 0.6f } }),
            new SceneObject("Planet").With(new MeshRenderer { Mesh = Mesh.Sphere(3, 64), SharedMaterial = ground })
                .With(new Spin { DegreesPerSecond = 6 }),
            new SceneObject("Beacon").At(new Vector3(6, 3, 2))
                .With(new ParticleEmitter { Rate = 80, Size = (0.2f, 0.5f), StartColor = Color.Hex(0xFFC857) }),
            ring).Instantiate();
    }

    static Mesh Hull()
    {
        var mesh = Mesh.Cube();
        // By reference, since changes to a copy would not reach the mesh.
        foreach (ref var vertex in mesh.EditVertices())
        {
            // The front end shrinks to a fifth in width and height, which makes the nose: its X
            // factor is 0.14 against 0.7 at the rear.
            var taper = vertex.Position.Z > 0 ? 0.2f : 1;
            // Reads the cube's own normals, so it must come before they are recalculated; only the
            // rear face gets 1.
            vertex.Uv2.X = vertex.Normal.Z < 0 ? 1 : 0;
            vertex.Position *= new Vector3(0.7f * taper, 0.3f * taper, 1.2f);
            vertex.Color = Color.Hex(0x9FB4CC);
        }
        // The taper has tilted the sides, which the cube's normals no longer fit.
        mesh.RecalculateNormals();
        return mesh;
    }

    static Texture Clouds(Color low, Color high)
    {
        var texture = new Texture(512, 256) { RepeatU = true };
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
        {
            // Sampling on a sphere of radius 3 makes the left and right edges meet, as 360 degrees
            // is the same point as 0.
            var point = Quaternion.Euler(180f * y / texture.Height - 90, 360f * x / texture.Width, 0).Rotate(Vector3.UnitZ) * 3;
            // Each of the five rounds bends the point at a higher frequency and less strongly,
            // from 0.6 down to 0.12.
            for (var fold = 1; fold < 6; fold++)
                point += Vector3.Sin(new Vector3(point.Y, point.Z, point.X) * fold) * 0.6f / fold;
            texture.SetPixel(x, y, Color.Lerp(low, high, MathF.Sin(point.X) * MathF.Cos(point.Y + point.Z) * 2));
        }
        return texture;
    }

    sealed class Spin : Behaviour
    {
        public float DegreesPerSecond;

        /// <summary>
        /// Scaled by the frame's time, so the speed doesn't depend on the frame rate: at 6 degrees
        /// per second a turn takes a minute.
        /// </summary>
        protected override void OnUpdate() => Object.Rotate(new Vector3(0, DegreesPerSecond * Clock.Delta, 0));
    }
}
