using static Halden.Shared.Constant;
using ItemRow = Halden.Shared.GameData.ItemDTO.ItemListDTO;

namespace Halden.Client;

// The mode in which the popup shortens a running job.
partial class UseItemPopup
{
    SPEED_UP_TYPE speedUpType = SPEED_UP_TYPE.None;
    bool finishesFree;
    long techLevel, workOriginTime, remainValue, leastSpeedItemID;

    bool IsSpeedUp => speedUpType != SPEED_UP_TYPE.None;
    long SecondsEach => itemDt?.time_param ?? Tables.systemConst.RESOURCE_VALUE_TIME;

    /// <summary>The last stretch of a construction is free.</summary>
    long SecondsToPay => remainValue - (speedUpType == SPEED_UP_TYPE.Building ? User.GetFreeSpeedup() : 0);

    /// <param name="targetID">The building, research, ship design, flagship or robotics order; 0 for a repair.</param>
    /// <param name="level">The level being researched, or the tier being built.</param>
    public void ShowSpeedUp(SPEED_UP_TYPE type, long targetID, long level = 0, Callback? onUpdate = null)
    {
        Open(type, targetID, onUpdate);
        techLevel = level;
        (var name, workOriginTime) = DescribeJob();
        lblTarget.SetParameterValue(name);
        SetPage(withGauge: true, costs: false);
        if (!ReadClock(byClock: false)) return;

        List<ItemRow> items = [.. User.item.holdings.Where(slot => slot.count > 0).Select(slot => slot.GetData())
            .OfType<ItemRow>().Where(item => item.SpeedsUp(type))
            .OrderBy(item => item.time_param).ThenByDescending(item => item.type_param)];
        AddRow(UseItemAction.CrystalID, User.nation.crystal);
        foreach (var item in items) AddRow(item.id, User.item.GetItemCount(item.id));
        leastSpeedItemID = items.FirstOrDefault()?.id ?? 0;
        Select(SelectSpeedItemAuto(items));
        After(Common.ToNextSecond(), UpdateTimer);
    }

    /// <summary>The longest item that is not too long, else the shortest. Of equals, the one made for this job.</summary>
    long SelectSpeedItemAuto(List<ItemRow> items) =>
        items.Where(item => item.time_param <= remainValue || item.id == leastSpeedItemID).MaxBy(item => item.time_param)?.id
            ?? UseItemAction.CrystalID;

    /// <summary>Only the shortest item and crystals are proposed to finish the job; a longer item would waste time.</summary>
    long ProposedSpeedUps() => itemDt == null ? maxAble
        : Math.Max(1, (remainValue + (itemID == leastSpeedItemID ? SecondsEach - 1 : 0)) / SecondsEach);

    long CalculateMaxUsableSpeedUp() => SecondsToPay <= 0 ? 1
        : Math.Min((SecondsToPay + SecondsEach - 1) / SecondsEach,
            itemDt == null ? User.nation.crystal : User.item.GetItemCount(itemID));

    void SetTopValueSpeedUp()
    {
        long seconds = mSelectCount * SecondsEach;
        lblCenterEffectValue.SetParameterValue($"{Terms.getTerm("speedup")}  {Common.GetTimerFormat(seconds)}");
        progAfter.Value = progBefore.Value + seconds / (float)workOriginTime;
    }

    // Each tick finds the clock's next whole second anew, as the building's gauge does, so that slow frames leave the two
    // in step.
    void UpdateTimer()
    {
        After(Common.ToNextSecond(), UpdateTimer);
        if (!ReadClock(byClock: true)) return;
        CalculateMaxUsable();
        SetUseCount(mSelectCount);
    }

