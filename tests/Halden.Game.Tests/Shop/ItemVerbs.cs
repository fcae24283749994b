using Halden.Client;

namespace Halden.Game.Tests;

/// <summary>What a player does with items.</summary>
public static class ItemVerbs
{
    public static Game OpenInventory(this Game game)
    {
        if (!game.IsOpen<Inventory_Popup>()) game.Settle().Tap("hud_items");
        return game.Settle();
    }

    public static Game TapItem(this Game game, long id) => game.OpenInventory().Tap<Inventory_Item>(cell => cell.getId() == id);

    public static Game UseItem(this Game game, long id) => game.TapItem(id).Tap(game.Find<ItemInfoPopup>().btnUse);

    /// <summary>Confirms the amount popup, with another count than the proposed one if that is given.</summary>
    public static Game UseAmount(this Game game, string? count = null)
    {
        var popup = game.Find<UseItemPopup>();
        if (count != null) game.Type(count, popup.inputCount).Enter();
        return game.Tap(popup.btnUse.Object.Active ? popup.btnUse : popup.btnCostUse);
    }

    /// <summary>Hurries the job by one of the proposed speed-ups, and closes the popup if the job still runs.</summary>
    public static Game HurriedByOne(this Game game)
    {
        game.UseAmount("1").Play(1);
        return game.IsOpen<UseItemPopup>() ? game.Esc() : game;
    }

    public static Game Pick(this Game game, long id) =>
        game.Tap(game.Find<CommonItemSelect_Item>(row => row.itemId == id).btnUse);

    /// <summary>Agrees to the dialog, or closes the list of rewards, in any language.</summary>
    public static Game Ok(this Game game) => game.Tap(((string[])["Confirm", "ok"]).FirstOrDefault(game.CanTap) ?? "Ok");

    public static void AssertCountsAgree(this Game game)
    {
        var (server, client) = (game.Player, game.User);
        Assert.Equal(Counts(server.Items), Counts(client.item));
        Assert.Equal((server.Gold, server.Metal, server.Crystals, server.Nation.exp, server.Nation.stamina),
            (client.nation.gold, client.nation.metal, client.nation.crystal, client.nation.exp, client.nation.mStamina));

        static IEnumerable<(long, long)> Counts(Shared.UserData.ItemDTO items) =>
            items.holdings.Where(slot => slot.count != 0).Select(slot => (slot.id, slot.count)).Order();
    }
}
