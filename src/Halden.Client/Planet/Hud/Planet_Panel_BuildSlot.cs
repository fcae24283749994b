/*
 * Works out what one construction queue is doing from the player's building data and the clock,
 * paints it on its line and answers a tap. Refresh stores the result of GetState in the state
 * field, and OnClick acts on that stored value, so a tap does what the line last showed. An idle
 * queue sends the player to a building worth raising, a busy one offers a speed-up, and a finished
 * or nearly finished one leads to its building.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One construction queue on the HUD. A tap does the most useful thing for its state.</summary>
public sealed class Planet_Panel_BuildSlot : Planet_Panel_SlotBase
{
    const float SelectDelay = 0.3f;
    const int QueueItemType = 2;

    public BUILD_SLOT type = BUILD_SLOT.FREE;
    public BUILD_SLOT_STATE state = BUILD_SLOT_STATE.READY;

    /// <summary>
    /// Turns negative once the paid queue has run out.
    /// </summary>
    static long PaidRemain => User.building.item_slot_end_time - Common.GetNowTime();

    /// <summary>
    /// Matches on the enum's number, FREE being 1 and PAID 2; null means that the queue is idle.
    /// </summary>
    BuildingSlotDTO? Job => User.building.holdings.FindBy((long)type, static slot => slot.slot_type);

    /// <summary>
    /// The subtraction binds before the ??, so an idle queue gives 0. A job ending at 1000 gives 60
    /// at 940 and -5 at 1005.
    /// </summary>
    public long GetRemain() => Job?.status_end_time - Common.GetNowTime() ?? 0;

    /// <summary>
    /// The idle case must come first, because an idle queue also has a remainder of 0. With a free
    /// speed-up of 300, a remainder of 301 is BUILD, 300 is FREE_COMPLETE, 0 is BUILD again and -1
    /// is COMPLETE. A job still in the paid queue keeps its own state after the paid time has
    /// ended.
    /// </summary>
    public BUILD_SLOT_STATE GetState() => GetRemain() switch
    {
        _ when Job is null => type == BUILD_SLOT.PAID && PaidRemain < 0 ? BUILD_SLOT_STATE.NOT_AVAILABLE : BUILD_SLOT_STATE.READY,
        < 0 => BUILD_SLOT_STATE.COMPLETE,
        > 0 and var remain when remain <= User.GetFreeSpeedup() => BUILD_SLOT_STATE.FREE_COMPLETE,
        _ => BUILD_SLOT_STATE.BUILD,
    };

    public override void Refresh()
    {
        state = GetState();
        var closed = state == BUILD_SLOT_STATE.NOT_AVAILABLE;
        sprIco.SpriteName = closed ? "glyph_plus" : "glyph_build";
        // The level shown is the one being built, one above the level held.
        lblName.Text = Job is { } job
            ? $"{TermModel.instance.getBuildingName(job.building_id)} {Term("lv_short")}{job.building_level + 1}"
            : Term(closed ? "add_building_slot_ready" : "mission_construct_building");
        // An empty note hides the ready marker, which leaves just the greyed name and the plus.
        if (closed) OnReady("", disabled: true);
        else if (state == BUILD_SLOT_STATE.READY)
            OnReady(type == BUILD_SLOT.PAID ? Common.GetTimerFormat(PaidRemain) : Term("ready"));
        else if (state == BUILD_SLOT_STATE.BUILD) OnRunning(GetRemain());
        else OnComplte(state == BUILD_SLOT_STATE.COMPLETE ? "complete" : "free");
    }

    public override void OnClick()
    {
        if (state == BUILD_SLOT_STATE.NOT_AVAILABLE) ShowExntendUsePopup();
        else if (state == BUILD_SLOT_STATE.READY) BuildingAutoSelect();
        else if (state == BUILD_SLOT_STATE.BUILD) ShowAccPopup();
        else SetFocus();
    }

    public void ShowExntendUsePopup()
    {
        if (type != BUILD_SLOT.PAID) return;
        var popup = UIManager.Instance.GetUI<CommonItemSelect>(UI_NAME.CommonItemSelect);
        popup.InitSetting(null, ITEM_CATEGORY.ALL, QueueItemType);
        popup.Show();
        popup.SetUpdateTimer(1);
    }

    public void ShowAccPopup()
    {
        if (Job is { } job) SpeedUp(SPEED_UP_TYPE.Building, job.building_id);
    }

    public void SetFocus() => SetFocus(true);

    /// <summary>Flies to the building in this queue, and then taps it if asked to.</summary>
    public void SetFocus(bool nextSelect)
    {
        if (Job is not { } job || PlanetUtil.SearchBuilder(job.building_id) is not { } builder) return;
        PlanetCameraControl.instance.SetFocus(builder.Object);
        // The tap waits 0.3 seconds after the camera is sent off.
        if (nextSelect) builder.After(SelectDelay, builder.OnSelectCommonBuilding);
    }

    /// <summary>Goes to the lowest building that may be raised, preferring one that the player can pay for.</summary>
    public static void BuildingAutoSelect()
    {
        // Sorted by level and then by id, so the first candidate is the lowest building whose
        // requirements are met, whether or not it can be paid for.
        var candidates = (
            from builder in Scenes.FindAll<BuildingBuilderBase>()
            let id = (BUILDING_LIST)builder.building_id
            where id is not (BUILDING_LIST.VIPSHOP or BUILDING_LIST.ROBOTICS)
            where builder.GetState() is BUILDING_STATE.construction_is_possible or BUILDING_STATE.defualt
            orderby builder.GetBuildingLev(), id
            let next = GameDataModel.instance.GetBuildingBaseLev(id, builder.GetBuildingLev() + 1)
            where next is null || (IsMet(next.req_bl_id1, next.req_bl_lv1) && IsMet(next.req_bl_id2, next.req_bl_lv2))
            select (Id: id, Affordable: next is null || CanPay(next))).ToList();
        if (candidates.Count == 0) MessageUtil.TickerMessage("toast_msg_bl_up_limit");
        else PlanetUtil.MoveBuilding((long)candidates.FirstOrDefault(candidate => candidate.Affordable, candidates[0]).Id);
    }

    /// <summary>
    /// A building id of 0 stands for no requirement.
    /// </summary>
    static bool IsMet(long buildingId, long level) => buildingId == 0 || !User.isBuildingRequire(buildingId, level);

    static bool CanPay(BuildingBaseDTO row) =>
        Covers(User.nation.gold, row.cost_gold) && Covers(User.nation.metal, row.cost_metal)
        && Covers(User.nation.cosment, row.cost_cosment) && Covers(User.nation.dark, row.cost_dark);

    /// <summary>
    /// Compares with the cost after the player's construction buff; holding exactly that much is
    /// enough.
    /// </summary>
    static bool Covers(long held, long cost) => held >= BuffUtil.GetBuildingBuf(BuffUtil.BUILDING.CONSTRUCT_RESOURCE_DOWN, cost);
}
