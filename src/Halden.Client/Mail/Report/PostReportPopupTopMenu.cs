/*
 * Fills the header from the PostSlot that PostReportPopup passes to SetData, and turns its buttons
 * into events or calls. Lock and delete go out as events that Postbox_Popup handles, while
 * collecting goes to the enclosing PostReportPopup. When PostboxPopupUpdatePostSlot is sent, the
 * slot is looked up again by number and the header redrawn, so bodyCollects must be set before
 * SetData and keeps its value through these redraws.
 */
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>The header of an opened post: its picture, title, sender and age, its lock, and the buttons to collect and delete.</summary>
public sealed class PostReportPopupTopMenu : Behaviour
{
    public Picture icoPostType;
    public Label lblPostTitle, lblSender, lpArrivalTime;
    public SceneObject btnGetRewards, btnDelete, btnShare, btnLock, icoLock;

    /// <summary>A closed lock on a locked post, an open one on a post that may be deleted.</summary>
    public Sprite lockGlyph;

    [Transient] PostSlot? postSlot;
    /// <summary>
    /// Kept apart from postSlot, which turns null when a lookup finds nothing, so that a later
    /// update can still search for the same post.
    /// </summary>
    [Transient] long postNo;

    /// <summary>Set while the body below has a button of its own for the attachments, which this one would repeat.</summary>
    [Transient] public bool bodyCollects;

    public void SetData(PostSlot post)
    {
        btnShare.SetActive(false);
        (postSlot, postNo) = (post, post.no);
        btnGetRewards.SetActive(!bodyCollects && post is { confirm: <= 0, attach: [_, ..] });
        icoPostType.Texture = ResourceUtil.GetPostIco(PostModel.GetPostIcoType(post.category, post.type));
        lblPostTitle.Text = PostModel.GetPostTitle(post) ?? "";
        lblSender.Text = PostModel.GetPostSender(post) ?? "";
        var unit = WorldUtil.CalcTimeType((int)WorldUtil.CalcOverTime(post.reg_time), out int age);
        // The unit's name in lower case completes the term key, and a negative age is shown as 0.
        lpArrivalTime.Text = TermModel.instance.GetTermTerm("report_age_" + unit.ToString().ToLowerInvariant(), Math.Max(age, 0));
        icoLock.SetActive(post.locked);
        lockGlyph.SpriteName = post.locked ? "glyph_lock" : "glyph_unlock";
        btnDelete.SetActive(!post.locked);
    }

    public void OnBtnLockClick()
    {
        if (postSlot != null) EventManager.Notify(new PostBtnLockClick(postSlot.no));
    }

    public void OnBtnDeleteClick()
    {
        if (postSlot == null) return;
        // A post with at least one attachment and confirm 0 only brings a ticker message; the
        // confirmation opens for the rest.
        if (postSlot is { attach: [_, ..], confirm: 0 }) MessageUtil.TickerMessage("msg_post_del_limit_reward");
        else ShowDeleteConfirmPopup();
    }

    public void ShowDeleteConfirmPopup() => MessageUtil.OkCancelMessage("msg_mail_del", NotifyDeletePost);

    public void NotifyDeletePost()
    {
        // Checked again because an update may have cleared the slot while the confirmation was
        // open.
        if (postSlot == null) return;
        // Giving way before the event keeps the post box from returning too early: Postbox_Popup
        // passes its own Show to the delete request as the callback.
        UIManager.Instance.GetUI<PostReportPopup>(UI_NAME.PostReportPopup).GiveWay();
        EventManager.Notify(new PostBtnDeleteClick(postSlot.no));
    }

    /// <summary>Sharing a post is not offered.</summary>
    public void OnBtnShareClick() { }

    public long GetUserNo() => UserDataModel.MyUserNo;

    protected override void OnCreated() => EventManager.Register(EventEnum.PostboxPopupUpdatePostSlot, OnPostboxPopupUpdatePostSlot);

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    void OnPostboxPopupUpdatePostSlot()
    {
        postSlot = PostModel.instance.GetPostSlotByNo(postNo);
        // When the post is gone the old texts stay in view, but lock and delete clicks then do
        // nothing.
        if (postSlot != null) SetData(postSlot);
    }

    void OnClickGetRewards() => Object.GetInParents<PostReportPopup>()?.OnGetRewardClick();

    protected override SceneObject Layout() => Ui.Row(
        Ui.Tile(out icoPostType, 72),
        Ui.Column(
            Ui.Text().FontSize(22).Bold().Plain().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblPostTitle),
            Ui.Row(Ui.Text().Muted().Plain().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).Grow().As(out lblSender),
                Ui.Icon("glyph_lock", 20, Theme.Gold).As(out icoLock).Hidden(),
                Ui.Text().Small().Muted().As(out lpArrivalTime)).Gap(12)).Gap(4).Middle().Grow(),
        Ui.IconButton("glyph_lock", out lockGlyph, OnBtnLockClick).As(out btnLock),
        Ui.IconButton("glyph_send", OnBtnShareClick).As(out btnShare).Hidden(),
        Ui.IconButton("glyph_delete", OnBtnDeleteClick).As(out btnDelete),
        Ui.Premium("post_collect", OnClickGetRewards, Ui.Icon("glyph_gift", 22)).As(out btnGetRewards).Hidden()).Gap(12);
}
