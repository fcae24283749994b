namespace Halden.Server;

/// <summary>
/// Everything on the server as one transaction sees it. What is changed through it is saved at the end, or not at all.
/// </summary>
public sealed class World
{
    readonly List<Player> players = [];

    internal World(Database database, GameTables tables, List<Peer> peers)
    {
        Tables = tables;
        Store = new(database);
        Schedule = new(database);
        Sockets = new(this, peers);
    }

    public GameTables Tables { get; }
    public Store Store { get; }
    public Schedule Schedule { get; }
    public Outbox Sockets { get; }
    public required int Seed { get; init; }
    public required string Address { get; init; }

    /// <summary>The allowances of costly things, which outlive transactions.</summary>
    public required Throttle Limits { get; init; }

    /// <summary>The address of the client whose request this is, when it came over the network.</summary>
    public string? From { get; private set; }

    internal World Coming(string? from)
    {
        From = from;
        return this;
    }

    /// <summary>Seconds since 1970. For a scheduled happening it is the time at which that was due.</summary>
    public required double Time { get; init; }

    public long Now => (long)Time;

    /// <summary>
    /// The server's own time while this runs: later than <see cref="Time"/> for a happening that the server, switched off,
    /// catches up on.
    /// </summary>
    public required double Present { get; init; }

    /// <summary>How long after its time a happening runs; 0 for a request.</summary>
    public double Behind => Present - Time;

    /// <summary>All luck comes from here, so that a seed replays a game.</summary>
    public Random Dice => field ??= DiceFor(-Store.NextNumber("dice"));

    public Galaxy Galaxy(long zone) => new(this, zone);

    /// <summary>Dice that roll alike whenever they are made for the same topic.</summary>
    public Random DiceFor(long topic) => new(unchecked((int)(((long)Seed << 32 ^ topic) * 6364136223846793005 >> 32)));

    /// <summary>
    /// Dice for a pair of topics, such as a nation and a day. Those of neighbouring pairs roll unlike, where the dice of
    /// neighbouring topics begin alike: one nation's days would come in runs of a week.
    /// </summary>
    public Random DiceFor(long topic, long subtopic) => DiceFor(unchecked((long)Mix((ulong)topic, (ulong)subtopic)));

    /// <summary>A well-stirred number of two.</summary>
    public static ulong Mix(ulong a, ulong b)
    {
        ulong x = unchecked(a * 0x9E3779B97F4A7C15 + b);
        x = unchecked((x ^ (x >> 30)) * 0xBF58476D1CE4E5B9);
        x = unchecked((x ^ (x >> 27)) * 0x94D049BB133111EB);
        return x ^ (x >> 31);
    }

    /// <summary>The nation with that user number, brought up to the present; null when there is none.</summary>
    public Player? FindPlayer(long userNo) => Store.Find<Player>(userNo) is { } player ? Enter(player) : null;

    /// <summary>
    /// The nation with that user number as it was saved, only to be read: it is not brought up to the present, and the
    /// save leaves it as it was. Null when there is none.
    /// </summary>
    internal Player? PeekPlayer(long userNo)
    {
        if (Store.Peek<Player>(userNo) is not { } player) return null;
        player.World = this;
        return player;
    }

    public Player? FindPlayer(string name) => Store.FindNamed<Player>(name) is { } userNo ? FindPlayer(userNo) : null;

    public Player Player(long userNo) => FindPlayer(userNo) ?? throw new Refusal(ResultCode.NoSuchNation);

    /// <summary>All nations of a play zone.</summary>
    public List<Player> Players(long zone) => [.. Store.All<Player>().Where(player => player.Zone == zone).Select(Enter)];

    internal Player Enter(Player player)
    {
        if (players.Contains(player)) return player;
        players.Add(player);
        player.World = this;
        player.CatchUp();
        return player;
    }

    /// <summary>Works out what follows from the changes made to the nations, and shows it on the map.</summary>
    internal void Settle()
    {
        // Settling one nation can bring in another.
        for (int i = 0; i < players.Count; i++)
        {
            players[i].Recalculate();
            players[i].Galaxy.ShowChanges(players[i]);
        }
    }
}
