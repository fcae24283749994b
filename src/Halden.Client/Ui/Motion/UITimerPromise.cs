namespace Halden.Client.Artkit;

/// <summary>Calls back, once, when a timer entity completes.</summary>
public sealed class UITimerPromise : ITimerCompleteListener
{
    public UITimerPromise(UIEntity timer) => timer.AddListener<ITimerCompleteListener>(this);

    public event Action? OnComplete;

    public void OnTimerComplete(UIEntity entity)
    {
        OnComplete?.Invoke();
        OnComplete = null;
    }
}
