/*
 * Switches the battle's camera stands on and off in answer to battle events, touches and direct
 * calls, and fills the target groups that those stands frame. The ready event makes
 * UpdateBattleEntity rebuild the groups and count the squads. The start event ends the exit
 * camera's turn and announces, one blend later, that the opening move is over. Each destroyed
 * squad outside a tutorial lowers a count and may call Focus, whose close-up OnLateUpdate then
 * times. Cameras must be set before AfterStart runs, since that switches on the arrival stand.
 */
using Halden.Client.Battle;

namespace Halden.Client.Artkit;

/// <summary>Whether the base camera frames the fleets' starting places or the ships as they move.</summary>
public enum BattleCameraBaseLookType { Fix, Dynamic }

/// <summary>Decides which of the battle's views are on at each moment.</summary>
public sealed class BattleCameraMaster : BaseCameraMaster
{
    /// <summary>
    /// Places in the list that BattleCameraRig.Build hands to Cameras: skill types 1 to 5 sit at 6
    /// to 10. The rig's SkillOffsets must keep as many entries as SkillStands, or the stands behind
    /// them shift.
    /// </summary>
    const int FirstSkillStand = 6, SkillStands = 5;

    /// <summary>Every so many destroyed enemy squads, one is shown from close up.</summary>
    const int FocusInterval = 3;

    public static BattleCameraMaster? CurrentInstance { get; private set; }

    public SphereOrbit SphereOrbitRef;
    public BattleCameraBaseLookType BaseLookType = BattleCameraBaseLookType.Dynamic;
    public TargetGroup BaseTargetGroup, SkillTargetGroup, TutorialAlienTargetGroup;
    /// <summary>The two sides as the intro shows them.</summary>
    public TargetGroup ArrivalTargetGroup, EnemyTargetGroup;
    public float AutoInactiveFocusTime = 3;
    public Vector3 FocusActiveStartPosition;
    [Transient] public CameraStand? CurrentSkillCamera;

    /// <summary>
    /// Zero means that no close-up is being timed. Above zero, it is roughly the seconds since
    /// Focus was called.
    /// </summary>
    float _focusedDuration;
    /// <summary>
    /// Set when the battle ends, so that a close-up that is on by then stays on instead of timing
    /// out.
    /// </summary>
    bool _focusLocked;
    long _destroyedDefenseSquadCount, _remainingOffenseSquadCount, _remainingDefenseSquadCount;

    /// <summary>
    /// The numbers from here on are places in the rig's list, so a stand inserted there moves those
    /// behind it.
    /// </summary>
    public CameraStand TouchCamera => Cameras.GetCameraStandByIndex(3);
    public CameraStand TopCamera => Cameras.GetCameraStandByIndex(4);
    public CameraStand FocusCamera => Cameras.GetCameraStandByIndex(5);
    public CameraStand TutorialAlienCamera => Cameras.GetCameraStandByIndex(11);
    public CameraStand ArrivalCamera => Cameras.GetCameraStandByIndex(12);
    public CameraStand EnemyZoomCamera => Cameras.GetCameraStandByIndex(13);

    public void ActiveArrivalCamera() => ArrivalCamera.ActiveCamera();
    public void InactiveArrivalCamera() => ArrivalCamera.InactiveCamera();
    public void ActiveEnemyZoomCamera() => EnemyZoomCamera.ActiveCamera();
    public void inactiveEnemyZoomCamera() => EnemyZoomCamera.InactiveCamera();
    public void ActiveTopCamera() => TopCamera.ActiveCamera();
    public void InactiveTopCamera() => TopCamera.InactiveCamera();
    public void InActiveSkillCamera() => CurrentSkillCamera?.InactiveCamera();
    public void InactiveTutorialAlienCamera() => TutorialAlienCamera.InactiveCamera();

    /// <summary>
    /// Type 1 gives stand 6 and type 5 gives stand 10. Types outside that range have no view and
    /// give null.
    /// </summary>
    public CameraStand? GetSkillCamera(long skill_type) =>
        skill_type is >= 1 and <= SkillStands ? Cameras.GetCameraStandByIndex(FirstSkillStand + (int)skill_type - 1) : null;

    public void ActiveSkillCamera(long skill_type, SceneObject body, params SceneObject[] lookTargets)
    {
        // Only the current one is ever switched off, so an earlier skill's would stay on for good.
        InActiveSkillCamera();
        // For a type without a stand this becomes null, and the earlier view is already off.
        CurrentSkillCamera = GetSkillCamera(skill_type);
        if (CurrentSkillCamera is null) return;
        // The followed body and the look targets are set before the stand goes on, so that it does
        // not start by framing the previous skill.
        CurrentSkillCamera.TargetCamera.Follow = body;
        Fill(SkillTargetGroup, lookTargets);
        CurrentSkillCamera.ActiveCamera();
    }

    /// <summary>
    /// Without a tutorial battle the group is left empty.
    /// </summary>
    public void SetTutorialAlienTargetGroup() =>
        Fill(TutorialAlienTargetGroup, TutorialBattleManager.instance.OrNull()?.GetPortalObjects() ?? []);

    public void ActiveTutorialAlienCamera()
    {
        SetTutorialAlienTargetGroup();
        TutorialAlienCamera.ActiveCamera();
    }

