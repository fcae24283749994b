using Halden.Client.Artkit;
using static Halden.Client.BUILDING_STATE;
using static Halden.Client.Building_Gauge;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>What a building is doing. A "complete" job has run out, but the server has not confirmed its end yet.</summary>
public enum BUILDING_STATE
{
    upgrade_complete, upgrade_in_progress, construction_complete, construction_in_progress, construction_is_possible,
    refine_in_progress, refine_complete, defualt,
}

/// <summary>The controller of one building site: mirrors the player's slot onto the planet, and answers taps.</summary>
public abstract partial class BuildingBuilderBase : Behaviour
{
    const float PassSeconds = 0.5f;
    const long SurveyFromLevel = 12;

    static readonly BUILDING_LIST[] Sleepers =
    [
        BUILDING_LIST.EMBASSY, BUILDING_LIST.COSMENTREFINERY, BUILDING_LIST.RESOURCESTORAGE, BUILDING_LIST.DARKREFINERY,
        BUILDING_LIST.RESEARCHINSTITUTE, BUILDING_LIST.ROBOTICS, BUILDING_LIST.FLEETFACTORY,
    ];

    public BUILDING_LIST building_id;
    public HomeStructArt? StructArt;
    public SceneObject? targetName;
    public Building? building;
    public BuildingNamePanel? namePanel, topViewNamePanel;

    /// <summary>The level that the model was last loaded for.</summary>
    public long curLv;

    /// <summary>Whether, at the last <see cref="GetState"/>, the running job could be finished for nothing.</summary>
    public bool isFreeSpeedup;

    /// <summary>The state that the last pass saw.</summary>
    public BUILDING_STATE mState;

    BUILDING_STATE beforeState;
    bool isNamePanelCreate;

    protected static UserDataModel User => UserDataModel.instance;
    protected static GameDataModel Tables => GameDataModel.instance;
    protected static TermModel Terms => TermModel.instance;
    protected static long Now => Common.GetNowTime();
    protected long Id => (long)building_id;

    /// <summary>Takes what it needs from its site while the scene is laid out.</summary>
    public virtual void Settle(PlanetSite site) =>
        (building_id, StructArt, targetName) = (site.Id, site.StructArt, site.TargetName);

    /// <summary>The player's slot, or a blank one for a building that the player lacks.</summary>
    public BuildingSlotDTO GetData() => User.GetBuildingSlot(Id) ?? new() { building_id = Id };

    public long GetBuildingLev() => curLv;

    public BUILDING_STATE GetState()
    {
        var slot = GetData();
        isFreeSpeedup = false;
        if (slot is { building_level: 0, status_start_time: 0, status_end_time: 0 } && ConstructionRequirementsCheck())
            return construction_is_possible;

        var remaining = slot.status_end_time - Now;
        isFreeSpeedup = slot.IsUnderWork && remaining > 0 && remaining <= User.GetFreeSpeedup();
        return slot.building_status switch
        {
            BuildingSlotDTO.Constructing => remaining > 0 ? construction_in_progress : construction_complete,
            BuildingSlotDTO.Upgrading => remaining > 0 ? upgrade_in_progress : upgrade_complete,
            BuildingSlotDTO.Refining => remaining > 0 ? refine_in_progress : refine_complete,
            _ => defualt,
        };
    }

    public bool ConstructionRequirementsCheck() =>
        Tables.GetBuildingBaseLev(Id, curLv + 1)?.IsUnlockedBy(User.building, User.research) ?? true;

    /// <summary>Starts the passes, which go on until the site becomes inactive.</summary>
    public void Build()
    {
        StopJobs(nameof(JobUpdateArea));
        StartJob(JobUpdateArea());
    }

    /// <summary>The callback runs only if the standard balloon was there.</summary>
    public void HideBalloon(Callback? callBack = null) => building.OrNull()?.HideBalloon(callBack);

    public void UpdateCommon()
    {
        mState = GetState();
        if (curLv != GetData().building_level || building == null) OnBuildingLevelChanged();
        if (beforeState != mState) OnBuildingStateChanged();
        if (building == null) return;

        namePanel.OrNull()?.UpdateData(curLv, mState > construction_in_progress);
        topViewNamePanel.OrNull()?.UpdateData(curLv, mState > construction_in_progress);
        SetDefaltTopViewNameState();
        switch (mState)
        {
            case upgrade_complete or construction_complete:
                ShowFinishedWork(building);
                break;
            case upgrade_in_progress or construction_in_progress:
                ShowRunningWork(building);
                break;
            case construction_is_possible:
                if (!UIManager.Instance.IsActive(UI_NAME.Building_Popup)) ShowPlan(false);
                break;
            default:
                UpdateBuilding();
                break;
        }
    }

    /// <summary>Called once the server has confirmed the end of a construction or upgrade.</summary>
    public virtual void OnCounstructionComplete()
    {
        UpdateCommon();
        Audio.Play(Sound_Planet.buildingComplete);
        building.OrNull()?.CompleteEffect();
    }

    /// <summary>The building's own work, in each pass while it is idle or refining.</summary>
    protected abstract void UpdateBuilding();

