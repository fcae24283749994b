using Raylib_cs;

namespace Halden.Benchmarks;

/// <summary>What this machine needs for a bare frame: a picture that fills the window, and one lit, textured sphere.</summary>
static class Floor
{
    const int Width = 1280, Height = 720;

    const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec2 uv; out vec3 normal;
        void main() { uv = vertexTexCoord; normal = vertexNormal; gl_Position = mvp * vec4(vertexPosition, 1); }
        """;

    const string Fragment = """
        #version 330
        in vec2 uv; in vec3 normal;
        uniform sampler2D texture0;
        out vec4 colour;
        void main() { colour = vec4(texture(texture0, uv).rgb * (0.2 + max(0, dot(normalize(normal), vec3(0.6, 0.5, 0.6)))), 1); }
        """;

    public static unsafe double Measure()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, "Floor");
        var picture = Raylib.LoadTextureFromImage(Raylib.GenImagePerlinNoise(Width, Height, 0, 0, 4));
        Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
        var sphere = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(1, 48, 48));
        sphere.Materials[0].Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        sphere.Materials[0].Maps[0].Texture = picture;
        var camera = new Camera3D(new(0, 0, 3.6f), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
        var median = Figures.Median(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(picture, 0, 0, Color.White);
            Raylib.BeginMode3D(camera);
            Raylib.DrawModel(sphere, Vector3.Zero, 1, Color.White);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        });
        Raylib.CloseWindow();
        return median;
    }
}
