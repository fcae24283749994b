/*
 * Shows one post as a row and keeps it in step with PostModel. Layout builds the parts and
 * SetPostSlotData fills them; on each update event the row looks its post up again by number and
 * refills itself. A click announces the post and marks it read, the collect button asks WebPost
 * for the rewards, and two further events drive the check box.
 */
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>One post in the post box: its picture, title, sender, age and time left, its marks and its check box.</summary>
public sealed class Postbox_DragScrollView : Behaviour
{
    public const int RowHeight = 106;

    public Picture icoPostType, bgPost;
    public Label lblPostTitle, lblSender, lpExpireTime, lpArrivalTime;
    public Button btnItem;
    public SceneObject icoNew, icoLock, bgBasicObject, checkboxObject;
    public Toggle checkbox;

    /// <summary>
    /// Null until the row is first filled, and again once an update no longer finds the post. The
    /// number below is kept, so GetPostNo still answers and later updates can look again.
    /// </summary>
    [Transient] PostSlot? postSlot;
    [Transient] long postNo;

    public long GetPostNo() => postSlot?.no ?? postNo;
    public PostSlot? GetPostSlot() => postSlot;
    /// <summary>
    /// Select all ticks the box even while it is hidden, so the tick counts only when the box is on
    /// show.
    /// </summary>
    public bool IsSelected() => checkboxObject.Active && checkbox.Value;
    public long GetUserNo() => UserDataModel.MyUserNo;

    public void SetPostSlotData(PostSlot post)
    {
        (postSlot, postNo) = (post, post.no);
        lblPostTitle.Text = PostModel.GetPostTitle(post) ?? "";
        lblSender.Text = PostModel.GetPostSender(post) ?? "";
        SetTimes(post);
        icoPostType.Texture = ResourceUtil.GetPostIco(PostModel.GetPostIcoType(post.category, post.type));
        icoNew.SetActive(post.confirm == 0 && !post.read);
        // Needs at least one attachment and a confirm of 0; a null attach fails the pattern and
        // hides the button.
        btnItem.SetActive(post is { attach: [_, ..], confirm: 0 });
        icoLock.SetActive(post.locked);
        if (PostModel.GetPostBgType(post.category, post.type) is { } background)
        {
            bgPost.Texture = ResourceUtil.GetPostBackground(background);
            bgPost.SetActive(true);
            // The picture is partly transparent and lies in the same stack as the plate, so the
            // two are not shown together.
            bgBasicObject.SetActive(false);
        }
    }

    public void OnBtnPostClick()
    {
        // Clicks do nothing without a post, or while the open popup answers true to IsAddPost.
        if (postSlot == null || UIManager.Instance.Showing<Postbox_Popup>(UI_NAME.PostboxPopup)?.IsAddPost() == true) return;
        // Held in a local because an update event can replace or clear the field, and the steps
        // below must all concern the same post.
        var shown = postSlot;
        EventManager.Notify(new PostboxPopupShowReport(shown));
        PostModel.instance.SetPostRead(shown, true);
        icoNew.SetActive(shown.confirm == 0 && !shown.read);
    }

    public void OnGetRewardClick()
    {
        if (postSlot == null) return;
        WebPost.instance.ReqGetAllRewards([postSlot.no], () =>
        {
            MessageUtil.TickerMessage("msg_mail_get_reward");
            // The field is read again when the answer arrives, as the post may have been replaced
            // or lost in the meantime.
            if (postSlot != null) btnItem.SetActive(postSlot is { attach: [_, ..], confirm: 0 });
        });
    }

