namespace Halden.Server;

/// <summary>One connection to the galaxy socket; disposing ends it.</summary>
public sealed class Peer : IDisposable
{
    readonly GameServer server;

    internal Peer(GameServer server, Action<string, string> send) => (this.server, Send) = (server, send);

    internal Action<string, string> Send { get; }

    /// <summary>0 until a session has joined.</summary>
    internal long UserNo { get; private set; }

    internal long Zone { get; private set; }
    internal HashSet<int> Blocks { get; } = [];

    /// <summary>Takes an event from the client.</summary>
    public void Receive(string name, string? text) => server.Receive(this, name, text);

    public void Dispose() => server.Disconnect(this);

    internal void Become(long userNo, long zone)
    {
        (UserNo, Zone) = (userNo, zone);
        Blocks.Clear();
    }
}
