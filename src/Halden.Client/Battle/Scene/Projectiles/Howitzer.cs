/*
 * Flies one missile of a salvo. Its owner, Missile, calls Reset, aims it and then calls Launch,
 * which needs that order because the first heading shapes the curve. Each frame it either swings
 * round or runs in, and on arrival it reports the hit and hides itself, which Missile counts as
 * its end.
 */
namespace Halden.Client.Battle;

/// <summary>One missile of a salvo. It swings round ever faster, and runs straight in once it faces its target.</summary>
public sealed class Howitzer : Projectile
{
    const float ACCELERATE_RATIO = 1, ROTATION_ACCELERATE_RATIO = 0.2f, ROTATION_SPEED = 720;
    const float LockAngle = 15, LockSeconds = 10, HitDistance = 2 * BattleCommon.UNIT_SIZE;

    Vector3 startLocalPos;
    Quaternion startLocalRotation;
    float speed, rotationSpeed, startTime;
    bool linear;

    public void Reset() => (Object.LocalPosition, Object.LocalRotation) = (startLocalPos, startLocalRotation);

    public override void Launch(in Shot order)
    {
        base.Launch(order);
        (speed, rotationSpeed, linear, startTime) = (0, 0, false, Clock.Time);
        PlayLaunchSound(Constant.SOUND_BATTLE.Wea_Missile);
    }

    protected override void OnCreated() => (startLocalPos, startLocalRotation) = (Object.LocalPosition, Object.LocalRotation);

    protected override void OnUpdate()
    {
        if (!launched) return;
        if (shot.HitPoint != null) targetPos = shot.HitPoint.Position;
        var angle = GetAngle(targetPos);
        // Once set it stays set until the next launch; the time limit ends an endless circling.
        linear |= angle <= LockAngle || Clock.Time - startTime >= LockSeconds;
        if (linear) RunIn();
        else SwingRound(angle);
        if (GetDistance(targetPos) > HitDistance) return;
        launched = false;
        ReportHit();
        SetActive(false);
    }

    void RunIn()
    {
        Object.Position = Maths.MoveTowards(Object.Position, targetPos, FullSpeed * Clock.Delta);
        LookAt(targetPos);
    }

    void SwingRound(float angle)
    {
        // The cap falls with the angle: half speed at 90 degrees, none at 180. Speed already
        // gained is kept when the cap drops.
        var maxSpeed = FullSpeed * (180 - angle) / 180;
        if (speed < maxSpeed) speed = MathF.Min(speed + maxSpeed * ACCELERATE_RATIO * Clock.Delta, maxSpeed);
        Object.Position += Object.Forward * speed * Clock.Delta;
        // Gains 144 degrees a second each second, so the full 720 takes five seconds.
        rotationSpeed = MathF.Min(rotationSpeed + ROTATION_SPEED * ROTATION_ACCELERATE_RATIO * Clock.Delta, ROTATION_SPEED);
        Rotate(targetPos, (long)rotationSpeed);
    }
}
