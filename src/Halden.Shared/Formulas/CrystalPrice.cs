using Halden.Shared.GameData;

namespace Halden.Shared;

/// <summary>What finishing a job at once costs, by how much time and how much of each resource one crystal buys.</summary>
public readonly record struct CrystalPrice(long TimeValue, long GoldValue, long MetalValue, long DarkValue, long CosmentValue)
{
    public static CrystalPrice From(SystemConstantDTO.SystemConstantDataDTO constants) => new(
        constants.RESOURCE_VALUE_TIME, constants.RESOURCE_VALUE_GOLD, constants.RESOURCE_VALUE_METAL,
        constants.RESOURCE_VALUE_DARK, constants.RESOURCE_VALUE_COSMENT);

    /// <summary>The crystals for the seconds left and the missing amounts; a negative one counts as nothing.</summary>
    public long For(double leftTime, long gold = 0, long metal = 0, long cosment = 0, long dark = 0) =>
        // Client and server must round alike, so the order of the terms matters.
        (long)Math.Ceiling(Share(leftTime, TimeValue) + Share(gold, GoldValue) + Share(metal, MetalValue)
            + Share(dark, DarkValue) + Share(cosment, CosmentValue));

    static double Share(double amount, long perCrystal) => Math.Max(amount, 0) / Math.Max(perCrystal, 1);
}
