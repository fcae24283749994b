using System.Collections.Concurrent;

namespace Halden.Engine;

/// <summary>A Socket.IO connection that reopens itself until it is closed, and reports on the main thread.</summary>
public sealed class SocketClient(string url) : INetworkWork
{
    const float FirstDelay = 1;
    const float LongestDelay = 5;
    const float Randomisation = 0.5f;

    readonly Dictionary<string, Action<string?>> handlers = [];
    ConcurrentQueue<SocketEvent> inbox = new();
    ISocketLink? link;
    int failures;
    double? retryAt;

    public event Action? Connected;
    public event Action? Disconnected;

    /// <summary>A connection attempt failed, for the given reason; the next one follows by itself.</summary>
    public event Action<string>? Failed;

    public bool IsOpen { get; private set; }

    /// <summary>Sets the handler of a server event. It gets the event's argument, or null when there is none.</summary>
    public void On(string name, Action<string?> handler) => handlers[name] = handler;

    public void Open()
    {
        Close();
        Network.Watch(this);
        Connect();
    }

    /// <summary>Nothing is reported after this, not even what had already arrived.</summary>
    public void Close()
    {
        DropLink();
        retryAt = null;
        failures = 0;
        Network.Forget(this);
    }

    /// <summary>Sends an event; while the connection is down it is lost.</summary>
    public void Emit(string name, string text)
    {
        if (IsOpen) link?.Emit(name, text);
    }

    void INetworkWork.Poll()
    {
        if (Clock.PreciseRealTime >= retryAt)
        {
            Connect();
            return;
        }
        // Answers to what the handlers send now wait for the next frame.
        var arrived = inbox;
        for (int left = arrived.Count; left > 0 && arrived == inbox && arrived.TryDequeue(out var next); left--) Deliver(next);
    }

    void Deliver(SocketEvent happening)
    {
        switch (happening.Kind)
        {
            case SocketEventKind.Connected:
                IsOpen = true;
                failures = 0;
                Connected?.Invoke();
                break;
            case SocketEventKind.Message:
                handlers.GetValueOrDefault(happening.Name)?.Invoke(happening.Text);
                break;
            case SocketEventKind.Failed:
                RetryLater();
                Failed?.Invoke(happening.Text ?? "");
                break;
            case SocketEventKind.Disconnected:
                RetryLater();
                Disconnected?.Invoke();
                break;
        }
    }

    void Connect()
    {
        retryAt = null;
        link = Network.Sockets.Open(url, inbox.Enqueue);
    }

    void RetryLater()
    {
        DropLink();
        float delay = FirstDelay * MathF.Pow(2, failures++) * Dice.Range(1 - Randomisation, 1 + Randomisation);
        retryAt = Clock.PreciseRealTime + Math.Clamp(delay, FirstDelay, LongestDelay);
    }

    void DropLink()
    {
        IsOpen = false;
        inbox = new();
        link?.Dispose();
        link = null;
    }
}
