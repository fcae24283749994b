/*
 * Turns a post's category and type numbers into an icon, a background, a title and a sender line.
 * The public methods choose by category, then leave reports, system messages and some clan posts
 * to private helpers that choose by type. Most texts come from terms whose key ends in the type
 * number, filled with values from the post's record or the game data tables. Content fetches that
 * record and throws when it is absent or of another class, so a caller must be ready for an
 * exception as well as for null.
 */
using static Halden.Client.ResourceUtil;
using static Halden.Shared.BattleReportDTO;
using static Halden.Shared.PostDTO;
using static Halden.Shared.PostReportType;

namespace Halden.Client;

// What a post is called, who sent it and how it is pictured. None of it travels with the post.
partial class PostModel
{
    /// <summary>The term that names an alien fleet which a report leaves unnamed.</summary>
    public const string UnknownAlien = "post_alien_unknown";

    /// <summary>
    /// System messages are matched by plain number: 52 lies within 51 to 53 and gives NOTICE, while
    /// a number that is not listed, such as 40, gives NORMAL_MESSAGE. A category without an arm
    /// ends there too.
    /// </summary>
    public static POST_ICO_TYPE GetPostIcoType(long category, long type) => (PostCategory)category switch
    {
        PostCategory.Clan => POST_ICO_TYPE.CLAN_MESSAGE,
        PostCategory.Report => ReportLooks((PostReportType)type).Icon,
        PostCategory.SystemMessage => type switch
        {
            36 => POST_ICO_TYPE.FIRSTKILL,
            41 => POST_ICO_TYPE.EVENT,
            >= 51 and <= 53 => POST_ICO_TYPE.NOTICE,
            71 => POST_ICO_TYPE.CLAN_MESSAGE,
            _ => POST_ICO_TYPE.NORMAL_MESSAGE,
        },
        _ => POST_ICO_TYPE.NORMAL_MESSAGE,
    };

    /// <summary>The picture behind a post in the list, or none.</summary>
    public static POST_BG_TYPE? GetPostBgType(long category, long type) => (PostCategory)category switch
    {
        PostCategory.Report => ReportLooks((PostReportType)type).Background,
        PostCategory.SystemMessage when type is >= 31 and <= 36 => POST_BG_TYPE.REPORT_FIRSTKILL,
        _ => null,
    };

    /// <summary>The title of a post; null where the rules leave the label as it was. Throws on a post that lacks its record.</summary>
    public static string? GetPostTitle(PostSlot post) => (PostCategory)post.category switch
    {
        PostCategory.Report => ReportTitle(post),
        PostCategory.SystemMessage => SystemTitle(post),
        PostCategory.Clan => post.type is >= 1 and <= 8 ? Terms.getTerm("post_fed_title_" + post.type) : null,
        PostCategory.NormalMessage => post.type is >= 1 and <= 3 ? post.title ?? "" : null,
        _ => null,
    };

    /// <summary>Who a post comes from; null where the rules leave the label as it was.</summary>
    public static string? GetPostSender(PostSlot post) => (PostCategory)post.category switch
    {
        PostCategory.Report => ReportSender(post),
        PostCategory.SystemMessage => SystemSender(post),
        PostCategory.Clan => ClanSender(post),
        PostCategory.NormalMessage => post.type is >= 1 and <= 3 ? Terms.getTerm("sender") + " : " + post.s_name : null,
        _ => null,
    };

    static TermModel Terms => TermModel.instance;
    static GameDataModel Tables => GameDataModel.instance;

