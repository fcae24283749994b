namespace Halden.Client;

/// <summary>Signs the player in and out of a login platform, and reports to the game services.</summary>
public sealed class SocialManager : SingletonBase<SocialManager>
{
    public static LOGIN_TYPE GetCurrentPlatform() => App.instance.config.loginPlatform;

    public static string GetCurrentSocialId() => ServerConnecter.instance.login is not { } login ? "" : GetCurrentPlatform() switch
    {
        LOGIN_TYPE.FACEBOOK => login.fb_id,
        LOGIN_TYPE.GOOGLE => login.google_id,
        _ => login.player_id,
    };
}
