/*
 * Lists the bookmarks held in UserDataModel, one row for each that passes the tab's filter, and
 * opens a dialog over the list to change, delete or share one. A row's button calls Modify, Delete
 * or Share, which fills the dialog; its confirm button then sends the request and closes it. The
 * confirm handlers leave the rows alone: those are rebuilt on GalaxyBookmarkUpdate or when the tab
 * changes.
 */
namespace Halden.Client;

/// <summary>The player's bookmarks by category, to go to, change, delete or share.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Bookmark : UIBase
{
    public SceneObject noBookmark, bookmarkDelete, bookmarkModify, bookmarkShare;
    public ScrollView scrollBookmarkSlot;
    public Grid gridBookmarkSlot;
    public BookmarkSlot pfBookmarkSlot;
    public BookmarkForm modifyForm;
    public Label labelDeleteName, labelDeletePosition, labelShareName, labelSharePosition;

    const int AllKinds = -1;

    /// <summary>
    /// Null lets every category through.
    /// </summary>
    BookmarkCategory? filter;
    /// <summary>
    /// The tile that the delete and share dialogs ask about, set by Ask; the change dialog keeps
    /// its own in modifyForm.
    /// </summary>
    int selected;

    public override void Hide()
    {
        base.Hide();
        Object.Destroy();
    }

    public void MovePosition(long no)
    {
        Search_Popup.GoTo(no);
        Hide();
    }

    public void Modify(BookMarkDTO mark)
    {
        bookmarkModify.SetActive(true);
        modifyForm.Fill(mark.coordinate, mark.name, (BookmarkCategory)mark.category);
    }

    public void Delete(BookMarkDTO mark) => Ask(mark, bookmarkDelete, labelDeleteName, labelDeletePosition);
    public void Share(BookMarkDTO mark) => Ask(mark, bookmarkShare, labelShareName, labelSharePosition);

    protected override void OnStart() => UpdateBookmarkSlot();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        CameraMove.instance.OrNull()?.ReleaseFallow(true);
        // Paired with the removal in OnDisabled, so that a closed window is not called to rebuild
        // its rows.
        EventManager.Register(EventEnum.GalaxyBookmarkUpdate, UpdateBookmarkSlot);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Remove(EventEnum.GalaxyBookmarkUpdate, UpdateBookmarkSlot);
    }

    void SetTab(int kind)
    {
        // The tab's index is not the category's value: index 0 is Friend, whose value is 1, so it
        // has to go through Kinds.
        BookmarkCategory? category = kind == AllKinds ? null : BookmarkForm.Kinds[kind].Category;
        // Tapping the open tab again changes nothing and keeps the place scrolled to.
        if (category == filter) return;
        filter = category;
        UpdateBookmarkSlot();
    }

    void UpdateBookmarkSlot()
    {
        // Walks a copy, as destroying a row changes Children, and destroys at once so that
        // Reposition lays out the new rows only.
        foreach (var old in gridBookmarkSlot.Object.Children.ToArray()) old.DestroyNow();
        var marks = UserDataModel.instance.bookmark.holdings.FindAll(mark => filter is null || mark.category == (int)filter);
        noBookmark.SetActive(marks.Count == 0);
        foreach (var mark in marks)
            pfBookmarkSlot.Object.Instantiate(gridBookmarkSlot.Object).Require<BookmarkSlot>().SetInfo(this, mark);
        gridBookmarkSlot.Reposition();
        scrollBookmarkSlot.ResetPosition();
    }

    void Ask(BookMarkDTO mark, SceneObject dialog, Label name, Label position)
    {
        (selected, name.Text, position.Text) = (mark.coordinate, mark.name, BookmarkForm.Location(mark.coordinate));
        dialog.SetActive(true);
    }

    void onBtnModifyOk()
    {
        // A blank entry falls back to the last accepted name; only when that is empty too does the
        // dialog stay open and nothing get sent.
        if (modifyForm.AcceptName() is not { Length: > 0 } name) return;
        WebBookmark.instance.ReqModifyBookmark(modifyForm.Coordinate, name, (int)modifyForm.Category);
        CloseDialogs();
    }

    void onBtnDeleteOk()
    {
        WebBookmark.instance.ReqDeleteBookmark(selected);
        CloseDialogs();
    }

    void onBtnShareOk()
    {
        HaldenNetwork.instance.req_ShareBookmark(selected);
        CloseDialogs();
    }

    void CloseDialogs()
    {
        foreach (var dialog in (SceneObject[])[bookmarkDelete, bookmarkModify, bookmarkShare]) dialog.SetActive(false);
    }
}
