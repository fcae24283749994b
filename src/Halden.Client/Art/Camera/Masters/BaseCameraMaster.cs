namespace Halden.Client.Artkit;

/// <summary>Owns a scene's views, and plays and announces the camera's way into the scene and out of it.</summary>
public class BaseCameraMaster : Behaviour
{
    public delegate void CameraMasterDelegate(BaseCameraMaster emitter);

    public TouchScrollExt? TouchScrollExtReference;
    public CameraCoordinator Cameras;

    /// <summary>
    /// An outro must outlast the screen's fade-out, since a fade-in begun during that would be lost; and it ends in the
    /// frame that the screen turns dark, so that the next scene is seen within half a second of leaving this one. The
    /// fade-out began with it, and the next intro's fade-in waits for a frame at least.
    /// </summary>
    public float ForceSendIntroEndEventTime = 1, ForceSendOutroEndEventTime = CameraTrasition.FadeSeconds;

    /// <summary>Switched on when an intro ends and off when an outro ends.</summary>
    public Behaviour[] SyncActiveStateComponents = [];

    /// <summary>Shared by the masters of all scenes.</summary>
    public static event CameraMasterDelegate? IntroWillStartDelegate, IntroEndDelegate, OutroWillStartDelegate, OutroEndDelegate;

    public CameraStand BaseCamera => Cameras.GetCameraStandByIndex(0);
    public CameraStand ExitCamera => Cameras.GetCameraStandByIndex(1);
    public CameraStand FreeCamera => Cameras.GetCameraStandByIndex(2);

    /// <summary>The view that an intro starts from.</summary>
    [field: Transient] protected CameraStand CurrentOutsideCamera { get => field ?? ExitCamera; set; }

    public void IntroCamera()
    {
        BeforeIntroCamera();
        AfterIntroCamera();
        CurrentOutsideCamera.ActiveCamera();
        Cameras.CameraBrain.Cut();
        StartJob(HoldOutsideView());
        After(ForceSendIntroEndEventTime, EndIntroCamera);
    }

    public void OutroCamera()
    {
        BeforeOutroCamera();
        OutroWillStartDelegate?.Invoke(this);
        ExitCamera.ActiveCamera();
        After(ForceSendOutroEndEventTime, EndOutroCamera);
        AfterOutroCamera();
    }

    public void ActiveFreeCamera() => FreeCamera.ActiveCamera();

    public void InActiveFreeCamera() => FreeCamera.InactiveCamera();

    public bool IsActiveBaseCamera() => Cameras.IsShowing(BaseCamera);

    protected sealed override void OnCreated() => AfterAwake();
    protected sealed override void OnStart() => AfterStart();
    protected sealed override void OnEnabled() => AfterEnable();
    protected sealed override void OnDisabled() => AfterDisable();
    protected sealed override void OnDestroyed() => AfterDestroy();

    protected override void OnLateUpdate()
    {
        CheckZoomAutoProcess();
        CheckAutoFocusOut();
    }

    protected virtual void AfterAwake() { }
    protected virtual void AfterStart() { }
    protected virtual void AfterEnable() { }
    protected virtual void AfterDisable() { }
    protected virtual void AfterDestroy() { }
    protected virtual void CheckZoomAutoProcess() { }
    protected virtual void CheckAutoFocusOut() { }
    protected virtual void OnWillZoomOut(float targetBorderZoomValue) { }
    protected virtual void OnWillZoomIn(float targetBorderZoomValue) { }
    protected virtual void BeforeIntroCamera() { }
    protected virtual void AfterIntroCamera() { }
    protected virtual void BeforeEndIntroCamera() { }
    protected virtual void AfterEndIntroCamera() { }
    protected virtual void BeforeOutroCamera() { }
    protected virtual void AfterOutroCamera() { }
    protected virtual void BeforeEndOutroCamera() { }
    protected virtual void AfterEndOutroCamera() { }

    /// <summary>
    /// The intro holds the view from outside only until the cameras have taken it up, so that the way in starts from there,
    /// and the fade-in follows at once: at the end of this frame, or of the next when this frame's cameras have moved
    /// already (as when a scene is switched at the end of a frame).
    /// </summary>
    IEnumerable<Wait> HoldOutsideView()
    {
        yield return Wait.EndOfFrame;
        IntroCameraDelayProcess();
    }

    void IntroCameraDelayProcess()
    {
        CurrentOutsideCamera.InactiveCamera();
        IntroWillStartDelegate?.Invoke(this);
    }

    void EndIntroCamera()
    {
        BeforeEndIntroCamera();
        foreach (var component in SyncActiveStateComponents) component.Enabled = true;
        BaseCamera.ActiveCamera();
        IntroEndDelegate?.Invoke(this);
        AfterEndIntroCamera();
    }

    void EndOutroCamera()
    {
        BeforeEndOutroCamera();
        foreach (var component in SyncActiveStateComponents) component.Enabled = false;
        OutroEndDelegate?.Invoke(this);
        AfterEndOutroCamera();
    }
}
