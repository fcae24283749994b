namespace Halden.Server;

/// <summary>Ties a platform account, known by the fingerprint of its token, to a game account.</summary>
public sealed class PlatformLink
{
    /// <summary>A game account has one link for each platform.</summary>
    const int Platforms = 10;

    public long UserNo;

    public static Account? Holder(World world, LOGIN_TYPE type, string token) =>
        world.Store.FindNamed<PlatformLink>(PlatformToken.Fingerprint(type, token)) is { } number
        && world.Store.Find<PlatformLink>(number) is { } link ? world.Store.Find<Account>(link.UserNo) : null;

    public static void Tie(World world, Account account, LOGIN_TYPE type, string token)
    {
        world.Store.TryName<PlatformLink>(Number(account, type), PlatformToken.Fingerprint(type, token));
        world.Store.Put(Number(account, type), new PlatformLink { UserNo = account.UserNo });
        account.SetPlatformId(type, PlatformToken.IdOf(type, token));
    }

    public static void Untie(World world, Account account, LOGIN_TYPE type)
    {
        world.Store.ForgetName<PlatformLink>(Number(account, type));
        world.Store.Remove<PlatformLink>(Number(account, type));
        account.SetPlatformId(type, "");
    }

    static long Number(Account account, LOGIN_TYPE type) => account.UserNo * Platforms + (long)type;
}

partial class Account
{
    public string GoogleId = "", FacebookId = "";

    public void SetPlatformId(LOGIN_TYPE type, string id) => (type == LOGIN_TYPE.GOOGLE ? ref GoogleId : ref FacebookId) = id;
}

/// <summary>Platform links, the push token and switches, and finished tutorials.</summary>
static class AccountCommands
{
    const long Linked = 1, HoldsAnotherAccount = 2;

    /// <summary>A platform account that is in use is only taken over by a request that names its present holder.</summary>
    [Command(1021)]
    static Reply Link(World world, Account account, long login_type, string id, string token, long old_no = 0)
    {
        var type = (LOGIN_TYPE)login_type;
        Refusal.Unless(PlatformToken.Proves(type, id, token), ResultCode.LoginRefused);
        if (PlatformLink.Holder(world, type, token) is { } holder && holder.UserNo != account.UserNo)
        {
            if (old_no != holder.UserNo)
                return Reply.With(new { return_code = HoldsAnotherAccount, old_account = Summary(world, holder.UserNo) });
            PlatformLink.Untie(world, holder, type);
        }
        PlatformLink.Tie(world, account, type, token);
        return Reply.With(new { return_code = Linked });
    }

    /// <summary>This server pushes nothing to a closed game, so it keeps no token.</summary>
    [Command(1018)]
    static Reply PushToken(Account account) => Reply.Returning(0);

    /// <summary>Groups of notifications, numbered as the client numbers its tabs.</summary>
    const long FirstPushTab = 1, LastPushTab = 10;

    /// <summary>A tab without an entry is on; 0 is on and 1 is off.</summary>
    [Command(1019)]
    static Reply PushSwitch(Player player, long tab, long onoff)
    {
        Refusal.Unless(tab is >= FirstPushTab and <= LastPushTab && onoff is 0 or 1, ResultCode.BadRequest);
        player.Settings.push.Upsert(new PushSettingDTO { tab = tab, onoff = onoff }, entry => entry.tab);
        return Reply.Returning(0);
    }

    [Command(13001)]
    static Reply FinishTutorial(World world, Player player, long tutorial_id)
    {
        Refusal.Unless(world.Tables.tutorial.data.Exists(row => row.tutorial_id == tutorial_id), ResultCode.BadRequest);

        // A tutorial may be saved twice, by its last action and by its last step. Only the first time pays.
        Refusal.If(player.Nation.tutorial.Contains(tutorial_id), ProtocolCode.Ignored);
        player.Nation.tutorial.Add(tutorial_id);
        foreach (var reward in world.Tables.tutorialReward.data.Where(row => row.tutorial_id == tutorial_id))
            player.AddItem(reward.item_id, reward.reward_value);
        return Reply.Returning(0);
    }

    static object Summary(World world, long user_no) => world.FindPlayer(user_no) is { Nation: var nation } player
        ? new
        {
            user_no, nation.name, nation.level, nation.hq_level, nation.picture, playzone_no = player.Zone,
            PlayZones.Describe(world, player.Zone).playzone_name,
        }
        : new { user_no };
}
