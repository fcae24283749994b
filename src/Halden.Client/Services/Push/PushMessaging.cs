namespace Halden.Client;

/// <summary>Stands in for a push messaging service: it has a token and topics, but no message ever comes.</summary>
public static class PushMessaging
{
    const string TokenKey = "PUSH_TOKEN";

    public static HashSet<string> Topics { get; } = [];

    public static string Token
    {
        get
        {
            if (!Storage.Credentials.HasKey(TokenKey)) Storage.Credentials.SetString(TokenKey, App.GetUUID());
            return Storage.Credentials.GetString(TokenKey);
        }
    }
}
