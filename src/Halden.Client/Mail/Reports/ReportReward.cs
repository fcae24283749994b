/*
 * Shows a post that brings something to collect: a worded message with its take button, and a grid
 * of what the post holds. ReportReward.SetData hands the same PostSlot to both halves. The text
 * half picks its wording by the post's category, type and content class, and falls back to an
 * empty string. The grid half turns the post into (id, count, type) entries and spreads them over
 * copies of a hidden template line. Layout creates the objects that SetData writes to, so it has
 * to have run first.
 */
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>A post that hands something over: its message and the button to take it, above what it holds.</summary>
public sealed class ReportReward : Behaviour
{
    public ReportRewardTextInfo textInfo;
    public ReportBattleRewardItem rewardItemInfo;

    public void SetData(PostSlot post)
    {
        textInfo.SetData(post);
        textInfo.Show();
        rewardItemInfo.SetData(post);
        rewardItemInfo.Show();
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    protected override SceneObject Layout() =>
        Ui.Column(SceneObject.Build(out textInfo), SceneObject.Build(out rewardItemInfo)).Gap(16);
}

/// <summary>The words of a reward or notice, and the button that takes what is attached.</summary>
public sealed class ReportRewardTextInfo : PostRewardText
{
    public SceneObject btnRewardObject;

    static TermModel Terms => TermModel.instance;
    static GameDataModel Tables => GameDataModel.instance;

    public override void SetData(PostSlot post)
    {
        (postSlot, postNo) = (post, post.no);
        // A post without wording gives null here; the empty string then clears what the last post
        // left in the label.
        lblText.Text = TextOf(post) ?? "";
        btnRewardObject.SetActive(!PostModel.IsAttachNone(post));
    }

    /// <summary>The update notice links to its page; a web address is all that is opened.</summary>
    public void OnLinkedTextClick()
    {
        // The tap handler sits on the label whatever post is shown, so this test decides whether a
        // tap does anything: type and content both have to be those of an update notice.
        if (postSlot is { category: (long)PostCategory.SystemMessage, type: (long)PostSystemMessageType.ExaminationUpdateNotice }
            && PostModel.GetContentDTOByCategoryType(postSlot) is ExaminationUpdateNoticeDTO notice)
            Links.Open(notice.update_url);
    }

