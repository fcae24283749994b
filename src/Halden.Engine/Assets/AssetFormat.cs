/*
 * Turns assets into the bytes of a bundle and back. The writing methods build their bytes through
 * Written, which lends them a BinaryWriter over memory, and Zip packs the named results. On the
 * way back, TypeOf tells an entry's class from its extension without opening it, and Read decodes
 * it. Sprites and meshes consist of blocks with a length in front, so each Take must match a Put
 * in order and element type.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Halden.Engine;

/// <summary>How a bundle (a zip) and each kind of asset in it are stored. An entry's extension tells its kind.</summary>
public static class AssetFormat
{
    /// <summary>
    /// Matched exactly, case included: TypeOf gives null for "a.PNG".
    /// </summary>
    public const string Png = ".png", Jpeg = ".jpg", Sprite = ".sprite", Mesh = ".mesh", Wave = ".wav", Text = ".txt";
    public const string Manifest = ".manifest";
    public const string SpriteBundle = "ui_atlas";

    /// <summary>
    /// Half of the 32 bytes of a SHA-256, so a hash has 32 hex digits.
    /// </summary>
    const int HashBytes = 16;
    /// <summary>
    /// The RIFF header takes 12 bytes, the format chunk 8 + 16, and the head of the data chunk 8.
    /// </summary>
    const int WaveHeaderBytes = 44;

    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, HashBytes);

    /// <inheritdoc cref="Hash(ReadOnlySpan{byte})"/>
    public static string Hash(Stream stream) => Convert.ToHexStringLower(SHA256.HashData(stream), 0, HashBytes);

    /// <summary>Equal files give equal bytes. Pictures and sounds are stored as they are, since they hardly shrink.</summary>
    public static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> files) => Written(writer =>
    {
        // The zip's directory is written on disposal, as this lambda ends, and so before Written
        // copies the stream.
        using var zip = new ZipArchive(writer.BaseStream, ZipArchiveMode.Create, leaveOpen: true);
        // Sorted by ordinal value, so neither the caller's order nor the culture changes the
        // bytes.
        foreach (var (name, bytes) in files.OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            var dense = Path.GetExtension(name) is Png or Jpeg or Wave;
            var entry = zip.CreateEntry(name, dense ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
            // A new entry would otherwise carry the current time, and equal files would hash
            // differently.
            entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
            using var stream = entry.Open();
            stream.Write(bytes);
        }
    });

    /// <summary>
    /// Names must hold no space or line break, since AssetBundleManifest keeps only lines that
    /// split into exactly two parts.
    /// </summary>
    public static byte[] WriteManifest(IEnumerable<(string Name, string Hash)> bundles) =>
        Encoding.UTF8.GetBytes(string.Concat(bundles.Select(bundle => $"{bundle.Name} {bundle.Hash}\n")));

    /// <summary>
    /// ReadSprite reads these fields back in the same order, so change both together.
    /// </summary>
    public static byte[] Write(VectorArt art) => Written(writer =>
    {
        writer.Put([art.Width, art.Height, art.Border]);
        writer.Write(art.Shapes.Count);
        foreach (var shape in art.Shapes)
        {
            writer.Write(shape.Path);
            writer.Put([shape.Ink]);
            writer.Write(shape.Stroke);
            writer.Write(shape.Blur);
        }
    });

    /// <summary>Stores triangles given corner by corner, sharing the corners that are equal.</summary>
    public static byte[] Write(IEnumerable<Vertex> corners) => Written(writer =>
    {
        OrderedDictionary<(Vector3, Vector3, Vector2, Vector2, Color), Vertex> shared = [];
        // ToArray runs the query here, which fills the shared corners; they are complete only
        // after it.
        var indices = corners.Select(c =>
        {
            // The index is that of the corner already there, or of the one just added: corners A B
            // C C B D give four vertices and the indices 0 1 2 2 1 3.
            shared.TryAdd((c.Position, c.Normal, c.Uv, c.Uv2, c.Color), c, out var index);
            return index;
        }).ToArray();
        writer.Put<Vertex>([.. shared.Values]);
        writer.Put<int>(indices);
    });

    public static byte[] WriteWave(short[] samples, int rate, int channels) => Written(writer =>
    {
        // Typed as short so that Write picks its two-byte overload; the chunk's length is cast
        // because its field takes four.
        const short Pcm = 1, Bits = 16, FormatBytes = 16;
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: 1000 samples give 36 + 2000 = 2036.
        writer.Write(WaveHeaderBytes - 8 + samples.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write((int)FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)channels);
        writer.Write(rate);
        writer.Write(rate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(Bits);
        writer.Write("data"u8);
        // The byte count that Put writes first serves as the data chunk's size field.
        writer.Put<short>(samples);
    });

    /// <summary>
    /// Null keeps an entry out of a bundle's Contents and makes Load pass over it.
    /// </summary>
    internal static Type? TypeOf(string fileName) => Path.GetExtension(fileName) switch
    {
        Png or Jpeg => typeof(Texture),
        Sprite => typeof(SpriteSource),
        Mesh => typeof(Mesh),
        Wave => typeof(Sound),
        Text => typeof(TextAsset),
        Manifest => typeof(AssetBundleManifest),
        _ => null,
    };

    /// <summary>
    /// Exceptions are left to AssetBundle.Decode, which then marks the whole bundle as damaged.
    /// </summary>
    internal static object Read(ZipArchiveEntry entry)
    {
        // The same cut as for the bundle's lookup keys, so an asset's name is the one it is loaded
        // by.
        var name = Path.ChangeExtension(entry.FullName, null);
        using var reader = new BinaryReader(entry.Open());
        object asset = Path.GetExtension(entry.FullName) switch
        {
            Png or Jpeg => ReadTexture(reader.ReadBytes((int)entry.Length)),
            Sprite => ReadSprite(name, reader),
            Mesh => new Mesh(reader.Take<Vertex>(), reader.Take<int>()),
            Wave => ReadSound(name, reader.ReadBytes(WaveHeaderBytes), entry),
            Manifest => new AssetBundleManifest(new StreamReader(reader.BaseStream).ReadToEnd()),
            _ => new TextAsset(new StreamReader(reader.BaseStream).ReadToEnd()),
        };
        if (asset is Asset named) named.Name = name;
        return asset;
    }

    static Texture ReadTexture(byte[] file)
    {
        var texture = Texture.Decode(file);
        // Icons are baked large enough for a big window, so a small one shows them at a fraction of their size.
        texture.Mipmaps = Math.Max(texture.Width, texture.Height) <= 512;
        return texture;
    }

    static SpriteSource ReadSprite(string name, BinaryReader reader)
    {
        var size = reader.Take<int>();
        // Spreading the query into the list reads all shapes now, while the reader is still open.
        var art = new VectorArt(size[0], size[1], size[2], [.. Enumerable.Range(0, reader.ReadInt32())
            .Select(_ => new VectorShape(reader.ReadString(), reader.Take<Ink>()[0], reader.ReadSingle(), reader.ReadSingle()))]);
        return new(name, art.Width, art.Height, art.Draw, new(art.Border));
    }

    /// <summary>
    /// Relies on the exact layout of WriteWave. Only the header is read here; the samples are read
    /// from the entry each time the delegate runs.
    /// </summary>
    static Sound ReadSound(string name, byte[] header, ZipArchiveEntry entry)
    {
        const int ChannelsAt = 22, RateAt = 24, DataSizeAt = WaveHeaderBytes - sizeof(int);
        var channels = BitConverter.ToInt16(header, ChannelsAt);
        // A frame is one sample for each channel: 2000 bytes in stereo are 1000 samples, or 500
        // frames.
        var frames = BitConverter.ToInt32(header, DataSizeAt) / sizeof(short) / channels;
        return new(name, BitConverter.ToInt32(header, RateAt), channels, frames, () =>
        {
            using var reader = new BinaryReader(entry.Open());
            // Skips to the data size, which the next read takes as its count.
            reader.ReadBytes(DataSizeAt);
            // Copied as bytes: taken as values of a type, the runtime compiled that for shorts as the first sound was read.
            var bytes = reader.ReadBytes(reader.ReadInt32());
            // Sized by the bytes that really came, which may be fewer than the header says.
            var samples = new short[bytes.Length / sizeof(short)];
            Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(short));
            return samples;
        });
    }

    static byte[] Written(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        write(new BinaryWriter(stream));
        return stream.ToArray();
    }

    /// <summary>Writes plain values as they lie in memory, after their size in bytes.</summary>
    static void Put<T>(this BinaryWriter writer, ReadOnlySpan<T> values) where T : unmanaged
    {
        // The length counts bytes, not values: three ints are stored as 12 and then their 12
        // bytes.
        writer.Write(MemoryMarshal.AsBytes(values).Length);
        writer.Write(MemoryMarshal.AsBytes(values));
    }

    /// <summary>
    /// The memory layout of T is the stored format, so reordering or resizing its fields makes
    /// existing bundles unreadable.
    /// </summary>
    static T[] Take<T>(this BinaryReader reader) where T : unmanaged =>
        MemoryMarshal.Cast<byte, T>(reader.ReadBytes(reader.ReadInt32())).ToArray();
}
