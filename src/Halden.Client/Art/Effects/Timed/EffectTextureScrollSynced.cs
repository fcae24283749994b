/*
 * Ties a texture's movement to the timing of an EffectBase on the same object, so that one pass is
 * one full scroll or turn. It runs a clock of its own: Restart copies the effect's delay,
 * duration, frame cap and looping mode, and OnUpdate then advances and moves the texture until the
 * pass expires.
 */
namespace Halden.Client;

/// <summary>Scrolls or spins a picture once in each pass of the <see cref="EffectBase"/> on its object.</summary>
public sealed class EffectTextureScrollSynced : TimedEffect
{
    public TargetTexture m_targetTexture;
    public ScrollDirection m_scrollDirection = ScrollDirection.Left;
    public float offset;

    [Transient] Material? m_material;

    /// <summary>
    /// Without an EffectBase to copy from, the scroll loops with its own timing.
    /// </summary>
    public EffectTextureScrollSynced() => m_loopingMode = Style.Loop;

    protected override void OnStart()
    {
        m_material = Get<Renderer>()?.Material;
        Restart();
    }

    protected override void OnUpdate()
    {
        if (m_isAnimationExpired)
        {
            if (m_loopingMode == Style.Loop) Restart();
        }
        else if (Advance(m_initialDelay) && !m_isAnimationExpired && m_material != null) Move(m_material);
    }

    void Move(Material material)
    {
        var rises = m_scrollDirection.Rises;
        if (m_scrollDirection.Spins)
        {
            TextureScroll.Turn(material, m_targetTexture, lerpRatio * (rises ? 360 : -360));
            return;
        }
        // At a progress of 0.25 a rising direction gives 0.25 and a falling one 0.75.
        offset = rises ? lerpRatio % 1 : 1 - lerpRatio % 1;
        TextureScroll.Slide(material, m_targetTexture, m_scrollDirection, offset);
    }

    void Restart()
    {
        // The effect is read again for each pass, so a change to its timing takes hold at the next
        // restart.
        ResetTiming();
        if (Get<EffectBase>() is not { } effect) return;
        (m_targetFps, m_loopingMode) = (effect.m_targetFps, effect.m_loopingMode);
        (m_initialDelay, m_animationDuration) = (effect.m_initialDelay, effect.m_animationDuration);
    }
}
