namespace Halden.Client;

/// <summary>The timing that timed effects share: a delay, then one pass or a loop of them.</summary>
public abstract class TimedEffect : Behaviour
{
    public enum Style { Once, Loop }

    public float m_targetFps = 30, m_initialDelay, m_animationDuration = 1;
    public Style m_loopingMode;

    /// <summary>The progress of the current pass.</summary>
    public float lerpRatio;

    protected float m_lastUpdateAt;
    protected bool m_isAnimationExpired;

    float m_spawnedAt, m_startAnimationTime;
    bool m_isAnimationStarted;

    protected void ResetTiming()
    {
        (m_spawnedAt, m_lastUpdateAt, m_startAnimationTime) = (Clock.Time, 0, 0);
        m_isAnimationStarted = m_isAnimationExpired = false;
    }

    /// <summary>Brings the progress up to date, unless the delay or the frame cap holds this frame back.</summary>
    protected bool Advance(float delay)
    {
        var now = Clock.Time;
        if (now - m_lastUpdateAt < 1 / m_targetFps || now - m_spawnedAt < delay) return false;
        if (!m_isAnimationStarted)
        {
            (m_isAnimationStarted, m_startAnimationTime) = (true, now);
            OnPassStarted();
        }
        lerpRatio = m_animationDuration > 0 ? (now - m_startAnimationTime) / m_animationDuration : float.PositiveInfinity;
        m_isAnimationExpired = lerpRatio > 1;
        return true;
    }

    protected virtual void OnPassStarted() { }
}
