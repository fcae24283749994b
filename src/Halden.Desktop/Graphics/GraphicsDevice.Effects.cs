namespace Halden.Desktop;

unsafe partial class GraphicsDevice
{
    /// <summary>
    /// The glow is worked out on pictures of this many lines, so it looks and costs the same in any window. The bright parts
    /// are read from the frame in four taps, each between four pixels: at 720 lines each is the mean of 4 × 4.
    /// </summary>
    const int BrightLines = 180, GlowLines = 90;

    /// <summary>How much of the last frame shows through in motion blur.</summary>
    const float Afterimage = 0.45f;

    static readonly PropertyId Step = "_Step", Amount = "_Amount", Area = "_Area";
    static readonly Instance[] Once = [default];
    static readonly Mesh WholeScreen = new(
        [new(new(-1, -1, 0), Color.White), new(new(-1, 3, 0), Color.White), new(new(3, -1, 0), Color.White)], [0, 1, 2]);

    readonly Material brightParts = Filter("Bright parts", Blend.Opaque, """
        vec3 color = 0.25 * (at(_Step) + at(-_Step) + at(vec2(_Step.x, -_Step.y)) + at(vec2(-_Step.x, _Step.y)));
        return vec4(color * smoothstep(_Amount - 0.2, _Amount + 0.25, max(color.r, max(color.g, color.b))), 1.0);
        """);

    /// <summary>
    /// Whether a software renderer draws a frame whose camera glows on the window and works the glow out on the processor
    /// (<see cref="ProcessorGlow"/>), rather than off the window with the filters below, which cost two more waits for all
    /// of its threads and a pass over the whole window. The glow is the same to a level or two. Off by default: on a busy
    /// machine it saves time, but on a quiet one the frame came out longer than with the filters, in every scene measured.
    /// </summary>
    public static bool GlowsOnProcessor { get; set; }

    // Both ways at once: each pass that reads the one before waits for it to be finished on a software renderer.
    // ProcessorGlow reads with the same taps.
    const string BlurTaps = """
        const float away[5] = float[](-3.2, -1.3, 0.0, 1.3, 3.2), weight[5] = float[](0.085, 0.27, 0.29, 0.27, 0.085);
        vec3 sum = vec3(0.0);
        for (int row = 0; row < 5; row++)
            for (int column = 0; column < 5; column++)
                sum += at(_Step * vec2(away[column], away[row])) * (weight[column] * weight[row]);
        return vec4(sum, 1.0);
        """;

    readonly Material blur = Filter("Blur", Blend.Opaque, BlurTaps);

    /// <summary>
    /// Whether a software renderer blurs the glow in pieces (on by default; see <see cref="BlurInPieces"/>). Off, the glow
    /// is blurred in one pass over its picture. The glow is the same either way.
    /// </summary>
    public static bool BlursInPieces { get; set; } = true;

    /// <summary>
    /// A software renderer fills a picture in squares of this many pixels, each square on one of its threads. The glow's
    /// picture of 160 × 90 is six of them, two of them whole, so two threads did most of its 25 taps a pixel while the
    /// frame waited to lay the glow on the window. Blurred in pieces of <see cref="GlowPiece"/> pixels square, each in a
    /// square of its own on another picture, it is filled in on as many threads as there are pieces, and each piece is
    /// then copied into its place in the glow, which copies its pixels as they are.
    /// </summary>
    const int RendererSquare = 64, GlowPiece = 32;

    readonly Material blurInPieces = Filter("Blur in pieces", Blend.Opaque, BlurTaps, placed: true);
    readonly Surface pieces = new(SurfaceKind.Picture);
    readonly Mesh piecesMesh = new() { Name = "Glow pieces" };
    readonly List<(PixelArea From, int X, int Y)> piecesPlaces = [];
    PixelArea piecesFor;

    readonly Material addOver = Filter("Add", Blend.Additive, "return vec4(at(vec2(0.0)) * _Amount, 1.0);");
    readonly Material layOver = Filter("Lay over", Blend.Alpha, "return vec4(at(vec2(0.0)), _Amount);");

