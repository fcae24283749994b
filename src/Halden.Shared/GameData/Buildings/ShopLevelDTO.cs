namespace Halden.Shared.GameData;

/// <summary>The levels of the VIP shop, which grant nothing to show.</summary>
public sealed class ShopLevelDTO : BuildingLevelDTO<BuildingBaseDTO>
{
    public override List<long>? GetUIBaseValues(long level) => null;
}
