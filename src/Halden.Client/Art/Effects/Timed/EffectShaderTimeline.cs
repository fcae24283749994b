namespace Halden.Client;

/// <summary>A timed effect that drives one number of its shader, each pass a little early or late.</summary>
public sealed class EffectShaderTimeline : EffectBase
{
    public string m_propertyName = "";
    public Curve m_parameterCurve = Curve.Linear;
    public float m_minParameterValue, m_maxParameterValue = 1;

    /// <summary>Runs the number across the mesh's extent instead.</summary>
    public bool m_limitToMeshBounds;

    /// <summary>The most by which a pass starts early or late.</summary>
    public float m_randomRange;

    /// <summary>Starts over whenever it comes into view; its particles follow after one pass.</summary>
    public bool m_restartOnBecameVisible;

    [Transient] List<ParticleEmitter> ps = [];
    PropertyId property;
    bool wasVisible;

    /// <summary>This pass's offset in time. Setting it draws a new one within that range.</summary>
    public float fixedRange { get; set => field = Dice.Range(-value, value); }

    float Delay => m_initialDelay + fixedRange;

    public override void ResetParameter()
    {
        ResetTiming();
        fixedRange = m_randomRange;
        property = m_propertyName;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ps = Object.GetAllInChildren<ParticleEmitter>();
        if (!m_limitToMeshBounds) return;
        m_maxParameterValue = m_meshRenderer.Bounds.Extents.Length();
        m_minParameterValue = -m_maxParameterValue;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_meshRenderer.IsVisible == wasVisible) return;
        wasVisible = !wasVisible;
        if (wasVisible) OnBecameVisible();
        else if (m_restartOnBecameVisible) SetEmitting(false);
    }

    protected override void UpdateEffect()
    {
        if (!Advance(Delay)) return;
        if (property.Name != m_propertyName) property = m_propertyName;
        if (m_isAnimationExpired) Write(1);
        else if (m_meshRenderer.SharedMaterial?.HasProperty(property) == true) Write(lerpRatio);
        m_lastUpdateAt = Clock.Time;
    }

    void OnBecameVisible()
    {
        if (m_restartOnBecameVisible)
        {
            ResetParameter();
            StopAllJobs();
            StartJob(EmitAfterPass());
        }
        if (Delay > 0) Write(0);
    }

    IEnumerable<Wait> EmitAfterPass()
    {
        yield return Wait.Seconds(m_animationDuration);
        SetEmitting(true);
    }

    void SetEmitting(bool on)
    {
        foreach (var emitter in ps) emitter.Emitting = on;
    }

    void Write(float progress) => m_meshRenderer.Properties.SetFloat(
        property, Maths.Lerp(m_minParameterValue, m_maxParameterValue, m_parameterCurve.Evaluate(progress)));
}
