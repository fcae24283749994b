namespace Halden.Client;

/// <summary>A pooled effect that hands itself back a while after it was played.</summary>
public sealed class WorldParticle : Behaviour
{
    const float Seconds = 3;

    float endTime;

    public void Play()
    {
        foreach (var particle in Object.GetAllInChildren<ParticleEmitter>()) particle.Play();
        endTime = Clock.Time + Seconds;
    }

    protected override void OnUpdate()
    {
        if (endTime < Clock.Time) WorldObjectPoolManager.instance.Despawn(Object);
    }
}
