/*
 * Shows the effects, needs and price of a building's next level, and starts the work for time or
 * for crystals. Show(id) enables both buttons, after which ShowRequirements and ShowCosts only
 * ever disable them. The buttons lead through Begin to Construct or Upgrade, where ConfirmsFirst
 * may step in before a request is sent. While the popup is enabled, a used item runs Show(id)
 * again for the same building, and each update judges the scroll arrows anew.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Shows what a building's next level gives and takes, and starts the work or buys it with crystals.</summary>
[Template(UIManager.Bundle)]
public sealed partial class BuildConstruction_Popup : UIBase
{
    public Picture icoBuilding;
    public LocalizationParamsManager lpTitle, lpDesc, lpFlavour, lpInstanceBuild, lpBuild;
    public Label lpCostCrystal, lpDurTime;
    public Button btnBuild, btnCash;
    public ScrollView scrollReq, scrollEffects;
    public SceneObject arrowUp, arrowDown;
    public readonly List<SceneObject> upgradeEffects = [];

    /// <summary>The first and the last of the required buildings and researches.</summary>
    public readonly List<RequireRow> requirementRows = [];

    /// <summary>Gold, metal, cosment and dark matter.</summary>
    public readonly List<RequireRow> costRows = [];

    UITemplateApply labels;

    /// <summary>
    /// buildingLev is the present level, not the one on show. It is 0 for a building without a
    /// slot, which makes the job a construction rather than an upgrade.
    /// </summary>
    public long buildingId, buildingLev, costCrystal;

    (RESOURCE_TYPE Type, long Amount)[] costs = [];
    /// <summary>
    /// The working time after buffs, set by ShowCosts. Upgrade compares it with the time left on
    /// the paid queue.
    /// </summary>
    long duration;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public void Show(long id)
    {
        Show();
        labels.OnLocalize();
        (buildingId, buildingLev) = (id, User.GetBuildingSlot(id)?.building_level ?? 0);
        // Must come before the needs and costs are shown, as those steps only turn buttons off; a
        // button disabled for the last building would otherwise stay so.
        btnBuild.IsEnabled = btnCash.IsEnabled = true;
        if (PlanetUtil.SearchBuilder(id) is { } builder) PlanetCameraControl.instance.SetFocus(builder.Object);

        // Past the top level an empty record stands in, so that the steps below needn't deal with
        // null.
        var next = Tables.GetBuildingBaseLev(id, buildingLev + 1) ?? new();
        // The effects stop at the highest level: if that is 30, a building at 29 and one at 30
        // both show level 30.
        ShowLevel(Math.Min(buildingLev + 1, Tables.GetBuildingMaxLev((BUILDING_LIST)id)));
        ShowRequirements(next);
        ShowCosts(next);
        Object.Require<Box>().Arrange();
        scrollReq.VerticalBar?.Changed.Set(OnScrollValueChange);
        OnScrollValueChange();
    }

    // The list takes the height of its rows as frames end, and the window shrinks to them over a frame or two; only then
    // is it plain which rows are out of sight.
    protected override void OnUpdate() => OnScrollValueChange();

    public override void Hide()
    {
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        base.Hide();
    }

    public void onAccClick()
    {
        // In a tutorial one tap uses up both buttons, until the next Show(id) enables them.
        if (TutorialManager.IsRunning) btnBuild.IsEnabled = btnCash.IsEnabled = false;
        // Hidden first, as Begin may bring up a question or a message of its own.
        Hide();
        Begin(immediately: false);
    }

    public void onCashClick()
    {
        // Nothing is asked when the price is 0 or less, or while a tutorial runs.
        if (costCrystal <= 0 || TutorialManager.IsRunning) BuyNow();
        else CommonMsgPopup.ShowCostCrystal(costCrystal, BuyNow);
        if (TutorialManager.IsRunning) btnBuild.IsEnabled = btnCash.IsEnabled = false;
    }

    public void OnClickDetail() =>
        UIManager.Instance.GetUI<BuildingDetailPopup>(UI_NAME.BuildingDetailPopup).Show(buildingId, buildingLev, true);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        scrollReq.ResetPosition();
        scrollEffects.ResetPosition();
        EventManager.Register(EventEnum.ResourceItemUse, UpdateRequire);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Remove(EventEnum.ResourceItemUse, UpdateRequire);
    }

    // Using an item must not lift this popup over the picker that the item was used in.
    public override void Show()
    {
        if (!Object.Active) base.Show();
    }

    /// <summary>
    /// The whole popup is worked out again, since a used item may change what is lacking and so
    /// which buttons are open.
    /// </summary>
    void UpdateRequire() => Show(buildingId);

    void ShowLevel(long level)
    {
        var isNew = buildingLev == 0;
        icoBuilding.Texture = ResourceUtil.GetBuildingIco(buildingId);
        lpTitle.SetParameterValue(buildingId);
        lpTitle.SetParameterValue(isNew ? "" : Terms.GetTermTerm("bl_title_level", level), 1);
        lpFlavour.SetParameterValue(buildingId);
        lpDesc.SetParameterValue(Terms.getTerm(isNew ? "construction_info" : "upgrade_info"));
        lpInstanceBuild.SetParameterValue(Terms.getTerm(isNew ? "instant_build" : "instant_upgrade"));
        lpBuild.SetParameterValue(Terms.getTerm(isNew ? "build" : "upgrade"));

        var lines = Tables.GetBulidingLevInfoLabels(buildingId, level);
        foreach (var (index, row) in upgradeEffects.Index())
        {
            // A line such as "[Output] : 50" gives the name "Output" and the value "50". Without
            // the separator the value stays empty, and rows beyond the last line are hidden.
            var parts = (lines.ElementAtOrDefault(index) ?? "").Split(" : ");
            row.SetActive(index < lines.Count);
            row.Child(0).Require<Label>().Text = parts[0].Trim('[', ']');
            row.Child(1).Require<Label>().Text = parts.ElementAtOrDefault(1) ?? "";
        }
    }

    void ShowCosts(BuildingBaseDTO next)
    {
        // The buff comes first, so that the crystal price, the rows and the check for lacking
        // resources all use the same reduced amounts.
        var (gold, metal, cosment, dark) =
            (Buffed(next.cost_gold), Buffed(next.cost_metal), Buffed(next.cost_cosment), Buffed(next.cost_dark));
        // The position decides the row: the first cost goes to the first of costRows, and so on.
        // requireMove later looks up the amount here by its type.
        costs = [(RESOURCE_TYPE.GOLD, gold), (RESOURCE_TYPE.METAL, metal), (RESOURCE_TYPE.COSMENT, cosment),
            (RESOURCE_TYPE.DARK, dark)];
        duration = BuffUtil.GetBuildingBuf(BuffUtil.BUILDING.CONSTRUCT_SPEED_UP, next.cost_time);
        // Free speed-up comes off before the time is priced: 1,000 seconds of work with 300 free
        // are priced as 700.
        costCrystal = Common.GetRequireCrystal(duration - User.GetFreeSpeedup(), gold, metal, cosment, dark);
        lpCostCrystal.ShowPrice(costCrystal);
        // Reads whether btnCash is still enabled, so ShowRequirements has to run before this
        // method.
        lpCostCrystal.Color = !btnCash.IsEnabled ? Theme.Disabled : User.nation.crystal < costCrystal ? ShortOfCrystals
            : Theme.Space;
        lpDurTime.Text = Common.GetTimerFormat(duration);

        // Loops over these tuples rather than queries, which the runtime would compile at the popup's first opening.
        for (var i = 0; i < Math.Min(costRows.Count, costs.Length); i++)
        {
            var (row, (type, amount)) = (costRows[i], costs[i]);
            // Owning exactly the amount is enough. A lack closes btnBuild alone, as the crystal
            // price already takes in the resources.
            var lacking = User.GetMyResource(type) < amount;
            row.Show(REQUIRE_TYPE.resource, (long)type, Common.GetCommaFormat(amount), lacking);
            row.SetActive(amount != 0);
            if (lacking) btnBuild.IsEnabled = false;
        }

        static long Buffed(long cost) => BuffUtil.GetBuildingBuf(BuffUtil.BUILDING.CONSTRUCT_RESOURCE_DOWN, cost);
    }

    void ShowRequirements(BuildingBaseDTO next)
    {
        (REQUIRE_TYPE Type, long Id, long Level)[] needs =
        [
            (REQUIRE_TYPE.building, next.req_bl_id1, next.req_bl_lv1), (REQUIRE_TYPE.building, next.req_bl_id2, next.req_bl_lv2),
            (REQUIRE_TYPE.research, next.req_rs_id1, next.req_rs_lv1), (REQUIRE_TYPE.research, next.req_rs_id2, next.req_rs_lv2),
        ];
        // All rows are hidden first, so that a need of the last building doesn't linger when this
        // one has fewer.
        requirementRows.ForEach(row => row.SetActive(false));
        var index = 0;
        foreach (var (type, id, level) in needs)
        {
            if (id == 0) continue;
            // The two checks point opposite ways: isBuildingRequire is true while the building is
            // still needed, ResearchCompleteCheck once the research is done, hence the negation.
            var (text, unmet) = type == REQUIRE_TYPE.building
                ? ($"{Terms.getBuildingName(id)} Lv.{level}", User.isBuildingRequire(id, level))
                : ($"{Terms.getResearchName(id, oneLine: true)} {level}", !User.ResearchCompleteCheck(id, level));
            // Up to four needs share two rows. With three, the first takes row 0, the second row
            // 1, and the third overwrites the second. An overwritten need still counts for the
            // buttons below.
            requirementRows[Math.Min(index++, 1)].Show(type, id, text, unmet);
            // Crystals make up for resources, but not for these.
            if (unmet) btnBuild.IsEnabled = btnCash.IsEnabled = false;
        }
    }

    /// <summary>Points to unmet rows that are scrolled out of sight.</summary>
    void OnScrollValueChange()
    {
        bool above = false, below = false;
        // Judged every frame, so each list is walked in turn rather than joined, which would leave garbage each time.
        Judge(requirementRows);
        Judge(costRows);
        arrowUp.SetActive(above);
        arrowDown.SetActive(below);

        void Judge(List<RequireRow> rows)
        {
            foreach (var row in rows)
            {
                // A row calls for no arrow if its button is inactive or the panel still shows it.
                if (!row.button.Object.ActiveInHierarchy || scrollReq.Panel.Shows(row.Object.Require<Widget>())) continue;
                // Y grows upwards, so a row higher than the upper arrow lights that one. Rows
                // hidden at both ends light both arrows.
                above |= row.Object.Position.Y > arrowUp.Position.Y;
                below |= row.Object.Position.Y < arrowDown.Position.Y;
            }
        }
    }

    /// <summary>
    /// A resource opens its picker and leaves this popup open; the other needs hide it and move to
    /// the building. A research goes to its topic in the tree if the institute has been built, and
    /// otherwise to the institute's site.
    /// </summary>
    void requireMove(REQUIRE_TYPE type, long value)
    {
        Log.Info("requireMove");
        if (type == REQUIRE_TYPE.resource)
        {
            // First would throw for a type that isn't in costs, so this relies on the row having
            // been filled by ShowCosts.
            CommonItemSelect.ShowResources((RESOURCE_TYPE)value, costs.First(cost => (long)cost.Type == value).Amount, null);
            return;
        }
        Hide();
        if (type == REQUIRE_TYPE.building) PlanetUtil.MoveBuilding(value);
        else if (PlanetUtil.SearchBuilder(BUILDING_LIST.RESEARCHINSTITUTE) is { curLv: > 0 } institute)
        {
            PlanetCameraControl.instance.SetFocus(institute.Object);
            if (GameDataModel.instance.GetResearchInfo(value) is { } topic)
                UIManager.Instance.GetUI<ResearchTreePopup>(UI_NAME.ResearchTreePopup).Show(topic.category, value);
        }
        else PlanetUtil.MoveBuilding((long)BUILDING_LIST.RESEARCHINSTITUTE);
    }

    void BuyNow()
    {
        Hide();
        Begin(immediately: true);
    }

    void Begin(bool immediately)
    {
        // The popup may be showing another building by the time that an earlier job has been confirmed.
        var (id, seconds) = (buildingId, duration);
        // An upgrade goes through the building's own BeforeUpgrade when its builder is found, and
        // starts directly when it isn't.
        if (buildingLev == 0) Construct(id, immediately);
        else if (PlanetUtil.SearchBuilder(id) is { } builder) builder.BeforeUpgrade(() => Upgrade(id, seconds, immediately));
        else Upgrade(id, seconds, immediately);
    }

    void Construct(long id, bool immediately)
    {
        // If ConfirmsFirst answers true, this call ends here. It is handed the same call to run
        // later, which then goes through the checks afresh.
        if (BuildingBuilderBase.ConfirmsFirst(() => Construct(id, immediately))) return;
        var delay = id == (long)BUILDING_LIST.EMBASSY ? BuildingBuilderBase.EmbassyTutorialDelay : 0;
        // Only an immediate construction tells the tutorial from here, after a delay for the
        // embassy; one that takes time passes no callback.
        WebBuilding.instance.reqBuildingConstruction(id, immediately, immediately ? () =>
            After(delay, () => TellTutorial(id)) : null);
    }

    static void Upgrade(long id, long seconds, bool immediately)
    {
        if (BuildingBuilderBase.ConfirmsFirst(() => Upgrade(id, seconds, immediately))) return;
        var now = Common.GetNowTime();
        // These matter only to an upgrade that takes time. With the paid queue idle and 600
        // seconds left on it, a job of 900 seconds brings the offer to extend, while one of 500 is
        // sent.
        var (queue, paidSeconds) = (User.building.IdleQueueAt(now), User.building.item_slot_end_time - now);
        if (immediately) WebBuilding.instance.reqBuildingUpgrade(id, true, () => TellTutorial(id));
        else if (queue == BuildingSlotDTO.NoQueue) CommonMsgPopup.ShowTermMsg("msg_bl_que_limit", VisitRunningJob);
        else if (queue == BuildingSlotDTO.PaidQueue && paidSeconds > 0 && paidSeconds < seconds)
            MessageUtil.OkCancelMessage("msg_add_construct_limit", OfferQueueExtensions);
        else WebBuilding.instance.reqBuildingUpgrade(id, false, () => Audio.PlayAmbience(nameof(Sound_Planet.Bld_Construct)));
    }

    static void VisitRunningJob()
    {
        // Does nothing if the free queue holds no job or the job's builder isn't found.
        if (User.building.InQueue(BuildingSlotDTO.FreeQueue) is { } slot)
            PlanetUtil.SearchBuilder(slot.building_id)?.OnSelectCommonBuilding();
    }

    static void OfferQueueExtensions()
    {
        CommonItemSelect.ShowBuildSlots();
    }

    static void TellTutorial(long id)
    {
        // The level is read at the time of this call, not taken from the popup, which may show
        // another building by then.
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.BUILDING_CHECK, id, User.GetBuildingSlot(id)?.building_level
            ?? 0);
    }
}
