namespace Halden.Engine;

/// <summary>The transports in use, and the place where their results cross over to the main thread.</summary>
public static class Network
{
    static readonly List<INetworkWork> watched = [];
    static readonly List<INetworkWork> polling = [];

    public static IHttpTransport Http { get; set; } = new SystemHttpTransport();

    public static ISocketTransport Sockets { get; set; } = new SystemSocketTransport();

    /// <summary>Delivers what has arrived. Runs once, at the start of a frame.</summary>
    public static void Poll()
    {
        polling.Clear();
        polling.AddRange(watched);
        foreach (var work in polling)
        {
            try
            {
                work.Poll();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    internal static void Watch(INetworkWork work) => watched.Add(work);

    internal static void Forget(INetworkWork work) => watched.Remove(work);
}

/// <summary>A request or socket that may have something to deliver.</summary>
interface INetworkWork
{
    void Poll();
}
