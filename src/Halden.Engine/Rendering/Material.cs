/*
 * Holds what a draw needs besides its mesh: a shader, property values, keywords and render state.
 * The state is copied from the shader at construction and then belongs to the material, while
 * property values stay sparse: vector reads that find nothing in the block ask the current shader
 * for its default. The colour, float, scale and offset accessors all go through one Vector4 per
 * property, and MaterialValue widens plain values to that form for the indexer.
 */
namespace Halden.Engine;

/// <summary>A shader with values for its properties. What is never set has the value that the shader's text gives it.</summary>
public sealed class Material(Shader shader) : Asset
{
    readonly HashSet<PropertyId> keywords = [];

    /// <summary>Changing it keeps the properties and the state.</summary>
    public Shader Shader { get; set; } = shader;

    public PropertyBlock Properties { get; } = new();
    /// <summary>
    /// A live view of the set, not a snapshot: later SetKeyword calls show through it.
    /// </summary>
    public IReadOnlySet<PropertyId> Keywords => keywords;
    /// <summary>
    /// This and the state properties below read the constructor's shader once, so assigning Shader
    /// later does not bring in the new shader's state.
    /// </summary>
    public Blend Blend { get; set; } = shader.State.Blend;
    public Cull Cull { get; set; } = shader.State.Cull;
    public bool DepthTest { get; set; } = shader.State.DepthTest;
    public bool DepthWrite { get; set; } = shader.State.DepthWrite;
    public int Queue { get; set; } = shader.State.Queue;
    public bool WritesColour { get; set; } = shader.State.WritesColour;

    public RenderState State
    {
        get => new(Blend, Cull, DepthTest, DepthWrite, Queue, WritesColour);
        set => (Blend, Cull, DepthTest, DepthWrite, Queue, WritesColour) = value;
    }

    /// <summary>"_TintColor" where the shader has that, else "_Color".</summary>
    public Color Color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(PropertyId.MainTex);
        set => SetTexture(PropertyId.MainTex, value);
    }

    /// <summary>Sets a number, colour or vector in an initialiser: <c>new Material(shader) { ["_Gloss"] = 0.5f }</c>.</summary>
    public MaterialValue this[PropertyId name]
    {
        set => SetVector(name, value.Vector);
    }

    /// <summary>
    /// Worked out from the current shader at each use, so after a change of Shader, Color may read
    /// and write a different property.
    /// </summary>
    PropertyId MainColor => Shader.HasProperty(PropertyId.TintColor) ? PropertyId.TintColor : PropertyId.Color;

    /// <summary>Whether a device may keep what it draws while the view rests (<see cref="Shader.KeptAtRest"/>).</summary>
    public bool KeptAtRest => Shader.KeptAtRest && Shader.KeptWhile?.Invoke(this) != false;

    public bool HasProperty(PropertyId name) => Shader.HasProperty(name);

    public Vector4 GetVector(PropertyId name) => Properties.TryGetVector(name, out var value) ? value : Shader.DefaultOf(name);
    public float GetFloat(PropertyId name) => GetVector(name).X;
    public Color GetColor(PropertyId name) => Color.From(GetVector(name));
    /// <summary>
    /// Unlike GetVector, this does not turn to the shader when the block has no texture.
    /// </summary>
    public Texture? GetTexture(PropertyId name) => Properties.GetTexture(name);
    public Vector2 GetTextureScale(PropertyId texture) => GetVector(texture.Tiling).AsVector2();
    public Vector2 GetTextureOffset(PropertyId texture) => new(GetVector(texture.Tiling).Z, GetVector(texture.Tiling).W);

    public void SetVector(PropertyId name, Vector4 value) => Properties.SetVector(name, value);
    public void SetFloat(PropertyId name, float value) => Properties.SetFloat(name, value);
    public void SetColor(PropertyId name, Color value) => Properties.SetColor(name, value);
    public void SetTexture(PropertyId name, Texture? value) => Properties.SetTexture(name, value);

    /// <summary>
    /// One vector holds the scale in X and Y and the offset in Z and W, so each setter reads it
    /// whole and replaces its own half. Scale (2, 3) on (1, 1, 0.5, 0) gives (2, 3, 0.5, 0).
    /// </summary>
    public void SetTextureScale(PropertyId texture, Vector2 scale) =>
        SetVector(texture.Tiling, GetVector(texture.Tiling) with { X = scale.X, Y = scale.Y });

    public void SetTextureOffset(PropertyId texture, Vector2 offset) =>
        SetVector(texture.Tiling, GetVector(texture.Tiling) with { Z = offset.X, W = offset.Y });

    public bool HasKeyword(PropertyId keyword) => keywords.Contains(keyword);

    public void SetKeyword(PropertyId keyword, bool on = true)
    {
        if (on) keywords.Add(keyword);
        else keywords.Remove(keyword);
    }

    public Material Copy()
    {
        // Setting State replaces what the constructor took from the shader, so the copy keeps this
        // material's own changes.
        var copy = new Material(Shader) { Name = Name, State = State };
        copy.Properties.CopyFrom(Properties);
        copy.keywords.UnionWith(keywords);
        return copy;
    }
}

/// <summary>A number, colour or vector on its way into a material.</summary>
public readonly record struct MaterialValue(Vector4 Vector)
{
    /// <summary>
    /// The number goes in X because GetFloat reads X: 0.5 becomes (0.5, 0, 0, 0).
    /// </summary>
    public static implicit operator MaterialValue(float value) => new(new Vector4(value, 0, 0, 0));
    public static implicit operator MaterialValue(Vector4 value) => new(value);
    public static implicit operator MaterialValue(Color value) => new(value.ToVector());
}
