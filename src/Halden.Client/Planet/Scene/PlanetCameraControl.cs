using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>Hands taps on the planet to its buildings, and moves the camera onto a building and back.</summary>
public sealed class PlanetCameraControl : Behaviour
{
    public delegate void PlanetCameraControlDelegate(PlanetCameraControl emitter);

    public static PlanetCameraControl instance;

    public List<Camera> cameraList = [];
    public OribitCameraPosition OribitCameraPositionComp;

    /// <summary>The tutorial sets this to keep the camera where it is.</summary>
    public bool lockCamera;

    public static event PlanetCameraControlDelegate? OnFocusDefault;

    /// <summary>Flies to a building on the surface, or turns to one in space.</summary>
    public void SetFocus(SceneObject target)
    {
        Log.Info($"setFocus(target) = {target.Name} {target.Layer}");
        PlanetCameraMaster.CurrentInstance?.BaseCameraFocusTargetAndMove(target,
            target.Layer != Layers.Of(PlanetCameraMaster.InSpaceLayer));
    }

    public void SetFocusDefault()
    {
        if (lockCamera) return;
        OnFocusDefault?.Invoke(this);
        Audio.StopAmbience();
        Audio.Play(Constant.Sound_Planet.building_Exit);
        OribitCameraPositionComp.FocusDefaultAndRePosition();
        PlanetCameraMaster.CurrentInstance?.LookDefault();
    }

    public void SetZoom(float value, float durTime) => StartJob(Zoom(value, durTime));

    protected override void OnCreated()
    {
        instance = this;
        Gestures.Cameras.AddRange(cameraList);
    }

    protected override void OnEnabled() => Gestures.SimpleTap += On_SimpleTap;
    protected override void OnDisabled() => Gestures.SimpleTap -= On_SimpleTap;

    void On_SimpleTap(Gesture gesture)
    {
        if (gesture.PickedObject.OrNull() is not { } picked) return;
        // The model of a site that is still locked is inactive.
        picked.GetInChildren<Building>(includeInactive: true)?.OnSelectBuilding();
        picked.OrNull()?.GetInChildren<Building_Balloon>()?.on_select_building();
        picked.OrNull()?.GetInChildren<Building_Gauge>()?.OnSelect();
    }

    IEnumerable<Wait> Zoom(float value, float seconds)
    {
        var scroll = OribitCameraPositionComp.TouchScrollExtComp;
        for (float start = scroll.ZoomValue, elapsed = 0; elapsed < seconds;)
        {
            yield return Wait.EndOfFrame;
            elapsed += Clock.Delta;
            scroll.SetZoom(float.Lerp(start, value, Maths.Clamp01(elapsed / seconds)), false);
        }
        TutorialManager.TutorialComplete(TutorialManager.ACTION_TYPE.set_camera);
    }
}
