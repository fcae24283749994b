/*
 * Fills the two overlays that open over a battle report: the detail lists the fleets of both sides
 * with their ship lines, and the buff overlay lists the buffs of each side's leading fleet. Each
 * overlay's SetData hands the two sides to side panels and moves the player's own to the left; the
 * panels destroy their former slots and copy new ones from a hidden template. In the detail, a
 * fleet's slot groups its ship lines by three and folds them away with a tween. SetData comes
 * before Show, which scrolls the detail's finished lists back to their tops.
 */
using static Halden.Shared.BattleReportDTO;

namespace Halden.Client;

/// <summary>Every fleet of both sides, with its player, power and hero, and, unfolded, what became of each of its ship lines.</summary>
public sealed class ReportBattleDetail : ReportBattleOverlay
{
    public Label lblTitle, lblTooltipTotal, lblTooltipHalfDestroyed, lblTooltipDestroyed, lblTooltipTotalDamage;
    public ReportBattleDetailSideInfo attacker, defender;

    [Transient] BattleReportDTO? battleReportDTO;

    static TermModel Terms => TermModel.instance;

    public void SetData(BattleReportDTO report, long category, long postType)
    {
        battleReportDTO = report;
        lblTitle.Text = Terms.getTerm("details");
        (lblTooltipTotal.Text, lblTooltipHalfDestroyed.Text) = (Terms.getTerm("total_ship"), Terms.getTerm("damaged_ship"));
        (lblTooltipDestroyed.Text, lblTooltipTotalDamage.Text) = (Terms.getTerm("destroyed_ship"), Terms.getTerm("total_damage_given"));
        // The detail takes whole lists, supporters included, unlike the buff overlay, which picks
        // each side's leader.
        attacker.SetData(report.attacker);
        defender.SetData(report.defender);
        (PostModel.IsDefender(category, postType) ? defender : attacker).Object.SiblingIndex = 0;
    }

    /// <summary>The lists are laid out once they show, so they go back to their tops after that.</summary>
    public override void Show()
    {
        base.Show();
        After(0, attacker.scrollView.ResetPosition);
        After(0, defender.scrollView.ResetPosition);
    }

    protected override SceneObject Layout()
    {
        var title = Ui.Title().As(out lblTitle);
        return ReportBattleEffect.Under(Ui.SubWindow(title, Ui.Column(
                Ui.Row(Caption("glyph_ship", Theme.Muted, out lblTooltipTotal), Caption("glyph_repair", Theme.Gold, out lblTooltipHalfDestroyed),
                    Caption("glyph_close", Theme.Bad, out lblTooltipDestroyed),
                    Caption("glyph_target", Theme.Accent, out lblTooltipTotalDamage)).Gap(20),
                Ui.Row(SceneObject.Build(out attacker).Grow(), SceneObject.Build(out defender).Grow()).Gap(16).Grow()).Gap(8),
            Hide, width: PostReportPopup.OverlayWidth, height: PostReportPopup.OverlayHeight, fillsBody: true));
    }

    /// <summary>
    /// One entry of the legend; icon and tint match those of Figure in the ship cells, so a change
    /// to one needs the other.
    /// </summary>
    static SceneObject Caption(string icon, Color tint, out Label label) =>
        Ui.Row(Ui.Icon(icon, 16, tint), Ui.Text().Small().Muted().As(out label)).Gap(6);
}

/// <summary>The fleets of one side of the detail.</summary>
public sealed class ReportBattleDetailSideInfo : Behaviour
{
    public ScrollView scrollView;
    public Table table;
    public ReportBattleDetailSideInfoSlot slotTemplate;

    [Transient] List<BattleResultDTO> battleResultInfos = [];
    /// <summary>
    /// The copies made so far, kept so that the next report can destroy them; the template is not
    /// among them.
    /// </summary>
    readonly List<ReportBattleDetailSideInfoSlot> listSideInfoSlot = [];

    public void SetData(List<BattleResultDTO> entries)
    {
        battleResultInfos = entries;
        SetScrollView();
    }

