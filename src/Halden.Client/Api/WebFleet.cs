using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The fleet commands: sallies and their battles, movement, presets and the home defence.</summary>
public sealed partial class WebFleet : WebWrapper<WebFleet>
{
    public void ReqFleetAccelerate(long slot_id, long item_id, bool use_crystal, Callback? done = null) =>
        new Command(3002, new { slot_id, item_id, use_crystal, item_count = 1 })
            .Sound(Sound_Galaxy.boosterMarch)
            .Then(reply =>
            {
                if (reply.Number("slot_id") is not (not 0 and var id) || User.GetFleetSlot(id) is not { } fleet) return;
                fleet.start_time = reply.Get<double?>("start_time") ?? fleet.start_time;
                fleet.end_time = reply.Get<double?>("end_time") ?? fleet.end_time;
            })
            .TakeItemCount()
            .TakeNation()
            .Call(done)
            .Notify(new GalaxyShowLabel(false))
            .Send();

    /// <summary>An item or crystals bring the fleet home at once.</summary>
    public void ReqFleetReturn(long slot_id, long itemId, bool useCrystal, Callback? done = null) =>
        new Command(3003, new { slot_id })
            .With("item_id", itemId, when: itemId > 0)
            .With("use_crystal", true, when: useCrystal)
            .TakeNation()
            .On<FleetSlotDTO>("fleet_slot", User.ReplaceSallyFleetSlot)
            .TakeItemCount()
            .Send(done);

    public void ReqFleetPresetSave(
        long index, long hero_slot_id, long form_id, List<FleetSquadSlotDTO> squads, long flagshipId, Callback? done = null) =>
        new Command(3006, new { index, hero_slot_id, form_id, squads })
            .With("flagship_id", flagshipId, when: flagshipId > 0)
            .On<List<FleetPresetSlot>>("presets", presets => User.fleet.presets = presets)
            .Each<HeroSlotDTO>("hero_slots", hero => User.UpdateHeroSlot(hero))
            .Send(done);

    public void ReqDefenseSet(long defense_hero, long defense_formation, long defense_flagship, Callback? done = null) =>
        new Command(3007, new { defense_hero, defense_formation, defense_flagship })
            .Call(() =>
            {
                User.fleet.defense_hero = defense_hero;
                User.fleet.defense_formation = defense_formation;
                User.fleet.defense_flagship = defense_flagship;
                // The new defender and every hero at home take their duty anew: the one who defended before may still
                // captain a preset, and one who is away keeps to his voyage.
                foreach (var hero in User.hero.holdings.Where(slot => slot.IsAtHome || slot.slot_id == defense_hero))
                    hero.using_idx = (long)User.fleet.DutyAtHome(hero.slot_id);
            })
            .Send(done);

    /// <summary>The nation comes back without the shield that the scout has taken down.</summary>
    public void ReqFleetScout(long target_no, Callback? done = null) =>
        new Command(3008, new { target_no }).TakeSally().TakeNation().Send(done);

    public void ReqFleetSallyResourceSupoort(
        long target_no, long gold, long metal, long cosment, long dark, Callback? done = null)
    {
        if ((gold, metal, cosment, dark) is (0, 0, 0, 0))
            Log.Error($"Error...  ReqFleetSallyResourceSupoort()  Resource count..  : {gold} : {metal} : {cosment} : {dark}");
        new Command(3015, new { target_no }).WithAmounts(gold, metal, cosment, dark).TakeNation().TakeSally().Send(done);
    }
}
