/*
 * Holds shader values by property in two tables, one for numbers and one for textures. Floats and
 * colours are stored as vectors in the first, so under one name the last of them set wins.
 * Renderer.Submit passes a block on only while it isn't empty.
 */
using System.Runtime.CompilerServices;

namespace Halden.Engine;

/// <summary>Values of shader properties. On a renderer they hold over its material's, at the cost of a draw call.</summary>
public sealed class PropertyBlock
{
    readonly Dictionary<PropertyId, Vector4> values = [];
    readonly Dictionary<PropertyId, Texture> textures = [];

    public IReadOnlyDictionary<PropertyId, Vector4> Values => values;
    public IReadOnlyDictionary<PropertyId, Texture> Textures => textures;
    public bool IsEmpty => values.Count == 0 && textures.Count == 0;

    public void SetVector(PropertyId name, Vector4 value) => values[name] = value;
    public void SetFloat(PropertyId name, float value) => values[name] = new Vector4(value, 0, 0, 0);
    public void SetColor(PropertyId name, Color value) => values[name] = value.ToVector();

    public void SetTexture(PropertyId name, Texture? value)
    {
        // Null takes the entry out, so that IsEmpty can hold again.
        if (value == null) textures.Remove(name);
        else textures[name] = value;
    }

    /// <summary>
    /// Tells an unset name from one set to zero, which GetVector returns alike.
    /// </summary>
    public bool TryGetVector(PropertyId name, out Vector4 value) => values.TryGetValue(name, out value);
    public Vector4 GetVector(PropertyId name) => values.GetValueOrDefault(name);
    public float GetFloat(PropertyId name) => GetVector(name).X;
    public Color GetColor(PropertyId name) => Color.From(GetVector(name));
    public Texture? GetTexture(PropertyId name) => textures.GetValueOrDefault(name);

    /// <summary>Adds every value and picture to the hash, so that a change of any shows.</summary>
    public void AddTo(ref HashCode hash)
    {
        hash.Add(values.Count);
        // Entries go in by the table's enumeration order, so equal contents set in another order
        // may hash differently.
        foreach (var (name, value) in values) hash.Add(HashCode.Combine(name, value));
        hash.Add(textures.Count);
        // Hashes the texture object's identity, so a change inside the same object doesn't show.
        foreach (var (name, texture) in textures) hash.Add(HashCode.Combine(name, RuntimeHelpers.GetHashCode(texture)));
    }

    public void Clear()
    {
        values.Clear();
        textures.Clear();
    }

    public void CopyFrom(PropertyBlock other)
    {
        // Without this, Clear would empty the source before it is read.
        if (other == this) return;
        Clear();
        foreach (var (name, value) in other.values) values[name] = value;
        foreach (var (name, texture) in other.textures) textures[name] = texture;
    }
}
