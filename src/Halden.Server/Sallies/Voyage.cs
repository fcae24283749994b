/*
 * Takes a fleet through its life: a slot is opened, ships, hero and flagship are boarded, a target
 * is set, and timed legs follow until it docks. Send picks the errand from what stands on the
 * tile, and Depart starts the flight. Fly and Last write status and times into the shared Fleet
 * record and book a VoyageStep; when that falls due, EndStep chooses by status between docking,
 * leaving a field, setting out with a rally and arriving. Arrive then chooses by errand. Aim must
 * come before Depart, and ReleaseTarget before target_no is overwritten, because both work from
 * the target fields.
 */
using static Halden.Shared.Constant.SALLY_TYPE;

namespace Halden.Server;

/// <summary>
/// A fleet away from home, from its muster until it has docked. Its one pending step is in the schedule, at its end time.
/// </summary>
public sealed partial class Voyage(Player owner, FleetSlotDTO fleet) : Combatant(owner, fleet)
{
    /// <summary>The map acts a fight out for seven seconds, which the way home must outlast.</summary>
    const double ShortestReturnFromFight = 8;

    public FLEET_STATUS Status
    {
        get => (FLEET_STATUS)Fleet.status;
        private set => Fleet.status = (long)value;
    }

    public SALLY_TYPE Errand => (SALLY_TYPE)Fleet.sally_type;

    World World => Owner.World;
    Galaxy Galaxy => Owner.Galaxy;
    /// <summary>
    /// Last books the step under this key and Dock cancels by it, so it must stay the same for as
    /// long as the fleet is out.
    /// </summary>
    string ScheduleKey => $"fleet {Owner.UserNo} {Fleet.slot_id}";

    /// <summary>The other nation that this fleet was sent against.</summary>
    Player? Rival => World.FindPlayer(Owner.Rivals.GetValueOrDefault(Fleet.slot_id));

    /// <summary>
    /// The load is keyed by the number of a RESOURCE_TYPE written as text, which Dock parses back
    /// with long.Parse. A null conversion reads as an empty load, so loops need no check.
    /// </summary>
    Dictionary<string, long> Cargo
    {
        get => Json.Convert<Dictionary<string, long>>(Fleet.resources) ?? [];
        set => Fleet.resources = value;
    }

    public static bool IsFree(HeroSlotDTO hero) => hero.IsAtHome;

    public static bool IsReady(FlagshipSlot flagship) => flagship.ship_status == (long)FLAGSHIP_STATUS.READY;

    /// <summary>Sends a fleet against whatever stands on the order's tile.</summary>
    public static Voyage Send(Player player, FleetOrder order)
    {
        // The first match decides the errand, so the order of these tests matters: a friendly tile
        // is reinforced before it can be taken for a target.
        var (galaxy, tile) = (player.Galaxy, order.target_no);
        if (IsFriendly(player, tile)) return Reinforce(player, order);
        if (galaxy.NpcAt(tile) is { } npc) return Muster(player, order).Hunt(npc);
        if (galaxy.FieldAt(tile) is { } field) return Muster(player, order).HeadFor(field);
        if (galaxy.VorholdAt(tile) is { } vorhold) return Muster(player, order).Besiege(SALLY_TYPE.PVP, vorhold).Depart();
        if ((galaxy.AlienAt(tile) ?? Invasion.Mothership(player, tile)) is { } alien)
            return Muster(player, order).Assail(ATTACK_ASSAULT, alien).Depart();
        // An empty tile is refused here, before Muster takes ships from their stacks.
        var planet = galaxy.PlanetAt(tile) ?? throw new Refusal(ResultCode.TargetGone);
        return Muster(player, order).Raid(player.World.Player(planet.user_no));
    }

    /// <summary>
    /// Whether the fleet keeps its planet from moving and from raising its shield, as the player's game judges it: by its
    /// move on the map when that says it is coming home or going to war; otherwise in a rally, a fight, a guard or on its
    /// way out, unless that is to a resource field.
    /// </summary>
    public bool IsAtWar => Galaxy.FindMove(Owner.UserNo, Fleet.slot_id) is { } move
        && (move.IsReturn() || move.IsMillitaryAction())
            ? !move.IsReturn()
            : Errand == RALLY || Status switch
        {
            FLEET_STATUS.SALLY => Errand is not (COLLECT_RESOURCE or ATTACK_RESOURCE),
            var status => status is FLEET_STATUS.RALLY_WAIT or (>= FLEET_STATUS.SPECIAL_BATTLE and <= FLEET_STATUS.RALLY),
        };

