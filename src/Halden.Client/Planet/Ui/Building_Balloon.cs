namespace Halden.Client;

/// <summary>The spinning marker over a building that has something for the player. A tap slows it down and then acts.</summary>
public sealed partial class Building_Balloon : Behaviour
{
    const float DefaultSpin = 80, ExitSpin = 20, ExitSeconds = 0.5f;

    public Callback? select_callback;

    float rotateAngle = DefaultSpin;
    bool busy;

    public void show() => SetActive(true);
    public void on_select_building() => hide(select_callback);
    public void setRotateAngle(float degreesPerSecond) => rotateAngle = degreesPerSecond;

    public void hide(Callback? callback)
    {
        if (!busy) accRotate(ExitSeconds, ExitSpin, callback);
    }

    /// <summary>Spins at that speed for a while, calls back, and is gone.</summary>
    public void accRotate(float duration, float speed, Callback? callback)
    {
        if (!Object.ActiveInHierarchy) return;
        (rotateAngle, busy) = (speed, true);
        StartJob(Exit(duration, callback));
    }

    protected override void OnUpdate() => Object.Rotate(new(0, Clock.Delta * rotateAngle, 0));

    // Going inactive ends the exit's job, so nothing else would clear the flag.
    protected override void OnDisabled() => (rotateAngle, busy) = (DefaultSpin, false);

    IEnumerable<Wait> Exit(float seconds, Callback? callback)
    {
        yield return Wait.Seconds(seconds);
        Object.Destroy();
        callback?.Invoke();
    }
}
