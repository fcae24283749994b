/*
 * Copies the touch scroll's position and zoom into fields each frame, then calls three hooks in a
 * fixed order: UpdateCameraPosition, UpdateLookTarget and UpdateFov. Only the last does anything
 * here; a subclass moves the camera by overriding the other two. The move methods merely log until
 * they are overridden.
 */
namespace Halden.Client.Artkit;

/// <summary>A camera that takes its target position and zoom from a touch scroll, and eases its field of view.</summary>
public class TouchScrollCamera : Behaviour
{
    public TouchScrollExt TouchScrollExtComp;
    public Camera? CameraComp, SyncedCameraComp;
    public SceneObject? LookTarget;
    public LookTargetFollower? LookTargetFollowerRef;

    /// <summary>The ground point, in X and Y, that the camera heads for and that it has reached.</summary>
    public Vector3 Position, CurrentPosition;
    public float Zoom;
    public Vector2 CameraMoveRate = Vector2.One;
    public bool IsInvertTouchDirection;
    public Vector3 LookVector, DefaultCameraLookVector;
    public float DefaultLookTargetFollowerLerpSpeed = 0.8f, LookSpeed = 1, TouchFollowSpeedLerp = 15, MoveFollowSpeedLerp = 1;
    public float CameraToTargetSqrMagnitude;

    /// <summary>
    /// CurrentFov is the value that CameraComp is eased towards, not the one it has at the moment.
    /// </summary>
    public float StartFov = 30, FocusedFov, CurrentFov, LerpSpeed = 0.8f;
    public bool IsSyncAnotherCameraComp = true;

    float StartSpaceCameraFov;

    protected float TouchDirection => IsInvertTouchDirection ? -1 : 1;

    public virtual void FocusDefaultAndRePosition()
    {
        MovePrevPostion();
        FocusDefault();
    }

    public virtual void FocusTargetAndMove(SceneObject targetObject, bool enableMoveTo) =>
        Log.Info("Do Override FocusTargetAndMove !!!");

    public virtual void MoveTo(float v, float h) => CannotMove();

    public virtual void MoveToByLookPosition(float v, float h) => CannotMove();

    public virtual void MoveTo(Vector3 to) => CannotMove();

    public virtual void MoveTo(SceneObject targetObject) => CannotMove();

    public virtual void MovePrevPostion() => Log.Info("Do Override MovePrevPostion !!!");

    public virtual void FocusTo(SceneObject target)
    {
        LookTarget = target;
        if (IsSyncAnotherCameraComp) CurrentFov = FocusedFov;
    }

    public virtual void FocusDefault() => (LookTarget, IsSyncAnotherCameraComp, CurrentFov) = (null, true, StartFov);

    /// <summary>
    /// Reverses the mapping in OnUpdate, so that the next frame does not pull Position back to the
    /// old scroll value. The caller must already have multiplied by TouchDirection: with a rate of
    /// 2 and a direction of -1, a target of 10 is passed as -10 and stored as -5, which OnUpdate
    /// turns back into 10. CameraMoveRate must have no zero component.
    /// </summary>
    public void SyncPositionToScrollValue(float x, float y)
    {
        if (TouchScrollExtComp != null) TouchScrollExtComp.PositionValue = new Vector2(x, y) / CameraMoveRate;
    }

    public void SetSyncedCameraSync() => SyncedCameraComp.OrNull()?.Object.Rotation = Object.Rotation;

    protected override void OnStart()
    {
        CurrentFov = StartFov;
        // Kept as the synced camera's own target, so that a focus changes the field of view of
        // CameraComp alone.
        if (SyncedCameraComp != null) StartSpaceCameraFov = SyncedCameraComp.FieldOfView;
    }

    protected override void OnUpdate()
    {
        // While the scroll's touch handler is off, Position and Zoom keep their last values, so a
        // position set in code stays in force.
        if (TouchScrollExtComp is { IsEnableTouchEventHandler: true } scroll)
        {
            // Replaces the slower default follow speed; nothing here puts it back when the touch
            // handler goes off.
            MoveFollowSpeedLerp = TouchFollowSpeedLerp;
            Position = (scroll.ScrollPositionValue * CameraMoveRate * TouchDirection).WithZ(Position.Z);
            Zoom = scroll.ZoomValue;
        }
        UpdateCameraPosition();
        UpdateLookTarget();
        UpdateFov();
    }

    protected virtual void UpdateCameraPosition() { }

    protected virtual void UpdateLookTarget() { }

    protected virtual void UpdateFov()
    {
        EaseFov(CameraComp, CurrentFov);
        EaseFov(SyncedCameraComp, StartSpaceCameraFov);
    }

    static void CannotMove() => Log.Info("Do Override MoveTo !!!");

    void EaseFov(Camera? camera, float to)
    {
        // Covers a share of the remaining gap each frame: at LerpSpeed 0.8 and 0.05 seconds, 4
        // percent, so from 30 towards 20 the first step gives 29.6.
        if (camera != null) camera.FieldOfView = Maths.Lerp(camera.FieldOfView, to, LerpSpeed * Clock.Delta);
    }
}
