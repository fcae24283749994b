using static Halden.Shared.Constant.FLAGSHIP_STATUS;
using FlagshipDesign = Halden.Shared.GameData.FlagshipDTO.FlagshipListDTO;

namespace Halden.Server;

/// <summary>
/// Building, repairing, scrapping and promoting flagships. A design gets an empty berth (status NONE) once the flagship dock
/// reaches its level; a finished job waits until the player collects it.
/// </summary>
static class FlagshipCommands
{
    /// <summary>The client's clock may be this many seconds ahead.</summary>
    const long Grace = 1;

    [Command(5020)]
    static Reply Produce(Player player, long ship_id, bool immediately = false, long cost_crystal = 0)
    {
        var (ship, design) = (player.Flagship(ship_id), DesignOf(player, ship_id));
        Refusal.If(ship.ship_status != (long)NONE, ResultCode.Busy);
        Refusal.If(player.Level(BUILDING_LIST.FLAGSHIPFACTORY) < design.unlock_level
            || player.Building(BUILDING_LIST.FLAGSHIPFACTORY).IsDuringBuildingAt(player.Now), ResultCode.RequirementNotMet);
        Refusal.If(player.Flagships.holdings.Count(held => held.ship_status != (long)NONE) >= player.FlagshipLimit,
            ResultCode.FlagshipLimit);

        foreach (var (item, count) in Parts(design)) player.UseItem(item, count);
        var cost = CostOf(design);
        if (immediately)
        {
            player.PayWithCrystals(design.cost_time, cost, cost_crystal);
            Launch(player, ship);
        }
        else
        {
            player.Pay(cost);
            Start(player, ship, PRODUCING, design.cost_time);
        }
        return Reply.With(ship, player.Nation, player.ChangedItems);
    }

    /// <summary>The dock's saving comes off the repair's time, and the crystals of a repair at once are priced on that.</summary>
    [Command(5022)]
    static Reply Repair(Player player, long ship_id, bool immediately = false, long cost_crystal = 0)
    {
        var ship = player.Flagship(ship_id);
        Refusal.If(ship.ship_status != (long)HALF_DESTROY, ResultCode.NothingToRepair);
        var level = player.Tables.GetFlagshipLevelInfo(ship_id, ship.ship_level) ?? throw new Refusal(ResultCode.BadRequest);
        var cost = new Cost(level.repair_gold, level.repair_metal, level.repair_cosment, level.repair_dark);
        long seconds = Math.Max(0, level.repair_time - player.Flagships.repair_reduce);
        if (immediately || seconds == 0)
        {
            player.PayWithCrystals(seconds, cost, immediately ? cost_crystal : 0);
            Mend(player, ship);
        }
        else
        {
            player.Pay(cost);
            Start(player, ship, REPAIRING, seconds);
        }
        return Reply.With(ship, player.Nation);
    }

    /// <summary>Gives back the parts, and a share of the resources.</summary>
    [Command(5023)]
    static Reply Cancel(Player player, long ship_id)
    {
        var (ship, design) = (player.Flagship(ship_id), DesignOf(player, ship_id));
        Refusal.If(ship.ship_status != (long)PRODUCING, ResultCode.NothingRunning);
        foreach (var (item, count) in Parts(design)) player.AddItem(item, count);
        player.Gain(Refund(design, FlagshipRefund.CancelPercent));
        Clear(ship, NONE);
        return Reply.With(ship, player.Nation, player.ChangedItems);
    }

    /// <summary>Finishes a job now for the crystals that its time is worth, or collects it once its time is up.</summary>
    [Command(5024)]
    static Reply Finish(Player player, long ship_id, bool immediately = false, long cost_crystal = 0)
    {
        var ship = player.Flagship(ship_id);
        Refusal.Unless(IsWorking(ship), ResultCode.NothingRunning);
        Finish(player, [ship], immediately, cost_crystal);
        return Reply.With(ship, player.Nation);
    }

    /// <summary>The same for every job of the dock at once.</summary>
    [Command(5029)]
    static Reply FinishAll(Player player, long cost_crystal = 0, bool immediately = false)
    {
        var working = player.Flagships.holdings.FindAll(IsWorking);
        Refusal.If(working.Count == 0, ResultCode.NothingRunning);
        Finish(player, immediately ? working : working.FindAll(ship => ship.status_end <= player.Now + Grace),
            immediately, cost_crystal);
        return Reply.With(player.Flagships.holdings, player.Nation);
    }

    /// <summary>Sells a flagship for a share of what it cost; its berth stays, to build it again.</summary>
    [Command(5025)]
    static Reply Sell(Player player, long ship_id)
    {
        var (ship, design) = (player.Flagship(ship_id), DesignOf(player, ship_id));
        Refusal.If(ship.ship_status == (long)SALLY, ResultCode.FlagshipAway);
        Refusal.If(player.Fleet.defense_flagship == ship_id, ResultCode.FlagshipDefends);
        Refusal.If(ship.ship_status is (long)NONE or (long)PRODUCING or (long)REPAIRING, ResultCode.Busy);

        player.Gain(Refund(design, FlagshipRefund.SalePercent));
        var equipped = player.Equipment.holdings.FindAll(equip => equip.equipped == ship_id);
        foreach (var equip in equipped) equip.equipped = 0;
        foreach (var preset in player.Fleet.presets.Where(preset => preset.flagship_id == ship_id)) preset.flagship_id = 0;
        Clear(ship, NONE);
        (ship.ship_tier, ship.ship_level, ship.ship_exp, ship.ability1_lv, ship.ability2_lv) = (1, 1, 0, 1, 1);
        return Reply.With(ship, player.Nation, player.Fleet, new { equip_slot_ids = equipped.ConvertAll(equip => equip.slot_id) });
    }