    protected override void OnCreated()
    {
        EventManager.Register(EventEnum.PostboxPopupUpdatePostSlot, OnPostboxPopupUpdatePostSlot);
        EventManager.Register<PostboxPopupToggleCheckBox>(OnPostboxPopupToggleCheckBox);
        EventManager.Register<PostboxPopupBtnSelectAllClick>(OnPostboxPopupBtnSelectAllClick);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    void OnPostboxPopupUpdatePostSlot()
    {
        if (Object == null) return;
        postSlot = PostModel.instance.GetPostSlotByNo(postNo);
        // When the post is gone the labels keep their last text, but clicks and collecting do
        // nothing because postSlot is null.
        if (postSlot != null) SetPostSlotData(postSlot);
    }

    void OnPostboxPopupToggleCheckBox(PostboxPopupToggleCheckBox toggle)
    {
        checkboxObject.SetActive(toggle.On);
        // The tick is cleared whether the boxes are being shown or hidden, so each selection
        // starts empty.
        checkbox.SetSilently(false);
    }

    void OnPostboxPopupBtnSelectAllClick(PostboxPopupBtnSelectAllClick all) => checkbox.SetSilently(all.All);

    void SetTimes(PostSlot post)
    {
        Age(lpArrivalTime, "report_age_", (int)WorldUtil.CalcOverTime(post.reg_time));
        // A post that never expires has an expiry time of 0, long past.
        int remaining = (int)Math.Clamp(WorldUtil.CalcRemainTime(post.expire_time), int.MinValue, int.MaxValue);
        // The clamp above keeps a far expiry positive: 3,000,000,000 seconds become 2,147,483,647,
        // where a bare cast could wrap to a negative number and hide the label.
        WorldUtil.CalcTimeType(remaining, out int left);
        lpExpireTime.SetActive(left > 0);
        if (left > 0) Age(lpExpireTime, "post_expire_", remaining);
    }

    /// <summary>
    /// The unit's name in lower case completes the term key, so each unit needs a term under both
    /// prefixes. A negative value, as from a post dated ahead of the clock, is shown as 0.
    /// </summary>
    static void Age(Label label, string prefix, int seconds)
    {
        var unit = WorldUtil.CalcTimeType(seconds, out int value);
        label.Text = TermModel.instance.GetTermTerm(prefix + unit.ToString().ToLowerInvariant(), Math.Max(value, 0));
    }

    protected override SceneObject Layout()
    {
        // Made before the row, which places the mark inside the well and then attaches the toggle
        // to that well.
        checkbox = new Toggle { OnMark = Ui.Icon("glyph_check", 22, Theme.Accent).Hidden() };
        var row = Ui.Stack(
                Ui.Plate("plate", Theme.Row).As(out bgBasicObject),
                Ui.Picture().Set<Picture>(picture => (picture.KeepsAspect, picture.Alpha) = (false, 0.55f)).As(out bgPost).Hidden(),
                Ui.Row(
                    Ui.Well(checkbox.OnMark).Pad(0).Size(32, 32).With(checkbox).OnTap().As(out checkboxObject).Hidden(),
                    Ui.Stack(Ui.Tile(out icoPostType, 76), Ui.Badge(16).As(out icoNew)).Size(76, 76),
                    Ui.Column(
                        Ui.Text().FontSize(19).Bold().Plain().Set<Label>(Cut).As(out lblPostTitle),
                        Ui.Text().FontSize(16).Muted().Plain().Set<Label>(Cut).As(out lblSender)).Gap(6).Middle().Grow(),
                    Ui.Column(
                        Ui.Row(Ui.Icon("glyph_lock", 20, Theme.Gold).As(out icoLock).Hidden(),
                            Ui.Text().Small().Muted().RightAligned().As(out lpArrivalTime)).Gap(6).Align(Pivot.Right),
                        Ui.Text().Small().Tint(Theme.Gold).RightAligned().As(out lpExpireTime).Hidden()).Gap(6).Middle()
                        .Width(170),
                    Ui.Premium("post_collect", OnGetRewardClick, Ui.Icon("glyph_gift", 20)).Compact().As(out btnItem).Hidden())
                    .Gap(16).Pad(16, 0))
            .Height(RowHeight).OnTap(OnBtnPostClick).Named("PostRow");
        // The list holds every post that it has paged in, and passes over the rows out of view whole.
        row.Require<Widget>().Encloses = true;
        return row;
    }

    static void Cut(Label label) => label.Overflow = TextOverflow.Ellipsis;
}
