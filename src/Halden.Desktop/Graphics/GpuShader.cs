/*
 * Picks the program that suits a draw item by turning the shader's keywords into a bit mask, and
 * compiles each mask's program when it is first asked for. Keywords are classified once by what
 * switches them on: a texture's presence, the caller's flags, a premultiplied main texture or the
 * material. Bit i stands for keyword i both in ProgramFor and in Compile, so the two lists must
 * keep the same order.
 */
namespace Halden.Desktop;

/// <summary>The programs compiled from one shader text, one for each combination of keywords met so far.</summary>
sealed class GpuShader(Shader shader)
{
    const string TexturePrefix = "HAS";

    enum Trigger { Material, Texture, Shadows, SoftClip, Premultiplied }

    /// <summary>
    /// A null value records a combination that failed, so it is neither compiled nor logged again.
    /// </summary>
    readonly Dictionary<ulong, GpuProgram?> programs = [];
    readonly (Trigger Trigger, PropertyId Id)[] keywords = [.. shader.Keywords.Select(Classify)];

    /// <summary>The textures whose presence is a keyword.</summary>
    public IEnumerable<PropertyId> Textures => keywords.Where(keyword => keyword.Trigger == Trigger.Texture).Select(keyword => keyword.Id);

    /// <summary>The keywords that a material sets.</summary>
    public IEnumerable<PropertyId> MaterialKeywords => keywords.Where(keyword => keyword.Trigger == Trigger.Material).Select(keyword => keyword.Id);

    /// <summary>Null when the text does not compile, which is logged once.</summary>
    public GpuProgram? ProgramFor(in DrawItem item, bool shadows, bool softClip)
    {
        ulong defined = 0;
        for (var i = 0; i < keywords.Length; i++)
        {
            var (trigger, id) = keywords[i];
            var on = trigger switch
            {
                Trigger.Texture => item.GetTexture(id) is not null,
                Trigger.Shadows => shadows,
                Trigger.SoftClip => softClip,
                Trigger.Premultiplied => item.GetTexture(PropertyId.MainTex) is { Premultiplied: true },
                _ => item.Material.HasKeyword(id),
            };
            // A mask has 64 bits and shift counts wrap, so keywords beyond the 64th would share
            // bits with the first ones.
            if (on) defined |= 1UL << i;
        }
        return programs.TryGetValue(defined, out var program) ? program : programs[defined] = Compile(defined);
    }

    /// <summary>
    /// A texture keyword keeps its underscore as part of the property's name: "HAS_MainTex" loses
    /// three letters and gives "_MainTex".
    /// </summary>
    static (Trigger, PropertyId) Classify(string keyword) => keyword switch
    {
        "SHADOWS" => (Trigger.Shadows, keyword),
        "SOFT_CLIP" => (Trigger.SoftClip, keyword),
        "PREMULTIPLIED" => (Trigger.Premultiplied, keyword),
        _ when keyword.StartsWith(TexturePrefix + "_") => (Trigger.Texture, keyword[TexturePrefix.Length..]),
        _ => (Trigger.Material, keyword),
    };

    GpuProgram? Compile(ulong defined)
    {
        // Turns the mask back into words: 5, binary 101, picks keywords 0 and 2.
        var words = shader.Keywords.Where((_, i) => (defined >> i & 1) != 0).ToList();
        try
        {
            return new GpuProgram(shader, shader.VertexText(words), shader.FragmentText(words));
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"The shader {shader.Name} [{string.Join(' ', words)}] does not compile: {failure.Message}");
            return null;
        }
    }
}
