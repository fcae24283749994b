/*
 * Turns the server's notices into model changes, web requests and events for the screens. The
 * notices for the player, the clan and the server first pass through Options, which reduces their
 * payload to four values, and list patterns then check the types before anything is done. Clan
 * label changes arrive as a key map instead and go to ClanModel. A separate flag remembers that a
 * fleet report is waiting, so that it can be announced more than once until ClearSimpleReport
 * drops it.
 */
namespace Halden.Client;

// What the server tells, unasked, about the player, the clan and the whole server. Ill-typed options drop a notification.
partial class HaldenNetwork
{
    const string Invasion = "invasion";
    const long InvasionStarted = 2;
    const long InvasionEnded = 4;
    const long RaidHitPoints = 3;

    /// <summary>A new fleet report waits to be announced on the main screen.</summary>
    bool bIsSimpleReport;

    /// <summary>
    /// Announces at once and leaves the flag set, so a later CheckExistSimpleReport raises the same
    /// event again.
    /// </summary>
    public void ReSetSimpleReport()
    {
        bIsSimpleReport = true;
        CheckExistSimpleReport();
    }

    /// <summary>Announces the waiting report again, if there is one.</summary>
    public bool CheckExistSimpleReport()
    {
        if (!bIsSimpleReport) return false;
        EventManager.Notify(EventEnum.Planet_SimpleReport);
        return true;
    }

    public void ClearSimpleReport() => bIsSimpleReport = false;

    public void ReqSimpleReportCount() => WebSimpleReport.instance.ReqSimpleReoprtCount();

    /// <summary>The values of "option1" to "option4", or null when there isn't even a first.</summary>
    static object?[]? Options(object? option, string handler)
    {
        // The payload may be a map already or JSON text; unreadable text counts as an empty map.
        // Missing later keys become null, so option1 = 5 and option2 = 2 give [5, 2, null, null],
        // and a result that isn't null has exactly four entries.
        var options = option as JsonMap ?? (Json.TryRead(option as string, out JsonMap? parsed) ? parsed : []);
        if (options.ContainsKey("option1"))
            return [.. Enumerable.Range(1, 4).Select(n => options.GetValueOrDefault($"option{n}"))];
        Log.Error($"Error... {handler}() : dataDic option1 key not found...");
        return null;
    }

    static void res_notify(GS_Notify notice)
    {
        // Options runs before the category is looked at, so a missing option1 is logged for an
        // unknown category too. A null result matches no list pattern and the notice is dropped.
        switch (notice.category, Options(notice.option, nameof(res_notify)))
        {
            case ("post", [long, ..]):
                EventManager.Notify(new Planet_Post(true));
                break;
            case ("report", [long, ..]):
                Galaxy.AddReqActionEndType(GalaxyDataModel.REQ_ACTION_END_TYPE.SimpleReport, WorldUtil.attackMessageDelayTime);
                break;
            // Has to stand before the other help case, which wants a long there and would let a
            // missing option2 pass without a log line.
            case ("help", [_, null, ..]):
                Log.Error("Error... res_notify() help : option2 key not found...");
                break;
            // The casts keep out numbers beyond the range of a short: 40000 would wrap to -25536,
            // differ from itself and be dropped.
            case ("help", [var helper, long kind, long number, _]) when kind == (short)kind && number == (short)number:
                EventManager.Notify(new ResClanHelp(helper?.ToString(), kind, number));
                break;
        }
    }

    static void res_clan_notify(GS_Notify notice)
    {
        switch (notice.category, Options(notice.option, nameof(res_clan_notify)))
        {
            // The player's own request for help isn't announced back to him.
            case ("help", [long number, ..]) when !IsMe(notice.user_no):
                EventManager.Notify(new AssignClanHelp(notice.user_no, number));
                break;
            case ("m_join" or "m_out", [long tile, ..]):
                // The sound plays just when the joining tile is the player's own planet; the clan
                // data is fetched again for joins and departures alike.
                if (notice.category == "m_join" && tile == UserDataModel.instance.GetPlanetNo()) Audio.Play("PopupLevelUp");
                WebClan.instance.ReqMyClanInfo(bClan: true, bMember: true, bNews: true, bEmblem: true, bClanResearch: true);
                break;
        }
    }

    static void ResServerNotify(GS_ServerNotify notice)
    {
        // All four values must be long, or the notice is dropped before it is logged.
        if (Options(notice.option, nameof(ResServerNotify)) is not [long planetNo, long status, long start, long end]) return;
        Log.Warning($"ResServerNotify category : {notice.category}, planetNo : {planetNo}, status : {status}, "
            + $"startTime : {start}, endTime : {end}");
        if (notice.category != Invasion) return;
        var phase = new ServerEventAlienDTO { status = status, start_time = start, end_time = end };
        // Planet number 0 means the event as a whole; any other number means the raids aimed at
        // that planet.
        if (planetNo != 0) UpdateInvasionTarget(planetNo, phase);
        else UpdateInvasionEvent(phase);
    }

    static void UpdateInvasionTarget(long planetNo, ServerEventAlienDTO phase)
    {
        foreach (var raid in UserDataModel.instance.alien.aliens.Where(raid => raid.target_no == planetNo))
        {
            (raid.status, raid.start_time, raid.end_time) = (phase.status, phase.start_time, phase.end_time);
            // Hit points go back to full with each notice for the planet, whatever its status.
            raid.cur_hp = raid.max_hp = RaidHitPoints;
        }
        EventManager.Notify(EventEnum.ServerEventUpdate);
    }

    static void UpdateInvasionEvent(ServerEventAlienDTO phase)
    {
        // Start and end are raised before the stored event is rewritten, and ServerEventUpdate
        // after it. A status other than 2 or 4 raises neither, but is still stored.
        if (phase.status == InvasionStarted) EventManager.Notify(EventEnum.AlienRaidStart);
        if (phase.status == InvasionEnded) EventManager.Notify(EventEnum.AlienRaidEnd);
        foreach (var invasion in UserDataModel.instance.sv_event.list?.Where(entry => entry.e_contents == Invasion) ?? [])
            invasion.e_param = Json.Write(phase);
        // In the galaxy view the alien data is fetched first, and the update is raised when the
        // answer arrives.
        if (Planet_Panel.instance.OrNull()?.isGalaxyView == true)
            WebAlien.instance.ReqUserDataAlien(() => EventManager.Notify(EventEnum.ServerEventUpdate));
        else EventManager.Notify(EventEnum.ServerEventUpdate);
    }

    static void res_clan_info(JsonMap info)
    {
        string Text(string key) => info.GetValueOrDefault(key)?.ToString() ?? "";

        // Values are compared as text, so a number and a quoted number both parse. Without a
        // readable clan number nothing changes.
        if (!long.TryParse(Text("clan_no"), out long clanNo))
        {
            Log.Error("Error... res_clan_info() : dataDic clan_no key not found...");
            return;
        }
        var label = new ClanSimpleListDTO { clan_no = clanNo, emblem = Text("emblem"), index_name = Text("index_name") };
        switch (Text("category"))
        {
            case "new":
                ClanModel.instance.AddClanSimpleListDTO(label);
                break;
            case "del":
                ClanModel.instance.DestroyClan(clanNo);
                break;
            case "chg":
                ClanModel.instance.UpdateClanSimpleList([label]);
                break;
            default:
                // An unknown category changes no label, so it leaves before the redraw.
                return;
        }
        EventManager.Notify(EventEnum.GalaxyPlanetReDraw);
    }
}
