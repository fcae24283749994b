namespace Halden.Desktop;

enum SurfaceKind
{
    /// <summary>The window's own back buffer.</summary>
    Window,

    /// <summary>Colour and depth with several samples a pixel.</summary>
    Multisampled,

    /// <summary>Colour that a shader can read.</summary>
    Picture,

    /// <summary>
    /// Colour that a shader can read, with depth: a frame drawn off the window, to be laid on it later. It keeps its pixels
    /// as the window does, blue first and with a stencil beside the depth: a software renderer compiles a program's code
    /// for each way of keeping them, so a program drawn on the window is then ready for the canvas too.
    /// </summary>
    Canvas,

    /// <summary>Depth that a shader can compare with.</summary>
    ShadowMap,
}

/// <summary>Something to draw on. Its memory is made when it is first given a size.</summary>
sealed unsafe class Surface(SurfaceKind kind)
{
    const int Samples = 4;

    readonly int framebuffer = kind == SurfaceKind.Window ? 0 : Gl.Create(Gl.GenFramebuffers);
    int texture, colorBuffer, depthBuffer;

    public PixelArea Area { get; private set; }

    public Surface Sized(int width, int height)
    {
        var area = new PixelArea(0, 0, Math.Max(width, 1), Math.Max(height, 1));
        if (area == Area) return this;
        Area = area;
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        switch (kind)
        {
            case SurfaceKind.Multisampled:
                AttachBuffer(ref colorBuffer, Gl.ColorAttachment, Gl.Rgba8, Samples);
                AttachBuffer(ref depthBuffer, Gl.DepthAttachment, Gl.Depth24, Samples);
                break;
            case SurfaceKind.Picture:
                AttachTexture(Gl.ColorAttachment, Gl.Rgba8, Gl.Rgba);
                break;
            case SurfaceKind.Canvas:
                // Given no size of its own, the colour is kept as the pixels come, blue first.
                AttachTexture(Gl.ColorAttachment, Gl.Rgba, Gl.Bgra);
                AttachBuffer(ref depthBuffer, Gl.DepthStencilAttachment, Gl.DepthStencil24, samples: 0);
                break;
            case SurfaceKind.ShadowMap:
                AttachTexture(Gl.DepthAttachment, Gl.Depth24, Gl.Depth);
                Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
                Gl.DrawBuffer(0);
                Gl.ReadBuffer(0);
                break;
        }
        return this;
    }

    public void DrawIn(PixelArea viewport)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Gl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }

    /// <summary>Whether a shader can read its colour.</summary>
    public bool IsPicture => kind is SurfaceKind.Picture or SurfaceKind.Canvas;

    public void BindTexture(int unit) => Gl.Bind(unit, texture);

    /// <summary>Leaves the other surface, at this one's size, as the one drawn on.</summary>
    public Surface CopyTo(Surface other)
    {
        other.Sized(Area.Width, Area.Height).DrawIn(Area);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.BlitFramebuffer(0, 0, Area.Width, Area.Height, 0, 0, Area.Width, Area.Height, Gl.ColorBit, Gl.Nearest);
        return other;
    }

    /// <summary>Copies the colour of the area into the other surface, with its corner at the place given.</summary>
    public void CopyTo(Surface other, PixelArea from, int x, int y)
    {
        other.DrawIn(other.Area);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.BlitFramebuffer(from.X, from.Y, from.XMax, from.YMax, x, y, x + from.Width, y + from.Height, Gl.ColorBit, Gl.Nearest);
    }

    /// <summary>
    /// Copies the colour and depth of the area, or all of it, into the same place of another canvas of the same size, and
    /// leaves that one as the one drawn on. The stencil goes along: copied without it, the depth came out changed a little.
    /// </summary>
    public Surface CopyAllTo(Surface other, PixelArea? part = null)
    {
        var from = part ?? Area;
        other.DrawIn(Area);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.DepthMask(1);
        Gl.ColorMask(1, 1, 1, 1);
        Gl.BlitFramebuffer(from.X, from.Y, from.XMax, from.YMax, from.X, from.Y, from.XMax, from.YMax,
            Gl.ColorBit | Gl.DepthBit | Gl.StencilBit, Gl.Nearest);
        return other;
    }

    /// <summary>
    /// Copies the depth of the area, or all of it, into the same place of the other surface, of the same size, and leaves
    /// that one as the one drawn on.
    /// </summary>
    public Surface CopyDepthTo(Surface other, PixelArea? part = null)
    {
        var (from, to) = (part ?? Area, other.Sized(Area.Width, Area.Height));
        to.DrawIn(Area);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.DepthMask(1);
        Gl.BlitFramebuffer(from.X, from.Y, from.XMax, from.YMax, from.X, from.Y, from.XMax, from.YMax, Gl.DepthBit, Gl.Nearest);
        return to;
    }

    /// <summary>
    /// Reads the colour into the array as it lies, from the bottom row up, blue first: a window keeps its pixels so, and
    /// reading them in its own order is a plain copy.
    /// </summary>
    public void ReadInto(byte[] pixels)
    {
        DrawIn(Area);
        fixed (byte* first = pixels) Gl.ReadPixels(0, 0, Area.Width, Area.Height, Gl.Bgra, Gl.UnsignedByte, first);
    }

    /// <summary>Replaces the whole picture, from the bottom row up, with pixels blue first.</summary>
    public void Write(ReadOnlySpan<byte> pixels, int unit)
    {
        BindTexture(unit);
        Gl.PixelStorei(Gl.UnpackRowLength, 0);
        fixed (byte* first = pixels) Gl.TexSubImage2D(Gl.Texture2D, 0, 0, 0, Area.Width, Area.Height, Gl.Bgra, Gl.UnsignedByte, first);
    }

    public Texture Read()
    {
        var upsideDown = new byte[Area.Width * Area.Height * Texture.BytesPerPixel];
        DrawIn(Area);
        fixed (byte* pixels = upsideDown) Gl.ReadPixels(0, 0, Area.Width, Area.Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        for (var alpha = 3; alpha < upsideDown.Length; alpha += Texture.BytesPerPixel) upsideDown[alpha] = byte.MaxValue;

        var picture = new Texture(Area.Width, Area.Height);
        for (var row = 0; row < Area.Height; row++)
            picture.Write(0, Area.Height - 1 - row, Area.Width, 1, upsideDown.AsSpan(row * Area.Width * Texture.BytesPerPixel));
        return picture;
    }

    void AttachBuffer(ref int buffer, int attachment, int format, int samples)
    {
        if (buffer == 0) buffer = Gl.Create(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Area.Width, Area.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
    }

    void AttachTexture(int attachment, int format, int channels)
    {
        if (texture == 0) texture = Gl.Create(Gl.GenTextures);
        BindTexture(kind == SurfaceKind.ShadowMap ? GpuProgram.ShadowUnit : GpuProgram.BackdropUnit);
        Gl.TexImage2D(Gl.Texture2D, 0, format, Area.Width, Area.Height, 0, channels, Gl.UnsignedByte, null);
        Gl.Sample(Gl.Linear, Gl.Linear);
        Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, texture, 0);
    }
}
