/*
 * Posts the client version to a script whose root address depends on the mode: the configured
 * server type counts only in debug, and otherwise the live root is used.
 */
namespace Halden.Client;

/// <summary>The bootstrap request. Its callback gets the whole reply, an envelope of a <see cref="ConnectionDTO"/>.</summary>
public sealed class RequestConnection : RequestObjectBase
{
    const string Script = "urlInfo.php";

    public RequestConnection(ResponseCallback? responseCallback) : base(Address(), responseCallback)
    {
        postData["version_no"] = Constant.CLIENT_VERSION;
        httpRequest?.Timeout = StartAnswerSeconds;
    }

    protected override bool ShowsWaiting => false;

    static string Address()
    {
        string root = (App.instance.IsDebug ? App.instance.config.serverType : Constant.SERVER_TYPE.LIVE) switch
        {
            Constant.SERVER_TYPE.LIVE => ClientSettings.LiveUrl,
            Constant.SERVER_TYPE.TEST => Constant.URL_TEST_CONNECTION,
            Constant.SERVER_TYPE.QA => Constant.URL_QA_CONNECTION,
            _ => "",
        };
        // Adds a slash only where the root lacks one: "host/a" and "host/a/" both give
        // "host/a/urlInfo.php".
        return root == "" || root.EndsWith('/') ? root + Script : $"{root}/{Script}";
    }
}
