namespace Halden.Client;

partial class Bookmark
{
    // As high as the bookmarks, up to seven, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, "bookmark_title", width: 820, body: Ui.Column(
            Ui.Tabs(Tabs()),
            Ui.Stack(
                Ui.ScrollList(out gridBookmarkSlot, SceneObject.Build(out pfBookmarkSlot), maxLines: 7).As(out scrollBookmarkSlot),
                Ui.Empty("bookmark_none", "glyph_bookmark").As(out noBookmark)).Grow()))
        .With(
            Dialog("bookmark_edit", SceneObject.Build(out modifyForm), Ui.Primary("bookmark_save", onBtnModifyOk))
                .As(out bookmarkModify),
            Dialog("bookmark_delete", Question("bookmark_delete_ask", out labelDeleteName, out labelDeletePosition),
                Ui.Danger("bookmark_delete_ok", onBtnDeleteOk)).As(out bookmarkDelete),
            Dialog("map_share", Question("bookmark_share_ask", out labelShareName, out labelSharePosition),
                Ui.Primary("ok", onBtnShareOk)).As(out bookmarkShare));

    // Bound by the kind's index, and built in a loop: a handler over the category, or a query over the kinds' tuples, would
    // be compiled as the list first opens.
    SceneObject[] Tabs()
    {
        var tabs = new SceneObject[BookmarkForm.Kinds.Length + 1];
        tabs[0] = Ui.Tab("bookmark_all").OnTap(SetTab, AllKinds);
        for (var kind = 0; kind < BookmarkForm.Kinds.Length; kind++)
            tabs[kind + 1] = Ui.Tab(BookmarkForm.Kinds[kind].Term).OnTap(SetTab, kind);
        return tabs;
    }

    SceneObject Dialog(string title, SceneObject body, SceneObject confirm) =>
        Ui.SubWindow(title, body, CloseDialogs, [Ui.Secondary("cancel", CloseDialogs), confirm], width: 600);

    static SceneObject Question(string term, out Label name, out Label position) =>
        Ui.Column(Ui.Paragraph(term), Ui.Card(Ui.Text().Bold().Plain().Grow().As(out name), Ui.Text().Muted().As(out position))).Gap(16);
}