    /// <summary>
    /// Rebuilds the list from battleResultInfos, which SetData must have stored. Former slots are
    /// destroyed before the list forgets them, or they would stay in the table beside the new ones.
    /// </summary>
    public void SetScrollView()
    {
        listSideInfoSlot.ForEach(slot => slot.Object.DestroyNow());
        listSideInfoSlot.Clear();
        foreach (var entry in battleResultInfos)
        {
            var slot = slotTemplate.Instantiate(table.Object);
            slot.SetActive(true);
            // A side with one fleet opens unfolded; with two or more they start folded.
            slot.SetData(entry, battleResultInfos.Count == 1);
            listSideInfoSlot.Add(slot);
        }
        table.Reposition();
        scrollView.ResetPosition();
    }

    /// <summary>
    /// The template is only copied from; its copies start hidden too, which is why SetScrollView
    /// switches each on.
    /// </summary>
    protected override void OnCreated() => slotTemplate.SetActive(false);

    protected override SceneObject Layout()
    {
        var list = Ui.ScrollList(out table, SceneObject.Build(out slotTemplate));
        // ScrollList hands out only the table, so the scroll view is taken from the table's
        // parent; this leans on ScrollList putting the table straight under it.
        scrollView = table.Object.Parent!.Require<ScrollView>();
        return list.Grow();
    }
}

/// <summary>One fleet of the detail, which unfolds into its ship lines.</summary>
public sealed class ReportBattleDetailSideInfoSlot : Behaviour
{
    /// <summary>
    /// Sets both how SetData splits the ship lines and how many cells each group builds, so the two
    /// agree.
    /// </summary>
    public const int SHIP_INFOS_PER_LINE = 3;
    const float FoldSeconds = 0.2f;

    public Label lpUserLevel, lpUserName, lblPower, lblHeroNone, lpHeroLevelName, lblStatBattle, lblStatAdmin, lblTronReinforce;
    public SceneObject icoUpObject, icoDownObject, heroInfoObject, shipScrollViewGrid, detailObject;
    public Picture icoHero, icoTron;
    public Sprite icoGrade;
    public Bar sliderStatBattle, sliderStatAdmin;
    public ReportBattleDetailSideInfoSlotShipGroup shipGroupTemplate;
    public ScaleTween detailTweenScale;

    [Transient] BattleResultDTO? battleResultInfo;
    /// <summary>
    /// The state last asked for, which the tween may still be on its way to.
    /// </summary>
    [Transient] bool showDetail;
    readonly List<ReportBattleDetailSideInfoSlotShipGroup> listShipGroup = [];

    /// <summary>
    /// Fills the slot anew, so groups from an earlier call are destroyed on the way. A Revenge
    /// entry is named like an NPC, by a term with its user_no, takes its level from nation.level,
    /// and has its power and hero figures read as unknown. For other entries a missing nation gives
    /// level 0 and power 0.
    /// </summary>
    public void SetData(BattleResultDTO entry, bool detailShown)
    {
        shipGroupTemplate.SetActive(false);
        (battleResultInfo, showDetail) = (entry, detailShown);
        var terms = TermModel.instance;
        bool revenge = entry.user_type == (long)BattleReportUserType.Revenge;
        lpUserLevel.Text = revenge ? terms.GetTermTerm("lv_value", entry.nation?.level ?? 0) : terms.GetTermTerm("post_hq_level", entry.nation?.hq_level ?? 0);
        lpUserName.Text = revenge ? terms.getTermTerm("npc_name_" + entry.user_no)
            : PostModel.GetTaggedName(entry.nation?.clan_name, entry.nation?.name);
        long power = entry.nation?.get_power ?? 0;
        // The plus stands only before a power above zero; 0 is written bare.
        lblPower.Text = revenge ? Constant.TEXT_UNKNOWN : (power > 0 ? "+" : "") + Common.GetCommaFormat(power);
        SetHero(entry.hero, revenge);
        listShipGroup.ForEach(group => group.Object.DestroyNow());
        listShipGroup.Clear();
        foreach (var (i, line) in (entry.ships ?? []).Index())
        {
            // Starts a group at indices 0, 3, 6 and so on: seven ship lines give three groups, the
            // last with one cell filled.
            if (i % SHIP_INFOS_PER_LINE == 0)
            {
                var group = shipGroupTemplate.Instantiate(shipScrollViewGrid);
                group.SetActive(true);
                // Cells start hidden and their SetData shows those that get a line, so a short
                // last group has no empty cells.
                group.HideScrollViewItems();
                listShipGroup.Add(group);
            }
            listShipGroup[^1].GetScrollViewItem(i % SHIP_INFOS_PER_LINE)?.SetData(line);
        }
        // Puts the scale at its end, 1 open or 0 folded, without playing the tween, so a freshly
        // filled slot does not move.
        detailTweenScale.Sample(showDetail ? 1 : 0);
        detailTweenScale.Enabled = showDetail;
        detailObject.SetActive(showDetail);
        SetArrows();
    }

