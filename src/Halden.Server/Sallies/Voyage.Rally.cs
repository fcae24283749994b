using Halden.Shared.Clan;

namespace Halden.Server;

// Clan rallies: a member's fleet waits at home while mates send theirs, then they all set out against one planet as one.
partial class Voyage
{
    /// <summary>The fleets that a rally takes, its leader's included.</summary>
    public const int RallyMax = 5;

    const long LeadsRally = 1, JoinsRally = 2;

    /// <summary>The rally that this fleet leads, waiting or on its way.</summary>
    public bool IsRally => Errand == SALLY_TYPE.RALLY && Fleet.rally_type == LeadsRally;

    public bool IsGathering => IsRally && Status == FLEET_STATUS.RALLY_WAIT;

    /// <summary>The fleet joined the rally of that leader's fleet, and has not left it.</summary>
    public bool HasJoined(long leaderNo, long rallySlot) => Fleet.rally_type == JoinsRally && Fleet.target_id == leaderNo
        && Fleet.rally_slot_id == rallySlot && Status is FLEET_STATUS.SALLY or FLEET_STATUS.RALLY && Errand == SALLY_TYPE.JOIN_RALLY;

    /// <summary>The fleets in this rally, in the order that they joined; none for any other fleet.</summary>
    public List<Voyage> Joiners() => [.. Fleet.rally_fleets
        .Select(pair => World.FindPlayer(pair[0])?.Fleet.sallys.Find(fleet => fleet.slot_id == pair[1]) is { } fleet
            ? new Voyage(World.Player(pair[0]), fleet)
            : null)
        .OfType<Voyage>()];

    /// <summary>
    /// Opens a rally against another clan's or a clanless nation's planet, another clan's base or aliens, which sets out
    /// after the chosen wait. A rally on aliens takes as many fleets as their row says.
    /// </summary>
    public static Voyage OpenRally(Player leader, FleetOrder order, int wait)
    {
        Clan.Of(leader);
        var waits = leader.Tables.systemConst.CLAN_FLEET_RALLY_WAIT_TABLE;
        Refusal.Unless(wait >= 1 && wait <= waits.Count, ResultCode.BadRequest);
        var (galaxy, tile) = (leader.Galaxy, order.target_no);
        var voyage = Muster(leader, order);
        var (seconds, fleets) = ((double)waits[wait - 1], (long)RallyMax);
        if (galaxy.VorholdAt(tile) is { } vorhold) voyage.Besiege(SALLY_TYPE.RALLY, vorhold);
        else if ((galaxy.AlienAt(tile) ?? Invasion.Mothership(leader, tile)) is { } alien)
        {
            voyage.Assail(SALLY_TYPE.RALLY, alien);
            fleets = AlienRules(leader.Tables).rally_max;
        }
        else
        {
            var planet = galaxy.PlanetAt(tile) ?? throw new Refusal(ResultCode.TargetGone);
            var rival = leader.World.Player(planet.user_no);
            voyage.Aim(SALLY_TYPE.RALLY, GALAXY_ENTITY_TYPE.Player, tile, rival.UserNo);
            voyage.Challenge(rival);
        }
        (voyage.Fleet.rally_type, voyage.Fleet.rally_max) = (LeadsRally, fleets);
        voyage.Status = FLEET_STATUS.RALLY_WAIT;
        voyage.Last(seconds, from: leader.World.Time);
        voyage.Galaxy.ShowMove(voyage.RallyMarker, voyage.Rival?.UserNo ?? 0);
        if (voyage.Rival is { } target) voyage.ShowOnRadars(target);
        return voyage;
    }

    /// <summary>Sends a fleet to a clan mate's rally, which it must reach before the rally sets out.</summary>
    public static Voyage JoinRally(Player player, long leaderNo, long rallySlot, FleetOrder order)
    {
        var rally = RallyOf(player, leaderNo, rallySlot);
        Refusal.Unless(rally.IsGathering, ResultCode.RallyGone);
        Refusal.If(rally.Owner == player, ResultCode.TargetIsFriend);
        Refusal.If(player.Voyages().Exists(voyage => voyage.HasJoined(leaderNo, rallySlot)), ResultCode.TargetTaken);
        Refusal.Unless(MayJoinRally(player), ResultCode.RallyBusy);
        Refusal.If(rally.Fleet.rally_fleets.Count + 1 >= rally.Fleet.rally_max, ResultCode.RallyFull);
        var voyage = Muster(player, order);
        voyage.Aim(SALLY_TYPE.JOIN_RALLY, GALAXY_ENTITY_TYPE.Player, rally.Owner.Nation.planet_no, leaderNo);
        (voyage.Fleet.rally_type, voyage.Fleet.rally_slot_id) = (JoinsRally, rallySlot);
        voyage.Depart();
        Refusal.If(voyage.Fleet.end_time > rally.Fleet.end_time, ResultCode.RallyTooLate);
        rally.Fleet.rally_fleets.Add([player.UserNo, voyage.Fleet.slot_id]);
        rally.Tell<GS_RallyJoin>("rally_join");
        return voyage;
    }

