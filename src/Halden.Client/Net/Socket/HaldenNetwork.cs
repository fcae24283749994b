namespace Halden.Client;

/// <summary>The galaxy socket: the real-time link that carries the map's changes, chat and notifications.</summary>
public sealed partial class HaldenNetwork : SingletonBase<HaldenNetwork>
{
    public enum CONNECT_STATE { None, Connect, Join, Push }

    const string Endpoint = "/socket.io/";
    const float FirstPingDelay = 1;
    const float PingInterval = 60;
    const float ResumeCheckDelay = 0.1f;
    const float FirstJoinDelay = 0.5f;

    SocketClient? Manager;
    string? url;

    /// <summary>Never set again: a connection after the title or a server move is a rejoin.</summary>
    bool bFirstConnect = true;

    /// <summary>The resume check had to reconnect, so the player's state may be stale.</summary>
    bool bReConnectJoin;

    public CONNECT_STATE connectState { get; private set; }

    public bool IsOpen => Manager is { IsOpen: true };

    /// <summary>Whether the server has taken the socket's join, so that what the player says on it is heard.</summary>
    public bool IsJoined => IsOpen && connectState == CONNECT_STATE.Push;

    /// <summary>
    /// Whether the socket is on its way to a joined connection again, after which it joins the blocks it had joined; a socket
    /// closed on purpose isn't.
    /// </summary>
    public bool IsReconnecting => !TutorialManager.useDummyRes && Manager != null && !IsJoined;

    public void Connet_GalaxySocket(string _url)
    {
        if (TutorialManager.useDummyRes) return;
        Galaxy.ClearAll();
        url = _url;
        ReConnect_GalaxySocket();
        ReqMyClanInfoAll();
    }

    /// <summary>Drops the connection. The address and the joined blocks are remembered for a rejoin.</summary>
    public void Close_GalaxySocket()
    {
        bReConnectJoin = false;
        // What the join put off belongs to its session, and would be asked in the next one's name.
        CancelTimer(ReqSimpleReportCount);
        if (WebClan.IsInstance) WebClan.instance.CancelPutOff();
        Manager?.Close();
        Manager = null;
        ForgetBlockRequests();
    }

    /// <summary>Refreshes the player's state after a time away, reconnecting first if the socket has closed.</summary>
    public void CheckPauseConnect()
    {
        if (Manager == null) return;
        if (IsOpen)
        {
            // Whoever listens reloads the nation; asking here as well loaded it twice after each time away.
            Log.Info("----- CheckPauseConnect() : EventEnum.Sockio_PauseConnectOk");
            EventManager.Notify(EventEnum.Sockio_PauseConnectOk);
            return;
        }
        Log.Info("----- CheckPauseConnect() : EventEnum.Sockio_PauseConnectFail");
        EventManager.Notify(EventEnum.Sockio_PauseConnectFail);
        ReConnect_GalaxySocket();
        bReConnectJoin = true;
    }

    /// <summary>Fills the map with the intro's galaxy, whose first planet is the player's own.</summary>
    public void SetTutorial()
    {
        if (TutorialJson.instance.GetGalaxyBlockDTO()?.blocks.FirstOrDefault() is not { player_list: [var home, ..] } block)
            return;
        home.user_no = UserDataModel.MyUserNo;
        Galaxy.set_galaxy_block_data(block);
        WorldUtil.SetMyWorldNo(home.no);
        WorldUtil.SetTimeSinceStartup((int)Clock.RealTime, true);
    }

    protected override void OnEnabled()
    {
        EventManager.Register(EventEnum.Sockio_LoginSessionFail, OnLoginSessionFail);
        Every(FirstPingDelay, PingInterval, req_haldenping);
    }

    protected override void OnDisabled()
    {
        EventManager.Remove(EventEnum.Sockio_LoginSessionFail, OnLoginSessionFail);
        CancelTimer(req_haldenping);
    }

    protected override void OnDestroyed() => Close_GalaxySocket();

    protected override void OnPause(bool paused)
    {
        if (TutorialManager.useDummyRes) return;
        if (!paused) After(ResumeCheckDelay, CheckPauseConnect);
    }

