namespace Halden.Engine;

/// <summary>The sky's sphere, and stars that are geometry so that they stay sharp however far a panorama is stretched.</summary>
[ProcessWide]
static class SkyDome
{
    const int StarCount = 5000;

    static readonly PropertyId StarBrightness = "_Stars";
    static readonly Mesh Dome = Mesh.Sphere(1, 32);
    static readonly Mesh Stars = ScatterStars();
    static readonly Material Starlight = new(Shader.Stars);

    public static void Submit(DrawList list, Lighting lighting)
    {
        if (lighting.Sky is not { } sky) return;
        var turn = Matrix4x4.CreateFromQuaternion(lighting.SkyRotation);
        list.Add(new DrawItem(Dome, sky, turn));
        if (sky.GetFloat(StarBrightness) is > 0 and var brightness)
            list.Add(new DrawItem(Stars, Starlight, turn) { Tint = new Color(1, 1, 1, brightness) });
    }

    static Mesh ScatterStars()
    {
        var mesh = new Mesh { Name = "Stars" };
        var scatter = new Scatter(1);
        for (var i = 0; i < StarCount; i++)
        {
            var direction = scatter.Direction();
            var magnitude = MathF.Pow(scatter.Next(), 7);
            var warmth = scatter.Next();
            var color = new Color(0.7f + 0.3f * warmth, 0.86f, 1 - 0.25f * warmth, 0.25f + 0.5f * scatter.Next() + magnitude);
            mesh.AddTriangle(Corner(-1.74f, -1), Corner(0, 2), Corner(1.74f, -1));

            int Corner(float x, float y) =>
                mesh.Add(new Vertex(direction, color, new(x, y), uv2: new(1.3f + 1.6f * magnitude, 0)));
        }
        return mesh;
    }
}
