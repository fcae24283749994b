using System.Text;

namespace Halden.Content;

/// <summary>
/// A folder of files named by what they hold or what made them. They never change once written, so any number of
/// checkouts and processes may share it.
/// </summary>
public sealed class BakeCache(string folder)
{
    const long MaxBytes = 1L << 30;
    static readonly int SealLength = AssetFormat.Hash([]).Length;
    static readonly TimeSpan AlwaysKept = TimeSpan.FromHours(2);

    readonly DirectoryInfo directory = Directory.CreateDirectory(folder);

    public static string DefaultFolder => Path.Combine(
        Environment.GetEnvironmentVariable("HALDEN_CACHE") is { Length: > 0 } chosen ? chosen : Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify),
            "HaldenCache"),
        "baked");

    public byte[]? Read(string name) => Touch(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    /// <summary>Stores the file, whole or not at all, and gives its path.</summary>
    public string Write(string name, byte[] bytes)
    {
        var draft = PathOf($"{Guid.NewGuid():N}.draft");
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, PathOf(name), overwrite: true);
        return PathOf(name);
    }

    /// <summary>Stores bytes under their own hash, unless they are there already, and gives their path.</summary>
    public string Keep(byte[] bytes)
    {
        var name = AssetFormat.Hash(bytes);
        return Holds(PathOf(name)) ? PathOf(name) : Write(name, bytes);
    }

    /// <summary>
    /// Whether a file that <see cref="Keep"/> stored is there and still holds the bytes that its name is the hash of, as
    /// one that a full disk cut short or another program overwrote does not; marks it as in use.
    /// </summary>
    public static bool Holds(string path)
    {
        if (!Touch(path)) return false;
        try
        {
            using var file = File.OpenRead(path);
            return AssetFormat.Hash(file) == Path.GetFileName(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The bytes behind their hash, for a file whose name says nothing of what it holds.</summary>
    public static byte[] Seal(ReadOnlySpan<byte> bytes) => [.. Encoding.ASCII.GetBytes(AssetFormat.Hash(bytes)), .. bytes];

    /// <summary>
    /// What <see cref="Seal"/> sealed; null when the bytes behind the hash are not what it is the hash of, as in a file that
    /// a full disk cut short or another program overwrote, even at its length.
    /// </summary>
    public static ArraySegment<byte>? Unseal(byte[] file) =>
        file.Length >= SealLength && Encoding.ASCII.GetString(file, 0, SealLength) == AssetFormat.Hash(file.AsSpan(SealLength))
            ? new(file, SealLength, file.Length - SealLength) : null;

    /// <summary>Marks a file as in use; false when it doesn't exist.</summary>
    public static bool Touch(string path)
    {
        if (!File.Exists(path)) return false;
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        return true;
    }

    /// <summary>Deletes the files unused for longest once the cache has outgrown its limit.</summary>
    public void Prune()
    {
        var total = 0L;
        foreach (var file in directory.GetFiles().Where(file => file.Exists).OrderByDescending(file => file.LastWriteTimeUtc))
        {
            total += file.Length;
            if (total > MaxBytes && DateTime.UtcNow - file.LastWriteTimeUtc > AlwaysKept) file.Delete();
        }
    }

    string PathOf(string name) => Path.Combine(directory.FullName, name);
}