    /// <summary>
    /// Decides icon and background together, so that GetPostIcoType and GetPostBgType cannot
    /// disagree about a report. A type missing from the arms gets the ordinary icon and no
    /// background, without an error, so a new report type must be added here to be pictured.
    /// </summary>
    static (POST_ICO_TYPE Icon, POST_BG_TYPE? Background) ReportLooks(PostReportType type)
    {
        const POST_BG_TYPE Win = POST_BG_TYPE.REPORT_BATTLE_WIN, Lose = POST_BG_TYPE.REPORT_BATTLE_LOSE,
            Scout = POST_BG_TYPE.REPORT_SCOUT;
        return type switch
        {
            PlanetScoutedByEnemy or ResourceScoutedByEnemy or DefenseScout or VorholdScoutedByEnemy or VorholdScoutDefense =>
                (POST_ICO_TYPE.SCOUTED_BY_ENEMY, Scout),
            ScoutPlanet or ScoutResource or PlanetScoutFail or VoidScout or VorholdScout or VoidVorholdScout
                or VorholdScoutFail => (POST_ICO_TYPE.SCOUT, Scout),
            PlanetDefenseWin or ResourceDefenseWin or DefenseByShield or SupportPlanetDefenseWin or RallyDefenseWin
                or VorholdDefenseWin or RevengeDefenseWin or RevengeVorholdDefenseWin => (POST_ICO_TYPE.DEFENSE, Win),
            PlanetDefenseLose or ResourceDefenseLose or SupportPlanetDefenseLose or RallyDefenseLose or VorholdDefenseLose
                or RevengeDefenseLose or RevengeVorholdDefenseLose => (POST_ICO_TYPE.DEFENSE, Lose),
            PlanetAttackWin or ResourceAttackWin or RallyAttackWin or VorholdAttackWin or AssaultAttackResult or DefeatBounty
                or DefeatOutpost => (POST_ICO_TYPE.ATTACK, Win),
            PlanetAttackLose or ResourceAttackLose or VoidAttack or AttackFailByShield or RallyAttackLose or VoidRallyAttack
                or RallyAttackFailByShield or VorholdAttackLose or VoidVorholdAttack or VorholdAttackFailByShield
                or VorholdAttackFailByHalfDestroy or VoidAssaultAttack => (POST_ICO_TYPE.ATTACK, Lose),
            VorholdDefenseByShield => (POST_ICO_TYPE.NORMAL_MESSAGE, Win),
            _ => (POST_ICO_TYPE.NORMAL_MESSAGE, null),
        };
    }

    /// <summary>
    /// The key joins a fixed prefix and the type number, so type 7 would look up
    /// post_report_title_7. Resource battles, a range that depends on the enum's numeric order,
    /// also pass the planet id from the record, with 101 in place of an id of 0. Titles in the last
    /// arm never read the record, and so cannot throw for the lack of one.
    /// </summary>
    static string ReportTitle(PostSlot post)
    {
        string key = "post_report_title_" + post.type;
        return (PostReportType)post.type switch
        {
            >= ResourceDefenseWin and <= ResourceAttackLose =>
                Terms.GetTermTerm(key, Content<BattleReportDTO>(post).planet_id is var id and not 0 ? id : 101),
            ResourceScoutedByEnemy => Terms.GetTermTerm(key, Content<ResourceScoutedByEnemyDTO>(post).planet_id),
            _ => Terms.getTerm(key),
        };
    }

