/*
 * Runs one camera state at a time and chooses it from battle events. StartWarp enters the opening
 * flight, and the end of the opening move enters Normal and makes the eye watch the pivot from
 * then on. A skill cast by hand comes in through OnShowSkillEffect; when its camera move is over,
 * the eye and the pivot are tweened back, and SetCameraStateNormal announces the reset and enters
 * Normal.
 */
namespace Halden.Client.Battle;

/// <summary>Switches between the states that fly the battle's eye and the pivot that it looks at.</summary>
/// <remarks>Its object stays at the origin, as the parent of the skill effects that belong to no fleet.</remarks>
public sealed class CameraManager : Behaviour
{
    public enum STATE { BATTLE_START, NORMAL, SKILL_SELECTED, STRATEGIC_VIEW }

    const float ResetSeconds = 1;

    public static CameraManager? instance { get; private set; }

    public SceneObject centerObject;
    public VirtualCamera mainCamera;

    /// <summary>
    /// The latest skill shown, kept so that CameraResetMoveComplete can carry it.
    /// </summary>
    [Transient] UsingSkillDTO? usingSkillInfo;
    [Transient] CameraState cameraState;
    /// <summary>
    /// False during the opening flight, whose own turning of the eye LookAt would overwrite.
    /// </summary>
    bool began;

    /// <summary>A value that names no state enters the present one again.</summary>
    public void SetCameraState(STATE state)
    {
        // The old state stops before the next one starts, so that two do not steer the eye
        // together. Asking for the present state therefore restarts it.
        cameraState.Stop();
        cameraState = state switch
        {
            STATE.BATTLE_START => Object.Require<BattleStart>(),
            STATE.NORMAL => Object.Require<Normal>(),
            STATE.SKILL_SELECTED => Object.Require<SkillSelectedState>(),
            STATE.STRATEGIC_VIEW => Object.Require<StrategicView>(),
            _ => cameraState,
        };
        cameraState.Process();
    }

    public void SetCameraStateNormal()
    {
        // CameraTouchRotateMove takes input again on this notice, with the eye's place at that
        // moment as its goal.
        EventManagerBattle.Notify(new CameraResetMoveComplete(usingSkillInfo));
        SetCameraState(STATE.NORMAL);
    }

    /// <summary>Not on the bus: the camera master's skill views frame the skills.</summary>
    public void OnShowSkillEffect(ShowSkillEffect shown)
    {
        // Stored for automatic skills too, although those leave the camera state alone.
        usingSkillInfo = shown.Skill;
        if (shown.Automatic) return;
        // The cast time is handed over before the state is entered. The skill needs at least one
        // entry in heroSkillBattles.
        Object.Require<SkillSelectedState>().SetCastTime(usingSkillInfo.heroSkillBattles[0].cast_time);
        SetCameraState(STATE.SKILL_SELECTED);
    }

    /// <summary>
    /// BattleStart is only noted here, not started, which gives the first SetCameraState a state to
    /// stop.
    /// </summary>
    protected override void OnCreated()
    {
        (instance, cameraState) = (this, Object.Require<BattleStart>());
        EventManagerBattle.Register(EventEnum.StartWarp, OnStartWarp);
        EventManagerBattle.Register(EventEnum.CameraBeginningMoveComplete, OnCameraBeginningMoveComplete);
        EventManagerBattle.Register(EventEnum.UseSkillCameraMoveComplete, OnUseSkillCameraMoveComplete);
        EventManagerBattle.Register(EventEnum.CameraStrategicViewStart, OnCameraStrategicViewStart);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        EventManagerBattle.RemoveObserver(this);
    }

    protected override void OnLateUpdate()
    {
        // Done in the late update, so that it has the last word over turns made earlier in the
        // frame.
        if (began) mainCamera.Object.LookAt(centerObject.Position);
    }

    void OnStartWarp() => SetCameraState(STATE.BATTLE_START);
    void OnCameraStrategicViewStart() => SetCameraState(STATE.STRATEGIC_VIEW);

    void OnCameraBeginningMoveComplete()
    {
        SetCameraState(STATE.NORMAL);
        began = true;
    }

    void OnUseSkillCameraMoveComplete()
    {
        var tweens = TweenGroup.Camera;
        // Camera tweens still running would pull against the return.
        tweens.CancelAll();
        // The eye goes back within the pivot while the pivot turns back to no rotation. It takes
        // both to restore the starting view, since drags turn the pivot and pinches move the eye.
        tweens.MoveLocal(mainCamera.Object, CameraTouchRotateMove.START_LOCAL_POS, ResetSeconds)
            .Eased(Ease.InCubic).OnComplete(SetCameraStateNormal);
        tweens.Rotate(centerObject, Quaternion.Identity, ResetSeconds).Eased(Ease.InCubic).OnComplete(SetCameraStateNormal);
    }
}
