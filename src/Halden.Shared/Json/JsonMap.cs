namespace Halden.Shared;

/// <summary>An untyped JSON object that keeps its keys in the order in which they were added.</summary>
/// <remarks>Parsed values are null, bool, long, double, string, <c>List&lt;object?&gt;</c> or another map.</remarks>
public sealed class JsonMap : OrderedDictionary<string, object?>
{
    public JsonMap() { }

    public JsonMap(IEnumerable<KeyValuePair<string, object?>> entries) : base(entries) { }

    /// <summary>True when the key is present and its value is not null.</summary>
    public bool Has(string key) => TryGetValue(key, out var value) && value != null;

    /// <summary>The key's value converted to <typeparamref name="T"/>; the default when it is missing or null.</summary>
    public T? Get<T>(string key) => TryGetValue(key, out var value) ? Json.Convert<T>(value) : default;

    /// <summary>The key's value converted to <typeparamref name="T"/>; the fallback when it is missing or null.</summary>
    public T Get<T>(string key, T fallback) => Has(key) ? Get<T>(key) ?? fallback : fallback;

    public override string ToString() => Json.Write(this);
}
