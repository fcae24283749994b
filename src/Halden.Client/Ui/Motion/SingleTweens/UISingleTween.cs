namespace Halden.Client.Artkit;

/// <summary>Animates one thing about one widget. Every request runs on a fresh entity that destroys itself at its end.</summary>
public abstract class UISingleTween<T> : UITween, IReplaceTweener, ITweenProcessListener, ITweenDestroyListener where T : Widget
{
    public T? Target;
    public bool AutoStartInEnable;
    public float From, To, Duration;
    public Vector3 OriginPosision;
    public Curve TweenCurve = Curve.Linear;

    /// <summary>Called when any tween of this object ends.</summary>
    [Transient] public Action? OnTweenEndDelegate;

    public virtual void SetTweenData(float fromValue, float toValue) => (From, To) = (fromValue, toValue);

    public virtual void SetTweenData(float fromValue, float toValue, float duration)
    {
        Duration = duration;
        SetTweenData(fromValue, toValue);
    }

    public virtual void SetTweenDataAuto() { }
    public virtual void DefaultPropertySetting() => (From, To, Duration) = (0, 1, 0.5f);

    /// <summary>An earlier tween that still plays goes on beside the new one. The speed has no effect.</summary>
    public override UIEntity Tween(float delay, float speed)
    {
        BeforeInit();
        var entity = Contexts.sharedInstance.uI.CreateEntity();
        entity.Add(new TweenComponent(From, To, -delay, Duration, isReverse: false, TweenCurve));
        entity.Add(new TweenProcessComponent(From, 0));
        entity.Add(new OriginLocalPositionComponent(OriginPosision));
        entity.AddListener<ITweenProcessListener>(this);
        entity.AddListener<ITweenDestroyListener>(this);
        entity.Set<TweeningComponent>();
        entity.Set<TweenAutoDestroyComponent>();
        return entity;
    }

    /// <summary>Resolved by the first of this object's tweens to end.</summary>
    public Promise PromiseTween(float delay, float speed)
    {
        var promise = new Promise();
        // Cleared first, so that a continuation may ask for the next promise.
        OnTweenEndDelegate = ClearDelegate + OnTweenEndDelegate + promise.Resolve;
        Tween(delay, speed);
        return promise;
    }

    public void ClearDelegate() => OnTweenEndDelegate = null;

    // The entity outlives an object that is destroyed in mid-tween.
    void ITweenProcessListener.OnTweenProcess(UIEntity entity, float Value, float Percentage)
    {
        if (!IsDestroyed && Target != null) OnTweenProcess(entity, Target, Value, Percentage);
    }

    public void OnTweenDestroy(UIEntity entity)
    {
        if (IsDestroyed) return;
        OnTweenEndDelegate?.Invoke();
        if (Target != null) OnTweenEnd(entity, Target);
    }

    protected virtual void BeforeInit() { }

    /// <summary>One step: the eased value between <see cref="From"/> and <see cref="To"/>, and the linear progress.</summary>
    protected abstract void OnTweenProcess(UIEntity entity, T target, float value, float percentage);

    protected virtual void OnTweenEnd(UIEntity entity, T target) { }

    protected override void OnEnabled()
    {
        if (AutoStartInEnable) Tween(0, 1);
    }

    protected static string Between(int oldNumber, int newNumber, float percentage) =>
        ((long)double.Lerp(oldNumber, newNumber, percentage)).ToString();
}
