/*
 * Subscribes to the static events of BaseCameraMaster and FlatCameraPosition while enabled, and
 * hands master events on through static events of its own, with the same emitter. The master
 * events are shared, so a flight of whichever master raises them is relayed, not just one chosen
 * here. Three flight moments are relayed: an intro's start, its end and an outro's end.
 */
namespace Halden.Client.Artkit;

/// <summary>While the galaxy map is on, passes its camera's flights and automatic zooms on to the game.</summary>
public sealed class UniverseCentralDispatch : Behaviour
{
    public delegate void UniverseCentralCameraTweenDelegate(BaseCameraMaster emitter);

    public static event UniverseCentralCameraTweenDelegate? DelegateIntroUniverseTweenStart, DelegateIntroUniverseTweenEnd;
    public static event UniverseCentralCameraTweenDelegate? DelegateOutroUniverseTweenEnd;

    protected override void OnEnabled()
    {
        // Static events keep a reference to their subscribers, so each line here needs its
        // counterpart in OnDisabled. Without it, a disabled dispatch would go on relaying, and
        // enabling it again would relay everything twice.
        BaseCameraMaster.IntroWillStartDelegate += CameraTweenerOnDelegateIntroWillStart;
        BaseCameraMaster.IntroEndDelegate += DelegateIntroEnd;
        BaseCameraMaster.OutroEndDelegate += DelegateOutroEnd;
        FlatCameraPosition.DelegateAutoZoomStart += DelegateAutoZoomStart;
        FlatCameraPosition.DelegateAutoZoomWillHigh += DelegateAutoZoomWillHigh;
        FlatCameraPosition.DelegateAutoZoomWillLow += DelegateAutoZoomWillLow;
    }

    protected override void OnDisabled()
    {
        BaseCameraMaster.IntroWillStartDelegate -= CameraTweenerOnDelegateIntroWillStart;
        BaseCameraMaster.IntroEndDelegate -= DelegateIntroEnd;
        BaseCameraMaster.OutroEndDelegate -= DelegateOutroEnd;
        FlatCameraPosition.DelegateAutoZoomStart -= DelegateAutoZoomStart;
        FlatCameraPosition.DelegateAutoZoomWillHigh -= DelegateAutoZoomWillHigh;
        FlatCameraPosition.DelegateAutoZoomWillLow -= DelegateAutoZoomWillLow;
    }

    void CameraTweenerOnDelegateIntroWillStart(BaseCameraMaster target) => DelegateIntroUniverseTweenStart?.Invoke(target);

    void DelegateIntroEnd(BaseCameraMaster emitter) => DelegateIntroUniverseTweenEnd?.Invoke(emitter);

    void DelegateOutroEnd(BaseCameraMaster emitter) => DelegateOutroUniverseTweenEnd?.Invoke(emitter);

    void DelegateAutoZoomStart(IMainCamera target) => Audio.Play(Constant.Sound_Galaxy.openGalaxyView);

    /// <summary>
    /// The camera argument is dropped: listeners of EventManager get only the event's kind.
    /// </summary>
    void DelegateAutoZoomWillHigh(IMainCamera target) => EventManager.Notify(EventEnum.AutoZoomToGalaxy);

    void DelegateAutoZoomWillLow(IMainCamera target) => EventManager.Notify(EventEnum.AutoZoomToWorld);
}
