namespace Halden.Client;

/// <summary>One text in both languages.</summary>
public sealed record TermDTO(string code, string kor, string eng)
{
    /// <summary>A row of the term file; null when a column is missing.</summary>
    public static TermDTO? import(object? data) =>
        data is JsonMap row && row.Has(nameof(code)) && row.Has(nameof(kor)) && row.Has(nameof(eng))
            ? new($"{row[nameof(code)]}", $"{row[nameof(kor)]}", $"{row[nameof(eng)]}")
            : null;

    /// <summary>The text of a column; a language that has none reads English.</summary>
    public string Column(string name) => name switch
    {
        nameof(code) => code,
        nameof(kor) => kor,
        _ => eng,
    };
}
