namespace Halden.Client;

// {@code} is another term, {#prefix} is the term named by the prefix and a value, and anything else in braces is a value.
// Every filler fits the Korean particles that follow a value to the value, and leaves the value's own text as it stands.
partial class TermModel
{
    public string GetTermTerm(string code, params IReadOnlyList<object?>? paramValues) =>
        ChangeParams(getTerm(code), paramValues);

    public string GetTermTerm(string code, string[]? numericValues, string[]? stringValues) =>
        ChangeParams(getTerm(code), numericValues, stringValues);

    /// <summary>
    /// Fills the placeholders by position, whatever their braces hold; those beyond the values stay. The term is read once,
    /// so that a value with braces of its own, such as a commander named "{1}", is put in as it stands.
    /// </summary>
    public string ChangeParams(string? strResult, params IReadOnlyList<object?>? paramValues)
    {
        int next = 0;
        return Filled(strResult, placeholder => IsReference(placeholder) ? (getTermTerm(CodeIn(placeholder)), false)
            : next < paramValues?.Count ? Filling(placeholder, paramValues[next++]?.ToString()) : (placeholder, false));
    }

    /// <summary>
    /// Fills keyed terms from one list and values from the other. Every value placeholder takes up a place in its list, but
    /// one that comes again repeats the value that it took first: "{0} {0} {1}" with a, b and c reads "a a c".
    /// </summary>
    public string ChangeParams(string? strResult, string[]? numericValues, string[]? stringValues)
    {
        int nextKey = 0, next = 0;
        var values = new Dictionary<string, string>();
        return Filled(strResult, placeholder =>
        {
            if (IsReference(placeholder)) return (getTermTerm(CodeIn(placeholder)), false);
            if (IsKeyed(placeholder))
                return nextKey < numericValues?.Length ? Filling(placeholder, numericValues[nextKey++]) : (placeholder, false);
            int at = next++;
            if (values.TryGetValue(placeholder, out var value)) return (value, true);
            return at < stringValues?.Length ? (values[placeholder] = stringValues[at] ?? "", true) : (placeholder, false);
        });
    }

    /// <summary>Fills the fixed value and time placeholders of items and skills, then the term references.</summary>
    public string ChangeValues(string? term, double paramValue, double paramTime)
    {
        var text = term ?? "";
        // Formats are made only on demand, because the durations look up terms of their own.
        Fill("{0_value}", () => Common.GetCommaFormat(paramValue));
        Fill("{0_value_unit}", () => Common.GetValueUnitFormat((long)paramValue));
        Fill("{0_time}", () => Common.GetTimeStringFormat((long)paramTime, false).TrimEnd());
        Fill("{0_time_unit}", () => Common.GetTimeUnitOmitFormat((long)paramTime));
        Fill("{0_time_per}", () => paramTime.ToString("G15"));
        Fill("{0_item_duration}", () => Common.GetTimeStringFormat((long)paramTime, false).TrimEnd());
        Fill("{0_type_param}", () => Common.GetCommaFormat(paramValue));
        return ChangeParams(text);

        void Fill(string placeholder, Func<string> value)
        {
            if (text.Contains(placeholder)) text = text.Replace(placeholder, value());
        }
    }

    /// <summary>Fills placeholders by their exact text, braces included; term references stay.</summary>
    public string ChangeValues(string? term, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var text = term ?? "";
        foreach (var (key, value) in parameters)
        {
            if (!IsKeyed(key)) text = text.Replace(key, value);
            else if (value != null) text = FillFirst(text, key, value);
        }
        return Hangul.FitParticles(text);
    }

    /// <summary>The term with each key, such as "{item_name}", replaced by its value.</summary>
    public string ChangeTermCustomParams(string termCode, params IEnumerable<(string Key, string Value)> dicTermParam) =>
        Hangul.FitParticles(dicTermParam.Aggregate(getTerm(termCode), (text, pair) => text.Replace(pair.Key, pair.Value)));

    /// <summary>At most one decimal, no grouping, and a sign only when negative.</summary>
    public string GetValueWithSign(double value) => value.ToString("##0.#") is var text and not "-0" ? text : "0";

    static bool IsReference(string placeholder) => placeholder is [_, '@', ..];

    static bool IsKeyed(string placeholder) => placeholder is [_, '#', _, ..];

    static string CodeIn(string placeholder) => placeholder[2..^1];

    static string Filled(string? term, Func<string, (string Text, bool Kept)> filling) =>
        Hangul.Fill(term ?? "", Placeholder(), match => filling(match.Value));

    string FillFirst(string text, string placeholder, string value)
    {
        int at = text.IndexOf(placeholder, StringComparison.Ordinal);
        return at < 0 ? text
            : string.Concat(text.AsSpan(0, at), Filling(placeholder, value).Text, text.AsSpan(at + placeholder.Length));
    }

    /// <summary>A keyed placeholder takes the term that it names with the value; any other, the value as it stands.</summary>
    (string Text, bool Kept) Filling(string placeholder, string? value) =>
        IsKeyed(placeholder) ? (getTermTerm(CodeIn(placeholder) + value), false) : (value ?? "", true);
}
