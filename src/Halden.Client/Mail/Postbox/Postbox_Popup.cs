using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>
/// The mailbox: a tab for each category with its count of new posts, a list that grows by a page as it is scrolled, a
/// selection mode to read, collect and delete many posts at once, and the hand-over to the report popup.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.PostboxPopup))]
public sealed partial class Postbox_Popup : UIBase
{
    public const int POST_COUNT_MAX = 20;

    /// <summary>The height of a row and the gap below it, by which the list's scroll is measured.</summary>
    const int RowPitch = 114, RowsLeftBeforeNextPage = 5;
    const float CloseSeconds = 0.3f;

    public sealed class Alarm
    {
        public SceneObject parent;
        public Label lblAmount;
    }

    /// <summary>The tabs that file the posts, each of one kind, in their order.</summary>
    static readonly PostCategory[] Filed =
        [PostCategory.Report, PostCategory.SystemMessage, PostCategory.Clan, PostCategory.NormalMessage];

    public readonly List<Alarm> listAlarm = [];
    public readonly List<PostboxCategoryTab> tabs = [];
    public SceneObject toastMenuPanel, btnToggleOn, lblPostNone;
    public Postbox_DragScrollView rowTemplate;
    public Grid grid;
    public ScrollView scrollView;

    readonly List<Postbox_DragScrollView> listScrollView = [];
    PostCategory selectedCategory;
    int nextIndex, postCount, currentPostIndex;
    PostDTO post = new();
    List<long> rewardNoList = [], deleteListNo = [];
    bool showCheckBox, selectAll, indexChanged, postDeleted, addPost;

    static PostModel Posts => PostModel.instance;

    public bool IsAddPost() => addPost;

    public override void Show()
    {
        // Opened again straight after its close button, it stays: its making anew waits for the next close.
        CancelTimer(Object.Destroy);
        var shown = selectedCategory;
        selectedCategory = Posts.GetNewCount(PostCategory.New) > 0
            ? PostCategory.New
            : Filed.FirstOrDefault(category => Posts.GetPostCount(category) > 0, PostCategory.New);
        SetAlarms();
        base.Show();
        // A box that was only put away still lists the tab it showed, which need not be the one it opens at now.
        if (postCount == 0 || Posts.IsNewPostReceived() || postDeleted || selectedCategory == PostCategory.New
            || selectedCategory != shown)
            Rebuild();
        postDeleted = false;
        StartPaging();
    }

    /// <summary>Opening a post only steps aside, without the closing sound.</summary>
    public override void Hide()
    {
        if (!indexChanged)
        {
            base.Hide();
            return;
        }
        indexChanged = false;
        SetActive(false);
    }

    /// <summary>The close button: the post box is made anew when it is next asked for.</summary>
    public void OnBtnBackClick()
    {
        base.Hide();
        After(CloseSeconds, Object.Destroy);
    }

    public void OnBtnNewTabClick() => SelectTab(PostCategory.New);
    public void OnBtnReportTabClick() => SelectTab(PostCategory.Report);
    public void OnBtnSystemMessageTabClick() => SelectTab(PostCategory.SystemMessage);
    public void OnBtnUnionTabClick() => SelectTab(PostCategory.Clan);
    public void OnBtnNormalMessageTabClick() => SelectTab(PostCategory.NormalMessage);

    public void OnBtnToggleSelectClick()
    {
        showCheckBox = !showCheckBox;
        btnToggleOn.SetActive(showCheckBox);
        toastMenuPanel.SetActive(showCheckBox);
        selectAll = false;
        EventManager.Notify(new PostboxPopupToggleCheckBox(showCheckBox));
    }

    public void OnBtnSelectAllClick()
    {
        selectAll = !selectAll;
        EventManager.Notify(new PostboxPopupBtnSelectAllClick(selectAll));
    }

