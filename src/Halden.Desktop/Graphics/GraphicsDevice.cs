using System.Runtime.CompilerServices;

namespace Halden.Desktop;

/// <summary>Draws the engine's draw lists with OpenGL. It belongs to the thread that opened the window.</summary>
public sealed unsafe partial class GraphicsDevice
{
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    readonly ConditionalWeakTable<Shader, GpuShader> shaders = [];
    readonly Dictionary<string, GpuShader> shadersByText = [];
    readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh));
    readonly GpuCache<Texture, GpuTexture> textures;
    readonly Texture blank = new(1, 1, [255, 255, 255, 255]);
    readonly int viewBuffer = Gl.Create(Gl.GenBuffers), instanceBuffer = Gl.Create(Gl.GenBuffers),
        someBuffer = Gl.Create(Gl.GenBuffers), facingBuffer = Gl.Create(Gl.GenBuffers);
    readonly Surface window = new(SurfaceKind.Window), multisampled = new(SurfaceKind.Multisampled);
    readonly Surface backdrop = new(SurfaceKind.Picture), shadowMap = new(SurfaceKind.ShadowMap), canvas = new(SurfaceKind.Canvas);
    Surface target;
    int instanceRoom, facingRoom, someRoom;

    // The pass whose calls are being drawn from its eye, if any, and what GpuMesh.DrawFacing keeps between calls.
    CameraPass? facing;
    int[] facingCorners = [];
    (int, int)[] facingRuns = [];

    internal GraphicsDevice()
    {
        IsSoftware = SoftwareRenderers.Any(new string(Gl.GetString(Gl.RendererName)).Contains);
        Gl.KeepsRoom = IsSoftware;
        if (IsSoftware) TouchedRoom.UseForPictures();
        Texture.DecodesAhead = true;
        textures = new(texture => new GpuTexture(texture, blendMipmaps: !IsSoftware),
            texture => (long)texture.Width * texture.Height * Texture.BytesPerPixel * (texture.Mipmaps ? 4 : 3) / 3, PicturesBudget);
        target = window;
    }

    /// <summary>
    /// A software renderer sorts a frame's triangles on this thread and fills them in on its own threads only once they are
    /// sent: sending them in parts lets it fill in one part while the next is sorted. But it fills the parts in one after
    /// another, and a part is done only when the last of its threads is, so on a busy machine each part waits for the
    /// thread that is given a core last: the dragged map's main camera, some 30,000 triangles, went in five parts at
    /// 6,000 and takes a millisecond less in two or three.
    /// </summary>
    const int TrianglesAtOnce = 15_000;

    /// <summary>The processor draws, so smooth edges would cost more than the rest of the frame.</summary>
    public bool IsSoftware { get; }

    /// <summary>
    /// Called before anything is drawn on the window, while a frame sent to it may still be being shown: by a frame sent up
    /// to its glow, only as the glow is laid on, so that the frame before is shown while its bright parts and blur are
    /// filled in.
    /// </summary>
    internal Action? BeforeWindow { get; set; }

    /// <summary>Draws on the window's back buffer.</summary>
    public void Draw(FramePlan frame)
    {
        Send(frame);
        Finish();
    }

    /// <summary>
    /// Draws on the window's back buffer, but for a software renderer only up to the glow, which reads the whole frame and
    /// so would have to wait until the renderer's threads have filled it in: they do that meanwhile, and the rest is drawn
    /// by <see cref="Finish"/>, or by the next frame's drawing, before anything else. The frame's plan must stay as it is
    /// until then.
    /// </summary>
    public void Send(FramePlan frame)
    {
        Finish();
        var smooth = !IsSoftware && Quality.Level > 0;
        DrawOn(smooth ? multisampled : window, frame, stopAtGlow: IsSoftware);
        if (smooth) Resolve().CopyTo(window);
        // The renderer starts on what is left, rather than when the frame is shown.
        if (IsSoftware) Gl.Flush();
    }

    /// <summary>Draws what is left of the frame sent last, if anything.</summary>
    public void Finish()
    {
        if (unfinished is not { } rest) return;
        var (frame, pass, layOn) = rest;
        unfinished = null;
        SendArrivals();
        DrawFrom(frame, pass, layOn);
        Gl.Flush();
    }

    /// <summary>Draws off the screen, as a graphics card would show it, and reads the picture back.</summary>
    public Texture Capture(FramePlan frame)
    {
        DrawOn(multisampled, frame);
        return Resolve().Read();
    }

    /// <summary>
    /// Draws on the window as a frame to be shown is drawn, and reads the window's picture back; with what happens
    /// <paramref name="meanwhile"/> after the frame is sent, as the next frame's logic does in the game's window.
    /// </summary>
    public Texture CaptureAsShown(FramePlan frame, Action? meanwhile = null)
    {
        Send(frame);
        meanwhile?.Invoke();
        Finish();
        return window.Read();
    }

    Surface Resolve() => target.CopyTo(backdrop);

    void DrawOn(Surface surface, FramePlan frame, bool stopAtGlow = false)
    {
        Finish();
        frameNumber++;
        var passes = frame.Passes;
        var laidOn = surface == window ? LaidOnWindow(passes) : -1;
        Begin(laidOn < 0 || GlowsOnProcessor ? surface : canvas);
        // Before the wipe, which clears whatever a rehearsal might have left.
        RehearseSome();
        if (frame.Passes is not [{ List.Camera.Clear: CameraClear.Sky or CameraClear.Color } first, ..]
            || first.List.Viewport != target.Area)
            Wipe(target, target.Area, Color.Black);

        PrepareArrivals(frame);
        for (var i = 0; i < passes.Length; i++)
        {
            DrawCalls(passes[i], i + 1 < passes.Length ? passes[i + 1] : null);
            if (i != laidOn) Treat(passes[i], layOn: null);
            else if (stopAtGlow)
            {
                unfinished = (frame, i, surface.Sized(Screen.Width, Screen.Height));
                return;
            }
            else Treat(passes[i], surface.Sized(Screen.Width, Screen.Height));
        }
        Sweep();
    }

    /// <summary>
    /// Plans what of the next frame may be planned while the frame sent last still waits for the renderer's threads to
    /// fill it in before its glow is laid on (see <see cref="Send"/>), so that the thread spends that wait on the next
    /// frame's main camera instead of sleeping through it. Planning repaints the panels that a camera draws, so it stops
    /// at the first camera still to be drawn, or that shows a layer that one still to be drawn shows. The interface's
    /// layer doesn't count there: its panels are painted only for their own root's camera, and its renderers write their
    /// triangles into the plan's own lists. Answers whether any camera was planned; <see cref="FramePlan.BuildRest"/>
    /// plans the rest.
    /// </summary>
    public bool PlanAhead(FramePlan next)
    {
        if (unfinished is not var (frame, pass, _)) return false;
        var busy = frame.Passes[(pass + 1)..];
        var layers = 0;
        foreach (var rest in busy) layers |= rest.List.Camera.CullingMask;
        return next.BuildAhead(busy, layers & ~(1 << Layers.Ui)) > 0;
    }

    /// <summary>The frame sent as far as the pass whose glow is still to be laid on, with the surface to lay it on.</summary>
    (FramePlan Frame, int Pass, Surface LayOn)? unfinished;

    /// <summary>Lays the glow of the frame's pass on the surface, and draws the passes after it.</summary>
    void DrawFrom(FramePlan frame, int laidOn, Surface layOn)
    {
        var passes = frame.Passes;
        Treat(passes[laidOn], layOn);
        for (var i = laidOn + 1; i < passes.Length; i++)
        {
            DrawCalls(passes[i], i + 1 < passes.Length ? passes[i + 1] : null);
            Treat(passes[i], layOn: null);
        }
        Sweep();
    }

    void Sweep()
    {
        meshes.Sweep();
        letGo += textures.Sweep();
        if (letGo < HandBackAfter || !handingBack.IsCompleted) return;
        letGo = 0;
        handingBack = TouchedRoom.HandBackFreePages();
    }

    /// <summary>
    /// What the pictures on the device may come to before those that rest are let go early: a scene's own, the widgets' page
    /// and an open popup's come to 50 to 75 MB. On a software renderer they are the process's memory, and the icons and
    /// backdrops of popups closed a while ago, with a scene's left for another, came to 20 to 30 MB more.
    /// </summary>
    const long PicturesBudget = 64 << 20;

    /// <summary>
    /// How many bytes of pictures the device lets go of before the free pages of the C library's heap, where a software
    /// renderer keeps them, are handed back to the system (<see cref="TouchedRoom.HandBackFreePages"/>).
    /// </summary>
    const long HandBackAfter = 8 << 20;

    long letGo;
    Task handingBack = Task.CompletedTask;

    /// <summary>
    /// The pass whose effects lay the frame on the window, or -1. For the filters, read from the window, the frame would
    /// have to be copied for the glow first, and each pass that reads the one before waits for all of the renderer's
    /// threads. Drawn off the window up to the last camera with effects, if they glow, it is read as it is and copied to the
    /// window with the glow added; the later cameras draw on the window, unless the next one draws on that camera's depth.
    /// With the glow worked out on the processor it is drawn on the window, read back and the glow added where it has light.
    /// </summary>
    int LaidOnWindow(ReadOnlySpan<CameraPass> passes)
    {
        if (!IsSoftware) return -1;
        for (var i = passes.Length - 1; i >= 0; i--)
            if (passes[i].Effects is { } effects)
                return effects.Bloom && (i + 1 == passes.Length || passes[i + 1].List.Camera.Clear != CameraClear.Nothing) ? i : -1;
        return -1;
    }

    void Begin(Surface surface)
    {
        if (surface == window) BeforeWindow?.Invoke();
        target = surface.Sized(Screen.Width, Screen.Height);
        Gl.Enable(Gl.ScissorTest);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.BindBufferBase(Gl.UniformBuffer, GpuProgram.ViewBinding, viewBuffer);
    }

    /// <summary>
    /// A popup often shows a dozen pictures at once that have never been drawn: they are decoded, and their smaller levels
    /// worked out, side by side on spare threads from now on, and each is waited for only as it is sent (see
    /// <see cref="SendArrivals"/>) or first bound. The interface's are bound after the next frame's logic, by which time
    /// they are mostly ready. The pictures that were written to, as the widget pages with the glyphs and sprites of new
    /// panels, are sent what changed.
    /// </summary>
    void PrepareArrivals(FramePlan frame)
    {
        arrivals.Clear();
        foreach (var pass in frame.Passes)
            foreach (ref readonly var call in pass.List.Calls)
            {
                if (call.Item.GetTexture(PropertyId.MainTex) is not { } texture) continue;
                if (!textures.Holds(texture))
                {
                    var arrival = textures[texture];
                    arrival.PrepareAside();
                    arrivals.Add(arrival);
                }
                // In the window the frame before is shown by now, so nothing drawn from a changed page is still being
                // filled in: sent now, its changed areas wait for nothing, where bound among the interface's calls they
                // waited for all that was sent before them.
                else if (texture.HasChanges && IsSoftware) textures[texture].Bind(GpuProgram.SpareUnit);
            }
    }

    /// <summary>The pictures of the frame being drawn that the device didn't hold yet, and may still have to send.</summary>
    readonly List<GpuTexture> arrivals = [];

    /// <summary>
    /// Sends the new pictures that are decoded by now, before the glow waits for the renderer's threads to fill in the
    /// frame: a software renderer copies a picture on this thread, up to a few milliseconds, and as the interface binds
    /// it, that held up the interface, which showing the frame waits for. The rest are sent as they are bound.
    /// </summary>
    void SendArrivals()
    {
        foreach (var arrival in arrivals)
            if (arrival.IsPrepared) arrival.Bind(GpuProgram.SpareUnit);
    }

    void DrawCalls(CameraPass pass, CameraPass? next)
    {
        facing = null;
        var (list, camera) = (pass.List, pass.List.Camera);
        var (colour, depth) = camera.Clear == CameraClear.Nothing ? (false, false) : Clears(pass, next);
        var looks = depth ? KeptLooksOf(pass) : 0;
        var cut = Cuts(pass, looks);
        var standing = pass.Shadows is null ? null : SortCasters(pass.Shadows, pass.View, cut);
        var keeps = depth && Keeps(pass, looks, cut);
        if (pass.Shadows is not null) CastShadows(pass.Shadows, pass.View, standing);

        Load(pass.View, list.Instances);
        if (pass.Reflection is { } mirrored) textures[mirrored].Bind(GpuProgram.ReflectionUnit);
        // The kept calls drawn whole, as the view comes to rest or cuts to another camera, leave out what faces away too.
        facing = IsSoftware && LeavesOutFacesTurnedAway && Gl.StartsAtAnyInstance ? pass : null;
        if (keeps) DrawKept(pass, colour ? camera.Background : Color.Black);
        if (keeps || camera.Clear == CameraClear.Nothing) target.DrawIn(list.Viewport);
        else Wipe(target, list.Viewport, colour ? camera.Background : null, depth);
        var (unsent, nextKept) = (0, 0);
        // Until a call writes depth, the depth is as the wipe left it, and testing it lets every pixel pass: a software
        // renderer then reads no depth for a backdrop drawn first, a sky.
        var depthCleared = depth && !keeps && camera.Clear != CameraClear.Nothing;
        for (var i = 0; i < list.Calls.Length; i++)
        {
            ref readonly var call = ref list.Calls[i];
            if (keeps && nextKept < keptCalls.Count && keptCalls[nextKept] == i)
            {
                nextKept++;
                if (!call.Item.Material.Shader.TurnsAboutY) continue;
                Draw(Unkept(call), call.Item.Material.Shader, list.ClipOf(call.Item), list.Viewport, shadows: pass.Shadows is not null);
                continue;
            }
            // The rest of a frame sent up to its glow is drawn after the next frame's logic, with the meshes as that left
            // them: a call whose triangles its mesh no longer has is left out, rather than read past the mesh's end.
            if (call.Item.FirstIndex + call.Item.IndexCount > call.Item.Mesh.Indices.Length) continue;
            depthCleared &= !call.Item.Material.DepthWrite;
            Draw(call, call.Item.Material.Shader, list.ClipOf(call.Item), list.Viewport, shadows: pass.Shadows is not null,
                untested: depthCleared && IsBackdrop(call.Item.Material.State));
            if (!IsSoftware || (unsent += call.Item.IndexCount / 3 * call.InstanceCount) < TrianglesAtOnce) continue;
            Gl.Flush();
            unsent = 0;
        }
        KeptMeasured();
        facing = null;
    }

    /// <summary>
    /// Whether a call in that state is drawn without its depth test where nothing has written depth before it, and is
    /// rehearsed so: an opaque backdrop that writes none. A renderer compiles a program anew for a depth test left out,
    /// so the rest keep theirs, which every pixel passes there: the map's glows, drawn so in a frame of the switch away
    /// from it once its planets had gone, had seven programs compiled in that frame on a new machine.
    /// </summary>
    static bool IsBackdrop(RenderState state) => state is { Blend: Blend.Opaque, DepthTest: true, DepthWrite: false };

    /// <summary>Applies the pass's effects to what its calls drew, and hands the picture to whoever wants it.</summary>
    void Treat(CameraPass pass, Surface? layOn)
    {
        if (pass.Effects is not null) Apply(pass.Effects, pass.List.Viewport, layOn);
        if (pass.List.Camera.Get<IPictureTaker>() is { WantsPicture: true } taker) taker.Take(Resolve().Read());
    }

    void Load(in ViewValues view, ReadOnlySpan<Instance> instances)
    {
        Gl.Fill(Gl.UniformBuffer, viewBuffer, new ReadOnlySpan<ViewValues>(in view));
        Gl.Refill(Gl.VertexBuffer, instanceBuffer, instances, ref instanceRoom);
    }

    void Draw(in DrawCall call, Shader shader, in ScreenClip clip, PixelArea viewport, bool shadows = false, bool untested = false)
    {
        if (Compiled(shader).ProgramFor(call.Item, shadows, clip.IsSoft) is not { } program) return;
        if (program.ReadsBackdrop)
        {
            Resolve().BindTexture(GpuProgram.BackdropUnit);
            target.DrawIn(viewport);
        }
        Gl.Scissor(clip.Box.X, clip.Box.Y, clip.Box.Width, clip.Box.Height);
        Issue(program, call, clip, untested);
    }

    /// <summary>
    /// Draws the call, or only the triangles of those corners where some are given; <paramref name="untested"/> leaves its
    /// depth test out, where the test would pass everywhere.
    /// </summary>
    void Issue(GpuProgram program, in DrawCall call, in ScreenClip clip, bool untested = false, ReadOnlySpan<int> some = default)
    {
        var material = call.Item.Material;
        Gl.Switch(Gl.Blending, material.Blend != Blend.Opaque);
        Gl.BlendFunc(Gl.SourceAlpha, material.Blend == Blend.Additive ? Gl.One : Gl.OneMinusSourceAlpha);
        Gl.Switch(Gl.Culling, material.Cull != Cull.None);
        Gl.CullFace(material.Cull == Cull.Front ? Gl.Front : Gl.Back);
        Gl.FrontFace(call.Mirrored ? Gl.Anticlockwise : Gl.Clockwise);
        Gl.Switch(Gl.DepthTest, material.DepthTest && !untested);
        Gl.DepthMask(material.DepthWrite ? 1 : 0);
        var colour = (byte)(material.WritesColour ? 1 : 0);
        Gl.ColorMask(colour, colour, colour, colour);
        program.Use(call.Item, clip, textures, blank);
        var mesh = meshes[call.Item.Mesh];
        if (facing is not null && some.IsEmpty && FacesMatter(call))
            mesh.DrawFacing(call, facing.List.Instances, EyeOf(facing.View), facing.View.ViewProjection, material.Cull == Cull.Front,
                instanceBuffer, ref facingCorners, ref facingRuns, facingBuffer, ref facingRoom);
        else mesh.Draw(call, instanceBuffer, some, someBuffer, ref someRoom);
    }

    /// <summary>
    /// Whether a software renderer is sent only the triangles of a large closed mesh that may face the eye (see
    /// <see cref="GpuMesh.DrawFacing"/>): it works out every corner before it culls, and a hull turns half of its triangles
    /// away. The picture is the same either way.
    /// </summary>
    public static bool LeavesOutFacesTurnedAway { get; set; } = true;

    /// <summary>
    /// Whether the call culls enough triangles for it to pay to leave them out before the renderer works out their corners:
    /// a closed mesh of some size, drawn where its mesh has it.
    /// </summary>
    static bool FacesMatter(in DrawCall call) =>
        call.Item.Material.Cull != Cull.None && !call.Item.Material.Shader.MovesVertices && call.Item.IndexCount >= 3 * FacingTriangles;

    const int FacingTriangles = 64;

    /// <summary>The eye's point, or for a parallel view the direction towards it, as GpuMesh.DrawFacing takes it.</summary>
    static Vector4 EyeOf(in ViewValues view) =>
        view.Camera.W > 0.5f ? new Vector4(-view.CameraForward.X, -view.CameraForward.Y, -view.CameraForward.Z, 0) : view.Camera with { W = 1 };

    /// <summary>Shaders of one text share their programs, however often a fresh game makes them again.</summary>
    GpuShader Compiled(Shader shader)
    {
        if (shaders.TryGetValue(shader, out var compiled)) return compiled;
        if (!shadersByText.TryGetValue(shader.Source, out compiled))
            shadersByText[shader.Source] = compiled = new GpuShader(shader);
        shaders.Add(shader, compiled);
        return compiled;
    }

    /// <summary>
    /// What a camera must clear, since a software renderer pays for every pixel that it clears. A colour that the sky or the
    /// next camera covers whole is left as it is, and so is a depth that nothing tests or writes before the next camera
    /// clears it again.
    /// </summary>
    static (bool Colour, bool Depth) Clears(CameraPass pass, CameraPass? next)
    {
        var (list, camera) = (pass.List, pass.List.Camera);
        var drawsNothing = list.Calls.IsEmpty && pass.Effects is null && camera.Get<IPictureTaker>() is not { WantsPicture: true };
        var nextCoversColour = next is { List.Camera.Clear: CameraClear.Sky or CameraClear.Color }
            && next.List.Viewport.Within(list.Viewport) == list.Viewport;
        var usesDepth = next is { List.Camera.Clear: CameraClear.Nothing };
        foreach (ref readonly var call in list.Calls) usesDepth |= call.Item.Material is { DepthTest: true } or { DepthWrite: true };
        return (camera.Clear != CameraClear.Depth && !pass.DrawsSky && !(drawsNothing && nextCoversColour), usesDepth);
    }

    /// <summary>Starts drawing in the area with its depth cleared, if asked, and its colour too if one is given.</summary>
    static void Wipe(Surface surface, PixelArea area, Color? color, bool depth = true)
    {
        surface.DrawIn(area);
        if (color is null && !depth) return;
        Gl.DepthMask(1);
        Gl.ColorMask(1, 1, 1, 1);
        if (color is var (red, green, blue, _)) Gl.ClearColor(red, green, blue, 1);
        Gl.Clear((depth ? Gl.DepthBit : 0) | (color is null ? 0 : Gl.ColorBit));
    }
}
