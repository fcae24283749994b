/*
 * Sorts the clan's members into groups by grade and rebuilds their rows when the member data
 * changes. Show closes the groups, fills them and scrolls back to the start; UpdateScreen, called
 * on ClanMemberInfo while the page is enabled, refills them without resetting the scroll. Both
 * rely on SetMyClanMember, which clears the old rows first.
 */
namespace Halden.Client;

/// <summary>The clan's members in six groups that open and close: the applicants, then each grade up to the leader.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanMember : ClanBase
{
    /// <summary>
    /// Turns a member's grade, the index, into a group: 0 to group 0, 3 to group 2, 9 to group 5. A
    /// grade marked -1 has no group, and its members are neither listed nor counted.
    /// </summary>
    static readonly int[] gradeServerIndex = [0, 1, -1, 2, -1, 3, -1, 4, -1, 5];

    public List<ClanGradeSlot> gradeSlots = [];
    public ScrollView viewMember;
    public ClanUserSlot prf_userSlot;
    public List<ClanUserSlot> items = [];
    public int[] gradeMemberCount = new int[6], gradeOnlineCount = new int[6];

    public static void Open() => Open<ClanMember>(UI_NAME.ClanMember);

    public override void Show()
    {
        base.Show();
        InitSetting();
        foreach (var group in gradeSlots) group.SetOpenClose(false);
        SetMyClanMember(isResetPos: true);
        // Comes after the fill, so the applicants' rows exist when their group opens.
        if ((int)ModelUtil.GetMyClanMemberGrade(UserDataModel.MyUserNo) >= 8) gradeSlots[0].SetOpenClose(true, immedly: false);
    }

    public override void Hide()
    {
        Clear();
        base.Hide();
    }

    public void UpdateScreen()
    {
        InitSetting();
        if (Object.Active) SetMyClanMember(isResetPos: false);
    }

    public void InitSetting()
    {
        foreach (var (i, group) in gradeSlots.Index()) group.InitSetting(i);
    }

    public void Clear()
    {
        // Rows are destroyed at once, so a refill in the same call doesn't put new rows beside old
        // ones.
        foreach (var row in items) row.Object.DestroyNow();
        items.Clear();
    }

    public void SetMyClanMember(bool isResetPos)
    {
        Clear();
        if (ClanModel.instance.myClanInfo is not { } mine)
        {
            Log.Info("Error... my clan dto is null...");
            return;
        }
        Array.Clear(gradeMemberCount);
        Array.Clear(gradeOnlineCount);
        foreach (var member in mine.member.Values)
        {
            // The range test keeps an unexpected grade, such as 12, from indexing past the ten
            // entries; it is skipped like a -1.
            int group = member.grade is >= 0 and < 10 ? gradeServerIndex[member.grade] : -1;
            if (group < 0) continue;
            gradeMemberCount[group]++;
            if (member.offline == 0) gradeOnlineCount[group]++;
            var row = prf_userSlot.Object.Instantiate(gradeSlots[group].grid_member).Require<ClanUserSlot>();
            row.SetActive(true);
            row.SetDTO(member);
            items.Add(row);
        }
        foreach (var (i, group) in gradeSlots.Index()) group.SetInfo(gradeOnlineCount[i], gradeMemberCount[i]);
        if (isResetPos) viewMember.ResetPosition();
    }

    public void OnClickClose() => Close();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.ClanMemberInfo, UpdateScreen);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Remove(EventEnum.ClanMemberInfo, UpdateScreen);
    }
}
