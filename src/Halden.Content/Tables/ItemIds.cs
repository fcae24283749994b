namespace Halden.Content;

/// <summary>
/// The items that other rows and the server name. An id is its category, its type and a three-digit number;
/// where a family comes in sizes, the number is the size, from 1.
/// </summary>
public static class ItemIds
{
    public const long Recruit = 24001, Veteran = 25001;
    public const long Jammer = 41001, Shield = 42001, AttackBoost = 43001, DefenseBoost = 44001;
    public const long ExpBoost = 45001, SailBoost = 46001, GatherBoost = 47001, IncomeBoost = 48001;
    public const long StarterCrate = 50001, SupplyCrate = 50002, ClanCrate = 50003, SealedVault = 51001, VaultKey = 61001;
    public const long PolicyReset = 72001, RandomMove = 73001, ChosenMove = 74001, BountySearch = 77001, ServerMove = 78001;
    public const long FleetSpeedUp = 81001, GreatFleetSpeedUp = 81002, FleetRecall = 82001;
    public const long BuildQueue = 92001, EventToken = 101001, SalvagePod = 110001;
    public const long AbilityModule = 122001, RobotCore = 125001, DimensionEnergy = 124001;
    public const long BaseShield = 131001, BaseRecall = 132001;

    /// <summary>10, 50, 200 or 1,000 crystals.</summary>
    public static long Crystals(int size) => 11000 + size;

    /// <summary>1,000, 5,000, 20,000, 100,000 or 500,000 gold.</summary>
    public static long Gold(int size) => 12000 + size;

    /// <summary>As much metal as <see cref="Gold"/> holds gold.</summary>
    public static long Metal(int size) => 13000 + size;

    /// <summary>100, 500, 2,000, 10,000 or 50,000 dark matter.</summary>
    public static long Dark(int size) => 14000 + size;

    /// <summary>200, 1,000, 5,000, 20,000 or 100,000 cosment.</summary>
    public static long Cosment(int size) => 15000 + size;

    /// <summary>100, 500, 2,000 or 10,000 hero experience.</summary>
    public static long HeroExp(int size) => 23000 + size;

    /// <summary>10, 50 or 100 stamina.</summary>
    public static long Stamina(int size) => 75000 + size;

    /// <summary>100, 500 or 2,000 commander experience.</summary>
    public static long CommanderExp(int size) => 76000 + size;

    /// <summary>10, 100 or 500 VIP points.</summary>
    public static long VipPoints(int size) => 79000 + size;

    /// <summary>1, 5, 15, 60 or 180 minutes off any job.</summary>
    public static long SpeedUp(int size) => 91000 + size;

    /// <summary>100, 500, 2,000 or 10,000 flagship experience.</summary>
    public static long FlagshipExp(int size) => 121000 + size;

    /// <summary>What flagships are built and promoted with: 1 keel, 2 reactor, 3 command core.</summary>
    public static long FlagshipPart(int kind) => 123000 + kind;
}
