namespace Halden.Shared;

/// <summary>
/// What robotics work costs, takes and gives back. The percent is taken as the single-precision 0.01 widened to double,
/// a shade under a hundredth, which the client and the server must both keep: a whole result gains one.
/// </summary>
public static class RoboticsCosts
{
    const double Percent = 0.01f;

    /// <summary>A part's resource cost after the reduction: 1000 less 10 % costs 901.</summary>
    public static long PartCost(long cost, double reduction) => (long)Math.Ceiling(cost * (1 + reduction * -Percent));

    /// <summary>What a cancelled part order gives back, in full while it waits and half while it is worked: 1000 less 10 % is 900.</summary>
    public static long PartRefund(long cost, double reduction, bool working)
    {
        long refund = (int)MathF.Ceiling((float)(cost * (1 + reduction * -Percent)));
        return working ? (long)(refund * 0.5) : refund;
    }

    /// <summary>A tron's assembly time, worked out in single precision.</summary>
    public static long TronTime(long produceTime, double speedUp, double tronSpeedUp) =>
        (int)MathF.Ceiling(produceTime * (100f / (float)(speedUp + 100 + tronSpeedUp)));

    /// <summary>An upgrade's chance in percent: its row's rate and the nation's bonuses, which are rounded up.</summary>
    public static long UpgradeChance(long successRate, double upRate, double typeUpRate) =>
        (long)Math.Ceiling(upRate + typeUpRate) + successRate;
}
