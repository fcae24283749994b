namespace Halden.Server;

/// <summary>The login endpoint.</summary>
static class Login
{
    const int LongestId = 128;

    public static LoginReplyDTO Answer(World world, JsonMap post)
    {
        // This server can ask no platform whether a token is good, so it takes none.
        string id = post.Get("id", "");
        Refusal.Unless(post.Get<long>("login_type") == (long)LOGIN_TYPE.GUEST && id.Length is > 0 and <= LongestId,
            ResultCode.LoginRefused);
        var account = Account.OfGuest(world, id);
        account.Language = post.Get<string>("lang") == "kor" ? "kor" : "eng";
        account.OpenSession(world);
        world.FindPlayer(account.UserNo)?.Did(DeedKind.LogIn);
        var session = account.Describe(world);
        return new() { session = session, playzone = PlayZones.Describe(world, session.playzone_no) };
    }
}
