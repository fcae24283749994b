using static Halden.Shared.PostReportType;
using Result = Halden.Shared.BattleReportDTO.BattleResultDTO;

namespace Halden.Server;

// Attacks and rallies on another clan's base, which its guards defend, and on the aliens that a clan's scanner called.
partial class Voyage
{
    bool IsAimedAtBase => Fleet.target_type == (long)GALAXY_ENTITY_TYPE.Vorhold;

    bool IsAimedAtAliens => Fleet.target_type == (long)GALAXY_ENTITY_TYPE.Assault;

    /// <summary>The base that the fleet was sent against, while it stands where it stood.</summary>
    Galaxy_Vorhold_DTO? BaseAtTarget => Galaxy.VorholdAt(Fleet.target_no) is { } vorhold && vorhold.clan == Fleet.target_id ? vorhold : null;

    /// <summary>The aliens on the target: those that a clan's scanner called, or the owner's own invasion mothership.</summary>
    Galaxy_Alien_DTO? AliensAtTarget => Galaxy.AlienAt(Fleet.target_no) ?? Invasion.Mothership(Owner, Fleet.target_no);

    bool TargetStands => IsAimedAtBase ? BaseAtTarget != null
        : IsAimedAtAliens ? AliensAtTarget != null
        : RivalAtHome != null;

    /// <summary>The row of the aliens that a clan base's scanner calls: their time, and what a rally on them may take.</summary>
    public static Halden.Shared.GameData.AlienDTO.AlienListDTO AlienRules(GameTables tables) =>
        tables.alien.data.Find(row => row.id == Clan.ScannerAlien) ?? throw new Refusal(ResultCode.TargetGone);

    /// <summary>Aims at a clan base that has neither shield nor fallen; its leader's radar shows the fleet coming.</summary>
    Voyage Besiege(SALLY_TYPE errand, Galaxy_Vorhold_DTO vorhold)
    {
        var clan = Clan.Find(World, vorhold.clan) ?? throw new Refusal(ResultCode.TargetGone);
        Aim(errand, GALAXY_ENTITY_TYPE.Vorhold, vorhold.no, clan.No);
        Refusal.If(clan.IsBaseShielded(Owner.Now), ResultCode.TargetShielded);
        Refusal.If(clan.HasFallen, ResultCode.BaseFallen);
        Challenge(World.Player(clan.Leader.UserNo));
        return this;
    }

    static Voyage ScoutBase(Player player, Galaxy_Vorhold_DTO vorhold)
    {
        var clan = Clan.Find(player.World, vorhold.clan) ?? throw new Refusal(ResultCode.TargetGone);
        var voyage = Open(player);
        voyage.Aim(SALLY_TYPE.SCOUT, GALAXY_ENTITY_TYPE.Vorhold, vorhold.no, clan.No);
        voyage.Challenge(player.World.Player(clan.Leader.UserNo));
        return voyage.Depart();
    }

    /// <summary>A scout counts the guards' ships and the stock that the members keep, unless the shield turns it away.</summary>
    void SpyOnBase()
    {
        if (BaseAtTarget == null || Clan.Find(World, Fleet.target_id) is not { } clan)
        {
            GiveUp(VoidVorholdScout);
            return;
        }
        var members = clan.Joined.Select(member => World.FindPlayer(member.UserNo)).OfType<Player>().ToList();
        if (clan.IsBaseShielded(World.Now))
        {
            GiveUp(VorholdScoutFail);
            foreach (var member in members) member.SendReport(VorholdScoutDefense, new CommonReportDTO { nation = Owner.Card() });
            return;
        }
        var ships = Guards(World, clan.No, Fleet.target_no).Where(guard => guard.IsStationed).SelectMany(guard => guard.Census())
            .GroupBy(count => count.Key).ToDictionary(type => type.Key, type => type.Sum(count => count.Value));
        var stock = clan.Storage.Select(kept => kept.Slot).Aggregate(new Cost(),
            (sum, slot) => sum + new Cost(slot.gold, slot.metal, slot.cosment, slot.dark));
        Owner.SendReport(VorholdScout, new PlanetScoutReportDTO
        {
            nation = World.Player(clan.Leader.UserNo).Card(), resources = ByType(stock), fleet = new() { ships = ships, support = [] },
        });
        foreach (var member in members) member.SendReport(VorholdScoutedByEnemy, new CommonReportDTO { nation = Owner.Card() });
        Owner.Record.scout_count++;
        TurnHome(success: true);
    }