    /// <summary>Takes a share off the time that is left of the flight.</summary>
    public void SpeedUp(long percent)
    {
        Refusal.If(IsGathering, ResultCode.NothingRunning);
        var move = Galaxy.FindMove(Owner.UserNo, Fleet.slot_id) ?? throw new Refusal(ResultCode.NothingRunning);
        // With 100 seconds left and 30 percent taken off, 70 remain. The start stays as it was, so
        // Recall measures the flown share against the shortened flight.
        Last((Fleet.end_time - World.Time) * (100 - percent) / 100, from: Fleet.start_time);
        // The map move and the radar entries hold end times of their own, and would go on showing
        // the old arrival if they were not set after Last.
        Galaxy.SpeedUp(move, Fleet.end_time);
        foreach (var entry in Radars().SelectMany(radar => radar.FindAll(IsOnRadarAs))) entry.end_time = (long)Fleet.end_time;
    }

    /// <summary>Turns a fleet round where it is, or ends its gathering.</summary>
    public void Recall()
    {
        if (Status == FLEET_STATUS.COLLECT_RESOURCE)
        {
            // The same ending as when the gathering time runs out in EndStep.
            LeaveField();
            return;
        }
        if (IsStationed)
        {
            // TurnHome overwrites target_no with the home planet, so the guarded tile is kept for
            // the count that follows.
            long tile = Fleet.target_no;
            TurnHome();
            CountGuards(World, Owner.Nation.clan_no, tile);
            return;
        }
        Refusal.Unless(Status == FLEET_STATUS.SALLY, ResultCode.CannotRecall);
        if (Errand == JOIN_RALLY) Quit();
        // Must run before target_no becomes the turning point, since the NPC or field is looked up
        // by that tile.
        ReleaseTarget();

        // At least one step out, so that the way back has a direction.
        double flown = Math.Max((World.Time - Fleet.start_time) / (Fleet.end_time - Fleet.start_time),
            1.0 / HexGrid.HexDistance(Fleet.source_no, Fleet.target_no));
        // Recalled 40 seconds into a 100 second flight over 10 tiles, the fleet turns at 0.4 of
        // the way; after 5 seconds, 0.05 is raised to 0.1, one tile. The upper bound keeps a late
        // recall from passing the target.
        var position = System.Numerics.Vector3.Lerp(
            HexGrid.GetWorldPosition(Fleet.source_no), HexGrid.GetWorldPosition(Fleet.target_no), (float)Math.Min(flown, 1));
        // The turning point is stored as the target because TurnHome takes the target as the place
        // to start back from.
        Fleet.target_no = HexGrid.GetWorldNo_InMapArea(position.X, position.Z);
        var joiners = Joiners();
        TurnHome();

        // The fleets of a rally fly with it, and turn where it turns.
        foreach (var joiner in joiners)
        {
            // After TurnHome this fleet's source_no is the turning point. Each joiner gets it as
            // target, then flies from there to its own owner's planet.
            joiner.Fleet.target_no = Fleet.source_no;
            joiner.TurnHome();
        }
    }

    /// <summary>Brings the fleet home without a flight, wherever it is.</summary>
    public void Withdraw()
    {
        // Only an outbound fleet gives up its target here; a returning one has nothing to release.
        if (Status == FLEET_STATUS.SALLY) ReleaseTarget();
        if (Status == FLEET_STATUS.COLLECT_RESOURCE) ReportGathering(StopGathering());
        Dock();
    }

    /// <summary>
    /// Needs a settled planet and a free slot: with limits of 2 and 1, a fourth fleet is refused.
    /// The new entry starts at the home planet, and the voyage works on that same entry until Dock
    /// removes it.
    /// </summary>
    static Voyage Open(Player player)
    {
        var fleets = player.Fleet;
        Refusal.If(player.Nation.planet_no <= 0, ResultCode.RequirementNotMet);
        Refusal.If(fleets.sallys.Count >= fleets.sally_count_max + fleets.sally_count_maxup, ResultCode.NoFleetFree);
        fleets.sallys.Add(new() { slot_id = player.NextSlot("fleet"), source_no = player.Nation.planet_no });
        return new(player, fleets.sallys[^1]);
    }

    static Voyage Muster(Player player, FleetOrder order)
    {
        var voyage = Open(player);
        voyage.Board(order);
        return voyage;
    }

