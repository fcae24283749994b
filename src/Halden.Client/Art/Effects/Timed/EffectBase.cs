/*
 * Moves, turns, scales and tints a mesh between start and end values, each along its own curve, by
 * the progress that TimedEffect keeps. OnCreated records the object's pose, hides the mesh and
 * calls ResetParameter; from then on OnUpdate runs UpdateEffect until the pass expires, and then
 * restarts a loop or removes a one-shot that is marked for it. Tint and strength go through the
 * renderer's properties and not into its material.
 */
namespace Halden.Client;

/// <summary>Animates a mesh effect's pose, tint and strength along curves, once or in a loop.</summary>
public class EffectBase : TimedEffect
{
    public static readonly PropertyId s_strPropertyTintColor = "_TintColor", s_strPropertyColorStrength = "_ColorStrength";

    /// <summary>Removes the object after a single pass; with <see cref="m_dontDestroy"/>, only hides it.</summary>
    public bool m_onceDestroy;
    public bool m_dontDestroy;

    /// <summary>Positions count from where the object was when it was created.</summary>
    public bool m_isOffsetBasedPosition;
    public Vector3 m_startPosition, m_endPosition, m_startRotation, m_endRotation;
    public Vector3 m_startScale = Vector3.One, m_endScale = Vector3.One;
    public Curve m_positionCurve = Curve.Linear, m_rotationCurve = Curve.Linear, m_scaleCurve = Curve.Linear;

    /// <summary>Faces the main camera, unless a rotation is animated.</summary>
    public bool m_lookAtCamera = true;
    public bool m_isOrthographicCamera, m_freezeRotationX, m_freezeRotationY, m_freezeRotationZ;

    public Color m_startColor = Color.White, m_endColor = Color.White;
    public float m_minColorStrength = 2, m_maxColorStrength = 2;
    public Curve m_colorCurve = Curve.Linear, m_colorStrengthCurve = Curve.Linear;

    [Transient] protected MeshRenderer m_meshRenderer;

    Vector3 m_initialPosition, m_initialScale;

    public void CopyPosition()
    {
        // Offset-based positions are left alone, since there the two values are distances and not
        // places.
        if (!m_isOffsetBasedPosition) m_startPosition = m_endPosition = Object.LocalPosition;
    }

    public void CopyScale() => m_startScale = m_endScale = Object.LocalScale;

    public void DestroySelf()
    {
        if (m_dontDestroy) SetActive(false);
        else Object.Destroy();
    }

    public virtual void ResetParameter()
    {
        ResetTiming();
        if (m_initialDelay > 0)
        {
            // UpdateEffect writes nothing while the delay runs, so the start looks are set here; a
            // loop would otherwise wait in the last pose of the pass before.
            Tint(m_startColor, m_minColorStrength);
            (Object.LocalPosition, Object.LocalEuler, Object.LocalScale) = (m_startPosition, m_startRotation, m_startScale);
            if (m_lookAtCamera) FaceCamera();
        }
        if (m_loopingMode == Style.Loop) return;
        (Object.LocalPosition, Object.LocalScale) = (m_initialPosition, m_initialScale);
        // The wait covers the longest emitter or effect: an emitter with delay 0.5 and lifetime 2
        // beside an effect with delay 0 and duration 1 gives 2.5 seconds.
        if (m_onceDestroy && LongestDuration() is > 0 and var seconds) After(seconds, DestroySelf);
    }

    protected override void OnCreated()
    {
        (m_initialPosition, m_initialScale) = (Object.LocalPosition, Object.LocalScale);
        m_meshRenderer = Object.Require<MeshRenderer>();
        // Stays hidden until OnPassStarted, so that the mesh does not show before its delay is
        // over. The renderer must be found before ResetParameter runs, since a delayed effect is
        // tinted through it.
        m_meshRenderer.Enabled = false;
        ResetParameter();
    }

    protected override void OnUpdate()
    {
        if (!m_isAnimationExpired) UpdateEffect();
        else if (m_loopingMode == Style.Loop) ResetParameter();
        else if (m_onceDestroy) DestroySelf();
    }

    protected override void OnPassStarted() => m_meshRenderer.Enabled = true;

    protected virtual void UpdateEffect()
    {
        // The step that finds the pass expired writes nothing, so the mesh keeps the pose of the
        // last step within the pass.
        if (!Advance(m_initialDelay) || m_isAnimationExpired) return;
        var origin = m_isOffsetBasedPosition ? m_initialPosition : Vector3.Zero;
        // With an origin of 10, a start of 0 and an end of 4, a curve value of 0.5 places the
        // object at 12.
        Object.LocalPosition = origin + Maths.Lerp(m_startPosition, m_endPosition, m_positionCurve.Evaluate(lerpRatio));
        Object.LocalEuler = Maths.Lerp(m_startRotation, m_endRotation, m_rotationCurve.Evaluate(lerpRatio));
        Object.LocalScale = Maths.Lerp(m_startScale, m_endScale, m_scaleCurve.Evaluate(lerpRatio));
        Tint(Color.Lerp(m_startColor, m_endColor, m_colorCurve.Evaluate(lerpRatio)),
            Maths.Lerp(m_minColorStrength, m_maxColorStrength, m_colorStrengthCurve.Evaluate(lerpRatio)));
        // A rotation set at either end wins; otherwise the zero rotation written above is replaced
        // by the turn to the camera.
        if (!m_lookAtCamera || m_startRotation != Vector3.Zero || m_endRotation != Vector3.Zero) return;
        FaceCamera();
        m_lastUpdateAt = Clock.Time;
    }

    float LongestDuration() => Object.GetAllInChildren<ParticleEmitter>()
        .Select(emitter => emitter.StartDelay + emitter.Lifetime.Max)
        .Concat(Object.GetAllInChildren<EffectBase>().Select(effect => effect.m_initialDelay + effect.m_animationDuration))
        .Max();

    void Tint(Color color, float strength)
    {
        m_meshRenderer.Properties.SetColor(s_strPropertyTintColor, color);
        m_meshRenderer.Properties.SetFloat(s_strPropertyColorStrength, strength);
    }

    void FaceCamera()
    {
        if (Camera.Main is not { } camera) return;
        var eye = camera.Object.Position;
        // Starting from the side of Z on which the camera lies keeps the turn small: with the eye
        // at Z -10 and the object at 0, it starts from -Z and not from behind.
        var front = eye.Z > Object.Position.Z ? Vector3.UnitZ : -Vector3.UnitZ;
        // A frozen axis is zeroed in the direction, so the camera's distance along it has no
        // effect on the turn. An orthographic camera gives its own position as the direction,
        // which does not depend on where the object stands.
        var free = new Vector3(m_freezeRotationX ? 0 : 1, m_freezeRotationY ? 0 : 1, m_freezeRotationZ ? 0 : 1);
        Object.Rotation = Quaternion.FromTo(front, (m_isOrthographicCamera ? eye : eye - Object.Position) * free);
    }
}
