using System.Diagnostics.CodeAnalysis;

namespace Halden.Client;

/// <summary>The result data of a command. A null value counts as a missing key; what is no JSON object has no keys.</summary>
public sealed class Reply
{
    readonly JsonMap values;

    /// <summary>From the data's text, or from its untyped value.</summary>
    public Reply(object? data)
    {
        values = data as JsonMap ?? (Json.TryRead(data as string, out JsonMap? parsed) ? parsed : []);
        Text = data as string ?? Json.Write(data ?? values);
    }

    public string Text { get; }

    /// <summary>The command's own outcome under "return", where 0 means done; null when there is none.</summary>
    public long? Return => Get<long?>("return");

    public bool IsEmpty => values.Count == 0;

    public bool Has(string key) => values.Has(key);

    /// <summary>The key's value as a record, list, number or text; the default when it is missing.</summary>
    public T? Get<T>(string key) => values.Get<T>(key);

    public bool TryGet<T>(string key, [NotNullWhen(true)] out T? value)
    {
        value = Get<T>(key);
        return Has(key) && value != null;
    }

    /// <summary>For keys where the server may send an array in place of the one record: that counts as missing.</summary>
    public bool TryGetRecord<T>(string key, [NotNullWhen(true)] out T? value) where T : class
    {
        value = values.GetValueOrDefault(key) is JsonMap ? Get<T>(key) : null;
        return value != null;
    }

    /// <summary>A whole number, written as one or as text; 0 for anything else.</summary>
    public long Number(string key) => long.TryParse($"{values.GetValueOrDefault(key)}", out long number) ? number : 0;

    /// <summary>The key's list; empty when it is missing.</summary>
    public List<T> List<T>(string key) => Get<List<T>>(key) ?? [];

    /// <summary>The whole reply as one record.</summary>
    public T As<T>() where T : new() => Json.Convert<T>(values) ?? new();
}