    // The frame drawn off the window is copied onto it with the glow added inside the camera's area, which is what adding
    // the glow over the frame gives, in the one pass that the copy needs anyway. The frame's pixels are fetched as they
    // are, which costs less than reading them through the filter. A camera that fills the window, as most do, has the
    // glow added everywhere, without asking each pixel whether it lies inside: a sixth less of this pass.
    readonly Material copyWithGlow = Filter("Copy with glow", Blend.Opaque, """
        bool inside = all(greaterThanEqual(vUv, _Area.xy)) && all(lessThan(vUv, _Area.zw));
        vec3 frame = texelFetch(uBackdrop, ivec2(gl_FragCoord.xy), 0).rgb;
        return vec4(frame + (inside ? textureLod(uGlow, vUv, 0.0).rgb * _Amount : vec3(0.0)), 1.0);
        """);
    readonly Material copyWithGlowEverywhere = Filter("Copy with glow everywhere", Blend.Opaque, """
        return vec4(texelFetch(uBackdrop, ivec2(gl_FragCoord.xy), 0).rgb + textureLod(uGlow, vUv, 0.0).rgb * _Amount, 1.0);
        """);

    readonly Surface bright = new(SurfaceKind.Picture), glow = new(SurfaceKind.Picture);
    readonly ProcessorGlow processorGlow = new();
    readonly Mesh litSquares = new();
    readonly Surface lastFrame = new(SurfaceKind.Picture);
    long frameNumber, lastFrameNumber = -1;

    /// <summary>
    /// A filter's pass over the whole picture that it draws on, or, <paramref name="placed"/>, over the quads of a mesh
    /// whose corners carry the places that they read.
    /// </summary>
    static Material Filter(string name, Blend blend, string body, bool placed = false) => new(new Shader(name, $$"""
        uniform vec2 _Step;
        uniform float _Amount;
        uniform vec4 _Area;
        uniform sampler2D uGlow;
        #ifdef VERTEX
        void vertex() { vUv = {{(placed ? "aUv" : "aPosition.xy * 0.5 + 0.5")}}; gl_Position = vec4(aPosition, 1.0); }
        #else
        vec3 at(vec2 offset) { return textureLod(uBackdrop, vUv + offset, 0.0).rgb; }
        vec4 fragment() { {{body}} }
        #endif
        """, new RenderState(blend, Cull.None, DepthTest: false, DepthWrite: false, RenderQueue.Overlay)));

    /// <summary>
    /// Treats the target's picture in the viewport. Given the window to lay it on, a software renderer's frame is there
    /// already and gets its glow worked out on the processor; drawn off the window for the filters, the whole target is
    /// copied there with the glow added in the viewport, and the window is left as the target.
    /// </summary>
    void Apply(PostEffects effects, PixelArea viewport, Surface? layOn = null)
    {
        Gl.Refill<Instance>(Gl.VertexBuffer, instanceBuffer, Once, ref instanceRoom);
        if (effects.MotionBlur)
        {
            if (lastFrameNumber == frameNumber - 1) Run(layOver, lastFrame, target, viewport, Afterimage);
            target.CopyTo(lastFrame);
            lastFrameNumber = frameNumber;
        }
        if (!effects.Bloom)
        {
            if (layOn is not null) target = target.CopyTo(layOn);
            return;
        }

        var whole = target.Area;
        var aspect = (float)whole.Width / whole.Height;
        bright.Sized((int)(BrightLines * aspect), BrightLines);
        glow.Sized((int)(GlowLines * aspect), GlowLines);
        var blurStep = new Vector2(1 / aspect, 1) / GlowLines;
        if (layOn is not null && GlowsOnProcessor)
        {
            // The frame is on the window already. Reading it back waits until it is filled in, and costs a copy.
            target.ReadInto(processorGlow.Frame(whole.Width, whole.Height));
            glow.Write(processorGlow.Work(whole.Width, whole.Height, (bright.Area.Width, bright.Area.Height),
                (glow.Area.Width, glow.Area.Height), effects.BloomThreshold, blurStep), GpuProgram.GlowUnit);
            processorGlow.CoverLit(litSquares);
            if (litSquares.Indices.Length > 0) Run(addOver, glow, target, viewport, effects.BloomIntensity, mesh: litSquares);
            return;
        }
        else
        {
            Run(brightParts, target.IsPicture ? target : Resolve(), bright, bright.Area, effects.BloomThreshold,
                step: new Vector2(0.25f / bright.Area.Width, 0.25f / bright.Area.Height));
            if (IsSoftware && BlursInPieces) BlurInPieces(blurStep);
            else Run(blur, bright, glow, glow.Area, step: blurStep);
        }
        if (layOn is null)
        {
            Run(addOver, glow, target, viewport, effects.BloomIntensity);
            return;
        }
        var inside = new Vector4(viewport.X, viewport.Y, viewport.XMax, viewport.YMax) / new Vector4(whole.Width, whole.Height, whole.Width, whole.Height);
        if (layOn == window) BeforeWindow?.Invoke();
        glow.BindTexture(GpuProgram.GlowUnit);
        Run(viewport == whole ? copyWithGlowEverywhere : copyWithGlow, target, layOn.Sized(whole.Width, whole.Height), whole,
            effects.BloomIntensity, inside: inside);
        // Sent at once, the frame is laid on the window while the interface's calls are made, and showing it waits less.
        Gl.Flush();
        target = layOn;
    }

