namespace Halden.Client;

/// <summary>One grade's members under a heading with their online and total counts, open or closed.</summary>
public sealed partial class ClanGradeSlot : Behaviour
{
    const float FoldSeconds = 0.2f;

    public SceneObject grid_member, btn_more;
    public ScaleTween tween;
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

    /// <summary>Opens or shuts the group at once, or folds it from where it is, the groups below following its edge.</summary>
    public void SetOpenClose(bool isOpen, bool immedly = true)
    {
        isFullView = isOpen;
        btn_more.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, isOpen ? 0 : MathF.PI);
        if (immedly)
        {
            tween.Sample(isOpen ? 1 : 0);
            tween.Enabled = false;
            grid_member.SetActive(isOpen);
            return;
        }
        if (!isOpen && !grid_member.Active) return;
        grid_member.SetActive(true);
        tween.Play(forward: isOpen);
    }

    public void SetInfo(int onlineCount, int memberCount) =>
        lbl_memberCount.Text = TermModel.instance.GetTermTerm("clan_members_online", onlineCount, memberCount);

    public void OnClick()
    {
        Log.Info("OnClickMore");
        SetOpenClose(!isFullView, false);
    }

    protected override void OnCreated()
    {
        tween.Finished.Add(OnFolded);
        SetOpenClose(false);
    }

    /// <summary>A shut group takes no part in the layout, nor in what a tap may reach.</summary>
    void OnFolded()
    {
        if (!tween.IsForward) grid_member.SetActive(false);
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(Ui.Text().Bold().As(out lbl_grade).Grow(), Ui.Text().Muted().As(out lbl_memberCount),
                Ui.Icon("glyph_up", 24, Theme.Muted).As(out btn_more))
            .Pad(16, 0).Height(Theme.RowHeight).Back("header", Color.White).OnTap(OnClick),
        Ui.Column().Gap(6).Set<Box>(box => box.FollowsScale = true)
            .With(new ScaleTween { From = new(1, 0, 1), To = Vector3.One, Duration = FoldSeconds, Curve = Curve.EaseOut }, out tween)
            .As(out grid_member)).Gap(6);
}
