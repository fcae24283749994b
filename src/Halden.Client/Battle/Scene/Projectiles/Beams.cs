namespace Halden.Client.Battle;

/// <summary>A shot that spans its whole way at once, hits as it is fired and fades.</summary>
public abstract class InstantShot : Projectile
{
    /// <summary>Shown where it strikes.</summary>
    public ParticleEmitter? flare;
    /// <summary>Lines in the world, one over the other.</summary>
    public LineRenderer[] beams = [];
    /// <summary>How fast the lines' pattern runs towards the target, in repeats a second.</summary>
    public float beamSpeed = 10;
    /// <summary>The lines' opacity over the life of the shot.</summary>
    public Curve fade = Curve.Line(0, 1, 1, 0);

    float launchTime;

    protected abstract float Lifetime { get; }

    public override void Launch(in Shot order)
    {
        base.Launch(order);
        launchTime = Clock.Time;
        Draw();
        flare?.Play();
        ReportHit();
    }

    protected override void OnUpdate()
    {
        if (!launched) return;
        var age = Clock.Time - launchTime;
        foreach (var line in beams)
            (line.Tint, line.TileOffset) = (line.Tint.WithAlpha(fade.Evaluate(age / Lifetime)), -age * beamSpeed);
        if (age >= Lifetime) Push();
    }

    protected override void ShowParticle() => ShowHit(shot.ShipID, targetPos, orPlain: false);

    protected void Draw()
    {
        foreach (var line in beams) line.SetPoints(shot.ShotPoint.Position, shot.HitPoint.Position);
        flare?.Object.Position = shot.HitPoint.Position;
    }
}

/// <summary>A silent beam that stays fixed to both ships as they move.</summary>
public sealed class Beam : InstantShot
{
    const float HIDE_TIME = 0.8f;

    protected override float Lifetime => HIDE_TIME;

    protected override void OnLateUpdate()
    {
        if (launched && shot.ShotPoint != null && shot.HitPoint != null) Draw();
    }

    protected override void ShowParticle() => ShowHit(shot.ShipID, targetPos, orPlain: true);
}

/// <summary>A beam that stays where it was fired.</summary>
public sealed class StraightBeam : InstantShot
{
    protected override float Lifetime => projectileEffectDuration;

    public override void Launch(in Shot order)
    {
        base.Launch(order);
        PlayLaunchSound(Constant.SOUND_BATTLE.Wea_beam);
    }
}

/// <summary>The streak of a slug too fast to see.</summary>
public sealed class Railgun : InstantShot
{
    const int FRAME_COUNT = 10;

    /// <summary>It fades in steps of a tenth of its duration, and goes one step before a second is full.</summary>
    protected override float Lifetime => projectileEffectDuration / FRAME_COUNT is > 0 and var step
        ? (MathF.Ceiling(FRAME_COUNT / projectileEffectDuration) - 1) * step
        : 1;

    public override void Launch(in Shot order)
    {
        base.Launch(order);
        PlayLaunchSound(Constant.SOUND_BATTLE.Wea_railGun);
    }
}
