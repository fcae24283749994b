using Halden.Client.Artkit;
using static Halden.Client.Building_Gauge.GAUGE_TYPE;

namespace Halden.Client;

/// <summary>
/// The countdown of a building's job, over the building or in its popup. It reads the job's end anew each second.
/// </summary>
public sealed partial class Building_Gauge : Behaviour
{
    public enum GAUGE_TYPE
    {
        BUILD = 1, UPGRADE, RESEARCH, REPAIR, REFINE, FREE_TRADE_ITEM, SHIP_PRODUCT, SHIP_REDESIGN, RESOURCE_DEFENSE, PRODUCT,
        BUILD_COMPLETE, UPGRADE_COMPLETE, ROBOTICS,
    }

    public Callback? finishCallback, clickCallback;
    public float totalTime, remainTime;
    public Label lblTitle, lblTimer;
    public Bar sldBar;
    public long buildingId, workId;
    public GAUGE_TYPE gaugeType = BUILD;

    /// <summary>True for the gauge over a building, which shows the free window and keeps the HUD's task list current.</summary>
    public bool isBuildingGauge;

    /// <summary>For a running job, and for one that a tap would finish.</summary>
    public Color[] colors = [Color.Clear, Color.Clear];

    bool isInPopup;
    string? givenTitle;

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;
    bool IsConstruction => gaugeType is BUILD or UPGRADE;
    bool IsComplete => gaugeType is BUILD_COMPLETE or UPGRADE_COMPLETE;
    string TypeName => gaugeType.ToString().ToLowerInvariant();
    FactorySlotDTO? Line => User.ship.factory.FindBy(workId, static line => line.ship_slot_id);

    public void startTimer(float remaining, float total, GAUGE_TYPE type, Callback? onFinish, long building, string? text = null)
    {
        (remainTime, totalTime, gaugeType, finishCallback, buildingId, isInPopup) =
            (remaining, total, type, onFinish, building, false);
        givenTitle = text;
        lblTitle.Text = string.IsNullOrEmpty(text) ? Terms.getTermTerm(TypeName) : text;
        SetActive(true);
        if (IsConstruction || IsComplete) ShowTaskList(true);
        Paint(IsComplete);
        CancelTimer(timer);
        if (IsComplete) (lblTimer.Text, sldBar.Value) = ("", 1);
        else StartTicking();
    }

    public void SetTimerInPopup(GAUGE_TYPE type, long total, long building, Callback? onFinish, long work)
    {
        (gaugeType, totalTime, buildingId, finishCallback, workId, isInPopup) = (type, total, building, onFinish, work, true);
        SetName();
        SetActive(true);
        StartTicking();
    }

    public void finishTimer()
    {
        CancelTimer(timer);
        if (!Object.ActiveInHierarchy) return;
        var callback = finishCallback;
        finishCallback = null;
        callback?.Invoke();
        // The HUD's queues stay: they are where the next construction starts, and the other queue may still be at work.
        Object.DestroyNow();
    }

    public void OnSelect()
    {
        Log.Info("OnSelect");
        clickCallback?.Invoke();
    }

    protected override void OnCreated() => EventManager.Register(EventEnum.OptionChangeLanguage, Retitle);

    protected override void OnDestroyed() => EventManager.Remove(EventEnum.OptionChangeLanguage, Retitle);

    /// <summary>A change of language while the gauge shows names its job again in the new one.</summary>
    void Retitle()
    {
        if (isInPopup) SetName();
        else if (string.IsNullOrEmpty(givenTitle)) lblTitle.Text = Terms.getTermTerm(TypeName);
        if (buildingId != 0 && !IsComplete) Draw();
    }

    protected override void OnEnabled()
    {
        // A gauge that ran out while the planet was away stopped without finishing.
        if (!isInPopup && !IsComplete && buildingId != 0 && !IsScheduled(timer)) StartTicking();
    }

