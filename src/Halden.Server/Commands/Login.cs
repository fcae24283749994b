namespace Halden.Server;

/// <summary>The login endpoint.</summary>
static class Login
{
    const int LongestId = 128;

    public static LoginReplyDTO Answer(World world, JsonMap post)
    {
        var (id, type, token) = (post.Get("id", ""), (LOGIN_TYPE)post.Get<long>("login_type"), post.Get("token", ""));
        Refusal.Unless(type == LOGIN_TYPE.GUEST ? id.Length is > 0 and <= LongestId : PlatformToken.Proves(type, id, token),
            ResultCode.LoginRefused);
        var account = type == LOGIN_TYPE.GUEST ? Account.OfGuest(world, id) : PlatformLink.Holder(world, type, token);

        // A session without a player id tells the client that no game account is linked.
        if (account == null) return new() { session = new(), playzone = PlayZones.Describe(world, PlayZones.First) };

        account.Language = post.Get<string>("lang") == "kor" ? "kor" : "eng";
        account.OpenSession(world);
        world.FindPlayer(account.UserNo)?.Did(DeedKind.LogIn);
        var session = account.Describe(world);
        return new() { session = session, playzone = PlayZones.Describe(world, session.playzone_no) };
    }
}
