namespace Halden.Client;

/// <summary>A numbered game command. Wrappers build theirs through <see cref="Command"/>.</summary>
public sealed class RequestAPI : RequestObjectBase
{
    public const long CreateNation = 1011;
    public const long UserData = 1012;

    readonly long cc;
    readonly JsonMap cd = [];

    public RequestAPI(long cc, ResponseCallback? responseCallback)
        : base(ServerConnecter.instance is { login: not null, playZone: { } zone } ? zone.api_url : null, responseCallback)
    {
        this.cc = cc;
        httpRequest?.Timeout = CommandAnswerSeconds;
        if (ServerConnecter.instance.login is not { } login) return;
        postData["user_no"] = login.user_no;
        postData["cc"] = cc;
        postData["cd"] = cd;
        postData["version_no"] = Constant.CLIENT_VERSION;
        postData["playzone_no"] = login.playzone_no;
        postData[PacketKey.RequestId] = Guid.NewGuid().ToString("N");
    }

    /// <summary>The user-data command with two context items: its reply replaces the whole player model.</summary>
    internal bool IsFullLoad => cc == UserData && optionalData is { Length: >= 2 };

    public long GetCC() => cc;

    /// <summary>Adds a parameter; each key only once.</summary>
    public void AddData(string key, object? value) => cd.Add(key, value);

    // The rule is there to swallow a double tap, so a repeat asks the same thing: a question about another item, asked
    // while the one before is still on its way, is sent too, lest its screen show that item's answer for its own.
    internal override bool Repeats(RequestObjectBase queued) => cc != UserData && base.Repeats(queued)
        && queued is RequestAPI other && other.cc == cc && Json.Write(other.cd) == Json.Write(cd);

    internal override void HttpSend()
    {
        var server = ServerConnecter.instance;
        postData["se"] = server.login?.sessionvalue;
        SingularManager.PacketAction(cc);
        if (server.GetServerTime() is not 0 and var now) postData["CTS"] = now;
        base.HttpSend();
    }
}
