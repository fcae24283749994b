/*
 * Checks and applies what players ask about a clan's identity. A malformed name or tag is refused,
 * while one that is taken is a normal answer with a result number. The Store looks names up under
 * Clan and tags under ClanSimpleListDTO, so a name and a tag never compete with each other. A new
 * emblem or tag is written to the clan's label and then announced; the other settings go to
 * clan.Info without an announcement. Rights are checked either by RequireLeader or by Require with
 * a command's number.
 */
using System.Text.RegularExpressions;
using Halden.Shared.Clan;

namespace Halden.Server;

/// <summary>Founding a clan, and what its leader changes about it: names, emblem, join rule, language, flag, description.</summary>
static partial class ClanCommands
{
    /// <summary>
    /// Result numbers that go to the client as ordinary answers, unlike the codes of a Refusal.
    /// </summary>
    const long Free = 0, NameTaken = 1, TagTaken = 2;
    /// <summary>
    /// The unlock_type of clanEmblem rows that a clan must buy; a part without such a row is open
    /// to every clan.
    /// </summary>
    const long BoughtWithCrystals = 3;
    /// <summary>
    /// The counts are also the highest valid numbers, since emblem parts are numbered from 1.
    /// </summary>
    const int IconCount = 43, ColourCount = 18, MessageLength = 200;

    [Command(20001)]
    static Reply Found(Player player, string name, string index_name, string language, string emblem)
    {
        Refusal.If(player.Nation.clan_no != 0, ResultCode.AlreadyInClan);
        Refusal.If(player.Level(BUILDING_LIST.EMBASSY) == 0, ResultCode.NoEmbassy);
        // Runs before the names are looked up, as in CheckName, so that both commands judge a name
        // against the same state of the zone.
        Society.Ensure(player.World, player.Zone);
        CheckNames(name, index_name);
        CheckLanguage(player, language);
        // A new clan has bought nothing, so the empty list rules out every part that is sold for
        // crystals.
        Refusal.Unless(IsEmblem(player.World, emblem, owned: []), ResultCode.BadEmblem);
        if (player.World.Store.FindNamed<Clan>(name) != null) return Reply.Returning(NameTaken);
        if (player.World.Store.FindNamed<ClanSimpleListDTO>(index_name) != null) return Reply.Returning(TagTaken);
        var clan = Clan.Found(player, name, index_name, language, emblem) ?? throw new Refusal(ResultCode.BadRequest);
        Society.Welcome(player.World, clan);
        return Reply.Returning(Free);
    }

    /// <summary>A name that founding would refuse is refused here too, rather than called free.</summary>
    /// <param name="type">1 asks about a name, 2 about a tag.</param>
    [Command(20015)]
    static Reply CheckName(Player player, string name, long type)
    {
        // Any type other than 1 is handled as a tag, here and in the lookup below.
        if (type == 1) CheckName(name);
        else CheckTag(name);
        var world = player.World;
        Society.Ensure(world, player.Zone);
        bool taken = (type == 1 ? world.Store.FindNamed<Clan>(name) : world.Store.FindNamed<ClanSimpleListDTO>(name)) != null;
        return Reply.With(new { result = taken ? NameTaken : Free });
    }

    // The replies leave out the nation: the client takes the price off its own copy.
    [Command(20002)]
    static Reply Rename(Player player, string name) => Renamed(player, name, null);

    /// <summary>
    /// As no name is given, a taken tag is reported as NameTaken (1); TagTaken (2) is used only
    /// when both are changed.
    /// </summary>
    [Command(20003)]
    static Reply Retag(Player player, string name) => Renamed(player, null, name);

    /// <summary>
    /// Both changes together cost the price once, and neither is made if one of the two is taken.
    /// </summary>
    [Command(20017)]
    static Reply RenameBoth(Player player, string name, string index_name) => Renamed(player, name, index_name);

