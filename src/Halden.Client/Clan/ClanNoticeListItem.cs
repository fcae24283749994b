/*
 * Shows one clan notice as a folding row, which ClanNoticePopup makes and fills through SetData.
 * The text may be missing at first: a tap then asks the server for it, and OnResContentItem keeps
 * it in the notice and unfolds the row. Fold keeps isShowContent and the visible text in step. The
 * editing buttons send a request to WebClan or open the page's writing popup, and do not change
 * the row themselves.
 */
namespace Halden.Client;

/// <summary>One notice: its subject, writer and age, folded until tapped, and the editing buttons for those who may.</summary>
public sealed partial class ClanNoticeListItem : Behaviour
{
    public Label lblTitle, lblUser, lblTime, lblContent;
    public SceneObject objNew, objMainOn, objContent, btnWrite, btnDelete, btnMain, btnMainOff;
    public ClanNoticeListDTO? data;
    public bool isShowContent;
    public ClanNoticePopup? page;

    public void SetData(ClanNoticeListDTO notice, ClanNoticePopup owner)
    {
        (data, page) = (notice, owner);
        lblTitle.SetPlain(notice.subject);
        // A notice stamped later than the current time counts as age 0: with a current time of
        // 1000 and an upTime of 1030, the difference of -30 becomes 0.
        lblTime.Text = TermModel.instance.GetTermTerm("clan_notice_age",
            Common.GetTimeStringFormat(Math.Max(0, Common.GetNowTime() - notice.upTime), false).TrimEnd());
        lblUser.SetPlain(notice.name);
        // Empty content is fetched on a tap, so the label then waits for OnResContentItem.
        if (notice.content != "") lblContent.SetPlain(notice.content);
        objMainOn.SetActive(notice.main == 1);
        // The page loads lastCheckTime before it makes the rows and saves the new time after them,
        // so this compares with the earlier visit.
        objNew.SetActive(notice.upTime > ClanModel.instance.noticeModel.lastCheckTime);
        bool mayEdit = GameDataModel.instance.clanPermission.CheckPermission((int)WebClan.CLAN_CC.CHANGE_NOTICE,
            (int)ModelUtil.GetMyClanMemberGrade(UserDataModel.MyUserNo));
        btnWrite.SetActive(mayEdit);
        btnDelete.SetActive(mayEdit);
        // At most one of these two buttons shows. Both lead to OnClickMain, which sends the
        // opposite of the notice's main value.
        btnMain.SetActive(mayEdit && notice.main != 1);
        btnMainOff.SetActive(mayEdit && notice.main == 1);
        Fold(false);
    }

    public void OnClick()
    {
        if (data == null) return;
        objNew.SetActive(false);
        if (isShowContent) Fold(false);
        else if (data.content == "") WebClan.instance.ReqInfoNotice(data.idx, OnResContentItem);
        else Fold(true);
    }

    public void OnResContentItem(string? text)
    {
        // A null answer changes nothing. Text that arrives is stored in data, so later taps unfold
        // it without another request; an empty text is asked for again.
        if (data == null || text == null) return;
        data.content = lblContent.Text = text;
        Fold(true);
    }

    public void OnClickModify()
    {
        Log.Info("OnClickModify");
        if (data != null) page?.subPopupWrite.ShowModify(data);
    }

    public void OnClickMain()
    {
        Log.Info("OnClickMain");
        if (data != null) WebClan.instance.ReqChangeMainNotice(data.idx, data.main == 1 ? 0 : 1);
    }

    public void OnClickDelete()
    {
        Log.Info("OnClickDelete");
        if (data != null) WebClan.instance.ReqChangeNotice(WebClan.CHANGE_NOTICE.DELETE, data.idx, "", "");
    }

    void Fold(bool open)
    {
        isShowContent = open;
        objContent.SetActive(open);
    }

    protected override SceneObject Layout() => Ui.Column(
            Ui.Row(
                Ui.Icon("glyph_star", 22, Theme.Gold).As(out objMainOn).Hidden(),
                // The mark of an unread notice follows its title, instead of standing at the row's far end by the buttons.
                Ui.Column(Ui.Row(Ui.Text().Bold().Plain().As(out lblTitle), Ui.Badge(12).Unpinned().As(out objNew).Hidden()).Gap(8),
                    Ui.Row(Ui.Text().Small().Muted().Plain().As(out lblUser), Ui.Text().Small().Muted().As(out lblTime)).Gap(12))
                    .Gap(2).Grow(),
                Ui.IconButton("glyph_star", OnClickMain, 36).As(out btnMain),
                Ui.Secondary("clan_notice_unmain", OnClickMain).Compact().As(out btnMainOff),
                Ui.IconButton("glyph_edit", OnClickModify, 36).As(out btnWrite),
                Ui.IconButton("glyph_delete", OnClickDelete, 36).As(out btnDelete)).Gap(8).OnTap(OnClick),
            Ui.Well(Ui.Paragraph().Plain().TopAligned().As(out lblContent)).As(out objContent).Hidden())
        .Gap(8).Pad(14, 10).Back("plate", Theme.Row);
}
