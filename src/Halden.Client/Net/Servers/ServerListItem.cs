/*
 * Shows one server as a row and offers the move to it. SetData fills the row and stores the zone
 * number, which OnClick and OnReqServerChange need later. OnClick works out a refusal,
 * ServerMove.Offer shows that or asks for consent, and consent runs OnReqServerChange.
 */
namespace Halden.Client;

/// <summary>One row of the server list.</summary>
public sealed class ServerListItem : Behaviour
{
    const long HighestLevel = 5, Days = 15;

    public Picture texNation;
    public Label lblName, lblFirstClan, lblDays;
    public Button btn;
    public Color DisableColor = Theme.Bad, SameServerColor = Theme.Gold;
    public long zoneNo;

    public void SetData(PlayZoneDTO zone)
    {
        (lblName.Text, zoneNo) = (zone.playzone_name, zone.playzone_no);
        lblFirstClan.SetPlain(zone.name);
        texNation.Texture = ResourceUtil.GetNationImg(zone.language);
        bool online = zone.status == (long)Constant.SERVER_STATE.ONLINE, current = ServerMove.IsCurrent(zoneNo);
        btn.IsEnabled = online && !current;
        lblDays.Text = ServerMove.Limit("server_days", ServerMove.DaysOpen(zone));
        if (!online) lblDays.Color = DisableColor;
        // Three outcomes: the current server, if online, gets a gold name and no suffix; another
        // online server gets the server_move_ok term after its days; a server that isn't online
        // gets server_check there.
        if (online && current) lblName.Color = SameServerColor;
        else lblDays.Text += $" ({TermModel.instance.getTerm(online ? "server_move_ok" : "server_check")})";
    }

    public void OnClick()
    {
        var nation = UserDataModel.instance.nation;
        // The first reason found wins: ties, then age, then level. Age is compared in seconds, so
        // exactly 15 days (15 × 86,400 = 1,296,000) is already refused.
        string? refusal = ServerMove.Ties()
            ?? (Common.GetNowTime() - nation.regTime >= Days * TimeSpan.SecondsPerDay
                ? ServerMove.Limit("msg_server_move_day_over", Days)
            : nation.hq_level > HighestLevel ? ServerMove.Limit("msg_server_move_level_over", HighestLevel)
            : null);
        ServerMove.Offer(zoneNo, lblName.Text, refusal, OnReqServerChange);
    }

    public void OnReqServerChange() => WebPlayzone.instance.ReqServerChange(zoneNo);

    protected override SceneObject Layout() => Ui.Card(
        Ui.Picture(56, 56).As(out texNation),
        Ui.Column(Ui.Text().FontSize(21).Bold().As(out lblName), Ui.Text().Small().Muted().As(out lblDays))
            .Gap(2).Middle().Grow(),
        Ui.Text().Muted().As(out lblFirstClan),
        Ui.Primary("server_move", OnClick).Compact().As(out btn)).Gap(16).Height(80);
}
