/*
 * Waits for the delay, moves the object from start to target by elapsed time, then sends
 * CastProjectileExplosion and destroys the object.
 */
namespace Halden.Client.Battle;

/// <summary>Carries a skill's effect to its target in a set time, and announces its arrival.</summary>
public sealed class FXProjectile : Behaviour
{
    public void Launch(Vector3 startPos, Vector3 targetPos, float duration, UsingSkillDTO usingSkillInfo, float shootDelay)
    {
        Object.Position = startPos;
        Object.LookAt(targetPos);
        StartJob(Fly());

        IEnumerable<Wait> Fly()
        {
            yield return Wait.Seconds(shootDelay);
            for (var start = Clock.Time; Clock.Time - start < duration;)
            {
                // The position comes from the clock and not from frame steps: 0.3 s into a 0.6 s
                // flight is halfway at any frame rate.
                Object.Position = Vector3.Lerp(startPos, targetPos, (float)(Clock.Time - start) / duration);
                yield return Wait.Frame;
            }
            EventManagerBattle.Notify(new CastProjectileExplosion(usingSkillInfo, targetPos));
            Object.Destroy();
        }
    }
}
