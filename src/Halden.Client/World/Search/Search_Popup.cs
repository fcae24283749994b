/*
 * Lets the player pick a target and a level, searches for it, and flies to the find. Show requests
 * the blocks in the radar's reach and works out which targets the radar opens; cards, slider and
 * buttons then all end in SetStep, which stores a zero-based step for the target. OnClick_Search
 * passes the choice to the galaxy model, whose answer comes as a GalaxyFindObject event that moves
 * the camera and reports the search as free or paid. Typed coordinates go straight to GoTo,
 * without the model and without using up a search.
 */
namespace Halden.Client;

/// <summary>Finds the nearest NPC or free field of a chosen level with the radar, or goes to typed coordinates.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Search_Popup : UIBase
{
    /// <summary>
    /// Npc and Metal are positions in Targets. The resources start at Metal, which is why
    /// InitSlider subtracts 1 to find a resource's list of needs.
    /// </summary>
    const int None = -1, Npc = 0, Metal = 1, RingLimit = 15, TopNpcLevel = 30;
    const float EffectDelay = 1;

    /// <summary>Each with the radar function that opens it.</summary>
    static readonly (string Term, string Icon, int Func, GALAXY_RESOURCE_TYPE Resource)[] Targets =
    [
        ("search_enemy", "glyph_target", 0b111, GALAXY_RESOURCE_TYPE.None),
        ("metal", "metal", 0b11, GALAXY_RESOURCE_TYPE.Metal),
        ("cosment", "cosment", 0b11111, GALAXY_RESOURCE_TYPE.Cosment),
        ("dark", "darkmatter", 0b1111111, GALAXY_RESOURCE_TYPE.Dark),
    ];

    public static Search_Popup? instance;

    // The choices outlive the popup.
    static int selectButtonIndex = None;
    /// <summary>
    /// One zero-based step for each entry of Targets, in the same order. None marks a target not
    /// chosen yet, for which InitSlider picks a default.
    /// </summary>
    static int[] selectButtonSliderLevel = [None, None, None, None];

    public SceneObject rootTarget, rootCoordinate;
    public Toggle tabTarget;
    public Slider slider;
    public Button btnMinus, btnPlus, freeSearch, cashSearch;
    public Label lpCashAmount;
    public LocalizationParamsManager lpFreeSearch, lpSliderLevel;
    public TextInput inputX, inputY;
    public readonly List<SceneObject> selectedMarks = [];
    public readonly List<LocalizationParamsManager> lpRequireRadarLevel = [];

    /// <summary>
    /// stepCount is the number of levels or grades that the selected target offers, and 0 while
    /// none is selected.
    /// </summary>
    int freeSearchCount, stepCount;
    /// <summary>
    /// countedDay is the server day on which the free searches were last set; OnUpdate compares it
    /// with the current day.
    /// </summary>
    long func_radar, countedDay;

    static GameDataModel Tables => GameDataModel.instance;

    /// <summary>Moves the camera to a tile, and marks the tile once it is there.</summary>
    public static void GoTo(long no)
    {
        EventManager.Notify(new GalaxyCameraMove(no));
        WorldObjectFindEffect.instance.OrNull()?.BeginEffeectDelay(no, EffectDelay);
    }

    public override void Show()
    {
        var levels = Tables.radarLevel.data;
        // A building level of 0 is raised to 1 and so reads the first row, while level 5 reads
        // levels[4]. The table needs at least one row, as Clamp throws when its upper bound is
        // below its lower.
        var radar = levels[Math.Clamp(ModelUtil.GetBuildingLevel((long)Constant.BUILDING_LIST.RADAR), 1, levels.Count) - 1];
        // Nearest first, so that a search soon after finds its first rings loaded while the farther ones still come.
        HaldenNetwork.instance.req_block_join(
            [.. WorldUtil.GetBlocksNearestFirst(WorldUtil.GetMyBlockNo(), (int)radar.search_radius)]);
        base.Show();
        // Opens on the targets, whichever page was showing when the popup was last closed.
        tabTarget.Value = true;
        OnClick_TabTarget();
        // Has to be set before the loop and the preselection below, which compare it with what
        // each target needs.
        func_radar = radar.func;
        // Loops rather than queries over the targets' tuples, which the runtime would compile as the popup first opens.
        for (var i = 0; i < Math.Min(lpRequireRadarLevel.Count, Targets.Length); i++)
        {
            // The functions are runs of ones, so a plain comparison of size is enough: a radar
            // with 0b111 opens the enemies and metal (0b11), but not cosment (0b11111).
            var needed = Targets[i].Func;
            lpRequireRadarLevel[i].SetActive(func_radar < needed);
            // Find returns the first row that suffices, which is the lowest level as long as the
            // table is in ascending order. Without such a row the parameter is left blank.
            lpRequireRadarLevel[i].SetParameterValue(levels.Find(row => row.func >= needed) is { } row ? $"{row.lv}" : "");
        }
        Event_GalaxyFindRemainCount();
        // With no earlier choice, metal is preselected once the radar opens it. Below that nothing
        // is selected, and a search does nothing.
        if (selectButtonIndex == None && func_radar >= Targets[Metal].Func) selectButtonIndex = Metal;
        InitSlider();
    }

    public void OnClick_TabTarget() => ShowTab(target: true);

    public void OnClick_TabCoordinate()
    {
        ShowTab(target: false);
        // Without the panel there is no position to fill in, and the fields keep what they held.
        if (Planet_Panel.instance == null) return;
        Planet_Panel.instance.GetGalaxyGridXY(out var x, out var y);
        (inputX.Value, inputY.Value) = ($"{x}", $"{y}");
    }

    public void ClickFindObject(int index)
    {
        if (func_radar < Targets[index].Func || index == selectButtonIndex) return;
        selectButtonIndex = index;
        InitSlider();
    }

    /// <summary>
    /// The slider runs from 0 to 1. With 5 steps a value of 0.6 gives 0.6 * 4 = 2.4, so step 2, and
    /// SetStep then snaps the slider to 0.5.
    /// </summary>
    public void OnChange_Slider() => SetStep((int)Math.Round(slider.Value * (stepCount - 1)));
    public void OnClick_SliderLeft() => Nudge(-1);
    public void OnClick_SliderRight() => Nudge(1);

    public void OnClick_Search()
    {
        StopFollowing();
        if (selectButtonIndex == None) return;
        // Steps count from 0, levels and grades from 1. The stored step can't be None here,
        // because each selection is followed by InitSlider, which stores one.
        var level = selectButtonSliderLevel[selectButtonIndex] + 1;
        if (selectButtonIndex == Npc) GalaxyDataModel.instance.FindNpc(level, RingLimit);
        else GalaxyDataModel.instance.FindResource(Targets[selectButtonIndex].Resource, level, RingLimit);
    }

    public void OnClick_SearchXY()
    {
        StopFollowing();
        GoTo(WorldUtil.GetWorldNo(Coordinate(inputX), Coordinate(inputY)));
    }

    public void OnClick_Bookmark()
    {
        Hide();
        Planet_Panel.instance.OrNull()?.onBtnBookmarkList();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StopFollowing();
        // OnDisabled drops both registrations, so a find that arrives while the popup is disabled
        // neither moves the camera nor uses up a search.
        EventManager.Register<GalaxyFindObject>(Event_FindObject);
        EventManager.Register(EventEnum.GalaxyFindRemainCount, Event_GalaxyFindRemainCount);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Remove<GalaxyFindObject>(Event_FindObject);
        EventManager.Remove(EventEnum.GalaxyFindRemainCount, Event_GalaxyFindRemainCount);
    }

    // The day's searches come back at midnight while the popup stays open too.
    protected override void OnUpdate()
    {
        // SetFreeCashButton stores the new day, so the recount runs once per change of day and not
        // in every frame.
        if (Common.GetServerDay() != countedDay) Event_GalaxyFindRemainCount();
    }

    static void StopFollowing() => CameraMove.instance.OrNull()?.ReleaseFallow(true);

    /// <summary>What is typed, kept on the map; the field then shows that.</summary>
    static int Coordinate(TextInput input)
    {
        // Text that isn't a whole number counts as 0, as does a negative one; a number past the
        // edge becomes the last row or column.
        var value = Math.Clamp(int.TryParse(input.Value, out var typed) ? typed : 0, 0, HexGrid.MapSize - 1);
        input.Value = $"{value}";
        return value;
    }

    void ShowTab(bool target)
    {
        rootTarget.SetActive(target);
        rootCoordinate.SetActive(!target);
    }

    void InitSlider()
    {
        foreach (var (index, mark) in selectedMarks.Index()) mark.SetActive(index == selectButtonIndex);
        var (best, fields) = (ModelUtil.GetNpcBestRecord(), Tables.worldObject);
        // NPCs can be looked for up to one level above the best record: a record of 12 gives 13
        // steps, one of 30 stays at 30. Fields offer as many grades as the headquarters has
        // reached.
        slider.Steps = stepCount = selectButtonIndex switch
        {
            None => 0,
            Npc => Math.Min(best + 1, TopNpcLevel),
            _ => Reached(new[] { fields.reqMetalHQ, fields.reqCosmentHQ, fields.reqDarkHQ }[selectButtonIndex - 1]),
        };
        var remembered = selectButtonIndex == None ? 0 : selectButtonSliderLevel[selectButtonIndex];
        // The first time, NPCs start at the best record (12 gives step 11, shown as 12) and fields
        // at the highest grade reached. SetStep clamps the result, so a record of 0 gives step 0,
        // and a remembered step beyond the present range is lowered.
        SetStep(remembered != None ? remembered : selectButtonIndex == Npc ? best - 1 : stepCount - 1);
    }

    /// <summary>How many of the grades, in the order of the headquarters' levels that they need, the headquarters has reached.</summary>
    static int Reached(List<int> needs)
    {
        var count = 0;
        foreach (var needed in needs)
        {
            // Stopping at the first need not met depends on ascending order: needs of 1, 5 and 9
            // at headquarters level 6 give 2.
            if (needed > UserDataModel.instance.nation.hq_level) break;
            count++;
        }
        return count;
    }

    void Nudge(int by)
    {
        if (selectButtonIndex != None) SetStep(selectButtonSliderLevel[selectButtonIndex] + by);
    }

    void SetStep(int step)
    {
        // The inner Max keeps the upper bound at 0 when there are no steps; Clamp would throw on a
        // bound of -1.
        step = Math.Clamp(step, 0, Math.Max(0, stepCount - 1));
        // With a single step the division would be 0 / 0, hence the fixed 0.
        slider.SetSilently(stepCount > 1 ? step / (stepCount - 1f) : 0);
        lpSliderLevel.SetActive(selectButtonIndex != None);
        // At the lowest level, or at the highest that may be looked for, the step that can't be taken looks it.
        (btnMinus.IsEnabled, btnPlus.IsEnabled) = (selectButtonIndex != None && step > 0,
            selectButtonIndex != None && step < stepCount - 1);
        // With nothing selected the index is -1, so the array must not be touched.
        if (selectButtonIndex == None) return;
        selectButtonSliderLevel[selectButtonIndex] = step;
        lpSliderLevel.SetSelectParameter(selectButtonIndex == Npc ? 0 : 1, $"{step + 1}", 0);
    }

    void Event_FindObject(GalaxyFindObject find)
    {
        // Anything but a tile of 0 or more ends here with a message, before a search is reported
        // or counted.
        if (find.Tile is not (>= 0 and var found))
        {
            MessageUtil.NpcMessage("aide_search_fail");
            return;
        }
        GoTo(found);
        // Must come before SetFreeCashButton, which overwrites the count: with 1 free search left,
        // the reverse order would see 0 and report a paid one.
        WebItem.instance.ReqRadarSearch(use_crystal: freeSearchCount < 1);
        // Counts down at once; the next GalaxyFindRemainCount event replaces the number with the
        // model's.
        SetFreeCashButton(Math.Max(0, freeSearchCount - 1));
    }

    void Event_GalaxyFindRemainCount() => SetFreeCashButton(ModelUtil.GetRadarFreeSearchCount());

    void SetFreeCashButton(int free)
    {
        var price = Constant.systemConst.RADAR_AUTO_SEARCH_CRYSTAL;
        (freeSearchCount, countedDay) = (free, Common.GetServerDay());
        freeSearch.SetActive(free > 0);
        cashSearch.SetActive(free <= 0);
        lpFreeSearch.SetParameterValue($"{free}");
        // Holding exactly the price is enough. Otherwise the button is disabled and the price
        // turns to the warning colour.
        cashSearch.IsEnabled = UserDataModel.instance.nation.crystal >= price;
        (lpCashAmount.Text, lpCashAmount.Color) = ($"{price}", cashSearch.IsEnabled ? Theme.Space : Theme.Bad);
    }
}