    /// <summary>
    /// Blurs the bright parts into the glow piece by piece (see <see cref="RendererSquare"/>): each piece on a square of
    /// its own, read from where the glow's pass would read it, and then copied into its place.
    /// </summary>
    void BlurInPieces(Vector2 blurStep)
    {
        var (width, height) = (glow.Area.Width, glow.Area.Height);
        var (columns, rows) = PiecesOfGlow();
        if (piecesFor != glow.Area)
        {
            piecesFor = glow.Area;
            piecesMesh.Clear();
            piecesPlaces.Clear();
            for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                var (glowAt, pieceAt) = (new Vector2(column, row) * GlowPiece, new Vector2(column, row) * RendererSquare);
                var size = Vector2.Min(new Vector2(GlowPiece), new Vector2(width, height) - glowAt);
                piecesMesh.AddQuad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));
                piecesPlaces.Add((new PixelArea((int)pieceAt.X, (int)pieceAt.Y, (int)size.X, (int)size.Y), (int)glowAt.X, (int)glowAt.Y));

                Vertex Corner(int right, int up)
                {
                    var along = size * new Vector2(right, up);
                    var onPieces = (pieceAt + along) / new Vector2(pieces.Area.Width, pieces.Area.Height) * 2 - Vector2.One;
                    return new(new Vector3(onPieces, 0), Color.White, (glowAt + along) / new Vector2(width, height));
                }
            }
        }
        Run(blurInPieces, bright, pieces, pieces.Area, step: blurStep, mesh: piecesMesh);
        foreach (var (from, x, y) in piecesPlaces) pieces.CopyTo(glow, from, x, y);
    }

    /// <summary>How many pieces the glow is blurred in, across and up, with the picture that holds them sized for them.</summary>
    (int Columns, int Rows) PiecesOfGlow()
    {
        var (columns, rows) = ((glow.Area.Width + GlowPiece - 1) / GlowPiece, (glow.Area.Height + GlowPiece - 1) / GlowPiece);
        pieces.Sized(columns * RendererSquare, rows * RendererSquare);
        return (columns, rows);
    }

    void Run(Material filter, Surface from, Surface to, PixelArea area, float amount = 0, Vector2 step = default, Vector4 inside = default,
        Mesh? mesh = null)
    {
        var call = new DrawCall(new DrawItem(mesh ?? WholeScreen, filter, Matrix4x4.Identity), 0, mirrored: false);
        if (Compiled(filter.Shader).ProgramFor(call.Item, shadows: false, softClip: false) is not { } program) return;
        filter.SetFloat(Amount, amount);
        filter.SetVector(Step, step.AsVector4());
        filter.SetVector(Area, inside);
        from.BindTexture(GpuProgram.BackdropUnit);
        to.DrawIn(to.Area);
        Gl.Scissor(area.X, area.Y, area.Width, area.Height);
        Issue(program, call, default);
    }
}