    public void Focus(SceneObject? pivot)
    {
        if (pivot == null) return;
        SphereOrbitRef.SetRotation(FocusActiveStartPosition);
        // The position is taken once, so the close-up stays where the squad was, even if the pivot
        // moves on.
        FocusCamera.GetLookTarget()?.Position = pivot.Position;
        FocusCamera.ActiveCamera();
        // A tiny value above zero starts the clock, because OnLateUpdate takes zero to mean that
        // nothing is in focus.
        _focusedDuration = 0.001f;
    }

    public void FocusCancel()
    {
        FocusCamera.InactiveCamera();
        _focusedDuration = 0;
    }

    /// <summary>Each side weighs the same in the base camera's picture, however many squads it has.</summary>
    public void UpdateBattleEntity()
    {
        if (BattleArea.instance == null) return;
        var simulator = BattleSimulator.instance;
        var fleets = BattleArea.instance.Object.GetAllInChildren<Fleet>();
        (_remainingOffenseSquadCount, _remainingDefenseSquadCount) = (Squads(SIDE.OFFENSE), Squads(SIDE.DEFENSE));
        // The weight is one over the side's squad count: with 4 squads, each of its fleets gets
        // 0.25.
        BaseTargetGroup.Targets = fleets.ConvertAll(fleet => new GroupTarget(
            BaseLookType == BattleCameraBaseLookType.Fix ? fleet.Object : fleet.GetCenterTransform(), 1f / Squads(fleet.side)));
        // Half a turn of the group swings whatever is placed relative to it to the opposite side,
        // such as the seat that BattleBaseCameraPosition puts through ToWorld.
        if (simulator.IsDefenseBattle()) BaseTargetGroup.Object.Rotation = Quaternion.Euler(0, 180, 0);
        Fill(ArrivalTargetGroup, Centres(SIDE.OFFENSE));
        Fill(EnemyTargetGroup, Centres(SIDE.DEFENSE));

        // An empty side counts as 1, which keeps 1 / Squads finite.
        long Squads(SIDE side) => Math.Max(simulator.GetSquadCount(side), 1);

        IEnumerable<SceneObject> Centres(SIDE side) =>
            fleets.Where(fleet => fleet.side == side).Select(fleet => fleet.GetCenterTransform());
    }

    protected override void AfterAwake() => CurrentInstance = this;
    protected override void AfterStart() => ActiveArrivalCamera();

    protected override void AfterEnable()
    {
        BattleCentralEvent.OnBattleReady += OnBattleReady;
        BattleCentralEvent.OnBattleStart += OnBattleStart;
        BattleCentralEvent.OnSquadDestroyed += OnSquadDestroyed;
        BattleCentralEvent.OnBattleEnd += OnBattleEnd;
    }

    protected override void AfterDisable()
    {
        BattleCentralEvent.OnBattleReady -= OnBattleReady;
        BattleCentralEvent.OnBattleStart -= OnBattleStart;
        BattleCentralEvent.OnSquadDestroyed -= OnSquadDestroyed;
        BattleCentralEvent.OnBattleEnd -= OnBattleEnd;
        // Lets close-ups time out again if the master is enabled once more.
        _focusLocked = false;
    }

    protected override void AfterDestroy()
    {
        // Another master may have taken the place by now, and then it must keep it.
        if (ReferenceEquals(CurrentInstance, this)) CurrentInstance = null;
    }

    protected override void OnLateUpdate()
    {
        if (BattleManager.instance == null) return;
        if (BattleManager.instance.currentViewMode == BattleViewMode.DefaultView)
        {
            // A finger that is down ends a skill's view and shows the touch view; once it lifts,
            // the next pass switches the touch view off.
            var held = TouchScrollExtReference is { IsTouchDown: true };
            if (held) InActiveSkillCamera();
            TouchCamera.SetActive(held);
        }
        if (_focusedDuration > AutoInactiveFocusTime)
        {
            // While locked, the time stays past the limit, so neither branch changes anything and
            // the view remains.
            if (!_focusLocked) FocusCancel();
        }
        else if (_focusedDuration > 0)
        {
            _focusedDuration += Clock.Delta;
        }
    }

    static void Fill(TargetGroup group, IEnumerable<SceneObject> members) =>
        group.Targets = [.. members.Select(member => new GroupTarget(member))];

    void OnBattleReady(BattleEventData data) => UpdateBattleEntity();
    void OnBattleEnd() => _focusLocked = true;

    void OnBattleStart(BattleEventData data)
    {
        ExitCamera.InactiveCamera();
        // The wait is as long as the brain's default blend, so that CameraTouchRotateMove, which
        // starts to take input on this event, does not do so in the middle of the move.
        After(Cameras.CameraBrain.DefaultBlendSeconds,
            () => EventManagerBattle.Notify(Battle.EventEnum.CameraBeginningMoveComplete));
    }

    void OnSquadDestroyed(BattleEventWithSquad data)
    {
        // The counts below also stand still during a tutorial.
        if (TutorialManager.IsRunning || data.SquadComponent is not { } fleet) return;
        var enemy = fleet.side != SIDE.OFFENSE;
        if (enemy) _destroyedDefenseSquadCount++;
        if (enemy) _remainingDefenseSquadCount--;
        else _remainingOffenseSquadCount--;
        // Tested after the counts are lowered, so that the squad that ends its side gets a
        // close-up. Otherwise the 3rd, 6th and 9th destroyed enemies do.
        var sideIsGone = _remainingOffenseSquadCount == 0 || _remainingDefenseSquadCount == 0;
        if (sideIsGone || (enemy && _destroyedDefenseSquadCount % FocusInterval == 0)) Focus(fleet.GetCenterTransform());
    }
}
