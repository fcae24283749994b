/*
 * Shows one fleet of a rally and follows its journey. SetView with a fleet stores it, and SetView
 * with a flag adds up its squads by class, writes the labels and lets SetFleetDetailView choose
 * the visible parts. CheckTime counts down on each update while the travel gauge is active and
 * redraws the row on arrival. Buttons for recall and speed-up are passed on to the open
 * AssembleDetail.
 */
namespace Halden.Client;

/// <summary>
/// A fleet that joined a rally: its commander and power, its ships in short (the mothership and the power) or by class,
/// and whether it is still on its way to the leader's planet; the player's own can be sped up or called back.
/// </summary>
public sealed partial class AssembleDetailSlot : Behaviour
{
    const int OnItsWay = 2, Arrived = 1, MothershipIndex = 4;
    /// <summary>
    /// Ship ids above this are motherships, and the difference numbers their sprite: 302 gives
    /// MS002.
    /// </summary>
    const long FirstMothership = 300;

    /// <summary>The pictures of ship type indexes 0 to 4.</summary>
    public static readonly string[] shipIcoName = ["FG001", "DY001", "CR001", "BT001", "MS"];

    public SceneObject goMoveComplete, goMoveTimeGauge, fleetSimpleList, fleetDetailList;
    public SceneObject goFleetInfo_On, goFleetInfo_Disable, goReturn, goSpeedUp, goWithdraw;
    public Bar uiMoveTimeSlider;
    public LocalizationParamsManager lpLevel;
    public Label lpName, lpFleetForce, lpFleetSimpleMatherShipInfo, lpFleetSimpleForce, lpTimeCount;
    public Sprite imgFleetMather;
    public Picture imgUser;
    public List<Label> lpFleetCount = [];
    public List<Sprite> imgFleet = [];
    public Button btnFleetInfo;
    public bool isMe, isDetailView;
    /// <summary>
    /// The full travel time, the divisor of the gauge; SpeedUp recalculates it when the end moves.
    /// </summary>
    public double move_time;
    [Transient] public ClanAttackMemberDTO? memberDTO;

    /// <summary>One class of ship in the detailed view.</summary>
    public readonly record struct SquadsInfo(int type, long quantity, bool mathership);

    /// <summary>The key of a fleet's move on the map: its commander's number followed by its slot's.</summary>
    public static string KeyOf(ClanAttackMemberDTO fleet) => Galaxy_Action_DTO.KeyOf(fleet.user_no, fleet.slot_id);

    public void SetView(ClanAttackMemberDTO memberFleet)
    {
        memberDTO = memberFleet;
        isDetailView = false;
        imgUser.Texture = ResourceUtil.GetUserIco(memberFleet.picture);
        SetView(false);
    }

    /// <summary>
    /// Redraws the stored fleet from scratch; without one it does nothing.
    /// </summary>
    public void SetView(bool detailView)
    {
        if (memberDTO is not { } fleet) return;
        move_time = (float)(fleet.end_time - fleet.start_time);
        var counts = new long[shipIcoName.Length];
        long power = 0;
        (string sprite, int tier) mothership = ("", -999);
        // Sorted by class index, so the detailed view lists classes in a fixed order whatever the
        // order of the squads.
        var entries = new SortedDictionary<int, SquadsInfo>();
        foreach (var squad in fleet.squads)
        {
            bool isMothership = squad.ship_id > FirstMothership;
            // A ship missing from the game data counts as type 5 if it is a mothership and as type
            // 1 otherwise. Types start at 1 and indexes at 0, and the clamp keeps odd types within
            // the five icons.
            long type = GameDataModel.instance.GetShipInfoById(squad.ship_id)?.type ?? (isMothership ? MothershipIndex + 1 : 1);
            int index = (int)Math.Clamp(type - 1, 0, MothershipIndex);
            counts[index] += squad.quantity;
            power += squad.power * squad.quantity;
            if (isMothership) mothership = ($"MS{squad.ship_id - FirstMothership:D3}", squad.ship_tier);
            // Overwrites the class's entry with the running total, so squads of 100 and 50 in one
            // class end as a single entry of 150.
            entries[index] = new(index, counts[index], isMothership);
        }
        lpLevel.SetParameterValue($"{fleet.level}");
        lpName.Text = fleet.name;
        lpFleetForce.Text = Common.GetCommaFormat(power);
        // The starting tier of -999 fails this test, so a fleet without a mothership shows neither
        // its icon nor its tier.
        bool hasMothership = mothership.tier >= 1;
        imgFleetMather.SetActive(hasMothership);
        lpFleetSimpleMatherShipInfo.Text = hasMothership ? $"T{mothership.tier}" : "";
        if (hasMothership) imgFleetMather.SpriteName = mothership.sprite;
        lpFleetSimpleForce.Text = Common.GetValueFleetForceSimpleFormat(power);
        isMe = WorldUtil.IsMe_id(fleet.user_no);
        SetFleetDetailView(detailView);

        // Here k is the place in the row, not the class: a fleet with classes 0 and 4 fills places
        // 0 and 1, and the loop after this hides the other three.
        foreach (var (k, entry) in entries.Values.Index())
        {
            lpFleetCount[k].Object.Parent!.SetActive(true);
            lpFleetCount[k].Text = Common.GetCommaFormat(entry.quantity);
            imgFleet[k].SpriteName = entry.mathership ? mothership.sprite : shipIcoName[entry.type];
        }
        foreach (var label in lpFleetCount.Skip(entries.Count)) label.Object.Parent!.SetActive(false);
    }

