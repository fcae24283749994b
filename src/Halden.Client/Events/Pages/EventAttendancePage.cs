/*
 * Fills the seven day cells that the layout made with the goals and gifts of one event.
 * InitSetting can run again for another event, as it sets every cell anew.
 */
namespace Halden.Client;

/// <summary>The page of an attendance event: a day for each step with its gift, the days received marked.</summary>
public sealed partial class EventAttendancePage : Behaviour
{
    public SceneObject grid;
    public Label lblTitle, lblDesc;
    public readonly List<SceneObject> dayList = [];
    public long eventID;

    public void InitSetting(long eventID)
    {
        this.eventID = eventID;
        var tables = GameDataModel.instance;
        var goals = tables.eventGoal.GetEventGoals(eventID);
        var main = tables.eventMain.GetData(eventID);
        (lblTitle.Text, lblDesc.Text) = (TermModel.instance.getTerm(main?.title), TermModel.instance.getTerm(main?.desc));
        // The cells are collected from the grid on the first call and kept for later ones.
        if (dayList.Count == 0) dayList.AddRange(grid.Children);
        long last = UserDataModel.instance.event_state.GetLastReceiveOrder(eventID);
        foreach (var (i, day) in dayList.Index())
        {
            // An event with five goals hides the last two cells, which have no goal to read.
            day.SetActive(i < goals.Count);
            if (i < goals.Count)
                Ui.FillAttendanceDay(day, i + 1, tables.eventReward.GetReward(eventID, goals[i].goal_order), last >= goals[i].goal_order);
        }
    }
}
