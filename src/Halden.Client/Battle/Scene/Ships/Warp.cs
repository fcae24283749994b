/*
 * Plays one streak: process puts the object to the side of its target and starts Fly, which waits,
 * flies in, swaps the trail for the particle effect and calls back.
 */
namespace Halden.Client.Battle;

public delegate void WarpComplete();

/// <summary>A streak that darts to a point from behind it, and then removes itself.</summary>
public sealed class Warp : Behaviour
{
    const float START_POS_X_MIN = 2.4f, START_POS_X_MAX = 30, WARP_SPEED = 20;

    public ParticleEmitter? particle;
    public SceneObject? trail;

    public void process(Vector3 targetPos, WarpComplete callback)
    {
        // At 20 units a second, a start 2.4 to 30 units away gives a flight of about 0.12 to 1.5
        // seconds.
        Object.Position = targetPos - Vector3.UnitX * Dice.Range(START_POS_X_MIN, START_POS_X_MAX);
        StartJob(Fly(targetPos, callback));
    }

    protected override void OnCreated()
    {
        particle?.SetActive(false);
        trail?.SetActive(false);
    }

    IEnumerable<Wait> Fly(Vector3 targetPos, WarpComplete callback)
    {
        yield return Wait.Seconds(0.5f);
        trail?.SetActive(true);
        // The exact comparison relies on MoveTowards landing on the target and not passing it.
        for (var at = Object.Position; at != targetPos; Object.Position = at)
        {
            yield return Wait.Frame;
            at = Maths.MoveTowards(at, targetPos, WARP_SPEED * Clock.Delta);
        }
        trail?.SetActive(false);
        particle?.SetActive(true);
        callback();
        // The delay leaves the particle effect a second to be seen.
        Object.Destroy(delay: 1);
    }
}