    /// <summary>Takes a flagship at the top level of its tier to the next tier, for the tier's materials.</summary>
    [Command(5028)]
    static Reply Promote(Player player, long ship_id)
    {
        var (ship, tables) = (player.Flagship(ship_id), player.Tables);
        Refusal.If(ship.ship_status != (long)READY, ResultCode.Busy);
        var (tier, next) = (tables.GetFlagshipTierInfo(ship.ship_tier), tables.GetFlagshipTierInfo(ship.ship_tier + 1));
        Refusal.If(tier == null || next == null, ResultCode.MaxLevel);
        Refusal.If(ship.ship_level < tier!.max_level, ResultCode.RequirementNotMet);
        foreach (var need in tables.GetFlagshipPromotionInfo(ship_id, next!.tier)) player.UseItem(need.item_id, need.item_qty);
        ship.ship_tier = next.tier;
        return Reply.With(ship, player.Nation, player.ChangedItems);
    }

    /// <summary>Puts a piece of equipment on a flagship at home, or takes one off; "equipped" names the ship that carries it.</summary>
    [Command(5026)]
    static Reply Equip(Player player, long ship_id, long in_slot_id = 0, long out_slot_id = 0)
    {
        var ship = player.Flagship(ship_id);
        Refusal.If(ship.ship_status != (long)READY, ResultCode.Busy);
        Refusal.If(in_slot_id == 0 && out_slot_id == 0, ResultCode.BadRequest);
        if (out_slot_id != 0)
        {
            var worn = EquipmentOf(player, out_slot_id);
            Refusal.If(worn.equipped != ship_id, ResultCode.BadRequest);
            worn.equipped = 0;
        }
        if (in_slot_id != 0)
        {
            var piece = EquipmentOf(player, in_slot_id);
            Refusal.If(piece.equipped != 0, ResultCode.Busy);
            piece.equipped = ship_id;
        }
        return Reply.With(ship, player.Equipment);
    }

    static FlagshipEquipSlotDTO.FlagshipEquipSlotListDTO EquipmentOf(Player player, long slotId) =>
        player.Equipment.holdings.Find(equip => equip.slot_id == slotId) ?? throw new Refusal(ResultCode.NotOwned);

    static void Finish(Player player, List<FlagshipSlot> ships, bool immediately, long quoted)
    {
        Refusal.If(ships.Count == 0, ResultCode.NotFinished);
        if (immediately) player.PayForEach(ships.ConvertAll(ship => ship.status_end - player.Now), quoted);
        else Refusal.If(ships.Exists(ship => ship.status_end > player.Now + Grace), ResultCode.NotFinished);
        foreach (var ship in ships)
        {
            if (ship.ship_status == (long)PRODUCING) Launch(player, ship);
            else Mend(player, ship);
        }
    }

    static bool IsWorking(FlagshipSlot ship) => ship.ship_status is (long)PRODUCING or (long)REPAIRING;

    static void Start(Player player, FlagshipSlot ship, FLAGSHIP_STATUS job, long seconds) =>
        (ship.ship_status, ship.status_start, ship.status_end) = ((long)job, player.Now, player.Now + seconds);

    static void Launch(Player player, FlagshipSlot ship)
    {
        Clear(ship, READY);
        (ship.ship_tier, ship.ship_level, ship.ship_exp, ship.ability1_lv, ship.ability2_lv) = (1, 1, 0, 1, 1);
        player.Did(DeedKind.ProduceFlagship, ship.ship_id);
    }

    static void Mend(Player player, FlagshipSlot ship) => Clear(ship, READY);

    static void Clear(FlagshipSlot ship, FLAGSHIP_STATUS status) =>
        (ship.ship_status, ship.status_start, ship.status_end) = ((long)status, 0, 0);

    static FlagshipDesign DesignOf(Player player, long shipId) =>
        player.Tables.GetFlagshipInfo(shipId) ?? throw new Refusal(ResultCode.NotOwned);

    static Cost CostOf(FlagshipDesign design) => new(design.cost_gold, design.cost_metal, design.cost_cosment, design.cost_dark);

    static Cost Refund(FlagshipDesign design, long percent) => CostOf(design).Each(amount => amount * percent / 100);

    /// <summary>A design that names no first part needs none.</summary>
    static IEnumerable<(long Item, long Count)> Parts(FlagshipDesign design) =>
        design.cost_item1_id == 0 ? [] :
        new[] { (design.cost_item1_id, design.cost_item1_qty), (design.cost_item2_id, design.cost_item2_qty),
            (design.cost_item3_id, design.cost_item3_qty) }.Where(part => part.Item1 != 0 && part.Item2 > 0);
}

partial class Player
{
    /// <summary>The berths of the dock, built or building, with those that its research adds.</summary>
    public long FlagshipLimit => Flagships.own_max + Flagships.own_max_up;

    /// <summary>Every design that the flagship dock has reached gets an empty berth, to be built in.</summary>
    void OpenFlagshipBerths()
    {
        long dock = Level(BUILDING_LIST.FLAGSHIPFACTORY);
        foreach (var design in Tables.flagShip.data.Where(row => row.category == PlayerShips && row.unlock_level <= dock))
        {
            if (Flagships.GetFlagshipSlot(design.id) != null) continue;
            Flagships.holdings.Add(new()
            {
                ship_id = design.id, ship_tier = 1, ship_level = 1, ability1_lv = 1, ability2_lv = 1, ship_status = (long)NONE,
            });
        }
    }
}

partial class ResultCode
{
    public const long FlagshipLimit = 502001;
    public const long NothingToRepair = 502201;
    public const long FlagshipAway = 502501, FlagshipDefends = 502502;
}
