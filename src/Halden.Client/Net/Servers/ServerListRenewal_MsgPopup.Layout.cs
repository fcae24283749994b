/*
 * Builds the map window: the map on one side, and beside it the help text, the details card and
 * the button to the plain list.
 */
namespace Halden.Client;

partial class ServerListRenewal_MsgPopup
{
    /// <summary>
    /// The card starts hidden and holds the move button, so that button can't be pressed until
    /// SetServerListMsgData shows the card.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "server_list_title", width: 1160, height: 660,
        body: Ui.Row(
            Ui.Well(SceneObject.Build(out map)).Grow(),
            Ui.Column(
                Ui.Paragraph("server_map_text").Muted(),
                _messagePopup = Ui.Card(Ui.Column(
                    Ui.Picture(96, 96).As(out _serverFlag),
                    Ui.Text().FontSize(22).Bold().Centred().As(out _serverNameLabel),
                    Ui.Text().Muted().Centred().As(out _serverClanLabel),
                    Ui.Fact("server_days_open", out _serverDateLabel),
                    Ui.Primary("server_move", OnClickServerMoveButton)).Pad(4, 12).Grow()).Hidden(),
                Ui.Spacer(),
                Ui.Secondary("server_as_list", OpenList)).Gap(16).Width(290)).Gap(24));
}