    [Command(20004)]
    static Reply ChangeEmblem(Player player, string emblem)
    {
        var clan = Clan.Of(player);
        clan.Require(player, 20004);
        Refusal.Unless(IsEmblem(player.World, emblem, clan.Emblems), ResultCode.BadEmblem);
        clan.Label(player.World).emblem = emblem;
        clan.Announce(player.World, "chg");
        return new();
    }

    /// <summary>Buys emblem parts at the table's prices; a list the client made from older rows is refused.</summary>
    [Command(20029)]
    static Reply BuyEmblems(Player player, List<long> idxs, long cost_crystal)
    {
        var clan = Clan.Of(player);
        // Uses the right of command 20004, so whoever may change the emblem may also buy parts for
        // it.
        clan.Require(player, 20004);
        // Distinct keeps a repeated idx from being charged and stored twice. An unknown idx
        // becomes null, which the pattern in the next check turns down.
        var rows = idxs.Distinct().Select(idx => player.Tables.clanEmblem.data.Find(row => row.idx == idx)).ToList();
        Refusal.Unless(rows.Count > 0 && rows.TrueForAll(row => row is { unlock_type: BoughtWithCrystals }
            && !clan.Emblems.Contains(row.idx)), ResultCode.EmblemsOutOfDate);
        // The client's total must match the table exactly: parts at 100 and 150 need a
        // cost_crystal of 250.
        Refusal.Unless(rows.Sum(row => row!.unlock_param) == cost_crystal, ResultCode.EmblemsOutOfDate);
        // Paying comes first, so a payment that throws leaves the clan's parts as they were.
        player.PayCrystals(cost_crystal);
        clan.Emblems.AddRange(rows.Select(row => row!.idx));
        return Reply.With(player.Nation);
    }

    [Command(20005)]
    static Reply ChangeJoinRule(Player player, long open, long hq_level, long power)
    {
        var clan = Clan.Of(player);
        clan.Require(player, 20005);
        Refusal.Unless(open is 0 or 1 && hq_level >= 1 && hq_level <= player.Tables.GetBuildingMaxLev(BUILDING_LIST.HEADQUARTERS),
            ResultCode.BadRequest);
        (clan.Info.open, clan.Info.need_hq_level, clan.Info.need_power) = (open, hq_level, power);
        return new();
    }

    [Command(20007)]
    static Reply ChangeLanguage(Player player, string language)
    {
        var clan = Clan.Of(player);
        clan.RequireLeader(player);
        CheckLanguage(player, language);
        clan.Info.language = language;
        return new();
    }

    [Command(20010)]
    static Reply ChangeDescription(Player player, string message)
    {
        var clan = Clan.Of(player);
        clan.RequireLeader(player);
        // Length counts UTF-16 units, so a character outside the basic plane, such as most emoji,
        // takes two of the 200.
        Refusal.Unless(message.Length <= MessageLength, ResultCode.BadRequest);
        clan.Info.message = message;
        return new();
    }

    [Command(20016)]
    static Reply ChangeFlag(Player player, string flag)
    {
        var clan = Clan.Of(player);
        clan.RequireLeader(player);
        Refusal.Unless(player.Tables.systemConst.CLAN_NATION_FLAG_ARR.Contains(flag), ResultCode.BadRequest);
        clan.Info.nation_flag = flag;
        return new();
    }

    /// <summary>
    /// Null for name or tag means that it stays as it is. Both texts are checked and looked up
    /// before the payment, so a bad or taken one costs nothing and changes nothing.
    /// </summary>
    static Reply Renamed(Player player, string? name, string? tag)
    {
        var (world, clan) = (player.World, Clan.Of(player));
        clan.RequireLeader(player);
        if (name != null) CheckName(name);
        if (tag != null) CheckTag(tag);
        // A name that this clan holds itself does not count as taken.
        if (name != null && world.Store.FindNamed<Clan>(name) is { } holder && holder != clan.No) return Reply.Returning(NameTaken);
        if (tag != null && world.Store.FindNamed<ClanSimpleListDTO>(tag) is { } owner && owner != clan.No)
            return Reply.Returning(name == null ? NameTaken : TagTaken);
        // The price is the same for a name, a tag or both.
        player.PayCrystals(player.Tables.systemConst.CLAN_CHANGE_NAME_COST_CRYSTAL);
        if (name != null)
        {
            // The Store's entry is what later lookups find, and Info holds the clan's own copy, so
            // the two must change together; the same goes for the tag and the label.
            world.Store.TryName<Clan>(clan.No, name);
            clan.Info.name = name;
        }
        if (tag != null)
        {
            world.Store.TryName<ClanSimpleListDTO>(clan.No, tag);
            clan.Label(world).index_name = tag;
            clan.Announce(world, "chg");
        }
        return Reply.Returning(Free);
    }

