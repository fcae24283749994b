namespace Halden.Shared;

/// <summary>Opens the session on the socket.</summary>
public sealed class GS_ReqJoin
{
    public long user_no;
    public string session = "";
}

/// <summary>Asks for, joins or leaves network blocks; null keys mean everything.</summary>
public sealed class GS_ReqBlock
{
    public int[] blocks = [];
    public string[]? keys;
}

/// <summary>A chat line for the galaxy or the clan.</summary>
public sealed class GS_ReqChat
{
    public long to;
    public string to_name = "";
    public string message = "";
    public bool clan;
    public long picture;
}

/// <summary>Asks who owns a planet.</summary>
public sealed class GS_ReqUserInfo
{
    public long target_user;
    public long user_planet;
}

/// <summary>The keep-alive.</summary>
public sealed class GS_PingPong
{
    public int dummy = 1;
}

/// <summary>A plain answer; an error of 0 is success.</summary>
public class GS_Res
{
    public string msg = "";
    public int err;
}

/// <summary>A chat line, echoed to its sender too.</summary>
public sealed class GS_ResChat : GS_Res
{
    public long from;
    public string from_name = "";
    public long from_clan;
    public long picture;
    public bool secret;
    public string message = "";
    public bool clan;

    /// <summary>When it was said, in seconds of the server's clock, so that a line told again later keeps its age.</summary>
    public long time;
}

/// <summary>The owner of a planet.</summary>
public sealed class GS_ResUserInfo
{
    public long target_no;
    public long target_user;
    public long target_clan;
    public string target_name = "";
}

/// <summary>A notification for the player or the clan, with options "option1" to "option4".</summary>
public sealed class GS_Notify : GS_ResPushType
{
    public long user_no;
    public string category = "";
    public object? option;
}

/// <summary>A notification for the whole server, with options "option1" to "option4".</summary>
public sealed class GS_ServerNotify
{
    public string category = "";
    public object? option;
}
