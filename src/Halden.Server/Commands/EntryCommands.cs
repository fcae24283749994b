using System.Text.RegularExpressions;
using Halden.Shared.Clan;

namespace Halden.Server;

/// <summary>What a client asks on its way into the game.</summary>
public static partial class EntryCommands
{
    public const long LoadUserData = 1012;

    const long NameTaken = 2;

    [Command(1011)]
    static Reply CreateNation(World world, Account account, string name, long picture = 1)
    {
        // A client that never got the first answer asks again, and must get in.
        var player = world.FindPlayer(account.UserNo);
        if (player == null)
        {
            Refusal.Unless(IsNationName(name), ResultCode.BadRequest);
            Refusal.Unless(picture >= 1 && picture < world.Tables.systemConst.COMMANDER_PICTURE_MAX, ResultCode.BadRequest);
            if (world.FindPlayer(name) != null) return Reply.Returning(NameTaken);
            player = NewNation.Found(world, account, name, picture);
        }
        var user_data = Sections(player, Player.StandardSections).Values;
        return Reply.Returning(0).And(new { user_data }, player.Missions, player.ServerEvents);
    }

    /// <summary>A list of keys asks for those sections; the plain text "policy" asks for that record, unwrapped.</summary>
    [Command(LoadUserData)]
    static Reply Load(Player player, object user_data_keys) => user_data_keys is "policy"
        ? Reply.With(new { player.Policy.policy_point, player.Policy.next_reset, player.Policy.holdings })
        : Sections(player, Json.Convert<List<string>>(user_data_keys) ?? throw new Refusal(ResultCode.BadRequest));

    static Reply Sections(Player player, IReadOnlyList<string> user_data_keys) =>
        Reply.With([.. user_data_keys.Select(player.Section)]);

    [Command(1017)]
    static Reply Relocate(Player player)
    {
        if (player.Nation.planet_no <= 0) player.Galaxy.Settle(player);
        return Reply.With(player.Nation);
    }

    [Command(10001)]
    static Reply NewPosts(Player player, long no = 0) => Reply.With(new { holdings = player.Posts(after: no) });

    [Command(11004)]
    static Reply ReportCount(Player player) => Reply.With(new { report_count = player.UnreadReports });

    [Command(20012)]
    static Reply ClanLabels(Player player, List<long>? clan_nos = null) => Reply.With(new
    {
        success = player.World.Store.Owned<ClanSimpleListDTO>(player.Zone)
            .FindAll(clan => clan_nos?.Contains(clan.clan_no) ?? true),
    });

    [Command(30005)]
    static Reply EventList(Player player) => Reply.With(player.ServerEvents, player.EventState);

    public static bool IsNationName(string name) => NationName().IsMatch(name);

    // No blanks, control characters, loose Hangul letters or signs that mean something in texts, such as the brackets of a
    // label's colours.
    [GeneratedRegex("""\A[^\s\p{Cc}\p{Cf}()@#$%^"'\[\]\u3131-\u3163]{3,12}\z""")]
    private static partial Regex NationName();
}
