namespace Halden.Client;

/// <summary>What the server list and the server map share. Each has limits of its own on level and age.</summary>
static class ServerMove
{
    public const long Item = 78001;

    static UserDataModel User => UserDataModel.instance;

    public static bool IsCurrent(long zoneNo) => zoneNo == ServerConnecter.instance.login?.playzone_no;

    public static long DaysOpen(PlayZoneDTO zone) => (Common.GetNowTime() - zone.on_time) / TimeSpan.SecondsPerDay;

    /// <summary>The message about a fleet or a clan that holds the nation back, or null.</summary>
    public static string? Ties() =>
        User.fleet.sallys.Count > 0 ? TermModel.instance.getTerm("msg_server_move_check_limit")
        : User.nation.clan_no > 0 ? TermModel.instance.getTerm("msg_sever_move_in_fed")
        : null;

    public static void Offer(long zoneNo, string zoneName, string? refusal, Callback move)
    {
        var terms = TermModel.instance;
        if (IsCurrent(zoneNo)) CommonMsgPopup.ShowTermMsg("msg_server_move_same");
        else if (refusal != null) CommonMsgPopup.ShowMsg(refusal);
        else CommonMsgPopup.ShowOKCancel(terms.ChangeTermCustomParams("msg_server_move",
            ("{item_name}", terms.getItemName(Item)), ("{server_name}", zoneName)), move);
    }

    public static string Limit(string term, long value) =>
        TermModel.instance.ChangeTermCustomParams(term, ("{0_value}", $"{value}"));
}
