using System.Buffers;

namespace Halden.Desktop;

/// <summary>A texture on the device, kept in step with its pixels and settings.</summary>
sealed unsafe class GpuTexture(Texture texture, bool blendMipmaps) : GpuResource
{
    /// <summary>The changed areas of the texture being bound; only the thread that draws binds.</summary>
    static readonly List<PixelArea> changes = [];

    readonly int name = Gl.Create(Gl.GenTextures);
    (bool Smooth, bool Mipmaps, bool RepeatU, bool RepeatV)? settings;

    /// <summary>
    /// All the smaller levels, one after the other, in an array rented until they are sent: a popup's new icons made
    /// a few hundred kilobytes of them each, that died as soon as the device had them.
    /// </summary>
    byte[]? smallerLevels;

    /// <summary>
    /// The preparing begun on a spare thread, until the texture is first bound: whichever thread comes to it first does
    /// it, so the drawing thread never waits for a spare thread that is busy elsewhere.
    /// </summary>
    Lazy<bool>? preparing;

    /// <summary>The pages that the renderer's copy will be given, touched as the picture is prepared.</summary>
    readonly TouchedRoom room = new();

    /// <summary>
    /// Starts decoding the pixels and working out the mipmaps on a spare thread, for the first <see cref="Bind"/>. A
    /// damaged picture fails there, as it would without this.
    /// </summary>
    public void PrepareAside()
    {
        room.Allocate(texture);
        var prepared = preparing = new Lazy<bool>(() =>
        {
            try
            {
                Prepare();
            }
            catch (InvalidDataException)
            {
            }
            return true;
        });
        ThreadPool.UnsafeQueueUserWorkItem(static prepared =>
        {
            try
            {
                _ = prepared.Value;
            }
            catch (Exception)
            {
                // Kept by the Lazy, and thrown again on the drawing thread when it binds the texture.
            }
        }, prepared, preferLocal: false);
    }

    /// <summary>Decodes the pixels and works out the mipmaps without touching the device, so any thread may do it.</summary>
    void Prepare()
    {
        room.Touch();
        var larger = texture.PixelsToSend();
        if (!texture.Mipmaps) return;
        var bytes = 0;
        for (var (width, height) = (texture.Width, texture.Height); width > 1 || height > 1;)
        {
            (width, height) = Texture.HalfSize(width, height);
            bytes += width * height * Texture.BytesPerPixel;
        }
        var levels = ArrayPool<byte>.Shared.Rent(bytes);
        var at = 0;
        for (var (width, height) = (texture.Width, texture.Height); width > 1 || height > 1;)
        {
            var (halfWidth, halfHeight) = Texture.HalfSize(width, height);
            var smaller = levels.AsSpan(at, halfWidth * halfHeight * Texture.BytesPerPixel);
            Texture.HalfSize(larger, width, height, smaller);
            (width, height, at) = (halfWidth, halfHeight, at + smaller.Length);
            larger = smaller;
        }
        smallerLevels = levels;
    }

    /// <summary>Whether the picture was decoded aside and is yet to be sent.</summary>
    public bool IsPrepared => preparing is { IsValueCreated: true };

    public void Bind(int unit)
    {
        if (preparing is { } prepared)
        {
            preparing = null;
            _ = prepared.Value;
        }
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

    public override void Dispose()
    {
        room.Free();
        Gl.Destroy(Gl.DeleteTextures, name);
        texture.CopyLetGo();
    }

    void UploadAll()
    {
        room.Free();
        fixed (byte* pixels = texture.PixelsToSend())
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, texture.Width, texture.Height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
    }

    /// <summary>
    /// Worked out here rather than by the device, since a software renderer takes several milliseconds for each picture,
    /// and a hundred for its first.
    /// </summary>
    void UploadSmallerLevels()
    {
        if (smallerLevels is null) Prepare();
        fixed (byte* levels = smallerLevels)
        {
            var (at, level) = (0, 1);
            for (var (width, height) = (texture.Width, texture.Height); width > 1 || height > 1; level++)
            {
                (width, height) = Texture.HalfSize(width, height);
                // The device copies the pixels before it returns, so the array may go back to the pool after.
                Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, levels + at);
                at += width * height * Texture.BytesPerPixel;
            }
        }
        ArrayPool<byte>.Shared.Return(smallerLevels!);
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
