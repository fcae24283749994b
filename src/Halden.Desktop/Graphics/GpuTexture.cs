namespace Halden.Desktop;

/// <summary>A texture on the device, kept in step with its pixels and settings.</summary>
sealed unsafe class GpuTexture(Texture texture, bool blendMipmaps) : GpuResource
{
    /// <summary>The changed areas of the texture being bound; only the thread that draws binds.</summary>
    static readonly List<PixelArea> changes = [];

    readonly int name = Gl.Create(Gl.GenTextures);
    (bool Smooth, bool Mipmaps, bool RepeatU, bool RepeatV)? settings;
    List<(int Width, int Height, byte[] Pixels)>? smallerLevels;

    /// <summary>Decodes the pixels and works out the mipmaps without touching the device, so any thread may do it.</summary>
    public void Prepare()
    {
        ReadOnlySpan<byte> larger = texture.Pixels;
        if (!texture.Mipmaps) return;
        smallerLevels = [];
        for (var (width, height) = (texture.Width, texture.Height); width > 1 || height > 1;)
        {
            var smaller = Texture.HalfSize(larger, width, height, out width, out height);
            smallerLevels.Add((width, height, smaller));
            larger = smaller;
        }
    }

    public void Bind(int unit)
    {
        Gl.Bind(unit, name);
        changes.Clear();
        texture.TakeChanges(changes);
        var wanted = (texture.Smooth, texture.Mipmaps, texture.RepeatU, texture.RepeatV);
        if (changes.Count == 0 && settings == wanted) return;

        // Filters go first: they tell the device whether to make room for the smaller levels along with the first.
        var had = settings;
        if (had != wanted)
        {
            var larger = texture.Smooth ? Gl.Linear : Gl.Nearest;
            var smaller = !texture.Mipmaps ? larger : blendMipmaps ? Gl.BlendedMipmaps : Gl.NearestMipmap;
            Gl.Sample(smaller, larger, texture.RepeatU, texture.RepeatV);
        }
        if (had is null) UploadAll();
        else foreach (var area in changes) Upload(area);
        if (texture.Mipmaps && (had is not { Mipmaps: true } || changes.Count > 0)) UploadSmallerLevels();
        settings = wanted;
        // The renderer keeps its own copy of every level, so a picture that can be read again needn't be kept twice.
        texture.LetGoOfPixels();
    }

    public override void Dispose() => Gl.Destroy(Gl.DeleteTextures, name);

    void UploadAll()
    {
        fixed (byte* pixels = texture.Pixels)
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, texture.Width, texture.Height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
    }

    /// <summary>
    /// Worked out here rather than by the device, since a software renderer takes several milliseconds for each picture,
    /// and a hundred for its first.
    /// </summary>
    void UploadSmallerLevels()
    {
        if (smallerLevels is null) Prepare();
        foreach (var (level, (width, height, smaller)) in smallerLevels!.Index())
            fixed (byte* pixels = smaller)
                Gl.TexImage2D(Gl.Texture2D, level + 1, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
        smallerLevels = null;
    }

    void Upload(PixelArea area)
    {
        Gl.PixelStorei(Gl.UnpackRowLength, texture.Width);
        fixed (byte* pixels = &texture.Pixels[(area.Y * texture.Width + area.X) * Texture.BytesPerPixel])
            Gl.TexSubImage2D(Gl.Texture2D, 0, area.X, area.Y, area.Width, area.Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        Gl.PixelStorei(Gl.UnpackRowLength, 0);
    }
}