    /// <summary>Unfolds or folds the ship lines; a tap while they move turns them back from where they are.</summary>
    public void OnSlotClick()
    {
        showDetail = !showDetail;
        // Shown before the tween plays in either direction: hidden ship lines could not be seen
        // unfolding, and folding ends with OnFolded hiding them.
        detailObject.SetActive(true);
        detailTweenScale.Play(forward: showDetail);
        SetArrows();
    }

    /// <summary>Folded ship lines take no part in the layout, nor in what a tap may reach.</summary>
    void OnFolded()
    {
        // Runs when the tween finishes in either direction, so it asks showDetail; without that,
        // unfolding would end with the lines hidden.
        if (!showDetail) detailObject.SetActive(false);
    }

    protected override void OnCreated() => detailTweenScale.Finished.Add(OnFolded);

    void SetArrows()
    {
        icoUpObject.SetActive(showDetail);
        icoDownObject.SetActive(!showDetail);
    }

    /// <summary>
    /// Shows the hero or, for null, the notice that there was none. The bars take each stat as a
    /// share of HERO_STAT_MAX, the cast to float keeping the fraction: half the maximum gives 0.5.
    /// A Revenge hero's figures are not told, so his bars stand full beside unknown values, and his
    /// picture does not depend on hero.image.
    /// </summary>
    void SetHero(BattleResultDTO.HeroDTO? hero, bool revenge)
    {
        heroInfoObject.SetActive(hero != null);
        lblHeroNone.SetActive(hero == null);
        if (hero == null) return;
        var terms = TermModel.instance;
        lpHeroLevelName.Text = terms.GetTermTerm("lv_value", hero.level) + " " + terms.getTermTerm(hero.name);
        icoHero.Texture = revenge ? ResourceUtil.GetRevengeAlienHeroIco() : ResourceUtil.GetHeroIco(hero.image);
        icoGrade.SpriteName = ResourceUtil.GetGradeSprite(hero.tier);
        (sliderStatBattle.Value, sliderStatAdmin.Value) = revenge ? (1f, 1f)
            : ((float)hero.stat1 / Constant.HERO_STAT_MAX, (float)hero.stat2 / Constant.HERO_STAT_MAX);
        (lblStatBattle.Text, lblStatAdmin.Text) = revenge ? (Constant.TEXT_UNKNOWN, Constant.TEXT_UNKNOWN)
            : (hero.stat1.ToString(), hero.stat2.ToString());
        // The robotics that a hero wore are not told in a report.
        (icoTron.Texture, lblTronReinforce.Text) = (null, "");
    }

    /// <summary>
    /// The tween scales only the height of the box with hero and ship lines, from 0 to 1, so the
    /// row with name and arrows stays whole and can be tapped while they are folded.
    /// </summary>
    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(
            Ui.Column(Ui.Text().Bold().Plain().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lpUserName),
                Ui.Row(Ui.Text().Small().Muted().As(out lpUserLevel), Ui.Icon("glyph_power", 18, Theme.Gold),
                    Ui.Text().Small().As(out lblPower)).Gap(6)).Gap(2).Grow(),
            Ui.Icon("glyph_up", 24, Theme.Muted).As(out icoUpObject),
            Ui.Icon("glyph_down", 24, Theme.Muted).As(out icoDownObject)).Gap(8).OnTap(OnSlotClick),
        Ui.Column(
            Ui.Stack(
                Ui.Row(
                    Ui.Stack(Ui.Tile(out icoHero, 56), Ui.Icon("", 20).Pin(Pivot.TopLeft, -4, 4).As(out icoGrade)).Size(56, 56),
                    Ui.Column(Ui.Text().Small().As(out lpHeroLevelName),
                        Ui.Row(Ui.Gauge(out sliderStatBattle, Theme.Bad).Grow(), Ui.Text().Small().As(out lblStatBattle)).Gap(6),
                        Ui.Row(Ui.Gauge(out sliderStatAdmin).Grow(), Ui.Text().Small().As(out lblStatAdmin)).Gap(6)).Gap(4).Grow(),
                    Ui.Picture(32, 32).As(out icoTron).Hidden(), Ui.Text().Small().As(out lblTronReinforce).Hidden()).Gap(10)
                    .As(out heroInfoObject),
                Ui.Text("post_hero_none").Small().Muted().As(out lblHeroNone).Hidden()),
            Ui.Column().Gap(6).As(out shipScrollViewGrid),
            SceneObject.Build(out shipGroupTemplate).Hidden()).Gap(8).Set<Box>(box => box.FollowsScale = true)
            .With(new ScaleTween { From = new(1, 0, 1), To = Vector3.One, Duration = FoldSeconds, Curve = Curve.EaseOut, UpdatesTable = true },
                out detailTweenScale)
            .As(out detailObject))
        .Gap(8).Pad(12).Back("plate", Theme.Row);
}