    /// <summary>
    /// The arms test category and type, and many also the class of the content. In those, a post of
    /// the right type whose content is of another class falls to the default and gets null.
    /// </summary>
    static string? TextOf(PostSlot post)
    {
        var content = PostModel.GetContentDTOByCategoryType(post);
        switch ((PostCategory)post.category, post.type, content)
        {
            case (PostCategory.Report, (long)PostReportType.DefeatOutpost, DefeatNpcReportDTO defeat):
                return Tables.GetAlienNpcInfo(defeat.target_id) is { } npc
                    ? Terms.GetTermTerm("msg_alien_scout_get_reward", npc.level, defeat.target_id) : null;
            case (PostCategory.SystemMessage, 21 or 22, _):
                // The type is part of the term key, so 21 reads "msg_post_package_contents_21".
                // Content of another class does not stop the message; the remaining days then
                // count as 0.
                return Terms.GetTermTerm("msg_post_package_contents_" + post.type, (content as Shared.PackageRewardDTO)?.remain_day ?? 0);
            case (PostCategory.SystemMessage, >= 31 and <= 35, AssaultRewardDTO reward):
                // The level row is needed for all five types, so without it each gives null. The
                // inner default can only mean 35, since the case admits 31 to 35 and the other
                // four are named.
                return Tables.GetAlienLevelInfo(reward.level_id) is { } level ? post.type switch
                {
                    31 => Terms.GetTermTerm("msg_defeat_assault_alien_result", level.difficulty, level.assault_id,
                        Common.GetCommaFormat(reward.damage_amt), reward.damage_percent),
                    32 => Terms.GetTermTerm("msg_final_attack_assault_alien_result", level.assault_id),
                    33 => Terms.getTerm("msg_alien_raid_success_result"),
                    34 => Terms.GetTermTerm("msg_alien_revenge_defense_success_result", level.difficulty, level.revenge_ship_id),
                    _ => Terms.GetTermTerm("msg_alien_revenge_support_success_result", level.difficulty, level.revenge_ship_id,
                        reward.damage_percent),
                } : null;
            case (PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, FirstKillDTO kill):
                // For npc_level 5 the first line names level 5 and the second level 6.
                return Terms.GetTermTerm("msg_post_firstkill_reward_message", kill.npc_level, kill.npc_level) + "\n"
                    + Terms.GetTermTerm("msg_post_firstkill_next_message", kill.npc_level + 1, kill.npc_level + 1);
            case (PostCategory.SystemMessage, (long)PostSystemMessageType.EventRankingReward, EventRankingRewardDTO ranking):
                return Terms.GetTermTerm("event_rank_reward_message", [$"{ranking.event_id}"], [$"{ranking.rank}"]);
            case (PostCategory.SystemMessage, (long)PostSystemMessageType.ExaminationNotice, ExaminationNoticeDTO notice):
                return Terms.getTerm("sever_check_type_001_msg_head") + "\n" + Maintenance(notice.start_dt, notice.end_dt, notice.type)
                    + "\n" + Terms.getTerm("sever_check_type_001_msg_tail") + AddOn(notice.type);
            case (PostCategory.SystemMessage, (long)PostSystemMessageType.ExaminationReward, ExaminationRewardDTO reward):
                return Terms.getTerm("sever_check_type_002_msg_head") + "\n" + Maintenance(reward.start_dt, reward.end_dt, reward.type)
                    + "\n" + AddOn(reward.type);
            case (PostCategory.SystemMessage, (long)PostSystemMessageType.ExaminationUpdateNotice, ExaminationUpdateNoticeDTO):
                return Terms.GetTermTerm("sever_check_type_003_msg_head", Constant.CLIENT_VERSION.ToString()) + "\n"
                    + Terms.GetTermTerm("server_check_add_tail");
            case (PostCategory.SystemMessage, 61 or 62, Shared.FameRewardDTO fame):
                return Tables.GetFameInfoByIndex(fame.idx) is { } row
                    ? Terms.GetTermTerm("msg_post_fame_first_" + post.type, Terms.getTerm("fame_tier_" + row.tier),
                        Terms.getTerm("rom_num_" + row.rank))
                    : null;
            case (PostCategory.Clan, (long)PostClanType.ResourceReceived, ClanResourceReceivedDTO received):
                return Terms.GetTermTerm("msg_post_fed_title_1", received.name);
            case (PostCategory.Clan, (long)PostClanType.ResourceDistribution, _):
                return Terms.GetTermTerm("msg_post_fed_title_3");
            case (PostCategory.Clan, (long)PostClanType.ClanReward, ClanRewardDTO reward):
                // The closing brace is part of each search text, so replacing {0_rank} leaves
                // {0_rank_rate} untouched for its own value.
                return Terms.getTerm("msg_fed_week_rank_post_1")
                    .Replace("{fed_week_rank_title}", Terms.getTerm("fed_week_rank_title_" + reward.id))
                    .Replace("{0_rank}", reward.rank.ToString()).Replace("{0_rank_rate}", reward.percent.ToString());
            case (PostCategory.Clan, (long)PostClanType.ClanPaymentBonusNotice, ClanPaymentBonusNoticeDTO bonus):
                return Terms.GetTermTerm("msg_post_fed_title_8", bonus.member_name);
            case (PostCategory.NormalMessage, 2 or 3, _):
                return post.content ?? "";
            default:
                return null;
        }
    }

    /// <summary>
    /// The type is padded to three digits before it enters the sentence: 2 becomes 002.
    /// </summary>
    static string Maintenance(long start, long end, long type) =>
        Terms.GetTermTerm("sever_check_time", Common.GetLocalDateFormat(start), Common.GetLocalDateFormat(end)) + "\n"
        + Terms.GetTermTerm("sever_check_data", type.ToString("000"));

    /// <summary>
    /// The extra line brings its own leading line break, so the other types, which get an empty
    /// string, add none.
    /// </summary>
    static string AddOn(long type) => type == 2 ? "\n" + Terms.GetTermTerm("server_check_add_tail") : "";

    protected override SceneObject Layout()
    {
        btnRewardObject = Ui.Premium("post_collect", OnBtnRewardClick, Ui.Icon("glyph_gift", 22)).Align(Pivot.Left);
        lblBtnReward = btnRewardObject.GetInChildren<Label>()!;
        return Ui.Column(Ui.Paragraph().FontSize(18).Plain().OnTap(OnLinkedTextClick).As(out lblText), btnRewardObject).Gap(16).Pad(8);
    }
}

/// <summary>The items and resources that a post or a battle brought, seven to a line.</summary>
public sealed class ReportBattleRewardItem : Behaviour
{
    /// <summary>
    /// Used both to build the icons of a line and to divide the entries among lines; the two have
    /// to agree, or a slot index would miss its icon.
    /// </summary>
    public const int ITEM_COUNT_PER_GROUP = 7;

    public SceneObject grid;
    public ReportBattleRewardItemItemSlotGroup groupTemplate;
    public Label lblTitle;

