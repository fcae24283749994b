using Result = Halden.Shared.BattleReportDTO.BattleResultDTO;

namespace Halden.Server;

/// <summary>A nation's fleet as a fighting force. A squad's <c>quantity</c> counts the ships that can still fight.</summary>
public class Combatant(Player owner, FleetSlotDTO fleet)
{
    public Player Owner => owner;
    public FleetSlotDTO Fleet => fleet;
    public long ShipsReady => fleet.squads.Sum(squad => squad.quantity);
    public long ShipsDamaged => fleet.squads.Sum(squad => squad.damage_quantity);
    public long ShipsDestroyed => fleet.squads.Sum(squad => squad.destroy_quantity);
    public HeroSlotDTO? Hero => owner.Heroes.GetSlot(fleet.hero_slot_id);
    public FlagshipSlot? Flagship => owner.Flagships.GetFlagshipSlot(fleet.flagship_id);

    protected GameTables Tables => owner.Tables;

    protected FlagshipSlot? FightingFlagship => fleet.flagship_status == (long)FLAGSHIP_STATUS.HALF_DESTROY ? null : Flagship;

    protected HullStats? FlagshipStats =>
        FightingFlagship is { } ship ? Tables.GetFlagshipLevelInfo(ship.ship_id, ship.ship_level) : null;

    /// <summary>How much the ships that are left can carry.</summary>
    public long Loadage
    {
        get
        {
            long holds = (FlagshipStats?.loadage ?? 0) + fleet.squads.Sum(squad => BuffUtil.GetBufNum(
                squad.quantity * StatsOf(squad).loadage,
                FleetBuffs.Total(owner.Fleet.fleet_buff, FleetStat.Loadage, StackOf(squad).ship_type)));
            return Hero is { } hero ? Tables.HeroBuffedValue(hero, owner.Trons, holds, FleetBuffs.Cargo) : holds;
        }
    }

    /// <summary>Everything ready at a nation's planet. <see cref="StandDown"/> books its losses.</summary>
    public static Combatant Garrison(Player owner) => new(owner, new()
    {
        form_id = owner.Fleet.defense_formation,
        hero_slot_id = owner.Heroes.GetSlot(owner.Fleet.defense_hero) is { } hero && Voyage.IsFree(hero) ? hero.slot_id : 0,
        flagship_id = owner.Flagships.GetFlagshipSlot(owner.Fleet.defense_flagship) is { } ship && Voyage.IsReady(ship)
            ? ship.ship_id
            : 0,
        squads = [.. owner.Ships.holdings.Where(stack => stack.ready_quantity > 0).Select((stack, i) =>
            new FleetSquadSlotDTO { slot_id = i + 1, ship_slot_id = stack.slot_id, quantity = stack.ready_quantity })],
    });

    /// <summary>The ships that each class of a side lost, flagships included.</summary>
    public static Dictionary<long, long> Losses(BattleDTO.SideInfo side, List<List<TurnDTO>> turns) =>
        side.squads.Zip(turns).ToDictionary(squad => squad.First.ship_type, squad => squad.Second[^1].ShipsLost);

    /// <summary>
    /// Its side of a battle, with the ships and flagships of the fleets that fight under its command. The side names every
    /// nation among them, so that a rally's joiner or a planet's guard watches its replay from his own side's end.
    /// </summary>
    public BattleDTO.SideInfo Side(IEnumerable<Combatant>? beside = null)
    {
        var fleets = new[] { this }.Concat(beside ?? []).ToList();
        var side = Tables.Side(new BattleForce([.. fleets.SelectMany(each => each.Fleet.squads.Select(each.ShipsOf))])
        {
            UserNo = owner.UserNo, Formation = fleet.form_id, Flagship = FightingFlagship, Hero = Hero,
            Buffs = owner.Fleet.fleet_buff,
            Escorts = [.. fleets.Skip(1).Select(each => each.FightingFlagship).OfType<FlagshipSlot>()],
        });
        side.users = [.. fleets.Select(each => each.Owner.UserNo).Distinct().Select(no => new BattleDTO.UserDTO { user_no = no })];
        return side;
    }

    /// <summary>The ships that can still fight, by class, a fighting flagship included.</summary>
    public Dictionary<long, long> Hulls()
    {
        var hulls = fleet.squads.GroupBy(squad => StackOf(squad).ship_type)
            .ToDictionary(type => type.Key, type => type.Sum(squad => squad.quantity));
        if (FightingFlagship != null) hulls[(long)SHIP_TYPE.FLAGSHIP] = 1;
        return hulls;
    }

    /// <summary>
    /// The ships by class, as scouts report them: every class that a report shows, a fighting flagship among them, and
    /// those that the fleet has none of as 0, so that a report reads none where the scout saw none rather than unknown.
    /// </summary>
    public Dictionary<string, long> Census()
    {
        var hulls = Hulls();
        return Enumerable.Range((int)SHIP_TYPE.FRIGATE, (int)SHIP_TYPE.FLAGSHIP)
            .ToDictionary(type => $"{type}", type => hulls.GetValueOrDefault(type));
    }

