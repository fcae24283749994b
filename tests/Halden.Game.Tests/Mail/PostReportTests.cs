/*
 * Checks the words and pictures that PostModel derives from a post, and what the report bodies,
 * the popup's header and the list's rows show of it. A test builds its post with Post, makes a
 * component with Live, feeds it through SetData or SetPostSlotData and reads the labels back. The
 * tests for leftovers fill one component with a readable post and then give the same component a
 * poorer one, so the order of the two calls is the point of them. Names and captions come from the
 * tables that the constructor mounts.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using static Halden.Client.ResourceUtil;
using static Halden.Shared.BattleReportDTO;

namespace Halden.Game.Tests;

/// <summary>The rules by which a post is named and pictured, and those of the battle report's bodies.</summary>
public sealed class PostReportTests : ModelTest
{
    /// <summary>
    /// The alien's number, placed in user_no, nation.no or nation.id according to the kind of post.
    /// The expected name is looked up under the same number.
    /// </summary>
    const long Alien = 1005;

    /// <summary>
    /// xUnit makes a new instance for each test case, each InlineData row included, so the data and
    /// tables are mounted before every one.
    /// </summary>
    public PostReportTests()
    {
        Baked.Mount();
        Baked.MountTables();
    }

    /// <summary>
    /// Without content the post has no record at all, which is not the same as an empty DTO: that
    /// is written as JSON and can be read. The tests use both, and expect different results from
    /// them.
    /// </summary>
    static PostDTO.PostSlot Post(PostCategory category, long type, object? content = null) =>
        new() { no = 1, category = (long)category, type = type, content = content is null ? null : Json.Write(content) };

    /// <summary>
    /// Looks the name up by key, so that the expectations follow the term table and not a name
    /// written here.
    /// </summary>
    static string Npc(long id) => TermModel.instance.getTermTerm($"npc_name_{id}");

    [Fact]
    public void APostsTitleSenderIconAndBackgroundFollowItsKind()
    {
        // Only the first attacker's user type and number change; its nation keeps number 7 and the
        // name Korvane. The sender expected below is the alien's name, so it must come from
        // user_no and not from the nation.
        var revenge = MailVerbs.Defence(Me, won: true);
        (revenge.attacker[0].user_type, revenge.attacker[0].user_no) = ((long)BattleReportUserType.Revenge, Alien);
        (PostDTO.PostSlot Post, string? Title, string? Sender, POST_ICO_TYPE Icon, POST_BG_TYPE? Background)[] cases =
        [
            (Post(PostCategory.Report, 8, new BattleReportDTO { planet_id = 0, attacker = revenge.attacker, defender = revenge.defender }),
                "Metal Asteroids held", $"By {Npc(Alien)}", POST_ICO_TYPE.DEFENSE, POST_BG_TYPE.REPORT_BATTLE_WIN),
            (Post(PostCategory.Report, 39, new VoidAssaultAttackDTO { nation = new() { id = Alien } }),
                "Assault target gone", $"Attack target : {Npc(Alien)}", POST_ICO_TYPE.ATTACK, POST_BG_TYPE.REPORT_BATTLE_LOSE),
            (Post(PostCategory.Report, 40, new BattleReportDTO { defender = [new() { user_type = 1, nation = new() { no = Alien, level = 4 } }] }),
                "Assault result", $"Lv.4 {Npc(Alien)}", POST_ICO_TYPE.ATTACK, POST_BG_TYPE.REPORT_BATTLE_WIN),
            // An assault or an alien's revenge that names no alien fleet.
            (Post(PostCategory.Report, 40, new BattleReportDTO()), "Assault result", "An unknown Vael fleet", POST_ICO_TYPE.ATTACK,
                POST_BG_TYPE.REPORT_BATTLE_WIN),
            (Post(PostCategory.Report, 46, new BattleReportDTO { attacker = [new() { user_type = 5 }] }), "Vael revenge lost",
                "An unknown Vael fleet", POST_ICO_TYPE.DEFENSE, POST_BG_TYPE.REPORT_BATTLE_LOSE),
            (Post(PostCategory.Report, 52, new CommonReportDTO { nation = MailVerbs.Card("Korvane", "0") }),
                "Clan base shield held", "By Korvane", POST_ICO_TYPE.NORMAL_MESSAGE, POST_BG_TYPE.REPORT_BATTLE_WIN),
            (Post(PostCategory.SystemMessage, 53, new ExaminationUpdateNoticeDTO { version = "7.0" }),
                "New version (yours: 1.9)", "Halden Operations", POST_ICO_TYPE.NOTICE, null),
            (Post(PostCategory.SystemMessage, 36, new FirstKillDTO { npc_level = 5 }),
                "First victory over level 5", "Fleet Command", POST_ICO_TYPE.FIRSTKILL, POST_BG_TYPE.REPORT_FIRSTKILL),
            (Post(PostCategory.SystemMessage, 37), "Reward", "Fleet Command", POST_ICO_TYPE.NORMAL_MESSAGE, null),
            (Post(PostCategory.Clan, 9), null, null, POST_ICO_TYPE.CLAN_MESSAGE, null),
        ];
        // Title and sender are read from the whole post, icon and background from category and
        // type alone. That is why both posts of type 40 share their pictures though their senders
        // differ. Null means that the kind has none.
        foreach (var (post, title, sender, icon, background) in cases)
            Assert.Equal((title, sender, icon, background), (PostModel.GetPostTitle(post), PostModel.GetPostSender(post),
                PostModel.GetPostIcoType(post.category, post.type), PostModel.GetPostBgType(post.category, post.type)));
    }

    // 9 ships of power 11 against 100 of power 100 is under a hundredth; 10 of power 10 is exactly one in single precision.
    [Theory]
    [InlineData(PostReportType.PlanetAttackLose, 9, 11, true)]
    [InlineData(PostReportType.PlanetAttackLose, 10, 10, false)]
    [InlineData(PostReportType.PlanetDefenseWin, 9, 11, false)]
    public void AHopelesslyWeakAttackIsNotToldWhatItFaced(PostReportType type, long ships, long power, bool withheld)
    {
        // The nation's get_power of 777 is far from the 10,000 that the defending ships add up to,
        // so the power label can't be mistaken for the strength used in the comparison. The third
        // case has the same 99 against 10,000, but as a defence it withholds nothing.
        var report = new BattleReportDTO
        {
            attacker = [new() { user_type = 1, nation = new(), ships = [new() { quantity = ships, ship_power = power }] }],
            defender = [new() { user_type = 1, nation = new() { get_power = 777 }, ships = [new() { quantity = 100, ship_power = 100 }] }],
        };
        var body = Live<ReportBattle>();
        body.SetData(Post(PostCategory.Report, (long)type, report));
        var defender = body.battleInfo.defenderInfo;
        // Hiding is all or nothing: the flag, both labels and the bottom part of the report must
        // change together.
        Assert.Equal((withheld, withheld ? "???" : "777", withheld ? "???" : "100", !withheld),
            (body.battleInfo.IsHideDefenderInfo(), defender.userInfo.lblPower.Text, defender.fleetInfo.lblAllShipQuantity.Text,
                body.bottomUI.Active));
    }

    [Fact]
    public void ASidesCountsTakeInItsSupportersAndItsBuffsKeepTheLastValueOfEach()
    {
        // The quantity leaves out damaged and destroyed ships. With the supporter's 5, the alive
        // are 10 + 5 = 15 and the total is 15 + 2 + 1 = 18. Buff ids arrive as fractions: 2001.9
        // is cut to 2001, so its 7 replaces the earlier 5.
        var main = new BattleResultDTO
        {
            user_type = 1, nation = new(), ships = [new() { quantity = 10, damage_quantity = 2, destroy_quantity = 1 }],
            buffs = [[2001, 5], [2002, 2.5], [2001.9, 7]],
        };
        var fleet = Live<ReportBattleBattleFleetInfo>();
        fleet.SetData(main, [new() { user_type = 2, ships = [new() { quantity = 5 }] }], true, false);
        Assert.Equal(["18", "15", "2", "1"], new[] { fleet.lblAllShipQuantity, fleet.lblAliveShipQuantity,
            fleet.lblHalfDestroyedShipQuantity, fleet.lblDestroyedShipQuantity }.Select(label => label.Text));

        var buffs = Live<ReportBattleBuffSideInfo>();
        buffs.SetData(main);
        // Inactive slots are left out, so the count of rows is that of the buffs on show.
        var rows = buffs.grid.Object.GetAllInChildren<ReportBattleBuffSideInfoBuffSlot>().Where(row => row.Object.Active).ToList();
        Assert.Equal([2001, 2002], rows.Select(row => row.GetBuffID()));
        // 7 is the last value given for 2001; the first would read 5, and a sum 12.
        Assert.Equal("Construction speed +7%", rows[0].lblBuffName.Text);
    }

    /// <summary>
    /// The record carries the answer under accept or aceept. A 1 under the second is enough to be
    /// accepted, a 2 under the first declines, and zero in both gives no words.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "You have been accepted into Star Forge.")]
    [InlineData(2, 0, "Star Forge has declined your application.")]
    [InlineData(0, 0, "")]
    public void AJoinResultIsReadFromEitherOfItsKeys(long accept, long aceept, string text)
    {
        var body = Live<ReportSimpleMessage>();
        // Text put in beforehand shows that the empty result of the last case was written by
        // SetData and not merely left from the start.
        body.lblText.Text = "before";
        body.SetData(Post(PostCategory.Clan, (long)PostClanType.ClanJoinResult, new ClanJoinResultDTO { name = "Star Forge", accept = accept, aceept = aceept }));
        Assert.Equal(text, body.lblText.Text);
    }

    /// <summary>A post whose record or table row is missing, or whose kind has no words, shows none, never the last post's.</summary>
    [Fact]
    public void APostWithoutReadableWordsShowsNoneOfThePreviousPosts()
    {
        var rewards = Live<ReportRewardTextInfo>();
        // Three ways to have no words: no record, a target without a table row, and a kind that
        // has none.
        PostDTO.PostSlot[] unreadable =
        [
            Post(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill),
            Post(PostCategory.Report, (long)PostReportType.DefeatOutpost, new DefeatNpcReportDTO { target_id = -7 }),
            Post(PostCategory.SystemMessage, 63),
        ];
        foreach (var post in unreadable)
        {
            // Filled again for each post. Otherwise the second would follow an already empty label
            // and pass without clearing anything.
            rewards.SetData(Post(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, new FirstKillDTO { npc_level = 5 }));
            Assert.NotEqual("", rewards.lblText.Text);
            rewards.SetData(post);
            Assert.Equal("", rewards.lblText.Text);
        }

        var simple = Live<ReportSimpleMessage>();
        // A clan notice of a kind without words keeps the other party's block up, but empty.
        (PostDTO.PostSlot Post, bool Block)[] wordless =
        [
            (Post(PostCategory.Report, (long)PostReportType.DefenseScout), false), (Post(PostCategory.Report, 63), false),
            (Post(PostCategory.Clan, (long)PostClanType.ClanPaymentBonusNotice), false),
            (Post(PostCategory.Clan, (long)PostClanType.ResourceReceived), true), (Post(PostCategory.Clan, 9), true),
        ];
        foreach (var (post, block) in wordless)
        {
            simple.SetData(Post(PostCategory.Report, (long)PostReportType.DefenseScout,
                new CommonReportDTO { nation = MailVerbs.Card("Korvane", "0") }));
            // The tuples differ as soon as the text or the block is set, so this holds if the
            // filling post showed either of them.
            Assert.NotEqual(("", false), (simple.lblText.Text, simple.userInfoObject.Active));
            simple.SetData(post);
            Assert.Equal(("", block), (simple.lblText.Text, simple.userInfoObject.Active));
            // Checked even where the block stays up, since a visible block could still carry
            // Korvane's name, level or picture.
            Assert.Equal(("", "", "", null), (simple.lblUserType.Text, simple.lpUserName.Text, simple.lpUserLevel.Text, simple.icoUser.Texture));
        }

        // An assault without its record tells nothing; one that names no target calls it unknown, as its side does.
        var assault = Live<ReportBattleTextInfo>();
        var unknown = TermModel.instance.getTerm(PostModel.UnknownAlien);
        // A null target marks the post without a record. The other has a record with damage but no
        // defender, so a text is still due, with the unknown alien's term in place of a name.
        foreach (var (post, target) in new[] { (Post(PostCategory.Report, (long)PostReportType.AssaultAttackResult), (string?)null),
            (Post(PostCategory.Report, (long)PostReportType.AssaultAttackResult, new BattleReportDTO { damage_amt = 900 }), unknown) })
        {
            assault.SetData(Post(PostCategory.Report, (long)PostReportType.AssaultAttackResult, new BattleReportDTO
            {
                defender = [new() { nation = new() { no = Alien, level = 4 } }], damage_amt = 900, damage_percent = 12.5,
            }));
            Assert.Contains(Npc(Alien), assault.lblText.Text);
            assault.SetData(post);
            Assert.DoesNotContain(Npc(Alien), assault.lblText.Text);
            // Without a record the text is empty and HasContent is false as well.
            if (target is null) Assert.Equal(("", false), (assault.lblText.Text, assault.HasContent));
            else Assert.Contains(target, assault.lblText.Text);
        }

        // A clan base's battle whose record names no base shows none, not the base of the report read before.
        var battle = Live<ReportBattle>();
        var vorhold = battle.vorholdInfo;
        var defence = MailVerbs.Defence(Me, won: false);
        // A base with 2 of 5 hit points, so that the name, the hit point display and the repair
        // button are all up before the base is taken away.
        defence.vel = new() { clan_name = "ASH", planet_no = 500_500, cur_hp = 2, max_hp = 5 };
        battle.SetData(Post(PostCategory.Report, (long)PostReportType.VorholdDefenseLose, defence));
        Assert.Equal(("[ASH]", true, true), (vorhold.lpName.PlainText, vorhold.vorholdHP5Object.Active, vorhold.btnRepairObject.Active));
        // The first post already holds its record as JSON, so clearing the base affects only the
        // post built next.
        defence.vel = null;
        battle.SetData(Post(PostCategory.Report, (long)PostReportType.VorholdDefenseLose, defence));
        Assert.Equal(("", "", false, false), (vorhold.lblText.Text, vorhold.lpName.PlainText, vorhold.vorholdHP5Object.Active,
            vorhold.btnRepairObject.Active));

        // A kind of post that has no title or sender heads it with neither, not with the last post's.
        var header = Live<PostReportPopupTopMenu>();
        var row = Live<Postbox_DragScrollView>();
        // For the first of these PostModel gives a null title and sender; the labels must turn
        // that into empty text. Header and row are tested side by side because each sets its own
        // labels.
        foreach (var post in new[] { Post(PostCategory.Clan, 9), Post((PostCategory)7, 1) })
        {
            var shielded = Post(PostCategory.Report, (long)PostReportType.AttackFailByShield,
                new CommonReportDTO { nation = MailVerbs.Card("Ashgrove", "VXL") });
            header.SetData(shielded);
            row.SetPostSlotData(shielded);
            Assert.NotEqual(("", ""), (header.lblPostTitle.Text, header.lblSender.Text));
            header.SetData(post);
            row.SetPostSlotData(post);
            Assert.Equal(("", "", "", ""), (header.lblPostTitle.Text, header.lblSender.Text, row.lblPostTitle.Text, row.lblSender.Text));
        }
    }

    /// <summary>A rally's members are named as the map names them, with a blank after the clan's tag; a clanless one bare.</summary>
    [Fact]
    public void ABattleReportNamesItsSidesAsTheMapDoes()
    {
        // Defence gives the player an empty clan and both attackers the tag VXL, so one report
        // covers the bare and the tagged form.
        var report = MailVerbs.Defence(Me, won: true);
        var body = Live<ReportBattle>();
        body.SetData(Post(PostCategory.Report, (long)PostReportType.PlanetDefenseWin, report));
        var (attacker, defender) = (body.battleInfo.attackerInfo.userInfo, body.battleInfo.defenderInfo.userInfo);
        Assert.Equal(("[VXL] Korvane", "Commander"), (attacker.lpUserName.PlainText, defender.lpUserName.PlainText));

        var member = Live<ReportBattleDetailSideInfoSlot>();
        // The second attacker is the rally's member, which has a slot of its own apart from the
        // side's main user.
        member.SetData(report.attacker[1], detailShown: false);
        Assert.Equal("[VXL] Ashgrove", member.lpUserName.PlainText);
    }

    /// <summary>
    /// Builds an object that carries a T, instantiates it and takes the T of the instance, not the
    /// one built first. Each call gives a new component, so content is carried from one post to the
    /// next only where a test keeps using the same variable.
    /// </summary>
    static T Live<T>() where T : Behaviour, new() => SceneObject.Build(out T _).Instantiate().Require<T>();
}
