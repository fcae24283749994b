namespace Halden.Server;

/// <summary>How much of a costly thing one player or one address may do at once, and how fast that comes back.</summary>
public readonly record struct Rate(string Kind, int Burst, double PerSecond);

/// <summary>
/// Buckets of allowance by rate and key, refilling with the clock. They live in memory: a restart forgives everybody.
/// </summary>
public sealed class Throttle
{
    /// <summary>Beyond this many buckets, those untouched for longer than any of them takes to refill are let go.</summary>
    const int MostBuckets = 10_000;
    const double RefilledSeconds = 3600;

    readonly Dictionary<(string Kind, string Key), (double Left, double At)> buckets = [];

    /// <summary>Takes some from the bucket; false, taking nothing, when it holds less.</summary>
    public bool Take(Rate rate, string key, double now, int count = 1)
    {
        double left = Left(rate, key, now);
        if (left < count) return false;
        if (buckets.Count >= MostBuckets)
            foreach (var idle in buckets.Where(bucket => bucket.Value.At + RefilledSeconds < now).ToList()) buckets.Remove(idle.Key);
        buckets[(rate.Kind, key)] = (left - count, now);
        return true;
    }

    /// <summary>False when either the player's bucket or the address's is empty; takes from both otherwise.</summary>
    public bool Allows(Rate perPlayer, long userNo, Rate perAddress, string? address, double now)
    {
        if (Left(perPlayer, $"{userNo}", now) < 1 || (address != null && Left(perAddress, address, now) < 1)) return false;
        Take(perPlayer, $"{userNo}", now);
        if (address != null) Take(perAddress, address, now);
        return true;
    }

    /// <inheritdoc cref="Allows"/>
    /// <exception cref="Refusal">Too fast.</exception>
    public void Require(Rate perPlayer, long userNo, Rate perAddress, string? address, double now) =>
        Refusal.Unless(Allows(perPlayer, userNo, perAddress, address, now), ResultCode.TooFast);

    double Left(Rate rate, string key, double now) => buckets.TryGetValue((rate.Kind, key), out var bucket)
        ? Math.Min(rate.Burst, bucket.Left + Math.Max(0, now - bucket.At) * rate.PerSecond)
        : rate.Burst;
}

partial class ResultCode
{
    public const long TooFast = 530;
}
