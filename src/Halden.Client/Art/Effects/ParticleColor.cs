namespace Halden.Client;

/// <summary>Tints the particles of its object.</summary>
public sealed class ParticleColor : Behaviour
{
    public void SetColor(Color color)
    {
        if (Get<ParticleEmitter>() is { } ps) (ps.StartColor, ps.OtherStartColor) = (color, null);
    }
}
