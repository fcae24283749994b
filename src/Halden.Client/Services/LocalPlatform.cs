namespace Halden.Client;

/// <summary>Stands in for a login platform: one account that is made on first use and kept in the data folder.</summary>
public class LocalPlatform(LOGIN_TYPE type)
{
    /// <param name="Mail">Like the token, a platform may leave it empty on a later sign-in.</param>
    public sealed record Identity(string PlayerId, string Mail, string Token);

    const string ScoreKey = "PLATFORM_SCORE", AchievementKey = "PLATFORM_ACHIEVEMENT_";

    /// <summary>Who is signed in, if anyone.</summary>
    public Identity? Current { get; protected set; }

    public long BestScore => Storage.Preferences.GetLong(ScoreKey);

    public virtual bool Authenticate()
    {
        string key = $"PLATFORM_{type}";
        if (!Storage.Credentials.HasKey(key)) Storage.Credentials.SetString(key, PlatformToken.New());
        string token = Storage.Credentials.GetString(key), id = PlatformToken.IdOf(type, token);
        Current = new(id, id, token);
        return true;
    }

    public void SignOut() => Current = null;

    public void ReportScore(long score) => Storage.Preferences.SetLong(ScoreKey, Math.Max(score, BestScore));

    public void ReportProgress(string achievement, int percent) =>
        Storage.Preferences.SetInt(AchievementKey + achievement, percent);

    public int ProgressOf(string achievement) => Storage.Preferences.GetInt(AchievementKey + achievement);
}
