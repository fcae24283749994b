using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Halden.Desktop;

partial class GraphicsDevice
{
    /// <summary>How long each frame may spend on rehearsals while any are left; at least one is made each frame.</summary>
    const double RehearsalMilliseconds = 6;

    /// <summary>
    /// A rehearsal that takes longer compiled its program rather than reading it from the renderer's cache on disk (a few
    /// milliseconds); after <see cref="CompiledBeforeAside"/> of them the cache is taken to be empty, as on a new machine.
    /// </summary>
    const double CompiledMilliseconds = 20;

    const int CompiledBeforeAside = 8;

    /// <summary>
    /// A draw that gets a program ready: with a stand-in picture in the samplers that no keyword tests for and in those of
    /// <paramref name="Keyed"/> whose presence is a keyword; with one keyword of a material's or none, shadows and a clip;
    /// and with its depth tested as the material says, or not, as a pass draws what comes before anything writes depth.
    /// The samplers other than the main one get <paramref name="Rest"/> where it is given.
    /// </summary>
    readonly record struct Rehearsal(Shader Shader, RenderState State, Texture? Texture, PropertyId[] Keyed, PropertyId? Keyword,
        bool Shadows, bool SoftClip, bool Untested, Texture? Rest = null);

    static readonly Mesh Speck = new([new(Vector3.Zero, Color.White), new(Vector3.UnitX, Color.White),
        new(Vector3.UnitY, Color.White)], [0, 1, 2]);

    readonly ConcurrentQueue<Material> unrehearsed = [];
    readonly Queue<Rehearsal> rehearsals = [];
    readonly HashSet<string> rehearsed = [];
    int compiled;

    /// <summary>The game started again to compile the programs left (<see cref="RehearsalProcess"/>), while they work.</summary>
    List<Process> aside = [];

    /// <summary>
    /// Set where the program serves <see cref="RehearsalProcess.Argument"/>: once the renderer's cache turns out to be empty,
    /// the programs left are compiled in processes of their own, and rehearsed here, from the cache, once they have ended.
    /// </summary>
    public bool RehearsesAside { get; set; }

    /// <summary>
    /// How a texture is sampled is part of what the renderer compiles: its filters and wrapping, whether it has smaller
    /// levels, and whether each side is a power of two. Stand-ins for what the game draws: a model's picture, with smaller
    /// levels; an icon, whose sides are seldom powers of two; a large picture (a sky, a map), without; a sheet or a banner,
    /// neither; a picture that repeats (a globe's); a page of the widget atlas; and a strip as wide as the window.
    /// </summary>
    readonly Texture picture = Blank(4, 4, mipmaps: true), icon = Blank(3, 3, mipmaps: true), large = Blank(4, 4),
        sheet = Blank(3, 3), tiles = Blank(4, 4, repeats: true), page = Blank(4, 4, premultiplied: true), strip = Blank(3, 4);

    /// <summary>
    /// Has the programs of the materials' shaders compiled, and drawn once with the materials' render states, over the
    /// frames to come: a software renderer compiles a program's code for each new combination of program and state only
    /// when it is first drawn, which made a screen's first opening stutter. The device's own programs follow them. Any
    /// thread may call this.
    /// </summary>
    public void Rehearse(IEnumerable<Material> looks)
    {
        foreach (var look in looks) unrehearsed.Enqueue(look);
        Volatile.Write(ref ownRehearsed, false);
    }

    /// <summary>
    /// Makes every rehearsal still waiting at once, or until <paramref name="stop"/> is cancelled, which ends it between two
    /// programs, and says how many milliseconds that took.
    /// </summary>
    public double RehearseAll(CancellationToken stop = default)
    {
        var start = Stopwatch.GetTimestamp();
        Finish();
        Begin(window);
        while (!stop.IsCancellationRequested && (RehearseNext() || WaitedAside())) { }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        bool WaitedAside()
        {
            foreach (var process in aside) process.WaitForExit();
            return aside.Count > 0;
        }
    }

    void RehearseSome()
    {
        if (unrehearsed.IsEmpty && rehearsals.Count == 0) return;
        var start = Stopwatch.GetTimestamp();
        while (RehearseNext() && Stopwatch.GetElapsedTime(start).TotalMilliseconds < RehearsalMilliseconds) { }
    }

