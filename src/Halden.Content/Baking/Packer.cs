/*
 * Terms from the content folder join the baked outputs, duplicates are dropped, and what is left
 * is sorted by shelf: hosted files are served as they are, the rest zipped per container. Each
 * result goes through the cache into one BakedContent, and the kept file's name doubles as its
 * hash. The manifest comes last because it lists the bundles' hashes. Faulty terms and duplicates
 * are added to the shared fault list instead of ending the bake.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Halden.Shared;

namespace Halden.Content;

/// <summary>Sorts baked files into bundles and zips, and adds the term table, the sound list and the manifest.</summary>
sealed class Packer(BakeCache cache, List<string> faults)
{
    const string DataBundle = "json_data";

    /// <summary>Bundles that the client asks for even when they hold nothing but compiled templates.</summary>
    static readonly string[] FixedBundles =
    [
        BuiltIn.Name, "prefab_ui", "z_prefab", "prefab_buildings", "prefab_ship", "prefab_old", "vfx_prefab",
        "ui_etc", "ui_item", "ui_hero", "ui_enemy", "ui_bg", "ui_building", "ui_ship", "ui_research", "ui_banner",
    ];

    static readonly JsonSerializerOptions PlainHangul = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly BakedContent baked = new() { Faults = faults };

    public BakedContent Pack(Output[] outputs)
    {
        // Terms from the content folder go first, so they win over a baked term of the same name.
        // ToLookup runs the whole check before anything is served.
        var shelves = FirstOfEach([.. TermFiles(), .. outputs]).ToLookup(output => output.Shelf);
        foreach (var file in shelves[Shelf.Hosted]) Serve($"{file.Container}/{file.File}", file.Bytes);
        foreach (var zip in shelves[Shelf.Zip].GroupBy(file => file.Container)) Serve(zip.Key, Zip(zip));

        var bundles = shelves[Shelf.Bundle].Append(TermTable(shelves[Shelf.Terms])).Append(SoundList(outputs))
            .ToLookup(file => file.Container);
        // A fixed bundle without files still gets an empty zip, as a lookup gives an empty
        // sequence for an unknown key. The built-in bundle is served too but kept out of the
        // manifest, so the filter must follow Serve. Ordinal order keeps the manifest independent
        // of the bake's order.
        var hashes = bundles.Select(bundle => bundle.Key).Union(FixedBundles).Order(StringComparer.Ordinal)
            .Select(name => (name, hash: Serve(BakedContent.BundleFolder + name, Zip(bundles[name]))))
            .Where(bundle => bundle.name != BuiltIn.Name).ToList();
        Serve(BakedContent.BundleFolder + BakedContent.ManifestName,
            AssetFormat.Zip([(AssetBundleManifest.AssetName + AssetFormat.Manifest, AssetFormat.WriteManifest(hashes))]));
        return baked;
    }

    static byte[] Zip(IEnumerable<Output> files) => AssetFormat.Zip(files.Select(file => (file.File, file.Bytes)));

    /// <summary>
    /// A term's array holds English first: "ok": ["OK", "확인"] becomes code "ok", kor "확인", eng
    /// "OK".
    /// </summary>
    static Output TermTable(IEnumerable<Output> terms) => Data("term", new
    {
        rows = from term in terms
            let texts = Json.Read<string[]>(Encoding.UTF8.GetString(term.Bytes))
            select new { code = term.File, kor = texts[1], eng = texts[0] },
    });

    /// <summary>
    /// Paths lose their extension: "click.wav" in container "sfx" is listed as "sfx/click".
    /// </summary>
    static Output SoundList(IEnumerable<Output> outputs) => Data("soundPath", outputs.Where(file => file.Category != "")
        .Select(file => new { category = file.Category, path = $"{file.Container}/{Path.ChangeExtension(file.File, null)}" }));

    static Output Data(string name, object value) => new(Shelf.Bundle, DataBundle, name + AssetFormat.Text, "", nameof(Packer),
        JsonSerializer.SerializeToUtf8Bytes(value, PlainHangul));

    /// <summary>Serves the bytes under a path and gives their hash.</summary>
    string Serve(string path, byte[] bytes) => Path.GetFileName(baked.Files[path] = cache.Keep(bytes));

    /// <summary>
    /// The group key is also the start of the fault's message. Sounds "Click.wav" and "click.wav"
    /// collide even from two containers, while terms "Ok" and "ok" both stay.
    /// </summary>
    IEnumerable<Output> FirstOfEach(IEnumerable<Output> outputs)
    {
        // Sound ids share one name space across their bundles, and only terms tell upper case from lower.
        foreach (var same in outputs.GroupBy(output => output switch
        {
            { Shelf: Shelf.Terms } => $"The term {output.File}",
            { Category: not "" } => $"The sound {output.File.ToLowerInvariant()}",
            _ => $"{output.Container}/{output.File}".ToLowerInvariant(),
        }))
        {
            if (same.Count() > 1)
                faults.Add($"{same.Key} is defined in {string.Join(" and ", same.Select(output => output.Source))}");
            yield return same.First();
        }
    }

    List<Output> TermFiles()
    {
        List<Output> terms = [];
        foreach (var file in ContentFiles.Under("terms/"))
        {
            try
            {
                using var document = JsonDocument.Parse(ContentFiles.Text(file), new() { AllowTrailingCommas = true });
                foreach (var term in document.RootElement.EnumerateObject())
                {
                    // Exactly two texts pass; ["Hi"] or ["Hi", null] is a fault for that term
                    // alone. A value of another type, such as a number, throws and ends the file,
                    // keeping the terms read before it.
                    if (term.Value.Deserialize<string?[]>() is [not null, not null])
                        terms.Add(new(Shelf.Terms, "", term.Name, "", file, Encoding.UTF8.GetBytes(term.Value.GetRawText())));
                    else faults.Add($"{file}: {term.Name} needs an English and a Korean text");
                }
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException)
            {
                faults.Add($"{file}: {error.Message}");
            }
        }
        return terms;
    }
}
