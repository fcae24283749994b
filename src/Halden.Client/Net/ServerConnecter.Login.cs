namespace Halden.Client;

// The way in: bootstrap, login, user data, planet check, socket.
partial class ServerConnecter
{
    const long RelocatePlanet = 1017;

    static readonly string[] StandardSections =
    [
        "nation", "building", "fleet", "hero", "ship", "research", "item", "policy", "record", "tron", "mission", "alien",
        "event_state", "bookmark", "setting", "flagship", "equips", "pay",
    ];

    /// <summary>Stored by whoever sends the <see cref="RequestConnection"/>.</summary>
    public ConnectionDTO? connection;
    public LoginDTO? login;
    public PlayZoneDTO? playZone;
    public List<PlayZoneDTO> playZoneList = [];

    public static void MoveToStore() => Links.Open(ClientSettings.StoreUrl);

    public string? GetServerUrl() => connection?.login_url;

    /// <summary>Logs in with the stored account.</summary>
    public void ReqLogin(Callback? cbSuccess) => ReqLogin(App.instance.config.playerId, LOGIN_TYPE.GUEST, "", cbSuccess);

    public void ReqLogin(string id, LOGIN_TYPE type, string token, Callback? cbSuccess)
    {
        if (App.instance.Mode == App.SceneMode.TITLE)
            UIManager.Instance.ShowUI(UI_NAME.Title_Panel)?.Get<Title_Panel>()
                ?.SetTouchTerm("msg_login_comment_001");
        new RequestLogin(id, type, token, (_, _) =>
        {
            if (playZone?.client_version > Constant.CLIENT_VERSION) ShowVersionCheck();
            else cbSuccess?.Invoke();
            App.instance.SaveConfig();
        }).Send();
        SingularManager.LoginEvent();
    }

    /// <summary>Logs in and loads the user data. For an account without a nation it stops after the login, silently.</summary>
    public void ReqLoginWithUserData(bool withSocket, Callback? successCallback) => ReqLogin(() =>
    {
        if (login is { flag: not 0 }) ReqUserData(withSocket, successCallback);
    });

    /// <summary>Loads the whole player model, and finds the nation a planet if it has lost its own.</summary>
    public void ReqUserData(bool withSocket, Callback? successCallback)
    {
        var request = new RequestAPI(RequestAPI.UserData, (_, _) =>
        {
            if (UserDataModel.instance.nation.planet_no <= 0) PlanetRelocationCheck(withSocket, successCallback);
            else Arrive(withSocket, successCallback);
        });
        request.AddData("user_data_keys", StandardSections);
        request.AddData("bAssignReward", true);
        request.SetOptionalData(true, true);
        request.Send();
    }

    public void PlanetRelocationCheck(bool withSocket, Callback? successCallback) =>
        new Command(RelocatePlanet).Merge().Call(ShowRelocated).Send(() => Arrive(withSocket, successCallback));

    public void ConnectSocket()
    {
        if (playZone != null) HaldenNetwork.instance.Connet_GalaxySocket(playZone.socket_io);
    }

    /// <summary>Starts over after a lost session: tables, login, user data, socket, and the current scene again.</summary>
    public void Reconnect(Callback? cb) => GameDataModel.instance.Load(() => ReqLoginWithUserData(true, () =>
    {
        TradeDataModel.instance.isLoaded = false;
        App.instance.ChangeScene(App.instance.Mode);
        cb?.Invoke();
    }));

    void Arrive(bool withSocket, Callback? successCallback)
    {
        if (withSocket) ConnectSocket();
        successCallback?.Invoke();
    }

    void OnLoginReply(RequestObjectBase request, long rc, Reply reply, string text)
    {
        Json.TryRead(reply.Text, out LoginReplyDTO? answer);
        if (answer is { maintenance: true, maintenance_info: { } maintenance }) ShowMaintenance(maintenance);
        else if (rc != ProtocolCode.Success) OnLoginError(request, rc);
        else if ((answer?.session ?? login) is not { } session || (answer?.playzone ?? playZone) is not { } zone)
            OnTransportFailed(request);
        else
        {
            login = session;
            if (answer?.session != null) PushManager.instance?.SetPushEvent(false);
            playZone = zone;
            App.instance.SaveConfig();
            Complete(request, text);
        }
    }
}
