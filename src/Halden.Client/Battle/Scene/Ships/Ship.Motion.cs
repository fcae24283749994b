using static Halden.Client.Battle.BattleCommon;

namespace Halden.Client.Battle;

// Flying and turning are the same three phases: speed up, hold the speed, and brake in time.
partial class Ship
{
    Drive movement, rotation;
    float accelerationRate;

    /// <summary>Scene units a second.</summary>
    public float Speed => movement.Speed;

    protected virtual Vector3 GetTargetPos() => (attackTarget?.Object.Position ?? Vector3.Zero) with { Y = layerY };

    protected virtual bool MustBrake(float brakingDistance) =>
        ownFleet.IsEmp() || ownFleet.distanceToTarget - shortestWeaponRange * DISTANCE_OF_APPROACH_RATIO <= brakingDistance;

    void CheckMovementState()
    {
        // A ship that faces away turns on the spot.
        var maxSpeed = (180 - Get2dAngle(GetTargetPos())) / 180 * ((float)squadInfo.speed * UNIT_SIZE / UNIT_TIME);
        var mayStart = shipState is SHIP_STATE.MOVE or SHIP_STATE.CHASE && !ownFleet.IsEmp();
        if (!movement.Throttle(maxSpeed, accelerationRate, mayStart)) return;
        movement.Settle(maxSpeed, MustBrake(movement.BrakingDistance(maxSpeed, accelerationRate)));
        Object.Position += Object.Forward * movement.Speed * Clock.Delta;
    }

    void CheckRotationState()
    {
        var (maxSpeed, angle) = ((float)shipAsset.rotation_speed, Get2dAngle(GetTargetPos()));
        if (!rotation.Throttle(maxSpeed, accelerationRate, mayStart: angle > 0)) return;
        rotation.Settle(maxSpeed, angle <= rotation.BrakingDistance(maxSpeed, accelerationRate));
        if (!IsAttackTargetNone()) Rotate(GetTargetPos(), (long)rotation.Speed);
    }

    struct Drive
    {
        enum Phase { STOP, ACCELERATE, CONSTANT, DECELERATE }

        Phase phase;

        public float Speed { get; private set; }

        public readonly float BrakingDistance(float maxSpeed, float rate) => Speed * (Speed / maxSpeed / rate) * 0.5f;

        /// <summary>Changes the speed by one frame's worth. False while standing still.</summary>
        public bool Throttle(float maxSpeed, float rate, bool mayStart)
        {
            if (phase == Phase.STOP)
            {
                if (mayStart) phase = Phase.ACCELERATE;
                return false;
            }
            var change = Clock.Delta * maxSpeed * rate;
            Speed += phase == Phase.ACCELERATE ? change : phase == Phase.DECELERATE ? -change : 0;
            return true;
        }

        /// <summary>Picks the next phase. Braking, once begun, goes on to a halt.</summary>
        public void Settle(float maxSpeed, bool brake) => (phase, Speed) = phase switch
        {
            Phase.DECELERATE => Speed <= 0 ? (Phase.STOP, 0) : (phase, Speed),
            _ when brake => (Phase.DECELERATE, Speed),
            _ when Speed < maxSpeed => (Phase.ACCELERATE, Speed),
            _ => (Phase.CONSTANT, phase == Phase.ACCELERATE ? maxSpeed : Speed),
        };
    }
}
