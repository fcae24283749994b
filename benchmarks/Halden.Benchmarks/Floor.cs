using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Halden.Benchmarks;

/// <summary>
/// What this machine needs for a bare frame: a picture that fills the window, and one lit, textured sphere. It draws in a
/// process and window of its own, which waits while the game's scenes are measured, so that it can be run between them:
/// a busy machine slows both alike, and their ratio stays.
/// </summary>
sealed class Floor : IDisposable
{
    public const string Argument = "--floor";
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

    readonly Process process;

    public Floor()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(Floor).Assembly.Location);
        start.ArgumentList.Add(Argument);
        process = Process.Start(start)!;
        Run(Figures.WarmUpFrames);
    }

    /// <summary>Every frame's clock time that the floor has drawn since it warmed up.</summary>
    public List<double> Times { get; } = [];

    /// <summary>Draws some frames, and answers their median and the floor process's processor time a frame.</summary>
    public (double Median, double Processor) Run(int frames)
    {
        process.StandardInput.WriteLine(frames);
        var answer = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The floor's process ended.");
        var times = answer.Split(' ').Select(time => double.Parse(time, CultureInfo.InvariantCulture)).ToList();
        if (frames != Figures.WarmUpFrames || Times.Count > 0) Times.AddRange(times[1..]);
        return (Figures.Median(times[1..]), times[0] / frames);
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        process.WaitForExit();
    }

    /// <summary>The floor's own process: for each number read, draws that many frames and writes the processor time and each frame's.</summary>
    public static unsafe void Serve()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, "Floor");
        var picture = Raylib.LoadTextureFromImage(Raylib.GenImagePerlinNoise(Width, Height, 0, 0, 4));
        Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
        var sphere = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(1, 48, 48));
        sphere.Materials[0].Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        sphere.Materials[0].Maps[0].Texture = picture;
        var camera = new Camera3D(new(0, 0, 3.6f), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
        while (Console.ReadLine() is { } line)
        {
            var busy = Process.GetCurrentProcess().TotalProcessorTime;
            var times = Enumerable.Range(0, int.Parse(line)).Select(_ => Figures.Milliseconds(Frame)).ToList();
            var processor = (Process.GetCurrentProcess().TotalProcessorTime - busy).TotalMilliseconds;
            Console.WriteLine(string.Join(' ', times.Prepend(processor).Select(time => time.ToString(CultureInfo.InvariantCulture))));
        }
        Raylib.CloseWindow();

        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(picture, 0, 0, Color.White);
            Raylib.BeginMode3D(camera);
            Raylib.DrawModel(sphere, Vector3.Zero, 1, Color.White);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
    }
}
