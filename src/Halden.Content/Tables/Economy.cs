namespace Halden.Content;

/// <summary>
/// The pace of the game: what a job of weight 1 costs at each level of the headquarters, and what a planet holds.
/// </summary>
static class Economy
{
    public const int TopLevel = 25;

    /// <summary>The headquarters levels at which the refineries open; costs ask for their product two levels later.</summary>
    public const int CosmentLevel = 10, DarkLevel = 20;

    public static double Gold(long level) => 400 * Math.Pow(1.35, level - 1);

    public static double Metal(long level) => 1.1 * Gold(level);

    public static double Cosment(long level) => level < CosmentLevel + 2 ? 0 : Gold(level) / 10;

    public static double Dark(long level) => level < DarkLevel + 2 ? 0 : Gold(level) / 40;

    public static double Seconds(long level) => 30 * Math.Pow(1.28, level - 1);

    public static double IncomePerMinute(long level) => 150 * Math.Pow(1.22, level - 1);

    public static double Storage(long level) => 50_000 * Math.Pow(1.21, level - 1);
}
