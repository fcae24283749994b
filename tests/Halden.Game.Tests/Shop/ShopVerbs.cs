using Halden.Client;

namespace Halden.Game.Tests;

/// <summary>What a player does in the shops.</summary>
public static class ShopVerbs
{
    /// <summary>The crystal counter opens the item shop once the VIP shop stands.</summary>
    public static Game OpenItemShop(this Game game) => game.Settle().Tap(Planet_Panel.instance.lblCrystal).Settle();

    public static Game OpenPackageShop(this Game game) => game.Settle().Tap("hud_shop").Settle();

    public static ShopListItem ProductRow(this Game game, long productId) =>
        game.Find<ShopListItem>(row => row.Object.Active && row.keyID == productId && row.iconItem.id == productId);

    public static PackageListItem PackageRow(this Game game, long packageId) =>
        game.Find<PackageListItem>(row => row.Object.Active && row.packageID == packageId);
}
