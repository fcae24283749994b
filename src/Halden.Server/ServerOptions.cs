namespace Halden.Server;

/// <summary>What a <see cref="GameServer"/> is made from.</summary>
public sealed record ServerOptions(PacketCipher Cipher)
{
    /// <summary>Where the state is kept; null keeps it in memory.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Decides the galaxy and all luck. A saved game keeps the seed that it began with.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>What is served under the bundle URL.</summary>
    public BakedContent Content { get; init; } = new();

    public ServedTables Tables { get; init; } = ServedTables.Standard;

    /// <summary>
    /// How often the galaxy socket pings its clients, and how much longer a silent one is given before it is closed.
    /// </summary>
    public (TimeSpan Interval, TimeSpan Timeout) SocketPing { get; init; } = (TimeSpan.FromSeconds(25), TimeSpan.FromSeconds(20));

    /// <summary>A socket client that leaves this many characters unread has stopped listening, and is cut off.</summary>
    public long SocketBacklog { get; init; } = 16 << 20;

    /// <summary>Hears of faults in the server's own code. The work in which one happened has been undone.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Tells <see cref="OnFault"/> of a fault. A report that fails in turn, as a write to a full disk does, is dropped: it
    /// must not turn the answer to a request, or the server's ticking, into a fault of its own.
    /// </summary>
    internal void Report(Exception fault)
    {
        try
        {
            OnFault(fault);
        }
        catch (Exception)
        {
            // There is nowhere left to report it.
        }
    }
}
