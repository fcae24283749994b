using System.Globalization;
using System.Text.RegularExpressions;

namespace Halden.Engine;

/// <summary>GLSL text written against Shaders/Prelude.glsl; docs/rendering.md tells how. A shader never changes.</summary>
[ProcessWide]
public sealed partial class Shader : Asset
{
    static readonly string Prelude = Read("Prelude");

    public static readonly Shader Lit = new("Lit", Read("Lit"), RenderState.Opaque);
    public static readonly Shader Unlit = new("Unlit", Read("Unlit"), RenderState.Opaque);
    public static readonly Shader Transparent = new("Transparent", Read("Unlit"), RenderState.Transparent);
    public static readonly Shader Additive = new("Additive", Read("Effect"), RenderState.Additive);
    public static readonly Shader Particles = new("Particles", Read("Particle"), RenderState.Additive);
    public static readonly Shader Smoke = new("Smoke", Read("Particle"), RenderState.Transparent);
    public static readonly Shader Sky = new("Sky", Read("Sky"), RenderState.Sky);
    public static readonly Shader Ui = new("Ui", Read("Ui"), RenderState.Transparent with { DepthTest = false });

    internal static readonly Shader Stars =
        new("Stars", Read("Stars"), RenderState.Additive with { Queue = RenderQueue.Sky + 1 });

    readonly Dictionary<PropertyId, Vector4> defaults = [];

    public Shader(string name, string source, RenderState state)
    {
        (Name, Source, State) = (name, source, state);
        foreach (Match uniform in UniformPattern().Matches(source))
            defaults[uniform.Groups["name"].Value] = ParseDefault(uniform.Groups["value"].Value);

        var text = Prelude + source;
        Keywords = [.. ConditionPattern().Matches(text).SelectMany(line => KeywordPattern().Matches(line.Value))
            .Select(word => word.Value).Except(["VERTEX", "FRAGMENT"])];
        HasVertexStage = VertexFunctionPattern().IsMatch(source);
        var plain = PlainEmitPattern().Count(source);
        MovesVertices = HasVertexStage && (plain == 0 || EmitPattern().Count(source) != plain);
    }

    public string Source { get; }

    /// <summary>What a new material of this shader starts with.</summary>
    public RenderState State { get; }

    /// <summary>The names that the text tests for. Each combination in use is compiled apart.</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>The text's vertex stage puts a corner elsewhere than the mesh has it, so its bounds don't say where it is drawn.</summary>
    public bool MovesVertices { get; }

    /// <summary>
    /// The vertex stage moves corners only by turning them about the model's Y axis, so that what it draws stays inside the
    /// mesh's <see cref="Mesh.TurnedBounds"/>.
    /// </summary>
    public bool TurnsAboutY { get; init; }

    /// <summary>
    /// What it draws hangs only on its mesh, its copies, its properties, the view, the sun and the sun's picture, and never
    /// on the clock: a device may keep the picture of its opaque calls while all of those stand still. Of a shader that
    /// turns corners with the clock (<see cref="TurnsAboutY"/>), that holds for its meshes' <see cref="Mesh.StillIndices"/>.
    /// </summary>
    public bool KeptAtRest { get; init; }

    /// <summary>For a shader kept at rest whose material may make it follow the clock: whether that material keeps it still.</summary>
    public Func<Material, bool>? KeptWhile { get; init; }

    /// <summary>
    /// Its material reads a large picture beside another of the other kind, one whose sides are powers of two and one whose
    /// sides aren't (the planet's ground beside its lamps): a device that compiles a program apart for each kind of picture
    /// gets both such mixes ready too.
    /// </summary>
    public bool MixesPictureKinds { get; init; }

    bool HasVertexStage { get; }

    /// <summary>The standard shader of that name.</summary>
    public static Shader? Find(string name) =>
        Array.Find([Lit, Unlit, Transparent, Additive, Particles, Smoke, Sky, Ui], shader => shader.Name == name);

    public bool HasProperty(PropertyId name) => defaults.ContainsKey(name);

    public Vector4 DefaultOf(PropertyId name) => defaults.GetValueOrDefault(name);

    /// <summary>The whole text of the vertex stage.</summary>
    public string VertexText(IEnumerable<string> keywords) => Text(keywords.Append("VERTEX"),
        HasVertexStage ? "void main() { vertex(); }" : "void main() { emit(toWorld(aPosition)); }");

    /// <summary>The whole text of the fragment stage.</summary>
    public string FragmentText(IEnumerable<string> keywords) => Text(keywords.Append("FRAGMENT"),
        "out vec4 oColor; void main() { oColor = fragment(); oColor.a *= softClip(); }");

    string Text(IEnumerable<string> keywords, string entry) =>
        $"#version 330 core\n{string.Concat(keywords.Select(word => $"#define {word}\n"))}{Prelude}#line 1\n{Source}\n{entry}\n";

    static string Read(string name)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream($"{name}.glsl")
            ?? throw new FileNotFoundException($"There is no shader {name}."));
        return reader.ReadToEnd();
    }

    static Vector4 ParseDefault(string text) =>
        NumberPattern().Matches(text).Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture)).ToArray() switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            var parts => new Vector4([.. parts, 0, 0]),
        };

    [GeneratedRegex(@"\bemit\s*\(")]
    private static partial Regex EmitPattern();

    [GeneratedRegex(@"\bemit\s*\(\s*toWorld\s*\(\s*aPosition\s*\)\s*\)")]
    private static partial Regex PlainEmitPattern();

    [GeneratedRegex(@"^\s*uniform\s+\w+\s+(?<name>\w+)\s*(=(?<value>[^;]*))?;", RegexOptions.Multiline)]
    private static partial Regex UniformPattern();

    [GeneratedRegex(@"-?(?<![\w.])(\d+\.?\d*|\.\d+)(e-?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"^\s*#\s*(el)?if.*", RegexOptions.Multiline)]
    private static partial Regex ConditionPattern();

    [GeneratedRegex(@"\b[A-Z_]\w+")]
    private static partial Regex KeywordPattern();

    [GeneratedRegex(@"\bvoid\s+vertex\s*\(")]
    private static partial Regex VertexFunctionPattern();
}
