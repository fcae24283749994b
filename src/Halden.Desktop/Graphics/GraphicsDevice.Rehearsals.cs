using System.Collections.Concurrent;
using System.Diagnostics;

namespace Halden.Desktop;

partial class GraphicsDevice
{
    /// <summary>How long each frame may spend on rehearsals while any are left; at least one is made each frame.</summary>
    const double RehearsalMilliseconds = 6;

    /// <summary>A draw that gets a program ready: with the textures, shadows and clip that choose its keywords.</summary>
    readonly record struct Rehearsal(Shader Shader, RenderState State, Texture? Texture, bool Shadows, bool SoftClip);

    static readonly Mesh Speck = new([new(Vector3.Zero, Color.White), new(Vector3.UnitX, Color.White),
        new(Vector3.UnitY, Color.White)], [0, 1, 2]);

    readonly ConcurrentQueue<Material> unrehearsed = [];
    readonly Queue<Rehearsal> rehearsals = [];
    readonly HashSet<string> rehearsed = [];

    /// <summary>
    /// A picture as the bundles bring most of them, with smaller levels; a large one (a sky, a map), without; and a page
    /// of the widget atlas. How a texture is sampled is part of what the renderer compiles.
    /// </summary>
    readonly Texture picture = new(4, 4, White()) { Mipmaps = true }, large = new(4, 4, White());
    readonly Texture page = new(4, 4, White()) { Premultiplied = true };

    /// <summary>
    /// Has the programs of the materials' shaders compiled, and drawn once with the materials' render states, over the
    /// frames to come: a software renderer compiles a program's code for each new combination of program and state only
    /// when it is first drawn, which made a screen's first opening stutter. Any thread may call this.
    /// </summary>
    public void Rehearse(IEnumerable<Material> looks)
    {
        foreach (var look in looks) unrehearsed.Enqueue(look);
    }

    /// <summary>Makes every rehearsal still waiting at once, and says how many milliseconds that took.</summary>
    public double RehearseAll()
    {
        var start = Stopwatch.GetTimestamp();
        Begin(window);
        while (RehearseNext()) { }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void RehearseSome()
    {
        if (unrehearsed.IsEmpty && rehearsals.Count == 0) return;
        var start = Stopwatch.GetTimestamp();
        while (RehearseNext() && Stopwatch.GetElapsedTime(start).TotalMilliseconds < RehearsalMilliseconds) { }
    }

    bool RehearseNext()
    {
        while (rehearsals.Count == 0)
        {
            if (!unrehearsed.TryDequeue(out var look)) return false;
            if (rehearsed.Add(look.Shader.Source + look.State)) Plan(look.Shader, look.State);
        }
        Rehearse(rehearsals.Dequeue());
        return true;
    }

    /// <summary>
    /// The combinations that the game draws most: with and without its pictures, in the sun's light and out of it; the
    /// interface's shader with the atlas's pages or a picture, inside soft edges and without. A shader drawn as the
    /// interface is (a clan's emblem) is drawn inside a list's soft edges too.
    /// </summary>
    void Plan(Shader shader, RenderState state)
    {
        var textured = shader.Keywords.Any(keyword => keyword.StartsWith("HAS_"));
        Texture?[] textures = shader == Shader.Ui ? [page, picture, null] : textured ? [picture, large, null] : [null];
        foreach (var texture in textures)
            foreach (var inLight in shader == Shader.Ui ? [false] : new[] { false, true })
                foreach (var soft in state == Shader.Ui.State ? [false, true] : new[] { false })
                    rehearsals.Enqueue(new(shader, state, texture, inLight, soft));
    }

    /// <summary>
    /// Draws a speck that the view leaves out (every point of it at the view's origin), so that nothing is drawn but the
    /// program and its state are made ready all the same. The shadows are in the sun's picture, as in a lit scene.
    /// </summary>
    void Rehearse(Rehearsal rehearsal)
    {
        var material = new Material(rehearsal.Shader) { State = rehearsal.State };
        foreach (var property in Compiled(rehearsal.Shader).Textures) material.SetTexture(property, rehearsal.Texture);
        if (rehearsal.Shadows)
        {
            shadowMap.Sized(CameraPass.ShadowMapSize, CameraPass.ShadowMapSize).BindTexture(GpuProgram.ShadowUnit);
            var filter = Quality.Shadows == ShadowQuality.Soft ? Gl.Linear : Gl.Nearest;
            Gl.Sample(filter, filter);
        }
        var speck = new PixelArea(0, 0, 1, 1);
        target.DrawIn(speck);
        Load(default, Once);
        var clip = new ScreenClip(speck, default, default, default, rehearsal.SoftClip);
        Draw(new DrawCall(new DrawItem(Speck, material, Matrix4x4.Identity), 0, false), rehearsal.Shader, clip, speck,
            rehearsal.Shadows);
    }

    static byte[] White() => [.. Enumerable.Repeat(byte.MaxValue, 4 * 4 * Texture.BytesPerPixel)];
}
