/*
 * Fills one row of the short-report list from one report. Fill first decides whether the report
 * tells of a fight or of a gathering and shows the matching row of figures, then has the shared
 * figures, the item cells and the kind's own title and picture written in turn. The items are cut
 * into lines copied from hidden templates, and each cell looks up its own name and icon by item
 * id. A row is to be filled once after it is copied, since filling adds item lines without
 * removing earlier ones.
 */
using static Halden.Client.FleetSimpleReport_Popup;

namespace Halden.Client;

/// <summary>One short report: a fight or a gathering, the experience, and the items that it brought.</summary>
public sealed class FleetSimpleReport_Popup_DragScrollView : Behaviour
{
    /// <summary>
    /// Seven cells of 117 take 819 of the popup's width of 960, so raising this or the cell's width
    /// needs the other checked.
    /// </summary>
    const int ItemsPerLine = 7;

    public Label lpTitle, lpTime;
    public Label lpCommanderExp, lpChiefExp, lpTotalShip, lpLiveShip, lpHalfDestroyShip, lpAllDestroyShip, lpResourceAmount;
    public Sprite spriteMain, spriteResource;
    public SceneObject goFleetStat, goResourceStat, itemRoot, sampleLine;
    public FleetSimpleReport_Popup_Item sampleItem;

    static TermModel Terms => TermModel.instance;

    public void Fill(SimpleReportModel.SimpleReportClientDTO report)
    {
        // A category outside the two fights, even an unknown number, is shown as a gathering.
        var isFleet = (REPORT_TYPE)report.category is REPORT_TYPE.NPC or REPORT_TYPE.BOUNTY;
        goFleetStat.SetActive(isFleet);
        goResourceStat.SetActive(!isFleet);
        SetCommon(report.content, report.reg_time);
        SetItem(report.content.items ?? []);
        if (isFleet) SetFleet(report.content);
        else SetResource(report.content);
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(
            Ui.Well(Ui.Icon("glyph_battle", 52).As(out spriteMain)).Size(72, 72),
            Ui.Column(
                Ui.Row(Ui.Text().FontSize(19).Bold().Grow().As(out lpTitle), Ui.Text().Small().Muted().As(out lpTime)),
                goFleetStat = Ui.Row(
                    Figure("report_ships", out lpTotalShip), Figure("report_ships_ready", out lpLiveShip),
                    Figure("report_ships_damaged", out lpHalfDestroyShip), Figure("report_ships_lost", out lpAllDestroyShip))
                    .Gap(24),
                goResourceStat = Ui.Amount("", out lpResourceAmount, 20).As(out spriteResource),
                Ui.Row(Figure("report_commander_exp", out lpCommanderExp), Figure("report_hero_exp", out lpChiefExp)).Gap(24))
                .Gap(2).Grow()).Gap(16),
        itemRoot = Ui.Column(),
        sampleLine = Ui.Row().Hidden(),
        SceneObject.Build(out sampleItem).Hidden()).Back("plate", Theme.Row).Pad(12);

    static SceneObject Figure(string term, out Label value) =>
        Ui.Row(Ui.Text(term).FontSize(15).Muted(), Ui.Text().FontSize(15).Bold().As(out value)).Gap(6);

    void SetCommon(SimpleReportModel.SimpleReport report, long time)
    {
        (lpCommanderExp.Text, lpChiefExp.Text) = ($"{report.get_exp:n0}", $"{report.get_hero_exp:n0}");
        // The unit names the term: one that prints as Day would read report_age_day. An age below
        // zero, as from clocks that disagree, is shown as 0.
        var unit = WorldUtil.CalcTimeType((int)WorldUtil.CalcOverTime(time), out var age);
        lpTime.Text = Terms.GetTermTerm($"report_age_{unit}".ToLowerInvariant(), Math.Max(age, 0));
    }

    void SetItem(List<SimpleReportModel.Item> items)
    {
        itemRoot.SetActive(items.Count > 0);
        // Sixteen items make lines of 7, 7 and 2; an empty list makes none, and the root is
        // hidden.
        foreach (var chunk in items.Chunk(ItemsPerLine))
        {
            var line = sampleLine.Instantiate(itemRoot);
            line.SetActive(true);
            foreach (var item in chunk) sampleItem.Instantiate(line).SetItem(item.id, item.count);
        }
    }

    void SetFleet(SimpleReportModel.SimpleReport report)
    {
        // An unknown target leaves only won or lost as the title.
        var foe = GameDataModel.instance.GetAlienNpcInfo(report.target);
        var result = Terms.getTerm(report.win ? "report_won" : "report_lost");
        lpTitle.Text = foe is null ? result : Terms.GetTermTerm("report_fight", foe.level, foe.id, result);
        spriteMain.Color = report.win ? Theme.Good : Theme.Bad;
        (lpTotalShip.Text, lpLiveShip.Text) = ($"{report.total_quantity}", $"{report.ready_quantity}");
        (lpHalfDestroyShip.Text, lpAllDestroyShip.Text) = ($"{report.damage_quantity}", "0");
    }

    void SetResource(SimpleReportModel.SimpleReport report)
    {
        // The outcome goes into the title first, because the fuller title below takes it from
        // there as its last part; without a known field it stands alone.
        lpTitle.Text = Terms.getTerm(report.complete ? "report_gathered" : "report_broken_off");
        // Only the first resource counts here; a missing or empty set reads as 0.
        lpResourceAmount.Text = Common.GetCommaFormat(report.resources?.Values.FirstOrDefault() ?? 0);
        if (WorldUtil.GetResource_idDTO(report.target) is not { } field) return;
        lpTitle.Text = Terms.GetTermTerm("report_gathering", field.id, field.grade, lpTitle.Text);
        spriteResource.SpriteName = field.GetSpriteName();
        // Another category keeps the sprite that the layout gave, glyph_battle.
        spriteMain.SpriteName = (Constant.RESOURCE_TYPE)field.category switch
        {
            Constant.RESOURCE_TYPE.METAL => "ico_planet_metal",
            Constant.RESOURCE_TYPE.DARK => "ico_planet_darkmetter",
            Constant.RESOURCE_TYPE.COSMENT => "ico_planet_cosment",
            _ => spriteMain.SpriteName,
        };
    }
}

/// <summary>An item that a short report lists.</summary>
public sealed class FleetSimpleReport_Popup_Item : Behaviour
{
    public Label lpItemName, lpItemAmount;
    public ItemIcon itemIcon;

    public void SetItem(long itemID, long itemCount)
    {
        SetActive(true);
        (lpItemName.Text, lpItemAmount.Text) = (TermModel.instance.getItemName(itemID), itemCount.ToString());
        itemIcon.SetImage(itemID);
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Item(out itemIcon, 56),
        Ui.Text().FontSize(15).Bold().Centred().As(out lpItemAmount),
        Ui.Paragraph().Small().Muted().Centred().As(out lpItemName)).Gap(2).Width(117);
}