    Voyage Assail(SALLY_TYPE errand, Galaxy_Alien_DTO alien)
    {
        var level = Tables.GetAlienLevelInfo(alien.lv_id) ?? throw new Refusal(ResultCode.TargetGone);
        Aim(errand, GALAXY_ENTITY_TYPE.Assault, alien.no, level.assault_id);
        return this;
    }

    /// <summary>
    /// The guards of the base fight the attack as one side; a base without guards is struck at once. Every member of its
    /// clan is told, and a won attack takes one of the base's hit points.
    /// </summary>
    void StormBase()
    {
        bool rally = Errand == SALLY_TYPE.RALLY;
        if (BaseAtTarget == null || Clan.Find(World, Fleet.target_id) is not { } clan)
        {
            GiveUp(rally ? VoidRallyAttack : VoidVorholdAttack);
            return;
        }
        var defenders = clan.Joined.Select(member => World.FindPlayer(member.UserNo)).OfType<Player>().ToList();
        if (clan.IsBaseShielded(World.Now))
        {
            GiveUp(rally ? RallyAttackFailByShield : VorholdAttackFailByShield);
            foreach (var defender in defenders) defender.SendReport(VorholdDefenseByShield, new CommonReportDTO { nation = Owner.Card() });
            return;
        }
        if (clan.HasFallen)
        {
            GiveUp(VorholdAttackFailByHalfDestroy);
            return;
        }
        var guards = Guards(World, clan.No, Fleet.target_no).FindAll(guard => guard.IsStationed);
        var attack = new Host([this, .. Joiners()]);
        var holder = World.Player(clan.Leader.UserNo);
        var report = guards is [] ? Unopposed(attack, holder) : Fight(attack, new Host(guards));
        Replay.ShowTo(World, report.replay, defenders);
        clan.AddNews(World, CLAN_NEWS_CATEGORY.PVP, Clan.BaseAttackedNews, enemy: Owner);
        if (report.win) clan.Strike(World, Galaxy, Owner);
        report.vel = clan.BaseReport(World);
        var posts = report.win ? (VorholdAttackWin, VorholdDefenseLose) : (VorholdAttackLose, VorholdDefenseWin);
        Leave(report, holder, posts);
        foreach (var defender in defenders.Where(defender => defender.UserNo != holder.UserNo)) defender.SendReport(posts.Item2, report);
        foreach (var guard in guards.Where(guard => guard.ShipsReady == 0 && guard.FightingFlagship == null)) guard.TurnHome(false);
        if (rally) Clan.RecordBattle(World, Owner, holder, report.win);
    }

    /// <summary>The report of an attack that met nobody: the base's clan stands on its side, under its leader's name.</summary>
    BattleReportDTO Unopposed(Host attack, Player holder)
    {
        var side = attack.Side();
        foreach (var member in attack.Members) member.Owner.Record.pvp_attack_win++;
        return new()
        {
            win = true, planet_no = Fleet.target_no, att_form = Fleet.form_id,
            attacker = attack.Describe(side, [.. side.squads.Select(_ => new List<TurnDTO>())], BattleReportUserType.Rally),
            defender = [new()
            {
                user_no = holder.UserNo, user_type = (long)BattleReportUserType.Owner,
                nation = Json.Convert<Result.NationDTO>(holder.Card()) ?? new(),
            }],
        };
    }

