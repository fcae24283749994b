using Halden.Client;
using Halden.Server;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>The robotics works, its orders and the trons it makes.</summary>
public static class RoboticsVerbs
{
    public const long Core1 = 311001, Frame1 = 312001, Drive1 = 313001, Core2 = 311002, Sentinel1 = 101, Steward1 = 201;
    public const long Tuning = 125001;

    /// <summary>A works that merges, with resources, crystals and speed-ups.</summary>
    public static void WithWorks(Player player)
    {
        player.SetLevel(BUILDING_LIST.ROBOTICS, 14);
        (player.Gold, player.Metal, player.Crystals) = (20_000, 20_000, 3_000);
        player.AddItem(Halden.Content.ItemIds.SpeedUp(2), 3);
    }

    /// <summary>A works with enough parts for a merge of cores and for assembling the first sentinel.</summary>
    public static void WithPartsToMergeAndAssemble(Player player)
    {
        WithWorks(player);
        player.AddItem(Core1, 4);
        player.AddItem(Frame1);
        player.AddItem(Drive1);
    }

    public static TronSlotDTO AddTron(this Player player, long tronId, params long[] options)
    {
        var tron = new TronSlotDTO { slot_id = player.NextSlot("tron"), tron_id = tronId };
        (tron.option_id1, tron.option_id2) = (options.ElementAtOrDefault(0), options.ElementAtOrDefault(1));
        player.Trons.trons.Add(tron);
        return tron;
    }

    extension(Game game)
    {
        public RoboticsPopup OpenWorks() => game.TapBuilding(BUILDING_LIST.ROBOTICS).Tap("TRON").Find<RoboticsPopup>();

        public Game TapPart(long id) => game.Tap<TronPartItem>(cell => cell.Object.Active && cell.id == id);

        /// <summary>A cell of a list, by the owned tron's slot or the table's id.</summary>
        public Game TapTron(long id) => game.Tap<TronListItem>(cell => cell.itemId == id && cell.onClickItem != null);

        public long Held(long item) => game.User.item.GetItemCount(item);
    }
}
