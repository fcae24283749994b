namespace Halden.Shared;

/// <summary>Amounts and durations as they stand on an item's badge; the badge's picture is named after the same text.</summary>
public static class ShortForm
{
    const long Thousand = 1000, Million = Thousand * Thousand;

    /// <summary>"1M 234K 567".</summary>
    public static string OfAmount(long value)
    {
        (long Count, string Unit)[] groups = [(value / Million, "M"), (value % Million / Thousand, "K"), (value % Thousand, "")];
        return string.Join(' ', groups.Where(group => group.Count > 0).Select(group => group.Count + group.Unit));
    }

    /// <summary>The largest unit only; exactly one day is "24H".</summary>
    public static string OfTime(long seconds) => seconds switch
    {
        > TimeSpan.SecondsPerDay => $"{seconds / TimeSpan.SecondsPerDay}D",
        >= TimeSpan.SecondsPerHour => $"{seconds / TimeSpan.SecondsPerHour}H",
        >= TimeSpan.SecondsPerMinute => $"{seconds / TimeSpan.SecondsPerMinute}M",
        >= 1 => $"{seconds}S",
        _ => $"{seconds}",
    };
}
