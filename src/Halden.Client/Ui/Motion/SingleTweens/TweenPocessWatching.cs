namespace Halden.Client.Artkit;

/// <summary>Calls back when a self-destroying tween that it is registered on ends.</summary>
public sealed class TweenPocessWatching : ITweenDestroyListener, IDisposable
{
    public event Action? OnTweenEndDelegate;

    public void OnTweenDestroy(UIEntity entity) => OnTweenEndDelegate?.Invoke();
    public void Dispose() => OnTweenEndDelegate = null;
}
