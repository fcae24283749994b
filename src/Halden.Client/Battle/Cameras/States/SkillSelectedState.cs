/*
 * Plays the camera move for a hero skill in two steps, using values handed over beforehand.
 * Process reads the cast time and the three vectors as it starts the tweens, so SetCastTime and
 * SetEffectPos must come before it. Turn follows from the camera's own move, and a notice goes out
 * once the view has held still.
 */
namespace Halden.Client.Battle;

/// <summary>A scripted move for a hero skill: to a place while it is cast, and then round it.</summary>
public sealed class SkillSelectedState : CameraState
{
    const float TurnSeconds = 2, HoldSeconds = 1;

    public static SkillSelectedState? instance { get; private set; }

    public string useSkillSound = "";

    float castTime;
    Vector3 lookAtPos, cameraPreparePos, cameraRotateTo;

    public void SetCastTime(float seconds) => castTime = seconds;
    public void SetUseSkillSound(string sound) => useSkillSound = sound;
    public Vector3 GetCenterRotation() => centerObject.Euler;
    /// <summary>
    /// A side with no ship left gives the pivot's present position, so the view stays where it is.
    /// </summary>
    public Vector3 GetCenterOfGravity(SIDE side) => CenterOf(BattleManager.instance.GetFleets(side)) ?? centerObject.Position;

    public Vector3 GetCenterOfGravity(SIDE side, IEnumerable<long> targetFleetIds) =>
        CenterOf(targetFleetIds.Select(id => BattleManager.instance.GetFleetByID(side, id))) ?? centerObject.Position;

    public void SetEffectPos(Vector3 lookAt, Vector3 prepare, Vector3 rotateTo) =>
        (lookAtPos, cameraPreparePos, cameraRotateTo) = (lookAt, prepare, rotateTo);

    public override void Process()
    {
        base.Process();
        Tweens.CancelAll();
        Tweens.Move(centerObject, lookAtPos, castTime);
        Tweens.Move(mainCamera.Object, cameraPreparePos, castTime).OnComplete(Turn);
    }

    protected override void OnCreated() => instance = this;

    void Turn()
    {
        // Ends whatever remains of the pivot's move, so that only the rotation drives it. With a
        // cast time of 1.5, the closing notice comes 1.5 + 2 + 1 = 4.5 seconds after Process.
        Tweens.CancelAll();
        Tweens.Rotate(centerObject, Quaternion.Euler(cameraRotateTo), TurnSeconds)
            .OnComplete(() => After(HoldSeconds, () => EventManagerBattle.Notify(EventEnum.UseSkillCameraMoveComplete)));
    }
}
