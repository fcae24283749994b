/*
 * Sends the research commands and keeps User.research in step with them. A research is either
 * running, with its id, level and end time set together by SetRunning, or learned, which Learn
 * records in its slot. Finished research ends in OnCompleteResearch, which must come after Merge
 * to show the risen power.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The commands that start, finish, cancel and speed up a research.</summary>
public sealed class WebResearch : WebWrapper<WebResearch>
{
    public void reqResearch(long research_id, long research_level, bool immediately,
        long cost_gold, long cost_metal, long cost_dark, long cost_cosment, long cost_crystal, Callback? done = null) =>
        new Command(8001,
                new { research_id, research_level, immediately, cost_gold, cost_metal, cost_dark, cost_cosment, cost_crystal })
            .Then(reply =>
            {
                // An immediate research never runs on a timer, so it is learned at once and
                // SetRunning is skipped. The return ends only this step: the merge and
                // OnCompleteResearch still follow.
                if (immediately)
                {
                    // The merge below replaces the boosts with those that the reply's research section holds.
                    Learn(research_id, research_level);
                    return;
                }
                // The end time comes from the server, not from a count made here.
                SetRunning(research_id, research_level, reply.Get<long>("research_end"));
                User.research.cost_down_rate = reply.Get<double>("cost_down_rate");
            })
            .Merge()
            .Call(immediately ? () => OnCompleteResearch(research_id) : null)
            .Send(done);

    public void reqResearchEnd(
        long research_id, long research_level, bool immediately, long cost_crystal, Callback? done = null) =>
        new Command(8002, new { research_id, research_level, immediately, cost_crystal })
            .Call(() =>
            {
                // The finished level is recorded first, then the running research is cleared;
                // three zeros stand for none running.
                Learn(research_id, research_level);
                SetRunning(0, 0, 0);
            })
            // After the merge, which brings the power that the research has raised: counted before it, nothing rose.
            .Merge()
            .Call(() => OnCompleteResearch(research_id))
            .DropEndedHelp()
            .Send(done);

    /// <summary>
    /// The returned amounts are only sent. Nothing here adds them to the held resources, which
    /// change through Merge.
    /// </summary>
    public void reqResearchCancel(long research_id, long research_level,
        long return_gold, long return_metal, long return_dark, long return_cosment, Callback? done = null) =>
        new Command(8003, new { research_id, research_level, return_gold, return_metal, return_dark, return_cosment })
            .Call(() => SetRunning(0, 0, 0))
            .Merge()
            .Send(done);

    public void ReqResearchAcc(long item_id, long item_count, bool use_crystal, Callback? done = null) =>
        new Command(8004, new { item_id, item_count, use_crystal })
            .Then<UserDataResearchAccelerateDTO>(reply =>
            {
                // A zero means that the reply has no new end time; storing it would wipe the end
                // of the research still running.
                if (reply.research_end != 0) User.research.research_end = reply.research_end;
            })
            .TakePayment()
            .Send(done);

    /// <summary>
    /// Showing gives null for a window that isn't open, so only open windows are redrawn. The held
    /// data must be up to date before this is called, as they read from it.
    /// </summary>
    public void OnCompleteResearch(long rsId)
    {
        ReplyFeedback.ShowPower();
        Audio.Play(Sound_UI.mission_complete);
        UIManager.Instance.Showing<ResearchTopic_Popup>(UI_NAME.ResearchTopic_Popup)?.load();
        UIManager.Instance.Showing<ResearchCategory_Popup>(UI_NAME.ResearchCategory_Popup)?.updateProgress();
        UIManager.Instance.Showing<ResearchTreePopup>(UI_NAME.ResearchTreePopup)?.OnCompleteResearch(rsId);
    }

    static void Learn(long id, long level) => User.UpdateResarchSlot(new() { research_id = id, research_level = level });

    /// <summary>
    /// Sets the three fields together, so that an id never stands beside the level or end time of
    /// another research.
    /// </summary>
    static void SetRunning(long id, long level, long end) =>
        (User.research.research_id, User.research.research_level, User.research.research_end) = (id, level, end);
}
