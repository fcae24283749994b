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

    /// <summary>Hears of faults in the server's own code. The work in which one happened has been undone.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;
}