    /// <summary>Whether the nation's fleets are in fewer rallies of its mates than it may join.</summary>
    public static bool MayJoinRally(Player player) =>
        player.Voyages().Count(voyage => voyage.Fleet.rally_type == JoinsRally && voyage.Status != FLEET_STATUS.RETURN)
        < player.Fleet.rally_count_max + player.Fleet.rally_count_maxup;

    /// <summary>Takes a fleet out of the rally that it joined, and brings it home from where it is.</summary>
    public static Voyage LeaveRally(Player player, long leaderNo, long rallySlot)
    {
        var voyage = player.Voyages().Find(voyage => voyage.HasJoined(leaderNo, rallySlot))
            ?? throw new Refusal(ResultCode.NotInRally);
        Refusal.Unless(RallyOf(player, leaderNo, rallySlot).IsGathering, ResultCode.CannotRecall);
        SendBack(voyage);
        return voyage;
    }

    /// <summary>Calls a waiting rally off: its fleet stays at home, and every fleet that joined it goes back.</summary>
    public void CancelRally()
    {
        Refusal.Unless(IsGathering, ResultCode.RallyGone);
        foreach (var joiner in Joiners()) SendBack(joiner);
        Fleet.rally_fleets.Clear();
        Galaxy.PushMove<GS_RallyCancel>("rally_cancel", RallyMarker);
        ReleaseTarget();
        Dock();
    }

    /// <summary>
    /// Calls off the rally that a member leaving the clan is gathering, and brings its fleets back from the mates' rallies
    /// that have not set out.
    /// </summary>
    public static void LeaveRallies(Player player)
    {
        foreach (var voyage in player.Voyages())
        {
            if (voyage.IsGathering) voyage.CancelRally();
            else if (voyage.Errand == SALLY_TYPE.JOIN_RALLY && voyage.Status is FLEET_STATUS.SALLY or FLEET_STATUS.RALLY
                && voyage.JoinedRally() is { IsGathering: true })
                SendBack(voyage);
        }
    }

    /// <summary>What the rally window shows of a rally: both parties and every fleet that joined.</summary>
    public static ClanAttackInfoDTO RallyInfo(Player viewer, long leaderNo, long rallySlot)
    {
        var rally = RallyOf(viewer, leaderNo, rallySlot);
        Refusal.Unless(rally.IsRally, ResultCode.RallyGone);
        var fleet = rally.Fleet;
        return new()
        {
            rally_max = (int)fleet.rally_max,
            start_time = fleet.start_time, end_time = rally.IsGathering ? fleet.end_time : fleet.start_time,
            main_user = Party<ClanAttackMainUserDTO>(rally.Owner),
            target_user = rally.TargetParty(),
            rally_fleets = rally.Joiners().ConvertAll(joiner => new ClanAttackMemberDTO
            {
                user_no = joiner.Owner.UserNo, slot_id = joiner.Fleet.slot_id, name = joiner.Owner.Nation.name,
                picture = (int)joiner.Owner.Nation.picture, level = (int)joiner.Owner.Nation.level,
                hq_level = (int)joiner.Owner.Nation.hq_level, status = joiner.Status == FLEET_STATUS.SALLY ? 2 : 1,
                start_time = joiner.Fleet.start_time, end_time = joiner.Fleet.end_time, squads = joiner.Squads(),
            }),
        };
    }

    static T Party<T>(Player player) where T : ClanAttackUserDTO, new()
    {
        var card = player.Card();
        return new()
        {
            user_no = card.no, name = card.name, planet_no = card.planet_no, level = (int)card.level,
            hq_level = (int)card.hq_level, picture = (int)card.picture, clan_name = card.clan_name,
        };
    }

    /// <summary>The rally's target as its window shows it: a nation, a clan base (user 0) or aliens (minus their row).</summary>
    ClanAttackTargetUserDTO TargetParty()
    {
        if (IsAimedAtBase)
        {
            var clan = Clan.Find(World, Fleet.target_id);
            return new()
            {
                planet_no = Fleet.target_no, name = clan?.Info.leader_name ?? "", clan_name = clan?.Label(World).index_name ?? "",
            };
        }
        if (IsAimedAtAliens) return new() { user_no = -Fleet.target_id, planet_no = Fleet.target_no, level = (int)NpcRow.level };
        return Rival is { } rival ? Party<ClanAttackTargetUserDTO>(rival) : new();
    }

