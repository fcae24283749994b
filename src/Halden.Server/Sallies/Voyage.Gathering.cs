/*
 * Takes a fleet through work on a resource field. HeadFor sends it out, StartGathering claims the
 * field on arrival and fixes the speed and end time, and StopGathering works out the yield, debits
 * the field and frees it. LeaveField then reports the load and turns the fleet home. The field's
 * who holds the occupier's number, 0 when it is free.
 */
namespace Halden.Server;

// Fleets on resource fields. A field keeps its amount while it is worked, and loses what was taken when the fleet leaves.
partial class Voyage
{
    const long SecondsPerGatheringExp = 10;

    Galaxy_Resource_DTO? Field => Galaxy.FieldAt(Fleet.target_no);

    WorldObjectDTO.WorldObjectListDTO FieldRow =>
        Tables.worldObject.GetWorldResourceDTO(Fleet.target_id) ?? throw new Refusal(ResultCode.TargetGone);

    /// <summary>
    /// Here mining_time serves as units per second, raised by a percentage: 2 with an rc_speedup of
    /// 50 gives 2 * 150 / 100 = 3.
    /// </summary>
    double GatheredPerSecond => FieldRow.mining_time * (100 + Fleet.rc_speedup) / 100;

    Voyage HeadFor(Galaxy_Resource_DTO field)
    {
        bool sentAlready = Owner.Voyages().Exists(other => other.Fleet.target_no == field.no && other.Errand != SALLY_TYPE.SCOUT);
        Refusal.If(field.who < 0 || sentAlready, ResultCode.TargetTaken);
        var errand = field.who > 0 ? SALLY_TYPE.ATTACK_RESOURCE : SALLY_TYPE.COLLECT_RESOURCE;
        // Aim comes before FieldRow is read, since that row is looked up by the fleet's target_id.
        Aim(errand, GALAXY_ENTITY_TYPE.Resource, field.no, field.id);
        if (field.who > 0) Challenge(World.Player(field.who));
        else Refusal.If(Owner.Nation.hq_level < FieldRow.hq_level, ResultCode.RequirementNotMet);
        field.sally++;
        Galaxy.Changed(field);
        return Depart();
    }

    void StartGathering()
    {
        // The field may have been removed, replaced or occupied during the flight; the fleet then
        // goes home with nothing gathered.
        if (Field is not { who: 0 } field || field.id != Fleet.target_id)
        {
            TurnHome();
            return;
        }
        var boosts = Owner.Fleet;
        // The switch binds tighter than the plus, so the general boost is added to the one for the
        // field's category. It must be set before GatheredPerSecond is read for the duration
        // below.
        Fleet.rc_speedup = boosts.rc_speedup_t + (RESOURCE_TYPE)FieldRow.category switch
        {
            RESOURCE_TYPE.METAL => boosts.metal_gather_speedup,
            RESOURCE_TYPE.COSMENT => boosts.cosment_gather_speedup,
            _ => boosts.dark_gather_speedup,
        };
        Status = FLEET_STATUS.COLLECT_RESOURCE;
        Last(FullLoad(field) / GatheredPerSecond, from: World.Time);
        Galaxy.EndMove(Owner.UserNo, Fleet.slot_id);
        (field.who, field.who_planet, field.fleet_slot_id) = (Owner.UserNo, Owner.Nation.planet_no, Fleet.slot_id);
        (field.start_time, field.end_time) = (Fleet.start_time, Fleet.end_time);
        Galaxy.Changed(field);
    }

    /// <summary>
    /// The lesser of what is left and what fits: a Loadage of 1,000 at a capacity_factor of 4 holds
    /// 250, but a field with 200 left yields 200.
    /// </summary>
    long FullLoad(Galaxy_Resource_DTO field) => Math.Min(field.cur, Loadage / FieldRow.capacity_factor);

    /// <summary>
    /// Once the end time is reached the full load counts, so rounding cannot leave it a unit short;
    /// before that, elapsed seconds times speed, rounded down.
    /// </summary>
    long GatheredFrom(Galaxy_Resource_DTO field) => World.Time >= Fleet.end_time
        ? FullLoad(field)
        : Math.Min(FullLoad(field), (long)((World.Time - Fleet.start_time) * GatheredPerSecond));

    /// <summary>Frees the field, and returns the amount taken from it.</summary>
    long StopGathering()
    {
        if (Field is not { } field) return 0;
        // Must precede the debit, because FullLoad reads field.cur.
        long amount = GatheredFrom(field);
        field.cur -= amount;
        (field.who, field.who_planet, field.fleet_slot_id, field.start_time, field.end_time) = (0, 0, 0, 0, 0);
        if (field.cur > 0) Galaxy.Changed(field);
        else Galaxy.Remove(field);
        return amount;
    }

    void LeaveField() => LeaveField(StopGathering());

    void LeaveField(long load)
    {
        ReportGathering(load);
        TurnHome();
    }

    void ReportGathering(long load)
    {
        Cargo = new() { [$"{FieldRow.category}"] = load };
        Owner.Record.gather_resource += load;
        Owner.Did(DeedKind.Gather, FieldRow.category, load, FieldRow.grade);

        // Load over the unboosted speed gives seconds of work, so a speedup earns no less
        // experience. 7,200 units at 2 a second and grade 3 give 3,600 * 3 / 10 = 1,080.
        long exp = (long)(load / FieldRow.mining_time) * FieldRow.grade / SecondsPerGatheringExp;
        var report = Earn(exp, exp);
        (report.complete, report.resources) = (World.Time >= Fleet.end_time, Cargo);
        Owner.FileReport(FleetReport.Gathering, report);
    }
}
