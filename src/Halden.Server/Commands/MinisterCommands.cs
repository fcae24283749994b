using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Server;

/// <summary>Heroes who run buildings, and the experience that they earn there.</summary>
static class MinisterCommands
{
    /// <summary>Who leaves which post follows from the state; the client's word for it is not needed.</summary>
    [Command(2021)]
    static Reply Assign(Player player, long building_id, long in_hero_slot_id)
    {
        _ = player.Building(BUILDING_LIST.ACADEMY);
        var post = player.Building((BUILDING_LIST)building_id);
        var incoming = in_hero_slot_id == 0 ? null : player.Hero(in_hero_slot_id);
        Refusal.Unless(incoming?.GetHeroUsingState() is null or HERO_USING_STATE.NONE or HERO_USING_STATE.BUILDINGBATCH,
            ResultCode.HeroBusy);

        var outgoing = Vacate(player, post);
        var former = incoming is null ? null : player.Buildings.holdings.Find(slot => slot.hero_slot_id == incoming.slot_id);
        if (former is not null) Vacate(player, former);
        if (incoming is not null)
            (post.hero_slot_id, post.assign_exp_stime, incoming.using_idx) = (incoming.slot_id, player.Now, building_id);
        if (incoming is not null) player.Did(DeedKind.AssignHero, building_id);
        // A minister's buff may land in any section, and the client works out its costs and times with them.
        return Reply.With(player.BuffedSections)
            .And(new { building_slot = post, out_building_slot = former, in_hero_slot = incoming, out_hero_slot = outgoing });
    }

    [Command(2023)]
    static Reply SettleExperience(Player player, List<long> building_ids)
    {
        var posts = player.Buildings.holdings.FindAll(post => building_ids.Contains(post.building_id));
        var ministers = posts.Select(post => Settle(player, post)).OfType<HeroSlotDTO>().ToList();
        return Reply.With(player.Buildings, new { hero_slots = ministers, building_slots = posts });
    }

    static HeroSlotDTO? Vacate(Player player, BuildingSlotDTO post)
    {
        var minister = Settle(player, post);
        minister?.using_idx = (long)HERO_USING_STATE.NONE;
        (post.hero_slot_id, post.assign_exp_stime) = (0, 0);
        return minister;
    }

    /// <summary>Pays the minister for whole minutes served; a minute that has begun stays on the clock.</summary>
    static HeroSlotDTO? Settle(Player player, BuildingSlotDTO post)
    {
        if (player.Heroes.GetSlot(post.hero_slot_id) is not { } minister) return null;
        player.GainExp(minister, player.Tables.AssignedExp(player.Heroes, minister, post, player.Now));
        post.assign_exp_stime = player.Now - (player.Now - post.assign_exp_stime) % 60;
        return minister;
    }
}
