using Halden.Client;
using Halden.Content;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.UserData;

namespace Halden.Game.Tests;

/// <summary>Sends fleets through the client's own commands, without the set-up screen. All that is ready sails.</summary>
public static class SallyVerbs
{
    public static long NearestNpc(this Game game, long level = 1) => game.Nearest(block =>
        block.npc_list.Where(npc => npc.id == FleetIds.Npc(FleetIds.Roaming, level) && !npc.locked).Select(npc => npc.no));

    /// <summary>A free field that a new nation may work.</summary>
    public static long NearestField(this Game game) => game.Nearest(block => block.resource_list
        .Where(field => field.who == 0 && game.Server.Tables.worldObject.GetWorldResourceDTO(field.id)?.hq_level <= 1)
        .Select(field => field.no));

    public static long NearestNeighbour(this Game game) =>
        game.NeighbourNearHome() ?? throw game.Failure("No other nation's planet lies near home.");

    /// <summary>The nearest other nation's planet in the blocks round home, or none where home has been moved out of reach.</summary>
    public static long? NeighbourNearHome(this Game game) => game.NearestOrNone(block =>
        block.player_list.Where(planet => planet.user_no != game.UserNo).Select(planet => planet.no));

    /// <summary>Attacks the NPC or planet on a tile, or gathers from its field.</summary>
    public static Game SendFleet(this Game game, long tile)
    {
        var order = FleetOrder.Everything(game.Player);
        WebFleet.instance.ReqFleetSally(
            tile, order.squads ?? [], Game.NationName, "Enemy", order.form_id, order.hero_slot_id, order.flagship_id);
        return game.Settle();
    }

    public static Game FindBounty(this Game game)
    {
        WebItem.instance.ReqBountySearch(ItemIds.BountySearch);
        return game.Settle();
    }

    /// <summary>Finds a bounty and attacks it, which opens the battle scene.</summary>
    public static Game AttackBounty(this Game game)
    {
        var order = FleetOrder.Everything(game.FindBounty().Player);
        WebFleet.instance.ReqFleetBountySally(
            order.squads ?? [], Game.NationName, "Wanted", order.form_id, order.hero_slot_id, order.flagship_id);
        return game.Settle();
    }

    /// <summary>Attacks the weakest alien outpost on offer, which opens the battle scene.</summary>
    public static Game AttackOutpost(this Game game)
    {
        var (order, site) = (FleetOrder.Everything(game.Player), game.User.alien.outposts[0]);
        WebFleet.instance.ReqFleetOutpostSally(order.squads ?? [], site.target_no, site.outpost_ids[0], null,
            Game.NationName, "Outpost", order.form_id, order.hero_slot_id, order.flagship_id);
        return game.Settle();
    }

    /// <summary>The fleet sent last, as the server has it now.</summary>
    public static FleetSlotDTO LastFleet(this Game game) =>
        game.Player.Fleet.sallys.LastOrDefault() ?? throw game.Failure("No fleet is out.");

    /// <summary>Plays until the last fleet has arrived, has filled its holds or is home, whichever comes next.</summary>
    public static Game FinishLeg(this Game game)
    {
        double left = game.LastFleet().end_time - game.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        return (left > 2 ? game.Skip(seconds: (int)left - 1) : game).Play(3).Settle();
    }

    public static long Nearest(this Game game, Func<Shared.GameData.Galaxy_Block_DTO, IEnumerable<long>> tiles) =>
        game.NearestOrNone(tiles) ?? throw game.Failure("Nothing of the kind lies near home.");

    /// <summary>The nearest of the tiles in the blocks round home, or none if none of them is there.</summary>
    static long? NearestOrNone(this Game game, Func<Shared.GameData.Galaxy_Block_DTO, IEnumerable<long>> tiles) =>
        game.Server.Transact(world =>
        {
            var player = world.Player(game.UserNo);
            long home = player.Nation.planet_no;
            return HexGrid.GetBlockJoinList(HexGrid.GetBlockNo(home), 1).Select(player.Galaxy.Block).SelectMany(tiles)
                .Select(tile => (long?)tile).MinBy(tile => HexGrid.HexDistance(home, tile!.Value));
        });
}
