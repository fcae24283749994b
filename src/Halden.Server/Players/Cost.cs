/*
 * Carries the four resource amounts as one immutable value, so that prices and rewards are added,
 * scaled and discounted together. Table rows and production orders are turned into it by Of,
 * OfRepair and the implicit conversion.
 */
namespace Halden.Server;

/// <summary>Amounts of the four planet resources.</summary>
public readonly record struct Cost(long Gold = 0, long Metal = 0, long Cosment = 0, long Dark = 0)
{
    /// <summary>
    /// Resources with an amount of 0 are listed too.
    /// </summary>
    public IEnumerable<(RESOURCE_TYPE Type, long Amount)> Parts =>
        [(RESOURCE_TYPE.GOLD, Gold), (RESOURCE_TYPE.METAL, Metal), (RESOURCE_TYPE.COSMENT, Cosment), (RESOURCE_TYPE.DARK, Dark)];

    public static implicit operator Cost(ProductCost order) => new(order.Gold, order.Metal, order.Cosment, order.Dark);

    public static Cost operator +(Cost a, Cost b) =>
        new(a.Gold + b.Gold, a.Metal + b.Metal, a.Cosment + b.Cosment, a.Dark + b.Dark);

    /// <summary>
    /// Nothing is clamped at zero: 5 gold less 8 leaves -3.
    /// </summary>
    public static Cost operator -(Cost a, Cost b) => a + b * -1;

    public static Cost operator *(Cost cost, long count) => cost.Each(amount => amount * count);

    public static Cost Of(BuildingBaseDTO level) => new(level.cost_gold, level.cost_metal, level.cost_cosment, level.cost_dark);

    public static Cost Of(ResearchLevelDTO.ResearchLevelListDTO level) =>
        new(level.cost_gold, level.cost_metal, level.cost_cosment, level.cost_dark);

    public static Cost OfRepair(HullStats hull) =>
        new(hull.repair_gold, hull.repair_metal, hull.repair_cosment, hull.repair_dark);

    /// <summary>
    /// The change sees one amount at a time, so Discounted rounds each resource by itself and not
    /// their sum.
    /// </summary>
    public Cost Each(Func<long, long> change) => new(change(Gold), change(Metal), change(Cosment), change(Dark));

    /// <summary>Under a discount in percent, rounded as the client does.</summary>
    public Cost Discounted(double percent) => Each(amount => BuffUtil.GetBufCost(amount, percent));
}
