namespace Halden.Engine;

/// <summary>The kinds of component that the entities of one context may carry, each under a fixed index.</summary>
public sealed class ComponentTable
{
    const int MaxComponents = 64;

    readonly Dictionary<Type, int> indices;

    public ComponentTable(params Type[] types)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(types.Length, MaxComponents);
        Types = types;
        Names = [.. types.Select(NameOf)];
        indices = types.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
    }

    public IReadOnlyList<Type> Types { get; }
    public IReadOnlyList<string> Names { get; }

    public int IndexOf<T>() where T : struct =>
        indices.TryGetValue(typeof(T), out var index) ? index : throw new ArgumentException($"{typeof(T).Name} is not listed");

    /// <summary>Matches the entities that carry a <typeparamref name="T"/>.</summary>
    public Matcher Match<T>() where T : struct => new(1UL << IndexOf<T>(), 0);

    // HpComponent is "Hp" and Listeners<IHpListener> is "HpListener".
    static string NameOf(Type type) =>
        type.IsGenericType ? type.GenericTypeArguments[0].Name[1..] : type.Name.Replace("Component", "");
}

/// <summary>Selects entities by their components: all of one set and, if it has members, at least one of another.</summary>
public readonly record struct Matcher(ulong All, ulong Any)
{
    public static Matcher AllOf(params Matcher[] parts) => new(Union(parts), 0);
    public static Matcher AnyOf(params Matcher[] parts) => new(0, Union(parts));

    public bool Matches(Entity entity) => (entity.Mask & All) == All && (Any == 0 || (entity.Mask & Any) != 0);

    internal bool Concerns(int index) => ((All | Any) >> index & 1) != 0;

    static ulong Union(Matcher[] parts) => parts.Aggregate(0UL, (mask, part) => mask | part.All | part.Any);
}

/// <summary>The component that holds an entity's listeners of one kind, in order of registration.</summary>
public record struct Listeners<TListener>(List<TListener> value);