    /// <summary>
    /// Works in two stages. The first switch returns for types that it reads through their own
    /// record classes; what is left must be a battle report, where the sender is found among the
    /// fleets of one side.
    /// </summary>
    static string? ReportSender(PostSlot post)
    {
        string key = "post_report_sender_" + post.type;
        var type = (PostReportType)post.type;
        switch (type)
        {
            case VoidAssaultAttack:
                // A record without a nation still gives a text, since the key is then just
                // npc_name_ with no number after it.
                return Terms.getTerm("attack_target") + " : "
                    + Terms.getTermTerm("npc_name_" + Content<VoidAssaultAttackDTO>(post).nation?.id);
            case DefeatBounty or DefeatOutpost:
                // A target_id that the tables do not know is treated like a missing record and
                // throws.
                var npc = Tables.GetAlienNpcInfo(Content<DefeatNpcReportDTO>(post).target_id) ?? throw Missing(post);
                return Terms.GetTermTerm(key, npc.level, npc.id);
            case ScoutPlanet or VorholdScout:
                return Named(key, Content<PlanetScoutReportDTO>(post).nation);
            case ScoutResource:
                return Terms.GetTermTerm(key, Content<ResourceScoutDTO>(post).planet_id);
            case PlanetScoutedByEnemy or ResourceScoutedByEnemy:
                return Named(key, Content<ScoutedByEnemyDTO>(post).nation);
            case VoidVorholdAttack:
                // This sender is a clan alone, so just the clan name goes into the term, not a
                // player's name.
                return Terms.GetTermTerm(key, GetClanName(Content<CommonReportDTO>(post).nation?.clan_name));
            case (>= PlanetScoutFail and <= DefenseByShield) or VoidRallyAttack or RallyAttackFailByShield
                or VorholdAttackFailByShield or VorholdAttackFailByHalfDestroy or (>= VoidVorholdScout and <= VorholdScoutDefense)
                or VorholdDefenseByShield:
                return Named(key, Content<CommonReportDTO>(post).nation);
        }
        // Without this test, a type with another record class would make Content throw on the next
        // line; null leaves its label alone instead.
        if (PostContents.TypeOf(post.category, post.type) != typeof(BattleReportDTO)) return null;
        var report = Content<BattleReportDTO>(post);
        // Gives the first fleet of the Owner type on a side. The list pattern fails on null as
        // well as on an empty list, so both give null and the callers go on with ?. from there.
        BattleResultDTO? Owner(List<BattleResultDTO> side) => GetBattleResultInfosByType(side, BattleReportUserType.Owner) is [var first, ..] ? first : null;
        switch (type)
        {
            case VorholdAttackWin or VorholdAttackLose:
                // The report of an attack names the defending clan, and that of a defence, below,
                // names the attacking player.
                return Terms.GetTermTerm(key, GetClanName(Owner(report.defender)?.nation?.clan_name));
            case VorholdDefenseWin or VorholdDefenseLose:
                return Named(key, Owner(report.attacker)?.nation);
            case AssaultAttackResult:
                // Looks for an Owner among the defenders first, and falls back to the first
                // Revenge fleet there.
                return Alien(Owner(report.defender)
                    ?? GetBattleResultInfosByType(report.defender, BattleReportUserType.Revenge).FirstOrDefault());
            case >= RevengeDefenseLose and <= RevengeVorholdDefenseWin:
                return Alien(GetBattleResultInfo(report.attacker));
        }
        // The sender line names the other side: a defender is told of the attacker, and otherwise
        // the defender is named. An attacker of the Revenge type has no player name to show, so
        // its user_no picks the name term, 12 giving npc_name_12, and the clan tag is left empty.
        if (IsDefender(post.category, post.type))
        {
            var attacker = GetBattleResultInfo(report.attacker);
            return attacker?.user_type == (long)BattleReportUserType.Revenge
                ? Terms.GetTermTerm(key, "", Terms.getTermTerm("npc_name_" + attacker.user_no))
                : Named(key, attacker?.nation);
        }
        return Named(key, GetBattleResultInfo(report.defender)?.nation);

        // A report that names no alien fleet says that it is unknown, rather than naming a fleet without a number.
        string Alien(BattleResultDTO? fleet) => fleet?.nation is { no: not 0 } nation ? Terms.GetTermTerm(key, nation.level, nation.no)
            : Terms.getTerm(UnknownAlien);
    }

    /// <summary>
    /// Several arms use a key of their own in place of the numbered one. A package title copes with
    /// a missing record by leaving the package name empty, whereas the event ranking and first kill
    /// titles go through Content and throw.
    /// </summary>
    static string SystemTitle(PostSlot post)
    {
        string key = "post_message_title_" + post.type;
        return (PostSystemMessageType)post.type switch
        {
            PostSystemMessageType.ExaminationNotice => Terms.getTerm("server_check_post_title_001"),
            PostSystemMessageType.ExaminationReward => Terms.getTerm("server_check_post_title_002"),
            PostSystemMessageType.ExaminationUpdateNotice =>
                Terms.GetTermTerm("server_check_post_title_003", Constant.CLIENT_VERSION.ToString()),
            >= PostSystemMessageType.FameAchievementReward and <= PostSystemMessageType.FameRewardMonth =>
                Terms.GetTermTerm("post_fame_first_" + post.type),
            PostSystemMessageType.PackageRecieve or PostSystemMessageType.PackageDailyRecieve =>
                Terms.GetTermTerm("post_package_title_" + post.type, GetContentDTOByCategoryType(post) is Shared.PackageRewardDTO package
                    ? Terms.GetPackageTerm(package.package_id, true) : ""),
            PostSystemMessageType.EventRankingReward =>
                Terms.GetTermTerm("post_event_title_41", Content<EventRankingRewardDTO>(post).event_id),
            PostSystemMessageType.FirstKill => Terms.GetTermTerm(key, Content<FirstKillDTO>(post).npc_level),
            _ => Terms.GetTermTerm(key),
        };
    }

