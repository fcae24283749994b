using Result = Halden.Shared.BattleReportDTO.BattleResultDTO;
using static Halden.Shared.PostReportType;

namespace Halden.Server;

// Attacks on other nations' planets and gathering fleets, and the scouts that go before them.
partial class Voyage
{
    /// <summary>Of the ships that an attacker loses. A defender's can all be repaired.</summary>
    const long PercentLostForGood = 50;

    const long FameAtStake = 10, FireSeconds = 1800;

    /// <summary>What a hero learns from each enemy ship that the side it commands puts out of the fight.</summary>
    const long HeroExpPerShipSunk = 2;

    /// <summary>The kinds of radar entry for the one who moves; the one who is approached has the next number.</summary>
    const long RadarAttack = 1, RadarScout = 3, RadarRally = 5, RadarFieldAttack = 9;

    public static Voyage Scout(Player player, long tile)
    {
        player.RequireBuilding((long)BUILDING_LIST.RADAR, player.Tables.GetRequireRadarLevelToScout());
        if (player.Galaxy.VorholdAt(tile) is { } vorhold) return ScoutBase(player, vorhold);
        var (planet, field) = (player.Galaxy.PlanetAt(tile), player.Galaxy.FieldAt(tile));
        var rival = player.World.FindPlayer(planet?.user_no ?? field?.who ?? 0) ?? throw new Refusal(ResultCode.TargetGone);
        var voyage = Open(player);
        var kind = planet == null ? GALAXY_ENTITY_TYPE.Resource : GALAXY_ENTITY_TYPE.Player;
        voyage.Aim(SALLY_TYPE.SCOUT, kind, tile, rival.UserNo);
        if (planet == null) player.ScoutedFields[voyage.Fleet.slot_id] = field!.id;
        voyage.Challenge(rival);
        return voyage.Depart();
    }

    bool IsAimedAtPlanet => Fleet.target_type == (long)GALAXY_ENTITY_TYPE.Player;

    // A rival who has joined the fleet's clan on the way is no target any more: the fleet finds nobody to fight.
    Player? RivalAtHome => Galaxy.PlanetAt(Fleet.target_no) is { } planet && planet.user_no == Rival?.UserNo && !IsMate(Rival)
        ? Rival
        : null;

    Voyage? RivalOnField => Field is { } site && Rival is { } rival && site.who == rival.UserNo && !IsMate(rival)
        ? rival.Voyage(site.fleet_slot_id)
        : null;

    bool IsMate(Player other) => other.Nation.clan_no != 0 && other.Nation.clan_no == Owner.Nation.clan_no;

    Voyage Raid(Player rival)
    {
        Aim(SALLY_TYPE.PVP, GALAXY_ENTITY_TYPE.Player, rival.Nation.planet_no, rival.UserNo);
        Challenge(rival);
        return Depart();
    }

    /// <summary>Whoever moves against another nation gives up their own shield.</summary>
    void Challenge(Player rival)
    {
        Refusal.If(rival == Owner || IsMate(rival), ResultCode.TargetIsFriend);
        Refusal.If(IsAimedAtPlanet && rival.IsShielded, ResultCode.TargetShielded);
        Owner.Rivals[Fleet.slot_id] = rival.UserNo;
        if (Owner.IsShielded) Owner.Nation.protect_attack_t_start = Owner.Nation.protect_attack_t_end = 0;
    }

    /// <summary>A rally's fleets go in together; the fleets that guard the planet fight beside its own.</summary>
    void StormPlanet()
    {
        bool rally = Errand == SALLY_TYPE.RALLY;
        if (RivalAtHome is not { } rival) GiveUp(rally ? VoidRallyAttack : VoidAttack);
        else if (rival.IsShielded) GiveUp(rally ? RallyAttackFailByShield : AttackFailByShield, DefenseByShield);
        else
        {
            var garrison = Garrison(rival);
            var guards = Guards(World, rival.Nation.clan_no, Fleet.target_no).FindAll(guard => guard.IsStationed);
            var attack = new Host([this, .. Joiners()]);
            var report = Fight(attack, new Host([garrison, .. guards]));
            garrison.StandDown();
            Clan.Find(World, rival.Nation.clan_no)?.AddNews(World, CLAN_NEWS_CATEGORY.PVP, Clan.MemberAttackedNews,
                rival.Nation.name, Owner);
            if (report.win)
            {
                Plunder(rival, attack);
                rival.Nation.fireout_time = World.Time + FireSeconds;
                Galaxy.ShowChanges(rival);
            }
            Leave(report, rival, (report.win, rally) switch
            {
                (true, true) => (RallyAttackWin, RallyDefenseLose),
                (false, true) => (RallyAttackLose, RallyDefenseWin),
                (true, false) => (PlanetAttackWin, PlanetDefenseLose),
                (false, false) => (PlanetAttackLose, PlanetDefenseWin),
            });
            foreach (var guard in guards)
            {
                guard.Owner.SendReport(report.win ? SupportPlanetDefenseLose : SupportPlanetDefenseWin, report);
                if (guard.ShipsReady == 0 && guard.FightingFlagship == null) guard.TurnHome(false);
            }
        }
    }