    bool RehearseNext()
    {
        if (CompilingAside()) return false;
        while (rehearsals.Count == 0)
        {
            if (!unrehearsed.TryDequeue(out var look)) return !ownRehearsed && RehearseOwn();
            if (rehearsed.Add(look.Shader.Source + look.State)) Plan(look.Shader, look.State);
        }
        var start = Stopwatch.GetTimestamp();
        Rehearse(rehearsals.Dequeue());
        if (RehearsesAside && IsSoftware && Stopwatch.GetElapsedTime(start).TotalMilliseconds > CompiledMilliseconds
            && ++compiled == CompiledBeforeAside)
            aside = RehearsalProcess.Start();
        return true;
    }

    /// <summary>Answers whether the processes compiling aside are still at work, and lets go of them once they have ended.</summary>
    bool CompilingAside()
    {
        foreach (var process in aside)
            if (!process.HasExited) return true;
        foreach (var process in aside) process.Dispose();
        aside.Clear();
        return false;
    }

    /// <summary>
    /// The combinations that the game draws most: with each kind of picture and without, with each keyword of a material's
    /// or none, in the sun's light and out of it, and a backdrop with its depth tested and not; the interface's shader
    /// with the atlas's pages, icons, pictures and strips, inside soft edges and without, as is a shader drawn as the
    /// interface is (a clan's emblem) with icons and sheets. A shader whose samplers' presence is a keyword gets a picture
    /// in all of them, in its main one alone and in none of them (an effect with its main picture alone, a globe without
    /// its burns), and one whose pictures come in both kinds side by side (<see cref="Shader.MixesPictureKinds"/>) gets
    /// both mixes. Each costs some memory of the renderer's for as long as the game runs, so only kinds that the game draws
    /// are rehearsed. The canvas keeps its pixels as the window does, so the window serves for both.
    /// </summary>
    void Plan(Shader shader, RenderState state)
    {
        var compiled = Compiled(shader);
        var samplers = SamplerPattern().Matches(shader.Source).Select(sampler => (PropertyId)sampler.Groups["name"].Value).ToList();
        PropertyId[] keyed = [.. compiled.Textures];
        var drawnAsInterface = state == Shader.Ui.State;
        Texture?[] textures = samplers.Count == 0 ? [null]
            : shader == Shader.Ui ? [page, picture, icon, large, sheet, strip, null]
            : drawnAsInterface ? [picture, icon, sheet, null]
            : [picture, large, sheet, tiles, null];
        List<PropertyId[]> keyedSets = [keyed];
        if (keyed.Length > 1 && keyed.Contains(PropertyId.MainTex)) keyedSets.Add([PropertyId.MainTex]);
        if (keyed.Length > 0 && samplers.Except(keyed).Any()) keyedSets.Add([]);
        bool[] lights = drawnAsInterface ? [false] : [false, true], clips = drawnAsInterface ? [false, true] : [false];
        // A backdrop drawn before anything writes depth (a sky, a nebula) has its depth left untested.
        bool[] tests = IsBackdrop(state) ? [false, true] : [false];
        // Those of the shader's own text: the clipping planes that every shader has are for the few models that are cut.
        var keywords = compiled.MaterialKeywords.Where(keyword => shader.Source.Contains(keyword.Name));
        foreach (var keyword in keywords.Select(keyword => (PropertyId?)keyword).Prepend(null))
            foreach (var texture in textures)
                foreach (var withPicture in texture is null ? [keyed] : keyedSets)
                    foreach (var inLight in lights)
                        foreach (var soft in clips)
                            foreach (var untested in tests)
                                rehearsals.Enqueue(new(shader, state, texture, withPicture, keyword, inLight, soft, untested));
        // A large picture beside another whose sides are powers of two where its own aren't, or the other way round.
        if (shader.MixesPictureKinds)
            foreach (var (main, rest) in (ReadOnlySpan<(Texture, Texture)>)[(sheet, large), (large, sheet)])
                foreach (var inLight in lights) rehearsals.Enqueue(new(shader, state, main, keyed, null, inLight, false, false, rest));
        // The interface drawn in a scene's lit camera, as the planet's labels are.
        if (shader == Shader.Ui)
            foreach (var texture in (Texture?[])[page, null]) rehearsals.Enqueue(new(shader, state, texture, keyed, null, true, false, false));
    }