    protected virtual void OnBuildingLevelChanged()
    {
        var level = GetData().building_level;
        LoadBuilding(Id, GetBuildingPrefab(level));
        if (building_id == BUILDING_LIST.HEADQUARTERS)
        {
            // The survey is a web form, offered only where the server names one.
            if (level >= SurveyFromLevel && ClientSettings.SurveyUrl is { Length: > 0 })
                Planet_Panel.instance.OrNull()?.ShowSurvey();
            Planet_Panel.instance.OrNull()?.CheckPlanetState();
        }
        if (level > 0 && targetName != null)
        {
            LoadBuildingNamePanel();
            isNamePanelCreate = true;
        }
        curLv = level;
    }

    protected virtual void OnBuildingStateChanged()
    {
        beforeState = GetState();
        // The scaffolding and the gauge stay until the end is confirmed.
        if (beforeState is upgrade_complete or construction_complete) return;
        LoadBuilding(Id, GetBuildingPrefab(curLv));
        building.OrNull()?.HideBuildingTimer();
    }

    protected override void OnDestroyed()
    {
        building.OrNull()?.StopCollectEffect();
        topViewNamePanel.OrNull()?.Object.Destroy();
    }

    IEnumerable<Wait> JobUpdateArea()
    {
        while (true)
        {
            Log.Guard(UpdateCommon);
            yield return Wait.Seconds(PassSeconds);
        }
    }

    void ShowFinishedWork(Building model)
    {
        if (TutorialManager.IsRunning) EventManager.Notify(EventEnum.Tutorial_CheckBuilding);
        var slot = GetData();
        model.SetBuildingTimer(building_id, mState == upgrade_complete ? GAUGE_TYPE.UPGRADE_COMPLETE
            : GAUGE_TYPE.BUILD_COMPLETE, 0, 0);
        model.SetConstructComp(0, slot.status_end_time - slot.status_start_time);
        model.SetWaitComp();
    }

    void ShowRunningWork(Building model)
    {
        var (remaining, total) = (Math.Max(0, GetData().status_end_time - Now), Tables.GetTotalBuildingTime(Id));
        model.SetBuildingTimer(building_id, mState == upgrade_in_progress ? GAUGE_TYPE.UPGRADE
            : GAUGE_TYPE.BUILD, remaining, total);
        model.SetConstructComp(remaining, total);
        if (remaining <= User.GetFreeSpeedup()) model.SetWaitComp();
        StructArt.OrNull()?.ClearFX();
    }

    /// <summary>Shows the planned building on an empty site, or else the invitation to build.</summary>
    void ShowPlan(bool planned)
    {
        building.OrNull()?.ToggleConstructLabel(!planned);
        building.OrNull()?.ToggleBuildingPlaceholders(planned);
    }

    /// <summary>A building under upgrade already has the model of the level that it is growing to.</summary>
    long GetBuildingPrefab(long level) =>
        Tables.GetBuildingBaseLev(Id, GetState() is upgrade_in_progress or upgrade_complete ? level + 1 : level)?.prefab ?? 0;

    void LoadBuilding(long id, long model)
    {
        building.OrNull()?.Object.DestroyNow();
        building = ResourceUtil.LoadBuilding(id, model, Object);
        if (building == null) return;

        if (building_id == BUILDING_LIST.FLEETPRESET) building.SetSpaceObject();
        building.SetSelectCallback(OnSelectCommonBuilding);
        building.Show();
        if (StructArt != null)
        {
            var state = model != 0 ? StructState.Normal : ConstructionRequirementsCheck() ? StructState.Placeholder
                : StructState.Mountain;
            building.ToggleConstructLabel(state == StructState.Placeholder);
            building.SetActive(state != StructState.Mountain);
            StructArt.SetMainBuilding(building.Object);
            StructArt.UpdateBuilding(id, model, state);
            StructArt.UpdateCollider(building.Object);
            (StructArt as StructArtInSpace)?.CheckGraphicState();
        }
        HomePlanetMaster.LastMaster?.MatchMood(building.Object);
    }

    void LoadBuildingNamePanel()
    {
        if (namePanel == null)
            namePanel =
                building.OrNull()?.SetBuildingUIObject<BuildingNamePanel>(PLANET_UI_NAME.BuildingNamePanel, default, targetName);
        namePanel?.InitSetting(building_id, curLv);

        if (topViewNamePanel == null)
        {
            var anchor = UIManager.Instance.GetUI<Planet_Panel>(UI_NAME.Planet_Panel).parentBdName;
            topViewNamePanel =
                PlanetUIManager.Template(PLANET_UI_NAME.BuildingNamePanel)?.Instantiate(anchor)
                .Named(nameof(topViewNamePanel)).Get<BuildingNamePanel>();
        }
        topViewNamePanel?.InitSettingTopView(building_id, curLv, Object);
    }

    void SetDefaltTopViewNameState()
    {
        if (topViewNamePanel == null)
        {
            // It goes with the HUD, which other scenes destroy.
            if (isNamePanelCreate) LoadBuildingNamePanel();
            return;
        }
        var sleeps = Sleepers.Contains(building_id) && !User.IsBuildingWorking(Id);
        topViewNamePanel.SetState(sleeps ? Terms.getTerm("bl_condition_sleep") : "", sleeps);
    }
}
