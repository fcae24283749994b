namespace Halden.Client;

/// <summary>
/// The day's attendance gift, shown when the server has handed it out: the calendar of gifts, the streak of days in a row,
/// and the VIP points that each day of a streak brings.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.DailyAttend_Popup))]
public sealed partial class DailyPopupControl : UIBase
{
    public bool _isReserveShow;
    public readonly List<Label> lblPoint = [], lblDays = [];
    public Label _popupTitleLabel, _popupVipBonusLabel, _popupRelayLabel, _dailyRelayLabel;
    public long _dailyStreakDay;
    public SceneObject grid;
    public readonly List<SceneObject> dayList = [];

    /// <summary>The attendance event of the calendar.</summary>
    public long eventID = 1;

    public readonly List<ItemIcon> _dailyStreakObjects = [];
    public Bar _progressBar;
    public Color _activeColor = Theme.Gold, _inActiveColor = Theme.Disabled;

    /// <summary>The gift comes first: a lesson that was speaking, or starts meanwhile, goes on once it is put away.</summary>
    protected override bool SuspendsTutorial => true;

    public void DailyItemLoad()
    {
        var terms = TermModel.instance;
        _popupTitleLabel.Text = terms.getTerm("event_rollbook_title");
        _popupVipBonusLabel.Text = terms.getTerm("daily_vip_bonus");
        _popupRelayLabel.Text = terms.getTerm("relay_login");
        var tables = GameDataModel.instance;
        var mark = ResourceUtil.GetEventIco(tables.eventMain.GetData(eventID)?.event_icon ?? "");
        foreach (var icon in _dailyStreakObjects)
        {
            icon.SetCustomIco(mark);
            icon.ico.Color = _inActiveColor;
        }

        var goals = tables.eventGoal.GetEventGoals(eventID);
        if (dayList.Count == 0) dayList.AddRange(grid.Children);
        var state = UserDataModel.instance.event_state;
        long last = state.GetLastReceiveOrder(eventID);
        foreach (var (i, day) in dayList.Index())
        {
            day.SetActive(i < goals.Count);
            if (i < goals.Count)
                Ui.FillAttendanceDay(day, i + 1, tables.eventReward.GetReward(eventID, goals[i].goal_order), last >= goals[i].goal_order);
        }

        _dailyStreakDay = state.continue_day;
        _dailyRelayLabel.Text = $"{_dailyStreakDay}";
        var table = Constant.systemConst.VIP_POINT_TABLE_FOR_PLAYGAME;
        var days = TermModel.instance.getTerm("day", false);
        for (int i = 0; i < table.Count - 1 && i < lblPoint.Count; i++)
            (lblPoint[i].Text, lblDays[i].Text) = ($"{table[i + 1]}p", $"{i + 1}{days}");
        ShowStreak(_dailyStreakDay);
    }

    public override void Show()
    {
        base.Show();
        // The hero portrait viewer of an aide's box would stay over the popup.
        MPManager.instance.Hide();
    }

    void ShowStreak(long streak)
    {
        if (streak < 0) return;
        bool all = streak == 0 || streak >= _dailyStreakObjects.Count + 1;
        _progressBar.Value = all ? 1 : streak switch { 1 => 0, 2 => 0.33f, 3 => 0.66f, _ => 1 };
        foreach (var (i, icon) in _dailyStreakObjects.Index())
            if (all || i < streak) icon.ico.Color = _activeColor;
    }
}
