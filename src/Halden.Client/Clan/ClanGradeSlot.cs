namespace Halden.Client;

/// <summary>One grade's members under a heading with their online and total counts, open or closed.</summary>
public sealed partial class ClanGradeSlot : Behaviour
{
    public SceneObject grid_member, btn_more;
    public Label lbl_grade, lbl_memberCount;
    public SceneObject? objEmpty;
    public bool isFullView;
    public int gradeNo;

    public void InitSetting(int gradeNo)
    {
        this.gradeNo = gradeNo;
        lbl_grade.Text = ClanGrades.Name(ClanGrades.InGroup[gradeNo]);
        foreach (var row in grid_member.Children.ToArray()) row.DestroyNow();
    }

    public void SetOpenClose(bool isOpen, bool immedly = true)
    {
        isFullView = isOpen;
        grid_member.SetActive(isOpen);
        btn_more.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, isOpen ? 0 : MathF.PI);
    }

    public void SetInfo(int onlineCount, int memberCount) =>
        lbl_memberCount.Text = TermModel.instance.GetTermTerm("clan_members_online", onlineCount, memberCount);

    public void OnClick()
    {
        Log.Info("OnClickMore");
        SetOpenClose(!isFullView, false);
    }

    protected override void OnCreated() => SetOpenClose(false);

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(Ui.Text().Bold().As(out lbl_grade).Grow(), Ui.Text().Muted().As(out lbl_memberCount),
                Ui.Icon("glyph_up", 24, Theme.Muted).As(out btn_more))
            .Pad(16, 0).Height(Theme.RowHeight).Back("header", Color.White).OnTap(OnClick),
        Ui.Column().Gap(6).As(out grid_member)).Gap(6);
}
