namespace Halden.Client;

/// <summary>Fetches the short reports of fleets that have come home.</summary>
public sealed class WebSimpleReport : WebWrapper<WebSimpleReport>
{
    /// <summary>Lights the report button when any are waiting. It never calls back.</summary>
    public void ReqSimpleReoprtCount(Callback? unused = null) =>
        new Command(11004)
            .On<long>("report_count", waiting =>
            {
                if (waiting > 0) HaldenNetwork.instance.ReSetSimpleReport();
            })
            .Send();

    public void ReqSimpleReoprt(Callback? done = null) =>
        new Command(11001)
            .Then<SimpleReportDTO>(reports =>
            {
                SimpleReportModel.instance.ClearSimpleReport();
                SimpleReportModel.instance.SetSimpleReport(reports.holdings);
                UIManager.Instance.ShowUI(UI_NAME.SimpleReport_Popup);
            })
            .Send(done);
}