    static void CheckNames(string name, string tag)
    {
        CheckName(name);
        CheckTag(tag);
    }

    static void CheckName(string name) => Refusal.Unless(ClanName().IsMatch(name), ResultCode.BadClanName);

    /// <summary>
    /// A bad tag gives the same code as a bad name, so the client cannot tell from it which of the
    /// two failed.
    /// </summary>
    static void CheckTag(string tag) => Refusal.Unless(ClanTag().IsMatch(tag), ResultCode.BadClanName);

    static void CheckLanguage(Player player, string language) =>
        Refusal.Unless(player.Tables.systemConst.CLAN_LANGUAGE_ARR.Contains(language), ResultCode.BadRequest);

    /// <summary>Whether an emblem's text names parts that exist, and that the clan need not buy or has bought.</summary>
    public static bool IsEmblem(World world, string emblem, List<long> owned)
    {
        // The shape is checked before Parse, which therefore sees only eight upper-case
        // hexadecimal digits.
        if (!EmblemText().IsMatch(emblem)) return false;
        var parts = EmbelmData.Parse(emblem);
        (EMBLEM_TYPE Kind, int Value, int Count)[] chosen =
        [
            (EMBLEM_TYPE.ICON1, parts.Icon1, IconCount), (EMBLEM_TYPE.ICON2, parts.Icon2, IconCount),
            (EMBLEM_TYPE.COLOR1, parts.Color1, ColourCount), (EMBLEM_TYPE.COLOR2, parts.Color2, ColourCount),
        ];
        // The range is tested first, so IsUsable is asked only about numbers that can exist: icon
        // 43 passes on to it, 0 and 44 do not.
        return chosen.All(part => part.Value >= 1 && part.Value <= part.Count && IsUsable(part.Kind, part.Value));

        // Looks for a row that puts this part on sale. If there is none the part is free to use;
        // otherwise its idx, not its id, must be among the owned ones.
        bool IsUsable(EMBLEM_TYPE kind, int value) => world.Tables.clanEmblem.data.Find(row =>
            row.unlock_type == BoughtWithCrystals && row.category == (long)kind && row.id == value) is not { } locked
            || owned.Contains(locked.idx);
    }

    // A name has no blanks at its ends, a tag none at all; neither has control characters or square brackets.
    [GeneratedRegex(@"\A(?=\S)[^\p{Cc}\p{Cf}\[\]]{4,20}(?<=\S)\z")]
    private static partial Regex ClanName();

    /// <summary>
    /// Exactly three characters: "ABC" fits, "A C" and "AB]" do not. Unlike $, \z does not let a
    /// line break at the end slip through.
    /// </summary>
    [GeneratedRegex(@"\A[^\s\p{Cc}\p{Cf}\[\]]{3}\z")]
    private static partial Regex ClanTag();

    [GeneratedRegex(@"\A[0-9A-F]{8}\z")]
    private static partial Regex EmblemText();
}

partial class ResultCode
{
    public const long NoClanRight = 516, AlreadyInClan = 517, NoEmbassy = 518;
    /// <summary>
    /// BadClanName also answers renaming and name checks, although its number begins with that of
    /// founding.
    /// </summary>
    public const long BadClanName = 2000101, BadEmblem = 2000102;
    public const long EmblemsOutOfDate = 2002901;
}