    void StormField()
    {
        if (RivalOnField is not { } gatherer)
        {
            GiveUp(VoidAttack);
            return;
        }
        long gathered = gatherer.StopGathering();
        var report = Fight(new([this]), new([gatherer]));
        report.planet_id = Fleet.target_id;
        long taken = report.win ? Math.Min(gathered, Loadage) : 0;
        if (report.win) Cargo = new() { [$"{FieldRow.category}"] = taken };

        // Even a gatherer that held its ground has wounded to bring home.
        gatherer.LeaveField(gathered - taken);
        Leave(report, gatherer.Owner,
            report.win ? (ResourceAttackWin, ResourceDefenseLose) : (ResourceAttackLose, ResourceDefenseWin));
    }

    BattleReportDTO Fight(Host attack, Host defence)
    {
        var record = Tables.Battle(attack.Side(), defence.Side(), World.Dice);
        var outcome = BattleRules.Resolve(record, Tables.magicTable);
        bool win = outcome.Result == BATTLE_RESULT.OFFENSE_WIN;
        attack.Suffer(Losses(record.attacker, outcome.Offense), PercentLostForGood);
        defence.Suffer(Losses(record.defender, outcome.Defense));

        var attackers = attack.Describe(record.attacker, outcome.Offense, BattleReportUserType.Rally);
        var defenders = defence.Describe(record.defender, outcome.Defense, BattleReportUserType.Supporter);
        var defender = defence.Lead.Owner;
        foreach (var (member, entry) in attack.Members.Zip(attackers))
        {
            entry.nation?.get_fame = Tally(member, Share(member, attack, defence), win);
            (win ? ref member.Owner.Record.pvp_attack_win : ref member.Owner.Record.pvp_attack_lose)++;
            member.Owner.Did(DeedKind.AttackPlayer, defender.UserNo, level: defender.Nation.hq_level);
        }
        foreach (var (member, entry) in defence.Members.Zip(defenders))
            entry.nation?.get_fame = Tally(member, Share(member, defence, attack), !win);
        Train(attack.Lead, attackers[0], HeroExpPerShipSunk * defence.ShipsLost);
        Train(defence.Lead, defenders[0], HeroExpPerShipSunk * attack.ShipsLost);
        (win ? ref defender.Record.pvp_defense_lose : ref defender.Record.pvp_defense_win)++;
        return new()
        {
            win = win, attacker = attackers, defender = defenders, planet_no = Fleet.target_no,
            att_form = Fleet.form_id, def_form = defence.Lead.Fleet.form_id,
            replay = record.defender.squads is [] ? 0 : Replay.Keep(World, record, attack.Members.Concat(defence.Members)),
        };

        // Each fleet of a side is credited with the enemy's losses in proportion to the ships that it brought.
        static long Share(Combatant member, Host own, Host enemy)
        {
            long brought = own.Members.Sum(each => each.ShipsReady + each.ShipsDamaged + each.ShipsDestroyed);
            return brought == 0 ? 0
                : enemy.ShipsLost * (member.ShipsReady + member.ShipsDamaged + member.ShipsDestroyed) / brought;
        }
    }

    /// <summary>
    /// Gives the hero who commanded a side its experience, and writes it in the side's entry, with the power that the
    /// nation gains when the hero rises a level. A clan's hunting lore may add to what a hero learns from aliens.
    /// </summary>
    static void Train(Combatant lead, Result entry, long exp, float lore = 0)
    {
        if (lead.Hero is not { } hero || entry.hero is not { } shown || exp <= 0) return;
        var levels = lead.Owner.Tables.heroLevel;
        long before = levels.CumulativePower(hero.level);
        shown.get_exp = BuffUtil.GetBufNum(exp, hero.exp_up_inc + lead.Owner.Heroes.acquire_exp_up + lore);
        lead.Owner.GainExp(hero, shown.get_exp);
        entry.nation?.get_power += levels.CumulativePower(hero.level) - before;
    }