/// <summary>A line of ship cells in the detail.</summary>
public sealed class ReportBattleDetailSideInfoSlotShipGroup : Behaviour
{
    /// <summary>
    /// Filled by Layout in screen order, so an index here is a place in the line.
    /// </summary>
    public readonly List<ReportBattleDetailSideInfoSlotShip> ships = [];

    public void HideScrollViewItems() => ships.ForEach(ship => ship.SetActive(false));

    public ReportBattleDetailSideInfoSlotShip? GetScrollViewItem(int index) => index < ships.Count ? ships[index] : null;

    protected override SceneObject Layout() => Ui.Row(Enumerable.Range(0, ReportBattleDetailSideInfoSlot.SHIP_INFOS_PER_LINE)
        .Select(_ => SceneObject.Build(out ReportBattleDetailSideInfoSlotShip ship).Set<ReportBattleDetailSideInfoSlotShip>(ships.Add)
            .Grow())).Gap(6);
}

/// <summary>What became of one ship line: all, damaged and destroyed ships, and the damage that it dealt.</summary>
public sealed class ReportBattleDetailSideInfoSlotShip : Behaviour
{
    public Picture icoShip;
    public Label lblTier, lblTotal, lblHalfDestroyed, lblDestroyed, lblTotalDamage;

    public void SetData(BattleResultDTO.ShipDTO line)
    {
        SetActive(true);
        icoShip.Texture = ResourceUtil.GetShipIco(line.ship_id, line.ship_tier);
        lblTier.Text = "T" + line.ship_tier;
        // Damaged and destroyed ships are counted on top of quantity: 80, 15 and 5 show a total of
        // 100.
        lblTotal.Text = (line.quantity + line.damage_quantity + line.destroy_quantity).ToString();
        lblHalfDestroyed.Text = line.damage_quantity.ToString();
        lblDestroyed.Text = line.destroy_quantity.ToString();
        lblTotalDamage.Text = Common.GetCommaFormat(line.damage_to);
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(
            Ui.Stack(Ui.Tile(out icoShip, 48), Ui.Text().Small().Bold().Pin(Pivot.BottomRight, 2, 0).As(out lblTier)).Size(48, 48),
            Ui.Column(Figure("glyph_ship", Theme.Muted, out lblTotal), Figure("glyph_repair", Theme.Gold, out lblHalfDestroyed),
                Figure("glyph_close", Theme.Bad, out lblDestroyed)).Gap(0).Grow()).Gap(6),
        Figure("glyph_target", Theme.Accent, out lblTotalDamage)).Gap(4).Pad(6).Back("plate", Theme.Panel);

    static SceneObject Figure(string icon, Color tint, out Label value) =>
        Ui.Row(Ui.Icon(icon, 14, tint), Ui.Text().Small().Grow().As(out value)).Gap(4);
}

/// <summary>The buffs that the leading fleet of each side fought with.</summary>
public sealed class ReportBattleBuff : ReportBattleOverlay
{
    public Label lblTitle;
    public ReportBattleBuffSideInfo attacker, defender;

    [Transient] BattleResultDTO? attackerResultInfo, defenderResultInfo;

    public void SetData(BattleReportDTO report, long category, long postType)
    {
        lblTitle.Text = TermModel.instance.getTerm("buff_info");
        attackerResultInfo = PostModel.GetBattleResultInfo(report.attacker);
        defenderResultInfo = PostModel.GetBattleResultInfo(report.defender);
        attacker.SetData(attackerResultInfo);
        defender.SetData(defenderResultInfo);
        (PostModel.IsDefender(category, postType) ? defender : attacker).Object.SiblingIndex = 0;
    }

