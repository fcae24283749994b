/*
 * Lays out a battle report from a post and picks its sections by the post's type.
 * ReportBattle.SetData hides the sections, then shows those for a clan base, an alien fight, a
 * defeated bounty or a plain battle, and for all but the bounty hands the post to
 * ReportBattleBattleInfo. That class sorts the fighters into leaders and supporters and decides
 * whether the defender stays hidden, an answer that then settles the bottom buttons. The panels
 * are reused from post to post, so what the last one left has to be overwritten or hidden.
 */
using static Halden.Shared.BattleReportDTO;
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>
/// A battle report: what the battle brought, the two sides with the player's own on the left, and the buttons for its
/// detail, its buffs and its replay. When an attack was hopelessly weak, the defender's details are withheld.
/// </summary>
public sealed class ReportBattle : Behaviour
{
    /// <summary>
    /// The sections that take turns, entered by Layout through Into; one left out of it would stay
    /// on screen from the post before.
    /// </summary>
    public readonly List<SceneObject> components = [];
    public ReportBattleRewardResource rewardResource;
    public ReportBattleBattleInfo battleInfo;
    public ReportBattleVorholdInfo vorholdInfo;
    public ReportBattleRewardItem rewardItem;
    public ReportBattleTextInfo textInfo;
    public ReportBattleBountyInfo bountyInfo;
    public SceneObject bottomUI, btnReplay;

    /// <summary>Set by the report popup, whose overlays they are.</summary>
    public ReportBattleDetail? reportBattleDetail;
    public ReportBattleBuff? reportBattleBuff;

    [Transient] PostSlot? postSlot;
    /// <summary>
    /// Null when the post's content is no battle report; the detail and buff buttons then do
    /// nothing and no replay is offered.
    /// </summary>
    [Transient] BattleReportDTO? battleReportDTO;

    public void SetData(PostSlot post)
    {
        reportBattleDetail?.SetActive(false);
        reportBattleBuff?.SetActive(false);
        // The sections are hidden first, so the branches below need only show what their kind of
        // post has.
        components.ForEach(component => component.SetActive(false));
        (postSlot, battleReportDTO) = (post, PostModel.GetContentDTOByCategoryType(post) as BattleReportDTO);
        var type = post.type;
        if (PostModel.IsVorholdBattle(post.category, type))
        {
            vorholdInfo.SetData(battleReportDTO?.vel, type);
            vorholdInfo.Show();
            bottomUI.SetActive(true);
        }
        else if (PostModel.IsAlienBattleType(type))
        {
            if (type == (long)PostReportType.AssaultAttackResult)
            {
                textInfo.SetData(post);
                // HasContent is asked after SetData, so that the answer is about this post.
                textInfo.SetActive(textInfo.HasContent);
            }
            ShowRewards(post);
            // The detail, buff and replay buttons are not offered for a fight with aliens.
            bottomUI.SetActive(false);
        }
        else if (type == (long)PostReportType.DefeatBounty)
        {
            Show(bountyInfo.SetData, bountyInfo.Object, post);
            ShowRewards(post);
            // Nothing of the fight itself is told, so there is nothing to look into or to replay.
            bottomUI.SetActive(false);
            // Leaves before the two sides are filled; battleInfo stays hidden from the start of
            // the method.
            return;
        }
        else
        {
            Show(rewardResource.SetData, rewardResource.Object, post);
            bottomUI.SetActive(true);
        }
        battleInfo.SetData(post);
        battleInfo.Show();
        DetermineShowBtnReplay();
        // Has to follow battleInfo.SetData, which works the answer out, and the branches, whose
        // choice to show the buttons it overrules.
        if (battleInfo.IsHideDefenderInfo()) bottomUI.SetActive(false);
    }

    public void DetermineShowBtnReplay() => btnReplay.SetActive(Replays(battleReportDTO));

    /// <summary>Whether a report's battle can be watched again: it was recorded, and ships came to it on both sides.</summary>
    public static bool Replays(BattleReportDTO? report) =>
        report is { replay: > 0 } && !IsNoneShip(report.attacker) && !IsNoneShip(report.defender);

