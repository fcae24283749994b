using System.Reflection;

namespace Halden.Server;

/// <summary>The whole server without a network: a host feeds it requests, socket messages and ticks, from any thread.</summary>
public sealed partial class GameServer : IDisposable
{
    readonly Lock gate = new();
    readonly ServerOptions options;
    readonly Database database;
    readonly List<Peer> peers = [];
    readonly int seed;
    double nextDue;

    /// <exception cref="AlreadyRunningException">Another server has the data folder.</exception>
    public GameServer(ServerOptions options)
    {
        this.options = options;
        database = new(options.DataFolder);
        database.Run("INSERT OR IGNORE INTO counters VALUES ('seed', $0)", options.Seed);
        seed = (int)database.Query("SELECT value FROM counters WHERE name = 'seed'", row => row.GetInt64(0))[0];
        if (Neighbours.WithoutRobots(database) is [_, ..] robotless)
            TransactAt(Time, Time, Returning(world => Neighbours.Restock(world, robotless)));
    }

    /// <summary>The bootstrap address, from which the addresses handed to clients are made. It ends in a slash.</summary>
    public string Address { get; set; } = URL_LIVE_CONNECTION;

    public GameTables Tables => options.Tables.Rows;

    /// <summary>How many scheduled happenings have run since the server started, which tells what catching up cost.</summary>
    public long Happened { get; private set; }

    double Time => options.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    /// <summary>Lets everything happen that is due, in order and each at its own time. Cheap when nothing is.</summary>
    public void Tick()
    {
        lock (gate) CatchUp(Time);
    }

    /// <summary>Runs some work as one transaction. What it tells the sockets goes out after the commit.</summary>
    public T Transact<T>(Func<World, T> work)
    {
        lock (gate)
        {
            double now = Time;
            CatchUp(now);
            return TransactAt(now, now, work);
        }
    }

    /// <inheritdoc cref="Transact"/>
    public void Change(Action<World> work) => Transact(Returning(work));

    /// <summary>Changes one nation, as a command would.</summary>
    public void Change(long userNo, Action<Player> work) => Change(world => work(world.Player(userNo)));

    /// <summary>Gives the guest account with that id a nation, unless it has one, and returns its user number.</summary>
    public long Found(string guestId, string name, Action<Player>? setUp = null) => Transact(world =>
    {
        var account = Account.OfGuest(world, guestId);
        var player = world.FindPlayer(account.UserNo) ?? NewNation.Found(world, account, name, picture: 1);
        setUp?.Invoke(player);
        return player.UserNo;
    });

    /// <summary>
    /// Gets the readers and writers of every record that the server keeps and every message it sends or takes ready,
    /// which a screen's first request would otherwise wait for as the server meets each type. For a spare thread.
    /// </summary>
    public static void PrepareRecords() => Json.Prepare(
        from assembly in (Assembly[])[typeof(GameServer).Assembly, typeof(Json).Assembly]
        from type in assembly.GetTypes()
        where type.IsClass && !type.Name.StartsWith('<') && type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length > 0
        select type);

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            database.Dispose();
        }
    }

    static Func<World, bool> Returning(Action<World> work) => world =>
    {
        work(world);
        return true;
    };

    void CatchUp(double now)
    {
        while (nextDue <= now)
        {
            var next = Schedule.First(database);
            nextDue = next?.Due ?? double.MaxValue;
            if (next == null || next.Due > now) return;
            Happened++;
            try
            {
                TransactAt(next.Due, now, Returning(world => world.Schedule.Run(next, world)));
            }
            catch (Exception fault) when (fault is not Microsoft.Data.Sqlite.SqliteException)
            {
                // Left in place, it would fail again before every request.
                Schedule.Drop(database, next);
                options.Report(fault);
            }
        }
    }

    T TransactAt<T>(double time, double present, Func<World, T> work)
    {
        var world = new World(database, Tables, peers)
        {
            Time = time, Present = present, Seed = seed, Address = Address, Limits = limits,
        };
        var result = database.InTransaction(() =>
        {
            var outcome = work(world);
            world.Settle();
            world.Store.Save();
            return outcome;
        });
        nextDue = Math.Min(nextDue, world.Schedule.EarliestAdded);
        world.Sockets.Flush();
        return result;
    }
}
