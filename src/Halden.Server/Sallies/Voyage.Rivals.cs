using static Halden.Shared.PostReportType;

namespace Halden.Server;

// Attacks on other nations' planets and gathering fleets, and the scouts that go before them.
partial class Voyage
{
    /// <summary>Of the ships that an attacker loses. A defender's can all be repaired.</summary>
    const long PercentLostForGood = 50;

    const long FameAtStake = 10, FireSeconds = 1800;

    /// <summary>The kinds of radar entry for the one who moves; the one who is approached has the next number.</summary>
    const long RadarAttack = 1, RadarScout = 3, RadarFieldAttack = 9;

    public static Voyage Scout(Player player, long tile)
    {
        player.RequireBuilding((long)BUILDING_LIST.RADAR, player.Tables.GetRequireRadarLevelToScout());
        var (planet, field) = (player.Galaxy.PlanetAt(tile), player.Galaxy.FieldAt(tile));
        var rival = player.World.FindPlayer(planet?.user_no ?? field?.who ?? 0) ?? throw new Refusal(ResultCode.TargetGone);
        var voyage = Open(player);
        var kind = planet == null ? GALAXY_ENTITY_TYPE.Resource : GALAXY_ENTITY_TYPE.Player;
        voyage.Aim(SALLY_TYPE.SCOUT, kind, tile, rival.UserNo);
        voyage.Challenge(rival);
        return voyage.Depart();
    }

    bool IsAimedAtPlanet => Fleet.target_type == (long)GALAXY_ENTITY_TYPE.Player;

    Player? RivalAtHome => Galaxy.PlanetAt(Fleet.target_no) is { } planet && planet.user_no == Rival?.UserNo ? Rival : null;

    Voyage? RivalOnField =>
        Field is { } site && Rival is { } rival && site.who == rival.UserNo ? rival.Voyage(site.fleet_slot_id) : null;

    Voyage Raid(Player rival)
    {
        Aim(SALLY_TYPE.PVP, GALAXY_ENTITY_TYPE.Player, rival.Nation.planet_no, rival.UserNo);
        Challenge(rival);
        return Depart();
    }

    /// <summary>Whoever moves against another nation gives up their own shield.</summary>
    void Challenge(Player rival)
    {
        Refusal.If(rival == Owner || (rival.Nation.clan_no != 0 && rival.Nation.clan_no == Owner.Nation.clan_no),
            ResultCode.TargetIsFriend);
        Refusal.If(IsAimedAtPlanet && rival.IsShielded, ResultCode.TargetShielded);
        Owner.Rivals[Fleet.slot_id] = rival.UserNo;
        if (Owner.IsShielded) Owner.Nation.protect_attack_t_start = Owner.Nation.protect_attack_t_end = 0;
    }

