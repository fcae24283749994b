/*
 * Shows posts that consist of words alone, with a block for the other party when a report has one.
 * SetData resets the block and the text mode, then passes the post to the method for its category;
 * those methods set the text and hide the block where it is not wanted. For reports, Describe maps
 * the type to a message, a rule for the target line and the party's role, and SetReportData
 * combines these with the nation and tile from the content. A tap on a location in the text raises
 * an event with its tile.
 */
using static Halden.Shared.PostDTO;
using static Halden.Shared.PostReportType;

namespace Halden.Client;

/// <summary>
/// A post told in words: the text reports, the clan notices without attachments and the mails, with the other party of a
/// report beside it. The places in a report's text are links.
/// </summary>
public sealed class ReportSimpleMessage : Behaviour
{
    /// <summary>
    /// Says when the "target" line precedes a report's message: not at all, only for a tile above
    /// 0, or whatever the tile is.
    /// </summary>
    enum Target { None, WhenPositive, Always }

    public Label lblText, lblUserType, lpUserLevel, lpUserName;
    public SceneObject userInfoObject;
    public Picture icoUser;

    static TermModel Terms => TermModel.instance;

    /// <summary>The other party's block is shown empty until the post's kind fills it, so it never names the last post's party.</summary>
    public void SetData(PostSlot post)
    {
        userInfoObject.SetActive(true);
        lblUserType.Text = lpUserLevel.Text = "";
        lpUserName.SetPlain("");
        icoUser.Texture = null;
        // The label is reused between posts and a normal message turns markup off, so it is turned
        // on again here; the location links need it.
        lblText.UsesMarkup = true;
        switch ((PostCategory)post.category)
        {
            case PostCategory.NormalMessage: SetNormalMessageData(post); break;
            case PostCategory.Clan: SetClanData(post); break;
            case PostCategory.Report: SetReportData(post); break;
        }
    }

    /// <summary>A player's words are shown as they were written, marks and all.</summary>
    public void SetNormalMessageData(PostSlot post)
    {
        lblText.UsesMarkup = false;
        lblText.Text = post.content ?? "";
        userInfoObject.SetActive(false);
    }

    public void SetClanData(PostSlot post)
    {
        // A join result is read from both accept and aceept: a 1 in either gives the acceptance
        // text and is tested before 2, the refusal; other values give no text. Names are escaped
        // because the label reads markup at this point.
        string? text = (PostClanType)post.type switch
        {
            PostClanType.ResourceSupportFail => Terms.GetTermTerm("msg_post_fed_title_2"),
            PostClanType.ClanJoinResult => PostModel.GetContentDTOByCategoryType(post) is ClanJoinResultDTO result
                ? result.accept == 1 || result.aceept == 1 ? Terms.GetTermTerm("msg_fed_join_complete_content", Markup.Escape(result.name))
                : result.accept == 2 || result.aceept == 2 ? Terms.GetTermTerm("msg_fed_join_fail_content", Markup.Escape(result.name))
                : null
                : null,
            PostClanType.ClanBanNotice => Terms.GetTermTerm("msg_fed_kick"),
            PostClanType.ClanPaymentBonusNotice => PostModel.GetContentDTOByCategoryType(post) is ClanPaymentBonusNoticeDTO bonus
                ? Terms.GetTermTerm("msg_post_fed_title_8", Markup.Escape(bonus.member_name)) : null,
            _ => null,
        };
        lblText.Text = text ?? "";
        // Nothing in this method fills the party's block, and these types hide it by number; a new
        // notice that should stand without it has to be added here.
        if (post.type is 2 or 6 or 7 or 8) userInfoObject.SetActive(false);
    }

