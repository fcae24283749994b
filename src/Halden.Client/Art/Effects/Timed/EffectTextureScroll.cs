/*
 * Moves one texture of the object's material a little each frame, for as long as the component is
 * enabled; without a material it does nothing. TextureScroll does the writing and decides which
 * directions spin or count upwards.
 */
namespace Halden.Client;

/// <summary>Scrolls or spins one picture of its object's material without end.</summary>
public sealed class EffectTextureScroll : Behaviour
{
    const float DegreesPerSecond = 100;

    public TargetTexture m_targetTexture;
    public ScrollDirection m_scrollDirection = ScrollDirection.Left;
    public float Speed = 1, offset;

    [Transient] Material? m_material;

    protected override void OnStart() => m_material = Get<Renderer>()?.Material;

    protected override void OnUpdate()
    {
        if (m_material == null) return;
        var step = Clock.Delta * Speed * (m_scrollDirection.Rises ? 1 : -1);
        if (m_scrollDirection.Spins)
        {
            // The angle is read back from the material, which holds the only record of it. At
            // Speed 1 a full turn takes 3.6 seconds.
            var angle = TextureScroll.AngleOf(m_material, m_targetTexture) + step * DegreesPerSecond;
            TextureScroll.Turn(m_material, m_targetTexture, MathF.Abs(angle) > 360 ? 0 : angle);
            return;
        }
        offset += step;
        // Wraps at the end it moves towards: rising past 1 restarts at 0, and falling below 0
        // restarts at 1.
        if (m_scrollDirection.Rises ? offset > 1 : offset < 0) offset = m_scrollDirection.Rises ? 0 : 1;
        TextureScroll.Slide(m_material, m_targetTexture, m_scrollDirection, offset);
    }
}