    protected override void OnDisabled()
    {
        if (isInPopup) CancelTimer(timer);
    }

    /// <summary>
    /// The top view shrinks a building's gauge below reading size, among the name panels that follow the buildings there,
    /// so the gauge fades out in it; the HUD's task list and the name panels' state lines still tell the time. Under a pane
    /// of the HUD or a popup, such as another building's menu, it hides as the collect bubbles do, instead of showing over it.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!isBuildingGauge || Object.Get<Panel>() is not { } panel) return;
        bool hidden = PlanetCameraMaster.CurrentInstance?.IsTopView() == true
            || (UnderHud.Measure() && Camera.Main is { } camera && UnderHud.Covers(Object, camera));
        panel.Alpha = hidden ? 0 : 1;
    }

    static void ShowTaskList(bool show) => Planet_Panel.instance.OrNull()?.objTaskList.SetActive(show);

    void StartTicking()
    {
        CancelTimer(timer);
        Draw();
        // On the clock's whole seconds, when the job's end comes a second nearer: the HUD's line of the same job, read at
        // other moments, then tells the same time.
        After(Common.ToNextSecond(), timer);
    }

    void SetName() => lblTitle.Text = gaugeType switch
    {
        SHIP_PRODUCT or SHIP_REDESIGN => Line is { } line ? ShipLine(line) : lblTitle.Text,
        RESOURCE_DEFENSE => Terms.getTerm(TypeName + "_working"),
        _ => Terms.getTerm(IsComplete ? TypeName : "working_" + TypeName),
    };

    string ShipLine(FactorySlotDTO line)
    {
        var ship = User.ship.GetSlot(line.ship_slot_id) is { } stack
            ? Terms.getShipName(stack.ship_id, stack.ship_tier)
            : Terms.getTerm("ship_type_" + line.ship_type);
        return $"{Terms.getTerm("working_" + TypeName)} {ship} * {Common.GetCommaFormat(line.status_quantity)}";
    }

    /// <summary>Null for a job whose end can't be read; its gauge counts down by itself.</summary>
    long? ReadRemaining() => gaugeType == ROBOTICS
        ? User.tron.GetFirstOrderSlot()?.cost_time - User.tron.GetPastTime()
        : gaugeType switch
        {
            BUILD or UPGRADE or REFINE => User.GetBuildingSlot(buildingId)?.status_end_time ?? 0,
            RESEARCH => User.research.research_end,
            REPAIR => User.ship.repair_end,
            FREE_TRADE_ITEM => TradeDataModel.instance.trade.free_last_ts + TradeDataModel.instance.trade.free_wait_sec,
            SHIP_PRODUCT or SHIP_REDESIGN => Line?.status_endtime,
            RESOURCE_DEFENSE => User.building.storage_defense_end,
            _ => null,
        } - Common.GetNowTime();

    void timer()
    {
        // Each tick finds the next whole second anew: a slow frame, which the game's clock counts short, or a new reading
        // of the server's clock would otherwise leave the gauge a second behind the HUD's line.
        After(Common.ToNextSecond(), timer);
        Draw();
        if (isBuildingGauge && IsConstruction) Planet_Panel.instance.OrNull()?.UpdateTaskList();
        if (--remainTime <= -1) finishTimer();
    }

    void Draw()
    {
        remainTime = ReadRemaining() ?? remainTime;
        sldBar.Value = totalTime > 0 ? 1 - remainTime / totalTime : 1;
        lblTimer.Text = Common.GetTimerFormat(Math.Max(0, remainTime));
        if (!isBuildingGauge) return;
        var free = IsConstruction && remainTime <= User.GetFreeSpeedup();
        if (free) lblTitle.Text = Terms.getTerm("free");
        Paint(free);
    }

    void Paint(bool ready)
    {
        if (colors[ready ? 1 : 0] is { A: > 0 } color) sldBar.Foreground?.Color = color;
    }
}
