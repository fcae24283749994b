namespace Halden.Client.Battle;

/// <summary>Gives a short-lived effect back a while after each time that it is shown.</summary>
public sealed class AutoDestructor : Behaviour
{
    const float Never = -1;

    public float waitSeconds = 2;
    /// <summary>Keeps the effect, unless a time is set from outside.</summary>
    public bool testMode;

    bool setWaitSecondsByOutside;
    [Transient] Action? destruct;

    /// <summary>Counts from the next time that it is shown.</summary>
    public void SetWaitSeconds(float seconds) => (waitSeconds, setWaitSecondsByOutside) = (seconds, true);

    public void Destruct() => BattlePool.Return(Object);

    protected override void OnCreated()
    {
        if (testMode && !setWaitSecondsByOutside) waitSeconds = Never;
    }

    protected override void OnEnabled()
    {
        // A pooled copy is briefly active when it is made; that timer must not cut a real use short.
        CancelTimer(destruct ??= Destruct);
        if (waitSeconds > Never) After(waitSeconds, destruct);
    }
}

/// <summary>Gives its object back to the pool once, a while after its first frame.</summary>
public sealed class AutoDestruct : Behaviour
{
    public float waitSeconds = 2;

    /// <summary>Also has the object destroyed after that time.</summary>
    public void SetWaitSeconds(float seconds) => Object.Destroy(waitSeconds = seconds);

    protected override void OnStart() => After(waitSeconds, () => BattlePool.Return(Object));
}

/// <summary>Destroys its object after a time that it is given.</summary>
public sealed class AutoDestructExplosion : Behaviour
{
    public void SetWaitSeconds(float seconds) => Object.Destroy(seconds);
}
