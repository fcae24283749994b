/*
 * Shows one level of a research topic and starts it, either for resources and time or at once for
 * crystals. Show stores the topic and runs load, which rebuilds the view from the tables and the
 * player's data and can be run again whenever resources change. The discounted costs live in
 * shared fields that Buff rewrites, so Price and Costs call it before reading them. Both starts
 * end in commonSuccess, which closes the popup, refreshes an open tree and then calls the caller's
 * callback. When isUpgrade is false, load stops early and shows the completed view instead.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One level of a research topic: what it gives, what it needs and costs, and starting it.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ResearchTopic_Popup : UIBase
{
    public Button btnRsCash, btnRsNormal;
    public Picture texIco;
    public RequireRow objBd, objRs, objRs2, objGold, objMetal, objCosment, objDark;
    public Label lblTitle, lblRsDesc, lblCostCash, lblCostTime, lblRsImpossible, lblCashComplete, lblRSStart;
    public LocalizationParamsManager lpDesc;
    public SceneObject objRequire, objRsPossible, objRsImpossible, arrowUp, arrowDown;

    /// <summary>What the completed view shows in place of the requirements and the starts.</summary>
    public SceneObject objDone, objDoneOk;
    public Label lblDoneLevel;
    public ScrollView scrollReq;
    public Color colCompleteText = Theme.Gold, colEffectText = Theme.Good;

    /// <summary>
    /// The four costs are the discounted ones that Buff last worked out, not the table's; they mean
    /// nothing until it has run for this rsId and rsLv.
    /// </summary>
    public long rsId, rsLv, gold, metal, cosment, dark;
    public bool isUpgrade;
    [Transient] public Callback? cbSuccess;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    /// <summary>
    /// Looked up again on each read, and null when the table has no such level. The requirement
    /// checks then fail, while load and Buff go on with an empty level.
    /// </summary>
    ResearchLevelDTO.ResearchLevelListDTO? Level => Tables.GetResearchLevelInfo(rsId, rsLv);
    RequireRow[] Resources => [objGold, objMetal, objDark, objCosment];

    public void Show(long rsId, long rsLv, bool isUpgrade, Callback? cbSuccess)
    {
        (this.rsId, this.rsLv, this.isUpgrade, this.cbSuccess) = (rsId, rsLv, isUpgrade, cbSuccess);
        lblCashComplete.Text = Terms.getTerm("instant_research");
        lblRSStart.Text = Terms.getTerm("research");
        UIPointer.instance.OrNull()?.Hide();
        load();
        base.Show();
        // Finish has already reset the scroll, but inside load, before the popup was shown; this
        // repeats it on the visible list.
        scrollReq.SetDragAmount(0, 0);
    }

    /// <summary>The popup is made afresh for each topic.</summary>
    public override void Hide()
    {
        base.Hide();
        // The popup doesn't outlive its closing, so methods here that go on after Hide read what
        // they need from it first.
        Object.DestroyNow();
    }

    public void onCloseClick() => PromiseHide(true);

    public void load()
    {
        // An unknown topic leaves the view as it was.
        if (Tables.GetResearchInfo(rsId) is not { } topic) return;
        var level = Level ?? new();
        // Rows are switched off first, so that a need which no longer applies doesn't linger from
        // an earlier load.
        foreach (var row in (RequireRow[])[objBd, objRs, objRs2, .. Resources]) row.SetActive(false);
        ShowParts(possible: true, requirements: true);
        texIco.Texture = ResourceUtil.GetResearchIco(topic.image);
        var name = Terms.getResearchName(rsId, oneLine: true);
        // A research_type of 0 marks a topic without levels in its title, as in Description.
        lblTitle.Text = topic.research_type != 0 ? Terms.GetTermTerm("research_title_level", name, rsLv) : name;
        lblRsImpossible.Text = "";
        lpDesc.SetParameterValue(rsId);
        lblRsDesc.Text = Description(topic);
        objDone.SetActive(!isUpgrade);
        objDoneOk.SetActive(!isUpgrade);
        if (!isUpgrade)
        {
            lblDoneLevel.Text = $"{rsLv} / {Tables.GetResearchMaxLv(rsId)}";
            // This switches the panel for reasons on, but its text is still empty, so Finish hides
            // it again.
            ShowParts(possible: false, requirements: false);
            Finish();
            return;
        }

        btnRsCash.IsEnabled = true;
        objBd.Show(REQUIRE_TYPE.building, (long)BUILDING_LIST.RESEARCHINSTITUTE,
            $"{Terms.getBuildingName((long)BUILDING_LIST.RESEARCHINSTITUTE)} Lv.{level.req_bl_level}", !isReqBdPass());
        // An id of 0 means no such need. A topic that needs a lower level of itself gets no row,
        // since its row would only lead back here, though ShowReasons still tests it.
        foreach (var (row, id, index) in ((RequireRow, long, int)[])[(objRs, level.req_rs_id1, 0), (objRs2, level.req_rs_id2, 1)])
            if (id != 0 && id != rsId) row.Show(REQUIRE_TYPE.research, id, Terms.getResearchName(id, oneLine: true), !isReqRsPass(index));

        var price = Price();
        lblCostCash.Text = Common.GetCommaFormat(price);
        lblCostCash.Color = User.nation.crystal < price ? ShortOfCrystals : Theme.Space;
        lblCostTime.Text = Common.GetTimerFormat(Time());
        var missing = false;
        foreach (var (row, type, amount) in Costs())
        {
            var short_ = User.GetMyResource(type) < amount;
            row.Show(REQUIRE_TYPE.resource, (long)type, Common.GetCommaFormat(amount), short_);
            // Comes after Show so that a resource which costs nothing stays out of the list.
            row.SetActive(amount != 0);
            missing |= short_ && amount != 0;
        }
        // Only the normal start is blocked by missing resources; the crystal price already takes
        // them into account.
        btnRsCash.IsEnabled = User.nation.crystal >= price;
        btnRsNormal.IsEnabled = !missing;
        // Has to run before Finish, which reads the reason and the visibility set here.
        ShowReasons(level);
        Finish();
    }

    public void onRsClick()
    {
        Audio.Play(Sound_Planet.researchStart);
        // Works the costs out afresh, so the request carries the discount that holds at the click.
        Buff();
        WebResearch.instance.reqResearch(rsId, rsLv, false, gold, metal, dark, cosment, 0, commonSuccess);
    }

    public void onCashRsClick()
    {
        Audio.Play(Sound_Planet.researchcomplete);
        Buff();
        // Copied so that the request sent after the confirmation carries the price the player
        // agreed to, even if a load has rewritten the fields meanwhile.
        var (id, level, price) = (rsId, rsLv, Price());
        var (g, m, d, c) = (gold, metal, dark, cosment);
        CommonMsgPopup.ShowCostCrystal(price, () => WebResearch.instance.reqResearch(id, level, true, g, m, d, c, price,
            commonSuccess));
    }

    public void commonSuccess()
    {
        // The callback and the id are taken before Hide destroys the popup.
        var done = cbSuccess;
        var id = rsId;
        Hide();
        if (UIManager.Instance.Showing<ResearchTreePopup>(UI_NAME.ResearchTreePopup) is { } tree)
        {
            tree.load();
            // The tree remembers the topic for its category and scrolls to it when it next opens.
            tree.SetLastRsId(id);
        }
        done?.Invoke();
    }

    public void onBtnBdClick()
    {
        Hide();
        if (UIManager.Instance.Showing<ResearchTreePopup>(UI_NAME.ResearchTreePopup) is { } tree)
        {
            // Must be set before the tree's Hide, which would otherwise bring the category popup
            // up on the way to the building.
            tree.DirectHide = true;
            tree.Hide();
        }
        PlanetUtil.MoveBuilding((long)BUILDING_LIST.RESEARCHINSTITUTE);
    }

    public void onBtnRsClick() => MoveRS(0);

    public void onBtnRs2Click() => MoveRS(1);

    public void MoveRS(long index)
    {
        // Index 0 is the first required topic and 1 the second; anything else gives 0, no target.
        var target = index switch { 0 => Level?.req_rs_id1 ?? 0, 1 => Level?.req_rs_id2 ?? 0, _ => 0 };
        var category = Tables.GetResearchInfo(rsId)?.category;
        Hide();
        var tree = UIManager.Instance.GetUI<ResearchTreePopup>(UI_NAME.ResearchTreePopup);
        // SelectTargetRsItem ignores topics outside the tree's category, so a target elsewhere
        // needs the tree shown anew for that category.
        if (Tables.GetResearchInfo(target)?.category is { } other && other != category) tree.Show(other, target);
        else tree.SelectTargetRsItem(target, node => node.onClick());
    }

    public void OnResourceClick(RESOURCE_TYPE type) =>
        CommonItemSelect.ShowResources(type, Costs().First(cost => cost.Type == type).Amount, load);

    public bool isRsBdUpgrading() =>
        User.GetBuildingSlot((long)BUILDING_LIST.RESEARCHINSTITUTE)?.building_status == BuildingSlotDTO.Upgrading;

    public static long GetCurrentRS() => User.research.research_id;

    public bool isReqBdPass() => Level is { } level && ResearchTree_Item.getResearchBuildingLv() >= level.req_bl_level;

    /// <summary>
    /// An index other than 0 or 1 passes, but a level missing from the table fails for every index.
    /// </summary>
    public bool isReqRsPass(long index) => Level is { } level && index switch
    {
        0 => Passes(level.req_rs_id1, level.req_rs_level1),
        1 => Passes(level.req_rs_id2, level.req_rs_level2),
        _ => true,
    };

    /// <summary>The value of a level's effect, with its unit.</summary>
    public string GetResearchDesc(long id, long lv)
    {
        // The buff is that of the popup's own topic, whatever id is passed; Effect passes rsId, so
        // the two agree.
        if (Tables.GetResearchInfo(rsId) is not { buff_id: not 0 and var buff }) return "";
        double value = Tables.GetResearchBuffValue(id, lv);
        // A term with {0_time} has its value written as a time; others keep at most one decimal,
        // so 12.50 becomes 12.5, and 12.5% unless the buff is absolute.
        var text = Terms.getTerm("buff_desc_" + buff).Contains("{0_time}") ? Common.GetTimeStringFormat((long)value, false).TrimEnd()
            : value.ToString("##0.#");
        return BuffInfo.instanse.GetBuffValueType(buff) == BUFF_VALUE_TYPE.Absolute ? text : text + "%";
    }

    public void OnScrollValueChange()
    {
        // Near 0 the list is at its top and near 1 at its end. At 0.5 both arrows can show, each
        // only while a need in its direction is unmet.
        var value = scrollReq.VerticalBar?.Value ?? 0;
        arrowDown.SetActive(value < 0.9f && (User.nation.cosment < cosment || User.nation.dark < dark));
        arrowUp.SetActive(value > 0.1f && !isReqBdPass());
    }

    void ShowParts(bool possible, bool requirements)
    {
        objRsPossible.SetActive(possible);
        objRsImpossible.SetActive(!possible);
        objRequire.SetActive(requirements);
    }

    void requireMove(REQUIRE_TYPE type, long value)
    {
        // The value is a topic's id for research and a RESOURCE_TYPE for resources; the building
        // branch doesn't use it.
        if (type == REQUIRE_TYPE.building) onBtnBdClick();
        else if (type == REQUIRE_TYPE.research) MoveRS(value == Level?.req_rs_id1 ? 0 : 1);
        else OnResourceClick((RESOURCE_TYPE)value);
    }

    /// <summary>
    /// Either an id or a level of 0 means that nothing is required.
    /// </summary>
    static bool Passes(long id, long level) => id == 0 || level == 0 || User.ResearchCompleteCheck(id, level);

    void Buff()
    {
        var level = Level ?? new();
        gold = BuffUtil.GetRsBuf(BuffUtil.RESEARCH.RESEARCH_RESOURCE_DOWN, level.cost_gold);
        metal = BuffUtil.GetRsBuf(BuffUtil.RESEARCH.RESEARCH_RESOURCE_DOWN, level.cost_metal);
        cosment = BuffUtil.GetRsBuf(BuffUtil.RESEARCH.RESEARCH_RESOURCE_DOWN, level.cost_cosment);
        dark = BuffUtil.GetRsBuf(BuffUtil.RESEARCH.RESEARCH_RESOURCE_DOWN, level.cost_dark);
    }

    long Time() => BuffUtil.GetRsBuf(BuffUtil.RESEARCH.RESEARCH_SPEED_UP, Level?.cost_time ?? 0);

    /// <summary>The time and the resources that are missing, less the research discount on crystals.</summary>
    long Price()
    {
        // Must come first, as the fields it writes are arguments of the next call. The crystal
        // discount is then taken off the converted sum.
        Buff();
        return BuffUtil.GetRsBuf(BuffUtil.RESEARCH.RESEARCH_CRYSTAL_DOWN,
            Common.GetRequireCrystal(Time(), gold, metal, cosment, dark));
    }

    (RequireRow Row, RESOURCE_TYPE Type, long Amount)[] Costs()
    {
        Buff();
        return [(objGold, RESOURCE_TYPE.GOLD, gold), (objMetal, RESOURCE_TYPE.METAL, metal),
            (objDark, RESOURCE_TYPE.DARK, dark), (objCosment, RESOURCE_TYPE.COSMENT, cosment)];
    }

    /// <summary>Each failing test hides the start buttons; the last to fail gives the reason.</summary>
    void ShowReasons(ResearchLevelDTO.ResearchLevelListDTO level)
    {
        (bool Fails, Func<string> Reason)[] tests =
        [
            (isRsBdUpgrading(), () => Terms.getTerm("msg_unable_research_1")),
            (GetCurrentRS() != 0, RunningReason),
            (!isReqBdPass(), () => ""),
            (!isReqRsPass(0), () => Terms.getTerm("msg_unable_research_3")),
            (!isReqRsPass(1), () => Terms.getTerm("msg_unable_research_3")),
        ];
        // Order matters, because a later failure overwrites the text. With a research running and
        // the institute too low, the empty reason wins and Finish hides the panel; if a required
        // topic fails too, its message wins. Reasons are functions so that RunningReason runs only
        // when something is running.
        foreach (var (fails, reason) in tests)
        {
            if (!fails) continue;
            ShowParts(possible: false, requirements: true);
            lblRsImpossible.Text = reason();
        }
    }

    static string RunningReason()
    {
        var running = GetCurrentRS();
        var category = Tables.GetResearchInfo(running)?.category ?? 0;
        // Gives two lines, the message and then the running topic as category > name.
        return $"{Terms.getTerm("msg_unable_research_2")}\n{Terms.getTerm("research_category_name_" + category)} > "
            + Terms.getResearchName(running, oneLine: true);
    }

    string Description(GameData.ResearchDTO.ResearchListDTO topic)
    {
        var levelled = topic.research_type != 0;
        if (!isUpgrade)
            return levelled
                ? $"{Terms.getTerm("research_current_info")} : {Effect(rsLv)}\n{Terms.MakeColorText(Terms.getTerm("research_complete"), colCompleteText)}"
                : Terms.getResearchDesc(rsId);
        // For a levelled topic with a maximum of 10, level 1 gives only the next effect, level 3
        // the current effect of 2 and the next of 3, and level 11 the effect of 10 and the
        // completed text.
        var text = "";
        if (rsLv >= 2)
            text += (levelled ? $"{Terms.getTerm("research_current_info")} : {Effect(rsLv - 1)}" : Terms.getResearchDesc(rsId)) + "\n";
        if (rsLv > Tables.GetResearchMaxLv(rsId))
            return text + (levelled ? Terms.MakeColorText(Terms.getTerm("research_complete"), colCompleteText) : "");
        return text + (levelled ? $"{Terms.getTerm("research_next_info")} : {Effect(rsLv)}" : Terms.getResearchDesc(rsId));
    }

    string Effect(long lv) => Terms.MakeColorText(GetResearchDesc(rsId, lv), colEffectText);

    void Finish()
    {
        // A reason without words, as when the institute's row says it all, is no reason to show.
        objRsImpossible.SetActive(!objRsPossible.Active && lblRsImpossible.Text != "");
        // Measured last, since the rows shown above decide whether the list overflows.
        scrollReq.SetDragAmount(0, 0);
        var overflows = scrollReq.VerticalBar != null && scrollReq.OverflowsVertically;
        arrowDown.SetActive(overflows);
        arrowUp.SetActive(overflows);
        if (overflows)
        {
            scrollReq.VerticalBar!.Changed.Set(OnScrollValueChange);
            // Called once by hand, so that the arrows are right before the player first scrolls.
            OnScrollValueChange();
        }
    }
}