    /// <summary>
    /// Switches everything off first and then turns on what fits the view, the fleet's status and
    /// its owner, so isMe and memberDTO must be set before.
    /// </summary>
    public void SetFleetDetailView(bool bDetail)
    {
        isDetailView = bDetail;
        foreach (var part in (ReadOnlySpan<SceneObject>)[goReturn, goSpeedUp, goWithdraw, fleetSimpleList, fleetDetailList,
                     goMoveComplete, goMoveTimeGauge])
            part.SetActive(false);
        bool onItsWay = memberDTO?.status == OnItsWay;
        // The player's own fleet on its way has no details button; recall and speed-up are offered
        // instead.
        btnFleetInfo.SetActive(!(isMe && onItsWay));
        goFleetInfo_On.SetActive(bDetail);
        if (bDetail)
        {
            fleetDetailList.SetActive(true);
            return;
        }
        fleetSimpleList.SetActive(true);
        if (onItsWay)
        {
            goMoveTimeGauge.SetActive(true);
            goReturn.SetActive(isMe);
            goSpeedUp.SetActive(isMe);
            // Another player's fleet cannot be opened in detail until it has arrived.
            if (!isMe) SetActiveFleetDetailButton(false);
        }
        else
        {
            goMoveComplete.SetActive(true);
            SetActiveFleetDetailButton(true);
            goWithdraw.SetActive(isMe);
        }
        // Fills in the time at once. If it has already run out, CheckTime marks the fleet as
        // arrived and draws again; that second pass leaves the gauge off, so the calls end there.
        CheckTime();
    }

    public void SetActiveFleetDetailButton(bool enabled)
    {
        btnFleetInfo.IsEnabled = enabled;
        goFleetInfo_Disable.SetActive(!enabled);
    }

    public void SpeedUp(double end_time)
    {
        if (memberDTO == null) return;
        // Changes the stored fleet itself, so the next CheckTime counts to the new end. With a
        // start of 100, an end moved from 400 to 250 cuts move_time from 300 to 150.
        memberDTO.end_time = end_time;
        move_time = end_time - memberDTO.start_time;
    }

    public void onBtnFleetInfo() => SetFleetDetailView(!isDetailView);

    /// <summary>
    /// Passes no fleet along, since the popup looks up the player's own.
    /// </summary>
    public void onBtnReturn() => AssembleDetail.instance.OrNull()?.OnClick_Return();

    public void onBtnSpeedUp() => AssembleDetail.instance.OrNull()?.ClanAttackJoinSpeedup();

    /// <summary>Counts the travel down; once it has run out the fleet is shown as arrived, without asking the server.</summary>
    void CheckTime()
    {
        if (memberDTO is not { } fleet || !goMoveTimeGauge.Active) return;
        double remaining = WorldUtil.CalcRemainTime(fleet.end_time);
        if (remaining <= 0)
        {
            fleet.status = Arrived;
            SetView(isDetailView);
            return;
        }
        lpTimeCount.Text = Common.GetTimerFormat_SubZero(remaining);
        // The travelled part is held at 0.01 or more: of 200 seconds with 50 remaining the gauge
        // shows 0.75, and with 210 remaining it stays just above empty.
        uiMoveTimeSlider.Value = (float)(Math.Max(move_time - remaining, 0.01) / move_time);
    }

    protected override void OnUpdate() => CheckTime();
}
