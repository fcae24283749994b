/*
 * Runs the works screen: four pages that fill a battle and a civil grid, beside a queue that
 * counts down. Show calls InitSetting, which clears the state, reads the level and the first
 * order, and starts two jobs, SetMainGridList for the grids and SetOrderList for the queue. A
 * click on a cell reaches OnSelectItem, which opens the popup of the current page and hands it
 * UpdateScreen as its callback. SetOrderList also starts Timer, which asks for the collection once
 * the first order is done and comes back through UpdateScreen, so the screen is built again from
 * the user's data.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The robotics works: parts produced and merged, trons assembled and the trons owned, in a battle and a civil grid
/// each, beside the work queue with the order being worked, the waiting ones and the slots a higher level opens.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.RoboticsPopup))]
public sealed partial class RoboticsPopup : UIBase
{
    /// <summary>
    /// None stands for a cleared screen; it differs from the four real pages, which lets SetPage
    /// build whichever comes next.
    /// </summary>
    public enum PAGE { None, PartsProduce, PartsMerge, TronProduce, TronList }

    /// <summary>The works' level from which parts can be merged.</summary>
    public const long MergeLevel = 14;

    public Button tabProduce, tabMerge, tabTronProduce, tabTronList, btnSort;
    public LocalizationParamsManager lblTitle, lblSubAmount, lblSort, lblRemainTime;
    public SceneObject groupTronTitle, groupPartTitle, objNone, objNoBattle, objNoAdvisor, objQueueEmpty;
    public Grid gridBattleList, gridAdvisorList, gridOrderList;
    public ScrollView viewBattleList, viewAdvisorList, viewOrderList;
    public TronPartItem samplePartItem;
    public TronOrderItem sampleOrderItem, currentOrderItem;
    public TronListItem sampleTronItem;
    public Bar progItemRamainTime;

    /// <summary>
    /// Keeps the chosen sort between rebuilds of the list: OnClickSort moves it on and Clear puts
    /// it back.
    /// </summary>
    readonly TronSlotCompare compareTron = new(TRON_SORT_TYPE.TierDes);

    /// <summary>The order whose collection the server refused; it is not asked for again while the screen is open.</summary>
    long refusedSlotId;

    public PAGE mPage { get; private set; }
    public long roboticsLev { get; private set; }
    /// <summary>
    /// The id of the chosen cell: a table id on the first three pages, a slot id on TronList, as
    /// the lookups in OnSelectItem show. Zero means no choice.
    /// </summary>
    public long mItemId { get; private set; }
    public long mOrderSlotId { get; private set; }
    /// <summary>
    /// The first order as InitSetting found it, or -1 for an empty queue. Timer takes its
    /// disappearance from the user's orders as the sign to rebuild the screen.
    /// </summary>
    public long firstProdSlotId { get; private set; } = -1;

    /// <summary>
    /// Null when the table has no row for the level; SetOrderList then counts no usable slots and
    /// locks every waiting cell.
    /// </summary>
    RoboticsLevelDTO.RoboticsLevelListDTO? levDt;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public override void Show()
    {
        base.Show();
        refusedSlotId = 0;
        InitSetting(PAGE.PartsProduce);
    }

    public void InitSetting(PAGE page)
    {
        // Has to come first, since it resets the page, the first order's id and the timer, which
        // the steps below set again.
        Clear();
        roboticsLev = User.building.LevelOf(BUILDING_LIST.ROBOTICS);
        levDt = Tables.roboticsLevel.GetLevel(roboticsLev);
        firstProdSlotId = User.tron.GetFirstOrderSlot()?.slot_id ?? -1;
        lblTitle.SetParameterValue((long)BUILDING_LIST.ROBOTICS, 0);
        lblTitle.SetParameterValue($"{roboticsLev}", 1);
        SetPage(page);
        UpdateOrderSlot();
    }

    /// <summary>Rebuilds the screen on the page it shows; every popup and command of the works refreshes through it.</summary>
    public void UpdateScreen()
    {
        // Saved before InitSetting, whose Clear puts mPage back to None.
        var page = mPage;
        CancelTimer(Timer);
        InitSetting(page);
    }

    public void UpdateOrderSlot() => StartJob(SetOrderList());

    public void SetPage(PAGE page)
    {
        // A click on the open tab does nothing. A refresh of the same page still gets through,
        // because Clear has set mPage to None before.
        if (page == mPage) return;
        (mPage, mItemId) = (page, 0);
        SetSelectTap(page);
        StartJob(SetMainGridList());
    }

    public void OnTabProduce() => SetPage(PAGE.PartsProduce);
    public void OnTabMerge() => SetPage(PAGE.PartsMerge);
    public void OnTabAssemble() => SetPage(PAGE.TronProduce);
    public void OnTabTrons() => SetPage(PAGE.TronList);

    public void SetSelectTap(PAGE page)
    {
        foreach (var (tab, shown) in ((Button, PAGE)[])[(tabProduce, PAGE.PartsProduce), (tabMerge, PAGE.PartsMerge),
            (tabTronProduce, PAGE.TronProduce), (tabTronList, PAGE.TronList)])
            tab.Object.Require<Toggle>().SetSilently(shown == page);
        bool list = page == PAGE.TronList;
        btnSort.SetActive(list);
        lblSubAmount.SetActive(list);
        groupTronTitle.SetActive(page is PAGE.TronProduce or PAGE.TronList);
        // Reads back the state set on the line above, so exactly one of the two heading rows
        // shows.
        groupPartTitle.SetActive(!groupTronTitle.Active);
        if (!list) return;
        long owned = User.tron.trons.Count, most = User.tron.tronTotalMax;
        // The count turns red only above the maximum: 12 of 10 is red, 10 of 10 is not. The
        // closing mark is added in both cases.
        lblSubAmount.SetParameterValue([$"{(owned > most ? Terms.getTerm("c_red") : "")}{owned}[-]", $"{most}"]);
    }

    /// <summary>
    /// Fills the two grids for the page that is current after the pause, since mPage and mItemId
    /// are read only then, and afterwards settles the notes for empty columns and the scroll
    /// positions.
    /// </summary>
    public IEnumerable<Wait> SetMainGridList()
    {
        ClearGrids();
        yield return Wait.FixedStep;
        switch (mPage)
        {
            case PAGE.PartsProduce:
                foreach (var row in Tables.tronParts.data.Where(row => row.produce_type == (long)TRON_PRODUCE_TYPE.PART))
                    NewPart(row.tron_type).SetProduceItem(row, row.id == mItemId, OnSelectItem);
                break;
            // Lists only parts of which the user holds at least one, so this page can be empty.
            case PAGE.PartsMerge:
                foreach (var row in Tables.tronParts.data.Where(row => User.tron.GetHavePartsCount(row.id) > 0))
                    NewPart(row.tron_type).SetHaveItem(row, row.id == mItemId, OnSelectItem);
                break;
            case PAGE.TronProduce:
                // Trons above the works' level are listed too, with the comparison passed on to
                // the cell: level 5 against a required 7 gives true.
                foreach (var row in Tables.tron.data)
                    NewTron(row.type).SetTronData(row, roboticsLev < row.robotics_level, OnSelectItem);
                break;
            case PAGE.TronList:
                // Sorts a copy, so the user's own list keeps its order.
                var trons = User.tron.trons.ToList();
                trons.Sort(compareTron);
                foreach (var tron in trons) NewTron(tron.tronType).SetSlotData(tron, OnSelectItem);
                break;
        }
        // Counts active children only; Cell activates each clone it makes.
        int battle = gridBattleList.Object.Children.Count(child => child.Active),
            advisor = gridAdvisorList.Object.Children.Count(child => child.Active);
        bool empty = battle + advisor == 0;
        // The pattern covers both pages, so the note needs an empty page that is also PartsMerge
        // or TronList; its text depends on which of them it is.
        objNone.ShowEmpty(empty && mPage is PAGE.PartsMerge or PAGE.TronList,
            mPage == PAGE.TronList ? "robotics_no_trons" : "robotics_no_parts");
        // A column's own note appears only while the other column has cells; with both empty, at
        // most objNone speaks.
        objNoBattle.SetActive(!empty && battle == 0);
        objNoAdvisor.SetActive(!empty && advisor == 0);
        foreach (var (grid, view) in ((Grid, ScrollView)[])[(gridBattleList, viewBattleList), (gridAdvisorList, viewAdvisorList)])
        {
            grid.Reposition();
            view.ResetPosition();
        }
    }

    /// <summary>
    /// Shows the first order in its own panel and the rest of the queue in the grid, then restarts
    /// the countdown. With no orders the panel gives way to the idle text and Timer stays off.
    /// </summary>
    public IEnumerable<Wait> SetOrderList()
    {
        DestroyCells(gridOrderList);
        yield return Wait.EndOfFrame;
        var orders = User.tron.orders;
        // The last row of the level table supplies the greatest number of slots, so the rows have
        // to run up to the top level. Missing rows count as zero.
        long able = levDt?.produce_slot ?? 0, longest = Tables.roboticsLevel.data.LastOrDefault()?.produce_slot ?? 0;
        bool working = orders.Count > 0;
        if (working) currentOrderItem.SetData(orders[0], OnSelectOrderItem, null, false);
        currentOrderItem.SetActive(working);
        lblRemainTime.SetActive(working);
        progItemRamainTime.SetActive(working);
        objQueueEmpty.SetActive(!working);
        // Starts at 1 because order 0 sits in currentOrderItem. With 3 usable slots of 5, cells 1
        // and 2 show an order or stand empty, and cells 3 and 4 are locked.
        for (int index = 1; index < longest; index++)
        {
            var cell = sampleOrderItem.Object.Instantiate(gridOrderList.Object).Require<TronOrderItem>();
            cell.SetActive(true);
            // The index counts from zero and the lookup takes a slot number, so index 3 asks for
            // the level that opens slot 4; without such a row the cell gets level 0.
            if (index >= able) cell.SetLock(Tables.roboticsLevel.FindLevProductSlot(index + 1)?.lv ?? 0);
            else if (index < orders.Count) cell.SetData(orders[index], null, ReqRemoveOrderSlot, false);
            else cell.SetEmpty();
        }
        // Cancelled first, so that repeated rebuilds of the queue don't leave several countdowns
        // running.
        CancelTimer(Timer);
        if (working) Every(0, 1, Timer);
        gridOrderList.Reposition();
        viewOrderList.ResetPosition();
    }

    public void OnSelectItem(long id)
    {
        mItemId = id;
        MarkChoice();
        // Each case needs both the page and a row or slot found for the id; if the lookup gives
        // null, the cell is marked but no popup opens.
        switch (mPage)
        {
            case PAGE.PartsProduce when Tables.tronParts.GetData(id) is { } part:
                Open<ProducePartSubPopup>(UI_NAME.ProducePartSubPopup, popup => popup.InitSetting(part, UpdateScreen));
                break;
            case PAGE.PartsMerge when Tables.tronParts.GetData(id) is { } part:
                Open<MergePartSubPopup>(UI_NAME.MergePartSubPopup,
                    popup => popup.InitSetting(part, UpdateScreen, roboticsLev >= MergeLevel));
                break;
            case PAGE.TronProduce when Tables.tron.GetData(id) is { } row:
                Open<ProduceTronSubPopup>(UI_NAME.ProduceTronSubPopup, popup => popup.InitSetting(row, UpdateScreen));
                break;
            case PAGE.TronList when User.tron.GetSlot(id) is { } tron:
                Open<TronInfoSubPopup>(UI_NAME.SubPopupTronInfo, popup => popup.InitSetting(tron, UpdateScreen));
                break;
        }
    }

    public void OnSelectOrderItem(long slotId)
    {
        mOrderSlotId = slotId;
        // An order that has left the queue since the cell was drawn opens nothing.
        if (User.tron.GetOrderSlot(slotId) is { } order)
            Open<RoboticsWorking>(UI_NAME.RoboticsWorking, popup => popup.InitSetting(order, UpdateScreen, roboticsLev));
    }

    public void OnClickSort()
    {
        // One step moves the comparer on and picks the matching label; the list is then rebuilt
        // with the new order.
        lblSort.SetSelectParameter((int)compareTron.Next());
        StartJob(SetMainGridList());
    }

    /// <summary>Cancels a waiting order at once; the order being worked asks first, through <see cref="OnClickStop"/>.</summary>
    public void ReqRemoveOrderSlot(long slotID)
    {
        if (User.tron.GetOrderSlot(slotID) is not { } order) return;
        Audio.Play(Sound_Button.Cancel02);
        switch ((TRON_PRODUCE_TYPE)order.produce_type)
        {
            case TRON_PRODUCE_TYPE.PART:
                ReqCancelProduceParts(order);
                break;
            // Cancelling a merge or a tron sends the ids of what went into it, read from the
            // product's table row; without that row no request is sent.
            case TRON_PRODUCE_TYPE.MERGE when Tables.tronParts.GetData(order.product_id) is { } part:
                WebTron.instance.ReqCancelPartsMerger(UpdateScreen, slotID, part.merge_id, part.merge_quantity);
                break;
            case TRON_PRODUCE_TYPE.TRON when Tables.tron.GetData(order.product_id) is { } tron:
                WebTron.instance.ReqCancelProduceTron(UpdateScreen, slotID, tron.parts1_id, tron.parts2_id, tron.parts3_id);
                break;
        }
    }

    public void OnClickStop(long slotID)
    {
        if (User.tron.GetOrderSlot(slotID) is not { } order)
        {
            Log.Error($"No robotics order {slotID}");
            return;
        }
        // Only the order at index 0 is being worked, so the others skip the question and are
        // cancelled directly.
        if (User.tron.orders.IndexOf(order) != 0)
        {
            ReqRemoveOrderSlot(slotID);
            return;
        }
        string question = (TRON_PRODUCE_TYPE)order.produce_type switch
        {
            TRON_PRODUCE_TYPE.MERGE => "msg_cancel_product_merge",
            TRON_PRODUCE_TYPE.PART => "msg_cancel_product_produce",
            _ => "msg_cancel_product_make",
        };
        CommonMsgPopup.ShowOKCancel(Terms.getTerm(question), () => ReqRemoveOrderSlot(slotID));
    }

    /// <summary>The order being worked gives back half; a refund that the storage can't take whole asks first.</summary>
    void ReqCancelProduceParts(TronProduceSlotDTO order)
    {
        if (Tables.tronParts.GetData(order.product_id) is not { } part) return;
        // The position in the queue decides the refund: index 0 is passed as being worked, every
        // other index as still waiting.
        bool working = User.tron.orders.IndexOf(order) == 0;
        long gold = RoboticsCosts.PartRefund(part.cost_gold, order.cost_down_rate, working);
        long metal = RoboticsCosts.PartRefund(part.cost_metal, order.cost_down_rate, working);
        // With a cap of 1000 and 900 held, a refund of 250 is cut to 100. With 1100 held the room
        // is raised from -100 to 0, which also keeps Clamp's upper bound from falling below its
        // lower one and throwing.
        long finalGold = Fitting(RESOURCE_TYPE.GOLD, gold), finalMetal = Fitting(RESOURCE_TYPE.METAL, metal);
        var slot = order.slot_id;
        // Shared by the direct path and the OK button. Its callback rebuilds only the queue and
        // leaves firstProdSlotId as it was; if that order is gone, the next tick of Timer notices
        // and calls UpdateScreen.
        void Send() => WebTron.instance.ReqCancelProduceParts(UpdateOrderSlot, slot, finalGold, finalMetal);
        if (finalGold != gold || finalMetal != metal) CommonMsgPopup.ShowOKCancel(Terms.getTerm("msg_work_cancel_warning"), Send);
        else Send();
    }

    /// <summary>What the storage can take of a refund; storage over its cap, as gifts may leave it, takes nothing.</summary>
    static long Fitting(RESOURCE_TYPE type, long refund) =>
        Math.Clamp(refund, 0, Math.Max(User.GetMaxResource(type) - User.GetMyResource(type), 0));

    /// <summary>Once a second: the countdown of the queue, and the collection of what has finished.</summary>
    public void Timer()
    {
        var robotics = User.tron;
        // The order remembered by InitSetting is no longer in the queue, so the whole screen is
        // read anew, which also finds the new first order.
        if (robotics.GetOrderSlot(firstProdSlotId) is not { } head)
        {
            CancelTimer(Timer);
            UpdateScreen();
            return;
        }
        // One start time serves both the first order and the whole queue, so the same elapsed time
        // is taken from either.
        long elapsed = Common.GetNowTime() - robotics.produce_stime;
        lblRemainTime.SetParameterValue(Common.GetTimerFormat(robotics.GetTotalOrderTime() - elapsed));
        long headLeft = head.cost_time - elapsed;
        // With a cost of 200 and 50 elapsed, 150 are left and the bar stands at 0.25. The cast
        // avoids integer division, and a cost of zero or less shows a full bar instead of dividing
        // by it.
        progItemRamainTime.Value = head.cost_time <= 0 ? 1 : 1 - (float)headLeft / head.cost_time;
        if (headLeft <= 0 && robotics.orders.Count > 0)
        {
            // Stopped before the request goes out, so that later ticks don't send it again while
            // the answer is pending; UpdateScreen starts the countdown again through SetOrderList.
            CancelTimer(Timer);
            // A refused collection is not sent again by itself; the fresh data it brings shows why.
            if (refusedSlotId == head.slot_id) return;
            if (robotics.GetOrderCompleteSlots() is { Count: > 0 } ids)
                WebTron.instance.ReqCompleteProduce(UpdateScreen, ids, false, onRefused: () => refusedSlotId = head.slot_id);
            return;
        }
        if (robotics.GetTotalOrderTime() - elapsed <= 0) CancelTimer(Timer);
    }

    protected override void OnDisabled()
    {
        // Being made switches the screen off once before it is shown; the building's window already moved the camera back.
        if (!UIManager.IsLoadingUI) PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        // Stops the timer and empties the grids, so a closed screen neither counts down nor asks
        // for collections.
        Clear();
        base.OnDisabled();
    }

    static void Open<T>(UI_NAME name, Action<T> fill) where T : UIBase
    {
        var popup = UIManager.Instance.GetUI<T>(name);
        // Filled before it is shown, because a popup's Show may depend on what its InitSetting has
        // set, as that of RoboticsUpgradeResult does.
        fill(popup);
        popup.Show();
    }

    TronPartItem NewPart(long tronType) => Cell(samplePartItem.Object, tronType).Require<TronPartItem>();

    TronListItem NewTron(long tronType) => Cell(sampleTronItem.Object, tronType).Require<TronListItem>();

    SceneObject Cell(SceneObject sample, long tronType)
    {
        // Type 1 goes to the battle grid and any other type to the civil one. The clone is
        // activated because the tron sample is built hidden.
        var cell = sample.Instantiate((tronType == 1 ? gridBattleList : gridAdvisorList).Object);
        cell.SetActive(true);
        return cell;
    }

    /// <summary>Outlines the cell chosen last, behind the window that it opens and after that closes, until the page is built anew.</summary>
    void MarkChoice()
    {
        foreach (var cell in gridBattleList.Object.Children.Concat(gridAdvisorList.Object.Children))
        {
            // Both grids are searched and each cell is tested for either kind, since the page
            // decides which kind they hold; cells that don't match lose their outline.
            if (cell.Get<TronPartItem>() is { } part) part.objSelect.SetActive(part.id == mItemId);
            if (cell.Get<TronListItem>() is { } tron) tron.objSelect?.SetActive(tron.itemId == mItemId);
        }
    }

    void Clear()
    {
        ClearGrids();
        DestroyCells(gridOrderList);
        // Comparer and label go back together, so the label keeps naming the order in use. A
        // refresh through UpdateScreen therefore also drops the sort that was chosen.
        compareTron.type = TRON_SORT_TYPE.TierDes;
        lblSort.SetSelectParameter(0);
        (mPage, mItemId, mOrderSlotId, firstProdSlotId) = (PAGE.None, 0, 0, -1);
        CancelTimer(Timer);
    }

    void ClearGrids()
    {
        DestroyCells(gridBattleList);
        DestroyCells(gridAdvisorList);
    }

    static void DestroyCells(Grid grid)
    {
        // Walks a copy, since destroying a child may change the collection being read.
        foreach (var child in grid.Object.Children.ToList()) child.Destroy();
    }
}