    public void SetReportData(PostSlot post)
    {
        // These two types need only a fixed message, so they are answered before the content is
        // read and do not depend on it.
        if (post.type == (long)ScoutResource || post.type == (long)VoidAssaultAttack)
        {
            lblText.Text = Terms.getTerm(post.type == (long)ScoutResource ? "msg_scout_result_resource_empty" : "msg_planet_attack_vanished");
            userInfoObject.SetActive(false);
            return;
        }
        var content = PostModel.GetContentDTOByCategoryType(post);
        // A scouted resource field brings its own tile, apart from the nation. For the other two
        // classes the tile comes from the nation, and is 0 when there is none.
        var (nation, tile) = content switch
        {
            ResourceScoutedByEnemyDTO scouted => (scouted.nation, scouted.planet_no),
            ScoutedByEnemyDTO scouted => (scouted.nation, scouted.nation?.planet_no ?? 0),
            CommonReportDTO common => (common.nation, common.nation?.planet_no ?? 0),
            _ => (null, 0L),
        };
        // A type that Describe does not know leaves the panel blank, and so does a missing nation.
        // The scouted field is the exception, since its tile and message can be shown without one.
        if (Describe((PostReportType)post.type) is not var (target, message, role)
            || (nation == null && content is not ResourceScoutedByEnemyDTO))
        {
            lblText.Text = "";
            userInfoObject.SetActive(false);
            return;
        }
        // With WhenPositive, tile 0 gives the message alone, and tile 1200 puts a line with its
        // coordinates above it.
        bool withTarget = target == Target.Always || (target == Target.WhenPositive && tile > 0);
        lblText.Text = withTarget
            ? Terms.getTerm("target") + " : " + CoordinatesInLabelUtil.GetCoordinatedText(PostModel.GetLocation(tile)) + "\n"
                + Terms.getTerm(message)
            : Terms.getTerm(message);
        // Describe gives no role where the other party is not to be shown; the text is already set
        // by now, and only the block goes.
        if (role == null || nation == null)
        {
            userInfoObject.SetActive(false);
            return;
        }
        lblUserType.Text = Terms.getTerm(role);
        lpUserLevel.Text = Terms.GetTermTerm("post_hq_level", nation.hq_level);
        lpUserName.SetPlain(PostModel.GetTaggedName(nation.clan_name, nation.name));
        icoUser.Texture = ResourceUtil.GetUserIco(nation.picture);
    }

    /// <summary>
    /// The tile is 0 when the tap falls outside a location link, and then nothing is raised.
    /// </summary>
    public void OnLblTextClick()
    {
        long tile = CoordinatesInLabelUtil.GetPlanetNoInClickedLabel(lblText);
        if (tile != 0) EventManager.Notify(new PostReportPopupLocationClick(tile));
    }

    /// <summary>Whether a target line comes first, the message, and the role of the other party when it is shown.</summary>
    static (Target, string, string?)? Describe(PostReportType type) => type switch
    {
        PlanetScoutedByEnemy => (Target.None, "msg_scout_warning_planet", "scout_sender"),
        ResourceScoutedByEnemy => (Target.Always, "msg_scout_warning_resource", "scout_sender"),
        PlanetScoutFail => (Target.WhenPositive, "msg_scout_result_fail", "scout_target"),
        DefenseScout => (Target.WhenPositive, "msg_scout_defense_success", "scout_sender"),
        VoidScout or VoidVorholdScout => (Target.WhenPositive, "msg_scout_target_vanished", null),
        VoidAttack or VoidRallyAttack or VoidVorholdAttack => (Target.WhenPositive, "msg_planet_attack_vanished", null),
        AttackFailByShield or RallyAttackFailByShield => (Target.WhenPositive, "msg_planet_attack_protected", "attack_target"),
        DefenseByShield => (Target.WhenPositive, "msg_planet_defense_protected", "attacker"),
        VorholdAttackFailByShield => (Target.WhenPositive, "msg_vel_shield_fleet_return", null),
        VorholdAttackFailByHalfDestroy => (Target.WhenPositive, "msg_enemy_vel_attack_destroyed_return", null),
        VorholdScoutedByEnemy => (Target.WhenPositive, "msg_scout_warning_vorhold", "scout_sender"),
        VorholdScoutFail => (Target.WhenPositive, "msg_scout_result_fail", null),
        VorholdScoutDefense => (Target.WhenPositive, "msg_scout_vel_defense_success", "scout_sender"),
        VorholdDefenseByShield => (Target.WhenPositive, "msg_planet_defense_protected", "scout_sender"),
        _ => null,
    };

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(
            Ui.Tile(out icoUser, 88),
            Ui.Column(
                Ui.Heading().As(out lblUserType),
                Ui.Text().FontSize(20).Bold().Plain().As(out lpUserName),
                Ui.Text().Muted().As(out lpUserLevel)).Gap(4).Middle().Grow()).Gap(16).Pad(16, 12)
            .Back("plate", Theme.Row).As(out userInfoObject),
        Ui.Paragraph().FontSize(18).TopAligned().OnTap(OnLblTextClick).As(out lblText)).Gap(16).Pad(8);
}