    void ReConnect_GalaxySocket()
    {
        Log.Info("----- ReConnect_GalaxySocket : ");
        // An earlier connection left open would deliver every push twice.
        Close_GalaxySocket();
        WorldUtil.Init();
        connectState = CONNECT_STATE.Connect;
        Manager = new(url?.TrimEnd('/') + Endpoint);
        Manager.Connected += OnConnect;
        Manager.Failed += OnError;
        Manager.On("join", Reading<GS_Res>(res_join));
        Manager.On("block", res_block);
        Manager.On("block_join", Reading<GS_Res>(answer => LogRefusal("req_block_join", answer)));
        Manager.On("block_leave", Reading<GS_Res>(answer => LogRefusal("req_block_leave", answer)));
        Manager.On("chat", Reading<GS_ResChat>(res_chat));
        Manager.On("userinfo", Reading<GS_ResUserInfo>(info => EventManager.Notify(new Sockio_UserInfo(info))));
        Manager.On("push", res_push);
        Manager.On("notify", Reading<GS_Notify>(res_notify));
        Manager.On("clan_notify", Reading<GS_Notify>(res_clan_notify));
        Manager.On("server_notify", Reading<GS_ServerNotify>(ResServerNotify));
        Manager.On("clan_info", Reading<JsonMap>(res_clan_info));
        Manager.Open();
    }

    /// <summary>A handler of a message's text that drops whatever isn't its record.</summary>
    static Action<string?> Reading<T>(Action<T> handler) => text =>
    {
        if (Json.TryRead(text, out T? record)) handler(record);
        else Log.Error($"Error... socket message is no {typeof(T).Name} : {text}");
    };

    void Emit(string name, object record) => Manager?.Emit(name, Json.Write(record));

    void OnConnect()
    {
        Log.Info("----- OnConnect : ");
        if (bReConnectJoin) ServerConnecter.instance.ReqUserData(false, null);
        connectState = CONNECT_STATE.Join;
        var login = ServerConnecter.instance.login ?? new();
        Emit("join_req", new GS_ReqJoin { user_no = login.user_no, session = login.sessionvalue });
    }

    void OnError(string error)
    {
        Log.Warning($"##### Socket io Error: {error}  state : {connectState}");
        if (connectState == CONNECT_STATE.Connect) EventManager.Notify(EventEnum.Sockio_ReConnectFail);
        else if (connectState == CONNECT_STATE.Join) EventManager.Notify(EventEnum.Sockio_LoginSessionFail);
    }

    void OnLoginSessionFail()
    {
        url = null;
        Close_GalaxySocket();
    }

    void res_join(GS_Res answer)
    {
        Log.Info("----- res_join : ");
        bool reconnected = bReConnectJoin;
        bReConnectJoin = false;
        if (answer.err != 0)
        {
            Log.Warning("Error...res_join session fail : " + answer.msg);
            EventManager.Notify(EventEnum.Sockio_LoginSessionFail);
            return;
        }
        connectState = CONNECT_STATE.Push;
        if (reconnected) EventManager.Notify(EventEnum.Sockio_LoginSessionOk);
        if (bFirstConnect)
        {
            bFirstConnect = false;
            After(FirstJoinDelay, JoinHomeBlocks);
            return;
        }
        ReqMyClanInfoAll();
        // The nation may not be the one that signed in first, after starting over or signing in with another account, and
        // its planet's news comes only through the blocks around it.
        SetTutorialEndMyPlanetNo(UserDataModel.instance.GetPlanetNo());
        req_block_rejoin();
    }

    void JoinHomeBlocks()
    {
        SetMyNo(UserDataModel.instance.GetPlanetNo());
        EventManager.Notify(EventEnum.Sockio_FirstLoginSessionOk);
    }

    void req_haldenping() => Emit("haldenping", new GS_PingPong());

    /// <summary>Fetches what pushes would have told while there was no connection, one request a second.</summary>
    void ReqMyClanInfoAll()
    {
        bool inClan = UserDataModel.instance.nation.clan_no > 0;
        float delay = inClan ? 2 : 1;
        var clan = WebClan.instance;
        if (inClan)
        {
            clan.ReqMyClanInfo(
                bClan: true, bMember: true, bNews: true, bEmblem: true, bClanResearch: true, bVorhold: true, bHelp: true);
            clan.ReqVorholdInfo_Invoke(1);
        }
        clan.ReqSimpleClanList_Invoke(delay);
        clan.ReqUpdateRadarInfo_Invoke(delay + 1);
        After(delay + 2, ReqSimpleReportCount);
    }
}