    public void OnBtnReadClick()
    {
        var chosen = listScrollView.FindAll(row => row.IsSelected() && row.GetPostSlot() != null);
        chosen.ForEach(row => Posts.SetPostRead(row.GetPostSlot()!, false));
        if (chosen.Count > 0) Posts.SetPostRead(chosen[^1].GetPostSlot()!, true);
        EventManager.Notify(EventEnum.PostboxPopupUpdatePostSlot);
    }

    public void OnBtnGetAllRewardsClick()
    {
        if (listScrollView.Count == 0) return;
        rewardNoList = [];
        List<PostSlot> rewarding = [];
        foreach (var row in listScrollView.Where(row => row.IsSelected() && row.GetPostSlot() != null))
        {
            Posts.SetPostRead(row.GetPostSlot()!, true);
            if (Posts.GetPostSlotByNo(row.GetPostNo()) is { attach: [_, ..], confirm: 0 } held)
            {
                rewarding.Add(held);
                rewardNoList.Add(held.no);
            }
        }
        if (PostModel.IsRewardResourcesOverMax(rewarding))
            CommonMsgPopup.ShowOKCancel(TermModel.instance.getTerm("msg_error_201206"), SendRewards, null);
        else SendRewards();
    }

    /// <summary>
    /// Deletes the selected posts that are neither locked nor holding rewards to take. Once all of a tab is selected, its
    /// posts that can't be listed go too, since no row ever offers them.
    /// </summary>
    public void OnBtnDeleteAllClick()
    {
        var hidden = selectAll && listScrollView.TrueForAll(row => row.IsSelected()) ? Posts.Unlisted(selectedCategory) : [];
        deleteListNo = [.. listScrollView.Where(row => row.IsSelected())
            .Select(row => Posts.GetPostSlotByNo(row.GetPostNo()))
            .OfType<PostSlot>()
            .Concat(hidden)
            .Where(held => !held.locked && (held.attach is null or [] || held.confirm != 0))
            .Select(held => held.no)
            .Distinct()];
        MessageUtil.OkCancelMessage("msg_mail_all_del", () =>
        {
            if (deleteListNo.Count > 0) WebPost.instance.ReqDeletePost(deleteListNo, Rebuild, false);
        });
    }

    public void OnBtnWriteClick()
    {
        var writer = UIManager.Instance.GetUI<PostWritePopup>(UI_NAME.PostWritePopup);
        writer.SetData("", 0);
        writer.Show();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        rowTemplate.SetActive(false);
        EventManager.Register<PostboxPopupShowReport>(OnShowReport);
        EventManager.Register(EventEnum.PostboxPopupHideReport, OnHideReport);
        EventManager.Register(EventEnum.PostboxPopupHideCommonMsgPopup, OnHideCommonMsgPopup);
        EventManager.Register(EventEnum.PostBtnPrevClick, OnPrev);
        EventManager.Register(EventEnum.PostBtnNextClick, OnNext);
        EventManager.Register<PostBtnDeleteClick>(OnDelete);
        EventManager.Register<PostBtnLockClick>(OnLock);
        EventManager.Register(EventEnum.PostboxPopupUpdatePostSlot, OnUpdatePostSlot);
        EventManager.Register<PostboxPopupSelectCategory>(OnSelectCategory);
    }

    void SelectTab(PostCategory category)
    {
        selectedCategory = category;
        SetAlarms();
        Rebuild();
    }

    void SetAlarms()
    {
        for (var category = 0; category < listAlarm.Count; category++)
        {
            long count = Posts.GetNewCount((PostCategory)category);
            listAlarm[category].parent.SetActive(count != 0);
            listAlarm[category].lblAmount.Text = count.ToString();
        }
    }

    void Rebuild()
    {
        foreach (var row in grid.Object.Children.ToArray()) row.DestroyNow();
        listScrollView.Clear();
        (nextIndex, postCount) = (0, 0);
        LoadPage(0);
        scrollView.ResetPosition();
        EventManager.Notify(new PostboxPopupToggleCheckBox(false));
        toastMenuPanel.SetActive(false);
        btnToggleOn.SetActive(false);
        (showCheckBox, selectAll) = (false, false);
        EventManager.Notify(new PostboxPopupSelectCategory(selectedCategory));
    }