    public void OnBtnBackClick() => Hide();

    protected override SceneObject Layout() => ReportBattleEffect.Under(Ui.SubWindow(Ui.Title().As(out lblTitle),
        Ui.Row(SceneObject.Build(out attacker).Grow(), SceneObject.Build(out defender).Grow()).Gap(16),
        OnBtnBackClick, width: PostReportPopup.OverlayWidth, height: PostReportPopup.OverlayHeight, fillsBody: true));
}

/// <summary>The buffs of one side.</summary>
public sealed class ReportBattleBuffSideInfo : Behaviour
{
    public Label lpUserLevel, lpUserName;
    public Grid grid;
    public ReportBattleBuffSideInfoBuffSlot buffSlotTemplate;
    public SceneObject lblBuffNone;

    [Transient] BattleResultDTO? battleResultInfo;
    readonly List<ReportBattleBuffSideInfoBuffSlot> listBuffSlot = [];

    /// <summary>
    /// Null stands for a side without a leading fleet, which shows level 0 and the notice of no
    /// buffs.
    /// </summary>
    public void SetData(BattleResultDTO? entry)
    {
        battleResultInfo = entry;
        var terms = TermModel.instance;
        // A null entry never equals Revenge, which is what lets the name below read
        // entry!.user_no.
        bool revenge = entry?.user_type == (long)BattleReportUserType.Revenge;
        lpUserLevel.Text = revenge ? terms.GetTermTerm("lv_value", entry?.nation?.level ?? 0) : terms.GetTermTerm("post_hq_level", entry?.nation?.hq_level ?? 0);
        lpUserName.Text = revenge ? terms.getTermTerm("npc_name_" + entry!.user_no)
            : PostModel.GetTaggedName(entry?.nation?.clan_name, entry?.nation?.name);
        listBuffSlot.ForEach(slot => slot.Object.DestroyNow());
        listBuffSlot.Clear();
        foreach (var pair in entry?.buffs ?? [])
        {
            // A buff comes as a list of numbers, the id first and the value second; one with fewer
            // than two is passed over, and further numbers are ignored.
            if (pair is not [var id, var value, ..]) continue;
            // An id met again reuses its slot, and the later value wins: 12 with 5, then 12 with
            // 8, leaves one slot showing 8.
            var slot = GetBuffSlot((long)id);
            if (slot == null)
            {
                slot = buffSlotTemplate.Instantiate(grid.Object);
                slot.SetActive(true);
                listBuffSlot.Add(slot);
            }
            slot.SetData((long)id, value);
        }
        // Counts the slots made, not the pairs sent, so a list of only short pairs also shows the
        // notice.
        lblBuffNone.SetActive(listBuffSlot.Count == 0);
        grid.Reposition();
    }

    /// <summary>
    /// Returns null when no slot has the id, which tells SetData to make one.
    /// </summary>
    public ReportBattleBuffSideInfoBuffSlot? GetBuffSlot(long buffId) => listBuffSlot.Find(slot => slot.GetBuffID() == buffId);

    protected override void OnCreated() => buffSlotTemplate.SetActive(false);

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(Ui.Text().Bold().Plain().Grow().As(out lpUserName), Ui.Text().Muted().As(out lpUserLevel)).Gap(8).Pad(12, 8).Back("plate", Theme.Row),
        Ui.Stack(Ui.ScrollList(out grid, SceneObject.Build(out buffSlotTemplate)), Ui.Empty("post_buff_none", "glyph_energy")
            .As(out lblBuffNone)).Grow()).Gap(8);
}

/// <summary>One buff and its value.</summary>
public sealed class ReportBattleBuffSideInfoBuffSlot : Behaviour
{
    public Label lblBuffName;

    [Transient] long buffID;
    [Transient] double buffValue;

    public long GetBuffID() => buffID;

    /// <summary>
    /// The id picks the wording and the value goes into it, so buff 12 at 8 reads the term
    /// buff_desc_12 with 8.
    /// </summary>
    public void SetData(long id, double value)
    {
        (buffID, buffValue) = (id, value);
        lblBuffName.Text = TermModel.instance.GetTermTerm("buff_desc_" + id, value.ToString());
    }

    protected override SceneObject Layout() => Ui.Card(Ui.Icon("glyph_energy", 20, Theme.Accent), Ui.Text().Grow().As(out lblBuffName));
}
