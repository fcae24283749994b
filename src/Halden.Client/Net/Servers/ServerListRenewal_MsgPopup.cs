/*
 * Opens the server map, shows the details of the tapped server and offers the move there. Show
 * requests the server list and switches the map on when the answer comes; a tap then reaches
 * SetServerListMsgData, which reveals the card with the move button. The button passes the map's
 * selection and any refusal to ServerMove.Offer, and consent runs OnReqServerChange.
 */
namespace Halden.Client;

/// <summary>The screen around the server map, with the details of the chosen server and the move to it.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ServerListRenewal_MsgPopup : UIBase
{
    const long HighestLevel = 6, Days = 15;

    public ServerListRenewal_Object map;
    public SceneObject _messagePopup;
    public Picture _serverFlag;
    public Label _serverNameLabel, _serverClanLabel, _serverDateLabel;

    public override void Show()
    {
        base.Show();
        _messagePopup.SetActive(false);
        // Switching the map off clears its tiles and switching it on builds them from the list, so
        // it stays off until the answer is in.
        map.SetActive(false);
        WebPlayzone.instance.ReqList(() => map.OrNull()?.SetActive(true));
    }

    public override void Hide()
    {
        base.Hide();
        UIManager.Instance.ShowUI(UI_NAME.Planet_Panel);
    }

    public void SetServerListMsgData(ServerListRenewalItem tile)
    {
        _serverFlag.Texture = tile._nationTexture.Texture;
        _serverNameLabel.Text = tile._serverNameLabel.Text;
        _serverClanLabel.SetPlain(tile._serverClanLabel.Text);
        _serverDateLabel.Text = $"{tile._serverDateSince}";
        _messagePopup.SetActive(true);
    }

    public void OnClickServerMoveButton() =>
        ServerMove.Offer(map.SelectServerZondNo, _serverNameLabel.Text, Refusal(), OnReqServerChange);

    public void OnReqServerChange() => WebPlayzone.instance.ReqServerChange(map.SelectServerZondNo, App.instance.GoTitle);

    static string? Refusal()
    {
        var user = UserDataModel.instance;
        long registered = long.TryParse(ServerConnecter.instance.login?.regtime, out long time) ? time : 0;
        // Whole days are compared: 15 days and 23 hours count as 15 and pass, 16 full days are
        // refused. A missing or unreadable registration time counts as 0.
        if ((Common.GetNowTime() - registered) / TimeSpan.SecondsPerDay > Days)
            return ServerMove.Limit("msg_server_move_day_over", Days);
        if (user.item.GetItemCount(ServerMove.Item) <= 0) return "Item Count is not enough";
        return ServerMove.Ties()
            ?? (user.nation.hq_level > HighestLevel ? ServerMove.Limit("msg_server_move_level_over", HighestLevel) : null);
    }

    void OpenList()
    {
        // Hide brings up the planet panel, so the list is shown after it.
        Hide();
        UIManager.Instance.ShowUI(UI_NAME.ServerList);
    }
}