    bool ownRehearsed;

    /// <summary>
    /// Runs the glow's filters once over a pixel, on the pictures that they draw on and read, which a renderer compiles
    /// their programs for: the device's own, no material that the game keeps, so they come after the rest. A software
    /// renderer's frame is drawn on the canvas and copied to the window with the glow added (see <see cref="Apply"/>); the
    /// pixel is drawn over by the next frame. Then a shadow's caster, whose surface holds no colour.
    /// </summary>
    bool RehearseOwn()
    {
        ownRehearsed = true;
        if (!IsSoftware) return false;
        var (speck, frame) = (new PixelArea(0, 0, 1, 1), canvas.Sized(Screen.Width, Screen.Height));
        var aspect = (float)frame.Area.Width / frame.Area.Height;
        bright.Sized((int)(BrightLines * aspect), BrightLines);
        glow.Sized((int)(GlowLines * aspect), GlowLines);
        lastFrame.Sized(frame.Area.Width, frame.Area.Height);
        Gl.Refill<Instance>(Gl.VertexBuffer, instanceBuffer, Once, ref instanceRoom);
        Run(brightParts, frame, bright, speck);
        Run(blur, bright, glow, speck);
        PiecesOfGlow();
        Run(blurInPieces, bright, pieces, speck);
        Run(addOver, glow, frame, speck);
        Run(layOver, lastFrame, frame, speck);
        BeforeWindow?.Invoke();
        glow.BindTexture(GpuProgram.GlowUnit);
        foreach (var copy in (Material[])[copyWithGlow, copyWithGlowEverywhere])
            Run(copy, frame, window.Sized(Screen.Width, Screen.Height), speck);
        // A shadow's caster is drawn on the sun's picture, which holds depth alone, with a picture or without.
        shadowMap.Sized(CameraPass.ShadowMapSize, CameraPass.ShadowMapSize).DrawIn(speck);
        Load(default, Once);
        foreach (var texture in (Texture?[])[picture, null])
        {
            var caster = new DrawItem(Speck, new Material(Shader.Unlit) { MainTexture = texture }, Matrix4x4.Identity);
            Draw(new DrawCall(caster, 0, false), Shader.Unlit, new ScreenClip(speck, default, default, default, false), speck);
        }
        target.DrawIn(target.Area);
        return true;
    }

    /// <summary>
    /// Draws a speck that the view leaves out (every point of it at the view's origin), so that nothing is drawn but the
    /// program and its state are made ready all the same. The shadows are in the sun's picture, as in a lit scene.
    /// </summary>
    void Rehearse(Rehearsal rehearsal)
    {
        var material = new Material(rehearsal.Shader) { State = rehearsal.State };
        if (rehearsal.Keyword is { } keyword) material.SetKeyword(keyword);
        var compiled = Compiled(rehearsal.Shader);
        Texture? PictureOf(PropertyId property) => property == PropertyId.MainTex ? rehearsal.Texture : rehearsal.Rest ?? rehearsal.Texture;
        foreach (var property in rehearsal.Keyed) material.SetTexture(property, PictureOf(property));
        var item = new DrawItem(Speck, material, Matrix4x4.Identity);
        // The samplers that no keyword tests for are the program's own, known once it is compiled.
        foreach (var property in compiled.ProgramFor(item, rehearsal.Shadows, rehearsal.SoftClip)?.Samplers ?? [])
            if (!compiled.Textures.Contains(property)) material.SetTexture(property, PictureOf(property));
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
        Draw(new DrawCall(item, 0, false), rehearsal.Shader, clip, speck, rehearsal.Shadows, rehearsal.Untested);
    }

    [GeneratedRegex(@"^\s*uniform\s+sampler2D\s+(?<name>\w+)", RegexOptions.Multiline)]
    private static partial Regex SamplerPattern();

    static Texture Blank(int width, int height, bool mipmaps = false, bool repeats = false, bool premultiplied = false) =>
        new(width, height, [.. Enumerable.Repeat(byte.MaxValue, width * height * Texture.BytesPerPixel)])
        {
            Mipmaps = mipmaps, RepeatU = repeats, RepeatV = repeats, Premultiplied = premultiplied,
        };
}