    /// <summary>
    /// Counts a battle in one side's records, and returns the fame that it won or lost. Its ships lost are those gone for
    /// good: the damaged ones wait in the repair dock, and count as repaired when they come out of it.
    /// </summary>
    static long Tally(Combatant side, long sunk, bool won)
    {
        var player = side.Owner;
        (won ? ref player.Record.pvp_battle_win : ref player.Record.pvp_battle_lose)++;
        player.Record.destroy_other_count += sunk;
        player.Record.destroyed_my_count += side.ShipsDestroyed;
        if (sunk > 0) player.Did(DeedKind.DestroyShips, amount: sunk);
        long fame = won
            ? BuffUtil.GetBufNum(FameAtStake, player.Fleet.pvp_fame_up)
            : -Math.Clamp(player.Nation.fame - player.Tables.systemConst.NATION_FAME_MIN, 0, FameAtStake);
        player.Nation.fame += fame;
        return fame;
    }

    /// <summary>Fills the holds with the same share of each resource that lies open, each fleet's by its room.</summary>
    void Plunder(Player rival, Host attack)
    {
        var open = rival.Plunderable();
        var fleets = attack.Members.Cast<Voyage>().ToList();
        long total = open.Parts.Sum(part => part.Amount), room = fleets.Sum(fleet => fleet.Loadage);
        var loot = total <= room ? open : open.Each(amount => amount * room / total);
        rival.Resources -= loot;
        var left = loot;
        foreach (var fleet in fleets.Skip(1))
        {
            var share = room == 0 ? new Cost() : loot.Each(amount => amount * fleet.Loadage / room);
            fleet.Cargo = ByType(share);
            left -= share;
        }
        Cargo = ByType(left);
    }

    static Dictionary<string, long> ByType(Cost amounts) =>
        amounts.Parts.ToDictionary(part => $"{(long)part.Type}", part => part.Amount);

    void Leave(BattleReportDTO report, Player rival, (PostReportType Own, PostReportType Rival) posts)
    {
        var joiners = Joiners();
        var fleets = joiners.Prepend(this).ToList();
        foreach (var (entry, fleet) in report.attacker.Zip(fleets)) entry.resources = fleet.Cargo;
        report.defender[0].resources = fleets.SelectMany(fleet => fleet.Cargo).GroupBy(load => load.Key)
            .ToDictionary(type => type.Key, type => type.Sum(load => load.Value));
        TurnHome(report.win);
        Owner.SendReport(posts.Own, report);
        foreach (var joiner in joiners)
        {
            joiner.Fleet.target_no = Fleet.source_no;
            joiner.TurnHome(report.win);
            joiner.Owner.SendReport(posts.Own, report);
        }
        rival.SendReport(posts.Rival, report);
        if (Errand == SALLY_TYPE.RALLY) Clan.RecordBattle(World, Owner, rival, report.win);
    }

    /// <summary>Turns every fleet of the sally home untried, each with the report of why.</summary>
    void GiveUp(PostReportType own, PostReportType? forRival = null, object? told = null)
    {
        bool? outcome = Errand == SALLY_TYPE.SCOUT ? false : null;
        var joiners = Joiners();
        told ??= new CommonReportDTO { nation = Rival?.Card() };
        TurnHome(outcome);
        Owner.SendReport(own, told);
        foreach (var joiner in joiners)
        {
            joiner.Fleet.target_no = Fleet.source_no;
            joiner.TurnHome(outcome);
            joiner.Owner.SendReport(own, told);
        }
        if (forRival is { } type) Rival?.SendReport(type, new CommonReportDTO { nation = Owner.Card() });
    }

    void Spy()
    {
        if (IsAimedAtBase)
        {
            SpyOnBase();
            return;
        }
        if (Owner.ScoutedFields.TryGetValue(Fleet.slot_id, out long fieldId) && Field?.id != fieldId)
        {
            // The field was gathered up, or another stands in its place: the report says that it is empty.
            GiveUp(ScoutResource, told: new ResourceScoutDTO { planet_no = -1, planet_id = fieldId });
            return;
        }
        var seen = !IsAimedAtPlanet ? RivalOnField : RivalAtHome is { } home ? Garrison(home) : null;
        if (seen == null && !IsAimedAtPlanet && Field is { who: 0 } left) ReportOnFreeField(left);
        else if (seen?.Owner is not { } rival) GiveUp(VoidScout);
        else if (Owner.Now < rival.Nation.obstruct_scout_t_end || (IsAimedAtPlanet && rival.IsShielded))
            GiveUp(PlanetScoutFail, DefenseScout);
        else
        {
            ReportOn(seen);
            Owner.Record.scout_count++;
            Owner.Did(DeedKind.Scout, rival.UserNo);
            TurnHome(success: true);
        }
    }

