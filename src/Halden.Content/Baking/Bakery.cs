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
        var build = string.Concat(new[] { typeof(Bakery), typeof(Json), typeof(Asset) }
            .Select(type => type.Module.ModuleVersionId));
        return Bake(typeof(Bakery).Assembly.GetTypes(), new BakeCache(BakeCache.DefaultFolder),
            AssetFormat.Hash(Encoding.UTF8.GetBytes(build)) + ".json", progress);
    }

    /// <summary>
    /// Gives the content that the index kept under <paramref name="key"/> lists while every file it names is whole, and
    /// bakes it afresh otherwise: a damaged file would be served as it is, to a client that can do nothing with it.
    /// </summary>
    public static BakedContent Bake(IEnumerable<Type> types, BakeCache cache, string key, Action<float>? progress = null)
    {
        if (cache.Read(key) is { } known && Json.TryRead<BakedContent>(Encoding.UTF8.GetString(known), out var baked)
            && baked.Files is { Count: > 0 } files && files.Values.Distinct().AsParallel().All(BakeCache.Holds)) return baked;

        baked = Bake(types, cache, progress);
        cache.Write(key, Encoding.UTF8.GetBytes(Json.Write(baked)));
        cache.Prune();
        // A bake leaves hundreds of megabytes behind, which the game would otherwise carry to its end. Here, and not
        // where they were made, every one of them has gone out of reach.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return baked;
    }

    public static BakedContent Bake(IEnumerable<Type> types, BakeCache cache, Action<float>? progress = null)
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fingerprints = new Fingerprints();
        var format = new Func<Batch, byte[]>(Pack).Method;
        var sources = types.SelectMany(type => type.GetMethods(Statics)).Where(method => method.IsDefined(typeof(BakeAttribute)))
            .OrderBy(NameOf, StringComparer.Ordinal).Select(method => (method, key: fingerprints.Of(method, format) + ".part"))
            .ToArray();

        var outputs = new Output[sources.Length][];
        ConcurrentBag<string> faults = [];
        var batches = new Batch?[sources.Length];
        Parallel.For(0, sources.Length, i =>
        {
            var (method, key) = sources[i];
            try
            {
                if (cache.Read(key) is { } part && BakeCache.Unseal(part) is { } whole && Unpack(whole, NameOf(method)) is { } unpacked)
                    outputs[i] = unpacked;
                else batches[i] = new(i, method, key, method.CreateDelegate<Func<IEnumerable<Recipe>>>()().ToArray());
            }
            catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
            {
                Fail(i, method, error);
            }
        });
        List<Batch> stale = [.. batches.OfType<Batch>()];

        var done = sources.Length - stale.Count;
        if (stale.Count > 0) progress?.Invoke((float)done / sources.Length);
        Kitchen.Make(stale, finished =>
        {
            if (finished.Fault is { } error) Fail(finished.Index, finished.Method, error);
            else
            {
                var part = Pack(finished);
                cache.Write(finished.Key, part);
                outputs[finished.Index] = Unpack(BakeCache.Unseal(part)!.Value, NameOf(finished.Method))!;
            }
            progress?.Invoke((float)Interlocked.Increment(ref done) / sources.Length);
        });
        return new Packer(cache, [.. faults]).Pack([.. outputs.SelectMany(list => list)]);

        void Fail(int index, MethodInfo method, Exception error)
        {
            // One broken recipe shouldn't keep the game from starting; the content check reports it.
            outputs[index] = [];
            faults.Add($"{NameOf(method)} failed: {error.GetBaseException()}");
        }
    }

    static string NameOf(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";

    /// <summary>The part file of a method whose recipes are all made, sealed: its name is the method's, not its bytes'.</summary>
    static byte[] Pack(Batch batch)
    {
        using var part = new MemoryStream();
        using var writer = new BinaryWriter(part);
        foreach (var (recipe, bytes) in batch.Recipes.Zip(batch.Made))
        {
            writer.Write((byte)recipe.Shelf);
            writer.Write(recipe.Container);
            writer.Write(recipe.File);
            writer.Write(recipe.Category);
            writer.Write(bytes!.Length);
            writer.Write(bytes);
        }
        writer.Flush();
        return BakeCache.Seal(part.GetBuffer().AsSpan(0, (int)part.Length));
    }

    /// <summary>The files of an unsealed part; null when they can't be read from it, so that it is baked again.</summary>
    static Output[]? Unpack(ArraySegment<byte> part, string source)
    {
        using var reader = new BinaryReader(new MemoryStream(part.Array!, part.Offset, part.Count));
        List<Output> outputs = [];
        try
        {
            while (reader.BaseStream.Position < part.Count)
            {
                var (shelf, container, file, category) =
                    ((Shelf)reader.ReadByte(), reader.ReadString(), reader.ReadString(), reader.ReadString());
                var length = reader.ReadInt32();
                var bytes = reader.ReadBytes(length);
                if (bytes.Length != length) return null;
                outputs.Add(new(shelf, container, file, category, source, bytes));
            }
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException or ArgumentOutOfRangeException)
        {
            return null;
        }
        return [.. outputs];
    }
}
