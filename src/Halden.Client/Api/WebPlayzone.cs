namespace Halden.Client;

/// <summary>Lists the play zones, and moves the player's nation to another one.</summary>
public sealed class WebPlayzone : WebWrapper<WebPlayzone>
{
    const float MapOpensIn = 1.2f, PlanetLeavesIn = 0.5f;

    static ServerConnecter Server => ServerConnecter.instance;

    public void ReqList(Callback? done = null) =>
        new Command(30010).On<List<PlayZoneDTO>>("lists", zones => Server.playZoneList = zones).Send(done);

    public void ReqServerChange(long zoneNo, Callback? done = null) => ReqServerChange(zoneNo, ServerMove.Item, done);

    public void ReqServerChange(long playzone_no, long item_id, Callback? done) =>
        new Command(30011, new { playzone_no, item_id })
            .TakeItemSlots()
            .On<LoginDTO>("session", login =>
            {
                Server.login = login;
                PushManager.instance?.SetPushEvent(true);
            })
            .On<PlayZoneDTO>("playzone", zone => Server.playZone = zone)
            .Then(reply =>
            {
                GalaxyDataModel.instance.CheckRadarAction_MyPlanetMove();
                var old = User.nation;
                User.nation = reply.Get<NationDTO>("nation") ?? old;
                StartJob(JobServerChange(old, User.nation));
            })
            .Send(done);

    static bool OnTheMap => App.instance.Mode == App.SceneMode.WORLD && !App.instance.IsChangingScene;

    /// <summary>
    /// Ends a move still under way, as going back to the title does: signing in again finds the nation where it now is, and
    /// the map opened then has nothing left to play.
    /// </summary>
    public void Forget() => StopJobs(nameof(JobServerChange));

    static IEnumerable<Wait> JobServerChange(NationDTO oldNation, NationDTO newNation)
    {
        UIManager.Instance.HideUI(UI_NAME.ServerList);
        var fromPlanet = App.instance.Mode == App.SceneMode.MYPLANET;
        ReplyFeedback.GoToGalaxy();
        // The move plays on the map: from the planet, the map has to open first.
        if (fromPlanet) yield return Wait.Until(() => OnTheMap);
        yield return Wait.Seconds(MapOpensIn);
        // A player who has left the map meanwhile doesn't see the planet go, and the lock on input that the move holds until
        // the planet arrives would find no map to end it.
        if (OnTheMap) EventManager.Notify(new GalaxyPlanetMoveStart(oldNation, newNation));
        yield return Wait.Seconds(PlanetLeavesIn);
        HaldenNetwork.instance.Close_GalaxySocket();
        if (Server.playZone is { } zone) HaldenNetwork.instance.Connet_GalaxySocket(zone.socket_io);
    }
}