    /// <summary>
    /// Answers false when nothing is left to pay for. A construction whose clock runs into its free last stretch keeps
    /// the popup, whose button then finishes it free, so that a tap meant for it doesn't land on the planet; a speed-up
    /// that reaches it, and every other job, closes the popup.
    /// </summary>
    bool ReadClock(bool byClock)
    {
        remainValue = Math.Max(0, JobEnd() - Common.GetNowTime() ?? 0);
        progBefore.Value = 1 - remainValue / (float)workOriginTime;
        lblRemainTime.SetParameterValue(Common.GetTimerFormat(remainValue));
        bool free = SecondsToPay <= 0 && speedUpType == SPEED_UP_TYPE.Building && remainValue > 0 && (byClock || finishesFree);
        if (free != finishesFree)
        {
            finishesFree = free;
            btnUse.Object.SetChildLabel(Terms.getTerm(free ? "free" : "btn_use"));
        }
        if (SecondsToPay > 0) return true;
        if (free) btnUse.IsEnabled = true;
        else Hide();
        return false;
    }

    /// <summary>The construction's own tap finishes it once the free stretch covers what is left.</summary>
    void FinishFree()
    {
        PlanetUtil.SearchBuilder(useTargetID)?.OnSelectCommonBuilding();
        Hide();
    }

    FactorySlotDTO? ProductionLine() => User.GetShipSlot(useTargetID, techLevel) is { } stack
        ? User.GetFactorySlot(stack.slot_id) : null;

    long? JobEnd() => speedUpType switch
    {
        SPEED_UP_TYPE.Building or SPEED_UP_TYPE.Refine => User.GetBuildingSlot(useTargetID)?.status_end_time,
        SPEED_UP_TYPE.Research => User.research.research_end,
        SPEED_UP_TYPE.ShipProduct => ProductionLine()?.status_endtime,
        SPEED_UP_TYPE.Repair => User.ship.repair_end,
        SPEED_UP_TYPE.FlagShipProduct or SPEED_UP_TYPE.FlagShipRepair => User.GetFlagshipSlot(useTargetID)?.status_end,
        SPEED_UP_TYPE.TronProduct => User.tron.produce_stime + User.tron.GetFirstOrderSlot()?.cost_time,
        _ => null,
    };

    (string Name, long TotalTime) DescribeJob()
    {
        const long WholeTron = 3;
        long id = useTargetID;
        return speedUpType switch
        {
            SPEED_UP_TYPE.Building => (
                $"{Terms.getBuildingName(id)} {Terms.getTerm("lv_short")}{User.GetBuildingSlot(id)?.building_level + 1}",
                Tables.GetTotalBuildingTime(id)),
            SPEED_UP_TYPE.Refine => (Terms.getTerm(id == (long)BUILDING_LIST.COSMENTREFINERY ? "refine_cosment" : "refine_dark"),
                Tables.GetTotalBuildingTime(id)),
            SPEED_UP_TYPE.Research => (Terms.getResearchName(id, true),
                Tables.GetTotalRsTime(id, techLevel)),
            SPEED_UP_TYPE.ShipProduct when ProductionLine() is { } line =>
                (Times(Terms.getShipName(id, techLevel), line.status_quantity), Tables.GetTotalShipTime(id, techLevel)),
            SPEED_UP_TYPE.Repair => (Times(Terms.getTerm("ship_repair"), User.ship.repair_fleets), Tables.GetTotalRepairTime()),
            SPEED_UP_TYPE.FlagShipProduct => (Terms.getShipName(id), Tables.GetFlagshipInfo(id)?.cost_time ?? 0),
            SPEED_UP_TYPE.FlagShipRepair when User.GetFlagshipSlot(id) is { } ship =>
                (Terms.getShipName(id), Tables.GetFlagshipLevelInfo(id, ship.ship_level)?.repair_time ?? 0),
            SPEED_UP_TYPE.TronProduct when User.tron.GetFirstOrderSlot() is { } order =>
                (order.produce_type == WholeTron ? Terms.getTronName(order.product_id) : Terms.getItemName(order.product_id),
                    order.cost_time),
            _ => ("", 0),
        };

        static string Times(string name, long count) => $"{name}  x{Common.GetCommaFormat(count)}";
    }
}
