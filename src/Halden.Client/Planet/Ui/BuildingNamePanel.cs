using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>
/// A building's name and level. One floats by it and shows during a drag; one follows it on the HUD in the top view.
/// </summary>
[Template(PlanetUIManager.Bundle)]
public sealed partial class BuildingNamePanel : Behaviour
{
    const float alphaTime = 0.2f, delayHide = 1;

    /// <summary>
    /// The top view has no room for all names and state lines, so each building keeps its level and state mark, and shows
    /// its name and state text while the pointer is this near to it.
    /// </summary>
    const float NamingDistance = 30;

    static readonly Vector2 TopViewShift = new(0, -16);

    public Constant.BUILDING_LIST buildingID;
    public SceneObject objInfo, objUpgrade, objHero, objState;
    public Label lblName, lblLevel, lblStateText;
    public Widget widgetName, widgetLevel, widgetState;
    public Picture imghero;
    public Sprite sprGrade, icoState;

    bool isShowName = true, completeInit, isTopViewObject;
    SceneObject? followTarget;
    HeroSlotDTO? heroSlot = new();

    public void InitSetting(Constant.BUILDING_LIST id, long level)
    {
        buildingID = id;
        objHero.SetActive(false);
        objState.SetActive(false);
        UpdateData(level, false);
        SetName();
        StandOverGauges(isShowName);
        completeInit = true;
    }

    public void InitSettingTopView(Constant.BUILDING_LIST id, long level, SceneObject target)
    {
        (followTarget, isTopViewObject) = (target, true);
        Object.Require<WorldMarker>().Enabled = false;
        Object.ResetPose();
        Object.SetLayerDeep(Layers.Ui);
        InitSetting(id, level);
        widgetState.SetActive(false);
    }

    /// <param name="buildAbleState">Whether no construction or upgrade is running or waiting.</param>
    public void UpdateData(long level, bool buildAbleState)
    {
        if (!Object.ActiveInHierarchy) return;
        var user = UserDataModel.instance;
        lblLevel.Text = level.ToString();
        if (isTopViewObject) SetHero();
        objUpgrade.SetActive(buildAbleState
            && GameDataModel.instance.GetBuildingBaseLev((long)buildingID, level + 1)?.IsUnlockedBy(user.building,
                user.research) == true);
    }

    public void SetName() => lblName.Text = TermModel.instance.getBuildingName(buildingID);

    public void SetState(string text, bool isWait)
    {
        lblStateText.Text = text;
        objState.SetActive(text != "");
        icoState.Color = isWait ? Theme.Bad : Theme.Gold;
    }

    public void SetHero()
    {
        var hero = UserDataModel.instance.getBuildingHero((long)buildingID);
        objHero.SetActive(hero != null);
        if (hero == heroSlot) return;
        heroSlot = hero;
        imghero.Texture = ResourceUtil.GetHeroIco(hero?.image);
        if (hero != null) sprGrade.SpriteName = ResourceUtil.GetShipTierSprite(hero.tier);
    }

    public void ActiveName(bool active)
    {
        isShowName = active;
        if (active) ShowBlocks(true);
        TweenGroup.Ui.Cancel(Object);
        TweenGroup.Ui.Value(Object, widgetName.Alpha, active ? 1 : 0, alphaTime, alpha =>
            widgetName.Alpha = widgetLevel.Alpha = alpha)
            .Delayed(active ? 0 : delayHide).OnComplete(() => ShowBlocks(active));
    }

    protected override void OnLateUpdate()
    {
        var inView = App.instance.Mode == App.SceneMode.MYPLANET
            && PlanetCameraMaster.CurrentInstance?.IsTopView() == isTopViewObject;
        objInfo.SetActive(completeInit && inView && Camera.Main != null);
        if (!objInfo.Active || Camera.Main is not { } camera || Planet.CurrentInstance is not { } planet) return;

        if (followTarget != null)
        {
            var point = camera.WorldToScreen(followTarget.Position);
            var onHud = UIManager.Instance.UICamera.ScreenToWorld(point).XY + TopViewShift;
            Object.Position = onHud.WithZ(Object.Position.Z);
            ShowNameOnHud(Vector2.Distance(Input.Position, point.XY) < NamingDistance * UiRoot.PixelScale);
        }
        else
        {
            if (planet.OribitCameraPositionRef.TouchScrollExtComp.IsScrolling != isShowName) ActiveName(!isShowName);
            if (Object.Get<Panel>() is { } panel)
                UnderHud.Shade(panel, UnderHud.CutByView(objInfo, camera)
                    || (UnderHud.Measure() && UnderHud.Covers(objInfo, camera)));
        }
    }

    void ShowBlocks(bool show)
    {
        SetName();
        widgetName.SetActive(show);
        widgetLevel.SetActive(show);
        StandOverGauges(show);
    }

    /// <summary>
    /// Names show only while the planet is dragged, and then they are what the player reads, over the job gauges; the rest
    /// of the time only the upgrade mark is left, and the gauge or balloon of a building in front of it covers it.
    /// </summary>
    void StandOverGauges(bool over)
    {
        if (!isTopViewObject && Object.Get<Panel>() is { } panel) panel.Depth = over ? 1 : -1;
    }

    void ShowNameOnHud(bool show)
    {
        if (show == widgetName.Object.Active && show == widgetState.Object.Active) return;
        SetName();
        widgetName.SetActive(show);
        widgetState.SetActive(show);
        // Above its neighbours, which it overlaps.
        if (show && Object.Parent is { } anchor) Object.SiblingIndex = anchor.ChildCount - 1;
    }
}
