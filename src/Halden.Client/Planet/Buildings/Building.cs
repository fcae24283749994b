using Halden.Client.Artkit;
using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>
/// The root of a building's model. It owns what hangs on the model and goes with it: gauge, balloons and effects.
/// </summary>
public sealed class Building : Behaviour
{
    const float GaugeHeight = 15, GaugeOverRoof = 8, EffectLinger = 0.2f;
    const string LeftoverName = "Cool GameObject made from Code";

    public ConstructComp? constructComp;
    public SceneObject? balloonEffect, constructLabel, floorPlaceholder;

    /// <summary>The ghost of the building, shown while the player plans its construction.</summary>
    public SceneObject[] buildingPlaceholder = [];

    public Building_Balloon? balloon;
    public Callback? selectCB;
    public bool isSpace, isCompleteBigEffect;

    readonly Dictionary<BALLOON_TYPE, Building_Balloon> balloons = [];
    SceneObject? completeEffect;

    public Building_Gauge? Gauge { get => field.OrNull(); private set; }
    public bool IsEffectRunning { get; set; }

    public void Show()
    {
        LoadCompleteEffect();
        SetActive(true);
        constructComp = Get<ConstructComp>();
    }

    public void ToggleConstructLabel(bool isEnable) => constructLabel?.SetActive(isEnable);

    public void ToggleBuildingPlaceholders(bool isEnable)
    {
        foreach (var ghost in buildingPlaceholder) ghost.SetActive(isEnable);
        floorPlaceholder?.SetActive(true);
    }

    public void SetSpaceObject() => isSpace = true;
    public void SetSelectCallback(Callback cb) => selectCB = cb;
    public void OnSelectBuilding() => selectCB?.Invoke();
    public void SetConstructComp(long remain, long total) => constructComp?.SetPorgress(remain, total);
    public void SetWaitComp() => constructComp?.SetWait();
    public void DestroyAllChild() => Object.Find(LeftoverName)?.Destroy();
    public void StopCollectEffect() => balloonEffect.OrNull()?.Destroy();

    /// <summary>Does nothing while there is a gauge: that one counts down by itself, and destroys itself at the end.</summary>
    public void SetBuildingTimer(Constant.BUILDING_LIST buildingId, Building_Gauge.GAUGE_TYPE type, float remainTime,
        float totalTime,
        Callback? callback = null, string? text = null)
    {
        if (Gauge != null) return;
        if (SetBuildingUIObject<Building_Gauge>(PLANET_UI_NAME.Building_Gauge, GaugeOffset()) is not { } gauge) return;
        Gauge = gauge;
        gauge.clickCallback = OnSelectBuilding;
        gauge.startTimer(remainTime, totalTime, type, callback, (long)buildingId, text);
    }

    public void HideBuildingTimer() => Gauge?.Object.DestroyNow();

    /// <summary>
    /// Just over the building's roof, along the ground's own up: the city curves with the planet, and a gauge raised along the
    /// world's up stood over the building behind, the trading post's on the dark matter plant, and read as its own.
    /// The dock in orbit is seen from the side and keeps the world's up.
    /// </summary>
    Vector3 GaugeOffset() => isSpace || Object.Parent is not { } site ? new(0, GaugeHeight, 0) : -site.Forward * GaugeOverRoof;

    public void ShowBalloon(Callback? cb) => ShowBalloon(BALLOON_TYPE.Building_Balloon, cb);

    /// <summary>A balloon that was only hidden comes back with the callback that it was made with.</summary>
    public void ShowBalloon(BALLOON_TYPE type, Callback? cb)
    {
        if (Gauge != null || Object.Parent is not { } site) return;
        if (BalloonOf(type) is not { } shown)
        {
            if (LoadBalloon(type, site) is not { } made) return;
            shown = balloons[type] = made;
            made.select_callback = cb;
            if (isSpace) made.Object.SetLayerDeep(Layers.Of(PlanetCameraMaster.InSpaceLayer));
        }
        shown.show();
    }

    public void HideBalloon(Callback? callback = null) => HideBalloon(BALLOON_TYPE.Building_Balloon, callback);

    /// <summary>The callback runs only if there is such a balloon.</summary>
    public void HideBalloon(BALLOON_TYPE type, Callback? callBack = null)
    {
        if (BalloonOf(type) is not { } shown) return;
        shown.SetActive(false);
        callBack?.Invoke();
    }

    /// <summary>The callback runs once for each balloon that plays its exit.</summary>
    public void HideAllBalloon(Callback? callback = null)
    {
        foreach (var shown in balloons.Values) shown.OrNull()?.hide(callback);
    }

    /// <summary>Null too for a balloon that has been tapped, which destroys itself.</summary>
    public Building_Balloon? BalloonOf(BALLOON_TYPE type) => balloons.GetValueOrDefault(type).OrNull();

    public void CompleteEffect()
    {
        if (LoadCompleteEffect() is not { } effect) return;
        CancelTimer(RemoveCompleteEffect);
        effect.SetActive(false);
        effect.SetActive(true);
        After((effect.GetInChildren<ParticleEmitter>()?.Duration ?? 0) + EffectLinger, RemoveCompleteEffect);
    }

    public void RemoveCompleteEffect() => completeEffect.OrNull()?.DestroyNow();

    /// <summary>Makes a marker at an offset from the target, or from the site. The marker turns itself to the camera.</summary>
    public T? SetBuildingUIObject<T>(PLANET_UI_NAME name, Vector3 offset, SceneObject? target = null) where T : class
    {
        target ??= Object.Parent ?? Object;
        var marker = PlanetUIManager.instance.load(name, target.Position + offset, !isSpace);
        if (isSpace) marker?.Add<FollowDockObject>().Init(target);
        return marker?.Get<T>();
    }

    protected override void OnCreated()
    {
        ToggleConstructLabel(false);
        ToggleBuildingPlaceholders(false);
    }

    protected override void OnDisabled() => IsEffectRunning = false;

    protected override void OnDestroyed()
    {
        Gauge?.Object.Destroy();
        foreach (var made in balloons.Values) made.OrNull()?.Object.Destroy();
    }

    SceneObject? LoadCompleteEffect()
    {
        if (completeEffect != null) return completeEffect;
        completeEffect = LoadPleanetEffect(
            isCompleteBigEffect ? PLANET_EFFECT.Building_Completion_Big : PLANET_EFFECT.Building_Completion_small, Object);
        completeEffect?.LocalRotation = Quaternion.Identity;
        completeEffect?.SetActive(false);
        return completeEffect;
    }
}