    /// <summary>Spreads each class's losses over its stacks. Those that are not gone for good can be repaired.</summary>
    public void Suffer(Dictionary<long, long> losses, long percentForGood = 0)
    {
        foreach (var type in fleet.squads.Where(squad => squad.quantity > 0).GroupBy(squad => StackOf(squad).ship_type))
        {
            long ships = type.Sum(squad => squad.quantity), lost = Math.Min(losses.GetValueOrDefault(type.Key), ships);
            foreach (var squad in type)
            {
                long share = lost * squad.quantity / ships, gone = share * percentForGood / 100;
                (ships, lost) = (ships - squad.quantity, lost - share);
                squad.quantity -= share;
                squad.damage_quantity += share - gone;
                squad.destroy_quantity += gone;
            }
        }
        if (losses.GetValueOrDefault((long)SHIP_TYPE.FLAGSHIP) > 0) fleet.flagship_status = (long)FLAGSHIP_STATUS.HALF_DESTROY;
        Rate();
    }

    public void StandDown()
    {
        foreach (var squad in fleet.squads)
        {
            StackOf(squad).ready_quantity = squad.quantity;
            StackOf(squad).damage_quantity += squad.damage_quantity;
        }
        if (FightingFlagship == null) Flagship?.ship_status = (long)FLAGSHIP_STATUS.HALF_DESTROY;
    }

    /// <summary>Its entry in the report of a battle that it has just fought as that side.</summary>
    public Result Describe(BattleDTO.SideInfo side, List<List<TurnDTO>> turns)
    {
        var dealt = side.squads.Zip(turns).ToDictionary(squad => squad.First.ship_type, squad =>
            (double)squad.Second.Sum(turn => turn.weaponTurnInfos.Sum(weapon => weapon.DamageDealt)) / squad.First.quantity);
        var nation = Json.Convert<Result.NationDTO>(owner.Card()) ?? new();
        nation.exp = owner.Nation.exp;
        // The power that the nation lost with the ships gone for good; a hero's rise adds to it after the battle.
        nation.get_power = -fleet.squads.Sum(squad => squad.destroy_quantity * StackOf(squad).ship_power);
        var ships = fleet.squads.ConvertAll(squad => new Result.ShipDTO
        {
            slot_id = squad.slot_id, ship_slot_id = squad.ship_slot_id, ship_id = StackOf(squad).ship_id,
            ship_tier = StackOf(squad).ship_tier, ship_power = StackOf(squad).ship_power,
            quantity = squad.quantity, damage_quantity = squad.damage_quantity, destroy_quantity = squad.destroy_quantity,
            combat_rating = StatsOf(squad).GetCombatRating(),
            damage_to = (long)(dealt.GetValueOrDefault(StackOf(squad).ship_type) * ShipsSent(squad)),
        });
        if (Flagship is { } flagship)
        {
            long afloat = FightingFlagship == null ? 0 : 1;
            // A damaged flagship is mended, not lost, so it keeps its power and rating.
            var stats = Tables.GetFlagshipLevelInfo(flagship.ship_id, flagship.ship_level);
            ships.Add(new()
            {
                ship_id = flagship.ship_id, ship_tier = flagship.ship_tier, quantity = afloat, damage_quantity = 1 - afloat,
                ship_power = stats?.power ?? 0, combat_rating = stats?.GetCombatRating() ?? 0,
                damage_to = (long)dealt.GetValueOrDefault((long)SHIP_TYPE.FLAGSHIP),
            });
        }
        return new()
        {
            user_no = owner.UserNo, user_type = (long)BattleReportUserType.Owner, nation = nation, ships = ships,
            hero = Commander(side),
            buffs = owner.Fleet.fleet_buff.ConvertAll(buff => new List<double> { buff.buff_id, buff.buff_value }),
        };
    }

    /// <summary>The hero who led a side in its report: the first of its heroes, none for a side without one.</summary>
    public static Result.HeroDTO? Commander(BattleDTO.SideInfo side) =>
        side.heroes is [var hero, ..] ? Json.Convert<Result.HeroDTO>(hero) : null;

    /// <summary>The hero who came with the fleet, as a report shows him, though he may have fought under another's.</summary>
    public Result.HeroDTO? HeroAboard() =>
        Hero is { } hero ? Json.Convert<Result.HeroDTO>(Tables.Commander(hero, owner.UserNo)) : null;

    protected static long ShipsSent(FleetSquadSlotDTO squad) => squad.quantity + squad.damage_quantity + squad.destroy_quantity;

    protected ShipSlotDTO StackOf(FleetSquadSlotDTO squad) => owner.Stack(squad.ship_slot_id);

    protected void Rate()
    {
        fleet.fleet_size = fleet.squads.Sum(squad => squad.quantity * StackOf(squad).ship_size);
        fleet.flagship_rating = FlagshipStats?.GetCombatRating() ?? 0;
        fleet.combat_rating = fleet.flagship_rating
            + fleet.squads.Sum(squad => squad.quantity * StatsOf(squad).GetCombatRating());
    }

    ShipStack ShipsOf(FleetSquadSlotDTO squad) => new(StackOf(squad).ship_id, StackOf(squad).ship_tier, squad.quantity);

    HullStats StatsOf(FleetSquadSlotDTO squad) =>
        Tables.GetShipLevelInfo(StackOf(squad).ship_id, StackOf(squad).ship_tier) ?? throw new Refusal(ResultCode.NotOwned);
}
