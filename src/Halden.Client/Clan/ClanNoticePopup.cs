/*
 * Lists the clan's notices as rows cloned from a hidden sample. Show and the ClanNoticeList event
 * both lead to OnNoticesChanged, which sets the write button and starts Build; Build clears the
 * table, sorts the model's notices and makes a row for each. The event is heard only while the
 * page is enabled, and disabling the page also destroys the rows.
 */
namespace Halden.Client;

/// <summary>
/// The clan's notices, newest first, with those changed since the last visit marked. A tap unfolds a notice's text; those
/// whose grade allows it write, change, delete and make one the main notice.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanNoticePopup : ClanBase
{
    public SceneObject btnWrite, objNone;
    public SceneObject table;
    public ScrollView viewList;
    public ClanNoticeListItem sampleListitem;
    public SubPopupNoticeWrite subPopupWrite;

    static bool MayEdit => GameDataModel.instance.clanPermission.CheckPermission((int)WebClan.CLAN_CC.CHANGE_NOTICE,
        (int)ModelUtil.GetMyClanMemberGrade(UserDataModel.MyUserNo));

    public static void Open() => Open<ClanNoticePopup>(UI_NAME.ClanNoticePopup);

    public override void Show()
    {
        subPopupWrite.Hide();
        base.Show();
        OnNoticesChanged();
    }

    public void OnClickWrite()
    {
        // The limit counts the notices that exist: with a maximum of 20, 19 notices still open the
        // writing popup and 20 bring up the message.
        if (ClanModel.instance.noticeModel.notices.Count < GameDataModel.instance.systemConst.CLAN_NOTICE_COUNT_MAX)
            subPopupWrite.ShowWrite();
        else MessageUtil.OkMessage("msg_fed_notice_up_limit");
    }

    public void OnNoticesChanged()
    {
        btnWrite.SetActive(MayEdit);
        StartJob(Build());
    }

    IEnumerable<Wait> Build()
    {
        var model = ClanModel.instance.noticeModel;
        // Loaded before the rows are made, because SetData marks a notice as new by comparing it
        // with lastCheckTime.
        model.LoadCheckTime();
        // The sample stands outside the table, so clearing the rows leaves it there to be cloned
        // again. ToArray copies the children first, as destroying a row changes them.
        foreach (var row in table.Children.ToArray()) row.DestroyNow();
        yield return Wait.EndOfFrame;
        model.notices.Sort((a, b) => b.upTime.CompareTo(a.upTime));
        foreach (var notice in model.notices)
        {
            var row = sampleListitem.Object.Instantiate(table).Require<ClanNoticeListItem>();
            row.SetActive(true);
            row.SetData(notice, this);
        }
        objNone.SetActive(model.notices.Count == 0);
        yield return Wait.EndOfFrame;
        viewList.ResetPosition();
        model.SaveCheckTime(Common.GetNowTime());
    }

    public void OnClickBack() => Close();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.ClanNoticeList, OnNoticesChanged);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var row in table.Children.ToArray()) row.DestroyNow();
        EventManager.Remove(EventEnum.ClanNoticeList, OnNoticesChanged);
    }
}