    /// <summary>
    /// True for a missing or empty list as well as for fighters without ships; a single fighter
    /// with one ship line makes it false.
    /// </summary>
    public static bool IsNoneShip(List<BattleResultDTO>? sides) => sides?.All(side => side.ships is null or []) ?? true;

    /// <summary>
    /// Category and type go along so that the overlay can put the player's own side first, as this
    /// report does.
    /// </summary>
    public void OnBtnReportBattleDetailClick()
    {
        if (battleReportDTO == null || postSlot == null || reportBattleDetail == null) return;
        reportBattleDetail.SetData(battleReportDTO, postSlot.category, postSlot.type);
        reportBattleDetail.Show();
    }

    public void OnBtnReportBattleBuffClick()
    {
        if (battleReportDTO == null || postSlot == null || reportBattleBuff == null) return;
        reportBattleBuff.SetData(battleReportDTO, postSlot.category, postSlot.type);
        reportBattleBuff.Show();
    }

    /// <summary>
    /// The popup above plays the replay; outside of one the tap does nothing.
    /// </summary>
    void OnBtnReplayClick() => Object.GetInParents<PostReportPopup>()?.OnBtnReplayClick();

    /// <summary>The items that the battle brought, which take no room in a report of a battle that brought none.</summary>
    void ShowRewards(PostSlot post)
    {
        rewardItem.SetData(post);
        rewardItem.SetActive(rewardItem.HasRewards);
    }

    static void Show(Action<PostSlot> fill, SceneObject section, PostSlot post)
    {
        fill(post);
        section.SetActive(true);
    }

    protected override SceneObject Layout() => Ui.Column(
        SceneObject.Build(out vorholdInfo).Into(components),
        SceneObject.Build(out textInfo).Into(components),
        SceneObject.Build(out bountyInfo).Into(components),
        SceneObject.Build(out rewardResource).Into(components),
        SceneObject.Build(out rewardItem).Into(components),
        SceneObject.Build(out battleInfo).Into(components),
        Ui.Row(
            Ui.Secondary("details", OnBtnReportBattleDetailClick, Ui.Icon("glyph_list", 22)),
            Ui.Secondary("buff_info", OnBtnReportBattleBuffClick, Ui.Icon("glyph_energy", 22)),
            Ui.Spacer(),
            Ui.Primary("post_replay", OnBtnReplayClick, Ui.Icon("glyph_play", 22)).As(out btnReplay)).As(out bottomUI))
        .Gap(16);
}

/// <summary>The two sides of a battle, with the player's own on the left.</summary>
public sealed class ReportBattleBattleInfo : Behaviour
{
    /// <summary>What an attack must bring against the defender's ships, at the least, to be shown what it faced.</summary>
    const float CompleteDefeatRatio = 0.01f;

    /// <summary>
    /// The pieces of one side's panel, which Panel fills in; both instances must exist before
    /// Layout runs.
    /// </summary>
    public sealed class SideInfo
    {
        public SceneObject parent;
        public ReportBattleBattleUserInfo userInfo;
        public ReportBattleBattleFleetInfo fleetInfo;
        public ReportBattleBattleHeroInfo heroInfo;
        public ReportBattleBattleFlagshipInfo flagshipInfo;
        public ReportBattleBattleFormationInfo formationInfo;
    }

    public SideInfo attackerInfo = new(), defenderInfo = new();
    public SceneObject lblCompleteDefeat;

    [Transient] BattleResultDTO? attackerResultInfo, defenderResultInfo;
    [Transient] List<BattleResultDTO> attackerSupportResultInfos = [], defenderSupportResultInfos = [];
    [Transient] PostSlot? postSlot;
    [Transient] BattleReportDTO? battleReportDTO;
    /// <summary>
    /// Kept from SetBattleInfo for the owner's later question; true only when the reader was not
    /// the defender and the attack was hopeless.
    /// </summary>
    [Transient] bool hideDefenderInfo;

    public void SetData(PostSlot post)
    {
        (postSlot, battleReportDTO) = (post, PostModel.GetContentDTOByCategoryType(post) as BattleReportDTO);
        SetBattleInfo();
    }

    public void Show() => SetActive(true);
    public bool IsHideDefenderInfo() => hideDefenderInfo;
    public BattleReportDTO? GetBattleReportInfo() => battleReportDTO;
    public BattleResultDTO? GetLeftResultInfo() => attackerResultInfo;
    public BattleResultDTO? GetRightResultInfo() => defenderResultInfo;

