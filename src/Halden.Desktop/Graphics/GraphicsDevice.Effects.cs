namespace Halden.Desktop;

unsafe partial class GraphicsDevice
{
    /// <summary>
    /// The glow is worked out on pictures of this many lines, so it looks and costs the same in any window. The frame is
    /// first shrunk to twice the bright parts' lines as it is copied, so the copy costs a quarter of the frame's pixels.
    /// </summary>
    const int BrightLines = 180, GlowLines = 90;

    /// <summary>How much of the last frame shows through in motion blur.</summary>
    const float Afterimage = 0.45f;

    static readonly PropertyId Step = "_Step", Amount = "_Amount";
    static readonly Instance[] Once = [default];
    static readonly Mesh WholeScreen = new(
        [new(new(-1, -1, 0), Color.White), new(new(-1, 3, 0), Color.White), new(new(3, -1, 0), Color.White)], [0, 1, 2]);

    readonly Material brightParts = Filter("Bright parts", Blend.Opaque, """
        vec3 color = at(vec2(0.0));
        return vec4(color * smoothstep(_Amount - 0.2, _Amount + 0.25, max(color.r, max(color.g, color.b))), 1.0);
        """);

    // Both ways at once: each pass that reads the one before waits for it to be finished on a software renderer.
    readonly Material blur = Filter("Blur", Blend.Opaque, """
        const float away[5] = float[](-3.2, -1.3, 0.0, 1.3, 3.2), weight[5] = float[](0.085, 0.27, 0.29, 0.27, 0.085);
        vec3 sum = vec3(0.0);
        for (int row = 0; row < 5; row++)
            for (int column = 0; column < 5; column++)
                sum += at(_Step * vec2(away[column], away[row])) * (weight[column] * weight[row]);
        return vec4(sum, 1.0);
        """);

    readonly Material addOver = Filter("Add", Blend.Additive, "return vec4(at(vec2(0.0)) * _Amount, 1.0);");
    readonly Material layOver = Filter("Lay over", Blend.Alpha, "return vec4(at(vec2(0.0)), _Amount);");
    readonly Surface shrunk = new(SurfaceKind.Picture), bright = new(SurfaceKind.Picture), glow = new(SurfaceKind.Picture);
    readonly Surface lastFrame = new(SurfaceKind.Picture);
    long frameNumber, lastFrameNumber = -1;

    static Material Filter(string name, Blend blend, string body) => new(new Shader(name, $$"""
        uniform vec2 _Step;
        uniform float _Amount;
        #ifdef VERTEX
        void vertex() { vUv = aPosition.xy * 0.5 + 0.5; gl_Position = vec4(aPosition, 1.0); }
        #else
        vec3 at(vec2 offset) { return textureLod(uBackdrop, vUv + offset, 0.0).rgb; }
        vec4 fragment() { {{body}} }
        #endif
        """, new RenderState(blend, Cull.None, DepthTest: false, DepthWrite: false, RenderQueue.Overlay)));

    void Apply(PostEffects effects, PixelArea viewport)
    {
        Gl.Fill<Instance>(Gl.VertexBuffer, instanceBuffer, Once);
        if (effects.MotionBlur)
        {
            if (lastFrameNumber == frameNumber - 1) Run(layOver, lastFrame, target, viewport, Afterimage);
            target.CopyTo(lastFrame);
            lastFrameNumber = frameNumber;
        }
        if (!effects.Bloom) return;

        var aspect = (float)target.Area.Width / target.Area.Height;
        var texel = new Vector2(1 / aspect, 1) / GlowLines;
        var source = (target == multisampled ? Resolve() : target).ShrinkTo(shrunk, (int)(2 * BrightLines * aspect), 2 * BrightLines);
        bright.Sized((int)(BrightLines * aspect), BrightLines);
        glow.Sized((int)(GlowLines * aspect), GlowLines);
        Run(brightParts, source, bright, bright.Area, effects.BloomThreshold);
        Run(blur, bright, glow, glow.Area, step: texel);
        Run(addOver, glow, target, viewport, effects.BloomIntensity);
    }

    void Run(Material filter, Surface from, Surface to, PixelArea area, float amount = 0, Vector2 step = default)
    {
        var call = new DrawCall(new DrawItem(WholeScreen, filter, Matrix4x4.Identity), 0, mirrored: false);
        if (Compiled(filter.Shader).ProgramFor(call.Item, shadows: false, softClip: false) is not { } program) return;
        filter.SetFloat(Amount, amount);
        filter.SetVector(Step, step.AsVector4());
        from.BindTexture(GpuProgram.BackdropUnit);
        to.DrawIn(to.Area);
        Gl.Scissor(area.X, area.Y, area.Width, area.Height);
        Issue(program, call, default);
    }
}
