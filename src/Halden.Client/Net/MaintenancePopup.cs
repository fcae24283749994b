/*
 * Fills a notice from the maintenance data: Show sets the three texts and the button's label, and
 * that button quits the app.
 */
namespace Halden.Client;

/// <summary>Says that the server is closed and until when. All that the player can do is leave.</summary>
[Template(UIManager.Bundle)]
public sealed class MaintenancePopup : UIBase
{
    /// <summary>
    /// Layout adds the labels in the order heading, scope, period, and Show fills them by index, so
    /// the two must change together.
    /// </summary>
    public List<Label> lblContents = [];
    public Label lblClose;
    public string updateUrl = "";

    public void Show(MaintenanceDTO data)
    {
        Show();
        var terms = TermModel.instance;
        lblContents[0].Text = terms.getTerm("msg_checkup");
        // Zone number 0 means that all servers are closed; any other number goes into the text for
        // a single server.
        lblContents[1].Text = data.playzone_no == 0
            ? terms.getTerm("msg_checkup_server_all")
            : terms.GetTermTerm("msg_checkup_server", data.playzone_no);
        lblContents[2].Text = ServerConnecter.MaintenancePeriod("msg_checkup_time", data);
        lblClose.Text = terms.getTerm("btn_close");
        updateUrl = data.update_url;
    }

    public void OnClickConfirm() => App.Quit();

    protected override SceneObject Layout() => Ui.Window(this, "notice", width: 620, closable: false,
        body: Ui.Column(
            Ui.Paragraph().FontSize(21).Bold().Centred().Into(lblContents),
            Ui.Paragraph().Muted().Centred().Into(lblContents),
            Ui.Card(Ui.Paragraph().FontSize(18).Centred().Grow().Into(lblContents)).Pad(12)).Gap(16),
        footer: [Ui.Primary("", OnClickConfirm).As(out lblClose)]);
}