    /// <summary>
    /// Weighs the attack against the defence in ship power. With a defence of 100,000, an attack of
    /// 900 gives 0.009 and is hopeless, while 1,100 gives 0.011 and is not. The float 0.01 lies
    /// slightly below the double 0.01, so an attack of exactly 1,000 is not hopeless either.
    /// </summary>
    public bool IsCompleteDefeat()
    {
        long defence = Power(defenderResultInfo);
        // A defender without ships offers nothing to measure against, so no attack on him counts
        // as hopeless.
        if (defence == 0) return false;
        // Rallied fleets add to the attack, whereas the defence is that of the leading defender
        // alone.
        long attack = Power(attackerResultInfo) + attackerSupportResultInfos.Sum(Power);
        return (double)attack / defence <= CompleteDefeatRatio;

        // Counts the ships as they came to the battle: a line of power 10 with 3 whole, 2 damaged
        // and 5 destroyed ships weighs 10 * 10 = 100. No fighter or no ships weighs 0.
        static long Power(BattleResultDTO? side) => side?.ships?.Sum(line =>
            line.ship_power * (line.quantity + line.damage_quantity + line.destroy_quantity)) ?? 0;
    }

    void SetBattleInfo()
    {
        if (postSlot == null || battleReportDTO is not { } report) return;
        // Decides both whose panel lies on the left and whether anything may be withheld.
        bool defended = PostModel.IsDefender(postSlot.category, postSlot.type);
        // The panels lie side by side, so the player's own side goes first.
        (defended ? defenderInfo : attackerInfo).parent.SiblingIndex = 0;
        attackerResultInfo = PostModel.GetBattleResultInfo(report.attacker);
        attackerSupportResultInfos = PostModel.GetBattleResultInfosByType(report.attacker, BattleReportUserType.Rally);
        defenderResultInfo = PostModel.GetBattleResultInfo(report.defender);
        defenderSupportResultInfos = PostModel.GetBattleResultInfosByType(report.defender, BattleReportUserType.Supporter);
        // Needs the fighters set above, as IsCompleteDefeat reads them from the fields. A player
        // who defended sees his own side in full.
        hideDefenderInfo = !defended && IsCompleteDefeat();

        attackerInfo.userInfo.SetData(postSlot, report, attackerResultInfo, attackerSupportResultInfos, false, hideDefenderInfo);
        attackerInfo.fleetInfo.SetData(attackerResultInfo, attackerSupportResultInfos, false, hideDefenderInfo);
        attackerInfo.heroInfo.SetData(postSlot, attackerResultInfo, false);
        attackerInfo.flagshipInfo.SetData(attackerResultInfo);
        attackerInfo.formationInfo.SetData(report.att_form);

        // The player and fleet pieces are filled even when the defender is withheld, and are told
        // so by the last flag; the pieces below are hidden whole instead.
        defenderInfo.userInfo.SetData(postSlot, report, defenderResultInfo, defenderSupportResultInfos, true, hideDefenderInfo);
        defenderInfo.fleetInfo.SetData(defenderResultInfo, defenderSupportResultInfos, true, hideDefenderInfo);
        // Set both ways, since a post read before may have hidden them.
        defenderInfo.heroInfo.SetActive(!hideDefenderInfo);
        defenderInfo.flagshipInfo.SetActive(!hideDefenderInfo);
        defenderInfo.formationInfo.SetActive(!hideDefenderInfo);
        lblCompleteDefeat.SetActive(hideDefenderInfo);
        if (hideDefenderInfo) return;
        defenderInfo.heroInfo.SetData(postSlot, defenderResultInfo, true);
        defenderInfo.flagshipInfo.SetData(defenderResultInfo);
        defenderInfo.formationInfo.SetData(report.def_form);
    }

    // Each side's mark tells its part in the battle, and either may be the player's: in the colours of friend and foe, his
    // own attack read as the enemy's.
    protected override SceneObject Layout() => Ui.Row(Panel(attackerInfo, "attacker", "glyph_battle", null),
        Panel(defenderInfo, "defender", "glyph_shield",
            Ui.Paragraph("post_complete_defeat").Centred().Tint(Theme.Bad).As(out lblCompleteDefeat).Hidden())).Gap(16);

