namespace Halden.Server;

/// <summary>One connection to the galaxy socket; disposing ends it.</summary>
public sealed class Peer : IDisposable
{
    readonly GameServer server;

    internal Peer(GameServer server, Action<string, string> send, long number, string? address) =>
        (this.server, Send, Key, Address) = (server, send, $"peer {number}", address);

    internal Action<string, string> Send { get; }

    /// <summary>Names the connection's own allowances.</summary>
    internal string Key { get; }

    /// <summary>Where it comes from, if from another process.</summary>
    internal string? Address { get; }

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
