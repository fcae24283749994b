/*
 * Splits the player's achievement holdings into levels in progress and levels completed, and shows
 * one of the two lists as a page. Show reads the data, sets up the list view and then picks the
 * progress page. The view asks for its count and rows through the callbacks wired in OnCreated,
 * which read Shown, so the lists must be replaced before the view is reset or refreshed. A claim
 * runs from the row through OnClickGetReward to the server request, and UpdateScreen then rebuilds
 * the lists on the page that is open.
 */
using static Halden.Shared.Constant;
using AchievementListDTO = Halden.Shared.UserData.AchievementListDTO;

namespace Halden.Client;

/// <summary>The achievements in progress, claimable ones first, and every level completed so far.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.Achievement))]
public sealed partial class AchievementPopup : UIBase
{
    public enum Page { None, Progress, Complete }

    /// <summary>How many achievement levels wait to be claimed, as the last answer said.</summary>
    public static long completed_achievement;

    public Button btnCurrent, btnComplete;
    public SceneObject objNotiCurrent, objEmpty;
    public CUIListView cuiViewList;

    List<AchievementListDTO> progresses = [], completes = [];
    Page mPage;

    List<AchievementListDTO> Shown => mPage == Page.Complete ? completes : progresses;

    public override void Show()
    {
        base.Show();
        SetListsData();
        cuiViewList.Init();
        SetPage(Page.Progress);
    }

    public override void Hide()
    {
        // Without this the next Show would ask for the page already set, and SetPage would return
        // before resetting the view.
        mPage = Page.None;
        (progresses, completes) = ([], []);
        cuiViewList.Clear();
        if (UIManager.Instance.Showing<UserProfile>(UI_NAME.UserProfile) is { } profile) profile.UpdateScreen();
        base.Hide();
    }

    public void SetListsData()
    {
        var tables = GameDataModel.instance;
        // Holdings with no row in the achievement table are left out of both pages.
        var held = UserDataModel.instance.achievement.holdings
            .Where(slot => tables.achievement.data.Exists(row => row.id == slot.id)).ToList();
        objNotiCurrent.SetActive(held.Exists(slot => slot.status == (long)MISSION_STATUS.COMPLETE));
        // A holding stands for the level being worked on, so the levels below it are rebuilt as
        // finished entries: level 4 yields 1, 2 and 3, while level 1 or 0 yields none. Current
        // equals goal in each, and a level without a table row gets a goal of 0.
        completes = [.. held.SelectMany(slot => Enumerable.Range(1, (int)Math.Max(0, slot.level - 1)).Select(level =>
            {
                long goal = tables.achievementLevel.data.Find(row => row.id == slot.id && row.level == level)?.achieve_value ?? 0;
                return new AchievementListDTO
                {
                    id = slot.id, level = level, status = (long)MISSION_STATUS.REWARDED, current = goal, goal = goal,
                };
            }))
            .OrderBy(entry => entry.level)];
        progresses = SortProgress(held.Where(slot => slot.status != (long)MISSION_STATUS.REWARDED));
        SocialManager.SetGoogleAchievement(completes);
    }

    public void SetPage(Page page)
    {
        if (page == mPage) return;
        mPage = page;
        progresses = SortProgress(progresses);
        btnCurrent.Object.Require<Toggle>().SetSilently(page == Page.Progress);
        btnComplete.Object.Require<Toggle>().SetSilently(page == Page.Complete);
        objEmpty.SetActive(Shown.Count == 0);
        cuiViewList.Reset();
    }

    public void UpdateItem(int idx, SceneObject go)
    {
        go.SetActive(true);
        go.Require<AchievementItem>().InitSetting(Shown[idx], OnClickGetReward);
    }

    public void OnClickGetReward(long id)
    {
        Log.Info("OnClickReward > " + id);
        // The lists stay as they are here; UpdateScreen goes along as the request's callback.
        WebMission.instance.ReqAchieveComplete([id], UpdateScreen);
    }

    public void UpdateScreen()
    {
        SetListsData();
        objEmpty.SetActive(Shown.Count == 0);
        cuiViewList.Refresh();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (cuiViewList.OnGetItemCount, cuiViewList.OnUpdateItem) = (() => Shown.Count, UpdateItem);
    }

    // Stable, so that entries of one status and level keep their order.
    static List<AchievementListDTO> SortProgress(IEnumerable<AchievementListDTO> slots) =>
        [.. slots.OrderBy(slot => slot.status % 2).ThenBy(slot => slot.level)];

    void OnClickCurrent() => SetPage(Page.Progress);
    void OnClickComplete() => SetPage(Page.Complete);
}
