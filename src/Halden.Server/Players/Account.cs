using System.Security.Cryptography;
using System.Text;

namespace Halden.Server;

/// <summary>Somebody who can log in. The nation, once founded, has the same user number.</summary>
public sealed partial class Account
{
    /// <summary>All user numbers are of one width, because the client joins them to slot numbers without a separator.</summary>
    const long UserNumberBase = 10_000_000;

    const long WithNation = 2;
    const int SessionLength = 48;

    public long UserNo, Registered, SessionStart;
    public string PlayerId = "", Language = "", SessionHash = "";

    /// <summary>The session that has been told the recent chat: a reconnection of the same one has the lines already.</summary>
    public string ToldRecentChat = "";

    /// <summary>The newest lines on the player's channels when the session's connection dropped, until it is back.</summary>
    public List<GS_ResChat>? HeardWhenDropped;

    /// <summary>The number of the player's newest post when a connection of his last joined.</summary>
    public long NewestPostAtJoin;

    /// <summary>Known only while a request that carried or opened it is being answered.</summary>
    string session = "";

    public static long NextUserNo(World world) => UserNumberBase + world.Store.NextNumber("user");

    /// <summary>The account with that id, which is opened if it is new.</summary>
    public static bool IsGuest(World world, string id) => world.Store.FindNamed<Account>(Hash(id)) != null;

    public static Account OfGuest(World world, string id)
    {
        if (world.Store.FindNamed<Account>(Hash(id)) is { } known && world.Store.Find<Account>(known) is { } account)
            return account;
        long userNo = NextUserNo(world);
        world.Store.TryName<Account>(userNo, Hash(id));
        return world.Store.Put(userNo, new Account { UserNo = userNo, PlayerId = id, Registered = world.Now });
    }

    public static Account Authenticate(World world, long userNo, string? session)
    {
        var account = world.Store.Find<Account>(userNo);
        Refusal.Unless(session != null && account != null && account.SessionHash == Hash(session), ResultCode.SessionOff);
        account.session = session;
        return account;
    }

    /// <summary>Ends the session before it.</summary>
    public void OpenSession(World world)
    {
        session = RandomNumberGenerator.GetHexString(SessionLength);
        (SessionHash, SessionStart) = (Hash(session), world.Now);
        world.Sockets.SignOut(UserNo);
    }

    public LoginDTO Describe(World world) => new()
    {
        user_no = UserNo,
        playzone_no = world.FindPlayer(UserNo)?.Zone ?? PlayZones.First,
        flag = world.FindPlayer(UserNo) == null ? 0 : WithNation,
        player_id = PlayerId,
        google_id = GoogleId,
        fb_id = FacebookId,
        lang = Language,
        regtime = $"{Registered}",
        sessionvalue = session,
        sessioncreatetime = SessionStart,
        sessionupdatetime = world.Now,
    };

    static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
