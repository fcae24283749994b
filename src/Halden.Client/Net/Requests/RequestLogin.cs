/*
 * Posts account, version and locale details to the login address, which is read at construction,
 * so the bootstrap reply must be stored by then or Send only logs an error.
 */
namespace Halden.Client;

/// <summary>The login request. The queue stores the session and play zone of its reply.</summary>
public sealed class RequestLogin : RequestObjectBase
{
    public RequestLogin(string id, LOGIN_TYPE type, string token, ResponseCallback? responseCallback)
        : base(ServerConnecter.instance.GetServerUrl(), responseCallback)
    {
        postData["id"] = id;
        if (PushManager.instance?.GetPushToken() is { Length: > 0 } push) postData["push_token"] = push;
        // For a guest the token argument is ignored; ReqLogin passes an empty one.
        if (type != LOGIN_TYPE.GUEST) postData["token"] = token;
        postData["version_no"] = Constant.CLIENT_VERSION;
        postData["login_type"] = type;
        postData["timezone"] = Common.TimeZoneString();
        postData["lang"] = App.instance.GetLanguage() == SystemLanguage.Korean ? "kor" : "eng";
        httpRequest?.Timeout = StartAnswerSeconds;
    }
}
