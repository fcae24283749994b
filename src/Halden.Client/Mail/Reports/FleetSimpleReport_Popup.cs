namespace Halden.Client;

/// <summary>Lists the fleets' short reports, newest first. It is made anew for each opening.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.SimpleReport_Popup))]
public sealed class FleetSimpleReport_Popup : UIBase
{
    public enum REPORT_TYPE { NPC = 1, COLLECT_RESOURCE, BOUNTY }

    public FleetSimpleReport_Popup_DragScrollView sampleRow;
    public ScrollView scrollView;
    public SceneObject table, objEmpty;

    public override void Show()
    {
        base.Show();
        table.DestroyChildren();
        foreach (var report in SimpleReportModel.instance.GetSimpleReport().Values.OrderByDescending(report => report.reg_time))
        {
            var row = sampleRow.Instantiate(table);
            row.SetActive(true);
            row.Fill(report);
        }
        objEmpty.SetActive(SimpleReportModel.instance.GetSimpleReportCount() == 0);
        table.Arranged();
        scrollView.ResetPosition();
    }

    public override void Hide()
    {
        base.Hide();
        Object.DestroyNow();
    }

    // As high as the reports, up to the screen's room, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, "report_title", width: 960, body: Ui.Stack(
        Ui.Scroll(table = Ui.Column()).Set<ScrollBox>(box => box.MaxHeight = 500).As(out scrollView),
        objEmpty = Ui.Empty("report_none"),
        SceneObject.Build(out sampleRow).Hidden()));
}
