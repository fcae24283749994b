/*
 * Flies the eye through the battle's opening in two legs. Process puts it at the side view and
 * starts Fly, which first narrows the lens while moving and turning the eye, then sends it along a
 * path to the game's starting place. WarpGlow brightens the picture until the second leg has been
 * set going.
 */
using static Halden.Client.Battle.BattleCommon;

namespace Halden.Client.Battle;

/// <summary>The opening flight: in from afar behind the attacker, and then up to where the fight is watched from.</summary>
public sealed class BattleStart : CameraState
{
    /// <summary>
    /// The view narrows evenly, so after 3 of the 6 seconds it is at 50.
    /// </summary>
    const float ZoomSeconds = 6, WideView = 60, NarrowView = 40;

    public static BattleStart? instance { get; private set; }

    public WarpGlow SIG;

    public override void Process()
    {
        base.Process();
        var eye = mainCamera.Object;
        (eye.Position, eye.Euler, mainCamera.FieldOfView) = (CAMERA_POSITION_SIDE_VIEW, CAMERA_ROTATION_SIDE_VIEW, WideView);
        StartJob(Fly(eye));
    }

    protected override void OnCreated() => instance = this;

    IEnumerable<Wait> Fly(SceneObject eye)
    {
        // Clears earlier tweens, which could still be moving the eye.
        Tweens.CancelAll();
        Tweens.Move(eye, CAMERA_POSITION_AFTER_WARP, 1);
        Tweens.Rotate(eye, Quaternion.Euler(CAMERA_ROTATION_AFTER_WARP), ZoomSeconds);
        // The lens times this leg: the move is over after 1 second, but the path waits until the
        // view has narrowed.
        for (var start = Clock.Time; mainCamera.FieldOfView > NarrowView;)
        {
            yield return Wait.EndOfFrame;
            mainCamera.FieldOfView = Maths.Lerp(WideView, NarrowView, (Clock.Time - start) / ZoomSeconds);
        }
        // The first turn is as long as the zoom and could still be running; it must not compete
        // with the next one.
        Tweens.CancelAll();
        // Starts from wherever the eye is, so the legs join without a jump. Both ends are listed
        // twice: five entries for three places.
        Vector3[] path =
            [eye.Position, eye.Position, CAMERA_POSITION_MID, CAMERA_POSITION_GAME_START, CAMERA_POSITION_GAME_START];
        Tweens.MoveAlong(eye, path, CAMERA_TWEEN_SPEED);
        // Half the move's value, so the eye has finished turning well before it arrives.
        Tweens.Rotate(eye, Quaternion.Euler(CAMERA_ROTATION_GAME_START), CAMERA_TWEEN_SPEED / 2);
        SIG.Enabled = false;
    }
}

/// <summary>Strengthens the camera's bloom while it is enabled.</summary>
public sealed class WarpGlow : Behaviour
{
    const float Extra = 0.4f;

    public PostEffects Effects;

    /// <summary>
    /// Adds and later takes away the same amount, so changes that others make to the bloom in
    /// between survive.
    /// </summary>
    protected override void OnEnabled() => Effects.BloomIntensity += Extra;
    protected override void OnDisabled() => Effects.BloomIntensity -= Extra;
}
