namespace Halden.Server;

/// <summary>The login endpoint.</summary>
static class Login
{
    const int LongestId = 128;

    /// <summary>New guests that one address may make at once, and then each second.</summary>
    static readonly Rate SignUps = new("sign-ups", Burst: 20, PerSecond: 1 / 30.0);

    public static LoginReplyDTO Answer(World world, JsonMap post)
    {
        var (id, type, token) = (post.Get("id", ""), (LOGIN_TYPE)post.Get<long>("login_type"), post.Get("token", ""));
        Refusal.Unless(type == LOGIN_TYPE.GUEST ? id.Length is > 0 and <= LongestId : PlatformToken.Proves(type, id, token),
            ResultCode.LoginRefused);
        if (type == LOGIN_TYPE.GUEST && world.From is { } from && !Account.IsGuest(world, id))
            Refusal.Unless(world.Limits.Take(SignUps, from, world.Time), ResultCode.TooFast);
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
