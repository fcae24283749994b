namespace Halden.Client;

// The server's clock and its maintenance notices.
partial class ServerConnecter
{
    /// <summary>The share of a request's round trip that is taken to have passed since the server read its clock.</summary>
    const double ReturnTripShare = 0.25;

    /// <summary>The estimate at the last synchronisation; 0 before the first.</summary>
    public double serverTime { get; private set; }

    /// <summary>This machine's clock minus the server's.</summary>
    public double timeOffset { get; private set; }

    public static double GetLocalNowTimestamp() => (Clock.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>The server's clock now, in seconds since 1970.</summary>
    public double GetServerTime()
    {
        if (serverTime == 0 && TutorialManager.instance != null && !TutorialManager.IsRunning) return 0;
        return GetLocalNowTimestamp() - timeOffset;
    }

    /// <param name="sentAt">When the answered attempt went out, on the real-time clock.</param>
    public void SetServerTime(double ts, double sentAt)
    {
        serverTime = ts + (Clock.RealTime - sentAt) * ReturnTripShare;
        timeOffset = GetLocalNowTimestamp() - serverTime;
        WorldUtil.SetTimeSinceStartup(ts, false);
    }

    static void ShowMaintenance(MaintenanceDTO maintenance) =>
        UIManager.Instance.GetUI<MaintenancePopup>(UI_NAME.MaintenancePopup).Show(maintenance);

    static void AnnounceMaintenance(Reply reply)
    {
        if (!reply.TryGetRecord("maintenance", out MaintenanceDTO? maintenance)) return;
        NoticeMessage.instance.OrNull()?.SetText(MaintenancePeriod("server_check_ticker", maintenance), maintenance.end_dt);
    }

    /// <summary>A term with the local start and end of a maintenance filled in.</summary>
    internal static string MaintenancePeriod(string term, MaintenanceDTO maintenance) => TermModel.instance.getTerm(term)
        .Replace("{0_value}", Common.GetLocalDateFormat(maintenance.start_dt))
        .Replace("{1_value}", Common.GetLocalDateFormat(maintenance.end_dt));
}
