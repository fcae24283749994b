namespace Halden.Client;

/// <summary>The server's answers about a clan's name and tag, which the founding page and the settings both hear.</summary>
public static class ClanNameAnswers
{
    /// <summary>Starts or stops hearing them, as a page is shown or hidden.</summary>
    public static void Listen(bool listening, Action<Result_AskClanName> name, Action<Result_AskClanNameSimple> tag,
        Action<Result_ChangeClanName> changed)
    {
        if (listening)
        {
            EventManager.Register(name);
            EventManager.Register(tag);
            EventManager.Register(changed);
        }
        else
        {
            EventManager.Remove(name);
            EventManager.Remove(tag);
            EventManager.Remove(changed);
        }
    }
}
