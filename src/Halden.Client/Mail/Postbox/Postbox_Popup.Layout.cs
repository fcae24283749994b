/*
 * Builds the mailbox window and, through the out arguments and As calls, fills the fields the rest
 * of Postbox_Popup works with, such as the row template, the grid and the empty notice. Each Tab
 * call also adds a badge to listAlarm, which SetAlarms later fills with counts. The selection bar
 * and check glyph start hidden until OnBtnToggleSelectClick shows them.
 */
namespace Halden.Client;

partial class Postbox_Popup
{
    /// <summary>
    /// PostReportPopup takes its size from these, so a change here resizes both windows.
    /// </summary>
    internal const int Width = 1160, Height = Ui.UnderResourceBarHeight;

    protected override SceneObject Layout()
    {
        var window = Ui.Window(this, "post_title", width: Width, height: Height, onClose: OnBtnBackClick, body: Ui.Column(
                Ui.Tabs(
                    Tab("post_tab_new", PostCategory.New, OnBtnNewTabClick),
                    Tab("post_tab_report", PostCategory.Report, OnBtnReportTabClick),
                    Tab("post_tab_system", PostCategory.SystemMessage, OnBtnSystemMessageTabClick),
                    Tab("post_tab_clan", PostCategory.Clan, OnBtnUnionTabClick),
                    Tab("post_tab_mail", PostCategory.NormalMessage, OnBtnNormalMessageTabClick)),
                Ui.Stack(
                    Ui.ScrollList(out grid, SceneObject.Build(out rowTemplate)),
                    Ui.Empty("post_none", "glyph_mail").As(out lblPostNone)).Grow(),
                Ui.Row(
                    Ui.Secondary("post_select_all", OnBtnSelectAllClick).Compact(),
                    Ui.Secondary("post_mark_read", OnBtnReadClick).Compact(),
                    Ui.Spacer(),
                    Ui.Primary("post_collect_selected", OnBtnGetAllRewardsClick).Compact(),
                    Ui.Danger("post_delete_selected", OnBtnDeleteAllClick).Compact()).As(out toastMenuPanel).Hidden())
                .Gap(12),
            footer:
            [
                Ui.Secondary("post_select", OnBtnToggleSelectClick, Ui.Icon("glyph_check", 22).As(out btnToggleOn).Hidden()),
                Ui.Primary("post_write", OnBtnWriteClick, Ui.Icon("glyph_edit", 22)),
            ]);
        // The grid exists only once the tree above is built, so its parent is looked up last.
        scrollView = grid.Object.Parent!.Require<ScrollView>();
        return window.UnderResourceBar();
    }

    SceneObject Tab(string term, PostCategory category, Action onClick)
    {
        // Inside the tab's corner: a badge that stuck out would be covered by the next tab.
        var badge = Ui.Badge().Pin(Pivot.TopRight, -6, -6);
        // SetAlarms casts the index in this list to PostCategory, so the Tab calls must run in the
        // order of the enum's values: the third badge shows the count of (PostCategory)2.
        listAlarm.Add(new() { parent = badge, lblAmount = badge.Child(0).Require<Label>() });
        return Ui.Tab(term, onClick).With(badge.Hidden()).With(new PostboxCategoryTab { category = category }).Into(tabs);
    }
}