    [Transient] PostSlot? postSlot;
    /// <summary>
    /// The lines now in the grid, in order: the last is the one being filled, and HasRewards goes
    /// by their count.
    /// </summary>
    readonly List<ReportBattleRewardItemItemSlotGroup> listItemSlotGroup = [];

    public void SetData(PostSlot post)
    {
        postSlot = post;
        groupTemplate.SetActive(false);
        SetTitle();
        SetScrollView();
    }

    public void SetTitle() => lblTitle.Text = TermModel.instance.getTerm(
        postSlot != null && PostModel.IsExaminationMessageType(postSlot.category, postSlot.type) ? "maintenance_reward" : "battle_reward");

    public void SetScrollView()
    {
        // The list is the way to find the old lines, so they are destroyed before it is emptied.
        // Left in place, they would stand above the new post's rewards.
        listItemSlotGroup.ForEach(group => group.Object.DestroyNow());
        listItemSlotGroup.Clear();
        if (postSlot == null) return;
        // Entries may be a lazy sequence; the list runs it once and gives the loop its count and
        // index access.
        var entries = Entries(postSlot).ToList();
        for (var n = 0; n < entries.Count; n++)
        {
            // A new line starts at entries 0, 7, 14 and so on. With 9 entries, n = 7 opens the
            // second line and takes its slot 0, n = 8 takes slot 1, and that line's other five
            // icons stay hidden.
            if (n % ITEM_COUNT_PER_GROUP == 0)
            {
                var group = groupTemplate.Instantiate(grid);
                group.SetActive(true);
                group.HideAllItems();
                listItemSlotGroup.Add(group);
            }
            if (listItemSlotGroup[^1].GetItemSlot(n % ITEM_COUNT_PER_GROUP) is not { } icon) continue;
            var (id, count, type) = entries[n];
            icon.SetImage(id, count, type);
            icon.SetActive(true);
        }
        lblTitle.SetActive(entries.Count > 0);
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>Whether the post shown brings anything.</summary>
    public bool HasRewards => listItemSlotGroup.Count > 0;

    /// <summary>
    /// Three kinds of post are tested first, and each reads its own content; the attachments serve
    /// only the rest. A recognised kind whose content is missing or of another class gives no
    /// entries and does not fall back to the attachments.
    /// </summary>
    static IEnumerable<(long Id, long Count, long Type)> Entries(PostSlot post)
    {
        var content = PostModel.GetContentDTOByCategoryType(post);
        if (PostModel.IsDefeatNpcReportType(post.category, post.type))
            return (content as DefeatNpcReportDTO)?.items.Select(item => (item.id, item.count, 0L)) ?? [];
        if (post is { category: (long)PostCategory.SystemMessage, type: (long)PostSystemMessageType.ExaminationNotice })
            return content is ExaminationNoticeDTO notice ? [(notice.compensation_id, notice.compensation_count, 0)] : [];
        // The dictionary key is the resource type as text, and there is no item id. Key "3" with
        // value 500 becomes (0, 500, 3); a key that is not a number gets type 0.
        if (post is { category: (long)PostCategory.Clan, type: (long)PostClanType.ResourceReceived })
            return (content as ClanResourceReceivedDTO)?.ConvertResourcesToDic()
                .Select(amount => (0L, amount.Value, long.TryParse(amount.Key, out var type) ? type : 0)) ?? [];
        return post.attach?.Select(item => (item.id, item.count, item.type)) ?? [];
    }

    /// <summary>
    /// The template stands beside the grid, not inside it, so the grid holds only the copies made
    /// for entries.
    /// </summary>
    protected override SceneObject Layout() => Ui.Column(
        Ui.Heading().As(out lblTitle),
        Ui.Column().Gap(12).As(out grid),
        SceneObject.Build(out groupTemplate).Hidden()).Gap(12).Pad(8);
}

/// <summary>One line of a reward grid.</summary>
public sealed class ReportBattleRewardItemItemSlotGroup : Behaviour
{
    public readonly List<ItemIcon> listItemSlot = [];

    public void HideAllItems() => listItemSlot.ForEach(icon => icon.SetActive(false));

    /// <summary>
    /// An index outside the line gives null instead of throwing, and SetScrollView then skips that
    /// entry.
    /// </summary>
    public ItemIcon? GetItemSlot(int index) => index >= 0 && index < listItemSlot.Count ? listItemSlot[index] : null;

    /// <summary>
    /// Icons join the list as they are built, so a list index is also the position in the line.
    /// </summary>
    protected override SceneObject Layout() => Ui.Row(Enumerable.Range(0, ReportBattleRewardItem.ITEM_COUNT_PER_GROUP)
        .Select(_ => Ui.Item(out ItemIcon icon, 96, tooltip: true).Set<ItemIcon>(listItemSlot.Add))).Gap(12);
}
