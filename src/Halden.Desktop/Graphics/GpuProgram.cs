/*
 * Builds a linked program from two shader texts, then asks the driver for its active uniforms and
 * sorts them: named samplers get reserved texture units, other samplers the units after those, and
 * the rest become properties with a default. Use makes the program current, binds the textures and
 * sends the properties whose values changed. A text that fails to compile or link throws
 * InvalidDataException from the constructor, which GpuShader turns into a null program.
 */
namespace Halden.Desktop;

/// <summary>A linked program, and the properties that it really reads.</summary>
sealed unsafe class GpuProgram
{
    /// <summary>
    /// ViewBinding numbers a uniform block's binding point, not a texture unit, so it may share 0
    /// with ShadowUnit.
    /// </summary>
    public const int ShadowUnit = 0, BackdropUnit = 1, GlowUnit = 2, ReflectionUnit = 3, ViewBinding = 0;

    /// <summary>The first material's sampler, which every program that has one binds before each call: a texture may be
    /// bound there to be sent, whatever is drawn next.</summary>
    public const int SpareUnit = ReflectionUnit + 1;

    const int LongestText = 4096;

    /// <summary>
    /// Sent mirrors what the program holds at Location: uniform values stay with a program while
    /// others are in use, so it remains true between calls of Use.
    /// </summary>
    record struct Uniform(PropertyId Id, int Location, int Type, Vector4 Default, Vector4 Sent);

    readonly int name = Gl.CreateProgram();
    readonly Uniform[] uniforms;
    readonly List<(PropertyId Id, int Unit)> samplers = [];
    readonly int clipLocation = -1;

    public GpuProgram(Shader shader, string vertexText, string fragmentText)
    {
        Attach(Gl.VertexShader, vertexText);
        Attach(Gl.FragmentShader, fragmentText);
        Gl.LinkProgram(name);
        Check(name, Gl.LinkStatus, Gl.GetProgramiv, Gl.GetProgramInfoLog);
        // Uniform1i below writes to the program in use, so this one must be current before its
        // samplers get their units.
        Gl.UseProgram(name);
        fixed (byte* block = Gl.ToText("View"))
            if (Gl.GetUniformBlockIndex(name, block) is >= 0 and var index) Gl.UniformBlockBinding(name, index, ViewBinding);

        List<Uniform> found = [];
        var text = stackalloc sbyte[LongestText];
        int count, size, type;
        Gl.GetProgramiv(name, Gl.ActiveUniforms, &count);
        for (var i = 0; i < count; i++)
        {
            Gl.GetActiveUniform(name, i, LongestText, null, &size, &type, text);
            var location = Gl.GetUniformLocation(name, text);
            switch (new string(text))
            {
                // Members of a uniform block are listed as active but have no location of their
                // own, so this case stands before those that match by name.
                case var _ when location < 0:
                    break;
                case "uClip[0]":
                    clipLocation = location;
                    break;
                case "uShadowMap":
                    Gl.Uniform1i(location, ShadowUnit);
                    ReadsShadows = true;
                    break;
                case "uBackdrop":
                    Gl.Uniform1i(location, BackdropUnit);
                    ReadsBackdrop = true;
                    break;
                case "uGlow":
                    Gl.Uniform1i(location, GlowUnit);
                    break;
                case "uReflection":
                    Gl.Uniform1i(location, ReflectionUnit);
                    break;
                // Stands after the named samplers, which would otherwise take units here too.
                // Units follow the order found: SpareUnit is 4, so the second such sampler gets 5.
                case var sampler when type == Gl.Sampler2D:
                    samplers.Add((sampler, SpareUnit + samplers.Count));
                    Gl.Uniform1i(location, samplers[^1].Unit);
                    break;
                case var property:
                    // NaN equals nothing, itself included, so the first Use sends every property,
                    // even one whose value is zero.
                    found.Add(new Uniform(property, location, type, shader.DefaultOf(property), Sent: Vector4.NaN));
                    break;
            }
        }
        uniforms = [.. found];
    }

    public bool ReadsBackdrop { get; }

    /// <summary>Whether what it draws hangs on the sun's picture.</summary>
    public bool ReadsShadows { get; }

    /// <summary>The pictures that it reads, besides the device's own.</summary>
    public IEnumerable<PropertyId> Samplers => samplers.Select(sampler => sampler.Id);

    public void Use(in DrawItem item, in ScreenClip clip, GpuCache<Texture, GpuTexture> textures, Texture blank)
    {
        Gl.UseProgram(name);
        foreach (var (id, unit) in samplers) textures[item.GetTexture(id) ?? blank].Bind(unit);
        // Taken by reference, so that Sent is written into the array and not into a copy.
        foreach (ref var uniform in uniforms.AsSpan())
        {
            var value = item.GetVector(uniform.Id) ?? uniform.Default;
            if (value == uniform.Sent) continue;
            uniform.Sent = value;
            // The uniform's type decides how many floats are read from the start of the value: a
            // Vec2 takes X and Y, and a type not named here takes X alone.
            var send = uniform.Type == Gl.Vec4 ? Gl.Uniform4fv : uniform.Type == Gl.Vec3 ? Gl.Uniform3fv
                : uniform.Type == Gl.Vec2 ? Gl.Uniform2fv : Gl.Uniform1fv;
            send(uniform.Location, 1, &value);
        }
        if (clipLocation < 0) return;
        // Three rows fill uClip[0] to uClip[2], sent at each call without comparing them to the
        // last.
        var rows = stackalloc[] { clip.RowX, clip.RowY, clip.Sharpness.AsVector4() };
        Gl.Uniform4fv(clipLocation, 3, rows);
    }

    /// <summary>
    /// Serves shaders and programs alike, as the caller passes the matching functions for status
    /// and log. A log longer than LongestText is cut short.
    /// </summary>
    static void Check(int name, int status,
        delegate* unmanaged<int, int, void*, void> ask, delegate* unmanaged<int, int, int*, sbyte*, void> readLog)
    {
        int succeeded;
        ask(name, status, &succeeded);
        if (succeeded != 0) return;
        var log = stackalloc sbyte[LongestText];
        readLog(name, LongestText, null, log);
        throw new InvalidDataException(new string(log));
    }

    void Attach(int stage, string text)
    {
        var shader = Gl.CreateShader(stage);
        fixed (byte* source = Gl.ToText(text))
        {
            var first = source;
            Gl.ShaderSource(shader, 1, &first, null);
        }
        Gl.CompileShader(shader);
        Check(shader, Gl.CompileStatus, Gl.GetShaderiv, Gl.GetShaderInfoLog);
        Gl.AttachShader(name, shader);
        // Only marks the shader for deletion: it lives on while attached, so the program can still
        // be linked.
        Gl.DeleteShader(shader);
    }
}