    /// <summary>
    /// Builds one side's panel and writes its pieces into side, so SetBattleInfo can fill them.
    /// Only the defender passes a notice; the attacker's is null.
    /// </summary>
    static SceneObject Panel(SideInfo side, string role, string mark, SceneObject? notice) => Ui.Column(
            Ui.Row(Ui.Icon(mark, 20, Theme.Gold), Ui.Heading(role)).Gap(8),
            SceneObject.Build(out side.userInfo),
            SceneObject.Build(out side.fleetInfo),
            SceneObject.Build(out side.heroInfo),
            SceneObject.Build(out side.flagshipInfo),
            SceneObject.Build(out side.formationInfo),
            notice).Gap(12).Pad(16).Back("plate", Theme.Row).Grow().As(out side.parent);
}

/// <summary>What became of the clan base that a battle was fought over.</summary>
public sealed class ReportBattleVorholdInfo : Behaviour
{
    /// <summary>
    /// One point of a base's strength as two icons in the same place, of which one shows at a time.
    /// </summary>
    public sealed class VorholdHP
    {
        public SceneObject icoIntact, icoDamaged;
    }

    public Label lblText, lpName, lblTitleVorholdInfo;
    public readonly List<VorholdHP> listVorholdHP3 = [], listVorholdHP4 = [], listVorholdHP5 = [];
    public SceneObject vorholdHP3Object, vorholdHP4Object, vorholdHP5Object, btnRepairObject;

    [Transient] VorholdDTO? vorholdInfo;

    static TermModel Terms => TermModel.instance;

