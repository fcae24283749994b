/*
 * Turns gestures into motion of the battle's eye: drags and swipes turn the pivot at once, while
 * pinches set a goal towards which OnLateUpdate glides the eye. Input counts only between
 * EnableTouch, which battle events call, and a reset or the battle's end. ResetCamera runs a timed
 * move back to the starting view.
 */
namespace Halden.Client.Battle;

/// <summary>Turns its object, the camera's rig, with a drag, and slides the camera along one diagonal with a pinch.</summary>
public sealed class CameraTouchRotateMove : Behaviour
{
    /// <summary>
    /// The lower limit also keeps BattleBaseCameraPosition from dividing by a height near zero.
    /// </summary>
    public const float MAX_LOCAL_POS_Y = 15, MIN_LOCAL_POS_Y = 1;

    /// <summary>
    /// For each unit up, the eye goes 1.25 towards -X and -Z: at height 4, the diagonal is at (-5,
    /// 4, -5).
    /// </summary>
    const float XZ_RATIO = -1.25f, ROTATE_SPEED = 10, GlideSpeed = 10, ResetSeconds = 0.5f, SoundFadeSeconds = 2;

    public VirtualCamera mainCamera;

    /// <summary>
    /// Where the glide is heading, in the pivot's space.
    /// </summary>
    Vector3 newMoveVector;
    /// <summary>
    /// Once endBattle is set the glide stays off, even if a late event enables touch again.
    /// </summary>
    bool enabledTouch, endBattle;

    public static Vector3 START_LOCAL_POS => BattleCommon.CAMERA_POSITION_GAME_START;

    static Vector3 Diagonal => new(XZ_RATIO, 1, XZ_RATIO);

    public void ResetCamera()
    {
        // Also ignores a second call while a reset is running, since Reset turns touch off.
        if (!enabledTouch) return;
        StopAllJobs();
        StartJob(Reset());
    }

    protected override void OnCreated()
    {
        Gestures.Drag += Turn;
        Gestures.Swipe += Turn;
        Gestures.PinchIn += OnPinchIn;
        Gestures.PinchOut += OnPinchOut;
        EventManagerBattle.Register(EventEnum.CameraBeginningMoveComplete, EnableTouch);
        EventManagerBattle.Register(EventEnum.SkillCancelButtonClick, EnableTouch);
        EventManagerBattle.Register<CameraResetMoveComplete>(EnableTouch);
        EventManagerBattle.Register(EventEnum.EndBattle, SetEndBattle);
    }

    protected override void OnDestroyed()
    {
        Gestures.Drag -= Turn;
        Gestures.Swipe -= Turn;
        Gestures.PinchIn -= OnPinchIn;
        Gestures.PinchOut -= OnPinchOut;
        EventManagerBattle.RemoveObserver(this);
    }

    // The listener follows the rendering camera by itself.
    protected override void OnLateUpdate()
    {
        var eye = mainCamera.Object;
        // Covers a share of the remaining way: at 0.02 seconds a frame, a fifth of it.
        if (enabledTouch && !endBattle)
            eye.LocalPosition = Maths.Lerp(eye.LocalPosition, newMoveVector, GlideSpeed * Clock.Delta);
    }

    void EnableTouch(CameraResetMoveComplete _) => EnableTouch();
    /// <summary>
    /// The goal becomes the present place, so that the glide does not pull the eye back to one from
    /// before a camera move.
    /// </summary>
    void EnableTouch() => (enabledTouch, newMoveVector) = (true, mainCamera.Object.LocalPosition);

    void SetEndBattle()
    {
        (enabledTouch, endBattle) = (false, true);
        Audio.StopAll(SoundFadeSeconds);
    }

    void Turn(Gesture gesture)
    {
        // Sideways movement below 1 is ignored. A drag of 30 in a frame of 0.02 seconds turns the
        // rig by 6 degrees.
        if (enabledTouch && MathF.Abs(gesture.DeltaPosition.X) >= 1)
            Object.Rotation *= Quaternion.Euler(0, gesture.DeltaPosition.X * ROTATE_SPEED * Clock.Delta, 0);
    }

    void OnPinchIn(Gesture gesture) => Climb(gesture.DeltaPinch);
    void OnPinchOut(Gesture gesture) => Climb(-gesture.DeltaPinch);

    void Climb(float pinch)
    {
        // A positive pinch climbs and backs away. With touch off this only changes the goal, which
        // EnableTouch then replaces.
        var target = mainCamera.Object.LocalPosition + Diagonal * pinch * BattleCommon.UNIT_SIZE;
        var height = Maths.Clamp(target.Y, MIN_LOCAL_POS_Y, MAX_LOCAL_POS_Y);
        // Past a limit the goal is put on the diagonal itself: at 15 it is (-18.75, 15, -18.75).
        // Clamping Y alone would let X and Z slide on.
        newMoveVector = height == target.Y ? target : Diagonal * height;
    }

    IEnumerable<Wait> Reset()
    {
        // Stops the glide and the drags, which would otherwise work against the move.
        enabledTouch = false;
        var (rotation, position) = (Object.Rotation, mainCamera.Object.LocalPosition);
        for (float start = Clock.Time, progress = 0; progress < 1;)
        {
            yield return Wait.EndOfFrame;
            // Clamped to 1, so the last pass lands exactly on the starting view before the loop
            // ends.
            progress = Maths.Clamp01((Clock.Time - start) / ResetSeconds);
            Object.Rotation = Quaternion.Lerp(rotation, Quaternion.Identity, progress);
            mainCamera.Object.LocalPosition = Vector3.Lerp(position, START_LOCAL_POS, progress);
        }
    }
}