    void StormPlanet()
    {
        if (RivalAtHome is not { } rival) GiveUp(VoidAttack);
        else if (rival.IsShielded) GiveUp(AttackFailByShield, DefenseByShield);
        else
        {
            var garrison = Garrison(rival);
            var report = Fight(garrison);
            garrison.StandDown();
            if (report.win)
            {
                Plunder(rival);
                rival.Nation.fireout_time = World.Time + FireSeconds;
                Galaxy.ShowChanges(rival);
            }
            Leave(report, rival, report.win ? (PlanetAttackWin, PlanetDefenseLose) : (PlanetAttackLose, PlanetDefenseWin));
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
        var report = Fight(gatherer);
        report.planet_id = Fleet.target_id;
        long taken = report.win ? Math.Min(gathered, Loadage) : 0;
        if (report.win) Cargo = new() { [$"{FieldRow.category}"] = taken };

        // Even a gatherer that held its ground has wounded to bring home.
        gatherer.LeaveField(gathered - taken);
        Leave(report, gatherer.Owner,
            report.win ? (ResourceAttackWin, ResourceDefenseLose) : (ResourceAttackLose, ResourceDefenseWin));
    }

    BattleReportDTO Fight(Combatant defender)
    {
        var record = Tables.Battle(Side(), defender.Side(), World.Dice);
        var outcome = BattleRules.Resolve(record, Tables.magicTable);
        bool win = outcome.Result == BATTLE_RESULT.OFFENSE_WIN;
        Suffer(Losses(record.attacker, outcome.Offense), PercentLostForGood);
        defender.Suffer(Losses(record.defender, outcome.Defense));

        var (attack, defence) = (Describe(record.attacker, outcome.Offense), defender.Describe(record.defender, outcome.Defense));
        attack.nation?.get_fame = Tally(this, defender, win);
        defence.nation?.get_fame = Tally(defender, this, !win);
        (win ? ref Owner.Record.pvp_attack_win : ref Owner.Record.pvp_attack_lose)++;
        (win ? ref defender.Owner.Record.pvp_defense_lose : ref defender.Owner.Record.pvp_defense_win)++;
        Owner.Did(DeedKind.AttackPlayer, defender.Owner.UserNo, level: defender.Owner.Nation.hq_level);
        return new()
        {
            win = win, attacker = [attack], defender = [defence], planet_no = Fleet.target_no,
            att_form = Fleet.form_id, def_form = defender.Fleet.form_id,
            replay = record.defender.squads is [] ? 0 : Replay.Keep(World, record),
        };
    }

    /// <summary>Counts a battle in one side's records, and returns the fame that it won or lost.</summary>
    static long Tally(Combatant side, Combatant enemy, bool won)
    {
        var (player, sunk) = (side.Owner, enemy.ShipsDamaged + enemy.ShipsDestroyed);
        (won ? ref player.Record.pvp_battle_win : ref player.Record.pvp_battle_lose)++;
        player.Record.destroy_other_count += sunk;
        player.Record.destroyed_my_count += side.ShipsDamaged + side.ShipsDestroyed;
        if (sunk > 0) player.Did(DeedKind.DestroyShips, amount: sunk);
        long fame = won
            ? BuffUtil.GetBufNum(FameAtStake, player.Fleet.pvp_fame_up)
            : -Math.Clamp(player.Nation.fame - player.Tables.systemConst.NATION_FAME_MIN, 0, FameAtStake);
        player.Nation.fame += fame;
        return fame;
    }

    /// <summary>Fills the holds with the same share of each resource that lies open.</summary>
    void Plunder(Player rival)
    {
        var open = rival.Plunderable();
        long total = open.Parts.Sum(part => part.Amount), room = Loadage;
        var loot = total <= room ? open : open.Each(amount => amount * room / total);
        rival.Resources -= loot;
        Cargo = ByType(loot);
    }

    static Dictionary<string, long> ByType(Cost amounts) =>
        amounts.Parts.ToDictionary(part => $"{(long)part.Type}", part => part.Amount);

    void Leave(BattleReportDTO report, Player rival, (PostReportType Own, PostReportType Rival) posts)
    {
        report.attacker[0].resources = report.defender[0].resources = Cargo;
        TurnHome(report.win);
        Owner.SendReport(posts.Own, report);
        rival.SendReport(posts.Rival, report);
    }

    void GiveUp(PostReportType own, PostReportType? forRival = null)
    {
        TurnHome(Errand == SALLY_TYPE.SCOUT ? false : null);
        Owner.SendReport(own, new CommonReportDTO { nation = Rival?.Card() });
        if (forRival is { } type) Rival?.SendReport(type, new CommonReportDTO { nation = Owner.Card() });
    }

    void Spy()
    {
        var seen = !IsAimedAtPlanet ? RivalOnField : RivalAtHome is { } home ? Garrison(home) : null;
        if (seen?.Owner is not { } rival) GiveUp(VoidScout);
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
                planet_no = tile, planet_id = field.id, amount = gatherer.GatheredFrom(field),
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

    /// <summary>The radars that show this fleet: its owner's, its rival's, and those of the rival's played clan mates.</summary>
    IEnumerable<List<BattleSlotDTO>> Radars() => Rival is { } rival
        ? [Owner.Radar.holdings, rival.Radar.holdings, .. MatesOf(rival).Select(mate => mate.Radar.holdings)]
        : [];

    IEnumerable<Player> MatesOf(Player rival) => Clan.Find(World, rival.Nation.clan_no) is not { } clan ? []
        : clan.Joined.Where(member => member.UserNo != rival.UserNo && member.UserNo != Owner.UserNo)
            .Select(member => World.FindPlayer(member.UserNo)).OfType<Player>().Where(mate => !mate.IsSimulated);

    bool IsOnRadarAs(BattleSlotDTO entry) =>
        new[] { entry.left, entry.right }.Any(side => side.commander == Owner.UserNo && side.commander_fleet == Fleet.slot_id);

    /// <summary>Each nation's radar has its own side on the left.</summary>
    void ShowOnRadars(Player rival)
    {
        long kind = Errand == SALLY_TYPE.SCOUT ? RadarScout : IsAimedAtPlanet ? RadarAttack : RadarFieldAttack;
        var (mover, target) = (Column(Owner, kind, Fleet.source_no), Column(rival, kind + 1, Fleet.target_no));
        (mover.commander_fleet, mover.combat_rating) = (Fleet.slot_id, Fleet.combat_rating);
        (target.commander_fleet, target.rc_id) = (HexGrid.None, Field?.id ?? 0);
        Owner.Radar.holdings.Add(Entry(mover, target));
        rival.Radar.holdings.Add(Entry(target, mover));
        foreach (var mate in MatesOf(rival)) mate.Radar.holdings.Add(Entry(target, mover));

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