    void Board(FleetOrder order)
    {
        Fleet.form_id = order.form_id > 0 ? order.form_id : FleetIds.FirstFormation;
        var formation = Tables.GetFormationInfoByID(Fleet.form_id) ?? throw new Refusal(ResultCode.BadRequest);
        Owner.RequireResearch(formation.unlock_tech, 1);
        // A missing squad list counts as empty and zero quantities are skipped, while negative
        // ones reach the refusal below.
        foreach (var wanted in (order.squads ?? []).Where(squad => squad.quantity != 0))
        {
            var stack = StackOf(wanted);
            // Ready ships are reduced squad by squad, so one stack named twice cannot be
            // overdrawn: of 10 ready ships, a first squad of 6 leaves 4, and a second of 6 is
            // refused.
            Refusal.If(wanted.quantity < 0 || wanted.quantity > stack.ready_quantity, ResultCode.NotEnoughShips);
            stack.ready_quantity -= wanted.quantity;
            stack.sally_quantity += wanted.quantity;
            long place = Fleet.squads.Count + 1;
            Fleet.squads.Add(new() { slot_id = place, ship_slot_id = stack.slot_id, quantity = wanted.quantity });
        }
        if (order.hero_slot_id > 0)
        {
            var hero = Owner.Hero(order.hero_slot_id);
            Refusal.Unless(IsFree(hero), ResultCode.HeroBusy);
            (Fleet.hero_slot_id, hero.using_idx) = (hero.slot_id, (long)HERO_USING_STATE.SALLY);
        }
        if (order.flagship_id > 0)
        {
            var flagship = Owner.Flagship(order.flagship_id);
            Refusal.Unless(IsReady(flagship), ResultCode.FlagshipNotReady);
            Fleet.flagship_id = flagship.ship_id;
            Fleet.flagship_status = flagship.ship_status = (long)FLAGSHIP_STATUS.SALLY;
        }
        // Rated once squads, hero and flagship are aboard, before the size is held against the
        // limit. A flagship without ships may sail, and a size equal to the limit passes.
        Rate();
        Refusal.If(ShipsReady == 0 && Flagship == null, ResultCode.NotEnoughShips);
        Refusal.If(Fleet.fleet_size > Tables.FleetScaleLimit(Owner.Fleet, Hero, Owner.Trons), ResultCode.FleetTooLarge);
    }

    void Aim(SALLY_TYPE errand, GALAXY_ENTITY_TYPE kind, long tile, long id) =>
        (Fleet.sally_type, Fleet.target_type, Fleet.target_no, Fleet.target_id) = ((long)errand, (long)kind, tile, id);

    Voyage Depart()
    {
        // Set before Fly, because FlightTime reads the speedup. It depends on the target type, so
        // Aim must have run.
        Fleet.speedup = Owner.Fleet.SailBuffTowards((GALAXY_ENTITY_TYPE)Fleet.target_type)
            + Tables.SailBonus(Fleet.form_id, Flagship, Hero, Owner.Research);
        Fly(FLEET_STATUS.SALLY, FlightTime());
        if (Rival is { } rival) ShowOnRadars(rival);
        return this;
    }

    /// <summary>Starts the way back from the target; <paramref name="success"/> is null when nothing was tried.</summary>
    void TurnHome(bool? success = null)
    {
        (Fleet.source_no, Fleet.target_no) = (Fleet.target_no, Owner.Nation.planet_no);
        var outcome = success switch { true => ACTION_DTO_WIN.WIN, false => ACTION_DTO_WIN.LOSE, null => ACTION_DTO_WIN.NONE };
        // A flight of 5 seconds after a fight is stretched to 8. Scouts, and fleets that tried
        // nothing, need at least 1 second.
        double shortest = success == null || Errand == SCOUT ? 1 : ShortestReturnFromFight;
        Fly(FLEET_STATUS.RETURN, Math.Max(FlightTime(), shortest), outcome);
    }

    /// <summary>
    /// Scouts fly at a fixed time per tile, untouched by speedup. TurnHome swaps the tiles first,
    /// so this serves both directions.
    /// </summary>
    double FlightTime() => Errand == SCOUT
        ? FleetFormulas.ScoutSecondsPerTile * HexGrid.HexDistance(Fleet.source_no, Fleet.target_no)
        : HexGrid.TravelSeconds(Fleet.target_no, Fleet.source_no, Fleet.speedup);

    void Fly(FLEET_STATUS leg, double seconds, ACTION_DTO_WIN outcome = ACTION_DTO_WIN.NONE)
    {
        Status = leg;
        // Sets the times before the map move below copies them.
        Last(seconds, from: World.Time);
        Galaxy.ShowMove(new()
        {
            act_type = leg == FLEET_STATUS.RETURN ? Galaxy_Action_DTO.fleet_return : Galaxy_Action_DTO.fleet_sally,
            sally_type = (int)Errand, user_no = Owner.UserNo, fleet_slot_id = Fleet.slot_id, win = (int)outcome,
            source_no = Fleet.source_no, target_no = Fleet.target_no, target_id = Fleet.target_id,
            start_time = Fleet.start_time, end_time = Fleet.end_time,
            sally_size = Errand == SCOUT ? null : [[(int)(ShipsReady + ShipsDamaged), (int)Fleet.flagship_id]],
        }, Rival?.UserNo ?? 0);
    }

