/*
 * Searches the mounted content for gaps: assets that don't decode, terms that are missing or
 * differ between languages, sound ids without a sound, and templates or scenes with unset fields
 * or unknown sprites. The constructor mounts the content and reads the term table, which the
 * checks share. Most checks add a line to faults and carry on, so one run lists many problems at
 * once. Dispose then passes the distinct lines to the base class's Errors. Inspect is the common
 * path for templates and scenes.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>Proves by machine that the content holds together. It finds new terms, templates and sounds by itself.</summary>
public sealed partial class ContentCheck : ClientTest
{
    /// <summary>
    /// Callers add BindingFlags.Instance. DeclaredOnly is needed because FieldsOf climbs the base
    /// types itself: that way it also finds private inherited fields, and finds each field once.
    /// </summary>
    const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly List<string> faults = [];
    readonly Dictionary<string, TermDTO> terms;

    public ContentCheck()
    {
        Baked.Mount();
        var table = AssetBundleUtil.Load<TextAsset>("json_data", "term")!;
        // ToDictionary throws on a repeated code, so a duplicate term fails each test of this
        // class in its constructor.
        terms = Json.Read<Dictionary<string, List<TermDTO>>>(table.Text)["rows"].ToDictionary(term => term.code);
    }

    public override void Dispose()
    {
        // The lines must be handed over before the base class is disposed. Distinct drops repeats,
        // such as one source file naming the same missing term twice.
        Errors.AddRange(faults.Distinct());
        base.Dispose();
    }

    [Fact]
    public void EveryRecipeBakesOnceAndDecodes()
    {
        faults.AddRange(Baked.Content.Faults);
        foreach (var bundle in Baked.Bundles)
        {
            foreach (var (name, type) in bundle.Contents)
            {
                // A NaN or infinity in any component makes the summed length non-finite. A sound's
                // peak must lie from 1001 to 32766, so full scale counts as clipped; the cast to
                // int comes first because the absolute value of -32768 does not fit a short.
                var sound = bundle.Load(name, type) switch
                {
                    Mesh mesh => mesh.Indices.Length > 0
                        && mesh.Vertices.ToArray().All(v => float.IsFinite((v.Position + v.Normal).Length())),
                    Sound clip => clip.Samples.Max(sample => Math.Abs((int)sample)) is > 1000 and < short.MaxValue,
                    var other => other != null,
                };
                if (!sound) faults.Add($"{bundle.Name}/{name} is empty, silent, clipped or not a number");
            }
        }
    }

    [Fact]
    public void TermsSayTheSameInBothLanguages()
    {
        foreach (var (code, term) in terms)
        {
            // True when exactly one of the two texts is empty; a term empty in both languages
            // passes.
            if (term.eng == "" != (term.kor == "")) faults.Add($"The term {code} lacks a language");
            // Compared as sets, so a language may reorder or repeat its placeholders. The order of
            // numbered ones is checked separately below.
            if (!Placeholders(term.eng).SetEquals(Placeholders(term.kor)))
                faults.Add($"The term {code} has unequal placeholders");
            foreach (var quoted in Placeholders(term.eng).Where(name => name.StartsWith('@')))
                NeedTerm(quoted[1..], $"The term {code}");
            // Values fill numbered placeholders in the order in which they stand, whatever their numbers say.
            foreach (var text in (string[])[term.eng, term.kor])
                if (Placeholder.Matches(text).Select(match => match.Groups[1].Value).Where(name => name.All(char.IsAsciiDigit))
                        .Select(int.Parse).ToList() is var numbers && !numbers.SequenceEqual(numbers.Order()))
                    faults.Add($"The term {code} numbers its placeholders out of order: {text}");
        }
    }

    /// <summary>
    /// A key that the code names without a text would stand raw on the screen: the messages, and whatever is handed to a
    /// lookup by its literal. One that a number or a name completes needs at least one term that begins with it.
    /// </summary>
    [Fact]
    public void EveryTermTheCodeNamesHasAText()
    {
        // Reads the client's source text from the repository rather than its assembly, so this
        // test needs the source tree on disk.
        var source = Path.Combine(BuildCheckTests.Repository(), "src", "Halden.Client");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match key in NamedTerm.Matches(File.ReadAllText(file)))
            {
                var (code, isPrefix) = (key.Groups["code"].Value, key.Groups["joined"].Success);
                // For a literal followed by a plus sign, such as "toast_" + id, one term that
                // begins with toast_ is enough. Otherwise the exact code must exist.
                var known = isPrefix ? terms.Keys.Any(term => term.StartsWith(code)) : terms.ContainsKey(code);
                if (!known) faults.Add($"{Path.GetRelativePath(source, file)} names the missing term {code}");
            }
        }
        foreach (var field in typeof(MessageUtil).GetFields().Where(field => field.IsLiteral))
            NeedTerm((string?)field.GetRawConstantValue(), $"{nameof(MessageUtil)}.{field.Name}");
    }

    [Fact]
    public void EverySoundIdCanBePlayed()
    {
        SceneObject.Spawn("Audio").Add<AudioUtil>();
        Frames();
        // Finds the enums by reflection, so an id added to a nested Sound_ enum is checked without
        // a change here. The None members stand for no sound and are skipped.
        faults.AddRange(from type in typeof(Constant).GetNestedTypes()
            where type.IsEnum && type.Name.StartsWith("Sound_", StringComparison.OrdinalIgnoreCase)
            from id in Enum.GetNames(type)
            where id is not ("None" or "NONE") && Audio.Find(id) == null
            select $"{type.Name}.{id} has no sound");
    }

    [Fact]
    public void EachMoviesMusicLastsAsLongAsItsPicture()
    {
        SceneObject.Spawn("Audio").Add<AudioUtil>();
        var movies = SceneObject.Spawn("Movies").Add<PlayMovieClip>();
        Frames();
        // Allows half a second either way: a movie of 10 seconds accepts music of 9.5 to 10.5
        // seconds.
        foreach (var movie in new[] { movies.introFirst, movies.introSecond })
            Assert.InRange(Audio.Find(movie.SoundId!)!.Sound.Seconds, movie.Seconds - 0.5f, movie.Seconds + 0.5f);
    }

    [Fact]
    public void EveryTemplateAndSceneIsComplete()
    {
        // Templates are inspected as copies, which is where a captured node goes wrong. Scenes are
        // inspected as built, so the closure check is left out for them.
        foreach (var (bundle, name) in Templates.All.ToList()) Inspect($"{bundle}/{name}", () => [Templates.Get(bundle, name)]);
        foreach (var name in Scenes.Defined) Inspect($"The scene {name}", () => Scenes.Build(name), isCopied: false);
    }

    /// <summary>A message key anywhere, or a key that opens a lookup's arguments; "joined" when it is only a prefix.</summary>
    [GeneratedRegex(@"""(?<code>(?:msg|aide|ticker|toast)_[a-z0-9_]*)""(?<joined>\s*\+)?"
        + @"|(?:Term|Message|Refuse)\w*\(\s*""(?<code>[a-z][a-z0-9_]*)""(?<joined>\s*\+)?")]
    private static partial Regex NamedTerm { get; }

    /// <summary>
    /// The match is lazy, so "{0} of {1}" yields 0 and 1 rather than one long match from the first
    /// brace to the last.
    /// </summary>
    [GeneratedRegex(@"\{(.*?)\}")]
    private static partial Regex Placeholder { get; }

    static HashSet<string> Placeholders(string text) => [.. Placeholder.Matches(text).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// Climbs from the type to its bases and stops at the first one outside the Halden namespaces,
    /// or at null, so fields of library types are not examined.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type?.Namespace?.StartsWith("Halden") == true ? [.. type.GetFields(Any | BindingFlags.Instance),
            .. FieldsOf(type.BaseType)] : [];

    /// <summary>Only public fields count: the compiler already refuses a private one that nothing sets.</summary>
    static IEnumerable<string> UnsetFields(Behaviour behaviour) =>
        from field in FieldsOf(behaviour.GetType())
        where field.IsPublic && field.DeclaringType!.Assembly == typeof(App).Assembly
            && !field.IsDefined(typeof(TransientAttribute))
        let held = field.FieldType.GetElementType() ?? field.FieldType.GenericTypeArguments.FirstOrDefault() ?? field.FieldType
        where (held.IsAssignableTo(typeof(Node)) || held.IsAssignableTo(typeof(Asset)))
            && !field.FieldType.IsAssignableTo(typeof(Delegate))
        where field.GetValue(behaviour) == null
            && new NullabilityInfoContext().Create(field).ReadState == NullabilityState.NotNull
        select field.Name;

    /// <summary>The delegates under a value whose captured variables hold a node, which a copy would go on pointing at.</summary>
    static IEnumerable<MethodInfo> Closures(object? value, HashSet<object> seen) => value switch
    {
        null or string or Node or Asset or ValueType => [],
        _ when !seen.Add(value) => [],
        Delegate calls => calls.GetInvocationList()
            .Where(call => call.Target?.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) == true && HoldsNode(call.Target))
            .Select(call => call.Method),
        IList items => items.Cast<object?>().SelectMany(item => Closures(item, seen)),
        _ => ValuesOf(value).SelectMany(inner => Closures(inner, seen)),
    };

    /// <summary>
    /// Follows delegates, lists and compiler-made closure objects, because a lambda in an inner
    /// scope can reach a node through the closure of the outer scope. An ordinary object ends the
    /// search with false.
    /// </summary>
    static bool HoldsNode(object? captured) => captured switch
    {
        Node => true,
        Delegate call => HoldsNode(call.Target),
        IList items => items.OfType<Node>().Any(),
        _ => captured?.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) == true && ValuesOf(captured).Any(HoldsNode),
    };

    static IEnumerable<object?> ValuesOf(object owner) => FieldsOf(owner.GetType()).Select(field => field.GetValue(owner));

    /// <summary>
    /// Builds the roots, copies them if asked, and checks each behaviour beneath them, inactive
    /// ones included. An exception becomes a fault under this name, so one broken template doesn't
    /// hide the results of the others.
    /// </summary>
    void Inspect(string name, Func<IEnumerable<SceneObject>> build, bool isCopied = true)
    {
        try
        {
            var roots = build().Select(root => isCopied ? root.Copy() : root).ToList();
            foreach (var behaviour in roots.SelectMany(root => root.GetAllInChildren<Behaviour>(includeInactive: true)))
            {
                var place = $"{name}: {behaviour}";
                faults.AddRange(UnsetFields(behaviour)
                    .Select(field => $"{place} leaves {field} unset (nullable if set at run time)"));
                if (isCopied)
                {
                    // Objects already seen are told apart by identity, not by Equals, so cyclic
                    // references end the walk while equal but separate objects are still both
                    // searched.
                    faults.AddRange(ValuesOf(behaviour)
                        .SelectMany(value => Closures(value, new(ReferenceEqualityComparer.Instance)))
                        .Select(method => $"{place} binds the closure {method.Name}, which cannot follow a copy"));
                }
                if (behaviour is LocalisedLabel label) NeedTerm(label.Term, place);
                if (behaviour is Sprite sprite) NeedSprites(place, sprite.SpriteName);
                if (behaviour is Button button)
                    NeedSprites(place, button.HoverSprite, button.PressedSprite, button.DisabledSprite);
            }
        }
        catch (Exception error)
        {
            faults.Add($"{name} doesn't build: {error}");
        }
    }

    /// <summary>
    /// A null or empty code means that no term is wanted, so it passes.
    /// </summary>
    void NeedTerm(string? code, string place)
    {
        if (!string.IsNullOrEmpty(code) && !terms.ContainsKey(code)) faults.Add($"{place} names the missing term {code}");
    }

    /// <summary>
    /// Null, empty and the plain white sprite need no lookup. The lookup itself is set by
    /// Baked.Mount in the constructor.
    /// </summary>
    void NeedSprites(string place, params string?[] names) => faults.AddRange(names
        .Where(name => name is not (null or "" or Sprites.White) && Sprites.Lookup(name) == null)
        .Select(name => $"{place} names the missing sprite {name}"));
}
