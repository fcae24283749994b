namespace Halden.Client;

/// <summary>Gets a reply's text (a command's "rd", otherwise all of it) and the caller context of its request.</summary>
public delegate void ResponseCallback(string data, object?[]? optData);

/// <summary>Gets the result code of a refusal, after its message has been shown.</summary>
public delegate void ErrorCallback(long rc);

/// <summary>One exchange with the game's HTTP servers: a JSON object, posted encrypted as the form's only field.</summary>
public abstract class RequestObjectBase(string? url, ResponseCallback? responseCallback)
{
    const float WaitingDelay = 1.5f;
    const double RepeatWindow = 1.0;

    /// <summary>
    /// The seconds that a request of the start may wait for its answer. Its answer is small and the player can do nothing
    /// meanwhile, so a silent server is soon offered again instead of being waited for as long as a command is.
    /// </summary>
    protected const float StartAnswerSeconds = 15;

    /// <summary>
    /// The seconds that a game command may wait for its answer. Input waits with it, so a silent server is offered again
    /// well before the player would take the frozen screen for a hung game, and a minute is never spent waiting.
    /// </summary>
    protected const float CommandAnswerSeconds = 20;

    protected readonly JsonMap postData = [];

    /// <summary>Null for a request made before the login that would have named its address.</summary>
    public HttpRequest? httpRequest { get; } = url == null ? null : new(url);

    public ErrorCallback? errorCallback { get; private set; }

    public object?[]? optionalData { get; private set; }

    /// <summary>When the request was queued, on the real-time clock.</summary>
    public double sendTime { get; private set; }

    /// <summary>
    /// When its last attempt went out, on the real-time clock: the answer's way back is measured from there, so that the
    /// time spent in the queue or on an offer to try again is not taken for it.
    /// </summary>
    public double attemptTime { get; private set; }

    /// <summary>Whether the player's input is blocked while the request is under way.</summary>
    protected virtual bool ShowsWaiting => true;

    public void SetErrorCallback(ErrorCallback? callback) => errorCallback = callback;

    public void SetOptionalData(params object?[] data) => optionalData = data;

    public object? GetPostData(string key) => postData.GetValueOrDefault(key);

    public string GetPostDataString() => Json.Write(postData);

    public void ExcuteErrorCallback(long rc) => errorCallback?.Invoke(rc);

    /// <summary>Queues the request. A repeat of one that is still queued (a double tap) is dropped, and hears nothing.</summary>
    public void Send()
    {
        if (httpRequest == null)
        {
            Log.Error("You need to login request before APIRequest");
            return;
        }
        httpRequest.Completed = (_, response) => ServerConnecter.instance.OnSendRequestFinished(this, response);
        sendTime = Clock.RealTime;
        ServerConnecter.instance.Enqueue(this);
    }

    internal virtual bool Repeats(RequestObjectBase queued) => queued.GetType() == GetType()
        && Math.Abs(sendTime - queued.sendTime) < RepeatWindow && queued.httpRequest?.Url == httpRequest?.Url;

    internal void Respond(string data) => responseCallback?.Invoke(data, optionalData);

    /// <summary>Sends one attempt.</summary>
    internal virtual void HttpSend()
    {
        if (httpRequest == null) return;
        if (ShowsWaiting) ServerConnecter.instance.ShowWaiting(WaitingDelay);
        string json = GetPostDataString();
        if (CryptoManager.EncryptString(json) is not { } packet)
        {
            Log.Error("No packet key is set, so nothing can be sent.");
            ServerConnecter.instance.OnSendRequestFinished(this, HttpResponse.Failed(HttpState.Error));
            return;
        }
        httpRequest.Form[PacketCipher.FormField] = packet;
        attemptTime = Clock.RealTime;
        httpRequest.Send();
        ServerConnecter.SetLog("[REQUEST]", this, json);
    }
}
