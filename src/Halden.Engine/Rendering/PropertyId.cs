using System.Collections.Concurrent;

namespace Halden.Engine;

/// <summary>The name of a shader property or keyword as a number. Code that runs every frame keeps one in a field.</summary>
[ProcessWide]
public readonly record struct PropertyId
{
    static readonly ConcurrentDictionary<string, PropertyId> Known = new();
    static int lastNumber;

    public static readonly PropertyId Color = "_Color";
    public static readonly PropertyId TintColor = "_TintColor";
    public static readonly PropertyId MainTex = "_MainTex";

    readonly int number;

    PropertyId(string name) => (Name, number) = (name, Interlocked.Increment(ref lastNumber));

    public string Name { get; }

    /// <summary>The property with this texture's scale (x, y) and offset (z, w).</summary>
    public PropertyId Tiling => Tilings.GetOrAdd(this, static texture => texture.Name + "Tiling");

    static ConcurrentDictionary<PropertyId, PropertyId> Tilings { get; } = new();

    public static implicit operator PropertyId(string name) => Known.GetOrAdd(name, static text => new PropertyId(text));

    public bool Equals(PropertyId other) => number == other.number;

    public override int GetHashCode() => number;

    public override string ToString() => Name;
}