    /// <summary>
    /// The squads as the clan's windows list them, each with the power of one ship, and last the flagship that fights
    /// with them, with its combat rating as the fleet's set-up counts it.
    /// </summary>
    public List<ClanAttackSquadsDTO> Squads()
    {
        var squads = Fleet.squads.ConvertAll(squad => new ClanAttackSquadsDTO
        {
            ship_id = (int)StackOf(squad).ship_id, ship_tier = (int)StackOf(squad).ship_tier,
            power = StackOf(squad).ship_power, quantity = squad.quantity,
        });
        if (FightingFlagship is { } flagship && FlagshipStats is { } stats)
            squads.Add(new()
            {
                ship_id = (int)flagship.ship_id, ship_tier = (int)flagship.ship_tier, power = stats.GetCombatRating(), quantity = 1,
            });
        return squads;
    }

    static Voyage RallyOf(Player player, long leaderNo, long rallySlot)
    {
        var leader = player.World.Player(leaderNo);
        Refusal.Unless(player.Nation.clan_no != 0 && leader.Nation.clan_no == player.Nation.clan_no, ResultCode.NotClanMate);
        var fleet = leader.Fleet.sallys.Find(fleet => fleet.slot_id == rallySlot) ?? throw new Refusal(ResultCode.RallyGone);
        return new(leader, fleet);
    }

    /// <summary>
    /// A rally that is done waiting sets out with the fleets that have come, and any still on their way go home. It is
    /// called off when its target has moved away.
    /// </summary>
    void SetOut()
    {
        if (!TargetStands)
        {
            var told = new CommonReportDTO { nation = Rival?.Card() };
            foreach (var fleet in Joiners().Prepend(this)) fleet.Owner.SendReport(PostReportType.VoidRallyAttack, told);
            CancelRally();
            return;
        }
        foreach (var late in Joiners().Where(joiner => joiner.Status != FLEET_STATUS.RALLY)) SendBack(late);
        foreach (var radar in Radars()) radar.RemoveAll(IsOnRadarAs);
        Depart();
        foreach (var joiner in Joiners()) (joiner.Fleet.start_time, joiner.Fleet.end_time) = (Fleet.start_time, Fleet.end_time);
    }

    /// <summary>A fleet that joined a rally waits at the leader's planet, or comes back when there is nothing to wait for.</summary>
    void ReachRally()
    {
        if (JoinedRally() is not { IsGathering: true } rally
            || !rally.Fleet.rally_fleets.Exists(pair => pair[0] == Owner.UserNo && pair[1] == Fleet.slot_id))
        {
            TurnHome();
            return;
        }
        Status = FLEET_STATUS.RALLY;
        Galaxy.EndMove(Owner.UserNo, Fleet.slot_id);
        World.Schedule.Cancel(ScheduleKey);
        rally.Tell<GS_RallyJoin>("rally_join");
    }

    /// <summary>Crosses the fleet off the rally that it joined.</summary>
    void Quit()
    {
        if (JoinedRally() is { } rally && rally.Fleet.rally_fleets.RemoveAll(pair => pair[0] == Owner.UserNo && pair[1] == Fleet.slot_id) > 0)
            rally.Tell<GS_RallyJoinCancel>("rally_leave");
    }

    /// <summary>The leader's fleet of the rally that this fleet joined, while the leader has it.</summary>
    Voyage? JoinedRally() => World.FindPlayer(Fleet.target_id) is { } leader
        && leader.Fleet.sallys.Find(fleet => fleet.slot_id == Fleet.rally_slot_id) is { } rally
        ? new Voyage(leader, rally)
        : null;

    static void SendBack(Voyage joiner)
    {
        joiner.Quit();
        if (joiner.Status == FLEET_STATUS.SALLY) joiner.Recall();
        else joiner.TurnHome();
    }

    /// <summary>Tells the leader's clan that a fleet came or went, and counts the rally's fleets on the radars again.</summary>
    void Tell<T>(string type) where T : GS_RallyJoin, new()
    {
        World.Sockets.ToClan(Owner.Nation.clan_no, "push",
            new T { push_type = type, user_no = Owner.UserNo, fleet_slot_id = Fleet.slot_id, clan_or_you = 1 });
        foreach (var entry in Radars().SelectMany(radar => radar.FindAll(IsOnRadarAs)))
        {
            var side = entry.left.commander == Owner.UserNo ? entry.left : entry.right;
            side.support = Fleet.rally_fleets.Count;
        }
    }

    Galaxy_Action_DTO RallyMarker => new()
    {
        act_type = Galaxy_Action_DTO.rally_create, user_no = Owner.UserNo, fleet_slot_id = Fleet.slot_id, source_no = Fleet.source_no,
        target_no = Fleet.target_no, target_id = Fleet.target_id, start_time = Fleet.start_time, end_time = Fleet.end_time,
    };
}

partial class ResultCode
{
    public const long RallyFull = 301201, RallyTooLate = 301202, RallyGone = 301203, RallyBusy = 301204, NotInRally = 301301;
}
