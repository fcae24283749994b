namespace Halden.Client;

/// <summary>Ends a timed tutorial step, unless the tutorial has moved on meanwhile.</summary>
public sealed class TutorialTimer : Behaviour
{
    public static TutorialTimer instance;

    bool started;
    float endTime;
    long currentStep;
    Callback? endCallback;
    TutorialManager.ACTION_TYPE actionType;

    /// <param name="step">The step that the timer belongs to, or 0 for any.</param>
    /// <param name="callback">Runs in place of the step's completion.</param>
    public void StartTimer(TutorialManager.ACTION_TYPE action, long step, float delay, Callback? callback) =>
        (actionType, started, endTime, currentStep, endCallback) = (action, true, Clock.Time + delay, step, callback);

    public void StopTimer() => started = false;

    protected override void OnCreated() => instance = this;

    protected override void OnUpdate()
    {
        if (currentStep != 0 && currentStep != TutorialManager.instance.step) started = false;
        if (!started || Clock.Time < endTime) return;
        started = false;
        if (endCallback != null) endCallback();
        else TutorialManager.instance.Release(actionType);
    }
}
