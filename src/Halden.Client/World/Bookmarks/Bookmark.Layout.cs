namespace Halden.Client;

partial class Bookmark
{
    protected override SceneObject Layout() => Ui.Window(this, "bookmark_title", width: 820, height: 580, body: Ui.Column(
            Ui.Tabs([Tab("bookmark_all", null), .. BookmarkForm.Kinds.Select(kind => Tab(kind.Term, kind.Category))]),
            Ui.Stack(
                Ui.ScrollList(out gridBookmarkSlot, SceneObject.Build(out pfBookmarkSlot)).As(out scrollBookmarkSlot),
                Ui.Empty("bookmark_none", "glyph_bookmark").As(out noBookmark)).Grow()))
        .With(
            Dialog("bookmark_edit", SceneObject.Build(out modifyForm), Ui.Primary("bookmark_save", onBtnModifyOk))
                .As(out bookmarkModify),
            Dialog("bookmark_delete", Question("bookmark_delete_ask", out labelDeleteName, out labelDeletePosition),
                Ui.Danger("bookmark_delete_ok", onBtnDeleteOk)).As(out bookmarkDelete),
            Dialog("map_share", Question("bookmark_share_ask", out labelShareName, out labelSharePosition),
                Ui.Primary("ok", onBtnShareOk)).As(out bookmarkShare));

    SceneObject Tab(string term, BookmarkCategory? category) => Ui.Tab(term).OnTap(SetTab, category);

    SceneObject Dialog(string title, SceneObject body, SceneObject confirm) =>
        Ui.SubWindow(title, body, CloseDialogs, [Ui.Secondary("cancel", CloseDialogs), confirm], width: 600);

    static SceneObject Question(string term, out Label name, out Label position) =>
        Ui.Column(Ui.Paragraph(term), Ui.Card(Ui.Text().Bold().Grow().As(out name), Ui.Text().Muted().As(out position))).Gap(16);
}