    static string SystemSender(PostSlot post)
    {
        string key = "post_message_sender_" + post.type;
        switch ((PostSystemMessageType)post.type)
        {
            case >= PostSystemMessageType.AssaultAttackRewardByDamage and <= PostSystemMessageType.RevengeDefenseSupportWinReward:
                // The record holds just a level id; the difficulty and the fleet come from the
                // tables, and an id unknown there throws.
                var level = Tables.GetAlienLevelInfo(Content<AssaultRewardDTO>(post).level_id) ?? throw Missing(post);
                // Types up to 33 name the fleet by assault_id and later ones by revenge_ship_id,
                // so 33 takes the first and 34 the second.
                return Terms.GetTermTerm(key, level.difficulty, post.type <= 33 ? level.assault_id : level.revenge_ship_id);
            case PostSystemMessageType.EventRankingReward:
                return Terms.GetTermTerm("post_event_sender_41");
            case >= PostSystemMessageType.ExaminationNotice and <= PostSystemMessageType.ExaminationUpdateNotice:
                return Terms.GetTermTerm(key);
            case >= PostSystemMessageType.FameAchievementReward and <= PostSystemMessageType.FameRewardMonth:
                return Terms.GetTermTerm("post_fame_first_sender_" + post.type);
            case PostSystemMessageType.PackageRecieve or PostSystemMessageType.PackageDailyRecieve:
                return Terms.GetTermTerm("post_package_sender_" + post.type);
            case PostSystemMessageType.InviteClan:
                var invitation = Content<ClanInviteDTO>(post);
                return Terms.GetTermTerm(key, TagBefore(invitation.index_name), invitation.leader_name);
            default:
                return Terms.getTermTerm(key);
        }
    }

    /// <summary>
    /// Covers fewer types than the clan titles do; the others give null. The nation in a
    /// VorholdDestroyedDTO is copied into a SimpleNationDTO with the two fields that Named reads. A
    /// missing nation is passed on as null, but a missing record throws.
    /// </summary>
    static string? ClanSender(PostSlot post) => (PostClanType)post.type switch
    {
        PostClanType.VorholdHalfDestroy => Named("post_fed_sender_4", Content<VorholdDestroyedDTO>(post).nation is { } attacker
            ? new SimpleNationDTO { name = attacker.name, clan_name = attacker.clan_name } : null),
        >= PostClanType.ResourceReceived and <= PostClanType.ClanPaymentBonusNotice => Terms.GetTermTerm("post_fed_sender_" + post.type),
        _ => null,
    };

    /// <summary>
    /// Fills a term with the clan tag, then the name. A null nation does not throw here: the term
    /// is still looked up, with null for the name.
    /// </summary>
    static string Named(string key, SimpleNationDTO? nation) => Terms.GetTermTerm(key, TagBefore(nation?.clan_name), nation?.name);

    /// <summary>
    /// The nation of a battle record is a class of its own, so it needs this overload; keep the two
    /// alike.
    /// </summary>
    static string Named(string key, BattleResultDTO.NationDTO? nation) =>
        Terms.GetTermTerm(key, TagBefore(nation?.clan_name), nation?.name);

    /// <summary>The post's record, which its rule needs.</summary>
    static T Content<T>(PostSlot post) where T : ContentDTO =>
        GetContentDTOByCategoryType(post) as T ?? throw Missing(post);

    /// <summary>
    /// Returns the exception rather than throwing it, so that callers can write ?? throw within an
    /// expression.
    /// </summary>
    static InvalidDataException Missing(PostSlot post) =>
        new($"Post {post.no} of category {post.category} and type {post.type} lacks what its texts are made of.");
}
