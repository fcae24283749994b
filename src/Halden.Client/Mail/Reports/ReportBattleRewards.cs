/*
 * Shows what a battle report yielded: spoils, experience and fame in one section, an assault's
 * summary and reward button in the other. Layout fills the widget fields in both, so SetData
 * depends on it having run. The first section's SetData stores the post and its report, from which
 * SetRewards picks the player's entry. The second's writes the text and then settles the button,
 * and HasContent reads those two widgets, not the report.
 */
using static Halden.Shared.BattleReportDTO;
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>What a battle brought the player or cost them: resources, the hero's experience and fame.</summary>
public sealed class ReportBattleRewardResource : Behaviour
{
    public sealed class RewardResource
    {
        public SceneObject parent;
        public Sprite icoBooty;
        public Label lpBootyValue;
    }

    const int Rows = 4;

    public readonly List<RewardResource> listRewardResource = [];
    public Label lpExp, lpFame;

    [Transient] PostSlot? postSlot;
    [Transient] BattleReportDTO? battleReportDTO;

    public void SetData(PostSlot post)
    {
        (postSlot, battleReportDTO) = (post, PostModel.GetContentDTOByCategoryType(post) as BattleReportDTO);
        SetRewards();
    }

    public void Show() => SetActive(true);

    public void SetRewards()
    {
        // Zeroes go in ahead of the returns below, so that no amount from an earlier report
        // outlives the new one.
        listRewardResource.ForEach(row => row.lpBootyValue.Text = "0");
        if (postSlot == null) return;
        var side = PostModel.IsDefender(postSlot.category, postSlot.type) ? battleReportDTO?.defender : battleReportDTO?.attacker;
        // Takes the last entry under the player's number, or else the side's first Owner entry; a
        // missing side gives null, which the two calls below show as zeroes.
        var entry = side?.LastOrDefault(entry => entry.user_no == UserDataModel.MyUserNo)
            ?? (side == null ? null : PostModel.GetBattleResultInfosByType(side, BattleReportUserType.Owner).FirstOrDefault());
        // Experience and fame are written before the resource check, since an entry without
        // resources can still carry both.
        SetRewardExp(entry);
        SetRewardFame(entry);
        if (entry?.resources is not { } resources) return;
        int next = 0;
        foreach (var key in PostModel.RESOURCE_TYPE)
        {
            // The row index moves only when a resource is found, so amounts close up from the
            // first row: a record with just the second and fourth keys of RESOURCE_TYPE fills rows
            // 0 and 1.
            if (!resources.TryGetValue(key, out long amount) || next >= listRewardResource.Count) continue;
            var row = listRewardResource[next++];
            row.icoBooty.SpriteName = PostModel.RESOURCE_SPRITE_NAME[key];
            row.lpBootyValue.Text = Common.GetCommaFormat(amount);
            row.parent.SetActive(true);
        }
    }

    public void SetRewardExp(BattleResultDTO? entry) => lpExp.Text = (entry?.hero?.get_exp ?? 0).ToString();

    public void SetRewardFame(BattleResultDTO? entry)
    {
        // Only a gain needs its sign added, as a loss brings its own: 125 reads "+125", 0 reads
        // "0" and -40 reads "-40".
        long fame = entry?.nation?.get_fame ?? 0;
        lpFame.Text = fame > 0 ? $"+{fame}" : fame.ToString();
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Heading("post_battle_booty"),
        Ui.Row([.. Enumerable.Range(0, Rows).Select(_ => Booty()),
            Ui.Spacer(),
            Ui.Row(Ui.Icon("glyph_hero", 22, Theme.Accent), Ui.Text("post_hero_exp").Small().Muted(), Ui.Text().Bold().As(out lpExp)).Gap(6),
            Ui.Row(Ui.Icon("glyph_trophy", 22, Theme.Gold), Ui.Text("post_fame").Small().Muted(), Ui.Text().Bold().As(out lpFame)).Gap(6)])
            .Gap(20)).Gap(8).Pad(16, 12).Back("plate", Theme.Row);

    SceneObject Booty()
    {
        var row = new RewardResource();
        // The row joins the list before its widgets exist; the out arguments then fill that same
        // object, which works because RewardResource is a class.
        listRewardResource.Add(row);
        row.parent = Ui.Amount(out row.icoBooty, out row.lpBootyValue, 26).Hidden();
        row.lpBootyValue.Object.Bold();
        return row.parent;
    }
}

/// <summary>What an assault did to the alien that it struck, and the button that takes the reward for it.</summary>
public sealed class ReportBattleTextInfo : PostRewardText
{
    public SceneObject btnReward;

    public override void SetData(PostSlot post)
    {
        (postSlot, postNo) = (post, post.no);
        if (PostModel.IsAlienBattleType(post.type) && PostModel.GetContentDTOByCategoryType(post) is BattleReportDTO report)
            SetAssaultText(report, post.type);
        else lblText.Text = "";
        DetermineShowBtnReward();
    }

    /// <summary>Whom an assault struck and how hard; a report that doesn't tell leaves the text empty, not the last report's,
    /// and a target that it doesn't name is an unknown fleet, as on its side.</summary>
    public void SetAssaultText(BattleReportDTO report, long type)
    {
        lblText.Text = "";
        if (type != (long)PostReportType.AssaultAttackResult) return;
        var terms = TermModel.instance;
        // Only the first defender counts: a missing or empty list, no nation or a nation number of
        // 0 ends in the unknown name.
        var target = report.defender is [{ nation: { no: not 0 } nation }, ..]
            ? terms.getTerm("lv_short") + nation.level + " " + terms.getTermTerm("npc_name_" + nation.no)
            : terms.getTerm(PostModel.UnknownAlien);
        lblText.Text = terms.getTerm("attack_target") + " : " + target + "\n" + terms.getTerm("total_damage_given") + " : "
            + Common.GetCommaFormat(report.damage_amt) + "(" + report.damage_percent + "%)";
    }

    /// <summary>Whether the section has anything to show: a report without its record and without spoils has not.</summary>
    public bool HasContent => lblText.Text != "" || btnReward.Active;

    /// <summary>
    /// A null post, a null or empty attach, or a confirm other than 0 hides the button.
    /// </summary>
    public void DetermineShowBtnReward() => btnReward.SetActive(postSlot is { attach: [_, ..], confirm: 0 });

    protected override SceneObject Layout()
    {
        btnReward = Ui.Premium("post_collect", OnBtnRewardClick, Ui.Icon("glyph_gift", 22));
        lblBtnReward = btnReward.GetInChildren<Label>()!;
        return Ui.Row(Ui.Paragraph().FontSize(18).Grow().As(out lblText), btnReward).Gap(16).Pad(16).Back("plate", Theme.Row);
    }
}