    void LoadPage(int startIndex)
    {
        if (startIndex == 0) post = Posts.GetPostDTOByCategory(selectedCategory);
        int end = Math.Min(startIndex + POST_COUNT_MAX, post.holdings.Count);
        (postCount, nextIndex) = (end, Math.Max(end, 0));
        foreach (var shown in post.holdings[startIndex..end].Where(Posts.IsListed))
        {
            var row = rowTemplate.Instantiate(grid.Object);
            row.SetActive(true);
            listScrollView.Add(row);
            row.SetPostSlotData(shown);
        }
        grid.Reposition();
    }

    void StartPaging()
    {
        StopAllJobs();
        StartJob(Paging());
    }

    IEnumerable<Wait> Paging()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (postCount < POST_COUNT_MAX || scrollView.Object.LocalPosition.Y < (postCount - RowsLeftBeforeNextPage) * RowPitch)
                continue;
            LoadPage(nextIndex);
            EventManager.Notify(new PostboxPopupToggleCheckBox(showCheckBox));
            addPost = true;
            yield return Wait.Seconds(1);
            addPost = false;
        }
    }

    void SendRewards()
    {
        if (rewardNoList.Count == 0)
        {
            SetAlarms();
            Rebuild();
            return;
        }
        WebPost.instance.ReqGetAllRewards(rewardNoList, () =>
        {
            MessageUtil.TickerMessage("msg_mail_all_get_reward");
            SetAlarms();
            Rebuild();
        });
    }

    void OnShowReport(PostboxPopupShowReport shown)
    {
        currentPostIndex = listScrollView.FindIndex(row => row.GetPostSlot()?.no == shown.Post.no);
        if (currentPostIndex >= 0) indexChanged = true;
        var report = UIManager.Instance.GetUI<PostReportPopup>(UI_NAME.PostReportPopup);
        report.SetData(shown.Post, currentPostIndex == 0, listScrollView.Count == currentPostIndex + 1);
        report.Show();
        Hide();
    }

    void OnHideReport()
    {
        SetAlarms();
        Rebuild();
        base.Show();
        StartPaging();
    }

    void OnHideCommonMsgPopup()
    {
        SetAlarms();
        Rebuild();
        base.Show();
    }

    void OnPrev()
    {
        if (currentPostIndex > 0) listScrollView[currentPostIndex - 1].OnBtnPostClick();
    }

    void OnNext()
    {
        if (currentPostIndex >= 0 && currentPostIndex + 1 < listScrollView.Count) listScrollView[currentPostIndex + 1].OnBtnPostClick();
    }

    void OnDelete(PostBtnDeleteClick delete)
    {
        postDeleted = true;
        WebPost.instance.ReqDeletePost([delete.Post], Show, true);
    }

    void OnLock(PostBtnLockClick locking) => Posts.ToggleLockPost(locking.Post);

    // A post that arrives while the box is open joins the list on show, whichever tab that is.
    void OnUpdatePostSlot()
    {
        SetAlarms();
        if (!Object.Active || selectedCategory != PostCategory.New && !Posts.IsNewPostReceived()) return;
        Rebuild();
        lblPostNone.SetActive(listScrollView.Count == 0);
    }

    // New lists only what is unread: emptied while the other tabs hold posts, it says that nothing is new rather than that
    // the box holds nothing.
    void OnSelectCategory(PostboxPopupSelectCategory selected)
    {
        bool allRead = selected.Category == PostCategory.New && Filed.Any(category => Posts.GetPostCount(category) > 0);
        lblPostNone.ShowEmpty(!Posts.GetPostDTOByCategory(selected.Category).holdings.Exists(Posts.IsListed),
            allRead ? "post_none_new" : "post_none");
    }
}
