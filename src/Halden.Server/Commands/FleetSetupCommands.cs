/*
 * Stores a player's fleet plans: numbered presets and the line-up that defends the home planet.
 * Both commands pass their formation, hero and flagship through one shared check, write the plan
 * to player.Fleet, and finish by working out afresh the duty of the free heroes. That last step
 * reads the fleet, so it has to follow the write.
 */
namespace Halden.Server;

/// <summary>The saved fleet set-ups and the home defence. Both are plans: what they name may be away or damaged.</summary>
static class FleetSetupCommands
{
    [Command(3006)]
    static Reply SavePreset(
        Player player, long index, long hero_slot_id, long form_id, List<FleetSquadSlotDTO> squads, long flagship_id = 0)
    {
        Refusal.If(index is < 1 or > FleetFormulas.PresetCount || squads.Count == 0, ResultCode.BadRequest);
        // Also refuses null entries, which the lines below would otherwise dereference.
        Refusal.If(squads.Exists(squad => squad is not { quantity: > 0 }), ResultCode.BadRequest);
        Refusal.If(squads.DistinctBy(squad => squad.ship_slot_id).Count() < squads.Count, ResultCode.BadRequest);
        RequireOwned(player, form_id, hero_slot_id, flagship_id);
        // Size counts ships times the size of their kind: 100 ships of size 2 and 50 of size 4
        // make 400, which a limit of 400 still admits.
        long size = squads.Sum(squad => squad.quantity * player.Stack(squad.ship_slot_id).ship_size);
        long limit = player.Tables.FleetScaleLimit(player.Fleet, player.Heroes.GetSlot(hero_slot_id), player.Trons);
        Refusal.If(size > limit, ResultCode.FleetTooLarge);

        var presets = player.Fleet.presets;
        // Removing before adding keeps one preset per index; a saved preset moves to the end of
        // the list.
        presets.RemoveAll(preset => preset.index == index);
        presets.Add(new()
        {
            index = index, form_id = form_id, hero_slot_id = hero_slot_id, flagship_id = flagship_id,
            squads = [.. squads.Select((squad, place) =>
                new FleetSquadSlotDTO { slot_id = place + 1, ship_slot_id = squad.ship_slot_id, quantity = squad.quantity })],
        });
        return Reply.With(new { presets, hero_slots = Reassign(player) });
    }

    [Command(3007)]
    static Reply SetDefence(Player player, long defense_hero, long defense_formation, long defense_flagship)
    {
        RequireOwned(player, defense_formation, defense_hero, defense_flagship);
        var fleet = player.Fleet;
        // The hero already on defence may be named again even when not free, so the formation or
        // flagship can change alone.
        Refusal.If(defense_hero != 0 && defense_hero != fleet.defense_hero && !Voyage.IsFree(player.Hero(defense_hero)),
            ResultCode.HeroBusy);
        (fleet.defense_hero, fleet.defense_formation, fleet.defense_flagship) =
            (defense_hero, defense_formation, defense_flagship);
        return Reply.With(new { hero_slots = Reassign(player) });
    }

    /// <summary>
    /// Zero means no hero or no flagship and passes; a formation is required, and its technology
    /// must be researched.
    /// </summary>
    static void RequireOwned(Player player, long formationId, long heroSlot, long flagshipId)
    {
        var formation = player.Tables.GetFormationInfoByID(formationId) ?? throw new Refusal(ResultCode.BadRequest);
        player.RequireResearch(formation.unlock_tech, 1);
        Refusal.If(heroSlot != 0 && player.Heroes.GetSlot(heroSlot) is null, ResultCode.NotOwned);
        if (flagshipId == 0) return;
        var status = (FLAGSHIP_STATUS)player.Flagship(flagshipId).ship_status;
        Refusal.If(status is FLAGSHIP_STATUS.NONE or FLAGSHIP_STATUS.PRODUCING, ResultCode.NotOwned);
    }

    static List<HeroSlotDTO> Reassign(Player player)
    {
        // Heroes who are not free keep their using_idx, so a plan does not overwrite what they are
        // doing now.
        foreach (var hero in player.Heroes.holdings.Where(Voyage.IsFree))
            hero.using_idx = (long)player.Fleet.DutyAtHome(hero.slot_id);
        return player.Heroes.holdings;
    }
}
