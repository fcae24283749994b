namespace Halden.Client;

/// <summary>Asks for static tables by name. It is retried silently until a JSON array arrives for its callback.</summary>
public sealed class RequestGameData : RequestObjectBase
{
    const float ConnectTimeout = 30;

    public RequestGameData(string[] type, ResponseCallback? responseCallback)
        : base(ServerConnecter.instance.playZone?.data_url, responseCallback)
    {
        postData["type"] = type;
        httpRequest?.ConnectTimeout = ConnectTimeout;
    }

    protected override bool ShowsWaiting => false;
}