    /// <summary>
    /// The fleets fight the aliens as one side, and their ships are only damaged. The aliens meet them with the strength
    /// that earlier fights left them and keep what this one leaves, which their card on the map shows. Beaten aliens leave
    /// the map; when they were called by the winners' own clan, its scanner may call the next difficulty.
    /// </summary>
    void FightAliens()
    {
        if (AliensAtTarget is not { } alien)
        {
            GiveUp(VoidAssaultAttack, told: new VoidAssaultAttackDTO { nation = new() { id = Fleet.target_id } });
            return;
        }
        var row = NpcRow;
        var fleets = Joiners().Prepend(this).ToList();
        var attack = new Host(fleets);
        var record = Tables.Battle(attack.Side(), Worn(Tables.NpcSide(row.id), alien.hp), World.Dice);
        var outcome = BattleRules.Resolve(record, Tables.magicTable);
        bool win = outcome.Result == BATTLE_RESULT.OFFENSE_WIN;
        attack.Suffer(Losses(record.attacker, outcome.Offense));
        long aliens = record.defender.squads.Sum(squad => squad.quantity);
        long sunk = Losses(record.defender, outcome.Defense).Values.Sum();
        var report = new BattleReportDTO
        {
            win = win, planet_no = Fleet.target_no, att_form = Fleet.form_id, def_form = row.formation,
            attacker = attack.Describe(record.attacker, outcome.Offense, BattleReportUserType.Rally),
            // The aliens hold the side they defend, as a nation holds its planet: the report is named after its owner.
            defender = [new()
            {
                user_no = row.id, user_type = (long)BattleReportUserType.Owner,
                nation = new() { no = row.id, level = row.level, planet_no = Fleet.target_no },
                ships = [.. record.defender.squads.Zip(outcome.Defense).Select(squad => AlienShips(squad.First, squad.Second))],
                hero = Combatant.Commander(record.defender),
            }],
            damage_amt = (long)outcome.Offense.Sum(squad => squad.Sum(turn => turn.weaponTurnInfos.Sum(weapon => (double)weapon.DamageDealt))),
            damage_percent = aliens == 0 ? 100 : Math.Round(100.0 * Math.Min(sunk, aliens) / aliens, 1),
            replay = Replay.Keep(World, record, fleets),
        };
        if (win) Overcome(alien);
        else if (sunk > 0)
        {
            alien.hp = Math.Max(1, (float)Math.Floor(alien.hp * (aliens - Math.Min(sunk, aliens)) / aliens));
            if (alien.no == Invasion.Tile) Invasion.MothershipStruck(Owner, alien);
            else Galaxy.Changed(alien);
        }
        foreach (var (fleet, entry) in fleets.Zip(report.attacker))
        {
            var owner = fleet.Owner;
            owner.Record.npc_battle_count++;
            if (win)
            {
                owner.Record.npc_battle_win++;
                owner.Record.destroy_alien++;
                var lore = owner.HuntingLore;
                long exp = owner.BoostedExp(row.exp, lore.Nation);
                entry.nation?.get_exp = exp;
                owner.GainExp(exp);
                // Only the hero at the head of the assault fought and learns from it; the others' only came along.
                if (fleet == this) Train(fleet, entry, row.hero_exp, lore.Hero);
                foreach (var loot in fleet.RollLoot(row)) owner.Grant(loot.id, loot.count);
                owner.Did(DeedKind.DefeatAlien, row.id, level: row.level);
            }
            if (fleet != this) fleet.Fleet.target_no = Fleet.source_no;
            fleet.TurnHome(win);
        }
        // Each nation's report holds what every fleet earned.
        foreach (var fleet in fleets) fleet.Owner.SendReport(AssaultAttackResult, report);
        if (Errand == SALLY_TYPE.RALLY) Clan.RecordBattle(World, Owner, row.id, win);
    }

    /// <summary>The aliens' side with each squad cut to their strength in percent, a ship at least.</summary>
    static BattleDTO.SideInfo Worn(BattleDTO.SideInfo side, float strength)
    {
        if (strength is > 0 and < 100)
            foreach (var squad in side.squads) squad.quantity = Math.Max(1, (long)Math.Ceiling(squad.quantity * strength / 100));
        return side;
    }

    /// <summary>The report's line of one squad of aliens: what it had, what it lost and the damage it dealt.</summary>
    static Result.ShipDTO AlienShips(BattleDTO.SquadDTO squad, List<TurnDTO> turns)
    {
        long lost = turns is [.., var last] ? Math.Min(last.ShipsLost, squad.quantity) : 0;
        return new()
        {
            ship_id = squad.ship_id, ship_tier = squad.ship_tier, ship_power = squad.ship_power,
            quantity = squad.quantity - lost, destroy_quantity = lost,
            damage_to = (long)turns.Sum(turn => turn.weaponTurnInfos.Sum(weapon => (double)weapon.DamageDealt)),
        };
    }

    /// <summary>
    /// Takes beaten aliens off the map, and counts them for the clan that called them when it beat them itself; aliens that
    /// another clan beat are in the caller's news as a raid that it failed to stop. The invasion's mothership, which no clan
    /// called, ends its nation's round instead.
    /// </summary>
    void Overcome(Galaxy_Alien_DTO alien)
    {
        if (alien.no == Invasion.Tile)
        {
            Invasion.MothershipFell(Owner);
            return;
        }
        Galaxy.Remove(alien, destroyed: true);
        if (Clan.Find(World, alien.clan) is not { } caller) return;
        bool own = caller.No == Owner.Nation.clan_no;
        if (caller.Base.raid_no == alien.no)
        {
            caller.Base.raid_no = 0;
            caller.AddNews(World, CLAN_NEWS_CATEGORY.ALIEN, own ? Clan.RaidBeatenNews : Clan.RaidLostNews);
        }
        if (own && Tables.GetAlienLevelInfo(alien.lv_id) is { } level)
            caller.Base.best_record = Math.Max(caller.Base.best_record, level.difficulty);
    }
}
