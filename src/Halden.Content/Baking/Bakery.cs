using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using Halden.Shared;

namespace Halden.Content;

/// <summary>One baked file and the method whose recipe made it.</summary>
sealed record Output(Shelf Shelf, string Container, string File, string Category, string Source, byte[] Bytes);

/// <summary>
/// Runs every <see cref="BakeAttribute"/> method whose output isn't cached yet, and packs what the server serves.
/// </summary>
public static class Bakery
{
    /// <summary>Bakes the whole game. Progress, from 0 to 1, is reported from any thread and only when there is work.</summary>
    public static BakedContent Bake(Action<float>? progress = null)
    {
        var cache = new BakeCache(BakeCache.DefaultFolder);
        var build = string.Concat(new[] { typeof(Bakery), typeof(Json), typeof(Asset) }
            .Select(type => type.Module.ModuleVersionId));
        var key = AssetFormat.Hash(Encoding.UTF8.GetBytes(build)) + ".json";
        if (cache.Read(key) is { } known && Json.TryRead<BakedContent>(Encoding.UTF8.GetString(known), out var baked)
            && baked.Files.Values.All(BakeCache.Touch)) return baked;

        baked = Bake(typeof(Bakery).Assembly.GetTypes(), cache, progress);
        cache.Write(key, Encoding.UTF8.GetBytes(Json.Write(baked)));
        cache.Prune();
        return baked;
    }

    public static BakedContent Bake(IEnumerable<Type> types, BakeCache cache, Action<float>? progress = null)
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fingerprints = new Fingerprints();
        var format = new Func<MethodInfo, byte[]>(Run).Method;
        var sources = types.SelectMany(type => type.GetMethods(Statics)).Where(method => method.IsDefined(typeof(BakeAttribute)))
            .OrderBy(NameOf, StringComparer.Ordinal).Select(method => (method, key: fingerprints.Of(method, format) + ".part"))
            .ToArray();

        var outputs = new Output[sources.Length][];
        ConcurrentBag<string> faults = [];
        var done = 0;
        Parallel.For(0, sources.Length, i =>
        {
            var (method, key) = sources[i];
            try
            {
                var part = cache.Read(key);
                if (part == null) cache.Write(key, part = Run(method));
                outputs[i] = [.. Unpack(part, NameOf(method))];
            }
            catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
            {
                // One broken recipe shouldn't keep the game from starting; the content check reports it.
                outputs[i] = [];
                faults.Add($"{NameOf(method)} failed: {error.GetBaseException()}");
            }
            progress?.Invoke((float)Interlocked.Increment(ref done) / sources.Length);
        });
        return new Packer(cache, [.. faults]).Pack([.. outputs.SelectMany(list => list)]);
    }

    static string NameOf(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";

    static byte[] Run(MethodInfo source)
    {
        var recipes = source.CreateDelegate<Func<IEnumerable<Recipe>>>()().ToArray();
        var made = new byte[recipes.Length][];
        Parallel.For(0, recipes.Length, i => made[i] = recipes[i].Make());

        using var part = new MemoryStream();
        using var writer = new BinaryWriter(part);
        foreach (var (recipe, bytes) in recipes.Zip(made))
        {
            writer.Write((byte)recipe.Shelf);
            writer.Write(recipe.Container);
            writer.Write(recipe.File);
            writer.Write(recipe.Category);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }
        return part.ToArray();
    }

    static IEnumerable<Output> Unpack(byte[] part, string source)
    {
        using var reader = new BinaryReader(new MemoryStream(part));
        while (reader.BaseStream.Position < part.Length)
        {
            yield return new((Shelf)reader.ReadByte(), reader.ReadString(), reader.ReadString(), reader.ReadString(), source,
                reader.ReadBytes(reader.ReadInt32()));
        }
    }
}