    void ReportOn(Combatant seen)
    {
        var (rival, tile) = (seen.Owner, Fleet.target_no);
        var ships = new ScoutedFleetDTO { ships = seen.Census(), support = [] };
        if (seen is Voyage { Field: { } field } gatherer)
        {
            Owner.SendReport(ScoutResource, new ResourceScoutDTO
            {
                planet_no = tile, planet_id = field.id, amount = field.cur - gatherer.GatheredFrom(field),
                nation = rival.Card(), fleet = ships,
            });
            rival.SendReport(ResourceScoutedByEnemy,
                new ResourceScoutedByEnemyDTO { planet_no = tile, planet_id = field.id, nation = Owner.Card() });
            return;
        }
        Owner.SendReport(ScoutPlanet,
            new PlanetScoutReportDTO { nation = rival.Card(), resources = ByType(rival.Plunderable()), fleet = ships });
        rival.SendReport(PlanetScoutedByEnemy, new PlanetScoutedByEnemyDTO { planet_no = tile, nation = Owner.Card() });
    }

    /// <summary>A field that its gatherer has left by the time the scout comes is told as free, with all that it holds.</summary>
    void ReportOnFreeField(Galaxy_Resource_DTO field)
    {
        Owner.SendReport(ScoutResource, new ResourceScoutDTO
        {
            planet_no = field.no, planet_id = field.id, amount = field.cur, fleet = new() { ships = [], support = [] },
        });
        Owner.Record.scout_count++;
        TurnHome(success: true);
    }

    /// <summary>
    /// The radars that show this fleet: its owner's, its rival's, those of the rival's played clan mates, and for a rally
    /// those of the owner's.
    /// </summary>
    IEnumerable<List<BattleSlotDTO>> Radars() => Rival is { } rival
        ? [Owner.Radar.holdings, .. OwnersMates().Select(mate => mate.Radar.holdings), rival.Radar.holdings,
            .. MatesOf(rival).Select(mate => mate.Radar.holdings)]
        : [];

    IEnumerable<Player> OwnersMates() => Errand == SALLY_TYPE.RALLY ? MatesOf(Owner) : [];

    IEnumerable<Player> MatesOf(Player rival) => Clan.Find(World, rival.Nation.clan_no) is not { } clan ? []
        : clan.Joined.Where(member => member.UserNo != rival.UserNo && member.UserNo != Owner.UserNo)
            .Select(member => World.FindPlayer(member.UserNo)).OfType<Player>().Where(mate => !mate.IsSimulated);

    bool IsOnRadarAs(BattleSlotDTO entry) =>
        new[] { entry.left, entry.right }.Any(side => side.commander == Owner.UserNo && side.commander_fleet == Fleet.slot_id);

    /// <summary>Each nation's radar has its own side on the left. A base stands for itself, not for its clan's leader.</summary>
    void ShowOnRadars(Player rival)
    {
        long kind = Errand switch
        {
            SALLY_TYPE.SCOUT => RadarScout,
            SALLY_TYPE.RALLY => RadarRally,
            _ => IsAimedAtPlanet || IsAimedAtBase ? RadarAttack : RadarFieldAttack,
        };
        var mover = Column(Owner, kind, Fleet.source_no);
        var target = IsAimedAtBase && Clan.Find(World, Fleet.target_id) is { } clan
            ? new BattleColummDTO
            {
                type = kind + 1, planet_no = Fleet.target_no, commander = BattleColummDTO.ClanBase, commander_clan = clan.No,
                clan_name = clan.Label(World).index_name,
            }
            : Column(rival, kind + 1, Fleet.target_no);
        (mover.commander_fleet, mover.combat_rating, mover.support) =
            (Fleet.slot_id, Fleet.combat_rating, Fleet.rally_fleets.Count);
        (target.commander_fleet, target.rc_id) = (HexGrid.None, Field?.id ?? 0);
        target.support = Guards(World, rival.Nation.clan_no, Fleet.target_no).Count(guard => guard.IsStationed);
        foreach (var side in OwnersMates().Prepend(Owner)) side.Radar.holdings.Add(Entry(mover, target));
        foreach (var side in MatesOf(rival).Prepend(rival)) side.Radar.holdings.Add(Entry(target, mover));

        BattleSlotDTO Entry(BattleColummDTO left, BattleColummDTO right) => new()
        {
            left = left, right = right, status = Fleet.status,
            start_time = (long)Fleet.start_time, end_time = (long)Fleet.end_time,
        };

        static BattleColummDTO Column(Player player, long type, long tile)
        {
            var column = Json.Convert<BattleColummDTO>(player.Card()) ?? new();
            (column.type, column.planet_no, column.power) = (type, tile, player.Nation.power);
            (column.commander, column.commander_clan) = (player.UserNo, player.Nation.clan_no);
            return column;
        }
    }
}