    /// <summary>Lets the present step end so many seconds from now.</summary>
    void Last(double seconds, double from)
    {
        (Fleet.start_time, Fleet.end_time) = (from, World.Time + seconds);
        // The step carries just the player and slot numbers, and the fleet is looked up when it
        // happens.
        World.Schedule.At(Fleet.end_time, new VoyageStep(Owner.UserNo, Fleet.slot_id), ScheduleKey);
    }

    /// <summary>
    /// A status without a branch of its own counts as an arrival, so a new status with a timed end
    /// needs a test before the last else.
    /// </summary>
    void EndStep()
    {
        if (Status == FLEET_STATUS.RETURN) Dock();
        else if (Status == FLEET_STATUS.COLLECT_RESOURCE) LeaveField();
        else if (Status == FLEET_STATUS.RALLY_WAIT) SetOut();
        else Arrive();
    }

    void Arrive()
    {
        // This errand and JOIN_RALLY branch off before ReleaseTarget, so a lock on the NPC still
        // stands when FightNpc begins.
        if (Errand == NPC)
        {
            FightNpc();
            return;
        }
        if (Errand == JOIN_RALLY)
        {
            ReachRally();
            return;
        }
        ReleaseTarget();
        // The order narrows the cases: a RALLY goes to StormBase when aimed at a base, otherwise
        // to FightAliens when aimed at aliens, and otherwise to StormPlanet. What matches nothing,
        // such as ATTACK_RESOURCE against a field, ends in StormField.
        if (Errand == SUPPORT_RESOURCE) Deliver();
        else if (Errand == SUPPORT) StandGuard();
        else if (Errand == COLLECT_RESOURCE) StartGathering();
        else if (Errand == SCOUT) Spy();
        else if (Errand is PVP or RALLY && IsAimedAtBase) StormBase();
        else if (IsAimedAtAliens) FightAliens();
        else if (Errand is PVP or RALLY) StormPlanet();
        else StormField();
    }

    /// <summary>Takes back what marked the target as being approached.</summary>
    void ReleaseTarget()
    {
        foreach (var radar in Radars()) radar.RemoveAll(IsOnRadarAs);
        if (Errand == NPC && Galaxy.NpcAt(Fleet.target_no) is { } npc) Lock(npc, false);
        // The field counts the fleets on their way to it. The pattern skips a field that is gone
        // or already at zero, so the count cannot turn negative.
        if (Errand is COLLECT_RESOURCE or ATTACK_RESOURCE && Galaxy.FieldAt(Fleet.target_no) is { sally: > 0 } field)
        {
            field.sally--;
            Galaxy.Changed(field);
        }
    }

    void Dock()
    {
        // Undoes what Board did to the stacks. If ShipsSent gives 100 and the squad holds 70 whole
        // and 20 damaged ships, sally drops by 100, ready gains 70 and damage 20; the other 10 are
        // lost.
        foreach (var squad in Fleet.squads)
        {
            var stack = StackOf(squad);
            stack.sally_quantity -= ShipsSent(squad);
            stack.ready_quantity += squad.quantity;
            stack.damage_quantity += squad.damage_quantity;
        }
        // A flagship that can no longer fight comes home as HALF_DESTROY; a fleet without one
        // skips this.
        Flagship?.ship_status = (long)(FightingFlagship == null ? FLAGSHIP_STATUS.HALF_DESTROY : FLAGSHIP_STATUS.READY);
        Hero?.using_idx = (long)Owner.Fleet.DutyAtHome(Fleet.hero_slot_id);
        foreach (var (type, amount) in Cargo) Owner.Gain((RESOURCE_TYPE)long.Parse(type), amount);

        Owner.Fleet.sallys.Remove(Fleet);
        Owner.Rivals.Remove(Fleet.slot_id);
        Owner.ScoutedFields.Remove(Fleet.slot_id);
        Owner.Battles.Remove(Fleet.slot_id);
        Galaxy.EndMove(Owner.UserNo, Fleet.slot_id);
        // Withdraw can dock a fleet whose step is still pending, and that step would then look for
        // a slot that is gone.
        World.Schedule.Cancel(ScheduleKey);
    }

    sealed record VoyageStep(long UserNo, long Slot) : Happening
    {
        public override void Happen(World world) => world.Player(UserNo).Voyage(Slot).EndStep();
    }
}