    public void SetData(VorholdDTO? vorhold, long postType)
    {
        // Stored before the repair button is settled, since DetermineShowBtnRepair reads the base
        // from the field.
        vorholdInfo = vorhold;
        lblTitleVorholdInfo.Text = Terms.getTerm("vorhold");
        DetermineShowBtnRepair(postType);
        if (vorhold == null)
        {
            // A record that names no base tells nothing of one, rather than what the report read before told.
            lblText.Text = "";
            lpName.SetPlain("");
            SetMarks(null, []);
            return;
        }
        // A won attack reads differently when it brought the base to 0; a type outside the four
        // gives no words for the result.
        string result = (PostReportType)postType switch
        {
            PostReportType.VorholdAttackWin => Terms.getTerm(vorhold.cur_hp != 0 ? "msg_enemy_vel_attack_win" : "msg_enemy_vel_attack_win_destroy"),
            PostReportType.VorholdAttackLose => Terms.getTerm("msg_enemy_vel_attack_fail"),
            PostReportType.VorholdDefenseWin => Terms.getTerm("msg_defence_win"),
            PostReportType.VorholdDefenseLose => Terms.getTerm("msg_vel_need_repair"),
            _ => "",
        };
        // The place is written only for a planet number above 0; OnLblTextClick reads the tapped
        // place back out of this label.
        lblText.Text = (vorhold.planet_no > 0 ? CoordinatesInLabelUtil.GetCoordinatedText(PostModel.GetLocation(vorhold.planet_no)) : "")
            + "\n" + result;
        lpName.SetPlain(PostModel.GetClanName(vorhold.clan_name));
        // Full strength picks the row with that many marks: a base of 4 shows vorholdHP4Object.
        switch (vorhold.max_hp)
        {
            case 5: SetVorholdHP5(); break;
            case 4: SetVorholdHP4(); break;
            case 3: SetVorholdHP3(); break;
        }
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    /// <summary>
    /// Offered only to the side that defended, whether it won or lost, and only for a damaged base:
    /// 3 of 5 shows the button, 5 of 5 does not.
    /// </summary>
    public void DetermineShowBtnRepair(long postType) => btnRepairObject.SetActive(
        postType is (long)PostReportType.VorholdDefenseWin or (long)PostReportType.VorholdDefenseLose
        && vorholdInfo is { } vorhold && vorhold.cur_hp < vorhold.max_hp);

    public void SetVorholdHP3() => SetMarks(vorholdHP3Object, listVorholdHP3);
    public void SetVorholdHP4() => SetMarks(vorholdHP4Object, listVorholdHP4);
    public void SetVorholdHP5() => SetMarks(vorholdHP5Object, listVorholdHP5);

    public void OnLblTextClick()
    {
        long tile = CoordinatesInLabelUtil.GetPlanetNoInClickedLabel(lblText);
        if (tile != 0) EventManager.Notify(new PostReportPopupLocationClick(tile));
    }

    public void OnBtnRepairClick()
    {
        if (vorholdInfo != null) EventManager.Notify(new PostReportPopupLocationClick(vorholdInfo.planet_no));
    }

    /// <summary>
    /// Shows one of the three rows, or none for a null display, and marks the base's strength from
    /// the first mark on. With cur_hp 2 and max_hp 3 the first two marks are intact and the third
    /// damaged.
    /// </summary>
    void SetMarks(SceneObject? display, List<VorholdHP> marks)
    {
        foreach (var other in (SceneObject[])[vorholdHP3Object, vorholdHP4Object, vorholdHP5Object]) other.SetActive(other == display);
        if (vorholdInfo == null) return;
        // The smaller bound keeps the index inside the row's marks; i counts from 1 so that it
        // compares directly with the strength.
        for (var i = 1; i <= Math.Min(marks.Count, vorholdInfo.max_hp); i++)
        {
            marks[i - 1].icoDamaged.SetActive(vorholdInfo.cur_hp < i);
            marks[i - 1].icoIntact.SetActive(vorholdInfo.cur_hp >= i);
        }
    }

    protected override SceneObject Layout() => Ui.Row(
        Ui.Well(Ui.Icon("glyph_clan", 64, Theme.Good)).Size(96, 96),
        Ui.Column(
            Ui.Row(Ui.Heading().As(out lblTitleVorholdInfo), Ui.Text().Bold().As(out lpName)).Gap(8),
            Marks(3, listVorholdHP3).As(out vorholdHP3Object).Hidden(),
            Marks(4, listVorholdHP4).As(out vorholdHP4Object).Hidden(),
            Marks(5, listVorholdHP5).As(out vorholdHP5Object).Hidden(),
            Ui.Paragraph().OnTap(OnLblTextClick).As(out lblText)).Gap(6).Grow(),
        Ui.Secondary("post_vel_repair", OnBtnRepairClick, Ui.Icon("glyph_repair", 22)).As(out btnRepairObject).Hidden())
        .Gap(16).Pad(16).Back("plate", Theme.Row);

    /// <summary>
    /// Adds its marks to the list as the row is built, so their order in the list is their order on
    /// screen.
    /// </summary>
    static SceneObject Marks(int count, List<VorholdHP> marks) => Ui.Row(Enumerable.Range(0, count).Select(_ =>
    {
        var mark = new VorholdHP { icoIntact = Ui.Icon("glyph_shield", 26, Theme.Good), icoDamaged = Ui.Icon("glyph_shield", 26, Theme.Disabled).Hidden() };
        marks.Add(mark);
        return Ui.Stack(mark.icoIntact, mark.icoDamaged);
    })).Gap(4);
}

/// <summary>The bounty whose fleet was defeated.</summary>
public sealed class ReportBattleBountyInfo : Behaviour
{
    public Label lblText;
    public Picture icoBounty;

    [Transient] PostSlot? postSlot;
    [Transient] long postNo;

    public void SetData(PostSlot post)
    {
        (postSlot, postNo) = (post, post.no);
        if (post.type != (long)PostReportType.DefeatBounty || PostModel.GetContentDTOByCategoryType(post) is not DefeatNpcReportDTO defeat)
            return;
        lblText.Text = TermModel.instance.GetTermTerm("msg_wanted_get_reward", defeat.target_id.ToString());
        // The report names the outlaw's fleet; its portrait is kept under the fleet's image, as on the bounty board.
        icoBounty.Texture = ResourceUtil.GetBountyNpcIco(GameDataModel.instance.GetAlienImgInfo(defeat.target_id)?.img_center ?? 0);
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    protected override SceneObject Layout() =>
        Ui.Row(Ui.Tile(out icoBounty, 120), Ui.Paragraph().FontSize(18).Grow().As(out lblText)).Gap(16).Pad(16).Back("plate", Theme.Row);
}
