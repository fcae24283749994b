namespace Halden.Client.Battle;

/// <summary>A cannon shell. It flies to where its target was when it was fired.</summary>
public sealed class Gun : Projectile
{
    public ParticleEmitter? particleSystem;
    public TrailRenderer? trailRenderer;

    float returnTime;

    public override void Launch(in Shot order)
    {
        base.Launch(order);
        LookAt(targetPos);
        trailRenderer?.Clear();
        PlayLaunchSound(Constant.SOUND_BATTLE.Wea_cannon);
    }

    protected override void OnDisabled() => returnTime = 0;

    protected override void OnUpdate()
    {
        if (launched) MoveToTarget();
        else if (returnTime > 0 && Clock.Time >= returnTime) Push();
    }

    void MoveToTarget()
    {
        var next = Maths.MoveTowards(Object.Position, targetPos, FullSpeed * Clock.Delta);
        Object.Position = next;
        if (next != targetPos) return;
        launched = false;
        ReportHit();
        particleSystem?.Stop();

        // The trail is left to run out.
        returnTime = Clock.Time + (trailRenderer?.Seconds ?? 0);
    }
}
